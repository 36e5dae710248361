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
        sink.Draw("Pre/img_ok", 64, 64, c => Ring(c, new SKColor(0x4C, 0xC0, 0x5A), 24, 6f));
        sink.Draw("Pre/img_tishi", 64, 64, Hint);
        sink.Draw("Pre/img_wrong", 64, 64, Wrong);
        sink.Draw("Pre/img_debug", 32, 32, c =>
        {
            using var paint = new SKPaint { Color = new SKColor(0xFF, 0x00, 0xFF), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            c.DrawRect(1, 1, 30, 30, paint);
        }, SliceBorders.All(4));
    }

    private static void Ring(SKCanvas canvas, SKColor colour, float r, float width)
    {
        using var ring = Paths.Circle(32, 32, r);
        Painter.Stroke(canvas, ring, Palette.White, width + 4f);
        Painter.Stroke(canvas, ring, colour, width);
    }

    private static void Hint(SKCanvas canvas)
    {
        Painter.Glow(canvas, 32, 32, 32, new SKColor(0xFF, 0xE0, 0x60, 0x90));
        Ring(canvas, new SKColor(0xFF, 0xC8, 0x2E), 25, 5f);
        using var inner = Paths.Circle(32, 32, 16);
        Painter.Stroke(canvas, inner, new SKColor(0xFF, 0xE4, 0x80, 0xC0), 3f);
    }

    private static void Wrong(SKCanvas canvas)
    {
        Widgets.Cross(canvas, 32, 32, 18, 14, Palette.White);
        Widgets.Cross(canvas, 32, 32, 18, 9, Palette.Red);
    }
}
