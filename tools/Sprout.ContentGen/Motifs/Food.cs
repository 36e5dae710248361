/*
 * Defines the food pictures of the motif catalog and the features by which one such picture can
 * differ from another. Food builds an array of motifs, pairing a key, a Chinese noun and a palette
 * colour with a lambda that paints the object around the origin. The lambda takes what may vary
 * from the look: l.Colour for the object, l.Shape for its form, and l[feature] or feature.Paint(l)
 * for a single part. A feature read while painting is also handed to With on the same motif.
 * Painting runs back to front with y growing downwards, so the order of calls decides what is
 * hidden.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// From the usual single candle the one change on offer is to 2, because 0 falls below the
    /// minimum; from 2 it can go to 1 or 3. The maximum has to match the number of candle positions
    /// listed in the cake's drawing.
    /// </summary>
    public static readonly Feature CakeCandles = Feature.Count("candles", "蜡烛", 1, 1, 3);
    /// <summary>
    /// Bounds of 1 and 2 leave one change either way: 1 to 2 reads "多了一球的冰淇淋", 2 to 1 reads
    /// "少了一球的冰淇淋". The drawing knows two layouts, so a higher maximum would need another one there.
    /// </summary>
    public static readonly Feature IcecreamScoops = Feature.Count("scoops", "一球", 1, 1, 2);
    /// <summary>
    /// Value 0 paints butter whatever colour the jar has, and value n paints entry n - 1 of
    /// ColourNames.All. Changes are limited to named colours farther than FarApart from the lid's
    /// present colour.
    /// </summary>
    public static readonly Feature JarLid = Feature.Colour("lid", "盖子", Palette.Butter);
    public static readonly Feature JarLabel = Feature.Toggle("label", true, "有标签的", "没有标签的");
    public static readonly Feature GiftRibbon = Feature.Colour("ribbon", "丝带", Palette.Yellow);

    /// <summary>
    /// The With calls read the feature fields as soon as Food is called, so those fields must be
    /// initialised by then. C# leaves the order of static field initialisers across the parts of a
    /// partial class undefined, which matters if another static initialiser of this class calls
    /// Food.
    /// </summary>
    private static IEnumerable<Motif> Food() => new[]
    {
        M("apple", "苹果", Palette.Red, (c, l) =>
        {
            Tube(c, Palette.Brown, 4, 0, -20, 4, -38);
            Leaf(c, 4, -32, 22, -20, Palette.Leaf);
            using var body = Paths.Union(Paths.Circle(-14, 4, 28), Paths.Circle(14, 4, 28), Paths.Circle(0, 18, 28));
            Shape(c, new SKPath(body), l.Colour);
            Gloss(c, -16, -8, 7, 10, 0x80);
        }),
        M("banana", "香蕉", Palette.Yellow, (c, l) =>
        {
            using var path = new SKPath();
            path.MoveTo(-40, -20);
            path.CubicTo(-30, 40, 30, 40, 44, -6);
            path.CubicTo(24, 16, -16, 16, -30, -24);
            path.Close();
            Shape(c, path, l.Colour);
            Box(c, -44, -30, -32, -18, 3, Palette.Brown, 2);
        }, mirrored: true),
        M("pear", "梨", Palette.Green, (c, l) =>
        {
            Tube(c, Palette.Brown, 4, 0, -30, 2, -44);
            using var body = Paths.Union(Paths.Circle(0, -12, 18), Paths.Circle(0, 20, 30));
            Shape(c, new SKPath(body), l.Colour);
            Gloss(c, -12, 10, 6, 9, 0x70);
        }),
        M("orange", "橙子", Palette.Orange, (c, l) =>
        {
            Circle(c, 0, 6, 36, l.Colour);
            Leaf(c, 0, -30, 22, -30, Palette.Leaf);
            Dot(c, 10, 0, 2, Dark(l.Colour, 0.1f));
            Dot(c, -8, 16, 2, Dark(l.Colour, 0.1f));
            Gloss(c, -14, -8, 8, 6, 0x70);
        }),
        M("strawberry", "草莓", Palette.Red, (c, l) =>
        {
            using var body = new SKPath();
            body.MoveTo(-32, -16);
            body.CubicTo(-36, 20, -8, 44, 0, 46);
            body.CubicTo(8, 44, 36, 20, 32, -16);
            body.CubicTo(20, -28, -20, -28, -32, -16);
            body.Close();
            Shape(c, body, l.Colour);
            Star(c, 0, -22, 18, Palette.Leaf, 5, 0.5f);
            for (int i = 0; i < 6; i++)
            {
                // Six seeds in two rows of three: i % 3 picks the column (x -14, 0 or 14) and the
                // integer division i / 3 picks the row (y 0 or 18). Seed 4 lands at (0, 18).
                Dot(c, -14 + ((i % 3) * 14), 0 + ((i / 3) * 18), 2.5f, Palette.Butter);
            }
        }),
        M("watermelon", "西瓜", Palette.Red, (c, l) =>
        {
            using var rind = new SKPath();
            // Skia measures arcs clockwise from the right, so 0 to 180 is the lower half of the
            // circle; Close then draws the flat cut edge at y 6.
            rind.AddArc(new SKRect(-46, -40, 46, 52), 0, 180);
            rind.Close();
            Shape(c, rind, Palette.Leaf);
            using var flesh = new SKPath();
            // Shares the rind's centre (0, 6) with radius 38 instead of 46, so the cut edges line
            // up and 8 units of rind stay visible along the curve.
            flesh.AddArc(new SKRect(-38, -32, 38, 44), 0, 180);
            flesh.Close();
            Shape(c, flesh, l.Colour, 2);
            Dot(c, -16, 20, 3, Palette.Ink);
            Dot(c, 0, 28, 3, Palette.Ink);
            Dot(c, 16, 20, 3, Palette.Ink);
        }),
        M("grapes", "葡萄", Palette.Purple, (c, l) =>
        {
            Tube(c, Palette.Brown, 4, 0, -30, 4, -44);
            Leaf(c, 2, -36, 20, -10, Palette.Leaf);
            int[] row = { 4, 3, 2, 1 };
            for (int r = 0; r < row.Length; r++)
            {
                for (int i = 0; i < row[r]; i++)
                {
                    // Centres a row of any length: four grapes sit at x -24, -8, 8 and 24, three
                    // at -16, 0 and 16. Dividing by 2f matters, since integer division would turn
                    // 3 / 2 into 1 and push the even rows sideways. Rows are 15 apart but grapes
                    // 18 across, so a lower row overlaps the one above.
                    Circle(c, ((i - ((row[r] - 1) / 2f)) * 16), -20 + (r * 15), 9, l.Colour, 2.5f);
                }
            }
        }),
        M("cake", "蛋糕", Palette.Pink, (c, l) =>
        {
            Box(c, -40, 4, 40, 46, 8, Palette.Butter);
            Box(c, -40, -18, 40, 10, 8, l.Colour);
            for (int i = 0; i < 4; i++)
            {
                // Drops at x -28, -9, 10 and 29 straddle the lower edge of the upper layer (y 10)
                // in the same colour, so they read as icing running down.
                Dot(c, -28 + (i * 19), 12, 6, l.Colour);
            }

            // Take keeps the first positions in this order, so one candle stands in the middle,
            // the second joins at -20 and the third at 20. Candles already there don't move when
            // the count changes, which keeps the difference to a single candle.
            foreach (float x in new[] { 0f, -20f, 20f }.Take(l[CakeCandles]))
            {
                Box(c, x - 4, -40, x + 4, -18, 2, Palette.Sky, 2);
                using var flame = Paths.Oval(x, -46, 4, 6);
                Painter.Flat(c, flame, Palette.Orange);
            }

            Dot(c, -22, -4, 4, Palette.Red);
            Dot(c, 20, -6, 4, Palette.Red);
        }).With(CakeCandles),
        M("cupcake", "纸杯蛋糕", Palette.Pink, (c, l) =>
        {
            Poly(c, Palette.Sky, 4, -28, 4, 28, 4, 20, 46, -20, 46);
            Stroke(c, Palette.White, 2.5f, -10, 8, -8, 42);
            Stroke(c, Palette.White, 2.5f, 10, 8, 8, 42);
            using var cream = Paths.Union(Paths.Circle(-16, -4, 14), Paths.Circle(16, -4, 14), Paths.Circle(0, -16, 18));
            Shape(c, new SKPath(cream), l.Colour);
            Circle(c, 0, -36, 7, Palette.Red);
        }),
        M("bread", "面包", Palette.Wood, (c, l) =>
        {
            using var path = Paths.Union(Paths.Circle(0, -6, 30), Paths.RoundRect(new SKRect(-40, -6, 40, 40), 12));
            Shape(c, new SKPath(path), l.Colour);
            Stroke(c, Light(l.Colour), 3, -16, -14, -6, -24);
            Stroke(c, Light(l.Colour), 3, 0, -10, 10, -20);
        }),
        M("cheese", "奶酪", Palette.Yellow, (c, l) =>
        {
            Poly(c, l.Colour, 5, -44, 40, 44, 40, 44, 4, -44, 20);
            Poly(c, Light(l.Colour, 0.2f), 5, -44, 20, 44, 4, 20, -16);
            Dot(c, -14, 30, 5, Dark(l.Colour, 0.12f));
            Dot(c, 18, 24, 7, Dark(l.Colour, 0.12f));
        }, mirrored: true),
        M("egg", "鸡蛋", Palette.Cream, (c, l) =>
        {
            Oval(c, 0, 4, 28, 38, l.Colour);
            Gloss(c, -10, -12, 6, 10, 0x90);
        }),
        M("icecream", "冰淇淋", Palette.Pink, (c, l) =>
        {
            Poly(c, Palette.Wood, 4, -22, 0, 22, 0, 0, 50);
            Stroke(c, Dark(Palette.Wood, 0.2f), 2, -12, 10, 8, 30);
            Stroke(c, Dark(Palette.Wood, 0.2f), 2, 12, 10, -6, 30);
            Circle(c, 0, -16, 22, l.Colour);
            // The second scoop covers the place where a single scoop has its cherry (y -38), so
            // this branch puts a cherry at -64 instead and returns before the lower one is drawn.
            if (l[IcecreamScoops] == 2)
            {
                Circle(c, 0, -44, 19, Light(l.Colour, 0.3f));
                Circle(c, 0, -64, 6, Palette.Red);
                return;
            }

            Circle(c, 0, -38, 6, Palette.Red);
        }).With(IcecreamScoops),
        M("lollipop", "棒棒糖", Palette.Rose, (c, l) =>
        {
            Tube(c, Palette.White, 5, 0, 10, 0, 50);
            Circle(c, 0, -12, 30, l.Colour);
            using var swirl = new SKPath();
            // The arc stays open: 300 degrees from the right leaves a gap of 60 at the upper
            // right, which makes the stroke look like a swirl and not a ring.
            swirl.AddArc(new SKRect(-20, -32, 20, 8), 0, 300);
            Painter.Stroke(c, swirl, Palette.White, 5);
        }),
        M("candy", "糖果", Palette.Mint, (c, l) =>
        {
            Poly(c, l.Colour, 3, -24, 0, -46, -16, -46, 16);
            Poly(c, l.Colour, 3, 24, 0, 46, -16, 46, 16);
            // Painted after both wrapper ends, whose points at x -24 and 24 just reach the edge of
            // this circle, so it covers the joins.
            Circle(c, 0, 0, 24, l.Colour);
            Stroke(c, Palette.White, 4, -10, -16, 6, 18);
        }),
        M("donut", "甜甜圈", Palette.Pink, (c, l) =>
        {
            using var ring = new SKPath();
            ring.AddCircle(0, 4, 38);
            // Running the inner circle against the outer one cancels the winding count in the
            // middle under Skia's default fill rule, leaving a hole. With both in the same
            // direction the hole would be filled.
            ring.AddCircle(0, 4, 12, SKPathDirection.CounterClockwise);
            Shape(c, ring, Palette.Wood);
            using var icing = new SKPath();
            icing.AddCircle(0, 2, 32);
            // The icing's hole has radius 14 around the same centre as the dough's 12, so a rim of
            // dough 2 units wide shows inside it.
            icing.AddCircle(0, 4, 14, SKPathDirection.CounterClockwise);
            Painter.Shape(c, icing, l.Colour, 2, false);
            Stroke(c, Palette.Yellow, 3, -20, -10, -14, -14);
            Stroke(c, Palette.Sky, 3, 14, -16, 20, -10);
            Stroke(c, Palette.White, 3, 18, 18, 22, 12);
        }),
        M("milk", "牛奶", Palette.Sky, (c, l) =>
        {
            Poly(c, Palette.White, 4, -22, -20, 22, -20, 22, 46, -22, 46);
            Poly(c, l.Colour, 4, -22, -20, 0, -44, 22, -20);
            Box(c, -22, 4, 22, 28, 2, l.Colour, 2);
            Dot(c, 0, 16, 6, Palette.White);
        }),
        M("pan", "平底锅", Palette.Slate, (c, l) =>
        {
            Box(c, 24, 8, 50, 16, 4, Palette.Wood);
            Oval(c, -10, 12, 36, 20, l.Colour);
            Oval(c, -10, 10, 28, 13, Dark(l.Colour, 0.25f), 0);
            Oval(c, -14, 8, 12, 7, Palette.White, 1.5f);
            Circle(c, -14, 8, 5, Palette.Yellow, 1.5f);
        }, mirrored: true),
        M("pot", "汤锅", Palette.Coral, (c, l) =>
        {
            Box(c, -48, -6, -36, 4, 4, Dark(l.Colour, 0.2f));
            Box(c, 36, -6, 48, 4, 4, Dark(l.Colour, 0.2f));
            Box(c, -38, -12, 38, 44, 12, l.Colour);
            Box(c, -42, -22, 42, -10, 5, Light(l.Colour, 0.15f));
            Circle(c, 0, -26, 5, Dark(l.Colour, 0.2f));
            U.Curve(c, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 3, -10, -30, -18, -40, -8, -48);
        }),
        M("jar", "果酱罐", Palette.Red, (c, l) =>
        {
            Box(c, -26, -14, 26, 46, 10, l.Colour);
            Box(c, -28, -30, 28, -14, 4, JarLid.Paint(l));
            if (l[JarLabel] == 1)
            {
                Box(c, -16, 6, 16, 30, 4, Palette.White, 2);
                // Takes the jar's colour, not the lid's, so a change of lid leaves the label
                // alone.
                Heart(c, 0, 18, 6, l.Colour);
            }
        }).With(JarLid, JarLabel),
        M("cookie", "饼干", Palette.Wood, (c, l) =>
        {
            Circle(c, 0, 4, 36, l.Colour);
            Dot(c, -12, -8, 5, Palette.Brown);
            Dot(c, 14, -2, 5, Palette.Brown);
            Dot(c, -2, 18, 5, Palette.Brown);
            Dot(c, 16, 20, 4, Palette.Brown);
        }),
        M("giftbox", "礼物", Palette.Blue, (c, l) =>
        {
            // Shape 1 is the second entry of the shapes array, "高高的"; other values fall through to
            // the low box. A new shape needs both an entry there and a branch here.
            if (l.Shape == 1)
            {
                Box(c, -24, -20, 24, 46, 4, l.Colour);
                Box(c, -28, -30, 28, -18, 4, Light(l.Colour, 0.15f));
                Box(c, -5, -30, 5, 46, 1, GiftRibbon.Paint(l), 2);
            }
            else
            {
                Box(c, -38, -4, 38, 46, 4, l.Colour);
                Box(c, -42, -16, 42, -2, 4, Light(l.Colour, 0.15f));
                Box(c, -6, -16, 6, 46, 1, GiftRibbon.Paint(l), 2);
            }

            // The bow serves both boxes: its loops span y -32 to -16, resting on the low lid at
            // -16 and overlapping the tall one. Loops and band share GiftRibbon.Paint so that a
            // ribbon change recolours them together.
            Oval(c, -12, -24, 12, 8, GiftRibbon.Paint(l), 2.5f);
            Oval(c, 12, -24, 12, 8, GiftRibbon.Paint(l), 2.5f);
        }, shapes: new[] { "", "高高的" }).With(GiftRibbon),
    };
}
