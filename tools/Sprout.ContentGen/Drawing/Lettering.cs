using System.Text;
using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>
/// Lettering in the shipped fonts. Captions (buttons, banners, signs) are set in the game's own face,
/// Sprout Kai, as the game's texts are; a caption with a character it lacks stops the run. The logo's
/// characters keep the Droid fallback's shapes it was designed on, with DejaVu for Latin letters and
/// digits, split into runs so a mixed text such as "第3关" uses the right face for each part.
/// </summary>
public sealed class Lettering : IDisposable
{
    private readonly SKTypeface game;
    private readonly SKTypeface cjk;
    private readonly SKTypeface latin;

    public Lettering(string fontsFolder)
    {
        game = SKTypeface.FromFile(Path.Combine(fontsFolder, "SproutKai-Bold.ttf"))
               ?? throw new FileNotFoundException("the game's face is missing", fontsFolder);
        cjk = SKTypeface.FromFile(Path.Combine(fontsFolder, "DroidSansFallbackFull.ttf"))
              ?? throw new FileNotFoundException("Chinese font missing", fontsFolder);
        latin = SKTypeface.FromFile(Path.Combine(fontsFolder, "DejaVuSans.ttf"))
                ?? throw new FileNotFoundException("Latin font missing", fontsFolder);
    }

    /// <summary>Draws a one-line caption in the game's face centred on (cx, cy), with an outline behind the fill.</summary>
    public void Centered(SKCanvas canvas, string text, float cx, float cy, float size, SKColor fill,
        SKColor? outline = null, float outlineWidth = 0f, bool bold = true)
    {
        var runs = GameRuns(text, size, bold);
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
        game.Dispose();
        cjk.Dispose();
        latin.Dispose();
    }

    /// <summary>A caption as one run of the game's face, emboldened a little further unless told not to.</summary>
    private List<Run> GameRuns(string text, float size, bool bold)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !game.ContainsGlyph(rune.Value))
            {
                throw new InvalidOperationException($"the caption \"{text}\" has U+{rune.Value:X4} '{rune}', which the game's face lacks: cut it again with tools/fonts/subset-wenkai.py");
            }
        }

        var font = new SKFont(game, size) { Embolden = bold, Subpixel = true, Edging = SKFontEdging.Antialias };
        return [new Run(text, font, font.MeasureText(text))];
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
