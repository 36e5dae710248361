namespace Sprout.Game.economy;

/// <summary>The two currencies, by the index <c>makeMoney</c> takes.</summary>
public static class Currency
{
    public const int Gold = 0;
    public const int Diamond = 1;
}
