/*
 * Supplies the sink of the art context with the interface sprites, each as a name, a pixel size, a
 * drawing callback and, for pieces with slice borders, those borders. Generate is the entry point,
 * and the private methods are the callbacks it passes. They draw at fixed coordinates that fit the
 * size given there, so a size, its borders and its callback must be changed together. The buttons
 * share one shape and take their names and colours from ButtonColours.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>The general interface pieces: panels, candy buttons, boxes, list entries (plain and selected), badges and the loading icon.</summary>
public sealed class UiKit : ISpriteSet
{
    private static readonly SKColor PanelFill = new(0xFF, 0xF7, 0xE8);
    private static readonly SKColor PanelLine = new(0xE3, 0xB9, 0x8C);

    public string Name => "ui";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        sink.Draw("ui/panel", 120, 120, Panel, SliceBorders.All(40));
        sink.Draw("ui/panel_title", 200, 72, TitleRibbon, new SliceBorders(56, 24, 56, 24));
        var buttonBorders = new SliceBorders(32, 26, 32, 30);
        foreach (var (name, colour) in ButtonColours)
        {
            sink.Draw("ui/" + name, 160, 72, c => Widgets.CandyButton(c, new SKRect(3, 3, 157, 69), colour, 24), buttonBorders);
        }

        sink.Draw("ui/btn_close", 72, 72, CloseButton);
        sink.Draw("ui/input", 100, 60, Input, SliceBorders.All(22));
        // The plain and selected entries share size, card rectangle and borders, so swapping one
        // for the other moves nothing; fill, line colour and line width differ.
        sink.Draw("ui/list_entry", 160, 100, c => Widgets.Card(c, new SKRect(4, 3, 156, 94), 20, Palette.Paper, new SKColor(0xF0, 0xD4, 0xB0), 2.5f), new SliceBorders(30, 30, 30, 30));
        sink.Draw("ui/list_entry_on", 160, 100, c => Widgets.Card(c, new SKRect(4, 3, 156, 94), 20, new SKColor(0xFF, 0xE9, 0xCF), Palette.Orange, 5f), new SliceBorders(30, 30, 30, 30));
        sink.Draw("ui/badge", 48, 48, Badge, SliceBorders.All(22));
        sink.Draw("ui/dot_new", 28, 28, NewDot);
        sink.Draw("ui/loading", 160, 160, Loading);
    }

    /// <summary>
    /// Each name becomes a sprite name after "ui/", so renaming one here renames the sprite. Every
    /// read builds a new array.
    /// </summary>
    public static IEnumerable<(string Name, SKColor Colour)> ButtonColours => new[]
    {
        ("btn_orange", Palette.Orange),
        ("btn_green", new SKColor(0x7C, 0xC8, 0x6A)),
        ("btn_blue", Palette.Blue),
        ("btn_gray", new SKColor(0xBB, 0xB6, 0xB2)),

        // What cannot be undone (a save deleted) is red, unlike the orange of going on.
        ("btn_red", Palette.Red),
    };

    private static void Panel(SKCanvas canvas) => Widgets.Card(canvas, new SKRect(6, 4, 114, 110), 30, PanelFill, PanelLine, 4f);

    private static void TitleRibbon(SKCanvas canvas)
    {
        var colour = Palette.Orange;
        foreach (int side in new[] { -1, 1 })
        {
            // Mirrors one tail about the middle: side -1 runs from x 4 to 48 with its notch at 18,
            // side 1 from 196 to 152 with its notch at 182.
            float x = side < 0 ? 4 : 196;
            using var tail = Paths.Rounded(Paths.Polygon(
                new SKPoint(x, 18), new SKPoint(x + (side * -44), 18), new SKPoint(x + (side * -44), 62),
                new SKPoint(x, 62), new SKPoint(x + (side * -14), 40)), 4);
            Painter.Shape(canvas, tail, Palette.Darker(colour, 0.15f), 3f);
        }

        // Painted after the tails so that it hides their inner ends, x 26 to 48 and 152 to 174.
        var band = new SKRect(26, 8, 174, 56);
        using (var path = Paths.RoundRect(band, 12))
        {
            Painter.Shape(canvas, path, colour, 3f);
        }

        Painter.Line(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0x70), 2.5f, new SKPoint(36, 16), new SKPoint(164, 16));
    }

    private static void CloseButton(SKCanvas canvas)
    {
        Widgets.RoundButton(canvas, 36, 33, 30, Palette.Coral);
        Widgets.Cross(canvas, 36, 33, 11, 7, Palette.White);
    }

    private static void Input(SKCanvas canvas)
    {
        using var path = Paths.RoundRect(new SKRect(2, 2, 98, 58), 18);
        Painter.Flat(canvas, path, Palette.White);
        using (var inner = Paths.RoundRect(new SKRect(4, 4, 96, 14), 10))
        {
            Painter.Flat(canvas, inner, new SKColor(0xF4, 0xEE, 0xE6));
        }

        // Stroked last, on the same path as the white fill, so the outline stays on top of the
        // tinted strip.
        Painter.Stroke(canvas, path, new SKColor(0xD9, 0xC2, 0xA8), 2.5f);
    }

    private static void Badge(SKCanvas canvas)
    {
        using var path = Paths.Circle(24, 23, 20);
        Painter.DropShadow(canvas, path, 2, 1.5f);
        Painter.Shape(canvas, path, Palette.Red, 2.5f, false);
        Painter.Gloss(canvas, 18, 15, 7, 3.5f, 0x70);
    }

    private static void NewDot(SKCanvas canvas)
    {
        // The white disc is 3 pixels wider in radius than the red one over it, which leaves a
        // white rim.
        Painter.FlatCircle(canvas, 14, 14, 13, Palette.White);
        Painter.Circle(canvas, 14, 14, 10, Palette.Red, 0f, false);
        Painter.Gloss(canvas, 11, 10, 4, 2, 0x90);
    }

    private static void Loading(SKCanvas canvas)
    {
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees starting at the top: with y pointing down, dot 0 is at (80, 18)
            // and dot 2 at (142, 80), so the dots grow and brighten clockwise.
            double a = (i * Math.PI / 4) - (Math.PI / 2);
            // Runs from 70 to 231 for the eight dots. The cast would wrap above 255, so more dots
            // need a smaller step.
            byte alpha = (byte)(70 + (i * 23));
            Painter.FlatCircle(canvas, 80 + (float)(Math.Cos(a) * 62), 80 + (float)(Math.Sin(a) * 62), 7 + (i * 0.5f), Palette.Orange.WithAlpha(alpha));
        }

        Painter.Circle(canvas, 80, 80, 44, Palette.Cream, 3f);
        Scenery.Sprout(canvas, 80, 112, 70);
    }
}
