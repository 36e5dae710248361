using Sprout.Game.main;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>The decisions of a simulated player of a given style: what to buy, what to ask for, what to schedule.</summary>
public sealed class Player
{
    /// <summary>Stress above which a careful player spends on the shop's relief items.</summary>
    private const int ShopMargin = 100;

    private readonly PlayStyle style;
    private readonly Life life;

    public Player(PlayStyle style, Life life)
    {
        this.style = style;
        this.life = life;
    }

    private Child Child => life.Child;

    public void Spend()
    {
        if (style.UsesShop)
        {
            for (int item = 0; item < Life.GoldItems.Count; item++)
            {
                if (Child.Stress > style.StressCeiling - ShopMargin)
                {
                    life.BuyShopItem(item);
                }
            }
        }

        if (style.BuysCourses)
        {
            BuyCourses();
        }

        if (style.RequestsHobbies)
        {
            RequestHobbies();
        }
    }

    public IReadOnlyList<Activity> Plan() => style.Schedule switch
    {
        ScheduleKind.Basic => RestPlan(),
        ScheduleKind.Demanding => DemandingPlan(),
        ScheduleKind.Neglectful => Enumerable.Repeat(MostHarmful(), Life.StepsPerRound).ToList(),
        _ => BalancedPlan(),
    };

    /// <summary>The schedule that is always allowed: the basic activity six times, which costs no stress.</summary>
    public IReadOnlyList<Activity> RestPlan() => Enumerable.Repeat(life.BasicActivity, Life.StepsPerRound).ToList();

    /// <summary>
    /// What a step is worth to a player who aims at the ending: the lower of IQ and EQ counts most, the other
    /// one next, and the four talents that decide the better outcome a little.
    /// </summary>
    private double Worth(Activity activity)
    {
        int lower = Child.Attributes[AttributeIndex.Iq] <= Child.Attributes[AttributeIndex.Eq] ? AttributeIndex.Iq : AttributeIndex.Eq;
        int upper = lower == AttributeIndex.Iq ? AttributeIndex.Eq : AttributeIndex.Iq;
        double worth = 3.0 * activity.Effects[lower] + 2.0 * activity.Effects[upper];
        for (int talent = AttributeIndex.Memory; talent < AttributeIndex.Count; talent++)
        {
            worth += 0.5 * activity.Effects[talent];
        }

        return worth;
    }

    private void BuyCourses()
    {
        double bestOwned = life.OwnedActivities.Where(a => !a.IsHobby).Max(Worth);
        foreach (var course in life.OfferedCourses.OrderByDescending(Worth).ToList())
        {
            if (Worth(course) >= bestOwned / 2)
            {
                life.BuyCourse(course);
            }
        }
    }

    private void RequestHobbies()
    {
        while (Child.HobbyRequests > 0)
        {
            var wanted = life.OfferedHobbies.Where(life.CanRequest)
                .OrderByDescending(hobby => Worth(hobby) - hobby.Stress).FirstOrDefault();
            if (wanted is null)
            {
                return;
            }

            life.RequestHobby(wanted);
        }
    }

    /// <summary>
    /// Fills the six steps one by one with the most useful owned activity whose stress keeps the schedule's
    /// end under the ceiling; when stress already stands above it, the most relieving activity comes first.
    /// </summary>
    private List<Activity> BalancedPlan()
    {
        var owned = life.OwnedActivities.ToList();
        var plan = new List<Activity>();
        int stress = Child.Stress;
        while (plan.Count < Life.StepsPerRound)
        {
            int stepsLeft = Life.StepsPerRound - plan.Count;
            int relief = Math.Min(owned.Min(a => a.Stress), 0);
            var next = owned
                .Where(a => stress + a.Stress + (stepsLeft - 1) * relief <= style.StressCeiling || a.Stress <= 0)
                .OrderByDescending(a => stress > style.StressCeiling ? -a.Stress : Worth(a))
                .First();
            plan.Add(next);
            stress = StressRules.Clamp(stress + next.Stress);
        }

        return plan;
    }

    private List<Activity> DemandingPlan()
    {
        var hardest = life.OwnedActivities.Where(a => !a.IsHobby).MaxBy(a => (a.Stress, Worth(a)))!;
        return Enumerable.Repeat(hardest, Life.StepsPerRound).ToList();
    }

    private Activity MostHarmful() =>
        life.OwnedActivities.MinBy(a => a.Effects[AttributeIndex.Iq] + a.Effects[AttributeIndex.Eq])!;
}
