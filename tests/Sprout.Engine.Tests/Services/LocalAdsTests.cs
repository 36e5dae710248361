using Sprout.Engine.Ads;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Services;

public sealed class LocalAdsTests
{
    private sealed class Listener : IAdsLoadListener, IAdsShowListener
    {
        public List<string> Heard { get; } = new();

        public void OnAdLoaded(string placement) => Heard.Add("loaded");

        public void OnAdFailedToLoad(string placement, string error) => Heard.Add("load failed");

        public void OnShowStart(string placement) => Heard.Add("start");

        public void OnShowClick(string placement) => Heard.Add("click");

        public void OnShowFailure(string placement, string error) => Heard.Add("show failed");

        public void OnShowComplete(string placement, AdCompletion completion) => Heard.Add(completion.ToString());
    }

    private static (EngineFixture Fixture, Listener Listener) Start(AdsMode mode)
    {
        var fixture = new EngineFixture(mode);
        var listener = new Listener();
        fixture.Engine.Ads.Load("Rewarded_Android", listener);
        fixture.Host.Step(1);
        return (fixture, listener);
    }

    [Theory]
    [InlineData(AdsMode.Off, new[] { "load failed", "show failed" })]
    [InlineData(AdsMode.Instant, new[] { "loaded", "start", "Completed" })]
    public void Off_fails_every_load_and_instant_completes_at_once(AdsMode mode, string[] heard)
    {
        var (fixture, listener) = Start(mode);
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.Ads.Show("Rewarded_Android", listener);
        host.Step(0.1);
        Assert.Equal(heard, listener.Heard);
    }

    [Theory]
    [InlineData(1.0, "Skipped")]
    [InlineData(6.0, "Completed")]
    public void A_demo_advert_closed_before_its_countdown_ends_is_skipped(double watched, string outcome)
    {
        var (fixture, listener) = Start(AdsMode.Demo);
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.Ads.Show("Rewarded_Android", listener);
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
        fixture.Engine.Ads.Show("Rewarded_Android", listener);
        var overlay = fixture.Engine.Overlay.Root.Find("ads_overlay");
        string Label(string path) => overlay.Find(path).Get<Text>().Value;
        Assert.Equal([words.AdvertTitle, words.AdvertNote, words.AdvertClose], new[] { "txt_title", "txt_note", "btn_close/txt" }.Select(Label));

        fixture.Host.Step(6);
        Assert.Equal(words.AdvertReady, Label("txt_countdown"));
    }
}
