using Sprout.Game.foundation;

namespace Sprout.Game.economy;

/// <summary>Stamina given back or given away, for every scene: the points, never above the cap, kept at once.</summary>
public static class Stamina
{
    /// <summary>Adds points of stamina, held at the cap.</summary>
    public static void Give(int points) => SaveKeys.power_num.Add(points);

    /// <summary>Buys points of stamina if the currency covers the price, price and points in one write.</summary>
    /// <returns>whether it was bought; if not, nothing changed</returns>
    public static bool TryBuy(int points, int currency, int price)
    {
        bool paid = false;
        SaveBatch.Together(() =>
        {
            paid = Wallet.TryPay(currency, price);
            if (paid)
            {
                Give(points);
            }
        });
        return paid;
    }
}
