using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.main;

/// <summary>
/// The card of what is new: when a round change brings more than one thing (a stage, the hobbies, a
/// course, a hobby, an expectation), each is one row of it, with the way to where it is found. Closing
/// the card closes every notice on it.
/// </summary>
public sealed class UI_News : Behaviour
{
    public const string EntryTag = "btn_news";

    /// <summary>One column of rows, 120 apart, the first 60 below the top.</summary>
    private static readonly ListGrid Grid = ListGrid.Column(120, -60, 600);

    // Bound by the scene's layout.
    private Node news_content = null!;

    /// <param name="news">the notices on the card, in the order they were raised</param>
    public void initUI(IReadOnlyList<Notice> news)
    {
        var rows = ListBuilder.Rebuild(Engine.Templates, news_content, Grid, "Pre/" + EntryTag, news.Count, EntryTag);
        for (int k = 0; k < rows.Count; k++)
        {
            rows[k].Get<BtnNews>().initNews(news[k]);
        }
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.ClosedNews();
    }
}
