using System.Globalization;
using Sprout.Balance;
using Sprout.Game.foundation;

namespace Sprout.Content.Tests;

/// <summary>
/// The shipped tables keep the balance's targets, judged by the balance model on a few hundred seeded
/// lives; and each target fails on the kind of change to the tables that breaks it.
/// </summary>
public sealed class BalanceTests
{
    /// <summary>Lives per strategy, and per strategy and skill of the sweep: enough for a stable verdict, few enough for every run.</summary>
    private const int Lives = 100;

    private const int SweepLives = 2;

    /// <summary>The four range columns of an ending: IQ's low and high, then EQ's.</summary>
    private const int Bounds = 4;

    private const int LastRow = Game.main.EndingRules.Rows - 1;

    /// <summary>More than the lower of IQ and EQ of any child of the model.</summary>
    private const int OutOfReach = 100_000;

    /// <summary>Changes of the shipped tables, each of which breaks one target.</summary>
    private static readonly Dictionary<string, (string File, Func<string, string> Edit)> Breaks = new()
    {
        ["the low endings ask for no talents"] = (ScoreColumns.File,
            text => Edit(text, ScoreColumns.LeastTalents, ScoreColumns.Talents, (row, _, least) => row < BalanceTargets.PlainRows ? 0 : least)),
        ["courses cost three times as much"] = (LearnColumns.File, text => Edit(text, LearnColumns.Price, 1, (_, _, price) => 3 * price)),
        ["courses cost no stress"] = (LearnColumns.File, text => Edit(text, LearnColumns.Stress, 1, (_, _, _) => 0)),
        ["the ladder asks twice as much"] = (ScoreColumns.File, text => Edit(text, ScoreColumns.IqLow, Bounds, (_, _, bound) => Scaled(bound, 2))),
        ["the ladder asks half as much"] = (ScoreColumns.File, text => Edit(text, ScoreColumns.IqLow, Bounds, (_, _, bound) => Scaled(bound, 0.5))),
        ["the last ending asks more than any child has"] = (ScoreColumns.File, text => Edit(text, ScoreColumns.IqLow, Bounds, (row, column, bound) =>
            (row, IsLow(column)) switch
            {
                (LastRow, true) => OutOfReach,
                (LastRow - 1, false) => OutOfReach - 1,
                _ => bound,
            })),
    };

    public static TheoryData<string, string> BrokenTables => new()
    {
        { "the low endings ask for no talents", BalanceTargets.PlainLowEndings },
        { "courses cost three times as much", BalanceTargets.CoursesBought },
        { "courses cost no stress", BalanceTargets.StressRefuses },
        { "the ladder asks twice as much", BalanceTargets.CarefulTop },
        { "the ladder asks half as much", BalanceTargets.CarelessBottom },
        { "the last ending asks more than any child has", BalanceTargets.EveryEnding },
    };

    [Fact]
    public void The_shipped_tables_hold_every_target()
    {
        var runs = new Runs(Catalogue.Load(ContentFiles.Folder), Lives, SweepLives);
        var failed = BalanceTargets.Check(runs).Where(target => !target.Holds).ToList();
        Assert.True(failed.Count == 0, string.Join(Environment.NewLine, failed.Select(t => $"{t.Name}: {t.Figure} (asked: {t.Goal})")));
    }

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_change_of_the_tables_that_breaks_a_target_fails_it(string change, string target)
    {
        var (file, edit) = Breaks[change];
        var catalogue = Catalogue.Load(name => name == file ? edit(Shipped(name)) : Shipped(name));
        var verdict = BalanceTargets.All[target](new Runs(catalogue, Lives, SweepLives));
        Assert.False(verdict.Holds, $"{change}: {verdict.Name} still holds ({verdict.Figure})");
    }

    private static string Shipped(string file) => File.ReadAllText(ContentFiles.PathOf(file));

    /// <summary>The text of a table with <paramref name="count"/> integer columns from <paramref name="first"/> edited by row, column and value.</summary>
    private static string Edit(string text, int first, int count, Func<int, int, int, int> edit)
    {
        var lines = text.Split("\r\n");
        for (int line = 2; line < lines.Length; line++)
        {
            var cells = lines[line].Split(',');
            for (int column = first; column < first + count; column++)
            {
                cells[column] = edit(line - 2, column, int.Parse(cells[column], CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture);
            }

            lines[line] = string.Join(',', cells);
        }

        return string.Join("\r\n", lines);
    }

    /// <summary>Whether an ending's range column is a lower bound: the IQ and EQ ranges each give theirs first.</summary>
    private static bool IsLow(int column) => column is ScoreColumns.IqLow or ScoreColumns.EqLow;

    /// <summary>A bound of the ladder scaled; the open ends stay open.</summary>
    private static int Scaled(int bound, double factor) => bound is int.MinValue or int.MaxValue ? bound : (int)(bound * factor);
}
