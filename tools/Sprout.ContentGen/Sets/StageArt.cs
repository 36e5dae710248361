using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The five age stages: a background for each (nursery, kindergarten, primary, middle and high school),
/// the child at each stage, and the pictures shown when a new stage begins.
/// </summary>
public sealed class StageArt : ISpriteSet
{
    private const int Width = 720;
    private const int Height = 1280;
    private static readonly float[] RoleHeights = { 330, 385, 430, 472, 505 };

    public string Name => "stages";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        sink.Draw("bg_0", Width, Height, Nursery);
        sink.Draw("bg_1", Width, Height, Kindergarten);
        sink.Draw("bg_2", Width, Height, PrimarySchool);
        sink.Draw("bg_3", Width, Height, MiddleSchool);
        sink.Draw("bg_4", Width, Height, HighSchool);
        for (int stage = 0; stage < 5; stage++)
        {
            int s = stage;
            sink.Draw($"role_{stage}", 360, 520, c => Child.Draw(c, 180, 508, RoleHeights[s], s, s == 0 ? Pose.Cheer : Pose.Stand));
        }

        sink.Draw("level_1", 600, 420, c => StageCard(c, 1, KindergartenGate));
        sink.Draw("level_2", 600, 420, c => StageCard(c, 2, SchoolGate(Palette.Butter, Palette.Coral)));
        sink.Draw("level_3", 600, 420, c => StageCard(c, 3, SchoolGate(new SKColor(0xDC, 0xE8, 0xF6), Palette.Blue)));
        sink.Draw("level_4", 600, 420, c => StageCard(c, 4, SchoolGate(new SKColor(0xE8, 0xE0, 0xF4), Palette.Purple)));
        sink.Draw("level_5", 600, 420, Graduation);
    }

    private static void Draw(SKCanvas canvas, string motif, float cx, float cy, float size, SKColor? colour = null, float angle = 0f)
    {
        var m = MotifCatalog.Get(motif);
        m.Draw(canvas, cx, cy, size, new MotifLook(colour ?? m.Colour, 0), angle);
    }

    private static void Room(SKCanvas canvas, SKColor wall, SKColor floor, float floorY, bool dots)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, Width, floorY), Palette.Lighter(wall, 0.15f), wall);
        using (var paint = new SKPaint { IsAntialias = true, Color = Palette.Lighter(wall, 0.3f) })
        {
            for (float y = 40; y < floorY - 20; y += 64)
            {
                for (float x = ((int)(y / 64) % 2 == 0) ? 32 : 64; x < Width; x += 64)
                {
                    if (dots)
                    {
                        canvas.DrawCircle(x, y, 5, paint);
                    }
                    else
                    {
                        using var star = Paths.Star(x, y, 8, 5, 0.5f);
                        canvas.DrawPath(star, paint);
                    }
                }
            }
        }

        Painter.Box(canvas, new SKRect(-10, floorY - 16, Width + 10, floorY + 6), 4, Palette.Lighter(Palette.Wood, 0.3f), 3f, false);
        Painter.VerticalGradient(canvas, new SKRect(0, floorY + 6, Width, Height), floor, Palette.Darker(floor, 0.12f));
        using var boards = new SKPaint { IsAntialias = true, Color = Palette.Darker(floor, 0.1f), StrokeWidth = 3 };
        for (float y = floorY + 60; y < Height; y += 70)
        {
            canvas.DrawLine(0, y, Width, y, boards);
        }
    }

    private static void BigWindow(SKCanvas canvas, SKRect rect, SKColor skyTop, SKColor skyBottom, Action<SKCanvas>? view = null)
    {
        Painter.Box(canvas, SKRect.Inflate(rect, 14, 14), 18, Palette.Paper, 4f);
        canvas.Save();
        using (var clip = Paths.RoundRect(rect, 10))
        {
            canvas.ClipPath(clip, antialias: true);
        }

        Painter.VerticalGradient(canvas, rect, skyTop, skyBottom);
        Scenery.Cloud(canvas, rect.Left + (rect.Width * 0.3f), rect.Top + (rect.Height * 0.3f), rect.Width * 0.4f, 0xE8);
        view?.Invoke(canvas);
        canvas.Restore();
        Painter.Line(canvas, Palette.Paper, 10, new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom));
        Painter.Line(canvas, Palette.Paper, 10, new SKPoint(rect.Left, rect.MidY), new SKPoint(rect.Right, rect.MidY));
    }

    private static void Rug(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor colour)
    {
        Painter.Oval(canvas, cx, cy, rx, ry, colour, 4f, false);
        Painter.Oval(canvas, cx, cy, rx * 0.74f, ry * 0.74f, Palette.Lighter(colour, 0.35f), 3f, false);
        Painter.Oval(canvas, cx, cy, rx * 0.45f, ry * 0.45f, colour, 3f, false);
    }

    private static void Nursery(SKCanvas canvas)
    {
        Room(canvas, new SKColor(0xD8, 0xEC, 0xF8), new SKColor(0xF2, 0xDA, 0xBC), 860, dots: false);
        BigWindow(canvas, new SKRect(420, 200, 640, 460), new SKColor(0xA8, 0xD8, 0xF4), new SKColor(0xFF, 0xEE, 0xD8));
        Painter.Line(canvas, Palette.InkSoft, 2.5f, new SKPoint(200, 0), new SKPoint(200, 120));
        Painter.Line(canvas, Palette.InkSoft, 2.5f, new SKPoint(120, 120), new SKPoint(280, 120));
        Draw(canvas, "star", 120, 165, 50, Palette.Yellow);
        Draw(canvas, "moon", 200, 175, 54);
        Draw(canvas, "cloud", 280, 165, 56);
        Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(120, 120), new SKPoint(120, 140));
        Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(200, 120), new SKPoint(200, 148));
        Painter.Line(canvas, Palette.InkSoft, 2f, new SKPoint(280, 120), new SKPoint(280, 140));
        Draw(canvas, "frame", 150, 420, 150);
        Rug(canvas, 360, 1060, 300, 110, Palette.Pink);
        Crib(canvas, 150, 860);
        Draw(canvas, "teddy", 600, 900, 130);
        Draw(canvas, "blocks", 120, 1180, 120);
        Draw(canvas, "ball", 620, 1200, 100, Palette.Coral);
        Draw(canvas, "toyduck", 470, 1210, 90);
        Draw(canvas, "rattle", 250, 1220, 80);
    }

    private static void Crib(SKCanvas canvas, float cx, float floorY)
    {
        Painter.Box(canvas, new SKRect(cx - 130, floorY - 230, cx - 112, floorY + 20), 8, Palette.Wood, 3f);
        Painter.Box(canvas, new SKRect(cx + 112, floorY - 230, cx + 130, floorY + 20), 8, Palette.Wood, 3f);
        Painter.Box(canvas, new SKRect(cx - 116, floorY - 120, cx + 116, floorY - 70), 12, Palette.Mint, 3f);
        for (float x = cx - 100; x <= cx + 100; x += 28)
        {
            Painter.Box(canvas, new SKRect(x - 4, floorY - 210, x + 4, floorY - 60), 4, Palette.Lighter(Palette.Wood, 0.2f), 2f, false);
        }

        Painter.Box(canvas, new SKRect(cx - 124, floorY - 224, cx + 124, floorY - 206), 8, Palette.Wood, 3f);
        Painter.Box(canvas, new SKRect(cx - 124, floorY - 70, cx + 124, floorY - 54), 6, Palette.Wood, 3f);
    }

    private static void Kindergarten(SKCanvas canvas)
    {
        Room(canvas, new SKColor(0xFF, 0xEC, 0xC8), new SKColor(0xC8, 0xE6, 0xB4), 880, dots: true);
        BigWindow(canvas, new SKRect(60, 220, 330, 480), new SKColor(0xA8, 0xD8, 0xF4), new SKColor(0xDD, 0xF2, 0xD0),
            c => Draw(c, "slide", 250, 420, 150));
        Bunting(canvas, 70);
        Draw(canvas, "easelboard", 540, 380, 230);
        Painter.Box(canvas, new SKRect(380, 760, 700, 790), 10, Palette.Orange, 3f);
        Painter.Box(canvas, new SKRect(400, 788, 416, 880), 6, Palette.Darker(Palette.Orange, 0.1f), 3f, false);
        Painter.Box(canvas, new SKRect(664, 788, 680, 880), 6, Palette.Darker(Palette.Orange, 0.1f), 3f, false);
        Draw(canvas, "crayons", 460, 720, 80);
        Draw(canvas, "paperplane", 560, 725, 80);
        Draw(canvas, "cup", 640, 725, 70, Palette.Sky);
        Draw(canvas, "abcblocks", 130, 830, 130);
        Rug(canvas, 360, 1090, 310, 110, Palette.Sky);
        Draw(canvas, "drum", 110, 1200, 110);
        Draw(canvas, "ball", 620, 1210, 100, Palette.Yellow);
        Draw(canvas, "teddy", 520, 1000, 110);
        Draw(canvas, "train", 250, 1230, 120);
    }

    private static void Bunting(SKCanvas canvas, float y)
    {
        SKColor[] colours = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink, Palette.Lavender };
        using var rope = new SKPath();
        rope.MoveTo(0, y);
        rope.QuadTo(Width / 2f, y + 70, Width, y);
        Painter.Stroke(canvas, rope, Palette.InkSoft, 3);
        int i = 0;
        for (float x = 30; x < Width - 20; x += 66)
        {
            float t = x / Width;
            float ry = y + (140 * t * (1 - t));
            using var flag = Paths.Polygon(new SKPoint(x - 22, ry), new SKPoint(x + 22, ry), new SKPoint(x, ry + 46));
            Painter.Shape(canvas, flag, colours[i++ % colours.Length], 3f, false);
        }
    }

    private static void PrimarySchool(SKCanvas canvas)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, Width, 900), new SKColor(0x9C, 0xD4, 0xF4), new SKColor(0xE6, 0xF4, 0xFA));
        Scenery.Sun(canvas, 610, 150, 56);
        Scenery.Cloud(canvas, 150, 140, 170, 0xE8);
        Scenery.Cloud(canvas, 420, 260, 120, 0xC0);
        Scenery.Hill(canvas, 0, Width, Height, new SKColor(0xBC, 0xE0, 0xB0), 720, 690, 710, 680, 700);
        SchoolBuilding(canvas, 360, 760, 560, Palette.Butter, Palette.Coral);
        Scenery.Tree(canvas, 60, 800, 190, new SKColor(0x7C, 0xC4, 0x6E));
        Scenery.Tree(canvas, 670, 800, 200, new SKColor(0x6F, 0xBB, 0x66));
        Painter.VerticalGradient(canvas, new SKRect(0, 780, Width, Height), new SKColor(0xF0, 0xC8, 0x9C), new SKColor(0xE2, 0xB2, 0x84));
        using (var lines = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xB0), StrokeWidth = 6, Style = SKPaintStyle.Stroke })
        {
            canvas.DrawOval(new SKRect(60, 900, 660, 1200), lines);
        }

        Scenery.Fence(canvas, 0, Width, 800, 50, Palette.Paper);
        Draw(canvas, "football", 120, 1180, 90);
        Draw(canvas, "backpack", 620, 1170, 110);
        Draw(canvas, "flower", 560, 860, 70, Palette.Pink);
        Draw(canvas, "flower", 190, 870, 64, Palette.Yellow);
    }

    private static void SchoolBuilding(SKCanvas canvas, float cx, float groundY, float width, SKColor wall, SKColor roof)
    {
        float top = groundY - 300;
        Painter.Box(canvas, new SKRect(cx - (width / 2), top, cx + (width / 2), groundY), 10, wall, 4f);
        Painter.Box(canvas, new SKRect(cx - (width / 2) - 14, top - 24, cx + (width / 2) + 14, top + 8), 8, roof, 4f);
        Painter.Box(canvas, new SKRect(cx - 70, top - 110, cx + 70, top), 8, wall, 4f);
        using (var gable = Paths.Rounded(Paths.Polygon(new SKPoint(cx - 90, top - 100), new SKPoint(cx, top - 170), new SKPoint(cx + 90, top - 100)), 10))
        {
            Painter.Shape(canvas, gable, roof, 4f);
        }

        Draw(canvas, "clock", cx, top - 56, 80);
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                if (col is 2 or 3 && row == 1)
                {
                    continue;
                }

                float x = cx - (width / 2) + 50 + (col * ((width - 100) / 5f));
                Scenery.Window(canvas, x, top + 70 + (row * 110), 60, Palette.Sky);
            }
        }

        Painter.Box(canvas, new SKRect(cx - 60, groundY - 130, cx + 60, groundY), 14, Palette.Wood, 4f);
        Painter.Line(canvas, Palette.Outline(Palette.Wood), 3, new SKPoint(cx, groundY - 124), new SKPoint(cx, groundY));
        Painter.Line(canvas, Palette.Brown, 5, new SKPoint(cx + (width / 2) - 40, top - 24), new SKPoint(cx + (width / 2) - 40, top - 150));
        using var flag = Paths.Polygon(new SKPoint(cx + (width / 2) - 40, top - 150), new SKPoint(cx + (width / 2) + 20, top - 132), new SKPoint(cx + (width / 2) - 40, top - 114));
        Painter.Shape(canvas, flag, Palette.Red, 3f, false);
    }

    private static void MiddleSchool(SKCanvas canvas)
    {
        Room(canvas, new SKColor(0xE2, 0xF0, 0xEA), new SKColor(0xE4, 0xC8, 0xA4), 900, dots: true);
        Painter.Box(canvas, new SKRect(60, 130, 660, 470), 12, Palette.Wood, 4f);
        Painter.Box(canvas, new SKRect(80, 150, 640, 450), 6, new SKColor(0x4E, 0x7A, 0x62), 3f, false);
        using (var chalk = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD0), StrokeWidth = 5, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round })
        {
            using var curve = new SKPath();
            curve.MoveTo(130, 400);
            curve.QuadTo(260, 180, 400, 380);
            canvas.DrawPath(curve, chalk);
            canvas.DrawLine(120, 410, 600, 410, chalk);
            canvas.DrawLine(140, 190, 140, 420, chalk);
            canvas.DrawCircle(520, 270, 60, chalk);
            canvas.DrawLine(460, 270, 580, 270, chalk);
        }

        Draw(canvas, "clock", 600, 70, 80);
        Painter.Box(canvas, new SKRect(60, 470, 660, 486), 4, Palette.Darker(Palette.Wood, 0.1f), 3f);
        Desk(canvas, 180, 1000);
        Desk(canvas, 540, 1000);
        Draw(canvas, "books", 140, 930, 100);
        Draw(canvas, "globe", 560, 920, 110);
        Draw(canvas, "pencil", 230, 945, 60);
        Draw(canvas, "plant", 650, 850, 90);
        Draw(canvas, "backpack", 360, 1190, 120, Palette.Coral);
    }

    private static void Desk(SKCanvas canvas, float cx, float topY)
    {
        Painter.Box(canvas, new SKRect(cx - 140, topY - 20, cx + 140, topY + 4), 8, Palette.Wood, 3f);
        Painter.Box(canvas, new SKRect(cx - 124, topY, cx - 106, topY + 180), 5, Palette.Darker(Palette.Wood, 0.12f), 3f, false);
        Painter.Box(canvas, new SKRect(cx + 106, topY, cx + 124, topY + 180), 5, Palette.Darker(Palette.Wood, 0.12f), 3f, false);
    }

    private static void HighSchool(SKCanvas canvas)
    {
        Room(canvas, new SKColor(0xEC, 0xE4, 0xF6), new SKColor(0xD8, 0xBC, 0x98), 900, dots: false);
        BigWindow(canvas, new SKRect(80, 160, 400, 480), new SKColor(0xF4, 0xB0, 0x98), new SKColor(0xFF, 0xE2, 0xB0), c =>
        {
            SKColor[] towers = { new(0xC8, 0x9C, 0xB8), new(0xB4, 0x8C, 0xB0), new(0xD4, 0xA8, 0xC0) };
            for (int i = 0; i < 6; i++)
            {
                float x = 80 + (i * 56);
                float h = 120 + ((i * 37) % 110);
                Painter.FlatBox(c, new SKRect(x, 480 - h, x + 46, 480), 4, towers[i % 3]);
            }
        });
        Bookcase(canvas, 450, 140, 660, 880);
        Desk(canvas, 240, 980);
        Draw(canvas, "lamp", 150, 910, 110);
        Draw(canvas, "laptop", 280, 925, 110);
        Draw(canvas, "cup", 370, 940, 60, Palette.Sky);
        Draw(canvas, "books", 560, 1180, 110);
        Rug(canvas, 420, 1150, 220, 70, Palette.Lavender);
    }

    private static void Bookcase(SKCanvas canvas, float left, float top, float right, float bottom)
    {
        Painter.Box(canvas, new SKRect(left, top, right, bottom), 10, Palette.Wood, 4f);
        SKColor[] spines = { Palette.Coral, Palette.Blue, Palette.Yellow, Palette.Mint, Palette.Lavender, Palette.Orange };
        int k = 0;
        for (float y = top + 20; y < bottom - 100; y += 150)
        {
            Painter.FlatBox(canvas, new SKRect(left + 14, y, right - 14, y + 130), 4, Palette.Darker(Palette.Wood, 0.25f));
            for (float x = left + 22; x < right - 40; x += 30)
            {
                float h = 90 + ((k * 13) % 30);
                Painter.Box(canvas, new SKRect(x, y + 130 - h, x + 24, y + 130), 3, spines[k++ % spines.Length], 2.5f, false);
            }

            Painter.FlatBox(canvas, new SKRect(left + 10, y + 128, right - 10, y + 140), 3, Palette.Lighter(Palette.Wood, 0.1f));
        }
    }

    /// <summary>A rounded picture card with a soft sky, the stage's place and the child in front.</summary>
    private static void StageCard(SKCanvas canvas, int stage, Action<SKCanvas> place) =>
        PictureCard.Draw(canvas, 600, 420, 30, c =>
        {
            Painter.VerticalGradient(c, new SKRect(0, 0, 600, 420), new SKColor(0xA8, 0xDA, 0xF5), new SKColor(0xFF, 0xF1, 0xD8));
            Scenery.Sun(c, 520, 80, 36);
            Scenery.Cloud(c, 110, 80, 130, 0xE0);
            Scenery.Hill(c, 0, 600, 420, new SKColor(0xAE, 0xDC, 0x94), 330, 310, 320, 300, 320);
            place(c);
            Child.Draw(c, 450, 392, 230 + (stage * 12), stage, Pose.Wave);
            for (int i = 0; i < 6; i++)
            {
                Scenery.Twinkle(c, 60 + (i * 90), 40 + ((i % 2) * 26), 9, new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
            }
        });

    private static void KindergartenGate(SKCanvas canvas)
    {
        Painter.Box(canvas, new SKRect(50, 150, 330, 340), 20, Palette.Peach, 4f);
        using (var roof = Paths.Rounded(Paths.Polygon(new SKPoint(30, 160), new SKPoint(190, 70), new SKPoint(350, 160)), 12))
        {
            Painter.Shape(canvas, roof, Palette.Rose, 4f);
        }

        Scenery.Window(canvas, 110, 220, 60, Palette.Sky, round: true);
        Scenery.Window(canvas, 270, 220, 60, Palette.Sky, round: true);
        Painter.Box(canvas, new SKRect(160, 250, 220, 340), 24, Palette.Wood, 3f);
        Draw(canvas, "balloon", 60, 120, 60, Palette.Red);
        Draw(canvas, "balloon", 330, 110, 60, Palette.Blue);
        Draw(canvas, "flower", 40, 360, 50, Palette.Pink);
    }

    private static Action<SKCanvas> SchoolGate(SKColor wall, SKColor roof) => canvas =>
    {
        Painter.Box(canvas, new SKRect(30, 140, 350, 340), 10, wall, 4f);
        Painter.Box(canvas, new SKRect(20, 124, 360, 150), 8, roof, 4f);
        for (int i = 0; i < 4; i++)
        {
            Scenery.Window(canvas, 70 + (i * 80), 190, 48, Palette.Sky);
        }

        Painter.Box(canvas, new SKRect(150, 250, 230, 340), 10, Palette.Wood, 3f);
        Painter.Line(canvas, Palette.Brown, 4, new SKPoint(330, 124), new SKPoint(330, 40));
        using var flag = Paths.Polygon(new SKPoint(330, 40), new SKPoint(378, 54), new SKPoint(330, 68));
        Painter.Shape(canvas, flag, Palette.Red, 3f, false);
        Scenery.Tree(canvas, 30, 380, 120, new SKColor(0x7C, 0xC4, 0x6E));
    };

    private static void Graduation(SKCanvas canvas)
    {
        StageCard(canvas, 4, c =>
        {
            SchoolGate(new SKColor(0xE8, 0xE0, 0xF4), Palette.Purple)(c);
            SKColor[] confetti = { Palette.Coral, Palette.Yellow, Palette.Sky, Palette.Mint, Palette.Pink };
            var random = new Random(3);
            for (int i = 0; i < 40; i++)
            {
                float x = (float)(random.NextDouble() * 600);
                float y = (float)(random.NextDouble() * 260);
                c.Save();
                c.RotateDegrees(random.Next(90), x, y);
                Painter.FlatBox(c, new SKRect(x, y, x + 10, y + 5), 2, confetti[i % confetti.Length]);
                c.Restore();
            }
        });
        Draw(canvas, "gradcap", 452, 128, 104, Palette.Navy, -8);
        Draw(canvas, "scroll", 300, 350, 70, Palette.Butter, -20);
        Draw(canvas, "trophy", 560, 350, 70);
    }
}
