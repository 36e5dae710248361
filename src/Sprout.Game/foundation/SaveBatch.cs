using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>
/// Writes that belong together, collected in order and performed by <see cref="Commit"/>: the one place a
/// group of keys reaches the store, so that such a group can become one store transaction. The methods
/// return the value they queue, so a rule sets its static and its key in one statement.
/// <para>
/// A rule that calls other rules (a purchase pays through <c>makeMoney</c> and then changes what it
/// bought) runs inside <see cref="Together"/>: every write the save layer makes meanwhile joins one group,
/// so a crash can neither take the money without the goods nor leave the goods without the payment.
/// </para>
/// </summary>
public sealed class SaveBatch
{
    /// <summary>The group that <see cref="Together"/> is collecting, if any.</summary>
    private static SaveBatch? open;

    private readonly List<SaveWrite> writes = new();

    public void Add(SaveWrite write) => writes.Add(write);

    public int Set(IntKey key, int value)
    {
        writes.Add(key.With(value));
        return value;
    }

    public string Set(TextKey key, string value)
    {
        writes.Add(key.With(value));
        return value;
    }

    /// <summary>The key's fresh value, queued for the key and returned for its static.</summary>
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

    /// <summary>
    /// Performs the writes in the order they were queued, and forgets them. Inside <see cref="Together"/>
    /// they join the open group instead, and reach the store with it.
    /// </summary>
    public void Commit()
    {
        if (open != null && open != this)
        {
            open.writes.AddRange(writes);
            writes.Clear();
            return;
        }

        var store = MainCG.preferences;
        foreach (var write in writes)
        {
            write.Apply(store);
        }

        writes.Clear();
    }

    /// <summary>
    /// Runs a rule whose writes must reach the store together: every key it writes through the save layer
    /// is held back and committed as one group when it returns. If it throws, nothing of it is written.
    /// Reads of the store meanwhile see it as it was before the group; rules read the game's statics.
    /// A group inside a group joins the outer one.
    /// </summary>
    public static void Together(Action rule)
    {
        if (open != null)
        {
            rule();
            return;
        }

        var group = new SaveBatch();
        open = group;
        try
        {
            rule();
        }
        finally
        {
            open = null;
        }

        group.Commit();
    }

    /// <summary>Every single write of the save layer: into the open group, or to the store at once.</summary>
    internal static void Write(SaveWrite write)
    {
        if (open != null)
        {
            open.writes.Add(write);
        }
        else
        {
            write.Apply(MainCG.preferences);
        }
    }
}
