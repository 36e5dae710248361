using Sprout.Engine.Ads;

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
}
