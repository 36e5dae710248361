using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Sprout.Engine.Services;
using Sprout.Game.album;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.foundation;

/// <summary>The catalogue of saved keys against the game's own table of them, and the two operations that rewrite a save.</summary>
[Collection(nameof(GameState))]
public sealed partial class SaveCatalogueTests
{
    /// <summary>The key holds what it held before.</summary>
    private static readonly object Kept = new Marker("kept");

    /// <summary>One more than it held: the next generation.</summary>
    private static readonly object Raised = new Marker("raised");

    /// <summary>IQ to sports: the fresh growth 5 plus the ending's bonus; charm: kept.</summary>
    private static readonly object Inherited = new Marker("inherited");

    /// <summary>The album: what it held, with the child whose life ended added.</summary>
    private static readonly object OneMoreLife = new Marker("one more life");

    /// <summary>Whatever the day's allowance of free videos is at the moment of reading.</summary>
    private static readonly object FreeVideos = new Marker("free videos");

    private const int Sentinel = 4242;
    private const string SentinelText = "～";

    /// <summary>Every key (a family as prefix, first and last index): its kind, read default, and what a deletion and a new generation leave in it.</summary>
    private static readonly Row[] Catalogue =
    [
        new("is_sound", SaveKind.Int, 1, Kept, Kept),
        new("total_name", SaveKind.Text, "李铁蛋", "李铁蛋", "李铁蛋"),
        new("age_level", SaveKind.Int, 0, 0, Raised),
        new("total_round", SaveKind.Int, 0, 0, 0),
        new("total_step", SaveKind.Int, 0, 0, 0),
        new("total_base_value0-5", SaveKind.Int, 10, 10, 10),
        new("total_add_value0-5", SaveKind.Int, 5, 5, Inherited),
        new("total_ya_value", SaveKind.Int, 100, 100, 100),
        new("total_gold", SaveKind.Int, 0, 0, Kept),
        new("total_diamond", SaveKind.Int, 0, 0, Kept),
        new("power_num", SaveKind.Int, 100, 100, Kept),
        new("power_sys_time", SaveKind.Stamp, "0", "0", Kept),
        new("in_power_state", SaveKind.Int, 0, 0, Kept),
        new("dia_sys_time", SaveKind.Stamp, "0", "0", Kept),
        new("in_dia_state", SaveKind.Int, 0, 0, Kept),
        new("clock_seen_time", SaveKind.Stamp, "0", "0", Kept),
        new("set_music_volume", SaveKind.Int, 100, 100, Kept),
        new("set_effects_volume", SaveKind.Int, 100, 100, Kept),
        new("set_mute_behind", SaveKind.Int, 1, 1, Kept),
        new("free_diamond_num", SaveKind.Int, FreeVideos, Kept, Kept),
        new("free_gold_num", SaveKind.Int, FreeVideos, Kept, Kept),
        new("day_time", SaveKind.Int, 0, Kept, Kept),
        new("first_in_find", SaveKind.Int, 0, 0, Kept),
        new("total_play_index", SaveKind.Int, 1, 1, 1),
        new("is_joy_show", SaveKind.Int, 0, 0, 0),
        new("joy_get_num", SaveKind.Int, 1, 1, 1),
        new("expect_state0-17", SaveKind.Int, 0, 0, 0),
        new("learn_state0-56", SaveKind.Int, 0, 0, 0),
        new("joy_state0-25", SaveKind.Int, 0, 0, 0),
        new("shop_has_buy0-2", SaveKind.Int, 0, Kept, 0),
        new("chaping_count", SaveKind.Int, 0, Kept, Kept),
        new("has_rate", SaveKind.Int, 0, 0, Kept),
        new("doing_count", SaveKind.Int, 0, 0, Kept),
        new("new_game0", SaveKind.Int, 1, Kept, Kept),
        new("new_game1-7", SaveKind.Int, 0, Kept, Kept),
        new("doing_round", SaveKind.Int, -1, -1, -1),
        new("doing_plan", SaveKind.Text, "", "", ""),
        new("doing_step", SaveKind.Int, 0, 0, 0),
        new("dialog_queue", SaveKind.Text, "", Kept, Kept),
        new("ya_shown", SaveKind.Int, 0, 0, 0),
        new("record_differences_found", SaveKind.Int, 0, 0, Kept),
        new("record_misses", SaveKind.Int, 0, 0, Kept),
        new("record_fastest_find_ms", SaveKind.Int, 0, 0, Kept),
        new("record_games_won", SaveKind.Int, 0, 0, Kept),
        new("record_games_lost", SaveKind.Int, 0, 0, Kept),
        new("record_rounds_played", SaveKind.Int, 0, 0, Kept),
        new("record_lives_finished", SaveKind.Int, 0, 0, Raised),
        new("record_gold_earned", SaveKind.Int, 0, 0, Kept),
        new("record_gold_spent", SaveKind.Int, 0, 0, Kept),
        new("record_ending_generation0-20", SaveKind.Int, 0, 0, Kept),
        new("record_ending_better0-20", SaveKind.Int, 0, 0, Kept),
        new("record_ending_name0-20", SaveKind.Text, "", "", Kept),
        new("life_history", SaveKind.Text, "", "", ""),
        new("album_lives", SaveKind.Text, "", "", OneMoreLife),
    ];

    [Fact]
    public void Every_key_is_declared_once_with_its_kind_and_read_default()
    {
        // A harness for its empty store and log; the day's allowance is set apart from its usual 10.
        new GameHarness();
        MainCG.bmob_free_money_count = 7;
        var declared = DeclaredKeys().ToList();

        Assert.Equal(declared.Count, declared.Select(key => key.Name).Distinct().Count());
        Assert.Equal(Keys().Select(key => key.Name).Order(), declared.Select(key => key.Name).Order());
        foreach (var (name, row, _) in Keys())
        {
            var key = declared.Single(k => k.Name == name);
            object expected = row.Default == FreeVideos ? 7 : row.Default;
            Assert.Equal((name, row.Kind, expected), (name, key.Kind, ReadFromEmptyStore(key)));
        }
    }

    [Fact]
    public void A_deletion_writes_the_childs_keys_in_their_order_and_leaves_the_players_own_alone()
    {
        var store = new RecordingPreferences();
        new GameHarness(store);
        FillWithSentinels(store);

        MainCG.delectSave();

        string[] order =
        [
            "is_joy_show", "joy_get_num", "age_level", "has_rate", "doing_count", "dia_sys_time", "in_dia_state",
            "power_sys_time", "in_power_state", "power_num", "first_in_find", "total_play_index",
            .. Indexed("expect_state", MainCG.EXPECT_NUM), .. Indexed("learn_state", MainCG.LEARN_NUM), .. Indexed("joy_state", MainCG.JOY_NUM),
            "total_ya_value",
            .. Enumerable.Range(0, 6).SelectMany(i => new[] { "total_base_value" + i, "total_add_value" + i }),
            "total_gold", "total_diamond", "total_round", "total_step", "total_name",
            "doing_round", "doing_plan", "doing_step", "ya_shown", "clock_seen_time",
            "set_music_volume", "set_effects_volume", "set_mute_behind",
            "record_differences_found", "record_misses", "record_fastest_find_ms", "record_games_won", "record_games_lost",
            "record_rounds_played", "record_lives_finished", "record_gold_earned", "record_gold_spent",
            .. Indexed("record_ending_generation", 21), .. Indexed("record_ending_better", 21), .. Indexed("record_ending_name", 21),
            "life_history", "album_lives",
        ];
        Assert.Equal(order, store.Written);
        foreach (var (name, row, _) in Keys())
        {
            Assert.Equal((name, row.Deletion == Kept ? SentinelOf(name) : row.Deletion), (name, Stored(store, name, row.Kind)));
        }
    }

    [Fact]
    public void A_new_generation_renews_the_child_in_store_and_memory_and_carries_over_the_rest()
    {
        var store = new MemoryPreferences();
        var game = new GameHarness(store);
        FillWithSentinels(store);

        // The last round is over; IQ and EQ of 45 choose fixture ending 3, whose growth bonus is 3. The day
        // stamp is the harness's date, so the start's daily reset leaves the daily counters as they are.
        (string Key, int Value)[] scenario =
            [("total_round", 46), ("total_step", 4), ("total_base_value0", 45), ("total_base_value1", 45), ("day_time", 20260314)];
        foreach (var (key, value) in scenario)
        {
            store.SetInt(key, value);
        }

        var before = Keys().ToDictionary(key => key.Name, key => Stored(store, key.Name, key.Row.Kind));
        // Through the save panel, which reads the generation the next one counts from.
        game.StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press1");
        game.Host.Settle();
        MainCover.score_data.Refill(Fixtures.ScoreTable());
        game.Host.Click("ui_level_up/btn_ok");
        for (int tap = 0; tap < 4; tap++)
        {
            game.Host.Click("ui_result");
        }

        game.Host.Settle();
        Assert.Equal(MainCG.SCENE_NAME, game.Engine.Scenes.ActiveName);
        foreach (var (name, row, index) in Keys())
        {
            object expected = row.NewGeneration switch
            {
                var kept when kept == Kept => before[name],
                var raised when raised == Raised => (int)before[name] + 1,
                var inherited when inherited == Inherited => index < 5 ? 5 + 3 : before[name],
                var added when added == OneMoreLife => AlbumWithTheEndedLife(before),
                var value => value,
            };
            Assert.Equal((name, expected), (name, Stored(store, name, row.Kind)));
            // Course 0 is every child's in memory, whatever the store says.
            if (row.NewGeneration != Kept && name != "learn_state0" && StaticOf(row, index) is { } memory)
            {
                Assert.Equal((name, expected), (name, memory));
            }
        }

        Assert.Equal(LearnState.Owned, MainCover.learn_state[0]);
        game.AssertNoFaults();
    }

    /// <summary>
    /// The sentinel album does not read, so the album holds the ended child alone: its name, the
    /// generation it was and the rounds it had, as the store held them.
    /// </summary>
    private static string AlbumWithTheEndedLife(Dictionary<string, object> before)
    {
        var stored = MainCG.preferences.GetString("album_lives", "");
        var life = Assert.Single(Album.Parse(stored));
        Assert.Equal(((string)before["total_name"], (int)before["age_level"] + 1, (string)before["life_history"], 3), (life.Name, life.Generation, life.History, life.EndingRow));
        Assert.Equal([8, 8, 8, 8, 8], life.Inherited);
        return stored;
    }

    private static IEnumerable<SaveEntry> DeclaredKeys() =>
        typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static).SelectMany(field => field.GetValue(null) switch
        {
            SaveEntry key => [key],
            IntFamily family => family.All,
            IReadOnlyList<TextKey> texts => texts,
            _ => Enumerable.Empty<SaveEntry>(),
        });

    /// <summary>Every row of the table, a family as one key per index.</summary>
    private static IEnumerable<(string Name, Row Row, int Index)> Keys()
    {
        foreach (var row in Catalogue)
        {
            var family = FamilyPattern().Match(row.Key);
            if (!family.Success)
            {
                yield return (row.Key, row, 0);
                continue;
            }

            int first = int.Parse(family.Groups[2].Value, CultureInfo.InvariantCulture);
            int last = int.Parse(family.Groups[3].Value, CultureInfo.InvariantCulture);
            for (int i = first; i <= last; i++)
            {
                yield return (family.Groups[1].Value + i, row, i);
            }
        }
    }

    [GeneratedRegex(@"^(\D+?)(\d+)-(\d+)$")]
    private static partial Regex FamilyPattern();

    private static object ReadFromEmptyStore(SaveEntry key) => key switch
    {
        IntKey number => number.Read(),
        TextKey text => text.Read(),
        StampKey stamp => stamp.Read(-1).ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentException(key.Name),
    };

    /// <summary>
    /// A value in every key that no deletion or new generation writes: within the key's range, so that
    /// it is read as it is; for a stamp, the harness's present moment, so a running interval credits nothing.
    /// </summary>
    private static void FillWithSentinels(IPreferences store)
    {
        foreach (var (name, row, _) in Keys())
        {
            if (row.Kind == SaveKind.Int)
            {
                store.SetInt(name, (int)SentinelOf(name));
            }
            else
            {
                store.SetString(name, (string)SentinelOf(name));
            }
        }

        if (store is RecordingPreferences recording)
        {
            recording.Written.Clear();
        }
    }

    private static object SentinelOf(string name) => DeclaredKeys().Single(key => key.Name == name) switch
    {
        // The screen's own start keeps these as they are only when they agree with the clock and the cap:
        // today's day stamp (no daily reset), and stamina below its cap (a full one ends the refill).
        IntKey { Name: "day_time" } => StaminaRules.DayStamp(GameServices.Clock.Now),
        IntKey { Name: "power_num" } => MainCover.POWER_MAX - 1,
        IntKey number => Math.Clamp(Sentinel, number.Range.Lowest, number.Range.Highest),
        StampKey => MainCover.getSysTime().ToString(CultureInfo.InvariantCulture),
        _ => SentinelText,
    };

    private static object Stored(IPreferences store, string name, SaveKind kind) =>
        kind == SaveKind.Int ? store.GetInt(name, -1) : store.GetString(name, "(none)");

    /// <summary>The static of the main screen or the title that keeps a key in memory, where one is named after it.</summary>
    private static object? StaticOf(Row row, int index)
    {
        var family = FamilyPattern().Match(row.Key);
        string name = family.Success ? family.Groups[1].Value : row.Key;
        var field = typeof(MainCover).GetField(name) ?? typeof(MainCG).GetField(name);
        return field?.GetValue(null) switch
        {
            int[] values => values[index],
            var value => value,
        };
    }

    private static IEnumerable<string> Indexed(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i);

    private sealed record Marker(string Name);

    private sealed record Row(string Key, SaveKind Kind, object Default, object Deletion, object NewGeneration);

    private sealed class RecordingPreferences : IPreferences
    {
        private readonly MemoryPreferences inner = new();

        public List<string> Written { get; } = new();

        public SaveProblem Problem => inner.Problem;

        public PreferencesBatch Batch() => inner.Batch();

        public bool Retry() => inner.Retry();

        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

        public bool HasKey(string key) => inner.HasKey(key);

        public void SetInt(string key, int value)
        {
            Written.Add(key);
            inner.SetInt(key, value);
        }

        public void SetString(string key, string value)
        {
            Written.Add(key);
            inner.SetString(key, value);
        }
    }
}
