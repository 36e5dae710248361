/*
 * Draws the four marks as separate sprites, with coordinates fixed to each canvas size. Found and
 * hint share Ring, the miss mark is two crosses laid over each other, and the debug outline is
 * drawn in place and saved with slice borders.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>The mini-game's marks: found, hint, miss, and the debug outline of a hotspot.</summary>
public sealed class FindMarks : ISpriteSet
{
    public string Name => "marks";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        // The found and hint marks are stretched over differences of every size, so they are drawn large.
        sink.Draw("Pre/img_ok", 128, 128, c => Ring(c, 64, new SKColor(0x4C, 0xC0, 0x5A), 54, 9f));
        sink.Draw("Pre/img_tishi", 128, 128, Hint);
        sink.Draw("Pre/img_wrong", 64, 64, Wrong);
        // The 2 pixel outline lies within the 4 pixel borders, so slicing keeps its thickness when
        // the sprite is stretched.
        sink.Draw("Pre/img_debug", 32, 32, c =>
        {
            using var paint = new SKPaint { Color = new SKColor(0xFF, 0x00, 0xFF), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            c.DrawRect(1, 1, 30, 30, paint);
        }, SliceBorders.All(4));
    }

    /// <summary>
    /// The white stroke goes first and is 4 wider, leaving a 2 pixel white rim on both sides of the
    /// coloured ring.
    /// </summary>
    private static void Ring(SKCanvas canvas, float centre, SKColor colour, float r, float width)
    {
        using var ring = Paths.Circle(centre, centre, r);
        Painter.Stroke(canvas, ring, Palette.White, width + 4f);
        Painter.Stroke(canvas, ring, colour, width);
    }

    private static void Hint(SKCanvas canvas)
    {
        Painter.Glow(canvas, 64, 64, 64, new SKColor(0xFF, 0xE0, 0x60, 0x90));
        Ring(canvas, 64, new SKColor(0xFF, 0xC8, 0x2E), 54, 8f);
        using var inner = Paths.Circle(64, 64, 36);
        Painter.Stroke(canvas, inner, new SKColor(0xFF, 0xE4, 0x80, 0xC0), 5f);
    }

    private static void Wrong(SKCanvas canvas)
    {
        Widgets.Cross(canvas, 32, 32, 18, 14, Palette.White);
        Widgets.Cross(canvas, 32, 32, 18, 9, Palette.Red);
    }
}
