/*
 * Draws the rounds left and the progress of a large-list entry when ExpectEntry.dealExpect calls,
 * where a null argument hides that part.
 */
using System.Globalization;
using Sprout.Engine.Widgets;

namespace Sprout.Game.expectations;

/// <summary>An expectation in the panel of all expectations.</summary>
public sealed class BtnAllExpect : ExpectEntry
{
    // Bound by the template's layout.
    private Image img_round = null!;
    private Text txt_round = null!;
    private Text txt_need = null!;

    protected override void ShowRoundsLeft(string? text)
    {
        // Visibility is switched on the image's node, while the text is only emptied.
        img_round.Node.SetActive(text != null);
        txt_round.Value = text ?? "";
    }

    protected override void ShowProgress(string? attribute, int value, int target)
    {
        txt_need.Node.SetActive(attribute != null);
        // A value of 42 against 60 ends in "(42/60)".
        txt_need.Value = attribute == null ? ""
            : string.Create(CultureInfo.InvariantCulture, $"完成条件: {attribute} ({value}/{target})");
    }
}
