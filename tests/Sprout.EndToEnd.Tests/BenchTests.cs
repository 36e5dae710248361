using System.Text.RegularExpressions;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The bench command as a developer runs it: every figure it prints stands beside the bare window's
/// with their ratio. What the figures are is the bench's business, never a test's; that each is there
/// and held against the yardstick is this test's. One run of each side, enough to see every figure,
/// takes about a minute.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class BenchTests
{
    private static readonly string[] Screens = ["title", "main screen, every course on offer", "main screen, back from the catalogue", "picture game in progress"];

    private readonly XDisplay display;

    public BenchTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)] // "dotnet Sprout.dll --bench": its halves start the same way
    public void Every_figure_is_printed_beside_the_bare_windows_with_its_ratio(bool throughDotnet)
    {
        using var run = throughDotnet
            ? GameRun.Start("dotnet", display.Name, null, new Dictionary<string, string>(), [GameRun.Executable + ".dll", "--bench", "--runs", "1"])
            : GameRun.Start(display.Name, null, "--bench", "--runs", "1");
        var result = run.WaitForExit(TimeSpan.FromMinutes(4));

        Assert.True(result.ExitCode == 0, result.ToString());
        var figures = result.OutputLines.Where(line => GameFigure().IsMatch(line)).ToList();
        Assert.All(figures, line => Assert.Matches(Figure(), line));
        var starts = Section(figures, "start-up to");
        Assert.Single(starts);
        Assert.Contains("target", starts[0], StringComparison.Ordinal);
        foreach (var screen in Screens)
        {
            Assert.Equal(2, figures.Count(line => line.StartsWith(screen + " ", StringComparison.Ordinal)));
        }

        Assert.Contains(figures, line => line.StartsWith("to MainCover", StringComparison.Ordinal));
        Assert.Contains(figures, line => line.StartsWith("to ZarovevOzid", StringComparison.Ordinal));
        Assert.Contains(figures, line => line.StartsWith("peak memory", StringComparison.Ordinal));
        Assert.Contains(result.OutputLines, line => line.StartsWith("of the game's:", StringComparison.Ordinal));
    }

    private static List<string> Section(List<string> figures, string start) =>
        figures.Where(line => line.StartsWith(start, StringComparison.Ordinal)).ToList();

    [GeneratedRegex(@"\bgame \d")]
    private static partial Regex GameFigure();

    /// <summary>A figure of the game, the bare window's, and their ratio as a number with a times sign.</summary>
    [GeneratedRegex(@" game \d+(\.\d+)? (ms|MB|%).* bare \d+(\.\d+)? (ms|MB|%).* \d+\.\d\d×")]
    private static partial Regex Figure();
}
