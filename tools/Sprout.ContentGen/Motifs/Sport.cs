/*
 * Supplies the sports group of the catalogue, one entry per object, with its drawing held in a
 * lambda. No entry here attaches a feature, so the picture varies only with l.Colour and the
 * lighter or darker shades derived from it; other colours are fixed palette entries. Shapes are
 * stacked back to front, and many run a few units underneath the next one so that no gap shows at
 * the joint.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    private static IEnumerable<Motif> Sport() => new[]
    {
        M("football", "足球", Palette.White, (c, l) =>
        {
            Circle(c, 0, 4, 40, l.Colour);
            using (var pent = Paths.Star(0, 4, 13, 5, 0.8f))
            {
                Painter.Flat(c, pent, Palette.Ink);
            }

            for (int i = 0; i < 5; i++)
            {
                // Starts straight up at -90 degrees and steps by 72. For i = 0 the seam runs from
                // (0, -8) to (0, -24), where its dot sits; the 4 added to y follows the ball's
                // centre.
                double a = (-Math.PI / 2) + (i * Math.PI * 2 / 5);
                float x = (float)Math.Cos(a) * 28;
                float y = 4 + ((float)Math.Sin(a) * 28);
                Stroke(c, Palette.Ink, 2.5f, (float)Math.Cos(a) * 12, 4 + ((float)Math.Sin(a) * 12), x, y);
                Dot(c, x, y, 6, Palette.Ink);
            }
        }),
        M("basketball", "篮球", Palette.Orange, (c, l) =>
        {
            Circle(c, 0, 4, 40, l.Colour);
            var seam = Dark(l.Colour, 0.4f);
            Stroke(c, seam, 3, -40, 4, 40, 4);
            Stroke(c, seam, 3, 0, -36, 0, 44);
            // The curve ends lie about 39.7 from the centre at (0, 4), so these seams meet the rim
            // of the 40-unit ball without crossing it.
            U.Curve(c, seam, 3, -26, -26, -8, 4, -26, 34);
            U.Curve(c, seam, 3, 26, -26, 8, 4, 26, 34);
        }),
        M("hoop", "篮筐", Palette.Red, (c, l) =>
        {
            // The pole's top at y = -10 disappears behind the backboard, whose lower edge is at
            // -8.
            Tube(c, Palette.Slate, 6, 0, 50, 0, -10);
            Box(c, -36, -48, 36, -8, 4, Palette.White);
            Box(c, -14, -36, 14, -18, 2, Palette.White, 2);
            // Net strands start 12 apart but end 8 apart, so the net narrows: the first goes from
            // x = -18 to -12 and the last from 18 to 12.
            for (int i = 0; i < 4; i++)
            {
                Stroke(c, Palette.White, 2, -18 + (i * 12), -10, -12 + (i * 8), 12);
            }

            // Painted after the net so that the rim hides the strands' upper ends at y = -10.
            Oval(c, 0, -10, 22, 5, l.Colour, 2);
        }),
        M("goggles", "泳镜", Palette.Blue, (c, l) =>
        {
            U.Curve(c, l.Colour, 5, -44, 0, 0, -40, 44, 0);
            Oval(c, -20, 6, 18, 14, l.Colour);
            Oval(c, 20, 6, 18, 14, l.Colour);
            // Smaller than the frames by 6 across and 5 down, which leaves a rim of the motif
            // colour around each lens.
            Oval(c, -20, 6, 12, 9, Palette.Sky, 2);
            Oval(c, 20, 6, 12, 9, Palette.Sky, 2);
            Stroke(c, Palette.White, 2.5f, -24, 2, -18, -2);
        }),
        M("dumbbell", "哑铃", Palette.Slate, (c, l) =>
        {
            // The bar, plates and end caps share the edges x = 26 and 44 on both sides, so a
            // change in one width has to move its neighbours.
            Box(c, -26, -5, 26, 5, 2, Palette.Gray);
            Box(c, -44, -22, -26, 22, 5, l.Colour);
            Box(c, 26, -22, 44, 22, 5, l.Colour);
            Box(c, -50, -12, -44, 12, 2, l.Colour);
            Box(c, 44, -12, 50, 12, 2, l.Colour);
        }),
        M("shoe", "跑鞋", Palette.Blue, (c, l) =>
        {
            Poly(c, l.Colour, 12, -40, -20, -10, -20, 4, 0, 44, 10, 46, 30, -44, 30);
            // The sole starts at y = 28, two units above the bottom of the upper, and covers that
            // edge.
            Box(c, -46, 28, 48, 40, 6, Palette.White);
            Stroke(c, Palette.White, 3, -12, -10, -2, -4);
            Stroke(c, Palette.White, 3, -16, -2, -6, 4);
            Stroke(c, Palette.Yellow, 4, -30, 12, 20, 12);
        }, mirrored: true),
        M("stopwatch", "秒表", Palette.Mint, (c, l) =>
        {
            Box(c, -8, -48, 8, -36, 3, Palette.Slate);
            Circle(c, 0, 4, 38, l.Colour);
            Circle(c, 0, 4, 29, Palette.White, 2);
            Stroke(c, Palette.Red, 3.5f, 0, 4, 12, -10);
            // Covers the blunt start of the hand at the dial's centre.
            Dot(c, 0, 4, 4, Palette.Ink);
        }),
        M("goboard", "围棋", Palette.Wood, (c, l) =>
        {
            Box(c, -44, -34, 44, 40, 5, l.Colour);
            // Draws one vertical and one horizontal line per pass, giving a 5 by 5 grid with x
            // from -34 to 34 and y from -24 to 30.
            for (int i = 0; i < 5; i++)
            {
                Stroke(c, Dark(l.Colour, 0.35f), 2, -34 + (i * 17), -24, -34 + (i * 17), 30);
                Stroke(c, Dark(l.Colour, 0.35f), 2, -34, -24 + (i * 13.5f), 34, -24 + (i * 13.5f));
            }

            // Stones belong on grid crossings. This one is at column 1, row 1: x = -34 + 17 = -17
            // and y = -24 + 13.5 = -10.5, rounded to -10.
            Circle(c, -17, -10, 7, Palette.Ink, 1.5f);
            Circle(c, 0, 3, 7, Palette.White, 1.5f);
            Circle(c, 17, -10, 7, Palette.Ink, 1.5f);
            Circle(c, 0, 17, 7, Palette.Ink, 1.5f);
            Circle(c, 17, 17, 7, Palette.White, 1.5f);
        }),
        M("medal", "奖牌", Palette.Yellow, (c, l) =>
        {
            // The two bands cross, the red one on top, and their lower ends vanish under the disc,
            // which begins at y = -16.
            Poly(c, Palette.Blue, 2, -26, -50, -8, -50, 6, -10, -10, -6);
            Poly(c, Palette.Red, 2, 26, -50, 8, -50, -6, -10, 10, -6);
            Circle(c, 0, 14, 30, l.Colour);
            Star(c, 0, 14, 16, Light(l.Colour, 0.4f));
        }),
        M("trophy", "奖杯", Palette.Yellow, (c, l) =>
        {
            using (var handles = new SKPath())
            {
                // Full circles are enough for the handles, because the cup painted later covers
                // their inner parts.
                handles.AddCircle(-30, -20, 12);
                handles.AddCircle(30, -20, 12);
                Painter.Stroke(c, handles, Palette.Outline(l.Colour), 9);
                Painter.Stroke(c, handles, l.Colour, 5);
            }

            using var cup = new SKPath();
            cup.MoveTo(-30, -40);
            cup.LineTo(30, -40);
            cup.CubicTo(30, 0, 14, 10, 0, 12);
            cup.CubicTo(-14, 10, -30, 0, -30, -40);
            cup.Close();
            Shape(c, cup, l.Colour);
            // The stem begins at y = 10, inside the cup's lowest point at 12, so the two join
            // without a gap.
            Box(c, -6, 10, 6, 30, 2, l.Colour);
            Box(c, -24, 30, 24, 46, 4, Palette.Brown);
            Star(c, 0, -18, 10, Palette.White);
        }),
        M("ribbon", "彩带", Palette.Rose, (c, l) =>
        {
            Tube(c, Palette.Wood, 4, -40, 46, -20, 10);
            using var band = new SKPath();
            // Starts exactly at the tip of the stick; move both points together.
            band.MoveTo(-20, 10);
            band.CubicTo(40, -30, -40, -30, 10, -50);
            band.CubicTo(50, -30, 0, 10, 40, 20);
            Painter.Stroke(c, band, Palette.Outline(l.Colour), 9);
            Painter.Stroke(c, band, l.Colour, 5);
        }, mirrored: true),
        M("balletshoe", "舞鞋", Palette.Pink, (c, l) =>
        {
            Oval(c, -10, 20, 30, 16, l.Colour);
            Oval(c, -10, 18, 18, 8, Light(l.Colour, 0.4f), 2);
            U.Curve(c, Palette.Rose, 3, 0, 10, 20, -20, 40, -40);
            U.Curve(c, Palette.Rose, 3, -20, 10, -10, -20, 10, -44);
            Oval(c, 24, 30, 18, 10, l.Colour);
        }, mirrored: true),
        M("belt", "武术腰带", Palette.Red, (c, l) =>
        {
            Box(c, -46, -12, 46, 8, 4, l.Colour);
            Poly(c, l.Colour, 3, -6, -2, -20, 46, -6, 46, 2, 4);
            Poly(c, l.Colour, 3, 6, -2, 22, 44, 10, 46, -2, 4);
            // The knot goes on last to hide the tops of both hanging ends, which lie between y =
            // -2 and 4.
            Box(c, -12, -16, 12, 10, 5, Dark(l.Colour, 0.1f));
        }),
        M("flag", "小旗", Palette.Teal, (c, l) =>
        {
            Tube(c, Palette.Wood, 4, -30, 50, -30, -46);
            using var cloth = new SKPath();
            cloth.MoveTo(-30, -44);
            cloth.CubicTo(0, -54, 10, -30, 40, -40);
            cloth.LineTo(40, -2);
            // Repeats the top edge in reverse, 38 units lower: -44 becomes -6, -54 becomes -16,
            // -30 becomes 8 and -40 becomes -2. Keeping that offset keeps the cloth equally deep
            // along its wave.
            cloth.CubicTo(10, 8, 0, -16, -30, -6);
            cloth.Close();
            Shape(c, cloth, l.Colour);
            Heart(c, 4, -26, 9, Palette.White);
        }, mirrored: true),
        M("whistle", "哨子", Palette.Red, (c, l) =>
        {
            Circle(c, -10, 10, 26, l.Colour);
            // The mouthpiece's top at y = -16 equals the top of the round chamber (10 - 26), so it
            // leaves the circle flush.
            Box(c, -10, -16, 46, 8, 5, l.Colour);
            Dot(c, -10, 10, 7, Dark(l.Colour, 0.3f));
            U.Curve(c, Palette.Blue, 3, -30, -6, -40, -40, -10, -44);
        }, mirrored: true),
    };
}
