using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Services;

/// <summary>
/// The preferences store on disk: one SQLite row per key, written through at every set. The write-ahead
/// log with normal syncing keeps every committed value when the process dies, at a few microseconds a
/// write. Reads come from a copy in memory loaded at open. A file that is not a readable store is moved
/// aside (never deleted), logged, and replaced by an empty store, so a bad file never stops the game.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private const int IntKind = 0;
    private const int TextKind = 1;

    private readonly Dictionary<string, object> cache = new();
    private readonly ILog log;
    private SqliteConnection connection;
    private SqliteCommand upsert;

    public SqlitePreferences(string path, ILog log)
    {
        this.log = log;
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        try
        {
            (connection, upsert) = Open(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            var aside = MoveAside(path);
            log.Error($"the save store {path} could not be read ({e.Message}); it was moved to {aside} and a new store was started");
            cache.Clear();
            (connection, upsert) = Open(path);
        }
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue) => cache.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, value, IntKind);

    public void SetString(string key, string value) => Write(key, value, TextKind);

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    private void Write(string key, object value, int kind)
    {
        if (cache.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        cache[key] = value;
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = kind;
        upsert.Parameters["$value"].Value = value;
        try
        {
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log.Error($"could not save '{key}' to {Path}: {e.Message}");
        }
    }

    private (SqliteConnection, SqliteCommand) Open(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        var db = new SqliteConnection(builder.ToString());
        try
        {
            db.Open();
            Execute(db, "PRAGMA journal_mode=WAL;");
            Execute(db, "PRAGMA synchronous=NORMAL;");
            using (var check = db.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new InvalidDataException($"integrity check says '{result}'");
                }
            }

            Execute(db, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID;");
            Load(db);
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
            return (db, command);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private void Load(SqliteConnection db)
    {
        using var select = db.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            cache[key] = reader.GetInt32(1) == IntKind ? reader.GetInt32(2) : reader.GetString(2);
        }
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string MoveAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var aside = $"{path}.broken-{DateTime.Now:yyyyMMdd-HHmmss}";
        File.Move(path, aside, overwrite: true);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }
        }

        return aside;
    }
}
