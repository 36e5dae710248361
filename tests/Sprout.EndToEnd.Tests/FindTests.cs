using System.Globalization;
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The picture game in a real window: every difference found by a click on its rectangle, taken from the
/// picture's table and mapped to the window's pixels, on either copy of the picture; a miss; the summary;
/// and a whole round from the main screen to the next round.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FindTests
{
    /// <summary>Each picture is 680 wide: the original copy above, the altered copy from y 460, both 450 high.</summary>
    private const float PictureWidth = 680;

    private const float PictureHeight = 910;

    private const float AlteredTop = 460;

    private const float CopyHeight = 450;

    private const string PictureNode = "img_map_find";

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

    /// <summary>A difference's rectangle on the altered copy, in picture pixels, by its name.</summary>
    private static Dictionary<string, (float X, float Y, float W, float H)> Differences(int picture)
    {
        var text = Sprout.Engine.ContentPaths.Locate().ReadTable($"find/find_data{picture}.csv")!;
        return text.Split("\r\n").Skip(2).Take(20).Select(line => line.Split(','))
            .ToDictionary(cells => cells[1], cells => (Number(cells[2]), Number(cells[3]), Number(cells[4]), Number(cells[5])));
    }

    private static float Number(string cell) => float.Parse(cell, CultureInfo.InvariantCulture);

    /// <summary>A point of the picture, in picture pixels from its top-left corner, as a point of the window.</summary>
    private static (int X, int Y) OnWindow(PixelRect picture, float x, float y) =>
        ((int)Math.Round(picture.X + (x * picture.Width / PictureWidth)), (int)Math.Round(picture.Y + (y * picture.Height / PictureHeight)));

    /// <summary>The centre of a difference's rectangle on the altered copy or on the original above it.</summary>
    private static (int X, int Y) Centre(PixelRect picture, (float X, float Y, float W, float H) r, bool altered) =>
        OnWindow(picture, r.X + (r.W / 2), (altered ? AlteredTop : 0) + r.Y + (r.H / 2));

    /// <summary>A point of the altered copy far from every difference of the picture.</summary>
    private static (float X, float Y) Between(IEnumerable<(float X, float Y, float W, float H)> rects)
    {
        const float Margin = 24;
        for (float y = 40; y < CopyHeight - 40; y += 10)
        {
            for (float x = 40; x < PictureWidth - 40; x += 10)
            {
                if (rects.All(r => x < r.X - Margin || x > r.X + r.W + Margin || y < r.Y - Margin || y > r.Y + r.H + Margin))
                {
                    return (x, AlteredTop + y);
                }
            }
        }

        throw new InvalidOperationException("the picture has no room between its differences");
    }

    private static int Seconds(string clock) =>
        (int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60) + int.Parse(clock[3..], CultureInfo.InvariantCulture);

    private static string[] OpenNames(Dump d) =>
        Enumerable.Range(0, 4).Where(s => d.Shown($"ui_info/img_item{s}") && !d.Shown($"ui_info/img_item{s}/img_find"))
            .Select(s => d.Text($"ui_info/img_item{s}/txt")).ToArray();

    [WindowTheory]
    [InlineData("540x960")]
    [InlineData("1100x700")]
    public void Every_difference_is_found_by_a_click_on_its_rectangle_on_either_copy_and_the_summary_leads_to_the_schedule(string size)
    {
        using var save = Child();
        var rects = Differences(9);
        using var run = GameRun.Start(display.Name, save, "--size", size, "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        var game = run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && OpenNames(d).Length == 4, "the picture game with its first four differences");
        var window = X11Window.Of(display.Name, run.Pid);
        var picture = game.Screen(PictureNode);
        Assert.Equal(picture.Width * PictureHeight / PictureWidth, picture.Height, 1.5);

        // A click between the differences: a red mark where it landed, and 15 seconds off the clock. The
        // pause, clicked with the same mouse right after, holds the mark on screen; the picture before is
        // taken paused too, so only the mark tells the two apart.
        var before = Paused(run, window, save, game, "before-miss.png");
        int secondsBefore = Seconds(before.Dump.Text(Clock));
        var miss = Between(rects.Values);
        var missed = OnWindow(picture, miss.X, miss.Y);
        window.Click(missed);
        var after = Paused(run, window, save, game, "after-miss.png");
        Assert.InRange(Seconds(after.Dump.Text(Clock)), secondsBefore - 16, secondsBefore - 15);
        var around = new PixelRect(missed.X - 20, missed.Y - 20, 40, 40);
        int redBefore = Picture.Load(before.Shot).In(around).Count(IsRed);
        int redAfter = Picture.Load(after.Shot).In(around).Count(IsRed);
        Assert.True(redAfter > redBefore + 60, $"the red mark shows where the click landed: {redBefore} red pixels before, {redAfter} after");

        // Each open difference by the centre of its rectangle, on the altered copy and on the original in turn.
        int found = 0;
        for (var names = OpenNames(game); names.Length > 0;)
        {
            foreach (var name in names)
            {
                window.Click(Centre(picture, rects[name], altered: found % 2 == 0));
                found++;
                run.DumpUntil(save.Folder, d => d.Shown("ui_end") || !OpenNames(d).Contains(name), $"{name} found");
            }

            names = OpenNames(run.DumpUntil(save.Folder, _ => true, "the next group"));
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

    [WindowFact]
    public void A_whole_round_plays_from_the_main_screen_through_the_picture_game_and_the_schedule_to_the_next_round()
    {
        using var save = Child(("total_round", 3), ("total_step", 0), ("is_joy_show", 0), ("learn_state1", 2));
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send([.. ToTheMainScreen, "click menu/btn_play"]);
        run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && OpenNames(d).Length == 4, "the picture game");

        // Round 3 plays picture 4 with four differences, found here on the original copy.
        run.Send([.. Enumerable.Range(0, 4).Select(i => $"click {PictureNode}/img_find_press{i}/twin")]);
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
