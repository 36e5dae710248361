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

    public string WindowSettingsPath => StorePath + ".window.json";

    /// <summary>A file in the folder for what the game writes on request: pictures and dumps.</summary>
    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>Opens the store as the game does, to seed it before a run or read it after one.</summary>
    public SqlitePreferences OpenStore() => new(StorePath, new MemoryLog());

    /// <summary>A child back from round 3's picture game, with every tip seen and one course bought: the plan editor is next.</summary>
    public static SaveFolder ReadyToPlan()
    {
        var save = new SaveFolder();
        using var store = save.OpenStore();
        foreach (var (key, value) in new[] { ("total_play_index", 2), ("total_round", 3), ("learn_state1", 2), ("new_game1", 1), ("new_game2", 1), ("new_game3", 1), ("new_game4", 1) })
        {
            store.SetInt(key, value);
        }

        SettleOffers(store);
        return save;
    }

    /// <summary>
    /// Settles every offer of the life, for tests about other screens: a child seeded at a later round
    /// would otherwise be greeted by the offers due by then. Every expectation is behind the child, and
    /// every course and hobby on offer, unless the test has already given it a state of its own.
    /// </summary>
    public static void SettleOffers(IPreferences store)
    {
        for (int row = 0; row < ExpectationRows; row++)
        {
            SettleUnlessSet(store, "expect_state" + row, 2);
        }

        SettleCoursesAndHobbies(store);
    }

    /// <summary>Every course but the one each child owns, and every hobby, on offer and announced, unless the test has set it.</summary>
    public static void SettleCoursesAndHobbies(IPreferences store)
    {
        for (int row = 1; row < CourseRows; row++)
        {
            SettleUnlessSet(store, "learn_state" + row, 1);
        }

        for (int row = 0; row < HobbyRows; row++)
        {
            SettleUnlessSet(store, "joy_state" + row, 1);
        }
    }

    private static void SettleUnlessSet(IPreferences store, string key, int value)
    {
        if (!store.HasKey(key))
        {
            store.SetInt(key, value);
        }
    }

    private const int ExpectationRows = 18;
    private const int CourseRows = 57;
    private const int HobbyRows = 26;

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
