/*
 * Runs the stamina purchase through the main screen's widgets and compares three views of the
 * result: labels, MainCover's static fields and stored keys. Each test seeds a store, starts the
 * harness, opens the panel from the stamina field and presses the diamond row. The static fields
 * outlive a single harness, so the class joins the GameState collection, whose tests do not run in
 * parallel.
 */
using Sprout.Game.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.economy;

/// <summary>The buy-stamina panel: 50 stamina for 10 diamonds or for a video, never above the cap.</summary>
[Collection(nameof(GameState))]
public sealed class BuyPowerTests
{
    /// <summary>
    /// 80 + 50 is cut to 100 yet still costs the full ten diamonds, while 30 + 50 = 80 leaves room,
    /// so the buying rows stay.
    /// </summary>
    [Theory]
    [InlineData(80, 10, "100/100", 0, true)]
    [InlineData(30, 25, "80/100", 15, false)]
    public void Diamonds_buy_fifty_stamina_up_to_the_cap_and_a_full_bar_shows_its_word(int power, int diamonds, string shown, int diamondsLeft, bool full)
    {
        var store = Store(("power_num", power), ("total_diamond", diamonds));
        var game = new GameHarness(store).StartMain();
        game.Host.Click("top_bar/power");
        Assert.Equal(("+50 体力", "10"), (game.Host.TextOf("ui_buy_power/buy_layer/row_video/txt_gain"), game.Host.TextOf("ui_buy_power/buy_layer/row_diamond/btn_diamond/txt_price")));

        game.Host.Click("ui_buy_power/buy_layer/row_diamond/btn_diamond");

        Assert.Equal((shown, diamondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture)), (game.Host.TextOf("top_bar/power/txt_power"), game.Host.TextOf("top_bar/diamond/txt_diamond")));
        // The -1 default tells a missing key from a stored zero.
        Assert.Equal((MainCover.power_num, diamondsLeft), (store.GetInt("power_num", -1), store.GetInt("total_diamond", -1)));
        Assert.Equal((full, !full), (game.Host.Shown("ui_buy_power/txt_max"), game.Host.Shown("ui_buy_power/buy_layer")));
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
