using System.Globalization;
using Sprout.Engine.Services;
using Sprout.Game.foundation;

namespace Sprout.Game.title;

/// <summary>The slot-aware save layer over the preferences store, and the save deletion.</summary>
public partial class MainCG
{
    /// <summary>The save slot; the title sets it to 0, and every key of slot 0 is stored bare.</summary>
    public static int save_index;

    /// <summary>The preferences store of this run; the game's wiring sets it before the first scene.</summary>
    public static IPreferences preferences = new MemoryPreferences();

    /// <summary>The key as stored: bare in slot 0, otherwise followed by "_v" and the slot number.</summary>
    public static string slotKey(string key) =>
        save_index == 0 ? key : key + "_v" + save_index.ToString(CultureInfo.InvariantCulture);

    public static void setSave_int(string key, int value) => preferences.SetInt(slotKey(key), value);

    public static void setSave_string(string key, string value) => preferences.SetString(slotKey(key), value);

    public static int getSave_int(string key, int default_value) => preferences.GetInt(slotKey(key), default_value);

    public static string getSave_string(string key, string default_value) => preferences.GetString(slotKey(key), default_value);

    /// <summary>
    /// Whether everything written so far is on disk. A write the disk refused waits in memory and is
    /// retried; until then the game claims no success that depends on it.
    /// </summary>
    public static bool SavedToDisk => preferences.Problem == SaveProblem.None;

    /// <summary>
    /// Overwrites the child with new-game values, in the order of <see cref="SaveKeys.DeletionOrder"/>,
    /// in one store transaction; what the player owns rather than the child is left as it is.
    /// </summary>
    public static void delectSave()
    {
        using var deletion = new SaveBatch();
        foreach (var key in SaveKeys.DeletionOrder)
        {
            key.WriteFresh();
        }

        deletion.Commit();
    }
}
