using Sprout.Engine.Services;

namespace Sprout.Game.Tests.title;

[Collection(nameof(GameState))]
public sealed class LoadFailureTests
{
    [Theory]
    [InlineData(null, "age_data.csv 读取失败")]
    [InlineData("round,age,stage\r\n回合,年龄,阶段\r\n0,0,0\r\n1,one,0", "age_data.csv 第4行 第1列")]
    [InlineData("round,age,stage\r\n回合,年龄,阶段\r\n0,0,0\r\n1,1", "age_data.csv 第4行")]
    public void A_broken_age_table_keeps_the_loading_panel_with_a_clear_message_and_the_save_intact(string? table, string shown)
    {
        var store = new MemoryPreferences();
        store.SetInt("total_round", 4);
        using var content = new ScratchContent(copyShipped: true, ("age_data.csv", table));
        var game = new GameHarness(store, content.Paths).StartTitle();

        Assert.True(game.Host.Shown("ui_load"));
        Assert.Contains(shown, game.Host.TextOf("ui_load/txt"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("error: ", StringComparison.Ordinal) && l.Contains("age_data.csv"));
        Assert.Equal(4, store.GetInt("total_round", 0));
        game.AssertNoFaults();
    }
}
