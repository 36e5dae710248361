namespace Sprout.Engine.Services;

/// <summary>
/// A key-value store of 32-bit integers and texts that outlives the process. Reads see every set at
/// once. A set made outside a <see cref="Batch"/> is on disk when it returns, unless
/// <see cref="Problem"/> says the store cannot save; then it waits in memory and is written, with
/// everything else waiting, at the next set or <see cref="Retry"/>.
/// </summary>
public interface IPreferences
{
    /// <summary>Why the store cannot save at the moment; <see cref="SaveProblem.None"/> when everything set is on disk.</summary>
    SaveProblem Problem { get; }

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>
    /// Starts a group of sets that reach the disk in one transaction when the group is committed: a
    /// process killed half-way leaves all of them or none. A group opened inside another joins it.
    /// </summary>
    PreferencesBatch Batch();

    /// <summary>Tries again to write what could not be written; true when nothing is left unsaved.</summary>
    bool Retry();
}

/// <summary>Why a store cannot save what it is given.</summary>
public enum SaveProblem
{
    /// <summary>Everything set so far is on disk.</summary>
    None,

    /// <summary>The store's file or its folder cannot be written to.</summary>
    ReadOnly,

    /// <summary>The disk that holds the store has no room left.</summary>
    DiskFull,

    /// <summary>Writing failed for another reason: an I/O error, or another program holding the store.</summary>
    WriteFailed,
}

/// <summary>A store in memory only, for tests that need no disk; it never fails to save.</summary>
public sealed class MemoryPreferences : BufferedPreferences
{
    protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes) => SaveProblem.None;
}
