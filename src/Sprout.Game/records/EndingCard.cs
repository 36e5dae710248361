using System.Globalization;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.records;

/// <summary>
/// One ending of the gallery: reached, its schools, the outcome its first child reached and who that
/// child was; not yet, the outcome hidden behind "？？？" and only the kind of schooling it leads to.
/// </summary>
public sealed class EndingCard : Behaviour
{
    private static readonly Color32 ReachedCard = Color32.White;
    private static readonly Color32 HiddenCard = new(232, 222, 212, 255);

    // Bound by the card's layout.
    private Text txt_row = null!;
    private Text txt_school = null!;
    private Node txt_unknown = null!;
    private Text txt_outcome = null!;
    private Text txt_first = null!;

    public void Show(int row, DataTable endings)
    {
        bool reached = EndingBook.Reached(row);
        var schools = endings.Text(ScoreColumns.Schools, row);
        Node.Get<Image>().Color = reached ? ReachedCard : HiddenCard;
        txt_row.Value = $"第 {Whole(row + 1)} 档";
        txt_school.Value = reached ? string.Join(" · ", schools.Split('|')) : Schooling.Of(schools);
        txt_unknown.SetActive(!reached);
        txt_outcome.Node.SetActive(reached);
        if (!reached)
        {
            txt_first.Value = "尚未达成";
            return;
        }

        bool better = EndingBook.first_better[row] == 1;
        txt_outcome.Value = endings.Text(better ? ScoreColumns.BetterOutcome : ScoreColumns.Outcome, row);
        txt_first.Value = $"首位达成：{EndingBook.first_name[row]}（第 {Whole(EndingBook.first_generation[row])} 代）" + (better ? " · 更好的结局" : "");
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
