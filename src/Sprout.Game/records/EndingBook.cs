using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.records;

/// <summary>
/// The endings this save has reached, each with the child who reached it first: its name, its
/// generation and whether its outcome was the better one. Written when a life ends, in the
/// transaction that starts the next child; never rewritten, so the first stays first.
/// </summary>
public static class EndingBook
{
    /// <summary>What <see cref="first_generation"/> holds for an ending no child has reached.</summary>
    public const int NotReached = 0;

    /// <summary>The generation (as the title counts it, from 1) of the first child to reach each ending.</summary>
    public static int[] first_generation = new int[EndingRules.Rows];

    /// <summary>1 where that first child reached the ending's better outcome.</summary>
    public static int[] first_better = new int[EndingRules.Rows];

    public static string[] first_name = Enumerable.Repeat("", EndingRules.Rows).ToArray();

    static EndingBook() => GameStatics.Remember(typeof(EndingBook));

    public static bool Reached(int row) => first_generation[row] != NotReached;

    /// <summary>A life ended in an ending: the first child to reach it is written down, and nobody after.</summary>
    public static void Reach(EndingVerdict ending, string name, int generation)
    {
        if (ending.Row is < 0 or >= EndingRules.Rows || Reached(ending.Row))
        {
            return;
        }

        SaveKeys.record_ending_name[ending.Row].Set(name);
        SaveKeys.record_ending_better[ending.Row].Set(ending.Better ? 1 : 0);
        SaveKeys.record_ending_generation[ending.Row].Set(generation);
    }
}
