/*
 * Draws each button sprite at a fixed size, with the state baked into the picture. Generate lists
 * the sprites and passes each to a helper for its kind, and the helpers share Widgets for the
 * button body, Painter for details and Lettering for captions. Helper coordinates are absolute, so
 * a size changed in Generate needs matching changes in the helper. Captioned, VideoButton and
 * Diamond are public for use by other classes.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Sets;

/// <summary>The game's buttons in all their states, and the three faces of the main play button.</summary>
public sealed class ButtonArt : ISpriteSet
{
    /// <summary>
    /// Also acts as a signal: Captioned compares its colour with this one to choose the outline
    /// shade.
    /// </summary>
    private static readonly SKColor Disabled = new(0xBB, 0xB6, 0xB2);
    private static readonly SKColor Green = new(0x7C, 0xC8, 0x6A);

    public string Name => "buttons";

    /// <summary>
    /// In these names a trailing 0 marks the greyed, unselected or empty version of a button; the
    /// sound button uses on and off instead.
    /// </summary>
    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        var text = context.Lettering;
        sink.Draw("btn_course", 200, 76, c => Tab(c, text, "课程", selected: true));
        sink.Draw("btn_course0", 200, 76, c => Tab(c, text, "课程", selected: false));
        sink.Draw("btn_joy", 200, 76, c => Tab(c, text, "爱好", selected: true));
        sink.Draw("btn_joy0", 200, 76, c => Tab(c, text, "爱好", selected: false));
        sink.Draw("btn_learn_course", 150, 70, c => Widgets.CandyButton(c, new SKRect(3, 3, 147, 67), Palette.Mint, 20, 6));
        sink.Draw("btn_learn_course0", 150, 70, EmptySlot);
        sink.Draw("btn_execute", 220, 84, c => Captioned(c, text, new SKRect(3, 3, 217, 81), Green, "执行", 38));
        sink.Draw("btn_execute0", 220, 84, c => Captioned(c, text, new SKRect(3, 3, 217, 81), Disabled, "执行", 38));
        sink.Draw("btn_learn1", 140, 64, c => PriceButton(c, Palette.Orange));
        sink.Draw("btn_want0", 140, 64, c => Captioned(c, text, new SKRect(3, 3, 137, 61), Disabled, "想要", 30));
        sink.Draw("btn_want1", 140, 64, c => Captioned(c, text, new SKRect(3, 3, 137, 61), Palette.Rose, "想要", 30));
        // VideoButton supplies the position and the callback draws the reward there. Coin needs a
        // lambda for its extra argument, while Diamond fits the callback as it is.
        sink.Draw("btn_ads_gold", 140, 64, c => VideoButton(c, Palette.Orange, (cc, x, y) => IconArt.Coin(cc, x, y, 15)));
        sink.Draw("btn_ads_gold0", 140, 64, c => VideoButton(c, Disabled, (cc, x, y) => Faded(cc, () => IconArt.Coin(cc, x, y, 15))));
        sink.Draw("btn_ads_demond", 140, 64, c => VideoButton(c, Palette.Blue, Diamond));
        sink.Draw("btn_ads_demond0", 140, 64, c => VideoButton(c, Disabled, (cc, x, y) => Faded(cc, () => Diamond(cc, x, y))));
        sink.Draw("btn_sound_on", 96, 96, c => SoundButton(c, on: true));
        sink.Draw("btn_sound_off", 96, 96, c => SoundButton(c, on: false));
        sink.Draw("ui_name", 240, 240, c => PlayFace(c, text, Palette.Rose, "起名字", "pencil"));
        sink.Draw("ui_game", 240, 240, c => PlayFace(c, text, Palette.Orange, "找不同", "magnifier"));
        sink.Draw("ui_plan", 240, 240, c => PlayFace(c, text, Green, "安排日程", "notebook"));
        sink.Draw("btn_game", 140, 140, c => SmallFace(c, text, Palette.Orange, "找不同", "magnifier"));
        sink.Draw("btn_plan", 140, 140, c => SmallFace(c, text, Green, "日程", "notebook"));
    }

    /// <summary>
    /// A candy button with a white caption with a soft outline, centred on its face. On the pale grey of
    /// a button that cannot be pressed yet the outline is darker, so the word still reads.
    /// </summary>
    public static void Captioned(SKCanvas canvas, Lettering text, SKRect rect, SKColor colour, string caption, float size)
    {
        // The last argument follows the height up to a limit: a face 78 high would give 28.08 and
        // is held at 26, while one 58 high gives 20.88.
        Widgets.CandyButton(canvas, rect, colour, Math.Min(26, rect.Height * 0.36f));
        float shade = colour == Disabled ? 0.55f : 0.35f;
        text.Centered(canvas, caption, rect.MidX, rect.MidY - 3, size, Palette.White, Palette.Darker(colour, shade), 3.5f);
    }

    private static void Tab(SKCanvas canvas, Lettering text, string caption, bool selected)
    {
        var colour = selected ? Palette.Orange : new SKColor(0xF6, 0xE6, 0xCC);
        // Both states end at y 74, but the selected tab starts 9 pixels higher, so it stands out
        // from its neighbour without moving its base. MidY moves the caption along with it.
        var rect = new SKRect(4, selected ? 3 : 12, 196, 74);
        using var shape = new SKPath();
        var rr = new SKRoundRect();
        // The radii run clockwise from the top left: 24 for the two upper corners, 6 for the two
        // lower ones.
        rr.SetRectRadii(rect, new[] { new SKPoint(24, 24), new SKPoint(24, 24), new SKPoint(6, 6), new SKPoint(6, 6) });
        shape.AddRoundRect(rr);
        // Passing selected as the last argument gives the shadow to the raised tab only.
        Painter.Shape(canvas, shape, colour, 3f, selected);
        if (selected)
        {
            Painter.FlatBox(canvas, new SKRect(24, 10, 176, 18), 4, new SKColor(0xFF, 0xFF, 0xFF, 0x60));
            text.Centered(canvas, caption, rect.MidX, rect.MidY, 34, Palette.White, Palette.Darker(colour, 0.35f), 3.5f);
        }
        else
        {
            text.Centered(canvas, caption, rect.MidX, rect.MidY, 30, Palette.InkSoft);
        }
    }

    private static void EmptySlot(SKCanvas canvas)
    {
        using var path = Paths.RoundRect(new SKRect(4, 4, 146, 66), 18);
        Painter.Flat(canvas, path, new SKColor(0xF4, 0xEE, 0xE6));
        // Dashes are 9 long with gaps of 7, but the round caps of the 3 wide stroke add 1.5 at
        // each end, so they look like 12 and 4. The fill is drawn separately above, so the dashes
        // affect only the border.
        using var dash = SKPathEffect.CreateDash(new[] { 9f, 7f }, 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xCF, 0xC2, 0xB2), PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(path, paint);
        // This line and the next cross at (75, 35), the middle of the 150 by 70 sprite, and form a
        // plus sign.
        Painter.Line(canvas, new SKColor(0xD8, 0xCC, 0xBE), 5, new SKPoint(63, 35), new SKPoint(87, 35));
        Painter.Line(canvas, new SKColor(0xD8, 0xCC, 0xBE), 5, new SKPoint(75, 23), new SKPoint(75, 47));
    }

    /// <summary>A buy button: a coin on the left, and room on the right for the price, which the game writes.</summary>
    private static void PriceButton(SKCanvas canvas, SKColor colour)
    {
        Widgets.CandyButton(canvas, new SKRect(3, 3, 137, 61), colour, 22);
        IconArt.Coin(canvas, 32, 30, 15);
    }

    /// <summary>A rewarded-video button: a play sign beside what the video gives.</summary>
    public static void VideoButton(SKCanvas canvas, SKColor colour, Action<SKCanvas, float, float> reward)
    {
        Widgets.CandyButton(canvas, new SKRect(3, 3, 137, 61), colour, 22);
        Painter.Box(canvas, new SKRect(24, 14, 64, 46), 8, Palette.White, 2.5f, false);
        // The triangle takes the button's own colour, so it looks cut out of the white screen and
        // turns grey along with a disabled button.
        using (var play = Paths.Rounded(Paths.Polygon(new SKPoint(38, 21), new SKPoint(53, 30), new SKPoint(38, 39)), 2))
        {
            Painter.Flat(canvas, play, colour);
        }

        reward(canvas, 98, 29);
    }

    /// <summary>
    /// Draws into a layer and tints the result as one picture when Restore merges it. SrcATop
    /// colours only what was drawn, at about 69 percent (0xB0 of 255), and leaves the transparent
    /// surroundings alone. The callback must draw on this same canvas, or its output misses the
    /// layer.
    /// </summary>
    private static void Faded(SKCanvas canvas, Action draw)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xD8, 0xD4, 0xD0, 0xB0), SKBlendMode.SrcATop) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// The gem reaches 18 to each side, 15 up and 16 down from the given centre.
    /// </summary>
    public static void Diamond(SKCanvas canvas, float cx, float cy)
    {
        var gem = new SKColor(0x7C, 0xD8, 0xF4);
        using (var body = Paths.Polygon(new SKPoint(cx - 18, cy - 6), new SKPoint(cx - 9, cy - 15), new SKPoint(cx + 9, cy - 15), new SKPoint(cx + 18, cy - 6), new SKPoint(cx, cy + 16)))
        {
            Painter.Shape(canvas, body, gem, 2.5f, false);
        }

        Painter.Line(canvas, Palette.Lighter(gem, 0.6f), 2, new SKPoint(cx - 18, cy - 6), new SKPoint(cx + 18, cy - 6));
        // The facet lines meet at cy + 14, two short of the gem's tip, so they stay off its
        // outline.
        Painter.Line(canvas, Palette.Lighter(gem, 0.6f), 2, new SKPoint(cx - 6, cy - 6), new SKPoint(cx, cy + 14), new SKPoint(cx + 6, cy - 6));
    }

    private static void SoundButton(SKCanvas canvas, bool on)
    {
        var colour = on ? Palette.Blue : Disabled;
        Widgets.RoundButton(canvas, 48, 45, 40, colour);
        // The outline mirrors around y 45, the centre height of the round button.
        using (var speaker = Paths.Rounded(Paths.Polygon(new SKPoint(26, 38), new SKPoint(36, 38), new SKPoint(50, 26), new SKPoint(50, 64), new SKPoint(36, 52), new SKPoint(26, 52)), 3))
        {
            Painter.Flat(canvas, speaker, Palette.White);
        }

        if (on)
        {
            using var wave = new SKPath();
            // Angles start at the right and run clockwise, so -50 with a sweep of 100 opens evenly
            // to the right. AddArc starts a new contour, so no line joins the two waves.
            wave.AddArc(new SKRect(44, 33, 64, 57), -50, 100);
            wave.AddArc(new SKRect(42, 25, 74, 65), -50, 100);
            Painter.Stroke(canvas, wave, Palette.White, 4.5f);
        }
        else
        {
            // The cross takes the place of the waves, so the speaker stays put when the sound is
            // switched.
            Widgets.Cross(canvas, 64, 45, 7, 4.5f, Palette.White);
        }
    }

    private static void PlayFace(SKCanvas canvas, Lettering text, SKColor colour, string caption, string motif)
    {
        Widgets.RoundButton(canvas, 120, 114, 104, colour);
        // A pale disc goes under the motif to set it off from the button's stronger colour.
        Painter.Circle(canvas, 120, 92, 60, Palette.Lighter(colour, 0.7f), 3f, false);
        MotifCatalog.Get(motif).Draw(canvas, 120, 92, 84);
        // Four characters need the smaller size to fit the round face: "安排日程" gets 34, while "起名字"
        // gets 40.
        float size = caption.Length > 3 ? 34 : 40;
        text.Centered(canvas, caption, 120, 180, size, Palette.White, Palette.Darker(colour, 0.35f), 4f);
    }

    /// <summary>
    /// The compact form of PlayFace on a square button, without the disc. The thinner outline and
    /// lighter weight suit its smaller caption.
    /// </summary>
    private static void SmallFace(SKCanvas canvas, Lettering text, SKColor colour, string caption, string motif)
    {
        Widgets.CandyButton(canvas, new SKRect(6, 6, 134, 134), colour, 30, 8);
        MotifCatalog.Get(motif).Draw(canvas, 70, 54, 62);
        text.Centered(canvas, caption, 70, 106, 30, Palette.White, Palette.Darker(colour, 0.35f), 2.5f, bold: false);
    }
}
