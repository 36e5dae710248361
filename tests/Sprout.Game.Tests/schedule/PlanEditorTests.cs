/*
 * Checks the schedule editor, from opening it to starting, clearing or closing a plan. Each test
 * creates a Schedule fixture with the stored values it needs, fills the plan by pressing options
 * on the grid, and reads the result from the slots, the start button and the detail panel. The
 * plan itself lives in the static MainCover.total_plan_list, which some tests compare with what
 * the slots show. Other static tables and states of MainCover are changed in place, so the order
 * matters: the change comes first, then the press that rebuilds the grid from it.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.Tests.schedule;

/// <summary>
/// MainCover's lists and tables are shared by the whole process, so these tests must not overlap
/// with others that start a game; the common collection keeps them in sequence.
/// </summary>
[Collection(nameof(GameState))]
public sealed class PlanEditorTests
{
    /// <summary>
    /// Path of the detail panel; the name, description and change rows are looked up beneath it.
    /// </summary>
    private const string Detail = "ui_plan/img_mid";

    [Fact]
    public void The_play_button_opens_the_course_tab_with_every_owned_course_on_the_grid_and_the_first_selected()
    {
        using var round = new Schedule(("is_joy_show", 1));
        var host = round.Game.Host;

        round.Open();

        Assert.True(host.Shown(Schedule.Editor));
        Assert.Equal("txt_plan_course", round.ImageOf("ui_plan/img_title").Sprite);
        Assert.Equal(("btn_course", false), (round.ImageOf("ui_plan/btn_top0").Sprite, round.ButtonOf("ui_plan/btn_top0").Interactable));
        Assert.Equal(("btn_joy0", true), (round.ImageOf("ui_plan/btn_top1").Sprite, round.ButtonOf("ui_plan/btn_top1").Interactable));
        var content = host.Find("ui_plan/view/ui_plan_content");
        var entries = content.Children.Where(c => c.Tag == "btn_plan").ToList();
        Assert.Equal(Enumerable.Range(0, 6).Select(k => "btn_plan" + k), entries.Select(c => c.Name));
        // Three columns at x -170, 0 and 170, filled row by row, with the second row 85 below the
        // first: -40, then -125.
        Assert.Equal([new(-170, -40), new(0, -40), new(170, -40), new(-170, -125), new(0, -125), new(170, -125)], entries.Select(c => c.LocalPosition));
        // Two rows at 85 each would come to only 170, so a short list keeps this larger height;
        // the next test covers a list that outgrows it.
        Assert.Equal(290, content.Size.Y);
        Assert.Equal(Enumerable.Range(0, 6).Select(Schedule.Label), Enumerable.Range(0, 6).Select(k => host.TextOf(Schedule.Option(k) + "/txt_name")));
        Assert.Equal("ui_learn/ui_learn4", round.ImageOf(Schedule.Option(3) + "/img_info").Sprite);
        // Opening selects option 0 by itself, which is why the detail panel below is already
        // filled although nothing was pressed.
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(0, 6).Select(k => host.Shown(Schedule.Option(k) + "/img_press")));
        Assert.Equal((Schedule.Label(0), "陪伴的介绍"), (host.TextOf(Detail + "/txt_name"), host.TextOf(Detail + "/txt_info")));
        // The start button carries the number of planned activities and stays disabled, with its
        // own sprite, while the plan is empty.
        Assert.Equal(("0", false, "btn_execute0"), (host.TextOf("ui_plan/btn_start_plan/txt"), round.ButtonOf("ui_plan/btn_start_plan").Interactable, round.ImageOf("ui_plan/btn_start_plan").Sprite));
        round.Game.AssertNoFaults();
    }

    [Fact]
    public void Many_courses_make_the_grid_85_higher_for_each_row_of_three()
    {
        using var round = new Schedule();
        var rows = Schedule.LearnTable().Split("\r\n");
        // Twenty copies of the last row join the six courses, making 26. All 26 states are then
        // set to 2, the value that makes a course owned, before the editor opens and builds its
        // grid.
        MainCover.learn_data.Refill(string.Join("\r\n", rows.Concat(Enumerable.Repeat(rows[^1], 20))));
        Array.Fill(MainCover.learn_state, 2, 0, 26);

        round.Open();

        // 26 courses in rows of three need nine rows, the last holding two, so the height is 9 ×
        // 85 = 765.
        Assert.Equal(85 * 9, round.Game.Host.Find("ui_plan/view/ui_plan_content").Size.Y);
    }

    /// <summary>
    /// Course, then the names, amounts and colours of its rows from the top. Only changed values
    /// get a row, so the rows close up: course 5 shows imagination first, not in fourth place.
    /// Course 4 changes nothing and must leave the panel without rows.
    /// </summary>
    public static TheoryData<int, string[], string[], Color32[]> Details => new()
    {
        { 3, ["智商", "情商", "记忆", "想象", "运动", "魅力", "压力"], ["+1", "+2", "+3", "+4", "+5", "+6", "+7"], [Good, Good, Good, Good, Good, Good, Bad] },
        { 1, ["智商", "情商", "压力"], ["+3", "-2", "+8"], [Good, Bad, Bad] },
        { 5, ["想象", "魅力", "压力"], ["+2", "+1", "-5"], [Good, Good, Good] },
        { 4, [], [], [] },
    };

    /// <summary>
    /// Colour of a change that helps the child. For stress the sign is reversed: course 5's -5 is
    /// green.
    /// </summary>
    private static Color32 Good => new(0, 155, 0, 255);

    /// <summary>
    /// Colour of a change that harms: a talent going down or stress going up, such as course 3's
    /// +7.
    /// </summary>
    private static Color32 Bad => new(255, 0, 0, 255);

    [Theory]
    [MemberData(nameof(Details))]
    public void The_detail_panel_shows_one_row_per_change_and_nothing_left_from_the_activity_before(int course, string[] names, string[] amounts, Color32[] colours)
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Open();

        // The activity shown before fills more rows: all seven, or for that one six.
        host.Click(Schedule.Option(course == 3 ? 0 : 3));
        // Any row that the smaller activity fails to hide would still be visible from the fuller
        // one, and the counts below would catch it.
        host.Click(Schedule.Option(course));

        Assert.Equal(Schedule.Label(course), host.TextOf(Detail + "/txt_name"));
        Assert.Equal(names.Length, Enumerable.Range(0, 7).Count(r => host.Shown($"{Detail}/txt_value{r}")));
        for (int r = 0; r < 7; r++)
        {
            // Names and amounts are separate objects, so both have to be hidden past the last
            // change.
            Assert.Equal(r < names.Length, host.Shown($"{Detail}/txt_num{r}"));
        }

        for (int r = 0; r < names.Length; r++)
        {
            var amount = host.Find($"{Detail}/txt_num{r}").Get<Text>();
            Assert.Equal((names[r], amounts[r], colours[r]), (host.TextOf($"{Detail}/txt_value{r}"), amount.Value, amount.Color));
        }
    }

    [Fact]
    public void A_first_press_selects_a_second_adds_and_a_full_schedule_takes_no_seventh()
    {
        using var round = new Schedule();
        var host = round.Game.Host;
        round.Open();

        // Option 0 is selected on opening, so this first press on option 2 only moves the
        // selection and leaves the plan empty.
        host.Click(Schedule.Option(2));
        Assert.Empty(round.Slots());
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(k => host.Shown(Schedule.Option(k) + "/img_press")));
        Assert.Equal(Schedule.Label(2), host.TextOf(Detail + "/txt_name"));

        // Option 2 is now selected, so each press adds it. Six fill the plan and the seventh is
        // the one that must be ignored.
        for (int press = 0; press < 7; press++)
        {
            host.Click(Schedule.Option(2));
        }

        Assert.Equal(Enumerable.Repeat(Schedule.Label(2), 6), round.Slots());
        Assert.Equal(("6", true, "btn_execute"), (host.TextOf("ui_plan/btn_start_plan/txt"), round.ButtonOf("ui_plan/btn_start_plan").Interactable, round.ImageOf("ui_plan/btn_start_plan").Sprite));
        Assert.All(Enumerable.Range(0, 6), k => Assert.Equal(("btn_learn_course", true), (round.ImageOf(Schedule.Slot(k)).Sprite, round.ButtonOf(Schedule.Slot(k)).Interactable)));
        Assert.Equal(6, MainCover.total_plan_list.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_filled_slot_gives_its_activity_back_and_the_later_ones_move_up(int slot)
    {
        using var round = new Schedule();
        round.Plan(0, 1, 2, 3, 4, 5);

        // Removing slot 2 from 0,1,2,3,4,5 leaves 0,1,3,4,5: the later entries shift down by one,
        // so the slot that becomes empty is the last one whichever was pressed.
        round.Game.Host.Click(Schedule.Slot(slot));

        Assert.Equal(Enumerable.Range(0, 6).Where(c => c != slot).Select(Schedule.Label), round.Slots());
        Assert.Equal(("btn_learn_course0", false), (round.ImageOf(Schedule.Slot(5)).Sprite, round.ButtonOf(Schedule.Slot(5)).Interactable));
        // Starting needs exactly six activities, so giving back one disables the button again.
        Assert.Equal(("5", false), (round.Game.Host.TextOf("ui_plan/btn_start_plan/txt"), round.ButtonOf("ui_plan/btn_start_plan").Interactable));
    }

    [Fact]
    public void The_clear_button_empties_the_schedule_and_a_slot_or_start_past_its_end_does_nothing()
    {
        using var round = new Schedule();
        round.Plan(1, 2, 3);
        var editor = round.Game.Host.Find(Schedule.Editor).Get<UI_Plan>();

        // The handlers are called directly because the matching buttons are disabled and a press
        // would not reach them. With three entries, index 3 is the first past the end, 9 lies
        // beyond the six slots and -1 before them; a start with three activities must be refused
        // as well.
        editor.btnDown(3);
        editor.btnDown(9);
        editor.btnDown(-1);
        editor.btnStartPlan();
        Assert.Equal([1, 2, 3], MainCover.total_plan_list);
        Assert.False(round.Game.Host.Shown(Schedule.Playback));

        round.Game.Host.Click("ui_plan/btn_clear");
        Assert.Empty(round.Slots());
        Assert.Equal("0", round.Game.Host.TextOf("ui_plan/btn_start_plan/txt"));
        round.Game.AssertNoFaults();
    }

    [Fact]
    public void Closing_keeps_the_schedule_until_the_menu_opens_the_editor_again_empty()
    {
        using var round = new Schedule();
        round.Plan(1, 1, 2);

        round.Game.Host.Click("ui_plan/btn_close");
        Assert.False(round.Game.Host.Shown(Schedule.Editor));
        // Closing only hides the panel. The list is emptied by the next opening from the menu, not
        // by the close.
        Assert.Equal([1, 1, 2], MainCover.total_plan_list);

        round.Game.Host.Click("menu/btn_plan");
        Assert.Empty(round.Slots());
        Assert.All(Enumerable.Range(0, 6), k => Assert.False(round.ButtonOf(Schedule.Slot(k)).Interactable));
        Assert.Equal(("0", false), (round.Game.Host.TextOf("ui_plan/btn_start_plan/txt"), round.ButtonOf("ui_plan/btn_start_plan").Interactable));
    }

    [Fact]
    public void Without_hobbies_the_hobby_tab_is_hidden()
    {
        // Hobby 0 is granted here, yet the tab stays hidden: is_joy_show decides, not the hobbies
        // owned.
        using var round = new Schedule(("is_joy_show", 0), ("joy_state0", 2));

        round.Open();

        Assert.False(round.Game.Host.Shown("ui_plan/btn_top1"));
        Assert.True(round.Game.Host.Shown("ui_plan/btn_top0"));
    }

    [Fact]
    public void The_hobby_tab_lists_the_granted_hobbies_or_nothing_and_switching_keeps_the_schedule()
    {
        // The tab is shown but no hobby is granted, which gives the empty list checked first.
        using var round = new Schedule(("is_joy_show", 1));
        var host = round.Game.Host;
        round.Plan(1);

        host.Click("ui_plan/btn_top1");
        Assert.DoesNotContain(host.Find("ui_plan/view/ui_plan_content").Children, c => c.Tag == "btn_plan");
        Assert.True(host.Shown("ui_plan/view/ui_plan_content/txt_empty"));
        Assert.False(host.Shown(Detail));
        Assert.Equal("txt_plan_joy", round.ImageOf("ui_plan/img_title").Sprite);
        Assert.Equal(("btn_joy", false, "btn_course0", true),
            (round.ImageOf("ui_plan/btn_top1").Sprite, round.ButtonOf("ui_plan/btn_top1").Interactable, round.ImageOf("ui_plan/btn_top0").Sprite, round.ButtonOf("ui_plan/btn_top0").Interactable));

        host.Click("ui_plan/btn_top0");
        Assert.True(host.Shown(Detail));
        Assert.False(host.Shown("ui_plan/view/ui_plan_content/txt_empty"));
        Assert.Equal(6, host.Find("ui_plan/view/ui_plan_content").Children.Count(c => c.Tag == "btn_plan"));

        // Granted while the course tab is open; the grid is rebuilt on each switch, so the next
        // press of the hobby tab lists it.
        MainCover.joy_state[1] = 2;
        host.Click("ui_plan/btn_top1");
        Assert.Equal(("看动画", "joy/icon1"), (host.TextOf(Schedule.Option(0) + "/txt_name"), round.ImageOf(Schedule.Option(0) + "/img_info").Sprite));
        Assert.Equal(("看动画", "看动画的介绍"), (host.TextOf(Detail + "/txt_name"), host.TextOf(Detail + "/txt_info")));
        round.Add(0);
        // Courses and hobbies share one list. Hobby 1 is kept as 101, which sets it apart from
        // course 1.
        Assert.Equal([1, 101], MainCover.total_plan_list);
        Assert.Equal([Schedule.Label(1), "看动画"], round.Slots());
    }

    [Theory]
    [InlineData(new[] { 2, 1, 1, 1, 1, 1 }, true)] // 9 + 5 × 8 = 49: 450 + 49 stays below 500
    [InlineData(new[] { 2, 2, 1, 1, 1, 1 }, false)] // 2 × 9 + 4 × 8 = 50
    public void From_a_stress_of_450_a_schedule_of_49_starts_and_one_of_50_shows_the_warning(int[] courses, bool starts)
    {
        using var round = new Schedule(("total_ya_value", 450));
        round.Plan(courses);

        round.Start();

        var host = round.Game.Host;
        // Either the playback replaces the editor, or the warning appears and no playback runs;
        // 500 itself already counts as too much.
        Assert.Equal((starts, starts, !starts), (host.Shown(Schedule.Playback), !host.Shown(Schedule.Editor), host.Shown("ui_ya_info")));
        Assert.Equal(6, MainCover.total_plan_list.Count);
        int projected = starts ? 499 : 500;
        // The prefix matches both log lines, the stress before the plan and the projected one: 450
        // + 49 = 499 or 450 + 50 = 500.
        Assert.Equal(["total_ya_value = 450", $"total_ya = {projected}"], round.Game.Log.Lines.Where(l => l.StartsWith("total_ya", StringComparison.Ordinal)));
        if (!starts)
        {
            // Cancelling the warning returns to the editor with all six activities still planned,
            // so the player can swap some out.
            host.Click("ui_ya_info/btn_cancel");
            Assert.True(host.Shown(Schedule.Editor));
            Assert.Equal(6, round.Slots().Count());
        }
    }

    [Fact]
    public void Hobbies_that_lower_stress_let_a_schedule_start_from_a_high_stress()
    {
        // Close to the limit of 500, but five times course 5 at -5 and hobby 1 at -20 bring the
        // projection to 495 - 25 - 20 = 450.
        using var round = new Schedule(("total_ya_value", 495), ("is_joy_show", 1), ("joy_state1", 2));
        round.Plan(5, 5, 5, 5, 5);
        round.Game.Host.Click("ui_plan/btn_top1");
        round.Add(0);

        round.Start();

        Assert.True(round.Game.Host.Shown(Schedule.Playback));
    }

    [Fact]
    public void Presses_click_the_close_clicks_its_cancel_and_the_tabs_are_silent()
    {
        using var round = new Schedule();
        var game = round.Game;
        round.Open();
        int clicks = game.PlaysOf("as_btn");

        game.Host.Click(Schedule.Option(1));
        game.Host.Click(Schedule.Option(1));
        game.Host.Click(Schedule.Slot(0));
        game.Host.Click("ui_plan/btn_top0");
        // Three clicks: selecting option 1, adding it, and giving it back from slot 0. The tab
        // press adds none.
        Assert.Equal(clicks + 3, game.PlaysOf("as_btn"));

        game.Host.Click("ui_plan/btn_close");
        Assert.Equal(1, game.PlaysOf("as_cancel"));
    }
}
