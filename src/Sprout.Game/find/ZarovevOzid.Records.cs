using Sprout.Game.records;

namespace Sprout.Game.find;

/// <summary>What a picture game tells the save's lifetime records: how soon the player found, and how its spend ended.</summary>
public partial class ZarovevOzid
{
    /// <summary>When, in game time, the player's search began: the start of the game; none while the teaching finds for them.</summary>
    private double? find_clock_start;

    /// <summary>Seconds of game time from the start to a find, which stands still while the game is held; none for the teaching's.</summary>
    private double? SecondsToFind => Engine.Time.Time - find_clock_start;

    /// <summary>Whether every difference in play has been found in this game.</summary>
    private bool FoundWhole => press_list.Count(press => press.is_press) >= game_cha_num;

    private void StartFindClock() => find_clock_start = Engine.Time.Time;

    /// <summary>A find made for the player rather than by them: paid and counted, but it sets no time.</summary>
    private void Untimed(Action find)
    {
        var start = find_clock_start;
        find_clock_start = null;
        find();
        find_clock_start = start;
    }

    /// <summary>The end of the game in the records, once for its spend: a restart's game is the same game.</summary>
    private void CountEnd()
    {
        if (SpentOn.Settles())
        {
            LifeRecords.CountGame(FoundWhole);
        }
    }
}
