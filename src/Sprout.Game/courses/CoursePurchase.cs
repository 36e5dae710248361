using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.courses;

/// <summary>Buying a course on offer with gold.</summary>
public static class CoursePurchase
{
    /// <summary>
    /// Buys the course if the gold covers its price: the price, the course and its one-time bonus reach
    /// the store in one write, so no crash can take the gold without the course or pay the bonus twice.
    /// </summary>
    /// <returns>whether it was bought; if not, nothing changed</returns>
    public static bool TryBuy(int course, int price, DataTable courses)
    {
        bool paid = false;
        SaveBatch.Together(() =>
        {
            paid = Wallet.TryPay(Currency.Gold, price);
            if (!paid)
            {
                return;
            }

            SaveKeys.learn_state[course].Set(LearnState.Owned);
            foreach (var bonus in Reward.Of(courses, LearnColumns.Gains, course))
            {
                ChildRules.Gain(bonus.Attribute, bonus.Points);
            }
        });
        return paid;
    }
}
