namespace Sprout.Game.foundation;

/// <summary>
/// Writes that belong together, collected in order and performed by <see cref="Commit"/>: the one place a
/// group of keys reaches the store, so that such a group can become one store transaction. The methods
/// return the value they queue, so a rule sets its static and its key in one statement.
/// </summary>
public sealed class SaveBatch
{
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

    /// <summary>Performs the writes in the order they were queued, and forgets them.</summary>
    public void Commit()
    {
        foreach (var write in writes)
        {
            write.Apply();
        }

        writes.Clear();
    }
}
