using System.Numerics;
using Sprout.Engine.Input;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

/// <summary>
/// A vertical scroll view: its children are clipped to its rectangle and its content child (the first
/// child) moves up and down with the wheel or a drag, never past its ends.
/// </summary>
public sealed class ScrollArea : Component, IWheelHandler, IDragHandler
{
    public float WheelStep { get; set; } = 80;

    public void OnWheel(PointerEvent e, float notches) => ScrollBy(-notches * WheelStep);

    public void OnDrag(PointerEvent e, Vector2 delta) => ScrollBy(-delta.Y);

    public override bool BlocksPointer => true;

    public Node? Content => Node.Children.Count > 0 ? Node.Children[0] : null;

    /// <summary>How far the content can move: its height beyond the view's.</summary>
    public float MaxOffset => Content == null ? 0 : Math.Max(0, Content.Size.Y - Node.Size.Y);

    /// <summary>
    /// The content's distance scrolled from its top position, read from where the content stands, so
    /// that code moving or resizing the content directly can never leave a stale offset behind.
    /// </summary>
    public float Offset => Content is { } content ? content.LocalPosition.Y - TopY(content) : 0;

    public void ScrollBy(float delta) => ScrollTo(Offset + delta);

    public void ScrollTo(float offset)
    {
        if (Content is { } content)
        {
            content.LocalPosition = new Vector2(content.LocalPosition.X, TopY(content) + Math.Clamp(offset, 0, MaxOffset));
        }
    }

    /// <summary>Scrolls the least distance that brings a node of the content whole into view, as a keyboard's press of it needs.</summary>
    public void ScrollToShow(Node item)
    {
        var view = Node.CanvasRect();
        var rect = item.CanvasRect();
        if (rect.Bottom > view.Bottom)
        {
            ScrollBy(rect.Bottom - view.Bottom);
        }
        else if (rect.Y < view.Y)
        {
            ScrollBy(rect.Y - view.Y);
        }
    }

    /// <summary>The content's position when its top edge sits on the view's top edge.</summary>
    private float TopY(Node content) => ((1 - Node.Pivot.Y) * Node.Size.Y) - ((1 - content.Pivot.Y) * content.Size.Y);
}
