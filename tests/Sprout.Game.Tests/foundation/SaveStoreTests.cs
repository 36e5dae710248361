/*
 * Checks how save slots map to key names in the store, and how a stored time stamp is parsed when
 * its text is not a number. The slot comes from the static MainCG.save_index, so the test resets
 * the statics before it starts from slot zero.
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
        // Slot 3 looks up total_round_v3, which is still absent, so the default 0 comes back
        // although the bare key holds 5.
        Assert.Equal(0, MainCG.getSave_int("total_round", 0));
        store.SetInt("total_round_v3", 8);
        Assert.Equal(8, MainCG.getSave_int("total_round", 0));
        MainCG.setSave_string("total_name", "王小明");
        Assert.Equal("王小明", store.GetString("total_name_v3", ""));
        Assert.Equal("李铁蛋", MainCG.getSave_string("missing", "李铁蛋"));
    }

    [Theory]
    [InlineData("1766400000000", 1766400000000L, false)]
    [InlineData("0", 0L, false)]
    [InlineData("12x", 0L, true)]
    [InlineData("", 0L, true)]
    public void A_time_stamp_that_is_not_a_number_counts_as_no_interval_and_is_logged(string stored, long read, bool logged)
    {
        var store = new MemoryPreferences();
        store.SetString("power_sys_time", stored);
        var log = new GameHarness(store).Log;

        Assert.Equal(read, SaveKeys.power_sys_time.Read());
        // Both "0" and "12x" read as 0; only the log line tells a damaged stamp from a real zero.
        Assert.Equal(logged, log.Lines.Any(l => l.Contains("power_sys_time")));
    }
}
