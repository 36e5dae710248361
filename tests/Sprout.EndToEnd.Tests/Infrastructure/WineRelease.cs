namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>
/// The Windows release, published for win-x64 as the README says and run by Wine (Debian's wine64) in a
/// prefix of its own, made once for the test class and removed afterwards. Publishing and making the
/// prefix cost some 20 to 40 seconds, on first use.
/// </summary>
public sealed class WineRelease : IDisposable
{
    /// <summary>Debian's wine64 puts its loader here, beside wineserver, and nothing on the path.</summary>
    public const string Wine = "/usr/lib/wine/wine64";

    private const string WineServer = "/usr/lib/wine/wineserver";

    private readonly string root = Path.Combine(Path.GetTempPath(), "sprout-wine-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<string> folder;

    public WineRelease()
    {
        folder = new Lazy<string>(Prepare);
    }

    /// <summary>The published folder, as a player unzips it.</summary>
    public string Folder => folder.Value;

    public string Executable => Path.Combine(Folder, "Sprout.exe");

    /// <summary>%LOCALAPPDATA% of the prefix's user, who has the name of the user running Wine.</summary>
    public string LocalAppData => Path.Combine(root, "prefix", "drive_c", "users", System.Environment.UserName, "AppData", "Local");

    /// <summary>
    /// What every run needs: the prefix, Wine's own messages left out, no crash debugger (a game that
    /// crashes ends with its report on its error output, instead of waiting for a debugger that holds
    /// the test's pipes open), and .NET's code written and run from the same pages, without which
    /// .NET 10 fails under Wine 8 ("Internal CLR error"). That last is for running it here only; a
    /// player on Windows needs nothing set.
    /// </summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["WINEPREFIX"] = Path.Combine(root, "prefix"),
        ["WINEDEBUG"] = "-all",
        ["WINEDLLOVERRIDES"] = "mshtml=;winedbg.exe=d",
        ["DOTNET_EnableWriteXorExecute"] = "0",
    };

    /// <summary>Why the Windows tests are skipped here, or null when they run (always under CI, where they must).</summary>
    public static string? SkipReason() =>
        XDisplay.SkipReason() ?? (File.Exists(Wine) || System.Environment.GetEnvironmentVariable("CI") == "true"
            ? null
            : "wine64 is not installed; apt-get install wine64 to run the Windows release's tests");

    /// <summary>Starts the release under Wine, in the save's folder, so that the paths a test gives it (Unix ones) name the same files.</summary>
    public GameRun Start(string display, SaveFolder save, params string[] args) =>
        GameRun.Start(Executable, display, save, Environment, args, workingFolder: save.Folder, runner: Wine);

    /// <summary>The store's path as the Windows program names it: Wine shows the Unix root as drive Z.</summary>
    public static string WindowsPath(string unixPath) => "Z:" + unixPath.Replace('/', '\\');

    public void Dispose()
    {
        if (folder.IsValueCreated)
        {
            // Ends the prefix's server and the services it started, which would otherwise linger a while.
            var stop = new System.Diagnostics.ProcessStartInfo(WineServer, "-k") { UseShellExecute = false };
            foreach (var (name, value) in Environment)
            {
                stop.Environment[name] = value;
            }

            using var server = System.Diagnostics.Process.Start(stop);
            server?.WaitForExit(10_000);
        }

        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless; a failing clean-up must not fail the test.
        }
    }

    private string Prepare()
    {
        var release = Path.Combine(root, "sprout-win");
        Release.Publish(release, "win-x64");

        // The prefix is made without Wine's Mono and Gecko, whose installers would ask in a dialog: .NET
        // brings its own runtime. Wine's mscoree stays for the game's runs, as its loader needs it to
        // load .NET's libraries.
        var making = new Dictionary<string, string>(Environment) { ["WINEDLLOVERRIDES"] = "mscoree,mshtml=;winedbg.exe=d" };
        Release.Run(Wine, root, making, "wineboot", "--init");
        Release.Run(WineServer, root, making, "-w");
        return release;
    }
}

/// <summary>A test of the Windows release under Wine; skipped with the reason where Wine or a window cannot be had, except under CI.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        Skip = WineRelease.SkipReason();
    }
}
