/*
 * Turns the command line into one immutable Options record, which the rest of the program reads to
 * choose what to run. Parse starts from the defaults and walks the arguments once, replacing the
 * record at each option and stopping at the first bad one. It hands back either the options or an
 * error message, never both, and prints nothing itself. Whether options make sense together is not
 * checked here: the caller decides by the order in which it looks at them. The save's default path
 * is worked out from the operating system and its environment variables.
 */
using System.Globalization;
using Sprout.Automation;
using Sprout.Bench;
using Sprout.Engine.Ads;

namespace Sprout;

/// <summary>The command line of the game.</summary>
/// <param name="BenchGame">The game's own half of a bench run, which --bench starts in a process of its own.</param>
/// <param name="BenchRuns">How many times --bench runs the game and the bare window, one after the other.</param>
public sealed record Options(
    string StorePath,
    AdsMode Ads,
    (int Width, int Height)? Size,
    bool Debug,
    string? ScriptFile,
    bool Bench,
    BenchPart? BenchGame,
    int? SoakMinutes,
    int? Seed,
    bool Lint,
    bool Help,
    int BenchRuns = 3)
{
    /// <summary>
    /// The defaults and limits named here are plain text, so a change to the values in the record
    /// or in Parse has to be repeated by hand. Only the script commands are filled in from
    /// elsewhere.
    /// </summary>
    public static readonly string Usage = $"""
        usage: Sprout [options]
          --store PATH     the save store file (default: $XDG_DATA_HOME/Sprout/save.db, or
                           ~/.local/share/Sprout/save.db; %LOCALAPPDATA%\Sprout\save.db on Windows,
                           ~/Library/Application Support/Sprout/save.db on macOS); the window
                           settings live beside it
          --ads MODE       adverts: demo (default), off (none load) or instant (complete at once)
          --size WxH       the window size for this run, not remembered (e.g. 540x960)
          --debug          debug mode, with a verbose log
          --script FILE    run automation commands from FILE ('-' for standard input), then exit
          --bench          measure start-up, frame work, idle CPU, scene switches and peak memory
                           against a bare raylib window and print each figure as a ratio to it
                           (needs the tools built: dotnet build -c Release Sprout.sln)
          --runs N         how many interleaved runs of the game and the bare window --bench takes
                           its medians and spreads over (default 3)
          --bench-game first-frame|screens
                           the game's half of --bench alone, as --bench runs it: figures without ratios
          --soak MINUTES   play unattended in the window for that long, from a save of its own, then
                           report memory, frame times, faults and the save's integrity
          --seed N         the seed of the soak's random clicks, to repeat a run
          --lint           check every layout, table, picture, tune and link the game ships, without a window
          --help           show this help
        script commands, one a line (# starts a comment):
          {ScriptCommand.Summary}
        exit codes: 0 the game ended or the script passed, 1 it could not run, 2 a bad command
        line, 3 a script check or the content check failed
        """;

    /// <summary>The options of a command line, or an error message for the first bad one.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // BenchRuns is left to its own default of 3. Since each option replaces its value in a
        // copy of this record, an option given twice keeps the last value.
        var options = new Options(DefaultStorePath, AdsMode.Demo, null, false, null, false, null, null, null, false, false);
        for (int i = 0; i < args.Count; i++)
        {
            // Read before Value can move i. With "--size 540x960" at index 0, Value steps i to 1
            // and the loop's own increment goes on to 2, so a value is not taken for an option.
            string arg = args[i];
            // An option where a value belongs means the value was left out: "--store --debug" names no store "--debug".
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (arg)
            {
                // Parsing goes on after this, so "--help --nope" is still an error.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--bench-game":
                    var part = Value();
                    if (BenchParts.Parse(part) is not { } benchPart)
                    {
                        return (null, $"--bench-game must be first-frame or screens, not '{part}'");
                    }

                    options = options with { BenchGame = benchPart };
                    break;
                case "--soak":
                    var minutes = Value();
                    // NumberStyles.None takes digits only: "+5", " 5" and "1,000" fail, as do a
                    // missing value and one too large for an int. "0" parses, and is stopped by
                    // the lower bound.
                    if (!int.TryParse(minutes, NumberStyles.None, CultureInfo.InvariantCulture, out int soak) || soak < 1)
                    {
                        return (null, $"--soak needs a whole number of minutes, at least 1, not '{minutes}'");
                    }

                    options = options with { SoakMinutes = soak };
                    break;
                case "--seed":
                    var seedText = Value();
                    // A sign is allowed here, and "-5" gets this far because Value turns away only
                    // what starts with two dashes.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        return (null, $"--seed needs a whole number, not '{seedText}'");
                    }

                    options = options with { Seed = seed };
                    break;
                case "--runs":
                    var runsText = Value();
                    if (!int.TryParse(runsText, NumberStyles.None, CultureInfo.InvariantCulture, out int runs) || runs < 1)
                    {
                        return (null, $"--runs needs a whole number, at least 1, not '{runsText}'");
                    }

                    options = options with { BenchRuns = runs };
                    break;
                case "--lint":
                    options = options with { Lint = true };
                    break;
                case "--store":
                    if (Value() is not { Length: > 0 } store)
                    {
                        return (null, "--store needs a file path");
                    }

                    // Made absolute against the current folder at this moment. GameSession
                    // compares this text with DefaultStorePath to decide about the shared window
                    // settings, so its spelling matters.
                    options = options with { StorePath = Path.GetFullPath(store) };
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } script)
                    {
                        return (null, "--script needs a file");
                    }

                    // Kept as typed, because "-" stands for standard input and a full path would
                    // turn it into a file name. Program checks that the file exists.
                    options = options with { ScriptFile = script };
                    break;
                case "--ads":
                    var mode = Value();
                    // Enum.TryParse reads numbers as well as names, so "1" would come through as a
                    // value of the enum; the int.TryParse at the end turns such text away. Letter
                    // case is ignored: "Off" works like "off".
                    if (!Enum.TryParse<AdsMode>(mode, ignoreCase: true, out var ads) || !Enum.IsDefined(ads) || int.TryParse(mode, out _))
                    {
                        return (null, $"--ads must be demo, off or instant, not '{mode}'");
                    }

                    options = options with { Ads = ads };
                    break;
                case "--size":
                    var size = Value();
                    if (ParseSize(size) is not { } parsed)
                    {
                        return (null, $"--size must be WIDTHxHEIGHT with whole numbers from 1 to 16384, not '{size}'");
                    }

                    options = options with { Size = parsed };
                    break;
                default:
                    // A bare word lands here too, such as a second value after an option that
                    // takes one.
                    return (null, $"unknown option '{arg}'");
            }
        }

        return (options, null);
    }

    private static (int, int)? ParseSize(string? text)
    {
        // A null text gives null parts, which the length pattern below refuses. "540x960" splits
        // in two; "540x960x2" gives three parts and fails, and "540x" leaves an empty second part
        // that does not parse.
        var parts = text?.Split('x', 'X');
        // The range is tested last, once both numbers have parsed. Both ends are allowed, and the
        // error message in Parse repeats them.
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < 1 or > 16384 || height is < 1 or > 16384)
        {
            return null;
        }

        return (width, height);
    }

    /// <summary>Where the save lives unless --store says otherwise.</summary>
    public static string DefaultStorePath => LocateDefaultStore();

    /// <summary>
    /// Where each system keeps a program's own data for this user: the XDG data folder on Linux,
    /// %LOCALAPPDATA% on Windows (not roamed to other machines, as a save tied to this one should not
    /// be), Application Support on macOS.
    /// </summary>
    private static string LocateDefaultStore()
    {
        string data;
        if (OperatingSystem.IsWindows())
        {
            // A variable that is set but empty counts as unset; otherwise the path below would
            // become relative to the current folder.
            data = Environment.GetEnvironmentVariable("LOCALAPPDATA") is { Length: > 0 } local
                ? local
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            // This branch serves every system that is neither Windows nor macOS. With
            // XDG_DATA_HOME at /data the save is /data/Sprout/save.db; without it, .local/share
            // under the user's home is used.
            data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        // Only the path is built; no folder or file is created here.
        return Path.Combine(data, "Sprout", "save.db");
    }
}
