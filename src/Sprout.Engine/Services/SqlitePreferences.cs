using Microsoft.Data.Sqlite;
using SQLitePCL;
using static Sprout.Engine.Services.StoreDatabase;

namespace Sprout.Engine.Services;

/// <summary>
/// The preferences store on disk: one SQLite row per key, written through at every set, a group of
/// sets in one transaction. The write-ahead log with normal syncing keeps every committed value when
/// the process dies, at a few microseconds a write. Reads come from the copy in memory loaded at open.
/// <para>
/// Only what is an SQLite database is ever opened, and only one game at a time opens it: a folder, a
/// device, a file of something else or a store in use is refused with the reason, and left as it is.
/// A database that fails its integrity check is moved aside to a free name (never deleted) and a new
/// store begins. A store that cannot be written (read-only, a full disk) is no damage: it opens for
/// play from what it holds, says why it cannot save, and saves what is waiting once it can.
/// </para>
/// </summary>
public sealed class SqlitePreferences : BufferedPreferences, IDisposable
{
    private readonly ILog log;
    private readonly IClock clock;
    private readonly HashSet<string> misreadKeys = [];
    private readonly StoreLock oneGame;
    private SqliteConnection connection;

    /// <summary>The prepared write, while the connection can write; null while it reads only.</summary>
    private SqliteCommand? upsert;

    /// <exception cref="StoreRefusedException">the path names no save store</exception>
    /// <exception cref="StoreLockedException">another game or program holds the save</exception>
    /// <exception cref="IOException">the store cannot be opened at all</exception>
    public SqlitePreferences(string path, ILog log, IClock? clock = null)
    {
        this.log = log;
        this.clock = clock ?? new SystemClock();
        Path = path;
        StoreFile.RefuseIfNotAFile(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        oneGame = StoreLock.Take(path);
        try
        {
            using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            {
                StoreFile.RefuseIfNotADatabase(file, path);
                if (StoreJournal.SetAsideForeign(file, path, this.clock.Now.LocalDateTime) is { } aside)
                {
                    log.Error($"the write-ahead log beside the save store {path} does not belong to it; it was moved to {aside} and not replayed");
                }
            }

            connection = Open();
            Load();
        }
        catch (Exception e)
        {
            upsert?.Dispose();
            connection?.Dispose();
            if (e is StoreRefusedException)
            {
                oneGame.Abandon();
            }
            else
            {
                oneGame.Dispose();
            }

            if (e is SqliteException)
            {
                throw new IOException($"the save store {path} could not be opened: {e.Message}", e);
            }

            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Refuses a path that cannot be a save store (a folder, a device, a file of something else) by a
    /// look alone, which creates and changes nothing; whether a store there opens is known only by opening it.
    /// </summary>
    /// <exception cref="StoreRefusedException">the path names no save store</exception>
    public static void RefuseIfNoStore(string path)
    {
        StoreFile.RefuseIfNotAFile(path);
        if (File.Exists(path))
        {
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                StoreFile.RefuseIfNotADatabase(file, path);
            }
            catch (Exception e) when (e is IOException and not StoreRefusedException or UnauthorizedAccessException)
            {
                // Unreadable, or held by a game running on it: opening it says which.
            }
        }
    }

    /// <summary>
    /// What SQLite's full integrity check says of a closed store ("ok" when every page, index and row
    /// is whole), read without changing it; for checks after a long run, such as the soak.
    /// </summary>
    public static string CheckIntegrity(string path)
    {
        using var db = Connect(path, SqliteOpenMode.ReadOnly);
        return Scalar(db, "PRAGMA integrity_check;") as string ?? "no answer";
    }

    /// <summary>Writes what is still waiting, then lets go of the file.</summary>
    public void Dispose()
    {
        Retry();
        upsert?.Dispose();
        connection?.Dispose();
        oneGame.Dispose();
    }

    /// <summary>Logged once a key, as a key is read again and again.</summary>
    protected override void ReadAsOtherKind(string key, object value, object defaultValue)
    {
        if (misreadKeys.Add(key))
        {
            var holds = value is string text ? $"the text '{text}'" : $"the number {value}";
            log.Error($"the save store's '{key}' holds {holds}, not the {(defaultValue is string ? "text" : "number")} it is read as; it reads as '{defaultValue}'");
        }
    }

    protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
    {
        var problem = upsert == null ? Reopen() : SaveProblem.None;
        if (problem == SaveProblem.None)
        {
            problem = Transaction(changes);
        }

        if (problem == SaveProblem.None && Problem != SaveProblem.None)
        {
            log.Info($"the save store {Path} takes writes again; everything waiting is saved");
        }

        return problem;
    }

    /// <summary>The database as it opens; a damaged one is moved aside, and a new one begins at its name.</summary>
    private SqliteConnection Open()
    {
        try
        {
            return OpenForPlay();
        }
        catch (Exception e) when (IsDamage(e))
        {
            // The save's hold stays on: the new store at its name is still this game's alone.
            var aside = StoreFile.MoveAside(Path, clock.Now.LocalDateTime);
            log.Error($"the save store {Path} is damaged ({e.Message}); it was moved to {aside} and a new store was started");
            return OpenForPlay();
        }
    }

    /// <summary>
    /// The database for reading and writing, or when the disk will not take writes, for reading only
    /// with the reason kept for the player. Another program's hold on it is refused.
    /// </summary>
    private SqliteConnection OpenForPlay()
    {
        try
        {
            return OpenForWriting();
        }
        catch (SqliteException e) when (IsBusy(e))
        {
            throw new StoreLockedException($"the save {Path} is held by another program ({e.Message}); close it and start again");
        }
        catch (SqliteException e) when (CannotWrite(e) is { } problem)
        {
            log.Error($"the save store {Path} cannot be written ({e.Message}); the game is played from what it holds and saves nothing until it can");
            OpenedWith(problem);
            return OpenForReading();
        }
    }

    private SqliteConnection OpenForWriting()
    {
        var db = Checked(Connect(Path, SqliteOpenMode.ReadWriteCreate), Path);
        try
        {
            MakeWritable(db);
            upsert = Upsert(db);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The database for reading alone. Where SQLite cannot even keep its shared-memory file beside it
    /// (a read-only folder, a full disk), it is read as a file that nothing changes.
    /// </summary>
    private SqliteConnection OpenForReading()
    {
        try
        {
            return Checked(Connect(Path, SqliteOpenMode.ReadOnly), Path);
        }
        catch (SqliteException e) when (CannotWrite(e) != null)
        {
            var unchanging = new Uri(System.IO.Path.GetFullPath(Path)).AbsoluteUri + "?immutable=1";
            return Checked(Connect(unchanging, SqliteOpenMode.ReadOnly), Path);
        }
    }

    /// <summary>Back to writing after a read-only start, once the disk allows it.</summary>
    private SaveProblem Reopen()
    {
        try
        {
            var writable = OpenForWriting();
            connection.Dispose();
            connection = writable;
            return SaveProblem.None;
        }
        catch (SqliteException e)
        {
            return CannotWrite(e) ?? SaveProblem.WriteFailed;
        }
        catch (Exception e) when (e is InvalidDataException or StoreRefusedException)
        {
            // Changed under the game into something it must not write to: what is unsaved keeps waiting.
            return SaveProblem.WriteFailed;
        }
    }

    private SaveProblem Transaction(IReadOnlyCollection<KeyValuePair<string, object>> changes)
    {
        try
        {
            Execute(connection, "BEGIN IMMEDIATE;");
            if (changes.Count == 0)
            {
                TouchDisk(connection);
            }

            foreach (var (key, value) in changes)
            {
                upsert!.Parameters["$key"].Value = key;
                upsert.Parameters["$kind"].Value = value is int ? StoredValue.IntKind : StoredValue.TextKind;
                upsert.Parameters["$value"].Value = value;
                upsert.ExecuteNonQuery();
            }

            Execute(connection, "COMMIT;");
            return SaveProblem.None;
        }
        catch (SqliteException e)
        {
            UndoTransaction();
            if (Problem == SaveProblem.None)
            {
                log.Error($"could not save to {Path} ({e.Message}); what is unsaved is kept and written at the next chance");
            }

            return CannotWrite(e) ?? SaveProblem.WriteFailed;
        }
    }

    /// <summary>
    /// SQLite has already undone the transaction after some errors; after the others it is undone here.
    /// Where even that fails, the connection is dropped and the next write opens a new one.
    /// </summary>
    private void UndoTransaction()
    {
        try
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                Execute(connection, "ROLLBACK;");
            }
        }
        catch (SqliteException)
        {
            upsert!.Dispose();
            upsert = null;
        }
    }

    private void Load()
    {
        if (!HasTable(connection))
        {
            return;
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (!reader.IsDBNull(0) && StoredValue.Read(reader.GetString(0), reader.GetValue(1), reader.GetValue(2), log) is { } value)
            {
                Loaded(reader.GetString(0), value);
            }
        }
    }
}
