using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.economy;

/// <summary>
/// Stamina at one moment: how much there is, where the running refill interval started (wall-clock
/// seconds) and whether one is running.
/// </summary>
public readonly record struct PowerState(int Power, long Stamp, bool Refilling);

/// <summary>How stamina refills against the wall clock, and the calendar day of the daily allowances.</summary>
public static class StaminaRules
{
    /// <summary>
    /// The points the clock has earned since the interval started, credited by whole intervals: the stamp
    /// moves on by exactly those, so the part of the interval already run is kept and nothing is paid
    /// twice. At the cap the refill stops. A moment before the stamp (which the timers' clock never
    /// shows, <see cref="SeenClock"/>) credits nothing and keeps the interval where it was.
    /// </summary>
    public static PowerState CatchUp(PowerState state, long now)
    {
        if (!state.Refilling)
        {
            return state;
        }

        long elapsed = now - state.Stamp;
        if (elapsed < 0)
        {
            return state;
        }

        long points = elapsed / MainCover.POWER_TIME;
        if (state.Power + points >= MainCover.POWER_MAX)
        {
            return new PowerState(MainCover.POWER_MAX, state.Stamp, false);
        }

        return new PowerState(state.Power + (int)points, state.Stamp + (points * MainCover.POWER_TIME), true);
    }

    /// <summary>
    /// Stamina after a spend of a caught-up state: below the cap the interval restarts now, also when one
    /// was already running (its elapsed part is given up for the new one).
    /// </summary>
    public static PowerState Spend(PowerState caughtUp, int cost, long now)
    {
        int power = caughtUp.Power - cost;
        return power < MainCover.POWER_MAX ? new PowerState(power, now, true) : caughtUp with { Power = power };
    }

    /// <summary>Stamina after a gift, never above the cap.</summary>
    public static int Add(int power, int gift) => SaveKeys.power_num.Range.Saturate(power, gift);

    /// <summary>What a gift really adds: no more than the room left below the cap.</summary>
    public static int Gain(int power, int gift) => Add(power, gift) - Math.Min(power, MainCover.POWER_MAX);

    /// <summary>Seconds until the next point of an interval that started at the stamp, 0 to one interval.</summary>
    public static int SecondsLeft(long stamp, long now) => (int)Math.Clamp(stamp + MainCover.POWER_TIME - now, 0, MainCover.POWER_TIME);

    /// <summary>Minutes and seconds, two digits each at least: 24:59.</summary>
    public static string Countdown(int seconds) => ClockText.MinutesSeconds(seconds);

    /// <summary>The local calendar day as year × 10000 + month × 100 + day: every day of every year apart.</summary>
    public static int DayStamp(DateTimeOffset local) => (local.Year * 10000) + (local.Month * 100) + local.Day;
}
