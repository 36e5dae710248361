using Microsoft.Data.Sqlite;

namespace Sprout.Tests.Shared;

/// <summary>
/// The store's file read and written as plain SQLite, past the game's store: to put in it what a hand
/// edit or a damaged disk could, and to see exactly what it holds.
/// </summary>
public static class RawStore
{
    public static void Execute(string path, string sql)
    {
        using var db = Open(path);
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first value a query returns, as text.</summary>
    public static string? Scalar(string path, string sql)
    {
        using var db = Open(path);
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Every row, key to the value's text, for comparing two states of a store whole.</summary>
    public static Dictionary<string, string> Rows(string path)
    {
        using var db = Open(path);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, quote(value) FROM prefs;";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>();
        while (reader.Read())
        {
            rows[reader.GetString(0)] = reader.GetString(1);
        }

        return rows;
    }

    private static SqliteConnection Open(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        return db;
    }
}
