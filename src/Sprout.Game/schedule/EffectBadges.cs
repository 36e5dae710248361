using Sprout.Game.foundation;

namespace Sprout.Game.schedule;

/// <summary>
/// Badges that show what an activity changes at each step: the attribute's or stress's picture, and the
/// change below it in the colour that says whether it is good for the child.
/// </summary>
internal static class EffectBadges
{
    /// <summary>
    /// One badge per change, in order, and the rest hidden. A row with more changes than badges is a
    /// content fault the lint reports; the badges shown stop at the last one.
    /// </summary>
    public static void Show(BadgeRow row, IReadOnlyList<Effect> effects)
    {
        var shown = row.Show(effects.Count);
        for (int b = 0; b < shown.Count; b++)
        {
            var (index, value) = effects[b];
            shown[b].Sprite = EffectDisplay.Badge(index);
            var text = row.AmountOf(b);
            text.Value = EffectDisplay.Text(value);
            text.Color = EffectDisplay.Colour(index, value);
        }
    }
}
