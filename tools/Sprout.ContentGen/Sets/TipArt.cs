using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The first-time tips' pointers: a glowing ring round a round button, a glowing frame (nine-slice) round
/// a card or a square button, and a pointing hand, down and up.
/// </summary>
public sealed class TipArt : ISpriteSet
{
    public const int RingSize = 232;
    public const int HandWidth = 100;
    public const int HandHeight = 124;

    private const int FrameSize = 96;
    private const float Stroke = 8;
    private static readonly SKColor Glow = new(0xFF, 0xD5, 0x4A);

    public string Name => "tips";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        sink.Draw("tips/ring", RingSize, RingSize, Ring);
        sink.Draw("tips/frame", FrameSize, FrameSize, Frame, SliceBorders.All(40));
        sink.Draw("tips/hand", HandWidth, HandHeight, Hand);
        sink.Draw("tips/hand_up", HandWidth, HandHeight, c =>
        {
            c.Scale(1, -1, 0, HandHeight / 2f);
            Hand(c);
        });
    }

    private static void Ring(SKCanvas canvas)
    {
        float c = RingSize / 2f;
        float r = c - 14;
        using var outline = Paths.Circle(c, c, r);
        Shine(canvas, outline);
    }

    private static void Frame(SKCanvas canvas)
    {
        using var outline = Paths.RoundRect(new SKRect(14, 14, FrameSize - 14, FrameSize - 14), 22);
        Shine(canvas, outline);
    }

    /// <summary>A thick golden line along the outline with a soft glow outside it and a white core.</summary>
    private static void Shine(SKCanvas canvas, SKPath outline)
    {
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Stroke * 2,
            Color = Glow.WithAlpha(0x90),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
        })
        {
            canvas.DrawPath(outline, glow);
        }

        Painter.Stroke(canvas, outline, Palette.Outline(Glow), Stroke + 3);
        Painter.Stroke(canvas, outline, Glow, Stroke);
        Painter.Stroke(canvas, outline, Palette.Lighter(Glow, 0.6f), Stroke * 0.3f);
    }

    /// <summary>A friendly hand in a teal cuff, seen from its back, its index finger pointing straight down.</summary>
    private static void Hand(SKCanvas canvas)
    {
        var skin = Palette.SkinTone;
        var crease = Palette.Outline(skin);
        using (var hand = Paths.Union(
                   Paths.RoundRect(new SKRect(20, 24, 84, 80), 20),
                   Paths.Circle(58, 80, 9),
                   Paths.Circle(70, 79, 9),
                   Paths.Circle(80, 72, 7),
                   Paths.RoundRect(new SKRect(26, 56, 47, 116), 10)))
        {
            Painter.Shape(canvas, hand, skin, 3.5f);
        }

        // The three curled fingers beside the pointing one, and its knuckle.
        foreach (float x in new[] { 53, 64, 75 })
        {
            Painter.Line(canvas, crease, 2.5f, new SKPoint(x, 58), new SKPoint(x, 80));
        }

        Painter.Line(canvas, crease, 2.5f, new SKPoint(31, 100), new SKPoint(42, 100));
        Painter.Box(canvas, new SKRect(14, 6, 88, 34), 10, Palette.Favourite, 3f, false);
        Painter.Gloss(canvas, 40, 42, 10, 5, 0x70);
    }
}
