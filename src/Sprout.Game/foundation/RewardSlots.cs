using System.Globalization;

namespace Sprout.Game.foundation;

/// <summary>The reward slots of the expectation and course dialogs: the icon of each rewarded attribute, and its points where asked.</summary>
internal static class RewardSlots
{
    /// <summary>
    /// Shows one slot per reward, in order, and hides the rest. A row with more rewards than slots is a
    /// content fault the lint reports; the slots shown stop at the last one.
    /// </summary>
    public static void Show(BadgeRow slots, IReadOnlyList<Reward> rewards, bool points)
    {
        var shown = slots.Show(rewards.Count);
        for (int s = 0; s < shown.Count; s++)
        {
            shown[s].Sprite = SpriteNames.AttributeBadge(rewards[s].Attribute);
            if (points)
            {
                slots.AmountOf(s).Value = "+" + rewards[s].Points.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
