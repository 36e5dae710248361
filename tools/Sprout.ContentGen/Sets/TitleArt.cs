using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The title page, its logo, the intro background, the birth picture and the program's icon. The title
/// page comes in layers that the title screen moves: the sky, its clouds (which drift), the land with the
/// house and the child, and the potted sprout and the logo's sprout (which sway), each sprite holding its
/// own piece.
/// </summary>
public sealed class TitleArt : ISpriteSet
{
    /// <summary>Where the land layer begins on the page: nothing of it reaches higher.</summary>
    public const int LandTop = 620;

    /// <summary>The room around a cloud or a sprout in its sprite, for its outline and shadow.</summary>
    private const int Margin = 12;

    /// <summary>
    /// The heights of the potted sprout and the logo's sprout. The title's layout stands the base of the
    /// first on the pot (625, 1082 on the page) and the second on the logo's first character (100, 96).
    /// </summary>
    private const float PotSproutHeight = 130;

    private const float LogoSproutHeight = 84;

    /// <summary>The sky's clouds: centre, width and opacity on the page.</summary>
    private static readonly (float X, float Y, float Width, byte Alpha)[] Clouds = [(120, 150, 170, 0xB0), (610, 300, 140, 0x90), (150, 600, 150, 0xE0)];

    public string Name => "title";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        sink.Draw("title/bg_title", 720, 1280, TitleSky);
        for (int i = 0; i < Clouds.Length; i++)
        {
            var (_, _, width, alpha) = Clouds[i];
            var (w, h, x, y) = CloudBox(width);
            sink.Draw($"title/cloud{i}", w, h, canvas => Scenery.Cloud(canvas, x, y, width, alpha));
        }

        sink.Draw("title/bg_land", 720, 1280 - LandTop, canvas =>
        {
            canvas.Translate(0, -LandTop);
            TitleLand(canvas);
        });
        var (sproutW, sproutH, sproutX, sproutBase) = SproutBox(PotSproutHeight);
        sink.Draw("title/sprout", sproutW, sproutH, canvas => Scenery.Sprout(canvas, sproutX, sproutBase, PotSproutHeight));
        var (logoW, logoH, logoX, logoBase) = SproutBox(LogoSproutHeight);
        sink.Draw("title/logo_sprout", logoW, logoH, canvas => Scenery.Sprout(canvas, logoX, logoBase, LogoSproutHeight));
        sink.Draw("title/logo", 600, 260, canvas => Logo(canvas, context.Lettering));
        sink.Draw("title/bg_intro", 720, 1280, IntroBackground);
        sink.Draw("title/img_born", 720, 1280, BirthFrame);
        sink.Draw("title/img_born_inner", 400, 400, BirthInner);
        sink.Draw("title/icon", 256, 256, Icon);
    }

    /// <summary>What a desktop shows for the game: the title's sprout in its pot, on a rounded tile of the title's sky and hills.</summary>
    private static void Icon(SKCanvas canvas)
    {
        using var tile = new SKPath();
        tile.AddRoundRect(new SKRect(8, 8, 248, 248), 56, 56);
        Painter.Shape(canvas, tile, Palette.Cream, 6);
        canvas.Save();
        canvas.ClipPath(tile, antialias: true);
        Painter.VerticalGradient(canvas, new SKRect(8, 8, 248, 248), new SKColor(0xA9, 0xDB, 0xF7), new SKColor(0xCF, 0xEC, 0xF8), new SKColor(0xFF, 0xF0, 0xD4));
        Scenery.Hill(canvas, 0, 256, 256, new SKColor(0x9F, 0xD6, 0x8E), 200, 186, 196, 206);
        canvas.Restore();
        Scenery.Pot(canvas, 128, 150, 104, Palette.Coral);
        Scenery.Sprout(canvas, 128, 148, 140);
    }

    /// <summary>A cloud's sprite for a cloud of the given width: its size and where the cloud's centre lies in it.</summary>
    public static (int Width, int Height, float X, float Y) CloudBox(float width) =>
        ((int)Math.Ceiling(width + (2 * Margin)), (int)Math.Ceiling((width * 0.615f) + (2 * Margin)), (width / 2) + Margin, (width * 0.365f) + Margin);

    /// <summary>A sprout's sprite for a sprout of the given height: its size and where the base of its stem lies in it.</summary>
    public static (int Width, int Height, float X, float Base) SproutBox(float height) =>
        ((int)Math.Ceiling((height * 1.3f) + (2 * Margin)), (int)Math.Ceiling((height * 1.1f) + (2 * Margin)), (height * 0.62f) + Margin, (height * 1.1f) + Margin);

    /// <summary>The sky behind the clouds: its colours and the sun.</summary>
    private static void TitleSky(SKCanvas canvas)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, 720, 900),
            new SKColor(0xA9, 0xDB, 0xF7), new SKColor(0xCF, 0xEC, 0xF8), new SKColor(0xFF, 0xF0, 0xD4));
        Scenery.Sun(canvas, 600, 560, 52);
        Painter.VerticalGradient(canvas, new SKRect(0, 900, 720, 1280), new SKColor(0xFF, 0xF0, 0xD4), new SKColor(0xFF, 0xF0, 0xD4));
    }

    /// <summary>Everything below the sky, from the hills down, with the child and the empty pot.</summary>
    private static void TitleLand(SKCanvas canvas)
    {
        Scenery.Hill(canvas, 0, 720, 1280, new SKColor(0xB8, 0xDD, 0xC0), 790, 740, 770, 720, 760);
        Scenery.Hill(canvas, 0, 720, 1280, new SKColor(0x9F, 0xD6, 0x8E), 860, 830, 880, 850, 820);
        Scenery.Tree(canvas, 70, 850, 150, new SKColor(0x7C, 0xC4, 0x6E));
        Scenery.House(canvas, 220, 880, 210, Palette.Cream, Palette.Coral);
        Scenery.Tree(canvas, 380, 865, 120, new SKColor(0x8B, 0xCB, 0x72));
        Scenery.Tree(canvas, 650, 830, 170, new SKColor(0x6F, 0xBB, 0x66));
        Scenery.Fence(canvas, 330, 560, 900, 40, Palette.Paper);
        Scenery.Hill(canvas, 0, 720, 1280, new SKColor(0xB4, 0xE2, 0x8F), 1000, 960, 980, 1010, 990);
        Path(canvas);
        var rng = new Random(11);
        SKColor[] petals = { Palette.Pink, Palette.Yellow, Palette.White, Palette.Lavender, Palette.Coral };
        for (int i = 0; i < 26; i++)
        {
            float x = 20 + (float)(rng.NextDouble() * 680);
            float y = 1010 + (float)(rng.NextDouble() * 250);
            if ((x > 300 && x < 460) || (x > 430 && x < 680 && y < 1170))
            {
                continue;
            }

            Scenery.Grass(canvas, x + 14, y + 24, 10, new SKColor(0x8C, 0xC8, 0x6C));
            Scenery.Flower(canvas, x, y, 9 + (float)(rng.NextDouble() * 5), petals[i % petals.Length]);
        }

        Child.Draw(canvas, 500, 1150, 250, 1, Pose.Wave);
        Scenery.Pot(canvas, 625, 1085, 80, Palette.Coral);
    }

    private static void Path(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(205, 882);
        path.CubicTo(240, 960, 300, 1000, 330, 1090);
        path.CubicTo(350, 1160, 330, 1230, 300, 1280);
        path.LineTo(440, 1280);
        path.CubicTo(450, 1200, 430, 1120, 380, 1060);
        path.CubicTo(320, 990, 260, 950, 235, 882);
        path.Close();
        Painter.Flat(canvas, path, new SKColor(0xF7, 0xE3, 0xBC));
    }

    private static void Logo(SKCanvas canvas, Lettering lettering)
    {
        string title = "养育日记";
        SKColor[] fills = { Palette.Orange, Palette.Leaf, Palette.Blue, Palette.Rose };
        float[] tilt = { -5f, 3f, -3f, 5f };
        float[] lift = { 6f, -6f, 4f, -4f };
        const float size = 124f;
        for (int i = 0; i < title.Length; i++)
        {
            float cx = 84 + (i * 144);
            float cy = 150 + lift[i];
            canvas.Save();
            canvas.RotateDegrees(tilt[i], cx, cy);
            using var glyph = lettering.Outline(title[i].ToString(), cx, cy, size);
            Painter.DropShadow(canvas, glyph, 7, 4);
            Painter.Stroke(canvas, glyph, Palette.Ink, 26);
            Painter.Stroke(canvas, glyph, Palette.White, 15);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                var b = glyph.Bounds;
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                    new[] { Palette.Lighter(fills[i], 0.35f), fills[i], Palette.Darker(fills[i], 0.12f) }, null, SKShaderTileMode.Clamp);
                canvas.DrawPath(glyph, paint);
            }

            canvas.Restore();
        }

        Scenery.Twinkle(canvas, 560, 50, 16, Palette.Yellow);
        Scenery.Twinkle(canvas, 520, 30, 9, Palette.White);
    }

    private static void IntroBackground(SKCanvas canvas)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, 720, 1280),
            new SKColor(0x3A, 0x41, 0x6E), new SKColor(0x59, 0x5B, 0x8E), new SKColor(0x8F, 0x7D, 0xAD), new SKColor(0xE8, 0xB4, 0xA8));
        var rng = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            float x = (float)(rng.NextDouble() * 720);
            float y = (float)(rng.NextDouble() * 820);
            float r = 1.2f + (float)(rng.NextDouble() * 2.2);
            Painter.FlatCircle(canvas, x, y, r, new SKColor(0xFF, 0xF8, 0xE0, (byte)(90 + rng.Next(120))));
        }

        Scenery.Twinkle(canvas, 140, 210, 14, new SKColor(0xFF, 0xF4, 0xC8, 0xD0));
        Scenery.Twinkle(canvas, 590, 330, 10, new SKColor(0xFF, 0xF4, 0xC8, 0xC0));
        Scenery.Moon(canvas, 580, 160, 46);
        Scenery.Hill(canvas, 0, 720, 1280, new SKColor(0x7E, 0x6E, 0x9E), 1120, 1080, 1110, 1070, 1100);
        Scenery.Hill(canvas, 0, 720, 1280, new SKColor(0x6A, 0x5C, 0x8A), 1190, 1170, 1200, 1180, 1160);
    }

    /// <summary>
    /// A whole page of warm dawn, so the birth covers the night of the saying, with the round frame a
    /// little above the middle (its centre at 360, 560) where the newborn sits.
    /// </summary>
    private static void BirthFrame(SKCanvas canvas)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, 720, 1280),
            new SKColor(0xFF, 0xE9, 0xD6), new SKColor(0xFF, 0xF6, 0xEA), new SKColor(0xFB, 0xE4, 0xEC));
        Scenery.Cloud(canvas, 130, 180, 160, 0xC0);
        Scenery.Cloud(canvas, 600, 250, 130, 0xA0);
        Scenery.Twinkle(canvas, 110, 930, 12, Palette.Yellow);
        Scenery.Twinkle(canvas, 620, 980, 9, Palette.Pink);
        Scenery.Twinkle(canvas, 560, 150, 8, Palette.Yellow);
        canvas.Save();
        canvas.Translate(80, 280);
        BirthRing(canvas);
        canvas.Restore();
    }

    private static void BirthRing(SKCanvas canvas)
    {
        const float c = 280f;
        Painter.Glow(canvas, c, c, 280, new SKColor(0xFF, 0xEE, 0xB0, 0xB0));
        using (var ring = new SKPath())
        {
            ring.AddCircle(c, c, 236);
            ring.AddCircle(c, c, 192, SKPathDirection.CounterClockwise);
            Painter.Shape(canvas, ring, new SKColor(0xFF, 0xE1, 0xA8), 4f);
        }

        using (var innerLine = Paths.Circle(c, c, 214))
        {
            Painter.Stroke(canvas, innerLine, new SKColor(0xFF, 0xF6, 0xDC), 4f);
        }

        for (int i = 0; i < 9; i++)
        {
            double a = (-Math.PI * 0.95) + (i * Math.PI * 0.9 / 8);
            float r = i % 2 == 0 ? 20 : 13;
            using var star = Paths.Star(c + (float)(Math.Cos(a) * 214), c + (float)(Math.Sin(a) * 214), r);
            Painter.Shape(canvas, star, i % 3 == 0 ? Palette.Pink : Palette.Yellow, 2.5f, false);
        }

        Scenery.Cloud(canvas, 105, 470, 190);
        Scenery.Cloud(canvas, 460, 478, 170);
        Scenery.Cloud(canvas, 280, 512, 150);
    }

    private static void BirthInner(SKCanvas canvas)
    {
        using var disc = Paths.Circle(200, 200, 194);
        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        Painter.VerticalGradient(canvas, new SKRect(0, 0, 400, 400), new SKColor(0xC9, 0xD8, 0xF4), new SKColor(0xF4, 0xE6, 0xF0), new SKColor(0xFF, 0xF1, 0xDF));
        Scenery.Moon(canvas, 300, 90, 30);
        Scenery.Twinkle(canvas, 90, 80, 10, Palette.White);
        Scenery.Twinkle(canvas, 140, 130, 6, Palette.White);
        Scenery.Twinkle(canvas, 320, 170, 7, Palette.White);
        Scenery.Cloud(canvas, 200, 340, 360);
        Child.Newborn(canvas, 200, 215, 330);
        canvas.Restore();
        Painter.Stroke(canvas, disc, Palette.Lighter(Palette.Ink, 0.4f), 3f);
    }
}
