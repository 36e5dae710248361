using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.hobbies;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// One child's life under the game's rules: unlocks, the mini-game's pay, purchases, hobby requests, the
/// shop, expectations and schedules. Players act through it; it refuses what the game would refuse.
/// </summary>
public sealed class Life
{
    public const int StepsPerRound = ScheduleRules.Length;

    private readonly Catalogue catalogue;
    private readonly Random random;
    private readonly bool[] boughtThisRound = new bool[GoldItems.Count];

    public Life(Catalogue catalogue, Child child, Random random)
    {
        this.catalogue = catalogue;
        Child = child;
        this.random = random;
        ClaimedExpectations = new bool[catalogue.Expectations.Count];
    }

    /// <summary>The shop's gold items, each bought at most once a round. The third costs diamonds, which only videos pay, so no plan relies on it.</summary>
    public static IReadOnlyList<ShopItem> GoldItems { get; } = ShopItems.All.Where(item => item.Currency == Currency.Gold).ToList();

    public Child Child { get; }

    public int CourseGold { get; private set; }

    public int ShopGold { get; private set; }

    public bool[] ClaimedExpectations { get; }

    public int Lapsed { get; private set; }

    public IEnumerable<Activity> OfferedCourses =>
        catalogue.Courses.Where(course => Child.Courses[course.Id] == ProgressState.Offered);

    public IEnumerable<Activity> OfferedHobbies =>
        catalogue.Hobbies.Where(hobby => Child.Hobbies[hobby.Id] == ProgressState.Offered);

    public IEnumerable<Activity> OwnedActivities =>
        catalogue.Courses.Where(course => Child.Courses[course.Id] == ProgressState.Done)
            .Concat(catalogue.Hobbies.Where(hobby => Child.Hobbies[hobby.Id] == ProgressState.Done));

    public Activity BasicActivity => catalogue.Courses[0];

    /// <summary>The round refresh: hobbies introduced once, then every course, hobby and expectation now due.</summary>
    public void RefreshRound()
    {
        int round = Child.Round;
        if (!Child.HobbiesShown && round >= RoundRules.HobbiesFromRound)
        {
            Child.HobbiesShown = true;
            Child.HobbyRequests = 1;
        }

        Offer(catalogue.Courses.Select(c => c.UnlockRound), Child.Courses, round);
        Offer(catalogue.Hobbies.Select(h => h.UnlockRound), Child.Hobbies, round);
        Offer(catalogue.Expectations.Select(e => e.OfferRound), Child.Expectations, round);
        EvaluateExpectations();
    }

    /// <summary>Each difference is found with the given chance; each find pays one positive kind of the round.</summary>
    public void PlayMiniGame(double findRate)
    {
        var row = catalogue.Rounds[Child.Round];
        var kinds = Enumerable.Range(0, GkColumns.RewardKinds).Where(kind => row.Rewards[kind] > 0).ToArray();
        for (int difference = 0; difference < row.Differences; difference++)
        {
            if (random.NextDouble() < findRate)
            {
                int kind = kinds[random.Next(kinds.Length)];
                Pay(kind, row.Rewards[kind]);
            }
        }
    }

    /// <summary>Met expectations are claimed; unmet ones whose deadline has come lapse.</summary>
    public void EvaluateExpectations()
    {
        foreach (var expectation in catalogue.Expectations.Where(e => Child.Expectations[e.Id] == ProgressState.Offered))
        {
            if (Child.Attributes[expectation.Attribute] >= expectation.Target)
            {
                Child.Add(expectation.Rewards.Select(points => Math.Max(points, 0)).ToArray());
                Child.Expectations[expectation.Id] = ProgressState.Done;
                ClaimedExpectations[expectation.Id] = true;
            }
            else if (expectation.Deadline - Child.Round <= 0)
            {
                Child.Expectations[expectation.Id] = ProgressState.Done;
                Lapsed++;
            }
        }
    }

    public bool BuyCourse(Activity course)
    {
        if (Child.Courses[course.Id] != ProgressState.Offered || Child.Gold < course.Price)
        {
            return false;
        }

        Child.Gold -= course.Price;
        CourseGold += course.Price;
        Child.Courses[course.Id] = ProgressState.Done;
        Child.Add(course.PurchaseGains.Select(gain => Math.Max(gain, 0)).ToArray());
        return true;
    }

    public bool BuyShopItem(int index)
    {
        var item = GoldItems[index];
        if (Child.Round < RoundRules.ShopFromRound || boughtThisRound[index] || Child.Gold < item.Price)
        {
            return false;
        }

        Child.Gold -= item.Price;
        ShopGold += item.Price;
        foreach (var gain in item.Gains)
        {
            Child.Attributes[gain.Attribute] += gain.Amount;
        }

        Child.ChangeStress(-item.StressRelief);
        boughtThisRound[index] = true;
        return true;
    }

    /// <summary>A plain request: it costs one request whatever the roll, and needs charm above the hobby's bar.</summary>
    public bool CanRequest(Activity hobby) =>
        Child.HobbiesShown && Child.HobbyRequests > 0 && Child.Hobbies[hobby.Id] == ProgressState.Offered
        && JoyRules.MayAsk(Child.Attributes[Attributes.Charm], hobby.NeedCharm);

    public void RequestHobby(Activity hobby)
    {
        if (!CanRequest(hobby))
        {
            return;
        }

        Child.HobbyRequests--;
        if (JoyRules.Granted(random.Next(JoyRules.PERCENT), hobby.Chance))
        {
            Child.Hobbies[hobby.Id] = ProgressState.Done;
        }
    }

    /// <summary>Plays a full schedule, or refuses it as the plan editor does when its stress projection reaches the limit.</summary>
    public bool PlaySchedule(IReadOnlyList<Activity> plan)
    {
        if (plan.Count != StepsPerRound || !ScheduleRules.CanStart(Child.Stress, plan.Sum(activity => activity.Stress)))
        {
            return false;
        }

        foreach (var activity in plan)
        {
            Child.Practise(activity);
        }

        return true;
    }

    public void EndRound()
    {
        Child.EndRound();
        Array.Clear(boughtThisRound);
    }

    /// <summary>Pays one reward kind, by where its column lies in the round table.</summary>
    private void Pay(int kind, int amount)
    {
        int column = GkColumns.Rewards + kind;
        if (column < GkColumns.GrowthRewards)
        {
            Child.Attributes[column - GkColumns.AttributeRewards] += amount;
        }
        else if (column < GkColumns.GoldReward)
        {
            Child.Growth[column - GkColumns.GrowthRewards] += amount;
        }
        else
        {
            Child.Gold += amount;
            Child.GoldEarned += amount;
        }
    }

    private static void Offer(IEnumerable<int> fromRounds, ProgressState[] states, int round)
    {
        int index = 0;
        foreach (int fromRound in fromRounds)
        {
            if (RoundRules.IsDue(fromRound, round) && states[index] == ProgressState.Locked)
            {
                states[index] = ProgressState.Offered;
            }

            index++;
        }
    }
}
