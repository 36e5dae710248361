namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// Places rectangles on a fixed page in horizontal shelves. Glyphs of one size are nearly the same
/// height, so a shelf opened by the first glyph fits the following ones with little waste; a glyph goes
/// on the lowest-waste shelf that still has room, or opens a new shelf below the last.
/// </summary>
public sealed class ShelfPacker
{
    /// <summary>A shelf is reused for glyphs at least this share of its height, so large shelves are not filled with small glyphs.</summary>
    private const float MinimumFill = 0.7f;

    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public ShelfPacker(int width, int height, int padding)
    {
        Width = width;
        Height = height;
        Padding = padding;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Empty pixels kept between neighbours, so filtering never bleeds one glyph into the next.</summary>
    public int Padding { get; }

    /// <summary>Finds room for a rectangle; false when the page has none left for it.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        int w = width + Padding;
        int h = height + Padding;
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            bool fits = shelf.Height >= h && shelf.NextX + w <= Width && h >= shelf.Height * MinimumFill;
            if (fits && (best == null || shelf.Height < best.Height))
            {
                best = shelf;
            }
        }

        if (best == null && nextShelfY + h <= Height && w <= Width)
        {
            best = new Shelf(nextShelfY, h);
            shelves.Add(best);
            nextShelfY += h;
        }

        if (best == null)
        {
            x = y = 0;
            return false;
        }

        x = best.NextX;
        y = best.Y;
        best.NextX += w;
        return true;
    }

    private sealed class Shelf
    {
        public Shelf(int y, int height)
        {
            Y = y;
            Height = height;
        }

        public int Y { get; }

        public int Height { get; }

        public int NextX { get; set; }
    }
}
