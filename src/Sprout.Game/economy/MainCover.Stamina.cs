using System.Globalization;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>Stamina, which refills one point every <see cref="POWER_TIME"/> seconds of wall-clock time, also while the game is closed.</summary>
public partial class MainCover
{
    /// <summary>The local wall-clock moment the game counts its seconds from.</summary>
    private static readonly DateTime ClockBase = new(1970, 1, 1, 8, 0, 0);

    // Bound by the scene's layout.
    private Text txt_power = null!;

    private long power_sys_time;
    private int power_need_time;
    private int in_power_state;

    private void RestoreStamina()
    {
        power_sys_time = SaveStamp.Read("power_sys_time", Engine.Log);
        in_power_state = MainCG.getSave_int("in_power_state", 0);
        power_need_time = 0;
    }

    /// <summary>Seconds of the local wall clock; on a device set to UTC+8 this is Unix time.</summary>
    public static long getSysTime()
    {
        var seconds = (share().Engine.Clock.Now - ClockBase).TotalSeconds;
        return unchecked((int)Math.Round(seconds, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Credits the points the wall clock has earned since the interval started. The stamp moves on by
    /// whole intervals only, so the part already elapsed is kept and nothing is credited twice.
    /// </summary>
    public void refrushPower()
    {
        if (in_power_state == 1)
        {
            int elapsed = unchecked((int)getSysTime() - (int)power_sys_time);
            int points = elapsed / POWER_TIME;
            power_need_time = POWER_TIME - (elapsed % POWER_TIME);
            if (points >= 1)
            {
                power_num += points;
                if (power_num >= POWER_MAX)
                {
                    power_num = POWER_MAX;
                    power_need_time = 0;
                    in_power_state = 0;
                    MainCG.setSave_int("in_power_state", 0);
                }
                else
                {
                    power_sys_time += points * POWER_TIME;
                    MainCG.setSave_string("power_sys_time", power_sys_time.ToString(CultureInfo.InvariantCulture));
                }

                MainCG.setSave_int("power_num", power_num);
            }
        }

        txt_power.Value = Decimal(power_num) + "/" + Decimal(POWER_MAX);
    }
}
