namespace Sprout.Engine.Services;

/// <summary>
/// Keeps an eye on the store once a frame: when it stops saving the player is told, once, why; and every
/// few seconds it is asked to try again, so that what waits is written as soon as the disk allows.
/// </summary>
public sealed class SaveWatch
{
    /// <summary>Seconds of real time between two tries of a store that cannot save.</summary>
    public const double RetrySeconds = 5;

    private bool told;
    private double nextRetry;

    internal void Update(GameEngine engine)
    {
        var store = engine.Preferences;
        if (store.Problem == SaveProblem.None)
        {
            told = false;
            return;
        }

        double now = engine.Time.RealTimeSinceStartup;
        if (now >= nextRetry)
        {
            nextRetry = now + RetrySeconds;
            if (store.Retry())
            {
                told = false;
                return;
            }
        }

        if (!told)
        {
            told = true;
            engine.ShowMessage(engine.Texts.SaveProblemNotice(store.Problem));
        }
    }
}
