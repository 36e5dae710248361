/*
 * Checks that memory and the store agree after a start, a new generation and a failed batch. The
 * first test declares a key of its own and expects the start and the renewal to reach it without
 * naming it anywhere else. The other two break a batch, once by an exception and once by an inner
 * batch never committed, and expect both sides back at their earlier values. Held and Stored read
 * the two sides into tuples of the same shape, so that one snapshot can be compared with either.
 */
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.Tests.foundation;

/// <summary>Restore, renewal and rollback reach every entry of the catalogue by walking it.</summary>
[Collection(nameof(GameState))]
public sealed class CatalogueWalkTests
{
    /// <summary>The static a value added for this test lives in.</summary>
    private static int added;

    [Fact]
    public void An_entry_added_to_the_catalogue_is_restored_at_the_start_and_renewed_by_a_new_generation()
    {
        var store = new MemoryPreferences();
        var game = new GameHarness(store);
        // The key's default is 3, and Bind ties it to the static through a getter and a setter.
        var entry = new IntKey("added_for_a_test", 3, ValueRange.Any).Bind(() => added, value => added = value).RenewedFresh();
        store.SetInt(entry.Name, 9);
        // Memory holds 0 and the store 9, so the 9 expected below can only come from the restore.
        added = 0;

        game.StartMain();
        Assert.Equal(9, added);

        game.Main.initGame();
        game.Host.Settle();
        // Renewal brings back the default 3 on both sides; the fallback -1 would reveal a key
        // missing from the store.
        Assert.Equal((3, 3), (added, store.GetInt(entry.Name, -1)));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_rule_that_throws_inside_a_batch_leaves_memory_as_the_store_has_it()
    {
        var game = new GameHarness();
        game.StartMain();
        SaveKeys.total_gold.Set(40);
        // Taken after the gold is set to 40, so the rollback must return to 40 and not to the
        // value at the start.
        var before = Held();

        Assert.Throws<InvalidOperationException>(() => SaveBatch.Together(() =>
        {
            SaveKeys.total_gold.Add(-25);
            SaveKeys.total_name.Set("王小明");
            SaveKeys.learn_state[3].Set(LearnState.Owned);
            SaveKeys.power_sys_time.Set(1_900_000_000);

            // A batch committed inside the failed one is undone with it.
            using (var inner = new SaveBatch())
            {
                SaveKeys.total_base_value[2].Add(7);
                inner.Commit();
            }

            throw new InvalidOperationException("the goods could not be given");
        }));

        // Memory is checked apart from the store, since the setters had already changed it when
        // the exception came.
        Assert.Equal(before, Held());
        Assert.Equal(before, Stored());
    }

    [Fact]
    public void An_inner_batch_left_uncommitted_undoes_the_memory_of_the_whole()
    {
        var game = new GameHarness();
        game.StartMain();
        SaveKeys.total_diamond.Set(12);

        SaveBatch.Together(() =>
        {
            SaveKeys.total_diamond.Add(5);
            // Disposed uncommitted when the lambda ends, before Together can commit. The outer
            // rule returns normally, yet its 12 + 5 diamonds are undone as well.
            using var inner = new SaveBatch();
            SaveKeys.total_round.Set(3);
        });

        Assert.Equal((12, 0), (MainCover.total_diamond, MainCover.total_round));
        Assert.Equal((12, 0), (game.Store.GetInt("total_diamond", -1), game.Store.GetInt("total_round", 0)));
    }

    /// <summary>What memory holds of the values the failing rule touched, the stamp as the store writes it.</summary>
    private static (int Gold, string Name, int Course, int Memory, string Stamp) Held() =>
        (MainCover.total_gold, MainCover.total_name, MainCover.learn_state[3], MainCover.total_base_value[2],
            MainCover.power_sys_time.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>What the store holds of them.</summary>
    private static (int Gold, string Name, int Course, int Memory, string Stamp) Stored() =>
        (SaveKeys.total_gold.Read(), SaveKeys.total_name.Read(), SaveKeys.learn_state[3].Read(), SaveKeys.total_base_value[2].Read(),
            SaveKeys.power_sys_time.Read(-1).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
