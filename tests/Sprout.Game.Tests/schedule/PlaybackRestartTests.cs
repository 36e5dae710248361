using Sprout.Game.main;

namespace Sprout.Game.Tests.schedule;

/// <summary>A game left during a playback or with its summary open goes on with that round's one schedule.</summary>
[Collection(nameof(GameState))]
public sealed class PlaybackRestartTests
{
    /// <summary>What courses 0 to 5 add to each attribute over a whole schedule, and to stress.</summary>
    private static readonly int[] WholeSchedule = [5, 1, 4, 7, 10, 8];
    private const int WholeStress = 19;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_playback_left_after_some_steps_goes_on_where_it_stopped_without_applying_any_twice(int applied)
    {
        using var round = new Schedule();
        round.Plan(0, 1, 2, 3, 4, 5).Start();
        round.Game.Host.Step(2 * (applied - 1));
        var before = round.Attributes();

        round.Restart();

        var host = round.Game.Host;
        Assert.True(host.Shown(Schedule.Playback));
        Assert.False(host.Shown(Schedule.Editor));
        Assert.Equal(applied - 1, round.StepShown());
        Assert.Equal(before, round.Attributes());
        Assert.Equal("ui_plan", round.ImageOf("menu/btn_play").Sprite);

        host.Step(2 * (6 - applied) + 2);

        Assert.True(host.Shown("ui_end_get"));
        Assert.Equal(WholeSchedule.Select(v => 10 + v), round.Attributes());
        Assert.Equal(100 + WholeStress, round.Stress());
        Assert.Equal(WholeSchedule, MainCover.do_get_value);
        round.Game.AssertNoFaults();
    }

    [Fact]
    public void The_play_button_follows_the_phase_through_a_round_and_every_restart_in_it()
    {
        using var round = new Schedule(("total_play_index", 1));
        Assert.Equal(("ui_game", "btn_game"), PlayButtons(round));

        // The picture game sets the schedule phase on its way back to the main screen.
        round.Store.SetInt("total_play_index", 2);
        round.Restart();
        Assert.Equal(("ui_plan", "btn_plan"), PlayButtons(round));

        round.Plan(0, 1, 2, 3, 4, 5).Start();
        round.Game.Host.Step(12);
        Assert.True(round.Game.Host.Shown("ui_end_get"));

        // Left with the summary open: the summary again, with what the whole schedule did.
        round.Restart();
        Assert.Equal(("ui_plan", "btn_plan"), PlayButtons(round));
        Assert.True(round.Game.Host.Shown("ui_end_get"));
        Assert.False(round.Game.Host.Shown(Schedule.Playback));
        Assert.Equal(["+5", "+1", "+4", "+7", "+10", "+8"], Enumerable.Range(0, 6).Select(k => round.Game.Host.TextOf($"ui_end_get/img_jl{k}/txt")));
        Assert.Equal(WholeSchedule.Select(v => 10 + v), round.Attributes());

        round.Game.Host.Click("ui_end_get/btn_ok");
        Assert.Equal((3, 1), (round.Store.GetInt("total_round", 0), round.Store.GetInt("total_play_index", 0)));
        Assert.Equal(WholeSchedule.Select(v => 15 + v), round.Attributes());
        Assert.Equal(("ui_game", "btn_game"), PlayButtons(round));

        // The next round's picture game done: its schedule is a new one, the last round's is not played again.
        round.Restart();
        Assert.False(round.Game.Host.Shown("ui_end_get"));
        round.Store.SetInt("total_play_index", 2);
        round.Restart();
        Assert.False(round.Game.Host.Shown(Schedule.Playback));
        Assert.False(round.Game.Host.Shown("ui_end_get"));
        Assert.Equal(WholeSchedule.Select(v => 15 + v), round.Attributes());
        round.Game.AssertNoFaults();
    }

    [Fact]
    public void A_damaged_kept_schedule_is_not_played_and_the_editor_plans_the_round_afresh()
    {
        using var round = new Schedule();
        round.Store.SetInt("doing_round", 2);
        round.Store.SetString("doing_plan", "1,2,x");
        round.Store.SetInt("doing_step", 2);

        round.Restart();

        Assert.False(round.Game.Host.Shown(Schedule.Playback));
        round.Plan(1, 1, 1, 1, 1, 1).Start();
        Assert.True(round.Game.Host.Shown(Schedule.Playback));
        Assert.Equal(("1,1,1,1,1,1", 1), (round.Store.GetString("doing_plan", ""), round.Store.GetInt("doing_step", 0)));
        round.Game.AssertNoFaults();
    }

    private static (string?, string?) PlayButtons(Schedule round) => (round.ImageOf("menu/btn_play").Sprite, round.ImageOf("menu/btn_plan").Sprite);
}
