/*
 * Paints the nursery back to front at fixed canvas coordinates: shell and rug, the cot with its
 * mobile, the framed picture, the chest of drawers, then the toys and the lamp. Draw is the entry
 * point, and the order of its calls decides what covers what. Framed draws a frame around a
 * picture callback, here Rainbow, which in turn calls Balloon. Cot and Mobile share no variable
 * for the cot's place, so their numbers have to be kept in step by hand.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The nursery: the baby stands in front of its cot, under the cot's mobile; beside it a painted rainbow,
/// a chest of drawers with the teddy and the night lamp, and toys on the rug.
/// </summary>
public static class Nursery
{
    /// <summary>
    /// The ground line for the cot and the chest; Mobile also measures the foot of its arm from it.
    /// </summary>
    private const float StandY = Room.FloorY + 30;

    public static void Draw(SKCanvas canvas)
    {
        Room.Shell(canvas, new SKColor(0xD8, 0xEC, 0xF8), WallPrint.Stars, new SKColor(0xF2, 0xDA, 0xBC));
        Room.Rug(canvas, 420, 900, 330, 110, Palette.Pink);
        Cot(canvas, 165, StandY);
        // The arm's x of 48 belongs to the cot's left post, which spans 29 to 47 for a cot centred
        // on 165. Move the cot and this has to follow.
        Mobile(canvas, 48, 205);
        Framed(canvas, new SKRect(402, 498, 542, 598), Rainbow);
        Drawers(canvas, new SKRect(578, 646, 706, StandY));
        Furniture.Motif(canvas, "teddy", 626, 594, 104);
        Furniture.Motif(canvas, "lamp", 684, 606, 72, Palette.Butter);
        Furniture.Motif(canvas, "abcblocks", 448, 800, 96);
        Furniture.Motif(canvas, "toyduck", 556, 826, 62);
        Furniture.Motif(canvas, "rattle", 330, 832, 54, angle: -35);
        Furniture.Motif(canvas, "ball", 664, 842, 58, Palette.Coral);
    }

    /// <summary>A wooden cot with bars and a mint bumper, its legs on <paramref name="floorY"/>.</summary>
    private static void Cot(SKCanvas canvas, float cx, float floorY)
    {
        var wood = Palette.Wood;
        Painter.GroundShadow(canvas, cx, floorY, 150, 10);
        Painter.Box(canvas, new SKRect(cx - 136, floorY - 236, cx - 118, floorY), 8, wood, 3f);
        Painter.Box(canvas, new SKRect(cx + 118, floorY - 236, cx + 136, floorY), 8, wood, 3f);
        // Nine bars, 25 apart. Their ends, at 212 and 60 above the floor, lie under the two rails
        // painted later, so no bar end shows.
        for (float x = cx - 100; x <= cx + 100; x += 25)
        {
            Painter.Box(canvas, new SKRect(x - 4, floorY - 212, x + 4, floorY - 60), 4, Palette.Lighter(wood, 0.2f), 2f, false);
        }

        // Covers the bars but is drawn before the rails; its lower edge, 76 above the floor, is
        // where the bottom rail begins.
        Painter.Box(canvas, new SKRect(cx - 120, floorY - 130, cx + 120, floorY - 76), 14, Palette.Mint, 3f);
        Painter.Box(canvas, new SKRect(cx - 128, floorY - 226, cx + 128, floorY - 206), 9, wood, 3f);
        Painter.Box(canvas, new SKRect(cx - 128, floorY - 76, cx + 128, floorY - 58), 7, wood, 3f);
    }

    /// <summary>The cot's mobile: an arm rising from the cot's post and three soft toys turning on strings.</summary>
    private static void Mobile(SKCanvas canvas, float postX, float hubX)
    {
        const float armTop = 290;
        const float barY = 352;
        using (var arm = new SKPath())
        {
            // The height of 236 is that of the cot's posts in Cot, so the arm rises from their
            // top.
            arm.MoveTo(postX, StandY - 236);
            arm.LineTo(postX, armTop + 40);
            // The control point is the corner itself, so the curve leaves the upright and meets
            // the level part without a kink. hubX should lie beyond postX + 40, or the arm would
            // double back.
            arm.QuadTo(postX, armTop, postX + 40, armTop);
            arm.LineTo(hubX, armTop);
            // The wider stroke beneath the narrower one leaves a rim of 2 along both sides of the
            // arm.
            Painter.Stroke(canvas, arm, Palette.Outline(Palette.Paper), 10);
            Painter.Stroke(canvas, arm, Palette.Paper, 6);
        }

        Painter.Line(canvas, Palette.InkSoft, 2.5f, new SKPoint(hubX, armTop), new SKPoint(hubX, barY));
        Painter.Box(canvas, new SKRect(hubX - 78, barY - 5, hubX + 78, barY + 5), 5, Palette.Lighter(Palette.Wood, 0.2f), 2.5f, false);
        // Drop is the distance from the bar down to the toy's centre. For the star, the string
        // ends at 352 + 58 - 22 = 388 and the toy is centred on 410, painted after its string. The
        // names must exist in the motif catalogue.
        var toys = new (float Dx, float Drop, string Motif, SKColor Colour)[]
        {
            (-70, 58, "star", Palette.Yellow),
            (0, 84, "moon", Palette.Butter),
            (70, 58, "cloud", Palette.White),
        };
        foreach (var (dx, drop, motif, colour) in toys)
        {
            Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(hubX + dx, barY), new SKPoint(hubX + dx, barY + drop - 22));
            Furniture.Motif(canvas, motif, hubX + dx, barY + drop, 50, colour);
        }
    }

    /// <summary>A picture in a wooden frame with a cream mount; <paramref name="picture"/> paints inside the mount.</summary>
    private static void Framed(SKCanvas canvas, SKRect inside, Action<SKCanvas, SKRect> picture)
    {
        // Works from the outside in: the wood reaches 20 beyond the picture and the mount 9, so 11
        // of wood stays visible.
        Painter.Box(canvas, SKRect.Inflate(inside, 20, 20), 8, Palette.Wood, 3.5f);
        Painter.FlatBox(canvas, SKRect.Inflate(inside, 9, 9), 3, Palette.Paper);
        // Keeps the picture inside its rectangle. Without the matching Restore, everything drawn
        // afterwards would be cut to it too.
        canvas.Save();
        canvas.ClipRect(inside, antialias: true);
        picture(canvas, inside);
        canvas.Restore();
        // Drawn after the clip is lifted, because the stroke is centred on the edge and its outer
        // half would otherwise be cut off.
        using var border = Paths.RoundRect(inside, 2);
        Painter.Stroke(canvas, border, Palette.Outline(Palette.Paper), 2);
    }

    /// <summary>A painted rainbow over the clouds with a little hot-air balloon: the nursery's picture.</summary>
    private static void Rainbow(SKCanvas canvas, SKRect r)
    {
        Painter.VerticalGradient(canvas, r, new SKColor(0xBF, 0xE4, 0xF8), new SKColor(0xFF, 0xF4, 0xE0));
        SKColor[] bands = { Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue };
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii run 58, 50, 42, 34, 26. The step equals the stroke width of 8, so the bands
            // touch without gaps or overlap; change both together.
            float radius = 58 - (i * 8);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(r.MidX - radius, r.Bottom - 14 - radius, r.MidX + radius, r.Bottom - 14 + radius), 180, 180);
            Painter.Stroke(canvas, arc, bands[i], 8);
        }

        // The clouds come after the arcs to cover the rainbow's feet.
        Scenery.Cloud(canvas, r.MidX - 52, r.Bottom - 14, 56);
        Scenery.Cloud(canvas, r.MidX + 52, r.Bottom - 12, 60);
        Balloon(canvas, r.Right - 30, r.Top + 30);
    }

    private static void Balloon(SKCanvas canvas, float cx, float cy)
    {
        // The ropes start inside the balloon's circle and end 1 below the basket's top edge. Both
        // are painted later and hide the rope ends.
        Painter.Line(canvas, Palette.InkSoft, 1.5f, new SKPoint(cx - 8, cy + 8), new SKPoint(cx - 5, cy + 20));
        Painter.Line(canvas, Palette.InkSoft, 1.5f, new SKPoint(cx + 8, cy + 8), new SKPoint(cx + 5, cy + 20));
        Painter.Circle(canvas, cx, cy, 13, Palette.Coral, 2f, false);
        Painter.FlatBox(canvas, new SKRect(cx - 6, cy + 19, cx + 6, cy + 27), 2, Palette.Brown);
    }

    /// <summary>A chest of three drawers with round knobs on little feet.</summary>
    private static void Drawers(SKCanvas canvas, SKRect body)
    {
        var colour = new SKColor(0xFF, 0xF1, 0xDC);
        Painter.GroundShadow(canvas, body.MidX, body.Bottom, body.Width * 0.55f, 8);
        Painter.Box(canvas, new SKRect(body.Left + 10, body.Bottom - 14, body.Left + 24, body.Bottom), 4, Palette.Wood, 2.5f, false);
        Painter.Box(canvas, new SKRect(body.Right - 24, body.Bottom - 14, body.Right - 10, body.Bottom), 4, Palette.Wood, 2.5f, false);
        // Stops 12 above the floor while the feet are 14 tall, so the carcass, painted after them,
        // overlaps their tops by 2.
        var carcass = new SKRect(body.Left, body.Top, body.Right, body.Bottom - 12);
        Painter.Box(canvas, carcass, 10, colour, 3.5f);
        // The 20 is 8 above the drawers, 8 below and two gaps of 2. A carcass 200 high gives
        // drawers of 60 that start at 8, 70 and 132 and end at 192.
        float drawer = (carcass.Height - 20) / 3;
        SKColor[] fronts = { Palette.Mint, Palette.Sky, Palette.Pink };
        for (int i = 0; i < 3; i++)
        {
            float top = carcass.Top + 8 + (i * (drawer + 2));
            Painter.Box(canvas, new SKRect(carcass.Left + 10, top, carcass.Right - 10, top + drawer), 7, fronts[i], 2.5f, false);
            Painter.Circle(canvas, carcass.MidX, top + (drawer / 2), 6, Palette.Paper, 2f, false);
        }

        // Laid on last to cover the carcass's top edge. It reaches 6 down into the body, just
        // short of the first drawer at 8.
        Painter.Box(canvas, new SKRect(body.Left - 6, body.Top - 10, body.Right + 6, body.Top + 6), 6, Palette.Wood, 3f);
    }
}
