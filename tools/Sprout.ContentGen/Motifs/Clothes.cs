/*
 * Draws the clothes and declares the features for their buttons, stripes, trims and prints.
 * Clothes() builds the motifs when called, passing the features to With; the lambdas later read
 * them as l[feature] for counts and choices or Paint(l) for colours. Counted parts are taken from
 * the front of a fixed list of positions, so the order of such a list decides which part appears
 * or disappears when the count changes. Base shapes are painted first, trims over them.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

/// <summary>Clothes that hang on hooks and washing lines, each with parts that can differ.</summary>
public static partial class MotifCatalog
{
    /// <summary>
    /// The count is used to take rows from CoatButtonRows, so the largest count must not exceed
    /// that array's four entries.
    /// </summary>
    public static readonly Feature CoatButtons = Feature.Count("buttons", "扣子", 3, 2, 4);
    public static readonly Feature CoatPocket = Feature.Toggle("pocket", true, "有口袋的", "没有口袋的");
    public static readonly Feature CoatCollar = Feature.Colour("collar", "领子", l => Light(l.Colour, 0.3f));
    public static readonly Feature SweaterStripes = Feature.Count("stripes", "条纹", 2, 1, 3);
    public static readonly Feature SweaterStripe = Feature.Colour("stripe", "条纹", Palette.White);
    public static readonly Feature SockCuff = Feature.Colour("cuff", "袜口", Palette.White);
    public static readonly Feature SockDots = Feature.Toggle("dots", true, "有圆点的", "没圆点的");
    public static readonly Feature TowelStripes = Feature.Count("stripes", "条纹", 2, 1, 3);
    public static readonly Feature DressDots = Feature.Toggle("dots", true, "有圆点的", "没圆点的");
    public static readonly Feature DressBelt = Feature.Colour("belt", "腰带", Palette.White);
    public static readonly Feature HatPompom = Feature.Toggle("pompom", true, "有绒球的", "没有绒球的");
    public static readonly Feature HatBrim = Feature.Colour("brim", "帽边", l => Light(l.Colour, 0.45f));
    public static readonly Feature ShirtPrint = Feature.Pose("print", 3, "图案不同的");

    // Where a coat's buttons sit, from the top; a coat with n buttons uses the first n.
    private static readonly float[] CoatButtonRows = { -14f, 6f, 26f, 44f };

    private static IEnumerable<Motif> Clothes() => new[]
    {
        M("coat", "外套", Palette.Coral, (c, l) =>
        {
            U.Curve(c, Palette.Slate, 3, -6, -40, 0, -52, 6, -44);
            Poly(c, l.Colour, 6, -26, -38, 26, -38, 44, -22, 46, 30, 34, 32, 32, -6, 30, 48, -30, 48, -32, -6, -34, 32, -46, 30, -44, -22);
            Poly(c, CoatCollar.Paint(l), 3, -22, -40, 0, -18, 22, -40, 10, -40, 0, -30, -10, -40);
            Stroke(c, Dark(l.Colour, 0.2f), 2.5f, 0, -22, 0, 46);
            // Take stops quietly at the end of the array, so a count above 4 would still draw four
            // buttons instead of failing. The buttons follow the seam line so that they cover it.
            foreach (float y in CoatButtonRows.Take(l[CoatButtons]))
            {
                Circle(c, 0, y, 8.5f, Palette.Butter, 2.5f);
            }

            if (l[CoatPocket] == 1)
            {
                Box(c, 8, 12, 32, 38, 4, Dark(l.Colour, 0.15f), 2.5f);
                Stroke(c, Light(l.Colour, 0.3f), 3, 11, 19, 29, 19);
            }
        }, mirrored: true).With(CoatButtons, CoatPocket, CoatCollar),
        M("sweater", "毛衣", Palette.Sky, (c, l) =>
        {
            Poly(c, l.Colour, 6, -22, -40, 22, -40, 48, -20, 40, 2, 30, -6, 30, 46, -30, 46, -30, -6, -40, 2, -48, -20);
            var stripe = SweaterStripe.Paint(l);
            // A count of 2 gives stripes at y = -2 and 18. The third, at 34, runs down to 43 and
            // is partly covered by the hem painted next, which starts at 38.
            foreach (float y in new[] { -2f, 18f, 34f }.Take(l[SweaterStripes]))
            {
                FlatBox(c, -29, y, 29, y + 9, 2, stripe);
            }

            Box(c, -30, 38, 30, 46, 3, Dark(l.Colour, 0.1f), 2);
            using var neck = new SKPath();
            // Starting at 0 and sweeping 180 clockwise gives the lower half of the oval, from (14,
            // -39) down through (0, -28) to (-14, -39). The path is left open and only stroked, so
            // it forms a neckband.
            neck.AddArc(new SKRect(-14, -50, 14, -28), 0, 180);
            Painter.Stroke(c, neck, Dark(l.Colour, 0.15f), 5);
        }).With(SweaterStripes, SweaterStripe),
        M("sock", "袜子", Palette.Mint, (c, l) =>
        {
            using var sock = new SKPath();
            sock.MoveTo(-22, -44);
            sock.LineTo(10, -44);
            sock.LineTo(10, 12);
            sock.CubicTo(34, 10, 46, 22, 44, 36);
            sock.CubicTo(42, 50, 18, 50, 0, 46);
            sock.CubicTo(-20, 42, -24, 30, -22, 16);
            sock.Close();
            Shape(c, sock, l.Colour);
            // The cuff is 2 units wider than the leg on each side and covers the sock's top edge
            // at y = -44, so it must come after the sock.
            Box(c, -24, -48, 12, -30, 5, SockCuff.Paint(l), 2.5f);
            if (l[SockDots] == 1)
            {
                Dot(c, -8, -14, 5, Palette.White);
                Dot(c, -2, 4, 5, Palette.White);
                Dot(c, 16, 30, 5, Palette.White);
                Dot(c, -10, 26, 5, Palette.White);
            }
        }, mirrored: true).With(SockCuff, SockDots),
        M("towel", "毛巾", Palette.Butter, (c, l) =>
        {
            Box(c, -32, -42, 32, 40, 6, l.Colour);
            // The order is deliberate data, not top to bottom: one stripe sits at 12, a second
            // joins it at 26, and only a third appears near the top at -24. Sorting the values
            // would change which stripes a smaller count shows.
            foreach (float y in new[] { 12f, 26f, -24f }.Take(l[TowelStripes]))
            {
                FlatBox(c, -31, y, 31, y + 9, 1, Dark(l.Colour, 0.4f));
            }

            // The step gives seven strands, from x = -26 to about 25.6; the next would be 34.2,
            // beyond the towel's edge at 32.
            for (float x = -26; x <= 26; x += 8.6f)
            {
                Stroke(c, Dark(l.Colour, 0.15f), 2.5f, x, 40, x, 48);
            }
        }).With(TowelStripes),
        M("dress", "裙子", Palette.Pink, (c, l) =>
        {
            Poly(c, l.Colour, 5, -16, -44, 16, -44, 18, -8, 44, 44, -44, 44, -18, -8);
            // The belt is 20 wide on each side and lies across the waist, where the dress narrows
            // to 18 at y = -8, so it hides the corners there.
            Box(c, -20, -12, 20, -2, 3, DressBelt.Paint(l), 2);
            if (l[DressDots] == 1)
            {
                foreach (var (x, y) in new[] { (-20f, 16f), (0f, 10f), (20f, 16f), (-28f, 34f), (-8f, 30f), (12f, 32f), (30f, 36f) })
                {
                    Dot(c, x, y, 4.5f, Palette.White);
                }
            }

            U.Curve(c, Dark(l.Colour, 0.15f), 3, -10, -44, 0, -34, 10, -44);
        }).With(DressDots, DressBelt),
        M("knithat", "毛线帽", Palette.Red, (c, l) =>
        {
            // The pompom reaches down to y = -21 and the dome starts at -30, so it is painted
            // first and the dome covers its lower part.
            if (l[HatPompom] == 1)
            {
                Circle(c, 0, -34, 13, Palette.White);
            }

            using var dome = new SKPath();
            // The half circle around (0, 8) has its flat base at y = 8. The brim, painted last
            // from 6 to 28, hides that base and the lower ends of the knit lines.
            dome.AddArc(new SKRect(-38, -30, 38, 46), 180, 180);
            dome.Close();
            Shape(c, dome, l.Colour);
            Stroke(c, Dark(l.Colour, 0.12f), 3, -14, -20, -14, 8);
            Stroke(c, Dark(l.Colour, 0.12f), 3, 14, -20, 14, 8);
            Box(c, -42, 6, 42, 28, 8, HatBrim.Paint(l));
        }).With(HatPompom, HatBrim),
        M("tshirt", "T恤", Palette.Yellow, (c, l) =>
        {
            Poly(c, l.Colour, 5, -18, -40, 18, -40, 46, -24, 36, -2, 26, -8, 26, 46, -26, 46, -26, -8, -36, -2, -46, -24);
            U.Curve(c, Dark(l.Colour, 0.15f), 3, -12, -40, 0, -30, 12, -40);
            // Value 0 has no case of its own and falls to the star, as would a value past 2. A new
            // print needs both a case here and a higher number in ShirtPrint.
            switch (l[ShirtPrint])
            {
                case 1:
                    Heart(c, 0, 12, 16, Palette.Rose);
                    break;
                case 2:
                    Circle(c, 0, 14, 15, Palette.Sky);
                    break;
                default:
                    Star(c, 0, 14, 18, Palette.White);
                    break;
            }
        }).With(ShirtPrint),
    };
}
