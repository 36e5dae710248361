/*
 * Composes seven outdoor scenes in two stages, with coordinates that assume a surface 680 wide and
 * 450 high. Each Compose first hands the objects to the layout through SunOrMoon, Scatter and
 * Spare, then returns a lambda that paints only the scenery belonging to the place. Values chosen
 * from the layout, such as the pond's position or the barn's side, are captured by the lambda, so
 * running it again reuses them. Inside a lambda the order is back to front, starting with the sky,
 * because later paint covers earlier paint. Motif names are plain strings, so the compiler does
 * not catch a misspelt one.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Find.Themes;

public sealed class Park : Theme
{
    public override string Name => "park";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        // Chosen before the lambda exists, so the pond stays put however often the scene is
        // painted. The range leaves room at both sides: even if the 120 passed to Oval is a half
        // width, the pond spans 50 to 290 at one extreme and 390 to 630 at the other.
        float pondX = layout.Between(170, 510);
        SunOrMoon(layout, mood, 50, 90);
        // The bands run from far to near: sky at 8 to 175, tree line at 232 to 246, lawn at 300 to
        // 340, foreground at 392 to 446. The number before the place words climbs with them from 0
        // to 3, in keeping with farther things being drawn first, so change both together when a
        // band moves.
        layout.Scatter(new[] { "cloud", "cloud", "bird", "balloon", "kite", "butterfly" }, new SKRect(0, 8, 680, 175), 7, 46, 84, 0, "天上的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "tree", "tree", "bush" }, new SKRect(0, 232, 680, 246), 6, 74, 104, 1, "远处的");
        layout.Scatter(new[] { "bench", "bush", "lamppost", "dog", "cat", "rabbit", "squirrel", "flower", "duck" }, new SKRect(0, 300, 680, 340), 8, 48, 76, 2, "草地上的", varyColour: false);
        layout.Scatter(new[] { "flower", "mushroom", "ball", "basket", "frog", "flower", "butterfly", "snail" }, new SKRect(0, 392, 680, 446), 9, 40, 62, 3, "", varyColour: true);
        layout.Spare(new[] { "bird", "balloon", "cloud" }, new SKRect(0, 8, 680, 175), 3, 42, 60, 0, "天上的", onGround: false, varyColour: true);
        // This band covers 290 to 446, taking in the lawn row, the foreground row and the gap
        // between them, whereas the Spare call above reuses the sky band exactly.
        layout.Spare(new[] { "flower", "mushroom", "ball", "ladybug", "bee" }, new SKRect(0, 290, 680, 446), 6, 38, 54, 3, "", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 260, seed);
            Backdrops.Hills(canvas, mood, 235, new SKColor(0xB4, 0xDC, 0xB0), seed);
            Backdrops.Ground(canvas, mood, 244, Backdrops.Grass);
            Backdrops.Meadow(canvas, mood, 244, seed);
            // Painted after the meadow, which would otherwise cover the water. The night colour is
            // given outright instead of going through mood.Tint.
            Painter.Oval(canvas, pondX, 372, 120, 34, mood.IsNight ? new SKColor(0x5A, 0x7E, 0xB8) : Palette.Sky, 3f, false);
            // Offset from the same captured centre, so the highlight travels with the pond, and
            // drawn after the oval so that it stays visible.
            Painter.Gloss(canvas, pondX - 40, 364, 30, 6, 0x60);
        };
    }
}

/// <summary>
/// The object bands depend on the painted scenery: boats and whales sit at 214 to 228, inside the
/// water that runs from 170 to 262, and the beach objects start at 300, below the shoreline. Moving
/// the shore means moving these bands too.
/// </summary>
public sealed class Beach : Theme
{
    public override string Name => "beach";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        SunOrMoon(layout, mood, 45, 80);
        layout.Scatter(new[] { "cloud", "bird", "bird", "kite" }, new SKRect(0, 8, 680, 150), 5, 44, 80, 0, "天上的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "boat", "boat", "whale" }, new SKRect(0, 214, 680, 228), 3, 58, 84, 1, "海上的", varyColour: true);
        layout.Scatter(new[] { "palm", "umbrella", "sandcastle", "lifebuoy", "chest" }, new SKRect(0, 300, 680, 330), 6, 60, 96, 2, "沙滩上的", varyColour: true);
        layout.Scatter(new[] { "shell", "starfish", "crab", "bucket", "ball", "shell", "starfish" }, new SKRect(0, 370, 680, 446), 12, 40, 62, 3, "", varyColour: true);
        layout.Spare(new[] { "bird", "cloud" }, new SKRect(0, 8, 680, 150), 2, 40, 56, 0, "天上的", onGround: false);
        layout.Spare(new[] { "shell", "starfish", "crab", "fish" }, new SKRect(0, 290, 680, 446), 6, 38, 54, 3, "", varyColour: true);
        // One base colour serves the whole sea. The gradient below starts from a version lightened
        // by 0.25 at the horizon and reaches this colour at the shore.
        var sea = mood.IsNight ? new SKColor(0x3E, 0x5C, 0x9A) : new SKColor(0x5E, 0xB8, 0xE6);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 190, seed);
            Painter.VerticalGradient(canvas, new SKRect(0, 170, 680, 262), Palette.Lighter(sea, 0.25f), sea);
            // Three rows of crests at y 190, 214 and 238, each starting 30 further right than the
            // last so they do not line up in columns. With a step of 90, the first row starts
            // crests at 20, 110 and so on up to 650, which makes eight; the other two rows have
            // seven each.
            for (int row = 0; row < 3; row++)
            {
                for (float x = 20 + (row * 30); x < 680; x += 90)
                {
                    using var wave = new SKPath();
                    float y = 190 + (row * 24);
                    wave.MoveTo(x, y);
                    // A quadratic curve reaches only halfway to its control point, so a control 7
                    // above the ends gives a crest 3.5 high.
                    wave.QuadTo(x + 12, y - 7, x + 24, y);
                    Painter.Stroke(canvas, wave, new SKColor(0xFF, 0xFF, 0xFF, 0x90), 3);
                }
            }

            using var shore = new SKPath();
            shore.MoveTo(0, 262);
            // Ten scallops of 68 add up to exactly 680, so the edge ends at the right border where
            // the next LineTo starts. Each rises from 262 to 256 in the middle, halfway to its
            // control at 250. The water is filled down to 262, so no gap opens under the curves.
            for (float x = 0; x < 680; x += 68)
            {
                shore.QuadTo(x + 34, 250, x + 68, 262);
            }

            shore.LineTo(680, 450);
            shore.LineTo(0, 450);
            shore.Close();
            using var sand = new SKPaint { IsAntialias = true, Color = mood.IsNight ? new SKColor(0xC8, 0xB8, 0xA8) : mood.Tint(Backdrops.Sand) };
            canvas.DrawPath(shore, sand);
            // Drawn after the sand fill so that the foam line lies on top of it. The path is
            // closed, so the stroke also follows the left, right and bottom borders of the
            // picture.
            Painter.Stroke(canvas, shore, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 4);
        };
    }
}

public sealed class Farm : Theme
{
    public override string Name => "farm";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        // The barn's side is settled first because the sky and tree bands below depend on it. On
        // the left its centre lies from 90 to 170, on the right from 510 to 590.
        bool barnLeft = layout.Random.Next(2) == 0;
        float barnX = barnLeft ? layout.Between(90, 170) : layout.Between(510, 590);
        SunOrMoon(layout, mood, 45, 80);
        // Clouds and trees keep to the side away from the barn. Its walls reach 70 either way from
        // the centre, so they end at 240 at most on the left and start at 440 at least on the
        // right, which is where these bands begin or stop. Change the wall width and these limits
        // must follow.
        layout.Scatter(new[] { "cloud", "bird", "cloud" }, new SKRect(barnLeft ? 240 : 0, 8, barnLeft ? 680 : 440, 130), 4, 50, 84, 0, "天上的", onGround: false);
        layout.Scatter(new[] { "tree", "haystack", "tree" }, new SKRect(barnLeft ? 240 : 0, 226, barnLeft ? 680 : 440, 238), 4, 70, 96, 1, "远处的");
        layout.Scatter(new[] { "cow", "sheep", "pig", "chicken", "dog", "cat", "sheep", "cow" }, new SKRect(0, 310, 680, 350), 8, 56, 86, 2, "农场里的");
        layout.Scatter(new[] { "pumpkin", "carrot", "flower", "mushroom", "chicken", "duck", "rabbit" }, new SKRect(0, 400, 680, 446), 10, 40, 60, 3, "菜地里的");
        layout.Spare(new[] { "bird", "balloon" }, new SKRect(0, 8, 680, 130), 2, 40, 56, 0, "天上的", onGround: false, varyColour: true);
        layout.Spare(new[] { "chicken", "carrot", "pumpkin", "butterfly", "flower" }, new SKRect(0, 290, 680, 446), 6, 38, 56, 3, "", varyColour: false);
        // Picked here and not in the lambda, so that every run of the lambda paints the same barn.
        var barnColour = layout.Pick(new[] { Palette.Red, Palette.Coral, new SKColor(0xD9, 0x7B, 0x5A) });
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 250, seed);
            Backdrops.Hills(canvas, mood, 225, new SKColor(0xB8, 0xDD, 0xA4), seed);
            Backdrops.Ground(canvas, mood, 236, new SKColor(0xB6, 0xDE, 0x8C));
            Backdrops.Meadow(canvas, mood, 236, seed);
            Painter.Box(canvas, new SKRect(barnX - 70, 130, barnX + 70, 250), 6, mood.Tint(barnColour), 3f);
            // The eaves sit at 136, 6 below the top of the walls, so the roof hides the upper wall
            // edge and must come after the box. It overhangs the walls by 14 on each side.
            using (var roof = Paths.Rounded(Paths.Polygon(new SKPoint(barnX - 84, 136), new SKPoint(barnX, 70), new SKPoint(barnX + 84, 136)), 8))
            {
                Painter.Shape(canvas, roof, mood.Tint(Palette.Brown), 3f);
            }

            // The door shares its base at 250 with the walls, and the two lines after it join its
            // opposite corners to form a cross, so all three have to move together.
            Painter.Box(canvas, new SKRect(barnX - 30, 180, barnX + 30, 250), 4, Palette.Cream, 3f, false);
            Painter.Line(canvas, Palette.Outline(Palette.Cream), 3, new SKPoint(barnX - 30, 180), new SKPoint(barnX + 30, 250));
            Painter.Line(canvas, Palette.Outline(Palette.Cream), 3, new SKPoint(barnX + 30, 180), new SKPoint(barnX - 30, 250));
            Scenery.Fence(canvas, 0, 680, 290, 34, Palette.Paper);
            using var furrow = new SKPaint { IsAntialias = true, Color = new SKColor(0xB0, 0x86, 0x5C, 0x70), StrokeWidth = 4, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
            // Gives four furrows, at y 380, 402, 424 and 446, each stopping 10 short of the side
            // borders. The paint is partly transparent, so the ground shows through.
            for (float y = 380; y < 450; y += 22)
            {
                canvas.DrawLine(10, y, 670, y, furrow);
            }
        };
    }
}

public sealed class Winter : Theme
{
    public override string Name => "winter";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        float houseX = layout.Between(120, 560);
        SunOrMoon(layout, mood, 45, 80);
        layout.Scatter(new[] { "snowflake", "snowflake", "cloud", "star" }, new SKRect(0, 8, 680, 150), 7, 40, 70, 0, "天上的", onGround: false);
        layout.Scatter(new[] { "snowtree", "snowtree" }, new SKRect(0, 230, 680, 246), 6, 74, 104, 1, "远处的");
        layout.Scatter(new[] { "snowman", "penguin", "sled", "rabbit", "lantern", "snowtree", "giftbox" }, new SKRect(0, 320, 680, 356), 8, 52, 84, 2, "雪地上的", varyColour: true);
        layout.Scatter(new[] { "mitten", "giftbox", "penguin", "snowflake", "candy", "cup" }, new SKRect(0, 404, 680, 446), 9, 40, 60, 3, "", varyColour: true);
        layout.Spare(new[] { "snowflake", "star" }, new SKRect(0, 8, 680, 150), 3, 36, 52, 0, "天上的", onGround: false);
        layout.Spare(new[] { "mitten", "giftbox", "penguin", "rabbit" }, new SKRect(0, 300, 680, 446), 5, 38, 56, 3, "", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 260, seed);
            Backdrops.Hills(canvas, mood, 228, new SKColor(0xE2, 0xEC, 0xF6), seed);
            Backdrops.Ground(canvas, mood, 244, Backdrops.SnowGround);
            Scenery.House(canvas, houseX, 250, 120, mood.Tint(Palette.Cream), mood.Tint(Palette.Coral));
            // A separate generator, created anew on each run from the seed, repeats the same sixty
            // flakes every time. Drawing from layout.Random here would make the snow depend on how
            // much had been drawn before.
            var snow = new Random(seed + 1);
            for (int i = 0; i < 60; i++)
            {
                // Each flake takes four draws in a fixed order: across, down, then size, with the
                // size between 2 and just under 4. Flakes stay above 240 and come after the house,
                // so some can fall in front of it.
                Painter.FlatCircle(canvas, (float)(snow.NextDouble() * 680), (float)(snow.NextDouble() * 240), 2 + (float)(snow.NextDouble() * 2), new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
            }
        };
    }
}

public sealed class Playground : Theme
{
    public override string Name => "playground";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        // The sandpit reaches 120 to each side, so this range keeps it just inside the picture:
        // from 0 to 240 at one end and from 440 to 680 at the other.
        float sandX = layout.Between(120, 560);
        SunOrMoon(layout, mood, 45, 80);
        layout.Scatter(new[] { "cloud", "kite", "balloon", "bird" }, new SKRect(0, 8, 680, 160), 6, 46, 80, 0, "天上的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "tree", "bush", "tree" }, new SKRect(0, 224, 680, 236), 5, 70, 100, 1, "远处的");
        layout.Scatter(new[] { "swing", "slide", "seesaw", "bench", "pinwheel", "tree" }, new SKRect(0, 300, 680, 336), 6, 76, 104, 2, "操场上的", varyColour: true);
        layout.Scatter(new[] { "ball", "bucket", "yoyo", "dog", "flower", "toyduck", "sandcastle" }, new SKRect(0, 396, 680, 446), 10, 40, 62, 3, "", varyColour: true);
        layout.Spare(new[] { "balloon", "kite", "bird" }, new SKRect(0, 8, 680, 160), 3, 40, 56, 0, "天上的", onGround: false, varyColour: true);
        layout.Spare(new[] { "ball", "bucket", "flower", "butterfly" }, new SKRect(0, 290, 680, 446), 5, 38, 54, 3, "", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 250, seed);
            Backdrops.Hills(canvas, mood, 226, new SKColor(0xC0, 0xE0, 0xB0), seed);
            Backdrops.Ground(canvas, mood, 236, new SKColor(0xB4, 0xE0, 0x94));
            Backdrops.Meadow(canvas, mood, 236, seed);
            Painter.Box(canvas, new SKRect(sandX - 120, 360, sandX + 120, 440), 24, mood.Tint(Backdrops.Sand), 3f, false);
        };
    }
}

public sealed class Garden : Theme
{
    public override string Name => "garden";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        SunOrMoon(layout, mood, 45, 80);
        layout.Scatter(new[] { "cloud", "butterfly", "bee", "bird" }, new SKRect(0, 8, 680, 150), 6, 40, 74, 0, "天上的", onGround: false);
        layout.Scatter(new[] { "sunflower", "tree", "sunflower" }, new SKRect(0, 236, 680, 250), 6, 70, 100, 1, "篱笆边的");
        layout.Scatter(new[] { "flower", "mushroom", "snail", "frog", "rabbit", "plant", "carrot", "pumpkin" }, new SKRect(0, 312, 680, 344), 9, 44, 70, 2, "花园里的", varyColour: true);
        layout.Scatter(new[] { "flower", "ladybug", "mushroom", "bee", "butterfly", "flower", "leaf" }, new SKRect(0, 400, 680, 446), 10, 38, 58, 3, "", varyColour: true);
        layout.Spare(new[] { "butterfly", "bee", "bird" }, new SKRect(0, 8, 680, 150), 3, 38, 54, 0, "天上的", onGround: false, varyColour: true);
        layout.Spare(new[] { "flower", "ladybug", "snail", "mushroom" }, new SKRect(0, 290, 680, 446), 5, 38, 54, 3, "", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 250, seed);
            // There are no hills here. The ground is given 230 and the fence 232, and the fence
            // follows the meadow so that grass does not cover it.
            Backdrops.Ground(canvas, mood, 230, new SKColor(0xAE, 0xDC, 0x8E));
            Backdrops.Meadow(canvas, mood, 260, seed);
            Scenery.Fence(canvas, 0, 680, 232, 60, mood.Tint(Palette.Paper));
            using var soil = new SKPaint { IsAntialias = true, Color = mood.Tint(new SKColor(0xC8, 0x9A, 0x6C)) };
            // The soil strip fills 346 to 372, between the middle row of objects, which ends at
            // 344, and the front row, which starts at 400.
            canvas.DrawRoundRect(new SKRect(30, 346, 650, 372), 12, 12, soil);
        };
    }
}

public sealed class Campsite : Theme
{
    public override string Name => "campsite";

    /// <summary>
    /// Replaces the inherited moods with three, leaving out noon. Compose has no mood branches of
    /// its own and passes the mood on to SunOrMoon and the backdrops.
    /// </summary>
    public override IReadOnlyList<Mood> Moods => new[] { Mood.Night, Mood.Sunset, Mood.Morning };

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        SunOrMoon(layout, mood, 45, 80);
        layout.Scatter(new[] { "star", "star", "cloud", "owl" }, new SKRect(0, 8, 680, 150), 6, 38, 64, 0, "天上的", onGround: false);
        layout.Scatter(new[] { "tree", "tree", "snowtree" }, new SKRect(0, 232, 680, 248), 7, 80, 110, 1, "林子里的");
        layout.Scatter(new[] { "tent", "campfire", "lantern", "bicycle", "rabbit", "squirrel", "owl", "flag" }, new SKRect(0, 318, 680, 350), 8, 56, 90, 2, "营地上的", varyColour: true);
        layout.Scatter(new[] { "mushroom", "basket", "guitar", "rock", "backpack", "cup", "flower" }, new SKRect(0, 400, 680, 446), 9, 40, 62, 3, "", varyColour: true);
        layout.Spare(new[] { "star", "bird" }, new SKRect(0, 8, 680, 150), 3, 36, 52, 0, "天上的", onGround: false);
        layout.Spare(new[] { "mushroom", "rock", "lantern", "frog" }, new SKRect(0, 290, 680, 446), 5, 38, 54, 3, "", varyColour: true);
        return canvas =>
        {
            Backdrops.Sky(canvas, mood, 260, seed);
            Backdrops.Hills(canvas, mood, 232, new SKColor(0x9C, 0xC8, 0x9A), seed);
            Backdrops.Ground(canvas, mood, 246, new SKColor(0x9E, 0xD0, 0x84));
            Backdrops.Meadow(canvas, mood, 246, seed);
        };
    }
}
