using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.find;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The picture game in a real window: every difference found by a click on its rectangle, taken from the
/// picture's table and mapped to the window's pixels, on either copy of the picture; a miss; the summary;
/// and a whole round from the main screen to the next round.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FindTests
{
    private const string Clock = "top_bar/clock/txt_time";

    private static readonly string[] ToTheMainScreen = ["click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 1"];

    private readonly XDisplay display;

    public FindTests(XDisplay display)
    {
        this.display = display;
    }

    /// <summary>A child at round 8 (picture 9: 90 seconds, six differences), past its first picture game and every tip.</summary>
    private static SaveFolder Child(params (string Key, int Value)[] values)
    {
        var save = new SaveFolder();
        using var store = save.OpenStore();
        foreach (var (key, value) in new[]
                 {
                     ("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("first_in_find", 1),
                     ("new_game1", 1), ("new_game2", 1), ("new_game3", 1), ("new_game4", 1),
                 }.Concat(values))
        {
            store.SetInt(key, value);
        }

        SaveFolder.SettleOffers(store);
        var today = DateTimeOffset.Now;
        store.SetInt("day_time", (today.Year * 10000) + (today.Month * 100) + today.Day);
        return save;
    }

    [WindowTheory]
    [InlineData("540x960")]
    [InlineData("1100x700")]
    public void Every_difference_is_found_by_a_click_on_its_rectangle_on_either_copy_and_the_summary_leads_to_the_schedule(string size)
    {
        using var save = Child();
        var pictureTable = FindPicture.Of(9);
        using var run = GameRun.Start(display.Name, save, "--size", size, "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        var game = run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && FindPicture.OpenNames(d).Length == 4, "the picture game with its first four differences");
        var window = X11Window.Of(display.Name, run.Pid);
        var picture = game.Screen(FindPicture.Node);
        Assert.Equal(picture.Width * FindPicture.Height / FindPicture.Width, picture.Height, 1.5);

        // A click between the differences: a red mark where it landed, and 15 seconds off the clock. The
        // pause, clicked with the same mouse right after, holds the mark on screen; the picture before is
        // taken paused too, so only the mark tells the two apart.
        var before = Paused(run, window, save, game, "before-miss.png");
        int secondsBefore = FindPicture.Seconds(before.Dump.Text(Clock));
        var miss = pictureTable.Between();
        var missed = FindPicture.OnWindow(picture, miss.X, miss.Y);
        window.Click(missed);
        var after = Paused(run, window, save, game, "after-miss.png");
        Assert.InRange(FindPicture.Seconds(after.Dump.Text(Clock)), secondsBefore - 16, secondsBefore - 15);
        var around = new PixelRect(missed.X - 20, missed.Y - 20, 40, 40);
        int redBefore = Picture.Load(before.Shot).In(around).Count(IsRed);
        int redAfter = Picture.Load(after.Shot).In(around).Count(IsRed);
        Assert.True(redAfter > redBefore + 60, $"the red mark shows where the click landed: {redBefore} red pixels before, {redAfter} after");

        // Each open difference by the centre of its rectangle, on the altered copy and on the original in turn.
        int found = 0;
        for (var names = FindPicture.OpenNames(game); names.Length > 0;)
        {
            foreach (var name in names)
            {
                window.Click(pictureTable.Centre(picture, name, altered: found % 2 == 0));
                found++;
                run.DumpUntil(save.Folder, d => d.Shown("ui_end") || !FindPicture.OpenNames(d).Contains(name), $"{name} found");
            }

            names = FindPicture.OpenNames(run.DumpUntil(save.Folder, _ => true, "the next group"));
        }

        Assert.Equal(6, found);
        var summary = run.DumpUntil(save.Folder, d => d.Shown("ui_end"), "the summary");
        Assert.Equal("全部找到啦！", summary.Text("ui_end/txt_title"));

        window.Click(summary.Screen("ui_end/btn_ok").Centre);
        var main = run.DumpUntil(save.Folder, d => d.Scene == "MainCover" && d.Shown("menu/btn_play"), "the main screen");
        Assert.Equal("ui_plan", main.Sprite("menu/btn_play"));
        run.Send("quit");
        Assert.True(run.Finish().ExitCode == 0, run.ToString());

        using var store = save.OpenStore();
        Assert.Equal((2, 95), (store.GetInt("total_play_index", -1), store.GetInt("power_num", -1)));

        // Picture 9's round pays 2 sports, 2 charm, 1 imagination growth or 41 gold a find: six finds in all.
        int paid = ((store.GetInt("total_base_value4", 10) - 10) / 2) + ((store.GetInt("total_base_value5", 10) - 10) / 2)
            + (store.GetInt("total_add_value3", 5) - 5) + (store.GetInt("total_gold", 0) / 41);
        Assert.Equal(6, paid);
    }

    /// <summary>
    /// Zoomed by real wheel notches about a point near each difference, twice and three times, the
    /// picture shows its two copies in step, each difference where the zoom about that point puts it;
    /// a click there finds it, and the 0 key sets the view back for the next.
    /// </summary>
    [WindowFact]
    public void Zoomed_by_the_wheel_each_difference_is_found_by_a_click_where_its_centre_shows()
    {
        using var save = Child();
        var pictureTable = FindPicture.Of(9);
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        var game = run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && !d.Shown("txt_add_time") && FindPicture.OpenNames(d).Length == 4,
            "the picture game past its ready second");
        var window = X11Window.Of(display.Name, run.Pid);
        var picture = game.Screen(FindPicture.Node);
        double scale = picture.Width / FindPicture.Width;
        double Zoom(Dump d) => d.Node(FindPicture.Node).GetProperty("lens").GetProperty("zoom").GetDouble();

        int found = 0;
        for (var names = FindPicture.OpenNames(game); names.Length > 0;)
        {
            foreach (var name in names)
            {
                bool altered = found % 2 == 0;
                int notches = found % 3 == 2 ? 4 : 2;
                double zoom = Math.Min(3, Math.Pow(Math.Sqrt(2), notches));

                // Zoom about a point a little further out than the difference, so that it shows nearer the middle.
                var copy = new PixelRect(picture.X, picture.Y + (int)Math.Round(altered ? FindPicture.AlteredTop * scale : 0),
                    (int)Math.Round(FindPicture.Width * scale), (int)Math.Round(FindPicture.CopyHeight * scale));
                var (cx, cy) = copy.Centre;
                var (ux, uy) = pictureTable.Centre(picture, name, altered);
                var about = ((int)Math.Clamp(ux + ((ux - cx) / 4.0), copy.X + 8, copy.X + copy.Width - 8),
                    (int)Math.Clamp(uy + ((uy - cy) / 4.0), copy.Y + 8, copy.Y + copy.Height - 8));
                if (notches == 4)
                {
                    // A quick spin: the four notches come at once, most of them within one frame, and every one counts.
                    window.Wheel(about, -notches);
                    run.DumpUntil(save.Folder, d => Math.Abs(Zoom(d) - zoom) < 0.001, $"the picture zoomed {zoom:0.00} times by a spin");
                }
                else
                {
                    for (int notch = 1; notch <= notches; notch++)
                    {
                        window.Wheel(about, -1);
                        double reached = Math.Pow(Math.Sqrt(2), notch);
                        run.DumpUntil(save.Folder, d => Math.Abs(Zoom(d) - reached) < 0.001, $"the picture zoomed {reached:0.00} times");
                    }
                }

                var shown = ((int)Math.Round(about.Item1 + ((ux - about.Item1) * zoom)), (int)Math.Round(about.Item2 + ((uy - about.Item2) * zoom)));
                Assert.True(copy.Contains(shown), $"{name} shows at {shown}, inside its copy {copy}");
                if (found == 0)
                {
                    var shot = save.File("zoomed.png");
                    run.Send("shot " + shot);
                    run.WaitForFile(shot);
                    AssertCopiesInStep(Picture.Load(shot), game, about, altered, zoom, name, pictureTable);
                }

                window.Click(shown);
                found++;
                run.DumpUntil(save.Folder, d => d.Shown("ui_end") || !FindPicture.OpenNames(d).Contains(name), $"{name} found at {zoom} times");
                window.Keys("0");
                run.DumpUntil(save.Folder, d => d.Shown("ui_end") || Zoom(d) == 1, "the view set back");
                if (found == 1)
                {
                    // The keyboard zooms too, the keypad's keys as well.
                    window.Keys("plus", "KP_Add");
                    run.DumpUntil(save.Folder, d => Zoom(d) == 2, "the picture zoomed twice by + and the keypad's +");
                    window.Keys("minus", "KP_Subtract");
                    run.DumpUntil(save.Folder, d => Zoom(d) == 1, "the picture back at rest by − and the keypad's −");
                }
            }

            names = FindPicture.OpenNames(run.DumpUntil(save.Folder, _ => true, "the next group"));
        }

        Assert.Equal(6, found);
        Assert.Equal("全部找到啦！", run.DumpUntil(save.Folder, d => d.Shown("ui_end"), "the summary").Text("ui_end/txt_title"));
        run.Send("quit");
        Assert.True(run.Finish().ExitCode == 0, run.ToString());
    }

    /// <summary>
    /// The zoomed copies show the same part of the picture: they differ only where a difference in play
    /// shows, zoomed about the same point of each copy, and the one to be found shows there.
    /// </summary>
    private static void AssertCopiesInStep(Picture shot, Dump game, (int X, int Y) about, bool altered, double zoom, string name, FindPicture table)
    {
        var played = new PlayedCopies(game);
        var (ax, ay) = altered ? (about.X, about.Y - played.Shift) : about;
        PixelRect Zoomed(PixelRect r) => new(
            (int)Math.Floor(ax + ((r.X - ax) * zoom)), (int)Math.Floor(ay + ((r.Y - ay) * zoom)), (int)Math.Ceiling(r.Width * zoom), (int)Math.Ceiling(r.Height * zoom));
        var inPlay = Enumerable.Range(0, FindColumns.ReadRows).Select(i => $"{FindPicture.Node}/img_find_press{i}").Where(path => game.TryNode(path) != null)
            .Select(path => Zoomed(played.OnOriginal(game.Screen(path)))).ToList();

        // The found rings and hint rings are drawn on both copies alike; none is up yet.
        var differing = played.Differing(shot);
        var sought = Zoomed(played.OnOriginal(table.Differences[name]));
        Assert.True(differing.Count(sought.Contains) > 40, $"{name} shows zoomed at {sought}");
        var stray = differing.Where(p => !inPlay.Any(r => r.Grown((int)Math.Ceiling(3 * zoom)).Contains(p))).ToList();
        Assert.True(stray.Count == 0, $"{stray.Count} pixels differ between the zoomed copies outside the differences in play, the first at {stray.FirstOrDefault()}");
    }

    /// <summary>Another window taking the focus pauses the game: the pause panel is up when the player comes back.</summary>
    [WindowFact]
    public void The_game_pauses_when_another_window_takes_the_focus()
    {
        using var save = Child();
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && FindPicture.OpenNames(d).Length == 4, "the picture game with its first four differences");
        var window = X11Window.Of(display.Name, run.Pid);
        window.Focus();
        run.Send("wait 1.5");

        using var other = Process.Start(new ProcessStartInfo("xmessage", ["-display", display.Name, "another window"]))!;
        try
        {
            X11Window.OfClass(display.Name, "xmessage").Focus();
            run.DumpUntil(save.Folder, d => d.Shown("ui_pause"), "the pause panel once the window lost the focus");
            window.Focus();
            run.Send("wait 0.5");
            Assert.True(run.DumpUntil(save.Folder, _ => true, "the game back in front").Shown("ui_pause"), "the pause panel stays up on return");
        }
        finally
        {
            other.Kill();
        }

        run.Send("quit");
        var result = run.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [WindowFact]
    public void A_whole_round_plays_from_the_main_screen_through_the_picture_game_and_the_schedule_to_the_next_round()
    {
        using var save = Child(("total_round", 3), ("total_step", 0), ("is_joy_show", 0), ("learn_state1", 2));
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && FindPicture.OpenNames(d).Length == 4, "the picture game");

        // Round 3 plays picture 4 with four differences, found here on the original copy.
        run.Send([.. Enumerable.Range(0, 4).Select(i => $"click {FindPicture.Node}/img_find_press{i}/twin")]);
        run.DumpUntil(save.Folder, d => d.Shown("ui_end"), "the summary");
        run.Send("click ui_end/btn_ok");
        var back = run.DumpUntil(save.Folder, d => d.Scene == "MainCover" && d.Sprite("menu/btn_play") == "ui_plan", "the schedule's play button");

        // Round 3 pays 2 IQ, 2 EQ, 1 imagination growth or 31 gold a find, and the main screen shows each.
        int Value(string path) => int.Parse(back.Text(path).TrimStart('+').Split('/')[0], CultureInfo.InvariantCulture);
        int paid = ((Value("ui_values/attr0/ui_base_value") - 10) / 2) + ((Value("ui_values/attr1/ui_base_value") - 10) / 2)
            + (Value("ui_values/attr3/ui_add_value") - 5) + (Value("top_bar/gold/txt_gold") / 31);
        Assert.Equal(4, paid);

        run.Send([
            "click menu/btn_play",
            .. Enumerable.Repeat("click ui_plan/view/ui_plan_content/btn_plan0", 6),
            "expect ui_plan/btn_start_plan/txt text 6",
            "click ui_plan/btn_start_plan",
            .. Enumerable.Repeat("click ui_doing/btn_next", 6),
        ]);
        run.DumpUntil(save.Folder, d => d.Shown("ui_end_get"), "the round's summary");
        run.Send("click ui_end_get/btn_ok");
        var next = run.DumpUntil(save.Folder, d => !d.Shown("ui_end_get") && d.Sprite("menu/btn_play") == "ui_game", "the next round's picture game button");
        Assert.Equal("42", next.Text("ui_info/txt_round"));
        run.Send("quit");
        Assert.True(run.Finish().ExitCode == 0, run.ToString());

        using var store = save.OpenStore();
        Assert.Equal((4, 1, 95), (store.GetInt("total_round", -1), store.GetInt("total_play_index", -1), store.GetInt("power_num", -1)));
    }

    /// <summary>The finds are paid when the summary opens: a window closed there opens again at the round's schedule, with no second charge.</summary>
    [WindowFact]
    public void A_window_closed_on_the_summary_opens_again_at_the_schedule_with_the_stamina_it_had()
    {
        using var save = Child(("total_round", 3), ("total_step", 0));
        using (var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-"))
        {
            run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
            run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && FindPicture.OpenNames(d).Length == 4, "the picture game");
            run.Send([.. Enumerable.Range(0, 4).Select(i => $"click {FindPicture.Node}/img_find_press{i}")]);
            run.DumpUntil(save.Folder, d => d.Shown("ui_end"), "the summary");
            X11Window.Of(display.Name, run.Pid).RequestClose();
            var closed = run.WaitForExit();
            Assert.True(closed.ExitCode == 0, closed.ToString());
        }

        using var again = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        again.Send(ToTheMainScreen);
        var main = again.DumpUntil(save.Folder, d => d.Scene == "MainCover" && d.Shown("menu/btn_play"), "the main screen");
        Assert.Equal(("ui_plan", "95/100"), (main.Sprite("menu/btn_play"), main.Text("top_bar/power/txt_power")));
        again.Send("quit");
        Assert.True(again.Finish().ExitCode == 0, again.ToString());
    }

    /// <summary>
    /// The picture a game shows differs between its copies exactly inside the rectangles of the
    /// differences it plays: a difference of the table that is not in play is not there to see, so a
    /// click on its place is a miss; a click on a difference of a group not open yet costs nothing.
    /// </summary>
    [WindowTheory]
    [InlineData(4, 0, 5)]
    [InlineData(8, 1, 9)]
    [InlineData(12, 2, 13)]
    public void The_picture_shows_only_the_differences_in_play_and_a_later_one_costs_nothing(int round, int stage, int pictureNumber)
    {
        using var save = Child(("total_round", round), ("total_step", stage));
        var pictureTable = FindPicture.Of(pictureNumber);
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        var game = run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && !d.Shown("txt_add_time") && FindPicture.OpenNames(d).Length == 4,
            "the picture game past its ready second");
        var window = X11Window.Of(display.Name, run.Pid);
        var shot = save.File("picture.png");
        run.Send("shot " + shot);
        run.WaitForFile(shot);

        var played = new PlayedCopies(game);
        var inPlay = Enumerable.Range(0, FindColumns.ReadRows).Select(i => $"{FindPicture.Node}/img_find_press{i}").Where(path => game.TryNode(path) != null)
            .Select(path => played.OnOriginal(game.Screen(path))).ToList();
        Assert.True(inPlay.Count > FindRules.GROUP, $"picture {pictureNumber} plays more than one group");
        var differing = played.Differing(Picture.Load(shot));
        foreach (var rect in inPlay)
        {
            Assert.True(differing.Count(rect.Contains) > 20, $"a difference in play at {rect} shows");
        }

        var stray = differing.Where(p => !inPlay.Any(r => r.Grown(2).Contains(p))).ToList();
        Assert.True(stray.Count == 0, $"{stray.Count} pixels differ outside the differences in play, the first at {stray.FirstOrDefault()}");

        // A difference of the table that is not played, clear of those that are: nothing differs there, so a click on it is a miss.
        var unplayed = pictureTable.Differences.Values.First(r => !inPlay.Any(p => p.Grown(8).Overlaps(played.OnOriginal(r))));
        int before = FindPicture.Seconds(game.Text(Clock));
        window.Click(FindPicture.Centre(game.Screen(FindPicture.Node), unplayed, altered: true));
        var missed = run.DumpUntil(save.Folder, d => d.TryNode($"{FindPicture.Node}/img_wrong") != null, "the red mark of the miss");
        Assert.InRange(FindPicture.Seconds(missed.Text(Clock)), before - 17, before - 15);

        // A difference in play whose group is not open: a word, and no seconds.
        before = FindPicture.Seconds(missed.Text(Clock));
        window.Click(game.Screen($"{FindPicture.Node}/img_find_press4").Centre);
        var told = run.DumpUntil(save.Folder, d => d.TryNode("other_layer/img_bubble") != null, "the bubble over a later difference");
        Assert.Equal("先找清单里的", told.Text("other_layer/img_bubble/txt"));
        Assert.InRange(FindPicture.Seconds(told.Text(Clock)), before - 2, before);
        Assert.False(told.Shown($"{FindPicture.Node}/img_find_press4"));
        run.Send("quit");
        Assert.True(run.Finish().ExitCode == 0, run.ToString());
    }

    /// <summary>Pauses the game with the mouse, takes a picture of the window, and plays on.</summary>
    private static (Dump Dump, string Shot) Paused(GameRun run, X11Window window, SaveFolder save, Dump game, string name)
    {
        window.Click(game.Screen("top_bar/btn_pause").Centre);
        var paused = run.DumpUntil(save.Folder, d => d.Shown("ui_pause"), "the pause panel");
        var shot = save.File(name);
        run.Send("shot " + shot);
        run.WaitForFile(shot);
        window.Click(paused.Screen("ui_pause/btn_resume").Centre);
        run.DumpUntil(save.Folder, d => !d.Shown("ui_pause"), "play resumed");
        return (paused, shot);
    }

    /// <summary>Red, also under the pause panel's dim layer.</summary>
    private static bool IsRed(SKColor c) => c.Red > c.Green + 50 && c.Red > c.Blue + 50;
}
