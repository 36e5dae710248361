/*
 * Paints the built things of outdoor pictures, following the same pattern as the room pieces:
 * Composer receives canvas callbacks through Backdrop or Prop, and every piece but the barn
 * returns one or two Surfaces for things to stand on or hang from. Flat pieces, the sandpit and
 * the blanket, go into the backdrop, while upright ones are props with a depth. Colours mostly
 * pass through Land.Tint for the outdoor light; the stall borrows Room.Tint for its counter and
 * awning. The methods are independent of each other and keep no state.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Find.Pieces;

/// <summary>Built things out of doors: a barn, a sandpit, a market stall, a picnic blanket, a washing line.</summary>
public static class Yard
{
    /// <summary>A red barn standing on <paramref name="groundY"/>, drawn at its depth.</summary>
    public static void Barn(Composer c, float cx, float groundY, float width, SKColor colour)
    {
        var mood = c.Mood;
        // All proportions follow from the width. At 200 the wall is 144 high, the roof peak lies
        // 84 above that, and the eaves stick out 20 on each side. The Block rectangle covers the
        // wall alone, not the roof.
        float h = width * 0.72f;
        c.Block(new SKRect(cx - (width / 2), groundY - h, cx + (width / 2), groundY + 2));
        c.Prop(DepthOf.Far + groundY, canvas =>
        {
            var wall = Land.Tint(mood, colour);
            Painter.GroundShadow(canvas, cx, groundY, width * 0.55f, 8);
            Painter.Box(canvas, new SKRect(cx - (width / 2), groundY - h, cx + (width / 2), groundY), 6, wall, 3f);
            // The roof's base lies 8 below the top of the wall and is painted after it, so no gap
            // opens between them.
            using (var roof = Paths.Rounded(Paths.Polygon(new SKPoint(cx - (width * 0.6f), groundY - h + 8), new SKPoint(cx, groundY - h - (width * 0.42f)), new SKPoint(cx + (width * 0.6f), groundY - h + 8)), 8))
            {
                Painter.Shape(canvas, roof, Land.Tint(mood, Palette.Brown), 3f);
            }

            var trim = Land.Tint(mood, Palette.Cream);
            float door = width * 0.22f;
            Painter.Box(canvas, new SKRect(cx - door, groundY - (h * 0.62f), cx + door, groundY), 4, trim, 3f, false);
            Painter.Line(canvas, Palette.Outline(trim), 3, new SKPoint(cx - door, groundY - (h * 0.62f)), new SKPoint(cx + door, groundY));
            Painter.Line(canvas, Palette.Outline(trim), 3, new SKPoint(cx + door, groundY - (h * 0.62f)), new SKPoint(cx - door, groundY));
            Painter.Box(canvas, new SKRect(cx - (width * 0.1f), groundY - h - (width * 0.2f), cx + (width * 0.1f), groundY - h - 4), 4, Palette.Butter, 2.5f, false);
        });
    }

    /// <summary>A sandpit with a wooden rim; returns the sand things stand on.</summary>
    public static Surface Sandpit(Composer c, SKRect rect)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, SKRect.Inflate(rect, 10, 8), 16, Land.Tint(mood, Palette.Wood), 3f, false);
            Painter.Box(canvas, rect, 12, Land.Tint(mood, Land.Sand), 2f, false);
        });
        // Things stand 10 below the middle of the sand, while the depth comes from the middle
        // itself.
        return new Surface(rect.Left + 20, rect.Right - 20, rect.MidY + 10, DepthOf.Ground + rect.MidY, "沙坑里的");
    }

    /// <summary>
    /// A market stall: a striped awning on posts over a counter, lit warmly by its own lamps at night.
    /// Returns the counter top and the shelf under the awning, where goods stand.
    /// </summary>
    public static (Surface Counter, Surface Shelf) Stall(Composer c, float left, float right, float counterY, float floorY, SKColor stripes)
    {
        var mood = c.Mood;
        // Four depths keep the layers apart: posts and rear shelf at depth - 2, goods on that
        // shelf at depth - 1, counter and awning at depth, goods on the counter at depth + 0.5.
        // Keep this order when changing any of them.
        float depth = DepthOf.Ground + floorY - 20;
        float top = counterY - 170;
        c.Block(new SKRect(left, top, right, floorY + 2));
        c.Prop(depth - 2, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 4, top, left + 16, floorY), 4, Palette.Wood, 2.5f);
            Painter.Box(canvas, new SKRect(right - 16, top, right - 4, floorY), 4, Palette.Wood, 2.5f);
            Painter.Box(canvas, new SKRect(left + 16, counterY - 84, right - 16, counterY - 74), 3, Palette.Lighter(Palette.Wood, 0.1f), 2.5f);
        });
        c.Prop(depth, canvas =>
        {
            var wood = Room.Tint(mood, Palette.Wood);
            Painter.Box(canvas, new SKRect(left + 10, counterY, right - 10, floorY - 6), 6, wood, 3f);
            for (float x = left + 24; x < right - 30; x += 40)
            {
                Painter.Line(canvas, Palette.Darker(wood, 0.12f), 2.5f, new SKPoint(x, counterY + 14), new SKPoint(x, floorY - 16));
            }

            Painter.Box(canvas, new SKRect(left + 2, counterY - 6, right - 2, counterY + 8), 4, Palette.Lighter(wood, 0.15f), 3f);
            // Eight flaps span the stall plus 10 on each side; a stall 300 wide gives flaps of 40.
            // Even ones take the stripe colour, odd ones white, so the two ends differ.
            float w = (right - left + 20) / 8;
            for (int i = 0; i < 8; i++)
            {
                float x = left - 10 + (i * w);
                using var flap = Paths.Polygon(new SKPoint(x, top - 24), new SKPoint(x + w, top - 24), new SKPoint(x + w, top + 10), new SKPoint(x + (w / 2), top + 20), new SKPoint(x, top + 10));
                Painter.Shape(canvas, flap, i % 2 == 0 ? Room.Tint(mood, stripes) : Room.Tint(mood, Palette.White), 2.5f, false);
            }
        });
        return (new Surface(left + 20, right - 20, counterY - 5, depth + 0.5f, "摊上的"), new Surface(left + 24, right - 24, counterY - 84, depth - 1, "架子上的"));
    }

    /// <summary>A checked blanket spread on the grass; returns its middle, where things are set out.</summary>
    public static Surface Blanket(Composer c, SKRect rect, SKColor colour)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            // The far edge is 40 shorter at each end, which makes the blanket seem to lie flat.
            // The Surface's insets of 50 therefore stay on the cloth at any height.
            using var cloth = Paths.Polygon(new SKPoint(rect.Left + 40, rect.Top), new SKPoint(rect.Right - 40, rect.Top), new SKPoint(rect.Right, rect.Bottom), new SKPoint(rect.Left, rect.Bottom));
            Painter.Shape(canvas, cloth, Land.Tint(mood, Palette.White), 3f, false);
            canvas.Save();
            // The checks are plain rectangles over the whole bounding box, and the clip trims them
            // to the slanted cloth. Restore lifts it again for later painting.
            canvas.ClipPath(cloth, antialias: true);
            // Partly transparent on purpose of the pattern: where a column crosses a row the
            // colour is laid twice and comes out stronger, giving three tones. Rows are half as
            // wide as columns, again for a flattened look.
            using var check = new SKPaint { IsAntialias = true, Color = Land.Tint(mood, colour).WithAlpha(0xB0) };
            for (float x = rect.Left; x < rect.Right; x += 48)
            {
                canvas.DrawRect(x, rect.Top, 24, rect.Height, check);
            }

            for (float y = rect.Top; y < rect.Bottom; y += 24)
            {
                canvas.DrawRect(rect.Left, y, rect.Width, 12, check);
            }

            canvas.Restore();
        });
        return new Surface(rect.Left + 50, rect.Right - 50, rect.MidY + 8, DepthOf.Ground + rect.MidY, "垫子上的");
    }

    /// <summary>A washing line between two poles; returns the line things hang from with pegs.</summary>
    public static Surface WashingLine(Composer c, float left, float right, float y, float groundY, float depth)
    {
        c.Prop(depth - 1, canvas =>
        {
            Painter.Box(canvas, new SKRect(left - 6, y - 20, left + 6, groundY), 3, Palette.Wood, 2.5f);
            Painter.Box(canvas, new SKRect(right - 6, y - 20, right + 6, groundY), 3, Palette.Wood, 2.5f);
            using var line = new SKPath();
            line.MoveTo(left, y - 10);
            // The line leaves the poles at y - 10 and sags to y + 2 in the middle, halfway to its
            // control point. The returned Surface is level at y, so the rope runs slightly above
            // it near the poles and slightly below it at the centre.
            line.QuadTo((left + right) / 2, y + 14, right, y - 10);
            Painter.Stroke(canvas, line, Palette.InkSoft, 2.5f);
        });
        return new Surface(left + 30, right - 30, y, depth, "晾着的");
    }
}
