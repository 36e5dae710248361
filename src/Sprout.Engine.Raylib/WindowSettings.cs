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

    /// <summary>The settings file that belongs to a save store.</summary>
    public static string PathBeside(string storePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath)) ?? ".", FileName);

    /// <summary>
    /// The saved settings, or the defaults when there are none or they make no sense (not numbers, no
    /// size); a size too large for any window is cut to <see cref="MaximumSide"/>.
    /// </summary>
    public static WindowSettings Load(string path)
    {
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json) : null;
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
        File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
        File.Move(temporary, path, overwrite: true);
    }
}
