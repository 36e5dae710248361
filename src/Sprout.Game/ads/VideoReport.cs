using System.Globalization;
using Sprout.Engine.Services;

namespace Sprout.Game.ads;

/// <summary>A video's outcome reported from outside the game, as the decimal text of a code.</summary>
public static class VideoReport
{
    /// <summary>The code of a report; anything that is not a number is logged and ignored.</summary>
    public static bool TryCode(string t_str, ILog log, out int code)
    {
        if (int.TryParse(t_str, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out code))
        {
            return true;
        }

        log.Error("a video report with the code '" + t_str + "', which is not a number, was ignored");
        return false;
    }
}
