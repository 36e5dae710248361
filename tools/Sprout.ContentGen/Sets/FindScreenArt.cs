/*
 * Draws the picture game's interface sprites, from the full-page backdrop to the small icons and
 * the teaching and winning pictures. Generate gives the context's sink a name under "game/", a
 * pixel size and a drawing callback for each sprite. The drawing methods use fixed coordinates
 * that fit those sizes, so a size and its method's numbers must change together. They share no
 * changing state, and Video serves both its own icon and the corner of the hint button. Within a
 * method, order matters, because later shapes cover earlier ones.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The picture game's screen around its pictures: the backdrop, the round buttons for pause, help and
/// the hint, the clock's icon, the names list's tick and the teaching's little example.
/// </summary>
public sealed class FindScreenArt : ISpriteSet
{
    private static readonly SKColor Backdrop = new(0xFF, 0xEF, 0xD6);
    private static readonly SKColor HintColour = new(0xFF, 0xC4, 0x3A);

    public string Name => "game";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        var text = context.Lettering;
        sink.Draw("game/bg", 720, 1280, Background);
        sink.Draw("game/btn_pause", 96, 96, Pause);
        // Help and Hint need the lettering as well as the canvas, so a lambda carries it into the
        // callback; Pause can be passed as it stands.
        sink.Draw("game/btn_help", 96, 96, c => Help(c, text));
        sink.Draw("game/btn_tishi", 150, 150, c => Hint(c, text));
        // The screen is 44 by 36 and centred on (28, 28), the middle of the 56-pixel sprite.
        sink.Draw("game/icon_video", 56, 56, c => Video(c, new SKRect(6, 10, 50, 46)));
        sink.Draw("game/icon_clock", 56, 56, Clock);
        sink.Draw("game/icon_tick", 48, 48, Tick);
        sink.Draw("game/img_teach", 440, 300, Teaching);
        sink.Draw("game/img_win", 560, 200, Celebration);
    }

    /// <summary>A warm paper with soft dots, quiet enough to leave the picture the thing to look at.</summary>
    private static void Background(SKCanvas canvas)
    {
        Painter.VerticalGradient(canvas, new SKRect(0, 0, 720, 1280), new SKColor(0xFF, 0xF5, 0xE4), Backdrop, new SKColor(0xFC, 0xE3, 0xC4));
        var dot = new SKColor(0xFF, 0xFF, 0xFF, 0x70);
        for (int row = 0; row < 17; row++)
        {
            for (int column = 0; column < 10; column++)
            {
                // Odd rows shift by 40, half the 80-pixel pitch, so the dots stagger: row 0 starts
                // at x 20, 100, 180 and row 1 at 60, 140, 220.
                float x = (column * 80) + (row % 2 == 0 ? 20 : 60);
                float y = (row * 80) + 20;
                Painter.FlatCircle(canvas, x, y, 7, dot);
            }
        }
    }

    private static void Pause(SKCanvas canvas)
    {
        Widgets.RoundButton(canvas, 48, 45, 40, Palette.Orange);
        // The bars are 12 wide and centred 10 either side of x 48, which leaves a gap of 8 and
        // keeps the sign on the button's centre, (48, 45).
        foreach (float x in new[] { 38f, 58f })
        {
            Painter.FlatBox(canvas, new SKRect(x - 6, 29, x + 6, 61), 5, Palette.White);
        }
    }

    private static void Help(SKCanvas canvas, Lettering text)
    {
        Widgets.RoundButton(canvas, 48, 45, 40, Palette.Blue);
        text.Centered(canvas, "?", 48, 44, 50, Palette.White, Palette.Darker(Palette.Blue, 0.35f), 3f);
    }

    /// <summary>A bulb on a big yellow button, with the caption and the play sign of a video.</summary>
    private static void Hint(SKCanvas canvas, Lettering text)
    {
        Widgets.RoundButton(canvas, 75, 70, 64, HintColour);
        Painter.Circle(canvas, 75, 58, 38, Palette.Lighter(HintColour, 0.7f), 2.5f, false);
        MotifCatalog.Get("bulb").Draw(canvas, 75, 58, 58);
        // The caption comes after the disc and the bulb. Its centre at y 112 lies below the disc's
        // lower edge (58 + 38 = 96) and inside the button's (70 + 64 = 134).
        text.Centered(canvas, "提示", 75, 112, 30, Palette.White, Palette.Darker(HintColour, 0.4f), 3.5f);
        Video(canvas, new SKRect(106, 8, 142, 36));
    }

    /// <summary>The sign of a rewarded video: a white screen with a play triangle.</summary>
    private static void Video(SKCanvas canvas, SKRect screen)
    {
        Painter.Box(canvas, screen, screen.Height * 0.28f, Palette.White, 2.5f);
        // The triangle's size follows the screen's height alone, and the width only moves its
        // centre. For the 56-pixel icon the height is 36, so h is 10.8 and the tip lies at x 38.8,
        // while the other two corners lie at about x 20.4.
        float h = screen.Height * 0.3f;
        using var play = Paths.Rounded(Paths.Polygon(
            new SKPoint(screen.MidX - (h * 0.7f), screen.MidY - h), new SKPoint(screen.MidX + h, screen.MidY), new SKPoint(screen.MidX - (h * 0.7f), screen.MidY + h)), 2);
        Painter.Flat(canvas, play, Palette.Coral);
    }

    private static void Clock(SKCanvas canvas)
    {
        Painter.Circle(canvas, 28, 29, 22, Palette.White, 3f);
        // The coral rim follows the same circle as the white face and goes over its edge, so it
        // must come after the face.
        using (var rim = Paths.Circle(28, 29, 22))
        {
            Painter.Stroke(canvas, rim, Palette.Coral, 4f);
        }

        Painter.Line(canvas, Palette.Ink, 3.5f, new SKPoint(28, 29), new SKPoint(28, 16));
        Painter.Line(canvas, Palette.Ink, 3.5f, new SKPoint(28, 29), new SKPoint(37, 33));
        // The hub goes last to cover the point where the two hands meet.
        Painter.FlatCircle(canvas, 28, 29, 3, Palette.Coral);
    }

    private static void Tick(SKCanvas canvas)
    {
        Painter.Circle(canvas, 24, 24, 20, new SKColor(0x4C, 0xC0, 0x5A), 2.5f);
        Painter.Line(canvas, Palette.White, 5f, new SKPoint(14, 25), new SKPoint(21, 32), new SKPoint(34, 17));
    }

    /// <summary>Confetti and stars scattered around an empty middle, where the summary's headline goes.</summary>
    private static void Celebration(SKCanvas canvas)
    {
        SKColor[] colours = [Palette.Coral, Palette.Yellow, Palette.Teal, Palette.Purple, Palette.Green, Palette.Blue, Palette.Pink];
        // The fixed seed gives the same scatter on each run, so regenerating the art does not
        // reshuffle the confetti.
        var random = new Random(11);
        for (int piece = 0; piece < 46; piece++)
        {
            float x = (float)(random.NextDouble() * 540) + 10;
            float y = (float)(random.NextDouble() * 180) + 10;
            // Keeps pieces whose centre falls between x 110 and 450 and y 56 and 144 out of the
            // headline's space. A skipped piece still uses up its colour and two random numbers,
            // but not the third for its angle, so resizing this zone moves the later pieces too.
            if (Math.Abs(x - 280) < 170 && Math.Abs(y - 100) < 44)
            {
                continue;
            }

            canvas.Save();
            // Turns the strip about its own centre. Save and Restore keep the turns from adding
            // up. A strip reaches under 8 pixels from its centre, and centres stay at least 10
            // from the edges, so no corner is cut off.
            canvas.RotateDegrees((float)(random.NextDouble() * 180), x, y);
            using (var strip = Paths.RoundRect(new SKRect(x - 7, y - 3, x + 7, y + 3), 2.5f))
            {
                Painter.Flat(canvas, strip, colours[piece % colours.Length]);
            }

            canvas.Restore();
        }

        // These stars are placed by hand, without the test above, and their positions clear the
        // headline's space: the one at (120, 160) with radius 14 starts at y 146, just below 144.
        foreach (var (x, y, r) in new[] { (60f, 60f, 22f), (500f, 54f, 24f), (120f, 160f, 14f), (440f, 164f, 16f), (280f, 26f, 12f) })
        {
            using var star = Paths.Star(x, y, r);
            Painter.Shape(canvas, star, Palette.Yellow, 2.5f, false);
            Painter.Gloss(canvas, x - (r * 0.25f), y - (r * 0.35f), r * 0.25f, r * 0.12f, 0x90);
        }
    }

    /// <summary>Two copies of a small scene, one with its ball recoloured and circled, and a fingertip on it.</summary>
    private static void Teaching(SKCanvas canvas)
    {
        var ball = MotifCatalog.Get("ball");
        var tree = MotifCatalog.Get("tree");
        // Two cards 150 high fill the 300-pixel sprite exactly. The translation lets both use the
        // same coordinates, so the ball's colour and the marks on the altered card are the only
        // differences.
        foreach (var (top, altered) in new[] { (0f, false), (150f, true) })
        {
            const float Width = 440;
            const float Height = 150;
            canvas.Save();
            canvas.Translate(0, top);
            PictureCard.Draw(canvas, Width, Height, 18, c =>
            {
                Painter.VerticalGradient(c, new SKRect(0, 0, Width, Height), Palette.Sky, new SKColor(0xD8, 0xF0, 0xC8), Palette.Green);
                tree.Draw(c, 110, 71, 84);
                ball.Draw(c, 290, 89, 58, new MotifLook(altered ? Palette.Purple : Palette.Red, 0));
                if (altered)
                {
                    using var ring = Paths.Circle(290, 89, 40);
                    // The wider white stroke goes first, so 2 pixels of it show on both sides of
                    // the green one and set the ring off from the scene.
                    Painter.Stroke(c, ring, Palette.White, 10f);
                    Painter.Stroke(c, ring, new SKColor(0x4C, 0xC0, 0x5A), 6f);
                    // The fingertip's centre is about 57 pixels from the ball's, so with a radius
                    // of 16 it overlaps the ring yet leaves the ball's new colour visible.
                    Painter.Circle(c, 338, 119, 16, Palette.SkinTone, 3f);
                    Painter.FlatCircle(c, 338, 119, 24, new SKColor(0xFF, 0xFF, 0xFF, 0x50));
                }
            });
            canvas.Restore();
        }
    }
}
