/*
 * Fills one album entry from a finished child's record and keeps that record, so a later tap can
 * open the full life chart for the same child. UI_Album calls Show on each entry once its list is
 * built.
 */
using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.history;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.album;

/// <summary>One finished child in the album; a tap opens the whole chart of its life.</summary>
public sealed class BtnAlbumLife : Behaviour
{
    // Bound by the template.
    private Text txt_name = null!;
    private Text txt_ending = null!;
    private Text txt_school = null!;
    private Text txt_outcome = null!;
    private Text txt_heir = null!;
    private Node thumb = null!;

    /// <summary>
    /// Null until Show runs; a tap before then does nothing.
    /// </summary>
    private AlbumLife? life;

    public void Show(AlbumLife shown)
    {
        life = shown;
        txt_name.Value = $"{shown.Name}（第{Whole(shown.Generation)}代）";
        // EndingRow counts from 0, so row 0 is shown as 1.
        txt_ending.Value = $"第 {Whole(shown.EndingRow + 1)} 档（共 {Whole(EndingRules.Rows)} 档） · {Whole(shown.Score)} 分";
        txt_school.Value = shown.School;
        txt_outcome.Value = shown.Outcome;
        // Each growth is named by its position alone, so Inherited must keep the order that
        // Attributes.NameOf uses.
        txt_heir.Value = "下一代每回合成长 " + string.Join(" ", shown.Inherited.Select((growth, i) => Attributes.NameOf(i) + Whole(growth)));
        new LifeChart(thumb, thumbnail: true).Draw(shown.Rounds, MainCG.age_data);
    }

    public void btnPress()
    {
        if (life is { } shown)
        {
            Node.Root.Only<UI_LifeChart>().Open(shown.Name, shown.Generation, shown.Rounds);
        }
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
