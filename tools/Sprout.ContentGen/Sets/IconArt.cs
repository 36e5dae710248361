/*
 * Draws the small status icons, the stress gauge's fills and the parts of the schedule's progress
 * line. Generate passes the sink a name, a size and a callback for each, and the numbers in the
 * names are what tell related sprites apart. The growth icons reuse AttributeBadge and add an
 * arrow on top. AttributeBadge and Coin are public, so a change to either also reaches callers
 * outside this class.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Motifs;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The small icons: the six attributes, stress, attribute growth, gold, the stress gauge fills and the
/// schedule's progress dots and line.
/// </summary>
public sealed class IconArt : ISpriteSet
{
    /// <summary>
    /// The badges' coordinates are written for this size, with 28 as the centre, so changing it
    /// alone would leave them off centre.
    /// </summary>
    private const int IconSize = 56;

    /// <summary>Each attribute's badge colour and motif, by attribute index (IQ, EQ, memory, imagination, sports, charm).</summary>
    public static readonly IReadOnlyList<(SKColor Colour, string Motif)> Attributes = new[]
    {
        (Palette.Blue, "bulb"),
        (Palette.Rose, "heart"),
        (Palette.Purple, "brain"),
        (Palette.Teal, "rainbow"),
        (Palette.Orange, "shoe"),
        (new SKColor(0xF2, 0x7F, 0xB8), "star"),
    };

    public string Name => "icons";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        for (int a = 0; a < Attributes.Count; a++)
        {
            // A for loop has one variable for all its passes, so the callback captures this copy.
            // If it captured the loop variable and ran after the loop, it would see 6, which is
            // past the end of Attributes.
            int attribute = a;
            sink.Draw($"schedule_type{a + 1}", IconSize, IconSize, c => AttributeBadge(c, attribute));
        }

        sink.Draw("schedule_type10", IconSize, IconSize, StressBadge);
        // Covers the first five attributes only, as schedule_type11 to 15. Index 5 gets no growth
        // icon, and number 16 is the coin.
        for (int a = 0; a < 5; a++)
        {
            int attribute = a;
            sink.Draw($"schedule_type{a + 11}", IconSize, IconSize, c =>
            {
                AttributeBadge(c, attribute);
                GrowthArrow(c, 43, 41);
            });
        }

        sink.Draw("schedule_type16", IconSize, IconSize, c => Coin(c, 28, 28, 23));
        // The position in this array is the number in the sprite's name, running from green at
        // ui_pressure0 to red at ui_pressure3.
        SKColor[] fills = { new(0x7C, 0xCC, 0x6A), new(0xFF, 0xD2, 0x4A), new(0xFF, 0x9A, 0x40), new(0xF2, 0x5C, 0x54) };
        for (int i = 0; i < fills.Length; i++)
        {
            var fill = fills[i];
            sink.Draw($"ui_pressure{i}", 320, 40, c => GaugeFill(c, fill));
        }

        sink.Draw("point_schedule", 36, 36, c =>
        {
            Painter.Circle(c, 18, 18, 14, Palette.Orange, 3f);
            Painter.Gloss(c, 14, 12, 5, 3, 0xA0);
        });
        sink.Draw("point_schedule0", 36, 36, c => Painter.Circle(c, 18, 18, 13, new SKColor(0xE6, 0xDE, 0xD4), 3f, false));
        // The 14-pixel ends must hold whatever varies along the line. The bar's corners finish at
        // x 11 and its highlight starts at x 12, so only the uniform middle is stretched.
        var lineEnds = new SliceBorders(14, 0, 14, 0);
        sink.Draw("schedule_line", 120, 24, c => ScheduleLine(c, Palette.Orange), lineEnds);
        sink.Draw("schedule_line0", 120, 24, c => ScheduleLine(c, new SKColor(0xE6, 0xDE, 0xD4)), lineEnds);
    }

    /// <summary>
    /// The attribute is a zero-based index into Attributes, and one outside 0 to 5 throws. Index 5
    /// is the exception in colour: its star is yellow on the pink badge, where the other motifs
    /// take their badge's own colour.
    /// </summary>
    public static void AttributeBadge(SKCanvas canvas, int attribute)
    {
        var (colour, motif) = Attributes[attribute];
        Painter.Circle(canvas, 28, 28, 24, Palette.Lighter(colour, 0.55f), 2.5f);
        var m = MotifCatalog.Get(motif);
        m.Draw(canvas, 28, 29, 36, new MotifLook(attribute == 5 ? Palette.Yellow : colour, 0));
    }

    /// <summary>
    /// Sizes scale with the radius, but the outlines have lower limits so that they stay visible on
    /// small coins. At radius 23 the rim is 2.3 wide; at radius 10 it would be 1, so the limit of 2
    /// applies.
    /// </summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float r)
    {
        Painter.Circle(canvas, cx, cy, r, new SKColor(0xFF, 0xC8, 0x3C), Math.Max(2f, r * 0.1f));
        Painter.Circle(canvas, cx, cy, r * 0.72f, new SKColor(0xFF, 0xDC, 0x6A), Math.Max(1.5f, r * 0.07f), false);
        using var star = Paths.Star(cx, cy + (r * 0.03f), r * 0.42f);
        Painter.Shape(canvas, star, new SKColor(0xFF, 0xF0, 0xB0), Math.Max(1.2f, r * 0.06f), false);
        Painter.Gloss(canvas, cx - (r * 0.4f), cy - (r * 0.5f), r * 0.22f, r * 0.12f, 0xB0);
    }

    private static void StressBadge(SKCanvas canvas)
    {
        var colour = new SKColor(0x8C, 0x84, 0xA8);
        Painter.Circle(canvas, 28, 28, 24, Palette.Lighter(colour, 0.55f), 2.5f);
        // The bolt comes before the cloud, so the cloud covers its top and the bolt seems to come
        // out from under it.
        using (var bolt = Paths.Polygon(new SKPoint(30, 26), new SKPoint(22, 42), new SKPoint(29, 41), new SKPoint(25, 52), new SKPoint(37, 36), new SKPoint(30, 37), new SKPoint(34, 26)))
        {
            Painter.Shape(canvas, bolt, Palette.Yellow, 2f, false);
        }

        using var cloud = Paths.Cloud(28, 22, 36);
        Painter.Shape(canvas, cloud, colour, 2.5f, false);
    }

    /// <summary>The playback's progress line: a rounded bar that stretches between its ends.</summary>
    private static void ScheduleLine(SKCanvas canvas, SKColor fill)
    {
        using var path = Paths.RoundRect(new SKRect(2, 3, 118, 21), 9);
        Painter.Shape(canvas, path, fill, 2f, false);
        Painter.FlatBox(canvas, new SKRect(12, 6, 108, 10), 2, new SKColor(0xFF, 0xFF, 0xFF, 0x60));
    }

    private static void GrowthArrow(SKCanvas canvas, float cx, float cy)
    {
        Painter.Circle(canvas, cx, cy, 11, new SKColor(0x5C, 0xC0, 0x5A), 2f, false);
        // Traces a 14 by 14 arrow clockwise from its tip: the head fills the upper half, and a
        // shaft 6 wide fills the lower.
        using var arrow = Paths.Rounded(Paths.Polygon(
            new SKPoint(cx, cy - 7), new SKPoint(cx + 7, cy), new SKPoint(cx + 3, cy), new SKPoint(cx + 3, cy + 7),
            new SKPoint(cx - 3, cy + 7), new SKPoint(cx - 3, cy), new SKPoint(cx - 7, cy)), 1.5f);
        Painter.Flat(canvas, arrow, Palette.White);
    }

    private static void GaugeFill(SKCanvas canvas, SKColor fill)
    {
        var rect = new SKRect(2, 3, 318, 37);
        // A radius of 17 is half the bar's height of 34, so the ends are full half circles. The
        // same path is filled and then outlined, which keeps the two edges together.
        using var path = Paths.RoundRect(rect, 17);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // With no positions given, the three colours are evenly spaced: the lighter one at the
            // top, the plain fill halfway down at y 20 and the darker one at the bottom.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                new[] { Palette.Lighter(fill, 0.3f), fill, Palette.Darker(fill, 0.12f) }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
        }

        Painter.Stroke(canvas, path, Palette.Outline(fill), 2.5f);
        Painter.FlatBox(canvas, new SKRect(16, 8, 304, 15), 4, new SKColor(0xFF, 0xFF, 0xFF, 0x70));
    }
}
