using Sprout.Engine.Services;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>
/// A rule's writes that belong together: from its creation to <see cref="Commit"/>, every write to the
/// save store (through the catalogue, the slot layer or the bare keys, in this method or in the ones it
/// calls) reaches the disk in one store transaction. A process killed half-way leaves the store as it
/// was before or as it is after, never between; an error before the commit undoes the writes, and puts
/// every static bound to an entry back as it was when the outermost batch began, so memory and store
/// stay equal. Reads see each write at once.
/// <code>
/// using var purchase = new SaveBatch();
/// SaveKeys.total_gold.Add(-price);
/// SaveKeys.learn_state[id].Set(LearnState.Owned);
/// purchase.Commit();
/// </code>
/// A batch inside another joins it: if either is left uncommitted, nothing of the outermost one stays.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private static int open;
    private static bool abandoned;
    private static Action putBack = () => { };

    private readonly PreferencesBatch batch;
    private bool ended;

    public SaveBatch()
    {
        if (open++ == 0)
        {
            abandoned = false;
            putBack = SaveKeys.SnapshotAll();
        }

        batch = MainCG.preferences.Batch();
    }

    static SaveBatch() => GameStatics.Remember(typeof(SaveBatch));

    /// <summary>Sends the writes to the disk together; whether they arrived, <see cref="MainCG.SavedToDisk"/> tells.</summary>
    public void Commit() => End(committed: true);

    /// <summary>Undoes the writes, in the store and in memory, unless they were committed.</summary>
    public void Dispose() => End(committed: false);

    private void End(bool committed)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        abandoned |= !committed;
        if (committed)
        {
            batch.Commit();
        }
        else
        {
            batch.Dispose();
        }

        if (--open == 0 && abandoned)
        {
            putBack();
        }
    }

    /// <summary>
    /// Runs a rule that calls other rules (a purchase pays through <c>Wallet.TryPay</c>, then changes what it
    /// bought) as one batch: everything it writes lands together, and nothing of it if it throws.
    /// </summary>
    public static void Together(Action rule)
    {
        using var group = new SaveBatch();
        rule();
        group.Commit();
    }
}
