using System.Numerics;

namespace Sprout.Engine.Input;

/// <summary>
/// Where a finger tapping a node would land (its centre on the canvas), or why that tap would not
/// reach it: the node is hidden, or something else takes the touch there.
/// </summary>
public readonly record struct Tap(Vector2 Point, string? Refusal)
{
    public bool Reaches => Refusal == null;
}
