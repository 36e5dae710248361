using Sprout.Game.foundation;
using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>A schedulable activity: a course (bought with gold) or a hobby (granted on request).</summary>
public sealed record Activity(
    int Id, string Name, bool IsHobby, int UnlockRound, int[] Effects, int Stress,
    int Price, int[] PurchaseGains, int NeedCharm, int Chance);

public sealed record Expectation(int Id, string Name, int OfferRound, int Deadline, int Attribute, int Target, int[] Rewards);

/// <summary>One round of the mini-game: how many differences and what a find pays, by reward kind.</summary>
public sealed record MiniGameRound(int Differences, int[] Rewards);

/// <summary>What the report shows of an ending: its IQ range and its score range.</summary>
public sealed record EndingRow(int Row, int IqLow, int IqHigh, int ScoreLow, int ScoreHigh);

/// <summary>The balancing tables, read once through the game's own loader.</summary>
public sealed class Catalogue
{
    private Catalogue(int lifeRounds, IReadOnlyList<Activity> courses, IReadOnlyList<Activity> hobbies,
        IReadOnlyList<Expectation> expectations, IReadOnlyList<MiniGameRound> rounds, DataTable endingTable)
    {
        LifeRounds = lifeRounds;
        Courses = courses;
        Hobbies = hobbies;
        Expectations = expectations;
        Rounds = rounds;
        EndingTable = endingTable;
        Endings = Rows(endingTable, row => new EndingRow(row, endingTable.Int(ScoreColumns.IqLow, row), endingTable.Int(ScoreColumns.IqHigh, row),
            endingTable.Int(ScoreColumns.ScoreLow, row), endingTable.Int(ScoreColumns.ScoreHigh, row)));
    }

    public int LifeRounds { get; }

    public IReadOnlyList<Activity> Courses { get; }

    public IReadOnlyList<Activity> Hobbies { get; }

    public IReadOnlyList<Expectation> Expectations { get; }

    public IReadOnlyList<MiniGameRound> Rounds { get; }

    /// <summary>The ending table itself, which the game's ending rules read.</summary>
    public DataTable EndingTable { get; }

    public IReadOnlyList<EndingRow> Endings { get; }

    public static Catalogue Load(string folder)
    {
        const int attributes = AttributeIndex.Count;
        const int certain = 100;
        var age = Read(folder, AgeColumns.File);
        var learn = Read(folder, LearnColumns.File);
        var joy = Read(folder, JoyColumns.File);
        var expect = Read(folder, ExpectColumns.File);
        var rounds = Read(folder, GkColumns.File);

        return new Catalogue(
            age.RowCount,
            Rows(learn, row => new Activity(row, learn.Text(LearnColumns.Name, row), false, learn.Int(LearnColumns.OfferRound, row),
                Ints(learn, LearnColumns.Effects, attributes, row), learn.Int(LearnColumns.Stress, row), learn.Int(LearnColumns.Price, row),
                Ints(learn, LearnColumns.Gains, attributes, row), 0, certain)),
            Rows(joy, row => new Activity(row, joy.Text(JoyColumns.Name, row), true, joy.Int(JoyColumns.OfferRound, row),
                Ints(joy, JoyColumns.Effects, attributes, row), joy.Int(JoyColumns.Stress, row), 0, new int[attributes],
                joy.Int(JoyColumns.NeedCharm, row), joy.Int(JoyColumns.Chance, row))),
            Rows(expect, row => new Expectation(row, expect.Text(ExpectColumns.Name, row), expect.Int(ExpectColumns.OfferRound, row),
                expect.Int(ExpectColumns.Deadline, row), expect.Int(ExpectColumns.Attribute, row), expect.Int(ExpectColumns.Target, row),
                Ints(expect, ExpectColumns.Rewards, attributes, row))),
            Rows(rounds, row => new MiniGameRound(rounds.Int(GkColumns.Differences, row), Ints(rounds, GkColumns.Rewards, GkColumns.RewardKinds, row))),
            Read(folder, ScoreColumns.File));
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
