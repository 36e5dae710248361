namespace Sprout.Engine.Ads;

public enum AdCompletion
{
    Completed,
    Skipped,
    Unknown,
}

public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error);
}

public interface IAdsLoadListener
{
    void OnAdLoaded(string placement);

    void OnAdFailedToLoad(string placement, string error);
}

public interface IAdsShowListener
{
    void OnShowStart(string placement);

    void OnShowClick(string placement);

    void OnShowFailure(string placement, string error);

    void OnShowComplete(string placement, AdCompletion completion);
}

/// <summary>
/// The advertising service: initialise, load a named placement, show it. Every listener call arrives on
/// the main thread.
/// </summary>
public interface IAdsService
{
    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);

    void Load(string placement, IAdsLoadListener listener);

    void Show(string placement, IAdsShowListener listener);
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
