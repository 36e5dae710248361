using Sprout.Game.main;

namespace Sprout.Balance;

/// <summary>One target of the balance: what it asks, what the lives came to, and whether that is enough.</summary>
public sealed record Target(string Name, string Goal, string Figure, bool Holds);

/// <summary>
/// What the tables must give, judged on the lives of <see cref="Runs"/>: a careful parent reaches the
/// top third of the endings and a careless one stays in the bottom third; some play reaches every ending;
/// the low endings keep their better outcome for talents a careless child never has; gold buys about two
/// thirds of the courses a careful parent wants; and a careless schedule runs into the stress limit in
/// the middle of a life.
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

    /// <summary>The endings of the top third start at this row.</summary>
    public static int TopThirdFrom => EndingRules.Rows - (EndingRules.Rows / 3);

    /// <summary>The endings of the bottom third lie below this row.</summary>
    public static int BottomThirdBelow => EndingRules.Rows / 3;

    /// <summary>The middle of a life: its second and third quarters.</summary>
    public static (int From, int To) MidLife(int lifeRounds) => (lifeRounds / 4, (3 * lifeRounds / 4) - 1);

    public static IReadOnlyList<Target> Check(Runs runs)
    {
        var careful = runs.Careful;
        var careless = runs.Careless;
        var endings = runs.Catalogue.Endings;
        var (from, to) = MidLife(runs.Catalogue.LifeRounds);
        var unreached = Enumerable.Range(0, EndingRules.Rows).Except(runs.Sweep.Concat(runs.Main).SelectMany(run => run.Lives).Select(life => life.Row)).ToList();
        double plain = careless.Share(life => Enumerable.Range(0, PlainRows).All(row => !EndingRules.IsBetter(life.Attributes, endings, row)));
        double bought = careful.Lives.Sum(life => life.CoursesBought) / (double)careful.Lives.Sum(life => life.CoursesWanted);
        double midLife = careless.Share(life => life.FirstRefusedRound >= from && life.FirstRefusedRound <= to);

        return
        [
            AtLeast("careful in the top third", $"rows {TopThirdFrom}-{EndingRules.Rows - 1}", careful.Share(life => life.Row >= TopThirdFrom)),
            AtLeast("careless in the bottom third", $"rows 0-{BottomThirdBelow - 1}", careless.Share(life => life.Row < BottomThirdBelow)),
            new("every ending reached", "every row by some strategy and skill",
                unreached.Count == 0 ? "all rows" : "not reached: rows " + string.Join(", ", unreached), unreached.Count == 0),
            new("careless sees the plain texts of the low endings", $"rows 0-{PlainRows - 1}, in every careless life",
                $"{Labels.Percent(plain)} of careless lives miss a talent of each", plain >= 1),
            new("gold buys about two thirds of the wanted courses", $"{Labels.Percent(CourseShare - CourseShareSlack)} to {Labels.Percent(CourseShare + CourseShareSlack)}",
                $"careful buys {Labels.Percent(bought)}", Math.Abs(bought - CourseShare) <= CourseShareSlack),
            AtLeast("careless refused in mid-life", $"first refusal in rounds {from}-{to}", midLife),
        ];
    }

    private static Target AtLeast(string name, string where, double share) =>
        new(name, $"{where} in at least {Labels.Percent(MostLives)} of lives", $"{Labels.Percent(share)} of lives", share >= MostLives);
}
