using System.Diagnostics;
using System.Globalization;

namespace Sprout.Bench;

/// <summary>
/// What a measured process tells the bench that started it, one line each on its standard output:
/// "figure NAME VALUE" for a number it measured itself, and "mark NAME" at a moment the bench times
/// from outside (the first frame on screen). The game and the bare window both speak it.
/// </summary>
public static class Figures
{
    public const string FirstFrame = "first-frame";

    /// <summary>Bytes in a megabyte, as every memory figure is given.</summary>
    public const double Megabyte = 1024.0 * 1024;

    private const string FigurePrefix = "figure ";
    private const string MarkPrefix = "mark ";

    public static void Write(TextWriter to, string name, double value)
    {
        to.WriteLine(FigurePrefix + name + " " + value.ToString("R", CultureInfo.InvariantCulture));
        to.Flush();
    }

    public static void Mark(TextWriter to, string name)
    {
        to.WriteLine(MarkPrefix + name);
        to.Flush();
    }

    public static bool TryParseFigure(string line, out string name, out double value)
    {
        name = "";
        value = 0;
        if (!line.StartsWith(FigurePrefix, StringComparison.Ordinal))
        {
            return false;
        }

        var parts = line[FigurePrefix.Length..].Split(' ');
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            return false;
        }

        name = parts[0];
        return true;
    }

    public static bool TryParseMark(string line, out string name)
    {
        bool isMark = line.StartsWith(MarkPrefix, StringComparison.Ordinal);
        name = isMark ? line[MarkPrefix.Length..] : "";
        return isMark;
    }

    /// <summary>The value below which a share q of the sorted samples lie (the nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double q) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(sorted.Count * q) - 1, 0, sorted.Count - 1)];

    /// <summary>The largest resident memory the process has had, in MB (the kernel's high-water mark).</summary>
    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Megabyte;
    }

    /// <summary>The processor time all of the process's threads have used (the GL driver's included), in seconds.</summary>
    public static double CpuSeconds()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalSeconds;
    }
}
