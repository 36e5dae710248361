/*
 * Lays out four indoor pictures, each a Theme whose Compose settles the arrangement and returns
 * the drawing of its room. Theme.Build calls Compose with a Layout over a Random made from the
 * seed; Compose makes its choices there and puts objects and spares on the Layout. The returned
 * action runs later, when the Scene first needs its backdrop, and reads the captured choices.
 * Objects and room meet only through shared coordinates on the 680 by 450 canvas, so a shelf,
 * table or floor line has to move in both halves together.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Find.Themes;

public sealed class Kitchen : Theme
{
    private static readonly SKColor[] Walls = { new(0xFF, 0xF0, 0xD6), new(0xE4, 0xF4, 0xE8), new(0xFC, 0xE4, 0xE4), new(0xE6, 0xEE, 0xFA) };

    public override string Name => "kitchen";

    /// <summary>
    /// Random draws are taken in call order, so adding, removing or reordering one changes what an
    /// existing seed gives from that point on.
    /// </summary>
    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        var wall = layout.Pick(Walls);
        // One coin toss mirrors the room. With the window at 60 to 200 the shelves span 270 to
        // 650; with it at 480 to 620 they span 30 to 410. The boards are painted 10 wider at each
        // end, which leaves 60 pixels between board and window either way.
        bool windowLeft = layout.Random.Next(2) == 0;
        var window = windowLeft ? new SKRect(60, 60, 200, 160) : new SKRect(480, 60, 620, 160);
        float shelfLeft = windowLeft ? 270 : 30;
        float shelfRight = windowLeft ? 650 : 410;
        // The band is one pixel high and starts at 96, the height given to Backdrops.Shelf below,
        // so it leaves the objects almost no vertical play. The lower shelf does the same at 196
        // and the counter at 276.
        layout.Scatter(new[] { "jar", "cup", "plant", "teapot", "vase", "milk", "jar" }, new SKRect(shelfLeft, 96, shelfRight, 97), 5, 42, 54, 0, "上层架子上的", varyColour: true);
        layout.Scatter(new[] { "books", "cup", "jar", "plant", "kettle", "cheese" }, new SKRect(shelfLeft, 196, shelfRight, 197), 5, 42, 54, 0, "下层架子上的", varyColour: true);
        layout.Scatter(new[] { "plant", "cup", "cat", "apple" }, new SKRect(window.Left, window.Bottom + 4, window.Right, window.Bottom + 5), 2, 42, 52, 0, "窗台上的", varyColour: true);
        // Uses the strip above the window: it ends at 52 and the window starts at 60.
        layout.Scatter(new[] { "clock", "frame" }, new SKRect(window.Left - 20, 4, window.Right + 20, 52), 1, 44, 48, 0, "墙上的", onGround: false);
        layout.Scatter(new[] { "pot", "kettle", "pan", "bread", "cake", "apple", "banana", "orange", "pear", "cheese", "watermelon", "grapes", "egg" },
            new SKRect(10, 276, 670, 277), 10, 46, 70, 1, "台面上的", varyColour: false);
        layout.Scatter(new[] { "cat", "dog", "ball", "basket", "apple", "orange" }, new SKRect(0, 418, 680, 446), 7, 44, 66, 2, "地上的", varyColour: true);
        // Spares stay out of the picture until an "added" difference brings one in. They reuse the
        // bands, layers and place names of the scattered objects, so a newcomer belongs where it
        // appears.
        layout.Spare(new[] { "apple", "egg", "cup", "strawberry", "cookie" }, new SKRect(10, 276, 670, 277), 4, 38, 50, 1, "台面上的", varyColour: false);
        layout.Spare(new[] { "ball", "apple", "orange" }, new SKRect(0, 420, 680, 446), 3, 38, 50, 2, "地上的", varyColour: true);
        layout.Spare(new[] { "cup", "jar" }, new SKRect(shelfLeft, 196, shelfRight, 197), 2, 38, 48, 0, "下层架子上的", varyColour: true);
        // Later shapes cover earlier ones: the wall is given 300 as its limit, and the counter
        // from 276 and the cupboard front from 292 are painted over its lower end.
        return canvas =>
        {
            Backdrops.Wall(canvas, mood, 300, wall, dots: false);
            // Takes the seed itself rather than layout.Random, so drawing the backdrop does not
            // depend on how many draws the layout has used.
            Backdrops.Window(canvas, mood, window, seed);
            Backdrops.Shelf(canvas, shelfLeft - 10, shelfRight + 10, 96);
            Backdrops.Shelf(canvas, shelfLeft - 10, shelfRight + 10, 196);
            // Runs 6 pixels past both sides of the picture, which keeps the rounded ends and their
            // outline out of view.
            Painter.Box(canvas, new SKRect(-6, 276, 686, 292), 4, mood.Tint(Palette.Wood), 3f);
            Painter.VerticalGradient(canvas, new SKRect(0, 292, 680, 400), mood.Tint(Palette.Cream), mood.Tint(new SKColor(0xF0, 0xE2, 0xC8)));
            // Five doors start at 10, 144, 278, 412 and 546. Each is 124 wide with a gap of 10, so
            // the last ends at 670 and the margins match.
            for (float x = 10; x < 680; x += 134)
            {
                Painter.Box(canvas, new SKRect(x, 300, x + 124, 392), 8, mood.Tint(Palette.Paper), 2.5f, false);
                // The knob sits at mid-height of the door: 346 is halfway between 300 and 392.
                Painter.FlatCircle(canvas, x + 110, 346, 5, Palette.Wood);
            }

            Backdrops.Floor(canvas, mood, 400, new SKColor(0xE8, 0xC8, 0x9E));
        };
    }
}

public sealed class Classroom : Theme
{
    public override string Name => "classroom";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        var wall = layout.Pick(new[] { new SKColor(0xFF, 0xF2, 0xD8), new SKColor(0xE2, 0xF2, 0xEE), new SKColor(0xEE, 0xEA, 0xFA) });
        bool boardLeft = layout.Random.Next(2) == 0;
        // Board and window swap sides together. The painted frame adds 10 around the board, so it
        // ends at 410 with the window from 480, or starts at 270 with the window up to 200.
        var board = boardLeft ? new SKRect(30, 30, 400, 190) : new SKRect(280, 30, 650, 190);
        var window = boardLeft ? new SKRect(480, 40, 620, 150) : new SKRect(60, 40, 200, 150);
        // Pulling the area in by 12 keeps it off the board's edge: a board from 30 to 400 gives 42
        // to 388.
        layout.Scatter(new[] { "star", "heart", "sun", "note", "flower", "house", "apple" }, SKRect.Inflate(board, -12, -12), 5, 40, 54, 0, "黑板上的", onGround: false);
        // This band starts at 172, beside the lower part of the board, but spans only 440 to 660
        // or 20 to 240 and so stays clear of the frame.
        layout.Scatter(new[] { "clock", "frame", "globe" }, new SKRect(window.Left - 40, 172, window.Right + 40, 236), 2, 44, 56, 0, "墙上的", onGround: false);
        layout.Scatter(new[] { "books", "book", "pencil", "apple", "globe", "crayons", "notebook", "cup", "ruler", "plant", "calculator" },
            new SKRect(14, 300, 666, 301), 11, 42, 62, 1, "课桌上的", varyColour: true);
        layout.Scatter(new[] { "backpack", "ball", "chair", "plant", "paperplane" }, new SKRect(0, 424, 680, 446), 6, 46, 66, 2, "地上的", varyColour: true);
        layout.Spare(new[] { "star", "heart", "note" }, SKRect.Inflate(board, -12, -12), 2, 36, 46, 0, "黑板上的", onGround: false);
        layout.Spare(new[] { "apple", "pencil", "cup", "book" }, new SKRect(14, 300, 666, 301), 4, 38, 50, 1, "课桌上的", varyColour: true);
        layout.Spare(new[] { "ball", "paperplane" }, new SKRect(0, 424, 680, 446), 2, 38, 50, 2, "地上的", varyColour: true);
        return canvas =>
        {
            Backdrops.Wall(canvas, mood, 320, wall, dots: true);
            Painter.Box(canvas, SKRect.Inflate(board, 10, 10), 8, Palette.Wood, 3f);
            Painter.Box(canvas, board, 4, new SKColor(0x4E, 0x7A, 0x62), 2.5f, false);
            Backdrops.Window(canvas, mood, window, seed);
            // Has to come before the desks, whose legs reach down to 404 across the floor that
            // starts at 320.
            Backdrops.Floor(canvas, mood, 320, new SKColor(0xE6, 0xC4, 0x98));
            // Three desks start at 14, 234 and 454, each 200 wide with 20 between them; the next
            // start, 674, fails the test.
            for (float x = 14; x < 660; x += 220)
            {
                Painter.Box(canvas, new SKRect(x, 300, x + 200, 316), 5, mood.Tint(Palette.Wood), 3f);
                // The legs start at 314, two pixels above the lower edge of the desk top, so no
                // gap shows at the joint.
                Painter.Box(canvas, new SKRect(x + 14, 314, x + 26, 404), 3, Palette.Darker(Palette.Wood, 0.12f), 2.5f, false);
                Painter.Box(canvas, new SKRect(x + 174, 314, x + 186, 404), 3, Palette.Darker(Palette.Wood, 0.12f), 2.5f, false);
            }
        };
    }
}

public sealed class Bedroom : Theme
{
    public override string Name => "bedroom";

    /// <summary>
    /// The order counts, since pictures of this theme take the moods in turn, beginning with night.
    /// </summary>
    public override IReadOnlyList<Mood> Moods => new[] { Mood.Night, Mood.Morning, Mood.Sunset };

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        var wall = layout.Pick(new[] { new SKColor(0xE4, 0xDC, 0xF6), new SKColor(0xDC, 0xEE, 0xFA), new SKColor(0xFC, 0xE6, 0xEC) });
        bool bedLeft = layout.Random.Next(2) == 0;
        // The bed is 290 wide and the window hangs 70 in from its left end, at 90 or 450. The
        // shelf takes the other side, painted from 320 to 640 beside a bed ending at 310, or from
        // 30 to 350 beside one starting at 380.
        float bedLeftX = bedLeft ? 20 : 380;
        var window = bedLeft ? new SKRect(90, 50, 230, 150) : new SKRect(450, 50, 590, 150);
        float shelfLeft = bedLeft ? 330 : 40;
        layout.Scatter(new[] { "star", "moon", "planet", "star", "cloud" }, new SKRect(shelfLeft, 6, shelfLeft + 300, 70), 4, 36, 46, 0, "挂着的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "teddy", "books", "blocks", "toyduck", "car", "rocket", "drum", "plant" }, new SKRect(shelfLeft, 130, shelfLeft + 300, 131), 6, 42, 56, 0, "架子上的", varyColour: true);
        layout.Scatter(new[] { "heart", "frame", "clock", "star" }, new SKRect(shelfLeft, 160, shelfLeft + 300, 236), 3, 38, 52, 0, "墙上的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "plant", "cat", "cup", "toyduck" }, new SKRect(window.Left, window.Bottom + 4, window.Right, window.Bottom + 5), 2, 40, 50, 0, "窗台上的", varyColour: true);
        // The span from 30 to 250 lies between the headboard, which ends at 24, and the footboard,
        // which starts at 270. The height, 286, is just below the mattress top at 284.
        layout.Scatter(new[] { "pillow", "teddy", "rabbit", "cat", "book" }, new SKRect(bedLeftX + 30, 286, bedLeftX + 250, 287), 3, 44, 60, 1, "床上的", varyColour: true);
        layout.Scatter(new[] { "ball", "blocks", "train", "drum", "lamp", "toyduck", "car", "book", "dice", "yoyo" }, new SKRect(0, 404, 680, 446), 11, 40, 62, 2, "地上的", varyColour: true);
        layout.Spare(new[] { "star", "heart" }, new SKRect(shelfLeft, 160, shelfLeft + 300, 236), 2, 34, 46, 0, "墙上的", onGround: false, varyColour: true);
        layout.Spare(new[] { "ball", "book", "blocks", "dice" }, new SKRect(0, 404, 680, 446), 5, 38, 50, 2, "地上的", varyColour: true);
        return canvas =>
        {
            Backdrops.Wall(canvas, mood, 330, wall, dots: true);
            Backdrops.Window(canvas, mood, window, seed);
            Backdrops.Shelf(canvas, shelfLeft - 10, shelfLeft + 310, 130);
            using (var strings = new SKPaint { IsAntialias = true, Color = Palette.InkSoft, StrokeWidth = 1.5f })
            {
                canvas.DrawLine(shelfLeft - 10, 4, shelfLeft + 310, 4, strings);
            }
            Backdrops.Floor(canvas, mood, 330, new SKColor(0xE8, 0xCC, 0xA8));
            // Both bed ends go first, then the mattress overlaps them, then the cover goes on top.
            // The cover starts 90 further right than the mattress, leaving the head end bare.
            Painter.Box(canvas, new SKRect(bedLeftX, 200, bedLeftX + 24, 380), 8, Palette.Wood, 3f);
            Painter.Box(canvas, new SKRect(bedLeftX + 270, 250, bedLeftX + 290, 380), 8, Palette.Wood, 3f);
            Painter.Box(canvas, new SKRect(bedLeftX + 10, 284, bedLeftX + 284, 352), 16, mood.Tint(Palette.Sky), 3f);
            Painter.Box(canvas, new SKRect(bedLeftX + 100, 292, bedLeftX + 284, 352), 16, mood.Tint(Palette.Mint), 3f, false);
        };
    }
}

public sealed class Party : Theme
{
    public override string Name => "party";

    protected override Action<SKCanvas> Compose(Layout layout, Mood mood, int seed)
    {
        var wall = layout.Pick(new[] { new SKColor(0xFF, 0xEC, 0xD2), new SKColor(0xE8, 0xF4, 0xFF), new SKColor(0xF4, 0xE8, 0xFF) });
        // Picked here and not in the returned action, so that the choice stays part of the seeded
        // sequence.
        var cloth = layout.Pick(new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Butter });
        // 276 is the table top, and 36 is half the size of 72, so the cake rests on the table. A
        // new size needs a new offset.
        layout.Fixed("cake", layout.Between(200, 480), 276 - 36, 72, "桌上的", layer: 1, colour: layout.Pick(new[] { Palette.Pink, Palette.Mint, Palette.Lavender }));
        layout.Scatter(new[] { "balloon", "balloon", "balloon", "star" }, new SKRect(0, 60, 680, 200), 8, 48, 70, 0, "墙边的", onGround: false, varyColour: true);
        layout.Scatter(new[] { "cake", "cupcake", "giftbox", "cup", "candle", "lollipop", "donut", "candy", "partyhat", "icecream", "cookie" },
            new SKRect(70, 276, 610, 277), 9, 44, 66, 1, "桌上的", varyColour: true);
        layout.Scatter(new[] { "giftbox", "teddy", "ball", "partyhat", "giftbox", "drum", "cat" }, new SKRect(0, 420, 680, 446), 8, 46, 70, 2, "地上的", varyColour: true);
        layout.Spare(new[] { "balloon", "star", "heart" }, new SKRect(0, 60, 680, 200), 3, 40, 54, 0, "墙边的", onGround: false, varyColour: true);
        layout.Spare(new[] { "cupcake", "candy", "cup" }, new SKRect(70, 276, 610, 277), 3, 38, 50, 1, "桌上的", varyColour: true);
        layout.Spare(new[] { "ball", "giftbox" }, new SKRect(0, 420, 680, 446), 2, 40, 52, 2, "地上的", varyColour: true);
        return canvas =>
        {
            Backdrops.Wall(canvas, mood, 340, wall, dots: true);
            Backdrops.Bunting(canvas, 18, seed);
            Backdrops.Floor(canvas, mood, 340, new SKColor(0xE2, 0xC2, 0x9C));
            // Painted after the floor, because the table reaches from 276 to 410 and the floor
            // starts at 340. Its edges, 60 and 620, leave 10 pixels beyond the band used for
            // objects on it.
            Backdrops.Table(canvas, 60, 620, 276, 410, mood.Tint(cloth));
        };
    }
}
