using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Figures;

/// <summary>
/// A picture framed like a photo card: rounded corners, a soft shadow and a cream rim, inset so that the
/// shadow ends inside the sprite and a clear margin of transparent pixels is left around it.
/// </summary>
public static class PictureCard
{
    public static readonly SKColor Rim = new(0xE3, 0xB9, 0x8C);

    /// <summary>Rows and columns of fully transparent pixels kept outside the card's shadow.</summary>
    public const float ClearMargin = 4;

    private const float ShadowDrop = 5;
    private const float ShadowBlur = 5;

    /// <summary>How far a blurred shadow spreads past its shape before it fades to nothing.</summary>
    private const float ShadowReach = 3 * ShadowBlur;

    /// <summary>The card's rectangle in a sprite of the given size.</summary>
    public static SKRect Within(float width, float height) => new(
        ClearMargin + ShadowReach,
        ClearMargin + ShadowReach - ShadowDrop,
        width - ClearMargin - ShadowReach,
        height - ClearMargin - ShadowReach - ShadowDrop);

    /// <summary>
    /// Draws a card filling a sprite of the given size. The content is laid out over the whole sprite,
    /// (0, 0) to (width, height), and is scaled evenly into the card, so a composition keeps its look
    /// whatever the margin.
    /// </summary>
    public static void Draw(SKCanvas canvas, float width, float height, float radius, Action<SKCanvas> content)
    {
        var card = Within(width, height);
        float scale = Math.Max(card.Width / width, card.Height / height);
        using var clip = Paths.RoundRect(card, radius);
        Painter.DropShadow(canvas, clip, ShadowDrop, ShadowBlur);
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        canvas.Translate(card.MidX, card.MidY);
        canvas.Scale(scale);
        canvas.Translate(-width / 2, -height / 2);
        content(canvas);
        canvas.Restore();
        Painter.Stroke(canvas, clip, Palette.Paper, 10);
        Painter.Stroke(canvas, clip, Rim, 3);
    }
}
