/*
 * Lays out the results of two finished runs as text, one line per comparison. Start-up medians are
 * handed to Print, since they come from separate short runs; the other figures are looked up in
 * the two MeasuredRun objects by the keys the runs wrote. The game's keys for a screen end in ":"
 * and the screen's id, so they must match those BenchRun writes. A missed target only changes the
 * printed word: nothing is thrown or returned to the caller.
 */
using System.Globalization;

namespace Sprout.Bench;

/// <summary>
/// Prints the bench's figures, each beside the bare window's, their ratio and, where one is set, the
/// target it is held to and whether it was met.
/// </summary>
public sealed class BenchReport
{
    /// <summary>The first title frame may take this many times the bare window's first frame.</summary>
    public const double StartUpRatio = 1.3;

    /// <summary>A drawn frame of any screen may cost this many times the bare window's.</summary>
    public const double FrameRatio = 1.2;

    /// <summary>The game may hold this much more memory at its peak than the bare window.</summary>
    public const double MemoryAllowanceMb = 40;

    /// <summary>
    /// An absolute limit in milliseconds, not a ratio, and exclusive: a switch of exactly 50 ms
    /// misses it.
    /// </summary>
    public const double SwitchLimitMs = 50;

    /// <summary>
    /// A longer label is not cut; it pushes the columns after it to the right.
    /// </summary>
    private const int LabelWidth = 40;

    private readonly TextWriter output;
    private readonly MeasuredRun game;
    private readonly MeasuredRun bare;

    public BenchReport(TextWriter output, MeasuredRun game, MeasuredRun bare)
    {
        this.output = output;
        this.game = game;
        this.bare = bare;
    }

    /// <summary>
    /// Takes seconds, while the figures read from the runs are already in milliseconds. For
    /// example, 0.6 s against 0.5 s prints 600.00 ms, 500.00 ms and 1.20×, which meets the 1.3
    /// limit.
    /// </summary>
    public void Print(double gameStartSeconds, double bareStartSeconds, int startUps)
    {
        Line($"start-up to the first frame (median of {startUps})", Ms(gameStartSeconds * 1000), Ms(bareStartSeconds * 1000),
            gameStartSeconds / bareStartSeconds, Target(gameStartSeconds / bareStartSeconds <= StartUpRatio, $"≤ {StartUpRatio:F2}×"));

        Heading($"frame work: input, update, drawing and swap of a drawn frame, median of {BenchRun.SampledFrames} (p99)");
        // The bare window has a single frame figure, so every screen is divided by the same one.
        double bareFrame = bare.Figure("frame-median-ms");
        foreach (var screen in BenchScreens.All)
        {
            double median = game.Figure("frame-median-ms:" + screen.Id);
            Line("  " + screen.Label, $"{Ms(median)} ({game.Figure("frame-p99-ms:" + screen.Id):F2})", $"{Ms(bareFrame)} ({bare.Figure("frame-p99-ms"):F2})",
                median / bareFrame, Target(median / bareFrame <= FrameRatio, $"≤ {FrameRatio:F2}×"));
        }

        Heading($"idle CPU: share of one core over {BenchRun.IdleSeconds:F0} s untouched (the bare window draws every frame)");
        double bareIdle = bare.Figure("idle-cpu-percent");
        foreach (var screen in BenchScreens.All)
        {
            double idle = game.Figure("idle-cpu-percent:" + screen.Id);
            // No target is set for idle time; the empty string leaves the column blank.
            Line("  " + screen.Label, Percent(idle), Percent(bareIdle), idle / bareIdle, "");
        }

        Heading("scene switch: from the frame that asks to the new scene drawn (bare: its load to its first frame)");
        double bareLoad = bare.Figure("load-ms");
        foreach (var (name, ms) in Named("switch-ms:"))
        {
            Line("  to " + name, Ms(ms), Ms(bareLoad), ms / bareLoad, Target(ms < SwitchLimitMs, $"< {SwitchLimitMs:F0} ms"));
        }

        double peak = game.Figure("peak-mb");
        double barePeak = bare.Figure("peak-mb");
        // The target judges the difference, not the ratio: 190 MB against 160 MB prints 1.19× and
        // "+30 MB", within the allowance of 40.
        Line("peak memory, resident", $"{peak:F0} MB", $"{barePeak:F0} MB", peak / barePeak,
            $"{peak - barePeak:+0;-0} MB, " + Target(peak <= barePeak + MemoryAllowanceMb, $"≤ +{MemoryAllowanceMb:F0} MB"));
        output.WriteLine("  of the game's: " + string.Join(", ", Named("memory-mb:").Select(share => $"{share.Name} {share.Value:F1} MB")));
        output.Flush();
    }

    /// <summary>
    /// Finds figures whose names are not known beforehand and strips the prefix: "switch-ms:abc"
    /// becomes "abc" with its value.
    /// </summary>
    private IEnumerable<(string Name, double Value)> Named(string prefix) =>
        game.Values.Where(f => f.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(f => (f.Key[prefix.Length..], f.Value));

    private void Heading(string text) => output.WriteLine(text);

    /// <summary>
    /// Pads the columns so that lines align, and trims the end for lines without a target.
    /// </summary>
    private void Line(string label, string gameValue, string bareValue, double ratio, string target) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label.PadRight(LabelWidth)} game {gameValue,-16} bare {bareValue,-16} {ratio,5:F2}×   {target}").TrimEnd());

    /// <summary>
    /// Callers compare unrounded values, so a ratio of 1.204 is printed as 1.20× and still misses a
    /// limit of 1.20.
    /// </summary>
    private static string Target(bool met, string target) => $"target {target}: {(met ? "met" : "MISSED")}";

    private static string Ms(double ms) => string.Create(CultureInfo.InvariantCulture, $"{ms:F2} ms");

    /// <summary>
    /// Expects a value already multiplied by 100, as BenchRun writes it.
    /// </summary>
    private static string Percent(double percent) => string.Create(CultureInfo.InvariantCulture, $"{percent:F1} %");
}
