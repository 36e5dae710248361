/*
 * Lays out picture scenes by handing motif names, rectangles, sizes and depths to a Composer. The
 * places keep no fields, so a scene's state lives in the composer and in the locals of Compose.
 * Each Compose sets up sky and ground, or walls and floor, before it places items, because Row,
 * Scatter and the Spares calls take the surfaces those helpers return. In several places one coin
 * flip is stored and read again wherever something must stand on the same or the opposite side.
 * Coordinates are canvas units with y growing downwards, and many depths are a DepthOf band plus
 * the item's y, so things lower in the picture get larger depths.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The playground at noon: a slide, swings and a seesaw, the sandpit with its castle, balloons above.</summary>
public sealed class Playground : Place
{
    public override string Name => "playground";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 230);
        // The flip is stored because the light and the floating strip must agree. With the light
        // at x 90 the strip runs from 180 to 680, and with it at 590 the strip runs from 0 to 500,
        // so either way the strip is 500 wide and starts 90 units from the light's x. Change one
        // side's numbers and the other needs the same change.
        bool sunLeft = c.Chance(0.5);
        c.SkyLight(sunLeft ? 90 : 590, 62, 68);
        Land.Hills(c, 205, new SKColor(0xC0, 0xE0, 0xB0));
        var ground = Land.Field(c, 222, new SKColor(0xB4, 0xE0, 0x94));
        Land.Treeline(c, 226, 64, new SKColor(0x86, 0xC6, 0x72), 10);
        Land.Fence(c, 0, Scene.Width, 250, 34, Palette.Paper, DepthOf.Far + 250);
        c.Float(new SKRect(sunLeft ? 180 : 0, 8, sunLeft ? 680 : 500, 160), c.Shuffled(new[] { "cloud", "kite", "balloon", "balloon", "bird", "cloud", "bird", "balloon" }), 62, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 8, Scene.Width, 170), new[] { "balloon", "bird" }, 50, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
        // The range keeps the sandpit inside the picture: the pit reaches 120 units to each side,
        // so it spans 30 to 270 at the lowest draw and 410 to 650 at the highest. The pit and the
        // blocked area are both worked out from this one value and so move together.
        float sandX = c.Between(150, 530);
        var pit = Yard.Sandpit(c, new SKRect(sandX - 120, 370, sandX + 120, 436));
        // The blocked rectangle is the pit's own rectangle grown by 10 units on every side (360 to
        // 446 against 370 to 436). The numbers are written out separately, so resizing the pit
        // means editing this line too.
        c.Block(new SKRect(sandX - 130, 360, sandX + 130, 446));
        c.Row(pit, c.Shuffled(new[] { "sandcastle", "bucket", "ball", "toyduck", "bucket" }), 58, new Style(Paint: true));
        c.Scatter(ground, new SKRect(0, 290, Scene.Width, 350), c.Shuffled(new[] { "slide", "swing", "seesaw", "tree", "bench", "tree", "bush" }), 130, "操场上的", new Style(Paint: true), crowd: 0.68f);
        c.Scatter(ground, new SKRect(0, 366, Scene.Width, 448), c.Shuffled(new[] { "dog", "pinwheel", "flower", "ball", "yoyo", "flower", "cat", "kite", "bucket", "rabbit" }), 74, "", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(ground, new SKRect(0, 360, Scene.Width, 448), new[] { "ball", "flower", "bucket" }, 56, "", new Style(Paint: true));
    }
}

/// <summary>A morning on the farm: the barn, cows and sheep in the field, hens by the fence, pumpkins in the patch.</summary>
public sealed class Farm : Place
{
    public override string Name => "farm";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 240);
        // One flip steers the whole farm: barn and haystack go to one side, while the sky light,
        // the floating strip, the large animals and the pond go to the other. Left and right
        // positions mirror around x 340, for example 120 against 560 for the barn and 590 against
        // 90 for the light.
        bool barnLeft = c.Chance(0.5);
        c.SkyLight(barnLeft ? 590 : 90, 58, 66);
        Land.Hills(c, 210, new SKColor(0xB8, 0xDD, 0xA4));
        var ground = Land.Field(c, 228, new SKColor(0xB6, 0xDE, 0x8C));
        Yard.Barn(c, barnLeft ? 120 : 560, 262, 170, Palette.Red);
        c.Put("haystack", barnLeft ? 240 : 440, 262, 80, DepthOf.Far + 262, "远处的");
        c.Float(new SKRect(barnLeft ? 240 : 0, 10, barnLeft ? 680 : 440, 150), c.Shuffled(new[] { "cloud", "bird", "cloud", "bird", "cloud", "bird" }), 64, DepthOf.Sky + 1, "天上的");
        c.Float(new SKRect(0, 200, Scene.Width, 250), new[] { "butterfly", "bee" }, 48, DepthOf.Ground + 400, "");
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 140), new[] { "bird" }, 46, DepthOf.Sky + 2, "天上的");
        Land.Fence(c, 0, Scene.Width, 344, 38, Palette.Paper, DepthOf.Ground + 344);
        // This strip and the next split the field by the barn's side. The herd gets the 460 units
        // away from the barn, and the chicken and dog get the narrower piece on the barn's side (0
        // to 220, or 470 to 680), so the two rectangles do not overlap.
        c.Scatter(ground, new SKRect(barnLeft ? 220 : 0, 272, barnLeft ? 680 : 460, 304), c.Shuffled(new[] { "cow", "sheep", "pig", "cow", "sheep", "tree", "sheep" }), 124, "农场里的", crowd: 0.7f);
        c.Scatter(ground, new SKRect(barnLeft ? 0 : 470, 280, barnLeft ? 220 : 680, 304), new[] { "chicken", "dog" }, 100, "农场里的");
        // The pond lies on the side away from the barn. The blocked area reaches 110 units each
        // way from pondX, so at the lowest draw of 100 it begins at -10, just outside the left
        // edge.
        float pondX = barnLeft ? c.Between(480, 580) : c.Between(100, 200);
        var pond = Land.Pond(c, pondX, 420, 100, 24);
        c.Block(new SKRect(pondX - 110, 396, pondX + 110, 450));
        // The with expression makes a copy whose Y is 428, 8 units below the 420 given to the
        // pond, and keeps its other values. The pond variable itself stays as Land.Pond returned
        // it.
        c.Row(pond with { Y = 428 }, new[] { "duck", "duck" }, 56);
        c.Row(new Surface(10, Scene.Width - 10, 362, DepthOf.Ground + 362, "篱笆边的"), c.Shuffled(new[] { "sunflower", "flower", "sunflower", "flower" }), 70, new Style(Paint: true), play: 0.9f);
        c.Scatter(ground, new SKRect(0, 384, Scene.Width, 448), c.Shuffled(new[] { "chicken", "pumpkin", "carrot", "dog", "chicken", "cat", "pumpkin", "pig", "basket", "rabbit", "carrot" }), 74, "", crowd: 0.66f);
        c.SparesOver(ground, new SKRect(0, 390, Scene.Width, 448), new[] { "chicken", "carrot", "pumpkin" }, 56, "");
    }
}

/// <summary>The kindergarten classroom: cubbies with bags, a low table of crayons, an easel and building blocks on the rug.</summary>
public sealed class KindergartenRoom : Place
{
    public override string Name => "kindergarten";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        // The flip swaps the two halves of the room. Cubbies take 30 to 230 or 450 to 650, and the
        // window and the paintings' rail take the other half. Positions below that depend on the
        // side must all read this same flag.
        bool cubbiesLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xFF, 0xF4, 0xD6), Paper.Plain, new SKColor(0xB8, 0xDC, 0xF0), Floor.Carpet, 290);
        Room.Bunting(c, 14, 14, c.Random.Next());
        float cub = cubbiesLeft ? 30 : 450;
        // The 2 passed here matches the two entries indexed below; rows for further shelves need
        // both a larger number and another index.
        var cubbies = Room.Bookcase(c, cub, cub + 200, 110, 310, 2, Palette.Mint, "柜子里的");
        c.Row(cubbies[0], c.Shuffled(new[] { "backpack", "backpack", "teddy" }), 56, new Style(Paint: true));
        c.Row(cubbies[1], c.Shuffled(new[] { "ball", "drum", "backpack" }), 56, new Style(Paint: true));
        float win = cubbiesLeft ? 420 : 80;
        Room.Window(c, new SKRect(win, 50, win + 180, 150), null, skyLight: true);
        // The clock hangs in the 190-unit gap between bookcase and window. That gap is 230 to 420
        // or 260 to 450, and the x of 320 or 350 is 5 units left of its middle.
        c.Hang("wallclock", cubbiesLeft ? 320 : 350, 78, 64, DepthOf.Wall + 78, "墙上的", new Style(Paint: true));
        float gallery = cubbiesLeft ? 450 : 30;
        Room.Rail(c, gallery, gallery + 200, 188, hooks: false, "墙上的");
        for (int i = 0; i < 2; i++)
        {
            // The paintings hang at 52 and 148 along a 200-unit rail, so each is 52 units from its
            // nearer end. Adding i gives them different depths. The scene number, 0 to 2, is drawn
            // when the Look delegate runs and not when the Style is built.
            c.Hang("painting", gallery + 52 + (i * 96), 228, 74, DepthOf.Wall + 228 + i, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        }

        c.Put("easel", cubbiesLeft ? 300 : 380, 318, 110, DepthOf.Ground + 318, "", new Style(Look: l => l.With(MotifCatalog.EaselPicture, c.Random.Next(3))));
        var table = Room.Table(c, 140, 540, 340, 410, null, "桌上的", Palette.Yellow);
        c.Row(table, c.Shuffled(new[] { "crayons", "abcblocks", "paperplane", "notebook", "apple" }), 54, new Style(Paint: true));
        c.SparesOn(table, new[] { "crayons", "apple" }, 44, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 414, Scene.Width, 448), c.Shuffled(new[] { "blocks", "train", "car", "teddy", "ball", "toyduck", "drum" }), 66, "地上的", new Style(Paint: true), crowd: 0.7f);
        c.SparesOver(floor, new SKRect(0, 414, Scene.Width, 448), new[] { "ball", "blocks" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>A birthday party in the evening: the cake and cupcakes on the table, presents, balloons and party hats.</summary>
public sealed class Birthday : Place
{
    public override string Name => "birthday";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xF4, 0xE8, 0xFF), Paper.Dots, new SKColor(0xE2, 0xC2, 0x9C), Floor.Boards, 320);
        Room.Bunting(c, 16, 16, c.Random.Next());
        c.Float(new SKRect(0, 40, Scene.Width, 200), c.Shuffled(new[] { "balloon", "balloon", "balloon", "balloon", "star", "heart", "balloon" }), 64, DepthOf.Wall + 10, "墙边的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 40, Scene.Width, 200), new[] { "balloon", "star" }, 54, DepthOf.Wall + 20, "墙边的", new Style(Paint: true));
        var table = Room.Table(c, 90, 590, 300, 420, c.Pick(new[] { Palette.Pink, Palette.Sky, Palette.Mint }));
        // The cake's x is drawn first because the rows on either side of it are measured from it.
        // Its range keeps it well inside the table, which spans 90 to 590, so both rows keep some
        // length.
        float cakeX = c.Between(280, 400);
        c.Put("cake", cakeX, table.Y, 92, table.Depth + 0.2f, "桌上的", new Style(Colour: c.Pick(new[] { Palette.Pink, Palette.Mint, Palette.Lavender }), Look: l => l.With(MotifCatalog.CakeCandles, 3)));
        // The table top is cut into two surfaces that stop 56 units short of the cake's x on each
        // side. This leaves a gap of 112 for a cake of size 92. A larger cake needs a larger
        // number here and in the next row.
        c.Row(new Surface(table.Left, cakeX - 56, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "cupcake", "partyhat", "cup" }), 54, new Style(Paint: true));
        c.Row(new Surface(cakeX + 56, table.Right, table.Y, table.Depth, "桌上的"), c.Shuffled(new[] { "donut", "lollipop", "giftbox" }), 54, new Style(Paint: true));
        c.SparesOn(table, new[] { "cupcake", "candy" }, 44, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 400, Scene.Width, 448), c.Shuffled(new[] { "giftbox", "giftbox", "teddy", "cat", "partyhat", "ball", "giftbox" }), 72, "地上的", new Style(Paint: true), crowd: 0.75f);
        c.SparesOver(floor, new SKRect(0, 400, Scene.Width, 448), new[] { "giftbox", "ball" }, 56, "地上的", new Style(Paint: true));
    }
}

/// <summary>A day at the seaside: sailing boats on the sea, a sandcastle and a parasol on the beach, shells and crabs.</summary>
public sealed class Beach : Place
{
    public override string Name => "beach";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 180);
        c.SkyLight(c.Chance(0.5) ? 90 : 590, 56, 66);
        Land.Sea(c, 160, 260);
        // The bands are given overlapping limits: the shore starts at 258 while the sea runs to
        // 260. Moving one limit means moving its neighbour, or a strip between them is left
        // without either.
        var sand = Land.Shore(c, 258);
        c.Float(new SKRect(0, 8, Scene.Width, 130), c.Shuffled(new[] { "cloud", "bird", "bird", "kite", "cloud" }), 62, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 8, Scene.Width, 130), new[] { "bird" }, 44, DepthOf.Sky + 2, "天上的");
        // The boats' surface is built by hand because no helper returns one for the sea. Its y of
        // 236 has to stay within the sea band of 160 to 260.
        var sea = new Surface(20, Scene.Width - 20, 236, DepthOf.Far + 236, "海上的");
        c.Row(sea, c.Shuffled(new[] { "boat", "boat", "whale" }), 70, new Style(Paint: true), play: 0.6f);
        c.Scatter(sand, new SKRect(0, 296, Scene.Width, 360), c.Shuffled(new[] { "umbrella", "palm", "sandcastle", "deckchair", "lifebuoy" }), 104, "沙滩上的", new Style(Paint: true), crowd: 0.72f);
        c.Scatter(sand, new SKRect(0, 380, Scene.Width, 448), c.Shuffled(new[] { "shell", "starfish", "crab", "bucket", "ball", "shell", "starfish", "crab", "towel" }), 64, "", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(sand, new SKRect(0, 370, Scene.Width, 448), new[] { "shell", "crab", "starfish" }, 52, "", new Style(Paint: true));
    }
}

/// <summary>The toy shop: shelves of toys up to the ceiling, a counter with a till, and more toys on the floor.</summary>
public sealed class ToyShop : Place
{
    public override string Name => "toy shop";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xE6, 0xF0, 0xFF), Paper.Stripes, new SKColor(0xE8, 0xD4, 0xB8), Floor.Tiles, 310);
        var left = Room.Bookcase(c, 20, 250, 30, 330, 3, Palette.Coral, "架子上的");
        var right = Room.Bookcase(c, 430, 660, 30, 330, 3, Palette.Coral, "架子上的");
        // The first three rows stock the left bookcase from index 0 to 2 and the last three the
        // right one. The loop reads stock[i + 3], so right[2] gets stock[5], and with fewer than
        // six rows the index would run past the end.
        string[][] stock =
        {
            new[] { "teddy", "robot", "rocket" }, new[] { "train", "car", "drum" }, new[] { "ball", "blocks", "toyduck" },
            new[] { "kite", "cube", "yoyo" }, new[] { "gamepad", "puzzle", "dice" }, new[] { "bus", "teddy", "ball" },
        };
        for (int i = 0; i < 3; i++)
        {
            c.Row(left[i], c.Shuffled(stock[i]), 58, new Style(Paint: true));
            c.Row(right[i], c.Shuffled(stock[i + 3]), 58, new Style(Paint: true));
        }

        c.SparesOn(left[1], new[] { "ball" }, 44, new Style(Paint: true));
        // The bookcases leave 250 to 430 free. The window (280 to 400) and the counter (270 to
        // 410) both fit in that gap and are centred on x 340.
        Room.Window(c, new SKRect(280, 40, 400, 150), null, skyLight: true);
        var counter = Room.Table(c, 270, 410, 290, 400, Palette.Yellow, "柜台上的");
        c.Row(counter, c.Shuffled(new[] { "giftbox", "calculator" }), 54, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 400, Scene.Width, 448), c.Shuffled(new[] { "rollerskate", "train", "drum", "teddy", "ball", "basket" }), 70, "地上的", new Style(Paint: true));
        c.SparesOver(floor, new SKRect(0, 400, Scene.Width, 448), new[] { "ball", "car" }, 54, "地上的", new Style(Paint: true));
    }
}
