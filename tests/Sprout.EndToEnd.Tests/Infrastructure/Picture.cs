using SkiaSharp;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public (int X, int Y) Centre => (X + (Width / 2), Y + (Height / 2));

    public bool Contains((int X, int Y) point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(PixelRect other) => X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The rectangle with a margin of that many pixels on every side.</summary>
    public PixelRect Grown(int margin) => new(X - margin, Y - margin, Width + (2 * margin), Height + (2 * margin));

    /// <summary>The middle part of the rectangle, a share of its width and height, clear of its edges.</summary>
    public PixelRect Inner(float share) =>
        new(X + (int)(Width * (1 - share) / 2), Y + (int)(Height * (1 - share) / 2), (int)(Width * share), (int)(Height * share));
}

/// <summary>A screenshot the game wrote, with the questions the tests ask of its pixels.</summary>
public sealed class Picture
{
    private readonly SKColor[] pixels;

    private Picture(SKBitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        pixels = bitmap.Pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string file)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a picture");
        return new Picture(bitmap);
    }

    public SKColor At(int x, int y) => pixels[(y * Width) + x];

    public IEnumerable<SKColor> In(PixelRect rect)
    {
        for (int y = Math.Max(0, rect.Y); y < Math.Min(Height, rect.Y + rect.Height); y++)
        {
            for (int x = Math.Max(0, rect.X); x < Math.Min(Width, rect.X + rect.Width); x++)
            {
                yield return At(x, y);
            }
        }
    }

    public int DistinctColours(PixelRect rect) => In(rect).Distinct().Count();

    /// <summary>The share of a rectangle's pixels that pass a test.</summary>
    public double Share(PixelRect rect, Func<SKColor, bool> test)
    {
        int all = 0;
        int passing = 0;
        foreach (var colour in In(rect))
        {
            all++;
            passing += test(colour) ? 1 : 0;
        }

        return all == 0 ? 0 : (double)passing / all;
    }

    public PixelRect Whole => new(0, 0, Width, Height);
}
