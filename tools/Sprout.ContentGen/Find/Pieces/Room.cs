/*
 * Builds the indoor part of a picture from a few coordinates and colours: wall and floor, windows,
 * shelves, furniture and hangings. The public painters hand Composer canvas callbacks, through
 * Backdrop or through Prop with a depth, and floor-standing furniture such as tables and beds also
 * passes a rectangle to Block. Where things can be placed, the returned Surface is computed from
 * the same numbers as the drawing, so a changed shape needs its Surface changed too. Private
 * helpers paint the wall patterns, floor patterns and curtains inside those callbacks. The class
 * holds no state of its own; the methods share only the Composer and its Mood, whose light Tint
 * applies to a colour.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Find.Pieces;

/// <summary>How a wall is papered.</summary>
public enum Paper
{
    /// <summary>
    /// Has no case in PaperOver, so the wall keeps just the gradient that Walls painted.
    /// </summary>
    Plain,
    Dots,
    Stripes,
    Tiles,
}

/// <summary>How a floor is laid.</summary>
public enum Floor
{
    /// <summary>
    /// The value picks a case in LayFloor, which draws over the floor gradient; a new value without
    /// a case there would leave the floor bare.
    /// </summary>
    Boards,
    Tiles,
    Carpet,
}

/// <summary>
/// The walls, floor, windows and wall furniture of a room. Each piece paints itself into the picture
/// and returns the surfaces things can stand on.
/// </summary>
public static class Room
{
    /// <summary>A wall down to <paramref name="floorTop"/> and the floor below it; returns the floor as ground.</summary>
    public static Ground Walls(Composer c, SKColor wall, Paper paper, SKColor floor, Floor laid, float floorTop)
    {
        var mood = c.Mood;
        // The order inside this callback matters, since each step paints over the one before:
        // gradient, pattern, floor, and last the skirting, which hides the seam at floorTop.
        c.Backdrop(canvas =>
        {
            var tinted = Tint(mood, wall);
            Painter.VerticalGradient(canvas, new SKRect(0, 0, Scene.Width, floorTop), Palette.Lighter(tinted, 0.06f), tinted);
            PaperOver(canvas, new SKRect(0, 0, Scene.Width, floorTop), tinted, paper);
            var ground = Tint(mood, floor);
            // The floor runs from slightly darker at the wall to slightly lighter at the bottom
            // edge, the reverse of the wall above, which is lightest at the top.
            Painter.VerticalGradient(canvas, new SKRect(0, floorTop, Scene.Width, Scene.Height), Palette.Darker(ground, 0.04f), Palette.Lighter(ground, 0.06f));
            LayFloor(canvas, floorTop, ground, laid);
            // The skirting reaches from 8 above floorTop to 2 below it, and so covers the ends of
            // floorboard joints that LayFloor starts 2 above the line. The dark strip that follows
            // overlaps its lower 2 units and reads as its shadow.
            Painter.FlatBox(canvas, new SKRect(0, floorTop - 8, Scene.Width, floorTop + 2), 0, Palette.Lighter(Tint(mood, Palette.Wood), 0.25f));
            Painter.FlatBox(canvas, new SKRect(0, floorTop, Scene.Width, floorTop + 3), 0, Palette.Darker(ground, 0.2f));
        });
        return new Ground(floorTop, 0.82f);
    }

    /// <summary>A wall colour in the picture's light; at night rooms are lamp-lit, a little warmer and dimmer.</summary>
    public static SKColor Tint(Mood mood, SKColor colour) =>
        mood.IsNight ? Palette.Mix(colour, new SKColor(0x7A, 0x6A, 0x98), 0.22f) : mood.Tint(colour);

    /// <summary>
    /// A window onto the picture's sky with a sill below; the picture's one sun or moon may show in it.
    /// Returns the sill, which things can stand on.
    /// </summary>
    public static Surface Window(Composer c, SKRect glass, SKColor? curtains = null, bool skyLight = false)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            // The surround is 9 larger than the glass on each side and is painted first; the sky
            // then fills its middle and leaves a border.
            Painter.Box(canvas, SKRect.Inflate(glass, 9, 9), 8, Palette.Paper, 3f);
            // Save and Restore bracket the clip. Sky, stars, cloud, rain and the green strip may
            // spill past the glass and are cut off there; without Restore the clip would stay on
            // the canvas for whatever is painted next.
            canvas.Save();
            canvas.ClipRect(glass);
            mood.Sky(canvas, glass);
            // Three cases: night gets stars, a mood that has a SkyLight gets a cloud, and a mood
            // that is neither night nor has a SkyLight gets rain.
            if (mood.IsNight)
            {
                Land.Stars(canvas, glass, (int)glass.Left, 8);
            }
            else if (mood.SkyLight is not null)
            {
                Scenery.Cloud(canvas, glass.Left + (glass.Width * 0.32f), glass.Top + (glass.Height * 0.62f), glass.Width * 0.42f, 0xE8);
            }
            else
            {
                Land.Rain(canvas, glass, (int)glass.Top);
            }

            // The lowest 22% of the glass shows the ground outside. It takes Land.Tint, the
            // outdoor light, while the curtains take this class's own Tint because they hang in
            // the room.
            Painter.VerticalGradient(canvas, new SKRect(glass.Left, glass.Bottom - (glass.Height * 0.22f), glass.Right, glass.Bottom),
                Land.Tint(mood, new SKColor(0xB8, 0xDC, 0xA8)), Land.Tint(mood, new SKColor(0x9C, 0xCC, 0x8C)));
            canvas.Restore();
        });
        // Opt-in, because the picture has one sun or moon: a caller with several windows should
        // set skyLight for one of them. For glass 200 wide and 150 high the centre lies 144 from
        // the left and 45 from the top, with radius 48. Its depth is 10 less than that of the
        // glazing bars below.
        if (skyLight)
        {
            c.SkyLight(glass.Left + (glass.Width * 0.72f), glass.Top + (glass.Height * 0.3f), Math.Min(glass.Width, glass.Height) * 0.32f, DepthOf.Wall - 20);
        }

        c.Prop(DepthOf.Wall - 10, canvas =>
        {
            var frame = Palette.Paper;
            // Each bar is two strokes on the same line, 9 wide in the outline colour and then 5
            // wide in the frame colour, which leaves an edge of 2 on both sides. Swapping the
            // strokes would hide the frame colour.
            Painter.Line(canvas, Palette.Outline(frame), 9, new SKPoint(glass.MidX, glass.Top), new SKPoint(glass.MidX, glass.Bottom));
            Painter.Line(canvas, frame, 5, new SKPoint(glass.MidX, glass.Top), new SKPoint(glass.MidX, glass.Bottom));
            Painter.Line(canvas, Palette.Outline(frame), 9, new SKPoint(glass.Left, glass.MidY), new SKPoint(glass.Right, glass.MidY));
            Painter.Line(canvas, frame, 5, new SKPoint(glass.Left, glass.MidY), new SKPoint(glass.Right, glass.MidY));
            Painter.Line(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0x70), 4, new SKPoint(glass.Left + 12, glass.Top + 26), new SKPoint(glass.Left + 26, glass.Top + 12));
            if (curtains is { } cloth)
            {
                // Curtains hang 22 outside the glass. With width 34 the hem reaches 20.4 towards
                // the window (0.6 of the width), so it stops 1.6 short of the glass.
                Curtain(canvas, glass.Left - 22, glass.Top - 16, glass.Bottom + 8, 34, Tint(mood, cloth), false);
                Curtain(canvas, glass.Right + 22, glass.Top - 16, glass.Bottom + 8, 34, Tint(mood, cloth), true);
                // Painted after the curtains, because their tops begin at glass.Top - 16 and the
                // rod, ending at glass.Top - 14, has to cover the top 2 units.
                Painter.Box(canvas, new SKRect(glass.Left - 44, glass.Top - 24, glass.Right + 44, glass.Top - 14), 4, Palette.Wood, 2.5f);
            }

            Painter.Box(canvas, new SKRect(glass.Left - 20, glass.Bottom + 8, glass.Right + 20, glass.Bottom + 20), 4, Palette.Lighter(Palette.Wood, 0.2f), 2.5f);
        });
        // The sill box begins at glass.Bottom + 8, so things stand 1 below its upper edge and
        // overlap it instead of floating. Both ends are pulled in 10 from the ends of the box.
        return new Surface(glass.Left - 10, glass.Right + 10, glass.Bottom + 9, DepthOf.Wall + glass.Bottom, "窗台上的");
    }

    /// <summary>A wall shelf whose top is at <paramref name="y"/>, on two brackets.</summary>
    public static Surface Shelf(Composer c, float left, float right, float y, string place = "架子上的")
    {
        // The depth grows with y and is 1 less than that of the returned Surface, so the shelf and
        // the things on it never share a depth. The brackets are painted first and the board then
        // covers their upper ends.
        c.Prop(DepthOf.Wall + y - 1, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 18, y + 8, left + 28, y + 30), 3, Palette.Darker(Palette.Wood, 0.1f), 2f, false);
            Painter.Box(canvas, new SKRect(right - 28, y + 8, right - 18, y + 30), 3, Palette.Darker(Palette.Wood, 0.1f), 2f, false);
            Painter.Box(canvas, new SKRect(left, y, right, y + 12), 4, Palette.Wood, 2.5f);
        });
        return new Surface(left + 8, right - 8, y + 2, DepthOf.Wall + y, place);
    }

    /// <summary>
    /// A standing bookcase or cupboard with open shelves, its feet on the floor at <paramref name="floorY"/>.
    /// Returns its shelves from the top.
    /// </summary>
    public static List<Surface> Bookcase(Composer c, float left, float right, float top, float floorY, int shelves, SKColor wood, string place = "书架上的")
    {
        float depth = DepthOf.Ground + floorY - 40;
        // Divides the height left after the margins into equal bays. With top 100, floorY 424 and
        // 3 shelves, a bay is 300 / 3 = 100 and the boards are centred near 210, 310 and 410. With
        // shelves at 0 no board is drawn and the list is empty; a negative count makes
        // Enumerable.Range throw.
        float inner = (floorY - top - 24) / shelves;
        c.Block(new SKRect(left, top, right, floorY + 2));
        c.Prop(depth, canvas =>
        {
            Painter.Box(canvas, new SKRect(left, top, right, floorY), 6, wood, 3f);
            Painter.Box(canvas, new SKRect(left + 10, top + 10, right - 10, floorY - 12), 3, Palette.Darker(wood, 0.22f), 2f, false);
            for (int i = 1; i <= shelves; i++)
            {
                float y = top + 10 + (i * inner);
                Painter.Box(canvas, new SKRect(left + 6, y - 4, right - 6, y + 6), 2, Palette.Lighter(wood, 0.08f), 2f, false);
            }
        });
        // The height top + 6 + i * inner is the upper edge of board i, which the loop above draws
        // from y - 4 with y = top + 10 + i * inner. The two formulas must stay in step. Each lower
        // shelf gets a depth 0.5 greater, so the list runs from the top shelf down with rising
        // depth.
        return Enumerable.Range(1, shelves)
            .Select(i => new Surface(left + 14, right - 14, top + 6 + (i * inner), depth + (i * 0.5f), place))
            .ToList();
    }

    /// <summary>A chest of drawers against the wall, its top at <paramref name="top"/>; returns the top.</summary>
    public static Surface Dresser(Composer c, float left, float right, float top, float floorY, SKColor colour)
    {
        var mood = c.Mood;
        float depth = DepthOf.Ground + floorY - 40;
        c.Block(new SKRect(left, top, right, floorY + 2));
        c.Prop(depth, canvas =>
        {
            var wood = Tint(mood, colour);
            Painter.Box(canvas, new SKRect(left, top, right, floorY - 8), 6, wood, 3f);
            // One drawer for each full 44 of height, but at least 2. A height of 176 gives 4
            // drawers of 38.5 each, of which 6 is the gap, so a front is 32.5 high. Whatever the
            // count, the last front ends at floorY - 16, which is 8 above the bottom of the body.
            // A height of 34 or less leaves no front to draw.
            int drawers = Math.Max(2, (int)((floorY - top) / 44));
            float h = (floorY - top - 22) / drawers;
            for (int i = 0; i < drawers; i++)
            {
                float y = top + 12 + (i * h);
                Painter.Box(canvas, new SKRect(left + 10, y, right - 10, y + h - 6), 5, Palette.Lighter(wood, 0.12f), 2f, false);
                Painter.Circle(canvas, (left + right) / 2, y + ((h - 6) / 2), 5, Palette.Yellow, 2f, false);
            }

            // The top board overhangs the body by 6 on both sides and is painted after it to cover
            // its upper edge. The feet start 2 inside the body, so no gap shows between them.
            Painter.Box(canvas, new SKRect(left - 6, top - 6, right + 6, top + 6), 4, Palette.Lighter(wood, 0.2f), 3f, false);
            Painter.Box(canvas, new SKRect(left + 8, floorY - 10, left + 20, floorY), 3, Palette.Darker(wood, 0.2f), 2f, false);
            Painter.Box(canvas, new SKRect(right - 20, floorY - 10, right - 8, floorY), 3, Palette.Darker(wood, 0.2f), 2f, false);
        });
        // The top board starts at top - 6, so things stand 1 inside it. The extra 0.1 keeps their
        // depth just above that of the dresser itself.
        return new Surface(left + 4, right - 4, top - 5, depth + 0.1f, "柜子上的");
    }

    /// <summary>A table whose top is at <paramref name="top"/> and whose legs stand at <paramref name="floorY"/>; a cloth if given.</summary>
    public static Surface Table(Composer c, float left, float right, float top, float floorY, SKColor? cloth = null, string place = "桌上的", SKColor? wood = null)
    {
        var timber = wood ?? Palette.Wood;
        // Uses the full floorY, where a bookcase or dresser subtracts 40, so with feet on the same
        // line a table gets the greater depth.
        float depth = DepthOf.Ground + floorY;
        c.Block(new SKRect(left, top, right, floorY + 2));
        c.Prop(depth, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 16, top + 8, left + 30, floorY), 4, Palette.Darker(timber, 0.08f), 2.5f);
            Painter.Box(canvas, new SKRect(right - 30, top + 8, right - 16, floorY), 4, Palette.Darker(timber, 0.08f), 2.5f);
            Painter.Box(canvas, new SKRect(left - 4, top, right + 4, top + 14), 5, timber, 3f);
            if (cloth is { } colour)
            {
                using var path = new SKPath();
                path.MoveTo(left - 6, top - 1);
                path.LineTo(right + 6, top - 1);
                path.LineTo(right + 10, top + 34);
                // The hem is 20 wider than the table, 10 on each side, and is split into whole
                // scallops of about 34, at least 3. A table 340 wide gives 360 / 10 = 36 for each
                // scallop.
                float step = (right - left + 20) / Math.Max(3, (int)((right - left) / 34));
                // Walks the hem from right to left, as the path has just come down the right side.
                // The spare 1 in the condition stops rounding in the repeated subtraction from
                // adding a sliver of a scallop at the end. A curve sags from top + 34 to top + 40,
                // halfway to its control point.
                for (float x = right + 10; x > left - 10 + 1; x -= step)
                {
                    path.QuadTo(x - (step / 2), top + 46, x - step, top + 34);
                }

                path.Close();
                Painter.Shape(canvas, path, colour, 3f);
                Painter.FlatBox(canvas, new SKRect(left - 4, top, right + 4, top + 5), 2, Palette.Lighter(colour, 0.35f));
            }
        });
        return new Surface(left + 6, right - 6, top + 1, depth + 0.1f, place);
    }

    /// <summary>A kitchen counter of cupboards along the wall; returns its worktop.</summary>
    public static Surface Counter(Composer c, float left, float right, float top, float floorY, SKColor doors, string place = "台面上的")
    {
        var mood = c.Mood;
        // Painted into the backdrop and given no Block rectangle, unlike the free-standing
        // furniture, so only the returned Surface carries a depth.
        c.Backdrop(canvas =>
        {
            var front = Tint(mood, doors);
            Painter.Box(canvas, new SKRect(left, top + 10, right, floorY), 4, front, 3f, false);
            // Doors are about 120 wide and fill the front exactly, with at least one. A counter
            // 492 wide gives 480 / 4 = 120 for each door.
            float width = (right - left - 12) / Math.Max(1, (int)((right - left) / 120));
            // Stopping 20 before the right end keeps rounding from starting an extra door: in the
            // 492 example the doors start at 6, 126, 246 and 366, and 486 is past the limit of
            // 472.
            for (float x = left + 6; x < right - 20; x += width)
            {
                Painter.Box(canvas, new SKRect(x + 4, top + 22, x + width - 4, floorY - 10), 6, Palette.Lighter(front, 0.12f), 2f, false);
                Painter.Box(canvas, new SKRect(x + width - 20, top + 50, x + width - 14, top + 74), 3, Palette.Slate, 1.5f, false);
            }

            Painter.Box(canvas, new SKRect(left - 6, top, right + 6, top + 14), 4, Tint(mood, new SKColor(0xF2, 0xEA, 0xE0)), 3f);
        });
        return new Surface(left + 4, right - 4, top + 1, DepthOf.Wall + top + 200, place);
    }

    /// <summary>A sofa whose seat is at <paramref name="seat"/> with its feet at <paramref name="floorY"/>; returns the seat.</summary>
    public static Surface Sofa(Composer c, float left, float right, float seat, float floorY, SKColor colour)
    {
        var mood = c.Mood;
        float depth = DepthOf.Ground + floorY - 30;
        c.Block(new SKRect(left, seat - 80, right, floorY + 2));
        c.Prop(depth, canvas =>
        {
            var fabric = Tint(mood, colour);
            // Painted from back to front: backrest, seat, then the arms, which cover the ends of
            // the seat, and the feet last.
            Painter.Box(canvas, new SKRect(left + 20, seat - 80, right - 20, seat + 10), 22, Palette.Darker(fabric, 0.06f), 3f);
            Painter.Box(canvas, new SKRect(left + 10, seat - 6, right - 10, floorY - 10), 14, fabric, 3f);
            Painter.Box(canvas, new SKRect(left, seat - 40, left + 40, floorY - 10), 16, Palette.Lighter(fabric, 0.06f), 3f);
            Painter.Box(canvas, new SKRect(right - 40, seat - 40, right, floorY - 10), 16, Palette.Lighter(fabric, 0.06f), 3f);
            Painter.Box(canvas, new SKRect(left + 16, floorY - 12, left + 28, floorY), 3, Palette.Brown, 2f, false);
            Painter.Box(canvas, new SKRect(right - 28, floorY - 12, right - 16, floorY), 3, Palette.Brown, 2f, false);
        });
        // The arms are 40 wide, so insets of 46 keep things 6 clear of them. The height is 10
        // below the upper edge of the seat cushion, which makes things sink in a little.
        return new Surface(left + 46, right - 46, seat + 4, depth + 0.1f, "沙发上的");
    }

    /// <summary>A bed along the floor with its blanket; returns the mattress top things can lie on.</summary>
    public static Surface Bed(Composer c, float left, float right, float top, float floorY, SKColor blanket, SKColor frame)
    {
        var mood = c.Mood;
        float depth = DepthOf.Ground + floorY - 20;
        c.Block(new SKRect(left, top - 90, right, floorY + 2));
        c.Prop(depth, canvas =>
        {
            // The head is at the left, where the board rises 90 above the mattress; the foot board
            // at the right rises 30. The Block rectangle starts at the same top - 90, so a taller
            // head needs both changed.
            Painter.Box(canvas, new SKRect(left, top - 90, left + 26, floorY), 10, frame, 3f);
            Painter.Box(canvas, new SKRect(right - 22, top - 30, right, floorY), 10, frame, 3f);
            Painter.Box(canvas, new SKRect(left + 14, top, right - 12, floorY - 24), 12, Tint(mood, Palette.Paper), 3f);
            // The blanket starts 90 from the left and leaves the sheet bare at the head end. It
            // hangs 4 lower than the mattress to cover its lower edge.
            Painter.Box(canvas, new SKRect(left + 90, top + 4, right - 12, floorY - 20), 14, Tint(mood, blanket), 3f);
            Painter.Line(canvas, Palette.Lighter(Tint(mood, blanket), 0.35f), 4, new SKPoint(left + 104, top + 20), new SKPoint(right - 26, top + 20));
        });
        // Insets of 30 clear the 26 wide head board by 4 and the 22 wide foot board by 8.
        return new Surface(left + 30, right - 30, top + 8, depth + 0.1f, "床上的");
    }

    /// <summary>A baby's cot: bars and a rail behind what lies in it, its mattress and posts in front. Returns the mattress.</summary>
    public static Surface Crib(Composer c, float left, float right, float top, float floorY, SKColor colour)
    {
        float mattress = top + 64;
        float back = DepthOf.Ground + floorY - 60;
        c.Block(new SKRect(left - 8, top - 40, right + 8, floorY + 2));
        // The cot is split into two props one depth step apart: the rear rail with its bars here,
        // the mattress, lower bars and posts in the next.
        c.Prop(back, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 6, top, right - 6, top + 14), 7, colour, 3f);
            for (float x = left + 30; x < right - 20; x += 30)
            {
                Painter.Box(canvas, new SKRect(x - 3, top + 12, x + 3, mattress), 3, Palette.Lighter(colour, 0.15f), 2f, false);
            }
        });
        c.Prop(back + 1, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 8, mattress - 8, right - 8, mattress + 12), 8, Palette.Paper, 2.5f);
            Painter.Box(canvas, new SKRect(left, mattress + 10, right, mattress + 30), 7, colour, 3f);
            // Uses the same start, limit and spacing as the rear loop so that upper and lower bars
            // line up. For left 100 and right 280 both draw bars at 130, 160, 190, 220 and 250.
            // Change both loops together.
            for (float x = left + 30; x < right - 20; x += 30)
            {
                Painter.Box(canvas, new SKRect(x - 3, mattress + 28, x + 3, floorY - 22), 3, Palette.Lighter(colour, 0.15f), 2f, false);
            }

            Painter.Box(canvas, new SKRect(left, floorY - 26, right, floorY - 14), 6, colour, 2.5f, false);
            Painter.Box(canvas, new SKRect(left - 8, top - 30, left + 14, floorY), 8, colour, 3f);
            Painter.Box(canvas, new SKRect(right - 14, top - 30, right + 8, floorY), 8, colour, 3f);
            Painter.Circle(canvas, left + 3, top - 32, 10, Palette.Lighter(colour, 0.2f), 2.5f, false);
            Painter.Circle(canvas, right - 3, top - 32, 10, Palette.Lighter(colour, 0.2f), 2.5f, false);
        });
        return new Surface(left + 24, right - 24, mattress - 2, back + 1.5f, "小床上的");
    }

    /// <summary>A bathtub with foam along its rim; things in it float in the water behind its front.</summary>
    public static Surface Bathtub(Composer c, float left, float right, float rim, float floorY, SKColor colour)
    {
        float depth = DepthOf.Ground + floorY - 10;
        c.Block(new SKRect(left, rim - 20, right, floorY + 2));
        // The water is a prop of its own, one depth step below the tub. It reaches from 12 above
        // the rim to 14 below it, so it overlaps the tub, whose outline begins at the rim.
        c.Prop(depth - 1, canvas =>
        {
            Painter.Box(canvas, new SKRect(left + 8, rim - 12, right - 8, rim + 14), 10, new SKColor(0xB8, 0xE4, 0xF4), 2.5f, false);
        });
        c.Prop(depth, canvas =>
        {
            using var tub = new SKPath();
            tub.MoveTo(left, rim);
            tub.LineTo(right, rim);
            // The sides curve in to a base that starts 60 from either end, so the tub has to be
            // wider than 120 or the base line would run backwards.
            tub.CubicTo(right, floorY - 10, right - 40, floorY - 14, right - 60, floorY - 14);
            tub.LineTo(left + 60, floorY - 14);
            tub.CubicTo(left + 40, floorY - 14, left, floorY - 10, left, rim);
            tub.Close();
            Painter.Shape(canvas, tub, colour, 3f);
            Painter.Box(canvas, new SKRect(left - 8, rim - 6, right + 8, rim + 8), 7, Palette.Lighter(colour, 0.2f), 3f, false);
            Painter.Box(canvas, new SKRect(left + 40, floorY - 18, left + 60, floorY), 6, Palette.Yellow, 2.5f, false);
            Painter.Box(canvas, new SKRect(right - 60, floorY - 18, right - 40, floorY), 6, Palette.Yellow, 2.5f, false);
            // Seeded from the left edge, so a tub at the same place gets the same foam each time.
            // Every bubble takes two numbers, height and then radius; an extra draw in between
            // would change the bubbles after it.
            var foam = new Random((int)left);
            for (float x = left + 10; x < right - 10; x += 16)
            {
                Painter.Circle(canvas, x, rim - 6 - (float)(foam.NextDouble() * 8), 9 + (float)(foam.NextDouble() * 5), Palette.White, 1.5f, false);
            }
        });
        return new Surface(left + 30, right - 30, rim + 4, depth + 0.5f, "浴缸里的");
    }

    /// <summary>A rail on the wall from which things hang (towels, coats on hooks); returns the line they hang from.</summary>
    public static Surface Rail(Composer c, float left, float right, float y, bool hooks, string place = "挂着的")
    {
        c.Backdrop(canvas =>
        {
            // With hooks a wooden board is the whole drawing, and the return leaves only the
            // callback. Both kinds yield the same Surface, with things hanging from y itself.
            if (hooks)
            {
                Painter.Box(canvas, new SKRect(left, y - 10, right, y + 8), 4, Palette.Wood, 2.5f);
                return;
            }

            Painter.Box(canvas, new SKRect(left - 6, y - 8, left + 4, y + 8), 3, Palette.Slate, 2f, false);
            Painter.Box(canvas, new SKRect(right - 4, y - 8, right + 6, y + 8), 3, Palette.Slate, 2f, false);
            Painter.Line(canvas, Palette.Outline(Palette.Gray), 7, new SKPoint(left, y), new SKPoint(right, y));
            Painter.Line(canvas, Palette.Gray, 4, new SKPoint(left, y), new SKPoint(right, y));
        });
        return new Surface(left + 10, right - 10, y, DepthOf.Wall + y, place);
    }

    /// <summary>A washbasin on its stand with a mirror above it; returns the basin's rim.</summary>
    public static Surface Basin(Composer c, float cx, float rim, float floorY)
    {
        var mood = c.Mood;
        c.Block(new SKRect(cx - 70, rim - 10, cx + 70, floorY + 2));
        // The mirror belongs to the backdrop and lies above the Block rectangle, which starts at
        // rim - 10. Only stand, bowl and tap are a prop.
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, new SKRect(cx - 56, rim - 150, cx + 56, rim - 40), 30, Palette.Paper, 3f);
            Painter.Box(canvas, new SKRect(cx - 46, rim - 140, cx + 46, rim - 50), 24, Tint(mood, new SKColor(0xD8, 0xF0, 0xFA)), 2f, false);
            Painter.Line(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 5, new SKPoint(cx - 28, rim - 80), new SKPoint(cx - 8, rim - 118));
        });
        c.Prop(DepthOf.Ground + floorY - 30, canvas =>
        {
            Painter.Box(canvas, new SKRect(cx - 16, rim + 20, cx + 16, floorY), 6, Palette.White, 3f);
            using var basin = new SKPath();
            basin.MoveTo(cx - 66, rim);
            basin.LineTo(cx + 66, rim);
            // Control points 40 below the rim make the bowl 30 deep in the middle. The stand
            // starts at rim + 20 and is painted first, so the bowl hides its top.
            basin.CubicTo(cx + 60, rim + 40, cx - 60, rim + 40, cx - 66, rim);
            basin.Close();
            Painter.Shape(canvas, basin, Palette.White, 3f);
            Painter.Box(canvas, new SKRect(cx - 6, rim - 22, cx + 6, rim), 3, Palette.Gray, 2f, false);
            Painter.Box(canvas, new SKRect(cx - 6, rim - 24, cx + 20, rim - 16), 3, Palette.Gray, 2f, false);
        });
        return new Surface(cx - 60, cx + 60, rim + 1, DepthOf.Ground + floorY - 29, "洗手池上的");
    }

    /// <summary>An oval rug on the floor, part of the backdrop.</summary>
    public static void Rug(Composer c, float cx, float cy, float rx, float ry, SKColor colour)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            var tinted = Tint(mood, colour);
            Painter.Oval(canvas, cx, cy, rx, ry, tinted, 3f, false);
            // Both rings are fractions of the radii, slightly flatter than the rug: radii of 200
            // and 50 give a ring of 156 by 37 and an inner one of 100 by 23.
            using var ring = Paths.Oval(cx, cy, rx * 0.78f, ry * 0.74f);
            Painter.Stroke(canvas, ring, Palette.Lighter(tinted, 0.35f), 5);
            using var inner = Paths.Oval(cx, cy, rx * 0.5f, ry * 0.46f);
            Painter.Stroke(canvas, inner, Palette.Lighter(tinted, 0.2f), 4);
        });
    }

    /// <summary>A string of little pennants across the top of a room or a street.</summary>
    public static void Bunting(Composer c, float y, float sag, int seed)
    {
        c.Backdrop(canvas =>
        {
            // Created inside the callback, so the same seed gives the same row of colours on every
            // run of it. Neighbouring flags may draw the same colour.
            var random = new Random(seed);
            SKColor[] colours = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink, Palette.Lavender };
            using var rope = new SKPath();
            rope.MoveTo(0, y);
            // The control point lies twice the sag below the ends because a quadratic curve
            // reaches only halfway to it; the rope then hangs exactly sag lower in the middle.
            rope.QuadTo(Scene.Width / 2f, y + (sag * 2), Scene.Width, y);
            Painter.Stroke(canvas, rope, Palette.InkSoft, 2);
            for (float x = 20; x < Scene.Width - 10; x += 44)
            {
                float t = x / Scene.Width;
                // The height of the rope at x, so that flags sit on it. As the control point is at
                // mid-width, t equals x / Scene.Width. With sag 30, a quarter of the way along
                // gives 4 * 30 * 0.25 * 0.75 = 22.5. Changing the curve means changing this
                // formula.
                float ry = y + (sag * 4 * t * (1 - t));
                using var flag = Paths.Polygon(new SKPoint(x - 14, ry), new SKPoint(x + 14, ry), new SKPoint(x, ry + 28));
                Painter.Shape(canvas, flag, colours[random.Next(colours.Length)], 2f, false);
            }
        });
    }

    /// <summary>A blackboard or whiteboard on the wall with chalk writing, part of the backdrop.</summary>
    public static void Board(Composer c, SKRect rect, SKColor face, Action<SKCanvas, SKRect>? writing = null)
    {
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, SKRect.Inflate(rect, 10, 10), 8, Palette.Wood, 3f);
            Painter.Box(canvas, rect, 4, face, 2.5f, false);
            // Runs after the face is painted and before the tray; null leaves the board blank.
            // There is no clip or Save around it, so the callback must keep inside the rectangle
            // and restore any canvas state it changes.
            writing?.Invoke(canvas, rect);
            Painter.Box(canvas, new SKRect(rect.Left + 20, rect.Bottom + 6, rect.Right - 20, rect.Bottom + 16), 3, Palette.Lighter(Palette.Wood, 0.15f), 2f, false);
        });
    }

    private static void PaperOver(SKCanvas canvas, SKRect area, SKColor wall, Paper paper)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Lighter(wall, 0.28f) };
        switch (paper)
        {
            case Paper.Dots:
                for (float y = area.Top + 22; y < area.Bottom - 10; y += 34)
                {
                    // Shifts every other row by 17, half the spacing. Rows at 22, 56 and 90 give y
                    // / 34 as 0, 1 and 2, hence starts of 16, 33 and 16. This counts on the area
                    // beginning at y 0, as Walls passes it; x likewise starts from fixed values,
                    // not from area.Left.
                    for (float x = (int)(y / 34) % 2 == 0 ? 16 : 33; x < area.Right; x += 34)
                    {
                        canvas.DrawCircle(x, y, 3.5f, paint);
                    }
                }

                break;
            case Paper.Stripes:
                for (float x = 14; x < area.Right; x += 40)
                {
                    canvas.DrawRect(x, area.Top, 14, area.Height, paint);
                }

                break;
            case Paper.Tiles:
                // Tiles are only grout lines in a darker wall colour, 30 apart both ways, starting
                // one tile in from the top and left.
                using (var grout = new SKPaint { IsAntialias = true, Color = Palette.Darker(wall, 0.08f), StrokeWidth = 2, Style = SKPaintStyle.Stroke })
                {
                    for (float y = area.Top + 30; y < area.Bottom; y += 30)
                    {
                        canvas.DrawLine(area.Left, y, area.Right, y, grout);
                    }

                    for (float x = 30; x < area.Right; x += 30)
                    {
                        canvas.DrawLine(x, area.Top, x, area.Bottom, grout);
                    }
                }

                break;
        }
    }

    private static void LayFloor(SKCanvas canvas, float top, SKColor floor, Floor laid)
    {
        using var line = new SKPaint { IsAntialias = true, Color = Palette.Darker(floor, 0.1f), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        switch (laid)
        {
            case Floor.Boards:
                int row = 0;
                // Boards widen towards the viewer. The step uses row before it is increased, so
                // lines fall at top + 16, 36, 58 and 82.
                for (float y = top + 16; y < Scene.Height; y += 20 + (row * 2), row++)
                {
                    canvas.DrawLine(0, y, Scene.Width, y, line);
                    // Staggers the joints between rows: the first one is at 60, 177, 84 and 151
                    // for rows 0 to 3, then one every 190.
                    for (float x = (row % 2 == 0 ? 60 : 140) + (row * 37 % 50); x < Scene.Width; x += 190)
                    {
                        // From row 1 on, y - 18 - 2 * row is exactly the line above, so a joint
                        // spans its own board and stops 2 short of the lower line. Row 2 at top +
                        // 58 starts its joints at top + 36.
                        canvas.DrawLine(x, y - 20 - (row * 2) + 2, x, y - 2, line);
                    }
                }

                break;
            case Floor.Tiles:
                for (float y = top + 20; y < Scene.Height; y += 28)
                {
                    canvas.DrawLine(0, y, Scene.Width, y, line);
                }

                // Fakes perspective: each line ends at x on the bottom edge and at 0.55 of its
                // distance from the centre at the wall, so a spacing of 70 shrinks to 38.5.
                // Starting 400 outside the picture supplies slanted lines for the sides too.
                for (float x = -400; x < Scene.Width + 400; x += 70)
                {
                    canvas.DrawLine(Scene.Width / 2f + ((x - (Scene.Width / 2f)) * 0.55f), top, x, Scene.Height, line);
                }

                break;
            case Floor.Carpet:
                using (var fleck = new SKPaint { IsAntialias = true, Color = Palette.Lighter(floor, 0.12f) })
                {
                    // Seeding with the floor line makes the 160 flecks fall in the same places
                    // whenever top is the same.
                    var random = new Random((int)top);
                    for (int i = 0; i < 160; i++)
                    {
                        canvas.DrawCircle((float)(random.NextDouble() * Scene.Width), top + (float)(random.NextDouble() * (Scene.Height - top)), 1.6f, fleck);
                    }
                }

                break;
        }
    }

    private static void Curtain(SKCanvas canvas, float x, float top, float bottom, float width, SKColor colour, bool right)
    {
        // Mirrors the shape about x: every sideways offset is multiplied by the sign, so one
        // outline serves both curtains. The side towards the window is always the minus side in
        // the formulas.
        float sign = right ? 1 : -1;
        using var path = new SKPath();
        path.MoveTo(x - (sign * width * 0.5f), top);
        path.LineTo(x + (sign * width * 0.5f), top);
        path.CubicTo(x + (sign * width * 0.1f), top + ((bottom - top) * 0.5f), x + (sign * width * 0.7f), bottom - 30, x + (sign * width * 0.55f), bottom);
        path.LineTo(x - (sign * width * 0.6f), bottom);
        path.CubicTo(x - (sign * width * 0.4f), bottom - 40, x - (sign * width * 0.8f), top + 60, x - (sign * width * 0.5f), top);
        path.Close();
        Painter.Shape(canvas, path, colour, 3f);
        Painter.Line(canvas, Palette.Lighter(colour, 0.3f), 3, new SKPoint(x, top + 10), new SKPoint(x + (sign * 6), bottom - 14));
    }
}
