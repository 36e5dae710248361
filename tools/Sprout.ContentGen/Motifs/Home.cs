/*
 * Draws household objects for the motif catalog and declares the features that let one lamp,
 * plant, window or other object differ from its usual state. Home returns the motifs as an array;
 * the lambda in a motif paints from back to front, reading colour, shape and feature values from
 * the look it is given. Glows therefore come before the object they surround, and handles and
 * stems before the body that hides their ends. Toggles and counts are tested against exact values,
 * so their bounds and the tests in the drawings have to change together.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// Usually off, so an untouched lamp can change to "亮着的台灯". The candle and window toggles reuse
    /// the key "lit", but no motif here carries two features with the same key.
    /// </summary>
    public static readonly Feature LampLit = Feature.Toggle("lit", false, "亮着的", "关掉的");
    /// <summary>
    /// Value 0 follows the object's colour through the delegate, unlike a part with a fixed colour
    /// of its own. Nothing else in the lamp uses l.Colour, so once a named colour is set the
    /// object's colour no longer shows.
    /// </summary>
    public static readonly Feature LampShade = Feature.Colour("shade", "灯罩", l => l.Colour);
    /// <summary>
    /// The usual 3 is also the maximum, so a normal plant can only lose a leaf; from 2 the way back
    /// to 3 is the one change.
    /// </summary>
    public static readonly Feature PlantLeaves = Feature.Count("leaves", "叶子", 3, 2, 3);
    public static readonly Feature PlantBloom = Feature.Toggle("bloom", false, "开花的", "没开花的");
    /// <summary>
    /// As with the plant's leaves, a full stack of 3 can only go to 2, which is described as
    /// "少了一本的书堆".
    /// </summary>
    public static readonly Feature BooksCount = Feature.Count("count", "一本", 3, 2, 3);
    /// <summary>
    /// Usually on, the reverse of the lamp and the window: the change offered for an untouched
    /// candle is "灭了的蜡烛".
    /// </summary>
    public static readonly Feature CandleLit = Feature.Toggle("lit", true, "点着的", "灭了的");
    public static readonly Feature WindowLit = Feature.Toggle("lit", false, "亮灯的", "关灯的");

    private static IEnumerable<Motif> Home() => new[]
    {
        M("lamp", "台灯", Palette.Butter, (c, l) =>
        {
            bool lit = l[LampLit] == 1;
            // Glow and bulb go down before stand and shade. The bulb spans y -11 to 7 and the
            // shade ends at -4, so the lower part of the bulb peeks out beneath it.
            if (lit)
            {
                Painter.Glow(c, 0, -10, 64, new SKColor(0xFF, 0xE4, 0x80, 0xE0));
                Oval(c, 0, -2, 13, 9, Palette.White, 2);
            }

            Box(c, -20, 40, 20, 50, 4, Palette.Wood);
            Tube(c, Palette.Wood, 5, 0, 42, 0, -6);
            // Lightens whichever colour the shade has, named or inherited, so being lit and having
            // another shade colour can be combined.
            var shade = lit ? Light(LampShade.Paint(l), 0.45f) : LampShade.Paint(l);
            Poly(c, shade, 5, -26, -4, 26, -4, 14, -44, -14, -44);
            Stroke(c, Light(shade), 3, -10, -36, -16, -10);
        }).With(LampLit, LampShade),
        M("clock", "钟", Palette.Sky, (c, l) =>
        {
            // The two cases differ in case and dial alone. The marks below reach 24.5 from the
            // centre, which fits both the square dial (27) and the round one (29).
            if (l.Shape == 1)
            {
                Box(c, -36, -36, 36, 36, 10, l.Colour);
                Box(c, -27, -27, 27, 27, 6, Palette.White, 2);
            }
            else
            {
                Circle(c, 0, 0, 38, l.Colour);
                Circle(c, 0, 0, 29, Palette.White, 2);
            }

            // Steps of 3 leave four marks: i 0, 3, 6 and 9 give angles of 0, 90, 180 and 270
            // degrees. With y pointing down, i = 3 lies at the bottom, (0, 22).
            for (int i = 0; i < 12; i += 3)
            {
                double a = i * Math.PI / 6;
                Dot(c, (float)Math.Cos(a) * 22, (float)Math.Sin(a) * 22, 2.5f, Palette.InkSoft);
            }

            Stroke(c, Palette.Ink, 3.5f, 0, 0, 0, -18);
            // The shorter hand points about 25 degrees below the horizontal, a little before the 4
            // o'clock direction at 30. Both hands are fixed, so the look can't change the time.
            Stroke(c, Palette.Ink, 3.5f, 0, 0, 13, 6);
            Dot(c, 0, 0, 3.5f, Palette.Red);
        }, shapes: new[] { "", "方形的" }),
        M("frame", "画框", Palette.Wood, (c, l) =>
        {
            Box(c, -42, -32, 42, 32, 6, l.Colour);
            Box(c, -33, -23, 33, 23, 3, Palette.Sky, 2);
            Poly(c, Palette.Green, 2, -33, 23, -14, 0, 0, 12, 14, -4, 33, 23);
            Circle(c, 18, -10, 6, Palette.Yellow, 1.5f);
        }, mirrored: true),
        M("plant", "盆栽", Palette.Coral, (c, l) =>
        {
            Leaf(c, 0, 10, 34, -120, Palette.Leaf);
            Leaf(c, 0, 10, 36, -60, Palette.Leaf);
            // The third leaf is the one that comes and goes; the two drawn above stay as they are,
            // so the difference is a single leaf.
            if (l[PlantLeaves] == 3)
            {
                Leaf(c, 0, 10, 28, -90, Palette.Green);
            }

            if (l[PlantBloom] == 1)
            {
                Tube(c, Palette.Leaf, 3, 0, 8, 0, -22);
                using var bloom = Paths.Star(0, -30, 16, 6, 0.55f);
                Painter.Shape(c, bloom, Palette.Pink, Line, false);
                Circle(c, 0, -30, 6, Palette.Yellow, 2);
            }

            // Pot and rim follow the leaves and the flower stem, covering their lower ends at y 8
            // to 10.
            Poly(c, l.Colour, 5, -24, 8, 24, 8, 16, 50, -16, 50);
            Box(c, -28, 4, 28, 16, 4, Light(l.Colour, 0.1f));
        }).With(PlantLeaves, PlantBloom),
        M("kettle", "水壶", Palette.Mint, (c, l) =>
        {
            Tube(c, l.Colour, 6, 24, 2, 44, -16);
            using (var handle = new SKPath())
            {
                handle.AddArc(new SKRect(-22, -44, 22, -6), 180, 180);
                // The same path is stroked twice, 8 wide in the outline colour and then 4 wide in
                // grey, which leaves an outline of 2 units on either side. Swapping the two would
                // bury the grey.
                Painter.Stroke(c, handle, Palette.Outline(Palette.Ink), 8);
                Painter.Stroke(c, handle, Palette.InkSoft, 4);
            }

            Oval(c, 0, 18, 34, 30, l.Colour);
            Box(c, -14, -16, 14, -8, 4, Dark(l.Colour, 0.1f));
            Gloss(c, -14, 4, 7, 10, 0x70);
        }, mirrored: true),
        M("cup", "杯子", Palette.Rose, (c, l) =>
        {
            // Centred on the cup's right edge at x 28, so the box painted afterwards hides the
            // inner half of the ring and leaves a handle.
            using (var handle = Paths.Circle(28, 10, 13))
            {
                Painter.Stroke(c, handle, Palette.Outline(l.Colour), 10);
                Painter.Stroke(c, handle, l.Colour, 5);
            }

            Box(c, -28, -20, 28, 46, 10, l.Colour);
            Heart(c, 0, 10, 10, Palette.White);
            U.Curve(c, new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 3, -8, -26, -14, -36, -4, -46);
        }, mirrored: true),
        M("chair", "椅子", Palette.Wood, (c, l) =>
        {
            Box(c, -26, -46, 26, -8, 8, l.Colour);
            Box(c, -30, -4, 30, 8, 4, l.Colour);
            Box(c, -26, 6, -18, 50, 3, Dark(l.Colour, 0.1f));
            Box(c, 18, 6, 26, 50, 3, Dark(l.Colour, 0.1f));
            Heart(c, 0, -28, 8, Palette.Pink);
        }),
        M("pillow", "枕头", Palette.Lavender, (c, l) =>
        {
            Box(c, -44, -20, 44, 26, 18, l.Colour);
            Stroke(c, Light(l.Colour, 0.5f), 3, -30, 0, 30, 0);
            Star(c, 0, 2, 9, Palette.Yellow);
        }),
        M("vase", "花瓶", Palette.Blue, (c, l) =>
        {
            Circle(c, -10, -38, 9, Palette.Pink);
            Circle(c, 12, -34, 9, Palette.Yellow);
            // Stems run down to y -8 while the vase begins at -10, so the body drawn later covers
            // their ends.
            Tube(c, Palette.Leaf, 3, -10, -28, -4, -8);
            Tube(c, Palette.Leaf, 3, 12, -24, 4, -8);
            using var body = new SKPath();
            body.MoveTo(-10, -10);
            body.LineTo(10, -10);
            body.CubicTo(10, 0, 30, 10, 26, 30);
            body.CubicTo(24, 46, -24, 46, -26, 30);
            body.CubicTo(-30, 10, -10, 0, -10, -10);
            body.Close();
            Shape(c, body, l.Colour);
            Stroke(c, Light(l.Colour, 0.5f), 3, -18, 24, 18, 24);
        }),
        M("books", "书堆", Palette.Blue, (c, l) =>
        {
            Box(c, -38, 26, 36, 46, 4, l.Colour);
            Box(c, -32, 6, 40, 26, 4, Palette.Coral);
            if (l[BooksCount] == 3)
            {
                Box(c, -36, -14, 30, 6, 4, Palette.Yellow);
            }

            Stroke(c, Palette.White, 3, 26, 30, 26, 42);
            Stroke(c, Palette.White, 3, 30, 10, 30, 22);
            // Repeats the test for the top book because the page marks are drawn after the books;
            // the two tests must agree, or the mark would lie on no book.
            if (l[BooksCount] == 3)
            {
                Stroke(c, Palette.White, 3, 20, -10, 20, 2);
            }
        }).With(BooksCount),
        M("candle", "蜡烛", Palette.Pink, (c, l) =>
        {
            bool lit = l[CandleLit] == 1;
            // The glow has to come first, or it would tint the candle and the flame.
            if (lit)
            {
                Painter.Glow(c, 0, -32, 26, new SKColor(0xFF, 0xE0, 0x80, 0x80));
            }

            Box(c, -12, -16, 12, 46, 5, l.Colour);
            Stroke(c, Palette.Ink, 2.5f, 0, -16, 0, -24);
            // An unlit candle gets a curl of smoke above the wick and returns here, so the flame
            // below is skipped.
            if (!lit)
            {
                U.Curve(c, Palette.Gray, 3, 0, -26, 8, -34, 0, -44);
                return;
            }

            using var flame = new SKPath();
            flame.MoveTo(0, -48);
            flame.CubicTo(10, -36, 8, -24, 0, -24);
            flame.CubicTo(-8, -24, -10, -36, 0, -48);
            flame.Close();
            Shape(c, flame, Palette.Orange, 2);
        }).With(CandleLit),
        M("rug", "地毯", Palette.Coral, (c, l) =>
        {
            Oval(c, 0, 20, 48, 20, l.Colour);
            Oval(c, 0, 20, 34, 12, Light(l.Colour, 0.3f), 2);
            Oval(c, 0, 20, 18, 6, l.Colour, 2);
        }),
        M("window", "窗户", Palette.Sky, (c, l) =>
        {
            // The object's colour is used for the glass alone, so a lit window looks the same
            // whatever l.Colour is.
            var glass = l[WindowLit] == 1 ? Palette.Butter : l.Colour;
            if (l[WindowLit] == 1)
            {
                Painter.Glow(c, 0, 0, 60, new SKColor(0xFF, 0xE8, 0x90, 0x90));
            }

            if (l.Shape == 1)
            {
                Circle(c, 0, 0, 40, Palette.Wood);
                Circle(c, 0, 0, 32, glass, 2);
            }
            else
            {
                Box(c, -40, -40, 40, 40, 6, Palette.Wood);
                Box(c, -32, -32, 32, 32, 3, glass, 2);
            }

            // Bars of 32 units each way reach the edge of the square pane and the radius of the
            // round one alike, so both shapes share them.
            Stroke(c, Palette.Wood, 5, 0, -32, 0, 32);
            Stroke(c, Palette.Wood, 5, -32, 0, 32, 0);
            Stroke(c, new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 4, -22, -12, -12, -22);
        }, shapes: new[] { "", "圆形的" }).With(WindowLit),
        M("bed", "小床", Palette.Sky, (c, l) =>
        {
            Box(c, -48, -20, -38, 48, 4, Palette.Wood);
            Box(c, 38, 0, 48, 48, 4, Palette.Wood);
            Box(c, -46, 10, 46, 36, 8, l.Colour);
            Box(c, -40, 0, -14, 14, 7, Palette.White);
            Stroke(c, Light(l.Colour, 0.4f), 3, -6, 22, 40, 22);
        }, mirrored: true),
        M("teapot", "茶壶", Palette.White, (c, l) =>
        {
            Tube(c, l.Colour, 7, -26, 16, -44, -4);
            // Half of this ring disappears under the body, whose right edge is at x 30, the ring's
            // centre.
            using (var handle = Paths.Circle(30, 12, 13))
            {
                Painter.Stroke(c, handle, Palette.Outline(l.Colour), 10);
                Painter.Stroke(c, handle, l.Colour, 5);
            }

            Oval(c, 0, 16, 30, 28, l.Colour);
            Oval(c, 0, -12, 16, 6, l.Colour);
            Circle(c, 0, -20, 5, Palette.Coral);
            Dot(c, -10, 16, 5, Palette.Pink);
            Dot(c, 8, 24, 5, Palette.Sky);
            Dot(c, 10, 6, 4, Palette.Yellow);
        }, mirrored: true),
    };
}
