using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sprout.Engine.Services;

/// <summary>
/// The SQLite side of the save store: connections, the checks a database passes as it opens, the one
/// statement that writes a value, and what SQLite's errors mean for a save.
/// </summary>
internal static class StoreDatabase
{
    /// <summary>How long a statement waits for another program's hold on the database before it gives up.</summary>
    private const int BusySeconds = 1;

    /// <summary>The database opened; the caller checks it (<see cref="Checked"/>) before it reads.</summary>
    public static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, DefaultTimeout = BusySeconds };
        var db = new SqliteConnection(builder.ToString());
        try
        {
            db.Open();
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The database, once it has passed the integrity check and proved to be a save rather than another
    /// program's data (tables, but not ours: one row per key), which a store never writes into.
    /// </summary>
    public static SqliteConnection Checked(SqliteConnection db, string path)
    {
        try
        {
            var result = Scalar(db, "PRAGMA quick_check;") as string;
            if (result != "ok")
            {
                throw new InvalidDataException($"its integrity check says '{result}'");
            }

            var tables = Scalar(db, "SELECT count(*) FROM sqlite_master WHERE type = 'table';") as long?;
            var ours = Scalar(db, "SELECT count(*) FROM pragma_table_info('prefs') WHERE (name = 'key' AND pk = 1) OR name IN ('kind', 'value');") as long?;
            if (tables > 0 && ours != 3)
            {
                throw new StoreRefusedException(path, "it is an SQLite database of another program");
            }

            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Readies a checked database for writing: the write-ahead log, normal syncing, the table. It fails
    /// as a write would where the database is read-only or the disk full: rewriting the header's own
    /// number touches the disk, so a full disk shows now, not at the first save.
    /// </summary>
    public static void MakeWritable(SqliteConnection db)
    {
        Execute(db, "PRAGMA journal_mode=WAL;");
        Execute(db, "PRAGMA synchronous=NORMAL;");
        Execute(db, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID;");
        if (raw.sqlite3_db_readonly(db.Handle, "main") == 1)
        {
            throw new SqliteException("the database is read-only", raw.SQLITE_READONLY);
        }

        TouchDisk(db);
    }

    /// <summary>A write that changes nothing: whether the disk takes writes at all.</summary>
    public static void TouchDisk(SqliteConnection db) => Execute(db, $"PRAGMA user_version = {Scalar(db, "PRAGMA user_version;")};");

    public static bool HasTable(SqliteConnection db) => Scalar(db, "SELECT count(*) FROM sqlite_master WHERE name = 'prefs';") is not 0L;

    public static SqliteCommand Upsert(SqliteConnection db)
    {
        var command = db.CreateCommand();
        command.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$kind", SqliteType.Integer);
        // The value's type follows each value bound: integers stay integers, texts stay texts.
        var value = command.CreateParameter();
        value.ParameterName = "$value";
        command.Parameters.Add(value);
        command.Prepare();
        return command;
    }

    public static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    /// <summary>Why an error means the disk will not take writes, or null when it means something else.</summary>
    public static SaveProblem? CannotWrite(SqliteException e) => e.SqliteErrorCode switch
    {
        raw.SQLITE_FULL => SaveProblem.DiskFull,

        // The shared-memory file beside the database could not grow: there is no room for it.
        raw.SQLITE_IOERR when e.SqliteExtendedErrorCode == raw.SQLITE_IOERR_SHMSIZE => SaveProblem.DiskFull,
        raw.SQLITE_IOERR => SaveProblem.WriteFailed,
        raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM => SaveProblem.ReadOnly,
        _ => null,
    };

    public static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
