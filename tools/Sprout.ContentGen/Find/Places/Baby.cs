/*
 * Lays out home, park and garden scenes as sequences of calls on a composer. Place.Build creates
 * that composer from the seed and the scene's mood, runs Compose, then builds the scene under its
 * name. A typical Compose flips a coin for which side the main piece takes, sets the background
 * and furniture, and fills the surfaces those calls return with shuffled objects. The draws belong
 * to one seeded build, so adding, removing or reordering one changes what existing seeds give. Y
 * grows downward, and many depths are a layer base plus the y at which the thing stands.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The baby's room in the morning: a cot under a mobile, toys on the rug, a chest of drawers and a sunny window.</summary>
public sealed class Nursery : Place
{
    public override string Name => "nursery";

    public override Mood Mood => Mood.Morning;

    /// <summary>
    /// One coin flip mirrors the room, and the x positions below derive from it, so cot, window,
    /// dresser, shelf and rug move together.
    /// </summary>
    protected override void Compose(Composer c)
    {
        bool cotRight = c.Chance(0.5);
        // With the cot on the right it spans 420 to 650 and the window 50 to 220; on the left the
        // cot spans 30 to 260 and the window 440 to 610. The two never share a column.
        float cotLeft = cotRight ? 420 : 30;
        float windowLeft = cotRight ? 50 : 440;
        var floor = Room.Walls(c, new SKColor(0xFC, 0xE6, 0xEC), Paper.Dots, new SKColor(0xE8, 0xCC, 0xA8), Floor.Boards, 290);
        var sill = Room.Window(c, new SKRect(windowLeft, 40, windowLeft + 170, 150), Palette.Sky, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "toyduck" }), 50, new Style(Paint: true));
        // The dresser is inset 10 from each side of the 170-wide window above it, so it follows
        // the window when the room flips.
        var drawers = Room.Dresser(c, windowLeft + 10, windowLeft + 160, 236, 320, Palette.Mint);
        c.Row(drawers, c.Shuffled(new[] { "lamp", "teddy" }), 60, new Style(Paint: true));

        var cot = Room.Crib(c, cotLeft, cotLeft + 230, 190, 400, Palette.Lighter(Palette.Wood, 0.1f));
        // The cot is a surface like a shelf: Crib returns it and Row fills it, so the crib has to
        // be created first.
        c.Row(cot, c.Shuffled(new[] { "pillow", "rabbit", "toyduck" }), 62, new Style(Paint: true));

        // The mobile hangs over the cot from the ceiling.
        float mobileX = cotLeft + 115;
        // The bar reaches 96 to each side of mobileX, which is the middle of the 230-wide cot. The
        // inner strings (dx of -28 and 28) end at y 80, the outer ones at 50.
        c.Backdrop(canvas =>
        {
            Painter.Line(canvas, Palette.InkSoft, 2, new SKPoint(mobileX, 0), new SKPoint(mobileX, 24));
            Painter.Line(canvas, Palette.Wood, 5, new SKPoint(mobileX - 96, 26), new SKPoint(mobileX + 96, 26));
            foreach (float dx in new[] { -84f, -28f, 28f, 84f })
            {
                Painter.Line(canvas, Palette.InkSoft, 1.5f, new SKPoint(mobileX + dx, 26), new SKPoint(mobileX + dx, 50 + (Math.Abs(dx) < 40 ? 30 : 0)));
            }
        });
        // Shuffling decides which shape goes on which string; the strings themselves stay put.
        var hanging = c.Shuffled(new[] { "star", "cloud", "heart", "planet" });
        // These must match the dx values painted above, or shapes and strings part. The array also
        // needs an entry for each name in hanging, since the loop indexes it by the same i.
        float[] offsets = { -84f, -28f, 28f, 84f };
        for (int i = 0; i < hanging.Count; i++)
        {
            // The same test as for the strings keeps each shape 24 below its string's end: 74
            // under 50 for the outer pair, 104 under 80 for the inner. Adding i gives each shape a
            // depth of its own.
            c.Hang(hanging[i], mobileX + offsets[i], 74 + (Math.Abs(offsets[i]) < 40 ? 30 : 0), 50, DepthOf.Wall + 5 + i, "挂着的", new Style(Paint: true));
        }

        // With the cot on the right the shelf runs from 230 to 380, between the window's edge at
        // 220 and the cot at 420.
        float middle = cotRight ? 230 : 300;
        var shelf = Room.Shelf(c, middle, middle + 150, 176);
        c.Row(shelf, c.Shuffled(new[] { "books", "rattle", "drum" }), 52, new Style(Paint: true));
        c.SparesOn(shelf, new[] { "ball" }, 44, new Style(Paint: true));
        // An offset of 75 is half the shelf's 150 width, so the clock or frame hangs over its
        // middle.
        c.Hang(c.Pick(new[] { "clock", "frame" }), middle + 75, 84, 64, DepthOf.Wall + 84, "墙上的", new Style(Paint: true));

        // The rug goes to the side away from the cot: x 230 when the cot starts at 420, x 450 when
        // it ends at 260.
        Room.Rug(c, cotRight ? 230 : 450, 380, 180, 52, Palette.Mint);
        var toys = c.Shuffled(new[] { "blocks", "ball", "train", "car", "drum", "abcblocks", "yoyo", "teddy", "cube", "puzzle" });
        // Toys and floor spares share one rectangle, so change both calls together if the usable
        // floor moves.
        c.Scatter(floor, new SKRect(0, 330, Scene.Width, 446), toys, 66, "地上的", new Style(Paint: true), crowd: 0.85f);
        c.SparesOver(floor, new SKRect(0, 330, Scene.Width, 446), new[] { "ball", "blocks", "toyduck", "car" }, 56, "地上的", new Style(Paint: true));
    }
}

/// <summary>Bath time at noon: ducks on the foam of the tub, towels on the rail, the basin and its shelf.</summary>
public sealed class Bathroom : Place
{
    public override string Name => "bathroom";

    public override Mood Mood => Mood.Noon;

    /// <summary>
    /// The tub takes one side and the rail, basin and shelves the other, each placed by an offset
    /// from tub or side.
    /// </summary>
    protected override void Compose(Composer c)
    {
        bool tubLeft = c.Chance(0.5);
        // The tub is 340 wide, so it covers 24 to 364 or 316 to 656. The rail then runs from 410
        // to 650 or from 50 to 290, clear of it in both layouts.
        float tub = tubLeft ? 24 : 316;
        float side = tubLeft ? 400 : 40;
        var floor = Room.Walls(c, new SKColor(0xD6, 0xEE, 0xF2), Paper.Tiles, new SKColor(0xF2, 0xE8, 0xDA), Floor.Tiles, 300);
        Room.Window(c, new SKRect(tub + 100, 30, tub + 240, 120), null, skyLight: true);
        var bath = Room.Bathtub(c, tub, tub + 340, 300, 410, Palette.White);
        // Repeating a key asks for several of that object, here three ducks among a boat and a
        // fish.
        c.Row(bath, c.Shuffled(new[] { "toyduck", "boat", "toyduck", "fish", "toyduck" }), 58, new Style(Paint: true));
        // The bubbles stay within the tub's width, inset 20 on each side. Their depth of 420 is
        // past the tub's lower edge at 410.
        c.Float(new SKRect(tub + 20, 140, tub + 320, 250), new[] { "bubble", "bubble", "bubble", "bubble" }, 48, DepthOf.Ground + 420, "");
        c.SparesFloating(new SKRect(tub + 20, 150, tub + 320, 250), new[] { "bubble", "bubble" }, 40, DepthOf.Ground + 420, "");

        var rail = Room.Rail(c, side + 10, side + 250, 46, hooks: false);
        var towels = c.Shuffled(new[] { "towel", "towel", "towel" });
        for (int i = 0; i < towels.Count; i++)
        {
            // Towels step by 80, a little more than their size of 76, so neighbours keep a narrow
            // gap. Each picks from the full colour list, so two towels may match.
            c.Hang(towels[i], rail.Left + 36 + (i * 80), rail.Y + 36, 76, rail.Depth + i, "挂着的", new Style(Colour: c.Pick(new[] { Palette.Butter, Palette.Pink, Palette.Mint, Palette.Sky, Palette.Lavender })));
        }

        var basin = Room.Basin(c, side + 150, 290, 420);
        // This list is not shuffled, so cup and bottle are handed over in the same order for each
        // seed.
        c.Row(basin, new[] { "cup", "bottle" }, 44, new Style(Paint: true));
        var shelf = Room.Shelf(c, side + 10, side + 90, 196, "架子上的");
        c.Row(shelf, c.Shuffled(new[] { "bottle", "plant" }), 48, new Style(Paint: true));
        // The two shelves leave side + 90 to side + 210 open, and the basin's x of side + 150 is
        // the middle of that gap.
        var high = Room.Shelf(c, side + 210, side + 300, 196, "架子上的");
        c.Row(high, c.Shuffled(new[] { "jar", "toyduck" }), 48, new Style(Paint: true));
        c.SparesOn(shelf, new[] { "cup" }, 36, new Style(Paint: true));

        // The rug's x follows the tub's middle, which is 194 or 486.
        Room.Rug(c, tubLeft ? 200 : 480, 430, 120, 20, Palette.Pink);
        var floorThings = c.Shuffled(new[] { "bucket", "toyduck", "ball", "boat", "basket", "towel", "fish" });
        // The band starts at 412, just below the tub's lower edge at 410.
        c.Scatter(floor, new SKRect(0, 412, Scene.Width, 448), floorThings, 62, "地上的", new Style(Paint: true), crowd: 0.7f);
        c.SparesOver(floor, new SKRect(0, 410, Scene.Width, 448), new[] { "toyduck", "ball" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>A morning walk in the park: ducks on the pond, a path through the trees, a bench and a dog.</summary>
public sealed class ParkWalk : Place
{
    public override string Name => "park walk";

    public override Mood Mood => Mood.Morning;

    /// <summary>
    /// Works from far to near: sky, hills and field first, then the pond, and last the objects in
    /// bands further and further down the picture.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 250);
        bool sunLeft = c.Chance(0.5);
        c.SkyLight(sunLeft ? c.Between(60, 160) : c.Between(520, 620), c.Between(50, 80), 70);
        Land.Hills(c, 215, new SKColor(0xB4, 0xDC, 0xB0));
        var ground = Land.Field(c, 232, Land.Grass);
        Land.Treeline(c, 236, 70, new SKColor(0x8C, 0xC8, 0x7A), 9);
        float pondX = c.Between(180, 500);
        // The path takes the side opposite the pond. A pond at 400 sends it from x 200 to 150; a
        // pond at 300 sends it from 480 to 530.
        Land.Path(c, pondX > 340 ? 200 : 480, 232, pondX > 340 ? 150 : 530, 70, new SKColor(0xF0, 0xDE, 0xC0));
        var pond = Land.Pond(c, pondX, 330, 120, 38);
        // The blocked rectangle follows pondX and must be set before the Scatter calls below,
        // whose bands at 262 to 300 and 330 to 400 cross its 290 to 370.
        c.Block(new SKRect(pondX - 130, 290, pondX + 130, 370));
        c.Row(pond, c.Shuffled(new[] { "duck", "duck", "boat" }), 50);
        // The span leaves out the sun's side: it starts at 220 when the sun is at most at 160, and
        // ends at 460 when the sun is at least at 520.
        c.Float(new SKRect(sunLeft ? 220 : 20, 10, sunLeft ? 680 : 460, 170), c.Shuffled(new[] { "cloud", "cloud", "bird", "balloon", "kite" }), 66, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 170), new[] { "bird", "balloon" }, 50, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
        // Sizes given to the three bands are 120 for the far trees, 84 for the middle and 70 for
        // the front.
        c.Scatter(ground, new SKRect(0, 262, Scene.Width, 300), c.Shuffled(new[] { "tree", "tree", "tree", "bush" }), 120, "远处的");
        c.Scatter(ground, new SKRect(0, 330, Scene.Width, 400), c.Shuffled(new[] { "bench", "dog", "cat", "rabbit", "squirrel", "lamppost", "duck" }), 84, "草地上的");
        c.Scatter(ground, new SKRect(0, 400, Scene.Width, 448), c.Shuffled(new[] { "flower", "butterfly", "mushroom", "ball", "flower", "frog" }), 70, "", new Style(Paint: true));
        c.SparesOver(ground, new SKRect(0, 360, Scene.Width, 448), new[] { "flower", "ball", "frog" }, 60, "", new Style(Paint: true));
    }
}

/// <summary>Breakfast in the kitchen: a fruit bowl, milk and eggs on the table, jars on the shelf, the cat waiting.</summary>
public sealed class Breakfast : Place
{
    public override string Name => "breakfast";

    public override Mood Mood => Mood.Morning;

    /// <summary>
    /// Shelves and clock move with the window, while the table stays at 150 to 530 and only the
    /// bowl on it shifts.
    /// </summary>
    protected override void Compose(Composer c)
    {
        bool windowLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xFF, 0xF0, 0xD6), Paper.Tiles, new SKColor(0xE0, 0xC2, 0x9C), Floor.Boards, 300);
        float win = windowLeft ? 40 : 480;
        var sill = Room.Window(c, new SKRect(win, 40, win + 160, 140), Palette.Pink, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "cup" }), 44, new Style(Paint: true));
        // The 300-wide shelf takes the wall beside the window: 290 to 590 next to a window at 40
        // to 200, or 60 to 360 next to one at 480 to 640.
        float shelfLeft = windowLeft ? 290 : 60;
        var shelf = Room.Shelf(c, shelfLeft, shelfLeft + 300, 120);
        c.Row(shelf, c.Shuffled(new[] { "jar", "jar", "teapot", "cup", "kettle" }), 56, new Style(Paint: true));
        c.SparesOn(shelf, new[] { "jar" }, 44, new Style(Paint: true));
        c.Hang("wallclock", windowLeft ? 620 : 50, 56, 72, DepthOf.Wall + 60, "墙上的", new Style(Paint: true));
        // The lower shelf is inset 40 at both ends, which makes it 220 wide under the 300-wide
        // one.
        var low = Room.Shelf(c, shelfLeft + 40, shelfLeft + 260, 214);
        c.Row(low, c.Shuffled(new[] { "pot", "bottle", "pan" }), 56, new Style(Paint: true));

        var table = Room.Table(c, 150, 530, 300, 420, Palette.Sky);
        float bowlX = c.Between(300, 380);
        // Put returns the placed bowl, whose centre the fruit below needs. Its depth of 0.3 above
        // the table leaves room for the fruit at 0.2, between table and bowl.
        var bowl = c.Put("bowl", bowlX, table.Y, 86, table.Depth + 0.3f, "桌上的", new Style(Colour: Palette.Lighter(Palette.Sky, 0.3f), Anchored: true));
        // Each fruit keeps its own dx, so the shuffle changes only the order of placing. With
        // bowlX at 340 the apple is at 318, the banana at 340 and the orange at 360.
        foreach (var (key, dx) in c.Shuffled(new[] { ("apple", -22f), ("orange", 20f), ("banana", 0f) }))
        {
            c.Put(key, bowlX + dx, bowl.Centre.Y + 6, 42, table.Depth + 0.2f, "碗里的");
        }

        // The tabletop is split around the bowl. With bowlX at 340 the left part ends at 290 and
        // the right one starts at 390, clear of a bowl of size 86.
        c.Row(new Surface(table.Left, bowlX - 50, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "milk", "cup", "egg" }), 54, new Style(Paint: true));
        c.Row(new Surface(bowlX + 50, table.Right, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "bread", "teapot", "cheese" }), 54);
        c.SparesOn(new Surface(table.Left, table.Right, table.Y, table.Depth, "桌上的"), new[] { "cup", "apple" }, 42, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 330, Scene.Width, 448), c.Shuffled(new[] { "cat", "chair", "chair", "basket", "ball", "dog", "pumpkin" }), 78, "地上的", new Style(Paint: true));
        c.SparesOver(floor, new SKRect(0, 400, Scene.Width, 448), new[] { "ball", "apple" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>The living room in the warm afternoon: a sofa with cushions and the cat, the bookcase, the tea table and the television.</summary>
public sealed class LivingRoom : Place
{
    public override string Name => "living room";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        bool sofaLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xEE, 0xF2, 0xDA), Paper.Stripes, new SKColor(0xD8, 0xB4, 0x8C), Floor.Boards, 290);
        float sofa = sofaLeft ? 30 : 330;
        // A left sofa covers 30 to 350 with the bookcase at 450 to 640; a right sofa covers 330 to
        // 650 with the bookcase at 40 to 230.
        float other = sofaLeft ? 450 : 40;
        Room.Window(c, new SKRect(sofa + 70, 30, sofa + 250, 140), Palette.Coral, skyLight: true);
        var seat = Room.Sofa(c, sofa, sofa + 320, 288, 370, Palette.Lavender);
        c.Row(seat, c.Shuffled(new[] { "pillow", "cat", "pillow", "teddy" }), 64, new Style(Paint: true));
        var shelves = Room.Bookcase(c, other, other + 190, 96, 330, 3, Palette.Wood);
        // The three indexes rely on the shelf count of 3 passed to Bookcase; change them together.
        c.Row(shelves[0], c.Shuffled(new[] { "books", "vase", "clock" }), 56, new Style(Paint: true));
        c.Row(shelves[1], c.Shuffled(new[] { "books", "plant", "robot" }), 56, new Style(Paint: true));
        c.Row(shelves[2], c.Shuffled(new[] { "drum", "books", "giftbox" }), 56, new Style(Paint: true));
        // The painting hangs in the middle of the gap between sofa and bookcase, 350 to 450 or 230
        // to 330. Next(3) picks scene 0, 1 or 2.
        c.Hang("painting", sofaLeft ? 400 : 280, 60, 74, DepthOf.Wall + 60, "墙上的", new Style(Look: l => l.With(Motifs.MotifCatalog.PaintingScene, c.Random.Next(3))));
        var table = Room.Table(c, sofaLeft ? 240 : 170, sofaLeft ? 440 : 370, 350, 420, null, "茶几上的");
        c.Row(table, c.Shuffled(new[] { "teapot", "cup", "apple" }), 48, new Style(Paint: true));
        c.SparesOn(table, new[] { "cup", "orange" }, 40, new Style(Paint: true));
        // An offset of 95 is half the bookcase's width, so the television stands centred in front
        // of it, lower in the picture than its base at 330.
        c.Put("tv", other + 95, 398, 90, DepthOf.Ground + 398, "地上的", new Style(Anchored: false));
        Room.Rug(c, 340, 420, 200, 28, Palette.Coral);
        c.Hang("frame", sofaLeft ? 640 : 40, 200, 52, DepthOf.Wall + 200, "墙上的", new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 396, Scene.Width, 448), c.Shuffled(new[] { "ball", "blocks", "car", "dog", "lamp", "train", "plant" }), 68, "地上的", new Style(Paint: true), crowd: 0.75f);
        c.SparesOver(floor, new SKRect(0, 400, Scene.Width, 448), new[] { "ball", "blocks" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>The garden in spring: flower beds along the fence, carrots and pumpkins in the patch, butterflies and a watering can.</summary>
public sealed class SpringGarden : Place
{
    public override string Name => "spring garden";

    public override Mood Mood => Mood.Noon;

    /// <summary>
    /// Layers run down the picture by base line: house at 238, fence at 262, flower bed at 300,
    /// then the patch from 336.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 230);
        c.SkyLight(c.Chance(0.5) ? c.Between(60, 140) : c.Between(540, 620), 60, 66);
        var ground = Land.Field(c, 220, new SKColor(0xAE, 0xDC, 0x8E), farScale: 0.7f);
        float houseX = c.Between(160, 520);
        // The house shares the Far base with the fence, and its 238 against 262 keeps it behind.
        c.Put("house", houseX, 238, 190, DepthOf.Far + 238, "", new Style(Anchored: true, Look: l => l.With(Motifs.MotifCatalog.HouseChimney, 1)));
        Land.Fence(c, 0, Scene.Width, 262, 56, Palette.Paper, DepthOf.Far + 262);
        c.Float(new SKRect(0, 10, Scene.Width, 150), c.Shuffled(new[] { "cloud", "butterfly", "bee", "bird", "cloud" }), 56, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 150), new[] { "butterfly", "bird" }, 46, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
        // No helper returns a surface for the bed, so it is built by hand. Its y of 300 lies
        // inside the strip of soil painted from 284 to 312; move both together.
        var bed = new Surface(10, Scene.Width - 10, 300, DepthOf.Ground + 300, "花坛里的");
        c.Backdrop(canvas => Painter.Box(canvas, new SKRect(0, 284, Scene.Width, 312), 12, Land.Tint(c.Mood, new SKColor(0xC8, 0x9A, 0x6C)), 2.5f, false));
        c.Row(bed, c.Shuffled(new[] { "flower", "sunflower", "flower", "flower", "sunflower", "flower", "flower" }), 76, new Style(Paint: true));
        c.Scatter(ground, new SKRect(0, 336, Scene.Width, 448), c.Shuffled(new[] { "carrot", "pumpkin", "wateringcan", "rabbit", "snail", "basket", "mushroom", "ladybug", "pumpkin", "bird", "cat" }), 74, "菜地里的", new Style(Paint: true), crowd: 0.75f);
        c.SparesOver(ground, new SKRect(0, 340, Scene.Width, 448), new[] { "carrot", "flower", "ladybug", "frog" }, 56, "", new Style(Paint: true));
    }
}
