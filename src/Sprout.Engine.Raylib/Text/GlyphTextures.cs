using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// The GL textures of the atlas's pages, which alone hold the glyphs' pixels: a page's texture is
/// made blank and each glyph is written into its own rectangle once. A page takes one byte a pixel,
/// its coverage, where the driver can read that as alpha (<see cref="OneChannelAlpha"/>), and two
/// otherwise: white and the coverage. On the window's thread only.
/// </summary>
internal sealed class GlyphTextures : IDisposable
{
    private readonly List<Texture2D> textures = new();
    private byte[] grayAlpha = [];

    /// <summary>Whether pages are one channel; found out at the first page, which needs the window open.</summary>
    private bool? oneChannel;

    public int BytesPerPixel => oneChannel == false ? 2 : 1;

    public Texture2D this[int page] => textures[page];

    /// <summary>Makes the textures of new pages and writes every glyph placed since the last upload.</summary>
    public void Upload(IReadOnlyList<GlyphPage> pages)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (i == textures.Count)
            {
                textures.Add(Blank(page.Size));
            }

            foreach (var placed in page.Unsent)
            {
                Write(textures[i], placed);
            }

            page.ClearUnsent();
        }
    }

    /// <summary>Unloads every page's texture; the next upload starts from the first page again.</summary>
    public void Clear()
    {
        foreach (var texture in textures)
        {
            Rl.UnloadTexture(texture);
        }

        textures.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>
    /// A page of zeroes: the padding around each glyph, which bilinear sampling reaches at its edges,
    /// stays clear.
    /// </summary>
    private Texture2D Blank(int size)
    {
        if (oneChannel != false)
        {
            var texture = Load(size, PixelFormat.UncompressedGrayscale, 1);
            oneChannel = OneChannelAlpha.TryApply(texture);
            if (oneChannel == true)
            {
                return texture;
            }

            Rl.UnloadTexture(texture);
        }

        return Load(size, PixelFormat.UncompressedGrayAlpha, 2);
    }

    private static unsafe Texture2D Load(int size, PixelFormat format, int bytesPerPixel)
    {
        void* zeroes = NativeMemory.AllocZeroed((nuint)(size * size * bytesPerPixel));
        try
        {
            var texture = Rl.LoadTextureFromImage(new Image { Data = zeroes, Width = size, Height = size, Mipmaps = 1, Format = format });
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(zeroes);
        }
    }

    private unsafe void Write(Texture2D texture, PlacedGlyph placed)
    {
        var glyph = placed.Bitmap;
        var area = new Rectangle(placed.X, placed.Y, glyph.Width, glyph.Height);
        if (oneChannel == true)
        {
            fixed (byte* coverage = glyph.Coverage)
            {
                Rl.UpdateTextureRec(texture, area, coverage);
            }

            return;
        }

        int pixels = glyph.Width * glyph.Height;
        if (grayAlpha.Length < pixels * 2)
        {
            grayAlpha = new byte[pixels * 2];
        }

        for (int i = 0; i < pixels; i++)
        {
            // White, with the coverage as alpha: the draw colour then tints it.
            grayAlpha[i * 2] = 255;
            grayAlpha[(i * 2) + 1] = glyph.Coverage[i];
        }

        fixed (byte* pairs = grayAlpha)
        {
            Rl.UpdateTextureRec(texture, area, pairs);
        }
    }
}
