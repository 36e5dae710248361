/*
 * Lays out the bench's results as a text table, with the game's figures beside the bare window's.
 * Print walks the sections in a fixed order: start-up, frame work, idle CPU, garbage, scene
 * switches and memory. For each row it looks a figure up by its name in every run, reduces the
 * values to a Spread and passes the formatted medians to Line with a ratio and a verdict from
 * Target. Verdicts are only printed; nothing is returned to the caller. The names used here must
 * match those the measuring programs write.
 */
using System.Globalization;

namespace Sprout.Bench;

/// <summary>
/// Prints the bench's figures, each the median of its runs with their spread, beside the bare
/// window's, their ratio and, where one is set, the target it is held to and whether it was met.
/// </summary>
public sealed class BenchReport
{
    /// <summary>The first title frame may take this many times the bare window's first frame of the title.</summary>
    public const double StartUpRatio = 1.15;

    /// <summary>A drawn frame of any screen may cost this many times the bare window's frame of the same screen.</summary>
    public const double FrameRatio = 1.2;

    /// <summary>The game may hold this much more memory at its peak than the bare window over the same screens.</summary>
    public const double MemoryAllowanceMb = 30;

    /// <summary>
    /// Compared with a strict less-than, so a median of exactly 50 ms misses, while the other
    /// limits are met at equality.
    /// </summary>
    public const double SwitchLimitMs = 50;

    /// <summary>
    /// The longest fixed label, the peak memory one, fills this exactly. PadRight does not cut, so
    /// a longer label would push its row's columns to the right.
    /// </summary>
    private const int LabelWidth = 40;

    private readonly TextWriter output;
    /// <summary>
    /// Needs at least one run, since Print indexes the first and the last.
    /// </summary>
    private readonly IReadOnlyList<MeasuredRun> game;
    private readonly IReadOnlyList<MeasuredRun> bare;

    public BenchReport(TextWriter output, IReadOnlyList<MeasuredRun> game, IReadOnlyList<MeasuredRun> bare)
    {
        this.output = output;
        this.game = game;
        this.bare = bare;
    }

    /// <summary>
    /// Takes start-up times in seconds and shows them in milliseconds. Neither list may be empty,
    /// as a Spread needs a value.
    /// </summary>
    public void Print(IReadOnlyList<double> gameStartSeconds, IReadOnlyList<double> bareStartSeconds)
    {
        var gameStart = Spread.Of(gameStartSeconds.Select(s => s * 1000));
        var bareStart = Spread.Of(bareStartSeconds.Select(s => s * 1000));
        Heading($"start-up: from the process's start to its first frame on screen, the title (median of {gameStartSeconds.Count} start-ups each, taking turns)");
        // The ratio is that of the two medians, not a median of paired ratios: 440 ms against 400
        // ms gives 1.10 and is met, 480 ms gives 1.20 and is missed.
        Line("  start-up to the first frame", gameStart.Ms(), bareStart.Ms(), gameStart.Median / bareStart.Median, Target(gameStart.Median / bareStart.Median <= StartUpRatio, $"≤ {StartUpRatio:F2}×"));

        Heading($"frame work: input, update, drawing and swap of a drawn frame, median of {BenchRun.SampledFrames} a run and its p99; the bare window makes the same drawing calls");
        foreach (var screen in BenchScreens.All)
        {
            var median = Figure(game, "frame-median-ms:" + screen.Id);
            var bareMedian = Figure(bare, "frame-median-ms:" + screen.Id);
            // The p99 shown is the median of the runs' own p99 values and is informative only; the
            // target looks at the medians.
            Line("  " + screen.Label, $"{median.Ms()} p99 {Figure(game, "frame-p99-ms:" + screen.Id).Median:F2}", $"{bareMedian.Ms()} p99 {Figure(bare, "frame-p99-ms:" + screen.Id).Median:F2}",
                median.Median / bareMedian.Median, Target(median.Median / bareMedian.Median <= FrameRatio, $"≤ {FrameRatio:F2}×"));
        }

        Heading($"idle CPU: share of one core over {BenchRun.IdleSeconds:F0} s, from {BenchRun.UntouchedSeconds:F0} s untouched (bare: the screen drawn once, then only its input polled)");
        foreach (var screen in BenchScreens.All)
        {
            var idle = Figure(game, "idle-cpu-percent:" + screen.Id);
            var bareIdle = Figure(bare, "idle-cpu-percent:" + screen.Id);
            // Held to the screen's own absolute limit, not to the ratio, so a bare window near 0 %
            // can give a huge ratio without affecting the verdict.
            Line("  " + screen.Label, idle.Percent(), bareIdle.Percent(), idle.Median / bareIdle.Median, Target(idle.Median <= screen.IdleLimitPercent, $"≤ {screen.IdleLimitPercent:F0} %"));
        }

        output.WriteLine("  managed garbage a frame while untouched: " + string.Join(", ", BenchScreens.All.Select(screen =>
            string.Create(CultureInfo.InvariantCulture, $"{screen.Label} {Figure(game, "idle-garbage-bytes:" + screen.Id).Median:F0} bytes"))));

        Heading("scene switch: from the frame that asks to the new scene drawn (bare: loading the title's pictures and glyphs to its first frame)");
        var bareLoad = Figure(bare, "load-ms");
        // The scene names come from the first run's keys, "switch-ms:X" giving "X", but each
        // figure is then taken over all the game's runs.
        foreach (var name in game[0].Values.Keys.Where(k => k.StartsWith(SwitchPrefix, StringComparison.Ordinal)).Select(k => k[SwitchPrefix.Length..]))
        {
            var ms = Figure(game, SwitchPrefix + name);
            Line("  to " + name, ms.Ms(), bareLoad.Ms(), ms.Median / bareLoad.Median, Target(ms.Median < SwitchLimitMs, $"< {SwitchLimitMs:F0} ms"));
        }

        var peak = Figure(game, "peak-mb");
        var barePeak = Figure(bare, "peak-mb");
        // The target is a difference, not a ratio: 210 MB against 190 MB prints "+20 MB" and is
        // met, because 210 is within 190 + 30.
        Line("peak memory, resident, over every screen", peak.Mb(), barePeak.Mb(), peak.Median / barePeak.Median,
            $"{peak.Median - barePeak.Median:+0;-0} MB, " + Target(peak.Median <= barePeak.Median + MemoryAllowanceMb, $"≤ +{MemoryAllowanceMb:F0} MB"));
        // The shares come from the last run alone, so they need not add up to the median peak
        // above.
        output.WriteLine("  of the game's: " + string.Join(", ", game[^1].Values.Where(f => f.Key.StartsWith(SharePrefix, StringComparison.Ordinal))
            .Select(share => string.Create(CultureInfo.InvariantCulture, $"{share.Key[SharePrefix.Length..]} {share.Value:F1} MB"))));
        output.Flush();
    }

    private const string SwitchPrefix = "switch-ms:";
    private const string SharePrefix = "memory-mb:";

    private static Spread Figure(IEnumerable<MeasuredRun> runs, string name) => Spread.Of(runs.Select(run => run.Figure(name)));

    private void Heading(string text) => output.WriteLine(text);

    /// <summary>
    /// Values are left-aligned in 32 characters to keep the columns in line, and the invariant
    /// culture keeps the decimal point the same on every machine.
    /// </summary>
    private void Line(string label, string gameValue, string bareValue, double ratio, string target) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label.PadRight(LabelWidth)} game {gameValue,-32} bare {bareValue,-32} {ratio,5:F2}×   {target}").TrimEnd());

    /// <summary>
    /// The caller decides on unrounded numbers, so a frame ratio of 1.204 prints as 1.20× and is
    /// still MISSED against 1.20×.
    /// </summary>
    private static string Target(bool met, string target) => $"target {target}: {(met ? "met" : "MISSED")}";

    /// <summary>A figure over the runs: their median, and the lowest and highest, which say how far to trust it.</summary>
    private readonly record struct Spread(double Median, double Low, double High)
    {
        public static Spread Of(IEnumerable<double> values)
        {
            // Sorting comes first because the percentile and both ends are read by position.
            // Values 5.1, 4.9 and 5.0 give a low of 4.9 and a high of 5.1; an empty sequence
            // throws.
            var sorted = values.Order().ToList();
            return new Spread(Figures.Percentile(sorted, 0.5), sorted[0], sorted[^1]);
        }

        public string Ms() => Format("F2", " ms");

        public string Percent() => Format("F1", " %");

        public string Mb() => Format("F0", " MB");

        /// <summary>
        /// The range is left out when all values are equal, as with a single run. The test uses
        /// unrounded values, so a tiny difference can still print as "(5.00–5.00)".
        /// </summary>
        private string Format(string digits, string unit) =>
            Median.ToString(digits, CultureInfo.InvariantCulture) + unit
            + (High > Low ? $" ({Low.ToString(digits, CultureInfo.InvariantCulture)}–{High.ToString(digits, CultureInfo.InvariantCulture)})" : "");
    }
}
