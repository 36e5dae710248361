/*
 * Lays out school, city, shop and outdoor scenes by driving a composer that Place.Build seeds and
 * later turns into the finished scene. Each Compose sets walls or land first, then furniture, then
 * rows and scatters of objects on the surfaces. Some surfaces come back from furniture calls and
 * others are built by hand from left, right, y, depth and label, so their numbers must agree with
 * what is painted there. Style.Look callbacks set variants such as the clock's time or a lit lamp,
 * often from the composer's own random source, which ties them to the seed.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The senior classroom before the exam: formulas on the board, papers and calculators on the desks, bags on the floor.</summary>
public sealed class ExamClassroom : Place
{
    public override string Name => "exam classroom";

    public override Mood Mood => Mood.Noon;

    /// <summary>
    /// The coin flip puts the board on one side and the window on the other; the smaller wall
    /// pieces choose their x from the same flag, while the desks stay fixed.
    /// </summary>
    protected override void Compose(Composer c)
    {
        bool boardLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xE8, 0xF0, 0xF4), Paper.Plain, new SKColor(0xD8, 0xBC, 0x98), Floor.Boards, 290);
        // Both rectangles are 330 by 130. The board covers 30 to 360 with the window at 440 to
        // 610, or 320 to 650 with the window at 50 to 220.
        var board = boardLeft ? new SKRect(30, 30, 360, 160) : new SKRect(320, 30, 650, 160);
        // The chalk drawing uses offsets from r alone, so it follows the board to either side: a
        // curve over two axes that meet at the lower left, and two short strokes at the upper
        // right.
        Room.Board(c, board, new SKColor(0x3E, 0x66, 0x56), (canvas, r) =>
        {
            // Paint and path are created inside the callback, so they exist whenever it runs and
            // are disposed when it ends.
            using var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
            using var curve = new SKPath();
            curve.MoveTo(r.Left + 30, r.Bottom - 24);
            curve.CubicTo(r.Left + 90, r.Top + 10, r.Left + 150, r.Bottom - 10, r.Left + 210, r.Top + 20);
            canvas.DrawPath(curve, chalk);
            canvas.DrawLine(r.Left + 30, r.Bottom - 24, r.Left + 240, r.Bottom - 24, chalk);
            canvas.DrawLine(r.Left + 30, r.Bottom - 24, r.Left + 30, r.Top + 14, chalk);
            canvas.DrawLine(r.Right - 80, r.Top + 30, r.Right - 30, r.Top + 30, chalk);
            canvas.DrawLine(r.Right - 80, r.Top + 56, r.Right - 40, r.Top + 56, chalk);
        });
        float win = boardLeft ? 440 : 50;
        var sill = Room.Window(c, new SKRect(win, 40, win + 170, 140), null, skyLight: true);
        // Next(2) gives 0 or 1, so the bloom variant changes with the seed.
        c.Row(sill, c.Shuffled(new[] { "flowerpot", "plant", "globe" }), 54, new Style(Paint: true, Look: l => l.With(MotifCatalog.PlantBloom, c.Random.Next(2))));
        c.Hang("wallclock", boardLeft ? 400 : 280, 204, 60, DepthOf.Wall + 204, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        c.Hang("painting", boardLeft ? 520 : 150, 214, 70, DepthOf.Wall + 214, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        var hooks = Room.Rail(c, boardLeft ? 580 : 20, boardLeft ? 670 : 110, 180, hooks: true, "挂着的");
        // Coat and hat are 44 apart on the 90-wide rail, and each takes a depth above the rail's.
        // The larger coat is placed lower, 48 below the rail against 28.
        c.Hang("coat", hooks.Left + 26, hooks.Y + 48, 78, hooks.Depth + 1, "挂着的", new Style(Paint: true));
        c.Hang("knithat", hooks.Left + 70, hooks.Y + 28, 54, hooks.Depth + 2, "挂着的", new Style(Paint: true));
        for (int i = 0; i < 3; i++)
        {
            // Desks start at 16, 240 and 464 and are 200 wide, which leaves 24 between them.
            float left = 16 + (i * 224);
            var desk = Room.Table(c, left, left + 200, 330, 420, null, "课桌上的", Palette.Wood);
            // Take(4) after the shuffle picks four of the eight things at random. Each desk
            // shuffles a fresh list, so the same thing can turn up on more than one desk.
            c.Row(desk, c.Shuffled(new[] { "exam", "calculator", "books", "bottle", "jar", "lamp", "setsquare", "flowerpot" }).Take(4).ToList(), 56,
                new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLabel, 0).With(MotifCatalog.LampLit, c.Random.Next(2))));
        }

        // The strip stands at y 447 and uses the same number in its depth, which puts it past the
        // desks, whose lower edge is 420.
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "backpack", "backpack", "bottle", "backpack", "basketball", "wateringcan" }), 66, new Style(Paint: true), play: 0.5f);
        c.Hang("tv", boardLeft ? 620 : 60, 100, 70, DepthOf.Wall + 100, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.TvShow, c.Random.Next(3))));
        // This covers only the first desk, which spans 16 to 216. Its depth of 421 is one past the
        // 420 given as that desk's lower edge, so keep it in step with the loop above.
        c.SparesOn(new Surface(20, 200, 331, DepthOf.Ground + 421, "课桌上的"), new[] { "pencil" }, 44, new Style(Paint: true));
    }
}

/// <summary>The city at night: tall blocks with lit windows under the moon, buses and cars, street lamps and traffic lights.</summary>
public sealed class CityNight : Place
{
    public override string Name => "city night";

    public override Mood Mood => Mood.Night;

    /// <summary>
    /// The street is built in bands from the skyline down, and each row of objects stands inside
    /// one of them.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 270);
        c.SkyLight(c.Chance(0.5) ? c.Between(60, 200) : c.Between(480, 620), 50, 54);
        // Starting between -30 and 10 lets the first block be cut by the picture's left edge and
        // varies the skyline.
        float x = c.Between(-30, 10);
        int i = 0;
        // Each pass moves x on by at least 147, since size is 180 or more, so the loop ends once
        // the blocks reach the right edge.
        while (x < Scene.Width)
        {
            float size = c.Between(180, 230);
            var colour = c.Pick(new[] { Palette.Lavender, Palette.Sky, Palette.Peach, Palette.Mint, Palette.Butter });
            // The block's x is 0.42 of its size past x, close to the middle of the 0.82 step: size
            // 200 at x 0 gives 84, and the next block starts at 164. Base lines alternate between
            // 300 and 290, and adding i gives each block a greater depth than the one before.
            c.Put("flats", x + (size * 0.42f), 300 - (i % 2 * 10), size, DepthOf.Far + 300 + i, "", new Style(Colour: colour, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.55)));
            x += size * 0.82f;
            i++;
        }

        // The bands must meet: paving to 330, road to 396, paving to 450. The rows below stand at
        // 320, 386 and 447, one in each band.
        Land.Paving(c, 290, 330, new SKColor(0xC8, 0xBC, 0xB0));
        Land.Road(c, 330, 396);
        Land.Paving(c, 396, 450, new SKColor(0xC8, 0xBC, 0xB0));
        c.Row(new Surface(10, Scene.Width - 10, 320, DepthOf.Ground + 320, "路边的"), c.Shuffled(new[] { "lamppost", "trafficlight", "awning", "lamppost", "tree", "mailbox", "lamppost", "awning" }), 84,
            new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.4f);
        c.Row(new Surface(20, Scene.Width - 20, 386, DepthOf.Ground + 386, "路上的"), c.Shuffled(new[] { "bus", "car", "car" }), 96, new Style(Paint: true), play: 0.5f);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "flowerpot", "cat", "trafficlight", "dog", "flowerpot", "lamppost", "bicycle" }), 70, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.5f);
        // Star and comet spares keep to the top of the sky, between y 10 and 70.
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 70), new[] { "star", "comet" }, 34, DepthOf.Sky + 2, "天上的");
    }
}

/// <summary>The supermarket at noon: shelves of jars and bottles, a freezer of ice cream and cakes, fruit in baskets.</summary>
public sealed class Supermarket : Place
{
    public override string Name => "supermarket";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xF4, 0xF0, 0xE8), Paper.Stripes, new SKColor(0xE0, 0xDC, 0xD4), Floor.Tiles, 320);
        c.Hang("wallclock", 340, 34, 52, DepthOf.Wall + 34, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        // The units stand at 20 to 250, 270 to 410 and 430 to 660, with aisles of 20 between them.
        // The outer two have three shelves, as the loop over rows expects, and the freezer has
        // two.
        var left = Room.Bookcase(c, 20, 250, 60, 340, 3, Palette.Lighter(Palette.Blue, 0.3f), "货架上的");
        var right = Room.Bookcase(c, 430, 660, 60, 340, 3, Palette.Lighter(Palette.Blue, 0.3f), "货架上的");
        var freezer = Room.Bookcase(c, 270, 410, 80, 340, 2, Palette.White, "冰柜里的");
        // Each inner array is the stock of one shelf, and the loop uses its index as the row
        // number.
        string[][] goods = { new[] { "jar", "jar", "jar" }, new[] { "bottle", "milk", "bottle" }, new[] { "bread", "cheese", "giftbox" } };
        for (int row = 0; row < 3; row++)
        {
            // Adding 1 makes the lid variant run from 1 to the number of colour names, so 0 is not
            // drawn.
            c.Row(left[row], c.Shuffled(goods[row]), 60, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLid, 1 + c.Random.Next(ColourNames.All.Count))));
            // The right unit is one kind ahead: row 0 takes goods[1] and row 2 wraps round to
            // goods[0]. The two units therefore never show the same stock at the same height.
            c.Row(right[row], c.Shuffled(goods[(row + 1) % 3]), 60, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLid, 1 + c.Random.Next(ColourNames.All.Count))));
        }

        c.Row(freezer[0], c.Shuffled(new[] { "icecream", "icecream" }), 58, new Style(Paint: true));
        c.Row(freezer[1], c.Shuffled(new[] { "cake", "cupcake" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.CakeCandles, 2)));
        // The spare bottle goes to left[1], the shelf that goods[1] fills with bottles and milk.
        c.SparesOn(left[1], new[] { "bottle" }, 44, new Style(Paint: true));
        // Each basket takes one kind through fruit[j], so the list needs as many names as the loop
        // has baskets.
        var fruit = c.Shuffled(new[] { "apple", "orange", "pear", "banana" });
        for (int j = 0; j < 4; j++)
        {
            // Baskets stand at 60, 248, 436 and 624.
            float bx = 60 + (j * 188);
            // The placed basket is kept because the fruit takes its height from the basket's
            // centre.
            var basket = c.Put("basket", bx, 440, 96, DepthOf.Ground + 440, "", new Style(Paint: true, Anchored: true));
            for (int k = 0; k < 3; k++)
            {
                // Three fruits sit at -24, 0 and 24 from the basket's x, with the middle one 8
                // higher. Its depth is 0.01 less than that of the outer two, and all three lie
                // above the basket's own depth.
                c.Put(fruit[j], bx - 24 + (k * 24), basket.Centre.Y + 2 - (k == 1 ? 8 : 0), 42, DepthOf.Ground + 440.1f + (k == 1 ? 0 : 0.01f), "筐里的");
            }
        }

        c.Row(new Surface(120, 560, 380, DepthOf.Ground + 380, "地上的"), c.Shuffled(new[] { "flowerpot", "bottle", "giftbox" }), 58, new Style(Paint: true), play: 0.6f);
    }
}

/// <summary>The basketball court at sunset: the hoops, balls and bags by the bench, the flats beyond the fence.</summary>
public sealed class BasketballCourt : Place
{
    public override string Name => "basketball court";

    public override Mood Mood => Mood.Sunset;

    /// <summary>
    /// The court is symmetrical about x 340, and the numbers for lines, hoops and bench rely on
    /// that middle; only the sun and the objects vary.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 230);
        // The sun stays between 280 and 400, in the gap between the two blocks of flats at 110 and
        // 560.
        c.SkyLight(c.Between(280, 400), 60, 60);
        c.Put("flats", 110, 250, 180, DepthOf.Far + 250, "", new Style(Colour: Palette.Peach, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.5)));
        c.Put("flats", 560, 250, 190, DepthOf.Far + 251, "", new Style(Colour: Palette.Mint, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.5)));
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 240, Scene.Width, Scene.Height), Land.Tint(c.Mood, new SKColor(0xE0, 0x9C, 0x78)), Land.Tint(c.Mood, new SKColor(0xD0, 0x88, 0x66)));
            using var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD0), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            canvas.DrawLine(0, 290, Scene.Width, 290, chalk);
            // Skia measures angles clockwise from the right, so 0 to 180 draws the lower half of
            // the oval: from (440, 340) through (340, 380) to (240, 340).
            canvas.DrawArc(new SKRect(240, 300, 440, 380), 0, 180, false, chalk);
            canvas.DrawLine(340, 290, 340, 450, chalk);
        });
        Land.Fence(c, 0, Scene.Width, 262, 32, Palette.Gray, DepthOf.Far + 262);
        // The court is painted by hand and no Land.Field call returns a ground, so one is made
        // here for the spares. Its 240 matches the top of the painted court.
        var ground = new Ground(240, 0.8f);
        c.Put("hoop", 70, 352, 150, DepthOf.Ground + 352, "", new Style(Anchored: true));
        // The hoops stand 270 to each side of 340, and the right one is mirrored so that the pair
        // faces opposite ways.
        c.Put("hoop", 610, 352, 150, DepthOf.Ground + 353, "", new Style(Anchored: true, Mirror: true));
        c.Row(new Surface(150, 530, 300, DepthOf.Ground + 300, "场边的"), c.Shuffled(new[] { "lamppost", "tree", "tree", "lamppost" }), 100, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.6f);
        // The bench is a Room.Table with its own label; the surface it returns carries the clothes
        // and bottles.
        var bench = Room.Table(c, 160, 520, 360, 400, null, "长椅上的", Palette.Wood);
        c.Row(bench, c.Shuffled(new[] { "tshirt", "towel", "bottle", "backpack", "knithat", "bottle" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.ShirtPrint, c.Random.Next(3))));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "basketball", "shoe", "dog", "basketball", "towel", "cat", "bottle", "sock" }), 62, new Style(Paint: true), play: 0.5f);
        // The area lies between the bench's lower edge at 400 and the front row at 447.
        c.SparesOver(ground, new SKRect(150, 410, 530, 446), new[] { "basketball" }, 44, "");
    }
}

/// <summary>Stargazing on the hill at night: a telescope, two tents with lanterns, owls in the trees, shooting stars and the moon.</summary>
public sealed class Stargazing : Place
{
    public override string Name => "stargazing";

    public override Mood Mood => Mood.Night;

    /// <summary>
    /// Goes from the sky through hills and trees to the camp, with two rows in front at 400 and
    /// 447.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 260);
        c.SkyLight(c.Chance(0.5) ? c.Between(60, 180) : c.Between(500, 620), 60, 64);
        c.Float(new SKRect(0, 10, Scene.Width, 180), c.Shuffled(new[] { "comet", "star", "comet", "planet", "star" }), 50, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        Land.Hills(c, 250, new SKColor(0x7C, 0xB0, 0x84), 60);
        var ground = Land.Field(c, 262, new SKColor(0x8C, 0xC0, 0x84));
        // TreeFruit is fixed at 3 for each tree, so trees differ by kind and position and not by
        // this variant.
        c.Scatter(ground, new SKRect(0, 280, Scene.Width, 320), c.Shuffled(new[] { "tree", "tree", "tree", "snowtree" }), 150, "山上的", new Style(Look: l => l.With(MotifCatalog.TreeFruit, 3)), crowd: 0.6f);
        c.Scatter(ground, new SKRect(0, 340, Scene.Width, 380), c.Shuffled(new[] { "tent", "telescope", "tent", "campfire", "guitar" }), 108, "营地上的", new Style(Paint: true), crowd: 0.66f);
        // The owls' depth of 321 is one past the lower edge of the tree band at 320, so raise it
        // if that band is moved down.
        c.Float(new SKRect(0, 200, Scene.Width, 250), new[] { "owl", "owl" }, 62, DepthOf.Ground + 321, "树上的");
        c.Row(new Surface(10, Scene.Width - 10, 400, DepthOf.Ground + 400, "营地上的"), c.Shuffled(new[] { "backpack", "lantern", "bottle", "sweater", "lantern" }), 62,
            new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, c.Random.Next(2))), play: 0.6f);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "lantern", "backpack", "mushroom", "bottle", "knithat", "flower", "mushroom" }), 74,
            new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, 1)), play: 0.5f);
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 180), new[] { "star", "comet" }, 40, DepthOf.Sky + 2, "天上的");
    }
}

/// <summary>Graduation morning in the school hall: the stage with its curtains, flowers and presents, balloons and caps.</summary>
public sealed class GraduationHall : Place
{
    public override string Name => "graduation";

    public override Mood Mood => Mood.Morning;

    /// <summary>
    /// The stage is centred on 340 with podium and items on it, windows and paintings flank it, and
    /// a table and a floor row stand in front.
    /// </summary>
    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xF8, 0xEC, 0xDC), Paper.Plain, new SKColor(0xC8, 0x9C, 0x74), Floor.Boards, 330);
        // Painting order matters: the inner panel goes over the outer one, and the wooden stage
        // edge from 236 to 262 comes last, covering the lower end of the outer panel at 250.
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, new SKRect(120, 30, 560, 250), 8, new SKColor(0x9C, 0x4A, 0x5A), 3f, false);
            Painter.Box(canvas, new SKRect(140, 44, 540, 236), 6, new SKColor(0xB8, 0x60, 0x70), 2f, false);
            Painter.Box(canvas, new SKRect(100, 236, 580, 262), 6, Palette.Wood, 3f, false);
        });
        c.Row(new Surface(110, 570, 58, DepthOf.Wall + 58, "挂着的"), c.Shuffled(new[] { "balloon", "star", "balloon", "star", "balloon" }), 50, new Style(Paint: true), play: 0.6f);
        c.Put("podium", 340, 240, 110, DepthOf.Wall + 240, "台上的", new Style(Anchored: true));
        // One shuffled list is split between the two sides, so trophy and cap appear once each,
        // and both flowerpots can land on the same side.
        var stageItems = c.Shuffled(new[] { "flowerpot", "trophy", "gradcap", "flowerpot" });
        // Both halves share this style. The pot's flower variant runs from 1 to 3.
        var stageStyle = new Style(Paint: true, Look: l => l.With(MotifCatalog.PotFlowers, 1 + c.Random.Next(3)));
        // The surfaces end at 280 and start again at 400, which leaves the middle of the stage to
        // the podium of size 110 at x 340.
        c.Row(new Surface(120, 280, 238, DepthOf.Wall + 241, "台上的"), stageItems.Take(2).ToList(), 60, stageStyle, play: 0.4f);
        c.Row(new Surface(400, 560, 238, DepthOf.Wall + 241, "台上的"), stageItems.Skip(2).ToList(), 60, stageStyle, play: 0.4f);
        foreach (float wx in new[] { 20f, 580f })
        {
            // The windows cover 20 to 100 and 580 to 660, outside the stage. The skyLight test is
            // true only for the left one, at wx 20.
            Room.Window(c, new SKRect(wx, 60, wx + 80, 170), null, skyLight: wx < 100);
            c.Hang("painting", wx + 40, 236, 70, DepthOf.Wall + 236, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        }

        c.Hang("wallclock", 620, 270, 56, DepthOf.Wall + 270, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        c.Row(new Surface(110, 570, 232, DepthOf.Wall + 242, "台上的"), new[] { "lamp", "lamp" }, 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, 1)), play: 0.1f);
        var table = Room.Table(c, 150, 530, 350, 430, Palette.Red, "桌上的");
        c.Row(table, c.Shuffled(new[] { "cake", "giftbox", "bottle", "giftbox", "flowerpot", "giftbox" }), 64, new Style(Paint: true, Look: l => l.With(MotifCatalog.CakeCandles, 3)));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "flowerpot", "gradcap", "backpack", "flowerpot", "balloon", "giftbox", "flowerpot" }), 70, new Style(Paint: true), play: 0.5f);
        // The spare cap uses the same table surface as the cakes and presents, at a smaller size
        // of 44 against 64.
        c.SparesOn(table, new[] { "gradcap" }, 44, new Style(Paint: true));
    }
}

/// <summary>Saying goodbye at the school gate at sunset: the school with its clock, bikes and bags by the gate, caps in the air.</summary>
public sealed class SchoolGate : Place
{
    public override string Name => "school gate";

    public override Mood Mood => Mood.Sunset;

    /// <summary>
    /// The school is made of two blocks of flats with a painted tower between them; the gate, its
    /// fences and the rows of objects follow in front.
    /// </summary>
    protected override void Compose(Composer c)
    {
        Land.Sky(c, 250);
        c.SkyLight(c.Chance(0.5) ? 70 : 610, 56, 60);
        c.Put("flats", 200, 262, 200, DepthOf.Far + 262, "", new Style(Colour: Palette.Peach, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.4)));
        c.Put("flats", 480, 262, 200, DepthOf.Far + 263, "", new Style(Colour: Palette.Peach, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.4)));
        // The tower is centred on 340, midway between the flats at 200 and 480. Its roof overhangs
        // by 10 on each side, and its tip at y -10 is cut off by the picture's top edge.
        c.Backdrop(canvas =>
        {
            Painter.Box(canvas, new SKRect(300, 20, 380, 262), 4, Land.Tint(c.Mood, Palette.Butter), 3f, false);
            using var roof = Paths.Polygon(new SKPoint(290, 26), new SKPoint(340, -10), new SKPoint(390, 26));
            Painter.Shape(canvas, roof, Land.Tint(c.Mood, Palette.Coral), 3f, false);
        });
        // The clock shares the tower's x of 340. Its depth of 264 comes after the flats at 262 and
        // 263.
        c.Hang("wallclock", 340, 64, 56, DepthOf.Far + 264, "楼上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        var ground = Land.Field(c, 258, Land.Grass, meadow: false, farScale: 0.7f);
        Land.Paving(c, 300, 450, new SKColor(0xE0, 0xD6, 0xC8));
        // A Prop is given a depth, so the posts take a place among the objects. Each cap is 6
        // wider than its post on both sides and overlaps its top by 6.
        c.Prop(DepthOf.Ground + 330, canvas =>
        {
            foreach (float px in new[] { 120f, 540f })
            {
                Painter.Box(canvas, new SKRect(px - 18, 220, px + 18, 330), 4, Palette.Coral, 3f);
                Painter.Box(canvas, new SKRect(px - 24, 212, px + 24, 226), 4, Palette.Lighter(Palette.Coral, 0.2f), 3f);
            }
        });
        // The fences stop at 100 and resume at 560, just outside the posts at 102 to 138 and 522
        // to 558. Their depth of 329 is one less than the posts' 330.
        Land.Fence(c, 0, 100, 330, 36, Palette.Paper, DepthOf.Ground + 329);
        Land.Fence(c, 560, Scene.Width, 330, 36, Palette.Paper, DepthOf.Ground + 329);
        c.Row(new Surface(10, Scene.Width - 10, 300, DepthOf.Far + 300, "校园里的"), c.Shuffled(new[] { "tree", "flowerpot", "tree", "tree", "flowerpot" }), 96, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.6f);
        c.Float(new SKRect(160, 120, 520, 200), c.Shuffled(new[] { "gradcap", "gradcap", "balloon", "bird" }), 44, DepthOf.Far + 400, "天上的", new Style(Paint: true));
        // The row from 140 to 520 fits the opening between the posts, so it must change if the
        // gate is widened or moved.
        c.Row(new Surface(140, 520, 372, DepthOf.Ground + 372, "门口的"), c.Shuffled(new[] { "bicycle", "lamppost", "mailbox", "bicycle", "flowerpot" }), 84, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.5f);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "backpack", "dog", "backpack", "flowerpot", "cat", "backpack", "basketball" }), 66, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.5f);
        c.SparesFloating(new SKRect(0, 90, Scene.Width, 200), new[] { "bird", "balloon" }, 40, DepthOf.Far + 401, "天上的", new Style(Paint: true));
    }
}
