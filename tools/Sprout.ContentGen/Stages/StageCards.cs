using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Stages;

/// <summary>
/// The pictures of reaching a stage: the child waves in front of the new place, whose name board says
/// where it is (幼儿园, 小学, 初中, 高中); graduation hangs a banner over the school, with confetti.
/// </summary>
public static class StageCards
{
    public const int Width = 600;
    public const int Height = 420;
    private const float GroundY = 392;

    /// <summary>A school seen from the yard: its colours and the name on its board.</summary>
    private sealed record Place(string Name, SKColor Wall, SKColor Roof);

    private static readonly Place[] Places =
    {
        new("幼儿园", Palette.Peach, Palette.Rose),
        new("小学", Palette.Butter, Palette.Coral),
        new("初中", new SKColor(0xDC, 0xE8, 0xF6), Palette.Blue),
        new("高中", new SKColor(0xE8, 0xE0, 0xF4), Palette.Purple),
    };

    /// <summary>The picture of reaching stage 1 to 4.</summary>
    public static void Stage(SKCanvas canvas, Lettering lettering, int stage) =>
        Card(canvas, stage, c =>
        {
            var place = Places[stage - 1];
            if (stage == 1)
            {
                Kindergarten(c, lettering, place);
            }
            else
            {
                School(c, lettering, place);
            }
        });

    /// <summary>The graduation picture that opens the ending: the high school under a banner, confetti, a cap and a scroll.</summary>
    public static void Graduation(SKCanvas canvas, Lettering lettering) =>
        Card(canvas, 4, c =>
        {
            School(c, lettering, Places[^1]);
            Banner(c, lettering, "毕业快乐", new SKRect(60, 96, 340, 148));
            SKColor[] confetti = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink };
            var random = new Random(3);
            for (int i = 0; i < 40; i++)
            {
                float x = (float)(random.NextDouble() * Width);
                float y = (float)(random.NextDouble() * 260);
                c.Save();
                c.RotateDegrees(random.Next(90), x, y);
                Painter.FlatBox(c, new SKRect(x, y, x + 10, y + 5), 2, confetti[i % confetti.Length]);
                c.Restore();
            }
        },
        c =>
        {
            Furniture.Motif(c, "gradcap", 468, 106, 92, Palette.Navy, -8);
            Furniture.Motif(c, "scroll", 366, 356, 64, Palette.Butter, -20);
        });

    /// <summary>
    /// A rounded card with a soft sky, the sun well away from the child's waving hand, the place, the
    /// child in front and whatever is drawn over the child.
    /// </summary>
    private static void Card(SKCanvas canvas, int stage, Action<SKCanvas> place, Action<SKCanvas>? front = null) =>
        PictureCard.Draw(canvas, Width, Height, 30, c =>
        {
            Painter.VerticalGradient(c, new SKRect(0, 0, Width, Height), new SKColor(0xA8, 0xDA, 0xF5), new SKColor(0xFF, 0xF1, 0xD8));
            Scenery.Sun(c, 84, 74, 30);
            Scenery.Cloud(c, 300, 70, 120, 0xE0);
            Scenery.Hill(c, 0, Width, Height, new SKColor(0xAE, 0xDC, 0x94), 330, 310, 320, 300, 320);
            for (int i = 0; i < 5; i++)
            {
                Scenery.Twinkle(c, 180 + (i * 86), 36 + ((i % 2) * 26), 8, new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
            }

            place(c);
            Child.Draw(c, 470, GroundY, 230 + (stage * 12), stage, Pose.Wave);
            front?.Invoke(c);
        });

    private static void Kindergarten(SKCanvas canvas, Lettering lettering, Place place)
    {
        Painter.Box(canvas, new SKRect(50, 170, 350, 350), 20, place.Wall, 4f);
        using (var roof = Paths.Rounded(Paths.Polygon(new SKPoint(30, 180), new SKPoint(200, 104), new SKPoint(370, 180)), 12))
        {
            Painter.Shape(canvas, roof, place.Roof, 4f);
        }

        Scenery.Window(canvas, 100, 290, 54, Palette.Sky, round: true);
        Scenery.Window(canvas, 300, 290, 54, Palette.Sky, round: true);
        Painter.Box(canvas, new SKRect(170, 270, 230, 350), 24, Palette.Wood, 3f);
        NameBoard(canvas, lettering, place.Name, 200, 222, Palette.Butter, Palette.Darker(place.Roof, 0.25f));
        Furniture.Motif(canvas, "balloon", 48, 150, 56, Palette.Red);
        Furniture.Motif(canvas, "balloon", 356, 140, 56, Palette.Blue);
        Scenery.Flower(canvas, 36, 352, 10, Palette.Pink);
    }

    private static void School(SKCanvas canvas, Lettering lettering, Place place)
    {
        Painter.Box(canvas, new SKRect(30, 160, 370, 350), 10, place.Wall, 4f);
        Painter.Box(canvas, new SKRect(20, 144, 380, 170), 8, place.Roof, 4f);
        foreach (float x in new[] { 76, 136, 264, 324 })
        {
            Scenery.Window(canvas, x, 280, 44, Palette.Sky);
        }

        NameBoard(canvas, lettering, place.Name, 200, 210, Palette.Red, Palette.Butter);
        Painter.Box(canvas, new SKRect(166, 266, 234, 350), 10, Palette.Wood, 3f);
        Painter.Line(canvas, Palette.Brown, 4, new SKPoint(350, 144), new SKPoint(350, 80));
        using var flag = Paths.Polygon(new SKPoint(350, 80), new SKPoint(392, 92), new SKPoint(350, 104));
        Painter.Shape(canvas, flag, Palette.Red, 3f, false);
        Scenery.Tree(canvas, 22, 388, 120, new SKColor(0x7C, 0xC4, 0x6E));
    }

    /// <summary>The board over the door that names the place.</summary>
    private static void NameBoard(SKCanvas canvas, Lettering lettering, string name, float cx, float cy, SKColor board, SKColor letters)
    {
        float width = 60 + (name.Length * 46);
        Painter.Box(canvas, new SKRect(cx - (width / 2), cy - 30, cx + (width / 2), cy + 30), 10, board, 3.5f);
        lettering.Centered(canvas, name, cx, cy, 44, letters);
    }

    /// <summary>A red banner with a caption, standing on the school's roof.</summary>
    private static void Banner(SKCanvas canvas, Lettering lettering, string caption, SKRect band)
    {
        Painter.Box(canvas, band, 10, Palette.Red, 3.5f);
        lettering.Centered(canvas, caption, band.MidX, band.MidY, 36, Palette.Butter);
    }
}
