using SkiaSharp;

namespace Sprout.Content.Tests;

/// <summary>
/// The picture game's marks are told apart by their shapes, not only their colours, and the hint shows
/// the object it points at as it is.
/// </summary>
public class FindMarksTests
{
    private static readonly string Marks = Path.GetFullPath(Path.Combine(ContentFiles.Folder, "..", "sprites", "Pre"));

    /// <summary>Whether each of 72 points around the ring's middle line (radius as a share of the half width) is drawn.</summary>
    private static bool[] AroundRing(SKBitmap mark, float radius) =>
        Enumerable.Range(0, 72).Select(step =>
        {
            double angle = step * Math.PI / 36;
            float half = mark.Width / 2f;
            return mark.GetPixel((int)(half + (Math.Cos(angle) * radius * half)), (int)(half + (Math.Sin(angle) * radius * half))).Alpha > 128;
        }).ToArray();

    [Fact]
    public void A_found_mark_is_a_whole_ring_and_a_hint_a_broken_one_with_nothing_inside()
    {
        using var found = SKBitmap.Decode(Path.Combine(Marks, "img_ok.png"));
        using var hint = SKBitmap.Decode(Path.Combine(Marks, "img_tishi.png"));

        Assert.All(AroundRing(found, 0.75f), Assert.True);
        var dashes = AroundRing(hint, 50 / 64f);
        Assert.InRange(dashes.Count(drawn => !drawn), 10, 50);

        // Inside the hint's ring nothing is drawn: no glow or tint over the object beneath.
        int inside = 0;
        for (int y = 0; y < hint.Height; y++)
        {
            for (int x = 0; x < hint.Width; x++)
            {
                bool within = Math.Pow(x - 64, 2) + Math.Pow(y - 64, 2) < 36 * 36;
                inside += within && hint.GetPixel(x, y).Alpha > 0 ? 1 : 0;
            }
        }

        Assert.Equal(0, inside);
    }

    [Fact]
    public void Every_mark_has_a_dark_outline_so_it_reads_on_light_and_dark_art()
    {
        foreach (var name in new[] { "img_ok", "img_tishi", "img_wrong" })
        {
            using var mark = SKBitmap.Decode(Path.Combine(Marks, name + ".png"));
            int dark = 0;
            for (int y = 0; y < mark.Height; y++)
            {
                for (int x = 0; x < mark.Width; x++)
                {
                    var c = mark.GetPixel(x, y);
                    dark += c.Alpha > 200 && c.Red + c.Green + c.Blue < 300 ? 1 : 0;
                }
            }

            Assert.True(dark > mark.Width * 2, $"{name} has {dark} dark outline pixels");
        }
    }
}
