/*
 * Plays rounds of the main scene through a GameHarness and checks the screen, the saved values and
 * the sounds afterwards. A test seeds a preferences store with a point in a life, starts the scene
 * on it, ends rounds with Fixtures.EndRound, and then reads the host's objects and the same store.
 * Rounds completed are counted in total_round, and 46 of them make a full life unless a test
 * brings its own stage table. MainCover keeps static state that outlives a harness, so the class
 * joins the GameState collection, whose tests xUnit does not run in parallel with one another.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class RoundTests
{
    /// <summary>
    /// The place in the array picks the icon, counted from 1: a 3 at index 4 shows schedule_type5
    /// with "+3". Unchanged attributes leave no gap, so the third row fills no slot at all.
    /// </summary>
    public static TheoryData<int[], string[], string[]> Summaries => new()
    {
        { [0, 0, 0, 0, 3, 0], ["schedule_type5"], ["+3"] },
        { [2, -1, 0, 0, 0, 7], ["schedule_type1", "schedule_type2", "schedule_type6"], ["+2", "-1", "+7"] },
        { [0, 0, 0, 0, 0, 0], [], [] },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void The_summary_shows_each_changed_attribute_in_order_gains_dark_and_losses_red(int[] changes, string[] icons, string[] texts)
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        // The scene must be started first, and the values are copied into the existing static
        // array because makeEndGet takes no arguments.
        changes.CopyTo(MainCover.do_get_value, 0);

        game.Main.makeEndGet();

        Assert.True(game.Host.Shown("ui_end_get"));
        // Slots fill from the front: with three changes img_jl0 to img_jl2 show and img_jl3 to
        // img_jl5 stay hidden.
        for (int k = 0; k < 6; k++)
        {
            Assert.Equal(k < icons.Length, game.Host.Shown("ui_end_get/img_jl" + k));
        }

        for (int k = 0; k < icons.Length; k++)
        {
            var slot = game.Host.Find("ui_end_get/img_jl" + k);
            var text = slot.Find<Text>("txt");
            Assert.Equal((icons[k], texts[k]), (slot.Get<Image>().Sprite, text.Value));
            Assert.Equal(texts[k].StartsWith('-') ? new Color32(255, 0, 0, 255) : new Color32(65, 0, 0, 255), text.Color);
        }
    }

    /// <summary>
    /// A hobby request is earned from the fourth completed round on: ending round 3 makes four
    /// completed and raises 1 to 2, while ending round 2 makes only three and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(7, 3, 4)]
    public void Ending_a_round_advances_it_grows_the_child_and_clears_the_shop(int round, int requests, int requestsAfter)
    {
        // Growth is seeded for attributes 4 and 5 only, one of them negative, and shop slot 1 is
        // left out, so both seeded and absent keys are covered.
        var store = Fixtures.Store(("total_round", round), ("joy_get_num", requests), ("is_joy_show", 1), ("total_step", 1),
            ("total_play_index", 2), ("new_game2", 1), ("shop_has_buy0", 1), ("shop_has_buy2", 1), ("total_add_value4", -3), ("total_add_value5", 2));
        var game = new GameHarness(store).StartMain();

        Fixtures.EndRound(game, 1, 0, 0, 0, 0, 0);

        Assert.False(game.Host.Shown("ui_end_get"));
        Assert.Equal(round + 1, store.GetInt("total_round", 0));
        Assert.Equal(requestsAfter, store.GetInt("joy_get_num", 0));
        Assert.Equal(1, store.GetInt("total_play_index", 0));
        Assert.Equal("ui_game", game.Host.Find("menu/btn_play").Get<Image>().Sprite);
        // The fallback is -1, so a missing key fails: the round's end has to write a 0 for slot 1
        // too.
        Assert.All(new[] { 0, 1, 2 }, i => Assert.Equal(0, store.GetInt("shop_has_buy" + i, -1)));
        // The seeded growths are added to a start of 10, giving 10 - 3 = 7 and 10 + 2 = 12. The
        // four attributes without seeded growth reach 15.
        Assert.Equal([15, 15, 15, 15, 7, 12], Enumerable.Range(0, 6).Select(i => store.GetInt("total_base_value" + i, 0)));
        Assert.Equal("7", game.Host.TextOf("ui_values/attr4/ui_base_value"));
        Assert.Equal((46 - round - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.TextOf("ui_info/txt_round"));
        game.AssertNoFaults();
    }

    [Fact]
    public void Hobbies_are_introduced_once_after_the_fifth_round_with_one_request()
    {
        // Four rounds are already completed, so the next end is the fifth. The 6 requests show
        // that the introduction sets the count to 1 instead of adding to it.
        var store = Fixtures.Store(("total_round", 4), ("joy_get_num", 6));
        var game = new GameHarness(store).StartMain();
        Assert.False(game.Host.Shown("ui_new_info0"));

        Fixtures.EndRound(game);
        Assert.True(game.Host.Shown("ui_new_info0"));
        Assert.Equal((1, 1), (store.GetInt("is_joy_show", 0), store.GetInt("joy_get_num", 0)));
        Assert.True(game.Host.Shown("img_ya"));
        game.Host.Click("ui_new_info0/btn_ok");

        // With is_joy_show now stored as 1 the panel stays closed, and this round's end adds its
        // ordinary request: 1 + 1 = 2.
        Fixtures.EndRound(game);
        Assert.False(game.Host.Shown("ui_new_info0"));
        Assert.Equal(2, store.GetInt("joy_get_num", 0));
    }

    [Fact]
    public void The_stage_rises_only_where_the_age_table_says_and_the_last_round_leads_to_graduation()
    {
        // The numbers are the stages of five rounds, so this life is five rounds long. The panel
        // is due when the stage differs from the round before, which is after the second and
        // fourth ends, and again when the table runs out after the fifth.
        var game = Fixtures.StartWithStages(Fixtures.Store(), 0, 0, 1, 1, 2);
        var host = game.Host;
        var panel = host.Find("ui_level_up/img").Get<Image>();
        Assert.False(host.Shown("ui_level_up"));

        Fixtures.EndRound(game);
        Assert.False(host.Shown("ui_level_up"));
        Assert.Equal(("1岁", "4"), (host.TextOf("ui_info/txt_age"), host.TextOf("ui_info/txt_round")));

        Fixtures.EndRound(game);
        Assert.True(host.Shown("ui_level_up"));
        Assert.Equal(("level_1", "bg_1", "role_1"), (panel.Sprite, host.Find("img_bg").Get<Image>().Sprite, host.Find("ui_body/img_child").Get<Image>().Sprite));
        Assert.Equal(1, game.Store.GetInt("total_step", 0));
        Assert.False(host.Find("as_main0").Get<AudioSource>().IsPlaying);
        Assert.True(host.Find("as_main1").Get<AudioSource>().IsPlaying);
        Assert.Equal(1, game.PlaysOf("as_level"));
        host.Click("ui_level_up/btn_ok");
        Assert.False(host.Shown("ui_level_up"));

        Fixtures.EndRound(game);
        Assert.False(host.Shown("ui_level_up"));

        Fixtures.EndRound(game);
        Assert.Equal(("level_2", "bg_2"), (panel.Sprite, host.Find("img_bg").Get<Image>().Sprite));

        // The room a wide window shows beside the canvas moves on with the stage.
        Assert.Equal("bg_2", game.Engine.Scenes.Active!.Backdrop);
        host.Click("ui_level_up/btn_ok");

        Fixtures.EndRound(game);
        Assert.True(host.Shown("ui_level_up"));
        Assert.Equal("level_5", panel.Sprite);
        // Graduation is stage 5 in memory only; the store keeps 2, the last stage taken from the
        // table.
        Assert.Equal((5, 2), (MainCover.total_step, game.Store.GetInt("total_step", 0)));
        // The two stage rises played as_level once each, and graduation added no play.
        Assert.Equal(2, game.PlaysOf("as_level"));
        game.AssertNoFaults();
    }

    [Fact]
    public void Graduation_shows_no_rounds_left_at_the_age_of_the_last_round_also_after_a_restart()
    {
        // With 45 of 46 rounds completed, one is left.
        var store = Fixtures.Store(("total_round", 45), ("total_step", 4), ("is_joy_show", 1), ("total_play_index", 2), ("new_game2", 1));
        var game = new GameHarness(store).StartMain();
        Assert.Equal(("1", "18岁"), (game.Host.TextOf("ui_info/txt_round"), game.Host.TextOf("ui_info/txt_age")));

        Fixtures.EndRound(game);
        Assert.True(game.Host.Shown("ui_level_up"));
        Assert.Equal(("0", "18岁"), (game.Host.TextOf("ui_info/txt_round"), game.Host.TextOf("ui_info/txt_age")));

        // A second harness on the same store stands for a restart, so graduation has to be
        // recognised from the saved values.
        var restarted = new GameHarness(store).StartMain();
        Assert.True(restarted.Host.Shown("ui_level_up"));
        Assert.Equal(("0", "18岁"), (restarted.Host.TextOf("ui_info/txt_round"), restarted.Host.TextOf("ui_info/txt_age")));
        game.AssertNoFaults();
        restarted.AssertNoFaults();
    }

    [Fact]
    public void A_life_whose_last_round_has_ended_starts_on_graduation_and_its_ending_is_drawn_afresh_each_visit()
    {
        // All 46 rounds are completed, so the scene opens on graduation without a round being
        // played, although the stored stage is 4.
        var game = new GameHarness(Fixtures.Store(("total_round", 46), ("total_step", 4), ("is_joy_show", 1))).StartMain();
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.True(game.Host.Shown("ui_level_up"));
            Assert.Equal("level_5", game.Host.Find("ui_level_up/img").Get<Image>().Sprite);
            Assert.True(game.Host.Find("as_main5").Get<AudioSource>().IsPlaying);

            game.Host.Click("ui_level_up/btn_ok");

            Assert.True(game.Host.Shown("ui_result/img_page0"));
            Assert.True(game.Host.Shown("ui_level_up"));
            // One score_id line is logged per drawing, so the count must be 1 after the first
            // visit and 2 after the second.
            Assert.Equal(visit + 1, game.Log.Lines.Count(l => l.StartsWith("score_id = ", StringComparison.Ordinal)));

            // Leaving for the title and coming back finds the same moment of the life.
            game.Host.LoadScene("MainCG");
            game.Host.LoadScene(MainCover.SCENE_NAME);
        }

        game.AssertNoFaults();
    }
}
