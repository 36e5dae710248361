/*
 * Runs the real main screen headlessly and checks what a rewarded video pays, refuses or leaves
 * alone. Most tests open the free-currency panel through AtFreeCurrency, click a video button,
 * then let the advert finish at once (Instant), play in an overlay that must be waited out and
 * closed (Demo), or stay unavailable (Off). Results are read from the store, so that saved
 * progress is checked as well as the text on screen. The last tests skip the advert service and
 * call the main screen's seeVideoWarn and seeVideoSuccess directly. Time moves only through Step
 * and Frame, so their order before each assertion matters.
 */
using Sprout.Engine.Ads;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.ads;

/// <summary>Rewarded videos on the main screen: each completed view pays its one reward, and every button keeps working.</summary>
[Collection(nameof(GameState))]
public sealed class RewardedVideoTests
{
    /// <summary>
    /// Index 0 of the panel is the gold video; the diamond video is btn_buy1.
    /// </summary>
    private const string GoldVideo = "ui_buy_all/btn_buy0";
    private const string NotReady = "广告加载中，请重试！";

    /// <summary>The main screen with its adverts answered and loaded, and the free-currency panel open.</summary>
    private static GameHarness AtFreeCurrency(AdsMode ads, params (string Key, int Value)[] values)
    {
        // The second stepped here lets the first advert load. Without it a Demo request is
        // refused, as the test of a request before the first load shows.
        var game = new GameHarness(Store(values), ads: ads).StartMain();
        game.Host.Step(1);
        game.Host.Click("top_bar/gold");
        return game;
    }

    /// <summary>
    /// Works only in Demo mode with a video already showing, because it clicks the overlay's close
    /// button.
    /// </summary>
    private static void WatchToTheEnd(GameHarness game)
    {
        // The half second beyond the video's length makes the close count as a completed view;
        // closing sooner pays nothing.
        game.Host.Step(LocalAdsService.RewardedSeconds + 0.5);
        game.Host.Click("ads_overlay/btn_close");
        game.Host.Frame();
    }

    /// <summary>
    /// The -1 default sets a count that was never saved apart from a count of 0, while gold that
    /// was never saved reads as 0.
    /// </summary>
    private static (int Gold, int Left) Gold(GameHarness game) => (game.Store.GetInt("total_gold", 0), game.Store.GetInt("free_gold_num", -1));

    [Fact]
    public void Each_completed_video_pays_once_and_the_button_works_again_in_the_same_scene()
    {
        // Each video pays 100 gold and uses up one of the day's views: 0 and 10 become 100 and 9,
        // then 200 and 8.
        var game = AtFreeCurrency(AdsMode.Instant, ("free_gold_num", 10));

        game.Host.Click(GoldVideo);
        game.Host.Frame();
        Assert.Equal((100, 9), Gold(game));
        Assert.Equal("今日: 9/10", game.Host.TextOf("ui_buy_all/txt_free_num0"));

        // The scene is not reloaded between the clicks, so a request left pending by the first
        // view would show up here.
        game.Host.Click(GoldVideo);
        game.Host.Frame();
        Assert.Equal((200, 8), Gold(game));
        Assert.Equal("200", game.Host.TextOf("top_bar/gold/txt_gold"));
        Assert.False(game.Host.Shown("ui_ts_info"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_one_watched_to_the_end_pays()
    {
        // Demo mode is needed because an Instant advert completes before it could be closed early.
        var game = AtFreeCurrency(AdsMode.Demo, ("free_gold_num", 10));

        game.Host.Click(GoldVideo);
        // One second is short of the full length, so closing now ends the view without completing
        // it. The step after the close gives the next video time to load.
        game.Host.Step(1);
        game.Host.Click("ads_overlay/btn_close");
        game.Host.Step(1);
        Assert.Equal((0, 10), Gold(game));

        game.Host.Click(GoldVideo);
        WatchToTheEnd(game);
        Assert.Equal((100, 9), Gold(game));
        game.AssertNoFaults();
    }

    [Fact]
    public void With_adverts_off_every_request_is_told_to_wait_and_nothing_is_paid()
    {
        var game = AtFreeCurrency(AdsMode.Off, ("free_gold_num", 10));

        // The second pass proves that a refused request leaves the button usable; the notice is
        // closed in between so that its return is a new one.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Host.Click(GoldVideo);
            game.Host.Step(1);
            Assert.Equal(NotReady, game.Host.TextOf("ui_ts_info/txt"));
            game.Host.Click("ui_ts_info/btn_close");
        }

        Assert.Equal((0, 10), Gold(game));
        Assert.Null(game.Engine.Overlay.Root.TryFind("ads_overlay"));
    }

    [Fact]
    public void A_request_before_the_first_load_is_told_to_wait_and_the_next_one_shows_the_video()
    {
        // No time is stepped after the main screen loads, so the Demo advert is not ready at the
        // first click.
        var game = new GameHarness(Store(), ads: AdsMode.Demo).StartMain();
        game.Host.Click("top_bar/gold");

        game.Host.Click(GoldVideo);
        Assert.Equal(NotReady, game.Host.TextOf("ui_ts_info/txt"));
        // The wanted reward is recorded even though the request was refused, but the video appears
        // only after another click.
        Assert.Equal(VideoReward.Gold, MainCover.video_index);
        game.Host.Click("ui_ts_info/btn_close");

        game.Host.Step(1);
        game.Host.Click(GoldVideo);
        Assert.True(game.Host.Engine.TryFind("ads_overlay")?.ActiveInHierarchy);
        WatchToTheEnd(game);
        // No free_gold_num was given here, so 9 left after one view also shows that the count
        // began at 10.
        Assert.Equal((100, 9), Gold(game));
    }

    [Fact]
    public void A_show_that_fails_is_told_to_wait_pays_nothing_and_the_next_request_works()
    {
        var game = AtFreeCurrency(AdsMode.Instant, ("free_gold_num", 10));

        // Another scene's advertising used the one load the service held.
        game.Engine.Ads.Show(SceneAds.Rewarded, new IgnoringListener());
        // The advert looked loaded to the game, but the show above spent it, so this request fails
        // at showing and not at loading.
        game.Host.Click(GoldVideo);
        game.Host.Frame();
        Assert.Equal(NotReady, game.Host.TextOf("ui_ts_info/txt"));
        Assert.Equal((0, 10), Gold(game));
        game.Host.Click("ui_ts_info/btn_close");

        // A short step is enough for the Instant service to load a replacement.
        game.Host.Step(0.1);
        game.Host.Click(GoldVideo);
        game.Host.Frame();
        Assert.Equal((100, 9), Gold(game));
        game.AssertNoFaults();
    }

    [Fact]
    public void Two_requests_before_a_view_ends_pay_only_the_latest_and_only_once()
    {
        var game = AtFreeCurrency(AdsMode.Demo, ("free_gold_num", 10), ("free_diamond_num", 10));

        game.Host.Click(GoldVideo);
        // The call goes straight to the main screen while the gold video is still up, replacing
        // the reward to be paid.
        game.Main.ShowRewardVideo(VideoReward.Diamonds);
        WatchToTheEnd(game);
        // Extra time after the close would let a second payment surface before the balances are
        // read.
        game.Host.Step(1);

        Assert.Equal((0, 10), Gold(game));
        Assert.Equal((10, 9), (game.Store.GetInt("total_diamond", 0), game.Store.GetInt("free_diamond_num", -1)));
        Assert.Equal("10", game.Host.TextOf("top_bar/diamond/txt_diamond"));
    }

    [Fact]
    public void A_video_that_ends_after_its_scene_has_gone_pays_nothing()
    {
        var game = AtFreeCurrency(AdsMode.Demo, ("free_gold_num", 10));
        game.Host.Click(GoldVideo);

        // The advert overlay belongs to the engine and not to the scene, so it is still there to
        // be closed after the scene changes.
        game.Host.LoadScene("MainCG");
        WatchToTheEnd(game);

        Assert.Equal((0, 10), Gold(game));
        // The statics outlive the scene, so the balance in memory is checked along with the stored
        // one.
        Assert.Equal(0, MainCover.total_gold);
        game.AssertNoFaults();
    }

    [Fact]
    public void The_stamina_video_gives_fifty_up_to_the_cap_and_the_panel_then_says_stamina_is_full()
    {
        // 70 plus 50 would be 120, so the cap of 100 decides the result.
        var store = Store(("power_num", 70));
        var game = new GameHarness(store).StartMain();
        game.Host.Step(0.1);
        game.Host.Click("top_bar/power");

        game.Host.Click("ui_buy_power/buy_layer/row_video/btn_video");
        game.Host.Frame();

        Assert.Equal(("100/100", 100), (game.Host.TextOf("top_bar/power/txt_power"), store.GetInt("power_num", -1)));
        Assert.True(game.Host.Shown("ui_buy_power/txt_max"));
        Assert.False(game.Host.Shown("ui_buy_power/buy_layer"));
    }

    [Fact]
    public void The_last_diamond_video_of_the_day_greys_its_button()
    {
        // One view is left: 5 diamonds become 15 and the count falls from 1 to 0, which swaps the
        // button's sprite and stops it taking clicks.
        var game = AtFreeCurrency(AdsMode.Instant, ("free_diamond_num", 1), ("total_diamond", 5));

        game.Host.Click("ui_buy_all/btn_buy1");
        game.Host.Frame();

        var button = game.Host.Find("ui_buy_all/btn_buy1");
        Assert.Equal((15, 0), (game.Store.GetInt("total_diamond", 0), game.Store.GetInt("free_diamond_num", -1)));
        Assert.Equal(("今日: 0/10", "btn_ads_demond0", false), (game.Host.TextOf("ui_buy_all/txt_free_num1"), button.Get<Image>().Sprite, button.Get<Button>().Interactable));
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void A_video_for_a_hobby_request_spends_the_request_and_grants_the_hobby_by_its_chance(int draw, bool granted)
    {
        // The scripted generator gives the same draw each time. Against a chance of 50, a draw of
        // 49 grants the hobby and 50 does not.
        var store = Store(("joy_get_num", 3), ("total_round", 5), ("is_joy_show", 1), ("total_base_value5", 99), ("new_game7", 1));
        var game = new GameHarness(store, random: new ScriptedRandom(draw)).StartMain();
        game.Host.Click("menu/btn_learn");
        game.Host.Click("ui_learn/btn_top1");
        game.Host.Click("ui_learn/view/ui_learn_content/btn_joy0/btn_get");
        // Set after the clicks, so that nothing the panels do while opening can replace the chance
        // under test.
        MainCover.want_video_rand = 50;

        game.Main.ShowRewardVideo(VideoReward.HobbyRequest);
        game.Host.Frame();

        // The request is spent whatever the draw: 3 becomes 2, in memory and in the store alike.
        Assert.Equal((2, 2), (MainCover.joy_get_num, store.GetInt("joy_get_num", -1)));
        // State 2 is an owned hobby; 1 is one still on offer, which can be requested again.
        Assert.Equal(granted ? 2 : 1, store.GetInt("joy_state0", -1));
        Assert.Equal(granted, game.Host.Shown("ui_get_learn"));
        Assert.False(game.Host.Shown("ui_want_joy"));
        Assert.Equal(!granted, game.Host.Shown("ui_ts_info"));
        if (!granted)
        {
            Assert.Equal("索取失败", game.Host.TextOf("ui_ts_info/txt"));
        }
    }

    [Theory]
    [InlineData("1", "观看视频失败！请检查网络！")]
    [InlineData("0", "请观看完整视频！")]
    [InlineData("2", null)]
    [InlineData("x", null)]
    public void A_warning_reported_from_outside_names_what_went_wrong(string code, string? notice)
    {
        var game = new GameHarness(Store()).StartMain();

        game.Main.seeVideoWarn(code);

        Assert.Equal(notice != null, game.Host.Shown("ui_ts_info"));
        if (notice != null)
        {
            Assert.Equal(notice, game.Host.TextOf("ui_ts_info/txt"));
        }

        // Code 2 is logged without a notice, while text that is no number is neither logged nor
        // allowed to throw.
        Assert.Equal(code != "x", game.Log.Lines.Contains("seeVideoWarn = " + code));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_reward_reported_from_outside_pays_by_its_code_and_starts_the_music_again()
    {
        var game = new GameHarness(Store(("free_gold_num", 10))).StartMain();
        // The music may already have played during start-up, so the count is compared with this
        // one and not with zero.
        int plays = game.PlaysOf("as_main0");

        game.Main.seeVideoSuccess("2");

        Assert.Equal((100, 9), Gold(game));
        Assert.Equal(plays + 1, game.PlaysOf("as_main0"));
    }

    /// <summary>
    /// Lets a test spend the loaded advert without the main screen hearing anything of that show.
    /// </summary>
    private sealed class IgnoringListener : IAdsShowListener
    {
        public void OnShowStart(string placement)
        {
        }

        public void OnShowClick(string placement)
        {
        }

        public void OnShowFailure(string placement, AdsError error, string message)
        {
        }

        public void OnShowComplete(string placement, AdCompletion completion)
        {
        }
    }
}
