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

    /// <summary>The bar before the canvas along one side; the canvas may overshoot the window by a rounding error.</summary>
    private static float Bar(int window, float canvas) => Math.Max(0, MathF.Floor(((window - canvas) / 2) + 0.01f));

    /// <summary>The camera that draws canvas coordinates into the window.</summary>
    public Camera2D Camera => new(Offset, Vector2.Zero, 0, Scale);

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
