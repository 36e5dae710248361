/*
 * Paints the fixed scenery of a picture straight onto a Skia canvas, covering outdoor scenes,
 * rooms and the furniture in them. The methods keep no state between calls and paint over whatever
 * is already there, so the caller must go from back to front, for example wall, then floor, then
 * table. Those given a mood mix their base colour with a fixed bluish one at night and otherwise
 * pass it through the mood's tint. Random details come from a generator seeded inside the call, so
 * the same arguments repeat the same picture.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Find;

/// <summary>The fixed parts of pictures: skies, ground, walls, floors, shelves and tables.</summary>
public static class Backdrops
{
    /// <summary>
    /// Base colours before any tinting; Ground tints the colour it is given, so one that is already
    /// tinted would be tinted twice.
    /// </summary>
    public static readonly SKColor Grass = new(0xA8, 0xDB, 0x8A);
    public static readonly SKColor Sand = new(0xFA, 0xE3, 0xB0);
    public static readonly SKColor SnowGround = new(0xF2, 0xF6, 0xFC);

    public static void Sky(SKCanvas canvas, Mood mood, float bottom, int seed)
    {
        mood.Sky(canvas, new SKRect(0, 0, Scene.Width, bottom));
        if (mood.IsNight)
        {
            // Stars keep to the upper four fifths of the sky, so with a bottom of 500 none is
            // centred below 400.
            Stars(canvas, new SKRect(0, 0, Scene.Width, bottom * 0.8f), seed, 40);
        }
    }

    /// <summary>
    /// Every star takes four random numbers in a fixed order: x, y, radius (1 to 2.6) and alpha
    /// (110 to 229, which fits a byte). Reordering or adding a draw moves the stars of existing
    /// seeds, while raising the count only adds stars after the same first ones.
    /// </summary>
    public static void Stars(SKCanvas canvas, SKRect area, int seed, int count)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)(random.NextDouble() * area.Width);
            float y = area.Top + (float)(random.NextDouble() * area.Height);
            Painter.FlatCircle(canvas, x, y, 1f + (float)(random.NextDouble() * 1.6), new SKColor(0xFF, 0xF8, 0xE0, (byte)(110 + random.Next(120))));
        }
    }

    public static void Ground(SKCanvas canvas, Mood mood, float top, SKColor colour)
    {
        var tinted = mood.IsNight ? Palette.Mix(colour, new SKColor(0x50, 0x60, 0x90), 0.35f) : mood.Tint(colour);
        Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, Scene.Height), Palette.Lighter(tinted, 0.1f), Palette.Darker(tinted, 0.06f));
    }

    /// <summary>Grass tufts and tiny flowers sprinkled over a meadow, part of the backdrop.</summary>
    public static void Meadow(SKCanvas canvas, Mood mood, float top, int seed)
    {
        // The offset gives the tufts a different random sequence from stars drawn with the same
        // seed, whose positions they would otherwise echo.
        var random = new Random(seed + 2);
        var tuft = mood.IsNight ? new SKColor(0x6E, 0x9C, 0x7A) : mood.Tint(new SKColor(0x86, 0xC4, 0x6C));
        SKColor[] petals = { Palette.White, Palette.Pink, Palette.Butter };
        for (int i = 0; i < 34; i++)
        {
            float x = (float)(random.NextDouble() * Scene.Width);
            float y = top + 12 + (float)(random.NextDouble() * (Scene.Height - top - 12));
            Scenery.Grass(canvas, x, y, 6 + (float)(random.NextDouble() * 4), tuft);
            if (i % 3 == 0)
            {
                Painter.FlatCircle(canvas, x + 9, y - 4, 2.6f, petals[i % petals.Length]);
            }
        }
    }

    /// <summary>Soft rolling hills along the horizon, tinted by the time of day.</summary>
    public static void Hills(SKCanvas canvas, Mood mood, float crest, SKColor colour, int seed)
    {
        var random = new Random(seed);
        var tinted = mood.IsNight ? Palette.Mix(colour, new SKColor(0x40, 0x50, 0x80), 0.45f) : mood.Tint(colour);
        // Y grows downwards, so the crest is the lowest a height point can be and each rises up to
        // 40 above it. ToArray draws the random numbers once and fixes them.
        var heights = Enumerable.Range(0, 5).Select(_ => crest - (float)(random.NextDouble() * 40)).ToArray();
        Scenery.Hill(canvas, 0, Scene.Width, Scene.Height, tinted, heights);
    }

    public static void Wall(SKCanvas canvas, Mood mood, float bottom, SKColor colour, bool dots)
    {
        var tinted = mood.IsNight ? Palette.Mix(colour, new SKColor(0x60, 0x58, 0x90), 0.3f) : mood.Tint(colour);
        Painter.VerticalGradient(canvas, new SKRect(0, 0, Scene.Width, bottom), Palette.Lighter(tinted, 0.08f), tinted);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Lighter(tinted, 0.25f) };
        // Stopping 10 short of the bottom keeps the last row of dots, 3.5 in radius, wholly on the
        // wall.
        for (float y = 24; y < bottom - 10; y += 36)
        {
            // Alternate rows shift by half a step: y = 24 gives row 0 and starts at 18, y = 60
            // gives row 1 and starts at 36.
            for (float x = ((int)(y / 36) % 2 == 0 ? 18 : 36); x < Scene.Width; x += 36)
            {
                if (dots)
                {
                    canvas.DrawCircle(x, y, 3.5f, paint);
                }
                else
                {
                    // A stripe ignores y and runs the full height, so the two row offsets
                    // interleave into stripes 18 apart; a wall with a single row has them 36
                    // apart.
                    canvas.DrawRect(x - 1, 0, 2, bottom, paint);
                }
            }
        }
    }

    public static void Floor(SKCanvas canvas, Mood mood, float top, SKColor colour)
    {
        var tinted = mood.IsNight ? Palette.Mix(colour, new SKColor(0x50, 0x48, 0x70), 0.3f) : mood.Tint(colour);
        Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, Scene.Height), tinted, Palette.Darker(tinted, 0.1f));
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Darker(tinted, 0.12f), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        for (float y = top + 18; y < Scene.Height; y += 22)
        {
            canvas.DrawLine(0, y, Scene.Width, y, paint);
        }

        // The skirting straddles the seam, 4 above and 4 below, so the wall must be painted before
        // the floor or it would cover the upper half.
        Painter.FlatBox(canvas, new SKRect(0, top - 4, Scene.Width, top + 4), 0, Palette.Darker(tinted, 0.2f));
    }

    /// <summary>A window onto the sky of the picture's time of day.</summary>
    public static void Window(SKCanvas canvas, Mood mood, SKRect rect, int seed)
    {
        // The frame is a solid box 8 larger on each side; the sky then covers its middle.
        Painter.Box(canvas, SKRect.Inflate(rect, 8, 8), 10, Palette.Wood, 3f);
        canvas.Save();
        // Clipping keeps the cloud or moon from spilling over the frame.
        canvas.ClipRect(rect);
        mood.Sky(canvas, rect);
        if (mood.IsNight)
        {
            Stars(canvas, rect, seed, 10);
            Scenery.Moon(canvas, rect.Left + (rect.Width * 0.7f), rect.Top + (rect.Height * 0.35f), 14);
        }
        else
        {
            Scenery.Cloud(canvas, rect.Left + (rect.Width * 0.35f), rect.Top + (rect.Height * 0.4f), rect.Width * 0.45f, 0xE0);
        }

        // The clip must end here, because the sill lies wholly below the pane and would otherwise
        // not show.
        canvas.Restore();
        Painter.Line(canvas, Palette.Wood, 6, new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom));
        Painter.Line(canvas, Palette.Wood, 6, new SKPoint(rect.Left, rect.MidY), new SKPoint(rect.Right, rect.MidY));
        Painter.Box(canvas, new SKRect(rect.Left - 14, rect.Bottom + 4, rect.Right + 14, rect.Bottom + 14), 4, Palette.Lighter(Palette.Wood, 0.2f), 2.5f);
    }

    /// <summary>A shelf plank whose top surface is at <paramref name="y"/>.</summary>
    public static void Shelf(SKCanvas canvas, float left, float right, float y)
    {
        Painter.Box(canvas, new SKRect(left, y, right, y + 12), 4, Palette.Wood, 2.5f);
        // Brackets start 2 above the plank's underside so no gap shows, and a shelf under 52 wide
        // would make them overlap.
        Painter.Box(canvas, new SKRect(left + 16, y + 10, left + 26, y + 30), 3, Palette.Darker(Palette.Wood, 0.1f), 2f, false);
        Painter.Box(canvas, new SKRect(right - 26, y + 10, right - 16, y + 30), 3, Palette.Darker(Palette.Wood, 0.1f), 2f, false);
    }

    /// <summary>A table with a cloth whose top is at <paramref name="y"/>.</summary>
    public static void Table(SKCanvas canvas, float left, float right, float y, float bottom, SKColor cloth)
    {
        // The legs go first so that the cloth hides their tops.
        Painter.Box(canvas, new SKRect(left + 20, y, left + 34, bottom), 4, Palette.Wood, 2.5f);
        Painter.Box(canvas, new SKRect(right - 34, y, right - 20, bottom), 4, Palette.Wood, 2.5f);
        using var path = new SKPath();
        path.MoveTo(left, y);
        path.LineTo(right, y);
        path.LineTo(right + 6, y + 40);
        // Scallops run from right to left, 30 wide, dipping to y + 47 midway between ends at y +
        // 40. Unless the width is a multiple of 30, the last one ends beyond the left edge: from
        // 200 to 100 the ends are 170, 140, 110 and 80.
        for (float x = right; x > left; x -= 30)
        {
            path.QuadTo(x - 15, y + 54, x - 30, y + 40);
        }

        path.Close();
        Painter.Shape(canvas, path, cloth, 3f);
        Painter.FlatBox(canvas, new SKRect(left, y, right, y + 5), 2, Palette.Lighter(cloth, 0.3f));
    }

    /// <summary>A string of little pennants across the top of a room.</summary>
    public static void Bunting(SKCanvas canvas, float y, int seed)
    {
        var random = new Random(seed);
        SKColor[] colours = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink, Palette.Lavender };
        using var rope = new SKPath();
        rope.MoveTo(0, y);
        rope.QuadTo(Scene.Width / 2f, y + 40, Scene.Width, y);
        Painter.Stroke(canvas, rope, Palette.InkSoft, 2);
        for (float x = 20; x < Scene.Width - 10; x += 44)
        {
            float t = x / Scene.Width;
            // This is the rope's own curve: its control point is midway across, so x advances
            // evenly with t, and a control drop of 40 gives 2 × 40 × t(1 − t), or 20 at the
            // middle. Change both together or the flags leave the rope.
            float ry = y + (80 * t * (1 - t));
            using var flag = Paths.Polygon(new SKPoint(x - 14, ry), new SKPoint(x + 14, ry), new SKPoint(x, ry + 30));
            Painter.Shape(canvas, flag, colours[random.Next(colours.Length)], 2f, false);
        }
    }

    /// <summary>
    /// The rectangle covers only the walls; the roof is painted over their top 4 and reaches 12
    /// above and 6 out on each side, so leave room for it.
    /// </summary>
    public static void Building(SKCanvas canvas, SKRect rect, SKColor colour, SKColor roof)
    {
        Painter.Box(canvas, rect, 6, colour, 3f);
        Painter.Box(canvas, new SKRect(rect.Left - 6, rect.Top - 12, rect.Right + 6, rect.Top + 4), 5, roof, 3f);
    }
}
