using Sprout.Game.foundation;
using Sprout.Game.main;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>
/// The state of one child's life as the game keeps it: attributes, growth, stress, gold and the progress of
/// courses, hobbies and expectations. The operations apply the game's rules for changing them.
/// </summary>
public sealed class Child
{
    /// <summary>A newborn: the fresh attributes and stress of a new save, with the given growth per attribute.</summary>
    public Child(Catalogue catalogue, IReadOnlyList<int> growth)
    {
        Attributes = Enumerable.Repeat(SaveKeys.total_base_value.Default, AttributeIndex.Count).ToArray();
        Growth = growth.ToArray();
        Courses = new ProgressState[catalogue.Courses.Count];
        Hobbies = new ProgressState[catalogue.Hobbies.Count];
        Expectations = new ProgressState[catalogue.Expectations.Count];
        Courses[LearnState.BirthCourse] = ProgressState.Done;
        Stress = SaveKeys.total_ya_value.Default;
        PeakStress = Stress;
        HobbyRequests = SaveKeys.joy_get_num.Default;
    }

    /// <summary>The growth of a first child: a fresh save's.</summary>
    public static IReadOnlyList<int> FreshGrowth { get; } = Enumerable.Repeat(SaveKeys.total_add_value.Default, AttributeIndex.Count).ToArray();

    /// <summary>The growth a child inherits from the ending of the one before; charm's is a fresh child's.</summary>
    public static IReadOnlyList<int> InheritedGrowth(Catalogue catalogue, int endingRow) =>
        FreshGrowth.Select((fresh, i) => i < ScoreColumns.GrowthBonuses ? EndingRules.InheritedGrowth(catalogue.EndingTable, endingRow, i) : fresh).ToArray();

    public int[] Attributes { get; }

    public int[] Growth { get; }

    public int Stress { get; private set; }

    public int PeakStress { get; private set; }

    public int Gold { get; set; }

    public int GoldEarned { get; set; }

    public int Round { get; set; }

    public int HobbyRequests { get; set; }

    public bool HobbiesShown { get; set; }

    public ProgressState[] Courses { get; }

    public ProgressState[] Hobbies { get; }

    public ProgressState[] Expectations { get; }

    /// <summary>The value that picks the ending: the lower of IQ and EQ.</summary>
    public int Measured => Math.Min(Attributes[AttributeIndex.Iq], Attributes[AttributeIndex.Eq]);

    public void ChangeStress(int change)
    {
        Stress = StressRules.Clamp(Stress + change);
        PeakStress = Math.Max(PeakStress, Stress);
    }

    public void Add(IReadOnlyList<int> changes)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            Attributes[i] += changes[i];
        }
    }

    /// <summary>Plays one activity step: its attribute changes, then its stress change.</summary>
    public void Practise(Activity activity)
    {
        Add(activity.Effects);
        ChangeStress(activity.Stress);
    }

    /// <summary>The end of a round: the counter moves on, requests grow from the fourth round, attributes grow.</summary>
    public void EndRound()
    {
        Round++;
        if (RoundRules.EarnsHobbyRequest(Round))
        {
            HobbyRequests++;
        }

        Add(Growth);
    }
}

/// <summary>The progress of a course, hobby or expectation: Done is bought, granted or finished.</summary>
public enum ProgressState
{
    Locked,
    Offered,
    Done,
}
