using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Widgets;

/// <summary>
/// A thick line drawn over its node: through points given in the node's own units from its top-left
/// corner, y down, so a chart can place them as it reads them. A smooth one is a graph whose x rises
/// from point to point, curved between them without overshooting (<see cref="Polyline.Graph"/>).
/// </summary>
public sealed class LineStrip : Component
{
    private Vector2[] points = [];
    private (RectF Rect, Polyline Line)? placed;
    private bool smooth;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            placed = null;
        }
    }

    /// <summary>In the node's units, as the points are.</summary>
    public float Thickness { get; set; } = 4;

    public Color32 Color { get; set; } = Color32.White;

    public bool Smooth
    {
        get => smooth;
        set
        {
            smooth = value;
            placed = null;
        }
    }

    /// <summary>
    /// The line where the node's rectangle lies on the canvas now; worked out again only when the
    /// rectangle, the points or the looks change, so a still chart makes no garbage frame after frame.
    /// </summary>
    public Polyline PlacedIn(RectF rect)
    {
        float scale = Node.Size.X > 0 ? rect.Width / Node.Size.X : 1;
        float thickness = Thickness * scale;
        if (placed is { } last && last.Rect == rect && last.Line.Thickness == thickness)
        {
            return last.Line;
        }

        var onCanvas = Array.ConvertAll(points, p => new Vector2(rect.X + (p.X * scale), rect.Y + (p.Y * scale)));
        var line = Smooth ? Polyline.Graph(onCanvas, thickness) : new Polyline(onCanvas, thickness);
        placed = (rect, line);
        return line;
    }
}
