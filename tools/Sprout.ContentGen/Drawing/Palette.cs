/*
 * Holds the fixed colours of the art and derives further shades from them. Outline, Darker and
 * Lighter each pick a target colour and pass it to Mix, which does the arithmetic for all three.
 * Painter.Shape relies on this for its gradient top and its rim, so a change to Mix or to Ink
 * shows in every shape drawn that way.
 */
using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>
/// The game's colours: warm pastels for fills, a warm brown for lines. Every sprite draws from here so the
/// whole set reads as one family.
/// </summary>
public static class Palette
{
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF2);
    /// <summary>
    /// Doubles as the target of Outline, so changing it shifts derived outlines as well as eyes and
    /// mouths.
    /// </summary>
    public static readonly SKColor Ink = new(0x6B, 0x45, 0x33);
    public static readonly SKColor InkSoft = new(0x9A, 0x74, 0x5E);
    public static readonly SKColor Orange = new(0xFF, 0xA8, 0x5C);
    public static readonly SKColor Peach = new(0xFF, 0xC9, 0xA3);
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x80);
    public static readonly SKColor Red = new(0xF2, 0x5C, 0x54);
    public static readonly SKColor Pink = new(0xFF, 0xB3, 0xC6);
    public static readonly SKColor Rose = new(0xF7, 0x8F, 0xB3);
    public static readonly SKColor Yellow = new(0xFF, 0xD9, 0x66);
    public static readonly SKColor Butter = new(0xFF, 0xEC, 0xA8);
    public static readonly SKColor Green = new(0x8C, 0xD1, 0x7D);
    public static readonly SKColor Leaf = new(0x5F, 0xB8, 0x5A);
    public static readonly SKColor Mint = new(0xB5, 0xE8, 0xC8);
    public static readonly SKColor Teal = new(0x6C, 0xC6, 0xC0);
    public static readonly SKColor Sky = new(0xA8, 0xDA, 0xF5);
    public static readonly SKColor Blue = new(0x6A, 0xAE, 0xE8);
    public static readonly SKColor Navy = new(0x3E, 0x5C, 0x8F);
    public static readonly SKColor Lavender = new(0xC7, 0xB5, 0xEE);
    public static readonly SKColor Purple = new(0x9D, 0x82, 0xD8);
    public static readonly SKColor Brown = new(0xB9, 0x83, 0x5A);
    public static readonly SKColor Wood = new(0xDD, 0xA8, 0x74);
    public static readonly SKColor Gray = new(0xC4, 0xC0, 0xBC);
    public static readonly SKColor Slate = new(0x8E, 0x8A, 0x88);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);

    /// <summary>The child's hair colour at every age.</summary>
    public static readonly SKColor Hair = new(0x7A, 0x4A, 0x2E);

    /// <summary>The child's favourite colour, worn at every age.</summary>
    public static readonly SKColor Favourite = new(0x4F, 0xB8, 0xA8);

    public static readonly SKColor SkinTone = new(0xFF, 0xDD, 0xC4);
    /// <summary>
    /// Alpha 0x90 lets the skin colour show through the cheeks.
    /// </summary>
    public static readonly SKColor Blush = new(0xFF, 0x9E, 0x9E, 0x90);

    /// <summary>A darker, warmer shade of a fill, used for its outline.</summary>
    public static SKColor Outline(SKColor fill) => Mix(fill, Ink, 0.55f);

    /// <summary>
    /// The target takes the alpha of c, so only the colour moves and a translucent fill stays
    /// equally translucent.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount) => Mix(c, new SKColor(0x40, 0x28, 0x20, c.Alpha), amount);

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, new SKColor(0xFF, 0xFF, 0xFF, c.Alpha), amount);

    /// <summary>
    /// Blends each channel, alpha included: t of 0 gives a, 1 gives b. Keep t within 0 to 1, or a
    /// channel can leave the byte range before the cast. Outline of White has red 255 + (107 - 255)
    /// * 0.55 = 173.6, rounded to 174.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)Math.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)Math.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)Math.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
