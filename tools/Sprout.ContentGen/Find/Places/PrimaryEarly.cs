/*
 * Composes eight pictures, from the aquarium to the bakery, by sending layout requests to the
 * Composer handed to Compose. Each Compose sets up the surroundings first, takes or builds the
 * surfaces and grounds that things stand on, then fills them with shuffled motif keys and asks for
 * smaller spare pieces. Random choices come from the composer, and where one coin flip is stored
 * in a local, several coordinates depend on it and have to change together. Depths are a DepthOf
 * base plus an offset, with higher numbers in front. The classes keep no state of their own, so
 * the order of calls on the composer is the whole description of a picture.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The aquarium's big tank: fish, a turtle and jellyfish over the sand, coral and a treasure chest.</summary>
public sealed class Aquarium : Place
{
    public override string Name => "aquarium";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 0, Scene.Width, Scene.Height), new SKColor(0x8E, 0xD8, 0xF0), new SKColor(0x3E, 0x8E, 0xCC));
            // The rays are white at alpha 0x22, about 13 percent, so the water's gradient stays
            // visible through them. They have to be drawn after the gradient, which fills the
            // whole scene.
            using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x22) };
            for (int i = 0; i < 5; i++)
            {
                // The four corners go top left, top right, bottom right, bottom left, and the
                // bottom is shifted left so the ray slants. Ray 0 runs from x 60-110 at the top to
                // 0-40 at y 380, and ray 4 from 620-670 to 560-600.
                using var ray = Paths.Polygon(new SKPoint(60 + (i * 140), 0), new SKPoint(110 + (i * 140), 0), new SKPoint(40 + (i * 140), 380), new SKPoint(i * 140, 380));
                canvas.DrawPath(ray, rays);
            }

            // Two curves make the top of the sand: the first bulges upward and the second dips,
            // meeting at (340, 368). The straight sides then close the shape at y 450. The
            // literals 680 and 450 do not follow Scene, so a different scene size would need new
            // numbers here.
            using var sand = new SKPath();
            sand.MoveTo(0, 372);
            sand.QuadTo(170, 344, 340, 368);
            sand.QuadTo(510, 392, 680, 360);
            sand.LineTo(680, 450);
            sand.LineTo(0, 450);
            sand.Close();
            Painter.Shape(canvas, sand, Land.Sand, 3f, false);
        });
        // The sand is painted by hand above, so no helper hands back a ground for it. This one is
        // built directly, and the two scatters and the spares below share it.
        var floor = new Ground(360, 0.8f);
        // A key repeated in the list stands for that many pieces: six of these eleven are fish.
        // Shuffling changes only the order in which they are offered, not how many of each there
        // are.
        c.Float(new SKRect(0, 20, Scene.Width, 320), c.Shuffled(new[] { "fish", "fish", "fish", "fish", "jellyfish", "turtle", "octopus", "fish", "jellyfish", "whale", "fish" }), 70, DepthOf.Wall, "水里的", new Style(Paint: true), crowd: 0.75f);
        c.Float(new SKRect(0, 20, Scene.Width, 320), new[] { "bubble", "bubble", "bubble" }, 34, DepthOf.Wall + 50, "");
        // The swimmers, bubbles and spares share one band of water, from y 20 to 320, and are told
        // apart by depth: the wall's base, then 50 and 60 above it.
        c.SparesFloating(new SKRect(0, 20, Scene.Width, 320), new[] { "fish", "jellyfish", "bubble" }, 56, DepthOf.Wall + 60, "水里的", new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 372, Scene.Width, 396), c.Shuffled(new[] { "seaweed", "coral", "seaweed", "coral", "rock", "seaweed" }), 96, "海底的", new Style(Paint: true), crowd: 0.65f);
        c.Scatter(floor, new SKRect(0, 414, Scene.Width, 448), c.Shuffled(new[] { "shell", "starfish", "crab", "chest", "anchor", "shell", "starfish" }), 60, "沙子上的", new Style(Paint: true));
        // The spares reuse the band and the label of the row of shells above, at size 50 instead
        // of 60. Changing the band in one call means changing it in the other.
        c.SparesOver(floor, new SKRect(0, 414, Scene.Width, 448), new[] { "shell", "starfish" }, 50, "沙子上的", new Style(Paint: true));

        // The tank's frame, in front of everything.
        c.Prop(DepthOf.Front + 100, canvas =>
        {
            // The outer rectangle is wound clockwise and the inner one counter-clockwise, so under
            // the path's default winding fill they cancel inside and leave a hole. With both in
            // the same direction, the navy would cover the whole tank. The outer edge lies 20
            // outside the scene, which keeps it out of view.
            using var frame = new SKPath();
            frame.AddRoundRect(new SKRect(-20, -20, Scene.Width + 20, Scene.Height + 20), 0, 0);
            frame.AddRoundRect(new SKRect(8, 8, Scene.Width - 8, Scene.Height - 8), 24, 24, SKPathDirection.CounterClockwise);
            Painter.Shape(canvas, frame, Palette.Navy, 3f, false);
        });
    }
}

/// <summary>A primary school classroom in the morning: the blackboard, desks with books and pencils, the globe by the window.</summary>
public sealed class Classroom : Place
{
    public override string Name => "classroom";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        // This flip mirrors the wall. With the board on the left it spans x 40-380 and the window
        // 450-610; otherwise the board spans 300-640 and the window 70-230. The clock and the
        // painting below read the same flag, and the clock keeps 30 from the board's edge either
        // way, at 410 or 270.
        bool boardLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xFF, 0xF2, 0xD8), Paper.Plain, new SKColor(0xE6, 0xC4, 0x98), Floor.Boards, 280);
        var board = boardLeft ? new SKRect(40, 36, 380, 170) : new SKRect(300, 36, 640, 170);
        Room.Board(c, board, new SKColor(0x4E, 0x7A, 0x62), (canvas, r) =>
        {
            // The three strokes start 30 from the left and end at 130, 170 and 110. The board is
            // 340 wide, so the longest stops at 170, half of that width, and leaves the other half
            // to the floating pieces.
            using var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
            canvas.DrawLine(r.Left + 30, r.Top + 36, r.Left + 130, r.Top + 36, chalk);
            canvas.DrawLine(r.Left + 30, r.Top + 66, r.Left + 170, r.Top + 66, chalk);
            canvas.DrawLine(r.Left + 30, r.Top + 96, r.Left + 110, r.Top + 96, chalk);
        });
        // The band starts at the board's middle and stays 14 inside the other edges, away from the
        // chalk lines. Its depth is just 1 above the wall's base.
        c.Float(new SKRect(board.MidX, board.Top + 14, board.Right - 14, board.Bottom - 14), c.Shuffled(new[] { "star", "heart", "flower", "note" }), 44, DepthOf.Wall + 1, "黑板上的", new Style(Paint: true));
        float win = boardLeft ? 450 : 70;
        var sill = Room.Window(c, new SKRect(win, 40, win + 160, 140), null, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "globe" }), 48, new Style(Paint: true));
        c.Hang("wallclock", boardLeft ? 410 : 270, 200, 56, DepthOf.Wall + 200, "墙上的", new Style(Paint: true));
        // The scene number is drawn inside the lambda, so it is 0, 1 or 2 as of the moment the
        // look is built, and it uses up a number from the composer's random sequence.
        c.Hang("painting", boardLeft ? 560 : 120, 212, 70, DepthOf.Wall + 212, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        // Three desks, 200 wide with gaps of 24: they start at x 16, 240 and 464, and the last
        // ends at 664.
        for (int i = 0; i < 3; i++)
        {
            float left = 16 + (i * 224);
            var desk = Room.Table(c, left, left + 200, 318, 410, null, "课桌上的", Palette.Wood);
            // The eight keys are all different, so taking three after the shuffle gives a desk
            // three different things. The list is shuffled afresh for each desk, so two desks may
            // still show the same thing.
            c.Row(desk, c.Shuffled(new[] { "books", "pencil", "apple", "notebook", "cup", "ruler", "crayons", "book" }).Take(3).ToList(), 50, new Style(Paint: true));
            c.SparesOn(desk, new[] { "apple" }, 40, new Style(Paint: true));
        }

        c.Scatter(floor, new SKRect(0, 414, Scene.Width, 448), c.Shuffled(new[] { "backpack", "ball", "backpack", "paperplane", "basket" }), 62, "地上的", new Style(Paint: true));
        c.SparesOver(floor, new SKRect(0, 414, Scene.Width, 448), new[] { "paperplane", "ball" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>The library at noon: tall bookcases, a reading table with a lamp and a globe, the library cat.</summary>
public sealed class Library : Place
{
    public override string Name => "library";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xEE, 0xE6, 0xD6), Paper.Stripes, new SKColor(0xC8, 0x9C, 0x74), Floor.Boards, 300);
        // The flag chooses between two layouts of the back wall. When true, the bookcases span x
        // 20-210 and 470-660 with the window at 260-410 between them; when false, they span 20-210
        // and 245-435 and the window moves to 490-640.
        bool windowMiddle = c.Chance(0.5);
        float[] cases = windowMiddle ? new[] { 20f, 470f } : new[] { 20f, 245f };
        foreach (float left in cases)
        {
            var shelves = Room.Bookcase(c, left, left + 190, 20, 330, 4, Palette.Brown, "书架上的");
            foreach (var shelf in shelves)
            {
                // Three of nine keys go on a shelf. "books" is in the list four times, so one
                // shelf may hold it two or three times.
                c.Row(shelf, c.Shuffled(new[] { "books", "books", "book", "plant", "books", "notebook", "vase", "trophy", "clock" }).Take(3).ToList(), 48, new Style(Paint: true));
            }

            // The index takes the third of the shelves returned for the bookcase, which was asked
            // for with 4. Asking for fewer than three would make this throw.
            c.SparesOn(shelves[2], new[] { "books" }, 40, new Style(Paint: true));
        }

        float win = windowMiddle ? 260 : 490;
        Room.Window(c, new SKRect(win, 50, win + 150, 160), Palette.Green, skyLight: true);
        // The offset 75 is half of the window's width of 150, which centres the clock below the
        // window in both layouts.
        c.Hang("wallclock", win + 75, 226, 58, DepthOf.Wall + 226, "墙上的", new Style(Paint: true));
        var table = Room.Table(c, 180, 520, 340, 420, null, "桌上的", Palette.Wood);
        // The look is given to the whole row and not to the lamp alone, so LampLit is set to 1
        // whatever the key is.
        c.Row(table, c.Shuffled(new[] { "lamp", "books", "globe", "magnifier", "notebook" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, 1)));
        c.SparesOn(table, new[] { "cup", "book" }, 44, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 410, Scene.Width, 448), c.Shuffled(new[] { "cat", "chair", "books", "backpack", "basket" }), 70, "地上的", new Style(Paint: true));
        c.SparesOver(floor, new SKRect(0, 410, Scene.Width, 448), new[] { "book", "books" }, 50, "地上的", new Style(Paint: true));
    }
}

/// <summary>The fruit stall on market morning: crates of apples, pears and oranges under a striped awning, baskets in front.</summary>
public sealed class FruitMarket : Place
{
    public override string Name => "fruit market";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 120);
        c.SkyLight(c.Chance(0.5) ? 70 : 610, 50, 56);
        c.Backdrop(canvas =>
        {
            // Painter is handed only a colour and knows nothing of the mood, so these walls pass
            // through Land.Tint first.
            Painter.Box(canvas, new SKRect(-10, 70, 250, 300), 4, Land.Tint(c.Mood, Palette.Peach), 3f, false);
            Painter.Box(canvas, new SKRect(430, 60, 690, 300), 4, Land.Tint(c.Mood, Palette.Mint), 3f, false);
        });
        c.Put("flats", 120, 300, 230, DepthOf.Far + 300, "", new Style(Colour: Palette.Peach, Anchored: true));
        // The depth is 1 more than that of the first block, which fixes the order of the two and
        // leaves no tie.
        c.Put("flats", 560, 300, 240, DepthOf.Far + 301, "", new Style(Colour: Palette.Mint, Anchored: true));
        Land.Paving(c, 290, 450, new SKColor(0xE8, 0xDC, 0xCC));
        // The horizon of 290 repeats the top edge given to the paving in the call before, so the
        // two should move together.
        var ground = new Ground(290, 0.8f);
        var stripes = c.Pick(new[] { Palette.Red, Palette.Green, Palette.Blue });
        var (counter, shelf) = Yard.Stall(c, 120, 560, 330, 430, stripes);
        c.Row(shelf, c.Shuffled(new[] { "watermelon", "grapes", "banana", "pear" }), 56);
        // The index spaces four baskets 104 apart, at 40, 144, 248 and 352 from the counter's left
        // edge. The shuffle decides which fruit gets which basket, and each fruit is used for one
        // basket.
        foreach (var (key, i) in c.Shuffled(new[] { "apple", "orange", "pear", "strawberry" }).Select((k, i) => (k, i)))
        {
            float x = counter.Left + 40 + (i * 104);
            // The placed basket is kept because the fruit takes its height from the basket's
            // centre. The basket therefore has to be put down before its fruit.
            var basket = c.Put("basket", x, counter.Y, 84, counter.Depth, "摊上的", new Style(Anchored: true));
            for (int j = 0; j < 3; j++)
            {
                // Three of the same fruit make a small heap at x - 22, x and x + 22. The middle
                // one sits 8 higher at depth +0.1 while the outer two have +0.11, so it looks out
                // from behind them. All three stay in front of the basket, which has the counter's
                // own depth.
                c.Put(key, x - 22 + (j * 22), basket.Centre.Y + 2 - (j == 1 ? 8 : 0), 38, counter.Depth + 0.1f + (j == 1 ? 0 : 0.01f), "筐里的");
            }
        }

        c.SparesOn(shelf, new[] { "apple" }, 44);
        c.Float(new SKRect(250, 80, 430, 150), new[] { "bird", "balloon" }, 46, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.Scatter(ground, new SKRect(0, 432, Scene.Width, 448), c.Shuffled(new[] { "basket", "cat", "watermelon", "pumpkin", "dog" }), 66, "地上的", crowd: 0.72f);
        c.SparesOver(ground, new SKRect(0, 432, Scene.Width, 448), new[] { "apple", "orange" }, 44, "地上的");
    }
}

/// <summary>A snowy day: snowmen and sleds in front of the houses, snow-covered firs and children's mittens on the fence.</summary>
public sealed class SnowDay : Place
{
    public override string Name => "snow day";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 240);
        c.SkyLight(c.Chance(0.5) ? 80 : 600, 56, 62);
        Land.Hills(c, 200, new SKColor(0xE2, 0xEC, 0xF6));
        var ground = Land.Field(c, 226, Land.Snow, meadow: false);
        c.Backdrop(canvas =>
        {
            // The snowflakes use a generator of their own with a fixed seed, so they fall in the
            // same places however often the backdrop is drawn, and they take no numbers from the
            // composer's sequence.
            var flakes = new Random(7);
            for (int i = 0; i < 70; i++)
            {
                // Three draws are used per flake, in the order x, y, radius. The heights stay
                // below 230 and the radii run from 2 up to 4.
                Painter.FlatCircle(canvas, (float)(flakes.NextDouble() * Scene.Width), (float)(flakes.NextDouble() * 230), 2 + (float)(flakes.NextDouble() * 2), new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
            }
        });
        // One random offset shifts the whole row of houses and the spacing stays at 220. An offset
        // of 100 puts them at 100, 320 and 540. Their depths differ by i, so neighbours have a
        // fixed order.
        float first = c.Between(40, 140);
        for (int i = 0; i < 3; i++)
        {
            c.Put("house", first + (i * 220), 262, 150, DepthOf.Far + 262 + i, "", new Style(Colour: c.Pick(new[] { Palette.Cream, Palette.Peach, Palette.Butter }), Anchored: true, Look: l => l.With(MotifCatalog.HouseChimney, 1)));
        }

        c.Float(new SKRect(0, 10, Scene.Width, 120), c.Shuffled(new[] { "snowflake", "cloud", "snowflake", "bird" }), 56, DepthOf.Sky + 1, "天上的");
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 120), new[] { "snowflake", "bird" }, 44, DepthOf.Sky + 2, "天上的");
        Land.Fence(c, 0, Scene.Width, 300, 30, Palette.Paper, DepthOf.Ground + 300);
        // The mittens' depth is 1 more than the fence's 300, which puts them in front of the
        // boards. Their line, y 286, is 14 above the fence's own 300.
        c.Row(new Surface(20, Scene.Width - 20, 286, DepthOf.Ground + 301, "篱笆上的"), c.Shuffled(new[] { "mitten", "mitten", "knithat", "mitten" }), 46, new Style(Paint: true), play: 0.8f);
        c.Scatter(ground, new SKRect(0, 330, Scene.Width, 380), c.Shuffled(new[] { "snowman", "snowtree", "snowman", "sled", "snowtree", "penguin" }), 104, "雪地上的", new Style(Paint: true), crowd: 0.72f);
        c.Scatter(ground, new SKRect(0, 396, Scene.Width, 448), c.Shuffled(new[] { "sled", "rabbit", "mitten", "giftbox", "dog", "knithat" }), 70, "", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(ground, new SKRect(0, 396, Scene.Width, 448), new[] { "mitten", "rabbit" }, 52, "", new Style(Paint: true));
    }
}

/// <summary>Camping at sunset: tents by the woods, a campfire, a lantern on the log, an owl in the tree.</summary>
public sealed class Campsite : Place
{
    public override string Name => "campsite";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 240);
        c.SkyLight(c.Between(260, 420), 66, 76);
        Land.Hills(c, 200, new SKColor(0x9C, 0xC8, 0x9A));
        var ground = Land.Field(c, 234, new SKColor(0x9E, 0xD0, 0x84));
        Land.Treeline(c, 240, 90, new SKColor(0x5E, 0xA8, 0x6A), 8);
        c.Float(new SKRect(0, 10, Scene.Width, 120), c.Shuffled(new[] { "cloud", "bird", "cloud", "bird" }), 60, DepthOf.Sky + 1, "天上的");
        c.SparesFloating(new SKRect(0, 10, Scene.Width, 120), new[] { "bird" }, 44, DepthOf.Sky + 2, "天上的");
        // The three scatters work from the woods to the viewer in bands that do not overlap: y
        // 270-300, 320-370 and 390-448. The sizes fall from 140 to 110 to 66 because the nearer
        // bands hold smaller things, not because of distance.
        c.Scatter(ground, new SKRect(0, 270, Scene.Width, 300), c.Shuffled(new[] { "tree", "snowtree", "tree", "snowtree" }), 140, "林子里的", crowd: 0.6f);
        c.Scatter(ground, new SKRect(0, 320, Scene.Width, 370), c.Shuffled(new[] { "tent", "tent", "campfire", "bicycle", "flag" }), 110, "营地上的", new Style(Paint: true), crowd: 0.72f);
        c.Scatter(ground, new SKRect(0, 390, Scene.Width, 448), c.Shuffled(new[] { "lantern", "backpack", "guitar", "mushroom", "rabbit", "squirrel", "cup", "basket" }), 66, "", new Style(Paint: true), crowd: 0.72f);
        c.SparesOver(ground, new SKRect(0, 390, Scene.Width, 448), new[] { "mushroom", "rock", "frog" }, 52, "", new Style(Paint: true));
        c.Float(new SKRect(0, 200, Scene.Width, 250), new[] { "owl", "butterfly" }, 50, DepthOf.Ground + 290, "林子里的");
    }
}

/// <summary>A picnic on the hill: a checked blanket with the basket, fruit and cake, a kite in the sky and a dog waiting.</summary>
public sealed class Picnic : Place
{
    public override string Name => "picnic";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 220);
        // The sky pieces are kept off the sun. With the sun at x 80 their band starts at 160, and
        // with it at 600 the band ends at 520, so there are 80 between them either way. The spares
        // use the full width.
        bool sunLeft = c.Chance(0.5);
        c.SkyLight(sunLeft ? 80 : 600, 56, 64);
        Land.Hills(c, 196, new SKColor(0xB4, 0xDC, 0xA0), 60);
        var ground = Land.Field(c, 220, Land.Grass);
        c.Float(new SKRect(sunLeft ? 160 : 0, 8, sunLeft ? 680 : 520, 170), c.Shuffled(new[] { "cloud", "kite", "bird", "cloud", "butterfly", "balloon" }), 62, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        c.SparesFloating(new SKRect(0, 8, Scene.Width, 170), new[] { "bird", "butterfly" }, 46, DepthOf.Sky + 2, "天上的", new Style(Paint: true));
        // The tree has a coin flip of its own, so it may stand on the sun's side or on the other.
        bool treeLeft = c.Chance(0.5);
        c.Put("tree", treeLeft ? 110 : 570, 330, 200, DepthOf.Ground + 330, "", new Style(Anchored: true, Look: l => l.With(MotifCatalog.TreeFruit, 4)));
        var blanket = Yard.Blanket(c, new SKRect(170, 340, 510, 430), c.Pick(new[] { Palette.Red, Palette.Blue, Palette.Green }));
        // The reserved area is the blanket's rectangle with 2 more at the bottom. It is set before
        // the scatters, whose bands cross it: the nearer one covers y 380-448 and the blanket
        // reaches 430.
        c.Block(new SKRect(170, 340, 510, 432));
        // The shuffled list is kept in a local because two rows share it. Shuffling again for the
        // second row could show one thing twice and leave another out.
        var items = c.Shuffled(new[] { "basket", "cake", "grapes", "cup", "bread", "watermelon", "cheese" });
        // The first four of the seven go on a back row, 10 above the blanket's line, and the other
        // three on a front row 26 below it. The with expressions copy the surface, so the original
        // stays as it was, and the added depth of 20 puts the front row before the back one.
        c.Row(blanket with { Y = blanket.Y - 10 }, items.Take(4).ToList(), 54, new Style(Paint: true));
        c.Row(blanket with { Y = blanket.Y + 26, Depth = blanket.Depth + 20 }, items.Skip(4).ToList(), 54, new Style(Paint: true));
        c.SparesOn(blanket with { Y = blanket.Y + 26, Depth = blanket.Depth + 20 }, new[] { "apple", "cup" }, 44, new Style(Paint: true));
        c.Scatter(ground, new SKRect(0, 260, Scene.Width, 330), c.Shuffled(new[] { "bush", "flower", "rabbit", "bush", "tree" }), 90, "草地上的", new Style(Paint: true));
        c.Scatter(ground, new SKRect(0, 380, Scene.Width, 448), c.Shuffled(new[] { "dog", "ball", "flower", "butterfly", "ladybug", "flower" }), 64, "", new Style(Paint: true));
        c.SparesOver(ground, new SKRect(0, 380, Scene.Width, 448), new[] { "flower", "ball" }, 50, "", new Style(Paint: true));
    }
}

/// <summary>The bakery in the morning: loaves on the shelves, cakes and cupcakes in the glass case, the clock over the door.</summary>
public sealed class Bakery : Place
{
    public override string Name => "bakery";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xFF, 0xE8, 0xD8), Paper.Tiles, new SKColor(0xD8, 0xB8, 0x98), Floor.Tiles, 300);
        for (int row = 0; row < 2; row++)
        {
            // The two shelves are at y 110 and 200. Seven of eight keys are used on each, so one
            // thing is left out, and both shelves are shuffled separately.
            var shelf = Room.Shelf(c, 30, 650, 110 + (row * 90));
            c.Row(shelf, c.Shuffled(new[] { "bread", "bread", "cookie", "jar", "bread", "cake", "cheese", "bottle" }).Take(7).ToList(), 52, new Style(Paint: true));
            c.SparesOn(shelf, new[] { "bread" }, 44);
        }

        c.Hang("wallclock", 340, 40, 56, DepthOf.Wall + 40, "墙上的", new Style(Paint: true));
        // The case, the goods inside and the things on top are all measured from this height. At
        // 300, the goods stand at 392, above the glass's lower edge of 404, and the top row stands
        // at 302.
        float caseTop = 300;
        c.Prop(DepthOf.Ground + 420, canvas =>
        {
            Painter.Box(canvas, new SKRect(40, caseTop, 640, 420), 8, Palette.Wood, 3f);
            // The glass is an opaque pale box, so goods behind it would be hidden. They are given
            // depth 421 against the case's 420, and the things on top have 422.
            Painter.Box(canvas, new SKRect(54, caseTop + 20, 626, 404), 6, new SKColor(0xEE, 0xF8, 0xFC), 2.5f, false);
            Painter.Line(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0xC0), 6, new SKPoint(80, caseTop + 90), new SKPoint(120, caseTop + 34));
        });
        // The blocked area goes from 10 above the case to 2 below its foot. The floor scatter
        // begins at y 430, under that area.
        c.Block(new SKRect(40, 290, 640, 422));
        var inside = new Surface(70, 610, caseTop + 92, DepthOf.Ground + 421, "柜子里的");
        c.Row(inside, c.Shuffled(new[] { "cupcake", "donut", "cake", "cupcake", "donut", "cookie", "icecream" }), 56, new Style(Paint: true));
        var top = new Surface(60, 620, caseTop + 2, DepthOf.Ground + 422, "柜台上的");
        c.Row(top, c.Shuffled(new[] { "cake", "basket", "giftbox", "flowerpot" }), 62, new Style(Paint: true), play: 0.7f);
        c.SparesOn(inside, new[] { "cupcake" }, 46, new Style(Paint: true));
        c.Scatter(floor, new SKRect(0, 430, Scene.Width, 448), c.Shuffled(new[] { "cat", "basket" }), 62, "地上的");
    }
}
