using System.Numerics;
using Raylib_cs;
using Sprout.Engine.Core;

namespace Sprout.Engine.Raylib;

/// <summary>
/// How the reference canvas sits in the window: scaled uniformly to fit, centred, with bars on the
/// other sides. The bars are whole pixels so that text baked at screen size lands on pixel boundaries.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int screenWidth, int screenHeight)
    {
        int width = Math.Max(1, screenWidth);
        int height = Math.Max(1, screenHeight);
        float scale = Math.Min(width / Canvas.Width, height / Canvas.Height);
        var offset = new Vector2(Bar(width, Canvas.Width * scale), Bar(height, Canvas.Height * scale));
        return new Letterbox(scale, offset);
    }

    /// <summary>The smallest window whose letterbox draws a text of a canvas size at least some screen pixels tall.</summary>
    public static (int Width, int Height) SmallestWindowFor(float textSize, float pixels)
    {
        double scale = (double)pixels / textSize;
        return (Whole(Canvas.Width * scale), Whole(Canvas.Height * scale));
    }

    /// <summary>Rounds a side up to whole pixels, but not for the last bits of a product that is whole already.</summary>
    private static int Whole(double side) => (int)Math.Ceiling(side - 1e-6);

    /// <summary>The bar before the canvas along one side; the canvas may overshoot the window by a rounding error.</summary>
    private static float Bar(int window, float canvas) => Math.Max(0, MathF.Floor(((window - canvas) / 2) + 0.01f));

    /// <summary>The camera that draws canvas coordinates into the window.</summary>
    public Camera2D Camera => new(Offset, Vector2.Zero, 0, Scale);

    /// <summary>
    /// Where copies of a picture the canvas's size lie, in canvas units, to fill the bars of a window
    /// of that size: in a row (or a column) with the canvas, each one mirrored against its neighbour,
    /// so that where two meet the same pixels face each other and the picture carries on unbroken.
    /// A bar thinner than half a pixel gets none, and a window the canvas fills (no bar before it) none at all.
    /// </summary>
    public IReadOnlyList<BarTile> BarTiles(int screenWidth, int screenHeight)
    {
        if (Offset == Vector2.Zero)
        {
            return [];
        }

        float halfPixel = 0.5f / Scale;
        var from = ToCanvas(Vector2.Zero);
        var to = ToCanvas(new Vector2(screenWidth, screenHeight));
        var tiles = new List<BarTile>();
        for (int row = Cell(from.Y + halfPixel, Canvas.Height); row <= Cell(to.Y - halfPixel, Canvas.Height); row++)
        {
            for (int column = Cell(from.X + halfPixel, Canvas.Width); column <= Cell(to.X - halfPixel, Canvas.Width); column++)
            {
                if (row != 0 || column != 0)
                {
                    var place = new RectF(column * Canvas.Width, row * Canvas.Height, Canvas.Width, Canvas.Height);
                    tiles.Add(new BarTile(place, column % 2 != 0, row % 2 != 0));
                }
            }
        }

        return tiles;
    }

    private static int Cell(float at, float size) => (int)MathF.Floor(at / size);

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public Vector2 ToScreen(Vector2 canvasPoint) => (canvasPoint * Scale) + Offset;

    /// <summary>A canvas rectangle as whole screen pixels, for scissor clipping, which ignores the camera.</summary>
    public (int X, int Y, int Width, int Height) ToScreenPixels(RectF rect)
    {
        var topLeft = ToScreen(new Vector2(rect.X, rect.Y));
        var bottomRight = ToScreen(new Vector2(rect.Right, rect.Bottom));
        int x = (int)MathF.Round(topLeft.X);
        int y = (int)MathF.Round(topLeft.Y);
        return (x, y, Math.Max(0, (int)MathF.Round(bottomRight.X) - x), Math.Max(0, (int)MathF.Round(bottomRight.Y) - y));
    }
}

/// <summary>One copy of the backdrop in the bars: where it lies in canvas units, and whether it is mirrored left to right or top to bottom.</summary>
public readonly record struct BarTile(RectF Place, bool MirroredAcross, bool MirroredDown);
