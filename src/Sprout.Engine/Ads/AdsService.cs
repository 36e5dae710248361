namespace Sprout.Engine.Ads;

public enum AdCompletion
{
    Completed,
    Skipped,
    Unknown,
}

/// <summary>What kind of advert a placement shows.</summary>
public enum AdFormat
{
    /// <summary>A full-screen advert between two moments of play; the player may close it after a few seconds.</summary>
    Interstitial,

    /// <summary>A video the player asks for; watched to the end it earns a reward, closed early it is skipped.</summary>
    Rewarded,
}

/// <summary>A named place in the game where adverts are shown, and the kind of advert it shows.</summary>
public sealed record AdPlacement(string Id, AdFormat Format);

/// <summary>Why the advertising service could not do what it was asked.</summary>
public enum AdsError
{
    /// <summary>Advertising is not available here (no network, or switched off).</summary>
    Unavailable,

    /// <summary>The placement has nothing loaded to show.</summary>
    NotReady,

    /// <summary>Another advert is on screen.</summary>
    AlreadyShowing,
}

public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdsError error, string message);
}

public interface IAdsLoadListener
{
    void OnAdLoaded(string placement);

    void OnAdFailedToLoad(string placement, AdsError error, string message);
}

public interface IAdsShowListener
{
    void OnShowStart(string placement);

    void OnShowClick(string placement);

    void OnShowFailure(string placement, AdsError error, string message);

    void OnShowComplete(string placement, AdCompletion completion);
}

/// <summary>
/// The advertising service: initialise, load a placement, show it. A load serves one show. Every
/// listener call arrives on the main thread, and never from inside the call that caused it, except the
/// start of a show.
/// </summary>
public interface IAdsService
{
    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);

    void Load(AdPlacement placement, IAdsLoadListener listener);

    void Show(AdPlacement placement, IAdsShowListener listener);
}

/// <summary>How the desktop's local advertising provider behaves.</summary>
public enum AdsMode
{
    /// <summary>Placements load after a moment and show a marked demo advert with a countdown.</summary>
    Demo,

    /// <summary>Every load fails, as with no network.</summary>
    Off,

    /// <summary>Loads and completes at once, for automation.</summary>
    Instant,
}
