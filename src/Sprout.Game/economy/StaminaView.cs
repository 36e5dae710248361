using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.economy;

/// <summary>
/// Stamina on the top bar, which refills one point every <see cref="MainCover.POWER_TIME"/> seconds of
/// wall-clock time, also while the game is closed; the buy-stamina panel; and the daily allowance of free
/// videos. The rules are <see cref="StaminaRules"/> and <see cref="Stamina"/>; this view credits what the
/// clock has earned and shows it.
/// </summary>
public sealed class StaminaView : ScreenView
{
    // Bound by the scene's layout.
    private Text txt_power = null!;
    private Text txt_time_power = null!;
    private Node ui_buy_power = null!;

    private int power_need_time;
    private int dia_need_time;

    private static PowerState Power => new(MainCover.power_num, MainCover.power_sys_time, MainCover.in_power_state == 1);

    private UI_BuyPower BuyPowerPanel => ui_buy_power.Get<UI_BuyPower>();

    /// <summary>The countdowns start afresh at each start; a stamp ahead of the clock says it was set back.</summary>
    internal void Restore()
    {
        power_need_time = 0;
        dia_need_time = 0;
        SeenClock.Seen(Math.Max(MainCover.power_sys_time, MainCover.dia_sys_time));
    }

    /// <summary>Credits the points the wall clock has earned since the interval started, and shows the stamina.</summary>
    public void refrushPower()
    {
        if (MainCover.in_power_state == 1)
        {
            long now = MainCover.getSysTime();
            var caughtUp = StaminaRules.CatchUp(Power, now);
            bool arrived = caughtUp.Power != MainCover.power_num;
            Keep(caughtUp);
            power_need_time = caughtUp.Refilling ? StaminaRules.SecondsLeft(MainCover.power_sys_time, now) : 0;

            // An open panel sells what the new stamina leaves room for, and nothing at the cap.
            if (arrived && ui_buy_power.ActiveSelf)
            {
                dealBuyPower();
            }
        }

        txt_power.Value = Decimal(MainCover.power_num) + "/" + Decimal(MainCover.POWER_MAX);
    }

    /// <summary>
    /// The countdown to the next point, read from the wall clock on every frame, so neither slow frames
    /// nor a minimised window make it drift. A point falls due through <see cref="refrushPower"/>.
    /// </summary>
    public void TimerLife()
    {
        if (MainCover.in_power_state == 1)
        {
            refrushPower();
        }

        txt_time_power.Node.SetActive(MainCover.in_power_state == 1);
        if (MainCover.in_power_state == 1)
        {
            txt_time_power.Value = StaminaRules.Countdown(power_need_time);
        }
    }

    /// <summary>
    /// Takes the stamina a picture game costs, after crediting what the clock has earned. Short of it,
    /// the buy-stamina panel opens and nothing is taken. Below the cap the interval restarts now.
    /// </summary>
    /// <returns>whether the stamina was taken</returns>
    public bool TrySpendPower(int cost)
    {
        refrushPower();
        if (MainCover.power_num < cost)
        {
            OpenPanel();
            return false;
        }

        Keep(StaminaRules.Spend(Power, cost, MainCover.getSysTime()));
        TimerLife();
        return true;
    }

    /// <summary>Stamina given by a purchase or a video, never above the cap; the buy-stamina panel follows.</summary>
    public void AddPower(int gift)
    {
        Stamina.Give(gift);
        ShowPower();
    }

    /// <summary>The stamina, on the top bar and in the buy-stamina panel.</summary>
    public void ShowPower()
    {
        refrushPower();
        dealBuyPower();
    }

    /// <summary>The buy-stamina panel, with what it sells now.</summary>
    public void OpenPanel()
    {
        ui_buy_power.SetActive(true);
        dealBuyPower();
    }

    /// <summary>The buy-stamina panel's own buttons.</summary>
    public void PanelButton(int index) => BuyPowerPanel.btnPower(index);

    public void dealBuyPower() => BuyPowerPanel.dealBuyPower();

    /// <summary>
    /// The free-diamond interval. Nothing starts it; a store that still holds a running one sees it run
    /// out here.
    /// </summary>
    public void refrushFreeDia()
    {
        if (MainCover.in_dia_state != 1)
        {
            return;
        }

        long left = MainCover.DIA_TIME - (MainCover.getSysTime() - MainCover.dia_sys_time);
        if (left > 0)
        {
            dia_need_time = (int)Math.Min(left, MainCover.DIA_TIME);
            return;
        }

        dia_need_time = 0;
        SaveKeys.in_dia_state.Set(0);
    }

    /// <summary>On the first start of each calendar day the free videos are given back, once a day.</summary>
    public void resetDay()
    {
        int today = StaminaRules.DayStamp(SeenClock.Now);

        // A day before the one last reset is one the allowances have been given for already: the clock was set back.
        if (today <= MainCover.day_time)
        {
            KeepClockSeen();
            return;
        }

        Engine.Log.Info("====== resetDay =====");
        SaveBatch.Together(() =>
        {
            KeepClockSeen();
            SaveKeys.day_time.Set(today);
            SaveKeys.free_diamond_num.Set(MainCG.bmob_free_money_count);
            SaveKeys.free_gold_num.Set(MainCG.bmob_free_money_count);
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
    private static void Keep(PowerState state)
    {
        if (state == Power)
        {
            return;
        }

        SaveBatch.Together(() =>
        {
            KeepClockSeen();
            if (state.Power != MainCover.power_num)
            {
                SaveKeys.power_num.Set(state.Power);
            }

            if (state.Stamp != MainCover.power_sys_time)
            {
                SaveKeys.power_sys_time.Set(state.Stamp);
            }

            int refilling = state.Refilling ? 1 : 0;
            if (refilling != MainCover.in_power_state)
            {
                SaveKeys.in_power_state.Set(refilling);
            }
        });
    }
}
