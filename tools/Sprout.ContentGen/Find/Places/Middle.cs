/*
 * Composes the pictures of a spot-the-difference set, one Place per scene. Place.Build makes a
 * Composer from the seed and the scene's Mood, runs Compose on it and then builds the Scene under
 * Name, so the Composer carries all that the steps share and a Place keeps no state between
 * builds. Each Compose works roughly from sky or walls to the foreground, handing on the surfaces
 * and grounds that helpers return to the calls that fill them. Random draws come from one seeded
 * sequence: adding, dropping or swapping a draw changes what later steps get for the same seed.
 * Spares stand apart from the placed objects, as candidates for an "added" difference.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find.Pieces;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find.Places;

/// <summary>The science lab: flasks of coloured liquids on the benches, jars and bottles on the shelves, posters on the wall.</summary>
public sealed class ScienceLab : Place
{
    public override string Name => "science lab";

    /// <summary>
    /// The property has the same name as its type. C# lets Mood.Noon still reach the static field
    /// of the record, so this does not call itself.
    /// </summary>
    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        var floor = Room.Walls(c, new SKColor(0xE2, 0xF2, 0xEE), Paper.Tiles, new SKColor(0xC8, 0xCC, 0xD4), Floor.Tiles, 300);
        // This one draw settles which side the window takes; the window, shelves and clock all
        // read it, so they move together. Drawing again for any of them could put shelves across
        // the window.
        bool windowLeft = c.Chance(0.5);
        float win = windowLeft ? 40 : 500;
        var sill = Room.Window(c, new SKRect(win, 40, win + 150, 140), null, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "plant", "flowerpot" }), 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.PlantBloom, 1)));
        // The shelves take the side the window leaves free. With the window on the left it covers
        // 40 to 190 and the shelves 230 to 650; on the right it covers 500 to 650 and the shelves
        // 30 to 450.
        float shelfLeft = windowLeft ? 230 : 30;
        foreach (float y in new[] { 100f, 200f })
        {
            var shelf = Room.Shelf(c, shelfLeft, shelfLeft + 420, y);
            // Repeated keys give jars and bottles more of the row. The lid value is 1 plus a draw
            // from 0 to Count - 1, so it runs from 1 to Count and is never 0.
            c.Row(shelf, c.Shuffled(new[] { "jar", "bottle", "books", "jar", "bottle", "flask", "jar" }), 62, new Style(Paint: true, Look: l => l.With(MotifCatalog.JarLid, 1 + c.Random.Next(ColourNames.All.Count))));
        }

        // The x is the middle of the 150 wide window, 40 + 75 = 115 or 500 + 75 = 575, which hangs
        // the clock below the glass and clear of the shelves. The place text goes into names: a
        // removed clock is first called by this text plus its noun.
        c.Hang("wallclock", windowLeft ? 115 : 575, 210, 64, DepthOf.Wall + 210, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, c.Random.Next(4))));
        for (int i = 0; i < 2; i++)
        {
            // The benches cover 20 to 320 and 360 to 660, so a gap of 40 stays between them. A
            // wider bench needs a larger step than 340.
            float left = 20 + (i * 340);
            var bench = Room.Table(c, left, left + 300, 340, 430, null, "实验桌上的", Palette.Slate);
            // The cut to four comes after the shuffle, so the seed decides which of the seven keys
            // appear as well as their order. Cutting first would give two flasks, the microscope
            // and the lamp on both benches in every scene.
            c.Row(bench, c.Shuffled(new[] { "flask", "flask", "microscope", "lamp", "flask", "magnifier", "testtubes" }).Take(4).ToList(), 66,
                new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, c.Random.Next(2))));
        }

        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "backpack", "bottle", "robot", "backpack", "globe" }), 64, new Style(Paint: true), play: 0.5f);
        // These numbers repeat the left bench (20 to 320, top at 340) instead of using the surface
        // Room.Table returned, so they must be changed along with it. The place text has to match
        // the bench's too, since Names compares places when it tells objects apart. Its five
        // characters leave four of the nine allowed for the noun of a plain place name.
        c.SparesOn(new Surface(20, 300, 341, DepthOf.Ground + 431, "实验桌上的"), new[] { "flask" }, 50, new Style(Paint: true));
    }
}

/// <summary>A football match at sunset: the goal and the nets, bags and bottles on the bench, the school behind the pitch.</summary>
public sealed class Football : Place
{
    public override string Name => "football";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 220);
        c.SkyLight(c.Chance(0.5) ? 80 : 600, 60, 64);
        float x = 10;
        // Blocks are added until the next would start past the right edge, so their number, and
        // with it the number of random draws, depends on the sizes drawn.
        while (x < Scene.Width)
        {
            float size = c.Between(150, 180);
            // Adding x to the depth gives each block a depth of its own, rising to the right,
            // which fixes the order where neighbours meet. Anchored objects can be recoloured or
            // have a detail changed, but Mutations never removes, resizes, turns or mirrors them,
            // so the skyline keeps its outline.
            c.Put("flats", x + (size * 0.4f), 244, size, DepthOf.Far + 244 + x, "", new Style(Colour: c.Pick(new[] { Palette.Peach, Palette.Butter, Palette.Sky }), Anchored: true, Look: l => TownStreet.Lights(c, l, 0.5)));
            // The step is a little less than the size, which lets blocks meet without a gap. A
            // block of 160 starting at 10 is put at 10 + 64 = 74, and the next starts at 10 + 144
            // = 154.
            x += size * 0.9f;
        }

        var ground = Land.Field(c, 238, new SKColor(0x9C, 0xD4, 0x7C), meadow: false, farScale: 0.6f);
        c.Backdrop(canvas =>
        {
            // The paint is made inside the callback and disposed when that drawing ends. A paint
            // disposed at the end of Compose would be gone if the callback ran afterwards.
            using var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD0), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            canvas.DrawLine(0, 300, Scene.Width, 300, chalk);
            canvas.DrawOval(new SKRect(220, 320, 460, 380), chalk);
            canvas.DrawLine(340, 300, 340, 450, chalk);
        });
        bool goalLeft = c.Chance(0.5);
        // The goal is 180 wide, covering 40 to 220 or 460 to 640. The net, frame, blocked area,
        // trees and bench below all depend on this side.
        float goal = goalLeft ? 40 : 460;
        c.Prop(DepthOf.Ground + 330, canvas =>
        {
            using var net = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), StrokeWidth = 1.5f };
            // Strands run from 10 to 178 past the left post in steps of 14, which makes 13 of
            // them, all inside the 180 wide frame.
            for (float nx = goal + 10; nx < goal + 180; nx += 14)
            {
                canvas.DrawLine(nx, 262, nx, 330, net);
            }

            for (float ny = 270; ny < 330; ny += 12)
            {
                canvas.DrawLine(goal, ny, goal + 180, ny, net);
            }

            // The dark line of width 9 goes down first and the white one of width 5 over the same
            // points, leaving an edge of 2 on each side. In the other order the dark line would
            // hide the white.
            Painter.Line(canvas, Palette.Outline(Palette.White), 9, new SKPoint(goal, 330), new SKPoint(goal, 256), new SKPoint(goal + 180, 256), new SKPoint(goal + 180, 330));
            Painter.Line(canvas, Palette.White, 5, new SKPoint(goal, 330), new SKPoint(goal, 256), new SKPoint(goal + 180, 256), new SKPoint(goal + 180, 330));
        });
        // Repeats the goal's extent with a little room above the crossbar (250 against 256) and
        // below the posts (332 against 330). Moving or resizing the frame means changing this
        // rectangle as well.
        c.Block(new SKRect(goal, 250, goal + 180, 332));
        // The row keeps to the side without the goal: 250 to 660 beside a goal ending at 220, or
        // 20 to 430 beside one starting at 460, a gap of 30 either way.
        c.Row(new Surface(goalLeft ? 250 : 20, goalLeft ? 660 : 430, 300, DepthOf.Ground + 300, "场边的"), c.Shuffled(new[] { "lamppost", "tree", "flag", "tree", "lamppost" }), 104, new Style(Paint: true, Look: l => TownStreet.Vary(c, l)), play: 0.6f);
        var bench = Room.Table(c, goalLeft ? 260 : 60, goalLeft ? 620 : 420, 352, 400, null, "长椅上的", Palette.Wood);
        c.Row(bench, c.Shuffled(new[] { "backpack", "bottle", "towel", "knithat", "bottle", "tshirt" }), 62, new Style(Paint: true, Look: l => l.With(MotifCatalog.ShirtPrint, c.Random.Next(3))));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "football", "backpack", "cone", "dog", "bottle", "sock", "football" }), 64, new Style(Paint: true), play: 0.6f);
        c.SparesOver(ground, new SKRect(0, 410, Scene.Width, 446), new[] { "football" }, 44, "");
    }
}

/// <summary>The park in autumn: orange trees, pumpkins and mushrooms among the leaves, lamps along the path, an owl on the branch.</summary>
public sealed class AutumnPark : Place
{
    public override string Name => "autumn park";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 230);
        c.SkyLight(c.Chance(0.5) ? 90 : 590, 70, 64);
        Land.Hills(c, 205, new SKColor(0xD8, 0xC8, 0x8C));
        var ground = Land.Field(c, 226, new SKColor(0xD8, 0xC4, 0x80));
        Land.Treeline(c, 234, 66, new SKColor(0xE8, 0x9C, 0x50), 10);
        // Arguments are evaluated from left to right, so the 260 to 420 value is drawn before the
        // 200 to 480 one. Moving either draw to another place changes the scene for a given seed.
        Land.Path(c, c.Between(260, 420), 226, c.Between(200, 480), 80, new SKColor(0xF0, 0xDE, 0xC0));
        c.Float(new SKRect(0, 10, Scene.Width, 140), c.Shuffled(new[] { "cloud", "bird", "kite", "cloud" }), 58, DepthOf.Sky + 1, "天上的", new Style(Paint: true));
        // The first of three bands that do not overlap: 280 to 320, 340 to 390 and 400 to 448,
        // with sizes falling from 150 to 96 to 70. One Look serves every key in the call, so it
        // sets tree and house features together, and each With returns the look that the next one
        // builds on.
        c.Scatter(ground, new SKRect(0, 280, Scene.Width, 320), c.Shuffled(new[] { "tree", "tree", "house", "tree", "tree" }), 150, "远处的",
            new Style(Colour: Palette.Orange, Look: l => l.With(MotifCatalog.TreeFruit, 3).With(MotifCatalog.HouseLit, c.Random.Next(2)).With(MotifCatalog.HouseChimney, 1)), crowd: 0.62f);
        c.Scatter(ground, new SKRect(0, 340, Scene.Width, 390), c.Shuffled(new[] { "lamppost", "bench", "lamppost", "squirrel", "owl", "basket", "owl", "knithat", "flowerpot" }), 96, "公园里的",
            new Style(Paint: true, Look: l => l.With(MotifCatalog.LamppostLit, c.Random.Next(2))), crowd: 0.68f);
        c.Scatter(ground, new SKRect(0, 400, Scene.Width, 448), c.Shuffled(new[] { "pumpkin", "mushroom", "pumpkin", "leaf", "mushroom", "pumpkin", "dog", "umbrella", "cat" }), 70, "",
            new Style(Look: l => l.With(MotifCatalog.PumpkinFace, c.Random.Next(2))), crowd: 0.68f);
        // The spares use the same band as the front scatter, and both kinds also occur there, so
        // an added leaf or mushroom does not stand out merely by its kind.
        c.SparesOver(ground, new SKRect(0, 400, Scene.Width, 448), new[] { "leaf", "mushroom" }, 44, "");
    }
}

/// <summary>The harbour in the morning: sailing boats at the quay, the striped lighthouse, fish on the stall and gulls overhead.</summary>
public sealed class Harbour : Place
{
    public override string Name => "harbour";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 200);
        c.SkyLight(c.Chance(0.5) ? 90 : 590, 56, 60);
        Land.Sea(c, 180, 330);
        bool lightLeft = c.Chance(0.5);
        // The two arrangements mirror each other about x = 340: the lighthouse at 70 or 610, the
        // flats at 560 or 120, the house at 440 or 240. Each pair adds up to 680, and a moved
        // building should keep that sum to keep the mirror. The sun has a draw of its own, so it
        // can be on either side of the lighthouse.
        c.Put("lighthouse", lightLeft ? 70 : 610, 250, 170, DepthOf.Far + 250, "", new Style(Anchored: true, Look: l => l.With(MotifCatalog.LighthouseLit, 1)));
        c.Put("flats", lightLeft ? 560 : 120, 250, 160, DepthOf.Far + 240, "", new Style(Colour: Palette.Sky, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.3)));
        c.Put("house", lightLeft ? 440 : 240, 250, 110, DepthOf.Far + 241, "", new Style(Colour: Palette.Butter, Anchored: true, Look: l => l.With(MotifCatalog.HouseChimney, 1)));
        // The far quay, 228 to 252, carries the feet of the buildings put at 250. It lies within
        // the sea's 180 to 330, so it has to be painted after the sea to be seen.
        c.Backdrop(canvas => Painter.VerticalGradient(canvas, new SKRect(0, 228, Scene.Width, 252), new SKColor(0xD8, 0xC8, 0xB0), new SKColor(0xC8, 0xB8, 0xA0)));
        c.Float(new SKRect(0, 8, Scene.Width, 120), c.Shuffled(new[] { "bird", "bird", "cloud", "bird", "cloud" }), 50, DepthOf.Sky + 1, "天上的");
        c.SparesFloating(new SKRect(0, 8, Scene.Width, 120), new[] { "bird" }, 40, DepthOf.Sky + 2, "天上的");
        // All five share one noun, so a name has to tell a boat by its look or by a position word,
        // and Names allows such a word only when the boat lies at least 24 beyond every other one
        // it is compared with.
        c.Row(new Surface(20, Scene.Width - 20, 310, DepthOf.Far + 310, "港口里的"), c.Shuffled(new[] { "boat", "boat", "boat", "boat", "boat" }), 84, new Style(Paint: true), play: 0.4f);
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 330, Scene.Width, Scene.Height), new SKColor(0xD6, 0xC0, 0x9E), new SKColor(0xC4, 0xAC, 0x8A));
            // The edge covers the join at 330 and must follow the gradient, which would otherwise
            // paint over its part from 330 to 338. It runs 6 past both sides so that its ends fall
            // outside the picture.
            Painter.Box(canvas, new SKRect(-6, 326, Scene.Width + 6, 338), 3, new SKColor(0xB0, 0x96, 0x74), 2.5f, false);
        });
        c.Row(new Surface(10, Scene.Width - 10, 384, DepthOf.Ground + 384, "码头上的"), c.Shuffled(new[] { "lamppost", "chest", "lifebuoy", "basket", "lamppost", "flowerpot", "lantern" }), 74,
            new Style(Paint: true, Look: l => l.With(MotifCatalog.LamppostLit, c.Random.Next(2)).With(MotifCatalog.LanternLit, 1)), play: 0.5f);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), c.Shuffled(new[] { "fish", "cat", "anchor", "bucket", "fish", "dog", "bottle", "fish" }), 62, new Style(Paint: true), play: 0.5f);
        c.SparesOn(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, ""), new[] { "shell", "bird" }, 40, new Style(Paint: true));
    }
}

/// <summary>The swimming pool at noon: striped deckchairs and parasols, towels on the rail, rubber ducks and a boat in the water.</summary>
public sealed class Pool : Place
{
    public override string Name => "pool";

    public override Mood Mood => Mood.Noon;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 150);
        c.SkyLight(c.Chance(0.5) ? 90 : 590, 50, 56);
        Land.Treeline(c, 154, 60, new SKColor(0x7C, 0xC0, 0x74), 10);
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 150, Scene.Width, Scene.Height), new SKColor(0xF4, 0xEE, 0xE4), new SKColor(0xE8, 0xE0, 0xD2));
            // The basin's extent, 40 to 640 by 250 to 350, is relied on by the lane lines, which
            // stop 4 short of its sides, by the blocked area, and by the surface from 60 to 620 at
            // 300 for floating things and their spares. Move them together.
            Painter.Box(canvas, new SKRect(40, 250, 640, 350), 10, new SKColor(0x7C, 0xD0, 0xF0), 3f, false);
            using var lane = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), StrokeWidth = 3 };
            foreach (float y in new[] { 275f, 300f, 325f })
            {
                canvas.DrawLine(44, y, 636, y, lane);
            }
        });
        c.Block(new SKRect(40, 250, 640, 352));
        var rail = Room.Rail(c, 30, 650, 176, hooks: false, "挂着的");
        var towels = c.Shuffled(new[] { "towel", "towel", "towel", "tshirt", "towel", "knithat" });
        for (int i = 0; i < towels.Count; i++)
        {
            // Pieces of 66 hang 112 apart, leaving 46 between them. The sixth is at 40 + 560 = 600
            // along a rail 620 long, so a seventh, at 712, would hang past its end. The place text
            // ends in "着的", which makes Names put a position word before it instead of after.
            c.Hang(towels[i], rail.Left + 40 + (i * 112), rail.Y + 34, 66, rail.Depth + i, "挂着的", new Style(Paint: true));
        }

        c.Row(new Surface(60, 620, 300, DepthOf.Ground + 300, "水里的"), c.Shuffled(new[] { "toyduck", "lifebuoy", "ball", "toyduck", "boat", "ball" }), 58, new Style(Paint: true), play: 0.6f);
        c.Row(new Surface(10, Scene.Width - 10, 250, DepthOf.Ground + 250, "池边的"), c.Shuffled(new[] { "umbrella", "palm", "umbrella", "flowerpot" }), 96, new Style(Paint: true, Look: l => l.With(MotifCatalog.PotFlowers, 3)), play: 0.6f);
        c.Row(new Surface(10, Scene.Width - 10, 410, DepthOf.Ground + 410, "池边的"), c.Shuffled(new[] { "deckchair", "deckchair", "umbrella", "deckchair", "lifebuoy", "deckchair" }), 100, new Style(Paint: true), play: 0.5f);
        c.Row(new Surface(10, Scene.Width - 10, 448, DepthOf.Ground + 448, ""), c.Shuffled(new[] { "bottle", "icecream", "towel", "bottle", "icecream", "tshirt", "flowerpot" }), 64, new Style(Paint: true, Look: l => l.With(MotifCatalog.ShirtPrint, c.Random.Next(3))), play: 0.5f);
        c.SparesOn(new Surface(60, 620, 300, DepthOf.Ground + 300, "水里的"), new[] { "ball" }, 44, new Style(Paint: true));
    }
}

/// <summary>Homework at night: the desk lamp on, books and a globe on the desk, the moon at the window, a coat on the hook.</summary>
public sealed class StudyNight : Place
{
    public override string Name => "study night";

    public override Mood Mood => Mood.Night;

    protected override void Compose(Composer c)
    {
        bool windowLeft = c.Chance(0.5);
        var floor = Room.Walls(c, new SKColor(0xE8, 0xE0, 0xF0), Paper.Stripes, new SKColor(0xC8, 0xA4, 0x84), Floor.Boards, 310);
        float win = windowLeft ? 40 : 480;
        var sill = Room.Window(c, new SKRect(win, 40, win + 160, 150), Palette.Blue, skyLight: true);
        c.Row(sill, c.Shuffled(new[] { "flowerpot", "plant" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.PlantBloom, 1)));
        // The shelf, clock, painting and hooks are measured from this side, opposite the window.
        // The shelf covers 250 to 650 beside a window ending at 200, or 30 to 430 beside one
        // starting at 480, 50 clear each time.
        float side = windowLeft ? 250 : 30;
        var shelf = Room.Shelf(c, side, side + 400, 96);
        c.Row(shelf, c.Shuffled(new[] { "books", "trophy", "books", "jar", "flowerpot", "books" }), 60, new Style(Paint: true));
        c.Hang("wallclock", side + 60, 190, 64, DepthOf.Wall + 190, "墙上的", new Style(Paint: true, Look: l => l.With(MotifCatalog.ClockTime, 3)));
        c.Hang("painting", side + 190, 196, 76, DepthOf.Wall + 196, "墙上的", new Style(Look: l => l.With(MotifCatalog.PaintingScene, c.Random.Next(3))));
        var hooks = Room.Rail(c, side + 270, side + 390, 150, hooks: true, "挂着的");
        // The drop below the rail is about half the object's size, 50 for the coat of 86 and 30
        // for the hat of 62, so a change of size calls for a new drop. The two hang 30 in from
        // either end of the 120 long rail.
        c.Hang("coat", hooks.Left + 30, hooks.Y + 50, 86, hooks.Depth + 1, "挂着的", new Style(Paint: true));
        c.Hang("knithat", hooks.Left + 90, hooks.Y + 30, 62, hooks.Depth + 2, "挂着的", new Style(Paint: true));
        var desk = Room.Table(c, 110, 570, 330, 430, null, "书桌上的", Palette.Wood);
        c.Row(desk, c.Shuffled(new[] { "lamp", "books", "globe", "jar", "bottle", "candle", "calculator" }), 64, new Style(Paint: true, Look: l => l.With(MotifCatalog.LampLit, 1).With(MotifCatalog.JarLabel, 0)));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "backpack", "sock", "books", "basket", "cat" }), 66, new Style(Paint: true), play: 0.6f);
        // Using the surface returned by Room.Table keeps the spare on the desk, with the desk's
        // place text, if the desk is moved.
        c.SparesOn(desk, new[] { "pencil" }, 44, new Style(Paint: true));
    }
}

/// <summary>The lantern festival at night: strings of red lanterns over the street, snack stalls, lit windows and the full moon.</summary>
public sealed class LanternFestival : Place
{
    public override string Name => "lantern festival";

    public override Mood Mood => Mood.Night;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 240);
        // The moon has to show between the buildings. At 222 it covers about 197 to 247, between
        // the left flats, which reach at most 180, and the house from 275; at 460 it covers 435 to
        // 485, between the house's end at 405 and the right flats from 495.
        c.SkyLight(c.Chance(0.5) ? 222 : 460, 150, 50);
        c.Put("flats", 90, 270, 180, DepthOf.Far + 270, "", new Style(Colour: Palette.Peach, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.6)));
        c.Put("flats", 590, 270, 190, DepthOf.Far + 271, "", new Style(Colour: Palette.Lavender, Anchored: true, Look: l => TownStreet.Lights(c, l, 0.6)));
        c.Put("house", 340, 270, 130, DepthOf.Far + 272, "", new Style(Colour: Palette.Butter, Anchored: true, Look: l => l.With(MotifCatalog.HouseLit, 1)));
        // Hangs on the house: the same x of 340, with a depth one above the house's 272.
        c.Hang("lantern", 340, 178, 54, DepthOf.Far + 273, "挂着的", new Style(Look: l => l.With(MotifCatalog.LanternLit, 1)));
        Land.Paving(c, 266, 450, new SKColor(0xC8, 0xB8, 0xA8));
        foreach (float y in new[] { 30f })
        {
            c.Backdrop(canvas =>
            {
                using var rope = new SKPath();
                rope.MoveTo(0, y);
                // A curve of this kind passes halfway to its control point, so the rope dips 25 at
                // the middle, not 50.
                rope.QuadTo(Scene.Width / 2f, y + 50, Scene.Width, y);
                Painter.Stroke(canvas, rope, Palette.InkSoft, 2);
            });
            float offset = y < 60 ? 0 : 66;
            for (int i = 0; i < 5; i++)
            {
                float x = 70 + offset + (i * 132);
                // With the control point at half the width, x along the rope is exactly t times
                // the width, so dividing by the width gives the curve's own t. The rope's height
                // there is y + 2t(1 - t) * 50, which is the 100 * t * (1 - t) used below. At the
                // middle that is 25, so a lantern there hangs at 30 + 25 + 26 = 81.
                float t = x / Scene.Width;
                // Red holds two of the four entries to make it the commonest colour. Lanterns
                // start lit or unlit at random, so words like "没亮的灯笼" may fit several, and Names
                // then needs a place or position word. Adding i gives each lantern its own depth.
                c.Hang("lantern", x, y + (100 * t * (1 - t)) + 26, 60, DepthOf.Wall + y + i, "挂着的", new Style(Colour: c.Pick(new[] { Palette.Red, Palette.Red, Palette.Orange, Palette.Pink }), Look: l => l.With(MotifCatalog.LanternLit, c.Chance(0.5) ? 1 : 0)));
            }
        }

        var ground = new Ground(266, 0.8f);
        // The stalls cover 20 to 300 and 380 to 660. The gap of 80 between them is where the cat
        // and the lamppost stand, so widening a stall takes their room. Each call returns the
        // counter and the shelf as separate surfaces to fill.
        var (left, leftShelf) = Yard.Stall(c, 20, 300, 404, 448, Palette.Red);
        c.Row(left, c.Shuffled(new[] { "cake", "candy", "icecream", "cupcake" }), 58, new Style(Paint: true, Look: l => l.With(MotifCatalog.CakeCandles, 2)));
        c.Row(leftShelf, c.Shuffled(new[] { "jar", "lantern", "giftbox", "jar" }), 52, new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, c.Random.Next(2))));
        var (right, rightShelf) = Yard.Stall(c, 380, 660, 404, 448, Palette.Yellow);
        c.Row(right, c.Shuffled(new[] { "lollipop", "giftbox", "donut", "jar" }), 58, new Style(Paint: true));
        c.Row(rightShelf, c.Shuffled(new[] { "flowerpot", "lantern", "bottle", "lantern" }), 52, new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, c.Random.Next(2))));
        c.Row(new Surface(300, 380, 446, DepthOf.Ground + 446, ""), new[] { "cat" }, 56);
        c.Row(new Surface(290, 390, 360, DepthOf.Ground + 360, "路边的"), new[] { "lamppost" }, 96, new Style(Look: l => l.With(MotifCatalog.LamppostLit, 1)));
        c.SparesOn(left, new[] { "candy" }, 40, new Style(Paint: true));
    }
}

/// <summary>The greenhouse in the morning: pots of flowers on the staging, watering cans, butterflies and a snail.</summary>
public sealed class Greenhouse : Place
{
    public override string Name => "greenhouse";

    public override Mood Mood => Mood.Morning;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 300);
        c.SkyLight(c.Chance(0.5) ? 90 : 590, 70, 56);
        c.Backdrop(canvas =>
        {
            Painter.VerticalGradient(canvas, new SKRect(0, 300, Scene.Width, Scene.Height), new SKColor(0xD8, 0xC0, 0x9C), new SKColor(0xC8, 0xAC, 0x88));
        });
        c.Prop(DepthOf.Wall - 50, canvas =>
        {
            using var glass = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x30) };
            // The pane has an alpha of 0x30, 48 of 255, so sky and sun show through a pale veil.
            // It is drawn before the bars, which would otherwise be veiled as well.
            canvas.DrawRect(0, 0, Scene.Width, 300, glass);
            using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0xF4, 0xF4, 0xF0), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
            for (float x = 0; x <= Scene.Width; x += 113)
            {
                canvas.DrawLine(x, 0, x, 300, frame);
            }

            canvas.DrawLine(0, 110, Scene.Width, 110, frame);
            canvas.DrawLine(0, 300, Scene.Width, 300, frame);
        });
        var floor = new Ground(300, 0.85f);
        foreach (float y in new[] { 150f, 250f })
        {
            var staging = Room.Shelf(c, 20, 660, y, "架子上的");
            // Pots draw a flower value from 1 to 3, never 0, while plants draw 0 or 1, so some
            // start without bloom. The Look is shared by all keys in the row and sets both
            // features.
            c.Row(staging, c.Shuffled(new[] { "flowerpot", "plant", "flowerpot", "cactus", "flowerpot", "plant", "flowerpot" }), 64,
                new Style(Paint: true, Look: l => l.With(MotifCatalog.PotFlowers, 1 + c.Random.Next(3)).With(MotifCatalog.PlantBloom, c.Random.Next(2))));
        }

        c.Float(new SKRect(0, 10, Scene.Width, 100), c.Shuffled(new[] { "butterfly", "butterfly", "bee" }), 48, DepthOf.Wall + 300, "飞着的", new Style(Paint: true));
        var table = Room.Table(c, 160, 520, 350, 430, null, "桌上的", Palette.Wood);
        c.Row(table, c.Shuffled(new[] { "wateringcan", "bottle", "flowerpot", "jar", "basket" }), 62, new Style(Paint: true));
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "地上的"), c.Shuffled(new[] { "flower", "snail", "sunflower", "wateringcan", "mushroom", "flower", "bucket" }), 66, new Style(Paint: true), play: 0.6f);
        c.SparesOn(table, new[] { "butterfly" }, 44, new Style(Paint: true));
    }
}

/// <summary>The winter fair at dusk: stalls of mittens, hats and jumpers, snowmen and penguins in the snow, lanterns on the stalls.</summary>
public sealed class WinterFair : Place
{
    public override string Name => "winter fair";

    public override Mood Mood => Mood.Sunset;

    protected override void Compose(Composer c)
    {
        Land.Sky(c, 230);
        // The range is centred on 340, the x of the house below, so the sun stays near the middle
        // and away from the stalls at the sides.
        c.SkyLight(c.Between(280, 400), 60, 60);
        Land.Hills(c, 200, new SKColor(0xE8, 0xEE, 0xF6));
        var ground = Land.Field(c, 222, Land.Snow, meadow: false);
        Land.Treeline(c, 230, 60, new SKColor(0x6F, 0xB5, 0x8E), 9);
        c.Put("house", 340, 286, 140, DepthOf.Far + 286, "", new Style(Anchored: true, Look: l => l.With(MotifCatalog.HouseLit, 1).With(MotifCatalog.HouseChimney, 1)));
        c.Float(new SKRect(0, 10, Scene.Width, 150), c.Shuffled(new[] { "snowflake", "bird", "snowflake", "cloud", "snowflake" }), 50, DepthOf.Sky + 1, "天上的");
        // The stalls cover 10 to 280 and 400 to 670. The gap shows the house behind and holds the
        // tree of 90 on a surface 100 wide, from 290 to 390.
        var (left, leftShelf) = Yard.Stall(c, 10, 280, 380, 436, Palette.Red);
        c.Row(left, c.Shuffled(new[] { "mitten", "knithat", "mitten" }), 62, new Style(Paint: true));
        c.Row(leftShelf, c.Shuffled(new[] { "lantern", "sweater", "lantern" }), 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, 1)));
        var (right, rightShelf) = Yard.Stall(c, 400, 670, 380, 436, Palette.Green);
        c.Row(right, c.Shuffled(new[] { "knithat", "mitten", "cup" }), 62, new Style(Paint: true));
        c.Row(rightShelf, c.Shuffled(new[] { "lantern", "sock", "lantern" }), 56, new Style(Paint: true, Look: l => l.With(MotifCatalog.LanternLit, 1)));
        c.Row(new Surface(290, 390, 360, DepthOf.Ground + 360, "雪地上的"), new[] { "snowtree" }, 90);
        c.Row(new Surface(10, Scene.Width - 10, 447, DepthOf.Ground + 447, "雪地上的"), c.Shuffled(new[] { "snowman", "penguin", "snowman", "sled", "penguin", "snowman" }), 78, new Style(Paint: true, Look: l => l.With(MotifCatalog.PenguinScarf, 1)), play: 0.5f);
        // The band from 260 to 290 lies well behind the row at 447, and the place text says "far
        // away" to match. Names can use that text to tell an added tree or rabbit from one of its
        // kind nearby, so band and text should change together.
        c.SparesOver(ground, new SKRect(0, 260, Scene.Width, 290), new[] { "snowtree", "rabbit" }, 56, "远处的");
    }
}
