using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>
/// Captions in the shipped fonts: Chinese from the Droid fallback font, Latin letters and digits from
/// DejaVu, split into runs so a mixed text such as "第3关" uses the right face for each part.
/// </summary>
public sealed class Lettering : IDisposable
{
    private readonly SKTypeface cjk;
    private readonly SKTypeface latin;

    public Lettering(string fontsFolder)
    {
        cjk = SKTypeface.FromFile(Path.Combine(fontsFolder, "DroidSansFallbackFull.ttf"))
              ?? throw new FileNotFoundException("Chinese font missing", fontsFolder);
        latin = SKTypeface.FromFile(Path.Combine(fontsFolder, "DejaVuSans.ttf"))
                ?? throw new FileNotFoundException("Latin font missing", fontsFolder);
    }

    /// <summary>Draws a one-line caption centred on (cx, cy), with an outline behind the fill.</summary>
    public void Centered(SKCanvas canvas, string text, float cx, float cy, float size, SKColor fill,
        SKColor? outline = null, float outlineWidth = 0f, bool bold = true)
    {
        var runs = Runs(text, size, bold);
        var bounds = Measure(runs);
        float x = cx - (bounds.Width / 2f) - bounds.Left;
        float baseline = cy - (bounds.Height / 2f) - bounds.Top;
        if (outline is { } outlineColour && outlineWidth > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outlineWidth * 2f,
                StrokeJoin = SKStrokeJoin.Round,
                Color = outlineColour,
            };
            DrawRuns(canvas, runs, x, baseline, stroke);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        DrawRuns(canvas, runs, x, baseline, paint);
        DisposeRuns(runs);
    }

    /// <summary>The caption's outline as a path, for lettering that is filled with a gradient or layered.</summary>
    public SKPath Outline(string text, float cx, float cy, float size, bool bold = true)
    {
        var runs = Runs(text, size, bold);
        var bounds = Measure(runs);
        float x = cx - (bounds.Width / 2f) - bounds.Left;
        float baseline = cy - (bounds.Height / 2f) - bounds.Top;
        var result = new SKPath();
        foreach (var run in runs)
        {
            using var part = run.Font.GetTextPath(run.Text, new SKPoint(x, baseline));
            result.AddPath(part);
            x += run.Advance;
        }

        DisposeRuns(runs);
        return result;
    }

    public void Dispose()
    {
        cjk.Dispose();
        latin.Dispose();
    }

    private List<Run> Runs(string text, float size, bool bold)
    {
        var runs = new List<Run>();
        int start = 0;
        while (start < text.Length)
        {
            bool isLatin = text[start] < 0x2E80;
            int end = start;
            while (end < text.Length && (text[end] < 0x2E80) == isLatin)
            {
                end++;
            }

            var font = new SKFont(isLatin ? latin : cjk, size) { Embolden = bold, Subpixel = true, Edging = SKFontEdging.Antialias };
            string part = text[start..end];
            runs.Add(new Run(part, font, font.MeasureText(part)));
            start = end;
        }

        return runs;
    }

    private static SKRect Measure(List<Run> runs)
    {
        var total = SKRect.Empty;
        float x = 0;
        foreach (var run in runs)
        {
            run.Font.MeasureText(run.Text, out var b);
            b.Offset(x, 0);
            total = total.IsEmpty ? b : SKRect.Union(total, b);
            x += run.Advance;
        }

        return total;
    }

    private static void DrawRuns(SKCanvas canvas, List<Run> runs, float x, float baseline, SKPaint paint)
    {
        foreach (var run in runs)
        {
            canvas.DrawText(run.Text, x, baseline, SKTextAlign.Left, run.Font, paint);
            x += run.Advance;
        }
    }

    private static void DisposeRuns(List<Run> runs)
    {
        foreach (var run in runs)
        {
            run.Font.Dispose();
        }
    }

    private sealed record Run(string Text, SKFont Font, float Advance);
}
