namespace Sprout.Balance;

/// <summary>
/// The state of one child's life as the game keeps it: attributes, growth, stress, gold and the progress of
/// courses, hobbies and expectations. The operations apply the game's rules for changing them.
/// </summary>
public sealed class Child
{
    public const int StressLimit = 500;
    public const int Iq = 0;
    public const int Eq = 1;
    public const int Charm = 5;

    public Child(Catalogue catalogue, IReadOnlyList<int> growthBonus)
    {
        Attributes = Enumerable.Repeat(10, Catalogue.Attributes).ToArray();
        Growth = Enumerable.Range(0, Catalogue.Attributes)
            .Select(i => 5 + (i < growthBonus.Count ? growthBonus[i] : 0)).ToArray();
        Courses = new ProgressState[catalogue.Courses.Count];
        Hobbies = new ProgressState[catalogue.Hobbies.Count];
        Expectations = new ProgressState[catalogue.Expectations.Count];
        Courses[0] = ProgressState.Done;
    }

    public int[] Attributes { get; }

    public int[] Growth { get; }

    public int Stress { get; private set; } = 100;

    public int PeakStress { get; private set; } = 100;

    public int Gold { get; set; }

    public int GoldEarned { get; set; }

    public int Round { get; set; }

    public int HobbyRequests { get; set; } = 1;

    public bool HobbiesShown { get; set; }

    public ProgressState[] Courses { get; }

    public ProgressState[] Hobbies { get; }

    public ProgressState[] Expectations { get; }

    /// <summary>The value that picks the ending: the lower of IQ and EQ.</summary>
    public int Measured => Math.Min(Attributes[Iq], Attributes[Eq]);

    public void ChangeStress(int change)
    {
        Stress = Math.Clamp(Stress + change, 0, StressLimit);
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
        if (Round >= 4)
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
