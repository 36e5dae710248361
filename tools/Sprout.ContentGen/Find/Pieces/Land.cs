/*
 * Paints the outdoor parts of a picture as callbacks handed to the composer: through Backdrop for
 * the scenery behind the objects, and through Prop for a fence, which has a depth. A method reads
 * the mood and makes its draws from the composer's random source before handing the callback over.
 * Callbacks use only those stored values or a seeded generator, so when they run cannot change the
 * picture or shift later random draws. Field, Shore and Pond also return the ground or water line
 * on which objects can be placed.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Find.Pieces;

/// <summary>
/// The outdoor parts of pictures: sky, hills, fields, water, paths, roads and fences, each tinted by the
/// picture's light and painted into its backdrop.
/// </summary>
public static class Land
{
    /// <summary>
    /// These are daylight colours. Pass them in untinted, because the painting methods apply Tint
    /// themselves and a colour tinted beforehand would be shifted twice.
    /// </summary>
    public static readonly SKColor Grass = new(0xA8, 0xDB, 0x8A);
    public static readonly SKColor Sand = new(0xFA, 0xE3, 0xB0);
    public static readonly SKColor Snow = new(0xF2, 0xF6, 0xFC);
    public static readonly SKColor Water = new(0x7E, 0xC8, 0xEE);

    /// <summary>A colour of the land in the picture's light: at night it turns blue and dim.</summary>
    public static SKColor Tint(Mood mood, SKColor colour) =>
        mood.IsNight ? Palette.Mix(colour, new SKColor(0x40, 0x50, 0x88), 0.42f) : mood.Tint(colour);

    /// <summary>The sky down to <paramref name="bottom"/>, with stars at night and rain under clouds.</summary>
    public static void Sky(Composer c, float bottom)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            var area = new SKRect(0, 0, Scene.Width, bottom);
            mood.Sky(canvas, area);
            if (mood.IsNight)
            {
                // Stars keep to the upper 85% of the sky, so with bottom at 300 they end at 255,
                // clear of the horizon. The seed is the horizon height, so the same height gives
                // the same stars.
                Stars(canvas, new SKRect(0, 0, Scene.Width, bottom * 0.85f), (int)bottom, 46);
            }
        });
    }

    public static void Stars(SKCanvas canvas, SKRect area, int seed, int count)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Position and radius are drawn in a fixed order, and a plain dot then takes one more
            // draw for its opacity. Adding, removing or reordering a draw moves the stars that
            // follow.
            float x = area.Left + (float)(random.NextDouble() * area.Width);
            float y = area.Top + (float)(random.NextDouble() * area.Height);
            float r = 1.2f + (float)(random.NextDouble() * 1.6);
            // Every ninth star is a larger twinkle. A count of 46 gives six of them (0, 9, 18, 27,
            // 36, 45) and 40 plain dots.
            if (i % 9 == 0)
            {
                Scenery.Twinkle(canvas, x, y, r * 2.6f, new SKColor(0xFF, 0xF4, 0xC8, 0xE0));
            }
            else
            {
                Painter.FlatCircle(canvas, x, y, r, new SKColor(0xFF, 0xF8, 0xE0, (byte)(110 + random.Next(120))));
            }
        }
    }

    /// <summary>Slanted rain streaks over an area, for a grey day.</summary>
    public static void Rain(SKCanvas canvas, SKRect area, int seed)
    {
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), StrokeWidth = 2, StrokeCap = SKStrokeCap.Round };
        // One streak for each 1400 square pixels: an area of 700 by 200 gets 100, and one smaller
        // than 1400 gets none.
        int count = (int)(area.Width * area.Height / 1400);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)(random.NextDouble() * area.Width);
            float y = area.Top + (float)(random.NextDouble() * area.Height);
            // Only the start is kept inside the area; the streak may end 4 pixels past its left
            // side and 12 below it.
            canvas.DrawLine(x, y, x - 4, y + 12, paint);
        }
    }

    /// <summary>Rolling hills whose crest wanders about <paramref name="crest"/>.</summary>
    public static void Hills(Composer c, float crest, SKColor colour, float rise = 40)
    {
        var mood = c.Mood;
        // Y grows downwards, so subtracting lifts the crest: crest 300 with rise 40 gives points
        // from 260 to 300. ToArray makes the draws now; a lazy sequence would make them while
        // painting.
        var heights = Enumerable.Range(0, 5).Select(_ => crest - c.Between(0, rise)).ToArray();
        c.Backdrop(canvas => Scenery.Hill(canvas, 0, Scene.Width, Scene.Height, Tint(mood, colour), heights));
    }

    /// <summary>Flat land from <paramref name="top"/> down, with grass tufts and tiny flowers when it is a meadow.</summary>
    public static Ground Field(Composer c, float top, SKColor colour, bool meadow = true, float farScale = 0.5f)
    {
        var mood = c.Mood;
        // Drawn even when there is no meadow, so switching the meadow on or off leaves the
        // composer's later random draws unchanged.
        int seed = c.Random.Next();
        c.Backdrop(canvas =>
        {
            var tinted = Tint(mood, colour);
            Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, Scene.Height), Palette.Lighter(tinted, 0.08f), Palette.Darker(tinted, 0.05f));
            if (meadow)
            {
                Meadow(canvas, mood, top, seed);
            }
        });
        return new Ground(top, farScale);
    }

    /// <summary>Water from <paramref name="top"/> to <paramref name="bottom"/> with little wave marks.</summary>
    public static void Sea(Composer c, float top, float bottom, SKColor? colour = null)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            var sea = Tint(mood, colour ?? new SKColor(0x5E, 0xB8, 0xE6));
            Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, bottom), Palette.Lighter(sea, 0.25f), sea);
            // The marks start 10 pixels down because each one arches about 3.5 pixels above its
            // row and would otherwise poke out over the horizon.
            Waves(canvas, new SKRect(0, top + 10, Scene.Width, bottom), 0x90);
        });
    }

    /// <summary>A sandy beach whose wavy edge meets the water at <paramref name="edge"/>.</summary>
    public static Ground Shore(Composer c, float edge, SKColor? colour = null)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            using var shore = new SKPath();
            shore.MoveTo(0, edge);
            // Each scallop is 68 wide, rises about 6 pixels above the edge and returns to it.
            // Water must therefore reach down to the edge, or a gap shows where scallops meet. The
            // last one may end beyond the right border, which leaves no bare corner.
            for (float x = 0; x < Scene.Width; x += 68)
            {
                shore.QuadTo(x + 34, edge - 12, x + 68, edge);
            }

            shore.LineTo(Scene.Width, Scene.Height);
            shore.LineTo(0, Scene.Height);
            shore.Close();
            using var sand = new SKPaint { IsAntialias = true, Color = Tint(mood, colour ?? Sand) };
            canvas.DrawPath(shore, sand);
            Painter.Stroke(canvas, shore, new SKColor(0xFF, 0xFF, 0xFF, 0xC0), 5);
        });
        return new Ground(edge, 0.55f);
    }

    /// <summary>A pond on the ground; returns the water's middle line for ducks and boats.</summary>
    public static Surface Pond(Composer c, float cx, float cy, float rx, float ry)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            // The bank is painted first and slightly larger, so the water on top leaves a rim 8
            // pixels wide at the sides and 6 above and below.
            Painter.Oval(canvas, cx, cy, rx + 8, ry + 6, Tint(mood, new SKColor(0xC8, 0xB8, 0x90)), 0f, false);
            Painter.Oval(canvas, cx, cy, rx, ry, Tint(mood, Water), 3f, false);
            Waves(canvas, new SKRect(cx - (rx * 0.6f), cy - (ry * 0.5f), cx + (rx * 0.6f), cy + (ry * 0.5f)), 0x80);
        });
        // The line lies a little below the centre and spans 75% of the half-width on each side,
        // which keeps both ends inside the oval. The depth follows cy, so a pond lower in the
        // picture gets a greater one.
        return new Surface(cx - (rx * 0.75f), cx + (rx * 0.75f), cy + (ry * 0.35f), DepthOf.Ground + cy, "水里的");
    }

    /// <summary>A winding path from the horizon to the bottom of the picture.</summary>
    public static void Path(Composer c, float farX, float top, float nearX, float nearWidth, SKColor colour)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            using var path = new SKPath();
            path.MoveTo(farX - 12, top);
            // The outline goes down the left side, along the bottom and back up the right, so the
            // sides do not cross. The path is 24 wide at the top, and nearWidth is half its width
            // at the bottom: 90 gives 180.
            path.CubicTo(farX - 40, top + 60, nearX - nearWidth, Scene.Height - 90, nearX - nearWidth, Scene.Height);
            path.LineTo(nearX + nearWidth, Scene.Height);
            path.CubicTo(nearX + nearWidth, Scene.Height - 90, farX + 40, top + 60, farX + 12, top);
            path.Close();
            Painter.Shape(canvas, path, Tint(mood, colour), 2.5f, false);
        });
    }

    /// <summary>A road across the picture between two kerbs, with a dashed middle line.</summary>
    public static void Road(Composer c, float top, float bottom)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, bottom), Tint(mood, new SKColor(0x8A, 0x8E, 0x9A)), Tint(mood, new SKColor(0x76, 0x7A, 0x88)));
            // The kerbs straddle the road's edges by 4 pixels each way, so they must follow the
            // surface, which would otherwise cover their inner halves.
            Painter.FlatBox(canvas, new SKRect(0, top - 4, Scene.Width, top + 4), 0, Tint(mood, new SKColor(0xD0, 0xC4, 0xB4)));
            Painter.FlatBox(canvas, new SKRect(0, bottom - 4, Scene.Width, bottom + 4), 0, Tint(mood, new SKColor(0xD0, 0xC4, 0xB4)));
            float mid = (top + bottom) / 2;
            for (float x = 10; x < Scene.Width; x += 90)
            {
                Painter.FlatBox(canvas, new SKRect(x, mid - 4, x + 50, mid + 4), 4, Tint(mood, new SKColor(0xFF, 0xF4, 0xD0)));
            }
        });
    }

    /// <summary>A paved strip (a pavement, a platform) from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Paving(Composer c, float top, float bottom, SKColor colour)
    {
        var mood = c.Mood;
        c.Backdrop(canvas =>
        {
            var tinted = Tint(mood, colour);
            Painter.VerticalGradient(canvas, new SKRect(0, top, Scene.Width, bottom), Palette.Lighter(tinted, 0.05f), Palette.Darker(tinted, 0.05f));
            using var joint = new SKPaint { IsAntialias = true, Color = Palette.Darker(tinted, 0.1f), StrokeWidth = 2 };
            for (float x = 24; x < Scene.Width; x += 56)
            {
                // The foot of each joint moves 15% of its distance towards the middle of the
                // picture: a joint 200 pixels from the middle shifts by 30, and one at the middle
                // stays upright.
                canvas.DrawLine(x, top, x - ((x - (Scene.Width / 2f)) * 0.15f), bottom, joint);
            }
        });
    }

    /// <summary>A picket fence across the picture standing on <paramref name="groundY"/>, drawn at its depth.</summary>
    public static void Fence(Composer c, float left, float right, float groundY, float height, SKColor colour, float depth)
    {
        var mood = c.Mood;
        c.Prop(depth, canvas => Scenery.Fence(canvas, left, right, groundY, height, Tint(mood, colour)));
    }

    /// <summary>A row of far trees along the horizon, small and soft, part of the backdrop.</summary>
    public static void Treeline(Composer c, float groundY, float height, SKColor crown, int count)
    {
        var mood = c.Mood;
        // Trees stand at the centres of equal slots, then move up to 20 pixels either way: 4 trees
        // over a width of 800 start from 100, 300, 500 and 700. ToList fixes the positions, since
        // a lazy query would draw new ones each time it was read.
        var spots = Enumerable.Range(0, count).Select(i => ((i + 0.5f) * Scene.Width / count) + c.Between(-20, 20)).ToList();
        var heights = spots.Select(_ => height * c.Between(0.8f, 1.15f)).ToList();
        c.Backdrop(canvas =>
        {
            for (int i = 0; i < spots.Count; i++)
            {
                Scenery.Tree(canvas, spots[i], groundY, heights[i], Tint(mood, Palette.Mix(crown, Palette.Sky, 0.25f)));
            }
        });
    }

    private static void Meadow(SKCanvas canvas, Mood mood, float top, int seed)
    {
        var random = new Random(seed);
        var tuft = Tint(mood, new SKColor(0x86, 0xC4, 0x6C));
        SKColor[] petals = { Palette.White, Palette.Pink, Palette.Butter };
        for (int i = 0; i < 40; i++)
        {
            float x = (float)(random.NextDouble() * Scene.Width);
            // Tufts start 12 pixels below the horizon, so top must lie more than 12 above the
            // bottom of the picture for the range to stay positive.
            float y = top + 12 + (float)(random.NextDouble() * (Scene.Height - top - 12));
            // The random part of the size grows with y, so tufts lower down, which look nearer,
            // can be larger, up to about 9.
            Scenery.Grass(canvas, x, y, 5 + (float)(random.NextDouble() * 4 * (y / Scene.Height)), tuft);
            if (i % 3 == 0)
            {
                Painter.FlatCircle(canvas, x + 9, y - 4, 2.4f, petals[i % petals.Length]);
            }
        }
    }

    private static void Waves(SKCanvas canvas, SKRect area, byte alpha)
    {
        for (float y = area.Top; y < area.Bottom; y += 22)
        {
            // Alternate rows shift by 40, half the spacing, so the marks do not line up in
            // columns: row 310 gives 14 and no shift, row 332 gives 15 and a shift of 40. This
            // relies on the divisor matching the row step of 22.
            float shift = ((int)(y / 22) % 2) * 40;
            // Only a mark's start is held inside the area, so it can run up to 24 pixels past the
            // right side. Callers with a curved shore need to leave room for that.
            for (float x = area.Left + shift; x < area.Right; x += 80)
            {
                using var wave = new SKPath();
                wave.MoveTo(x, y);
                wave.QuadTo(x + 12, y - 7, x + 24, y);
                Painter.Stroke(canvas, wave, new SKColor(0xFF, 0xFF, 0xFF, alpha), 3);
            }
        }
    }
}
