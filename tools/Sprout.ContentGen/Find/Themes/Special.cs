/*
 * Composes three scenes that do not follow the usual pattern of sky, hills and meadow: a street,
 * an aquarium and outer space. Each Compose places its objects in the layout, then returns a
 * lambda that paints the setting from values captured beforehand. Street ties the stages together
 * most closely, since one list of buildings decides both where windows are placed and where walls
 * are later painted. Aquarium and Space never call SunOrMoon, and they limit their moods to those
 * their colours are made for.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Find.Themes;

public sealed class Street : Theme
{
    public override string Name => "street";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        // Building sizes, wall colours and window gaps all draw from this one generator in
        // sequence, so adding, removing or reordering a draw changes everything drawn after it.
        var random = layout.Random;
        var buildings = new List<(SKRect Rect, SKColor Colour, SKColor Roof)>();
        SKColor[] walls = { Palette.Peach, Palette.Butter, Palette.Mint, Palette.Lavender, Palette.Sky, Palette.Pink };
        float left = -10;
        // Starts 10 beyond the left border and continues until the row passes 680. Widths run from
        // 120 to 179, so four to six buildings are made, and the last may stick out on the right.
        // The 8 taken off each width leaves a gap between neighbours.
        while (left < 680)
        {
            float w = 120 + random.Next(60);
            float top = 50 + random.Next(70);
            buildings.Add((new SKRect(left, top, left + w - 8, 262), walls[random.Next(walls.Length)], layout.Pick(new[] { Palette.Coral, Palette.Brown, Palette.Blue })));
            left += w;
        }

        foreach (var b in buildings)
        {
            // Tops lie from 50 to 119, which gives one or two rows of windows. A top of 50 puts
            // rows at 84 and 146, while a top of 119 leaves only 153, because the next would be at
            // 215.
            for (float y = b.Rect.Top + 34; y < 200; y += 62)
            {
                // A building gets two columns, or three once its width draw reaches 175. For 120
                // they stand 30 and 86 from its left edge; for 179 a third fits at 142.
                for (float x = b.Rect.Left + 30; x < b.Rect.Right - 24; x += 56)
                {
                    // Next(4) gives 0 to 3, so on average three window places in four are filled.
                    // The draw happens for empty places too.
                    if (random.Next(4) > 0)
                    {
                        // Windows are layout objects and not part of the painted wall, which is
                        // why the buildings must be known before the lambda runs. They are lit in
                        // yellow at night.
                        layout.Fixed("window", x, y, 40, "楼上的", layer: 0, colour: mood.IsNight ? Palette.Butter : Palette.Sky);
                    }
                }
            }
        }

        layout.Scatter(new[] { "cloud", "bird", "balloon" }, new SKRect(0, 6, 680, 70), 3, 40, 60, 0, "天上的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "lamppost", "trafficlight", "tree", "mailbox", "hydrant", "sign", "cat", "dog", "awning", "bench" }, new SKRect(0, 290, 680, 300), 8, 56, 90, 1, "路边的", varyColour: false);
        layout.Scatter(new[] { "car", "car", "bus", "bicycle", "car" }, new SKRect(0, 376, 680, 392), 4, 70, 100, 2, "路上的", varyColour: true);
        layout.Scatter(new[] { "cone", "flower", "ball", "dog", "bird", "plant" }, new SKRect(0, 440, 680, 447), 5, 40, 56, 3, "", varyColour: true);
        layout.Spare(new[] { "bird", "balloon" }, new SKRect(0, 6, 680, 70), 2, 36, 48, 0, "天上的", onGround: false, varyColour: true);
        layout.Spare(new[] { "cone", "cat", "ball" }, new SKRect(0, 290, 680, 300), 3, 40, 54, 1, "路边的", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 270, seed);
            foreach (var b in buildings)
            {
                Backdrops.Building(canvas, b.Rect, mood.Tint(b.Colour), mood.Tint(b.Roof));
            }

            // The pavement starts at 262, exactly where the walls end. The road then takes 302 to
            // 410 and the near pavement 410 to 450, so the strips meet without gaps, and the
            // object rows above are set to match.
            Painter.VerticalGradient(canvas, new SKRect(0, 262, 680, 302), mood.Tint(new SKColor(0xE8, 0xDC, 0xCC)), mood.Tint(new SKColor(0xD8, 0xCA, 0xB8)));
            Painter.VerticalGradient(canvas, new SKRect(0, 302, 680, 410), mood.Tint(new SKColor(0x8A, 0x8E, 0x9A)), mood.Tint(new SKColor(0x7A, 0x7E, 0x8A)));
            // Eight dashes start at 10, 100 and so on up to 640, the last running 10 past the
            // border. Their middle, at 356, is the middle of the road.
            for (float x = 10; x < 680; x += 90)
            {
                Painter.FlatBox(canvas, new SKRect(x, 352, x + 50, 360), 4, new SKColor(0xFF, 0xF4, 0xD0));
            }

            Painter.VerticalGradient(canvas, new SKRect(0, 410, 680, 450), mood.Tint(new SKColor(0xE8, 0xDC, 0xCC)), mood.Tint(new SKColor(0xD8, 0xCA, 0xB8)));
        };
    }
}

public sealed class Aquarium : Theme
{
    public override string Name => "aquarium";

    public override IReadOnlyList<Mood> Moods => new[] { Mood.Noon, Mood.Morning, Mood.Night };

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        layout.Scatter(new[] { "fish", "fish", "fish", "jellyfish", "turtle", "whale", "octopus", "fish" }, new SKRect(0, 10, 680, 330), 14, 46, 84, 0, "水里的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "bubble" }, new SKRect(0, 10, 680, 330), 4, 30, 40, 1, "", onGround: false);
        layout.Scatter(new[] { "seaweed", "coral", "seaweed", "rock" }, new SKRect(0, 384, 680, 400), 6, 66, 96, 1, "海底的", varyColour: true);
        layout.Scatter(new[] { "shell", "starfish", "crab", "chest", "anchor", "shell", "starfish" }, new SKRect(0, 430, 680, 446), 8, 40, 60, 2, "", varyColour: true);
        layout.Spare(new[] { "fish", "bubble", "jellyfish" }, new SKRect(0, 10, 680, 330), 5, 38, 54, 0, "水里的", onGround: false, varyColour: true);
        layout.Spare(new[] { "shell", "starfish" }, new SKRect(0, 430, 680, 446), 2, 38, 50, 2, "", varyColour: true);
        // Night is tested first, then morning; noon, the remaining mood in the list above, gets
        // the last colour. A mood added there would fall into that case too.
        var top = mood.IsNight ? new SKColor(0x3A, 0x5E, 0x9E) : mood == Mood.Morning ? new SKColor(0x8E, 0xDC, 0xE6) : new SKColor(0x7C, 0xCC, 0xF0);
        var deep = mood.IsNight ? new SKColor(0x24, 0x36, 0x70) : new SKColor(0x3E, 0x8E, 0xCC);
        return canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 0, 680, 450), top, deep);
            using (var rays = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x22) })
            {
                for (int i = 0; i < 5; i++)
                {
                    // Each ray is 50 wide at the surface and 40 at the bottom, and leans left: the
                    // first goes from 60 to 110 at the top down to 0 to 40 at 380.
                    using var ray = Paths.Polygon(new SKPoint(60 + (i * 140), 0), new SKPoint(110 + (i * 140), 0), new SKPoint(40 + (i * 140), 380), new SKPoint(0 + (i * 140), 380));
                    canvas.DrawPath(ray, rays);
                }
            }

            using var sand = new SKPath();
            sand.MoveTo(0, 380);
            // The two curves meet at 340, 376 and form a rise to about 364 on the left and a dip
            // to about 385 on the right. The sand follows the rays so that it covers their lower
            // ends where it rises above 380.
            sand.QuadTo(170, 350, 340, 376);
            sand.QuadTo(510, 400, 680, 366);
            sand.LineTo(680, 450);
            sand.LineTo(0, 450);
            sand.Close();
            Painter.Shape(canvas, sand, mood.IsNight ? new SKColor(0xB8, 0xA8, 0x98) : Backdrops.Sand, 3f, false);
        };
    }
}

public sealed class Space : Theme
{
    public override string Name => "space";

    public override IReadOnlyList<Mood> Moods => new[] { Mood.Night };

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        // Each pair holds the upper and the lower colour of the background, picked together so
        // that the two always belong to one set.
        var hue = layout.Pick(new[] { (new SKColor(0x2A, 0x2E, 0x66), new SKColor(0x5A, 0x46, 0x8E)), (new SKColor(0x1E, 0x3A, 0x6A), new SKColor(0x3C, 0x6C, 0x9A)), (new SKColor(0x3A, 0x28, 0x5E), new SKColor(0x7A, 0x4E, 0x86)) });
        layout.Scatter(new[] { "planet", "planet", "rocket", "ufo", "star", "comet", "satellite", "star", "moon" }, new SKRect(0, 8, 680, 350), 18, 44, 84, 0, "太空里的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "rock", "flag", "robot", "rocket", "ufo" }, new SKRect(0, 424, 680, 446), 6, 46, 70, 1, "月球上的", varyColour: true);
        layout.Spare(new[] { "star", "comet", "planet" }, new SKRect(0, 8, 680, 350), 5, 38, 52, 0, "太空里的", onGround: false, varyColour: true);
        return canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 0, 680, 450), hue.Item1, hue.Item2);
            Backdrops.Stars(canvas, new SKRect(0, 0, 680, 380), seed, 90);
            using var ground = new SKPath();
            ground.MoveTo(0, 400);
            // The horizon peaks at 380 in the middle, halfway from 400 to the control at 360. That
            // is also where the star area ends, and the floating objects stop higher still, at
            // 350.
            ground.QuadTo(340, 360, 680, 400);
            ground.LineTo(680, 450);
            ground.LineTo(0, 450);
            ground.Close();
            Painter.Shape(canvas, ground, new SKColor(0xD8, 0xD4, 0xE4), 3f, false);
            // The craters have fixed places below the horizon and are flattened to 0.45 of their
            // width value, so 14 across goes with 6.3 down. They must come after the ground, which
            // would cover them.
            foreach (var (x, y, r) in new[] { (80f, 420f, 14f), (300f, 410f, 10f), (520f, 428f, 16f), (640f, 412f, 8f) })
            {
                Painter.FlatOval(canvas, x, y, r, r * 0.45f, new SKColor(0xB8, 0xB2, 0xC8));
            }
        };
    }
}
