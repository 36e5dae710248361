/*
 * Composes nine further pictures, from the town street to the station, as lists of requests to the
 * Composer that Compose receives. The usual path is scenery first, then furniture helpers that
 * return surfaces, then rows, scatters and hung pieces placed on those surfaces, and smaller
 * spares among them. Several pictures flip a coin once and derive the positions on both sides from
 * it, so these numbers only fit together as a set. TownStreet also lends its static Lights and
 * Vary to other places, which use them to randomise windows and street furniture. Calls that draw
 * random numbers share the composer's sequence, so reordering them changes the picture.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The town's high street at sunset: blocks of flats with lit windows, a bus and cars, lamps and a post box.</summary>
public sealed class TownStreet : Place
{
    public override string Name => "town street";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 240);
        c.SkyLight(c.Between(280, 400), 52, 60);
        // Starts the row of blocks up to 20 outside the left edge or inside it, so the houses do
        // not begin at the same spot each time.
        float x = c.Between(-20, 20);
        // The loop stops once the next block would start within 40 of the right edge. It ends for
        // certain, because x grows by at least 0.86 * 170, about 146, on each turn.
        while (x < Scene.Width - 40)
        {
            float size = c.Between(170, 210);
            var colour = c.Pick(new[] { Palette.Peach, Palette.Butter, Palette.Mint, Palette.Lavender, Palette.Sky });
            // The block is placed 0.42 of its size to the right of x, and x then moves on by 0.86
            // of the size. For a size of 200, that is 84 and 172. Adding x to the depth gives
            // later blocks a higher depth, so where two overlap the right one is in front.
            c.Put("flats", x + (size * 0.42f), 290, size, DepthOf.Far + 290 + x, "", new Style(Colour: colour, Anchored: true, Look: l => Lights(c, l, 0.4)));
            x += size * 0.86f;
        }

        // Pavement, road and pavement meet without gaps at y 330 and 396. The three rows below
        // stand on them at 318, 384 and 446, so moving a strip means moving its row as well.
        Land.Paving(c, 286, 330, new SKColor(0xE8, 0xDC, 0xCC));
        Land.Road(c, 330, 396);
        Land.Paving(c, 396, 450, new SKColor(0xE8, 0xDC, 0xCC));
        var far = new Surface(10, Scene.Width - 10, 318, DepthOf.Ground + 318, "路边的");
        // Vary sets four parts on the look of a piece, whatever its key: the traffic light to 1-3,
        // the flowers in a pot to 2 or 3, the lamp to lit in about seven cases of ten, and the
        // fruit on a tree to 2-4.
        c.Row(far, c.Shuffled(new[] { "lamppost", "trafficlight", "tree", "mailbox", "lamppost", "awning", "flowerpot", "bench", "tree" }), 80, new Style(Paint: true, Look: l => Vary(c, l)), play: 0.5f);
        c.Row(new Surface(20, Scene.Width - 20, 384, DepthOf.Ground + 384, "路上的"), c.Shuffled(new[] { "bus", "car", "bicycle", "car" }), 86, new Style(Paint: true), play: 0.5f);
        var near = new Surface(10, Scene.Width - 10, 446, DepthOf.Ground + 446, "");
        c.Row(near, c.Shuffled(new[] { "flowerpot", "dog", "cone", "cat", "flowerpot", "backpack", "umbrella" }), 62, new Style(Paint: true, Look: l => Vary(c, l)), play: 0.6f);
        c.SparesOn(near, new[] { "ball", "bird" }, 40, new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 60), new[] { "bird", "balloon" }, 40, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
    }

    /// <summary>Lights some of a block's windows, so that turning one on or off is a difference.</summary>
    internal static MotifLook Lights(Composer c, MotifLook look, double share)
    {
        // With returns the changed look, so the result has to be assigned back or the window would
        // be lost. A window that stays dark is set to 0 explicitly, which replaces any earlier
        // value. The share is the chance for one window, so a share of 0.4 lights about four in
        // ten, not an exact number.
        foreach (var window in MotifCatalog.FlatsWindows)
        {
            look = look.With(window, c.Chance(share) ? 1 : 0);
        }

        return look;
    }

    /// <summary>Sets the parts of street furniture a little differently each time: which lamp is lit, how many flowers.</summary>
    internal static MotifLook Vary(Composer c, MotifLook look) => look
        .With(MotifCatalog.TrafficLights, 1 + c.Random.Next(3))
        .With(MotifCatalog.PotFlowers, 2 + c.Random.Next(2))
        .With(MotifCatalog.LamppostLit, c.Chance(0.7) ? 1 : 0)
        .With(MotifCatalog.TreeFruit, 2 + c.Random.Next(3));
}

/// <summary>Bedtime: the moon in the window, the night lamp on, toys on the shelf, slippers and socks on the rug.</summary>
public sealed class BedroomNight : Place
{
    public override string Name => "bedtime";

    public override Mood Mood => Mood.Night;

    protected override void Compose(Composer c)
    {
        // The flip swaps the two halves of the room. With the bed on the left it spans x 20-310
        // and the other furniture 360-660; otherwise the bed spans 370-660 and the furniture
        // 30-330. The offsets below count from these two starting points.
        bool bedLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xDC, 0xE0, 0xF6), Paper.Dots, new SKColor(0xD8, 0xC0, 0xA4), Floor.Boards, 300);
        float bed = bedLeft ? 20 : 370;
        float side = bedLeft ? 360 : 30;
        // The window is 150 wide and lies inside the bed's 290, so it stays above the bed when the
        // room is mirrored.
        var sill = Room.Window(c, new SKRect(bed + 80, 40, bed + 230, 140), Palette.Lavender, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "owl" }), 58, new Style(Look: l => l.With(MotifCatalog.PlantBloom, 1)));
        var mattress = Room.Bed(c, bed, bed + 290, 300, 400, Palette.Sky, Palette.Wood);
        c.Row(mattress, c.Shuffled(new[] { "pillow", "teddy", "rabbit" }), 60, new Style(Paint: true));
        var stand = Room.Dresser(c, side + 196, side + 300, 296, 380, Palette.Wood);
        // The row's one look sets both the lamp and the clock, so the clock shows setting 2 here
        // while in other rooms it may be drawn at random.
        c.Row(stand, new[] { "lamp", "wallclock" }, 64, new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, 1).With(MotifCatalog.ClockTime, 2)));
        var hooks = Room.Rail(c, side + 10, side + 300, 40, hooks: true, "挂着的");
        // The drop below the rail is close to half of the size: the coat's 86 goes with 46 and the
        // shirt's 62 with 36. That keeps the tops of large and small clothes near the rail. The
        // depths rise from 1 to 4, so a garment overlaps the one to its left.
        c.Hang("coat", hooks.Left + 40, hooks.Y + 46, 86, hooks.Depth + 1, "挂着的", new Style(Paint: true));
        c.Hang("knithat", hooks.Left + 124, hooks.Y + 30, 64, hooks.Depth + 2, "挂着的", new Style(Paint: true));
        c.Hang("sweater", hooks.Left + 200, hooks.Y + 40, 72, hooks.Depth + 3, "挂着的", new Style(Paint: true));
        c.Hang("tshirt", hooks.Left + 262, hooks.Y + 36, 62, hooks.Depth + 4, "挂着的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ShirtPrint, c.Random.Next(3))));
        // The shelf ends at side + 190 and the dresser starts at side + 196, which keeps their
        // spans apart.
        var shelf = Room.Shelf(c, side, side + 190, 190);
        c.Row(shelf, c.Shuffled(new[] { "rocket", "books", "train", "flowerpot" }), 64, new Style(Paint: true, Look: l => l.With(MotifCatalog.TrainSmoke, 1)));
        c.Hang("painting", bedLeft ? 290 : 390, 200, 64, DepthOf.Wall + 200, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        Room.Rug(c, 340, 424, 190, 24, Palette.Lavender);
        c.Scatter(floor, new SKRect(0, 404, Scene.Width, 448), c.Shuffled(new[] { "sock", "sock", "backpack", "drum", "books", "car", "dog" }), 74, "地上的", new Style(Paint: true), crowd: 0.7f);
        // The spares start at y 410 and not at 404 like the scatter above, so they keep to the
        // nearer part of the floor.
        c.SparesOver(floor, new SKRect(0, 410, Scene.Width, 448), new[] { "book", "ball" }, 40, "地上的", new Style(Paint: true));
    }
}

/// <summary>The art room: easels with paintings, paint jars and a fruit bowl for drawing, pictures hung on the line.</summary>
public sealed class ArtRoom : Place
{
    public override string Name => "art room";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xFA, 0xF6, 0xEE), Paper.Plain, new SKColor(0xC8, 0xD8, 0xE0), Floor.Tiles, 290);
        var line = Room.Rail(c, 20, 660, 40, hooks: false, "墙上的");
        // Five paintings, 128 apart at a size of 68, from 50 to 562 along the line. The depth
        // grows by one for each.
        for (int i = 0; i < 5; i++)
        {
            c.Hang("painting", line.Left + 50 + (i * 128), line.Y + 42, 68, line.Depth + i, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        }

        // The window, clock and easels depend on this side. A window at x 40-180 sends the clock
        // to 620 and the easels to 220-600; one at 500-640 sends them to 60 and 80-460. The easels
        // keep 40 from the window in both cases.
        bool windowLeft = c.Chance(0.5);
        var sill = Room.Window(c, new SKRect(windowLeft ? 40 : 500, 140, windowLeft ? 180 : 640, 240), null, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "flowerpot" }), 50, new Style(Paint: true, Look: l => l.With(MotifCatalog.PlantBloom, 1)));
        c.Hang("wallclock", windowLeft ? 620 : 60, 180, 56, DepthOf.Wall + 180, "墙上的", new Style(Paint: true));
        // All three keys are the same, so the shuffle has no visible effect on the order. The
        // variety comes from the picture number, 0, 1 or 2, drawn in the look.
        c.Row(new Surface(windowLeft ? 220 : 80, windowLeft ? 600 : 460, 336, DepthOf.Ground + 336, ""), c.Shuffled(new[] { "easel", "easel", "easel" }), 120, new Style(Look: l => l.With(MotifCatalog.EaselPicture, c.Random.Next(3))));
        var table = Room.Table(c, 100, 580, 360, 430, null, "桌上的", Palette.Wood);
        // The bowl's place is chosen first because the heap of fruit and the two rows of jars are
        // measured from it.
        float bowlX = c.Between(260, 420);
        var bowl = c.Put("bowl", bowlX, table.Y, 78, table.Depth + 0.3f, "桌上的", new Style(Colour: Palette.Mint, Anchored: true));
        foreach (var (key, dx) in c.Shuffled(new[] { ("apple", -20f), ("pear", 20f), ("orange", 0f) }))
        {
            // The fruit with offset 0, the orange, is the back of the heap: it sits 8 higher at
            // depth +0.35, while the apple and the pear at -20 and 20 have +0.36. The bowl itself
            // has +0.3, so all the fruit is in front of it. The shuffle changes only the order of
            // the calls, because each offset belongs to its fruit.
            c.Put(key, bowlX + dx, bowl.Centre.Y + 6 - (dx == 0 ? 8 : 0), 38, table.Depth + 0.35f + (dx == 0 ? 0 : 0.01f), "碗里的");
        }

        // The table is split around the bowl, with 46 kept free on each side of its centre. The
        // bowl's size of 78 takes 39 of that, which leaves 7 as a gap. With a single row across
        // the table, things could stand in the bowl's place.
        c.Row(new Surface(table.Left, bowlX - 46, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "jar", "jar", "palette" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLabel, 0)));
        c.Row(new Surface(bowlX + 46, table.Right, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "jar", "bottle", "flowerpot" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLabel, 0)));
        c.SparesOn(table, new[] { "brush", "crayons" }, 40, new Style(Paint: true));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "bucket", "backpack", "paperplane", "tshirt", "wateringcan", "flowerpot" }), 62, new Style(Paint: true), play: 0.6f);
    }
}

/// <summary>The music room in the morning: the piano, drums and guitars, music on the wall and a clock over the door.</summary>
public sealed class MusicRoom : Place
{
    public override string Name => "music room";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        // The piano and the window take opposite ends of the room. A piano at x 130 goes with a
        // window at 470-620, and one at 550 with a window at 60-210.
        bool pianoLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xF0, 0xE8, 0xF8), Paper.Stripes, new SKColor(0xC8, 0x9C, 0x74), Floor.Boards, 300);
        var sill = Room.Window(c, new SKRect(pianoLeft ? 470 : 60, 50, pianoLeft ? 620 : 210, 150), Palette.Coral, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "flowerpot", "plant" }), 46, new Style(Paint: true));
        c.Put("piano", pianoLeft ? 130 : 550, 360, 200, DepthOf.Ground + 360, "", new Style(Anchored: true));
        // The piano is put down as one piece and gives no surface here, so its top is made by
        // hand: 60 to each side of its centre, at y 276. The depth of 361 is one more than the
        // piano's, which keeps the lamp in front of it.
        var top = new Surface(pianoLeft ? 70 : 490, pianoLeft ? 190 : 610, 276, DepthOf.Ground + 361, "钢琴上的");
        c.Row(top, c.Shuffled(new[] { "lamp", "wallclock" }), 46, new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, 1)));
        // The middle of the wall is a column 200 wide that starts here. From top to bottom it
        // holds the notes at y 20-110, the shelf at 150 and the rail at 200.
        float wall = pianoLeft ? 250 : 240;
        var shelf = Room.Shelf(c, wall, wall + 200, 150);
        c.Row(shelf, c.Shuffled(new[] { "books", "trumpet", "books", "flowerpot" }), 56, new Style(Paint: true));
        c.Float(new SKRect(wall, 20, wall + 200, 110), c.Shuffled(new[] { "note", "note", "note" }), 40, DepthOf.Wall + 30, "墙上的", new Style(Paint: true));
        c.Hang("painting", pianoLeft ? 90 : 590, 100, 70, DepthOf.Wall + 100, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        var hooks = Room.Rail(c, wall, wall + 200, 200, hooks: true, "墙上的");
        // Row stands its pieces on a surface, but these hang. Lowering a copy of the rail's
        // surface by 62 puts the foot of the 70-sized instruments there and their upper ends near
        // the rail.
        c.Row(hooks with { Y = hooks.Y + 62 }, c.Shuffled(new[] { "guitar", "violin", "guitar" }), 70, new Style(Paint: true));
        // The scatter leaves out the piano's end of the floor: it starts at x 230 with the piano
        // centred on 130, and stops at 450 with it on 550. Both limits are 100 from the piano's
        // centre.
        c.Scatter(floor, new SKRect(pianoLeft ? 230 : 0, 340, pianoLeft ? Scene.Width : 450, 448), c.Shuffled(new[] { "drum", "drum", "microphone", "backpack", "bottle", "tv", "lamp", "drum" }), 76, "地上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.TvShow, c.Random.Next(3)).With(MotifCatalog.LampLit, 1)), crowd: 0.68f);
        // Fills the strip in front of the piano that the scatter above leaves free. At y 446 its
        // depth is well above the piano's 360, so the things stand before it.
        c.Row(new Surface(pianoLeft ? 20 : 460, pianoLeft ? 220 : 660, 446, DepthOf.Ground + 446, "地上的"), c.Shuffled(new[] { "backpack", "bottle", "flowerpot" }), 60, new Style(Paint: true));
        c.SparesOver(floor, new SKRect(0, 410, Scene.Width, 448), new[] { "note", "bottle" }, 40, "地上的", new Style(Paint: true));
    }
}

/// <summary>Sports day on the school field: trophies on the prize table, bags and bottles on the bench, flags and cones on the track.</summary>
public sealed class SportsDay : Place
{
    public override string Name => "sports day";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 200);
        c.SkyLight(c.Chance(0.5) ? 70 : 610, 50, 56);
        // These blocks borrow the street's window lighting with a share of 0.2, so about one
        // window in five is lit.
        c.Put("flats", 200, 230, 190, DepthOf.Far + 230, "", new Style(Colour: Palette.Butter, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.2)));
        c.Put("flats", 470, 230, 200, DepthOf.Far + 231, "", new Style(Colour: Palette.Peach, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.2)));
        var ground = Land.Field(c, 222, Land.Grass, meadow: false);
        // The last argument takes a number from the composer's random sequence, so moving this
        // call changes the numbers that later draws receive.
        Room.Bunting(c, 24, 20, c.Random.Next());
        c.Backdrop(canvas =>
        {
            // The track is tinted for the mood by hand because the canvas call takes the colour as
            // it is. The white lines are left untinted.
            using var lane = new SKPaint { IsAntialias = true, Color = Land.Tint(c.Mood, new SKColor(0xE8, 0x8E, 0x6E)) };
            canvas.DrawRect(0, 330, Scene.Width, 70, lane);
            using var chalk = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 3 };
            // Four lines, 23 apart, divide the 70-high strip into three lanes. The last line, at
            // 399, lies 1 inside the track's lower edge at 400.
            foreach (float y in new[] { 330f, 353f, 376f, 399f })
            {
                canvas.DrawLine(0, y, Scene.Width, y, chalk);
            }
        });
        c.Row(new Surface(10, Scene.Width - 10, 276, DepthOf.Far + 276, "远处的"), c.Shuffled(new[] { "tree", "lamppost", "tree", "flag", "tree" }), 110, new Style(Paint: true, Look: l => l.With(MotifCatalog.TreeFruit, 2 + c.Random.Next(2))), play: 0.7f);
        var prizes = Room.Table(c, 30, 300, 282, 330, Palette.Red, "领奖台上的");
        c.Row(prizes, c.Shuffled(new[] { "trophy", "medal", "giftbox", "bottle" }), 60, new Style(Paint: true));
        // The bench is made with the same helper as the prize table, without a colour in the place
        // where the table has red, and it is lower: 36 from top to foot instead of 48. The two
        // span x 30-300 and 380-650.
        var bench = Room.Table(c, 380, 650, 294, 330, null, "长椅上的", Palette.Wood);
        c.Row(bench, c.Shuffled(new[] { "backpack", "towel", "bottle", "knithat" }), 60, new Style(Paint: true));
        // The cones' line at 392 falls within the lowest lane, between the lines at 376 and 399.
        c.Row(new Surface(20, Scene.Width - 20, 392, DepthOf.Ground + 392, "跑道上的"), c.Shuffled(new[] { "cone", "cone", "cone", "flag" }), 46, new Style(Paint: true), play: 0.8f);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "football", "tshirt", "bottle", "dog", "backpack", "towel", "basketball" }), 62, new Style(Paint: true, Look: l => l.With(MotifCatalog.ShirtPrint, c.Random.Next(3))), play: 0.6f);
        // The band starts at 414, under the track's edge at 400, so the spares stay on the grass.
        c.SparesOver(ground, new SKRect(0, 414, Scene.Width, 448), new[] { "football", "bottle" }, 44, "", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 50, Scene.Width, 110), new[] { "balloon", "bird" }, 40, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
    }
}

/// <summary>Washing day on the balcony: jumpers, socks and towels on the line, pots of flowers along the rail, the cat in the sun.</summary>
public sealed class LaundryDay : Place
{
    public override string Name => "laundry day";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 330);
        c.SkyLight(c.Chance(0.5) ? 70 : 610, 50, 54);
        Land.Treeline(c, 330, 90, new SKColor(0x86, 0xC4, 0x76), 8);
        c.Put("flats", 110, 330, 200, DepthOf.Far + 330, "", new Style(Colour: Palette.Mint, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.15)));
        c.Put("flats", 570, 330, 210, DepthOf.Far + 331, "", new Style(Colour: Palette.Lavender, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.15)));
        // The balcony floor is drawn in the prop below, so its ground is built by hand. The 330
        // has to match the top of the floor's gradient.
        var floor = new Ground(330, 0.9f);
        // The floor and the rail are a prop with a depth of their own, 300 above the wall's base.
        // The pots on the ledge further down have 330 and therefore stand in front of the rail.
        c.Prop(DepthOf.Wall + 300, canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 330, Scene.Width, Scene.Height), new SKColor(0xE8, 0xD2, 0xBC), new SKColor(0xD8, 0xC0, 0xA8));
            // The rail reaches from 316 to 334, so it covers the upper edge of the floor at 330.
            // It is drawn second for that reason.
            Painter.Box(canvas, new SKRect(-6, 316, Scene.Width + 6, 334), 4, Palette.Paper, 3f);
        });
        var line = Yard.WashingLine(c, 30, 650, 44, 318, DepthOf.Wall);
        var clothes = c.Shuffled(new[] { "sweater", "sock", "towel", "dress", "tshirt", "sock", "towel", "sock" });
        // The line is shared out equally among the eight pieces of clothing. The division needs a
        // list with at least one entry.
        float step = line.Width / clothes.Count;
        for (int i = 0; i < clothes.Count; i++)
        {
            float size = clothes[i] == "sock" ? 52 : 70;
            // The half centres a garment in its share of the line: the first hangs at half a step
            // and the last at seven and a half.
            float x = line.Left + (step * (i + 0.5f));
            // A parabola follows the hanging line: the sag is 14 in the middle at x 340 and 0 at x
            // 20 and 660. At x 180 the quotient is -0.5, its square 0.25, and the sag 10.5.
            float sag = 14 * (1 - (((x - 340) / 320) * ((x - 340) / 320)));
            // Hanging by half the size puts the top of a garment near the line, and the 4 lets it
            // overlap slightly. A sock of 52 goes 22 below the sagging line and a towel of 70 goes
            // 31 below.
            c.Hang(clothes[i], x, line.Y + sag + (size * 0.5f) - 4, size, line.Depth + i, "晾着的", new Style(Paint: true));
            // The peg uses the same x and sag as its garment, reaching from 12 above the line to 4
            // below. Both values are declared inside the loop, so each of these lambdas keeps its
            // own pair even if it is drawn after the loop has ended.
            c.Backdrop(canvas => Painter.Box(canvas, new SKRect(x - 3, line.Y + sag - 12, x + 3, line.Y + sag + 4), 2, Palette.Wood, 1.5f, false));
        }

        var ledge = new Surface(20, Scene.Width - 20, 318, DepthOf.Wall + 330, "栏杆上的");
        c.Row(ledge, c.Shuffled(new[] { "flowerpot", "plant", "flowerpot", "cactus", "flowerpot" }), 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.PotFlowers, 1 + c.Random.Next(3)).With(MotifCatalog.PlantBloom, c.Random.Next(2))), play: 0.6f);
        c.Scatter(floor, new SKRect(0, 376, Scene.Width, 448), c.Shuffled(new[] { "basket", "cat", "wateringcan", "sock", "knithat", "bottle", "towel" }), 62, "地上的", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(floor, new SKRect(0, 376, Scene.Width, 448), new[] { "sock", "ball" }, 44, "地上的", new Style(Paint: true));
    }
}

/// <summary>A rainy afternoon at the front door: raincoats on the hooks, a dripping umbrella, flower pots and a frog in the puddle.</summary>
public sealed class RainyPorch : Place
{
    public override string Name => "rainy porch";

    public override Mood Mood => Mood.Overcast;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 260);
        c.Backdrop(canvas => Land.Rain(canvas, new SKRect(0, 0, Scene.Width, 260), 11));
        // The house front takes 400 of the width and the yard the rest. With the door on the left,
        // the front starts at 0 and the yard at 400; otherwise the front starts at 300 and the
        // yard at 0. Everything below is measured from one of the two.
        bool doorLeft = c.Chance(0.5);
        float wall = doorLeft ? 0 : 300;
        c.Prop(DepthOf.Wall - 100, canvas =>
        {
            Painter.Box(canvas, new SKRect(wall - 10, 20, wall + 390, 330), 4, Land.Tint(c.Mood, Palette.Peach), 3f, false);
            using var roof = Paths.Polygon(new SKPoint(wall - 20, 30), new SKPoint(wall + 400, 30), new SKPoint(wall + 400, 0), new SKPoint(wall - 20, 0));
            Painter.Shape(canvas, roof, Land.Tint(c.Mood, Palette.Coral), 3f, false);
        });
        // The door is a second prop, one step in front of the wall. Inside it the order of drawing
        // matters: frame, door, two lighter panels, then the handle, each painted over the one
        // before.
        c.Prop(DepthOf.Wall - 99, canvas =>
        {
            Painter.Box(canvas, new SKRect(wall + 142, 112, wall + 248, 330), 6, Palette.Paper, 3f);
            Painter.Box(canvas, new SKRect(wall + 150, 120, wall + 240, 330), 4, Land.Tint(c.Mood, Palette.Teal), 3f, false);
            Painter.Box(canvas, new SKRect(wall + 162, 136, wall + 228, 216), 4, Palette.Lighter(Land.Tint(c.Mood, Palette.Teal), 0.12f), 2f, false);
            Painter.Box(canvas, new SKRect(wall + 162, 230, wall + 228, 314), 4, Palette.Lighter(Land.Tint(c.Mood, Palette.Teal), 0.12f), 2f, false);
            Painter.Circle(canvas, wall + 224, 224, 5, Palette.Yellow, 2f, false);
        });
        // The rail ends at wall + 140, just short of the door frame at wall + 142. Its two coats
        // are 68 apart.
        var hooks = Room.Rail(c, wall + 20, wall + 140, 100, hooks: true, "挂着的");
        c.Hang("coat", hooks.Left + 26, hooks.Y + 48, 88, hooks.Depth + 1, "挂着的", new Style(Colour: Palette.Yellow));
        c.Hang("coat", hooks.Left + 94, hooks.Y + 48, 88, hooks.Depth + 2, "挂着的", new Style(Colour: Palette.Red, Look: l => l.With(MotifCatalog.CoatButtons, 4)));
        // The lamp stands at x 650 or 250, which is the yard's start plus 250. The expression
        // repeats the yard's value because that local is declared further down.
        c.Put("lamppost", (doorLeft ? 400 : 0) + 250, 380, 110, DepthOf.Ground + 380, "", new Style(Look: l => l.With(MotifCatalog.LamppostLit, 1)));
        c.Put("lantern", wall + 130, 108, 56, DepthOf.Wall + 110, "门口的", new Style(Look: l => l.With(MotifCatalog.LanternLit, 1)));
        c.Hang("window", wall + 320, 120, 90, DepthOf.Wall + 120, "", new Style(Anchored: true, Look: l => l.With(MotifCatalog.WindowLit, 1)));
        // The window is placed as a motif, which yields no sill here, so one is made by hand. It
        // reaches 50 to each side of the window's centre at wall + 320.
        var sill = new Surface(wall + 270, wall + 370, 190, DepthOf.Wall + 190, "窗台上的");
        c.Row(sill, c.Shuffled(new[] { "flowerpot", "cat" }), 60, new Style(Paint: true));
        c.Hang("knithat", wall + 56, 250, 64, DepthOf.Wall + 250, "挂着的", new Style(Paint: true));
        c.Hang("towel", wall + 114, 262, 66, DepthOf.Wall + 251, "挂着的", new Style(Paint: true));
        var ground = Land.Field(c, 262, new SKColor(0x9E, 0xC8, 0x88), farScale: 0.7f);
        Land.Treeline(c, 268, 60, new SKColor(0x7A, 0xB0, 0x74), 9);
        c.Backdrop(canvas =>
        {
            // A flat strip runs along the foot of the house from y 326 to 350. It starts 4 above
            // the wall's lower edge at 330, so no gap can show between them.
            Painter.FlatBox(canvas, new SKRect(wall - 10, 326, wall + 390, 350), 4, Land.Tint(c.Mood, new SKColor(0xC8, 0xBC, 0xB0)));
            // Two puddles, given as centre and half width, and both change sides with the door.
            // The larger one is at (520, 410) or (130, 410).
            foreach (var (px, py, r) in new[] { (doorLeft ? 520f : 130f, 410f, 70f), (doorLeft ? 400f : 250f, 440f, 46f) })
            {
                // The height is 0.28 of the width, so the circle seems to lie flat on the ground:
                // a half width of 70 gives a half height of 19.6.
                Painter.FlatOval(canvas, px, py, r, r * 0.28f, Land.Tint(c.Mood, new SKColor(0x9C, 0xC4, 0xE8)));
            }
        });
        float yard = doorLeft ? 400 : 0;
        c.Put("house", yard + 90, 300, 140, DepthOf.Far + 300, "", new Style(Anchored: true, Colour: Palette.Butter, Look: l => l.With(MotifCatalog.HouseLit, 1).With(MotifCatalog.HouseChimney, 1)));
        c.Put("tree", yard + 220, 330, 130, DepthOf.Far + 330, "", new Style(Anchored: true, Look: l => l.With(MotifCatalog.TreeFruit, 3)));
        // The doorstep's row spans x from wall + 20 to wall + 370, within the house front. The
        // look gives a pot 1 to 3 flowers.
        c.Row(new Surface(wall + 20, wall + 370, 376, DepthOf.Ground + 376, "门口的"), c.Shuffled(new[] { "flowerpot", "umbrella", "flowerpot", "wateringcan", "mailbox" }), 76, new Style(Paint: true, Look: l => l.With(MotifCatalog.PotFlowers, 1 + c.Random.Next(3))), play: 0.6f);
        c.Scatter(ground, new SKRect(0, 392, Scene.Width, 448), c.Shuffled(new[] { "frog", "duck", "snail", "mushroom", "umbrella", "dog", "flower", "bucket", "bicycle", "flower" }), 74, "", new Style(Paint: true), crowd: 0.68f);
        c.SparesOver(ground, new SKRect(0, 392, Scene.Width, 448), new[] { "frog", "snail" }, 44, "");
    }
}

/// <summary>Fishing on the lake in the morning: sailing boats, a jetty with a bucket and basket, ducks among the reeds, a tent on the shore.</summary>
public sealed class LakeMorning : Place
{
    public override string Name => "lake";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 180);
        c.SkyLight(c.Chance(0.5) ? 80 : 600, 56, 60);
        Land.Hills(c, 160, new SKColor(0xA8, 0xD0, 0xA0), 30);
        Land.Treeline(c, 186, 60, new SKColor(0x7C, 0xBC, 0x70), 10);
        // The water fills y 180-330 and the shore begins at the same 330, so a change to one edge
        // needs the other.
        Land.Sea(c, 180, 330, Land.Water);
        var shore = Land.Shore(c, 330, new SKColor(0xB8, 0xDC, 0x94));
        c.Float(new SKRect(0, 8, Scene.Width, 120), c.Shuffled(new[] { "cloud", "bird", "cloud", "bird" }), 56, DepthOf.Sky + 1, "天上的");
        c.SparesFloating(new SKRect(0, 8, Scene.Width, 120), new[] { "bird" }, 40, DepthOf.Sky + 2, "天上的");
        // Boats and swimmers stand on two invisible lines in the water, at y 236 and 304. Both use
        // the Far base plus their own y, so the ducks, lower in the picture, come in front of the
        // boats.
        c.Row(new Surface(20, Scene.Width - 20, 236, DepthOf.Far + 236, "湖上的"), c.Shuffled(new[] { "boat", "boat", "boat" }), 74, new Style(Paint: true), play: 0.8f);
        c.Row(new Surface(20, Scene.Width - 20, 304, DepthOf.Far + 304, "水里的"), c.Shuffled(new[] { "duck", "fish", "duck", "fish" }), 64, new Style(Paint: true), play: 0.5f);
        bool jettyLeft = c.Chance(0.5);
        // The jetty is 250 wide and covers x 30-280 or 400-650.
        float jetty = jettyLeft ? 30 : 400;
        c.Prop(DepthOf.Ground + 320, canvas =>
        {
            Painter.Box(canvas, new SKRect(jetty, 300, jetty + 250, 318), 4, Palette.Wood, 3f);
            // The posts start at 314, inside the deck that ends at 318, so they join it without a
            // gap. They reach 346, past the edge of the water at 330. Being drawn after the deck,
            // they lie over its lower rim.
            foreach (float px in new[] { jetty + 20, jetty + 120, jetty + 220 })
            {
                Painter.Box(canvas, new SKRect(px, 314, px + 12, 346), 3, Palette.Darker(Palette.Wood, 0.15f), 2.5f, false);
            }
        });
        // The things stand 2 below the deck's top edge of 300, so that they appear to rest on it.
        // Their depth is 1 more than the jetty's.
        c.Row(new Surface(jetty + 20, jetty + 230, 302, DepthOf.Ground + 321, "码头上的"), c.Shuffled(new[] { "bucket", "basket", "backpack", "bottle" }), 62, new Style(Paint: true));
        // The big pieces stay clear of the jetty by 20: they start at x 300 when it ends at 280,
        // and stop at 380 when it starts at 400.
        c.Scatter(shore, new SKRect(jettyLeft ? 300 : 0, 350, jettyLeft ? Scene.Width : 380, 392), c.Shuffled(new[] { "tent", "tree", "tree", "owl", "tree" }), 130, "岸上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.TreeFruit, 3)), crowd: 0.66f);
        c.Scatter(shore, new SKRect(0, 404, Scene.Width, 448), c.Shuffled(new[] { "flower", "mushroom", "butterfly", "frog", "flower", "snail", "butterfly", "flower", "mushroom" }), 70, "", new Style(Paint: true), crowd: 0.7f);
        c.SparesOver(shore, new SKRect(0, 404, Scene.Width, 448), new[] { "ladybug", "mushroom" }, 40, "", new Style(Paint: true));
    }
}

/// <summary>Baking day: mixing bowls and jars on the worktop, a cake cooling on the table, the oven and the kitchen clock.</summary>
public sealed class BakingDay : Place
{
    public override string Name => "baking day";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xE4, 0xF4, 0xE8), Paper.Tiles, new SKColor(0xE0, 0xC8, 0xA8), Floor.Tiles, 320);
        // The oven is 160 wide and the worktop fits flush against it: the oven at x 30-190 with
        // the worktop at 190-650, or the worktop at 30-490 with the oven at 490-650.
        bool ovenLeft = c.Chance(0.5);
        float oven = ovenLeft ? 30 : 490;
        var counter = Room.Counter(c, ovenLeft ? 190 : 30, ovenLeft ? 650 : 490, 206, 320, Palette.Sky);
        // The lid number runs from 1 to the count of colour names. Adding 1 keeps 0 out of the
        // draw and makes the last number possible.
        c.Row(counter, c.Shuffled(new[] { "bowl", "jar", "milk", "bowl", "flowerpot", "bottle", "teapot" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLid, 1 + c.Random.Next(ColourNames.All.Count))));
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, new SKRect(oven, 150, oven + 160, 320), 8, Palette.White, 3f, false);
            // The oven window is drawn from the outside in: a dark frame, then a warm pane 12
            // smaller on each side. Four knobs, 35 apart, follow above them.
            Painter.Box(canvas, new SKRect(oven + 16, 196, oven + 144, 300), 6, Palette.Slate, 2.5f, false);
            Painter.Box(canvas, new SKRect(oven + 28, 208, oven + 132, 288), 4, new SKColor(0xFF, 0xC8, 0x7A), 2f, false);
            foreach (float kx in new[] { oven + 30, oven + 65, oven + 100, oven + 135 })
            {
                Painter.Circle(canvas, kx, 170, 7, Palette.Gray, 2f, false);
            }
        });
        // The towel hangs at oven + 80, the middle of the oven's width, and moves with it. The
        // clock below gets the same centre from its literals, 110 and 570.
        c.Hang("towel", oven + 80, 214, 54, DepthOf.Wall + 400, "挂着的", new Style(Paint: true));
        var shelf = Room.Shelf(c, ovenLeft ? 220 : 50, ovenLeft ? 640 : 470, 110);
        c.Row(shelf, c.Shuffled(new[] { "jar", "jar", "jar", "plant", "jar", "bottle" }), 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLid, 1 + c.Random.Next(ColourNames.All.Count))));
        c.Hang("wallclock", ovenLeft ? 110 : 570, 60, 58, DepthOf.Wall + 60, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        var table = Room.Table(c, 150, 530, 350, 430, Palette.Pink);
        // The table's one look sets two candles for a cake. It goes to the other things in the row
        // as well.
        c.Row(table, c.Shuffled(new[] { "cake", "bowl", "cookie", "icecream", "jar" }), 66, new Style(Paint: true, Look: l => l.With(MotifCatalog.CakeCandles, 2)));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "cat", "basket", "bucket", "wateringcan", "bottle" }), 62, new Style(Paint: true), play: 0.5f);
        c.SparesOn(table, new[] { "cookie", "egg" }, 36, new Style(Paint: true));
    }
}

/// <summary>The railway station in the morning: the train at the platform, the big station clock, suitcases and flower pots.</summary>
public sealed class Station : Place
{
    public override string Name => "station";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 260);
        c.SkyLight(c.Chance(0.5) ? 70 : 610, 46, 52);
        c.Put("flats", 130, 250, 180, DepthOf.Far + 250, "", new Style(Colour: Palette.Sky, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.2)));
        c.Put("flats", 540, 250, 190, DepthOf.Far + 251, "", new Style(Colour: Palette.Butter, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.2)));
        // The track, the canopy and its pillars are one backdrop. The rails are drawn before the
        // pillars, so the pillars cross over them.
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 240, Scene.Width, 300), new SKColor(0xB0, 0xA4, 0x98), new SKColor(0x98, 0x8C, 0x80));
            using var rail = new SKPaint { IsAntialias = true, Color = Palette.Slate, StrokeWidth = 5 };
            canvas.DrawLine(0, 268, Scene.Width, 268, rail);
            canvas.DrawLine(0, 290, Scene.Width, 290, rail);
            Painter.Box(canvas, new SKRect(-10, 20, Scene.Width + 10, 40), 4, Palette.Coral, 3f, false);
            // The pillars are 300 apart. They start at y 36, 4 inside the canopy's lower edge at
            // 40, and end at 300, where the platform begins.
            foreach (float px in new[] { 40f, 340f, 640f })
            {
                Painter.Box(canvas, new SKRect(px - 8, 36, px + 8, 300), 3, Palette.Slate, 2.5f, false);
            }
        });
        // The train's line at 296 is close to the lower rail at 290 and above the platform at 300.
        // Its x is drawn between 200 and 480, so it stops at a different point each time.
        c.Put("train", c.Between(200, 480), 296, 170, DepthOf.Far + 296, "", new Style(Paint: true, Anchored: true, Look: l => l.With(MotifCatalog.TrainSmoke, 1)));
        // The clock has the same x as the middle pillar, 340. Its time setting is drawn from 0 to
        // 3.
        c.Hang("wallclock", 340, 84, 70, DepthOf.Wall, "", new Style(Paint: true, Anchored: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        Land.Paving(c, 300, 450, new SKColor(0xE0, 0xD6, 0xC8));
        // The yellow edge lies on the top 10 of the area that the paving covers, so it is asked
        // for after the paving.
        c.Backdrop(canvas => Painter.FlatBox(canvas, new SKRect(0, 300, Scene.Width, 310), 0, Palette.Yellow));
        var platform = new Ground(300, 0.8f);
        // The look comes from the street's Vary, so the platform lamps are lit in about seven
        // cases of ten and its pots hold 2 or 3 flowers.
        c.Row(new Surface(20, Scene.Width - 20, 352, DepthOf.Ground + 352, "站台上的"), c.Shuffled(new[] { "lamppost", "flowerpot", "bench", "lamppost", "mailbox", "flowerpot", "awning" }), 82, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.6f);
        c.Scatter(platform, new SKRect(0, 390, Scene.Width, 448), c.Shuffled(new[] { "suitcase", "backpack", "suitcase", "dog", "backpack", "bird", "umbrella", "bottle" }), 62, "", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(platform, new SKRect(0, 390, Scene.Width, 448), new[] { "bird", "bottle" }, 40, "", new Style(Paint: true));
    }
}
