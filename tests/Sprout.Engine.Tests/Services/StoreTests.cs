/*
 * Checks that the SQLite save store keeps its values, and what it does with files it cannot use.
 * Each test works on save.db in a folder of its own, prepares it through the store, through raw
 * SQL or by overwriting bytes, then opens a SqlitePreferences on it. The outcomes fall into three
 * groups: the store opens, it moves a damaged file or foreign log aside and goes on, or it throws
 * and leaves the file in place. Many tests close the store before reading the disk, so that they
 * see the file and not memory.
 */
using System.Diagnostics;
using Sprout.Engine.Services;
using Sprout.Tests.Shared;

namespace Sprout.Engine.Tests.Services;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps test cases apart, as xUnit makes a new instance, and so a new folder,
    /// for each.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-store-" + Guid.NewGuid().ToString("N"));

    public StoreTests()
    {
        Directory.CreateDirectory(folder);
    }

    // The store opens its file without a connection pool, so a closed store leaves nothing open.
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives only the path; the file does not exist until a test or the store makes it. The store's
    /// side files share this name as a prefix, which the searches below rely on.
    /// </summary>
    private string TempStore() => Path.Combine(folder, "save.db");

    [Fact]
    public void Values_survive_a_reopen_with_their_types_and_defaults_for_the_rest()
    {
        var path = TempStore();
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_gold", 120);
            store.SetString("total_name", "王小明");
            // A second write to a key replaces the first, so 130 and not 120 must come back.
            store.SetInt("total_gold", 130);
            store.SetInt("big", int.MinValue);
        }

        using var reopened = new SqlitePreferences(path, new MemoryLog());
        Assert.Equal(130, reopened.GetInt("total_gold", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("big", 0));
        Assert.Equal("王小明", reopened.GetString("total_name", ""));
        // The key exists but holds a text, so reading it as a number gives the caller's default.
        Assert.Equal(5, reopened.GetInt("total_name", 5));
        Assert.Equal("x", reopened.GetString("missing", "x"));
    }

    [Fact]
    public void A_process_killed_right_after_its_writes_loses_none_of_them()
    {
        var path = TempStore();
        // The helper is found by swapping the project name in this test's own output path, so both
        // projects must build to matching folders.
        var writer = Path.Combine(AppContext.BaseDirectory.Replace("Sprout.Engine.Tests", "Sprout.StoreWriter"), "Sprout.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"the writer helper is built at {writer}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { writer, "keys", path, "300" })
        {
            start.ArgumentList.Add(arg);
        }

        using (var process = Process.Start(start)!)
        {
            // The helper's line is awaited before the kill, so the writes are done by then, while
            // the process gets no chance to close its store.
            Assert.Equal("written", process.StandardOutput.ReadLine());
            process.Kill();
            process.WaitForExit();
        }

        using var store = new SqlitePreferences(path, new MemoryLog());
        // The last of the 300 numbered keys must hold 299 * 7 = 2093; the default of -1 would show
        // that it was lost.
        Assert.Equal(299 * 7, store.GetInt("key299", -1));
        Assert.Equal("写完了", store.GetString("last", ""));
    }

    [Fact]
    public void A_new_store_carries_the_game_s_mark_and_an_older_unmarked_one_is_still_a_store()
    {
        var path = TempStore();
        // Makes the table by raw SQL and sets no application_id, which SQLite then leaves at 0.
        RawStore.Execute(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; INSERT INTO prefs VALUES ('total_round', 0, 12);");

        using (var older = new SqlitePreferences(path, new MemoryLog()))
        {
            Assert.Equal(12, older.GetInt("total_round", 0));
        }

        // Opening the unmarked file was enough to mark it: the test itself wrote nothing through
        // the store.
        Assert.Equal("1399878260", RawStore.Scalar(path, "PRAGMA application_id;"));
    }

    /// <summary>Logs a store may find beside it: another database's, and one of another save of ours that breaks this one.</summary>
    public static TheoryData<string> ForeignJournals => new() { "another database's", "a save's whose pages do not fit" };

    [Theory]
    [MemberData(nameof(ForeignJournals))]
    public void A_write_ahead_log_that_is_not_the_store_s_is_moved_aside_and_never_replayed(string whose)
    {
        var path = TempStore();
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_round", 12);
        }

        var before = File.ReadAllBytes(path);
        // The first log comes from a database with no prefs table. The second has the store's own
        // table plus another with a 20000-byte blob, so the table's name alone cannot show that
        // the log is foreign.
        var journal = LiveJournal(Path.Combine(folder, "other"), whose == "another database's"
            ? "CREATE TABLE bookmarks (url TEXT); INSERT INTO bookmarks VALUES ('https://example.org');"
            : "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; CREATE TABLE more (x); INSERT INTO more VALUES (randomblob(20000));");
        // SQLite looks for a database's write-ahead log under this name, so the next open finds
        // the foreign one.
        File.WriteAllBytes(path + "-wal", journal);
        var log = new MemoryLog();

        using (var store = new SqlitePreferences(path, log))
        {
            Assert.Equal(12, store.GetInt("total_round", 0));
        }

        var moved = Directory.GetFiles(folder, "save.db.foreign-*-wal").Single();
        Assert.Equal(journal, File.ReadAllBytes(moved));
        Assert.Single(log.Lines, line => line.Contains($"does not belong to it; it was moved to {moved} and not replayed", StringComparison.Ordinal));
        // Had the log been replayed, the blob's pages would have made the file longer, or the
        // prefs table read on the next line would be gone.
        Assert.Equal(before.Length, File.ReadAllBytes(path).Length);
        Assert.Equal("12", RawStore.Rows(path)["total_round"]);
    }

    [Fact]
    public void A_corrupt_store_is_moved_aside_logged_and_replaced()
    {
        var path = TempStore();
        var damaged = Damage(path);
        var log = new MemoryLog();

        // The damage does not make the constructor throw: the store starts empty, so the default
        // of 7 is read, and it takes new writes.
        using var store = new SqlitePreferences(path, log);
        Assert.Equal(7, store.GetInt("total_gold", 7));
        store.SetInt("total_gold", 1);
        Assert.Single(log.Lines, l => l.Contains("moved to"));
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, "save.db.broken-*").Single();
        // The file set aside must hold the damaged bytes unchanged, so that whatever is left in it
        // can still be examined.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Stores_damaged_in_the_same_second_are_moved_aside_to_names_of_their_own()
    {
        var path = TempStore();
        // The clock stands still, so both files get the stamp 20260314-100000 and the second needs
        // the suffix -2 to keep from replacing the first.
        var clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0));
        var first = Damage(path);
        new SqlitePreferences(path, new MemoryLog(), clock).Dispose();
        // Another seed gives other bytes, so the two files set aside can be told apart.
        var second = Damage(path, seed: 2);
        new SqlitePreferences(path, new MemoryLog(), clock).Dispose();

        var asides = Directory.GetFiles(folder, "save.db.broken-*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["save.db.broken-20260314-100000", "save.db.broken-20260314-100000-2"], asides.Select(Path.GetFileName));
        Assert.Equal(first, File.ReadAllBytes(asides[0]));
        Assert.Equal(second, File.ReadAllBytes(asides[1]));
    }

    public static TheoryData<string, string> NotStores => new()
    {
        { NotAStore.TextFile, "it is not an SQLite database" },
        { NotAStore.ShortFile, "it is not an SQLite database" },
        { NotAStore.Folder, "it is a folder" },
        { NotAStore.Device, "it is a device, pipe or socket, not a file" },
        { NotAStore.OtherDatabase, "it is an SQLite database of another program" },
        { NotAStore.ViewsOnly, "it is an SQLite database of another program" },
        { NotAStore.ViewNamedLikeOurs, "it is an SQLite database of another program" },
        { NotAStore.MarkedByAnother, "it is an SQLite database of another program" },
        { NotAStore.HeaderAlone, "it is not an SQLite database" },
    };

    [Theory]
    [MemberData(nameof(NotStores))]
    public void A_path_that_is_no_store_is_refused_with_the_reason_and_left_as_it_was(string what, string reason)
    {
        var path = TempStore();
        NotAStore.Make(what, path);
        // Taken after the path is made and before the store is tried, so that anything the refused
        // attempt changes or leaves in the folder shows up in the second listing.
        var before = NotAStore.Listing(folder);

        var refusal = Assert.Throws<StoreRefusedException>(() => new SqlitePreferences(path, new MemoryLog()));

        Assert.Equal($"{path} cannot be the save store: {reason}; nothing was changed", refusal.Message);
        Assert.Equal(before, NotAStore.Listing(folder));
    }

    [Fact]
    public void A_save_open_in_one_game_is_refused_to_a_second_and_left_to_the_first()
    {
        var path = TempStore();
        using var first = new SqlitePreferences(path, new MemoryLog());
        first.SetInt("total_round", 12);

        var refusal = Assert.Throws<StoreLockedException>(() => new SqlitePreferences(path, new MemoryLog()));

        Assert.Equal($"the game is already running with the save {path}; only one game at a time can use a save", refusal.Message);
        first.SetInt("total_round", 13);
        Assert.Equal(SaveProblem.None, first.Problem);
        // A save in use must not be taken for a damaged one, or the second game would move the
        // file away from under the first.
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
        // Closing the first store frees the save for the next one. The using statement disposes it
        // again at the end of the test, so a second Dispose must do no harm.
        first.Dispose();
        using var next = new SqlitePreferences(path, new MemoryLog());
        Assert.Equal(13, next.GetInt("total_round", 0));
    }

    [Fact]
    public void A_save_another_program_holds_is_refused_not_moved_aside()
    {
        var path = TempStore();
        // Opened and closed once so that the prefs table exists for the other program to write to.
        new SqlitePreferences(path, new MemoryLog()).Dispose();
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // The transaction is never committed, so its lock lasts until the connection closes,
            // and the store has to open against it.
            hold.CommandText = "BEGIN EXCLUSIVE; INSERT INTO prefs VALUES('total_round', 0, 5);";
            hold.ExecuteNonQuery();
        }

        var refusal = Assert.Throws<StoreLockedException>(() => new SqlitePreferences(path, new MemoryLog()));

        Assert.StartsWith($"the save {path} is held by another program", refusal.Message, StringComparison.Ordinal);
        // No broken file is among them. The shm and wal files belong to SQLite's write-ahead
        // logging, and the lock file stays behind after the refusal.
        Assert.Equal(["save.db", "save.db-shm", "save.db-wal", "save.db.lock"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>Rows as a hand edit or a damaged disk may leave them: the kind and the value as SQL, and what the key then reads as.</summary>
    public static TheoryData<string, string, object?, bool> OddRows => new()
    {
        { "0", "1099511627776", int.MaxValue, true },
        { "0", "-1099511627776", int.MinValue, true },
        { "0", "NULL", null, true },
        { "NULL", "7", 7, false },
        { "NULL", "NULL", null, true },
        { "0", "'12'", 12, false },
        { "0", "'twelve'", null, true },
        { "1", "5", "5", false },
        { "0", "2.5", 2, true },
        { "0", "x'00ff'", null, true },
    };

    /// <summary>
    /// Kind and value go into the SQL as they are written, so '12' in quotes is a text and 12 a
    /// number. A whole number beyond the int range reads as the nearest limit and is logged, the
    /// text '12' reads as 12 without a word, and 2.5 reads as 2 with a log line. With nothing
    /// usable the key counts as absent.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddRows))]
    public void A_row_of_any_shape_opens_and_reads_as_the_nearest_usable_value(string kind, string value, object? reads, bool logged)
    {
        var path = TempStore();
        // The store's own table, without the constraints that keep its own writes well formed.
        RawStore.Execute(path, $"CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind, value) WITHOUT ROWID; INSERT INTO prefs VALUES ('total_round', {kind}, {value}), ('total_gold', 0, 120);");
        var log = new MemoryLog();

        using var store = new SqlitePreferences(path, log);

        // The type of the expected value picks the method to read with. An expected null is met
        // only if HasKey denies the key; if it does not, the number read instead makes the
        // comparison fail.
        object? read = reads switch
        {
            string => store.GetString("total_round", "(absent)"),
            _ when !store.HasKey("total_round") => null,
            _ => store.GetInt("total_round", -1),
        };
        Assert.Equal(reads, read);
        // The sound row beside the odd one must still be read.
        Assert.Equal(120, store.GetInt("total_gold", 0));
        Assert.Equal(logged, log.Lines.Any(line => line.Contains("'total_round'", StringComparison.Ordinal)));
    }

    /// <summary>A row, whether it is read as a text, and what the log says of it.</summary>
    public static TheoryData<string, bool, string> OtherKinds => new()
    {
        { "1, '12'", false, "error: the save store's 'total_round' holds the text '12', not the number it is read as; it reads as '-1'" },
        { "0, 12", true, "error: the save store's 'total_round' holds the number 12, not the text it is read as; it reads as '(absent)'" },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void A_key_read_as_the_other_kind_reads_as_its_default_and_the_log_says_so_once(string row, bool asText, string logged)
    {
        var path = TempStore();
        RawStore.Execute(path, $"CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; INSERT INTO prefs VALUES ('total_round', {row});");
        var log = new MemoryLog();
        using var store = new SqlitePreferences(path, log);

        for (int i = 0; i < 3; i++)
        {
            // The number is turned into text so that both kinds share one comparison. The default
            // comes back on each of the three reads.
            Assert.Equal(asText ? "(absent)" : "-1", asText ? store.GetString("total_round", "(absent)") : store.GetInt("total_round", -1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // The whole log must be this one line, so the second and third reads add nothing.
        Assert.Equal(logged, Assert.Single(log.Lines));
    }

    public static TheoryData<string> Endings => new() { "committed", "left uncommitted", "joined by one left uncommitted" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_batch_reaches_the_disk_whole_or_is_undone_whole(string ending)
    {
        var path = TempStore();
        // Of the three endings only this one keeps the writes; an outer Commit does not help once
        // a joined batch was left uncommitted.
        bool kept = ending == "committed";
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_round", 11);
            using (var batch = store.Batch())
            {
                store.SetInt("total_round", 12);
                store.SetInt("total_gold", 300);
                if (ending == "joined by one left uncommitted")
                {
                    // The inner batch is disposed at the end of this block without a Commit,
                    // before the outer one commits, and that dooms the outer batch as well.
                    using var inner = store.Batch();
                    store.SetInt("total_diamond", 4);
                }

                // Inside the batch its writes are read at once.
                Assert.Equal(12, store.GetInt("total_round", 0));
                if (ending != "left uncommitted")
                {
                    batch.Commit();
                }
            }

            // An undone batch also takes its values back in the open store: the round returns to
            // the 11 written before the batch, and the gold, never written outside it, reads as
            // its default of 0.
            Assert.Equal((kept ? 12 : 11, kept ? 300 : 0), (store.GetInt("total_round", 0), store.GetInt("total_gold", 0)));
        }

        // Read from the file after the store is closed, which shows that disk and memory agree.
        var rows = RawStore.Rows(path);
        Assert.Equal(kept ? "12" : "11", rows["total_round"]);
        Assert.Equal(kept, rows.ContainsKey("total_gold"));
        Assert.False(rows.ContainsKey("total_diamond"));
    }

    /// <summary>The write-ahead log of a database made by the SQL, taken while the database is still open.</summary>
    private static byte[] LiveJournal(string path, string sql)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        // The mode is switched before the other statements, so that their changes go to the log.
        command.CommandText = "PRAGMA journal_mode=WAL; " + sql;
        command.ExecuteNonQuery();
        // SQLite normally removes the log when the last connection closes, so it is read while
        // this one is open. The connection still holds the file for writing, hence the ReadWrite
        // sharing.
        using var copy = new FileStream(path + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[copy.Length];
        copy.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A store with a few values whose pages past the header are then overwritten: the bytes it holds now.</summary>
    private static byte[] Damage(string path, int seed = 1)
    {
        // The store is closed before its file is read, so that the values are in the main file.
        // Fifty texts of 200 characters make at least 10000 bytes, which is more than one page to
        // damage.
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetString("key" + i, new string('x', 200));
            }
        }

        var bytes = File.ReadAllBytes(path);
        // An SQLite file begins with a 100-byte header. Leaving it whole keeps the file
        // recognisable as a database, so it is treated as corrupt and moved aside; without it the
        // store would refuse the path. The seed makes the damage the same on every run.
        new Random(seed).NextBytes(bytes.AsSpan(100));
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
