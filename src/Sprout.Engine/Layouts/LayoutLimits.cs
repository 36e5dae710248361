using System.Globalization;
using Sprout.Engine.Core;

namespace Sprout.Engine.Layouts;

/// <summary>The least and the greatest a number of a layout may be, both included.</summary>
internal readonly record struct ValueRange(float Min, float Max)
{
    public bool Holds(float value) => value >= Min && value <= Max;

    public override string ToString() => $"from {Format(Min)} to {Format(Max)}";

    public static string Format(float value) => value.ToString("G", CultureInfo.InvariantCulture);
}

/// <summary>
/// Where the numbers of a layout must lie. Every layout is made for the 720×1280 canvas, so a number far
/// beyond it is a slip of the keyboard, not a design, and past these bounds the window host cannot draw
/// it: a text of size 100000 asks for glyphs of 100000 pixels, which the rasteriser cannot allocate. A
/// layout with a number out of its range is reported with its file and node and is not built.
/// </summary>
internal static class LayoutLimits
{
    /// <summary>Ten canvas heights: room for long scrolling content, and far inside what float pixels hold exactly.</summary>
    private const float Extent = 10 * Canvas.Height;

    /// <summary>A position from the parent's pivot, in canvas pixels.</summary>
    public static readonly ValueRange Position = new(-Extent, Extent);

    /// <summary>A rectangle's width and height, in canvas pixels.</summary>
    public static readonly ValueRange Size = new(0, Extent);

    /// <summary>A node's scale against its parent: from gone to four times its size.</summary>
    public static readonly ValueRange Scale = new(0, 4);

    /// <summary>
    /// A share of a whole: a point of a rectangle from its bottom-left (0) to its top-right corner (1),
    /// an image's fill amount, a sound's volume.
    /// </summary>
    public static readonly ValueRange Share = new(0, 1);

    /// <summary>A font size: text taller than a quarter of the canvas would be a picture, not a label.</summary>
    public static readonly ValueRange TextSize = new(1, Canvas.Height / 4);

    /// <summary>The distance of lines as a multiple of the font's line height.</summary>
    public static readonly ValueRange LineSpacing = new(0, 4);
}
