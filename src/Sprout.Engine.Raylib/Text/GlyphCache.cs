using System.Numerics;
using Raylib_cs;
using Sprout.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// Draws text from glyph bitmaps baked at the size they appear on screen (font size times window
/// scale), so text is crisp at every window size. Glyphs are rasterised the first time a line needs
/// them and added to the atlas; a new window scale starts a fresh atlas. Measuring uses the fonts'
/// own advances, so line breaks do not move when the window is resized.
/// </summary>
public sealed class GlyphCache : IFontMetrics, IDisposable
{
    private const int PageSize = 1024;

    /// <summary>The atlas pages kept from one frame to the next: one holds what a screen shows at rest.</summary>
    private const int MostPages = 2;

    private readonly FontSet fonts;
    private readonly Dictionary<FontFace, List<int>> wanted = new();
    private GlyphAtlas atlas = new(PageSize);
    private readonly GlyphTextures textures = new();
    private float scale = 1;

    public GlyphCache(FontSet fonts)
    {
        this.fonts = fonts;
        foreach (var face in fonts.Faces)
        {
            wanted[face] = new List<int>();
        }
    }

    /// <summary>What the atlas pages hold, in the GL driver's textures: their only copy.</summary>
    public long Bytes => (long)atlas.Pages.Count * PageSize * PageSize * textures.BytesPerPixel;

    public float Advance(int codepoint, float fontSize) => fonts.Advance(codepoint, fontSize);

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize);

    /// <summary>
    /// Sets the window scale before a frame is drawn. A change drops the glyphs baked for the old one,
    /// and so does an atlas grown past <see cref="MostPages"/>: text drawn while it pops or gives (a
    /// dialog opening, a pressed button) passes through sizes it never rests at, each baked once, and
    /// without a bound the atlas would take a page more every few minutes of play. What the next
    /// frames draw is baked again; the textures go only here, between frames, never under a batch.
    /// </summary>
    public void SetScale(float windowScale)
    {
        if (windowScale == scale && atlas.Pages.Count <= MostPages)
        {
            return;
        }

        textures.Clear();
        atlas = new GlyphAtlas(PageSize);
        scale = windowScale;
    }

    /// <summary>
    /// Draws a line with its top-left corner at a canvas point, inside a camera that zooms by the window
    /// scale. Glyphs land on whole screen pixels and are drawn one texel to one pixel.
    /// </summary>
    public void DrawLine(string line, float x, float y, float fontSize, Color color)
    {
        int pixelSize = Math.Max(1, (int)MathF.Round(fontSize * scale));
        Bake(line, pixelSize);
        float baseline = MathF.Round((y + (fontSize * FontSet.BaselineEm)) * scale);
        float pen = x;
        foreach (var rune in line.EnumerateRunes())
        {
            var (face, codepoint) = fonts.Resolve(rune.Value);
            if (face == null)
            {
                continue;
            }

            if (atlas.TryGet(pixelSize, codepoint, out var glyph) && glyph.HasInk)
            {
                float left = MathF.Round(pen * scale) + glyph.OffsetX;
                float top = baseline + glyph.Top;
                var source = new Rectangle(glyph.X, glyph.Y, glyph.Width, glyph.Height);
                var dest = new Rectangle(left / scale, top / scale, glyph.Width / scale, glyph.Height / scale);
                Rl.DrawTexturePro(textures[glyph.Page], source, dest, Vector2.Zero, 0, color);
            }

            pen += face.AdvanceEm(codepoint) * fontSize;
        }
    }

    public void Dispose() => textures.Dispose();

    /// <summary>Rasterises the glyphs of a line that this size does not have yet and uploads what changed.</summary>
    private void Bake(string line, int pixelSize)
    {
        bool any = false;
        foreach (var rune in line.EnumerateRunes())
        {
            var (face, codepoint) = fonts.Resolve(rune.Value);
            if (face != null && !atlas.TryGet(pixelSize, codepoint, out _) && !wanted[face].Contains(codepoint))
            {
                wanted[face].Add(codepoint);
                any = true;
            }
        }

        if (!any)
        {
            return;
        }

        foreach (var (face, codepoints) in wanted)
        {
            foreach (var bitmap in GlyphRasterizer.Rasterize(face, pixelSize, codepoints))
            {
                atlas.Add(pixelSize, bitmap);
            }

            codepoints.Clear();
            face.ReleasePages();
        }

        textures.Upload(atlas.Pages);
    }
}
