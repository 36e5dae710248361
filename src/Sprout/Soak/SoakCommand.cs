using System.Globalization;
using Sprout.Engine.Services;

namespace Sprout.Soak;

/// <summary>
/// The --soak command: the game played unattended in its window for a number of minutes
/// (<see cref="SoakRun"/>), from a save of its own in a temporary folder, so the player's save is
/// never touched. Afterwards it prints memory at the start and the end, the frame times over the
/// whole run, the faults the error barrier caught and what SQLite's integrity check says of the
/// save. It passes (exit code 0) with no fault and an intact save.
/// </summary>
public static class SoakCommand
{
    /// <summary>Memory counts from here on: by then every screen the run reaches early has been drawn once.</summary>
    private const double WarmUpMinutes = 1;

    public static int Run(Options options, int minutes, ILog log, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("sprout-soak-");
        try
        {
            var store = Path.Combine(folder.FullName, "save.db");
            int seed = options.Seed ?? Environment.TickCount;
            var soak = new SoakRun(TimeSpan.FromMinutes(minutes), seed, output);
            output.WriteLine($"soak: {minutes} min in the window, seed {seed}, save {store}");
            output.Flush();
            int code = GameSession.Run(options with { StorePath = store, Size = options.Size ?? (540, 960) }, () => new SqlitePreferences(store, log), log, holdings =>
            {
                soak.Holdings = holdings;
                return soak;
            });

            var integrity = SqlitePreferences.CheckIntegrity(store);
            Report(output, soak, integrity);
            return code == 0 && soak.Faults.Count == 0 && integrity == "ok" ? 0 : GameSession.ScriptFailed;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Report(TextWriter output, SoakRun soak, string integrity)
    {
        var frames = soak.Frames;
        var settled = soak.Memory.Where(m => m.Minutes >= WarmUpMinutes).ToList();
        if (settled.Count == 0)
        {
            settled = [.. soak.Memory];
        }

        var first = settled[0];
        var last = soak.Memory[^1];
        var player = soak.Player;
        Line(output, $"soak: {last.Minutes:F1} min, {soak.Clicks} presses ({player.Finds} on differences) and {soak.Taps} touches elsewhere ({player.Misses} on the picture), {soak.RoundsPlayed} rounds played through the picture game and the schedule and {soak.RoundJumps} jumps to a late round, {soak.Generations} new generations");
        Line(output, $"picture games: {soak.GamesWon} won, {soak.GamesLost} lost (in {player.GamesLeftToTheClock} the player stopped finding, to meet the clock); schedules refused for stress: {player.SchedulesRefused}");
        Line(output, $"time in each scene: {string.Join(", ", soak.SceneMinutes.OrderByDescending(s => s.Value).Select(s => FormattableString.Invariant($"{s.Key} {s.Value:F1} min")))}");
        Line(output, $"memory at {first.Minutes:F0} min: resident {first.ResidentMb:F0} MB, managed {first.ManagedMb:F1} MB; at the end: resident {last.ResidentMb:F0} MB, managed {last.ManagedMb:F1} MB; lowest and highest after {WarmUpMinutes:F0} min: {settled.Min(m => m.ResidentMb):F0} and {settled.Max(m => m.ResidentMb):F0} MB; peak {soak.PeakMb:F0} MB");
        Line(output, $"of it at {first.Minutes:F0} min: {Shares(first)}; at the end: {Shares(last)}");
        Line(output, $"frame work over {frames.Count} frames: median {frames.Percentile(0.5):F2} ms, p90 {frames.Percentile(0.9):F2} ms, p99 {frames.Percentile(0.99):F2} ms, p99.9 {frames.Percentile(0.999):F2} ms, slowest {frames.MaxMs:F1} ms");
        Line(output, $"faults caught by the error barrier: {soak.Faults.Count}");
        foreach (var fault in soak.Faults)
        {
            output.WriteLine("  " + fault);
        }

        Line(output, $"save integrity: {integrity}");
        output.Flush();
    }

    private static string Shares(MemorySample sample) =>
        string.Join(", ", sample.Shares.Select(share => FormattableString.Invariant($"{share.Name} {share.Megabytes:F1} MB")));

    private static void Line(TextWriter output, FormattableString text) => output.WriteLine(text.ToString(CultureInfo.InvariantCulture));
}
