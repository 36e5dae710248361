using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sprout.Engine.Raylib;

/// <summary>
/// The window as the player left it: its size and place when it was last a window, and whether it was
/// full screen. Kept in a small file beside the save store.
/// </summary>
public sealed record WindowSettings(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string FileName = "window.json";

    public static readonly WindowSettings Default = new(540, 960, null, null, false);

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The settings file that belongs to a save store.</summary>
    public static string PathBeside(string storePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath)) ?? ".", FileName);

    /// <summary>The saved settings, or the defaults when there are none or they are unreadable.</summary>
    public static WindowSettings Load(string path)
    {
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json) : null;
            return settings is { Width: > 0, Height: > 0 } ? settings : Default;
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
        File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
        File.Move(temporary, path, overwrite: true);
    }
}
