/*
 * Runs `SqlitePreferences` on a small disk that can be filled or made read-only, and checks that
 * refused writes stay readable in memory until `Retry` saves them. One test spoils the disk before
 * the store opens, the other while it is open. Both restore the disk before calling `Retry`, then
 * read the file again to prove that the values reached it.
 */
using Sprout.Engine.Services;
using Sprout.Tests.Shared;

namespace Sprout.Engine.Tests.Services;

/// <summary>A store on a disk that is full or read-only: not damage, so it is never moved aside, and nothing waiting is lost.</summary>
public sealed class StoreDiskTests
{
    public static TheoryData<string, SaveProblem> Disks => new()
    {
        { "full", SaveProblem.DiskFull },
        { "read-only", SaveProblem.ReadOnly },
    };

    [DiskTheory]
    [MemberData(nameof(Disks))]
    public void A_store_that_cannot_be_written_opens_from_what_it_holds_and_saves_once_it_can(string disk, SaveProblem problem)
    {
        using var small = new SmallDisk();
        var path = small.File("save.db");
        // The store is closed before the disk is spoiled, so 12 is already in the file that the
        // next store has to open.
        using (var store = new SqlitePreferences(path, new MemoryLog()))
        {
            store.SetInt("total_round", 12);
        }

        Spoil(small, disk);
        var log = new MemoryLog();

        using (var store = new SqlitePreferences(path, log))
        {
            Assert.Equal((12, problem), (store.GetInt("total_round", 0), store.Problem));
            store.SetInt("total_round", 13);
            // The new value is read back as 13 although the disk refused it, and the problem stays
            // reported until a retry succeeds.
            Assert.Equal((13, problem), (store.GetInt("total_round", 0), store.Problem));
            Assert.Empty(Directory.GetFiles(small.Folder, "*.broken-*"));

            Mend(small, disk);
            Assert.True(store.Retry());
            Assert.Equal(SaveProblem.None, store.Problem);
        }

        Assert.Single(log.Lines, line => line.Contains("cannot be written", StringComparison.Ordinal));
        // A fresh store has only the file to read from, so 13 here shows that the retry wrote the
        // waiting value and did not just clear the problem.
        using var reopened = new SqlitePreferences(path, new MemoryLog());
        Assert.Equal((13, SaveProblem.None), (reopened.GetInt("total_round", 0), reopened.Problem));
    }

    [DiskFact]
    public void Writes_the_disk_refuses_during_play_wait_together_and_are_saved_when_room_returns()
    {
        using var small = new SmallDisk();
        var path = small.File("save.db");
        var log = new MemoryLog();
        using (var store = new SqlitePreferences(path, log))
        {
            store.SetInt("total_round", 11);
            small.Fill();

            store.SetInt("total_round", 12);
            // The refused batch has to join the single write refused before it, so that one
            // `Retry` later saves all three values.
            using (var roundEnd = store.Batch())
            {
                store.SetInt("total_gold", 40);
                store.SetString("total_name", "王小明");
                roundEnd.Commit();
            }

            Assert.Equal(SaveProblem.DiskFull, store.Problem);
            Assert.False(store.Retry());
            Assert.Equal((12, 40, "王小明"), (store.GetInt("total_round", 0), store.GetInt("total_gold", 0), store.GetString("total_name", "")));
            // Reading the file past the store shows the split: the store answers 12 from what is
            // waiting, while the disk still holds 11.
            Assert.Equal("11", RawStore.Rows(path)["total_round"]);

            small.Free();
            Assert.True(store.Retry());
        }

        // One line says what went wrong, however many writes it refused, and one that saving works again.
        Assert.Single(log.Lines, line => line.Contains("could not save", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Contains("takes writes again", StringComparison.Ordinal));
        var rows = RawStore.Rows(path);
        // `RawStore.Rows` gives values as SQL text, so the string carries its quotes and the
        // numbers do not.
        Assert.Equal(("12", "40", "'王小明'"), (rows["total_round"], rows["total_gold"], rows["total_name"]));
    }

    /// <summary>
    /// Any word other than "full" makes the disk read-only, so `Mend` must be given the same word
    /// to undo it.
    /// </summary>
    private static void Spoil(SmallDisk disk, string how)
    {
        if (how == "full")
        {
            disk.Fill();
        }
        else
        {
            disk.MakeReadOnly();
        }
    }

    private static void Mend(SmallDisk disk, string how)
    {
        if (how == "full")
        {
            disk.Free();
        }
        else
        {
            disk.MakeWritable();
        }
    }
}
