namespace Sprout.Engine.Services;

/// <summary>Uniform random numbers.</summary>
public interface IRandom
{
    /// <summary>An integer from min (included) to max (excluded); min itself when the range is empty.</summary>
    int Range(int min, int maxExclusive);
}

public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom(int seed)
    {
        random = new Random(seed);
    }

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}

/// <summary>Makes generators: the shared one, and fresh ones seeded from the clock (a test fixes both).</summary>
public interface IRandomFactory
{
    IRandom Shared { get; }

    IRandom CreateClockSeeded();
}

public sealed class SystemRandomFactory : IRandomFactory
{
    public IRandom Shared { get; } = new SeededRandom(Environment.TickCount);

    public IRandom CreateClockSeeded() => new SeededRandom(unchecked((int)DateTime.Now.Ticks));
}

/// <summary>Deterministic generators for tests: every new generator continues one seeded sequence.</summary>
public sealed class FixedRandomFactory : IRandomFactory
{
    private int next;

    public FixedRandomFactory(int seed)
    {
        next = seed;
        Shared = new SeededRandom(seed);
    }

    public IRandom Shared { get; }

    public IRandom CreateClockSeeded() => new SeededRandom(++next);
}
