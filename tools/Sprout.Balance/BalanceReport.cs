/*
 * Turns the results of simulated lives into a plain-text report. Print is the entry point: it
 * writes the header, then runs one method per section, in the order read. Most sections follow one
 * pattern: a heading, a table with one line per run or strategy, then the table written to the
 * shared output. The figures come from the shared runs, either as a mean or share over lives or as
 * a min/median/max, and small helpers at the end format them. Nothing is returned; the text
 * written is the only result.
 */
using System.Globalization;
using Sprout.Game.expectations;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Balance;

/// <summary>Prints the figures the balance is judged by, as plain-text tables.</summary>
public sealed class BalanceReport
{
    /// <summary>The stress table shows every this many rounds.</summary>
    private const int StressEvery = 5;

    private readonly Runs runs;
    private readonly TextWriter output;

    public BalanceReport(Runs runs, TextWriter output)
    {
        this.runs = runs;
        this.output = output;
    }

    private Catalogue Catalogue => runs.Catalogue;

    public void Print()
    {
        output.WriteLine($"Tables: {Catalogue.LifeRounds} rounds, {Catalogue.Courses.Count()} courses to buy ({Catalogue.AllPrices} gold in all), " +
                         $"{Catalogue.Joy.RowCount} hobbies, {Catalogue.Expect.RowCount} expectations, {Catalogue.Endings.RowCount} endings");
        output.WriteLine($"{runs.Lives} seeded lives per strategy at its own skill (the share of differences it finds), " +
                         $"{runs.SweepLives} at each skill of {string.Join(", ", Runs.SweepSkills.Select(Labels.Percent))}.");
        output.WriteLine();
        // The second generation joins only the tables that are handed this list. The expectations,
        // the sweep and the reached endings take their lives from the runs object and leave it
        // out. The list is built once because several sections walk through it.
        var main = runs.Main.Append(runs.SecondGeneration).ToList();
        PrintEndings(main);
        PrintDistribution(main);
        PrintAttributes(main);
        PrintGold(main);
        PrintStress(main);
        PrintExpectations();
        PrintSweep();
        PrintReach();
        PrintForecast(main);
        PrintTargets();
    }

    private void PrintEndings(IEnumerable<Run> played)
    {
        Heading("Endings");
        var table = new TextTable();
        table.Add("strategy", "IQ", "EQ", "lower of IQ, EQ", "row", "better", "courses", "hobbies", "claimed", "lapsed");
        foreach (var run in played)
        {
            // Means are printed as whole numbers, while the lower of IQ and EQ and the ending row
            // show their spread. Claimed holds one flag per expectation, so counting the true ones
            // gives the claims of a life.
            table.Add(run.Name, Number(run.Mean(r => r.Attributes[Attributes.Iq])), Number(run.Mean(r => r.Attributes[Attributes.Eq])),
                Spread(run.Lives.Select(r => r.Measured)), Spread(run.Lives.Select(r => r.Row)), Labels.Percent(run.Share(r => r.Better)),
                Number(run.Mean(r => r.CoursesBought)), Number(run.Mean(r => r.HobbiesGranted)),
                Number(run.Mean(r => r.Claimed.Count(c => c))), Number(run.Mean(r => r.Lapsed)));
        }

        table.Write(output);

        output.WriteLine("(min/median/max; row = ending row, 0 the lowest; better = lives that see the better outcome)");
        output.WriteLine();
    }

    private void PrintDistribution(IEnumerable<Run> played)
    {
        Heading("Ending distribution: % of lives per row");
        // The header and the cells are both built from this list, so a column always stands for
        // the same ending row.
        var rows = Enumerable.Range(0, EndingRules.Rows).ToList();
        var table = new TextTable();
        table.Add(["strategy", .. rows.Select(Number)]);
        foreach (var run in played)
        {
            // A dot means that no life ended in the row. A small share still prints a number:
            // 0.004 becomes 0.4 and shows as 0, which tells rare from absent.
            table.Add([run.Name, .. rows.Select(row => run.Share(r => r.Row == row)).Select(share => share > 0 ? Number(share * 100) : ".")]);
        }

        table.Write(output);
        output.WriteLine();
    }

    private void PrintAttributes(IEnumerable<Run> played)
    {
        Heading("Attributes at the end of a life (min/median/max)");
        var table = new TextTable();
        table.Add(["strategy", .. Enumerable.Range(0, Attributes.Count).Select(Labels.Attribute)]);
        foreach (var run in played)
        {
            // Each attribute is sorted on its own, so the minimums along a line may come from
            // different lives.
            table.Add([run.Name, .. Enumerable.Range(0, Attributes.Count).Select(a => Spread(run.Lives.Select(r => r.Attributes[a])))]);
        }

        table.Write(output);

        output.WriteLine();
    }

    private void PrintGold(IEnumerable<Run> played)
    {
        Heading("Gold over a life (mean)");
        var table = new TextTable();
        table.Add("strategy", "earned", "on courses", "on the shop", "courses", "wanted", "bought/wanted");
        foreach (var run in played)
        {
            // A strategy that wants no courses has a mean of 0 here; both cells that depend on it
            // then print a dash, which also avoids dividing by zero. The last column is the ratio
            // of two means, not the mean of each life's ratio: 6 bought against 8 wanted gives
            // 0.75.
            double wanted = run.Mean(r => r.CoursesWanted);
            table.Add(run.Name, Number(run.Mean(r => r.GoldEarned)), Number(run.Mean(r => r.CourseGold)), Number(run.Mean(r => r.ShopGold)),
                Number(run.Mean(r => r.CoursesBought)), wanted > 0 ? Number(wanted) : "-",
                wanted > 0 ? Labels.Percent(run.Mean(r => r.CoursesBought) / wanted) : "-");
        }

        table.Write(output);

        output.WriteLine($"All {Catalogue.Courses.Count()} courses cost {Catalogue.AllPrices} gold. Wanted: the courses a strategy chose to buy at some " +
                         "time of the life, whether the gold covered them or not (careless and random want none by choice).");
        output.WriteLine();
    }

    private void PrintStress(IEnumerable<Run> played)
    {
        Heading($"Stress after the round's schedule (mean), and the first refused schedule (limit {MainCover.YA_MAX})");
        // Rounds count from 0, so a life of 12 rounds would show r0, r5 and r10. The last round
        // appears only if it is a multiple of the interval.
        var rounds = Enumerable.Range(0, Catalogue.LifeRounds).Where(round => round % StressEvery == 0).ToList();
        var table = new TextTable();
        table.Add(["strategy", .. rounds.Select(round => "r" + Number(round)), "refused", "first refused"]);
        foreach (var run in played)
        {
            // Lives without a refusal have no round and are dropped, so the spread describes only
            // the lives that were refused. The list can end up empty, which the row below must
            // test before it calls Spread.
            var refused = run.Lives.Where(r => r.FirstRefusedRound is not null).Select(r => r.FirstRefusedRound!.Value).ToList();
            table.Add([run.Name, .. rounds.Select(round => Number(run.Mean(r => r.StressByRound[round]))),
                Labels.Percent(run.Share(r => r.Refusals > 0)), refused.Count > 0 ? Spread(refused) : "-"]);
        }

        table.Write(output);

        output.WriteLine("(refused = lives with at least one refused schedule; first refused = its round, min/median/max, from 0)");
        output.WriteLine();
    }

    private void PrintExpectations()
    {
        Heading("Expectations: share of lives that claim each");
        var careful = runs.Careful;
        var careless = runs.Careless;
        for (int e = 0; e < Catalogue.Expect.RowCount; e++)
        {
            // A for loop has one variable for all its passes, so the lambdas below capture this
            // copy, which keeps its value.
            int row = e;
            output.WriteLine($"{row,2} rounds {ExpectTable.OfferRound(Catalogue.Expect, row),2}-{Catalogue.Expect.Int(ExpectColumns.Deadline, row),2} " +
                             $"{Labels.Attribute(ExpectTable.Attribute(Catalogue.Expect, row)),-12}>= {ExpectTable.Target(Catalogue.Expect, row),5}  " +
                             $"careful {Labels.Percent(careful.Share(r => r.Claimed[row])),4}  careless {Labels.Percent(careless.Share(r => r.Claimed[row])),4}  " +
                             Catalogue.Expect.Text(ExpectColumns.Name, row));
        }

        output.WriteLine();
    }

    private void PrintSweep()
    {
        Heading("Ending rows by skill (min/median/max of the sweep's lives)");
        var table = new TextTable();
        table.Add(["strategy", .. Runs.SweepSkills.Select(Labels.Percent)]);
        foreach (var strategy in Runs.Strategies)
        {
            // The line is labelled with the strategy's kind alone, because the skill is the
            // column. Each cell takes its own run of that strategy at that skill, with the sweep's
            // number of lives.
            table.Add([strategy.Kind, .. Runs.SweepSkills.Select(skill => Spread(runs.Of(strategy.WithSkill(skill), runs.SweepLives).Lives.Select(r => r.Row)))]);
        }

        table.Write(output);
        output.WriteLine();
    }

    private void PrintReach()
    {
        Heading("Endings reached: the first strategy and skill that reaches each, of the sweep and the strategies above");
        // The key pairs the row with the outcome, so the plain and the better ending of one row
        // are recorded separately.
        var reached = new Dictionary<(int Row, bool Better), string>();
        // The order decides what is printed: the sweep comes first, so a main run is named only
        // for an ending that no sweep run reached.
        foreach (var run in runs.Sweep.Concat(runs.Main))
        {
            foreach (var life in run.Lives)
            {
                // TryAdd keeps the entry already there, so later lives that reach the same ending
                // change nothing. The number in brackets is the measured value of that first life.
                reached.TryAdd((life.Row, life.Better), $"{run.Name} ({Number(life.Measured)})");
            }
        }

        // The widths 4, 16 and 40 must match those of the lines below, as this table is aligned by
        // hand.
        output.WriteLine($"{"row",-4}{"lower of IQ, EQ",-16}{"plain outcome",-40}better outcome");
        for (int row = 0; row < EndingRules.Rows; row++)
        {
            var range = $"{Bound(Catalogue.Endings.Int(ScoreColumns.IqLow, row))}..{Bound(Catalogue.Endings.Int(ScoreColumns.IqHigh, row))}";
            output.WriteLine($"{row,-4}{range,-16}{reached.GetValueOrDefault((row, false), "NOT REACHED"),-40}{reached.GetValueOrDefault((row, true), "not reached")}");
        }

        output.WriteLine();
    }

    /// <summary>
    /// What the main screen's forecast names at the start of the mid-life round: the attribute whose fewest
    /// points better the ending, and how often only IQ and EQ raised together reach a higher row.
    /// </summary>
    private void PrintForecast(IEnumerable<Run> played)
    {
        Heading($"Forecast: the raise it names at the start of round {ForecastChecks.MidLifeRound} (% of lives)");
        var table = new TextTable();
        table.Add(["strategy", .. Enumerable.Range(0, Attributes.Count).Select(Attributes.NameOf), "none", "points", "to next row", "IQ and EQ together"]);
        foreach (var run in played)
        {
            // Made into a list because every column counts over it again; left lazy, each count
            // would run the forecaster anew for all lives.
            var forecasts = run.Lives.Select(life => Game.forecast.EndingForecaster.Forecast(ForecastChecks.AtMidLife(life), Catalogue.Endings)).ToList();
            // A forecast names one attribute or none, so the attribute columns and "none" divide
            // the lives between them. The cast to double matters: 3 of 4 lives gives 0.75, where
            // integer division would give 0.
            table.Add([
                run.Name,
                .. Enumerable.Range(0, Attributes.Count).Select(attribute => Labels.Percent(forecasts.Count(f => f.Lift?.Attribute == attribute) / (double)forecasts.Count)),
                Labels.Percent(forecasts.Count(f => f.Lift is null) / (double)forecasts.Count),
                SpreadOf(forecasts.Select(f => f.Lift?.Points)), SpreadOf(forecasts.Select(f => f.NextRow?.Points)),
                Labels.Percent(forecasts.Count(f => f.Together is not null) / (double)forecasts.Count),
            ]);
        }

        table.Write(output);
        output.WriteLine("(points: min/median/max of the named raise; to next row: of the fewest points of one attribute that raise the row;");
        output.WriteLine(" IQ and EQ together: lives where no single attribute raises the row and both must)");
        output.WriteLine();
    }

    /// <summary>
    /// Lives without a figure come in as null and are left out, so the spread covers only those
    /// that have one; if none has, the cell is a dash.
    /// </summary>
    private static string SpreadOf(IEnumerable<long?> points)
    {
        // OfType drops the nulls. The cap comes before the cast so that a large value cannot wrap:
        // 3,000,000,000 becomes 2,147,483,647 instead of a negative number.
        var named = points.OfType<long>().Select(p => (int)Math.Min(p, int.MaxValue)).ToList();
        return named.Count == 0 ? "-" : Spread(named);
    }

    private void PrintTargets()
    {
        Heading("Targets");
        // A missed target only changes the word at the start of its line; the remaining targets
        // are still checked and printed.
        foreach (var target in BalanceTargets.Check(runs))
        {
            output.WriteLine($"{(target.Holds ? "holds " : "FAILS ")} {target.Name}: {target.Figure} (asked: {target.Goal})");
        }
    }

    private void Heading(string text)
    {
        output.WriteLine("== " + text + " ==");
    }

    /// <summary>
    /// Needs at least one value, since an empty list has no first element and would throw; callers
    /// that may have none test for it first. With an even count the median is the upper of the two
    /// middle values: 1, 2, 3, 4 gives 1/3/4.
    /// </summary>
    private static string Spread(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return $"{sorted[0]}/{sorted[sorted.Count / 2]}/{sorted[^1]}";
    }

    /// <summary>
    /// The extreme int values stand for a range without an end on that side, so they print as
    /// infinity.
    /// </summary>
    private static string Bound(int value) => value switch
    {
        int.MinValue => "-inf",
        int.MaxValue => "inf",
        _ => Number(value),
    };

    /// <summary>
    /// Rounds to a whole number, so 12.4 prints as 12. The invariant culture keeps the report the
    /// same whatever the machine's language settings.
    /// </summary>
    private static string Number(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
