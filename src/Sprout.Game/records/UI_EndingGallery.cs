using System.Globalization;
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.records;

/// <summary>
/// Every ending as a card, in the order of the ending table: one reached shows its schools, the outcome
/// its first child reached and who that child was; one not yet reached keeps its outcome hidden and
/// says only which kind of schooling it leads to. The title has not loaded the ending table, so the page
/// loads it the first time it opens there.
/// </summary>
public sealed class UI_EndingGallery : RecordPage
{
    private const string CardTemplate = "Pre/ending_card";
    private const string CardTag = "ending_card";

    /// <summary>Cards one under another, the view's scroll bar beside them.</summary>
    private static readonly ListGrid Cards = new(1, new Vector2(0, 200), new Vector2(-6, -100), 900);

    private static readonly Color32 ReachedCard = Color32.White;
    private static readonly Color32 HiddenCard = new(232, 222, 212, 255);

    // Bound by the page's layout.
    private Text txt_count = null!;
    private Node content = null!;
    private Node ui_load = null!;

    protected override void Fill()
    {
        var endings = MainCover.score_data;
        if (endings.RowCount < EndingRules.Rows)
        {
            TableLoader.StartScene(this, ui_load, [(ScoreColumns.File, endings)], () => Show(endings));
            return;
        }

        Show(endings);
    }

    private void Show(DataTable endings)
    {
        int reached = Enumerable.Range(0, EndingRules.Rows).Count(EndingBook.Reached);
        txt_count.Value = $"已达成 {Whole(reached)} / {Whole(EndingRules.Rows)} 种结局";
        var cards = ListBuilder.Rebuild(Engine.Templates, content, Cards, CardTemplate, EndingRules.Rows, CardTag);
        for (int row = 0; row < cards.Count; row++)
        {
            FillCard(cards[row], row, endings);
        }
    }

    private static void FillCard(Node card, int row, DataTable endings)
    {
        bool reached = EndingBook.Reached(row);
        var schools = endings.Text(ScoreColumns.Schools, row);
        card.Get<Image>().Color = reached ? ReachedCard : HiddenCard;
        card.Find<Text>("txt_row").Value = $"第 {Whole(row + 1)} 档";
        card.Find<Text>("txt_school").Value = reached ? string.Join(" · ", schools.Split('|')) : Schooling.Of(schools);
        card.Find("txt_unknown").SetActive(!reached);
        var outcome = card.Find<Text>("txt_outcome");
        outcome.Node.SetActive(reached);
        var first = card.Find<Text>("txt_first");
        if (!reached)
        {
            first.Value = "尚未达成";
            return;
        }

        bool better = EndingBook.first_better[row] == 1;
        outcome.Value = endings.Text(better ? ScoreColumns.BetterOutcome : ScoreColumns.Outcome, row);
        first.Value = $"首位达成：{EndingBook.first_name[row]}（第 {Whole(EndingBook.first_generation[row])} 代）" + (better ? " · 更好的结局" : "");
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
