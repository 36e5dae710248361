using AttributeIndex = Sprout.Game.foundation.Attributes;

namespace Sprout.Balance;

/// <summary>Runs the reference players over many lives and prints the figures the balance is judged by.</summary>
public sealed class BalanceReport
{
    private const int Lives = 200;
    private const int SpectrumLives = 20;

    private readonly Catalogue catalogue;
    private readonly LifeSimulator simulator;
    private readonly TextWriter output;

    public BalanceReport(Catalogue catalogue, TextWriter output)
    {
        this.catalogue = catalogue;
        simulator = new LifeSimulator(catalogue);
        this.output = output;
    }

    public void Print()
    {
        int prices = catalogue.Courses.Sum(c => c.Price);
        output.WriteLine($"Tables: {catalogue.LifeRounds} rounds, {catalogue.Courses.Count} courses (prices {prices} gold in all), " +
                         $"{catalogue.Hobbies.Count} hobbies, {catalogue.Expectations.Count} expectations, {catalogue.Endings.Count} endings");
        output.WriteLine($"{Lives} lives per player, first generation unless named.");
        output.WriteLine();

        var careful = LiveMany(PlayStyle.Careful, Child.FreshGrowth);
        var careless = LiveMany(PlayStyle.Careless, Child.FreshGrowth);
        var perfect = LiveMany(PlayStyle.Perfect, Child.FreshGrowth);
        var inherited = Child.InheritedGrowth(catalogue, Median(careful.Lives.Select(r => r.EndingRow)));
        var secondGeneration = LiveMany(PlayStyle.Careful with { Name = "careful, 2nd generation" }, inherited);

        PrintPlayers([careful, careless, perfect, secondGeneration]);
        PrintGoldPace(careful, prices);
        PrintStress(careful);
        PrintTrajectories(careful, careless);
        PrintExpectations(careful, careless);
        PrintReach([careful, careless, perfect]);
        PrintVerdict(careful, careless);
    }

    private Run LiveMany(PlayStyle style, IReadOnlyList<int> growth, int lives = Lives) =>
        new(style.Name, Enumerable.Range(1, lives).Select(seed => simulator.Live(style, growth, seed)).ToList());

    private void PrintPlayers(IEnumerable<Run> players)
    {
        output.WriteLine("== Endings ==");
        output.WriteLine($"{"player",-26}{"IQ",7}{"EQ",7}{"lower min/med/max",19}{"row min/med/max",17}{"better",8}{"courses",9}{"hobbies",9}{"claimed",9}{"lapsed",8}{"peak stress",13}");
        foreach (var run in players)
        {
            var rows = run.Lives.Select(r => r.EndingRow).ToList();
            var lower = run.Lives.Select(r => r.Measured).ToList();
            output.WriteLine($"{run.Name,-26}{Mean(run, r => r.Attributes[AttributeIndex.Iq]),7:F0}{Mean(run, r => r.Attributes[AttributeIndex.Eq]),7:F0}" +
                             $"{Spread(lower),19}{Spread(rows),17}" +
                             $"{Mean(run, r => r.Better ? 100 : 0),7:F0}%{Mean(run, r => r.CoursesBought),9:F1}" +
                             $"{Mean(run, r => r.HobbiesGranted),9:F1}{Mean(run, r => r.Claimed),9:F1}" +
                             $"{Mean(run, r => r.Lapsed),8:F1}{Mean(run, r => r.PeakStress),13:F0}");
        }

        output.WriteLine();
    }

    private void PrintGoldPace(Run careful, int prices)
    {
        output.WriteLine("== Gold (careful player) ==");
        output.WriteLine($"earned {Mean(careful, r => r.GoldEarned):F0}, on courses {Mean(careful, r => r.CourseGold):F0}, " +
                         $"on the shop {Mean(careful, r => r.ShopGold):F0}; all courses cost {prices}: " +
                         $"earnings cover {100.0 * Mean(careful, r => r.GoldEarned) / prices:F0}% of them, " +
                         $"{Mean(careful, r => r.CoursesBought):F1} of {catalogue.Courses.Count - 1} courses bought");
        output.WriteLine("Diamonds: no round pays any; only the daily videos do (10 a video), so diamond items stay a rare treat.");
        output.WriteLine();
    }

    private void PrintStress(Run careful)
    {
        var demanding = LiveMany(PlayStyle.Demanding, Child.FreshGrowth);
        var refused = demanding.Lives.Select(r => r.FirstRefusedRound ?? catalogue.LifeRounds).ToList();
        output.WriteLine("== Stress ==");
        output.WriteLine($"only demanding courses: the schedule is first refused at round {Spread(refused)} " +
                         $"(min/median/max, round index from 0; the middle of life is {catalogue.LifeRounds / 2})");
        output.WriteLine($"careful player: peak stress {Mean(careful, r => r.PeakStress):F0} on average, " +
                         $"{careful.Lives.Count(r => r.FirstRefusedRound is not null)} of {careful.Lives.Count} lives with a refused schedule");
        output.WriteLine();
    }

    private void PrintTrajectories(Run careful, Run careless)
    {
        output.WriteLine("== Mean attributes at the start of a round (IQ EQ memory imagination sports charm) ==");
        for (int round = 0; round < catalogue.LifeRounds; round += 5)
        {
            output.WriteLine($"round {round,2}  careful {Attributes(careful, round)}   careless {Attributes(careless, round)}");
        }

        output.WriteLine($"end       careful {Attributes(careful, null)}   careless {Attributes(careless, null)}");
        output.WriteLine();
    }

    private string Attributes(Run results, int? round) =>
        string.Join(' ', Enumerable.Range(0, AttributeIndex.Count)
            .Select(a => $"{Mean(results, r => (round is int at ? r.AttributesByRound[at] : r.Attributes)[a]),5:F0}"));

    private void PrintExpectations(Run careful, Run careless)
    {
        output.WriteLine("== Expectations: share of lives that claim each ==");
        foreach (var e in catalogue.Expectations)
        {
            output.WriteLine($"{e.Id,2} rounds {e.OfferRound,2}-{e.Deadline,2} attribute {e.Attribute} >= {e.Target,4}  " +
                             $"careful {Mean(careful, r => r.ClaimedExpectations[e.Id] ? 100 : 0),3:F0}%  " +
                             $"careless {Mean(careless, r => r.ClaimedExpectations[e.Id] ? 100 : 0),3:F0}%  {e.Name}");
        }

        output.WriteLine();
    }

    private void PrintReach(IEnumerable<Run> played)
    {
        var reachedBy = new SortedDictionary<int, string>();
        var spectrum = PlayStyle.Spectrum().Select(style => LiveMany(style, Child.FreshGrowth, SpectrumLives));
        foreach (var run in spectrum.Concat(played))
        {
            foreach (var result in run.Lives)
            {
                reachedBy.TryAdd(result.EndingRow, $"{run.Name} (lower of IQ and EQ {result.Measured})");
            }
        }

        output.WriteLine("== Endings reached across a spectrum of first-generation play ==");
        foreach (var ending in catalogue.Endings)
        {
            string by = reachedBy.TryGetValue(ending.Row, out var name) ? name : "NOT REACHED";
            output.WriteLine($"row {ending.Row,2} [{ending.IqLow}, {ending.IqHigh}] {by}");
        }

        output.WriteLine();
    }

    private void PrintVerdict(Run careful, Run careless)
    {
        output.WriteLine("== Targets ==");
        output.WriteLine($"careful median row {Median(careful.Lives.Select(r => r.EndingRow))} (top third from row {catalogue.Endings.Count - catalogue.Endings.Count / 3}); " +
                         $"careless median row {Median(careless.Lives.Select(r => r.EndingRow))} (near the bottom)");
    }

    private static string Spread(IReadOnlyList<int> values) => $"{values.Min()}/{Median(values)}/{values.Max()}";

    private static double Mean(Run run, Func<LifeResult, double> value) => run.Lives.Average(value);

    /// <summary>The lives of one player style.</summary>
    private sealed record Run(string Name, IReadOnlyList<LifeResult> Lives);

    private static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
