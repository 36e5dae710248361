/*
 * Checks how writes made inside a save batch reach the store: as one group when the outermost
 * batch commits, and not at all when its rule throws. Fresh resets the statics and installs a
 * recording store, which the save keys then write to. That store notes the keys of each group it
 * is asked to write, so the tests can see when writes leave the buffer and in what order.
 */
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.Tests.foundation;

/// <summary>Writes that belong together reach the store together, or not at all.</summary>
[Collection(nameof(GameState))]
public sealed class SaveBatchTests
{
    private static GroupRecordingStore Fresh()
    {
        // The store is installed after the reset, so that the reset cannot replace it.
        var store = new GroupRecordingStore();
        GameStatics.Reset();
        MainCG.preferences = store;
        return store;
    }

    [Fact]
    public void A_group_sends_every_write_of_its_rule_and_of_the_rules_it_calls_to_the_disk_at_once()
    {
        var store = Fresh();

        SaveBatch.Together(() =>
        {
            // The writes go through Write, WriteBare and Set in turn, so that all three are shown
            // to join the group.
            SaveKeys.total_gold.Write(5);
            SaveKeys.total_ya_value.WriteBare(80);
            SaveKeys.power_sys_time.Write(1_900_000_000_000);

            // A batch committed inside the group joins it.
            var inner = new SaveBatch();
            SaveKeys.total_name.Set("王小明");
            inner.Commit();
            SaveBatch.Together(() => SaveKeys.total_diamond.Write(3));
            Assert.Empty(store.Groups);
        });

        // A single group proves that neither inner commit wrote on its own, and its keys stand in
        // the order of the calls.
        var group = Assert.Single(store.Groups);
        Assert.Equal(["total_gold", "total_ya_value", "power_sys_time", "total_name", "total_diamond"], group);
        // The stamp is beyond the range of an int and is stored as text.
        Assert.Equal("1900000000000", store.GetString("power_sys_time", ""));
    }

    [Fact]
    public void A_rule_that_fails_inside_a_group_writes_nothing_and_later_writes_go_straight_to_the_store()
    {
        var store = Fresh();

        Assert.Throws<InvalidOperationException>(() => SaveBatch.Together(() =>
        {
            SaveKeys.total_gold.Write(-20);
            throw new InvalidOperationException("the goods could not be given");
        }));
        Assert.False(store.HasKey("total_gold"));

        // A batch left open by the failure would hold this write back.
        SaveKeys.total_gold.Write(7);
        Assert.Equal(7, store.GetInt("total_gold", 0));
    }

    /// <summary>Remembers the keys of each write that reached the disk, group by group.</summary>
    private sealed class GroupRecordingStore : BufferedPreferences
    {
        public List<string[]> Groups { get; } = new();

        /// <summary>
        /// Stands in for the disk: it keeps only the keys, and reports no problem so that the write
        /// counts as done.
        /// </summary>
        protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
        {
            Groups.Add(changes.Select(change => change.Key).ToArray());
            return SaveProblem.None;
        }
    }
}
