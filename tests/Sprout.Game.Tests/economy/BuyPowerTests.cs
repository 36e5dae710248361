/*
 * Drives the buy-stamina panel from start-up through clicks on the main screen and compares what
 * the labels show with what the store holds. Each test seeds a store, starts a GameHarness on it,
 * opens the panel through the stamina field and presses a row. MainCover's static fields carry the
 * running values, so the class sits in the GameState collection, whose tests xUnit does not run in
 * parallel.
 */
using Sprout.Game.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.economy;

/// <summary>The buy-stamina panel: 50 stamina for 10 diamonds or for a video, never above the cap.</summary>
[Collection(nameof(GameState))]
public sealed class BuyPowerTests
{
    [Theory]
    [InlineData(80, 10, "100/100", 0, true)]
    [InlineData(30, 25, "80/100", 15, false)]
    public void Diamonds_buy_fifty_stamina_up_to_the_cap_and_a_full_bar_shows_its_word(int power, int diamonds, string shown, int diamondsLeft, bool full)
    {
        // From 80 the 50 bought would make 130, so the bar stops at 100 and all 10 diamonds are
        // still charged. From 30 it reaches 80, and 25 diamonds leave 15.
        var store = Store(("power_num", power), ("total_diamond", diamonds));
        var game = new GameHarness(store).StartMain();
        game.Host.Click("top_bar/power");
        Assert.Equal("10", game.Host.TextOf("ui_buy_power/buy_layer/row_diamond/btn_diamond/txt_price"));

        game.Host.Click("ui_buy_power/buy_layer/row_diamond/btn_diamond");

        Assert.Equal((shown, diamondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture)), (game.Host.TextOf("top_bar/power/txt_power"), game.Host.TextOf("top_bar/diamond/txt_diamond")));
        Assert.Equal((MainCover.power_num, diamondsLeft), (store.GetInt("power_num", -1), store.GetInt("total_diamond", -1)));
        Assert.Equal((full, !full), (game.Host.Shown("ui_buy_power/txt_max"), game.Host.Shown("ui_buy_power/buy_layer")));
        game.AssertNoFaults();
    }

    [Theory]
    [InlineData(95, "+5 体力")]
    [InlineData(80, "+20 体力")]
    [InlineData(50, "+50 体力")]
    [InlineData(49, "+50 体力")]
    public void Each_way_to_stamina_says_what_it_really_adds_below_the_cap(int power, string gain)
    {
        var game = new GameHarness(Store(("power_num", power), ("total_diamond", 30))).StartMain();

        game.Host.Click("top_bar/power");

        Assert.Equal((gain, gain), (game.Host.TextOf("ui_buy_power/buy_layer/row_diamond/txt_gain"), game.Host.TextOf("ui_buy_power/buy_layer/row_video/txt_gain")));
    }

    [Fact]
    public void A_point_arriving_with_the_panel_open_refreshes_it_and_at_the_cap_it_sells_nothing()
    {
        // 1499 seconds into a 1500-second interval, one more second turns 98 into 99, and a
        // further 1500 reach the cap.
        var store = Refilling(98, 1499, ("total_diamond", 30));
        var game = new GameHarness(store, ads: Sprout.Engine.Ads.AdsMode.Demo).StartMain();
        game.Host.Click("top_bar/power");
        Assert.Equal("+2 体力", game.Host.TextOf("ui_buy_power/buy_layer/row_diamond/txt_gain"));

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.Frame();
        Assert.Equal(("+1 体力", "当前体力 99/100"), (game.Host.TextOf("ui_buy_power/buy_layer/row_diamond/txt_gain"), game.Host.TextOf("ui_buy_power/txt_now")));

        // The last point arrives between the frame the player saw and their press.
        game.Clock.Advance(TimeSpan.FromSeconds(1500));
        // No frame runs after the clock moves, so the panel still shows its last drawn offer. The
        // press itself has to credit the point and find the bar full, which leaves the 30 diamonds
        // unspent.
        game.Main.btnPower(10);
        game.Main.btnPower(11);

        Assert.Equal((100, 30), (store.GetInt("power_num", -1), store.GetInt("total_diamond", -1)));
        Assert.Equal((true, false), (game.Host.Shown("ui_buy_power/txt_max"), game.Host.Shown("ui_buy_power/buy_layer")));
        // An overlay that does not exist gives null, which counts as not open.
        Assert.False(game.Engine.TryFind("ads_overlay")?.ActiveInHierarchy == true || game.Host.Shown("ui_ts_info"));
        game.AssertNoFaults();
    }

    [Fact]
    public void With_nine_diamonds_the_free_currency_panel_opens_and_nothing_changes()
    {
        var store = Store(("power_num", 30), ("total_diamond", 9));
        var game = new GameHarness(store).StartMain();
        game.Host.Click("top_bar/power");

        game.Host.Click("ui_buy_power/buy_layer/row_diamond/btn_diamond");

        Assert.True(game.Host.Shown("ui_buy_all"));
        Assert.Equal((30, 9), (MainCover.power_num, MainCover.total_diamond));
        Assert.Equal((30, 9), (store.GetInt("power_num", -1), store.GetInt("total_diamond", -1)));
    }
}
