/*
 * Feeds damaged data tables to the title and main scenes and checks that loading stops with a
 * message instead of going on. Each test builds a scratch copy of the shipped content, replaces
 * one table in it before the harness starts, and then reads the loading panel, the log and the
 * save. The saved round of 4 must survive, which shows that a failed load does not reset the
 * child. Shipped and RandomBytes produce the damaged bytes.
 */
using System.Text;
using Sprout.Engine.Services;
using Sprout.Game.main;
using Sprout.Game.title;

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

    // Files that read without an error but hold nothing the rules can use: each must stop its scene's
    // load with the file named, never load as an empty table.
    public static TheoryData<string, string, byte[], string> Unusable => new()
    {
        { MainCG.SCENE_NAME, "age_data.csv", Shipped("age_data.csv", lf: true), "数据文件 age_data.csv 的换行不是 CR LF" },
        { MainCG.SCENE_NAME, "age_data.csv", [], "数据文件 age_data.csv 只有0行数据，至少需要1行" },
        { MainCG.SCENE_NAME, "age_data.csv", RandomBytes(), "数据文件 age_data.csv 不是 UTF-8 文本" },
        { MainCG.SCENE_NAME, "age_data.csv", Encoding.UTF8.GetBytes("round,age,stage\r\n回合,年龄,阶段\r\n0,0,0\r\n1,1,5"), "age_data.csv 第4行 第2列" },
        { MainCover.SCENE_NAME, "score_data.csv", Shipped("score_data.csv", lf: true), "数据文件 score_data.csv 的换行不是 CR LF" },
        { MainCover.SCENE_NAME, "joy_data.csv", [], "数据文件 joy_data.csv 只有0行数据，至少需要26行" },
        { MainCover.SCENE_NAME, "learn_data.csv", RandomBytes(), "数据文件 learn_data.csv 不是 UTF-8 文本" },
        { MainCover.SCENE_NAME, "gk_data.csv", Shipped("gk_data.csv", rows: 45), "数据文件 gk_data.csv 只有45行数据，少于 age_data.csv 的46行" },
    };

    /// <summary>
    /// The title loads age_data.csv, so its cases fail as soon as the game starts. The tables of
    /// the main scene are reached only by loading that scene, which works because the title's own
    /// table is intact there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_table_the_rules_cannot_use_keeps_the_loading_panel_with_the_file_named_and_the_save_intact(string scene, string file, byte[] bytes, string shown)
    {
        var store = new MemoryPreferences();
        store.SetInt("total_round", 4);
        using var content = new ScratchContent(copyShipped: true);
        content.Write("StreamingAssets/" + file, bytes);
        var game = new GameHarness(store, content.Paths).StartTitle();
        if (scene == MainCover.SCENE_NAME)
        {
            game.Host.LoadScene(scene);
        }

        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.True(game.Host.Shown("ui_load"));
        Assert.Contains(shown, game.Host.TextOf("ui_load/txt"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("error: " + file, StringComparison.Ordinal));
        Assert.Equal(4, store.GetInt("total_round", 0));
        // A refused table is an expected outcome: it leaves an error line in the log, yet must not
        // count as a fault of the game.
        game.AssertNoFaults();
    }

    /// <summary>A shipped table, with its lines ending in bare LF or cut to its first rows.</summary>
    internal static byte[] Shipped(string file, bool lf = false, int? rows = null)
    {
        var lines = File.ReadAllText(Path.Combine(GameHarness.Content.StreamingAssets, file)).Split("\r\n");
        // The two heading lines are kept on top of the rows asked for, so rows: 45 keeps 47 lines,
        // and the message again speaks of 45 rows.
        return Encoding.UTF8.GetBytes(string.Join(lf ? "\n" : "\r\n", rows is { } count ? lines[..(count + 2)] : lines));
    }

    internal static byte[] RandomBytes()
    {
        var bytes = new byte[2000];
        // The fixed seed gives the same bytes on each call, so the case that expects them to be
        // rejected as UTF-8 cannot pass or fail by chance.
        new Random(9).NextBytes(bytes);
        return bytes;
    }
}
