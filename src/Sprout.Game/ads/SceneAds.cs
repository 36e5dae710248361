using Sprout.Engine;
using Sprout.Engine.Ads;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.ads;

/// <summary>
/// The advertising of one scene, written once for both scenes that show adverts: it initialises the
/// service, keeps both placements loaded, shows them, hears the service's reports and hands a completed
/// video to its scene's reward. Each scene controller makes one when it is created and closes it when
/// it goes.
/// <para>
/// A load serves one show, so a placement counts as loaded only until a show starts, and a new load is
/// asked for after every end and every failed show: a video button works every time, not only the first.
/// A video pays at most once: only a view that started, and ended completed, pays, and it pays what the
/// scene asked for last. Reports that come after the scene has gone do nothing.
/// </para>
/// </summary>
public sealed class SceneAds : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    /// <summary>What the player is told when no video is ready to be shown.</summary>
    public const string NotReadyNotice = "广告加载中，请重试！";

    public static readonly AdPlacement Interstitial = new("Interstitial_Android", AdFormat.Interstitial);

    public static readonly AdPlacement Rewarded = new("Rewarded_Android", AdFormat.Rewarded);

    private readonly GameEngine engine;
    private readonly IAdsScene scene;

    /// <summary>Set when a video starts, cleared at its first end or failure: the one reward of one view.</summary>
    private bool rewardPending;

    private bool closed;

    public SceneAds(GameEngine engine, IAdsScene scene)
    {
        this.engine = engine;
        this.scene = scene;
    }

    /// <summary>The interstitial is loaded and no show has used it yet.</summary>
    public bool ads1_isload { get; private set; }

    /// <summary>The rewarded video is loaded and no show has used it yet.</summary>
    public bool ads2_isload { get; private set; }

    /// <summary>Starts the service for this scene; once it answers, both placements are loaded.</summary>
    public void Initialize(string gameId)
    {
        ads1_isload = false;
        ads2_isload = false;
        engine.Ads.Initialize(gameId, testMode: false, this);
    }

    /// <summary>The scene is gone: whatever the service reports from now on is ignored, and no video pays.</summary>
    public void Close()
    {
        closed = true;
        rewardPending = false;
    }

    /// <summary>Shows the interstitial if one is loaded, and otherwise asks for one for next time.</summary>
    public void ShowInterstitial()
    {
        if (ads1_isload)
        {
            engine.Ads.Show(Interstitial, this);
        }
        else
        {
            engine.Ads.Load(Interstitial, this);
        }
    }

    /// <summary>
    /// Shows a rewarded video for the scene's latest request, or, with none loaded, asks for one and tells
    /// the player to try again.
    /// </summary>
    public void ShowRewardVideo()
    {
        if (ads2_isload)
        {
            engine.Ads.Show(Rewarded, this);
            return;
        }

        engine.Ads.Load(Rewarded, this);
        scene.makeTS(NotReadyNotice);
    }

    /// <summary>
    /// A picture game has finished: every <see cref="MainCG.bmob_chaping"/>-th one brings the interstitial.
    /// Testers' runs (<see cref="MainCover.DEBUG_INDEX"/> not 0) see none and count nothing.
    /// </summary>
    public void CountFinishedGame()
    {
        if (MainCover.DEBUG_INDEX != 0)
        {
            return;
        }

        var (count, show) = AdRules.AfterFinishedGame(MainCover.chaping_count, MainCG.bmob_chaping);
        if (show)
        {
            ShowInterstitial();
        }

        SaveKeys.chaping_count.Set(count);
    }

    public void onAdsInitComplete()
    {
        if (closed)
        {
            return;
        }

        engine.Log.Info("ads: initialisation complete");
        engine.Ads.Load(Interstitial, this);
        engine.Ads.Load(Rewarded, this);
    }

    public void onAdsInitFailed(AdsError error, string message)
    {
        if (!closed)
        {
            engine.Log.Info("ads: initialisation failed: " + error + " - " + message);
        }
    }

    public void onAdLoaded(string adUnitId)
    {
        if (closed)
        {
            return;
        }

        if (adUnitId == Interstitial.Id)
        {
            ads1_isload = true;
        }
        else if (adUnitId == Rewarded.Id)
        {
            ads2_isload = true;
        }
    }

    public void onAdFailedToLoad(string adUnitId, AdsError error, string message)
    {
        if (!closed)
        {
            engine.Log.Info("Error loading Ad Unit " + adUnitId + ": " + error + " - " + message);
        }
    }

    public void onAdShowStart(string adUnitId)
    {
        if (closed)
        {
            return;
        }

        if (adUnitId == Interstitial.Id)
        {
            ads1_isload = false;
        }
        else if (adUnitId == Rewarded.Id)
        {
            ads2_isload = false;
            rewardPending = true;
            scene.VideoStarted();
        }
    }

    /// <summary>A show that failed pays nothing; a new load is asked for, and a player waiting for a video is told.</summary>
    public void onAdShowFailure(string adUnitId, AdsError error, string message)
    {
        if (closed)
        {
            return;
        }

        engine.Log.Info("Error showing Ad Unit " + adUnitId + ": " + error + " - " + message);
        if (adUnitId == Interstitial.Id)
        {
            ads1_isload = false;
            engine.Ads.Load(Interstitial, this);
        }
        else if (adUnitId == Rewarded.Id)
        {
            ads2_isload = false;
            rewardPending = false;
            engine.Ads.Load(Rewarded, this);
            scene.makeTS(NotReadyNotice);
            scene.VideoEnded();
        }
    }

    /// <summary>A video watched to the end pays its one reward; any end of any show asks for the next load.</summary>
    public void onAdShowComplete(string adUnitId, AdCompletion state)
    {
        if (closed)
        {
            return;
        }

        if (adUnitId == Interstitial.Id)
        {
            engine.Ads.Load(Interstitial, this);
        }
        else if (adUnitId == Rewarded.Id)
        {
            bool pays = rewardPending && state == AdCompletion.Completed;
            rewardPending = false;
            if (pays)
            {
                engine.Log.Info("ads: rewarded video completed");
                scene.videoSuccess();
            }

            engine.Ads.Load(Rewarded, this);
            scene.VideoEnded();
        }
    }

    void IAdsInitializationListener.OnInitializationComplete() => onAdsInitComplete();

    void IAdsInitializationListener.OnInitializationFailed(AdsError error, string message) => onAdsInitFailed(error, message);

    void IAdsLoadListener.OnAdLoaded(string placement) => onAdLoaded(placement);

    void IAdsLoadListener.OnAdFailedToLoad(string placement, AdsError error, string message) => onAdFailedToLoad(placement, error, message);

    void IAdsShowListener.OnShowStart(string placement) => onAdShowStart(placement);

    /// <summary>A tap on an advert changes nothing in the game.</summary>
    void IAdsShowListener.OnShowClick(string placement)
    {
    }

    void IAdsShowListener.OnShowFailure(string placement, AdsError error, string message) => onAdShowFailure(placement, error, message);

    void IAdsShowListener.OnShowComplete(string placement, AdCompletion completion) => onAdShowComplete(placement, completion);
}
