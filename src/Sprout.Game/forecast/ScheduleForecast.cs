using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.forecast;

/// <summary>
/// What a schedule would do before it runs: the summed change of each attribute over its steps, the
/// stress it would leave the child with (each step's change held within the gauge, as the playback
/// holds it), and whether the editor would refuse to start it.
/// </summary>
/// <param name="Gains">the change of each attribute, 0 to 5</param>
/// <param name="StressBefore">the child's stress now</param>
/// <param name="StressAfter">the stress once every step has run</param>
/// <param name="Projected">the stress the editor judges the schedule by: stress now plus the summed change, unbounded</param>
public sealed record ScheduleForecast(IReadOnlyList<int> Gains, int StressBefore, int StressAfter, int Projected)
{
    /// <summary>Whether the editor refuses the schedule: the stress it projects reaches the gauge's full scale.</summary>
    public bool Refused => !ScheduleRules.CanStart(StressBefore, Projected - StressBefore);

    /// <summary>What the steps change of stress, as the playback applies them.</summary>
    public int StressChange => StressAfter - StressBefore;

    public static ScheduleForecast Of(IReadOnlyList<int> plan, ActivityTable activities, int stress)
    {
        int after = stress;
        foreach (int id in plan)
        {
            foreach (var (index, value) in activities.Effects(id))
            {
                if (index == Attributes.Stress)
                {
                    after = StressRules.Clamp(after + value);
                }
            }
        }

        return new ScheduleForecast(ScheduleRules.GainsOf(plan, plan.Count, activities), stress, after, stress + ScheduleRules.StressOf(plan, activities));
    }
}
