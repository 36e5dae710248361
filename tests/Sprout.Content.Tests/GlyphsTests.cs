using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Sprout.Engine;
using Sprout.Game.main;

namespace Sprout.Content.Tests;

/// <summary>
/// Every text the game ships has its glyphs in the game's own face, so nothing the game shows falls
/// back to another font's look: the layouts, the tables, the settings pages and the texts in the
/// game's and the engine's code. The face is a cut-down font; a text with a character it lacks needs
/// the cut made again (tools/fonts/subset-wenkai.py), which takes every character of the shipped texts.
/// </summary>
public class GlyphsTests
{
    /// <summary>The face every shipped text is drawn in (the window host's first font).</summary>
    private const string GameFace = "SproutKai-Bold.ttf";

    private static readonly ContentPaths Content = ContentPaths.Locate();

    public static TheoryData<string> Sources => new() { "layouts", "tables", "settings", "code" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_character_of_the_shipped_texts_is_in_the_game_face(string source)
    {
        using var face = SKTypeface.FromFile(Path.Combine(Content.Fonts, GameFace));
        Assert.NotNull(face);
        var texts = Texts(source).ToList();
        Assert.True(texts.Count > 0, $"no {source} texts were found");
        var missing = texts
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => !Rune.IsControl(r) && !face.ContainsGlyph(r.Value)).Select(r => $"{t.Where}: U+{r.Value:X4} '{r}'"))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, $"characters {GameFace} lacks (run tools/fonts/subset-wenkai.py):{Environment.NewLine}" + string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void The_check_reads_the_texts_a_player_sees()
    {
        // A text from each source, so an empty or misread source cannot pass unnoticed.
        Assert.Contains(Texts("layouts"), t => t.Text == "宝宝出生啦！");
        Assert.Contains(Texts("tables"), t => t.Text.Contains("幼儿园", StringComparison.Ordinal));
        Assert.Contains(Texts("code"), t => t.Text == "验证码错误！");
    }

    private static IEnumerable<(string Where, string Text)> Texts(string source) => source switch
    {
        "layouts" => JsonTexts(Content.Layouts),
        "settings" => JsonTexts(Content.Settings),
        "tables" => Directory.EnumerateFiles(Content.StreamingAssets, "*.csv", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (Relative(path), File.ReadAllText(path))),
        _ => CodeTexts(typeof(MainCover).Assembly.Location).Concat(CodeTexts(typeof(GameEngine).Assembly.Location)),
    };

    /// <summary>Every string value of every JSON file under a folder, with the file it is in.</summary>
    private static IEnumerable<(string Where, string Text)> JsonTexts(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var text in Strings(document.RootElement))
            {
                yield return (Relative(path), text);
            }
        }
    }

    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        _ => [],
    };

    /// <summary>Every string literal compiled into an assembly (its user string heap), which holds every text its code can show.</summary>
    private static IEnumerable<(string Where, string Text)> CodeTexts(string assembly)
    {
        using var stream = File.OpenRead(assembly);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var texts = new List<(string, string)>();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            texts.Add((Path.GetFileName(assembly), metadata.GetUserString(handle)));
        }

        return texts;
    }

    private static string Relative(string path) => Path.GetRelativePath(Content.Root, path).Replace('\\', '/');
}
