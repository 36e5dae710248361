using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.records;

/// <summary>
/// The lifetime counts of a save, across every generation: what the picture games found and missed,
/// how they ended, the rounds and lives lived, and the gold that came and went. Each count is written by
/// the rule of the event it counts, inside that event's transaction, so a count never runs ahead of or
/// behind what it counts. A new generation keeps them; a save deletion clears them.
/// </summary>
public static class LifeRecords
{
    /// <summary>What <see cref="fastest_find_ms"/> holds while no difference has been found yet.</summary>
    public const int NoFind = 0;

    public static int differences_found;
    public static int misses;

    /// <summary>The quickest find of all, in milliseconds from its picture's start; <see cref="NoFind"/> for none.</summary>
    public static int fastest_find_ms;

    public static int games_won;
    public static int games_lost;
    public static int rounds_played;
    public static int lives_finished;
    public static int gold_earned;
    public static int gold_spent;

    static LifeRecords() => GameStatics.Remember(typeof(LifeRecords));

    /// <summary>
    /// A difference found for the first time since its stamina was spent, <paramref name="seconds"/> after
    /// its picture started; a find that was not the player's own (the teaching's) has no time and is no record.
    /// </summary>
    public static void CountFind(double? seconds)
    {
        SaveKeys.record_differences_found.Add(1);
        if (seconds is { } time)
        {
            int ms = (int)Math.Clamp(Math.Round(time * 1000), 1, int.MaxValue);
            if (fastest_find_ms == NoFind || ms < fastest_find_ms)
            {
                SaveKeys.record_fastest_find_ms.Set(ms);
            }
        }
    }

    /// <summary>A touch that found nothing and cost time.</summary>
    public static void CountMiss() => SaveKeys.record_misses.Add(1);

    /// <summary>A spend of stamina settled: its picture found whole, or not.</summary>
    public static void CountGame(bool won) => (won ? SaveKeys.record_games_won : SaveKeys.record_games_lost).Add(1);

    public static void CountRound() => SaveKeys.record_rounds_played.Add(1);

    /// <summary>A life ended in an ending: one more life, and the ending in the gallery if it is the first to reach it.</summary>
    public static void FinishLife(EndingVerdict ending, string name, int generation)
    {
        SaveKeys.record_lives_finished.Add(1);
        EndingBook.Reach(ending, name, generation);
    }

    /// <summary>A change of a balance as it was really made: gold that came in is earned, gold that went out is spent.</summary>
    public static void CountMoney(int currency, int change)
    {
        if (currency != Currency.Gold || change == 0)
        {
            return;
        }

        (change > 0 ? SaveKeys.record_gold_earned : SaveKeys.record_gold_spent).Add(Math.Abs(change));
    }

    /// <summary>Memory back from the store: the pages read these at the title too, before any main screen has restored them, and after a deletion.</summary>
    public static void Restore()
    {
        foreach (var entry in SaveKeys.Records)
        {
            entry.Restore();
        }
    }
}
