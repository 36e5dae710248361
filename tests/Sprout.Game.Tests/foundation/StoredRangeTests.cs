using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Tests.Shared;

namespace Sprout.Game.Tests.foundation;

/// <summary>
/// A save edited by hand or damaged, in the real store: whatever a key holds, the game starts, brings it
/// into the key's range, says so in the log, and shows everything else the save holds.
/// </summary>
[Collection(nameof(GameState))]
public sealed class StoredRangeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-range-" + Guid.NewGuid().ToString("N"));

    public StoredRangeTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A key, its kind and value as SQL, and what the main screen then shows: rounds left, age and
    /// background. Every one but a well-formed value without its kind is brought into range and logged.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Stored => new()
    {
        { "total_round", "0", "1099511627776", "graduation", "", "bg_0" },
        { "total_round", "0", "-1", "46", "0岁", "bg_0" },
        { "total_round", "0", "-5", "46", "0岁", "bg_0" },
        { "total_round", "0", "NULL", "46", "0岁", "bg_0" },
        { "total_round", "NULL", "4", "42", "2岁", "bg_0" },
        { "total_step", "0", "6", "46", "0岁", "bg_4" },
        { "total_step", "0", "99", "46", "0岁", "bg_4" },
        { "total_step", "0", "-1", "46", "0岁", "bg_0" },
        { "total_step", "NULL", "NULL", "46", "0岁", "bg_0" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_value_out_of_its_range_opens_as_the_nearest_valid_one_beside_everything_else_saved(
        string key, string kind, string value, string roundsLeft, string age, string background)
    {
        var path = Path.Combine(folder, "save.db");
        // The store's own table, without the constraints that keep its own writes well formed.
        RawStore.Execute(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind, value) WITHOUT ROWID; " +
            $"INSERT INTO prefs VALUES ('{key}', {kind}, {value}), ('total_gold', 0, 120), ('total_base_value0', 0, 33), ('new_game1', 0, 1);");
        var storeLog = new MemoryLog();
        using var store = new SqlitePreferences(path, storeLog);

        var game = new GameHarness(store).StartMain();

        var host = game.Host;
        if (roundsLeft == "graduation")
        {
            Assert.Equal("level_5", host.Find("ui_level_up/img").Get<Image>().Sprite);
        }
        else
        {
            Assert.Equal((roundsLeft, age), (host.TextOf("ui_info/txt_round"), host.TextOf("ui_info/txt_age")));
        }

        Assert.Equal(background, host.Find("img_bg").Get<Image>().Sprite);
        Assert.Equal(("120", "33"), (host.TextOf("top_bar/gold/txt_gold"), host.TextOf("ui_values/attr0/ui_base_value")));
        Assert.Equal(kind != "NULL" || value == "NULL", storeLog.Lines.Concat(game.Log.Lines).Any(line => line.Contains($"'{key}'", StringComparison.Ordinal)));
        game.AssertNoFaults();
    }
}
