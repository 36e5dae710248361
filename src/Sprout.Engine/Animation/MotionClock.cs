using Sprout.Engine.Core;

namespace Sprout.Engine.Animation;

/// <summary>
/// The time motion is drawn at: the game's scaled time, so a time scale of 0 stops every motion. What
/// loops (a breathing child, a drifting cloud) then holds where it is, and what was on its way (a
/// dialog opening, a number counting) is drawn where it was going: a panel opened on a paused game is
/// there at once rather than frozen half-faded.
/// </summary>
/// <remarks>
/// Looping motion is drawn at <see cref="AmbientRate"/> steps a second rather than at every frame: it
/// is slow, so a step moves a pixel or less and looks as smooth, while the frames between two steps
/// come out the same as the one on screen, which the window need not draw again. Loops run on their
/// own time (<see cref="AmbientNow"/>), which rests while nobody touches the game (<see cref="AmbientTimeline"/>).
/// </remarks>
/// <param name="RealNow">real seconds since start-up, for the few motions that celebrate on a paused game (<see cref="Confetti.RealTime"/>)</param>
public readonly record struct MotionClock(double Now, bool Frozen, double AmbientNow, double RealNow = 0)
{
    /// <summary>Steps a second of looping motion.</summary>
    public const double AmbientRate = 10;

    /// <summary>The time looping motion is drawn at: <see cref="Now"/> held to the last step.</summary>
    public double Ambient => AmbientStep / AmbientRate;

    /// <summary>The number of ambient steps since the start.</summary>
    public long AmbientStep => (long)Math.Floor(AmbientNow * AmbientRate);

    /// <summary>The clock at the game's time, with loops at <paramref name="ambientNow"/> (<see cref="AmbientTimeline"/>).</summary>
    public static MotionClock Of(GameTime time, double ambientNow) => new(time.Time, time.TimeScale == 0, ambientNow, time.RealTimeSinceStartup);

    /// <summary>
    /// When a motion that starts now began: the current time, or long ago while the game stands still,
    /// so a motion started on a paused game is done at once and does not play when time goes on.
    /// </summary>
    public static double StampOf(GameTime? time) => time == null || time.TimeScale == 0 ? double.NegativeInfinity : time.Time;

    /// <summary>When a motion that starts at this moment began (<see cref="StampOf"/>).</summary>
    public double Stamp => Frozen ? double.NegativeInfinity : Now;

    /// <summary>How far a motion of the given length that began at <paramref name="since"/> has come, 0 to 1; 1 while frozen.</summary>
    public float Progress(double since, float seconds)
    {
        double elapsed = Now - since;
        return Frozen || elapsed >= seconds ? 1 : (float)Math.Max(0, elapsed / seconds);
    }
}
