/*
 * Checks how characters become glyphs without opening a window: the font set picks a face and
 * codepoint, the rasterizer turns codepoints of one face into bitmaps, and the atlas packs those
 * bitmaps onto square pages. The tests share one loaded font set and build their own atlases. The
 * packing test takes the whole path, with the strings of the shipped layout files among its input,
 * so new layout text widens its coverage.
 */
using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Raylib.Text;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>The glyph cache's fonts and packing, which run without a window.</summary>
public sealed class GlyphTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; this way the
    /// fonts are read once.
    /// </summary>
    private static readonly FontSet Fonts = FontSet.Load(ContentPaths.Locate().Fonts);

    /// <summary>
    /// The last case is a private-use character, which comes back as U+25A1 from the Latin file, so
    /// the resolved codepoint can differ from the one asked for.
    /// </summary>
    [Theory]
    [InlineData('A', FontSet.PrimaryFile, 'A')]
    [InlineData('7', FontSet.PrimaryFile, '7')]
    [InlineData('?', FontSet.PrimaryFile, '?')]
    [InlineData('中', FontSet.PrimaryFile, '中')]
    [InlineData('，', FontSet.PrimaryFile, '，')]
    [InlineData('０', FontSet.PrimaryFile, '０')]
    [InlineData('（', FontSet.PrimaryFile, '（')]
    [InlineData('\u0444', FontSet.LatinFile, '\u0444')] // no Cyrillic in the cut-down face: DejaVu has it
    [InlineData('龘', FontSet.ChineseFile, '龘')] // a rare character, past everyday writing: the Droid fallback has it
    [InlineData('\uE000', FontSet.LatinFile, '\u25A1')]
    public void Each_character_is_drawn_by_the_font_that_has_it(char character, string file, char drawn)
    {
        var (face, codepoint) = Fonts.Resolve(character);

        Assert.Equal(file, Path.GetFileName(face!.Path));
        Assert.Equal(drawn, codepoint);
    }

    [Fact]
    public void Chinese_characters_are_one_em_wide_and_control_characters_take_no_room()
    {
        Assert.Equal(40, Fonts.Advance('中', 40), 2);
        Assert.Equal(40, Fonts.Advance('！', 40), 2);
        Assert.InRange(Fonts.Advance('1', 40), 20, 30);
        Assert.Equal(0, Fonts.Advance('\n', 40));
        // A control character resolves to no face and keeps its own codepoint; the packing test
        // drops such results by their null face.
        Assert.Equal((null, '\r'), Fonts.Resolve('\r'));
    }

    /// <summary>
    /// Every text of the shipped layouts, ASCII and a run of the commonest Chinese characters, at a
    /// small and a large size, onto small pages so that many fill up: each glyph must be packed whole,
    /// inside its page, over no other, and handed to its page's texture with its own pixels.
    /// </summary>
    [Fact]
    public void Every_requested_glyph_is_packed_with_its_pixels_and_none_overlap()
    {
        // The range starts at 0x20 and holds 0x5F values, so it ends at 0x7E. Runes keep a
        // surrogate pair as one codepoint. The second Distinct is needed because different
        // characters can resolve to the same face and codepoint, which would be rasterized twice
        // and then seem to overlap itself.
        var codepoints = LayoutTexts().Concat(Enumerable.Range(0x20, 0x5F).Select(c => ((char)c).ToString()))
            .SelectMany(text => text.EnumerateRunes().Select(r => r.Value))
            .Concat(Enumerable.Range(0x4E00, 1500))
            .Distinct()
            .Select(c => Fonts.Resolve(c))
            .Where(r => r.Face != null)
            .Distinct()
            .ToList();
        var atlas = new GlyphAtlas(pageSize: 256);
        var bitmaps = new List<(int Size, GlyphBitmap Bitmap)>();
        foreach (int size in new[] { 21, 64 })
        {
            foreach (var group in codepoints.GroupBy(r => r.Face!))
            {
                foreach (var bitmap in GlyphRasterizer.Rasterize(group.Key, size, group.Select(r => r.Codepoint).ToList()))
                {
                    atlas.Add(size, bitmap);
                    bitmaps.Add((size, bitmap));
                }
            }
        }

        // Two sizes, and one bitmap for each codepoint, blank ones included.
        Assert.Equal(codepoints.Count * 2, bitmaps.Count);
        Assert.True(atlas.Pages.Count > 10, $"small pages fill up: {atlas.Pages.Count} were used");
        // One cell per page pixel, holding the codepoint that claimed it; zero means free.
        var owner = atlas.Pages.Select(p => new int[p.Size * p.Size]).ToList();
        foreach (var (size, bitmap) in bitmaps)
        {
            Assert.True(atlas.TryGet(size, bitmap.Codepoint, out var glyph), $"U+{bitmap.Codepoint:X4} at {size} px is in the atlas");
            if (bitmap.IsBlank)
            {
                Assert.False(glyph.HasInk);
                continue;
            }

            Assert.True(glyph.HasInk, $"U+{bitmap.Codepoint:X4} at {size} px has its pixels");
            var page = atlas.Pages[glyph.Page];
            // Nothing here takes glyphs off the unsent list, so each inked one must still be on it
            // with its bitmap and position.
            Assert.Contains(new PlacedGlyph(bitmap, glyph.X, glyph.Y), page.Unsent);
            Assert.InRange(glyph.X + glyph.Width, 1, page.Size);
            Assert.InRange(glyph.Y + glyph.Height, 1, page.Size);
            for (int y = 0; y < glyph.Height; y++)
            {
                for (int x = 0; x < glyph.Width; x++)
                {
                    // Rows lie one after another: on a 256 pixel page, x 3 in row 2 is cell 515.
                    int at = ((glyph.Y + y) * page.Size) + glyph.X + x;
                    Assert.True(owner[glyph.Page][at] == 0, $"U+{bitmap.Codepoint:X4} at {size} px overlaps U+{owner[glyph.Page][at]:X4}");
                    owner[glyph.Page][at] = bitmap.Codepoint;
                }
            }
        }
    }

    [Fact]
    public void Letters_and_Chinese_characters_have_ink_and_a_space_has_none()
    {
        var latin = GlyphRasterizer.Rasterize(Fonts.Latin, 32, [' ', 'g']);
        var chinese = GlyphRasterizer.Rasterize(Fonts.Chinese, 32, ['中']);
        var primary = GlyphRasterizer.Rasterize(Fonts.Primary, 32, [' ', '中', 'g']);

        Assert.True(latin[0].IsBlank);
        Assert.False(latin[1].IsBlank);
        // Top counts downwards from the baseline, so a negative top with a positive bottom edge
        // means the glyph crosses it.
        Assert.True(latin[1].Top < 0 && latin[1].Top + latin[1].Height > 0, "g reaches below the baseline");
        Assert.False(chinese[0].IsBlank);
        Assert.InRange(chinese[0].Width, 26, 32);
        Assert.Equal([true, false, false], primary.Select(g => g.IsBlank));
        Assert.InRange(primary[1].Width, 24, 32);
    }

    [Fact]
    public void A_glyph_too_large_for_a_page_is_kept_without_pixels()
    {
        var atlas = new GlyphAtlas(pageSize: 16);
        // 20 by 20 pixels at one byte each makes 400 bytes, and neither side fits a 16 pixel page.
        var huge = new GlyphBitmap('中', 20, 20, 0, -18, Enumerable.Repeat((byte)255, 400).ToArray());

        var packed = atlas.Add(20, huge);

        Assert.False(packed.HasInk);
        // The glyph is still recorded, so a lookup finds it although no page was opened.
        Assert.True(atlas.TryGet(20, '中', out _));
        Assert.Empty(atlas.Pages);
    }

    /// <summary>
    /// The document stays open while its strings are yielded, as StringsIn reads its elements
    /// lazily.
    /// </summary>
    private static IEnumerable<string> LayoutTexts()
    {
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Locate().Layouts, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in StringsIn(document.RootElement))
            {
                yield return text;
            }
        }
    }

    /// <summary>
    /// Walks objects and arrays to any depth and yields string values only; property names,
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> StringsIn(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => StringsIn(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(StringsIn),
        _ => [],
    };
}
