using System.Collections.Concurrent;

namespace Sprout.Automation;

/// <summary>
/// The lines of a script as they arrive. They are read on a thread of their own, so a script fed
/// through standard input can be written while the game runs, without ever blocking a frame.
/// </summary>
public sealed class ScriptSource
{
    private readonly ConcurrentQueue<(int Line, string Text)> lines = new();
    private volatile bool ended;

    private ScriptSource(TextReader reader)
    {
        var thread = new Thread(() => ReadAll(reader)) { IsBackground = true, Name = "script reader" };
        thread.Start();
    }

    /// <summary>Opens a script file, or standard input for "-".</summary>
    public static ScriptSource Open(string file) =>
        new(file == "-" ? Console.In : new StreamReader(file));

    /// <summary>A script held in memory, such as the clicks the benchmark makes.</summary>
    public static ScriptSource Of(IEnumerable<string> lines) => new(new StringReader(string.Join('\n', lines)));

    /// <summary>Whether every line has been read and taken.</summary>
    public bool Finished => ended && lines.IsEmpty;

    public bool TryTake(out int line, out string text)
    {
        bool taken = lines.TryDequeue(out var next);
        (line, text) = next;
        text ??= "";
        return taken;
    }

    private void ReadAll(TextReader reader)
    {
        try
        {
            int number = 0;
            for (var text = reader.ReadLine(); text != null; text = reader.ReadLine())
            {
                lines.Enqueue((++number, text));
            }
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"error: the script could not be read further: {e.Message}");
        }
        finally
        {
            reader.Dispose();
            ended = true;
        }
    }
}
