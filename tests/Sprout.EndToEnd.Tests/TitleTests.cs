/*
 * Runs the game in a real X window and judges the title screen by exit code, printed lines, scene
 * dumps and pixels. A test either hands a complete script to GameRun.Script and inspects the
 * result, or keeps the process open with GameRun.Start and "--script -" and sends commands as it
 * goes. Dumps give the screen rectangles of nodes, which then select the part of a screenshot to
 * measure or the point to click, so both must come from the same window size. Each test works in
 * its own SaveFolder, where its dumps and pictures also go.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The title scene in a real window: what it draws, and that touches reach its start button.</summary>
[Collection(WindowCollection.Name)]
public sealed class TitleTests
{
    private const string StartButton = "img_cg0/btn_start";

    private readonly XDisplay display;

    public TitleTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void The_title_shows_its_art_its_chinese_texts_and_an_orange_start_button()
    {
        using var save = new SaveFolder();
        var result = GameRun.Script(display.Name, save, ["shot " + save.File("title.png"), "dump " + save.File("title.json"), "quit"], "--size", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        var picture = Picture.Load(save.File("title.png"));
        var dump = Dump.Load(save.File("title.json"));
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours(picture.Whole) > 2000, "the title is drawn as more than a few flat colours");
        Assert.True(picture.DistinctColours(dump.Screen("img_cg0/img_logo")) > 500, "the logo art is drawn");
        // Half is enough because the button's own label is white, and white fails the blue limit
        // of IsOrange.
        Assert.True(picture.Share(dump.Screen(StartButton).Inner(0.8f), IsOrange) > 0.5, "the start button is orange");

        // The white labels: strokes of text, neither missing nor a filled box.
        foreach (var label in new[] { StartButton + "/txt", "img_cg0/txt_slogan" })
        {
            double white = picture.Share(dump.Screen(label).Inner(0.8f), IsWhite);
            Assert.True(white is > 0.02 and < 0.5, $"{label} ({dump.Text(label)}) shows text strokes: {white:P0} of it is white");
        }
    }

    [WindowFact]
    public void A_scripted_click_on_start_opens_the_save_panel_and_failed_checks_are_reported_line_by_line()
    {
        using var save = new SaveFolder();
        var result = GameRun.Script(display.Name, save,
        [
            "# hidden until the start button is pressed",
            "expect ui_save hidden",
            "click " + StartButton,
            "expect ui_save shown",
            "expect ui_save/layer1/txt_name text 李铁蛋",
            "",
            "expect ui_save hidden",
            "expect ui_save/layer1/txt_name text 王小明",
            "click ui_save/no_such_button",
            "click img_cg1/txt_hint",
            "jump around",
        ], "--size", "540x960");

        Assert.Equal(3, result.ExitCode);
        Assert.Equal(
        [
            "line 7: expect ui_save hidden: it is shown",
            "line 8: expect ui_save/layer1/txt_name text '王小明': it is '李铁蛋'",
            "line 9: no node 'ui_save/no_such_button' in scene 'MainCG'",
            "line 10: click img_cg1/txt_hint: it is hidden",
        ], result.OutputLines[..4]);
        // Only the start of this message is compared, so its remaining words may change; the count
        // below still rules out further output.
        Assert.StartsWith("line 11: unknown command 'jump'", result.OutputLines[4], StringComparison.Ordinal);
        Assert.Equal(5, result.OutputLines.Length);
    }

    [WindowFact]
    public void A_script_line_that_cannot_be_carried_out_fails_with_its_number_and_the_script_goes_on()
    {
        using var save = new SaveFolder();
        var folder = save.File("in-the-way");
        Directory.CreateDirectory(folder);
        var picture = save.File("made/for/it.png");
        // 1e308 still fits in a double, so it is the range of 0 to 3600 that rejects it. The one
        // line that can succeed comes last, so its picture exists only if the script went on after
        // three failures.
        var result = GameRun.Script(display.Name, save,
        [
            "wait 1e308",
            "dump " + folder,
            "shot " + folder,
            "shot " + picture,
        ]);

        Assert.Equal(3, result.ExitCode);
        Assert.Equal(
        [
            "line 1: wait needs a number of seconds from 0 to 3600, not '1e308'",
            $"line 2: dump {folder} cannot be written: a folder is in its place",
            $"line 3: shot {folder} cannot be written: a folder is in its place",
        ], result.OutputLines);

        // A picture into a folder not there yet makes the folder, as a dump does.
        Assert.True(new FileInfo(picture).Length > 0, result.ToString());
    }

    [WindowFact]
    public void A_mouse_click_on_start_in_a_letterboxed_window_opens_the_save_panel()
    {
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--size", "900x700", "--script", "-");
        var dump = save.File("wide.json");
        run.Send("dump " + dump, "shot " + save.File("wide.png"));
        // Commands run in the order sent, so once the picture is there the dump before it has been
        // written too.
        run.WaitForFile(save.File("wide.png"));

        var button = Dump.Load(dump).Screen(StartButton);
        // This click goes through the X server at window coordinates, unlike the scripted "click",
        // so it also tests that the game allows for the bar beside the canvas.
        X11Window.Of(display.Name, run.Pid).Click(button.Centre);
        run.DumpUntil(save.Folder, d => d.Shown("ui_save"), "the save panel");
        run.Send("quit");
        var result = run.Finish();

        Assert.True(result.ExitCode == 0, result.ToString());

        // The canvas is as high as the window and narrower, in the middle; the title has no room to
        // carry on, so the bars on both sides are plain.
        var picture = Picture.Load(save.File("wide.png"));
        var canvas = Dump.Load(dump).Screen("img_cg0");
        // A canvas shaped like 540x960 would be about 394 wide at a height of 700, leaving some
        // 253 pixels on each side.
        Assert.True(canvas.X > 150 && canvas.Height == picture.Height, $"the canvas lies at {canvas} in a window {picture.Width}x{picture.Height}");
        // One pixel from the middle of the bar sets the colour that the rest must match exactly.
        // The area stops one column short of the canvas.
        var bar = picture.At(canvas.X / 2, canvas.Height / 2);
        Assert.True(picture.Share(new PixelRect(0, 0, canvas.X - 1, canvas.Height), c => c == bar) == 1, "the left bar is one colour");
        Assert.True(picture.Share(button.Inner(0.8f), IsOrange) > 0.5, "the start button is drawn where the click went");
    }

    [WindowFact]
    public void After_seconds_of_drifting_clouds_the_window_shows_the_title_as_a_frame_drawn_whole_would()
    {
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--size", "900x700", "--script", "-");
        var window = X11Window.Of(display.Name, run.Pid);

        // Clouds drift and sprouts sway: some forty frames that draw and show only their corners.
        Thread.Sleep(4000);
        var shown = save.File("shown.png");
        // The window is grabbed before "shot" is sent, since drawing a whole frame first could
        // cover up a corner that was left stale.
        window.Grab(shown);
        var drawn = save.File("drawn.png");
        run.Send("shot " + drawn);
        run.WaitForFile(drawn);
        run.Send("quit");
        Assert.True(run.Finish().ExitCode == 0, run.ToString());

        // The frame drawn whole comes a moment later, so the edges of what moves may differ by a
        // pixel or two; a corner shown out of place or left behind differs over its whole area.
        var (onScreen, whole) = (Picture.Load(shown), Picture.Load(drawn));
        // Zip pairs pixels by position and stops at the shorter sequence, so the comparison means
        // something only for pictures of equal size.
        Assert.Equal((whole.Width, whole.Height), (onScreen.Width, onScreen.Height));
        int differing = onScreen.In(onScreen.Whole).Zip(whole.In(whole.Whole)).Count(pair => Distance(pair.First, pair.Second) > 48);
        double share = (double)differing / (whole.Width * whole.Height);
        // At 900x700 the limit is 1890 of 630000 pixels, about a 43 by 43 square.
        Assert.True(share < 0.003, $"{share:P2} of the window differs from the frame drawn whole");
    }

    /// <summary>
    /// The largest difference in any one channel, ignoring alpha: (200, 100, 50) against (210, 160,
    /// 50) gives 60, which counts as differing above the limit of 48.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>
    /// The green range keeps out red below and yellow above, and the blue limit keeps out white.
    /// </summary>
    private static bool IsOrange(SKColor c) => c.Red > 230 && c.Green is > 140 and < 200 && c.Blue < 150;

    private static bool IsWhite(SKColor c) => c.Red > 235 && c.Green > 235 && c.Blue > 235;
}
