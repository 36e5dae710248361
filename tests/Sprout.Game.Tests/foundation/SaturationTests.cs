/*
 * Starts the game with stored values at the largest int and puts each through a gain: a video's
 * gold, a round's end and a find's reward. Each test then reads the value back from the store, and
 * the first two also from memory and the screen. The values are seeded before the start, so
 * restoring them is tested along the way.
 */
using Sprout.Game.main;
using Sprout.Game.Tests.find;
using Sprout.Game.Tests.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.foundation;

/// <summary>
/// Stored values at the top of their range stay there through every kind of gain: a video's gold, a
/// round's growth, a find's reward. Nothing wraps into a debt or a negative child, in memory, on screen
/// or in the store.
/// </summary>
[Collection(nameof(GameState))]
public sealed class SaturationTests
{
    /// <summary>
    /// One more point added in plain int arithmetic would wrap to the lowest negative int.
    /// </summary>
    private const int Most = int.MaxValue;

    private static readonly string MostShown = Most.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Gold_at_its_most_plus_a_video_stays_at_its_most_and_the_next_start_reads_it()
    {
        var store = Store(("total_gold", Most), ("free_gold_num", 10));
        var game = new GameHarness(store).StartMain();
        game.Host.Step(1);
        game.Host.Click("top_bar/gold");

        game.Host.Click("ui_buy_all/btn_buy0");
        game.Host.Frame();

        // The allowance falling from 10 to 9 proves that the video was paid out; unchanged gold
        // alone would also fit a click that did nothing.
        Assert.Equal((Most, 9), (store.GetInt("total_gold", 0), store.GetInt("free_gold_num", -1)));
        Assert.Equal(MostShown, game.Host.TextOf("top_bar/gold/txt_gold"));
        new GameHarness(store).StartMain();
        Assert.Equal(Most, MainCover.total_gold);
    }

    [Fact]
    public void Attributes_and_growth_at_their_most_stay_there_through_a_round_end()
    {
        // Growth is at its most as well, so the round end adds the largest growth to the largest
        // attribute.
        var values = Enumerable.Range(0, 6).SelectMany(i => new[] { ("total_base_value" + i, Most), ("total_add_value" + i, Most) });
        var store = Fixtures.Store([("total_round", 2), ("total_play_index", 2), ("new_game2", 1), .. values]);
        var game = new GameHarness(store).StartMain();

        Fixtures.EndRound(game, 1, 1, 1, 1, 1, 1);

        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal((Most, Most), (store.GetInt("total_base_value" + i, 0), MainCover.total_base_value[i])));
        Assert.Equal(MostShown, game.Host.TextOf("ui_values/attr0/ui_base_value"));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Each row pairs a reward kind with the key it pays into: an attribute, a growth value and
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(0, "total_base_value0")]
    [InlineData(6, "total_add_value0")]
    [InlineData(11, "total_gold")]
    public void A_find_paid_into_a_value_at_its_most_leaves_it_there(int kind, string key)
    {
        // The reward is 100, which plain addition would turn into -2147483549.
        var game = FindFixtures.Enter(seconds: 60, differences: 4, rewards: FindFixtures.Rewards((kind, 100)), values: (key, Most));

        game.Host.Click(FindFixtures.Spot(0));

        Assert.Equal(Most, game.Store.GetInt(key, 0));
        game.AssertNoFaults();
    }
}
