using System.Buffers.Binary;
using System.Text.Json;
using Sprout.Engine.Services;

namespace Sprout.Engine.Resources;

/// <summary>Borders of a sprite that keep their size when it is stretched, in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom);

/// <summary>What the engine knows of a sprite without decoding it: its file, size and slice borders.</summary>
public sealed record SpriteInfo(string Path, string File, int Width, int Height, SliceBorder? Slice);

/// <summary>
/// Finds sprites by resource path ("find/image_3" is sprites/find/image_3.png). Only the PNG header is
/// read here; the host decodes pixels when it first draws one. A missing sprite is logged once.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteInfo?> known = new();
    private readonly string folder;
    private readonly ILog log;

    public SpriteCatalog(string spritesFolder, ILog log)
    {
        folder = spritesFolder;
        this.log = log;
    }

    public SpriteInfo? Get(string path)
    {
        if (!known.TryGetValue(path, out var info))
        {
            info = Read(path);
            known[path] = info;
            if (info == null)
            {
                log.Error($"sprite '{path}' is missing ({FileOf(path)})");
            }
        }

        return info;
    }

    public bool Exists(string path) => IsSafe(path) && File.Exists(FileOf(path));

    /// <summary>The file of a sprite that exists, or null; unlike <see cref="Get"/>, safe on any thread and quiet.</summary>
    public string? ExistingFile(string path) => Exists(path) ? FileOf(path) : null;

    /// <summary>
    /// Every PNG file of the sprite folder that is not a whole image, each named by its path under the
    /// content folder with what is wrong: for checks that run without a window, such as the content lint.
    /// </summary>
    public IReadOnlyList<string> LintFiles() =>
        Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => (File: file, Fault: PngCheck.Fault(File.ReadAllBytes(file))))
            .Where(checkedFile => checkedFile.Fault != null)
            .Select(checkedFile => $"{System.IO.Path.GetFileName(folder)}/{System.IO.Path.GetRelativePath(folder, checkedFile.File).Replace('\\', '/')}: {checkedFile.Fault}")
            .ToList();

    private string FileOf(string path) => System.IO.Path.Combine(folder, path + ".png");

    private static bool IsSafe(string path) => !path.Contains("..", StringComparison.Ordinal) && !System.IO.Path.IsPathRooted(path);

    private SpriteInfo? Read(string path)
    {
        if (!Exists(path))
        {
            return null;
        }

        var file = FileOf(path);
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.Read(header) < 24 || header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R')
            {
                log.Error($"sprite '{path}' is not a PNG file");
                return null;
            }
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return new SpriteInfo(path, file, width, height, ReadSlice(System.IO.Path.ChangeExtension(file, ".slice.json")));
    }

    private SliceBorder? ReadSlice(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            return new SliceBorder(root.GetProperty("left").GetInt32(), root.GetProperty("top").GetInt32(),
                root.GetProperty("right").GetInt32(), root.GetProperty("bottom").GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            log.Error($"slice borders {file} are unreadable: {e.Message}");
            return null;
        }
    }
}
