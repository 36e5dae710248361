using Sprout.Game.foundation;

namespace Sprout.Balance;

/// <summary>The lives of one strategy.</summary>
public sealed record Run(Strategy Strategy, IReadOnlyList<LifeResult> Lives, string? Label = null)
{
    public string Name => Label ?? Strategy.Name;

    public double Mean(Func<LifeResult, double> value) => Lives.Average(value);

    /// <summary>The share of lives for which something holds, 0 to 1.</summary>
    public double Share(Func<LifeResult, bool> holds) => Lives.Count(holds) / (double)Lives.Count;
}

/// <summary>
/// The strategies a balance is judged by, each played over seeded lives once and kept, so the report,
/// the chart and the targets read the same lives.
/// </summary>
public sealed class Runs
{
    /// <summary>The skills a strategy is also played with, to see which endings some play reaches.</summary>
    public static readonly IReadOnlyList<double> SweepSkills = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1];

    private readonly LifeSimulator simulator;
    private readonly Dictionary<(Strategy, int, string), Run> played = [];

    public Runs(Catalogue catalogue, int lives, int sweepLives)
    {
        Catalogue = catalogue;
        simulator = new LifeSimulator(catalogue);
        Lives = lives;
        SweepLives = sweepLives;
    }

    public Catalogue Catalogue { get; }

    /// <summary>Lives per strategy at its own skill.</summary>
    public int Lives { get; }

    /// <summary>Lives per strategy at each skill of the sweep.</summary>
    public int SweepLives { get; }

    /// <summary>Careful, careless, random, and greedy for each attribute in turn, each at its own skill.</summary>
    public static IReadOnlyList<Strategy> Strategies { get; } =
    [
        new CarefulStrategy(), new CarelessStrategy(), new RandomStrategy(),
        .. Enumerable.Range(0, Attributes.Count).Select(attribute => new GreedyStrategy(attribute)),
    ];

    public Run Careful => Of(new CarefulStrategy());

    public Run Careless => Of(new CarelessStrategy());

    public IEnumerable<Run> Main => Strategies.Select(strategy => Of(strategy));

    /// <summary>Every strategy at every skill of the sweep.</summary>
    public IEnumerable<Run> Sweep =>
        Strategies.SelectMany(strategy => SweepSkills.Select(skill => Of(strategy.WithSkill(skill), SweepLives)));

    /// <summary>The careful strategy's second child, who inherits the growth of the first one's most common ending.</summary>
    public Run SecondGeneration
    {
        get
        {
            int row = Careful.Lives.GroupBy(life => life.Row).MaxBy(rows => rows.Count())!.Key;
            return Of(new CarefulStrategy(), Lives, Child.InheritedGrowth(Catalogue, Child.FreshGrowth, row), $"2nd generation after row {row}");
        }
    }

    public Run Of(Strategy strategy) => Of(strategy, Lives);

    public Run Of(Strategy strategy, int lives, IReadOnlyList<int>? growth = null, string generation = "")
    {
        var key = (strategy, lives, generation);
        if (!played.TryGetValue(key, out var run))
        {
            run = new Run(strategy, simulator.LiveMany(strategy, lives, growth), generation.Length > 0 ? $"{strategy.Name}, {generation}" : null);
            played[key] = run;
        }

        return run;
    }
}
