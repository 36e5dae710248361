/*
 * Pins the rules' wall clock: getSysTime counts seconds from 1970-01-01 08:00 on the engine's
 * clock and moves with it, here with the harness built but StartMain not yet called.
 */
using Sprout.Engine.Services;
using Sprout.Game.main;

namespace Sprout.Game.Tests.economy;

[Collection(nameof(GameState))]
public sealed class WallClockTests
{
    [Fact]
    public void The_rules_read_the_wall_clock_before_any_scene_is_loaded()
    {
        var game = new GameHarness();
        var clock = (ManualClock)game.Engine.Clock;
        long start = MainCover.getSysTime();

        clock.Advance(TimeSpan.FromSeconds(1500));

        Assert.Equal((long)(new DateTime(2026, 3, 14, 10, 0, 0) - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds, start);
        Assert.Equal(start + 1500, MainCover.getSysTime());
    }
}
