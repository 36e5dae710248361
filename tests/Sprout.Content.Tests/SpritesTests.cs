using System.Text.Json;
using SkiaSharp;

namespace Sprout.Content.Tests;

/// <summary>
/// Every shipped sprite decodes, every nine-slice sidecar fits the sprite beside it, and the figures and
/// pictures keep a clear margin.
/// </summary>
public class SpritesTests
{
    /// <summary>
    /// How many rows and columns of fully transparent pixels a figure or picture keeps on every side, so
    /// that no hair, rim or soft shadow is cut by the sprite's edge into a line on the panel beneath.
    /// </summary>
    private const int ClearMargin = 4;

    private static readonly string SpritesFolder = Path.GetFullPath(Path.Combine(ContentFiles.Folder, "..", "sprites"));

    /// <summary>
    /// The families drawn as a figure or a framed picture over a panel or the room: the child, the
    /// stage-change pictures, the course and hobby pictures, the birth picture's inner image and the
    /// ending's envelope and letter. Full-screen pages, the pictures with differences, icon tiles and
    /// nine-slice pieces fill their box by design.
    /// </summary>
    public static TheoryData<string> FramedFamilies => new() { "role_", "level_", "pic_learn/pic_learn", "joy/joy_pic", "title/img_born_inner", "ending/" };

    [Theory]
    [MemberData(nameof(FramedFamilies))]
    public void Figures_and_pictures_keep_a_clear_margin_on_every_side(string family)
    {
        var members = Directory.GetFiles(SpritesFolder, "*.png", SearchOption.AllDirectories)
            .Where(path => Name(path).StartsWith(family, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(members.Count > 0, $"no sprite is named {family}...");
        var cut = members
            .Select(path => (Sprite: Name(path), Clear: ClearBorder(path)))
            .Where(m => m.Clear.Min() < ClearMargin)
            .Select(m => $"{m.Sprite}: clear for {m.Clear.Left} px on the left, {m.Clear.Top} at the top, {m.Clear.Right} on the right, {m.Clear.Bottom} at the bottom")
            .ToList();
        Assert.True(cut.Count == 0, $"each side needs {ClearMargin} px of fully transparent pixels:{Environment.NewLine}" + string.Join(Environment.NewLine, cut));
    }

    public static TheoryData<int, int, byte, Clearance> Pixels => new()
    {
        { 0, 0, 0, new Clearance(8, 6, 8, 6) },
        { 0, 0, 1, new Clearance(0, 0, 7, 5) },
        { 7, 2, 255, new Clearance(7, 2, 0, 3) },
        { 3, 5, 40, new Clearance(3, 5, 4, 0) },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void The_margin_ends_at_the_first_pixel_that_is_not_fully_transparent(int x, int y, byte alpha, Clearance clear)
    {
        // An 8x6 sprite, transparent but for one pixel of the given alpha.
        const int width = 8;
        const int height = 6;
        var rgba = new byte[width * height * 4];
        rgba[(((y * width) + x) * 4) + 3] = alpha;
        Assert.Equal(clear, ClearBorder(rgba, width, height));
    }

    [Fact]
    public void Every_sprite_decodes()
    {
        var pngs = Directory.GetFiles(SpritesFolder, "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(pngs);
        var broken = pngs
            .Where(path =>
            {
                using var bitmap = SKBitmap.Decode(path);
                return bitmap is null || bitmap.Width == 0 || bitmap.Height == 0;
            })
            .Select(Name)
            .ToList();
        Assert.True(broken.Count == 0, "sprites that do not decode: " + string.Join(", ", broken));
    }

    /// <summary>
    /// Each stage's child blinks as a twin with its eyes shut: of the figure's size, and different from
    /// it only in a small part of it (the eyes), so the figure does not jump while it blinks.
    /// </summary>
    [Fact]
    public void Every_figure_of_the_child_has_a_blinking_twin_that_differs_only_in_its_eyes()
    {
        var figures = Directory.GetFiles(SpritesFolder, "role_*.png").Where(p => !p.EndsWith("_blink.png", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(figures);
        foreach (var figure in figures)
        {
            var twin = figure[..^".png".Length] + "_blink.png";
            Assert.True(File.Exists(twin), $"{Name(figure)} has no twin {Name(twin)}");
            using var open = SKBitmap.Decode(figure);
            using var shut = SKBitmap.Decode(twin);
            Assert.Equal((open.Width, open.Height), (shut.Width, shut.Height));
            int changed = 0;
            for (int y = 0; y < open.Height; y++)
            {
                for (int x = 0; x < open.Width; x++)
                {
                    changed += open.GetPixel(x, y) == shut.GetPixel(x, y) ? 0 : 1;
                }
            }

            Assert.InRange(changed, 20, open.Width * open.Height / 100);
        }
    }

    [Fact]
    public void Every_slice_border_fits_inside_its_sprite()
    {
        var problems = new List<string>();
        foreach (var sidecar in Directory.GetFiles(SpritesFolder, "*.slice.json", SearchOption.AllDirectories))
        {
            string png = sidecar[..^".slice.json".Length] + ".png";
            string name = Name(png);
            if (!File.Exists(png))
            {
                problems.Add($"{name}: a slice sidecar without its PNG");
                continue;
            }

            using var info = SKCodec.Create(png);
            var borders = ReadBorders(sidecar, name, problems);
            if (borders is not { } b)
            {
                continue;
            }

            if (b.Left < 0 || b.Top < 0 || b.Right < 0 || b.Bottom < 0)
            {
                problems.Add($"{name}: a negative border in {b}");
            }

            if (b.Left + b.Right >= info.Info.Width || b.Top + b.Bottom >= info.Info.Height)
            {
                problems.Add($"{name}: borders {b} leave nothing to stretch in {info.Info.Width}x{info.Info.Height}");
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static Borders? ReadBorders(string sidecar, string name, List<string> problems)
    {
        try
        {
            var borders = JsonSerializer.Deserialize<Borders>(File.ReadAllText(sidecar), new JsonSerializerOptions { PropertyNameCaseInsensitive = true, UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow });
            if (borders is null)
            {
                problems.Add($"{name}: the slice sidecar is empty");
            }

            return borders;
        }
        catch (JsonException e)
        {
            problems.Add($"{name}: the slice sidecar does not read: {e.Message}");
            return null;
        }
    }

    /// <summary>How many whole rows and columns at each edge are fully transparent.</summary>
    private static Clearance ClearBorder(string png)
    {
        using var codec = SKCodec.Create(png);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, rgba));
        return ClearBorder(rgba, info.Width, info.Height);
    }

    private static Clearance ClearBorder(byte[] rgba, int width, int height)
    {
        bool Clear(int x, int y) => rgba[(((y * width) + x) * 4) + 3] == 0;
        bool ClearRow(int y) => Enumerable.Range(0, width).All(x => Clear(x, y));
        bool ClearColumn(int x) => Enumerable.Range(0, height).All(y => Clear(x, y));
        int Run(int count, Func<int, bool> clear) => Enumerable.Range(0, count).TakeWhile(clear).Count();
        return new Clearance(
            Run(width, x => ClearColumn(x)),
            Run(height, y => ClearRow(y)),
            Run(width, x => ClearColumn(width - 1 - x)),
            Run(height, y => ClearRow(height - 1 - y)));
    }

    private static string Name(string png) => Path.GetRelativePath(SpritesFolder, png)[..^".png".Length].Replace('\\', '/');

    private sealed record Borders(int Left, int Top, int Right, int Bottom);

    /// <summary>The fully transparent rows or columns at each edge of a sprite.</summary>
    public sealed record Clearance(int Left, int Top, int Right, int Bottom)
    {
        public int Min() => Math.Min(Math.Min(Left, Top), Math.Min(Right, Bottom));
    }
}
