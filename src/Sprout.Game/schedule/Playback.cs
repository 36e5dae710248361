using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>What one step of a schedule did: the steps applied so far, and whether stress changed.</summary>
public readonly record struct StepApplied(int Applied, bool Stressed);

/// <summary>
/// The playback of the round's schedule as the child lives it: the schedule kept at its start, each
/// step's changes with the count of steps applied, and the summary's tally of what changed. It shows
/// nothing; the playback panel shows each step and refreshes once the step is kept.
/// </summary>
public static class Playback
{
    /// <summary>Keeps the round's schedule as started, nothing applied yet, and empties the summary's tally.</summary>
    /// <returns>the steps applied: none</returns>
    public static int Start()
    {
        using var batch = new SaveBatch();
        SaveKeys.doing_round.Set(MainCover.total_round);
        SaveKeys.doing_plan.Set(ScheduleRules.Encode(MainCover.total_plan_list));
        int applied = SaveKeys.doing_step.Set(0);
        batch.Commit();
        Array.Clear(MainCover.do_get_value);
        return applied;
    }

    /// <summary>The summary's tally after <paramref name="applied"/> steps of the round's schedule, for a playback taken up again.</summary>
    public static void Resume(int applied) =>
        ScheduleRules.GainsOf(MainCover.total_plan_list, applied, ActivityTable.Loaded).CopyTo(MainCover.do_get_value, 0);

    /// <summary>A step's changes to the child, its tally and the count of steps applied, kept together in one write.</summary>
    public static StepApplied Apply(IReadOnlyList<Effect> effects, int appliedBefore)
    {
        using var step = new SaveBatch();
        bool stressed = false;
        foreach (var (index, value) in effects)
        {
            if (index == Attributes.Stress)
            {
                ChildRules.Stress(value);
                stressed = true;
            }
            else
            {
                ChildRules.Gain(index, value);
                MainCover.do_get_value[index] += value;
            }
        }

        int applied = SaveKeys.doing_step.Set(appliedBefore + 1);
        step.Commit();
        return new StepApplied(applied, stressed);
    }
}
