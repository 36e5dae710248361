using Sprout.Engine.Services;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>A temporary folder holding one player's save store and window settings, removed afterwards.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sprout-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string StorePath => Path.Combine(Folder, "save.db");

    public string WindowSettingsPath => Path.Combine(Folder, "window.json");

    /// <summary>A file in the folder for what the game writes on request: pictures and dumps.</summary>
    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>Opens the store as the game does, to seed it before a run or read it after one.</summary>
    public SqlitePreferences OpenStore() => new(StorePath, new MemoryLog());

    /// <summary>
    /// Marks every expectation of the life as already settled, for tests about other screens: a child
    /// seeded at a later round would otherwise be greeted by the offers due by then.
    /// </summary>
    public static void SettleOffers(IPreferences store)
    {
        for (int row = 0; row < ExpectationRows; row++)
        {
            store.SetInt("expect_state" + row, 2);
        }
    }

    private const int ExpectationRows = 18;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless; a failing clean-up must not fail the test.
        }
    }
}
