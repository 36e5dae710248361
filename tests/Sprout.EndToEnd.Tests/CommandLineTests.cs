using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Tests.Shared;

namespace Sprout.EndToEnd.Tests;

/// <summary>What the game says before any window opens: its usage, bad options, a missing display.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var result = Run(null, "--help");

        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--store", "--ads", "--size", "--debug", "--script", "--bench", "--soak", "--seed" })
        {
            Assert.Contains(option, result.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The values fail in different ways: "0x960" has the shape of a size but no width, "--store"
    /// ends the line without its value, and "0" is a number yet no usable soak length.
    /// </summary>
    [Theory]
    [InlineData("--ads", "loud")]
    [InlineData("--size", "540by960")]
    [InlineData("--size", "0x960")]
    [InlineData("--store")]
    [InlineData("--colour", "blue")]
    [InlineData("--script", "/no/such/script.txt")]
    [InlineData("--soak", "0")]
    [InlineData("--soak", "an hour")]
    [InlineData("--seed", "lucky")]
    [InlineData("--bench-game", "everything")]
    public void A_bad_option_prints_one_error_line_and_the_usage_and_exits_2(params string[] args)
    {
        var result = Run(null, args);

        Assert.Equal(2, result.ExitCode);
        // Only the first line may carry the "error: " prefix; the usage text that comes with it
        // must not repeat it.
        Assert.StartsWith("error: ", result.ErrorLines[0], StringComparison.Ordinal);
        Assert.DoesNotContain("error: ", string.Join('\n', result.ErrorLines.Skip(1)), StringComparison.Ordinal);
        Assert.Contains("usage: Sprout", result.Errors, StringComparison.Ordinal);
    }

    /// <summary>Command lines whose fault is easy to word wrongly, and the one line each gets; "{save}" is the test's folder.</summary>
    public static TheoryData<string[], string> MisreadCommandLines => new()
    {
        { ["--store", "--debug"], "error: --store needs a file path" },
        { ["--script", "{save}"], "error: the script {save} is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(MisreadCommandLines))]
    public void A_command_line_easy_to_misread_gets_the_one_line_that_says_what_is_wrong(string[] args, string error)
    {
        using var save = new SaveFolder();
        // The theory data is built before the folder exists, so "{save}" is swapped for the real
        // path here and again in the expected message.
        using var run = GameRun.Start(null, save, [.. args.Select(arg => arg.Replace("{save}", save.Folder, StringComparison.Ordinal))]);
        var result = run.Finish();

        Assert.Equal(2, result.ExitCode);
        Assert.Equal(error.Replace("{save}", save.Folder, StringComparison.Ordinal), result.ErrorLines[0]);
        // Had "--debug" been taken as the store's path, a file of that name could have appeared in
        // the folder.
        Assert.False(File.Exists(Path.Combine(save.Folder, "--debug")));
    }

    /// <summary>A display number no X server listens on here.</summary>
    private static readonly string DeadDisplay = ":" + Enumerable.Range(4000, 1000).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));

    /// <summary>
    /// A null display stands for neither variable being set. The dead one is the first number from
    /// 4000 to 4999 without a socket file, so ":4000" when X4000 is absent, and the message must
    /// quote the same string.
    /// </summary>
    public static TheoryData<string?, string> MissingDisplays => new()
    {
        { null, "DISPLAY and WAYLAND_DISPLAY are not set" },
        { DeadDisplay, $"DISPLAY={DeadDisplay} names no X server that answers" },
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_it_says_so_in_one_line_exits_1_and_makes_no_store(string? display, string why)
    {
        using var save = new SaveFolder();
        using var run = GameRun.Start(display, save);
        var result = run.Finish();

        Assert.Equal(1, result.ExitCode);
        // Assert.Single returns the one element it finds, so this checks the line count and the
        // wording together.
        Assert.Equal($"error: no display to open the game's window on ({why})", Assert.Single(result.ErrorLines));
        Assert.Empty(Directory.EnumerateFileSystemEntries(save.Folder, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(NotAStore.TextFile, "", "it is not an SQLite database")]
    [InlineData(NotAStore.HeaderAlone, "", "it is not an SQLite database")]
    [InlineData(NotAStore.MarkedByAnother, "", "it is an SQLite database of another program")]
    [InlineData(NotAStore.Folder, "", "it is a folder")]
    [InlineData(NotAStore.Device, "", "it is a device, pipe or socket, not a file")]
    [InlineData(NotAStore.TextFile, "/save.db", "{notes} is a file, not a folder")]
    public void A_store_path_that_is_no_store_is_refused_in_one_line_and_left_as_it_was(string what, string below, string reason)
    {
        using var save = new SaveFolder();
        var notes = save.File("notes");
        NotAStore.Make(what, notes);
        // With "/save.db" below, the path runs through a text file as if it were a folder; the
        // reason must then name the notes file, while the message still opens with the full path.
        var path = notes + below;
        // Taken after Make and before the run, so any difference later is the game's doing.
        var before = NotAStore.Listing(save.Folder);

        // Refused before the window: a display would change nothing.
        var result = Run(null, "--store", path);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"error: {path} cannot be the save store: {reason.Replace("{notes}", notes, StringComparison.Ordinal)}; nothing was changed", Assert.Single(result.ErrorLines));
        Assert.Equal(before, NotAStore.Listing(save.Folder));
    }

    /// <summary>Runs the game with no display, so that only what comes before the window can pass.</summary>
    private static RunResult Run(string? display, params string[] args)
    {
        // Disposal runs in reverse order: the run goes first, then the folder it was started with.
        using var save = new SaveFolder();
        using var run = GameRun.Start(display, save, args);
        return run.Finish();
    }
}
