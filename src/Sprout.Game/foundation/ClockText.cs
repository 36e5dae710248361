using System.Globalization;

namespace Sprout.Game.foundation;

/// <summary>How the game writes a span of seconds on screen: the stamina countdown and the picture game's clock.</summary>
public static class ClockText
{
    /// <summary>Minutes and seconds, two digits each at least: 24:59, 01:05.</summary>
    public static string MinutesSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}", seconds / 60, seconds % 60);
}
