using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The middle-school classroom: the blackboard with its geometry beside the child, a pupil's desk with
/// books in front of it, the window and the clock above the child's head.
/// </summary>
public static class MiddleSchool
{
    private const float StandY = Room.FloorY + 40;

    public static void Draw(SKCanvas canvas)
    {
        Room.Shell(canvas, new SKColor(0xE2, 0xF0, 0xEA), WallPrint.Stripes, new SKColor(0xE6, 0xD2, 0xB4), tiles: true);
        Furniture.Window(canvas, new SKRect(34, 330, 214, 436), new SKColor(0xA8, 0xD8, 0xF4), new SKColor(0xEC, 0xF6, 0xF0), Trees);
        Furniture.Clock(canvas, 290, 378, 40);
        Blackboard(canvas, new SKRect(392, 480, 704, 640));
        Desk(canvas, 416, 664, 712, StandY);
        Furniture.BookPile(canvas, 474, 696, 84, Palette.Blue, Palette.Coral, Palette.Yellow);
        Furniture.Motif(canvas, "notebook", 560, 670, 56);
        Furniture.Motif(canvas, "pencil", 616, 682, 50, angle: 60);
        Furniture.Motif(canvas, "backpack", 330, 822, 78, Palette.Coral);
    }

    /// <summary>A pupil's desk: its top, the box beneath it for books, and two legs on <paramref name="floorY"/>.</summary>
    private static void Desk(SKCanvas canvas, float left, float right, float topY, float floorY)
    {
        var wood = Palette.Wood;
        Furniture.Table(canvas, left, right, topY, floorY, wood);
        Painter.Box(canvas, new SKRect(left + 10, topY + 4, right - 10, topY + 40), 5, Palette.Lighter(wood, 0.25f), 3f, false);
        Painter.FlatBox(canvas, new SKRect(left + 22, topY + 12, right - 22, topY + 32), 3, Palette.Darker(wood, 0.25f));
        Painter.FlatBox(canvas, new SKRect(left + 40, topY + 18, left + 70, topY + 32), 2, Palette.Blue);
        Painter.FlatBox(canvas, new SKRect(left + 74, topY + 16, left + 98, topY + 32), 2, Palette.Coral);
    }

    private static void Trees(SKCanvas canvas)
    {
        Scenery.Cloud(canvas, 160, 358, 70, 0xE8);
        Scenery.Hill(canvas, 34, 214, 436, new SKColor(0xB4, 0xDE, 0x98), 420, 410, 416);
        Scenery.Tree(canvas, 74, 436, 84, new SKColor(0x7C, 0xC4, 0x6E));
        Scenery.Tree(canvas, 180, 438, 70, new SKColor(0x6F, 0xBB, 0x66));
    }

    /// <summary>A green board in a wooden frame with a right triangle, a circle and a curve in chalk, and the chalk tray.</summary>
    private static void Blackboard(SKCanvas canvas, SKRect board)
    {
        Painter.Box(canvas, SKRect.Inflate(board, 12, 12), 10, Palette.Wood, 4f);
        Painter.Box(canvas, board, 5, new SKColor(0x4E, 0x7A, 0x62), 3f, false);
        using (var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD8), StrokeWidth = 4, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round })
        {
            float left = board.Left + 22;
            float bottom = board.Bottom - 34;
            using (var triangle = Paths.Polygon(new SKPoint(left, bottom), new SKPoint(left + 84, bottom), new SKPoint(left, bottom - 96)))
            {
                canvas.DrawPath(triangle, chalk);
            }

            canvas.DrawRect(new SKRect(left, bottom - 14, left + 14, bottom), chalk);

            // Axes with a parabola through their origin.
            float ox = board.MidX + 4;
            float oy = bottom - 20;
            canvas.DrawLine(ox - 48, oy, ox + 48, oy, chalk);
            canvas.DrawLine(ox, oy + 16, ox, board.Top + 22, chalk);
            canvas.DrawLine(ox + 48, oy, ox + 40, oy - 6, chalk);
            canvas.DrawLine(ox, board.Top + 22, ox - 6, board.Top + 30, chalk);
            using (var curve = new SKPath())
            {
                // The control point below the origin puts the curve's lowest point on it.
                float rim = board.Top + 34;
                curve.MoveTo(ox - 40, rim);
                curve.QuadTo(ox, (2 * oy) - rim, ox + 40, rim);
                canvas.DrawPath(curve, chalk);
            }

            float cx = board.Right - 62;
            float cy = board.MidY - 4;
            canvas.DrawCircle(cx, cy, 42, chalk);
            canvas.DrawLine(cx, cy, cx + 42, cy, chalk);
        }

        Painter.Box(canvas, new SKRect(board.Left - 6, board.Bottom + 10, board.Right + 6, board.Bottom + 22), 4, Palette.Darker(Palette.Wood, 0.1f), 3f);
        Painter.Box(canvas, new SKRect(board.Left + 40, board.Bottom + 2, board.Left + 76, board.Bottom + 12), 3, Palette.Blue, 2f, false);
        Painter.FlatBox(canvas, new SKRect(board.Right - 70, board.Bottom + 5, board.Right - 46, board.Bottom + 11), 3, Palette.White);
        Painter.FlatBox(canvas, new SKRect(board.Right - 40, board.Bottom + 5, board.Right - 22, board.Bottom + 11), 3, Palette.Yellow);
    }
}
