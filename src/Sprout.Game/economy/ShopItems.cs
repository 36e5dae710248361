using System.Globalization;
using Sprout.Game.foundation;

namespace Sprout.Game.economy;

/// <summary>What one attribute gains.</summary>
public readonly record struct Gain(int Attribute, int Amount);

/// <summary>
/// A stress-relief item of the shop: its price, what it adds to the attributes and how much stress it
/// takes away. The notice after a purchase is made from the same numbers, so it always says what the
/// item did.
/// </summary>
public sealed record ShopItem(int Currency, int Price, IReadOnlyList<Gain> Gains, int StressRelief)
{
    /// <summary>What the attributes gain: "智商+10 记忆+10".</summary>
    public string GainsText => string.Join(" ", Gains.Select(g => Attributes.NameOf(g.Attribute) + "+" + Number(g.Amount)));

    /// <summary>What stress loses: "压力-20".</summary>
    public string ReliefText => Attributes.NameOf(Attributes.Stress) + "-" + Number(StressRelief);

    /// <summary>What the player is told after buying it: "减压成功！运动+5 压力-20".</summary>
    public string Notice => "减压成功！" + GainsText + " " + ReliefText;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The shop's three items, each to be bought once a round.</summary>
public static class ShopItems
{
    /// <summary>How many items <see cref="All"/> holds: the slots of the shop's flags and buttons.</summary>
    public const int Count = 3;

    public static IReadOnlyList<ShopItem> All { get; } =
    [
        new(Currency.Gold, 20, [new(Attributes.Sports, 5)], 20),
        new(Currency.Gold, 50, [new(Attributes.Charm, 10)], 30),
        new(Currency.Diamond, 10, [new(Attributes.Iq, 10), new(Attributes.Memory, 10)], 50),
    ];
}
