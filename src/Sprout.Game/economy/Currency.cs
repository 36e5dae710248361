namespace Sprout.Game.economy;

/// <summary>The two currencies, by the index <c>makeMoney</c> takes.</summary>
public static class Currency
{
    public const int Gold = 0;
    public const int Diamond = 1;

    /// <summary>Whether a balance pays a price: the whole of it, for nothing is bought on credit.</summary>
    public static bool Covers(int balance, int price) => balance >= price;
}
