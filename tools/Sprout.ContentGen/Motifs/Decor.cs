/*
 * Draws the household things, from the wall clock to the watering can, and declares the features
 * that vary them. Decor() builds the motifs when called; their lambdas later turn feature values
 * into an index into ClockHands, a number of entries taken from PotBlooms, a switch case or a
 * colour. The sizes of those tables and the numbers given to the features must therefore be
 * changed together. Hand serves the clock alone, turning a clock angle into a line.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

/// <summary>Things of a home's walls and tables drawn for the pictures, each with parts that can differ.</summary>
public static partial class MotifCatalog
{
    public static readonly Feature ClockTime = Feature.Pose("time", 4, "时间不同的");
    public static readonly Feature PaintingScene = Feature.Pose("scene", 3, "换了画的");
    public static readonly Feature BowlBand = Feature.Colour("band", "花边", Palette.White);
    public static readonly Feature BottleCap = Feature.Colour("cap", "瓶盖", Palette.White);
    public static readonly Feature PotFlowers = Feature.Count("flowers", "花", 2, 1, 3);
    /// <summary>
    /// The blooms take the motif's main colour by default, because the pot itself is painted in
    /// fixed colours and does not follow l.Colour.
    /// </summary>
    public static readonly Feature PotBloom = Feature.Colour("bloom", "花", l => l.Colour);
    public static readonly Feature CanSpray = Feature.Toggle("spray", false, "洒着水的", "没洒水的");

    // The hands of the wall clock at each time it can show: hour and minute angles in degrees from twelve.
    private static readonly (float Hour, float Minute)[] ClockHands = { (300f, 60f), (90f, 0f), (195f, 180f), (0f, 270f) };

    // Where the blooms of a flower pot stand, as (x, top of stem) in the motif's box.
    private static readonly (float X, float Y)[] PotBlooms = { (-16f, -20f), (16f, -26f), (0f, -40f) };

    private static IEnumerable<Motif> Decor() => new[]
    {
        M("wallclock", "挂钟", Palette.Teal, (c, l) =>
        {
            Circle(c, 0, 0, 44, l.Colour);
            Circle(c, 0, 0, 35, Palette.White, 2.5f);
            for (int i = 0; i < 12; i += 3)
            {
                // Steps of 3 out of 12 give quarter turns, so the marks are centred at (28, 0),
                // (0, 28), (-28, 0) and (0, -28), each a square of 6 units.
                double a = i * Math.PI / 6;
                FlatBox(c, ((float)Math.Cos(a) * 28) - 3, ((float)Math.Sin(a) * 28) - 3, ((float)Math.Cos(a) * 28) + 3, ((float)Math.Sin(a) * 28) + 3, 1.5f, Palette.InkSoft);
            }

            // The pose is used directly as an index, so it must stay between 0 and 3; a fifth time
            // needs a fifth entry in ClockHands, or this throws. Entry 2 shows half past six: 195
            // / 30 = 6.5 hours and 180 / 6 = 30 minutes.
            var (hour, minute) = ClockHands[l[ClockTime]];
            Hand(c, hour, 17, 7);
            Hand(c, minute, 27, 5);
            Dot(c, 0, 0, 5, Palette.Red);
        }).With(ClockTime),
        M("painting", "画", Palette.Wood, (c, l) =>
        {
            Box(c, -46, -36, 46, 36, 5, l.Colour);
            Box(c, -37, -27, 37, 27, 2, l[PaintingScene] == 2 ? Palette.Sky : new SKColor(0xD6, 0xEE, 0xFA), 2);
            // The scenes keep their corners within 36 of the middle because the picture area ends
            // at 37 and nothing here clips them to the frame. Value 0 takes the default case, the
            // hills and house.
            switch (l[PaintingScene])
            {
                case 1:
                    Box(c, -8, 4, 8, 26, 3, Palette.Blue, 2);
                    Tube(c, Palette.Leaf, 3, 0, 4, 0, -10);
                    Circle(c, 0, -14, 9, Palette.Rose, 2);
                    Circle(c, -14, -4, 7, Palette.Yellow, 2);
                    Circle(c, 14, -6, 7, Palette.Coral, 2);
                    break;
                case 2:
                    FlatBox(c, -36, 8, 36, 26, 1, Palette.Blue);
                    Poly(c, Palette.White, 2, 0, -22, 18, 6, 0, 6);
                    Poly(c, Palette.Red, 2, -18, 8, 20, 8, 12, 18, -10, 18);
                    break;
                default:
                    Poly(c, Palette.Green, 2, -36, 26, -14, -6, 2, 10, 18, -10, 36, 26);
                    Box(c, -28, 6, -12, 20, 1, Palette.Cream, 2);
                    Poly(c, Palette.Coral, 1, -31, 7, -20, -4, -9, 7);
                    break;
            }
        }).With(PaintingScene),
        M("bowl", "碗", Palette.Sky, (c, l) =>
        {
            using var bowl = new SKPath();
            bowl.MoveTo(-48, 2);
            bowl.LineTo(48, 2);
            bowl.CubicTo(46, 30, 26, 40, 0, 40);
            bowl.CubicTo(-26, 40, -46, 30, -48, 2);
            bowl.Close();
            Shape(c, bowl, l.Colour);
            Box(c, -18, 38, 18, 48, 4, Dark(l.Colour, 0.1f));
            // The bowl is only about 44 wide on each side at y = 18, the band's lower edge, so a
            // wider band would stick out past the curve.
            FlatBox(c, -44, 10, 44, 18, 3, BowlBand.Paint(l));
            Box(c, -50, -2, 50, 6, 4, Light(l.Colour, 0.25f), 2.5f);
        }).With(BowlBand),
        M("bottle", "瓶子", Palette.Mint, (c, l) =>
        {
            Box(c, -13, -50, 13, -30, 5, BottleCap.Paint(l));
            // The neck overlaps its neighbours: it starts at -34, above the cap's end at -30, and
            // ends at -20, below the body's top at -22. This leaves no gaps, and the body painted
            // next covers its lower end.
            Box(c, -8, -34, 8, -20, 3, Light(l.Colour, 0.2f), 2);
            Box(c, -24, -22, 24, 48, 12, l.Colour);
            Box(c, -16, 0, 16, 26, 4, Palette.White, 2);
            Gloss(c, -14, -8, 4, 10, 0x90);
        }).With(BottleCap),
        M("flowerpot", "花盆", Palette.Rose, (c, l) =>
        {
            foreach (var (x, y) in PotBlooms.Take(l[PotFlowers]))
            {
                // Stems lean outwards from near the middle: the bloom at x = -16 has its root at
                // -16 * 0.4 = -6.4. The root at y = 8 is hidden by the pot and its rim, which are
                // painted after the loop.
                Tube(c, Palette.Leaf, 3, x * 0.4f, 8, x, y);
                using var bloom = Paths.Star(x, y - 6, 15, 5, 0.6f);
                Painter.Shape(c, bloom, PotBloom.Paint(l), Line, false);
                Circle(c, x, y - 6, 5.5f, Palette.Yellow, 2);
            }

            Leaf(c, -2, 8, 26, -150, Palette.Leaf);
            Leaf(c, 2, 8, 26, -30, Palette.Leaf);
            Poly(c, new SKColor(0xE0, 0x8A, 0x5E), 5, -26, 8, 26, 8, 18, 48, -18, 48);
            Box(c, -30, 2, 30, 14, 4, new SKColor(0xEA, 0x9C, 0x70));
        }).With(PotFlowers, PotBloom),
        M("wateringcan", "喷壶", Palette.Blue, (c, l) =>
        {
            if (l[CanSpray] == 1)
            {
                foreach (var (x, y) in new[] { (-44f, 0f), (-32f, 18f), (-54f, 20f), (-42f, 38f), (-56f, 44f) })
                {
                    Oval(c, x, y, 5.5f, 8, Palette.Blue, 2);
                }
            }

            Tube(c, l.Colour, 6, -14, 8, -38, -14);
            Oval(c, -40, -16, 8, 5, Dark(l.Colour, 0.1f));
            using (var handle = new SKPath())
            {
                // Starting at 270 and sweeping 180 clockwise gives the right half of the oval,
                // from (24, -34) through (42, -12) to (24, 10). The wide outline stroke must
                // precede the narrower one, leaving a rim of 2 on each side, and the can's body
                // then covers the lower end.
                handle.AddArc(new SKRect(6, -34, 42, 10), 270, 180);
                Painter.Stroke(c, handle, Palette.Outline(l.Colour), 9);
                Painter.Stroke(c, handle, l.Colour, 5);
            }

            Box(c, -20, -16, 30, 46, 10, l.Colour);
            Gloss(c, -10, 0, 5, 12, 0x80);
        }, mirrored: true).With(CanSpray),
    };

    /// <summary>A clock hand from the centre, <paramref name="degrees"/> clockwise from twelve.</summary>
    private static void Hand(SKCanvas c, float degrees, float length, float width)
    {
        // Cosine and sine measure from the right, so 90 is taken off to start at twelve. With y
        // growing downwards, 0 degrees gives (0, -length), straight up, and 90 gives (length, 0),
        // pointing at three.
        double a = (degrees - 90) * Math.PI / 180;
        Stroke(c, Palette.Ink, width, 0, 0, (float)Math.Cos(a) * length, (float)Math.Sin(a) * length);
    }
}
