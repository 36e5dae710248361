using System.Globalization;
using Sprout.Engine.Core;

namespace Sprout.Game.foundation;

/// <summary>
/// How a change of an attribute or of stress reads wherever a panel shows one: a gain as "+" and its
/// value, a loss as its plain value with the minus sign. Green is good for the child and red is bad, so
/// stress takes the two colours the other way round. A change of zero is not shown at all.
/// </summary>
public static class EffectDisplay
{
    public static readonly Color32 Good = new(0, 155, 0, 255);

    public static readonly Color32 Bad = new(255, 0, 0, 255);

    public static string Text(int value)
    {
        var number = value.ToString(CultureInfo.InvariantCulture);
        return value > 0 ? "+" + number : number;
    }

    /// <param name="index">an attribute index, or <see cref="Attributes.Stress"/></param>
    /// <param name="value">the change, not zero</param>
    public static Color32 Colour(int index, int value) => (value > 0) != (index == Attributes.Stress) ? Good : Bad;

    /// <summary>The badge picture of an attribute, or of stress.</summary>
    public static string Badge(int index) => index == Attributes.Stress ? SpriteNames.StressBadge : SpriteNames.AttributeBadge(index);
}
