/*
 * Builds the sea and music groups of the motif catalogue, each entry joining a key, a Chinese
 * label, a base colour and a lambda that draws the picture on a canvas. The drawings use small
 * coordinates around (0, 0), roughly 50 units each way, with y growing downwards. Later calls
 * paint over earlier ones, so statement order is layering, and hidden joints depend on it. A part
 * with its own colour needs a static feature field, which the lambda asks for a paint and the
 * entry attaches through With.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// One shared instance serves both the Paint call in the boat's lambda and the With call on its
    /// entry; both must name this field.
    /// </summary>
    public static readonly Feature BoatSail = Feature.Colour("sail", "帆", Palette.White);

    /// <summary>
    /// The expression body creates a new array on each call, whereas the feature fields it refers
    /// to are created once.
    /// </summary>
    private static IEnumerable<Motif> Sea() => new[]
    {
        M("shell", "贝壳", Palette.Pink, (c, l) =>
        {
            using var path = new SKPath();
            path.MoveTo(0, 40);
            path.LineTo(-40, -4);
            path.CubicTo(-36, -44, 36, -44, 40, -4);
            path.Close();
            Shape(c, Paths.Rounded(path, 8), l.Colour);
            // Five ribs fan out from (0, 36) to x = -28, -14, 0, 14 and 28 at y = -26.
            for (int i = -2; i <= 2; i++)
            {
                Stroke(c, Dark(l.Colour, 0.2f), 2.5f, 0, 36, i * 14, -26);
            }

            // Drawn last so that the hinge covers the point where the ribs meet.
            Box(c, -10, 34, 10, 46, 4, l.Colour);
        }),
        M("starfish", "海星", Palette.Orange, (c, l) =>
        {
            using var path = Paths.Star(0, 4, 46, 5, 0.45f);
            Painter.Shape(c, path, l.Colour, Line, false);
            Dot(c, -8, 0, 3, Palette.Ink);
            Dot(c, 8, 0, 3, Palette.Ink);
            U.Curve(c, Palette.Ink, 2, -6, 8, 0, 13, 6, 8);
        }),
        M("bubble", "泡泡", new SKColor(0xD8, 0xF2, 0xFF), (c, l) =>
        {
            // Replaces the alpha with 0xC0, about 75 percent, so what lies behind the bubble shows
            // through.
            Circle(c, 0, 0, 34, l.Colour.WithAlpha(0xC0), 2.5f);
            Gloss(c, -12, -14, 9, 6, 0xD0);
        }),
        M("boat", "小船", Palette.Red, (c, l) =>
        {
            // The mast runs down to y = 22, past the hull's top edge at 18, so the hull painted
            // later hides its foot.
            Tube(c, Palette.Wood, 4, 0, 22, 0, -48);
            Poly(c, BoatSail.Paint(l), 3, 4, -46, 40, 14, 4, 14);
            Poly(c, Palette.Butter, 3, -4, -36, -4, 14, -30, 14);
            Poly(c, l.Colour, 8, -48, 18, 48, 18, 34, 46, -34, 46);
            Stroke(c, Palette.White, 3, -36, 30, 36, 30);
        }, mirrored: true).With(BoatSail),
        M("lifebuoy", "游泳圈", Palette.Red, (c, l) =>
        {
            using var ring = new SKPath();
            ring.AddCircle(0, 4, 40);
            // Winds against the outer circle, so under the default winding fill the two cancel (1
            // - 1 = 0) and the middle stays open.
            ring.AddCircle(0, 4, 18, SKPathDirection.CounterClockwise);
            Shape(c, ring, Palette.White);
            for (int i = 0; i < 4; i++)
            {
                c.Save();
                // Moves the origin to the ring's centre before rotating; otherwise the bands would
                // swing around (0, 0) and sit off the ring. They land at 45, 135, 225 and 315
                // degrees, spanning radius 20 to 38 inside the ring's 18 to 40.
                c.Translate(0, 4);
                c.RotateDegrees((i * 90) + 45);
                Box(c, -9, -38, 9, -20, 2, l.Colour, 2);
                c.Restore();
            }
        }),
        M("chest", "宝箱", Palette.Wood, (c, l) =>
        {
            Box(c, -40, -4, 40, 44, 5, l.Colour);
            using var lid = new SKPath();
            lid.MoveTo(-40, -2);
            // The control points at y = -36 are not reached: the curve peaks at 0.25 * -2 + 0.75 *
            // -36 = -27.5.
            lid.CubicTo(-40, -36, 40, -36, 40, -2);
            lid.Close();
            Shape(c, lid, Light(l.Colour, 0.1f));
            Box(c, -30, -24, -22, 44, 2, Palette.Yellow, 2);
            Box(c, 22, -24, 30, 44, 2, Palette.Yellow, 2);
            Box(c, -8, -8, 8, 10, 3, Palette.Yellow);
            Dot(c, 0, 2, 2.5f, Palette.Ink);
        }),
        M("anchor", "船锚", Palette.Slate, (c, l) =>
        {
            using (var ring = Paths.Circle(0, -38, 8))
            {
                // Stroking at 8 and then at 4 leaves 2 units of outline on either side of the
                // coloured ring.
                Painter.Stroke(c, ring, Palette.Outline(l.Colour), 8);
                Painter.Stroke(c, ring, l.Colour, 4);
            }

            Tube(c, l.Colour, 6, 0, -30, 0, 40);
            Tube(c, l.Colour, 6, -18, -16, 18, -16);
            using var arc = new SKPath();
            // Angles run clockwise from the right, so 20 plus a sweep of 140 passes through 90,
            // the lowest point at y = 44, and ends at 160.
            arc.AddArc(new SKRect(-34, -4, 34, 44), 20, 140);
            Painter.Stroke(c, arc, Palette.Outline(l.Colour), 11);
            Painter.Stroke(c, arc, l.Colour, 6);
        }),
    };

    private static IEnumerable<Motif> Music() => new[]
    {
        M("piano", "钢琴", Palette.Ink, (c, l) =>
        {
            Box(c, -46, -40, 46, 10, 8, l.Colour);
            Box(c, -46, 4, 46, 30, 3, Palette.White);
            // Seven seams, 11.5 apart, divide the 92-unit keyboard into eight white keys.
            for (int i = 1; i < 8; i++)
            {
                Stroke(c, Palette.Gray, 1.5f, -46 + (i * 11.5f), 6, -46 + (i * 11.5f), 28);
            }

            // Black keys are centred on these seams; 3 and 7 are left out, as a real keyboard has
            // none between E and F or B and C.
            foreach (int i in new[] { 1, 2, 4, 5, 6 })
            {
                FlatBox(c, -49 + (i * 11.5f), 4, -43 + (i * 11.5f), 18, 1.5f, Palette.Ink);
            }

            Box(c, -40, 28, -32, 50, 2, l.Colour);
            Box(c, 32, 28, 40, 50, 2, l.Colour);
            Box(c, -18, -32, 18, -16, 3, Palette.Cream, 2);
        }),
        M("violin", "小提琴", Palette.Brown, (c, l) =>
        {
            c.Save();
            c.RotateDegrees(-25);
            Box(c, -4, -50, 4, -8, 2, Palette.Ink);
            // The union merges both ovals and the waist into one contour, so no outline crosses
            // the body where they overlap.
            using var body = Paths.Union(Paths.Oval(0, 0, 18, 16), Paths.Oval(0, 28, 22, 18), Paths.RoundRect(new SKRect(-12, 0, 12, 24), 4));
            Shape(c, new SKPath(body), l.Colour);
            Box(c, -3, -6, 3, 40, 2, Palette.Ink, 0);
            Stroke(c, Palette.Ink, 2, -8, 12, -10, 16);
            Stroke(c, Palette.Ink, 2, 8, 12, 10, 16);
            // Ends the tilt before the bow is drawn, so the bow's coordinates are unrotated.
            c.Restore();
            Tube(c, Palette.Wood, 3, -40, 30, 44, -30);
        }, mirrored: true),
        M("guitar", "吉他", Palette.Orange, (c, l) =>
        {
            c.Save();
            c.RotateDegrees(30);
            Box(c, -5, -50, 5, -4, 2, Palette.Brown);
            Box(c, -8, -54, 8, -44, 3, Palette.Brown);
            using var body = Paths.Union(Paths.Circle(0, 0, 16), Paths.Circle(0, 26, 22));
            Shape(c, new SKPath(body), l.Colour);
            Circle(c, 0, 16, 7, Palette.Ink, 0);
            Box(c, -10, 34, 10, 38, 1, Palette.Brown, 0);
            c.Restore();
        }, mirrored: true),
        M("note", "音符", Palette.Purple, (c, l) =>
        {
            // Stem, beam and second stem are one polyline; the note heads drawn afterwards cover
            // its two ends.
            Tube(c, l.Colour, 5, -14, 30, -14, -36, 28, -46, 28, 20);
            Oval(c, -24, 32, 14, 10, l.Colour);
            Oval(c, 18, 22, 14, 10, l.Colour);
        }, mirrored: true),
        M("microphone", "话筒", Palette.Slate, (c, l) =>
        {
            Tube(c, Palette.Ink, 8, 0, 10, 0, 44);
            Box(c, -20, 42, 20, 50, 3, Palette.Ink);
            // The corner radius of 16 is half the 32-unit width, which makes the ends fully round.
            Box(c, -16, -46, 16, 12, 16, l.Colour);
            for (int i = 0; i < 3; i++)
            {
                Stroke(c, Light(l.Colour, 0.4f), 2.5f, -10, -32 + (i * 10), 10, -32 + (i * 10));
            }
        }),
        M("masks", "面具", Palette.Yellow, (c, l) =>
        {
            Circle(c, 14, 4, 28, Palette.Sky);
            Dot(c, 6, -4, 4, Palette.Ink);
            Dot(c, 24, -4, 4, Palette.Ink);
            // The middle point lies above the ends (12 against 20), giving a frown; the front mask
            // reverses this for a smile.
            U.Curve(c, Palette.Ink, 3, 6, 20, 15, 12, 24, 20);
            Circle(c, -14, -8, 28, l.Colour);
            Dot(c, -24, -14, 4, Palette.Ink);
            Dot(c, -4, -14, 4, Palette.Ink);
            U.Curve(c, Palette.Ink, 3, -26, 2, -14, 14, -2, 2);
        }),
        M("trumpet", "小号", Palette.Yellow, (c, l) =>
        {
            Tube(c, l.Colour, 8, -44, 0, 20, 0);
            Poly(c, l.Colour, 6, 16, -4, 46, -22, 46, 22, 16, 4);
            Box(c, -14, -16, -8, 0, 2, l.Colour);
            Box(c, -2, -16, 4, 0, 2, l.Colour);
            Box(c, 10, -16, 16, 0, 2, l.Colour);
        }, mirrored: true),
    };
}
