using Sprout.Engine.Services;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>
/// A rule's writes that belong together: from its creation to <see cref="Commit"/>, every write to the
/// save store (through the catalogue, the slot layer or the bare keys, in this method or in the ones it
/// calls) reaches the disk in one store transaction. A process killed half-way leaves the store as it
/// was before or as it is after, never between; an error before the commit undoes the writes. Reads see
/// each write at once.
/// <code>
/// using var purchase = new SaveBatch();
/// total_gold = purchase.Set(SaveKeys.total_gold, total_gold - price);
/// SaveKeys.learn_state[id].Write(LearnState.Owned);
/// purchase.Commit();
/// </code>
/// A batch inside another joins it. The methods return the value they write, so a rule sets its static
/// and its key in one statement.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private readonly PreferencesBatch batch = MainCG.preferences.Batch();

    public int Set(IntKey key, int value)
    {
        key.Write(value);
        return value;
    }

    public string Set(TextKey key, string value)
    {
        key.Write(value);
        return value;
    }

    /// <summary>The key's fresh value, written to the key and returned for its static.</summary>
    public int Fresh(IntKey key) => Set(key, key.Default);

    public string Fresh(TextKey key) => Set(key, key.Default);

    /// <summary>Every element of a family back to its fresh value, in the array and in the store.</summary>
    public void Fresh(IntFamily family, int[] values)
    {
        for (int i = family.First; i < family.First + family.Count; i++)
        {
            values[i] = Fresh(family[i]);
        }
    }

    /// <summary>Sends the writes to the disk together; whether they arrived, <see cref="MainCG.SavedToDisk"/> tells.</summary>
    public void Commit() => batch.Commit();

    /// <summary>Undoes the writes unless they were committed.</summary>
    public void Dispose() => batch.Dispose();

    /// <summary>
    /// Runs a rule that calls other rules (a purchase pays through <c>makeMoney</c>, then changes what it
    /// bought) as one batch: everything it writes lands together, and nothing of it if it throws.
    /// </summary>
    public static void Together(Action rule)
    {
        using var group = new SaveBatch();
        rule();
        group.Commit();
    }
}
