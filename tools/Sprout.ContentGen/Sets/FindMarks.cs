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
        sink.Draw("Pre/img_ok", 128, 128, Found);
        sink.Draw("Pre/img_tishi", 128, 128, Hint);
        sink.Draw("Pre/img_wrong", 64, 64, Wrong);
        sink.Draw("Pre/img_debug", 32, 32, c =>
        {
            using var paint = new SKPaint { Color = new SKColor(0xFF, 0x00, 0xFF), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            c.DrawRect(1, 1, 30, 30, paint);
        }, SliceBorders.All(4));
    }

    /// <summary>
    /// A found difference: a solid green ring between two dark outlines, with a tick on a badge at its
    /// lower right, so it reads as "found" by its shape alone, whatever colours lie under it.
    /// </summary>
    private static void Found(SKCanvas canvas)
    {
        var green = new SKColor(0x4C, 0xC0, 0x5A);
        var dark = new SKColor(0x1E, 0x5A, 0x28);
        using (var ring = Paths.Circle(64, 64, 48))
        {
            Painter.Stroke(canvas, ring, dark, 15f);
            Painter.Stroke(canvas, ring, green, 9f);
        }

        Painter.FlatCircle(canvas, 100, 100, 19, dark);
        Painter.FlatCircle(canvas, 100, 100, 15, green);
        Painter.Line(canvas, Palette.White, 5f, new SKPoint(92, 100), new SKPoint(98, 107), new SKPoint(109, 93));
    }

    /// <summary>
    /// A hint: a dashed amber ring with a dark outline and nothing inside it, so the object it points at
    /// shows as it is, and the ring is told from a found mark by its dashes.
    /// </summary>
    private static void Hint(SKCanvas canvas)
    {
        // Eight dashes fit the ring exactly; the gaps stay open past the outline's round caps.
        using var ring = Paths.Circle(64, 64, 50);
        float period = 2 * MathF.PI * 50 / 8;
        float[] dashes = [period * 0.4f, period * 0.6f];
        Painter.Stroke(canvas, ring, new SKColor(0x6A, 0x40, 0x10), 14f, dashes);
        Painter.Stroke(canvas, ring, new SKColor(0xFF, 0xC8, 0x2E), 8f, dashes);
    }

    /// <summary>A miss: a red cross outlined dark, then light, so it stands out on any part of the picture.</summary>
    private static void Wrong(SKCanvas canvas)
    {
        Widgets.Cross(canvas, 32, 32, 18, 16, new SKColor(0x5A, 0x10, 0x10));
        Widgets.Cross(canvas, 32, 32, 18, 12, Palette.White);
        Widgets.Cross(canvas, 32, 32, 18, 8, Palette.Red);
    }
}
