using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws node trees in order: each shown node's image, then its text or input field, then its children,
/// clipped to scroll areas. Line breaks of a label are kept until its text, size or width change.
/// </summary>
public sealed class UiRenderer
{
    private const float CaretBlinkSeconds = 0.5f;

    /// <summary>Room between a field's frame and its text, in canvas units.</summary>
    private const float FieldPadding = 16;

    /// <summary>The caret's width and its gap after the last character, in canvas units.</summary>
    private const float CaretWidth = 2;

    private const float CaretGap = 2;

    private readonly GameEngine engine;
    private readonly IRenderer renderer;
    private readonly IFontMetrics metrics;
    private readonly Dictionary<Text, (string Value, float Size, float Width, List<TextLayout.Line> Lines)> layouts = new();

    public UiRenderer(GameEngine engine, IRenderer renderer, IFontMetrics metrics)
    {
        this.engine = engine;
        this.renderer = renderer;
        this.metrics = metrics;
    }

    public void Draw()
    {
        foreach (var root in engine.InputRoots())
        {
            DrawNode(root, root.LocalPosition, root.LocalScale);
        }

        if (layouts.Count > 512)
        {
            layouts.Clear();
        }
    }

    private void DrawNode(Node node, Vector2 pivot, Vector2 scale)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var rect = node.RectFor(pivot, scale);
        var tint = node.TryGet<Button>()?.StateTint ?? Color32.White;
        if (node.TryGet<Image>() is { } image)
        {
            DrawImage(image, rect, tint);
        }

        if (node.TryGet<Text>() is { } text && text.Value.Length > 0)
        {
            DrawText(text, rect, scale.Y);
        }

        if (node.TryGet<InputField>() is { } field)
        {
            DrawInput(field, rect, scale.Y);
        }

        bool clip = node.TryGet<ScrollArea>() != null;
        if (clip)
        {
            renderer.PushClip(rect);
        }

        foreach (var child in node.Children)
        {
            DrawNode(child, pivot + (child.LocalPosition * scale), scale * child.LocalScale);
        }

        if (clip)
        {
            renderer.PopClip();
        }
    }

    private void DrawImage(Image image, RectF rect, Color32 tint)
    {
        var color = image.Color.Multiply(tint);
        if (color.A == 0)
        {
            return;
        }

        if (image.Sprite != null)
        {
            var info = engine.Sprites.Get(image.Sprite);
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

    private void DrawText(Text text, RectF rect, float scale)
    {
        if (text.Color.A == 0)
        {
            return;
        }

        float size = text.FontSize * scale;
        var lines = LinesOf(text, size, rect.Width);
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
                var outline = text.Outline.WithAlpha(text.Outline.A * text.Color.A / 255);
                float d = Math.Max(1, size / 16);
                renderer.DrawTextLine(line.Text, x - d, y + inset, size, outline);
                renderer.DrawTextLine(line.Text, x + d, y + inset, size, outline);
                renderer.DrawTextLine(line.Text, x, y + inset - d, size, outline);
                renderer.DrawTextLine(line.Text, x, y + inset + d, size, outline);
            }

            renderer.DrawTextLine(line.Text, x, y + inset, size, text.Color);
            y += lineHeight;
        }
    }

    private List<TextLayout.Line> LinesOf(Text text, float size, float width)
    {
        if (layouts.TryGetValue(text, out var cached) && cached.Value == text.Value && cached.Size == size && cached.Width == width)
        {
            return cached.Lines;
        }

        var lines = TextLayout.Break(text.Value, size, width, text.Wrap, metrics);
        layouts[text] = (text.Value, size, width, lines);
        return lines;
    }

    /// <summary>
    /// A field's text, with its caret after the last character while focused. Text wider than the field
    /// slides left, so the caret and the last character typed stay in view; what slides out is cut at
    /// the field's inner edge rather than drawn over its frame.
    /// </summary>
    private void DrawInput(InputField field, RectF rect, float scale)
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
            renderer.DrawTextLine(shown, x, y, size, empty ? field.PlaceholderColor : field.TextColor);
        }

        bool caretOn = (int)(engine.Time.RealTimeSinceStartup / CaretBlinkSeconds) % 2 == 0;
        if (field.IsFocused && caretOn)
        {
            float caretX = empty ? x : x + width;
            renderer.FillRect(new RectF(caretX + CaretGap, y, caretWidth, metrics.LineHeight(size)), field.TextColor);
        }

        renderer.PopClip();
    }
}
