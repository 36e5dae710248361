using System.Globalization;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>What a schedule may hold, what it would do to the child, and how it is kept in the store.</summary>
public static class ScheduleRules
{
    /// <summary>The activities of every schedule, and so the steps of every playback.</summary>
    public const int Length = 6;

    private const char Separator = ',';

    /// <summary>The stress projection: the summed stress change of the schedule's activities.</summary>
    public static int StressOf(IEnumerable<int> plan, ActivityTable activities) => plan.Sum(activities.Stress);

    /// <summary>Whether a full schedule may start: the stress it would lead to stays below the gauge's full scale.</summary>
    public static bool CanStart(int stress, int projectedChange) => stress + projectedChange < MainCover.YA_MAX;

    /// <summary>What the first <paramref name="steps"/> activities of a schedule add to each attribute.</summary>
    public static int[] GainsOf(IReadOnlyList<int> plan, int steps, ActivityTable activities)
    {
        var gains = new int[Attributes.Count];
        foreach (int id in plan.Take(steps))
        {
            for (int a = 0; a < Attributes.Count; a++)
            {
                gains[a] += activities.Gain(id, a);
            }
        }

        return gains;
    }

    /// <summary>A schedule as the store keeps it: its activity ids in decimal, separated by commas.</summary>
    public static string Encode(IEnumerable<int> plan) => string.Join(Separator, plan.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A kept schedule read back, or null unless it is exactly <see cref="Length"/> activities that the
    /// tables know: a damaged one must not be played.
    /// </summary>
    public static List<int>? Decode(string text, ActivityTable activities)
    {
        var plan = new List<int>(Length);
        foreach (var part in text.Split(Separator))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || !activities.Exists(id))
            {
                return null;
            }

            plan.Add(id);
        }

        return plan.Count == Length ? plan : null;
    }
}
