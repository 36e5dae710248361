using System.Text.Json.Nodes;
using Sprout.Game.foundation;
using Sprout.Game.Tests.schedule;

namespace Sprout.Game.Tests;

public sealed class ContentLintTests
{
    [Fact]
    public void Every_layout_table_and_picture_the_game_ships_is_sound()
    {
        var faults = ContentLint.Run(GameHarness.Content);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void A_broken_table_and_a_missing_picture_are_each_reported_with_their_file()
    {
        using var content = new ScratchContent(copyShipped: false,
            ("age_data.csv", "round,age,stage\r\n回合,年龄,阶段\r\n0,zero,0"),
            ("gk_data.csv", "k,pic,sec,num,a0,a1,a2,a3,a4,a5,g0,g1,g2,g3,g4,gold\r\nx,x,x,x,x,x,x,x,x,x,x,x,x,x,x,x\r\n0,9,60,4,1,0,0,0,0,0,0,0,0,0,0,0"));

        var faults = ContentLint.Run(content.Paths);

        Assert.Contains("age_data.csv: line 3, column 1: 'zero' is not an integer", faults);
        Assert.Contains(faults, f => f.StartsWith("learn_data.csv: missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("find/find_data9.csv: missing", StringComparison.Ordinal));
        Assert.Contains("gk_data.csv: row 0 names picture 9, but sprite \"find/image_9\" does not exist", faults);
    }

    [Fact]
    public void A_check_that_cannot_run_is_one_fault_naming_it_and_the_other_checks_still_report()
    {
        using var content = new ScratchContent(copyShipped: false, ("age_data.csv", "round,age,stage\r\n回合,年龄,阶段\r\n0,zero,0"));
        Directory.Delete(content.Paths.Layouts);

        var faults = ContentLint.Run(content.Paths);

        Assert.Single(faults, f => f.StartsWith("the layouts check stopped: DirectoryNotFoundException", StringComparison.Ordinal));
        Assert.Contains("age_data.csv: line 3, column 1: 'zero' is not an integer", faults);
    }

    [Fact]
    public void An_activity_with_more_changes_than_the_panels_have_rows_is_reported_with_its_row()
    {
        using var content = new ScratchContent(copyShipped: true, (LearnColumns.File, Schedule.LearnTable()), (JoyColumns.File, Schedule.JoyTable()));
        var file = Path.Combine(content.Paths.Layouts, "MainCover", "ui_plan.json");
        var plan = JsonNode.Parse(File.ReadAllText(file))!;
        var detail = plan["children"]!.AsArray().Single(c => (string?)c!["name"] == "img_mid")!["children"]!.AsArray();
        foreach (var row in detail.Where(c => (string?)c!["name"] is "txt_value6" or "txt_num6").ToList())
        {
            detail.Remove(row);
        }

        File.WriteAllText(file, plan.ToJsonString());

        var faults = ContentLint.Run(content.Paths);

        // Only the course that changes all six attributes and stress needs the seventh row.
        Assert.Single(faults, f => f.StartsWith("learn_data.csv", StringComparison.Ordinal) || f.StartsWith("joy_data.csv", StringComparison.Ordinal));
        Assert.Contains("learn_data.csv: row 3 (夏令营) changes 7 values a step, but there are only 6 effect rows in the plan editor's detail panel", faults);
    }
}
