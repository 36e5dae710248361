namespace Sprout.Engine.Services;

/// <summary>The engine's log: one line per message.</summary>
public interface ILog
{
    /// <summary>A detail for whoever debugs the game; shown only when asked for.</summary>
    void Info(string message);

    /// <summary>Something the player or a tester should know that is no fault: the game goes on as it should.</summary>
    void Notice(string message);

    /// <summary>A fault.</summary>
    void Error(string message);
}

/// <summary>Writes to standard error, which keeps standard output free for automation results.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly bool verbose;

    public ConsoleLog(bool verbose)
    {
        this.verbose = verbose;
    }

    public void Info(string message)
    {
        if (verbose)
        {
            Console.Error.WriteLine(message);
        }
    }

    public void Notice(string message) => Console.Error.WriteLine("notice: " + message);

    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}

/// <summary>Keeps every line, for tests that read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) => lines.Add(message);

    public void Notice(string message) => lines.Add("notice: " + message);

    public void Error(string message) => lines.Add("error: " + message);
}
