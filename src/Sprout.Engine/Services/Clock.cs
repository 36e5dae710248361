namespace Sprout.Engine.Services;

/// <summary>
/// The wall clock: the local date and time with its offset from UTC. Durations are measured on the
/// instant it names (<see cref="DateTimeOffset.ToUnixTimeSeconds"/>), so neither a change of time zone
/// nor daylight saving moves them; calendar days are read from its local date.
/// </summary>
public interface IClock
{
    DateTimeOffset Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}

/// <summary>A clock a test sets and moves.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTimeOffset now)
    {
        Now = now;
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
