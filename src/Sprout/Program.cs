using Sprout;
using Sprout.Engine.Raylib;
using Sprout.Engine.Services;

// Before anything else allocates from other threads: the C library's heaps are set up to give back
// what the game frees.
NativeHeap.Configure();
Utf8Console.Use();

// Exit codes: 0 the game ended (or the script passed), 1 it could not run, 2 a bad command line,
// 3 a script check or the content check failed.
var (options, error) = Options.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"error: {error}");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

if (options.ScriptFile is { } script && script != "-" && !File.Exists(script))
{
    Console.Error.WriteLine(Directory.Exists(script) ? $"error: the script {script} is a folder, not a file" : $"error: the script {script} does not exist");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

if (options.Lint)
{
    var faults = Sprout.Game.ContentLint.Run(Sprout.Engine.ContentPaths.Locate());
    foreach (var fault in faults)
    {
        Console.WriteLine(fault);
    }

    Console.WriteLine(faults.Count == 0 ? "content: no faults" : $"content: {faults.Count} faults");
    return faults.Count == 0 ? 0 : 3;
}

if (options.Bench)
{
    return Sprout.Bench.BenchCommand.Run(options, Console.Out);
}

var log = new ConsoleLog(options.Debug);

// Opening a window without a display crashes inside the windowing library, so that is said first. A
// path that is no store is still said in one line, from a look that creates and changes nothing.
if (GameWindow.MissingDisplay() is { } missing)
{
    try
    {
        SqlitePreferences.RefuseIfNoStore(options.StorePath);
    }
    catch (StoreRefusedException e)
    {
        Console.Error.WriteLine($"error: {e.Message}");
        return 1;
    }

    Console.Error.WriteLine($"error: no display to open the game's window on ({missing})");
    return 1;
}

if (options.SoakMinutes is { } soakMinutes)
{
    return Sprout.Soak.SoakCommand.Run(options, soakMinutes, log, Console.Out);
}

// The save opens while the window does, and the window is shown only once the save has opened: one
// that fails is said in one line, as before any window.
try
{
    return GameSession.Run(options, () => new SqlitePreferences(options.StorePath, log), log);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}
