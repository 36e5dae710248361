namespace Sprout.Engine.Core;

/// <summary>
/// A span of game time counted in whole fixed ticks, for a behaviour that acts every so many seconds on
/// its fixed tick. Adding 0.02 in single precision reaches 1.0 only on the 51st tick, so a timer that
/// sums seconds runs 2% slow; counting ticks makes a second exactly 50 of them.
/// </summary>
public sealed class TickTimer
{
    public TickTimer(float seconds)
    {
        Length = TicksIn(seconds);
    }

    /// <summary>The span in fixed ticks.</summary>
    public int Length { get; }

    /// <summary>Fixed ticks counted since the span started.</summary>
    public int Elapsed { get; private set; }

    /// <summary>The whole fixed ticks that make up a span of seconds.</summary>
    public static int TicksIn(float seconds) => (int)Math.Round(seconds / GameTime.FixedDeltaTime);

    /// <summary>Counts one fixed tick; on the tick that completes the span it says so and starts the next span.</summary>
    /// <returns>whether the span has run out on this tick</returns>
    public bool Tick()
    {
        Elapsed++;
        if (Elapsed < Length)
        {
            return false;
        }

        Elapsed = 0;
        return true;
    }

    /// <summary>Starts the span again from nothing.</summary>
    public void Restart() => Elapsed = 0;
}
