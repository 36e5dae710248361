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
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--script", "-");
        var dump = save.File("title.json");
        run.Send("dump " + dump);
        run.WaitForFile(dump);

        X11Window.Of(display.Name, run.Pid).RequestClose();
        var result = run.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        var settings = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        Assert.False(settings.GetProperty("fullScreen").GetBoolean());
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
        Assert.Equal(1024f / 1280, Dump.Load(save.File("full.json")).Scale, 3);
        var remembered = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        Assert.True(remembered.GetProperty("fullScreen").GetBoolean());
        Assert.True(remembered.GetProperty("width").GetInt32() < 1280, remembered.ToString());

        // The next run opens full screen, and F11 brings back the window it had before.
        var second = GameRun.Script(display.Name, save,
            ["wait 0.3", "dump " + save.File("again.json"), "key f11", "wait 0.5", "dump " + save.File("windowed.json"), "quit"]);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal(1024f / 1280, Dump.Load(save.File("again.json")).Scale, 3);
        Assert.True(Dump.Load(save.File("windowed.json")).Scale < 0.76f);
    }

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
        var settings = JsonDocument.Parse(File.ReadAllText(save.WindowSettingsPath)).RootElement;
        Assert.InRange(settings.GetProperty("width").GetInt32(), 360, 1280);
        Assert.InRange(settings.GetProperty("height").GetInt32(), 640, 1024);
    }
}
