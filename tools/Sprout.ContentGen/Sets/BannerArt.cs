/*
 * Draws one ribbon sprite per table row, all through Banner, which differs only in caption and
 * colour. Banner works from back to front: darker tails, curved band, highlight, then text and
 * sparkles. Its coordinates assume the 420 by 96 size that Generate asks for.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Sets;

/// <summary>The caption banners that head dialogs: a ribbon with a Chinese title.</summary>
public sealed class BannerArt : ISpriteSet
{
    public string Name => "banners";

    public void Generate(ArtContext context)
    {
        var banners = new (string Name, string Caption, SKColor Colour)[]
        {
            ("txt_plan_joy", "安排爱好", Palette.Rose),
            ("txt_plan_course", "安排课程", Palette.Orange),
            ("txt_learn_end", "课程学成", new SKColor(0x6C, 0xC0, 0x5E)),
            ("txt_joy_end", "获得爱好", Palette.Rose),
            ("txt_learn_new", "新课程", Palette.Blue),
            ("txt_joy_new", "新爱好", Palette.Purple),
            ("txt_expect_new", "新的期望", Palette.Coral),
            ("txt_expect_get", "期望达成", Palette.Leaf),
        };
        foreach (var (name, caption, colour) in banners)
        {
            context.Sink.Draw(name, 420, 96, c => Banner(c, context.Lettering, caption, colour));
        }
    }

    private static void Banner(SKCanvas canvas, Lettering text, string caption, SKColor colour)
    {
        var tail = Palette.Darker(colour, 0.18f);
        // The side sign mirrors one outline. On the left, x is 6, the inner end is 6 + 60 = 66 and
        // the notch is at 24; on the right they are 414, 354 and 396.
        foreach (int side in new[] { -1, 1 })
        {
            float x = side < 0 ? 6 : 414;
            using var end = Paths.Rounded(Paths.Polygon(
                new SKPoint(x, 28), new SKPoint(x - (side * 60), 28), new SKPoint(x - (side * 60), 84),
                new SKPoint(x, 84), new SKPoint(x - (side * 18), 56)), 4);
            Painter.Shape(canvas, end, tail, 3f);
        }

        // Covers the inner 26 pixels of each tail, so it must come after them. Top and bottom
        // edges both rise by 7 in the middle, to 9 and 67, which keeps the band 58 high all along.
        using (var band = new SKPath())
        {
            band.MoveTo(40, 16);
            band.QuadTo(210, 2, 380, 16);
            band.LineTo(380, 74);
            band.QuadTo(210, 60, 40, 74);
            band.Close();
            Painter.Shape(canvas, band, colour, 3.5f);
        }

        Painter.Line(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0x70), 3, new SKPoint(56, 20), new SKPoint(364, 20));
        text.Centered(canvas, caption, 210, 42, 40, Palette.White, Palette.Darker(colour, 0.4f), 4f);
        Scenery.Twinkle(canvas, 62, 44, 8, new SKColor(0xFF, 0xF6, 0xC0));
        Scenery.Twinkle(canvas, 358, 44, 8, new SKColor(0xFF, 0xF6, 0xC0));
    }
}
