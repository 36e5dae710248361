using Sprout.Engine.Widgets;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// Stamina, which refills one point every <see cref="POWER_TIME"/> seconds of wall-clock time, also while
/// the game is closed; the buy-stamina panel; and the daily allowance of free videos.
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
    private const int OPEN_POWER_PANEL = 1;

    public static int power_num;

    /// <summary>Free-diamond videos left today.</summary>
    public static int free_diamond_num;

    /// <summary>Free-gold videos left today.</summary>
    public static int free_gold_num;

    /// <summary>The day of the last daily reset, read by the reset itself.</summary>
    public static int day_time;

    // Bound by the scene's layout.
    private Text txt_power = null!;
    private Text txt_time_power = null!;

    private long power_sys_time;
    private int power_need_time;
    private int in_power_state;

    // Kept and checked, though nothing starts this interval any more: a store may still hold one.
    private long dia_sys_time;
    private int dia_need_time;
    private int in_dia_state;

    private PowerState Power => new(power_num, power_sys_time, in_power_state == 1);

    private UI_BuyPower BuyPowerPanel => ui_buy_power.Get<UI_BuyPower>();

    private void RestoreStamina()
    {
        // Every stamp was taken at a second the clock had shown: one ahead of it now means it was set back.
        SeenClock.Seen(SaveKeys.clock_seen_time.Read(SeenClock.Latest));
        power_sys_time = SaveKeys.power_sys_time.Read(SeenClock.Latest);
        in_power_state = SaveKeys.in_power_state.Read();
        power_need_time = 0;
        dia_sys_time = SaveKeys.dia_sys_time.Read(SeenClock.Latest);
        in_dia_state = SaveKeys.in_dia_state.Read();
        dia_need_time = 0;
        SeenClock.Seen(Math.Max(power_sys_time, dia_sys_time));
    }

    /// <summary>
    /// Seconds since the Unix epoch, in UTC: no time zone or daylight saving moves it, and it does not wrap
    /// in 2038. It never goes back (<see cref="SeenClock"/>).
    /// </summary>
    public static long getSysTime() => SeenClock.Latest;

    /// <summary>Credits the points the wall clock has earned since the interval started, and shows the stamina.</summary>
    public void refrushPower()
    {
        if (in_power_state == 1)
        {
            long now = getSysTime();
            var caughtUp = StaminaRules.CatchUp(Power, now);
            bool arrived = caughtUp.Power != power_num;
            Keep(caughtUp);
            power_need_time = caughtUp.Refilling ? StaminaRules.SecondsLeft(power_sys_time, now) : 0;

            // An open panel sells what the new stamina leaves room for, and nothing at the cap.
            if (arrived && ui_buy_power.ActiveSelf)
            {
                dealBuyPower();
            }
        }

        txt_power.Value = Decimal(power_num) + "/" + Decimal(POWER_MAX);
    }

    /// <summary>
    /// The countdown to the next point, read from the wall clock on every frame, so neither slow frames
    /// nor a minimised window make it drift. A point falls due through <see cref="refrushPower"/>.
    /// </summary>
    public void TimerLife()
    {
        if (in_power_state == 1)
        {
            refrushPower();
        }

        txt_time_power.Node.SetActive(in_power_state == 1);
        if (in_power_state == 1)
        {
            txt_time_power.Value = StaminaRules.Countdown(power_need_time);
        }
    }

    /// <summary>The wall clock runs on whatever the time scale, and so does the countdown.</summary>
    public override void Update() => TimerLife();

    /// <summary>
    /// Takes the stamina a picture game costs, after crediting what the clock has earned. Short of it,
    /// the buy-stamina panel opens and nothing is taken. Below the cap the interval restarts now.
    /// </summary>
    /// <returns>whether the stamina was taken</returns>
    public bool TrySpendPower(int cost)
    {
        refrushPower();
        if (power_num < cost)
        {
            ui_buy_power.SetActive(true);
            dealBuyPower();
            return false;
        }

        Keep(StaminaRules.Spend(Power, cost, getSysTime()));
        TimerLife();
        return true;
    }

    /// <summary>Stamina given by a purchase or a video, never above the cap; the buy-stamina panel follows.</summary>
    public void AddPower(int gift)
    {
        power_num = StaminaRules.Add(power_num, gift);
        SaveKeys.power_num.Write(power_num);
        refrushPower();
        dealBuyPower();
    }

    /// <summary>The stamina field of the top bar opens the buy-stamina panel; the panel's own buttons are its.</summary>
    public void btnPower(int index)
    {
        if (index != OPEN_POWER_PANEL)
        {
            BuyPowerPanel.btnPower(index);
            return;
        }

        PlayClick();
        ui_buy_power.SetActive(true);
        dealBuyPower();
    }

    public void dealBuyPower() => BuyPowerPanel.dealBuyPower();

    /// <summary>
    /// The free-diamond interval. Nothing starts it; a store that still holds a running one sees it run
    /// out here.
    /// </summary>
    public void refrushFreeDia()
    {
        if (in_dia_state != 1)
        {
            return;
        }

        long left = DIA_TIME - (getSysTime() - dia_sys_time);
        if (left > 0)
        {
            dia_need_time = (int)Math.Min(left, DIA_TIME);
            return;
        }

        dia_need_time = 0;
        in_dia_state = 0;
        SaveKeys.in_dia_state.Write(in_dia_state);
    }

    /// <summary>On the first start of each calendar day the free videos are given back, once a day.</summary>
    public void resetDay()
    {
        int today = StaminaRules.DayStamp(SeenClock.Now);
        day_time = SaveKeys.day_time.Read();

        // A day before the one last reset is one the allowances have been given for already: the clock was set back.
        if (today <= day_time)
        {
            KeepClockSeen();
            return;
        }

        Engine.Log.Info("====== resetDay =====");
        SaveBatch.Together(() =>
        {
            KeepClockSeen();
            day_time = today;
            SaveKeys.day_time.Write(day_time);
            free_diamond_num = MainCG.bmob_free_money_count;
            SaveKeys.free_diamond_num.Write(free_diamond_num);
            free_gold_num = MainCG.bmob_free_money_count;
            SaveKeys.free_gold_num.Write(free_gold_num);
        });
    }

    /// <summary>The latest second the clock has shown, kept at every start and with every stamp taken by it.</summary>
    private static void KeepClockSeen()
    {
        long latest = SeenClock.Latest;
        if (latest > SaveKeys.clock_seen_time.Read(latest))
        {
            SaveKeys.clock_seen_time.Write(latest);
        }
    }

    /// <summary>Takes a new stamina state into memory and the store, writing what changed in one group.</summary>
    private void Keep(PowerState state)
    {
        if (state == Power)
        {
            return;
        }

        SaveBatch.Together(() =>
        {
            KeepClockSeen();
            if (state.Power != power_num)
            {
                power_num = state.Power;
                SaveKeys.power_num.Write(power_num);
            }

            if (state.Stamp != power_sys_time)
            {
                power_sys_time = state.Stamp;
                SaveKeys.power_sys_time.Write(power_sys_time);
            }

            int refilling = state.Refilling ? 1 : 0;
            if (refilling != in_power_state)
            {
                in_power_state = refilling;
                SaveKeys.in_power_state.Write(in_power_state);
            }
        });
    }
}
