using System.Globalization;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>The save's records after the life: the ending gallery and the statistics, opened from the title's save panel.</summary>
public sealed partial class Life
{
    private const string Gallery = "ending_gallery";
    private const string Stats = "life_stats";

    /// <summary>Differences found by the player or the teaching, each the first find of its difference in its spend of stamina.</summary>
    public int DifferencesFound { get; private set; }

    /// <summary>Taps on the picture that found nothing and cost time.</summary>
    public int Misses { get; private set; }

    /// <summary>Picture games played to their summary with every difference found, and those that were not.</summary>
    public int GamesWon { get; private set; }

    public int GamesLost { get; private set; }

    /// <summary>The gold on the main screen, which is all the gold the save has made less what it has spent.</summary>
    public int GoldShown() => Gold(player.Until(MainScreenUp, "the main screen"));

    /// <summary>
    /// The gallery shows the one ending reached, with this child as the first to reach it, and every
    /// other as "？？？"; the statistics show what this life counted: the finds, misses and games it
    /// played, its rounds, one life, and gold whose earnings less its spending is the gold left.
    /// </summary>
    public void SeeTheRecords(int endingRow, int goldLeft)
    {
        player.ClickThen("ui_save/layer1/btn_album", next => next.Shown("ui_album"), "the album");
        var d = player.ClickThen("ui_album/pages/btn_gallery", next => next.Shown(Gallery) && next.Shown(Card(0)), "the ending gallery");
        Assert.Equal("已达成 1 / 21 种结局", d.Text(Gallery + "/txt_count"));
        for (int row = 0; row < tables.Endings.RowCount; row++)
        {
            Assert.Equal((row, row != endingRow), (row, d.Shown(Card(row) + "/txt_unknown")));
        }

        d = ScrollIntoView(d, Gallery + "/view", Card(endingRow) + "/txt_first");
        var outcome = d.Text(Card(endingRow) + "/txt_outcome");
        Assert.True(outcome == tables.Endings.Text(ScoreColumns.Outcome, endingRow) || outcome == tables.Endings.Text(ScoreColumns.BetterOutcome, endingRow), outcome);
        Assert.StartsWith($"首位达成：{ChildName}（第 1 代）", d.Text(Card(endingRow) + "/txt_first"), StringComparison.Ordinal);
        AssertDrawn(player.Shot("ending-gallery"), d, Card(endingRow) + "/txt_outcome", 3);

        player.ClickThen(Gallery + "/btn_ok", next => !next.Shown(Gallery), "the gallery closed");
        d = player.ClickThen("ui_album/pages/btn_stats", next => next.Shown(Stats), "the statistics");
        player.Shot("statistics");
        string[] counted = [.. new[] { DifferencesFound, Misses, GamesWon, GamesLost, LifeRounds, 1 }.Select(Decimal)];
        string[] shown = [.. new[] { "found", "misses", "won", "lost", "rounds", "lives" }.Select(row => Player.Number(d.Text($"{Stats}/{row}/txt"))).Select(Decimal)];
        Assert.Equal(counted, shown);
        int earned = Player.Number(d.Text(Stats + "/earned/txt"));
        int spent = Player.Number(d.Text(Stats + "/spent/txt"));
        Assert.True(spent > 0 && earned - spent == goldLeft, $"earned {earned}, spent {spent}, left {goldLeft}");
        Assert.NotEqual("还没有", d.Text(Stats + "/fastest/txt"));
    }

    private static string Card(int row) => $"{Gallery}/view/content/ending_card{row.ToString(CultureInfo.InvariantCulture)}";
}
