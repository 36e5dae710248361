using System.Globalization;
using Sprout.Engine.Services;

namespace Sprout.Game.title;

/// <summary>The slot-aware save layer over the preferences store, and the save deletion.</summary>
public partial class MainCG
{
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
    /// Overwrites the child with new-game values, in this order. The sound switch, tips, shop flags, daily
    /// counters, day stamp and advert counter are left as they are.
    /// </summary>
    public static void delectSave()
    {
        setSave_int("is_joy_show", 0);
        setSave_int("joy_get_num", 1);
        setSave_int("age_level", 0);
        setSave_int("has_rate", 0);
        setSave_int("doing_count", 0);
        setSave_string("dia_sys_time", "0");
        setSave_int("in_dia_state", 0);
        setSave_string("power_sys_time", "0");
        setSave_int("in_power_state", 0);
        setSave_int("power_num", 100);
        setSave_int("first_in_find", 0);
        setSave_int("total_play_index", 1);
        for (int i = 0; i < EXPECT_NUM; i++)
        {
            setSave_int("expect_state" + i, 0);
        }

        for (int i = 0; i < LEARN_NUM; i++)
        {
            setSave_int("learn_state" + i, 0);
        }

        for (int i = 0; i < JOY_NUM; i++)
        {
            setSave_int("joy_state" + i, 0);
        }

        setSave_int("total_ya_value", 100);
        for (int i = 0; i < 6; i++)
        {
            setSave_int("total_base_value" + i, 10);
            setSave_int("total_add_value" + i, 5);
        }

        setSave_int("total_gold", 0);
        setSave_int("total_diamond", 0);
        setSave_int("total_round", 0);
        setSave_int("total_step", 0);
        setSave_string("total_name", DEFAULT_NAME);
    }
}
