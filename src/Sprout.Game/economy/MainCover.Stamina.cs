using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// Stamina, which refills one point every <see cref="POWER_TIME"/> seconds of wall-clock time, also while
/// the game is closed; and the daily allowance of free videos.
/// </summary>
public partial class MainCover
{
    public const int POWER_MAX = 100;

    /// <summary>Seconds of the wall clock per point of stamina.</summary>
    public const int POWER_TIME = 1500;

    /// <summary>Seconds of the free-diamond interval.</summary>
    public const int DIA_TIME = 180;

    public static int power_num;

    /// <summary>Free-diamond videos left today.</summary>
    public static int free_diamond_num;

    /// <summary>Free-gold videos left today.</summary>
    public static int free_gold_num;

    /// <summary>The day of the last daily reset, read by the reset itself.</summary>
    public static int day_time;

    /// <summary>The local wall-clock moment the game counts its seconds from.</summary>
    private static readonly DateTime ClockBase = new(1970, 1, 1, 8, 0, 0);

    // Bound by the scene's layout.
    private Text txt_power = null!;

    private long power_sys_time;
    private int power_need_time;
    private int in_power_state;

    private void RestoreStamina()
    {
        power_sys_time = SaveKeys.power_sys_time.Read();
        in_power_state = SaveKeys.in_power_state.Read();
        power_need_time = 0;
    }

    /// <summary>Seconds of the local wall clock; on a device set to UTC+8 this is Unix time.</summary>
    public static long getSysTime()
    {
        var seconds = (GameServices.Clock.Now - ClockBase).TotalSeconds;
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
                // The points and the interval they were taken from are saved together: never one without the other.
                using var credit = new SaveBatch();
                power_num += points;
                if (power_num >= POWER_MAX)
                {
                    power_num = POWER_MAX;
                    power_need_time = 0;
                    in_power_state = 0;
                    SaveKeys.in_power_state.Write(0);
                }
                else
                {
                    power_sys_time += points * POWER_TIME;
                    SaveKeys.power_sys_time.Write(power_sys_time);
                }

                SaveKeys.power_num.Write(power_num);
                credit.Commit();
            }
        }

        txt_power.Value = Decimal(power_num) + "/" + Decimal(POWER_MAX);
    }
}
