using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Stages;

/// <summary>Pieces of furniture and wall decoration that more than one stage's room uses.</summary>
public static class Furniture
{
    /// <summary>A motif from the catalogue, in its own colour unless one is given.</summary>
    public static void Motif(SKCanvas canvas, string motif, float cx, float cy, float size, SKColor? colour = null, float angle = 0f)
    {
        var m = MotifCatalog.Get(motif);
        m.Draw(canvas, cx, cy, size, new MotifLook(colour ?? m.Colour, 0), angle);
    }

    /// <summary>A window with a cream frame and a cross bar; <paramref name="view"/> paints what is outside.</summary>
    public static void Window(SKCanvas canvas, SKRect glass, SKColor skyTop, SKColor skyBottom, Action<SKCanvas>? view = null)
    {
        Painter.Box(canvas, SKRect.Inflate(glass, 12, 12), 16, Palette.Paper, 4f);
        canvas.Save();
        using (var clip = Paths.RoundRect(glass, 8))
        {
            canvas.ClipPath(clip, antialias: true);
        }

        Painter.VerticalGradient(canvas, glass, skyTop, skyBottom);
        view?.Invoke(canvas);
        canvas.Restore();
        Painter.Line(canvas, Palette.Paper, 9, new SKPoint(glass.MidX, glass.Top), new SKPoint(glass.MidX, glass.Bottom));
        Painter.Box(canvas, new SKRect(glass.Left - 20, glass.Bottom + 10, glass.Right + 20, glass.Bottom + 24), 5, Palette.Lighter(Palette.Wood, 0.2f), 3f);
    }

    /// <summary>A table top with two legs standing on <paramref name="floorY"/>.</summary>
    public static void Table(SKCanvas canvas, float left, float right, float topY, float floorY, SKColor colour)
    {
        var leg = Palette.Darker(colour, 0.12f);
        Painter.GroundShadow(canvas, (left + right) / 2, floorY, (right - left) * 0.5f, 8);
        Painter.Box(canvas, new SKRect(left + 14, topY, left + 30, floorY), 6, leg, 3f, false);
        Painter.Box(canvas, new SKRect(right - 30, topY, right - 14, floorY), 6, leg, 3f, false);
        Painter.Box(canvas, new SKRect(left, topY - 20, right, topY + 6), 8, colour, 3f);
    }

    /// <summary>A round wall clock with a hand pointing at eight o'clock, hung on a little nail.</summary>
    public static void Clock(SKCanvas canvas, float cx, float cy, float r)
    {
        Painter.Circle(canvas, cx, cy, r, Palette.Coral, 3.5f);
        Painter.Circle(canvas, cx, cy, r * 0.8f, Palette.Paper, 2.5f, false);
        for (int h = 0; h < 12; h++)
        {
            double a = h * Math.PI / 6;
            var from = new SKPoint(cx + (float)(Math.Sin(a) * r * 0.66f), cy - (float)(Math.Cos(a) * r * 0.66f));
            var to = new SKPoint(cx + (float)(Math.Sin(a) * r * 0.72f), cy - (float)(Math.Cos(a) * r * 0.72f));
            Painter.Line(canvas, Palette.InkSoft, h % 3 == 0 ? 4 : 2.5f, from, to);
        }

        Painter.Line(canvas, Palette.Ink, 5, new SKPoint(cx, cy), new SKPoint(cx - (r * 0.4f), cy + (r * 0.24f)));
        Painter.Line(canvas, Palette.Ink, 4, new SKPoint(cx, cy), new SKPoint(cx, cy - (r * 0.58f)));
        Painter.FlatCircle(canvas, cx, cy, r * 0.08f, Palette.Red);
    }

    /// <summary>A small stack of books lying flat, the top one first.</summary>
    public static void BookPile(SKCanvas canvas, float cx, float bottomY, float width, params SKColor[] covers)
    {
        float y = bottomY;
        for (int i = covers.Length - 1; i >= 0; i--)
        {
            float w = width * (i % 2 == 0 ? 1f : 0.9f);
            float shift = (i % 3) - 1;
            Painter.Box(canvas, new SKRect(cx - (w / 2) + (shift * 6), y - 20, cx + (w / 2) + (shift * 6), y), 4, covers[i], 2.5f, i == covers.Length - 1);
            Painter.FlatBox(canvas, new SKRect(cx + (w / 2) + (shift * 6) - 12, y - 16, cx + (w / 2) + (shift * 6) - 4, y - 4), 2, Palette.Paper);
            y -= 20;
        }
    }
}
