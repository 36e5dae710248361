using Sprout.Game.economy;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// Stamina, which refills one point every <see cref="POWER_TIME"/> seconds of wall-clock time, also while
/// the game is closed, and the daily allowance of free videos: their stored state and the entry points
/// of the top bar; <see cref="StaminaView"/> shows them.
/// </summary>
public partial class MainCover
{
    public const int POWER_MAX = 100;

    /// <summary>Seconds of the wall clock per point of stamina.</summary>
    public const int POWER_TIME = 1500;

    /// <summary>Seconds of the free-diamond interval.</summary>
    public const int DIA_TIME = 180;

    /// <summary>What one picture game costs.</summary>
    public const int GAME_POWER = 5;

    /// <summary>The stamina one purchase or one video gives.</summary>
    public const int BUY_POWER = 50;

    /// <summary>The diamonds one purchase of stamina costs.</summary>
    public const int BUY_POWER_PRICE = 10;

    /// <summary>The index of <see cref="btnPower"/> that opens the buy-stamina panel.</summary>
    [ButtonIndex(nameof(btnPower))] private const int OPEN_POWER_PANEL = 1;

    public static int power_num;

    /// <summary>Free-diamond videos left today.</summary>
    public static int free_diamond_num;

    /// <summary>Free-gold videos left today.</summary>
    public static int free_gold_num;

    /// <summary>The day of the last daily reset, read by the reset itself.</summary>
    public static int day_time;

    /// <summary>Where the running stamina interval started.</summary>
    internal static long power_sys_time;

    /// <summary>1 while stamina is refilling.</summary>
    internal static int in_power_state;

    // Kept and checked, though nothing starts this interval any more: a store may still hold one.
    internal static long dia_sys_time;
    internal static int in_dia_state;

    /// <summary>Stamina on the top bar, its countdown and the buy-stamina panel.</summary>
    internal StaminaView Power => Node.Get<StaminaView>();

    /// <summary>
    /// Seconds since the Unix epoch, in UTC: no time zone or daylight saving moves it, and it does not wrap
    /// in 2038. It never goes back (<see cref="SeenClock"/>).
    /// </summary>
    public static long getSysTime() => SeenClock.Latest;

    /// <inheritdoc cref="StaminaView.refrushPower"/>
    public void refrushPower() => Power.refrushPower();

    /// <inheritdoc cref="StaminaView.TimerLife"/>
    public void TimerLife() => Power.TimerLife();

    /// <summary>The wall clock runs on whatever the time scale, and so does the countdown.</summary>
    public override void Update() => TimerLife();

    /// <summary>The stamina field of the top bar opens the buy-stamina panel; the panel's own buttons are its.</summary>
    public void btnPower(int index)
    {
        if (index != OPEN_POWER_PANEL)
        {
            Power.PanelButton(index);
            return;
        }

        PlayClick();
        Power.OpenPanel();
    }

    public void dealBuyPower() => Power.dealBuyPower();

    /// <inheritdoc cref="StaminaView.refrushFreeDia"/>
    public void refrushFreeDia() => Power.refrushFreeDia();

    /// <inheritdoc cref="StaminaView.resetDay"/>
    public void resetDay() => Power.resetDay();
}
