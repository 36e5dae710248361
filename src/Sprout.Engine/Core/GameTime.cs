namespace Sprout.Engine.Core;

/// <summary>
/// The engine's clocks. Game time follows the time scale and drives the fixed tick (every 0.02 s, none
/// while the scale is 0); real time runs on regardless.
/// </summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most fixed ticks one frame runs, so a long stall does not freeze the game catching up.</summary>
    private const int MaxFixedTicksPerFrame = 10;

    private double accumulator;

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of scaled game time since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since start-up, whatever the time scale.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances by one frame of real time and returns how many fixed ticks are due.</summary>
    internal int BeginFrame(double realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        RealTimeSinceStartup += realSeconds;
        DeltaTime = (float)(realSeconds * TimeScale);
        Time += DeltaTime;
        accumulator += realSeconds * TimeScale;
        int ticks = 0;

        // A small allowance keeps float rounding from dropping a tick that is due.
        while (accumulator + 1e-9 >= FixedDeltaTime && ticks < MaxFixedTicksPerFrame)
        {
            accumulator -= FixedDeltaTime;
            ticks++;
        }

        if (ticks == MaxFixedTicksPerFrame)
        {
            accumulator = Math.Min(accumulator, FixedDeltaTime);
        }

        return ticks;
    }
}
