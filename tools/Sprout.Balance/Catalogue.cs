using Sprout.Game.foundation;

namespace Sprout.Balance;

/// <summary>A schedulable activity: a course (bought with gold) or a hobby (granted on request).</summary>
public sealed record Activity(
    int Id, string Name, bool IsHobby, int UnlockRound, int[] Effects, int Stress,
    int Price, int[] PurchaseGains, int NeedCharm, int Chance);

public sealed record Expectation(int Id, string Name, int OfferRound, int Deadline, int Attribute, int Target, int[] Rewards);

/// <summary>One round of the mini-game: how many differences and what a find pays, by reward kind.</summary>
public sealed record MiniGameRound(int Differences, int[] Rewards);

public sealed record EndingRow(
    int Row, int IqLow, int IqHigh, int EqLow, int EqHigh, int[] LeastOthers,
    int ScoreLow, int ScoreHigh, string Schools, int[] GrowthBonus);

/// <summary>The balancing tables, read once through the game's own loader.</summary>
public sealed class Catalogue
{
    public const int Attributes = 6;
    public const int RewardKinds = 12;

    private Catalogue(int lifeRounds, IReadOnlyList<Activity> courses, IReadOnlyList<Activity> hobbies,
        IReadOnlyList<Expectation> expectations, IReadOnlyList<MiniGameRound> rounds, IReadOnlyList<EndingRow> endings)
    {
        LifeRounds = lifeRounds;
        Courses = courses;
        Hobbies = hobbies;
        Expectations = expectations;
        Rounds = rounds;
        Endings = endings;
    }

    public int LifeRounds { get; }

    public IReadOnlyList<Activity> Courses { get; }

    public IReadOnlyList<Activity> Hobbies { get; }

    public IReadOnlyList<Expectation> Expectations { get; }

    public IReadOnlyList<MiniGameRound> Rounds { get; }

    public IReadOnlyList<EndingRow> Endings { get; }

    public static Catalogue Load(string folder)
    {
        var age = Read(folder, "age_data.csv");
        var learn = Read(folder, "learn_data.csv");
        var joy = Read(folder, "joy_data.csv");
        var expect = Read(folder, "expect_data.csv");
        var rounds = Read(folder, "gk_data.csv");
        var score = Read(folder, "score_data.csv");

        return new Catalogue(
            age.RowCount,
            Rows(learn, row => new Activity(row, learn.Text(1, row), false, learn.Int(2, row), Ints(learn, 3, Attributes, row),
                learn.Int(11, row), learn.Int(12, row), Ints(learn, 15, Attributes, row), 0, 100)),
            Rows(joy, row => new Activity(row, joy.Text(0, row), true, joy.Int(1, row), Ints(joy, 3, Attributes, row),
                joy.Int(11, row), 0, new int[Attributes], joy.Int(2, row), joy.Int(16, row))),
            Rows(expect, row => new Expectation(row, expect.Text(0, row), expect.Int(12, row), expect.Int(3, row),
                expect.Int(13, row), expect.Int(11, row), Ints(expect, 4, Attributes, row))),
            Rows(rounds, row => new MiniGameRound(rounds.Int(3, row), Ints(rounds, 4, RewardKinds, row))),
            Rows(score, row => new EndingRow(row, score.Int(1, row), score.Int(2, row), score.Int(3, row), score.Int(4, row),
                Ints(score, 5, 4, row), score.Int(9, row), score.Int(10, row), score.Text(11, row), Ints(score, 16, 5, row))));
    }

    private static DataTable Read(string folder, string name)
    {
        var table = new DataTable(name);
        table.Refill(File.ReadAllText(Path.Combine(folder, name)));
        return table;
    }

    private static List<T> Rows<T>(DataTable table, Func<int, T> make) =>
        Enumerable.Range(0, table.RowCount).Select(make).ToList();

    private static int[] Ints(DataTable table, int firstColumn, int count, int row) =>
        Enumerable.Range(firstColumn, count).Select(column => table.Int(column, row)).ToArray();
}
