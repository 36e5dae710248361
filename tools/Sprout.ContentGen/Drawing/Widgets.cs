using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>The shapes of the UI: candy buttons with a bottom shade, cream panels, round icons.</summary>
public static class Widgets
{
    /// <summary>A rounded candy button filling <paramref name="rect"/>: a darker base below, a glossy face above.</summary>
    public static void CandyButton(SKCanvas canvas, SKRect rect, SKColor colour, float radius, float depth = 7f)
    {
        var face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - depth);
        using (var basePath = Paths.RoundRect(new SKRect(rect.Left, rect.Top + depth, rect.Right, rect.Bottom), radius))
        {
            Painter.DropShadow(canvas, basePath, 2, 2);
            Painter.Flat(canvas, basePath, Palette.Darker(colour, 0.28f));
        }

        using (var facePath = Paths.RoundRect(face, radius))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                new[] { Palette.Lighter(colour, 0.25f), colour }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(facePath, paint);
        }

        var outline = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom);
        using (var rim = Paths.RoundRect(outline, radius))
        {
            Painter.Stroke(canvas, rim, Palette.Outline(colour), 3f);
        }

        float shine = Math.Min(radius, face.Height * 0.3f);
        Painter.FlatBox(canvas, new SKRect(face.Left + radius * 0.6f, face.Top + 5, face.Right - radius * 0.6f, face.Top + 5 + shine * 0.7f),
            shine * 0.35f, new SKColor(0xFF, 0xFF, 0xFF, 0x60));
    }

    /// <summary>A cream card with a soft shadow drawn just outside its rectangle.</summary>
    public static void Card(SKCanvas canvas, SKRect rect, float radius, SKColor fill, SKColor line, float lineWidth = 3f)
    {
        using var path = Paths.RoundRect(rect, radius);
        Painter.DropShadow(canvas, path, 4, 4);
        Painter.Flat(canvas, path, fill);
        Painter.Stroke(canvas, path, line, lineWidth);
    }

    /// <summary>A round button with a shaded rim, for icons and the close button.</summary>
    public static void RoundButton(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        Painter.FlatCircle(canvas, cx, cy + 4, r, Palette.Darker(colour, 0.28f));
        using (var face = Paths.Circle(cx, cy, r))
        {
            Painter.DropShadow(canvas, face, 4, 2.5f);
            Painter.Shape(canvas, face, colour, 3f, false);
        }

        Painter.Gloss(canvas, cx - (r * 0.3f), cy - (r * 0.5f), r * 0.38f, r * 0.18f, 0x70);
    }

    /// <summary>A white X with rounded ends.</summary>
    public static void Cross(SKCanvas canvas, float cx, float cy, float half, float width, SKColor colour)
    {
        Painter.Line(canvas, colour, width, new SKPoint(cx - half, cy - half), new SKPoint(cx + half, cy + half));
        Painter.Line(canvas, colour, width, new SKPoint(cx + half, cy - half), new SKPoint(cx - half, cy + half));
    }
}
