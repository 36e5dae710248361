using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// How a parent plays a life: how many differences it finds (its skill, the chance of finding each one
/// before the clock runs out), what it spends on, and what it schedules.
/// </summary>
public abstract record Strategy(string Kind, double Skill)
{
    /// <summary>Draws are made in thousandths.</summary>
    private const int Scale = 1000;

    /// <summary>The name of the strategy with its skill: "careful 90%".</summary>
    public string Name => $"{Kind} {Labels.Percent(Skill)}";

    /// <summary>The schedule the editor always starts: the basic activity six times, which costs no stress.</summary>
    public static IReadOnlyList<int> Rest { get; } = Enumerable.Repeat(LearnState.BirthCourse, ScheduleRules.Length).ToList();

    /// <summary>The same play with another skill at the picture game.</summary>
    public Strategy WithSkill(double skill) => this with { Skill = skill };

    /// <summary>How many of the round's differences are found.</summary>
    public int Finds(Life life) => Enumerable.Range(0, life.Differences).Count(_ => Chance(life, Skill));

    /// <summary>What the parent buys and asks for once the picture game has paid.</summary>
    public abstract void Spend(Life life);

    /// <summary>The six steps the parent puts on the plan editor; a refused schedule is replaced by <see cref="Rest"/>.</summary>
    public abstract IReadOnlyList<int> Plan(Life life);

    protected static bool Chance(Life life, double chance) => life.Random.Range(0, Scale) < chance * Scale;

    /// <summary>One element drawn evenly from a list.</summary>
    protected static T Pick<T>(Life life, IReadOnlyList<T> items) => items[life.Random.Range(0, items.Count)];
}
