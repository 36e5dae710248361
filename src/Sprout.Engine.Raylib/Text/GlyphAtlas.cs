namespace Sprout.Engine.Raylib.Text;

/// <summary>Where a glyph of one size lies in the atlas, and how it sits against the pen and baseline.</summary>
public readonly record struct PackedGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int Top)
{
    public bool HasInk => Width > 0 && Height > 0;
}

/// <summary>A glyph bitmap and where it lies on its page.</summary>
public readonly record struct PlacedGlyph(GlyphBitmap Bitmap, int X, int Y);

/// <summary>
/// One page of the atlas: what its shelves hold, and the glyphs placed on it since its texture last
/// took them. The pixels live in the texture alone; each glyph is written there once, in its own
/// rectangle, so the page keeps no copy of its own.
/// </summary>
public sealed class GlyphPage
{
    private readonly List<PlacedGlyph> unsent = new();

    public GlyphPage(int size, int padding)
    {
        Packer = new ShelfPacker(size, size, padding);
    }

    public ShelfPacker Packer { get; }

    public int Size => Packer.Width;

    /// <summary>The glyphs placed since <see cref="ClearUnsent"/>, in the order they were placed.</summary>
    public IReadOnlyList<PlacedGlyph> Unsent => unsent;

    public void ClearUnsent() => unsent.Clear();

    internal void Place(GlyphBitmap glyph, int x, int y) => unsent.Add(new PlacedGlyph(glyph, x, y));
}

/// <summary>
/// Glyph bitmaps of every size in use, packed onto pages by a shelf packer. Glyphs are only ever added,
/// so what a page already holds never moves; a full page is followed by a new one.
/// </summary>
public sealed class GlyphAtlas
{
    private readonly Dictionary<long, PackedGlyph> glyphs = new();
    private readonly List<GlyphPage> pages = new();
    private readonly int pageSize;
    private readonly int padding;

    public GlyphAtlas(int pageSize, int padding = 2)
    {
        this.pageSize = pageSize;
        this.padding = padding;
    }

    public IReadOnlyList<GlyphPage> Pages => pages;

    public bool TryGet(int pixelSize, int codepoint, out PackedGlyph glyph) => glyphs.TryGetValue(Key(pixelSize, codepoint), out glyph);

    /// <summary>
    /// Places a glyph bitmap; a blank one or one too large for a page is kept without pixels, so it is
    /// not asked for again.
    /// </summary>
    public PackedGlyph Add(int pixelSize, GlyphBitmap bitmap)
    {
        var packed = new PackedGlyph(-1, 0, 0, 0, 0, bitmap.OffsetX, bitmap.Top);
        if (!bitmap.IsBlank && TryPlace(bitmap, out int page, out int x, out int y))
        {
            pages[page].Place(bitmap, x, y);
            packed = packed with { Page = page, X = x, Y = y, Width = bitmap.Width, Height = bitmap.Height };
        }

        glyphs[Key(pixelSize, bitmap.Codepoint)] = packed;
        return packed;
    }

    private bool TryPlace(GlyphBitmap bitmap, out int page, out int x, out int y)
    {
        page = pages.Count - 1;
        if (page >= 0 && pages[page].Packer.TryPack(bitmap.Width, bitmap.Height, out x, out y))
        {
            return true;
        }

        var fresh = new GlyphPage(pageSize, padding);
        if (!fresh.Packer.TryPack(bitmap.Width, bitmap.Height, out x, out y))
        {
            return false;
        }

        pages.Add(fresh);
        page = pages.Count - 1;
        return true;
    }

    private static long Key(int pixelSize, int codepoint) => ((long)pixelSize << 32) | (uint)codepoint;
}
