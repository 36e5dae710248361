using System.Text;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width, character by character as Chinese is set, where
/// <see cref="LineBreakRules"/> allow it. A paragraph whose last line would hold a character or two
/// alone ("子。") has its last two lines evened out instead.
/// </summary>
public static class TextLayout
{
    /// <summary>A last line with fewer characters than this, its closing marks aside, looks left behind.</summary>
    private const int LeastLastLine = 3;

    /// <summary>Halvings of the width when a paragraph is evened out: far finer than a pixel.</summary>
    private const int BalanceSteps = 14;

    /// <summary>Room for the rounding of summed advances when a line is held against its width.</summary>
    private const float Slack = 0.01f;

    public readonly record struct Line(string Text, float Width);

    public static List<Line> Break(string text, float fontSize, float maxWidth, bool wrap, IFontMetrics metrics)
    {
        var lines = new List<Line>();
        foreach (var paragraph in text.Split('\n'))
        {
            var runes = paragraph.EnumerateRunes().ToArray();
            var widths = Array.ConvertAll(runes, r => metrics.Advance(r.Value, fontSize));
            var starts = wrap ? Balanced(runes, widths, maxWidth) : [0];
            for (int i = 0; i < starts.Count; i++)
            {
                lines.Add(Make(runes, widths, starts[i], i + 1 < starts.Count ? starts[i + 1] : runes.Length));
            }
        }

        return lines;
    }

    public static float Width(string text, float fontSize, IFontMetrics metrics)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += metrics.Advance(rune.Value, fontSize);
        }

        return width;
    }

    /// <summary>
    /// Where each line of a paragraph starts: as many characters on each line as fit, unless that
    /// leaves a short last line. Then the last two lines are set again, as narrow as they go on two
    /// lines, so they come out even; the lines above keep their full width, so the right edge of a
    /// long paragraph stays where its neighbours' is.
    /// </summary>
    private static List<int> Balanced(Rune[] runes, float[] widths, float maxWidth)
    {
        var greedy = Starts(runes, widths, maxWidth, 0);
        if (greedy.Count < 2 || LastLineCharacters(runes, greedy) >= LeastLastLine)
        {
            return greedy;
        }

        int tail = greedy[^2];
        float narrow = 0;
        float wide = maxWidth;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (narrow + wide) / 2;
            if (Starts(runes, widths, middle, tail).Count <= 2)
            {
                wide = middle;
            }
            else
            {
                narrow = middle;
            }
        }

        var even = Starts(runes, widths, wide, tail);
        if (LastLineCharacters(runes, even) <= LastLineCharacters(runes, greedy))
        {
            return greedy;
        }

        greedy.RemoveRange(greedy.Count - 2, 2);
        greedy.AddRange(even);
        return greedy;
    }

    /// <summary>
    /// Fills lines greedily: each takes what fits and then gives back characters until it ends where
    /// the rules allow a break. Where no such place exists the line is cut where it is full; a line
    /// always takes at least one character, however narrow the width. A space a line would start
    /// with is left at the end of the line before.
    /// </summary>
    private static List<int> Starts(Rune[] runes, float[] widths, float maxWidth, int from)
    {
        var starts = new List<int> { from };
        int start = from;
        while (true)
        {
            float width = 0;
            int end = start;
            while (end < runes.Length && (end == start || width + widths[end] <= maxWidth + Slack))
            {
                width += widths[end];
                end++;
            }

            if (end == runes.Length)
            {
                return starts;
            }

            start = BreakBefore(runes, start, end);
            while (start < runes.Length && runes[start].Value == ' ')
            {
                start++;
            }

            if (start == runes.Length)
            {
                return starts;
            }

            starts.Add(start);
        }
    }

    /// <summary>The last place at or before a full line's end where it may break, or its end when there is none.</summary>
    private static int BreakBefore(Rune[] runes, int start, int end)
    {
        for (int at = end; at > start; at--)
        {
            if (LineBreakRules.CanBreakBetween(runes[at - 1], runes[at]))
            {
                return at;
            }
        }

        return end;
    }

    private static int LastLineCharacters(Rune[] runes, List<int> starts)
    {
        int count = 0;
        for (int i = starts[^1]; i < runes.Length; i++)
        {
            if (!LineBreakRules.IsClosingMark(runes[i]))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>One line's text and width; spaces it ends with take no room, so centred lines stay centred.</summary>
    private static Line Make(Rune[] runes, float[] widths, int start, int end)
    {
        int shown = end;
        while (shown > start && runes[shown - 1].Value == ' ')
        {
            shown--;
        }

        var builder = new StringBuilder();
        float width = 0;
        for (int i = start; i < shown; i++)
        {
            builder.Append(runes[i].ToString());
            width += widths[i];
        }

        return new Line(builder.ToString(), width);
    }
}
