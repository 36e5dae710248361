using System.Globalization;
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

    /// <summary>The mark a store of this game carries in its header ("Sprt"), so that no other program's database passes for one.</summary>
    public const int ApplicationId = 0x53707274;

    public const string ForeignReason = "it is an SQLite database of another program";

    /// <summary>
    /// Whether a database header's application mark can be ours: our own, or none at all, which is what
    /// a new database has and what the stores of earlier versions of the game still have.
    /// </summary>
    public static bool IsOurApplication(int applicationId) => applicationId is 0 or ApplicationId;

    /// <summary>
    /// The database, once it has proved to be a save rather than another program's data, which a store
    /// never writes into, and then passed the integrity check. A save holds nothing but its table (one
    /// row per key); an empty database is a new save.
    /// </summary>
    public static SqliteConnection Checked(SqliteConnection db, string path)
    {
        // Until it has proved to be ours, closing it must not write its log into it either; a damaged
        // store of ours may take its log in as it closes, as it is moved aside whole.
        NoCheckpointOnClose(db, true);
        try
        {
            var others = Scalar(db, "SELECT count(*) FROM sqlite_master WHERE NOT (type = 'table' AND name = 'prefs');") as long?;
            var table = Scalar(db, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs';") as long?;
            var columns = Scalar(db, "SELECT count(*) FROM pragma_table_info('prefs') WHERE (name = 'key' AND pk = 1) OR name IN ('kind', 'value');") as long?;
            if (!IsOurApplication(Convert.ToInt32(Scalar(db, "PRAGMA application_id;"), CultureInfo.InvariantCulture)) || others != 0 || (table == 1 && columns != 3))
            {
                throw new StoreRefusedException(path, ForeignReason);
            }

            NoCheckpointOnClose(db, false);
            var result = Scalar(db, "PRAGMA quick_check;") as string;
            if (result != "ok")
            {
                throw new InvalidDataException($"its integrity check says '{result}'");
            }

            return db;
        }
        catch (Exception e)
        {
            if (e is not StoreRefusedException)
            {
                NoCheckpointOnClose(db, false);
            }

            db.Dispose();
            throw;
        }
    }

    private static void NoCheckpointOnClose(SqliteConnection db, bool on) =>
        raw.sqlite3_db_config(db.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 1 : 0, out _);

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
        Execute(db, $"PRAGMA application_id = {ApplicationId.ToString(CultureInfo.InvariantCulture)};");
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
