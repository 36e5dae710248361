using System.Numerics;

namespace Sprout.Engine.Animation;

/// <summary>
/// How a motion moves its node at one moment, on top of where the layout puts it: an offset in canvas
/// units (y up), a scale and a turn in degrees about the motion's anchor, and an opacity for the node
/// and everything drawn on it. Only drawing sees a pose: hit tests, dumps and the game see the node
/// where it stands.
/// </summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Degrees, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0, 1);

    public static Pose Scaled(float scale) => Rest with { Scale = new Vector2(scale, scale) };
}
