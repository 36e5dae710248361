/*
 * Paints the static school-yard background for one stage, working from back to front so that each
 * layer hides the parts of earlier ones it overlaps. Draw is the entry point: it lays down sky and
 * hills, then calls School and FlagPole, and only afterwards paints the ground, fence, track and
 * props over their feet. Nothing is kept between calls. Coordinates are picture units within
 * Room.Width by Room.Height, and the child is not drawn here.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The primary school's yard: the school with its clock, name board and bell tower beside the child, the
/// flag up its pole, trees, the fence and the running track.
/// </summary>
public static class PrimarySchool
{
    /// <summary>
    /// The line where sky meets yard, 6 above Room.FloorY. The track, flowers, football and
    /// backpack use fixed heights instead, so they stay put if this value changes.
    /// </summary>
    private const float GroundY = 764;

    public static void Draw(SKCanvas canvas, Lettering lettering)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, Room.Width, GroundY), new SKColor(0x9C, 0xD4, 0xF4), new SKColor(0xE8, 0xF6, 0xFA));
        Scenery.Sun(canvas, 262, 384, 36);
        Scenery.Cloud(canvas, 120, 360, 130, 0xE8);
        Scenery.Cloud(canvas, 610, 250, 150, 0xC0);
        Scenery.Hill(canvas, 0, Room.Width, GroundY + 40, new SKColor(0xBC, 0xE0, 0xB0), 700, 672, 690, 664, 686);
        School(canvas, lettering, 526, GroundY);
        FlagPole(canvas, 56, GroundY + 10);
        // Has to follow the hill, school and pole, whose lower edges reach y 804, 770 and 774;
        // this fill starts at 764 and gives them one clean ground line.
        Painter.VerticalGradient(canvas, new SKRect(0, GroundY, Room.Width, Room.Height), new SKColor(0xF2, 0xCC, 0xA0), new SKColor(0xE2, 0xB2, 0x84));
        Painter.FlatBox(canvas, new SKRect(0, GroundY - 6, Room.Width, GroundY + 12), 0, new SKColor(0x9E, 0xD4, 0x8A));
        foreach (float x in new[] { 352, 700 })
        {
            Furniture.Motif(canvas, "bush", x, GroundY - 20, 74);
        }

        Scenery.Fence(canvas, 330, Room.Width, GroundY + 12, 44, Palette.Paper);
        // Both ovals share the centre (360, 1010). The inner one is inset 60 at the sides and 50
        // at top and bottom, and the ground shows through the partly transparent white.
        using (var lane = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xB0), StrokeWidth = 6, Style = SKPaintStyle.Stroke })
        {
            canvas.DrawOval(new SKRect(40, 800, 680, 1220), lane);
            canvas.DrawOval(new SKRect(100, 850, 620, 1170), lane);
        }

        Scenery.Flower(canvas, 380, 790, 9, Palette.Pink);
        Scenery.Flower(canvas, 700, 792, 8, Palette.Yellow);
        Furniture.Motif(canvas, "football", 350, 834, 60);
        Furniture.Motif(canvas, "backpack", 656, 826, 72, Palette.Coral);
    }

    /// <summary>The school: two wings of classrooms and a middle block with the name board, the door, the clock and a bell tower.</summary>
    private static void School(SKCanvas canvas, Lettering lettering, float cx, float groundY)
    {
        var wall = Palette.Butter;
        var roof = Palette.Coral;
        // Tops are fixed heights while the feet follow groundY, so a new groundY stretches the
        // walls. At 764 the wings stand 174 tall and the middle block 228.
        const float wingTop = 590;
        const float middleTop = 536;
        // With cx at 526 the wall spans x 316 to 736, so its right end runs off the 720-wide
        // picture.
        Painter.Box(canvas, new SKRect(cx - 210, wingTop, cx + 210, groundY), 8, wall, 4f);
        Painter.Box(canvas, new SKRect(cx - 222, wingTop - 18, cx + 222, wingTop + 6), 7, roof, 3.5f);
        foreach (float x in new[] { cx - 176, cx - 118, cx + 118, cx + 176 })
        {
            Scenery.Window(canvas, x, wingTop + 52, 40, Palette.Sky);
            Scenery.Window(canvas, x, wingTop + 124, 40, Palette.Sky);
        }

        // Drawn after the wings so that it covers the centre of their wall and roof.
        var middle = new SKRect(cx - 74, middleTop, cx + 74, groundY);
        Painter.Box(canvas, middle, 8, Palette.Lighter(wall, 0.3f), 4f);
        using (var gable = Paths.Rounded(Paths.Polygon(new SKPoint(cx - 92, middleTop + 8), new SKPoint(cx, middleTop - 64), new SKPoint(cx + 92, middleTop + 8)), 8))
        {
            Painter.Shape(canvas, gable, roof, 3.5f);
        }

        Furniture.Clock(canvas, cx, middleTop - 12, 20);
        var board = new SKRect(cx - 66, middleTop + 22, cx + 66, middleTop + 64);
        Painter.Box(canvas, board, 6, Palette.Red, 3f, false);
        lettering.Centered(canvas, "阳光小学", board.MidX, board.MidY, 26, Palette.Butter);
        Painter.Box(canvas, new SKRect(cx - 40, groundY - 108, cx + 40, groundY), 12, Palette.Wood, 3.5f);
        Painter.Line(canvas, Palette.Outline(Palette.Wood), 3, new SKPoint(cx, groundY - 102), new SKPoint(cx, groundY));
        Painter.Box(canvas, new SKRect(cx - 56, groundY - 8, cx + 56, groundY + 6), 3, Palette.Gray, 2.5f, false);
    }

    /// <summary>A tall flag pole with a red flag at its top.</summary>
    private static void FlagPole(SKCanvas canvas, float x, float groundY)
    {
        const float top = 330;
        Painter.Box(canvas, new SKRect(x - 22, groundY - 16, x + 22, groundY), 4, Palette.Gray, 2.5f);
        Painter.Line(canvas, Palette.Outline(Palette.Gray), 8, new SKPoint(x, groundY - 14), new SKPoint(x, top));
        // The narrower light stroke over the 8-wide dark one leaves a 2-wide outline on each side.
        Painter.Line(canvas, Palette.Snow, 4, new SKPoint(x, groundY - 14), new SKPoint(x, top));
        Painter.FlatCircle(canvas, x, top - 4, 6, Palette.Yellow);
        using var flag = new SKPath();
        flag.MoveTo(x + 3, top + 4);
        flag.CubicTo(x + 30, top - 8, x + 52, top + 16, x + 86, top + 4);
        flag.LineTo(x + 86, top + 58);
        // Retraces the top edge backwards, 54 lower at every point, so both edges ripple alike and
        // the cloth keeps an even height.
        flag.CubicTo(x + 52, top + 70, x + 30, top + 46, x + 3, top + 58);
        flag.Close();
        Painter.Shape(canvas, flag, Palette.Red, 2.5f, false);
    }
}
