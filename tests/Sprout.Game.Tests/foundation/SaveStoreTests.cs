using Sprout.Engine.Services;
using Sprout.Game.title;

namespace Sprout.Game.Tests.foundation;

[Collection(nameof(GameState))]
public sealed class SaveStoreTests
{
    [Fact]
    public void Slot_zero_stores_bare_keys_and_other_slots_add_their_suffix()
    {
        var store = new MemoryPreferences();
        MainCG.ResetStatics();
        MainCG.preferences = store;

        MainCG.setSave_int("total_gold", 5);
        Assert.True(store.HasKey("total_gold"));
        Assert.False(store.HasKey("total_gold_v0"));

        MainCG.save_index = 3;
        Assert.Equal(0, MainCG.getSave_int("total_round", 0));
        store.SetInt("total_round_v3", 8);
        Assert.Equal(8, MainCG.getSave_int("total_round", 0));
        MainCG.setSave_string("total_name", "王小明");
        Assert.Equal("王小明", store.GetString("total_name_v3", ""));
        Assert.Equal("李铁蛋", MainCG.getSave_string("missing", "李铁蛋"));
    }
}
