using Sprout.Game.main;

namespace Sprout.Balance;

/// <summary>One target of the balance: what it asks, what the lives came to, and whether that is enough.</summary>
public sealed record Target(string Name, string Goal, string Figure, bool Holds);

/// <summary>
/// What the tables must give, judged on the lives of <see cref="Runs"/>: a careful parent reaches the
/// top third of the endings and a careless one stays in the bottom third; some play reaches every ending;
/// the low endings keep their better outcome for talents a careless child never has; gold buys about two
/// thirds of the courses a careful parent wants; and a careless schedule runs into the stress limit in
/// the middle of a life. Each target plays only the lives it reads.
/// </summary>
public static class BalanceTargets
{
    /// <summary>The least share of a strategy's lives that must do what a target asks of them.</summary>
    public const double MostLives = 0.9;

    /// <summary>The low endings whose plain text a careless child must see.</summary>
    public const int PlainRows = 5;

    /// <summary>The share of wanted courses gold should buy, and how far from it still counts as about that.</summary>
    public const double CourseShare = 2.0 / 3;

    public const double CourseShareSlack = 0.1;

    public const string CarefulTop = "careful in the top third";
    public const string CarelessBottom = "careless in the bottom third";
    public const string EveryEnding = "every ending reached";
    public const string PlainLowEndings = "careless sees the plain texts of the low endings";
    public const string CoursesBought = "gold buys about two thirds of the wanted courses";
    public const string StressRefuses = "careless refused in mid-life";
    public const string ForecastEnding = "the forecast after the last round is the ending";
    public const string ForecastRaise = "the forecast names the raise that betters the ending first";

    /// <summary>The targets by name, each judged on the runs.</summary>
    public static IReadOnlyDictionary<string, Func<Runs, Target>> All { get; } = new Dictionary<string, Func<Runs, Target>>
    {
        [CarefulTop] = runs => AtLeast(CarefulTop, $"rows {TopThirdFrom}-{EndingRules.Rows - 1}", runs.Careful.Share(life => life.Row >= TopThirdFrom)),
        [CarelessBottom] = runs => AtLeast(CarelessBottom, $"rows 0-{BottomThirdBelow - 1}", runs.Careless.Share(life => life.Row < BottomThirdBelow)),
        [EveryEnding] = Reach,
        [PlainLowEndings] = Plain,
        [CoursesBought] = Courses,
        [StressRefuses] = Refusals,
        [ForecastEnding] = runs => Every(runs, ForecastEnding, "row and outcome of every life", ForecastChecks.ForetellsEnding),
        [ForecastRaise] = runs => Every(runs, ForecastRaise, $"the point-by-point search at round {ForecastChecks.MidLifeRound}, in every life", ForecastChecks.NamesBestRaise),
    };

    /// <summary>The endings of the top third start at this row.</summary>
    public static int TopThirdFrom => EndingRules.Rows - (EndingRules.Rows / 3);

    /// <summary>The endings of the bottom third lie below this row.</summary>
    public static int BottomThirdBelow => EndingRules.Rows / 3;

    /// <summary>The middle of a life: its second and third quarters.</summary>
    public static (int From, int To) MidLife(int lifeRounds) => (lifeRounds / 4, (3 * lifeRounds / 4) - 1);

    public static IReadOnlyList<Target> Check(Runs runs) => All.Values.Select(target => target(runs)).ToList();

    /// <summary>Every row is the ending of some life of the sweep, or of the careful or careless strategy.</summary>
    private static Target Reach(Runs runs)
    {
        var played = runs.Sweep.Append(runs.Careful).Append(runs.Careless).SelectMany(run => run.Lives).Select(life => life.Row);
        var unreached = Enumerable.Range(0, EndingRules.Rows).Except(played).ToList();
        return new(EveryEnding, "every row by some strategy and skill",
            unreached.Count == 0 ? "all rows" : "not reached: rows " + string.Join(", ", unreached), unreached.Count == 0);
    }

    /// <summary>In each low ending a careless child would miss one of the talents the better outcome asks for.</summary>
    private static Target Plain(Runs runs)
    {
        var endings = runs.Catalogue.Endings;
        double plain = runs.Careless.Share(life => Enumerable.Range(0, PlainRows).All(row => !EndingRules.IsBetter(life.Attributes, endings, row)));
        return new(PlainLowEndings, $"rows 0-{PlainRows - 1}, in every careless life",
            $"{Labels.Percent(plain)} of careless lives miss a talent of each", plain >= 1);
    }

    private static Target Courses(Runs runs)
    {
        var careful = runs.Careful.Lives;
        double bought = careful.Sum(life => life.CoursesBought) / (double)careful.Sum(life => life.CoursesWanted);
        return new(CoursesBought, $"{Labels.Percent(CourseShare - CourseShareSlack)} to {Labels.Percent(CourseShare + CourseShareSlack)}",
            $"careful buys {Labels.Percent(bought)}", Math.Abs(bought - CourseShare) <= CourseShareSlack);
    }

    private static Target Refusals(Runs runs)
    {
        var (from, to) = MidLife(runs.Catalogue.LifeRounds);
        return AtLeast(StressRefuses, $"first refusal in rounds {from}-{to}",
            runs.Careless.Share(life => life.FirstRefusedRound >= from && life.FirstRefusedRound <= to));
    }

    /// <summary>Something that must hold in every life of every strategy at its own skill.</summary>
    private static Target Every(Runs runs, string name, string goal, Func<LifeResult, Game.foundation.DataTable, bool> holds)
    {
        var lives = runs.Main.SelectMany(run => run.Lives).ToList();
        int failing = lives.Count(life => !holds(life, runs.Catalogue.Endings));
        return new(name, goal, $"{lives.Count - failing} of {lives.Count} lives", failing == 0);
    }

    private static Target AtLeast(string name, string where, double share) =>
        new(name, $"{where} in at least {Labels.Percent(MostLives)} of lives", $"{Labels.Percent(share)} of lives", share >= MostLives);
}
