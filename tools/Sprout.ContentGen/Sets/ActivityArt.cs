/*
 * Turns an ActivityLook into pictures. Choose picks the look by keyword, Icon draws it as a tile,
 * and Picture composes a scene from back to front: Backdrop, accent, child, then the main motif.
 * Motifs are fetched by name from MotifCatalog, and the same main name also decides the child's
 * pose. Coordinates are fixed, so Picture and Backdrop must keep agreeing on 480 by 360.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Sets;

/// <summary>Where an activity's picture takes place.</summary>
public enum Setting
{
    /// <summary>
    /// Backdrop draws this one in its default branch, and Picture adds a table for it alone. A new
    /// setting without its own case would get the room's walls but no table.
    /// </summary>
    Room,
    Outdoors,
    Pool,
    Night,
}

/// <summary>What an activity looks like: its main motif, a smaller accent motif and where it happens.</summary>
public sealed record ActivityLook(string Main, string Accent, Setting Setting);

/// <summary>
/// Draws an activity (a course or a hobby) as a list icon, its motif on a tile in the activity's colour,
/// and as the picture shown while the schedule plays: the child at the age the activity opens, busy with it.
/// </summary>
public static class ActivityArt
{
    /// <summary>
    /// Main motif names that make the child cheer in Picture; other names make it wave.
    /// </summary>
    private static readonly HashSet<string> Sporty = new() { "football", "basketball", "hoop", "shoe", "dumbbell", "ribbon", "lifebuoy", "belt", "rollerskate", "shuttlecock", "kite", "swing", "bicycle", "flag" };

    /// <summary>The first look whose keyword the name contains, else the fallback.</summary>
    public static ActivityLook Choose(string name, IReadOnlyList<(string Keyword, ActivityLook Look)> looks, ActivityLook fallback) =>
        looks.FirstOrDefault(l => name.Contains(l.Keyword, StringComparison.Ordinal)).Look ?? fallback;

    /// <summary>
    /// Paints in layers: shadow, gradient, outline, pale bar, motifs. The tile spans 6 to 122
    /// across and 5 to 121 down, so the canvas must be larger than that to leave room for the
    /// shadow.
    /// </summary>
    public static void Icon(SKCanvas canvas, ActivityLook look, SKColor tile)
    {
        var rect = new SKRect(6, 5, 122, 121);
        using (var path = Paths.RoundRect(rect, 28))
        {
            Painter.DropShadow(canvas, path, 3, 3);
            using var paint = new SKPaint { IsAntialias = true };
            // The light sits up and left of the middle. The far corner at (122, 121) is about 108
            // from the centre, just within the radius of 110, so the fade uses the whole tile.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 40), 110, new[] { Palette.Lighter(tile, 0.55f), Palette.Lighter(tile, 0.15f) }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
            Painter.Stroke(canvas, path, Palette.Outline(tile), 3f);
        }

        Painter.FlatBox(canvas, new SKRect(22, 12, 106, 18), 3, new SKColor(0xFF, 0xFF, 0xFF, 0x70));
        MotifCatalog.Get(look.Main).Draw(canvas, 60, 62, 84);
        // A look may name the same motif twice; the small copy is then left out.
        if (look.Accent != look.Main)
        {
            MotifCatalog.Get(look.Accent).Draw(canvas, 100, 98, 38);
        }
    }

    /// <summary>
    /// The tint reaches only the indoor backdrop; the other settings use fixed colours.
    /// </summary>
    public static void Picture(SKCanvas canvas, ActivityLook look, int stage, SKColor tint) =>
        PictureCard.Draw(canvas, 480, 360, 26, c =>
        {
            Backdrop(c, look.Setting, tint);
            var accent = MotifCatalog.Get(look.Accent);
            accent.Draw(c, 410, 80, 62);
            Scenery.Twinkle(c, 250, 60, 10, Palette.White);
            Scenery.Twinkle(c, 300, 110, 7, Palette.White);
            // The child's size rises by 16 per stage: stage 0 gives 200 and stage 3 gives 248.
            Child.Draw(c, 140, 334, 200 + (stage * 16), stage, Sporty.Contains(look.Main) ? Pose.Cheer : Pose.Wave);
            if (look.Setting == Setting.Room)
            {
                // The table comes first so that the motif stands in front of it.
                Table(c, 330, 262);
                MotifCatalog.Get(look.Main).Draw(c, 330, 200, 130);
            }
            else
            {
                MotifCatalog.Get(look.Main).Draw(c, 330, 236, 150);
            }
        });

    /// <summary>A little round table whose top is at <paramref name="topY"/>, for things shown indoors.</summary>
    private static void Table(SKCanvas canvas, float cx, float topY)
    {
        // With topY at 262 the foot lands at 334, the same y that Picture gives the child, so both
        // stand on one floor line. The top is drawn last to cover the upper end of the leg.
        Painter.GroundShadow(canvas, cx, topY + 72, 70, 8);
        Painter.Box(canvas, new SKRect(cx - 8, topY, cx + 8, topY + 70), 4, Palette.Darker(Palette.Wood, 0.1f), 2.5f, false);
        Painter.Oval(canvas, cx, topY + 72, 40, 8, Palette.Darker(Palette.Wood, 0.1f), 2.5f, false);
        Painter.Oval(canvas, cx, topY, 96, 14, Palette.Wood, 3f);
    }

    private static void Backdrop(SKCanvas canvas, Setting setting, SKColor tint)
    {
        var full = new SKRect(0, 0, 480, 360);
        switch (setting)
        {
            case Setting.Outdoors:
                Painter.VerticalGradient(canvas, full, new SKColor(0xA6, 0xDA, 0xF6), new SKColor(0xFF, 0xF0, 0xD6));
                Scenery.Cloud(canvas, 90, 70, 120, 0xE0);
                Scenery.Hill(canvas, 0, 480, 360, new SKColor(0xB2, 0xDE, 0x96), 250, 230, 245, 225, 240);
                Scenery.Tree(canvas, 440, 262, 110, new SKColor(0x7C, 0xC4, 0x6E));
                break;
            case Setting.Pool:
                Painter.VerticalGradient(canvas, full, new SKColor(0xD6, 0xF0, 0xF8), new SKColor(0xF4, 0xFA, 0xFC));
                // The water is painted over the lower part of the full-height wall, starting at y
                // 230.
                Painter.VerticalGradient(canvas, new SKRect(0, 230, 480, 360), new SKColor(0x7C, 0xD0, 0xF0), new SKColor(0x4E, 0xA8, 0xE0));
                // Gives seven ripples, starting at x 20 to 440. Each is 30 wide, so the last ends
                // at 470, inside the picture.
                for (float x = 20; x < 480; x += 70)
                {
                    using var wave = new SKPath();
                    wave.MoveTo(x, 262);
                    wave.QuadTo(x + 15, 254, x + 30, 262);
                    Painter.Stroke(canvas, wave, new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 3);
                }

                break;
            case Setting.Night:
                Painter.VerticalGradient(canvas, full, new SKColor(0x34, 0x3E, 0x78), new SKColor(0x7A, 0x6E, 0xAE));
                // The fixed seed repeats the same stars on each run, so the sprite does not change
                // needlessly. Adding or reordering NextDouble calls would move them.
                var random = new Random(9);
                for (int i = 0; i < 40; i++)
                {
                    Painter.FlatCircle(canvas, (float)(random.NextDouble() * 480), (float)(random.NextDouble() * 220), 1.2f + (float)random.NextDouble(), new SKColor(0xFF, 0xF8, 0xE0, 0xC0));
                }

                // Drawn after the stars so that the land covers any that overlap it.
                Scenery.Hill(canvas, 0, 480, 360, new SKColor(0x6E, 0x8C, 0x8A), 270, 255, 265, 250, 262);
                break;
            default:
                Painter.VerticalGradient(canvas, new SKRect(0, 0, 480, 262), Palette.Lighter(tint, 0.75f), Palette.Lighter(tint, 0.6f));
                using (var dots = new SKPaint { IsAntialias = true, Color = Palette.Lighter(tint, 0.85f) })
                {
                    for (float y = 24; y < 250; y += 40)
                    {
                        // Rows start at x 20 or 40 in turn, which staggers the dots by half a
                        // step: y 24 gives row 0 and starts at 20, y 64 gives row 1 and starts at
                        // 40.
                        for (float x = ((int)(y / 40) % 2 == 0) ? 20 : 40; x < 480; x += 40)
                        {
                            canvas.DrawCircle(x, y, 4, dots);
                        }
                    }
                }

                Painter.VerticalGradient(canvas, new SKRect(0, 262, 480, 360), new SKColor(0xF0, 0xD6, 0xB2), new SKColor(0xE2, 0xC2, 0x9A));
                // The skirting board runs from 258 to 266 and hides the seam between wall and
                // floor at 262, so it must follow both gradients.
                Painter.FlatBox(canvas, new SKRect(0, 258, 480, 266), 0, Palette.Lighter(Palette.Wood, 0.2f));
                break;
        }
    }
}
