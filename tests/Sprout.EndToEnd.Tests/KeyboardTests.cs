using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The game played with real key events alone: Tab walks the focus ring to a button and Enter presses
/// it, from the title through a newborn's first dialogs to the main screen, and a schedule planned with
/// the plan editor's digits, started and its summary closed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardTests
{
    private const string Count = "ui_plan/btn_start_plan/txt";

    private readonly XDisplay display;

    public KeyboardTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void From_the_title_through_the_queue_of_a_newborns_dialogs_to_the_main_screen_with_keys_alone()
    {
        using var save = new SaveFolder();
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        var window = X11Window.Of(display.Name, run.Pid);
        var keys = new Keyboard(run, window, save);

        keys.Press("img_cg0/btn_start");
        keys.Press("ui_save/layer1/btn_press1");
        run.DumpUntil(save.Folder, d => d.Shown("img_cg1/txt_hint"), "the birth intro offering to go on");
        keys.Press("btn_press");
        keys.Press("ui_news/btn_ok");
        keys.Press("ui_tips/img_tip5/bubble/btn_ok");
        keys.Press("ui_tips/img_tip6/bubble/btn_ok");
        keys.Press("ui_tips/img_tip1/btn_target");
        keys.Press("ui_name/btn_random");
        run.DumpUntil(save.Folder, d => d.Text("ui_name/InputField").Length > 0, "a name drawn for the newborn");
        keys.Press("ui_name/btn_ok");
        var main = run.DumpUntil(save.Folder, d => !d.Shown("ui_name") && d.Ringed != null, "the main screen with the ring on it");

        var shot = save.File("ring.png");
        run.Send("shot " + shot);
        run.WaitForFile(shot);
        var ring = main.Screen(main.Ringed!);
        Assert.True(Picture.Load(shot).Share(Band(ring), IsRingDark) > 0.5, $"the ring is drawn around {main.Ringed}");

        run.Send("quit");
        var result = run.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.NotEqual("", main.Text("ui_info/txt_name"));
    }

    [WindowFact]
    public void A_schedule_planned_with_digits_started_with_enter_and_its_summary_closed_with_keys_alone()
    {
        using var save = SaveFolder.ReadyToPlan();

        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        var window = X11Window.Of(display.Name, run.Pid);
        var keys = new Keyboard(run, window, save);
        keys.Press("img_cg0/btn_start");
        keys.Press("ui_save/layer1/btn_press1");
        keys.Press("menu/btn_play");
        run.DumpUntil(save.Folder, d => d.Shown("ui_plan"), "the plan editor");

        // The first option is selected as the editor opens, so each 1 plans it; 2 selects the second.
        window.Keys("1", "1", "1", "2", "2", "2", "2");
        run.DumpUntil(save.Folder, d => d.Text(Count) == "6", "six activities planned with digits");
        window.Keys("BackSpace");
        run.DumpUntil(save.Folder, d => d.Text(Count) == "5", "the last one given back with Backspace");
        window.Keys("2");
        run.DumpUntil(save.Folder, d => d.Text(Count) == "6", "six again");

        keys.Press("ui_plan/btn_start_plan");
        run.DumpUntil(save.Folder, d => d.Shown("ui_end_get"), "the round's summary", TimeSpan.FromSeconds(30));
        keys.Press("ui_end_get/btn_ok");
        run.DumpUntil(save.Folder, d => !d.Shown("ui_end_get") && d.Text("ui_info/txt_round") != "", "the summary closed");
        run.Send("quit");
        var result = run.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());

        using var after = save.OpenStore();
        Assert.Equal(4, after.GetInt("total_round", 0));
    }

    /// <summary>The ring's outer band, just outside the button's rectangle.</summary>
    private static PixelRect Band(PixelRect button) => new(button.X - 5, button.Y + (button.Height / 4), 2, button.Height / 2);

    private static bool IsRingDark(SkiaSharp.SKColor c) => Math.Abs(c.Red - 0x5A) < 24 && Math.Abs(c.Green - 0x3A) < 24 && Math.Abs(c.Blue - 0x20) < 24;

    /// <summary>Presses buttons as a keyboard player does: Tab until the ring is on the button, then Enter.</summary>
    private sealed class Keyboard(GameRun run, X11Window window, SaveFolder save)
    {
        public void Press(string path)
        {
            string? last = null;
            var visited = new List<string?>();
            for (int tab = 0; ; tab++)
            {
                try
                {
                    // The first wait is longer: a dialog may still be on its way, or settling.
                    run.DumpUntil(save.Folder, d => (last = d.Ringed) == path, $"the ring on {path}; Tab went over {string.Join(", ", visited)}",
                        TimeSpan.FromSeconds(tab == 0 ? 4 : 0.6));
                    break;
                }
                catch (TimeoutException) when (tab < 30)
                {
                    visited.Add(last);
                    window.Keys("Tab");
                }
            }

            window.Keys("Return");
        }
    }
}
