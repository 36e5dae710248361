namespace Sprout.Engine.Animation;

/// <summary>
/// The time looping motion runs on: the game's time, less the spells in which nobody touched the game.
/// A minute after the last input, loops come to rest where they are, so a window left open costs what a
/// still screen costs; the next input lets them go on from there, without a jump.
/// </summary>
public sealed class AmbientTimeline
{
    /// <summary>Seconds of game time without input after which loops rest.</summary>
    public const double RestAfterSeconds = 60;

    private double rested;
    private double? restingSince;

    /// <summary>The loops' time at game time <paramref name="now"/>, the last input having come at <paramref name="lastInput"/>.</summary>
    public double At(double now, double lastInput)
    {
        double restFrom = lastInput + RestAfterSeconds;
        if (now >= restFrom)
        {
            restingSince ??= restFrom;
            return restingSince.Value - rested;
        }

        if (restingSince is { } since)
        {
            rested += lastInput - since;
            restingSince = null;
        }

        return now - rested;
    }
}
