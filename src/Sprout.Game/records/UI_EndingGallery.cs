using System.Globalization;
using System.Numerics;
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
            cards[row].Get<EndingCard>().Show(row, endings);
        }
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
