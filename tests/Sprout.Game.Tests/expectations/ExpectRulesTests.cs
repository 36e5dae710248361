/*
 * Checks the expectation rules on plain numbers, without a harness, a store or a screen. Whether
 * the target is reached is settled before the rounds left matter, so a met expectation stays met
 * at -2 rounds, while an unmet one is open only with at least one round left.
 */
using Sprout.Game.expectations;
using Sprout.Game.foundation;

namespace Sprout.Game.Tests.expectations;

public sealed class ExpectRulesTests
{
    [Theory]
    [InlineData(30, 30, 0, ExpectStanding.Met)] // met on its deadline
    [InlineData(41, 30, -2, ExpectStanding.Met)] // met stays claimable past the deadline
    [InlineData(29, 30, 1, ExpectStanding.Open)]
    [InlineData(29, 30, 0, ExpectStanding.Lapsed)]
    [InlineData(-5, 30, -3, ExpectStanding.Lapsed)]
    public void An_expectation_is_met_from_its_target_on_and_lapses_unmet_once_no_round_is_left(int value, int target, int roundsLeft, ExpectStanding standing) =>
        Assert.Equal(standing, ExpectRules.Standing(value, target, roundsLeft));

    /// <summary>
    /// The text stops at zero: deadline 10 in round 7 leaves 3, while round 12 is two past it and
    /// still reads 0.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "3回合")]
    [InlineData(10, 10, "0回合")]
    [InlineData(10, 12, "0回合")]
    public void Rounds_left_are_never_shown_below_nothing(int deadline, int round, string shown) =>
        Assert.Equal(shown, ExpectRules.RoundsLeftText(ExpectRules.RoundsLeft(deadline, round)));

    /// <summary>
    /// Each reward pairs an attribute's index with its points, so a zero or negative entry drops
    /// out without shifting the indexes after it.
    /// </summary>
    public static TheoryData<int[], Reward[]> RewardRows => new()
    {
        { [0, 5, 0, 0, 3, 0], [new(1, 5), new(4, 3)] },
        { [-2, 0, 0, 0, 0, 4], [new(5, 4)] },
        { [0, 0, 0, 0, 0, 0], [] },
        { [5, 0, -2, 0, 0, 3], [new(0, 5), new(5, 3)] }, // a course's bonus on purchase
    };

    [Theory]
    [MemberData(nameof(RewardRows))]
    public void Only_points_above_zero_are_rewards_in_attribute_order(int[] points, Reward[] rewards) =>
        Assert.Equal(rewards, Reward.Of(points));

    [Theory]
    [InlineData(12, 30, 4, "4回合内，智商达到30")]
    [InlineData(12, 30, -1, "0回合内，智商达到30")]
    [InlineData(31, 30, 2, "智商已达到30")]
    public void The_goal_says_the_target_and_the_rounds_left_or_that_it_is_met(int value, int target, int roundsLeft, string goal) =>
        Assert.Equal(goal, ExpectRules.GoalText("智商", value, target, roundsLeft));
}
