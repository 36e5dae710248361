using Sprout.Engine.Services;

namespace Sprout.StoreWriter;

/// <summary>A store that, once armed, counts the writes it is given and freezes the process before the chosen one.</summary>
internal sealed class StopAtWrite : IPreferences
{
    private readonly IPreferences store;
    private int stopBefore;

    public StopAtWrite(IPreferences store)
    {
        this.store = store;
    }

    /// <summary>How many writes have arrived since the store was armed.</summary>
    public int Writes { get; private set; }

    public SaveProblem Problem => store.Problem;

    /// <summary>Counts from now, and stops before write number <paramref name="write"/> (never, for 0).</summary>
    public void Arm(int write)
    {
        Writes = 0;
        stopBefore = write;
    }

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public bool HasKey(string key) => store.HasKey(key);

    public PreferencesBatch Batch() => store.Batch();

    public bool Retry() => store.Retry();

    public void SetInt(string key, int value)
    {
        Arrive();
        store.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Arrive();
        store.SetString(key, value);
    }

    private void Arrive()
    {
        if (++Writes == stopBefore)
        {
            Console.WriteLine("stopped");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
    }
}
