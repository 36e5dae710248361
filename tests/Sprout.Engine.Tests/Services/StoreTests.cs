using System.Diagnostics;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Services;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-store-" + Guid.NewGuid().ToString("N"));

    // The store opens its file without a connection pool, so a closed store leaves nothing open.
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string TempStore() => Path.Combine(folder, "save.db");

    [Fact]
    public void Values_survive_a_reopen_with_their_types_and_defaults_for_the_rest()
    {
        var path = TempStore();
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_gold", 120);
            store.SetString("total_name", "王小明");
            store.SetInt("total_gold", 130);
            store.SetInt("big", int.MinValue);
        }

        using var reopened = new SqlitePreferences(path, new MemoryLog());
        Assert.Equal(130, reopened.GetInt("total_gold", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("big", 0));
        Assert.Equal("王小明", reopened.GetString("total_name", ""));
        Assert.Equal(5, reopened.GetInt("total_name", 5));
        Assert.Equal("x", reopened.GetString("missing", "x"));
    }

    [Fact]
    public void A_process_killed_right_after_its_writes_loses_none_of_them()
    {
        var path = TempStore();
        var writer = Path.Combine(AppContext.BaseDirectory.Replace("Sprout.Engine.Tests", "Sprout.StoreWriter"), "Sprout.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"the writer helper is built at {writer}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { writer, path, "300" })
        {
            start.ArgumentList.Add(arg);
        }

        using (var process = Process.Start(start)!)
        {
            Assert.Equal("written", process.StandardOutput.ReadLine());
            process.Kill();
            process.WaitForExit();
        }

        using var store = new SqlitePreferences(path, new MemoryLog());
        Assert.Equal(299 * 7, store.GetInt("key299", -1));
        Assert.Equal("写完了", store.GetString("last", ""));
    }

    [Fact]
    public void A_corrupt_store_is_moved_aside_logged_and_replaced()
    {
        var path = TempStore();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "this is not a database, it was cut short by a crash");
        var log = new MemoryLog();

        using var store = new SqlitePreferences(path, log);
        Assert.Equal(7, store.GetInt("total_gold", 7));
        store.SetInt("total_gold", 1);
        Assert.Single(log.Lines, l => l.Contains("moved to"));
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, "save.db.broken-*").Single();
        Assert.StartsWith("this is not a database", File.ReadAllText(aside));
    }
}
