using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Raylib;
using Sprout.Engine.Services;

namespace Sprout.Bench;

/// <summary>
/// The --bench command: the game against a bare raylib window (tools/Sprout.BareWindow) that opens
/// the same window and makes, for each screen, the drawing calls the game made for it, every figure
/// printed with its ratio to the bare window's and the target it is held to. Both start as processes
/// of their own, taking turns, from a save in a folder of the bench's own that is removed afterwards;
/// a figure is the median of its runs, printed with their spread, since the machine's load drifts.
/// </summary>
public static class BenchCommand
{
    /// <summary>Start-ups timed for each program, alternately, so a drift of the machine touches both alike.</summary>
    private const int StartUps = 5;

    private const string BareWindowName = "Sprout.BareWindow";

    public static int Run(Options options, TextWriter output)
    {
        if (GameWindow.MissingDisplay() is { } missing)
        {
            Console.Error.WriteLine($"error: no display to open the windows of the bench on ({missing})");
            return 1;
        }

        var content = ContentPaths.Locate();
        var bare = BareWindowProgram(content);
        if (!File.Exists(bare))
        {
            Console.Error.WriteLine($"error: the bare window is not built ({bare}); build the game first: dotnet build -c {Configuration} src/Sprout");
            return 1;
        }

        var (width, height) = options.Size ?? (540, 960);
        var size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        var folder = Directory.CreateTempSubdirectory("sprout-bench-");
        try
        {
            var store = Path.Combine(folder.FullName, "save.db");
            var (game, gameStart) = GameCommand();
            string[] gameArgs = [.. gameStart, "--store", store, "--size", size, "--ads", "off", "--bench-game"];
            string[] bareArgs = ["--content", content.Root, "--size", size, "--frames", Invariant(BenchRun.SampledFrames), "--idle", Invariant(BenchRun.IdleSeconds),
                .. BenchScreens.All.SelectMany(screen => (string[])["--screen", screen.Id + "=" + FrameRecipe.File(folder.FullName, screen.Id)])];
            output.WriteLine($"bench at {size}: the game against the bare window ({BareWindowName}: raylib alone, making the drawing calls the game made for each screen), "
                + $"{options.BenchRuns} interleaved runs each, medians with their spread (lowest–highest)");
            output.Flush();

            // The game goes first: each of its runs writes down the frames the bare window's next run draws.
            var gameRuns = new List<MeasuredRun>();
            var bareRuns = new List<MeasuredRun>();
            for (int i = 0; i < options.BenchRuns; i++)
            {
                // Every run starts from the same save: one left by a run before has spent stamina, whose
                // refill clock would then tick on screens where nothing else moves.
                Seed(store);
                gameRuns.Add(MeasuredRun.Of(game, [.. gameArgs, BenchParts.Name(BenchPart.Screens)], folder.FullName));
                bareRuns.Add(MeasuredRun.Of(bare, bareArgs, folder.FullName));
            }

            var gameStarts = new List<double>();
            var bareStarts = new List<double>();
            for (int i = 0; i < StartUps; i++)
            {
                bareStarts.Add(MeasuredRun.Of(bare, [.. bareArgs, "--first-frame"], folder.FullName).Mark(Figures.FirstFrame));
                gameStarts.Add(MeasuredRun.Of(game, [.. gameArgs, BenchParts.Name(BenchPart.FirstFrame)], folder.FullName).Mark(Figures.FirstFrame));
            }

            new BenchReport(output, gameRuns, bareRuns).Print(gameStarts, bareStarts);
            return 0;
        }
        catch (BenchException e)
        {
            Console.Error.WriteLine($"error: the bench could not be measured: {e.Message}");
            return 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The game's half starts the way the game was started: as its own program, or as the .NET host
    /// given the game's assembly ("dotnet Sprout.dll --bench"), whose own options would not take the game's.
    /// </summary>
    private static (string Program, string[] Arguments) GameCommand()
    {
        var program = Environment.ProcessPath ?? throw new BenchException("the game cannot tell where its own program is");
        var assembly = typeof(BenchCommand).Assembly.Location;
        bool hosted = Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return hosted ? (program, [assembly]) : (program, []);
    }

#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    /// <summary>
    /// The bare window beside the game, as a release has it, or else as the solution's build leaves
    /// it in the repository that holds the content.
    /// </summary>
    private static string BareWindowProgram(ContentPaths content)
    {
        var file = OperatingSystem.IsWindows() ? BareWindowName + ".exe" : BareWindowName;
        var beside = Path.Combine(AppContext.BaseDirectory, file);
        if (File.Exists(beside))
        {
            return beside;
        }

        var repository = Path.GetDirectoryName(content.Root) ?? content.Root;
        return Path.Combine(repository, "tools", BareWindowName, "bin", Configuration, "net10.0", file);
    }

    private static void Seed(string store)
    {
        foreach (var file in (string[])[store, store + "-wal", store + "-shm"])
        {
            File.Delete(file);
        }

        using var seeded = new SqlitePreferences(store, new MemoryLog());
        BenchScreens.Seed(seeded, DateTimeOffset.Now);
    }

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
