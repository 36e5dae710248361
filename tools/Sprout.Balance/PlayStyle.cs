namespace Sprout.Balance;

public enum ScheduleKind
{
    /// <summary>Six steps of the basic activity, every round.</summary>
    Basic,

    /// <summary>The most useful owned activities, with hobbies whenever stress would pass the ceiling.</summary>
    Balanced,

    /// <summary>Only the owned courses that cost the most stress; never a hobby.</summary>
    Demanding,

    /// <summary>The owned activity that does the child's IQ and EQ the most harm.</summary>
    Neglectful,
}

/// <summary>How a simulated player plays a life.</summary>
public sealed record PlayStyle(
    string Name, double FindRate, bool BuysCourses, bool RequestsHobbies, bool UsesShop,
    ScheduleKind Schedule, int StressCeiling)
{
    public static PlayStyle Careful { get; } = new("careful", 0.9, true, true, true, ScheduleKind.Balanced, 300);

    public static PlayStyle Careless { get; } = new("careless", 0.25, false, false, false, ScheduleKind.Basic, 0);

    public static PlayStyle Demanding { get; } = new("demanding only", 0.9, true, false, false, ScheduleKind.Demanding, 0);

    /// <summary>Every find, every purchase, and stress run close to the limit.</summary>
    public static PlayStyle Perfect { get; } = new("perfect", 1.0, true, true, true, ScheduleKind.Balanced, 200);

    /// <summary>A grid of styles from neglect to perfection, to show which endings play can reach.</summary>
    public static IEnumerable<PlayStyle> Spectrum()
    {
        double[] findRates = [0, 0.25, 0.5, 0.75, 0.9, 1.0];
        foreach (double findRate in findRates)
        {
            yield return new PlayStyle($"neglectful {findRate:P0}", findRate, false, true, false, ScheduleKind.Neglectful, 0);
            yield return new PlayStyle($"basic {findRate:P0}", findRate, false, false, false, ScheduleKind.Basic, 0);
            yield return new PlayStyle($"basic, buying {findRate:P0}", findRate, true, false, false, ScheduleKind.Basic, 0);
            foreach (int ceiling in new[] { 200, 300, 420 })
            {
                yield return new PlayStyle($"balanced {ceiling} {findRate:P0}", findRate, true, true, true, ScheduleKind.Balanced, ceiling);
            }
        }
    }
}
