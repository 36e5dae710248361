using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Figures;

/// <summary>A picture framed like a photo card: rounded corners, a soft shadow and a cream rim.</summary>
public static class PictureCard
{
    public static readonly SKColor Rim = new(0xE3, 0xB9, 0x8C);

    public static void Draw(SKCanvas canvas, SKRect card, float radius, Action<SKCanvas> content)
    {
        using var clip = Paths.RoundRect(card, radius);
        Painter.DropShadow(canvas, clip, 5, 5);
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        content(canvas);
        canvas.Restore();
        Painter.Stroke(canvas, clip, Palette.Paper, 10);
        Painter.Stroke(canvas, clip, Rim, 3);
    }
}
