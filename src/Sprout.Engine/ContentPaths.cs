namespace Sprout.Engine;

/// <summary>Where the shipped content lies: tables, sprites, layouts, sounds and fonts.</summary>
public sealed record ContentPaths(string Root)
{
    /// <summary>The folder every search for the content looks for, beside or above where it starts.</summary>
    private const string FolderName = "content";

    /// <summary>The application's data folder; its StreamingAssets folder holds the tables.</summary>
    public string DataPath => Root;

    public string StreamingAssets => Path.Combine(Root, "StreamingAssets");

    public string Sprites => Path.Combine(Root, "sprites");

    public string Layouts => Path.Combine(Root, "layouts");

    public string Audio => Path.Combine(Root, "audio");

    public string Fonts => Path.Combine(Root, "fonts");

    /// <summary>Small files of settings that differ between builds of the game (the addresses it links to).</summary>
    public string Settings => Path.Combine(Root, "settings");

    /// <summary>
    /// The content folder beside the program, or in the nearest folder above it that has one (or whose
    /// Resources folder has one, as a macOS bundle keeps it beside its MacOS folder); the executable,
    /// the tests and the tools all find it this way.
    /// </summary>
    public static ContentPaths Locate(string? start = null)
    {
        start ??= AppContext.BaseDirectory;
        return TryLocate(start) ?? throw new DirectoryNotFoundException($"no content folder beside or above {start}");
    }

    /// <summary>The content folder beside or above a folder, or null when there is none.</summary>
    public static ContentPaths? TryLocate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(dir.FullName, FolderName), Path.Combine(dir.FullName, "Resources", FolderName) })
            {
                if (Directory.Exists(Path.Combine(candidate, "layouts")))
                {
                    return new ContentPaths(candidate);
                }
            }
        }

        return null;
    }

    /// <summary>Where a data table lies: a path under StreamingAssets ("find/find_data3.csv").</summary>
    public string TablePath(string file) => Path.Combine(StreamingAssets, file);

    /// <summary>
    /// A data table's text, read at once, or null when the file is missing: for checks that run without
    /// a game, such as the content lint. The running game requests its tables through
    /// <see cref="Services.FileRequests"/> instead.
    /// </summary>
    public string? ReadTable(string file)
    {
        var path = TablePath(file);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A settings file's text ("links.json"), read at once, or null when it is missing or cannot be read.</summary>
    public string? ReadSettings(string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(Settings, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
