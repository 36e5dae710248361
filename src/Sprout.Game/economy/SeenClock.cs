using Sprout.Engine.Services;
using Sprout.Game.foundation;

namespace Sprout.Game.economy;

/// <summary>
/// The wall clock as the timers read it, which never goes back. A clock set back stands, for them, at
/// the latest second it had shown until it passes that second again: no interval restarts, nothing is
/// credited a second time for the span it was wrong once it is put right, and no day comes round twice
/// for the daily allowances. The latest second is kept in the store with the stamps
/// (<see cref="SaveKeys.clock_seen_time"/>), so a clock set back while the game is closed is held too.
/// </summary>
public static class SeenClock
{
    /// <summary>The clock whose seconds <see cref="latest"/> counts; another one (a new game's) starts afresh.</summary>
    private static IClock? source;
    private static long latest = long.MinValue;

    /// <summary>Now, or the latest second seen when the clock shows an earlier one.</summary>
    public static DateTimeOffset Now
    {
        get
        {
            var now = Source().Now;
            long seconds = now.ToUnixTimeSeconds();
            if (seconds >= latest)
            {
                latest = seconds;
                return now;
            }

            return DateTimeOffset.FromUnixTimeSeconds(latest).ToOffset(now.Offset);
        }
    }

    /// <summary>The latest second the clock has shown, as the store keeps it.</summary>
    public static long Latest => Now.ToUnixTimeSeconds();

    /// <summary>A second the clock is known to have shown before (a stamp of the store): it is never read as earlier.</summary>
    public static void Seen(long seconds)
    {
        Source();
        latest = Math.Max(latest, seconds);
    }

    private static IClock Source()
    {
        var clock = GameServices.Clock;
        if (!ReferenceEquals(clock, source))
        {
            source = clock;
            latest = long.MinValue;
        }

        return clock;
    }
}
