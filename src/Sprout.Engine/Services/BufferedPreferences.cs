namespace Sprout.Engine.Services;

/// <summary>
/// What every store keeps in memory: the values, the sets that have not reached the disk yet, and the
/// open group of sets. A subclass only writes a set of changes to its disk in one transaction, or says
/// why it could not.
/// <para>
/// Nothing unsaved is ever dropped: a write that fails keeps its changes waiting, and the next write
/// takes them along. A group left without a commit (an error half-way through a rule) is undone in
/// memory too, so what the game reads is what the disk will hold.
/// </para>
/// </summary>
public abstract class BufferedPreferences : IPreferences
{
    private readonly Dictionary<string, object> values = new();
    private readonly OrderedDictionary<string, object> unsaved = new();
    private Dictionary<string, object>? valuesBeforeBatch;
    private OrderedDictionary<string, object>? unsavedBeforeBatch;
    private int openBatches;
    private bool batchAbandoned;

    public SaveProblem Problem { get; private set; }

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public PreferencesBatch Batch()
    {
        if (openBatches++ == 0)
        {
            valuesBeforeBatch = new Dictionary<string, object>(values);
            unsavedBeforeBatch = new OrderedDictionary<string, object>(unsaved);
            batchAbandoned = false;
        }

        return new PreferencesBatch(this);
    }

    public bool Retry()
    {
        if (openBatches > 0)
        {
            return false;
        }

        if (unsaved.Count > 0 || Problem != SaveProblem.None)
        {
            Problem = Write(unsaved);
            if (Problem == SaveProblem.None)
            {
                unsaved.Clear();
            }
        }

        return Problem == SaveProblem.None;
    }

    /// <summary>
    /// Writes the changes in one transaction: all of them, or none and the reason. Called with no
    /// changes, it checks whether the disk takes writes again.
    /// </summary>
    protected abstract SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes);

    /// <summary>
    /// Called when a key is read as the other kind than the one it holds (a number stored as a text),
    /// which then reads as the default; a store on disk says so in its log.
    /// </summary>
    protected virtual void ReadAsOtherKind(string key, object value, object defaultValue)
    {
    }

    /// <summary>A value found on disk as the store opens.</summary>
    protected void Loaded(string key, object value) => values[key] = value;

    /// <summary>A store that opens unable to save says so before the first set.</summary>
    protected void OpenedWith(SaveProblem problem) => Problem = problem;

    private T Get<T>(string key, T defaultValue)
        where T : notnull
    {
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value is T kept)
        {
            return kept;
        }

        ReadAsOtherKind(key, value, defaultValue);
        return defaultValue;
    }

    internal void EndBatch(bool committed)
    {
        batchAbandoned |= !committed;
        if (--openBatches > 0)
        {
            return;
        }

        if (batchAbandoned)
        {
            Restore(values, valuesBeforeBatch!);
            Restore(unsaved, unsavedBeforeBatch!);
        }

        valuesBeforeBatch = null;
        unsavedBeforeBatch = null;
        if (!batchAbandoned)
        {
            Retry();
        }
    }

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        unsaved[key] = value;
        if (openBatches == 0)
        {
            Retry();
        }
    }

    private static void Restore(IDictionary<string, object> into, IDictionary<string, object> from)
    {
        into.Clear();
        foreach (var (key, value) in from)
        {
            into.Add(key, value);
        }
    }
}

/// <summary>
/// An open group of sets (<see cref="IPreferences.Batch"/>). <see cref="Commit"/> sends them to the disk
/// together; disposing the group without a commit undoes them. A group inside another only joins it:
/// the outermost commit writes, and any group left uncommitted undoes the whole.
/// </summary>
public sealed class PreferencesBatch : IDisposable
{
    private readonly BufferedPreferences store;
    private bool ended;

    internal PreferencesBatch(BufferedPreferences store)
    {
        this.store = store;
    }

    public void Commit() => End(committed: true);

    public void Dispose() => End(committed: false);

    private void End(bool committed)
    {
        if (!ended)
        {
            ended = true;
            store.EndBatch(committed);
        }
    }
}
