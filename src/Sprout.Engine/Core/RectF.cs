using System.Numerics;

namespace Sprout.Engine.Core;

/// <summary>A rectangle on the canvas, measured from the top-left corner with y downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>Whether the two share some area; rectangles that only touch do not.</summary>
    public bool Overlaps(RectF other) => X < other.Right && Right > other.X && Y < other.Bottom && Bottom > other.Y;

    public RectF Intersect(RectF other)
    {
        float x = Math.Max(X, other.X);
        float y = Math.Max(Y, other.Y);
        float right = Math.Min(Right, other.Right);
        float bottom = Math.Min(Bottom, other.Bottom);
        return new RectF(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
