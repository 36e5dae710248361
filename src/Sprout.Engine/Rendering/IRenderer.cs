using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Rendering;

/// <summary>What a host draws with. Rectangles are canvas rectangles (top-left origin, y down).</summary>
public interface IRenderer
{
    /// <summary>A sprite stretched over a rectangle (keeping its slice borders), tinted, showing a share of it.</summary>
    void DrawSprite(SpriteInfo sprite, RectF dest, Color32 tint, float fillAmount, FillMethod fillMethod);

    void FillRect(RectF dest, Color32 color);

    /// <summary>
    /// The scene's backdrop, carried on past the canvas into the parts of the window the canvas does
    /// not cover, so a window of another shape shows more of the room rather than bare bars. It
    /// comes first in a frame; nothing of it lands on the canvas itself.
    /// </summary>
    void DrawBackdrop(SpriteInfo sprite);

    /// <summary>One line of text with its top-left corner at a canvas point.</summary>
    void DrawTextLine(string line, float x, float y, float fontSize, Color32 color);

    /// <summary>A thick, smooth-edged line through canvas points (<see cref="Polyline.Strips"/>).</summary>
    void DrawPolyline(Polyline line, Color32 color);

    void PushClip(RectF rect);

    void PopClip();

    /// <summary>Turns what is drawn until the matching <see cref="PopRotation"/> by some degrees, clockwise on screen, about a canvas point.</summary>
    void PushRotation(Vector2 canvasPoint, float degrees);

    void PopRotation();
}

/// <summary>Glyph widths and line heights, in canvas units.</summary>
public interface IFontMetrics
{
    float Advance(int codepoint, float fontSize);

    float LineHeight(float fontSize);
}

/// <summary>Widths for tests: full-width characters are square, the rest half as wide.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public float Advance(int codepoint, float fontSize) => codepoint >= 0x2E80 ? fontSize : fontSize * 0.55f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
