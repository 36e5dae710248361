using Sprout.Game.foundation;

namespace Sprout.Game.schedule;

/// <summary>
/// A playback the game was left in: the round's schedule and how many of its steps were applied. The
/// store keeps it until the round ends, so that the next start goes on with it instead of letting a
/// second schedule be played in the same round.
/// </summary>
public sealed record SavedPlayback(IReadOnlyList<int> Plan, int Applied)
{
    /// <summary>Every step was applied: only the round's summary is left to show.</summary>
    public bool Finished => Applied >= ScheduleRules.Length;

    /// <summary>
    /// The playback to go on with, or null when there is none: the round is not at its schedule, the
    /// kept schedule belongs to another round (an earlier one, whose summary was closed), or it is not
    /// six activities the tables know.
    /// </summary>
    public static SavedPlayback? Of(int phase, int round, int savedRound, string savedPlan, int savedApplied, ActivityTable activities)
    {
        if (phase != RoundPhase.Schedule || savedRound != round)
        {
            return null;
        }

        var plan = ScheduleRules.Decode(savedPlan, activities);
        return plan == null ? null : new SavedPlayback(plan, Math.Clamp(savedApplied, 0, ScheduleRules.Length));
    }
}
