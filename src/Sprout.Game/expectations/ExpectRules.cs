using System.Globalization;
using Sprout.Game.foundation;

namespace Sprout.Game.expectations;

/// <summary>Where an active expectation stands against its target and its deadline.</summary>
public enum ExpectStanding
{
    /// <summary>Not met yet, and rounds are left to meet it.</summary>
    Open,

    /// <summary>The attribute has reached the target: the reward can be claimed, whatever the deadline.</summary>
    Met,

    /// <summary>Not met and no round left: it closes without a reward and without a word.</summary>
    Lapsed,
}

/// <summary>The rules of the parents' expectations, on plain values.</summary>
public static class ExpectRules
{
    public static bool IsDue(int offerRound, int round) => round >= offerRound;

    /// <summary>Rounds left before the deadline; zero or less once it has come.</summary>
    public static int RoundsLeft(int deadline, int round) => deadline - round;

    public static bool IsMet(int value, int target) => value >= target;

    public static ExpectStanding Standing(int value, int target, int roundsLeft) =>
        IsMet(value, target) ? ExpectStanding.Met
        : roundsLeft <= 0 ? ExpectStanding.Lapsed
        : ExpectStanding.Open;

    /// <summary>The rounds left as the lists show them: never below nothing.</summary>
    public static string RoundsLeftText(int roundsLeft) => Math.Max(roundsLeft, 0).ToString(CultureInfo.InvariantCulture) + "回合";

    /// <summary>What the parents ask for, as a dialog of the expectation says it.</summary>
    public static string GoalText(string attribute, int value, int target, int roundsLeft) =>
        IsMet(value, target)
            ? string.Create(CultureInfo.InvariantCulture, $"{attribute}已达到{target}")
            : string.Create(CultureInfo.InvariantCulture, $"{Math.Max(roundsLeft, 0)}回合内，{attribute}达到{target}");
}

/// <summary>One row of the expectation table, read for the rules.</summary>
public static class ExpectTable
{
    public static int OfferRound(DataTable table, int row) => table.Int(ExpectColumns.OfferRound, row);

    public static int Attribute(DataTable table, int row) => table.Int(ExpectColumns.Attribute, row);

    public static int Target(DataTable table, int row) => table.Int(ExpectColumns.Target, row);

    public static int RoundsLeft(DataTable table, int row, int round) => ExpectRules.RoundsLeft(table.Int(ExpectColumns.Deadline, row), round);

    /// <summary>Where the row stands for a child with these attributes in this round.</summary>
    public static ExpectStanding Standing(DataTable table, int row, int round, IReadOnlyList<int> attributes) =>
        ExpectRules.Standing(attributes[Attribute(table, row)], Target(table, row), RoundsLeft(table, row, round));

    public static IReadOnlyList<Reward> Rewards(DataTable table, int row) => Reward.Of(table, ExpectColumns.Rewards, row);
}
