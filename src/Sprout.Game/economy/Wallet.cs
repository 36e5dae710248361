using Sprout.Game.foundation;
using Sprout.Game.records;

namespace Sprout.Game.economy;

/// <summary>
/// Gold and diamonds: the one rule that changes either, for every scene. It changes the balance in
/// memory and store together and shows nothing; the scene that called it refreshes what it shows.
/// </summary>
public static class Wallet
{
    /// <summary>The balance of a currency.</summary>
    public static int Balance(int currency) => KeyOf(currency)?.Value ?? 0;

    /// <summary>
    /// Adds a signed amount to a currency, held at its range (neither wraps past its most nor goes below 0);
    /// an unknown currency changes nothing. The lifetime count of gold earned or spent lands with it.
    /// </summary>
    public static void Add(int currency, int amount)
    {
        if (KeyOf(currency) is not { } balance)
        {
            return;
        }

        using var change = new SaveBatch();
        int before = balance.Value;
        LifeRecords.CountMoney(currency, balance.Add(amount) - before);
        change.Commit();
    }

    /// <summary>Pays a price if the balance covers it; otherwise nothing changes.</summary>
    /// <returns>whether it was paid</returns>
    public static bool TryPay(int currency, int price)
    {
        if (!Currency.Covers(Balance(currency), price))
        {
            return false;
        }

        Add(currency, -price);
        return true;
    }

    private static IntKey? KeyOf(int currency) => currency switch
    {
        Currency.Gold => SaveKeys.total_gold,
        Currency.Diamond => SaveKeys.total_diamond,
        _ => null,
    };
}
