using Sprout.Game.economy;
using Sprout.Game.main;
using Sprout.Game.schedule;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>
/// A parent who plays with an aim, told by the worth of an activity's step: it buys the courses worth
/// having as gold allows, asks for the hobbies that serve it best, relieves stress in the shop when it
/// nears the ceiling, and fills each schedule with the most useful steps that keep stress under it.
/// </summary>
public abstract record AimedStrategy(string Kind, double Skill, int StressCeiling) : Strategy(Kind, Skill)
{
    /// <summary>How close to the ceiling stress may come before the shop's relief is bought.</summary>
    private const int ShopMargin = 100;

    /// <summary>What one step of the activity is worth to this parent now.</summary>
    protected abstract double Worth(Life life, int activity);

    public override void Spend(Life life)
    {
        for (int item = 0; item < ShopItems.All.Count; item++)
        {
            if (life.Child.Stress > StressCeiling - ShopMargin)
            {
                life.BuyShopItem(item);
            }
        }

        BuyCourses(life);
        RequestHobbies(life);
    }

    /// <summary>
    /// Fills the six steps one by one with the most useful owned activity that keeps the schedule's end
    /// under the ceiling; when stress already stands above it, the most relieving activity comes first.
    /// </summary>
    public override IReadOnlyList<int> Plan(Life life)
    {
        var activities = life.Catalogue.Activities;
        var owned = life.OwnedActivities.ToList();
        int relief = Math.Min(owned.Min(activities.Stress), 0);
        var plan = new List<int>(ScheduleRules.Length);
        int stress = life.Child.Stress;
        while (plan.Count < ScheduleRules.Length)
        {
            int stepsLeft = ScheduleRules.Length - plan.Count;
            int next = owned
                .Where(a => stress + activities.Stress(a) + ((stepsLeft - 1) * relief) <= StressCeiling || activities.Stress(a) <= 0)
                .OrderByDescending(a => stress > StressCeiling ? -activities.Stress(a) : Worth(life, a))
                .First();
            plan.Add(next);
            stress = StressRules.Clamp(stress + activities.Stress(next));
        }

        return plan;
    }

    /// <summary>A course is worth buying while it is worth at least half of the best course owned.</summary>
    private void BuyCourses(Life life)
    {
        double bestOwned = life.OwnedActivities.Where(ActivityTable.IsCourse).Max(a => Worth(life, a));
        foreach (int course in life.OfferedCourses.OrderByDescending(c => Worth(life, c)).ToList())
        {
            if (Worth(life, course) > 0 && Worth(life, course) >= bestOwned / 2)
            {
                life.Wanted.Add(course);
                life.BuyCourse(course);
            }
        }
    }

    /// <summary>Asks for the hobby that serves best, relief counted, while requests are left.</summary>
    private void RequestHobbies(Life life)
    {
        var activities = life.Catalogue.Activities;
        while (life.OfferedHobbies.Where(life.CanRequest).ToList() is { Count: > 0 } open)
        {
            life.RequestHobby(open.MaxBy(hobby => Worth(life, ActivityTable.HobbyId(hobby)) - activities.Stress(ActivityTable.HobbyId(hobby))));
        }
    }
}

/// <summary>
/// The careful parent: finds most differences and aims at the ending, where the lower of IQ and EQ counts
/// most, the other one next, and the four talents of the better outcome a little.
/// </summary>
public sealed record CarefulStrategy(double Skill = 0.9, int StressCeiling = 300) : AimedStrategy("careful", Skill, StressCeiling)
{
    protected override double Worth(Life life, int activity)
    {
        var attributes = life.Child.Attributes;
        var activities = life.Catalogue.Activities;
        int lower = attributes[AttributeIndex.Iq] <= attributes[AttributeIndex.Eq] ? AttributeIndex.Iq : AttributeIndex.Eq;
        int upper = lower == AttributeIndex.Iq ? AttributeIndex.Eq : AttributeIndex.Iq;
        double worth = (3.0 * activities.Gain(activity, lower)) + (2.0 * activities.Gain(activity, upper));
        for (int talent = AttributeIndex.Memory; talent < AttributeIndex.Count; talent++)
        {
            worth += 0.5 * activities.Gain(activity, talent);
        }

        return worth;
    }
}

/// <summary>A parent who cares for one attribute alone, and plays as carefully as the careful one for it.</summary>
public sealed record GreedyStrategy(int Attribute, double Skill = 0.9) : AimedStrategy("greedy " + Labels.Attribute(Attribute), Skill, 300)
{
    protected override double Worth(Life life, int activity) => life.Catalogue.Activities.Gain(activity, Attribute);
}
