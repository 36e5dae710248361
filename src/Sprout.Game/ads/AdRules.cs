namespace Sprout.Game.ads;

/// <summary>When adverts come.</summary>
public static class AdRules
{
    /// <summary>
    /// The count of finished picture games after one more, and whether the interstitial comes now: it
    /// does on every interval-th game, and the count starts again, whether or not one is ready.
    /// </summary>
    public static (int Count, bool ShowInterstitial) AfterFinishedGame(int count, int interval)
    {
        int finished = count + 1;
        return finished >= interval ? (0, true) : (finished, false);
    }
}
