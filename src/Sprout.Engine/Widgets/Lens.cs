using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

/// <summary>
/// A magnifier over a node and everything on it. The node is seen through one or more frames of the
/// same size, each a part of its rectangle; zoomed, every frame shows the part of the node under it
/// enlarged about one shared point, cut to the frame, so twin views (two copies of a picture) stay in
/// step. Touches in a frame reach what shows under the finger; between the frames nothing under the
/// lens takes one. At rest (zoom 1) the lens is clear glass: the node is drawn and touched as if it
/// had none.
/// </summary>
public sealed class Lens : Component
{
    private readonly RectF[] frames;
    private readonly Vector2 frameSize;

    /// <param name="frames">Each frame in the node's own units from its top-left corner, y down; all of one size.</param>
    /// <param name="maxZoom">The most it enlarges.</param>
    public Lens(IReadOnlyList<RectF> frames, float maxZoom)
    {
        if (frames.Count == 0 || frames.Any(f => f.Width != frames[0].Width || f.Height != frames[0].Height || f.Width <= 0 || f.Height <= 0))
        {
            throw new ArgumentException("a lens needs frames, all of one size", nameof(frames));
        }

        this.frames = [.. frames];
        frameSize = new Vector2(frames[0].Width, frames[0].Height);
        MaxZoom = Math.Max(1, maxZoom);
        Focus = frameSize / 2;
    }

    public float MaxZoom { get; }

    /// <summary>How much the frames enlarge, from 1 to <see cref="MaxZoom"/>.</summary>
    public float Zoom { get; private set; } = 1;

    /// <summary>
    /// The point of every frame, in the node's units from the frame's top-left corner, that shows at the
    /// frame's centre. It is kept so far in that the view never reaches past the frame's edge.
    /// </summary>
    public Vector2 Focus { get; private set; }

    public bool AtRest => Zoom <= 1;

    public int FrameCount => frames.Length;

    /// <summary>Frame <paramref name="index"/> on the canvas, where the node lies at rest.</summary>
    public RectF FrameOnCanvas(int index)
    {
        var rect = Node.CanvasRect();
        var scale = Node.Size.X == 0 ? 1 : rect.Width / Node.Size.X;
        var f = frames[index];
        return new RectF(rect.X + (f.X * scale), rect.Y + (f.Y * scale), f.Width * scale, f.Height * scale);
    }

    /// <summary>Enlarges by a factor, keeping the point under a canvas point where it is (the wheel under the pointer).</summary>
    public void ZoomAt(Vector2 canvasPoint, float factor)
    {
        int index = FrameAt(canvasPoint);
        if (index < 0)
        {
            ZoomBy(factor);
            return;
        }

        var frame = FrameOnCanvas(index);
        var scale = frame.Width / frameSize.X;
        var under = Focus + ((canvasPoint - frame.Center) / (Zoom * scale));
        Zoom = Enlarged(factor);
        SetFocus(under - ((canvasPoint - frame.Center) / (Zoom * scale)));
    }

    /// <summary>Enlarges by a factor about the middle of the view.</summary>
    public void ZoomBy(float factor)
    {
        Zoom = Enlarged(factor);
        SetFocus(Focus);
    }

    /// <summary>Moves the view with a finger that drags it by a canvas distance: what was under the finger stays under it.</summary>
    public void PanBy(Vector2 canvasDelta)
    {
        var scale = FrameOnCanvas(0).Width / frameSize.X;
        SetFocus(Focus - (canvasDelta / (Zoom * scale)));
    }

    /// <summary>Back to rest: the whole node, at its own size.</summary>
    public void Reset()
    {
        Zoom = 1;
        Focus = frameSize / 2;
    }

    /// <summary>The index of the frame a canvas point lies in, or −1.</summary>
    public int FrameAt(Vector2 canvasPoint)
    {
        for (int i = 0; i < frames.Length; i++)
        {
            if (FrameOnCanvas(i).Contains(canvasPoint))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Where a point of the screen shows on the node at rest: the canvas point a touch there lands on.
    /// Null between the frames of a zoomed lens, where the node does not show.
    /// </summary>
    public Vector2? ToResting(Vector2 canvasPoint)
    {
        if (AtRest)
        {
            return canvasPoint;
        }

        int index = FrameAt(canvasPoint);
        return index < 0 ? null : Back(index, canvasPoint);
    }

    /// <summary>
    /// Where a point of the node at rest shows on the screen, through the frame it lies in; null when it
    /// lies outside the view (in no frame, or in a part of its frame the view does not show).
    /// </summary>
    public Vector2? ToShown(Vector2 restingPoint)
    {
        if (AtRest)
        {
            return restingPoint;
        }

        int index = FrameAt(restingPoint);
        return index >= 0 && Through(index, restingPoint) is var shown && FrameOnCanvas(index).Contains(shown) ? shown : null;
    }

    /// <summary>The point of the node at rest that frame <paramref name="index"/> shows at a canvas point: the inverse of <see cref="Through"/>.</summary>
    private Vector2 Back(int index, Vector2 canvasPoint)
    {
        var frame = FrameOnCanvas(index);
        var scale = frame.Width / frameSize.X;
        return new Vector2(frame.X, frame.Y) + (Focus * scale) + ((canvasPoint - frame.Center) / Zoom);
    }

    /// <summary>Where frame <paramref name="index"/> shows a canvas point of the node at rest, inside the frame or beyond its edge.</summary>
    public Vector2 Through(int index, Vector2 restingPoint)
    {
        var frame = FrameOnCanvas(index);
        var scale = frame.Width / frameSize.X;
        return frame.Center + ((restingPoint - new Vector2(frame.X, frame.Y) - (Focus * scale)) * Zoom);
    }

    /// <summary>
    /// The same as <see cref="Through"/> on the world plane (y up from the canvas centre), for the
    /// renderer: a world point w shows at <c>Zoom · w + offset</c>.
    /// </summary>
    public Vector2 WorldOffset(int index) => Canvas.ToWorld(Through(index, Canvas.FromWorld(Vector2.Zero)));

    /// <summary>
    /// The zoom after a factor, within its range and rounded, so that steps in and out again come back
    /// to exactly where they began: to rest, not a hair beside it.
    /// </summary>
    private float Enlarged(float factor) => MathF.Round(Math.Clamp(Zoom * factor, 1, MaxZoom), 4);

    private void SetFocus(Vector2 focus)
    {
        var half = frameSize / (2 * Zoom);
        Focus = Vector2.Clamp(focus, half, frameSize - half);
    }
}
