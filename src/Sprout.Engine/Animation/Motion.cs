using System.Numerics;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Animation;

/// <summary>
/// A motion of a node that only drawing sees (<see cref="Pose"/>): the layout gives a node its motions,
/// and the UI renderer asks each for its pose when it draws the node.
/// </summary>
public abstract class Motion : Component
{
    /// <summary>The point of the node's rectangle it scales and turns about, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public abstract Pose PoseAt(MotionClock clock);

    /// <summary>When a motion that starts now began, on the clock of the engine the node lives in (<see cref="MotionClock.StampOf"/>).</summary>
    protected double StampNow() => MotionClock.StampOf(Node.Tree?.Engine.Time);
}
