using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// Input sent the way touchpads, remote desktops and automation send it: a press and its release back
/// to back, keys pressed and released with no hold, several inside one frame. Each must reach the game
/// as if it had been slow.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InputTests
{
    private const string StartButton = "img_cg0/btn_start";
    private const string Field = "ui_save/layer2/InputField";

    private readonly XDisplay display;

    public InputTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void Taps_and_keys_with_no_delay_open_and_close_the_panel_edit_the_field_and_confirm_it()
    {
        using var save = new SaveFolder();
        using (var store = save.OpenStore())
        {
            // A child with a round played, so the save panel offers its deletion page.
            store.SetInt("total_round", 3);
        }

        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--debug", "--script", "-");
        var window = X11Window.Of(display.Name, run.Pid);
        Scripts.FiveTapsOpenTheSavePanel(run, window, save, () => window.Keys("Escape"));

        run.Send("click " + StartButton, "click ui_save/layer1/btn_press0", "click " + Field, "type abcde");
        var page = run.DumpUntil(save.Folder, d => d.Text(Field) == "abcde", "the deletion code field holding abcde");
        window.Keys("BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace");
        run.DumpUntil(save.Folder, d => d.Text(Field).Length == 0, "the field emptied by five quick Backspaces");

        // Enter confirms the field's page, as its confirm button would.
        var code = page.Text("ui_save/layer2/txt_code").Split(": ")[1];
        window.Type(code);
        run.DumpUntil(save.Folder, d => d.Text(Field) == code, $"the typed code {code}");
        window.Keys("Return");
        run.DumpUntil(save.Folder, d => d.Shown("ui_ts") && d.Text("ui_ts/txt") == "存档删除成功！", "the deletion confirmed by Enter");
        run.Send("quit");
        var result = run.Finish();

        Assert.True(result.ExitCode == 0, result.ToString());

        // Raylib alone loses a click made inside one frame; the game must be using GLFW's own events.
        Assert.Contains("mouse buttons: GLFW callback", result.ErrorLines);
        using (var store = save.OpenStore())
        {
            Assert.Equal(0, store.GetInt("total_round", -1));
        }
    }
}
