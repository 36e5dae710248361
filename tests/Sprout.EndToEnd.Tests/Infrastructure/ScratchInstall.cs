using Sprout.Engine;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>
/// The built game installed in a temporary folder beside a content folder of its own: a copy of the
/// layouts, which a test may change, and the shipped tables, sprites, sounds, fonts and settings. The
/// game finds the content folder beside its program, as it does in the repository. Removed when disposed.
/// </summary>
public sealed class ScratchInstall : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sprout-install-" + Guid.NewGuid().ToString("N"));

    public ScratchInstall()
    {
        var program = Path.GetDirectoryName(GameRun.Executable)!;
        Copy(program, Path.Combine(root, "bin"));
        var shipped = ContentPaths.Locate();
        var content = new ContentPaths(Path.Combine(root, "content"));
        Copy(shipped.Layouts, content.Layouts);
        foreach (var (from, to) in new[] { (shipped.StreamingAssets, content.StreamingAssets), (shipped.Sprites, content.Sprites), (shipped.Audio, content.Audio), (shipped.Fonts, content.Fonts), (shipped.Settings, content.Settings) })
        {
            Directory.CreateSymbolicLink(to, from);
        }

        Executable = Path.Combine(root, "bin", Path.GetFileName(GameRun.Executable));
        Layouts = content.Layouts;
    }

    public string Executable { get; }

    /// <summary>The installed game's own layouts folder.</summary>
    public string Layouts { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless; a failing clean-up must not fail the test.
        }
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
