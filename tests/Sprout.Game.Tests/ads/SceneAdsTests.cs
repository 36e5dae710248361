/*
 * Tests SceneAds apart from the main screen, by giving it a scene that only records the calls it
 * receives. Start builds the game on its title, attaches SceneAds to that recorder and steps a
 * second so that the first adverts can load. The tests then count finished games, show adverts
 * through the overlay, or call the show callbacks directly. The recorder's list keeps the order of
 * events, so payment can be checked against the start and end of a video.
 */
using Sprout.Engine.Ads;
using Sprout.Game.ads;
using Sprout.Game.main;

namespace Sprout.Game.Tests.ads;

/// <summary>
/// The advertising code as any scene uses it, here with a stand-in scene: the interstitial after every
/// third finished picture game, and the moments a video comes and goes.
/// </summary>
[Collection(nameof(GameState))]
public sealed class SceneAdsTests
{
    private static (GameHarness Game, SceneAds Ads, StandInScene Scene) Start(AdsMode mode)
    {
        var game = new GameHarness(ads: mode).StartTitle();
        var scene = new StandInScene();
        var ads = new SceneAds(game.Engine, scene);
        ads.Initialize("test");
        // Loading begins with Initialize, so this time must pass after it and before anything is
        // shown.
        game.Host.Step(1);
        return (game, ads, scene);
    }

    [Theory]
    [InlineData(AdsMode.Demo, true)]
    [InlineData(AdsMode.Off, false)]
    public void Every_third_finished_game_brings_the_interstitial_or_asks_for_one_and_the_count_starts_again(AdsMode mode, bool shown)
    {
        var (game, ads, _) = Start(mode);

        int[] counts = new int[4];
        for (int finished = 0; finished < 4; finished++)
        {
            ads.CountFinishedGame();
            game.Host.Frame();
            // Read after each game, so the whole cycle is visible: 1, 2, back to 0 on the third,
            // then 1 again.
            counts[finished] = game.Store.GetInt("chaping_count", -1);
            bool showing = game.Engine.Overlay.Root.TryFind("ads_overlay") != null;
            Assert.Equal(finished == 2 && shown, showing);
            if (showing)
            {
                // The interstitial has to be waited out and closed, or its overlay would still be
                // found on the next pass.
                game.Host.Step(LocalAdsService.InterstitialSeconds + 0.5);
                game.Host.Click("ads_overlay/btn_close");
            }
        }

        Assert.Equal([1, 2, 0, 1], counts);
        Assert.Equal(1, MainCover.chaping_count);
        // With adverts off, the third game's request logs the run's single load error;
        // initialising and the other games log none.
        Assert.Equal(shown ? 0 : 1, game.Log.Lines.Count(l => l.StartsWith("Error loading Ad Unit Interstitial_Android: Unavailable - ", StringComparison.Ordinal)));
        game.AssertNoFaults();
    }

    [Fact]
    public void Testers_runs_count_no_games_and_see_no_interstitial()
    {
        var (game, ads, _) = Start(AdsMode.Demo);
        // Set after Start, because building the harness puts the statics back to their start-up
        // values.
        MainCover.DEBUG_INDEX = 1;

        for (int finished = 0; finished < 3; finished++)
        {
            ads.CountFinishedGame();
        }

        Assert.Null(game.Engine.Overlay.Root.TryFind("ads_overlay"));
        // The key must be absent altogether: a stored 0 would mean that the games had been counted
        // and the count reset.
        Assert.False(game.Store.HasKey("chaping_count"));
    }

    [Fact]
    public void The_scene_hears_when_a_video_comes_and_goes_and_an_interstitial_pays_nothing()
    {
        var (game, ads, scene) = Start(AdsMode.Demo);

        ads.ShowRewardVideo();
        Assert.Equal(["started"], scene.Heard);
        game.Host.Step(1);
        game.Host.Click("ads_overlay/btn_close");
        Assert.Equal(["started", "ended"], scene.Heard);

        // Gives the service time to load the next video after the first was closed early.
        game.Host.Step(1);
        ads.ShowRewardVideo();
        game.Host.Step(LocalAdsService.RewardedSeconds + 0.5);
        game.Host.Click("ads_overlay/btn_close");
        // The payment arrives before the end of the video is announced, and the view closed early
        // contributed none.
        Assert.Equal(["started", "ended", "started", "paid", "ended"], scene.Heard);

        ads.ShowInterstitial();
        game.Host.Step(LocalAdsService.InterstitialSeconds + 0.5);
        game.Host.Click("ads_overlay/btn_close");
        // The count stays at 5, so an interstitial brings no start or end call either.
        Assert.Equal(5, scene.Heard.Count);
    }

    [Fact]
    public void A_service_that_reports_one_view_twice_or_an_end_with_no_start_is_paid_once_and_never()
    {
        var (_, ads, scene) = Start(AdsMode.Instant);
        string video = SceneAds.Rewarded.Id;

        // Of the four completions only the second pays: the first has no start before it, the
        // third repeats a view already paid, and the last ends as Unknown.
        ads.onAdShowComplete(video, AdCompletion.Completed);
        ads.onAdShowStart(video);
        ads.onAdShowComplete(video, AdCompletion.Completed);
        ads.onAdShowComplete(video, AdCompletion.Completed);
        ads.onAdShowStart(video);
        ads.onAdShowComplete(video, AdCompletion.Unknown);

        Assert.Equal(1, scene.Heard.Count(heard => heard == "paid"));
    }

    private sealed class StandInScene : IAdsScene
    {
        /// <summary>
        /// Notices from makeTS land in the same list under their own text, so an unexpected one
        /// would break the sequence comparisons.
        /// </summary>
        public List<string> Heard { get; } = new();

        public void videoSuccess() => Heard.Add("paid");

        public void makeTS(string t_str) => Heard.Add(t_str);

        public void VideoStarted() => Heard.Add("started");

        public void VideoEnded() => Heard.Add("ended");
    }
}
