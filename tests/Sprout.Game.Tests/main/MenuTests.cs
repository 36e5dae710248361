/*
 * Presses the buttons around the main screen and checks which panel, notice or tip each leads to
 * under a given round and play phase. Tests start from Fixtures.Store, which has the unlock chain
 * settled, and add the keys that matter; the test of tip 1 uses a bare store because the fixture
 * marks that tip as seen. Some tests change MainCover's static arrays and totals after StartMain,
 * to reach a state without playing up to it. That shared state is why the class belongs to the
 * GameState collection.
 */
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class MenuTests
{
    /// <summary>
    /// The two cases sit on either side of the limit: five completed rounds still bring the notice,
    /// six open the shop.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_shop_opens_once_six_rounds_are_completed(int round, bool opens)
    {
        var game = new GameHarness(Fixtures.Store(("total_round", round), ("total_step", 1), ("is_joy_show", 1))).StartMain();

        game.Host.Click("menu/btn_shop");

        Assert.Equal(opens, game.Host.Shown("ui_shop"));
        Assert.Equal(!opens, game.Host.Shown("ui_ts_info"));
        if (!opens)
        {
            // The notice names the rounds left at which the shop opens, not those left now: 46 - 6
            // = 40, while this child still has 41.
            Assert.Equal("剩余40回合开启", game.Host.TextOf("ui_ts_info/txt"));
            game.Host.Click("ui_ts_info/btn_close");
            Assert.False(game.Host.Shown("ui_ts_info"));
        }
    }

    [Fact]
    public void Before_the_child_has_a_name_the_round_step_asks_for_one()
    {
        // Phase 0 is that of a child still to be named, so the plan button answers with a notice
        // instead of opening the editor.
        var game = new GameHarness(Fixtures.Store(("total_play_index", 0))).StartMain();

        game.Host.Click("menu/btn_plan");
        Assert.True(game.Host.Shown("ui_ts1"));

        game.Host.Click("ui_ts1/btn_close");
        Assert.False(game.Host.Shown("ui_ts1"));
    }

    [Fact]
    public void The_first_tip_leads_to_the_rounds_next_step()
    {
        // Fixtures.Store would mark tip 1 as seen, so a bare store is used and the offers it
        // raises are settled first. With phase 0 the next step is the naming dialog.
        var store = new Sprout.Engine.Services.MemoryPreferences();
        store.SetInt("total_play_index", 0);
        var game = new GameHarness(store).StartMain();
        Fixtures.SettleChain(game);
        Assert.True(game.Host.Shown("ui_tips/img_tip1"));

        game.Host.Click("ui_tips/img_tip1/btn_target");

        Assert.False(game.Host.Shown("ui_tips"));
        Assert.True(game.Host.Shown("ui_name"));
    }

    [Fact]
    public void In_the_schedule_phase_tip_2_leads_to_the_plan_editor_and_tip_3_shows_there_once()
    {
        var store = Fixtures.Store(("total_play_index", 2));
        var game = new GameHarness(store).StartMain();
        Assert.True(game.Host.Shown("ui_tips/img_tip2"));
        // The tip is saved as seen when it appears, before the player reacts to it.
        Assert.Equal(1, store.GetInt("new_game2", 0));

        game.Host.Click("ui_tips/img_tip2/btn_target");
        Assert.True(game.Host.Shown("ui_plan"));
        // The tip's button opens the editor, and opening the editor raises tip 3 in turn, so one
        // click has two results.
        Assert.True(game.Host.Shown("ui_tips/img_tip3"));
        Assert.Equal(1, store.GetInt("new_game3", 0));

        game.Host.Click("ui_tips/img_tip3/bubble/btn_ok");
        game.Host.Click("ui_plan/btn_close");
        // Opening the editor a second time shows that the saved new_game3 keeps tip 3 away.
        game.Host.Click("menu/btn_plan");
        Assert.True(game.Host.Shown("ui_plan"));
        Assert.False(game.Host.Shown("ui_tips"));
    }

    [Fact]
    public void The_course_tip_waits_for_a_course_on_offer_shows_once_and_a_later_tip_replaces_its_picture()
    {
        var store = Fixtures.Store(("total_play_index", 2), ("new_game2", 1));
        var game = new GameHarness(store).StartMain();
        // The fixture store puts the courses on offer, so the array is overwritten after the
        // start. With every course owned, opening the panel must not use up the tip.
        Array.Fill(MainCover.learn_state, LearnState.Owned);

        game.Host.Click("menu/btn_learn");
        Assert.True(game.Host.Shown("ui_learn"));
        Assert.False(game.Host.Shown("ui_tips"));
        game.Host.Click("ui_learn/btn_close");

        // One course back in state 1, on offer, is enough to raise tip 7 at the next opening.
        MainCover.learn_state[3] = 1;
        game.Host.Click("menu/btn_learn");
        Assert.True(game.Host.Shown("ui_tips/img_tip7"));
        Assert.Equal(1, store.GetInt("new_game7", 0));
        game.Host.Click("ui_tips/img_tip7/bubble/btn_ok");
        game.Host.Click("ui_learn/btn_close");

        game.Host.Click("menu/btn_learn");
        Assert.False(game.Host.Shown("ui_tips"));
        game.Host.Click("ui_learn/btn_close");

        game.Host.Click("menu/btn_plan");
        // Tip 3 is still unseen, so the plan editor raises it. Only the third picture may be on,
        // which shows that picture 7 was switched off although both live under ui_tips.
        Assert.Equal([false, false, true, false, false, false, false], Enumerable.Range(1, 7).Select(i => game.Host.Shown($"ui_tips/img_tip{i}")));
    }

    [Fact]
    public void The_expectation_tip_leads_to_the_next_one_which_only_closes()
    {
        var store = Fixtures.Store();
        var game = new GameHarness(store).StartMain();
        // The fixture has the expectations behind it, so nothing raises tip 5 by itself and the
        // test asks for it directly.
        game.Main.dealTips(5);

        game.Host.Click("ui_tips/img_tip5/bubble/btn_ok");
        Assert.True(game.Host.Shown("ui_tips/img_tip6"));
        Assert.Equal(1, store.GetInt("new_game6", 0));

        game.Host.Click("ui_tips/img_tip6/bubble/btn_ok");
        Assert.False(game.Host.Shown("ui_tips"));
    }

    [Fact]
    public void The_markers_show_an_affordable_course_and_a_claimable_expectation_once_they_are_refreshed()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        // Price and target come from the loaded tables, so the test follows changes to their
        // numbers. The second argument is the row, matching learn_state[5] and expect_state[2]
        // below.
        int price = MainCover.learn_data.Int(12, 5);
        int attribute = MainCover.expect_data.Int(13, 2);
        int target = MainCover.expect_data.Int(11, 2);
        // With the other courses owned, the course marker can depend on course 5 alone.
        Array.Fill(MainCover.learn_state, LearnState.Owned);
        MainCover.learn_state[5] = 1;
        MainCover.expect_state[2] = 1;
        // Gold and attribute each start one short of what is needed, so the markers must stay
        // hidden until exactly the needed amount is reached.
        MainCover.total_gold = price - 1;
        MainCover.total_base_value[attribute] = target - 1;

        game.Main.dealNewPoint(0);
        game.Main.dealNewPoint(1);
        Assert.False(game.Host.Shown("menu/btn_learn/img_new_learn"));
        Assert.False(game.Host.Shown("menu/btn_expect/img_new_expect"));

        MainCover.total_gold = price;
        MainCover.total_base_value[attribute] = target;
        // Having the gold does not show the marker by itself; it changes only when dealNewPoint
        // runs again.
        Assert.False(game.Host.Shown("menu/btn_learn/img_new_learn"));
        game.Main.dealNewPoint(0);
        game.Main.dealNewPoint(1);
        Assert.True(game.Host.Shown("menu/btn_learn/img_new_learn"));
        Assert.True(game.Host.Shown("menu/btn_expect/img_new_expect"));
    }

    [Fact]
    public void The_stress_notice_leads_to_the_shop_and_closes()
    {
        var game = new GameHarness(Fixtures.Store(("total_round", 6), ("total_step", 1), ("is_joy_show", 1))).StartMain();
        // The notice is switched on by hand, since only its button is tested here. Round 6
        // matters: the shop would refuse to open any earlier.
        game.Host.Find("ui_ya_info").SetActive(true);

        game.Host.Click("ui_ya_info/btn_shop");

        Assert.False(game.Host.Shown("ui_ya_info"));
        Assert.True(game.Host.Shown("ui_shop"));
    }

    [Fact]
    public void Help_opens_from_the_top_bar_and_closes_with_its_button_or_escape()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();

        game.Host.Click("top_bar/btn_help");
        Assert.True(game.Host.Shown("ui_help0"));
        Assert.Contains("找不同", game.Host.TextOf("ui_help0/view/content/txt"));
        game.Host.Click("ui_help0/btn_close");
        Assert.False(game.Host.Shown("ui_help0"));

        game.Host.Click("top_bar/btn_help");
        game.Host.Press(Sprout.Engine.Input.Key.Escape);
        Assert.False(game.Host.Shown("ui_help0"));
    }

    [Fact]
    public void The_debug_shortcuts_advance_a_round_with_its_growth_or_jump_to_round_40()
    {
        var store = Fixtures.Store(("total_round", 3), ("joy_get_num", 2));
        var game = new GameHarness(store, debug: true).StartMain();

        game.Host.Click("debug_tools/btn_debug");
        // The attributes start at 10 with no stored value, so the shortcut adds 15 to each, more
        // than the 5 of an ordinary round.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(25, store.GetInt("total_base_value" + i, 0)));
        Assert.Equal((4, 3), (store.GetInt("total_round", 0), store.GetInt("joy_get_num", 0)));
        Assert.Contains("total_round = 4", game.Log.Lines);

        game.Host.Click("debug_tools/btn_debug2");
        Assert.Equal(40, store.GetInt("total_round", 0));
        // The label is refreshed by the jump too: 46 - 40 = 6 rounds left.
        Assert.Equal("6", game.Host.TextOf("ui_info/txt_round"));
    }
}
