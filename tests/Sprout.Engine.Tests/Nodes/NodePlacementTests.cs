/*
 * Checks that the position ChildPositionAt returns puts a child's centre on the given canvas point
 * when its parent is moved and scaled, by reading the child's CanvasRect back to three decimals.
 */
using System.Numerics;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Tests.Nodes;

public sealed class NodePlacementTests
{
    [Theory]
    [InlineData(0, 0, 1, 360, 640)]
    [InlineData(-200, 150, 0.5f, 10, 20)]
    [InlineData(120, -300, 2, 700, 1270)]
    public void A_child_placed_at_a_canvas_point_is_centred_on_it_under_a_moved_and_scaled_parent(float x, float y, float scale, float pointX, float pointY)
    {
        var root = new Node("root") { Size = new(720, 1280) };
        var layer = new Node("layer") { LocalPosition = new(x, y), LocalScale = new(scale, scale), Size = new(300, 300) };
        // The layer joins the root first, so its own place on the canvas counts in the answer.
        root.AddChild(layer);
        var point = new Vector2(pointX, pointY);

        var mark = new Node("mark") { Size = new(40, 40), LocalPosition = layer.ChildPositionAt(point) };
        layer.AddChild(mark);

        Assert.Equal(point.X, mark.CanvasRect().Center.X, 3);
        Assert.Equal(point.Y, mark.CanvasRect().Center.Y, 3);
    }
}
