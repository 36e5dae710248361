using System.Globalization;
using Sprout.Engine.Services;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.economy;

/// <summary>Stores and moments that put stamina, money and the daily allowances where a test wants them.</summary>
internal static class EconomyFixtures
{
    /// <summary>The harness's wall clock at start, in Unix seconds: 14 March 2026, 10:00 in UTC+8.</summary>
    public static readonly long Now = new DateTimeOffset(2026, 3, 14, 10, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();

    /// <summary>The harness's date as the daily reset stamps it.</summary>
    public const int Today = 20260314;

    /// <summary>A named child past its first tip, whose daily reset has run today, with the given integer keys.</summary>
    public static MemoryPreferences Store(params (string Key, int Value)[] values)
    {
        var store = Fixtures.Store([("day_time", Today), .. values]);
        return store;
    }

    /// <summary>Stamina refilling from an interval that started the given seconds before the harness's now.</summary>
    public static MemoryPreferences Refilling(int power, long startedSecondsAgo, params (string Key, int Value)[] values)
    {
        var store = Store([("power_num", power), ("in_power_state", 1), .. values]);
        store.SetString("power_sys_time", Stamp(Now - startedSecondsAgo));
        return store;
    }

    public static string Stamp(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
