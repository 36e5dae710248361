using Sprout.Engine;
using Sprout.Engine.Services;

namespace Sprout.Game.Tests.title;

[Collection(nameof(GameState))]
public sealed class LoadFailureTests
{
    /// <summary>A copy of the shipped content whose age table is replaced, or removed when null.</summary>
    private static ContentPaths ContentWithAgeTable(string? text)
    {
        var root = Path.Combine(Path.GetTempPath(), "sprout-content-" + Guid.NewGuid().ToString("N"));
        var source = GameHarness.Content.Root;
        foreach (var dir in new[] { "layouts", "sprites/ui" })
        {
            Directory.CreateDirectory(Path.Combine(root, dir));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(source, dir)))
            {
                File.Copy(file, Path.Combine(root, dir, Path.GetFileName(file)));
            }
        }

        Directory.CreateDirectory(Path.Combine(root, "StreamingAssets"));
        if (text != null)
        {
            File.WriteAllText(Path.Combine(root, "StreamingAssets", "age_data.csv"), text);
        }

        return new ContentPaths(root);
    }

    [Theory]
    [InlineData(null, "age_data.csv 读取失败")]
    [InlineData("round,age,stage\r\n回合,年龄,阶段\r\n0,0,0\r\n1,one,0", "age_data.csv 第4行 第1列")]
    [InlineData("round,age,stage\r\n回合,年龄,阶段\r\n0,0,0\r\n1,1", "age_data.csv 第4行")]
    public void A_broken_age_table_keeps_the_loading_panel_with_a_clear_message_and_the_save_intact(string? table, string shown)
    {
        var store = new MemoryPreferences();
        store.SetInt("total_round", 4);
        var game = new GameHarness(store, ContentWithAgeTable(table)).StartTitle();

        Assert.True(game.Host.Shown("ui_load"));
        Assert.Contains(shown, game.Host.TextOf("ui_load/txt"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("error: ", StringComparison.Ordinal) && l.Contains("age_data.csv"));
        Assert.Equal(4, store.GetInt("total_round", 0));
        game.AssertNoFaults();
    }
}
