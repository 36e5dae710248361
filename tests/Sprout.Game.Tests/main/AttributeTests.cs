/*
 * Checks how the main screen shows and saves stress, the six attributes and their growth per
 * round. Each test fills a preferences store, starts the main screen on it through GameHarness,
 * calls a change method on game.Main, then compares the label or gauge with the static MainCover
 * field or the stored key. Starting a second harness on the same store stands for a restart.
 */
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

/// <summary>
/// The game keeps its values in static fields of MainCover, so these classes share one xUnit
/// collection and run one after another.
/// </summary>
[Collection(nameof(GameState))]
public sealed class AttributeTests
{
    /// <summary>A child with five rounds behind it, whose stress gauge is on screen.</summary>
    private static GameHarness ChildWithStress(int stress) =>
        new GameHarness(Fixtures.Store(("total_round", 5), ("is_joy_show", 1), ("total_ya_value", stress))).StartMain();

    [Theory]
    [MemberData(nameof(RuleTests.StressBands), MemberType = typeof(RuleTests))]
    public void The_gauge_shows_the_band_and_share_of_the_stress(int stress, string sprite, string word, float fill)
    {
        var game = ChildWithStress(stress);

        var gauge = game.Host.Find("img_ya/img0").Get<Image>();
        Assert.True(game.Host.Shown("img_ya"));
        Assert.Equal((sprite, word), (gauge.Sprite, game.Host.TextOf("img_ya/txt_ya")));
        Assert.Equal(fill, gauge.FillAmount, 5);
    }

    [Theory]
    [InlineData(480, 50, 500)]
    [InlineData(30, -50, 0)]
    [InlineData(200, -20, 180)]
    public void Stress_changes_stay_within_0_and_500_and_are_saved_clamped(int stress, int change, int expected)
    {
        var game = ChildWithStress(stress);

        game.Main.makeYaValue(change);

        // Field, store and gauge must agree on the clamped value: 480 + 50 = 530 becomes 500 and a
        // full gauge, 30 - 50 becomes 0.
        Assert.Equal(expected, MainCover.total_ya_value);
        Assert.Equal(expected, game.Store.GetInt("total_ya_value", -1));
        Assert.Equal(expected / 500f, game.Host.Find("img_ya/img0").Get<Image>().FillAmount, 5);
    }

    [Fact]
    public void Before_the_fifth_round_the_gauge_waits_for_the_first_change_of_stress()
    {
        var game = new GameHarness().StartMain();
        Assert.False(game.Host.Shown("img_ya"));

        // An empty store starts at a stress of 100, so this leaves 90; any change, even a drop,
        // brings the gauge up.
        game.Main.makeYaValue(-10);

        Assert.True(game.Host.Shown("img_ya"));
        Assert.Equal("轻松", game.Host.TextOf("img_ya/txt_ya"));
    }

    [Fact]
    public void A_gauge_once_shown_is_shown_again_at_the_next_start_and_a_new_child_starts_without_it()
    {
        var store = Fixtures.Store(("total_round", 2));
        var game = new GameHarness(store).StartMain();
        game.Main.makeYaValue(30);

        // Round 2 alone would not show the gauge, so it is the stored ya_shown that brings it
        // back.
        var again = new GameHarness(store).StartMain();
        Assert.True(again.Host.Shown("img_ya"));
        Assert.Equal("正常", again.Host.TextOf("img_ya/txt_ya"));

        again.Main.initGame();
        Assert.Equal(0, store.GetInt("ya_shown", -1));
        Assert.False(new GameHarness(store).StartMain().Host.Shown("img_ya"));
    }

    [Fact]
    public void Attributes_and_growth_take_any_sign_and_the_growth_label_keeps_its_plus()
    {
        var store = Fixtures.Store(("total_add_value3", -2));
        var game = new GameHarness(store).StartMain();
        // The plus is a fixed part of the label, hence "+-2".
        Assert.Equal("+-2/回合", game.Host.TextOf("ui_values/attr3/ui_add_value"));

        game.Main.makeBaseValue(2, -15);
        game.Main.makAddValue(0, 4);

        // Attributes start at 10 and growth at 5: 10 - 15 = -5, without a floor at 0, and 5 + 4 =
        // 9.
        Assert.Equal("-5", game.Host.TextOf("ui_values/attr2/ui_base_value"));
        Assert.Equal(-5, store.GetInt("total_base_value2", 0));
        Assert.Equal("+9/回合", game.Host.TextOf("ui_values/attr0/ui_add_value"));
        Assert.Equal(9, store.GetInt("total_add_value0", 0));
        Assert.False(game.Host.Shown("ui_values/attr5/ui_add_value"));
    }
}
