using System.Buffers.Binary;
using System.Text.Json;
using Sprout.Engine.Services;

namespace Sprout.Engine.Resources;

/// <summary>Borders of a sprite that keep their size when it is stretched, in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom);

/// <summary>
/// A rectangle of a source picture copied onto the picture composed from it, in pixels from the top-left
/// corner: <see cref="Width"/> × <see cref="Height"/> from (<see cref="X"/>, <see cref="Y"/>) of the
/// source to (<see cref="ToX"/>, <see cref="ToY"/>).
/// </summary>
public readonly record struct SpritePatch(int X, int Y, int Width, int Height, int ToX, int ToY)
{
    /// <summary>The part of the patch that lies inside a picture of that size, both where it is taken and where it goes.</summary>
    public SpritePatch? Within(int width, int height)
    {
        int left = Math.Max(Math.Max(0, -X), -ToX);
        int top = Math.Max(Math.Max(0, -Y), -ToY);
        int right = Math.Min(Width, Math.Min(width - X, width - ToX));
        int bottom = Math.Min(Height, Math.Min(height - Y, height - ToY));
        return right <= left || bottom <= top ? null
            : new SpritePatch(X + left, Y + top, right - left, bottom - top, ToX + left, ToY + top);
    }
}

/// <summary>
/// What the engine knows of a sprite without decoding it: its file, size and slice borders. A composed
/// sprite is its file's picture with <see cref="Patches"/> copied over it, each from the file's own pixels.
/// </summary>
public sealed record SpriteInfo(string Path, string File, int Width, int Height, SliceBorder? Slice)
{
    /// <summary>What the keys of composed sprites start with; no file's path does.</summary>
    public const string ComposedKey = "composed:";

    /// <summary>The patches of a composed sprite, in the order they are laid; null for a sprite that is its file.</summary>
    public IReadOnlyList<SpritePatch>? Patches { get; init; }

    /// <summary>What a host keeps the sprite's pixels by: its file, or for a composed sprite a key of that composition alone.</summary>
    public string Key { get; init; } = File;
}

/// <summary>
/// Finds sprites by resource path ("find/image_3" is sprites/find/image_3.png). Only the PNG header is
/// read here; the host decodes pixels when it first draws one. A missing sprite is logged once.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteInfo?> known = new();

    /// <summary>Which files were checked whole, and what was wrong with each that is not.</summary>
    private readonly Dictionary<string, string?> faults = new();

    /// <summary>Files being checked on a worker thread, by <see cref="CheckAhead"/>.</summary>
    private readonly Dictionary<string, Task<string?>> checking = new();
    private long compositions;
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

    public bool Exists(string path) => known.GetValueOrDefault(path)?.Patches != null || FileExists(path);

    /// <summary>The file of a sprite that exists, or null; unlike <see cref="Get"/>, safe on any thread and quiet.</summary>
    public string? ExistingFile(string path) => FileExists(path) ? FileOf(path) : null;

    /// <summary>
    /// Whether a sprite's file is a whole picture, proved once per file by reading it through: a torn or
    /// altered file is then known before anything relies on it, not when a host first draws it empty.
    /// </summary>
    public bool Decodes(string path)
    {
        if (Get(path) is not { } info)
        {
            return false;
        }

        if (!faults.TryGetValue(info.File, out var fault))
        {
            fault = checking.Remove(info.File, out var ahead) ? ahead.Result : Check(info.File);
            faults[info.File] = fault;
            if (fault != null)
            {
                log.Error($"sprite '{path}' does not decode: {info.File} {fault}");
            }
        }

        return fault == null;
    }

    /// <summary>
    /// Starts proving a sprite's file whole on a worker thread, for a <see cref="Decodes"/> to come: a
    /// scene can have it done while its tables load. Nothing happens for a missing sprite.
    /// </summary>
    public void CheckAhead(string path)
    {
        if (ExistingFile(path) is { } file && !faults.ContainsKey(file) && !checking.ContainsKey(file))
        {
            checking[file] = Task.Run(() => Check(file));
        }
    }

    /// <summary>
    /// Makes the sprite <paramref name="path"/> from the picture of <paramref name="source"/> with each
    /// patch copied over it from the source's own pixels, later patches over earlier ones; a patch is cut
    /// to the picture. Composing a path again replaces what it showed. False, and nothing made, when the
    /// source is missing or does not decode.
    /// </summary>
    public bool Compose(string path, string source, IEnumerable<SpritePatch> patches)
    {
        if (!Decodes(source))
        {
            return false;
        }

        var picture = Get(source)!;
        var laid = patches.Select(patch => patch.Within(picture.Width, picture.Height)).OfType<SpritePatch>().ToList();
        compositions++;
        known[path] = picture with
        {
            Path = path,
            Patches = laid,
            Key = $"{SpriteInfo.ComposedKey}{compositions}:{path}",
        };
        return true;
    }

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

    private bool FileExists(string path) => IsSafe(path) && File.Exists(FileOf(path));

    private static string? Check(string file)
    {
        try
        {
            return PngCheck.Fault(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
        }
    }

    private static bool IsSafe(string path) => !path.Contains("..", StringComparison.Ordinal) && !System.IO.Path.IsPathRooted(path);

    private SpriteInfo? Read(string path)
    {
        if (!FileExists(path))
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
