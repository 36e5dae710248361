/*
 * Drives the local advert service through a headless host and compares the callbacks it makes, in
 * order, with an expected list. `Start` builds an engine in one `AdsMode`, loads a placement and
 * steps the host, so a test begins once the load has been answered. The tests then show the
 * advert, advance time, click the overlay's close button and read `Listener.Heard`. The caller
 * owns the fixture that `Start` returns and must dispose it.
 */
using Sprout.Engine.Ads;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Services;

public sealed class LocalAdsTests
{
    private static readonly AdPlacement Video = new("Rewarded_Android", AdFormat.Rewarded);
    private static readonly AdPlacement Interstitial = new("Interstitial_Android", AdFormat.Interstitial);

    /// <summary>
    /// Listens for loads and shows in one list, so the order between the two kinds of callback can
    /// be checked as well.
    /// </summary>
    private sealed class Listener : IAdsLoadListener, IAdsShowListener
    {
        public List<string> Heard { get; } = new();

        public void OnAdLoaded(string placement) => Heard.Add("loaded");

        public void OnAdFailedToLoad(string placement, AdsError error, string message) => Heard.Add("load failed");

        public void OnShowStart(string placement) => Heard.Add("start");

        public void OnShowClick(string placement) => Heard.Add("click");

        /// <summary>
        /// The error's enum name becomes part of the text, which is how `NotReady` and
        /// `AlreadyShowing` are told apart in the expected lists.
        /// </summary>
        public void OnShowFailure(string placement, AdsError error, string message) => Heard.Add("show failed: " + error);

        public void OnShowComplete(string placement, AdCompletion completion) => Heard.Add(completion.ToString());
    }

    private static (EngineFixture Fixture, Listener Listener) Start(AdsMode mode, AdPlacement? placement = null)
    {
        var fixture = new EngineFixture(mode);
        var listener = new Listener();
        fixture.Engine.Ads.Load(placement ?? Video, listener);
        // The load's answer arrives as the host steps; without this step a test would show an
        // advert whose load had not been answered.
        fixture.Host.Step(1);
        return (fixture, listener);
    }

    /// <summary>
    /// With `Off` the load fails, so the show that follows has nothing ready and fails with
    /// `NotReady`. With `Instant` the show completes without a click on any overlay.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Off, new[] { "load failed", "show failed: NotReady" })]
    [InlineData(AdsMode.Instant, new[] { "loaded", "start", "Completed" })]
    public void Off_fails_every_load_and_instant_completes_at_once(AdsMode mode, string[] heard)
    {
        var (fixture, listener) = Start(mode);
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.Ads.Show(Video, listener);
        host.Step(0.1);
        Assert.Equal(heard, listener.Heard);
    }

    /// <summary>
    /// The two times lie on either side of the countdown: closing after 1 second is a skip, closing
    /// after 6 seconds counts as completed.
    /// </summary>
    [Theory]
    [InlineData(1.0, "Skipped")]
    [InlineData(6.0, "Completed")]
    public void A_demo_advert_closed_before_its_countdown_ends_is_skipped(double watched, string outcome)
    {
        var (fixture, listener) = Start(AdsMode.Demo);
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.Ads.Show(Video, listener);
        host.Engine.Time.TimeScale = 0; // a paused game does not stop the advert
        host.Step(watched);
        host.Click("ads_overlay/btn_close");
        Assert.Equal(["loaded", "start", outcome], listener.Heard);
        Assert.Null(host.Engine.Overlay.Root.TryFind("ads_overlay"));
    }

    [Fact]
    public void The_demo_advert_shows_the_given_words_and_the_ready_text_once_its_countdown_ends()
    {
        var words = EngineFixture.Texts;
        var (fixture, listener) = Start(AdsMode.Demo);
        using var _ = fixture;
        fixture.Engine.Ads.Show(Video, listener);
        var overlay = fixture.Engine.Overlay.Root.Find("ads_overlay");
        string Label(string path) => overlay.Find(path).Get<Text>().Value;
        // The countdown has not run yet, so the close button still carries the skip wording; after
        // the 6 second step below, it reads as the close wording.
        Assert.Equal([words.AdvertTitle, words.AdvertNote, words.AdvertSkip], new[] { "txt_title", "txt_note", "btn_close/txt" }.Select(Label));

        fixture.Host.Step(6);
        Assert.Equal((words.AdvertReady, words.AdvertClose), (Label("txt_countdown"), Label("btn_close/txt")));
    }

    [Fact]
    public void An_interstitial_closes_only_once_its_countdown_has_run_and_esc_never_reaches_the_scene_beneath()
    {
        var (fixture, listener) = Start(AdsMode.Demo, Interstitial);
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.Ads.Show(Interstitial, listener);
        Assert.Equal(EngineFixture.Texts.AdvertInterstitialNote, host.Engine.Overlay.Root.Find("ads_overlay/txt_note").Get<Text>().Value);

        // One second is left on the countdown, so neither the click nor Escape may remove the
        // overlay. The later step of 1.1 brings the total to 0.1 past `InterstitialSeconds`, and
        // the same click then closes it as `Completed`.
        host.Step(LocalAdsService.InterstitialSeconds - 1);
        host.Click("ads_overlay/btn_close");
        host.Press(Input.Key.Escape);
        Assert.NotNull(host.Engine.Overlay.Root.TryFind("ads_overlay"));

        host.Step(1.1);
        host.Click("ads_overlay/btn_close");
        Assert.Equal(["loaded", "start", "Completed"], listener.Heard);
        Assert.Null(host.Engine.Overlay.Root.TryFind("ads_overlay"));
    }

    [Fact]
    public void A_placement_holds_one_load_a_load_serves_one_show_and_a_second_show_meanwhile_fails_without_a_second_overlay()
    {
        var (fixture, listener) = Start(AdsMode.Demo);
        using var _ = fixture;
        var host = fixture.Host;
        // The placement was already loaded by `Start`. This load is answered with a second
        // "loaded", yet the two together pay for only one show, as the `NotReady` further down
        // proves.
        fixture.Engine.Ads.Load(Video, listener);
        host.Step(1);
        host.Engine.Ads.Show(Video, listener);
        // The first show is still open, so this one fails with `AlreadyShowing` and must leave a
        // single overlay in the tree.
        host.Engine.Ads.Show(Video, listener);
        host.Step(0.1);
        Assert.Single(host.Engine.Overlay.Root.Children, node => node.Name == "ads_overlay");

        host.Click("ads_overlay/btn_close");
        // The earlier show used up the load, so this one fails until the `Load` below has been
        // answered.
        host.Engine.Ads.Show(Video, listener);
        host.Step(0.1);
        fixture.Engine.Ads.Load(Video, listener);
        host.Step(1);
        host.Engine.Ads.Show(Video, listener);
        host.Click("ads_overlay/btn_close");

        Assert.Equal(["loaded", "loaded", "start", "show failed: AlreadyShowing", "Skipped", "show failed: NotReady", "loaded", "start", "Skipped"], listener.Heard);
    }
}
