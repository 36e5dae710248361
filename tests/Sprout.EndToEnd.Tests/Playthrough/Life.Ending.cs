using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>Graduation and the ending's pages: the envelope, the letter opened, and what became of the child.</summary>
public sealed partial class Life
{
    private const string Ending = "ui_result";

    /// <summary>After the last round: the graduation panel is up, and the ending follows when it closes.</summary>
    public bool GraduationShown() => Graduating(player.Until(MainScreenUp, "the main screen"));

    /// <summary>
    /// Closes the graduation panel and turns the ending's pages up to the last, each a picture of its
    /// own: the envelope, the letter with the name, score and school, the letter opened, and what became
    /// of the child. Returns the ending's row, known by its outcome text, and the last page's screen.
    /// </summary>
    public (int Row, Dump LastPage) TurnTheEndingPages()
    {
        var graduation = player.Until(Graduating, "the graduation panel");
        AssertDrawn(player.Shot("graduation"), graduation, "ui_level_up/img");
        var page = player.ClickThen("ui_level_up/btn_ok", d => d.Shown(Ending + "/img_page0"), "the ending's envelope");
        AssertDrawn(player.Shot("ending-page-0"), page, Ending + "/img_page0");

        page = player.ClickThen(Ending, d => d.Shown(Ending + "/img_page1") && d.Shown(Ending + "/img_page1/img_book"), "the letter in its envelope");
        Assert.Equal(ChildName, page.Text(Ending + "/img_page1/txt_name"));
        Assert.Equal("点击信封揭晓", page.Text(Ending + "/img_page1/txt_info"));
        player.Shot("ending-page-1");

        page = player.ClickThen(Ending, d => !d.Shown(Ending + "/img_page1/img_book"), "the letter opened");
        Assert.Equal("点击屏幕继续", page.Text(Ending + "/img_page1/txt_info"));
        var school = page.Text(Ending + "/img_page1/txt_schol");
        int score = Player.Number(page.Text(Ending + "/img_page1/txt_score"));
        player.Shot("ending-page-2");

        page = player.ClickThen(Ending, d => d.Shown(Ending + "/img_page2"), "what became of the child");
        AssertDrawn(player.Shot("ending-page-3"), page, Ending + "/img_page2/txt_info0", 3);
        var outcome = page.Text(Ending + "/img_page2/txt_info0");
        int row = Enumerable.Range(0, tables.Endings.RowCount).Single(r =>
            tables.Endings.Text(ScoreColumns.Outcome, r) == outcome || tables.Endings.Text(ScoreColumns.BetterOutcome, r) == outcome);
        Assert.Contains(school, tables.Endings.Text(ScoreColumns.Schools, row).Split('|'));
        Assert.InRange(score, tables.Endings.Int(ScoreColumns.ScoreLow, row), tables.Endings.Int(ScoreColumns.ScoreHigh, row) - 1);
        return (row, page);
    }

    /// <summary>The last page's tap starts the next generation, back on the title.</summary>
    public void StartTheNextGeneration()
    {
        player.ClickThen(Ending, d => d.Scene == TitleScene, "the title of the next generation");
    }
}
