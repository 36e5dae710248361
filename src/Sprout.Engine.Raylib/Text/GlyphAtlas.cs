namespace Sprout.Engine.Raylib.Text;

/// <summary>Where a glyph of one size lies in the atlas, and how it sits against the pen and baseline.</summary>
public readonly record struct PackedGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int Top)
{
    public bool HasInk => Width > 0 && Height > 0;
}

/// <summary>One page of glyph pixels as gray and alpha pairs, with the rows changed since the last upload.</summary>
public sealed class GlyphPage
{
    public const int BytesPerPixel = 2;

    public GlyphPage(int size, int padding)
    {
        Packer = new ShelfPacker(size, size, padding);
        Pixels = new byte[size * size * BytesPerPixel];
    }

    public ShelfPacker Packer { get; }

    public int Size => Packer.Width;

    public byte[] Pixels { get; }

    /// <summary>The first changed row and the row past the last, or an empty range when nothing changed.</summary>
    public (int From, int To) Dirty { get; private set; }

    public void ClearDirty() => Dirty = (0, 0);

    internal void Blit(GlyphBitmap glyph, int x, int y)
    {
        for (int row = 0; row < glyph.Height; row++)
        {
            int target = (((y + row) * Size) + x) * BytesPerPixel;
            int source = row * glyph.Width;
            for (int col = 0; col < glyph.Width; col++)
            {
                // White, with the coverage as alpha: the draw colour then tints it.
                Pixels[target + (col * BytesPerPixel)] = 255;
                Pixels[target + (col * BytesPerPixel) + 1] = glyph.Coverage[source + col];
            }
        }

        var (from, to) = Dirty;
        Dirty = from == to ? (y, y + glyph.Height) : (Math.Min(from, y), Math.Max(to, y + glyph.Height));
    }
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
            pages[page].Blit(bitmap, x, y);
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
