using System.Globalization;

namespace Sprout.Engine.Services;

/// <summary>
/// A row of the store as the game can use it. The game writes integers and texts only, each with its
/// kind; a row edited by hand or damaged may hold anything SQLite allows. Whatever it holds, the store
/// opens: a number beyond 32 bits is brought to the nearest 32-bit one, a number in a text row is read
/// as its digits, digits in a number row as the number, and a row with no usable value (NULL, bytes,
/// a text that is not a number) reads as absent, so the game's default applies. Each change is logged.
/// </summary>
internal static class StoredValue
{
    public const long IntKind = 0;
    public const long TextKind = 1;

    /// <summary>The value to keep for a key, or null to treat the key as absent.</summary>
    public static object? Read(string key, object kind, object value, ILog log)
    {
        bool textRow = kind is long and TextKind;
        switch (value)
        {
            case string text when !textRow && kind is long and IntKind:
                if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed))
                {
                    return Int32(key, parsed, log);
                }

                log.Error($"the save store's '{key}' should be a number but holds '{text}'; it reads as absent");
                return null;
            case string text:
                return text;
            case long or double when textRow:
                return Convert.ToString(value, CultureInfo.InvariantCulture);
            case long number:
                return Int32(key, number, log);
            case double real:
                int near = (int)Math.Clamp(Math.Truncate(real), int.MinValue, int.MaxValue);
                log.Error($"the save store's '{key}' holds the fraction {real.ToString(CultureInfo.InvariantCulture)}; it reads as {near}");
                return near;
            default:
                log.Error($"the save store's '{key}' holds no usable value ({(value is DBNull ? "NULL" : "bytes")}); it reads as absent");
                return null;
        }
    }

    private static int Int32(string key, long number, ILog log)
    {
        int near = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        if (near != number)
        {
            log.Error($"the save store's '{key}' holds {number}, beyond 32 bits; it reads as {near}");
        }

        return near;
    }
}
