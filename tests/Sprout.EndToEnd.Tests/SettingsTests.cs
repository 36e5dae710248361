using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The settings panel's volumes, the silence at the back and the window's size, set in a real window and found again after a restart.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsTests
{
    private const string Rows = "ui_set/desktop";

    private static readonly string[] ToTheSettings = ["click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 0.5", "click top_bar/btn_set", "wait 0.5"];

    private readonly XDisplay display;

    public SettingsTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void Volumes_the_silence_at_the_back_and_the_window_size_survive_a_restart()
    {
        using var save = SaveFolder.ReadyToPlan();
        // No size asked for, in either run: a window given its size on the command line is not remembered.
        using (var run = GameRun.Start(display.Name, save, "--script", "-"))
        {
            run.Send([.. ToTheSettings, "click " + Rows + "/music/btn_down", "click " + Rows + "/music/btn_down", "click " + Rows + "/effects/btn_down", "click " + Rows + "/btn_behind"]);
            var set = run.DumpUntil(save.Folder, d => d.Text(Rows + "/btn_behind/txt") == "关闭", "the silence at the back turned off");
            var shot = save.File("settings.png");
            run.Send("shot " + shot);
            run.WaitForFile(shot);
            Assert.True(Picture.Load(shot).Share(set.Screen(Rows + "/music/bar").Inner(0.5f), c => c.Green > c.Red + 40) > 0.5, "the music's bar is drawn filled");
            // The smallest size on a 1024 pixel high screen is the least window, 880 high: the canvas at 880/1280.
            run.Send("click " + Rows + "/window/btn_size0");
            run.DumpUntil(save.Folder, d => Math.Abs(d.Scale - (880f / 1280)) < 0.001f, "the window at its smallest size");
            run.Send("quit");
            Assert.Equal(0, run.Finish().ExitCode);
        }

        using (var again = GameRun.Start(display.Name, save, "--script", "-"))
        {
            again.Send(ToTheSettings);
            var panel = again.DumpUntil(save.Folder, d => d.Shown("ui_set"), "the settings after a restart");
            Assert.Equal(("80", "90", "关闭"), (panel.Text(Rows + "/music/txt_value"), panel.Text(Rows + "/effects/txt_value"), panel.Text(Rows + "/btn_behind/txt")));
            Assert.Equal(880f / 1280, panel.Scale, 3);
            Assert.Equal(("ui/btn_green", "ui/btn_gray"), (panel.Sprite(Rows + "/window/btn_size0"), panel.Sprite(Rows + "/window/btn_size2")));
            again.Send("quit");
            Assert.Equal(0, again.Finish().ExitCode);
        }

        using var store = save.OpenStore();
        Assert.Equal((80, 90, 0), (store.GetInt("set_music_volume", -1), store.GetInt("set_effects_volume", -1), store.GetInt("set_mute_behind", -1)));
    }
}
