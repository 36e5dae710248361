using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Stages;

/// <summary>The wall's little repeated print.</summary>
public enum WallPrint
{
    Stars,
    Dots,
    Stripes,
}

/// <summary>
/// The shell of a stage background and where the main screen leaves it in view. The top bar, the name
/// card, the stress gauge and the expectation card cover the top of the screen, the attribute panel and
/// the menu its lower part, and the child stands on the left. So each room tells its story on the wall
/// right of the child (x 372 to 712, from the expectation card's foot at y 462 down to the attribute
/// panel at y 862), on the wall above the child's head (from y 312, under the stress gauge) and on the
/// floor strip above the attribute panel; the top of the screen stays a quiet wall, and nothing reaches
/// up into the top bar.
/// </summary>
public static class Room
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Where the wall meets the floor: high enough that a strip of floor shows under the child's feet.</summary>
    public const float FloorY = 770;

    /// <summary>A wall with its print, the skirting board and a floor of boards or tiles.</summary>
    public static void Shell(SKCanvas canvas, SKColor wall, WallPrint print, SKColor floor, bool tiles = false)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, Width, FloorY), Palette.Lighter(wall, 0.2f), wall);
        Print(canvas, wall, print);
        Painter.VerticalGradient(canvas, new SKRect(0, FloorY, Width, Height), Palette.Lighter(floor, 0.06f), Palette.Darker(floor, 0.1f));
        using (var seams = new SKPaint { IsAntialias = true, Color = Palette.Darker(floor, 0.09f), StrokeWidth = 3 })
        {
            for (float y = FloorY + 44; y < Height; y += 64)
            {
                canvas.DrawLine(0, y, Width, y, seams);
            }

            if (tiles)
            {
                // Tile joints fan out from a point far above, so the floor lies flat behind the child.
                for (float x = -400; x <= Width + 400; x += 120)
                {
                    canvas.DrawLine(360 + ((x - 360) * 0.55f), FloorY, x, Height, seams);
                }
            }
        }

        Painter.Box(canvas, new SKRect(-10, FloorY - 18, Width + 10, FloorY + 4), 4, Palette.Lighter(Palette.Wood, 0.25f), 3f, false);
    }

    private static void Print(SKCanvas canvas, SKColor wall, WallPrint print)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Lighter(wall, 0.35f) };
        if (print == WallPrint.Stripes)
        {
            for (float x = 0; x < Width; x += 72)
            {
                canvas.DrawRect(new SKRect(x, 0, x + 30, FloorY), paint);
            }

            return;
        }

        for (float y = 40; y < FloorY - 30; y += 64)
        {
            for (float x = ((int)(y / 64) % 2 == 0) ? 32 : 64; x < Width; x += 64)
            {
                if (print == WallPrint.Dots)
                {
                    canvas.DrawCircle(x, y, 5, paint);
                }
                else
                {
                    using var star = Paths.Star(x, y, 8, 5, 0.5f);
                    canvas.DrawPath(star, paint);
                }
            }
        }
    }

    /// <summary>An oval rug with two rings, seen from above and in front.</summary>
    public static void Rug(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor colour)
    {
        Painter.Oval(canvas, cx, cy, rx, ry, colour, 4f, false);
        Painter.Oval(canvas, cx, cy, rx * 0.74f, ry * 0.74f, Palette.Lighter(colour, 0.35f), 3f, false);
        Painter.Oval(canvas, cx, cy, rx * 0.45f, ry * 0.45f, colour, 3f, false);
    }
}
