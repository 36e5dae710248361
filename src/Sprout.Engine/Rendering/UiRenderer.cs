using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws node trees in order: each shown node's image, then its text or input field and its line, then its children,
/// clipped to scroll areas, each where its motions put it at the moment (<see cref="MotionClock"/>); a
/// node under a zoomed lens once in each of the lens's frames.
/// Line breaks of a label are kept until its text, size or width change.
/// </summary>
public sealed class UiRenderer
{
    private const float CaretBlinkSeconds = 0.5f;

    /// <summary>Room between a field's frame and its text, in canvas units.</summary>
    private const float FieldPadding = 16;

    /// <summary>The caret's width and its gap after the last character, in canvas units.</summary>
    private const float CaretWidth = 2;

    private const float CaretGap = 2;

    /// <summary>A list's scroll bar: its width, its room from the view's edges and its least length, in canvas units.</summary>
    private const float ThumbWidth = 6;

    private const float ThumbInset = 6;

    private const float ThumbLeast = 40;

    /// <summary>How far in from a list view's right edge its scroll bar reaches: entries clear of it are never covered.</summary>
    public const float ScrollBarLane = ThumbInset + ThumbWidth;

    /// <summary>The focus ring: its gap from the button and the width of each of its two bands, in canvas units.</summary>
    private const float RingGap = 4;

    private const float RingBand = 4;

    private static readonly Color32 RingDark = new(0x5A, 0x3A, 0x20, 0xFF);

    private static readonly Color32 RingLight = new(0xFF, 0xF4, 0xC0, 0xFF);

    private static readonly Color32 ThumbColour = new(0x8A, 0x6A, 0x50, 0x80);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly GameEngine engine;
    private readonly IRenderer renderer;
    private readonly IFontMetrics metrics;
    private readonly Dictionary<Text, (string Value, float Size, float Width, List<TextLayout.Line> Lines)> layouts = new();
    private readonly CountUp counts = new();
    private readonly AmbientTimeline ambient = new();
    private MotionClock clock;

    /// <summary>
    /// The last dialog in draw order that is shown, and whether drawing has yet to reach it. What loops
    /// beneath a dialog (a breathing child, a pulsing button) stands still there, so a screen with a
    /// dialog open changes only when the dialog does.
    /// </summary>
    private Node? topDialog;
    private bool beneathDialog;

    public UiRenderer(GameEngine engine, IRenderer renderer, IFontMetrics metrics)
    {
        this.engine = engine;
        this.renderer = renderer;
        this.metrics = metrics;
    }

    /// <summary>
    /// Real seconds from the frame last drawn until looping motion takes its next step, the soonest a
    /// screen that only loops can look different; infinite while the game's time stands still.
    /// </summary>
    public double SecondsToNextAmbientStep
    {
        get
        {
            float scale = engine.Time.TimeScale;
            double ahead = ((clock.AmbientStep + 1) / MotionClock.AmbientRate) - clock.AmbientNow;
            return scale > 0 ? ahead / scale : double.PositiveInfinity;
        }
    }

    public void Draw()
    {
        clock = MotionClock.Of(engine.Time, ambient.At(engine.Time.Time, engine.Input.LastInputTime));
        topDialog = TopDialog();
        beneathDialog = topDialog != null;
        if (engine.Scenes.Active?.Backdrop is { } backdrop && engine.Sprites.Get(backdrop) is { } sprite)
        {
            renderer.DrawBackdrop(sprite);
        }

        foreach (var root in engine.InputRoots())
        {
            DrawNode(root, new Placement(root.LocalPosition, root.LocalScale), 1);
        }

        DrawFocusRing();

        if (layouts.Count > 512)
        {
            layouts.Clear();
        }
    }

    /// <summary>
    /// Draws a node and its subtree where its motions put it: each moves, scales or turns the node
    /// about its anchor, and fades it with all it carries. A dialog's pop grows what lies on it but not
    /// its backdrop, and keeps drawing a dialog that is hidden already until it has faded out.
    /// </summary>
    private void DrawNode(Node node, Placement at, float alpha)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        var looks = Looks.Of(node);
        if (!node.ActiveSelf && looks.Popup?.IsClosing(clock) != true)
        {
            return;
        }

        if (node == topDialog)
        {
            beneathDialog = false;
        }

        int turns = 0;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Motion motion and not Popup && !(beneathDialog && motion is Ambient))
            {
                at = Move(node, at, motion.PoseAt(clock), motion.Anchor, ref alpha, ref turns);
            }
        }

        if (looks.Button != null)
        {
            at = Move(node, at, Squash.Of(looks.Button, clock), Centre, ref alpha, ref turns);
        }

        var pop = looks.Popup?.PoseAt(clock) ?? Pose.Rest;
        alpha *= pop.Alpha;
        if (alpha > 0 && looks.Lens is { AtRest: false } lens)
        {
            // Each frame of a zoomed lens shows the node enlarged about the view's point, cut to the frame.
            for (int frame = 0; frame < lens.FrameCount; frame++)
            {
                renderer.PushClip(lens.FrameOnCanvas(frame));
                var seen = new Placement((at.Pivot * lens.Zoom) + lens.WorldOffset(frame), at.Scale * lens.Zoom);
                DrawContent(node, looks, seen, pop, alpha, ref turns);
                renderer.PopClip();
            }
        }
        else if (alpha > 0)
        {
            DrawContent(node, looks, at, pop, alpha, ref turns);
        }

        for (; turns > 0; turns--)
        {
            renderer.PopRotation();
        }
    }

    /// <summary>A node's looks and then its children, a dialog's grown by its pop.</summary>
    private void DrawContent(Node node, Looks looks, Placement at, Pose pop, float alpha, ref int turns)
    {
        DrawLooks(looks, node.RectFor(at.Pivot, at.Scale), at.Scale.Y, alpha);
        var grown = looks.Popup == null ? at : Move(node, at, pop with { Alpha = 1 }, looks.Popup.Anchor, ref alpha, ref turns);
        DrawChildren(node, looks, at, grown, alpha);
    }

    private void DrawLooks(Looks looks, RectF rect, float scale, float alpha)
    {
        var tint = looks.Button?.StateTint ?? Color32.White;
        if (looks.Image is { } image)
        {
            DrawImage(image, looks.Blink, rect, Faded(tint, alpha));
        }

        if (looks.Text is { } text && text.Value.Length > 0)
        {
            DrawText(text, rect, scale, alpha);
        }

        if (looks.Field is { } field)
        {
            DrawInput(field, rect, scale, alpha);
        }

        if (looks.Line is { } line)
        {
            renderer.DrawPolyline(line.PlacedIn(rect), Faded(line.Color, alpha));
        }
    }

    /// <param name="still">Where the node stands, for its backdrop.</param>
    /// <param name="grown">Where a dialog's pop puts what lies on it.</param>
    private void DrawChildren(Node node, Looks looks, Placement still, Placement grown, float alpha)
    {
        var rect = node.RectFor(still.Pivot, still.Scale);
        if (looks.Scroll != null)
        {
            renderer.PushClip(rect);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var at = looks.Popup?.IsBackdrop(child) == true ? still : grown;
            DrawNode(child, new Placement(at.Pivot + (child.LocalPosition * at.Scale), at.Scale * child.LocalScale), alpha);
        }

        if (looks.Scroll is { } scroll)
        {
            renderer.PopClip();
            DrawThumb(scroll, rect, alpha);
        }

        if (looks.Confetti is { } confetti)
        {
            foreach (var (piece, colour) in confetti.PiecesAt(clock, rect))
            {
                renderer.FillRect(piece, Faded(colour, alpha));
            }
        }
    }

    /// <summary>
    /// The keyboard's ring around the button it is on: a dark band outside a light one, so it reads over
    /// light and dark art alike, standing a little off the button so it never hides its label.
    /// </summary>
    private void DrawFocusRing()
    {
        if (engine.Input.Ring.Target is not { } button)
        {
            return;
        }

        var rect = button.Node.CanvasRect();
        DrawFrame(Grown(rect, RingGap + RingBand), RingBand, RingDark);
        DrawFrame(Grown(rect, RingGap), RingBand, RingLight);
    }

    private void DrawFrame(RectF outer, float band, Color32 colour)
    {
        renderer.FillRect(new RectF(outer.X, outer.Y, outer.Width, band), colour);
        renderer.FillRect(new RectF(outer.X, outer.Bottom - band, outer.Width, band), colour);
        renderer.FillRect(new RectF(outer.X, outer.Y + band, band, outer.Height - (2 * band)), colour);
        renderer.FillRect(new RectF(outer.Right - band, outer.Y + band, band, outer.Height - (2 * band)), colour);
    }

    private static RectF Grown(RectF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));

    private Node? TopDialog()
    {
        Node? top = null;
        foreach (var root in engine.InputRoots())
        {
            top = TopDialog(root) ?? top;
        }

        return top;
    }

    private static Node? TopDialog(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        Node? top = node.TryGet<Popup>() != null ? node : null;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            top = TopDialog(children[i]) ?? top;
        }

        return top;
    }

    /// <summary>
    /// A node's placement after a pose about an anchor of its rectangle: scaled about that point, then
    /// moved by the pose's offset in the node's own units; a turn is pushed for the node and its subtree.
    /// </summary>
    private Placement Move(Node node, Placement at, Pose pose, Vector2 anchor, ref float alpha, ref int turns)
    {
        if (pose == Pose.Rest)
        {
            return at;
        }

        var point = at.Pivot + ((anchor - node.Pivot) * node.Size * at.Scale);
        var pivot = point + ((at.Pivot - point) * pose.Scale) + (pose.Offset * at.Scale);
        if (pose.Degrees != 0)
        {
            renderer.PushRotation(Canvas.FromWorld(point + (pose.Offset * at.Scale)), pose.Degrees);
            turns++;
        }

        alpha *= pose.Alpha;
        return new Placement(pivot, at.Scale * pose.Scale);
    }

    /// <summary>
    /// A thin bar at the right edge of a list whose content is taller than its view: where the view
    /// lies in the content and how much of it shows, so a player sees there is more to scroll to.
    /// </summary>
    private void DrawThumb(ScrollArea scroll, RectF view, float alpha)
    {
        if (scroll.Content is not { } content || scroll.MaxOffset <= 0)
        {
            return;
        }

        float shown = view.Height / content.Size.Y;
        float length = Math.Max(ThumbLeast, (view.Height - (2 * ThumbInset)) * shown);
        float travel = view.Height - (2 * ThumbInset) - length;
        float top = view.Y + ThumbInset + (travel * (scroll.Offset / scroll.MaxOffset));
        renderer.FillRect(new RectF(view.Right - ThumbInset - ThumbWidth, top, ThumbWidth, length), Faded(ThumbColour, alpha));
    }

    private void DrawImage(Image image, Blink? blink, RectF rect, Color32 tint)
    {
        var color = image.Color.Multiply(tint);
        if (color.A == 0)
        {
            return;
        }

        if (image.Sprite != null)
        {
            var sprite = blink == null || beneathDialog ? image.Sprite : blink.SpriteAt(clock, image.Sprite, engine.Sprites.Exists);
            var info = engine.Sprites.Get(sprite);
            if (info != null)
            {
                renderer.DrawSprite(info, rect, color, image.FillAmount, image.FillMethod);
            }
        }
        else if (image.DrawWithoutSprite)
        {
            renderer.FillRect(Image.FillShare(rect, image.FillAmount, image.FillMethod), color);
        }
    }

    private void DrawText(Text text, RectF rect, float scale, float alpha)
    {
        var colour = Faded(text.Color, alpha);
        if (colour.A == 0)
        {
            return;
        }

        float size = text.FontSize * scale;
        var value = text.CountsUp ? counts.Shown(text, clock) : text.Value;
        var lines = LinesOf(text, value, size, rect.Width);
        float lineHeight = metrics.LineHeight(size) * text.LineSpacing;
        float total = lineHeight * lines.Count;
        float y = text.VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - total,
            _ => rect.Y + ((rect.Height - total) / 2),
        };
        float inset = (lineHeight - metrics.LineHeight(size)) / 2;
        foreach (var line in lines)
        {
            float x = text.Align switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Right => rect.Right - line.Width,
                _ => rect.X + ((rect.Width - line.Width) / 2),
            };
            if (text.Outline.A > 0)
            {
                var outline = text.Outline.WithAlpha(text.Outline.A * colour.A / 255);
                float d = Math.Max(1, size / 16);
                renderer.DrawTextLine(line.Text, x - d, y + inset, size, outline);
                renderer.DrawTextLine(line.Text, x + d, y + inset, size, outline);
                renderer.DrawTextLine(line.Text, x, y + inset - d, size, outline);
                renderer.DrawTextLine(line.Text, x, y + inset + d, size, outline);
            }

            renderer.DrawTextLine(line.Text, x, y + inset, size, colour);
            y += lineHeight;
        }
    }

    private List<TextLayout.Line> LinesOf(Text text, string value, float size, float width)
    {
        if (layouts.TryGetValue(text, out var cached) && cached.Value == value && cached.Size == size && cached.Width == width)
        {
            return cached.Lines;
        }

        var lines = TextLayout.Break(value, size, width, text.Wrap, metrics);
        layouts[text] = (value, size, width, lines);
        return lines;
    }

    /// <summary>
    /// A field's text, with its caret after the last character while focused. Text wider than the field
    /// slides left, so the caret and the last character typed stay in view; what slides out is cut at
    /// the field's inner edge rather than drawn over its frame.
    /// </summary>
    private void DrawInput(InputField field, RectF rect, float scale, float alpha)
    {
        float size = field.FontSize * scale;
        bool empty = field.Text.Length == 0;
        var shown = empty ? field.Placeholder : field.Text;
        float pad = FieldPadding * scale;
        var inner = new RectF(rect.X + pad, rect.Y, Math.Max(0, rect.Width - (2 * pad)), rect.Height);
        float caretWidth = Math.Max(CaretWidth, CaretWidth * scale);
        float width = TextLayout.Width(shown, size, metrics);
        float overflow = empty ? 0 : Math.Max(0, width + CaretGap + caretWidth - inner.Width);
        float x = inner.X - overflow;
        float y = rect.Y + ((rect.Height - metrics.LineHeight(size)) / 2);
        renderer.PushClip(inner);
        if (shown.Length > 0)
        {
            renderer.DrawTextLine(shown, x, y, size, Faded(empty ? field.PlaceholderColor : field.TextColor, alpha));
        }

        bool caretOn = (int)(engine.Time.RealTimeSinceStartup / CaretBlinkSeconds) % 2 == 0;
        if (field.IsFocused && caretOn)
        {
            float caretX = empty ? x : x + width;
            renderer.FillRect(new RectF(caretX + CaretGap, y, caretWidth, metrics.LineHeight(size)), Faded(field.TextColor, alpha));
        }

        renderer.PopClip();
    }

    private static Color32 Faded(Color32 colour, float alpha) => alpha >= 1 ? colour : colour.WithAlpha((int)MathF.Round(colour.A * alpha));

    /// <summary>Where a node's pivot lies on the world plane (y up from the canvas centre), and its total scale.</summary>
    private readonly record struct Placement(Vector2 Pivot, Vector2 Scale);

    /// <summary>The looks of a node the renderer draws with, found in one pass over its components.</summary>
    private readonly record struct Looks(Image? Image, Text? Text, InputField? Field, Button? Button, ScrollArea? Scroll, Popup? Popup, Blink? Blink, Confetti? Confetti, Lens? Lens, LineStrip? Line)
    {
        public static Looks Of(Node node)
        {
            var found = default(Looks);
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                found = components[i] switch
                {
                    Image image => found with { Image = found.Image ?? image },
                    Text text => found with { Text = found.Text ?? text },
                    InputField field => found with { Field = found.Field ?? field },
                    Button button => found with { Button = found.Button ?? button },
                    ScrollArea scroll => found with { Scroll = found.Scroll ?? scroll },
                    Popup popup => found with { Popup = found.Popup ?? popup },
                    Blink blink => found with { Blink = found.Blink ?? blink },
                    Confetti confetti => found with { Confetti = found.Confetti ?? confetti },
                    Lens lens => found with { Lens = found.Lens ?? lens },
                    LineStrip line => found with { Line = found.Line ?? line },
                    _ => found,
                };
            }

            return found;
        }
    }
}
