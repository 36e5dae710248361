using System.Text;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width, character by character as Chinese is set, keeping the
/// punctuation rules: no line starts with a closing mark and none ends with an opening one.
/// </summary>
public static class TextLayout
{
    private const string NoLineStart = "，。！？、）》：；”’」』,.!?:;)]}%";
    private const string NoLineEnd = "（《“‘「『([{";

    public readonly record struct Line(string Text, float Width);

    public static List<Line> Break(string text, float fontSize, float maxWidth, bool wrap, IFontMetrics metrics)
    {
        var lines = new List<Line>();
        foreach (var paragraph in text.Split('\n'))
        {
            BreakParagraph(paragraph, fontSize, wrap ? maxWidth : float.PositiveInfinity, metrics, lines);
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

    private static void BreakParagraph(string paragraph, float fontSize, float maxWidth, IFontMetrics metrics, List<Line> lines)
    {
        var runes = paragraph.EnumerateRunes().ToList();
        var widths = runes.Select(r => metrics.Advance(r.Value, fontSize)).ToList();
        int start = 0;
        while (start < runes.Count)
        {
            float width = 0;
            int end = start;
            while (end < runes.Count && (end == start || width + widths[end] <= maxWidth + 0.01f))
            {
                width += widths[end];
                end++;
            }

            if (end < runes.Count)
            {
                end = AdjustBreak(runes, start, end);
            }

            lines.Add(Make(runes, widths, start, end));
            start = end;
        }

        if (runes.Count == 0)
        {
            lines.Add(new Line("", 0));
        }
    }

    /// <summary>Moves a break back so the next line does not start with a closing mark nor this end with an opening one.</summary>
    private static int AdjustBreak(List<Rune> runes, int start, int end)
    {
        int candidate = end;
        while (candidate > start + 1 &&
               (IsIn(NoLineStart, runes[candidate]) || IsIn(NoLineEnd, runes[candidate - 1])))
        {
            candidate--;
        }

        return candidate > start + 1 ? candidate : end;
    }

    private static bool IsIn(string set, Rune rune) => set.Contains(rune.ToString(), StringComparison.Ordinal);

    private static Line Make(List<Rune> runes, List<float> widths, int start, int end)
    {
        var builder = new StringBuilder();
        float width = 0;
        for (int i = start; i < end; i++)
        {
            builder.Append(runes[i].ToString());
            width += widths[i];
        }

        return new Line(builder.ToString(), width);
    }
}
