using System.Diagnostics;

namespace Sprout.Tests.Shared;

/// <summary>
/// What a store's path may name that is no save store, made for a test, and a listing of its folder
/// that shows whether anything in it was touched.
/// </summary>
public static class NotAStore
{
    public const string TextFile = "a text file";
    public const string ShortFile = "a short file";
    public const string Folder = "a folder";
    public const string Device = "a device";
    public const string OtherDatabase = "another program's database";
    public const string ViewsOnly = "a database of views alone";
    public const string ViewNamedLikeOurs = "a database whose view has the store's table name";
    public const string MarkedByAnother = "an empty database marked by another program";
    public const string HeaderAlone = "a text of the database header's words";

    public static void Make(string what, string path)
    {
        switch (what)
        {
            case TextFile:
                File.WriteAllText(path, "total_round = 12\n");
                break;
            case ShortFile:
                File.WriteAllText(path, "SQL");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "notes.txt"), "keep me");
                break;
            case Device:
                // A character device like /dev/null where the system lets us make one, else a pipe.
                if (!Environment.IsPrivilegedProcess || Run("mknod", path, "c", "1", "3") == null)
                {
                    Run("mkfifo", path);
                }

                break;
            case OtherDatabase:
                RawStore.Execute(path, "CREATE TABLE bookmarks (url TEXT); INSERT INTO bookmarks VALUES ('https://example.org');");
                break;
            case ViewsOnly:
                RawStore.Execute(path, "CREATE VIEW recent AS SELECT 1 AS url;");
                break;
            case ViewNamedLikeOurs:
                RawStore.Execute(path, "CREATE VIEW prefs AS SELECT 'total_round' AS key, 0 AS kind, 5 AS value;");
                break;
            case MarkedByAnother:
                RawStore.Execute(path, "PRAGMA application_id = 1234;");
                break;
            case HeaderAlone:
                File.WriteAllText(path, "SQLite format 3");
                break;
            default:
                throw new ArgumentException(what, nameof(what));
        }
    }

    /// <summary>Every entry below a folder with its kind and contents; a pipe or device is never read, which could wait for ever.</summary>
    public static string[] Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => Directory.Exists(entry) ? entry + "/"
                : Run("stat", "-c", "%F", entry) is not ("regular file" or "regular empty file") ? entry + " (special)"
                : entry + " " + Convert.ToHexString(File.ReadAllBytes(entry)))
            .ToArray();

    /// <summary>Runs a program and returns what it printed, or null when it failed.</summary>
    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : null;
    }
}
