/*
 * Checks how a planned schedule is played: when its steps come, what each one applies and shows,
 * and how the summary follows. Each test plans six activities through the Schedule fixture, starts
 * them, and moves time on with host.Step or host.Frame, so every moment is exact and no real
 * waiting happens. A step's changes go into the attributes and stress as soon as it is shown, and
 * the attribute changes also add up in the static MainCover.do_get_value, which holds the totals
 * of the summary.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Hosting;
using Sprout.Engine.Input;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.Tests.schedule;

/// <summary>
/// Playback reads and writes the static state of MainCover, so this class has to take turns with
/// the other classes that start a game.
/// </summary>
[Collection(nameof(GameState))]
public sealed class PlaybackTests
{
    /// <summary>
    /// The two seconds a step stays on screen, counted in frames.
    /// </summary>
    private const int FramesPerStep = 120;

    [Fact]
    public void Without_input_the_steps_come_at_0_2_4_6_8_and_10_seconds_and_the_summary_at_12()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Plan(0, 1, 2, 3, 4, 5).Start();

        for (int step = 0; step < 6; step++)
        {
            Assert.Equal(step, round.StepShown());
            Assert.Equal(Schedule.Courses[step].Name, host.TextOf("ui_doing/txt_name1"));
            Assert.Equal($"pic_learn/pic_learn{step + 1}", round.ImageOf("ui_doing/img_info").Sprite);
            // The line grows by a fifth per step: empty at step 0, 0.4 at step 2, full at step 5.
            Assert.Equal(step * 0.2f, round.ImageOf("ui_doing/img_line").FillAmount, 5);
            Assert.Equal(Enumerable.Range(0, 6).Select(k => k <= step ? "point_schedule" : "point_schedule0"),
                Enumerable.Range(0, 6).Select(k => round.ImageOf($"ui_doing/img_point{k}").Sprite));

            // One frame short of the two seconds the same step must still be there; the single
            // frame after it completes the wait and advances. This pins the timing to the frame.
            host.Step((FramesPerStep - 1) * HeadlessHost.FrameSeconds);
            Assert.Equal(step, round.StepShown());
            host.Frame();
        }

        Assert.False(host.Shown(Schedule.Playback));
        Assert.True(host.Shown("ui_end_get"));
        // The lines written by all six steps can still be read after the panel is hidden, so one
        // check covers the whole playback.
        Assert.Equal(Enumerable.Range(0, 6).Select(k => "正在练习" + Schedule.Courses[k].Name), Enumerable.Range(0, 6).Select(k => host.TextOf($"ui_doing/txt_info{k}")));
        round.Game.AssertNoFaults();
    }

    [Fact]
    public void Each_step_applies_its_changes_when_it_is_shown_and_six_copies_apply_them_six_times()
    {
        using var round = new Schedule(("total_ya_value", 100));
        round.Plan(1, 1, 1, 1, 1, 1).Start();

        // The first step takes effect as the panel opens.
        Assert.Equal([13, 8, 10, 10, 10, 10], round.Attributes());
        // Course 1 adds 8 stress, so 100 becomes 108 before any time has passed.
        Assert.Equal(108, round.Stress());
        Assert.Equal("13", round.Game.Host.TextOf("ui_values/attr0/ui_base_value"));

        // Ten seconds bring the five remaining steps, two more the summary.
        round.Game.Host.Step(12);

        // Six times +3 and -2 on a start of 10: 10 + 18 = 28 and 10 - 12 = -2. Unlike stress, an
        // attribute may fall below zero.
        Assert.Equal([28, -2, 10, 10, 10, 10], round.Attributes());
        Assert.Equal(148, round.Stress());
        Assert.Equal([18, -12, 0, 0, 0, 0], MainCover.do_get_value);
        Assert.Equal(("+18", "-12"), (round.Game.Host.TextOf("ui_end_get/img_jl0/txt"), round.Game.Host.TextOf("ui_end_get/img_jl1/txt")));
        // The summary has a badge only for attributes that changed, here the first two.
        Assert.False(round.Game.Host.Shown("ui_end_get/img_jl2"));
    }

    [Fact]
    public void A_step_shows_a_badge_per_change_and_none_left_from_the_step_before()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        // Seven changes, then three, then none, so badges left over from a fuller step would show
        // up.
        round.Plan(3, 5, 4, 0, 0, 0).Start();

        Assert.Equal(
            [("schedule_type1", "+1"), ("schedule_type2", "+2"), ("schedule_type3", "+3"), ("schedule_type4", "+4"), ("schedule_type5", "+5"), ("schedule_type6", "+6"), ("schedule_type10", "+7")],
            Badges(round));
        Assert.Equal(new Color32(255, 0, 0, 255), host.Find("ui_doing/img_jl6/txt").Get<Text>().Color);

        host.Click("ui_doing/btn_next");
        Assert.Equal([("schedule_type4", "+2"), ("schedule_type6", "+1"), ("schedule_type10", "-5")], Badges(round));
        // Badges are numbered by position among the step's changes, not by attribute: stress was
        // badge 6 in the step before and is badge 2 here. Its fall is shown in green.
        Assert.Equal(new Color32(0, 155, 0, 255), host.Find("ui_doing/img_jl2/txt").Get<Text>().Color);

        host.Click("ui_doing/btn_next");
        Assert.Empty(Badges(round));
        Assert.Equal(2, round.StepShown());
    }

    [Fact]
    public void A_hobby_lowers_stress_at_its_step_and_stress_stays_at_0_or_more()
    {
        using var round = new Schedule(("total_ya_value", 30), ("is_joy_show", 1), ("joy_state1", 2));
        // Course 4 changes nothing, so whatever happens to stress comes from the hobby in the last
        // place.
        round.Plan(4, 4, 4, 4, 4);
        round.Game.Host.Click("ui_plan/btn_top1");
        round.Add(0);
        round.Start();

        // Ten seconds reach the sixth step, where the hobby takes 20 from the stress of 30.
        round.Game.Host.Step(10);
        Assert.Equal((10, "看动画"), (round.Stress(), round.Game.Host.TextOf("ui_doing/txt_name1")));
        Assert.Equal(("joy/pic1", "-20"), (round.ImageOf("ui_doing/img_info").Sprite, round.Game.Host.TextOf("ui_doing/img_jl2/txt")));
    }

    [Fact]
    public void Six_quick_presses_of_next_reach_the_summary_applying_each_step_once_with_a_click_each()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Plan(0, 0, 0, 0, 0, 0).Start();
        int clicks = round.Game.PlaysOf("as_btn");

        // Step 0 was applied at the start, so five presses apply the other five and the sixth only
        // opens the summary.
        for (int press = 0; press < 6; press++)
        {
            host.Click("ui_doing/btn_next");
        }

        Assert.True(host.Shown("ui_end_get"));
        Assert.False(host.Shown(Schedule.Playback));
        // Course 0 adds 1 to each attribute, so six steps give 10 + 6 = 16; a step applied twice
        // or skipped would show here.
        Assert.Equal([16, 16, 16, 16, 16, 16], round.Attributes());
        Assert.Equal(clicks + 6, round.Game.PlaysOf("as_btn"));
    }

    [Fact]
    public void A_press_of_next_restarts_the_wait_and_the_timer_clicks_as_it_advances()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Plan(0, 1, 2, 3, 4, 5).Start();
        int clicks = round.Game.PlaysOf("as_btn");

        host.Step(1.5);
        host.Click("ui_doing/btn_next");
        // Three seconds have passed since the start but only 1.5 since the press. Had the old wait
        // gone on, step 2 would already be showing.
        host.Step(1.5);
        Assert.Equal(1, round.StepShown());
        host.Step(0.5);
        Assert.Equal(2, round.StepShown());
        // One click for the press and one for the advance by the timer.
        Assert.Equal(clicks + 2, round.Game.PlaysOf("as_btn"));
    }

    [Fact]
    public void Escape_and_taps_beside_the_panel_do_not_stop_a_playback()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Plan(0, 1, 2, 3, 4, 5).Start();

        host.Press(Key.Escape);
        // The open panel covers the menu, so the host finds the button out of reach and throws;
        // the tap cannot get through.
        Assert.Throws<InvalidOperationException>(() => host.Click("menu/btn_play"));

        Assert.True(host.Shown(Schedule.Playback));
        host.Step(2);
        Assert.Equal(1, round.StepShown());
    }

    [Fact]
    public void The_first_schedule_shows_its_tip_once_and_its_steps_wait_until_the_tip_is_closed()
    {
        // A 0 here means the tip has not been seen yet.
        using var round = new Schedule(("new_game4", 0));
        var host = round.Game.Host;
        round.Plan(0, 1, 2, 3, 4, 5).Start();

        Assert.True(host.Shown("ui_tips/img_tip4"));
        // The tip is marked as seen when it appears, not when it is closed.
        Assert.Equal(1, round.Store.GetInt("new_game4", 0));
        // Long enough for two steps if the tip did not hold the timer.
        host.Step(5);
        Assert.Equal(0, round.StepShown());

        // Escape closes the tip, though it leaves the playback beneath running.
        host.Press(Key.Escape);
        Assert.False(host.Shown("ui_tips"));
        host.Step(2);
        Assert.Equal(1, round.StepShown());

        host.Step(10);
        round.Game.Host.Click("ui_end_get/btn_ok");
        // Confirming the summary moved the game on to the next round's picture game; 2 sets the
        // schedule phase so that a second plan can start without playing it.
        MainCover.total_play_index = 2;
        round.Plan(0, 1, 2, 3, 4, 5).Start();
        Assert.False(host.Shown("ui_tips"));
    }

    /// <summary>
    /// Sprite and text of the visible badges in position order. Hidden ones are left out, so
    /// comparing the whole array also proves that no further badge is shown.
    /// </summary>
    private static (string Sprite, string Text)[] Badges(Schedule round) =>
        Enumerable.Range(0, 7)
            .Where(b => round.Game.Host.Shown($"ui_doing/img_jl{b}"))
            .Select(b => (round.ImageOf($"ui_doing/img_jl{b}").Sprite!, round.Game.Host.TextOf($"ui_doing/img_jl{b}/txt")))
            .ToArray();
}
