using Sprout.Engine;

namespace Sprout.Game.Tests;

/// <summary>
/// Content in a temporary folder, deleted when disposed: the shipped layouts and tables (or nothing),
/// with some table files written over or left out (a null text removes the file).
/// </summary>
public sealed class ScratchContent : IDisposable
{
    public ScratchContent(bool copyShipped, params (string File, string? Text)[] tables)
    {
        Root = Path.Combine(Path.GetTempPath(), "sprout-content-" + Guid.NewGuid().ToString("N"));
        var streaming = Path.Combine(Root, "StreamingAssets");
        Directory.CreateDirectory(streaming);
        Directory.CreateDirectory(Path.Combine(Root, "layouts"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites"));
        Directory.CreateDirectory(Path.Combine(Root, "audio"));
        if (copyShipped)
        {
            Copy(GameHarness.Content.Layouts, Path.Combine(Root, "layouts"), "*.json");
            Copy(Path.Combine(GameHarness.Content.DataPath, "StreamingAssets"), streaming, "*.csv");
        }

        foreach (var (file, text) in tables)
        {
            var path = Path.Combine(streaming, file);
            if (text == null)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllText(path, text);
            }
        }

        Paths = new ContentPaths(Root);
    }

    public string Root { get; }

    public ContentPaths Paths { get; }

    /// <summary>Writes a file of the content folder, at a path under it ("StreamingAssets/age_data.csv").</summary>
    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Writes a settings file ("links.json") over the shipped one, if any.</summary>
    public ScratchContent WithSettings(string file, string text)
    {
        Directory.CreateDirectory(Paths.Settings);
        File.WriteAllText(Path.Combine(Paths.Settings, file), text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void Copy(string from, string to, string pattern)
    {
        foreach (var file in Directory.EnumerateFiles(from, pattern, SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
