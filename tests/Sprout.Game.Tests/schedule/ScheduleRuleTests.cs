/*
 * Checks the arithmetic, display and save format of schedules without starting a game. The
 * fixture's course and hobby texts are parsed once into a static ActivityTable, and each test
 * passes it to the rule it checks. An activity is one number throughout: courses count from 0 and
 * hobbies from 100, so 101 is the second hobby row. Effects are indexed 0 to 5 for the attributes
 * and 6 for stress. Expected numbers follow from the fixture's rows, so changing a gain or stress
 * there changes the results here.
 */
using Sprout.Engine.Core;
using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Game.Tests.schedule;

/// <summary>The rules of schedules on their own, over the fixture tables, without a scene.</summary>
public sealed class ScheduleRuleTests
{
    private static readonly ActivityTable Activities = Tables();

    private static ActivityTable Tables()
    {
        var learn = new DataTable(LearnColumns.File);
        learn.Refill(Schedule.LearnTable());
        var joy = new DataTable(JoyColumns.File);
        joy.Refill(Schedule.JoyTable());
        return new ActivityTable(learn, joy);
    }

    /// <summary>
    /// Course pictures are numbered from one, so id 5 gives ui_learn6, while a hobby takes the
    /// names in its own row: 101 is hobby row 1, whose icon column holds icon1.
    /// </summary>
    [Theory]
    [InlineData(0, "陪伴\n(基础)", "ui_learn/ui_learn1", "pic_learn/pic_learn1")]
    [InlineData(5, "画画\n(艺术)", "ui_learn/ui_learn6", "pic_learn/pic_learn6")]
    [InlineData(101, "看动画", "joy/icon1", "joy/pic1")]
    public void A_course_is_named_with_its_category_and_pictured_by_its_number_a_hobby_by_its_table(int id, string label, string icon, string picture)
    {
        Assert.Equal((label, icon, picture), (Activities.Label(id), Activities.Icon(id), Activities.Picture(id)));
    }

    /// <summary>
    /// Zero changes are left out, not listed as +0. Course 1 has gains 3, -2 and four zeros with
    /// stress 8, which leaves (0, 3), (1, -2) and (6, 8); course 4 changes nothing and gives an
    /// empty list.
    /// </summary>
    public static TheoryData<int, Effect[]> EffectCases => new()
    {
        { 3, [new(0, 1), new(1, 2), new(2, 3), new(3, 4), new(4, 5), new(5, 6), new(6, 7)] },
        { 1, [new(0, 3), new(1, -2), new(6, 8)] },
        { 4, [] },
        { 100, [new(3, 2), new(4, 1), new(6, -6)] },
    };

    [Theory]
    [MemberData(nameof(EffectCases))]
    public void An_activity_lists_the_attributes_it_changes_in_order_then_stress(int id, Effect[] effects)
    {
        Assert.Equal(effects, Activities.Effects(id));
    }

    /// <summary>
    /// The sign alone does not decide the colour: index 6 is stress, where the meaning turns round,
    /// so +3 is green on attribute 0 and red on stress.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "+3", 0, 155, 0)] // a gain is good
    [InlineData(1, -3, "-3", 255, 0, 0)]
    [InlineData(6, 3, "+3", 255, 0, 0)] // more stress is bad
    [InlineData(6, -20, "-20", 0, 155, 0)]
    public void A_change_reads_with_its_sign_green_when_good_for_the_child_and_red_when_bad(int index, int value, string text, int r, int g, int b)
    {
        Assert.Equal((text, new Color32(r, g, b, 255)), (EffectDisplay.Text(value), EffectDisplay.Colour(index, value)));
    }

    /// <summary>
    /// The limit itself is refused. Five steps of course 1 and one of course 2 add 5 * 8 + 9 = 49,
    /// and 450 + 49 = 499 starts; a second step of course 2 makes 50, and 500 does not. An empty
    /// change does not help a child already at 500.
    /// </summary>
    [Theory]
    [InlineData(450, new[] { 1, 1, 1, 1, 1, 2 }, 49, true)]
    [InlineData(450, new[] { 1, 1, 1, 1, 2, 2 }, 50, false)]
    [InlineData(499, new[] { 0, 0, 0, 0, 0, 0 }, 0, true)]
    [InlineData(500, new[] { 0, 0, 0, 0, 0, 0 }, 0, false)]
    [InlineData(495, new[] { 101, 101, 100, 5, 5, 3 }, -49, true)] // hobbies bring a high stress down
    public void A_schedule_starts_only_while_its_stress_projection_stays_below_500(int stress, int[] plan, int projection, bool starts)
    {
        int change = ScheduleRules.StressOf(plan, Activities);

        Assert.Equal((projection, starts), (change, ScheduleRules.CanStart(stress, change)));
    }

    [Fact]
    public void The_gains_of_the_steps_applied_add_up_per_attribute()
    {
        int[] plan = [1, 1, 1, 1, 1, 1];

        Assert.Equal([18, -12, 0, 0, 0, 0], ScheduleRules.GainsOf(plan, 6, Activities));
        // Only the first four steps count here, so courses 4 and 3 at the end add nothing.
        // Attribute 0, for example, is 1 + 3 + 0 + 0 = 4.
        Assert.Equal([4, -1, 1, 3, 5, 2], ScheduleRules.GainsOf([0, 1, 2, 5, 4, 3], 4, Activities));
        Assert.Equal([0, 0, 0, 0, 0, 0], ScheduleRules.GainsOf(plan, 0, Activities));
    }

    /// <summary>
    /// Decoding is stricter than a plain int.Parse, which would take "+1" and " 1". Rejected text
    /// gives null, not a shortened plan, and accepted text must encode back to exactly the same
    /// string.
    /// </summary>
    [Theory]
    [InlineData("0,1,2,3,100,101", new[] { 0, 1, 2, 3, 100, 101 })]
    [InlineData("1,1,1,1,1,1", new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData("", null)]
    [InlineData("1,1,1,1,1", null)] // five
    [InlineData("1,1,1,1,1,1,1", null)] // seven
    [InlineData("1,1,1,1,1,x", null)]
    [InlineData("1,1,1,1,1,-1", null)]
    [InlineData("1,1,1,1,1,+1", null)]
    [InlineData("1,1,1,1,1, 1", null)]
    [InlineData("1,1,1,1,1,57", null)] // past the course table
    [InlineData("1,1,1,1,1,126", null)] // past the hobby table
    [InlineData("1,1,1,1,1,99999999999", null)]
    public void A_kept_schedule_reads_back_only_as_six_activities_the_tables_know(string text, int[]? plan)
    {
        Assert.Equal(plan, ScheduleRules.Decode(text, Activities));
        if (plan != null)
        {
            Assert.Equal(text, ScheduleRules.Encode(plan));
        }
    }

    /// <summary>
    /// The applied count is brought into 0 to 6, so 9 becomes 6 and -2 becomes 0, but a wrong phase
    /// or round gives null. The last row matters for a first round: a saved round of -1 must not
    /// match round 0.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 7, 3, 3)]
    [InlineData(2, 7, 7, 6, 6)]
    [InlineData(2, 7, 7, 9, 6)] // more steps than a schedule has: all of them
    [InlineData(2, 7, 7, -2, 0)]
    [InlineData(1, 7, 7, 3, null)] // the round is at its picture game: the schedule kept is a finished round's
    [InlineData(2, 8, 7, 3, null)] // the round has moved on
    [InlineData(2, 0, -1, 0, null)] // nothing kept
    public void A_kept_playback_goes_on_only_in_the_schedule_phase_of_its_own_round(int phase, int round, int savedRound, int savedApplied, int? applied)
    {
        var saved = SavedPlayback.Of(phase, round, savedRound, "1,2,3,4,5,0", savedApplied, Activities);

        Assert.Equal(applied, saved?.Applied);
        if (saved != null)
        {
            Assert.Equal([1, 2, 3, 4, 5, 0], saved.Plan);
            Assert.Equal(applied == 6, saved.Finished);
        }
    }

    [Fact]
    public void A_kept_playback_whose_schedule_is_damaged_is_not_played()
    {
        Assert.Null(SavedPlayback.Of(2, 7, 7, "1,2,3", 2, Activities));
    }
}
