namespace Sprout.Game.ads;

/// <summary>What a rewarded video watched on the main screen pays, by the index its request names.</summary>
public static class VideoReward
{
    /// <summary>Free diamonds, from the free-currency panel.</summary>
    public const int Diamonds = 0;

    /// <summary>Stamina, from the buy-stamina panel.</summary>
    public const int Power = 1;

    /// <summary>Free gold, from the free-currency panel.</summary>
    public const int Gold = 2;

    /// <summary>A hobby request with its own chance, from the hobby request dialog.</summary>
    public const int HobbyRequest = 3;
}
