using Sprout.Engine.Services;
using Sprout.Game.foundation;

namespace Sprout.Balance;

/// <summary>What one life came to, with the course of its attributes and stress round by round.</summary>
public sealed record LifeResult(
    int Row, bool Better, int[] Attributes, int[][] AttributesByRound, int[] StressByRound,
    int GoldEarned, int CourseGold, int ShopGold, int CoursesBought, int CoursesWanted, int HobbiesGranted,
    bool[] Claimed, int Lapsed, int? FirstRefusedRound, int Refusals)
{
    /// <summary>The value that chose the ending: the lower of IQ and EQ.</summary>
    public int Measured => LowerOfIqAndEq(Attributes);

    /// <summary>The lower of IQ and EQ at the start of a round.</summary>
    public int MeasuredAt(int round) => LowerOfIqAndEq(AttributesByRound[round]);

    private static int LowerOfIqAndEq(int[] attributes) => Math.Min(attributes[Game.foundation.Attributes.Iq], attributes[Game.foundation.Attributes.Eq]);
}

/// <summary>
/// Plays whole lives round by round in the game's order: the round refresh, the picture game, spending,
/// the schedule, the round end; met expectations are claimed whenever the main screen shows them.
/// </summary>
public sealed class LifeSimulator
{
    private readonly Catalogue catalogue;

    public LifeSimulator(Catalogue catalogue)
    {
        this.catalogue = catalogue;
    }

    public LifeResult Live(Strategy strategy, IReadOnlyList<int> growth, int seed)
    {
        var life = new Life(catalogue, new Child(catalogue, growth), new SeededRandom(seed));
        var child = life.Child;
        var attributesByRound = new int[catalogue.LifeRounds][];
        var stressByRound = new int[catalogue.LifeRounds];
        int? firstRefused = null;
        int refusals = 0;

        while (child.Round < catalogue.LifeRounds)
        {
            life.RefreshRound();
            life.ClaimExpectations();
            attributesByRound[child.Round] = (int[])child.Attributes.Clone();
            life.PlayPictureGame(strategy.Finds(life));
            life.ClaimExpectations();
            strategy.Spend(life);
            if (!life.PlaySchedule(strategy.Plan(life)))
            {
                firstRefused ??= child.Round;
                refusals++;
                life.PlaySchedule(Strategy.Rest);
            }

            life.ClaimExpectations();
            stressByRound[child.Round] = child.Stress;
            life.EndRound();
        }

        var (row, better) = life.Ending();
        return new LifeResult(row, better, (int[])child.Attributes.Clone(), attributesByRound, stressByRound,
            life.GoldEarned, life.CourseGold, life.ShopGold,
            catalogue.Courses.Count(course => child.Courses[course] == LearnState.Owned), life.Wanted.Count,
            child.Hobbies.Count(state => state == JoyState.Granted), life.Claimed, life.Lapsed, firstRefused, refusals);
    }

    /// <summary>Many lives of one strategy, seeded 1, 2, 3 …, so a run can be repeated exactly.</summary>
    public IReadOnlyList<LifeResult> LiveMany(Strategy strategy, int lives, IReadOnlyList<int>? growth = null) =>
        Enumerable.Range(1, lives).Select(seed => Live(strategy, growth ?? Child.FreshGrowth, seed)).ToList();
}
