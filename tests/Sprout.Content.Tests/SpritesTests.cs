using System.Text.Json;
using SkiaSharp;

namespace Sprout.Content.Tests;

/// <summary>Every shipped sprite decodes, and every nine-slice sidecar fits the sprite beside it.</summary>
public class SpritesTests
{
    private static readonly string SpritesFolder = Path.GetFullPath(Path.Combine(ContentFiles.Folder, "..", "sprites"));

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

    private static string Name(string png) => Path.GetRelativePath(SpritesFolder, png)[..^".png".Length].Replace('\\', '/');

    private sealed record Borders(int Left, int Top, int Right, int Bottom);
}
