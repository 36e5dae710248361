/*
 * Checks the picture game's rules as plain functions, without a game host or saved values. Tables
 * of cases cover the clock text, the cost of a miss, group sizes, the choice at a time-out and
 * where each reward kind goes. The random rules take their source as an argument: a scripted one
 * fixes a single draw, and seeded ones make the spread checks repeatable.
 */
using Sprout.Engine.Services;
using Sprout.Game.find;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

public sealed class FindRulesTests
{
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(-1, "00:00")] // the moment the time is up
    public void The_clock_shows_minutes_and_seconds_and_never_less_than_nothing(int seconds, string shown) =>
        Assert.Equal(shown, FindRules.TimeText(seconds));

    /// <summary>
    /// Time never drops below zero: 40 - 15 = 25, while 10 - 15 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(40, 25)]
    [InlineData(15, 0)]
    [InlineData(10, 0)]
    [InlineData(0, 0)]
    public void A_miss_takes_fifteen_seconds_down_to_none(int before, int after) => Assert.Equal(after, FindRules.AfterMiss(before));

    /// <summary>
    /// The step counts the groups already done, four to each: 20 differences at step 4 leave 20 -
    /// 16 = 4, and 8 at step 2 leave none.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 4)]
    [InlineData(6, 1, 2)]
    [InlineData(20, 4, 4)]
    [InlineData(3, 0, 3)]
    [InlineData(8, 2, 0)]
    public void A_group_opens_four_differences_or_the_ones_left(int differences, int step, int open) =>
        Assert.Equal(open, FindRules.GroupSize(differences, step));

    /// <summary>The differences left at a time-out and the draw from 0 to 99 (null: no draw may be made).</summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(1, null, true)]
    [InlineData(2, 49, false)]
    [InlineData(2, 50, true)]
    [InlineData(3, 99, true)]
    [InlineData(3, 0, false)]
    [InlineData(4, null, false)]
    [InlineData(20, null, false)]
    public void A_time_out_goes_to_the_summary_with_one_left_by_a_draw_with_two_or_three_and_never_with_more(int left, int? draw, bool ends)
    {
        // Fails the test when a draw is made where none is expected, or with a range other than 0
        // up to but not including 100.
        var random = new ScriptedRandom((min, max) =>
        {
            Assert.True(draw != null && (min, max) == (0, 100), $"an unwanted draw from {min} to {max}");
            return draw!.Value;
        });

        // With two left, a draw of 49 plays on and 50 ends the game, so the split is even.
        Assert.Equal(ends, FindRules.EndsAtTimeOut(left, random));
    }

    [Fact]
    public void A_shuffle_makes_every_order_about_as_likely_and_leaves_its_input_alone()
    {
        var list = new List<int> { 1, 2, 3 };
        var random = new SeededRandom(7);
        var counts = new Dictionary<string, int>();
        for (int shuffle = 0; shuffle < 6000; shuffle++)
        {
            var order = string.Join(',', FindRules.Shuffle(list, random));
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal([1, 2, 3], list);
        Assert.Equal(6, counts.Count);
        // Three items have six orders, so 6000 shuffles give about 1000 each; the margin of 150
        // allows for chance but not for a biased shuffle.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void A_reward_is_drawn_evenly_among_the_kinds_the_round_pays()
    {
        var amounts = Rewards((0, 2), (5, 3));
        var random = new SeededRandom(3);
        var drawn = Enumerable.Range(0, 2000).Select(_ => FindRules.DrawReward(amounts, random)!.Value).ToList();

        Assert.Equal([new FindReward(0, 2), new FindReward(5, 3)], drawn.Distinct().OrderBy(reward => reward.Kind));
        // Two kinds share 2000 draws, about 1000 each, although their amounts differ: the amount
        // does not weigh the draw.
        Assert.InRange(drawn.Count(reward => reward.Kind == 0), 900, 1100);
        Assert.Equal(new FindReward(11, 25), FindRules.DrawReward(Rewards((11, 25)), random));
        // A round that pays nothing yields null, so callers must handle a find without a reward.
        Assert.Null(FindRules.DrawReward(Rewards(), random));
    }

    /// <summary>
    /// Attribute kinds keep their number as the index, while growth kinds count from 6, so kind 10
    /// goes to attribute 10 - 6 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, "智商", RewardPlace.Attribute, 0)]
    [InlineData(5, "魅力", RewardPlace.Attribute, 5)]
    [InlineData(6, "智商加成", RewardPlace.Growth, 0)]
    [InlineData(10, "运动加成", RewardPlace.Growth, 4)]
    [InlineData(11, "金币", RewardPlace.Gold, 0)]
    public void Each_reward_kind_has_its_name_and_pays_into_its_place(int kind, string name, RewardPlace place, int attribute)
    {
        Assert.Equal(name, FindRules.KindName(kind));
        Assert.Equal(new RewardTarget(place, attribute), FindRules.TargetOf(kind));
    }
}
