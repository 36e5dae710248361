using System.Numerics;

namespace Sprout.Engine.Core;

/// <summary>
/// The reference canvas every layout is made for. Node positions use y upwards from the canvas centre;
/// drawing and hit tests use canvas rectangles from the top-left corner with y downwards.
/// </summary>
public static class Canvas
{
    public const float Width = 720;
    public const float Height = 1280;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Turns a point with y up from the centre into a canvas point with y down from the top-left.</summary>
    public static Vector2 FromWorld(Vector2 world) => new((Width / 2) + world.X, (Height / 2) - world.Y);

    public static Vector2 ToWorld(Vector2 canvasPoint) => new(canvasPoint.X - (Width / 2), (Height / 2) - canvasPoint.Y);
}
