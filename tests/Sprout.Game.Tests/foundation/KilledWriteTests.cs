using System.Diagnostics;
using System.Globalization;
using Sprout.Engine.Hosting;
using Sprout.Engine.Services;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Tests.Shared;

namespace Sprout.Game.Tests.foundation;

/// <summary>
/// The game killed in the middle of a rule that writes many keys, in a process of its own: before each
/// of its writes in turn, and after the last. Whenever it dies, the store holds the whole state from
/// before the rule or the whole state after it, never a mix.
/// </summary>
public sealed class KilledWriteTests : IDisposable
{
    private static readonly string Writer = Path.Combine(AppContext.BaseDirectory.Replace("Sprout.Game.Tests", "Sprout.StoreWriter"), "Sprout.StoreWriter.dll");

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-kill-" + Guid.NewGuid().ToString("N"));

    public KilledWriteTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Rules => new() { "delete", "round-end" };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_kill_at_any_write_leaves_the_whole_state_before_the_rule_or_the_whole_state_after(string rule)
    {
        Assert.True(File.Exists(Writer), $"the writer helper is built at {Writer}");
        var seeded = Path.Combine(folder, "seeded.db");
        Seed(seeded, rule);
        var before = RawStore.Rows(seeded);

        var (after, writes) = KillAt(rule, seeded, 0);
        Assert.True(writes > 1, $"the {rule} writes {writes} keys");
        if (rule == "round-end")
        {
            // The life chart gains the round just ended, so a kill never leaves the chart and the child apart.
            Assert.Equal("'10:18,18,18,18,18,18,150;12:23,23,23,23,23,23,100'", after["life_history"]);
        }

        Assert.NotEqual(Sorted(before), Sorted(after));

        var killed = Enumerable.Range(1, writes).AsParallel().WithDegreeOfParallelism(Environment.ProcessorCount)
            .Select(write => (Write: write, Rows: KillAt(rule, seeded, write).Rows))
            .ToList();
        foreach (var (write, rows) in killed)
        {
            Assert.True(Sorted(rows).SequenceEqual(Sorted(before)),
                $"killed before write {write} of {writes}, the store holds " + string.Join(", ", rows.Where(row => before.GetValueOrDefault(row.Key) != row.Value)));
        }
    }

    /// <summary>A played child in a store of its own: every key the rule writes holds something the rule will change.</summary>
    private static void Seed(string path, string rule)
    {
        using var store = new SqlitePreferences(path, new MemoryLog());
        if (rule == "delete")
        {
            foreach (var key in SaveKeys.DeletionOrder)
            {
                if (key is IntKey)
                {
                    store.SetInt(key.Name, 7);
                }
                else
                {
                    store.SetString(key.Name, key is StampKey ? "123" : "王小明");
                }
            }

            return;
        }

        // Half-way through the round in which the child goes to school: the round end also raises the stage.
        foreach (var (key, value) in new[] { ("total_round", 11), ("total_step", 1), ("total_play_index", 2), ("is_joy_show", 1), ("joy_get_num", 2) })
        {
            store.SetInt(key, value);
        }

        // Every first-time tip already seen, so none stands in front of the round's summary.
        foreach (var tip in SaveKeys.new_game.All)
        {
            store.SetInt(tip.Name, 1);
        }

        // Today's daily reset already done, so the screen's start writes nothing before the rule.
        store.SetInt("day_time", StaminaRules.DayStamp(HeadlessHost.StartTime));
        store.SetString("clock_seen_time", HeadlessHost.StartTime.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        store.SetInt("free_diamond_num", 10);
        store.SetInt("free_gold_num", 10);

        // Every expectation already settled, and every course and hobby on offer, so no offer stands in front of it either.
        foreach (var expectation in SaveKeys.expect_state.All)
        {
            store.SetInt(expectation.Name, ExpectState.Closed);
        }

        foreach (var offer in SaveKeys.learn_state.All.Concat(SaveKeys.joy_state.All))
        {
            store.SetInt(offer.Name, LearnState.Offered);
        }

        for (int i = 0; i < 6; i++)
        {
            store.SetInt("total_base_value" + i.ToString(CultureInfo.InvariantCulture), 20);
            store.SetInt("total_add_value" + i.ToString(CultureInfo.InvariantCulture), 3);
        }

        store.SetString("life_history", "10:18,18,18,18,18,18,150");
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("shop_has_buy" + i.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    /// <summary>
    /// Runs the rule on a copy of the seeded store in the writer process, kills it before the given write
    /// (0: once the rule is done), and returns what the store holds then, with the rule's count of writes.
    /// </summary>
    private (Dictionary<string, string> Rows, int Writes) KillAt(string rule, string seeded, int write)
    {
        var path = Path.Combine(folder, $"{rule}-{write.ToString(CultureInfo.InvariantCulture)}.db");
        File.Copy(seeded, path);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Writer, rule, path, write.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        string? said;
        string errors;
        using (var process = Process.Start(start)!)
        {
            var errorText = process.StandardError.ReadToEndAsync();
            said = process.StandardOutput.ReadLine();
            process.Kill();
            process.WaitForExit();
            errors = errorText.Result;
        }

        var words = (said ?? "").Split(' ');
        Assert.True(words[0] == (write == 0 ? "done" : "stopped"), $"the writer said '{said}' at write {write}: {errors}");
        int writes = write == 0 ? int.Parse(words[1], CultureInfo.InvariantCulture) : write;
        return (RawStore.Rows(path), writes);
    }

    private static IEnumerable<KeyValuePair<string, string>> Sorted(Dictionary<string, string> rows) => rows.OrderBy(row => row.Key, StringComparer.Ordinal);
}
