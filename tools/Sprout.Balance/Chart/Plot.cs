using System.Globalization;
using SkiaSharp;

namespace Sprout.Balance.Chart;

/// <summary>
/// One panel of the chart: a title, two axes with their ticks, and a way to place a value of either axis
/// on the canvas. The panels draw their series through it.
/// </summary>
public sealed class Plot
{
    private const float Margin = 64;
    private const float TitleSize = 22;
    private const float LabelSize = 15;
    private const int Ticks = 5;

    private readonly SKCanvas canvas;
    private readonly SKTypeface typeface;
    private readonly SKRect area;

    public Plot(SKCanvas canvas, SKTypeface typeface, SKRect panel, string title, (double Min, double Max) x, (double Min, double Max) y)
    {
        this.canvas = canvas;
        this.typeface = typeface;
        area = new SKRect(panel.Left + Margin, panel.Top + Margin, panel.Right - (Margin / 2), panel.Bottom - Margin);
        X = x;
        Y = y;
        Text(title, panel.Left + Margin, panel.Top + (Margin / 2), TitleSize, SKColors.Black);
    }

    public (double Min, double Max) X { get; }

    public (double Min, double Max) Y { get; }

    public SKRect Area => area;

    public float Left(double x) => area.Left + (float)((x - X.Min) / (X.Max - X.Min) * area.Width);

    public float Top(double y) => area.Bottom - (float)((y - Y.Min) / (Y.Max - Y.Min) * area.Height);

    /// <summary>The frame with evenly spaced ticks and grid lines on the y axis and, unless told not to, the x axis, and their names.</summary>
    public void Axes(string xName, string yName, bool xTicks = true)
    {
        using var grid = new SKPaint { Color = new SKColor(0, 0, 0, 30), StrokeWidth = 1 };
        for (int tick = 0; tick <= Ticks; tick++)
        {
            double x = X.Min + ((X.Max - X.Min) * tick / Ticks);
            double y = Y.Min + ((Y.Max - Y.Min) * tick / Ticks);
            if (xTicks)
            {
                canvas.DrawLine(Left(x), area.Top, Left(x), area.Bottom, grid);
                Text(Number(x), Left(x), area.Bottom + 20, LabelSize, SKColors.DimGray, SKTextAlign.Center);
            }

            canvas.DrawLine(area.Left, Top(y), area.Right, Top(y), grid);
            Text(Number(y), area.Left - 8, Top(y) + 5, LabelSize, SKColors.DimGray, SKTextAlign.Right);
        }

        Frame();
        Text(xName, area.MidX, area.Bottom + 44, LabelSize, SKColors.Black, SKTextAlign.Center);
        Text(yName, area.Left, area.Top - 10, LabelSize, SKColors.Black);
    }

    public void Frame()
    {
        using var frame = new SKPaint { Color = SKColors.Black, StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke };
        canvas.DrawRect(area, frame);
    }

    /// <summary>A line through the values of a series, one per x from the axis's start.</summary>
    public void Line(IReadOnlyList<double> values, SKColor color, bool dashed = false)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke, IsAntialias = true };
        if (dashed)
        {
            paint.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        }

        using var path = new SKPath();
        for (int i = 0; i < values.Count; i++)
        {
            var point = new SKPoint(Left(X.Min + i), Top(values[i]));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        canvas.DrawPath(path, paint);
    }

    /// <summary>A level across the whole panel, named at its right end.</summary>
    public void Level(double y, string name, SKColor color)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 1.5f, PathEffect = SKPathEffect.CreateDash([4, 4], 0) };
        canvas.DrawLine(area.Left, Top(y), area.Right, Top(y), paint);
        Text(name, area.Right - 4, Top(y) - 6, LabelSize, color, SKTextAlign.Right);
    }

    /// <summary>A mark across the whole panel at a value of the x axis, named above it.</summary>
    public void Mark(double x, string name, SKColor color)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([4, 4], 0) };
        canvas.DrawLine(Left(x), area.Top, Left(x), area.Bottom, paint);
        Text(name, Left(x), area.Top - 8, LabelSize, color, SKTextAlign.Center);
    }

    /// <summary>A filled box between two values of each axis.</summary>
    public void Box(double x0, double x1, double y0, double y1, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRect(new SKRect(Left(x0), Top(y1), Left(x1), Top(y0)), paint);
    }

    /// <summary>The names and colours of the series, in a column at the panel's top left.</summary>
    public void Legend(IReadOnlyList<(string Name, SKColor Color)> entries)
    {
        using var white = new SKPaint { Color = SKColors.White.WithAlpha(230) };
        float width = entries.Max(entry => entry.Name.Length) * LabelSize * 0.6f;
        canvas.DrawRect(new SKRect(area.Left + 6, area.Top + 6, area.Left + 44 + width, area.Top + 18 + (entries.Count * 22)), white);
        for (int i = 0; i < entries.Count; i++)
        {
            float top = area.Top + 12 + (i * 22);
            using var swatch = new SKPaint { Color = entries[i].Color };
            canvas.DrawRect(new SKRect(area.Left + 12, top, area.Left + 28, top + 12), swatch);
            Text(entries[i].Name, area.Left + 36, top + 12, LabelSize, SKColors.Black);
        }
    }

    public void Text(string text, float x, float y, float size, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, y, align, font, paint);
    }

    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
