using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Find;

/// <summary>
/// The light of a picture: the sky, a tint over walls and ground, and which light hangs in the sky (the
/// sun, the moon, or none behind clouds).
/// </summary>
public sealed record Mood(string Name, SKColor SkyTop, SKColor SkyBottom, SKColor Light, bool IsNight, string? SkyLight)
{
    public static readonly Mood Morning = new("morning", new SKColor(0xB9, 0xE4, 0xFA), new SKColor(0xFF, 0xF0, 0xD8), new SKColor(0xFF, 0xFF, 0xFF, 0x00), false, "sun");
    public static readonly Mood Noon = new("noon", new SKColor(0x8F, 0xCF, 0xF5), new SKColor(0xD6, 0xF0, 0xFB), new SKColor(0xFF, 0xFF, 0xFF, 0x00), false, "sun");
    public static readonly Mood Sunset = new("sunset", new SKColor(0xF7, 0xA8, 0x8E), new SKColor(0xFF, 0xE0, 0xA8), new SKColor(0xFF, 0x90, 0x60, 0x22), false, "sun");
    public static readonly Mood Night = new("night", new SKColor(0x2E, 0x3A, 0x6E), new SKColor(0x6B, 0x6F, 0xAE), new SKColor(0x30, 0x30, 0x80, 0x30), true, "moon");
    public static readonly Mood Overcast = new("overcast", new SKColor(0xA8, 0xB8, 0xCC), new SKColor(0xDC, 0xE2, 0xEA), new SKColor(0x70, 0x80, 0xA0, 0x1C), false, null);

    /// <summary>A ground or wall colour seen in this light.</summary>
    public SKColor Tint(SKColor colour) => Light.Alpha == 0 ? colour : Palette.Mix(colour, Light.WithAlpha(0xFF), Light.Alpha / 255f);

    public void Sky(SKCanvas canvas, SKRect area) => Painter.VerticalGradient(canvas, area, SkyTop, SkyBottom);
}
