using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.economy;

/// <summary>The shop's items: each bought once a round, all offered again as a round ends.</summary>
public static class ShopStock
{
    /// <summary>
    /// Buys the item of a slot if its currency covers the price: the price, what it gives the child,
    /// the gauge's flag and its mark as sold this round reach the store in one write.
    /// </summary>
    /// <returns>whether it was bought; if not, nothing changed</returns>
    public static bool TryBuy(int slot)
    {
        var item = ShopItems.All[slot];
        bool paid = false;
        SaveBatch.Together(() =>
        {
            paid = Wallet.TryPay(item.Currency, item.Price);
            if (!paid)
            {
                return;
            }

            foreach (var gain in item.Gains)
            {
                ChildRules.Gain(gain.Attribute, gain.Amount);
            }

            ChildRules.Stress(-item.StressRelief);

            // A change of stress shows the gauge; that it was shown is kept with the change.
            ChildRules.GaugeShown();
            SaveKeys.shop_has_buy[slot].Set(1);
        });
        return paid;
    }

    /// <summary>Every item offered again.</summary>
    public static void Restock()
    {
        foreach (var bought in SaveKeys.shop_has_buy.All)
        {
            bought.Set(0);
        }
    }
}
