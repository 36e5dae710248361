using Sprout.Game.foundation;
using Sprout.Game.main;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>
/// What the game keeps of one child's life, in the game's own terms: attributes, growth, stress, gold,
/// the round count, hobby requests and the states of every course, hobby and expectation.
/// </summary>
public sealed class Child
{
    /// <summary>A newborn: the fresh values of a new save, with the given growth per attribute.</summary>
    public Child(Catalogue catalogue, IReadOnlyList<int> growth)
    {
        Attributes = Enumerable.Repeat(SaveKeys.total_base_value.Default, AttributeIndex.Count).ToArray();
        Growth = growth.ToArray();
        Stress = SaveKeys.total_ya_value.Default;
        HobbyRequests = SaveKeys.joy_get_num.Default;
        Courses = new int[catalogue.Learn.RowCount];
        Courses[LearnState.BirthCourse] = LearnState.Owned;
        Hobbies = new int[catalogue.Joy.RowCount];
        Expectations = new int[catalogue.Expect.RowCount];
    }

    /// <summary>The growth of a first child: a fresh save's.</summary>
    public static IReadOnlyList<int> FreshGrowth { get; } = Enumerable.Repeat(SaveKeys.total_add_value.Default, AttributeIndex.Count).ToArray();

    public int[] Attributes { get; }

    public int[] Growth { get; }

    /// <summary>Stress, which only <see cref="ChangeStress"/> changes, within the game's bounds.</summary>
    public int Stress { get; private set; }

    public int Gold { get; set; }

    /// <summary>Rounds completed, and so the row of the current round.</summary>
    public int Round { get; set; }

    public int HobbyRequests { get; set; }

    public bool HobbiesShown { get; set; }

    /// <summary>The state of each course, as "learn_state" keeps it.</summary>
    public int[] Courses { get; }

    /// <summary>The state of each hobby, as "joy_state" keeps it.</summary>
    public int[] Hobbies { get; }

    /// <summary>The state of each expectation, as "expect_state" keeps it.</summary>
    public int[] Expectations { get; }

    public void ChangeStress(int change) => Stress = StressRules.Clamp(Stress + change);

    /// <summary>The growth a child inherits from the ending of the one before; charm's carries over unchanged.</summary>
    public static IReadOnlyList<int> InheritedGrowth(Catalogue catalogue, IReadOnlyList<int> growth, int endingRow) =>
        growth.Select((before, i) => i < ScoreColumns.GrowthBonuses ? EndingRules.InheritedGrowth(catalogue.Endings, endingRow, i) : before).ToArray();
}
