using System.Diagnostics;

namespace Sprout.Bench;

/// <summary>
/// One process the bench starts and listens to: the figures it prints and the moments of its marks,
/// timed from just before it was started, so that the start-up of the process itself is counted.
/// </summary>
public sealed class MeasuredRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly Dictionary<string, double> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> marks = new(StringComparer.Ordinal);
    private readonly List<string> otherLines = new();

    private MeasuredRun()
    {
    }

    public IReadOnlyDictionary<string, double> Values => figures;

    /// <summary>Runs a program to its end; a run that fails or never ends throws, with what it printed.</summary>
    public static MeasuredRun Of(string program, IEnumerable<string> args, string dataFolder)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Nothing a bench run does may reach the player's own save or window settings.
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        start.Environment["LOCALAPPDATA"] = dataFolder;
        if (OperatingSystem.IsMacOS())
        {
            start.Environment["HOME"] = dataFolder;
        }
        var run = new MeasuredRun();
        var errors = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new BenchException($"{program} did not start");
        process.OutputDataReceived += (_, e) => run.Take(e.Data, clock.Elapsed.TotalSeconds);
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.Add(e.Data ?? "");
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new BenchException($"{Path.GetFileName(program)} did not finish within {Limit.TotalMinutes} minutes");
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new BenchException($"{Path.GetFileName(program)} {string.Join(' ', start.ArgumentList)} ended with exit code {process.ExitCode}:\n"
                + string.Join('\n', run.otherLines.Concat(errors).Where(line => line.Length > 0)));
        }

        return run;
    }

    /// <summary>Seconds from the start of the process to its mark.</summary>
    public double Mark(string name) =>
        marks.TryGetValue(name, out double at) ? at : throw new BenchException($"the run never reached '{name}'");

    public double Figure(string name) =>
        figures.TryGetValue(name, out double value) ? value : throw new BenchException($"the run reported no figure '{name}'");

    private void Take(string? line, double at)
    {
        if (line == null)
        {
            return;
        }

        lock (figures)
        {
            if (Figures.TryParseMark(line, out var mark))
            {
                marks[mark] = at;
            }
            else if (Figures.TryParseFigure(line, out var name, out double value))
            {
                figures[name] = value;
            }
            else
            {
                otherLines.Add(line);
            }
        }
    }
}

/// <summary>A bench that could not be measured: a program missing, failing or silent.</summary>
public sealed class BenchException : Exception
{
    public BenchException(string message)
        : base(message)
    {
    }
}
