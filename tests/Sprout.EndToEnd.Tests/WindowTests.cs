/*
 * Runs the real game on a virtual display and judges it from outside, by its exit code, the JSON
 * dumps and screenshots its script writes, and the window settings left beside the save. Tests
 * that act on a running game feed it script lines through an open input and wait for a dump before
 * going on; the others hand over a whole script ending in quit. The settings file is read only
 * after the game has exited.
 */
using System.Text.Json;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The window itself: closing it, and full screen remembered between runs.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private readonly XDisplay display;

    public WindowTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void Closing_the_window_ends_the_game_cleanly_and_remembers_the_window()
    {
        // Disposal runs in reverse order, so the run is disposed before the save folder whose
        // files it uses.
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--script", "-");
        var dump = save.File("title.json");
        run.Send("dump " + dump);
        // The dump appears only once the game is carrying out script lines, so the window isn't
        // asked to close while the game is still starting.
        run.WaitForFile(dump);

        X11Window.Of(display.Name, run.Pid).RequestClose();
        var result = run.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        var settings = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        Assert.False(settings.GetProperty("fullScreen").GetBoolean());
        // Against a canvas 1280 high, these bounds are scales of 0.5 (640) and 0.75 (960).
        Assert.InRange(settings.GetProperty("height").GetInt32(), 640, 960);
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_to_end_ends_the_game_as_closing_its_window_does(string signal)
    {
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--script", "-");
        var dump = save.File("title.json");
        run.Send("dump " + dump);
        run.WaitForFile(dump);

        // This becomes a command such as "kill -s TERM 4242". The wait inside the block is for the
        // kill command alone; the game's own exit is awaited after it.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-s", signal, run.Pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        var result = run.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(save.WindowSettingsPath), "the window is remembered");

        // A store closed cleanly has taken its write-ahead log back in.
        Assert.False(File.Exists(save.StorePath + "-wal"), "the store was closed");
    }

    [WindowFact]
    public void Full_screen_is_remembered_but_its_size_is_never_saved_as_the_window_size()
    {
        using var save = new SaveFolder();

        // The screen is 1280x1024: full screen fits the canvas to its height.
        var first = GameRun.Script(display.Name, save, ["key f11", "wait 0.5", "dump " + save.File("full.json"), "quit"]);
        Assert.True(first.ExitCode == 0, first.ToString());
        // The height limits the scale: 1024 / 1280 = 0.8, at which a canvas 720 wide takes 576 of
        // the 1280 pixels across. The dump is compared to three decimals.
        Assert.Equal(1024f / 1280, Dump.Load(save.File("full.json")).Scale, 3);
        var remembered = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        Assert.True(remembered.GetProperty("fullScreen").GetBoolean());
        // Full screen is 1280 wide, so a smaller saved width must be the window's from before F11.
        Assert.True(remembered.GetProperty("width").GetInt32() < 1280, remembered.ToString());

        // The next run opens full screen, and F11 brings back the window it had before.
        var second = GameRun.Script(display.Name, save,
            ["wait 0.3", "dump " + save.File("again.json"), "key f11", "wait 0.5", "dump " + save.File("windowed.json"), "quit"]);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal(1024f / 1280, Dump.Load(save.File("again.json")).Scale, 3);
        // Leaving full screen must bring the scale down from 0.8; a window 960 high gives 0.75,
        // just under this limit.
        Assert.True(Dump.Load(save.File("windowed.json")).Scale < 0.76f);
    }

    /// <summary>
    /// A window much wider than the canvas, asked for lower than keeps the smallest text legible: it
    /// opens tall enough that text of the smallest size a layout may set (16) is drawn 11 pixels
    /// tall, and the main screen's room carries on into the bars beside the canvas, in a softer light,
    /// instead of a plain colour, and darkens with the canvas under a dialog.
    /// </summary>
    [WindowFact]
    public void A_wide_window_keeps_the_smallest_text_legible_and_carries_the_room_on_into_its_sides()
    {
        using var save = new SaveFolder();
        // The store is filled and disposed before the game starts, so the game finds these values
        // already in the save when it opens it.
        using (var store = save.OpenStore())
        {
            foreach (var (key, value) in new[] { ("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("new_game1", 1), ("new_game2", 1) })
            {
                store.SetInt(key, value);
            }

            SaveFolder.SettleOffers(store);
        }

        var (shot, dump, dimmed) = (save.File("wide.png"), save.File("wide.json"), save.File("dimmed.png"));
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 2", "dump " + dump, "shot " + shot,
            "click menu/btn_shop", "wait 1", "expect ui_shop shown", "shot " + dimmed, "quit",
        ], "--size", "1200x700");

        Assert.True(result.ExitCode == 0, result.ToString());
        var page = Dump.Load(dump);
        var picture = Picture.Load(shot);
        Assert.Equal("MainCover", page.Scene);
        // Sixteen times the scale must reach 11, so the scale must be at least 0.6875, a window
        // 880 high for a canvas of 1280. The 700 asked for would give 0.547 and text 8.75 pixels
        // tall. The limit of 10.999 leaves room for float rounding.
        Assert.True(page.Scale * 16 >= 10.999f, $"text of size 16 is drawn {page.Scale * 16} pixels tall in a window {picture.Width}x{picture.Height}");
        Assert.Equal(1200, picture.Width);

        var room = page.Screen("img_bg");
        // The bars run from each side of the window to the room, leaving out the one pixel column
        // next to the room on either side.
        var bars = new[] { new PixelRect(0, 0, room.X - 1, picture.Height), new PixelRect(room.X + room.Width + 1, 0, picture.Width - room.X - room.Width - 1, picture.Height) };
        foreach (var bar in bars)
        {
            Assert.True(picture.DistinctColours(bar) > 200, $"the bar {bar} shows the room, not one colour");
            // Brightness is the mean of red + green + blue, from 0 to 765. A bar must be more than
            // a fifth darker than the canvas, and under the dialog more than a fifth darker again.
            double bright = picture.In(bar).Average(c => c.Red + c.Green + c.Blue);
            double canvas = picture.In(room).Average(c => c.Red + c.Green + c.Blue);
            Assert.True(bright < canvas * 0.8, $"the bar {bar} ({bright:0}) is in a softer light than the canvas ({canvas:0})");

            // A dialog's dim darkens the room beside the canvas as well.
            double dark = Picture.Load(dimmed).In(bar).Average(c => c.Red + c.Green + c.Blue);
            Assert.True(dark < bright * 0.8, $"the bar {bar} is {dark:0} under the shop's dim against {bright:0} without it");
        }
    }

    /// <summary>
    /// The rows cover sizes beyond the screen, a position far off it, negative sizes, values of the
    /// wrong type, and text that is not JSON.
    /// </summary>
    [WindowTheory]
    [InlineData("""{ "width": 40000, "height": 32767 }""")]
    [InlineData("""{ "width": 32767, "height": 960, "x": 99999, "y": -99999 }""")]
    [InlineData("""{ "width": -540, "height": -960 }""")]
    [InlineData("""{ "width": "wide", "height": null }""")]
    [InlineData("not json at all")]
    public void Window_settings_that_make_no_sense_open_a_window_that_fits_the_screen(string remembered)
    {
        using var save = new SaveFolder();
        File.WriteAllText(save.WindowSettingsPath, remembered);

        var result = GameRun.Script(display.Name, save, ["dump " + save.File("title.json"), "quit"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The game must have replaced the bad file by the time it exits: left as it was, "not json
        // at all" would make Parse throw, and "wide" would make GetInt32 throw.
        var settings = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        // The upper bounds are the 1280x1024 screen; the lower ones are half of a 720x1280 canvas.
        Assert.InRange(settings.GetProperty("width").GetInt32(), 360, 1280);
        Assert.InRange(settings.GetProperty("height").GetInt32(), 640, 1024);
    }
}
