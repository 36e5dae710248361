/*
 * Exercises the shop and the free-currency panel through the running main screen, and ShopStock
 * directly where a purchase is wrapped in a SaveBatch. Most tests seed gold, diamonds and stress,
 * press a buy button and then compare notice, labels, card state and stored keys. Items are
 * numbered from 1 in the test data but from 0 in widget names and store keys, hence the item - 1.
 * MainCover's statics are shared between tests, so the class belongs to the GameState collection
 * and each harness starts from its own store.
 */
using Sprout.Engine.Widgets;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.Tests.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.economy;

/// <summary>The shop: three stress-relief items, each paid for once a round.</summary>
[Collection(nameof(GameState))]
public sealed class ShopTests
{
    /// <summary>A child of round 8, where the shop is open, with the given money and stress.</summary>
    private static GameHarness Shop(int gold, int diamonds, int stress = 200)
    {
        var store = Store(("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("total_gold", gold), ("total_diamond", diamonds), ("total_ya_value", stress));
        var game = new GameHarness(store).StartMain();
        game.Host.Click("menu/btn_shop");
        return game;
    }

    [Theory]
    [InlineData(1, 20, 0, new[] { 4 }, "15", "减压成功！运动+5 压力-20", 180)]
    [InlineData(2, 50, 0, new[] { 5 }, "20", "减压成功！魅力+10 压力-30", 170)]
    [InlineData(3, 0, 10, new[] { 0, 2 }, "20", "减压成功！智商+10 记忆+10 压力-50", 150)]
    public void An_item_paid_for_with_exactly_its_price_does_what_its_notice_says_and_is_gone_for_the_round(
        int item, int gold, int diamonds, int[] attributes, string raisedTo, string notice, int stress)
    {
        // For item 3 the store holds no gold and exactly 10 diamonds: both end at 0, attributes 0
        // and 2 go from 10 to 20, and stress falls from 200 to 150.
        var game = Shop(gold, diamonds);
        var host = game.Host;

        host.Click($"ui_shop/btn_buy{item - 1}");

        Assert.Equal(notice, host.TextOf("ui_ts_info/txt"));
        Assert.Equal(("0", "0"), (host.TextOf("top_bar/gold/txt_gold"), host.TextOf("top_bar/diamond/txt_diamond")));
        // All six attributes are checked, so a bonus landing on the wrong one fails as surely as a
        // missing one.
        Assert.All(Enumerable.Range(0, 6), a => Assert.Equal(attributes.Contains(a) ? raisedTo : "10", host.TextOf($"ui_values/attr{a}/ui_base_value")));
        Assert.Equal(stress, game.Store.GetInt("total_ya_value", -1));
        Assert.Equal(1, game.Store.GetInt($"shop_has_buy{item - 1}", -1));
        Assert.Equal((0, 0), (game.Store.GetInt("total_gold", -1), game.Store.GetInt("total_diamond", -1)));
        host.Click("ui_ts_info/btn_close");
        Assert.False(host.Shown($"ui_shop/btn_buy{item - 1}"));
        Assert.True(host.Shown($"ui_shop/item{item - 1}/txt_sold"));
        // Only the bought card loses its button; the other two stay on offer.
        Assert.Equal(2, Enumerable.Range(0, 3).Count(i => host.Shown($"ui_shop/btn_buy{i}")));
        game.AssertNoFaults();
    }

    [Theory]
    [InlineData(1, 19, 99)]
    [InlineData(2, 49, 99)]
    [InlineData(3, 99, 9)]
    public void Short_of_the_price_the_free_currency_panel_opens_and_nothing_changes(int item, int gold, int diamonds)
    {
        // Each row is one short in the item's own currency and holds some of the other, so a
        // purchase charged to the wrong currency would show up here. Item 3 has 99 gold but 9 of
        // its 10 diamonds.
        var game = Shop(gold, diamonds);

        game.Host.Click($"ui_shop/btn_buy{item - 1}");

        Assert.True(game.Host.Shown("ui_buy_all"));
        Assert.False(game.Host.Shown("ui_ts_info"));
        Assert.Equal((gold, diamonds, 200), (MainCover.total_gold, MainCover.total_diamond, MainCover.total_ya_value));
        Assert.All(MainCover.total_base_value, value => Assert.Equal(10, value));
        Assert.Equal(0, MainCover.shop_has_buy[item - 1]);
        // The key must be absent, not merely 0: a refused purchase writes no flag for the item.
        Assert.False(game.Store.HasKey("shop_has_buy" + (item - 1)));
        Assert.True(game.Host.Shown($"ui_shop/btn_buy{item - 1}"));
    }

    [Fact]
    public void Stress_never_falls_below_zero()
    {
        // The first item takes 20 off the stress, so from 10 a plain subtraction would store -10.
        var game = Shop(20, 0, stress: 10);

        game.Host.Click("ui_shop/btn_buy0");

        Assert.Equal(0, game.Store.GetInt("total_ya_value", -1));
    }

    [Fact]
    public void Each_item_is_offered_again_when_the_round_ends_and_its_card_reads_its_price_and_effects()
    {
        // 100 gold pays the 20 for the first item and leaves the 80 read after the round ends.
        var game = Shop(100, 0);
        var host = game.Host;
        Assert.Equal(("20", "50", "10"), (host.TextOf("ui_shop/btn_buy0/txt_price"), host.TextOf("ui_shop/btn_buy1/txt_price"), host.TextOf("ui_shop/btn_buy2/txt_price")));
        Assert.Equal(("智商+10 记忆+10", "压力-50"), (host.TextOf("ui_shop/item2/txt_effect"), host.TextOf("ui_shop/item2/txt_relief")));
        host.Click("ui_shop/btn_buy0");
        host.Click("ui_ts_info/btn_close");
        host.Click("ui_shop/btn_close");

        // Reopening within the same round shows that the sold state outlives closing the panel;
        // only the end of the round brings the button back.
        host.Click("menu/btn_shop");
        Assert.False(host.Shown("ui_shop/btn_buy0"));
        host.Click("ui_shop/btn_close");
        Fixtures.EndRound(game);
        host.Click("menu/btn_shop");

        Assert.True(host.Shown("ui_shop/btn_buy0"));
        Assert.False(host.Shown("ui_shop/item0/txt_sold"));
        Assert.Equal("80", host.TextOf("top_bar/gold/txt_gold"));
        // The default of -1 tells a flag written back to 0 from one that is missing.
        Assert.Equal(0, game.Store.GetInt("shop_has_buy0", -1));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_free_currency_panel_opens_from_the_gold_and_diamond_fields_and_shows_what_each_video_pays()
    {
        // The counters hold videos left today, so 7 leaves the gold button live and 0 greys the
        // diamond one.
        var game = new GameHarness(Store(("free_gold_num", 7), ("free_diamond_num", 0))).StartMain();
        var host = game.Host;

        host.Click("top_bar/diamond");
        Assert.Equal(("今日: 7/10", "今日: 0/10"), (host.TextOf("ui_buy_all/txt_free_num0"), host.TextOf("ui_buy_all/txt_free_num1")));
        Assert.Equal(("100", "10"), (host.TextOf("ui_buy_all/btn_buy0/txt_num"), host.TextOf("ui_buy_all/btn_buy1/txt_num")));
        var gold = host.Find("ui_buy_all/btn_buy0");
        var diamond = host.Find("ui_buy_all/btn_buy1");
        Assert.Equal(("btn_ads_gold", true), (gold.Get<Image>().Sprite, gold.Get<Button>().Interactable));
        Assert.Equal(("btn_ads_demond0", false), (diamond.Get<Image>().Sprite, diamond.Get<Button>().Interactable));

        host.Click("ui_buy_all/btn_close");
        Assert.False(host.Shown("ui_buy_all"));
        host.Click("top_bar/gold");
        Assert.True(host.Shown("ui_buy_all"));

        // With none left today a press that still reaches the panel is told so.
        game.Main.dealBuyAll(11);
        Assert.Equal("今日次数已用完", host.TextOf("ui_ts_info/txt"));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Before the round from which the gauge stays, a purchase that changes stress shows the gauge, and
    /// that it was shown lands in the purchase's own write: an unfinished purchase keeps neither.
    /// </summary>
    [Fact]
    public void The_stress_gauge_flag_lands_in_the_purchase_write()
    {
        // 40 gold covers the 20-gold item twice, so both attempts below can pay.
        var game = new GameHarness(Store(("total_round", 3), ("total_gold", 40), ("total_ya_value", 200))).StartMain();
        Assert.Equal(0, game.Store.GetInt("ya_shown", 0));

        // The batch is disposed without being completed, so the purchase inside it is undone
        // although TryBuy returned true.
        using (new SaveBatch())
        {
            Assert.True(ShopStock.TryBuy(0));
        }

        // The static field is checked beside the store, because a rollback of the store alone
        // would leave the running game believing the gauge was shown.
        Assert.Equal((0, 0, 0), (MainCover.ya_shown, game.Store.GetInt("ya_shown", 0), game.Store.GetInt("shop_has_buy0", 0)));

        // The same item can be bought again, which it could not be if its sold flag had survived
        // the rollback.
        Assert.True(ShopStock.TryBuy(0));

        Assert.Equal((1, 1, 1), (MainCover.ya_shown, game.Store.GetInt("ya_shown", 0), game.Store.GetInt("shop_has_buy0", 0)));
        game.AssertNoFaults();
    }
}
