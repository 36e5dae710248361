using System.Buffers.Binary;
using System.Globalization;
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
internal static class StoreFile
{
    /// <summary>How an SQLite database begins.</summary>
    private static readonly byte[] SqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>The database header every SQLite file begins with, and where it names the program the file belongs to.</summary>
    private const int HeaderSize = 100;
    private const int ApplicationIdOffset = 68;

    /// <summary>The files SQLite keeps beside a database in write-ahead mode.</summary>
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Refuses what is not a file at all (a folder, a device, a pipe) before anything opens it: opening a
    /// pipe would wait for a writer, and a device is never a save.
    /// </summary>
    public static void RefuseIfNotAFile(string path)
    {
        if (FileAmongFolders(Path.GetFullPath(path)) is { } file)
        {
            throw new StoreRefusedException(path, $"{file} is a file, not a folder");
        }

        if (Directory.Exists(path))
        {
            throw new StoreRefusedException(path, "it is a folder");
        }

        if (File.Exists(path) && !FileKind.IsRegularFile(path))
        {
            throw new StoreRefusedException(path, "it is a device, pipe or socket, not a file");
        }
    }

    /// <summary>The nearest folder of the path that exists, when it is a file instead: no store can be made below it.</summary>
    private static string? FileAmongFolders(string path)
    {
        for (var folder = Path.GetDirectoryName(path); folder != null; folder = Path.GetDirectoryName(folder))
        {
            if (Path.Exists(folder))
            {
                return File.Exists(folder) ? folder : null;
            }
        }

        return null;
    }

    /// <summary>
    /// Refuses a file that holds something, but not an SQLite database (a whole database header at the
    /// least), and a database that another program has marked as its own.
    /// </summary>
    public static void RefuseIfNotADatabase(FileStream file, string path)
    {
        if (file.Length == 0)
        {
            return;
        }

        var header = new byte[HeaderSize];
        file.Position = 0;
        int read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < HeaderSize || !header.AsSpan(0, SqliteHeader.Length).SequenceEqual(SqliteHeader))
        {
            throw new StoreRefusedException(path, "it is not an SQLite database");
        }

        if (!StoreDatabase.IsOurApplication(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(ApplicationIdOffset))))
        {
            throw new StoreRefusedException(path, StoreDatabase.ForeignReason);
        }
    }

    /// <summary>
    /// Moves a damaged store and its journal files to the first free name of the form
    /// "save.db.broken-20260314-100000", then "…-2" and so on: an earlier broken file is never overwritten.
    /// </summary>
    public static string MoveAside(string path, DateTime now) => MoveAside(path, "broken", ["", .. JournalSuffixes], now);

    /// <summary>
    /// Moves a write-ahead log that does not belong to the store beside it, with its shared-memory file,
    /// to the first free name of the form "save.db.foreign-20260314-100000-wal"; the store stays.
    /// </summary>
    public static string MoveJournalAside(string path, DateTime now) => MoveAside(path, "foreign", JournalSuffixes, now) + JournalSuffixes[0];

    /// <summary>The write-ahead log SQLite would replay over the store as it opens.</summary>
    public static string JournalOf(string path) => path + JournalSuffixes[0];

    private static string MoveAside(string path, string why, string[] suffixes, DateTime now)
    {
        var stem = $"{path}.{why}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; ; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}";
            if (suffixes.Any(suffix => Path.Exists(aside + suffix)))
            {
                continue;
            }

            var present = suffixes.Where(suffix => File.Exists(path + suffix)).ToList();
            try
            {
                File.Move(path + present[0], aside + present[0], overwrite: false);
            }
            catch (IOException) when (Path.Exists(aside + present[0]))
            {
                // Taken between the look and the move: try the next name.
                continue;
            }

            foreach (var suffix in present.Skip(1))
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
            }

            return aside;
        }
    }
}
