using Sprout.Game.main;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>What one simulated life came to.</summary>
public sealed record LifeResult(
    int EndingRow, bool Better, int Score, int[] Attributes, int[][] AttributesByRound, int CoursesBought,
    int HobbiesGranted, bool[] ClaimedExpectations, int Lapsed, int GoldEarned, int CourseGold, int ShopGold, int PeakStress,
    int? FirstRefusedRound)
{
    public int Measured => Math.Min(Attributes[AttributeIndex.Iq], Attributes[AttributeIndex.Eq]);

    public int Claimed => ClaimedExpectations.Count(claimed => claimed);
}

/// <summary>Plays whole lives round by round in the game's order: refresh, mini-game, spending, schedule, round end.</summary>
public sealed class LifeSimulator
{
    private readonly Catalogue catalogue;

    public LifeSimulator(Catalogue catalogue)
    {
        this.catalogue = catalogue;
    }

    public LifeResult Live(PlayStyle style, IReadOnlyList<int> growth, int seed)
    {
        var random = new Random(seed);
        var life = new Life(catalogue, new Child(catalogue, growth), random);
        var player = new Player(style, life);
        var child = life.Child;
        var byRound = new int[catalogue.LifeRounds][];
        int? firstRefused = null;

        while (child.Round < catalogue.LifeRounds)
        {
            life.RefreshRound();
            byRound[child.Round] = (int[])child.Attributes.Clone();
            life.PlayMiniGame(style.FindRate);
            life.EvaluateExpectations();
            player.Spend();
            if (!life.PlaySchedule(player.Plan()))
            {
                firstRefused ??= child.Round;
                life.PlaySchedule(player.RestPlan());
            }

            life.EndRound();
        }

        // A fresh ending screen has chosen no row before.
        int row = EndingRules.ChooseRow(child.Attributes[AttributeIndex.Iq], child.Attributes[AttributeIndex.Eq], catalogue.EndingTable, 0);
        var ending = catalogue.Endings[row];
        bool better = EndingRules.IsBetter(child.Attributes, catalogue.EndingTable, row);
        int score = random.Next(ending.ScoreLow, ending.ScoreHigh);
        return new LifeResult(ending.Row, better, score, (int[])child.Attributes.Clone(), byRound,
            child.Courses.Skip(1).Count(s => s == ProgressState.Done), child.Hobbies.Count(s => s == ProgressState.Done),
            life.ClaimedExpectations, life.Lapsed, child.GoldEarned, life.CourseGold, life.ShopGold, child.PeakStress, firstRefused);
    }
}
