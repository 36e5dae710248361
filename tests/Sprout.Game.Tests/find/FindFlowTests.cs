/*
 * Plays the picture game against its clock: the way in from the main screen, time running out, the
 * offer to continue, the summary and the return to the schedule. Most tests come in through
 * FindFixtures.Enter, which refills the round table and presses the play button, then move time on
 * with Host.Step. Game time is one ready second, the seconds of the round, and one more second at
 * 00:00, so a round of 2 seconds ends 4 seconds after entry. Steps such as 3.9 and 4.1 therefore
 * stand just before and just after a change. The controller and MainCover hold static state, which
 * is why the class belongs to the GameState collection.
 */
using Sprout.Engine.Ads;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.main;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>The picture game's clock, the end of its time with the offer of a continue, the summary and the way back.</summary>
[Collection(nameof(GameState))]
public sealed class FindFlowTests
{
    /// <summary>
    /// With the ready second, the first counted second ends at 2.0, so 1.9 still reads 01:30. After
    /// 1.9 + 9.2 = 11.1 seconds ten have been counted, which gives 01:20.
    /// </summary>
    [Fact]
    public void The_play_button_spends_five_stamina_and_the_clock_counts_whole_seconds_after_the_ready_second()
    {
        var game = Enter(seconds: 90, differences: 4);
        Assert.Equal((ZarovevOzid.SCENE_NAME, 95), (game.Engine.Scenes.ActiveName, game.Store.GetInt("power_num", -1)));
        Assert.Equal("01:30", Clocked(game));
        Assert.True(game.Host.Shown("txt_add_time"));

        game.Host.Step(1.9);
        Assert.Equal("01:30", Clocked(game));
        Assert.False(game.Host.Shown("txt_add_time"));

        // A second is 50 fixed ticks: ten of them run out with the eleventh second, not a fifth of one later.
        game.Host.Step(9.2);
        Assert.Equal("01:20", Clocked(game));
        game.AssertNoFaults();
    }

    /// <summary>The differences left when the time runs out, and the draw that decides between 2 and 3 left.</summary>
    [Theory]
    [InlineData(2, 1, 0, false)] // one left: the summary at once, whatever the draw
    [InlineData(3, 1, 49, true)] // two left, a draw below 50: the offer
    [InlineData(3, 1, 50, false)]
    [InlineData(4, 1, 50, false)] // three left
    [InlineData(5, 0, 99, true)] // five left: the offer, whatever the draw
    public void When_the_time_runs_out_the_differences_left_decide_between_the_summary_and_a_continue(int differences, int found, int draw, bool offer)
    {
        var game = Enter(seconds: 2, differences, random: new ScriptedRandom(draw));
        // With found at 0 the last index is -1, so nothing is clicked and all differences remain.
        Find(game, 0, found - 1);

        // 00:00 stays on screen for a whole second before the time is up.
        game.Host.Step(3.9);
        Assert.Equal(("00:00", false, false), (Clocked(game), game.Host.Shown(Offer), game.Host.Shown(Summary)));
        game.Host.Step(0.2);

        Assert.Equal((offer, !offer), (game.Host.Shown(Offer), game.Host.Shown(Summary)));
        // Time stands still behind the offer as well as behind the summary, so the clock cannot
        // run on under either.
        Assert.Equal(0, game.Engine.Time.TimeScale);
        Assert.Equal("00:00", Clocked(game));
        game.AssertNoFaults();
    }

    /// <summary>
    /// The diamond case starts with exactly the price of 10 and the video case with none, so both
    /// must end at 0.
    /// </summary>
    [Theory]
    [InlineData("btn_diamond", 10)]
    [InlineData("btn_video", 0)]
    public void A_continue_gives_thirty_seconds_once_and_the_next_time_out_opens_an_empty_summary(string button, int diamonds)
    {
        var game = Enter(seconds: 2, differences: 5, values: ("total_diamond", diamonds));
        // No difference has been found, and five left bring the offer without depending on a draw.
        game.Host.Step(4.1);
        Assert.Contains("还差5处不同", game.Host.TextOf(Offer + "/txt"));

        game.Host.Click(Offer + "/" + button);
        game.Host.Frame();

        Assert.Equal(("00:30", false, 1f), (Clocked(game), game.Host.Shown(Offer), game.Engine.Time.TimeScale));
        Assert.Equal(0, game.Store.GetInt("total_diamond", -1));
        // The added time has no ready second: 30 seconds and the one at 00:00 make 31, and 31.1 is
        // just past it. Five are still missing, which would bring an offer the first time, but a
        // game gets one continue.
        game.Host.Step(31.1);
        Assert.Equal((false, true), (game.Host.Shown(Offer), game.Host.Shown(Summary)));
        Assert.True(game.Host.Shown(Summary + "/txt_none"));
        // Nothing was found, so all twelve badges must be hidden and txt_none stands in their
        // place.
        Assert.All(Enumerable.Range(0, 12), k => Assert.False(game.Host.Shown($"{Summary}/img_jl{k}")));
        Assert.Equal("找到了 0/5 处不同", game.Host.TextOf(Summary + "/txt_title"));
    }

    [Fact]
    public void Nine_diamonds_do_not_pay_for_a_continue_and_the_offer_stays_with_the_clock_held()
    {
        // Nine is one below the price of 10, the nearest amount that must be refused.
        var game = Enter(seconds: 2, differences: 5, values: ("total_diamond", 9));
        game.Host.Step(4.1);

        game.Host.Click(Offer + "/btn_diamond");

        Assert.Equal("钻石不足", game.Host.TextOf("ui_ts_info/txt"));
        game.Host.Click("ui_ts_info/btn_close");
        // Closing the notice must leave the offer as it was: no diamonds taken, time scale still 0
        // and no seconds added.
        Assert.Equal((true, 0f, 9, "00:00"), (game.Host.Shown(Offer), game.Engine.Time.TimeScale, game.Store.GetInt("total_diamond", -1), Clocked(game)));

        game.Host.Click(Offer + "/btn_give_up");
        Assert.Equal((false, true), (game.Host.Shown(Offer), game.Host.Shown(Summary)));
    }

    [Fact]
    public void The_last_find_opens_the_summary_a_second_later_and_its_button_leads_to_the_schedule()
    {
        var game = Enter(seconds: 4, differences: 2);
        // One ready second and one counted second have passed by 2.05, which leaves 3 of the 4.
        game.Host.Step(2.05);
        Assert.Equal("00:03", Clocked(game));

        Find(game, 0, 1);
        // The summary waits a second after the last find: 0.9 is too early and 0.9 + 0.2 = 1.1 is
        // past it. The hint button is already off in between, as nothing is left to point out.
        game.Host.Step(0.9);
        Assert.False(game.Host.Shown(Summary));
        Assert.False(game.Host.Find(Hint).Get<Button>().Interactable);
        game.Host.Step(0.2);

        Assert.True(game.Host.Shown(Summary));
        // The clock still reads 00:03 although more than a second has gone by, so the last find
        // has to stop it at once.
        Assert.Equal(("全部找到啦！", "00:03"), (game.Host.TextOf(Summary + "/txt_title"), Clocked(game)));
        Assert.Equal(("schedule_type1", "+4"), (game.Host.Find(Summary + "/img_jl0").Get<Image>().Sprite, game.Host.TextOf(Summary + "/img_jl0/txt")));
        Assert.False(game.Host.Shown(Summary + "/img_jl1"));
        // Two finds at 2 IQ each add 4 to the starting 10, and the summary shows them as one badge
        // of +4.
        Assert.Equal(14, game.Store.GetInt("total_base_value0", -1));

        game.Host.Click(Summary + "/btn_ok");
        game.Host.Settle();

        // Leaving has to set the time scale back to 1, because the summary held it at 0 and the
        // main screen would otherwise stand still.
        Assert.Equal((MainCover.SCENE_NAME, 2, 1f), (game.Engine.Scenes.ActiveName, game.Store.GetInt("total_play_index", -1), game.Engine.Time.TimeScale));
        Assert.Equal("ui_plan", game.Host.Find("menu/btn_play").Get<Image>().Sprite);
        Assert.Equal("14", game.Host.TextOf("ui_values/attr0/ui_base_value"));
        game.AssertNoFaults();
    }

    /// <summary>The finds are paid when the summary opens, so a window closed there comes back to the round's schedule without a second charge.</summary>
    [Fact]
    public void A_game_left_on_its_summary_reopens_at_the_schedule_with_the_stamina_it_had()
    {
        var game = Enter(seconds: 60, differences: 4);
        FindAllToSummary(game, 4);

        // A second harness on the same store plays the part of a restart: only what was saved
        // before the summary's button was pressed can be found again.
        var reopened = new GameHarness(game.Store).StartMain();

        // Four finds at 2 IQ make 10 + 8 = 18, and stamina stays at the 95 left by the first
        // entry.
        Assert.Equal((RoundPhase.Schedule, 95, 18), (MainCover.total_play_index, MainCover.power_num, MainCover.total_base_value[0]));
        Assert.Equal("ui_plan", reopened.Host.Find("menu/btn_play").Get<Image>().Sprite);
        reopened.AssertNoFaults();
    }

    [Fact]
    public void The_summary_lists_each_kind_won_once_with_its_total_in_kind_order()
    {
        // Of four finds, the first three draw IQ and the last gold.
        var draws = new Queue<int>([0, 0, 0, 1]);
        // The random source reads this flag at the moment of a draw. While it is false, draws made
        // on the way in get the minimum and leave the queue alone; afterwards a fifth draw would
        // throw on the empty queue.
        bool finding = false;
        var game = Enter(seconds: 60, differences: 4, rewards: Rewards((0, 2), (11, 50)), random: new ScriptedRandom((min, _) => finding ? draws.Dequeue() : min));
        finding = true;

        game.Host.Step(1);
        Find(game, 0, 3);
        game.Host.Step(1.1);

        var shown = Enumerable.Range(0, 12).Where(k => game.Host.Shown($"{Summary}/img_jl{k}")).ToList();
        // Badges fill up from slot 0 whatever the kind, so gold, kind 11, takes slot 1 right after
        // IQ. A draw of 1 likewise means the second kind that pays, not kind 1.
        Assert.Equal([0, 1], shown);
        // Three finds at 2 IQ are added up into one badge of +6, while the single gold find keeps
        // its 50.
        Assert.Equal(("schedule_type1", "+6"), (game.Host.Find(Summary + "/img_jl0").Get<Image>().Sprite, game.Host.TextOf(Summary + "/img_jl0/txt")));
        Assert.Equal(("schedule_type16", "+50"), (game.Host.Find(Summary + "/img_jl1").Get<Image>().Sprite, game.Host.TextOf(Summary + "/img_jl1/txt")));
        Assert.False(game.Host.Shown(Summary + "/txt_none"));

        // Two badges of a row of four sit in its middle.
        var (left, right) = (game.Host.Find(Summary + "/img_jl0").CanvasRect().Center.X, game.Host.Find(Summary + "/img_jl1").CanvasRect().Center.X);
        // The midpoint between the two badges is compared with the summary's centre to one decimal
        // place, which leaves room for float rounding.
        Assert.Equal(game.Host.Find(Summary).CanvasRect().Center.X, (left + right) / 2, 1);
        Assert.Equal((16, 50), (game.Store.GetInt("total_base_value0", -1), game.Store.GetInt("total_gold", -1)));
    }

    /// <summary>After the summary nothing restarts the clock, nothing is counted twice and no late reward changes the game.</summary>
    [Fact]
    public void A_finished_game_is_final_whatever_comes_after_its_summary()
    {
        // With a single difference left unfound, running out of time leads to the summary without
        // an offer.
        var game = Enter(seconds: 2, differences: 1);
        game.Host.Step(4.1);
        Assert.True(game.Host.Shown(Summary));
        Assert.Equal(1, game.Store.GetInt("chaping_count", -1));
        foreach (var covered in new[] { "top_bar/btn_pause", "top_bar/btn_help", Hint, Spot(0) })
        {
            // The summary has to cover these controls, so a finger aimed at them does not reach
            // them.
            Assert.False(game.Engine.Input.Aim(game.Host.Find(covered)).Reaches, covered);
        }

        // The calls below go straight to the controller, past the covered buttons, as a late
        // callback could; each must leave the finished game alone.
        var controller = Controller;
        controller.btnHelp();
        controller.btnHelp_close();
        controller.btnPause(0);
        controller.btnPause(1);
        controller.seeVideoSuccess_game("111");
        controller.seeVideoSuccess_game("110");
        controller.seeVideoWarn_game("0");
        controller.video_success("1");
        controller.dealLose();
        controller.dealEnd();
        game.Host.Step(2);

        // The second dealEnd must not raise chaping_count again, and none of the help, pause or
        // video calls may set time going or change the clock.
        Assert.Equal((0f, "00:00", 1), (game.Engine.Time.TimeScale, Clocked(game), game.Store.GetInt("chaping_count", -1)));
        Assert.False(game.Host.Shown(Offer));
        Assert.DoesNotContain(ZarovevOzid.press_list, press => press.Node.Find("img_tishi").ActiveSelf);
        game.AssertNoFaults();
    }

    /// <summary>
    /// A count of 2 becomes the third finished game, which shows the interstitial and starts again
    /// at 0; a count of 0 merely goes up to 1.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 1)]
    public void Every_third_finished_game_brings_the_interstitial(int finishedBefore, bool shown, int counted)
    {
        var game = Enter(seconds: 2, differences: 1, ads: AdsMode.Demo, values: ("chaping_count", finishedBefore));

        game.Host.Step(4.1);

        Assert.True(game.Host.Shown(Summary));
        Assert.Equal(shown, game.Engine.Overlay.Root.TryFind("ads_overlay") != null);
        Assert.Equal(counted, game.Store.GetInt("chaping_count", -1));
    }

    /// <summary>
    /// Five is exactly the price and leaves 0. Four is one short: the scene stays, nothing is taken
    /// and the panel for buying stamina opens.
    /// </summary>
    [Theory]
    [InlineData("menu/btn_play", 5, true)]
    [InlineData("menu/btn_plan", 5, true)]
    [InlineData("menu/btn_play", 4, false)]
    public void The_way_in_takes_five_stamina_or_offers_more_and_stays(string button, int power, bool enters)
    {
        // Enter is not used here, because the press itself is under test and may be refused.
        var game = new GameHarness(economy.EconomyFixtures.Store(("first_in_find", 1), ("power_num", power))).StartMain();

        game.Host.Click(button);
        game.Host.Settle();

        Assert.Equal(enters ? ZarovevOzid.SCENE_NAME : MainCover.SCENE_NAME, game.Engine.Scenes.ActiveName);
        Assert.Equal(enters ? 0 : 4, game.Store.GetInt("power_num", -1));
        Assert.Equal(!enters, game.Host.Shown("ui_buy_power"));
    }

    [Fact]
    public void Two_taps_on_the_play_button_in_one_frame_spend_stamina_once()
    {
        var game = new GameHarness(economy.EconomyFixtures.Store(("first_in_find", 1))).StartMain();
        // The point is worked out once before the taps, so both land on the same spot whatever the
        // first one sets off.
        var play = game.Engine.Input.Aim(game.Host.Find("menu/btn_play")).Point;

        for (int tap = 0; tap < 2; tap++)
        {
            // No frame runs between the two taps, so both are waiting when the next frame handles
            // input. A second charge would leave 90 instead of 95.
            game.Engine.Input.PointerDown(play);
            game.Engine.Input.PointerUp(play);
        }

        game.Host.Frame();
        game.Host.Settle();

        Assert.Equal((ZarovevOzid.SCENE_NAME, 95), (game.Engine.Scenes.ActiveName, game.Store.GetInt("power_num", -1)));
    }
}
