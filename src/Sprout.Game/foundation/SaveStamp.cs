using System.Globalization;
using Sprout.Engine.Services;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>The two wall-clock stamps are kept as decimal text; this reads one back as a 64-bit number.</summary>
public static class SaveStamp
{
    /// <summary>
    /// The stamp under a key, or 0 (no interval running) when the stored text is not a number: a
    /// damaged stamp must not stop the game, and the log says which key was reset.
    /// </summary>
    public static long Read(string key, ILog log)
    {
        var text = MainCG.getSave_string(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long stamp))
        {
            return stamp;
        }

        log.Error($"stored time stamp '{key}' is not a number ('{text}'); treated as no running interval");
        return 0;
    }
}
