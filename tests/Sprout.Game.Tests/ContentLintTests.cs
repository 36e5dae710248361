using Sprout.Game.Tests.expectations;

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
    public void An_expectation_with_more_rewards_than_its_dialogs_have_slots_or_no_such_attribute_is_reported_by_its_line()
    {
        using var content = new ScratchContent(copyShipped: true, ("expect_data.csv", ExpectFixtures.Table(
            new ExpectRow("四项", 0, 5, 0, 10, 1, 1, 1, 1, 0, 0),
            new ExpectRow("五项", 0, 5, 0, 10, 1, 1, 1, 1, 1, -1),
            new ExpectRow("没有的属性", 0, 5, 6, 10, 1, 0, 0, 0, 0, 0))));

        // The scratch content has no sprites; only the table's faults matter here.
        var faults = ContentLint.Run(content.Paths).Where(f => f.StartsWith("expect_data.csv", StringComparison.Ordinal));

        Assert.Equal(
            ["expect_data.csv: line 4: 5 rewards above 0, but the expectation dialogs have 4 slots",
             "expect_data.csv: line 5, column 13: measured attribute 6 is none of 0 to 5"],
            faults);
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
}
