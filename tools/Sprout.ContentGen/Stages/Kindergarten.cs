/*
 * Paints the kindergarten room back to front at fixed canvas coordinates: shell and rug, window
 * and bunting, easel and table, then the small things on the table and the mat. Draw is the entry
 * point, and later calls cover earlier ones. Playground runs inside Furniture.Window, clipped to
 * the glass, and uses the same canvas coordinates as the room rather than ones relative to the
 * window.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The kindergarten: the playground's slide and swing through the window above the child, bunting across
/// the wall, an easel with a child's painting, the crayon table and a toy train on the mat.
/// </summary>
public static class Kindergarten
{
    /// <summary>
    /// The shared ground line for the easel's front legs and the table's legs.
    /// </summary>
    private const float StandY = Room.FloorY + 30;

    public static void Draw(SKCanvas canvas)
    {
        Room.Shell(canvas, new SKColor(0xFF, 0xEC, 0xC8), WallPrint.Dots, new SKColor(0xC8, 0xE6, 0xB4), tiles: true);
        Room.Rug(canvas, 430, 905, 320, 105, Palette.Sky);
        Furniture.Window(canvas, new SKRect(34, 326, 328, 486), new SKColor(0xA8, 0xD8, 0xF4), new SKColor(0xE4, 0xF4, 0xD8), Playground);
        Bunting(canvas, 352, 724, 476, 26);
        Easel(canvas, 640, StandY);
        Furniture.Table(canvas, 384, 560, 732, StandY, Palette.Orange);
        Furniture.Motif(canvas, "crayons", 424, 680, 72);
        PaperSheet(canvas, 494, 704);
        Furniture.Motif(canvas, "cup", 538, 690, 46, Palette.Sky);
        Furniture.Motif(canvas, "abcblocks", 338, 812, 84);
        Furniture.Motif(canvas, "train", 500, 832, 96);
        Furniture.Motif(canvas, "ball", 662, 846, 56, Palette.Yellow);
    }

    /// <summary>A string of little triangle flags hanging in a swag from (x0, y) to (x1, y).</summary>
    private static void Bunting(SKCanvas canvas, float x0, float x1, float y, float sag)
    {
        SKColor[] colours = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink, Palette.Lavender };
        // Height of the rope at x, as a parabola that is 0 at both ends and deepest in the middle.
        // With y 476 and sag 26, t = 0.5 gives 476 + 4 * 26 * 0.25 = 502. Rope and flags both use
        // it, so the flags stay on the rope. x0 and x1 must differ, as their distance is the
        // divisor.
        float Sag(float x)
        {
            float t = (x - x0) / (x1 - x0);
            return y + (4 * sag * t * (1 - t));
        }

        using (var rope = new SKPath())
        {
            rope.MoveTo(x0, y);
            for (float x = x0; x <= x1; x += 8)
            {
                rope.LineTo(x, Sag(x));
            }

            Painter.Stroke(canvas, rope, Palette.InkSoft, 3);
        }

        int i = 0;
        // From 352 to 724 this gives seven flags, at x 376 to 688. They are 36 wide and 52 apart,
        // which leaves gaps of 16, and the seventh starts the six colours again.
        for (float x = x0 + 24; x < x1 - 16; x += 52)
        {
            float top = Sag(x);
            using var flag = Paths.Polygon(new SKPoint(x - 18, top), new SKPoint(x + 18, top), new SKPoint(x, top + 38));
            Painter.Shape(canvas, flag, colours[i++ % colours.Length], 2.5f, false);
        }
    }

    private static void Playground(SKCanvas canvas)
    {
        Scenery.Cloud(canvas, 104, 366, 100, 0xE8);
        Scenery.Sun(canvas, 286, 358, 18);
        // Reaches past both sides of the glass, which spans 34 to 328, so the clip hides the
        // hill's ends.
        Scenery.Hill(canvas, 20, 340, 486, new SKColor(0xB4, 0xDE, 0x98), 446, 436, 442, 432);
        Scenery.Tree(canvas, 66, 462, 110, new SKColor(0x7C, 0xC4, 0x6E));
        Furniture.Motif(canvas, "slide", 150, 420, 104);
        Furniture.Motif(canvas, "swing", 262, 424, 96);
    }

    /// <summary>An easel whose board shows a child's painting of a house under the sun.</summary>
    private static void Easel(SKCanvas canvas, float cx, float floorY)
    {
        var wood = Palette.Wood;
        Painter.GroundShadow(canvas, cx, floorY, 70, 8);
        // Each leg is drawn twice, 12 wide in the outline colour and then 8 wide in wood, which
        // leaves a rim of 2 on either side. The middle leg comes first and stops 40 higher than
        // the others, so it reads as the one standing behind.
        Painter.Line(canvas, Palette.Outline(wood), 12, new SKPoint(cx, 540), new SKPoint(cx + 4, floorY - 40));
        Painter.Line(canvas, wood, 8, new SKPoint(cx, 540), new SKPoint(cx + 4, floorY - 40));
        foreach (int side in new[] { -1, 1 })
        {
            Painter.Line(canvas, Palette.Outline(wood), 12, new SKPoint(cx, 540), new SKPoint(cx + (side * 56), floorY));
            Painter.Line(canvas, wood, 8, new SKPoint(cx, 540), new SKPoint(cx + (side * 56), floorY));
        }

        // The board's height on the canvas is fixed; floorY moves the shadow and the legs' feet
        // but not the board. The ledge further down starts at this bottom edge, 684, so the two
        // must move together.
        var board = new SKRect(cx - 66, 560, cx + 66, 684);
        Painter.Box(canvas, board, 6, Palette.Paper, 3f);
        Scenery.Sun(canvas, board.Right - 26, board.Top + 24, 11);
        Painter.FlatBox(canvas, new SKRect(board.Left + 6, board.Bottom - 26, board.Right - 6, board.Bottom - 6), 4, Palette.Green);
        Painter.Box(canvas, new SKRect(board.Left + 24, board.Top + 56, board.Left + 70, board.Bottom - 22), 3, Palette.Pink, 2f, false);
        // The apex at 47 is the middle of the walls, which run from 24 to 70, and the eaves stand
        // out 6 on either side. Painted after the walls to cover their top edge.
        using (var roof = Paths.Polygon(new SKPoint(board.Left + 18, board.Top + 58), new SKPoint(board.Left + 47, board.Top + 30), new SKPoint(board.Left + 76, board.Top + 58)))
        {
            Painter.Shape(canvas, roof, Palette.Red, 2f, false);
        }

        Painter.FlatBox(canvas, new SKRect(board.Left + 40, board.Top + 80, board.Left + 54, board.Bottom - 22), 2, Palette.Brown);
        Scenery.Flower(canvas, board.Right - 34, board.Bottom - 42, 8, Palette.Coral);
        Painter.Box(canvas, new SKRect(cx - 76, 684, cx + 76, 698), 5, Palette.Darker(wood, 0.08f), 3f);
        Furniture.Motif(canvas, "palette", cx + 40, 676, 52);
    }

    /// <summary>A sheet of paper with a crayon sun on it, lying on the table.</summary>
    private static void PaperSheet(SKCanvas canvas, float cx, float bottomY)
    {
        // The far edge is shifted 8 to the right and raised 16, so the sheet seems to lie flat.
        // That puts its middle at cx + 2 and bottomY - 8, where the flattened sun goes.
        using var sheet = Paths.Polygon(new SKPoint(cx - 34, bottomY), new SKPoint(cx + 30, bottomY), new SKPoint(cx + 38, bottomY - 16), new SKPoint(cx - 26, bottomY - 16));
        Painter.Shape(canvas, sheet, Palette.White, 2f, false);
        Painter.Oval(canvas, cx + 2, bottomY - 8, 9, 5, Palette.Yellow, 1.5f, false);
    }
}
