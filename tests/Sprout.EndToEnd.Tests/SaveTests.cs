using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The save store across runs: what one run of the game leaves, the next one shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveTests
{
    private const string Layer1 = "ui_save/layer1";
    private const string Layer2 = "ui_save/layer2";

    private readonly XDisplay display;

    public SaveTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_save_deleted_with_its_typed_code_is_gone_in_the_next_run()
    {
        using var save = new SaveFolder();
        using (var store = save.OpenStore())
        {
            store.SetInt("total_round", 3);
            store.SetString("total_name", "王小明");
            store.SetInt("total_add_value0", 9);
        }

        // First run: the saved child is shown; its deletion page asks for a code, which is typed on the keyboard.
        using (var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-"))
        {
            var dump = save.File("delete.json");
            run.Send(
                "click img_cg0/btn_start",
                $"expect {Layer1}/txt_value0/txt text 9",
                $"click {Layer1}/btn_press0",
                $"expect {Layer2} shown",
                $"click {Layer2}/InputField",
                "dump " + dump);
            run.WaitForFile(dump);
            var page = Dump.Load(dump);
            Assert.True(page.Text($"{Layer1}/txt_name").StartsWith("王小明", StringComparison.Ordinal), run.ToString());
            var code = page.Text($"{Layer2}/txt_code").Split(": ")[1];

            X11Window.Of(display.Name, run.Pid).Type(code);
            run.DumpUntil(save.Folder, d => d.Text($"{Layer2}/InputField") == code, $"the typed code {code}");
            run.Send(
                $"click {Layer2}/btn_confirm",
                "expect ui_ts/txt text 存档删除成功！",
                "quit");
            var first = run.Finish();
            Assert.True(first.ExitCode == 0, first.ToString());
        }

        using (var store = save.OpenStore())
        {
            Assert.Equal((0, "李铁蛋", 5), (store.GetInt("total_round", -1), store.GetString("total_name", ""), store.GetInt("total_add_value0", -1)));
        }

        // Second run: a fresh child, with nothing left to delete.
        var second = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start",
            $"expect {Layer1}/txt_name text 李铁蛋",
            $"expect {Layer1}/txt_value0/txt text 5",
            $"expect {Layer1}/btn_press0 hidden",
        ], "--size", "540x960");
        Assert.True(second.ExitCode == 0, second.ToString());
    }
}
