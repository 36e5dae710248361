using System.Numerics;
using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>
/// A row of badges where the layout places them when all are shown. Fewer keep their spacing and, in a
/// centred row, stand in the middle of where the whole row would; otherwise they fill it from the left,
/// as over a row of fixed slots.
/// </summary>
internal sealed class BadgeRow
{
    private readonly Image[] badges;
    private readonly Text[]? amounts;
    private readonly Vector2[] places;
    private readonly bool centred;

    /// <param name="badges">the badges, in order</param>
    /// <param name="amounts">the text on each badge that shows its amount, in the same order; none where the badges show only what they are</param>
    /// <param name="centred">whether fewer badges stand in the middle of the row</param>
    public BadgeRow(Image[] badges, Text[]? amounts = null, bool centred = true)
    {
        this.badges = badges;
        this.amounts = amounts;
        this.centred = centred;
        places = badges.Select(badge => badge.Node.LocalPosition).ToArray();
    }

    /// <summary>How many badges the row has.</summary>
    public int Count => badges.Length;

    /// <summary>
    /// Shows the first badges, as many as asked for but never more than the row has, and hides the rest.
    /// The badges shown are given back in order, for the caller to fill.
    /// </summary>
    public IReadOnlyList<Image> Show(int count)
    {
        int shown = Math.Min(count, badges.Length);
        var shift = !centred || shown == 0 ? Vector2.Zero : (places[^1] - places[shown - 1]) / 2;
        for (int b = 0; b < badges.Length; b++)
        {
            badges[b].Node.SetActive(b < shown);
            badges[b].Node.LocalPosition = places[b] + shift;
        }

        return badges[..shown];
    }

    /// <summary>The text of a badge's amount.</summary>
    public Text AmountOf(int badge) => amounts?[badge] ?? throw new InvalidOperationException("this row shows no amounts");
}
