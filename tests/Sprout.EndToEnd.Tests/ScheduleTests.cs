using System.Globalization;
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Engine;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A round's schedule in a real window: six activities picked with the mouse, their steps watched, the
/// game killed halfway and started again, and the playback going on to the summary and the next round.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScheduleTests
{
    private const string Options = "ui_plan/view/ui_plan_content/btn_plan";
    private const string Count = "ui_plan/btn_start_plan/txt";

    /// <summary>The course table's column of the stress each step adds.</summary>
    private const int StressColumn = 11;

    /// <summary>What each step of the schedule (course 0 three times, then course 1 three times) adds to the six attributes.</summary>
    private static readonly int[][] Steps = [[1, 1, 1, 1, 1, 1], [1, 1, 1, 1, 1, 1], [1, 1, 1, 1, 1, 1], [2, 0, 0, 1, 0, 0], [2, 0, 0, 1, 0, 0], [2, 0, 0, 1, 0, 0]];

    private readonly XDisplay display;

    public ScheduleTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void Six_activities_picked_with_the_mouse_play_out_across_a_restart_to_the_next_round()
    {
        using var save = SaveFolder.ReadyToPlan();

        int applied;
        using (var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-"))
        {
            run.Send("click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 0.5", "click menu/btn_play");
            var editor = run.DumpUntil(save.Folder, d => d.Shown("ui_plan"), "the plan editor");
            var window = X11Window.Of(display.Name, run.Pid);

            // The first option is selected as the editor opens, so each press adds it.
            for (int press = 1; press <= 3; press++)
            {
                window.Click(editor.Screen(Options + "0").Centre);
                run.DumpUntil(save.Folder, d => d.Text(Count) == press.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{press} activities");
            }

            window.Click(editor.Screen(Options + "1").Centre);
            run.DumpUntil(save.Folder, d => d.Text("ui_plan/img_mid/txt_name").StartsWith("感官启蒙", StringComparison.Ordinal), "the second course selected");
            for (int press = 4; press <= 6; press++)
            {
                window.Click(editor.Screen(Options + "1").Centre);
                run.DumpUntil(save.Folder, d => d.Text(Count) == press.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{press} activities");
            }

            var full = save.File("plan.png");
            run.Send("shot " + full);
            run.WaitForFile(full);
            Assert.True(Picture.Load(full).Share(editor.Screen("ui_plan/btn_start_plan").Inner(0.6f), IsGreen) > 0.4, "the start button turns green with six activities");

            window.Click(editor.Screen("ui_plan/btn_start_plan").Centre);
            var playing = run.DumpUntil(save.Folder, d => d.Shown("ui_doing/txt_info2"), "the third step");
            Assert.False(playing.Shown("ui_plan"));
            Assert.Equal("正在练习亲子陪伴", playing.Text("ui_doing/txt_info0"));

            var picture = save.File("doing.png");
            run.Send("shot " + picture);
            run.WaitForFile(picture);
            Assert.True(Picture.Load(picture).DistinctColours(playing.Screen("ui_doing/img_info").Inner(0.8f)) > 200, "the activity's picture is drawn");
        }

        // Killed halfway: every step shown so far was applied once, and kept.
        using (var store = save.OpenStore())
        {
            applied = store.GetInt("doing_step", -1);
            Assert.InRange(applied, 3, 5);
            Assert.Equal(Attributes(applied), Enumerable.Range(0, 6).Select(i => store.GetInt("total_base_value" + i, 0)));
        }

        using (var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-"))
        {
            run.Send("click img_cg0/btn_start", "click ui_save/layer1/btn_press1");
            var resumed = run.DumpUntil(save.Folder, d => d.Shown("ui_doing"), "the playback going on");
            Assert.True(resumed.Shown($"ui_doing/txt_info{applied - 1}"), "the playback goes on from the last step shown, not from the first");
            run.DumpUntil(save.Folder, d => d.Shown("ui_doing/txt_info5"), "the sixth step");
            var summary = run.DumpUntil(save.Folder, d => d.Shown("ui_end_get"), "the round's summary");
            Assert.Equal(["+9", "+3", "+3", "+6", "+3", "+3"], Enumerable.Range(0, 6).Select(k => summary.Text($"ui_end_get/img_jl{k}/txt")));

            run.Send(
                "click ui_end_get/btn_ok",
                "expect ui_end_get hidden",
                "expect ui_info/txt_round text 42",
                "expect ui_values/attr0/ui_base_value text 24",
                "expect ui_values/attr3/ui_base_value text 21",
                "expect menu/btn_play shown",
                "quit");
            var result = run.Finish();
            Assert.True(result.ExitCode == 0, result.ToString());
        }

        using (var store = save.OpenStore())
        {
            // A fresh child's stress of 100, and three steps of course 1 (course 0 adds none).
            Assert.Equal((4, 1, 100 + (3 * CourseStress(1))), (store.GetInt("total_round", 0), store.GetInt("total_play_index", 0), store.GetInt("total_ya_value", 0)));
            Assert.Equal(Attributes(6).Select(v => v + 5), Enumerable.Range(0, 6).Select(i => store.GetInt("total_base_value" + i, 0)));
        }
    }

    /// <summary>The attributes once the given number of steps were applied to a fresh child's 10.</summary>
    private static IEnumerable<int> Attributes(int steps) => Enumerable.Range(0, 6).Select(i => 10 + Steps.Take(steps).Sum(step => step[i]));

    /// <summary>The stress a step of the course adds, as the shipped course table says.</summary>
    private static int CourseStress(int course)
    {
        var rows = ContentPaths.Locate().ReadTable("learn_data.csv")!.Split("\r\n").Skip(2);
        return int.Parse(rows.ElementAt(course).Split(',')[StressColumn], CultureInfo.InvariantCulture);
    }

    private static bool IsGreen(SKColor c) => c.Green > 150 && c.Green > c.Red + 30 && c.Green > c.Blue + 30;
}
