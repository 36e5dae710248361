using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Services;

/// <summary>
/// The write-ahead log beside a store, judged before SQLite replays it. A game killed in play leaves its
/// last saves there, and they must be kept; a log that is not the store's (another database's, or one
/// left behind by another state of the store whose pages do not fit it) would be written over the save
/// by the replay. So the replay is tried first on a copy of the two: a log whose replay leaves a whole
/// store of ours is taken for the store's own; one that does not, beside a store that is whole without
/// it, is moved aside with its shared-memory file and never replayed. Where the store is no good
/// without it either, both stay as they are for the store's own checks to judge. SQLite keeps nothing
/// that ties a log to its database, so a log of this very store's past that still fits it whole cannot
/// be told from its own.
/// </summary>
internal static class StoreJournal
{
    /// <summary>Moves aside a log that does not belong to the store; returns where it went, or null when it stays.</summary>
    /// <param name="store">the store's file, open and held, which is what the copies are made from</param>
    public static string? SetAsideForeign(FileStream store, string path, DateTime now)
    {
        var journal = StoreFile.JournalOf(path);
        if (!File.Exists(journal) || new FileInfo(journal).Length == 0)
        {
            return null;
        }

        var scratch = Directory.CreateTempSubdirectory("sprout-journal-");
        try
        {
            var copy = Path.Combine(scratch.FullName, "save.db");
            CopyStore(store, copy);
            File.Copy(journal, StoreFile.JournalOf(copy));
            if (IsWholeStore(copy))
            {
                return null;
            }

            // The replay on the copy may have reached the copy's store: judge the store alone afresh.
            foreach (var file in scratch.EnumerateFiles())
            {
                file.Delete();
            }

            CopyStore(store, copy);
            return IsWholeStore(copy) ? StoreFile.MoveJournalAside(path, now) : null;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void CopyStore(FileStream store, string copy)
    {
        store.Position = 0;
        using var target = File.Create(copy);
        store.CopyTo(target);
    }

    private static bool IsWholeStore(string path)
    {
        try
        {
            using var db = StoreDatabase.Checked(StoreDatabase.Connect(path, SqliteOpenMode.ReadWrite), path);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or StoreRefusedException)
        {
            return false;
        }
    }
}
