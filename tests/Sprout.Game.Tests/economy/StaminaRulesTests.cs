/*
 * Checks the stamina arithmetic with plain values: no harness, store or screen is involved.
 * CatchUp and Spend take a PowerState of points, interval start and refilling flag together with
 * the current second, and return the new state, which the tests compare whole.
 */
using Sprout.Game.economy;

namespace Sprout.Game.Tests.economy;

public sealed class StaminaRulesTests
{
    private const long Now = 1_800_000_000;

    /// <summary>Past 19 January 2038, where 32-bit seconds wrap.</summary>
    private const long After2038 = 2_200_000_000;

    [Theory]
    [InlineData(50, 3600, 52, 3000, true)] // two points, and the interval keeps its 600 s
    [InlineData(50, 1499, 50, 0, true)]
    [InlineData(50, 1500, 51, 1500, true)]
    [InlineData(99, 3000, 100, 0, false)] // the cap ends the refill, the stamp stays
    [InlineData(10, 100L * 24 * 3600, 100, 0, false)] // a long absence fills to the cap, not past it
    [InlineData(100, 10, 100, 0, false)] // refilling at the cap is mended at once
    [InlineData(50, -86400, 50, 0, true)] // a stamp a day ahead (clock set back): held where it was
    public void Catch_up_credits_whole_intervals_keeps_the_running_part_and_never_passes_the_cap(
        int power, long elapsed, int after, long stampMovedBy, bool refilling)
    {
        // 3600 seconds hold two intervals of 1500 with 600 over, so 50 becomes 52 and the stamp
        // moves on by 3000, keeping the 600 already run.
        var state = StaminaRules.CatchUp(new PowerState(power, Now - elapsed, true), Now);

        Assert.Equal(new PowerState(after, Now - elapsed + stampMovedBy, refilling), state);
        // With the stamp a day ahead, a plain subtraction would give far more than 1500 seconds
        // left; the bound must hold there too.
        Assert.InRange(StaminaRules.SecondsLeft(state.Stamp, Now), 0, 1500);
    }

    [Fact]
    public void Catch_up_works_past_2038_and_leaves_an_idle_refill_alone()
    {
        Assert.Equal(new PowerState(52, After2038 - 600, true), StaminaRules.CatchUp(new PowerState(50, After2038 - 3600, true), After2038));
        Assert.Equal(new PowerState(40, 7, false), StaminaRules.CatchUp(new PowerState(40, 7, false), After2038));
    }

    [Theory]
    [InlineData(100, 5, 95, true)]
    [InlineData(60, 5, 55, true)]
    [InlineData(5, 5, 0, true)]
    public void A_spend_below_the_cap_restarts_the_interval_now(int power, int cost, int after, bool refilling)
    {
        // The 900 seconds already run are dropped: the new stamp is Now, even when points were
        // already below the cap.
        Assert.Equal(new PowerState(after, Now, refilling), StaminaRules.Spend(new PowerState(power, Now - 900, true), cost, Now));
    }

    [Theory]
    [InlineData(1500, "25:00")]
    [InlineData(900, "15:00")]
    [InlineData(61, "01:01")]
    [InlineData(0, "00:00")]
    public void The_countdown_reads_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, StaminaRules.Countdown(seconds));

    /// <summary>
    /// The stamp is year × 10000 + month × 100 + day. Month × 30 + day would give 61 for both 31
    /// January and 1 February.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 31, 20260131)]
    [InlineData(2026, 2, 1, 20260201)]
    [InlineData(2027, 1, 31, 20270131)]
    [InlineData(2026, 3, 1, 20260301)]
    public void Every_day_of_every_year_has_its_own_stamp(int year, int month, int day, int stamp) =>
        Assert.Equal(stamp, StaminaRules.DayStamp(new DateTimeOffset(year, month, day, 23, 59, 0, TimeSpan.FromHours(8))));

    [Theory]
    [InlineData(80, 50, 100)]
    [InlineData(30, 50, 80)]
    public void A_gift_of_stamina_stops_at_the_cap(int power, int gift, int after) =>
        Assert.Equal(after, StaminaRules.Add(power, gift));
}
