using System.Globalization;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Animation;

/// <summary>
/// Labels whose number counts up (or down) to a new value instead of jumping, for a moment after it
/// changes: gold, diamonds, attributes. The label holds the new value at once (the game, tests and
/// dumps read it); only what is drawn runs from the number last shown. A label that is not a whole
/// number, or was not a number before, shows its text as it is.
/// </summary>
public sealed class CountUp
{
    public const float Seconds = 0.6f;

    /// <summary>More labels than any screen counts at once: past it, those of destroyed nodes are dropped.</summary>
    private const int Kept = 64;

    private readonly Dictionary<Text, Count> counts = new();

    /// <summary>What a counting label shows now.</summary>
    public string Shown(Text text, MotionClock clock)
    {
        var value = text.Value;
        if (!counts.TryGetValue(text, out var count))
        {
            Forget();
            counts[text] = new Count(value, Parse(value), Parse(value), double.NegativeInfinity);
            return value;
        }

        if (count.Value != value)
        {
            long? shown = At(count, clock);
            count = new Count(value, shown, Parse(value), shown == null ? double.NegativeInfinity : clock.Stamp);
            counts[text] = count;
        }

        float progress = clock.Progress(count.Since, Seconds);
        return progress >= 1 || count.From == null || count.To == null
            ? value
            : At(count, clock)!.Value.ToString(CultureInfo.InvariantCulture);
    }

    private static long? At(Count count, MotionClock clock)
    {
        if (count.From is not { } from || count.To is not { } to)
        {
            return count.To;
        }

        float progress = Ease.OutCubic(clock.Progress(count.Since, Seconds));
        return from + (long)Math.Round((to - from) * (double)progress);
    }

    private static long? Parse(string value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number) ? number : null;

    private void Forget()
    {
        if (counts.Count < Kept)
        {
            return;
        }

        foreach (var gone in counts.Keys.Where(t => t.Node.IsDestroyed).ToList())
        {
            counts.Remove(gone);
        }
    }

    /// <param name="Value">The label's text when the count began.</param>
    /// <param name="From">The number shown when it began, or null when none was.</param>
    /// <param name="To">The number it counts to, or null when the text is no number.</param>
    private readonly record struct Count(string Value, long? From, long? To, double Since);
}
