/*
 * Holds a colour as four bytes, with tinting, alpha replacement and conversion to and from hex
 * text. ToString writes eight digits, alpha last, which Parse reads back to an equal colour.
 */
using System.Globalization;

namespace Sprout.Engine.Core;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Arguments typed int land here and are clamped, so 300 becomes 255 and -5 becomes 0; byte
    /// arguments go straight to the primary constructor.
    /// </summary>
    public Color32(int r, int g, int b, int a)
        : this((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)Math.Clamp(a, 0, 255))
    {
    }

    public Color32 WithAlpha(int a) => new(R, G, B, (byte)Math.Clamp(a, 0, 255));

    /// <summary>The product of two colours, as a tint multiplies a sprite's pixels.</summary>
    public Color32 Multiply(Color32 other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color32 Parse(string text)
    {
        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            throw new FormatException($"colour '{text}' is not #rrggbb or #rrggbbaa");
        }

        // Six digits carry no alpha, so they shift up one byte and become opaque: ff8000 turns
        // into ff8000ff, giving 255, 128, 0, 255.
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xff;
        }

        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
