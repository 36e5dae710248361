using Sprout.Game.economy;
using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// A parent who plays at random: each round it may buy a course the gold covers, an item of the shop or
/// a hobby request, and it fills the schedule with six owned activities drawn at random.
/// </summary>
public sealed record RandomStrategy(double Skill = 0.6) : Strategy("random", Skill)
{
    /// <summary>The chance of each purchase or request that is open.</summary>
    private const double Whim = 0.5;

    public override void Spend(Life life)
    {
        for (int item = 0; item < ShopItems.All.Count; item++)
        {
            if (life.CanBuyShopItem(item) && Chance(life, Whim))
            {
                life.BuyShopItem(item);
            }
        }

        var courses = life.OfferedCourses.Where(course => Currency.Covers(life.Child.Gold, life.Catalogue.Price(course))).ToList();
        if (courses.Count > 0 && Chance(life, Whim))
        {
            life.BuyCourse(Pick(life, courses));
        }

        var hobbies = life.OfferedHobbies.Where(life.CanRequest).ToList();
        if (hobbies.Count > 0 && Chance(life, Whim))
        {
            life.RequestHobby(Pick(life, hobbies));
        }
    }

    public override IReadOnlyList<int> Plan(Life life)
    {
        var owned = life.OwnedActivities.ToList();
        return Enumerable.Range(0, ScheduleRules.Length).Select(_ => Pick(life, owned)).ToList();
    }
}
