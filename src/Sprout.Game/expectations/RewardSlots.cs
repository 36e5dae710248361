using System.Globalization;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.expectations;

/// <summary>The reward slots of the expectation dialogs: the icon of each rewarded attribute, and its points where asked.</summary>
internal static class RewardSlots
{
    /// <summary>
    /// Shows one slot per reward, in order, and hides the rest. A row with more rewards than slots is a
    /// content fault the lint reports; the slots shown stop at the last one.
    /// </summary>
    public static void Show(Image[] slots, IReadOnlyList<Reward> rewards, bool points)
    {
        for (int s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            slot.Node.SetActive(s < rewards.Count);
            if (s >= rewards.Count)
            {
                continue;
            }

            slot.Sprite = SpriteNames.AttributeBadge(rewards[s].Attribute);
            if (points)
            {
                slot.Node.Find<Text>("txt").Value = "+" + rewards[s].Points.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
