using Sprout.Engine.Services;
using Sprout.Game.economy;
using Sprout.Game.expectations;
using Sprout.Game.find;
using Sprout.Game.forecast;
using Sprout.Game.foundation;
using Sprout.Game.hobbies;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// One child's life under the game's rules: the round refresh, the picture game's pay, purchases, hobby
/// requests, the shop, expectations, schedules and the round end. Strategies act through it, and it
/// refuses what the game would refuse. Every rule is the game's own function; what is kept here is only
/// what the game keeps in its statics.
/// </summary>
public sealed class Life
{
    private readonly bool[] boughtThisRound = new bool[ShopItems.All.Count];

    public Life(Catalogue catalogue, Child child, IRandom random)
    {
        Catalogue = catalogue;
        Child = child;
        Random = random;
        Claimed = new bool[catalogue.Expect.RowCount];
    }

    public Catalogue Catalogue { get; }

    public Child Child { get; }

    /// <summary>The one source of every draw of the life: the game's and the strategy's.</summary>
    public IRandom Random { get; }

    public int GoldEarned { get; private set; }

    public int CourseGold { get; private set; }

    public int ShopGold { get; private set; }

    /// <summary>The courses the strategy wanted to buy at some time of the life, bought or not.</summary>
    public HashSet<int> Wanted { get; } = [];

    /// <summary>The expectations whose reward was claimed.</summary>
    public bool[] Claimed { get; }

    public int Lapsed { get; private set; }

    public IEnumerable<int> OfferedCourses => Catalogue.Courses.Where(course => Child.Courses[course] == LearnState.Offered);

    public IEnumerable<int> OfferedHobbies =>
        Enumerable.Range(0, Child.Hobbies.Length).Where(row => Child.Hobbies[row] == JoyState.Offered);

    /// <summary>What the plan editor lists: the courses owned, then the hobbies granted, as activity ids.</summary>
    public IEnumerable<int> OwnedActivities =>
        Enumerable.Range(0, Child.Courses.Length).Where(course => Child.Courses[course] == LearnState.Owned)
            .Concat(Enumerable.Range(0, Child.Hobbies.Length).Where(row => Child.Hobbies[row] == JoyState.Granted).Select(ActivityTable.HobbyId));

    /// <summary>
    /// The round refresh: hobbies introduced once, then every course, hobby and expectation now due is
    /// offered, an expectation due only after its deadline closing at once, and every unmet expectation
    /// whose deadline has come closes.
    /// </summary>
    public void RefreshRound()
    {
        int round = Child.Round;
        if (RoundRules.IntroducesHobbies(Child.HobbiesShown, round))
        {
            Child.HobbiesShown = true;
            Child.HobbyRequests = RoundRules.RequestsAtIntroduction;
        }

        Offer(Child.Courses, row => Catalogue.Learn.Int(LearnColumns.OfferRound, row), LearnState.Locked, LearnState.Offered);
        Offer(Child.Hobbies, row => Catalogue.Joy.Int(JoyColumns.OfferRound, row), JoyState.Locked, JoyState.Offered);
        for (int row = 0; row < Child.Expectations.Length; row++)
        {
            if (Child.Expectations[row] == ExpectState.NotOffered && ExpectRules.IsDue(ExpectTable.OfferRound(Catalogue.Expect, row), round))
            {
                Child.Expectations[row] = ExpectState.Active;
            }

            if (Child.Expectations[row] == ExpectState.Active && Standing(row) == ExpectStanding.Lapsed)
            {
                Child.Expectations[row] = ExpectState.Closed;
                Lapsed++;
            }
        }
    }

    /// <summary>Claims every active expectation that is met: its reward is paid and it closes.</summary>
    public void ClaimExpectations()
    {
        for (int row = 0; row < Child.Expectations.Length; row++)
        {
            if (Child.Expectations[row] == ExpectState.Active && Standing(row) == ExpectStanding.Met)
            {
                Add(ExpectTable.Rewards(Catalogue.Expect, row));
                Child.Expectations[row] = ExpectState.Closed;
                Claimed[row] = true;
            }
        }
    }

    /// <summary>The round's picture game: each of its differences found pays the reward the game draws for it.</summary>
    public void PlayPictureGame(int found)
    {
        var amounts = FindRules.RoundRewards(Catalogue.Rounds, Child.Round);
        for (int find = 0; find < found; find++)
        {
            if (FindRules.DrawReward(amounts, Random) is { } reward)
            {
                Pay(reward);
            }
        }
    }

    /// <summary>How many differences the round's picture game asks for.</summary>
    public int Differences => Catalogue.Rounds.Int(GkColumns.Differences, Child.Round);

    /// <summary>Buys a course on offer if the gold covers its price; the purchase pays its one-time bonus.</summary>
    public bool BuyCourse(int course)
    {
        int price = Catalogue.Price(course);
        if (Child.Courses[course] != LearnState.Offered || !Currency.Covers(Child.Gold, price))
        {
            return false;
        }

        Child.Gold -= price;
        CourseGold += price;
        Child.Courses[course] = LearnState.Owned;
        Add(Reward.Of(Catalogue.Learn, LearnColumns.Gains, course));
        return true;
    }

    /// <summary>Whether the shop sells an item now: it is open, the item was not bought this round, and it is paid in gold.</summary>
    public bool CanBuyShopItem(int item) =>
        Child.Round >= RoundRules.ShopFromRound && !boughtThisRound[item]
        && ShopItems.All[item] is { Currency: Currency.Gold } sold && Currency.Covers(Child.Gold, sold.Price);

    public bool BuyShopItem(int item)
    {
        if (!CanBuyShopItem(item))
        {
            return false;
        }

        var sold = ShopItems.All[item];
        Child.Gold -= sold.Price;
        ShopGold += sold.Price;
        foreach (var gain in sold.Gains)
        {
            Child.Attributes[gain.Attribute] += gain.Amount;
        }

        Child.ChangeStress(-sold.StressRelief);
        boughtThisRound[item] = true;
        return true;
    }

    /// <summary>Whether the hobby tab lets the child ask for a hobby on offer: a request left and more charm than it needs.</summary>
    public bool CanRequest(int hobby) =>
        Child.HobbiesShown && Child.HobbyRequests > 0 && Child.Hobbies[hobby] == JoyState.Offered
        && JoyRules.MayAsk(Child.Attributes[Attributes.Charm], Catalogue.Joy.Int(JoyColumns.NeedCharm, hobby));

    /// <summary>A plain request: it costs a request whatever the draw, and grants the hobby when the draw falls within its chance.</summary>
    public void RequestHobby(int hobby)
    {
        if (!CanRequest(hobby))
        {
            return;
        }

        Child.HobbyRequests--;
        if (JoyRules.Granted(Random.Range(0, JoyRules.PERCENT), Catalogue.Joy.Int(JoyColumns.Chance, hobby)))
        {
            Child.Hobbies[hobby] = JoyState.Granted;
        }
    }

    /// <summary>Whether the plan editor would start this full schedule: its stress projection stays under the limit.</summary>
    public bool CanStart(IReadOnlyList<int> plan) =>
        plan.Count == ScheduleRules.Length && ScheduleRules.CanStart(Child.Stress, ScheduleRules.StressOf(plan, Catalogue.Activities));

    /// <summary>Plays a schedule the editor starts, step by step as the playback applies it; a refused one changes nothing.</summary>
    public bool PlaySchedule(IReadOnlyList<int> plan)
    {
        if (!CanStart(plan))
        {
            return false;
        }

        foreach (int activity in plan)
        {
            foreach (var effect in Catalogue.Activities.Effects(activity))
            {
                if (effect.Index == Attributes.Stress)
                {
                    Child.ChangeStress(effect.Value);
                }
                else
                {
                    Child.Attributes[effect.Index] += effect.Value;
                }
            }
        }

        return true;
    }

    /// <summary>The round end: the next round, a hobby request more from the fourth on, the shop open again, and growth.</summary>
    public void EndRound()
    {
        Child.Round++;
        if (RoundRules.EarnsHobbyRequest(Child.Round))
        {
            Child.HobbyRequests++;
        }

        Array.Clear(boughtThisRound);
        for (int i = 0; i < Attributes.Count; i++)
        {
            Child.Attributes[i] += Child.Growth[i];
        }
    }

    /// <summary>The ending the attributes choose on a fresh ending screen, and whether its better outcome shows.</summary>
    public EndingVerdict Ending() => EndingRules.Judge(Child.Attributes, Catalogue.Endings, EndingForecaster.FreshRow);

    private ExpectStanding Standing(int row) => ExpectTable.Standing(Catalogue.Expect, row, Child.Round, Child.Attributes);

    private void Add(IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            Child.Attributes[reward.Attribute] += reward.Points;
        }
    }

    private void Pay(FindReward reward)
    {
        var target = FindRules.TargetOf(reward.Kind);
        switch (target.Place)
        {
            case RewardPlace.Attribute:
                Child.Attributes[target.Attribute] += reward.Amount;
                break;
            case RewardPlace.Growth:
                Child.Growth[target.Attribute] += reward.Amount;
                break;
            case RewardPlace.Gold:
                Child.Gold += reward.Amount;
                GoldEarned += reward.Amount;
                break;
        }
    }

    private void Offer(int[] states, Func<int, int> offerRound, int locked, int offered)
    {
        for (int row = 0; row < states.Length; row++)
        {
            if (states[row] == locked && RoundRules.IsDue(offerRound(row), Child.Round))
            {
                states[row] = offered;
            }
        }
    }
}
