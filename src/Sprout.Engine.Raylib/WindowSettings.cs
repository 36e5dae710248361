using System.Text.Json;
using System.Text.Json.Serialization;
using Sprout.Engine.Services;

namespace Sprout.Engine.Raylib;

/// <summary>
/// The window as the player left it: its size and place when it was last a window, and whether it was
/// full screen. Kept in a small file beside the save store, named after it, so that two stores in one
/// folder keep windows of their own.
/// </summary>
public sealed record WindowSettings(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    /// <summary>The one file every store in a folder shared before each had its own; the default store still reads it.</summary>
    public const string SharedFileName = "window.json";

    /// <summary>
    /// The longest side a remembered window may have: more than any monitor, so nothing is lost, since
    /// the window is fitted to its monitor as it opens anyway. A hand-edited size beyond it (the windowing
    /// system cannot even make a window of 32767) is cut to it before the window opens.
    /// </summary>
    public const int MaximumSide = 8192;

    public static readonly WindowSettings Default = new(540, 960, null, null, false);

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The settings file that belongs to a save store: "save.db.window.json" beside "save.db".</summary>
    public static string PathBeside(string storePath) => Path.GetFullPath(storePath) + ".window.json";

    /// <summary>The settings file the stores of a folder shared before each had its own.</summary>
    public static string SharedPathBeside(string storePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath)) ?? ".", SharedFileName);

    /// <summary>
    /// The saved settings, or where there are none yet, those of an older file; the defaults when there
    /// are none or they make no sense (not numbers, no size, not a file at all); a size too large for
    /// any window is cut to <see cref="MaximumSide"/>.
    /// </summary>
    public static WindowSettings Load(string path, string? olderPath = null) =>
        !Path.Exists(path) && olderPath != null ? Load(olderPath) : Load(path);

    private static WindowSettings Load(string path)
    {
        try
        {
            // Only a plain file is read: a pipe in its place would hold the start for ever.
            var settings = File.Exists(path) && FileKind.IsRegularFile(path) ? JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json) : null;
            return settings is { Width: > 0, Height: > 0 }
                ? settings with { Width = Math.Min(settings.Width, MaximumSide), Height = Math.Min(settings.Height, MaximumSide) }
                : Default;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return Default;
        }
    }

    /// <summary>Writes the settings through a temporary file, so a crash never leaves half a file.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        var temporary = path + ".tmp";
        if (new[] { temporary, path }.FirstOrDefault(Directory.Exists) is { } folder)
        {
            throw new IOException($"a folder is in the way at {folder}");
        }

        File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
        File.Move(temporary, path, overwrite: true);
    }
}
