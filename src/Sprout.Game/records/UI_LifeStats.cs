using System.Globalization;
using Sprout.Engine.Widgets;

namespace Sprout.Game.records;

/// <summary>The lifetime counts of the save, across every child it has raised.</summary>
public sealed class UI_LifeStats : RecordPage
{
    // Bound by the page's layout.
    private Text txt_found = null!;
    private Text txt_misses = null!;
    private Text txt_fastest = null!;
    private Text txt_won = null!;
    private Text txt_lost = null!;
    private Text txt_rounds = null!;
    private Text txt_lives = null!;
    private Text txt_earned = null!;
    private Text txt_spent = null!;

    protected override void Fill()
    {
        txt_found.Value = Whole(LifeRecords.differences_found) + " 处";
        txt_misses.Value = Whole(LifeRecords.misses) + " 次";
        txt_fastest.Value = FastestText(LifeRecords.fastest_find_ms);
        txt_won.Value = Whole(LifeRecords.games_won) + " 局";
        txt_lost.Value = Whole(LifeRecords.games_lost) + " 局";
        txt_rounds.Value = Whole(LifeRecords.rounds_played) + " 回合";
        txt_lives.Value = Whole(LifeRecords.lives_finished) + " 个";
        txt_earned.Value = Whole(LifeRecords.gold_earned);
        txt_spent.Value = Whole(LifeRecords.gold_spent);
    }

    /// <summary>The quickest find in seconds to a tenth, or that there has been none.</summary>
    public static string FastestText(int ms) =>
        ms == LifeRecords.NoFind ? "还没有" : (ms / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " 秒";

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
