/*
 * Draws the rounds left and the progress of a main-screen entry, hiding either when
 * ExpectEntry.dealExpect passes null for it.
 */
using System.Globalization;
using Sprout.Engine.Widgets;

namespace Sprout.Game.expectations;

/// <summary>An expectation in the main screen's list.</summary>
public sealed class BtnExpect : ExpectEntry
{
    // Bound by the template's layout.
    private Text txt_round = null!;
    private Image img_need = null!;
    private Text txt_need = null!;

    protected override void ShowRoundsLeft(string? text)
    {
        txt_round.Node.SetActive(text != null);
        txt_round.Value = text ?? "";
    }

    protected override void ShowProgress(string? attribute, int value, int target)
    {
        // Here the image's node is switched, not the text's, so null also empties the text below.
        img_need.Node.SetActive(attribute != null);
        txt_need.Value = attribute == null ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{attribute}: {value}/{target}");
    }
}
