/*
 * Drives the real game in its window against a save store that the test prepares, then judges the
 * outcome by exit codes, screen dumps and the store itself. Two tests seed a store and close it
 * before the game starts, then open it again once the game has ended, so that game and test do not
 * hold it together. Deletion is followed through two runs on one folder, the refusal of a second
 * game through two overlapping processes, and the full disk through one run whose store and output
 * lie in different places.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Engine.Services;
using Sprout.Tests.Shared;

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
            // These values differ from a fresh child's (round 0, first growth 5), so the later
            // checks can tell a deleted save from one left alone.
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
            // The code is what follows the first colon and space: a label ending in ": 1234"
            // yields 1234.
            var code = page.Text($"{Layer2}/txt_code").Split(": ")[1];

            X11Window.Of(display.Name, run.Pid).Type(code);
            // Keys sent to the window are not ordered with the script's commands, so confirming
            // before the field holds the whole code could submit only part of it.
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
            // The fallback of -1 matches neither expected number, so a missing key fails here:
            // deletion must leave a fresh child's values written in the store.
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

    [WindowFact]
    public void A_second_game_on_the_same_save_says_in_one_line_that_the_first_is_running_and_leaves_it_be()
    {
        using var save = new SaveFolder();
        using var first = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        var dump = save.File("first.json");
        first.Send("dump " + dump);
        // The dump proves that the first game is up and handling commands before the second one
        // starts.
        first.WaitForFile(dump);

        using var second = GameRun.Start(display.Name, save, "--size", "540x960");
        var refused = second.WaitForExit();

        Assert.Equal(1, refused.ExitCode);
        Assert.Equal($"error: the game is already running with the save {save.StorePath}; only one game at a time can use a save", Assert.Single(refused.ErrorLines));
        first.Send("click img_cg0/btn_start", "expect ui_save shown", "quit");
        var result = first.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [WindowDiskFact]
    public void A_save_on_a_full_disk_opens_for_play_with_a_notice_and_stays_where_it_is()
    {
        using var disk = new SmallDisk();
        var path = disk.File("save.db");
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_round", 3);
            store.SetString("total_name", "王小明");
        }

        disk.Fill();
        // Dumps and the picture need room to be written, so they go to a folder of their own while
        // --store points at the full disk.
        using var output = new SaveFolder();
        var (notice, panel, shot) = (output.File("notice.json"), output.File("panel.json"), output.File("notice.png"));
        var result = GameRun.Script(display.Name, output,
            ["wait 0.3", "dump " + notice, "shot " + shot, "click engine_message", "click img_cg0/btn_start", "dump " + panel, "quit"],
            "--size", "540x960", "--store", path);

        Assert.True(result.ExitCode == 0, result.ToString());
        var page = Dump.Load(notice);
        Assert.Equal("磁盘已满，进度暂时不能保存；腾出空间后会自动补存。\n（点击关闭）", page.Text("engine_message/txt"));
        var banner = Picture.Load(shot).In(page.Screen("engine_message").Inner(0.9f)).ToList();
        // More than half of the sampled pixels must match, which leaves room for the lettering.
        Assert.True(banner.Count(IsBannerRed) > banner.Count / 2, "the notice is drawn on its dark red banner");
        Assert.StartsWith("王小明", Dump.Load(panel).Text("ui_save/layer1/txt_name"), StringComparison.Ordinal);

        disk.Free();
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.broken-*"));
        using var kept = new SqlitePreferences(path, new MemoryLog());
        // The fallback is 0, so reading 3 shows that the seeded store is still at its path and was
        // not replaced by an empty one.
        Assert.Equal(3, kept.GetInt("total_round", 0));
    }

    /// <summary>
    /// Red must lie from 51 to 109: (80, 20, 20) counts, while a bright (200, 20, 20) or a grey
    /// (80, 80, 80) does not.
    /// </summary>
    private static bool IsBannerRed(SKColor c) => c.Red is > 50 and < 110 && c.Green < 70 && c.Blue < 70;
}
