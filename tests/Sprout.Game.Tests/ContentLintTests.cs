using Sprout.Game.main;

namespace Sprout.Game.Tests;

public sealed class ContentLintTests
{
    [Fact]
    public void Every_layout_table_and_picture_the_game_ships_is_sound()
    {
        var faults = ContentLint.Run(GameHarness.Content);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData("""{ "review": "", "apps": ["", ""] }""", "settings/links.json: \"apps\" must list 3 addresses, one a button")]
    [InlineData("""{ "review": "file:///etc/passwd", "apps": ["", "", ""] }""", "settings/links.json: \"review\" must be an http or https address, or empty")]
    [InlineData("""{ "review": "", "apps": ["", "javascript:alert(1)", ""] }""", "settings/links.json: \"apps[1]\" must be an http or https address, or empty")]
    [InlineData("""{ "review": "", "apps": ["", "", ""], "store": "x" }""", "settings/links.json: unknown key \"store\"")]
    [InlineData("""{ "review": """, "settings/links.json: not valid JSON")]
    public void A_link_the_settings_panel_could_not_open_is_reported_with_its_file(string links, string fault)
    {
        using var content = new ScratchContent(copyShipped: true).WithSettings(StoreLinks.File, links);

        var faults = ContentLint.Run(content.Paths).Where(f => f.StartsWith(StoreLinks.Where, StringComparison.Ordinal));

        Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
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
}
