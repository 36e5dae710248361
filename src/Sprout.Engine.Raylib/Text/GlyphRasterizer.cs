using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Text;

/// <summary>A glyph's coverage bitmap at one pixel size, placed relative to the pen on the baseline.</summary>
public sealed record GlyphBitmap(int Codepoint, int Width, int Height, int OffsetX, int Top, byte[] Coverage)
{
    /// <summary>Whether it leaves no ink (a space), so it needs no room in an atlas.</summary>
    public bool IsBlank => Width == 0 || Height == 0 || Array.TrueForAll(Coverage, b => b == 0);
}

/// <summary>Turns codepoints of a font into coverage bitmaps with raylib's TrueType rasteriser.</summary>
public static class GlyphRasterizer
{
    /// <summary>Rasterises codepoints the face has so that one em spans the given pixels.</summary>
    public static unsafe List<GlyphBitmap> Rasterize(FontFace face, int emPixels, IReadOnlyList<int> codepoints)
    {
        var result = new List<GlyphBitmap>(codepoints.Count);
        if (codepoints.Count == 0)
        {
            return result;
        }

        int rasterSize = face.RasterSizeForEm(emPixels);
        int ascent = face.AscentPixels(rasterSize);
        var requested = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (int* points = requested)
        {
            glyphs = Rl.LoadFontData(face.Start, face.Length, rasterSize, points, requested.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidDataException($"{face.Path}: glyphs at {rasterSize} px could not be rasterised");
        }

        try
        {
            for (int i = 0; i < requested.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                int width = image.Data == null ? 0 : image.Width;
                int height = image.Data == null ? 0 : image.Height;
                var coverage = new byte[width * height];
                if (coverage.Length > 0)
                {
                    new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
                }

                result.Add(new GlyphBitmap(requested[i], width, height, glyph.OffsetX, glyph.OffsetY - ascent, coverage));
            }
        }
        finally
        {
            Rl.UnloadFontData(glyphs, requested.Length);
        }

        return result;
    }
}
