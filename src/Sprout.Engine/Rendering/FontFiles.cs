namespace Sprout.Engine.Rendering;

/// <summary>
/// The files of the content's fonts folder that the window draws every text with; without one of them
/// it cannot start, so the content lint checks each is there and is a TrueType or OpenType file.
/// </summary>
public static class FontFiles
{
    /// <summary>Sprout Kai, which draws every text the game ships.</summary>
    public const string Primary = "SproutKai-Bold.ttf";

    /// <summary>DejaVu Sans, for letters below the CJK blocks that the primary face lacks.</summary>
    public const string Latin = "DejaVuSans.ttf";

    /// <summary>Droid Sans Fallback, for rare Chinese characters.</summary>
    public const string Chinese = "DroidSansFallbackFull.ttf";

    public static readonly IReadOnlyList<string> All = [Primary, Latin, Chinese];

    /// <summary>The first four bytes of a TrueType, OpenType or collection file.</summary>
    private static readonly byte[][] Signatures = [[0, 1, 0, 0], "true"u8.ToArray(), "OTTO"u8.ToArray(), "ttcf"u8.ToArray()];

    /// <summary>Every font of the folder that is missing or is no font, each named by its path under the content folder.</summary>
    public static IEnumerable<string> Lint(string folder)
    {
        if (!Directory.Exists(folder))
        {
            yield return $"fonts: missing ({folder}), and the window draws every text with {string.Join(", ", All)} from it";
            yield break;
        }

        foreach (var font in All)
        {
            var path = Path.Combine(folder, font);
            if (!File.Exists(path))
            {
                yield return $"fonts/{font}: missing ({path})";
            }
            else if (!IsFont(path))
            {
                yield return $"fonts/{font}: is not a TrueType or OpenType font";
            }
        }
    }

    private static bool IsFont(string path)
    {
        var head = new byte[4];
        using var file = File.OpenRead(path);
        return file.Read(head) == head.Length && Signatures.Any(signature => signature.AsSpan().SequenceEqual(head));
    }
}
