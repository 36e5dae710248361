/*
 * Checks how the chosen save slot decides which stored key is read or written, and how an
 * unreadable time stamp is replaced. The slot test drives MainCG's static accessors over an
 * in-memory store, so it resets the statics before it assigns the store and picks a slot. The time
 * stamp test builds a harness instead, because it needs the log as well as the store.
 */
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.Tests.foundation;

[Collection(nameof(GameState))]
public sealed class SaveStoreTests
{
    [Fact]
    public void Slot_zero_stores_bare_keys_and_other_slots_add_their_suffix()
    {
        var store = new MemoryPreferences();
        GameStatics.Reset();
        MainCG.preferences = store;

        MainCG.setSave_int("total_gold", 5);
        Assert.True(store.HasKey("total_gold"));
        Assert.False(store.HasKey("total_gold_v0"));

        store.SetInt("total_round", 5);
        MainCG.save_index = 3;
        // Slot 3 looks only at total_round_v3, so the 5 under the bare key is ignored and the
        // default 0 comes back.
        Assert.Equal(0, MainCG.getSave_int("total_round", 0));
        store.SetInt("total_round_v3", 8);
        Assert.Equal(8, MainCG.getSave_int("total_round", 0));
        MainCG.setSave_string("total_name", "王小明");
        Assert.Equal("王小明", store.GetString("total_name_v3", ""));
        Assert.Equal("李铁蛋", MainCG.getSave_string("missing", "李铁蛋"));
    }

    [Theory]
    [InlineData("1766400000000", 1766400000000L, null)]
    [InlineData("0", 0L, null)]
    [InlineData("12x", 1773453600L, "stored time stamp 'power_sys_time' is not a number ('12x'); it starts again now, and nothing is credited for the time before")]
    [InlineData("", 1773453600L, "stored time stamp 'power_sys_time' is not a number (''); it starts again now, and nothing is credited for the time before")]
    public void A_time_stamp_that_is_not_a_number_starts_again_now_and_is_logged(string stored, long read, string? logged)
    {
        var store = new MemoryPreferences();
        store.SetString("power_sys_time", stored);
        var log = new GameHarness(store).Log;

        Assert.Equal(read, SaveKeys.power_sys_time.Read(1773453600L));
        Assert.Equal(logged == null ? [] : ["error: " + logged], log.Lines.Where(l => l.Contains("power_sys_time", StringComparison.Ordinal)));
        // The replacement is written back as text, so 12x becomes 1773453600 in the store, while a
        // readable stamp stays untouched.
        Assert.Equal(logged == null ? stored : "1773453600", store.GetString("power_sys_time", ""));
    }
}
