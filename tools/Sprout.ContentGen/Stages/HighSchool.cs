/*
 * Paints the high-school room back to front at fixed canvas coordinates: shell and rug, the pieces
 * on the wall, then the table and what stands on and beside it. Draw is the entry point, and the
 * order of its calls decides what covers what. City is handed to Furniture.Window, which runs it
 * clipped to the glass, while Pinboard and Countdown place their details from the rectangle they
 * are given.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The high-school student's desk at dusk: the days left to the entrance exam on the wall, the city's
/// sunset through the window, the lamp and the tower of books, and a pinboard above the child's head.
/// </summary>
public static class HighSchool
{
    /// <summary>
    /// The line the table's legs reach, 40 below Room.FloorY.
    /// </summary>
    private const float StandY = Room.FloorY + 40;

    public static void Draw(SKCanvas canvas, Lettering lettering)
    {
        Room.Shell(canvas, new SKColor(0xEC, 0xE4, 0xF6), WallPrint.Stripes, new SKColor(0xD8, 0xBC, 0x98));
        Room.Rug(canvas, 430, 910, 300, 95, Palette.Lavender);
        Pinboard(canvas, new SKRect(30, 330, 250, 424));
        Countdown(canvas, lettering, new SKRect(388, 484, 484, 604));
        // City repeats this rectangle's left edge 514 and bottom 624 as plain numbers, so moving
        // the window means changing both.
        Furniture.Window(canvas, new SKRect(514, 486, 698, 624), new SKColor(0xF4, 0xB0, 0x98), new SKColor(0xFF, 0xE2, 0xB0), City);
        Furniture.Table(canvas, 380, 716, 720, StandY, Palette.Wood);
        Furniture.Motif(canvas, "lamp", 420, 650, 104, Palette.Butter);
        // BookPile stacks from the last colour up, so orange lies at the bottom and blue on top.
        // Six books of 20 reach from y 696 up to 576, in front of the window.
        Furniture.BookPile(canvas, 650, 696, 92, Palette.Blue, Palette.Coral, Palette.Mint, Palette.Yellow, Palette.Lavender, Palette.Orange);
        Furniture.Motif(canvas, "book", 530, 680, 70);
        Furniture.Motif(canvas, "cup", 586, 680, 42, Palette.Sky);
        Furniture.Motif(canvas, "backpack", 330, 826, 74, Palette.Navy);
    }

    private static void City(SKCanvas canvas)
    {
        Scenery.Sun(canvas, 650, 580, 22);
        SKColor[] towers = { new(0xC8, 0x9C, 0xB8), new(0xB4, 0x8C, 0xB0), new(0xD4, 0xA8, 0xC0) };
        for (int i = 0; i < 5; i++)
        {
            float x = 514 + (i * 40);
            // The remainder gives uneven but repeatable heights: 50, 79, 108, 77 and 106. The last
            // tower ends at x 708, and the window's clip cuts it at 698.
            float h = 50 + ((i * 29) % 60);
            Painter.FlatBox(canvas, new SKRect(x, 624 - h, x + 34, 624), 3, towers[i % 3]);
        }
    }

    /// <summary>A tear-off calendar counting down the days to the entrance exam.</summary>
    private static void Countdown(SKCanvas canvas, Lettering lettering, SKRect page)
    {
        Painter.Box(canvas, page, 8, Palette.Paper, 3f);
        // Has the page's width and corner radius, so the red strip's upper corners follow the
        // page's.
        var header = new SKRect(page.Left, page.Top, page.Right, page.Top + 34);
        using (var top = Paths.RoundRect(header, 8))
        {
            Painter.Flat(canvas, top, Palette.Red);
        }

        lettering.Centered(canvas, "高考", header.MidX, header.MidY, 22, Palette.White);
        // The number is fixed text; no date is read, so the picture comes out the same on any day.
        lettering.Centered(canvas, "100", page.MidX, page.MidY + 12, 40, Palette.Red);
        lettering.Centered(canvas, "天", page.MidX, page.Bottom - 16, 18, Palette.InkSoft, bold: false);
        foreach (float x in new[] { page.Left + 24, page.Right - 24 })
        {
            Painter.FlatCircle(canvas, x, page.Top + 2, 5, Palette.Slate);
        }
    }

    /// <summary>A cork board with notes, a photo and a pennant pinned to it.</summary>
    private static void Pinboard(SKCanvas canvas, SKRect board)
    {
        Painter.Box(canvas, SKRect.Inflate(board, 8, 8), 6, Palette.Wood, 3f);
        Painter.FlatBox(canvas, board, 3, new SKColor(0xE8, 0xC8, 0x98));
        var notes = new (SKRect Rect, SKColor Colour, float Angle)[]
        {
            (new SKRect(board.Left + 14, board.Top + 12, board.Left + 62, board.Top + 60), Palette.Butter, -6),
            (new SKRect(board.Left + 74, board.Top + 18, board.Left + 126, board.Top + 78), Palette.White, 4),
            (new SKRect(board.Left + 140, board.Top + 10, board.Left + 184, board.Top + 54), Palette.Pink, 8),
        };
        foreach (var (rect, colour, angle) in notes)
        {
            // Turns the note and its pin together about the note's centre. Without the Restore the
            // angles would add up over the notes and tilt what is drawn later.
            canvas.Save();
            canvas.RotateDegrees(angle, rect.MidX, rect.MidY);
            Painter.Box(canvas, rect, 3, colour, 2f);
            Painter.FlatCircle(canvas, rect.MidX, rect.Top + 6, 4, Palette.Red);
            canvas.Restore();
        }

        // The writing lies on the first note but is drawn unrotated, so its lines slope up by hand
        // to suit the note's lean. The sun below sits on the second note in the same way; moving a
        // note means moving these too.
        Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(board.Left + 22, board.Top + 36), new SKPoint(board.Left + 54, board.Top + 34));
        Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(board.Left + 22, board.Top + 46), new SKPoint(board.Left + 46, board.Top + 45));
        Scenery.Sun(canvas, board.Left + 100, board.Top + 44, 9);
        // The tip is measured from the board's right edge and the rest from its left, so a wider
        // board gets a longer pennant.
        using var pennant = Paths.Polygon(new SKPoint(board.Left + 136, board.Top + 62), new SKPoint(board.Right - 6, board.Top + 72), new SKPoint(board.Left + 136, board.Top + 84));
        Painter.Shape(canvas, pennant, Palette.Blue, 2f, false);
    }
}
