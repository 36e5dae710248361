/*
 * Checks that TickTimer counts whole ticks, fifty to a second, and so never drifts as a summed
 * float does.
 */
using Sprout.Engine.Core;

namespace Sprout.Engine.Tests.Core;

public sealed class TickTimerTests
{
    [Theory]
    [InlineData(1.0f, 50)]
    [InlineData(2.0f, 100)]
    [InlineData(0.5f, 25)]
    public void A_span_runs_out_on_its_exact_tick_and_the_next_starts_at_once(float seconds, int ticks)
    {
        var timer = new TickTimer(seconds);

        // Tick is called once per number, in order, and the numbers on which it returned true are
        // kept: 25, 50 and 75 for half a second.
        var due = Enumerable.Range(1, 3 * ticks).Where(_ => timer.Tick()).ToList();

        Assert.Equal([ticks, 2 * ticks, 3 * ticks], due);
    }

    [Fact]
    public void A_second_is_fifty_ticks_where_a_float_sum_of_the_fixed_delta_takes_fifty_one()
    {
        float sum = 0;
        int summed = 0;
        while (sum < 1.0f)
        {
            sum += GameTime.FixedDeltaTime;
            summed++;
        }

        Assert.Equal((51, 50), (summed, new TickTimer(1.0f).Length));
    }

    [Fact]
    public void A_restart_throws_away_the_ticks_counted_so_far()
    {
        var timer = new TickTimer(1.0f);
        for (int tick = 0; tick < 49; tick++)
        {
            Assert.False(timer.Tick());
        }

        // After 49 ticks the next would be due; the restart must put it fifty away again.
        timer.Restart();

        Assert.Equal(0, timer.Elapsed);
        Assert.Equal(50, Enumerable.Range(1, 50).First(_ => timer.Tick()));
    }
}
