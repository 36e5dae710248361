using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Sprout.Engine.Services;

/// <summary>A path that is not a save store; nothing at it was touched.</summary>
public sealed class StoreRefusedException : IOException
{
    public StoreRefusedException(string path, string reason)
        : base($"{path} cannot be the save store: {reason}; nothing was changed")
    {
    }
}

/// <summary>A save store that another running game, or another program, holds; nothing was changed.</summary>
public sealed class StoreLockedException : IOException
{
    public StoreLockedException(string message)
        : base(message)
    {
    }
}

/// <summary>
/// The file of a save store before SQLite sees it: what kind of file the path names and the free name a
/// damaged store is moved aside to. The hold that keeps one game per save is <see cref="StoreLock"/>.
/// </summary>
internal static partial class StoreFile
{
    /// <summary>How an SQLite database begins.</summary>
    private static readonly byte[] SqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>The files SQLite keeps beside a database in write-ahead mode.</summary>
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    // statx(2): the current directory as the base of a relative path, the file type as the field asked
    // for, and where the mode sits in its result, whose layout is the same on every architecture.
    private const int CurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>
    /// Refuses what is not a file at all (a folder, a device, a pipe) before anything opens it: opening a
    /// pipe would wait for a writer, and a device is never a save.
    /// </summary>
    public static void RefuseIfNotAFile(string path)
    {
        if (Directory.Exists(path))
        {
            throw new StoreRefusedException(path, "it is a folder");
        }

        if (File.Exists(path) && !IsRegularFile(path))
        {
            throw new StoreRefusedException(path, "it is a device, pipe or socket, not a file");
        }
    }

    /// <summary>Refuses a file that holds something, but not an SQLite database.</summary>
    public static void RefuseIfNotADatabase(FileStream file, string path)
    {
        if (file.Length == 0)
        {
            return;
        }

        var start = new byte[SqliteHeader.Length];
        file.Position = 0;
        file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (!start.AsSpan().SequenceEqual(SqliteHeader))
        {
            throw new StoreRefusedException(path, "it is not an SQLite database");
        }
    }

    /// <summary>
    /// Moves a damaged store and its journal files to the first free name of the form
    /// "save.db.broken-20260314-100000", then "…-2" and so on: an earlier broken file is never overwritten.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stem = $"{path}.broken-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; ; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}";
            if (JournalSuffixes.Prepend("").Any(suffix => Path.Exists(aside + suffix)))
            {
                continue;
            }

            try
            {
                File.Move(path, aside, overwrite: false);
            }
            catch (IOException) when (Path.Exists(aside))
            {
                // Taken between the look and the move: try the next name.
                continue;
            }

            foreach (var suffix in JournalSuffixes.Where(suffix => File.Exists(path + suffix)))
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
            }

            return aside;
        }
    }

    private static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the name alone tells a file from a folder; the store's own open reports the rest.
            return true;
        }

        var status = new byte[StatxSize];
        if (Statx(CurrentDirectory, path, 0, StatxType, status) != 0)
        {
            // Gone or unreadable since the look: the open that follows says which.
            return true;
        }

        return (BitConverter.ToUInt16(status, StatxModeOffset) & FileTypeMask) == RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
