using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// A parent who pays little attention: finds few differences, taps the first course the gold covers,
/// never opens the shop nor asks for a hobby, and schedules the newest course six times without a look at
/// the stress gauge. When the editor refuses, the basic activity fills the round.
/// </summary>
public sealed record CarelessStrategy(double Skill = 0.25) : Strategy("careless", Skill)
{
    public override void Spend(Life life)
    {
        foreach (int course in life.OfferedCourses.ToList())
        {
            if (life.BuyCourse(course))
            {
                return;
            }
        }
    }

    public override IReadOnlyList<int> Plan(Life life) =>
        Enumerable.Repeat(life.OwnedActivities.Where(ActivityTable.IsCourse).Max(), ScheduleRules.Length).ToList();
}
