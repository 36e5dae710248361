using System.Diagnostics;
using System.Text;
using Sprout.Engine;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>How a run of the game ended.</summary>
public sealed record RunResult(int ExitCode, string Output, string Errors)
{
    public string[] OutputLines => Lines(Output);

    public string[] ErrorLines => Lines(Errors);

    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}--- stderr\n{Errors}";

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>
/// One run of the built game as a child process, with its own save folder. Automation commands are
/// written to its standard input (`--script -`), so a test can read what the game dumped and decide
/// the next command while the window stays open.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private int dumps;
    private string? lastDump;

    private GameRun(ProcessStartInfo start)
    {
        process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Pid => process.Id;

    /// <summary>The executable the build made, in the repository that holds the content folder.</summary>
    public static string Executable { get; } = Locate();

    /// <summary>Starts the game; display null runs it with no display at all.</summary>
    public static GameRun Start(string? display, SaveFolder? save, params string[] args) =>
        Start(display, save, new Dictionary<string, string>(), args);

    /// <summary>Starts the game with some environment variables set for it alone.</summary>
    public static GameRun Start(string? display, SaveFolder? save, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(Executable, display, save, environment, args);

    /// <summary>
    /// Starts a given copy of the game, such as one installed beside changed content (<see cref="ScratchInstall"/>)
    /// or a published release, in a working folder of the caller's choice; a runner, such as Wine, runs
    /// a program that is not this system's own.
    /// </summary>
    public static GameRun Start(string executable, string? display, SaveFolder? save, IReadOnlyDictionary<string, string> environment, string[] args, string? workingFolder = null, string? runner = null)
    {
        var start = new ProcessStartInfo(runner ?? executable)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? "",
        };
        if (runner != null)
        {
            start.ArgumentList.Add(executable);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        if (save != null)
        {
            // Nothing a test runs may reach the player's own save, whatever its options.
            start.Environment["XDG_DATA_HOME"] = save.Folder;
            start.ArgumentList.Add("--store");
            start.ArgumentList.Add(save.StorePath);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new GameRun(start);
    }

    /// <summary>Runs the game with a whole script on standard input and waits for it to end.</summary>
    public static RunResult Script(string display, SaveFolder save, IEnumerable<string> script, params string[] args) =>
        Script(display, save, new Dictionary<string, string>(), script, args);

    public static RunResult Script(string display, SaveFolder save, IReadOnlyDictionary<string, string> environment, IEnumerable<string> script, params string[] args)
    {
        using var run = Start(display, save, environment, [.. args, "--script", "-"]);
        run.Send([.. script]);
        return run.Finish();
    }

    public void Send(params string[] lines)
    {
        foreach (var line in lines)
        {
            process.StandardInput.WriteLine(line);
        }

        process.StandardInput.Flush();
    }

    /// <summary>Ends the script and waits for the game to exit.</summary>
    public RunResult Finish()
    {
        process.StandardInput.Close();
        return WaitForExit();
    }

    public RunResult WaitForExit() => WaitForExit(Timeout);

    /// <summary>Waits for the game to exit for longer than a scripted run takes, as a whole bench run needs.</summary>
    public RunResult WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s\n{Result(-1)}");
        }

        // The parameterless wait also drains the output readers.
        process.WaitForExit();
        return Result(process.ExitCode);
    }

    /// <summary>Waits until the game has written a file (a dump or a picture it was asked for).</summary>
    public void WaitForFile(string file)
    {
        WaitForDump(file);

        // A picture just created may still be being written: wait until its length settles.
        for (long length = -1; length != new FileInfo(file).Length; Thread.Sleep(20))
        {
            length = new FileInfo(file).Length;
        }
    }

    /// <summary>Waits until a dump the game was asked for is there: it appears whole, as the game moves it into place once written.</summary>
    private void WaitForDump(string file)
    {
        var deadline = DateTime.UtcNow + Timeout;
        while (!File.Exists(file) || new FileInfo(file).Length == 0)
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"the game did not write {file}\n{Result(process.HasExited ? process.ExitCode : -1)}");
            }

            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Dumps the game's nodes until they show what is expected. Input from outside the game (xdotool)
    /// arrives in its own time, so a test waits for its effect instead of checking once.
    /// </summary>
    public Dump DumpUntil(string folder, Func<Dump, bool> expected, string what) =>
        DumpUntil(folder, expected, what, TimeSpan.FromSeconds(10));

    public Dump DumpUntil(string folder, Func<Dump, bool> expected, string what, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            // Named by the process too: a later run in the same folder never reads what an earlier one left.
            var file = Path.Combine(folder, $"dump-{process.Id}-{++dumps}.json");
            Send("dump " + file);
            WaitForDump(file);
            var dump = Dump.Load(file);

            // A long run asks for many dumps; only the latest is kept, for whoever looks into a failure.
            if (lastDump != null)
            {
                File.Delete(lastDump);
            }

            lastDump = file;
            if (expected(dump))
            {
                return dump;
            }

            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"the game never showed {what}\n{Result(-1)}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Ends the game at once, as a crash or a power cut would: SIGKILL, no chance to write anything more.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    /// <summary>What the game has printed so far.</summary>
    public RunResult Progress => Result(process.HasExited ? process.ExitCode : -1);

    /// <summary>What the game has printed so far, for the message of a failed check.</summary>
    public override string ToString() => Progress.ToString();

    private RunResult Result(int code)
    {
        lock (output)
        {
            return new RunResult(code, output.ToString(), errors.ToString());
        }
    }

    private void Append(StringBuilder to, string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                to.AppendLine(line);
            }
        }
    }

    private static string Locate()
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        // The content folder lies at the top of the repository, beside src/.
        var repository = Path.GetDirectoryName(ContentPaths.Locate().Root)!;
        var exe = Path.Combine(repository, "src", "Sprout", "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? "Sprout.exe" : "Sprout");
        return File.Exists(exe)
            ? exe
            : throw new FileNotFoundException($"the game is not built: run 'dotnet build src/Sprout/Sprout.csproj -c {configuration}' first", exe);
    }
}
