/*
 * Runs the stamina refill, its countdown and the daily reset through the real main screen against
 * a clock the tests move by hand. A test seeds a store, creates a harness, sets the clock if
 * needed and only then calls StartMain, because start-up itself credits time away and checks the
 * day. Later clock changes take effect at the next Host.Frame or when stamina is spent. Starting a
 * second harness on the same store plays a restart of the game, and MainCover's statics keep the
 * class in the GameState collection.
 */
using Sprout.Game.Tests.main;
using Sprout.Game.main;
using static Sprout.Game.Tests.economy.EconomyFixtures;

namespace Sprout.Game.Tests.economy;

/// <summary>Stamina on the main screen: what the wall clock credits, the countdown under the stamina field, and spending.</summary>
[Collection(nameof(GameState))]
public sealed class StaminaTests
{
    private const string Power = "top_bar/power/txt_power";
    private const string Countdown = "top_bar/power/txt_time_power";

    [Fact]
    public void Time_away_is_credited_at_start_by_whole_intervals_and_a_later_start_credits_nothing_twice()
    {
        // An hour is two intervals of 1500 seconds plus 600: two points are credited, 900 seconds
        // remain, and the stamp ends 600 seconds before now.
        var store = Refilling(50, 3600);
        var game = new GameHarness(store).StartMain();

        Assert.Equal(("52/100", "15:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        Assert.Equal((52, Stamp(Now - 600)), (store.GetInt("power_num", 0), store.GetString("power_sys_time", "")));

        // The new harness's clock begins at the same start moment, so it is moved on before
        // StartMain. The interval is then 1200 seconds old, leaving 5 minutes and no whole
        // interval to credit.
        var later = new GameHarness(store);
        later.Clock.Advance(TimeSpan.FromSeconds(600));
        later.StartMain();
        Assert.Equal(("52/100", "05:00"), (later.Host.TextOf(Power), later.Host.TextOf(Countdown)));
        later.AssertNoFaults();
    }

    [Theory]
    [InlineData(99, 3000, "100/100", false)]
    [InlineData(50, -86400, "50/100", true)] // a stamp a day ahead: the clock was set back
    public void At_start_the_cap_ends_the_refill_and_a_clock_set_back_holds_the_interval(int power, long startedAgo, string shown, bool refilling)
    {
        var store = Refilling(power, startedAgo);
        var game = new GameHarness(store).StartMain();

        Assert.Equal(shown, game.Host.TextOf(Power));
        Assert.Equal(refilling, game.Host.Shown(Countdown));
        Assert.Equal(refilling ? 1 : 0, store.GetInt("in_power_state", -1));
        if (refilling)
        {
            // The future stamp is stored unchanged, and the countdown shows a full interval
            // instead of a day and 25 minutes.
            Assert.Equal(("25:00", Stamp(Now - startedAgo)), (game.Host.TextOf(Countdown), store.GetString("power_sys_time", "")));
        }
    }

    [Fact]
    public void Past_19_January_2038_the_stamp_keeps_counting_in_64_bits()
    {
        // The seconds at this moment exceed the largest 32-bit integer, so the stamp is stored as
        // a string while points and flags stay integers.
        var store = Store(("power_num", 50), ("in_power_state", 1));
        var moment = new DateTimeOffset(2038, 1, 20, 0, 0, 0, TimeSpan.Zero);
        store.SetString("power_sys_time", Stamp(moment.ToUnixTimeSeconds() - 3600));
        var game = new GameHarness(store);
        game.Clock.Now = moment;
        game.StartMain();

        Assert.Equal(("52/100", "15:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        Assert.Equal(Stamp(moment.ToUnixTimeSeconds() - 600), store.GetString("power_sys_time", ""));
    }

    [Fact]
    public void The_countdown_follows_the_wall_clock_so_a_300_second_frame_counts_300_seconds()
    {
        var store = Refilling(50, 0);
        var game = new GameHarness(store).StartMain();

        // One frame follows each jump, so a countdown fed by frame time could not land on these
        // values. 300 seconds leave 20:00, 1199 more leave one second, and the last one earns the
        // point.
        game.Clock.Advance(TimeSpan.FromSeconds(300));
        game.Host.Frame();
        Assert.Equal(("50/100", "20:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));

        game.Clock.Advance(TimeSpan.FromSeconds(1199));
        game.Host.Frame();
        Assert.Equal(("50/100", "00:01"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.Frame();
        Assert.Equal(("51/100", "25:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        // The stamp moves on by exactly one interval from its old value.
        Assert.Equal((51, Stamp(Now + 1500)), (store.GetInt("power_num", 0), store.GetString("power_sys_time", "")));
    }

    [Fact]
    public void Twenty_five_minutes_at_60_frames_a_second_credit_exactly_one_point()
    {
        var store = Refilling(50, 0);
        var game = new GameHarness(store).StartMain();
        var start = game.Clock.Now;
        int frames = 0;
        void RunFor(int seconds)
        {
            // The frame count carries over between calls, so the second run continues from frame
            // 89,940 to 90,000.
            for (int end = frames + (seconds * 60); frames < end;)
            {
                frames++;
                // The time is worked out from the start for each frame, multiplying before
                // dividing, so rounding does not build up and frame 90,000 falls on exactly 1500
                // seconds.
                game.Clock.Now = start + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / 60);
                game.Host.Frame();
            }
        }

        RunFor(1499);
        Assert.Equal(("50/100", "00:01"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));

        RunFor(1);
        Assert.Equal(("51/100", "25:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
    }

    [Fact]
    public void The_countdown_runs_while_the_game_is_paused()
    {
        var game = new GameHarness(Refilling(50, 0)).StartMain();
        // A time scale of 0 stops scaled game time, yet the countdown still loses the 60 seconds
        // because it reads the wall clock.
        game.Engine.Time.TimeScale = 0;

        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Host.Frame();

        Assert.Equal("24:00", game.Host.TextOf(Countdown));
    }

    [Theory]
    [InlineData(5, 0, true, 0)]
    [InlineData(4, 0, false, 4)]
    [InlineData(4, 600, true, 0)] // the point that falls due meanwhile is credited before the spend
    [InlineData(100, 0, true, 95)]
    public void A_game_costs_five_stamina_taken_after_the_clock_is_caught_up(int power, long startedAgo, bool spent, int left)
    {
        // No frame runs between the advance and the spend, so TrySpendPower must do the crediting.
        // With 4 points and 600 seconds already run, 900 more complete an interval: 4 becomes 5,
        // and the spend leaves 0.
        var store = Refilling(power, startedAgo);
        var game = new GameHarness(store).StartMain();
        game.Clock.Advance(TimeSpan.FromSeconds(900));

        Assert.Equal(spent, game.Main.Power.TrySpendPower(MainCover.GAME_POWER));

        Assert.Equal((left, left), (MainCover.power_num, store.GetInt("power_num", -1)));
        // A refused spend takes nothing and opens the buy-stamina panel instead.
        Assert.Equal(!spent, game.Host.Shown("ui_buy_power/buy_layer"));
        if (spent)
        {
            // Each spend below the cap starts a whole new interval.
            Assert.Equal(("25:00", Stamp(Now + 900), 1), (game.Host.TextOf(Countdown), store.GetString("power_sys_time", ""), store.GetInt("in_power_state", 0)));
        }

        game.AssertNoFaults();
    }

    [Fact]
    public void A_stamina_gift_that_reaches_the_cap_ends_the_refill_and_its_countdown()
    {
        // 80 plus 50 is cut to 100, which must also clear the stored refill flag; otherwise the
        // countdown would go on under a full bar.
        var store = Refilling(80, 0, ("total_diamond", 10));
        var game = new GameHarness(store).StartMain();
        game.Host.Click("top_bar/power");

        game.Host.Click("ui_buy_power/buy_layer/row_diamond/btn_diamond");
        game.Host.Frame();

        Assert.Equal(("100/100", 0, 0), (game.Host.TextOf(Power), store.GetInt("in_power_state", -1), store.GetInt("total_diamond", -1)));
        Assert.False(game.Host.Shown(Countdown));
    }

    [Theory]
    [InlineData(200, 1, 0)] // an interval left over from an older game has run out
    [InlineData(100, 1, 1)]
    public void A_stored_free_diamond_interval_runs_out_at_start(long startedAgo, int stored, int after)
    {
        // The two rows bracket the interval's length: 100 seconds in it still runs, at 200 it is
        // over and start-up clears the flag.
        var store = Store(("in_dia_state", stored));
        store.SetString("dia_sys_time", Stamp(Now - startedAgo));
        new GameHarness(store).StartMain();

        Assert.Equal(after, store.GetInt("in_dia_state", -1));
    }

    [Theory]
    [InlineData(0, 3, 14, true)] // a first start: no day stamped yet
    [InlineData(20260314, 3, 14, false)]
    [InlineData(20260131, 2, 1, true)]
    [InlineData(20250314, 3, 14, true)] // the same date a year on
    [InlineData(61, 2, 1, true)] // a day stamped the old way, month × 30 + day, resets once
    public void On_the_first_start_of_a_new_day_the_free_videos_are_given_back(int stamped, int month, int day, bool resets)
    {
        // Fixtures.Store is called directly because the economy Store puts today's day_time in by
        // itself.
        var store = Fixtures.Store(("day_time", stamped), ("free_gold_num", 2), ("free_diamond_num", 0));
        var game = new GameHarness(store);
        game.Clock.Now = new DateTimeOffset(2026, month, day, 9, 0, 0, TimeSpan.FromHours(8));
        game.StartMain();

        Assert.Equal(resets ? (10, 10) : (2, 0), (store.GetInt("free_gold_num", -1), store.GetInt("free_diamond_num", -1)));
        // On a reset the new day is stamped as well, for example 20260201 for 1 February; without
        // a reset the old stamp stays.
        Assert.Equal(resets ? 20260000 + (month * 100) + day : stamped, store.GetInt("day_time", -1));
        Assert.Equal(resets ? 1 : 0, game.Log.Lines.Count(l => l == "====== resetDay ====="));

        // Fourteen hours after 09:00 is 23:00 on the same day, so this second start must add no
        // reset line to the count.
        var again = new GameHarness(store);
        again.Clock.Now = game.Clock.Now.AddHours(14);
        again.StartMain();
        Assert.Equal(resets ? 1 : 0, game.Log.Lines.Count(l => l == "====== resetDay =====") + again.Log.Lines.Count(l => l == "====== resetDay ====="));
    }

    /// <summary>What the player does while the clock is a day behind: nothing, a restart of the game, a picture game paid.</summary>
    public static TheoryData<string> WhileSetBack => new() { "waits", "restarts", "spends" };

    [Theory]
    [MemberData(nameof(WhileSetBack))]
    public void A_clock_set_back_a_day_and_put_right_holds_every_timer_and_renews_the_free_videos_once(string meanwhile)
    {
        // The interval is 600 seconds old, which leaves the 15:00 that has to survive the clock
        // going back.
        var store = Refilling(40, 600, ("total_diamond", 0), ("free_gold_num", 3), ("free_diamond_num", 3), ("day_time", 20260314));
        var game = new GameHarness(store).StartMain();
        Assert.Equal(("40/100", "15:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));

        game.Clock.Advance(TimeSpan.FromDays(-1));
        game.Host.Frame();
        Assert.Equal(("40/100", "15:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        // The wrong moment is kept for two uses: the restarted game is set to it, and the
        // corrected time is counted from it.
        var back = game.Clock.Now;
        switch (meanwhile)
        {
            case "restarts":
                // A new harness starts at its own default time, so its clock is put back before
                // StartMain; otherwise the restart would happen on the right day.
                game = new GameHarness(store);
                game.Clock.Now = back;
                game.StartMain();
                break;
            case "spends":
                Assert.True(game.Main.Power.TrySpendPower(MainCover.GAME_POWER));
                break;
        }

        // Spending takes 5 from 40 and begins a new interval, while waiting or restarting leaves
        // points and countdown as they were.
        int power = meanwhile == "spends" ? 35 : 40;
        string countdown = meanwhile == "spends" ? "25:00" : "15:00";
        Assert.Equal(($"{power}/100", countdown), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));

        // Put right, ten seconds on: ten seconds are counted, not the day it was wrong.
        game.Clock.Now = back.AddDays(1).AddSeconds(10);
        game.Host.Frame();
        Assert.Equal(($"{power}/100", meanwhile == "spends" ? "24:50" : "14:50"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        // Another start from the store shows that the held timer was saved too: a stamp left a day
        // behind would fill the bar here.
        var again = new GameHarness(store);
        again.Clock.Now = game.Clock.Now;
        again.StartMain();
        Assert.Equal($"{power}/100", again.Host.TextOf(Power));
        // The day went back and came forward again, yet the free videos stay at 3 and the day
        // stamp is unchanged, so the detour earns no extra reset.
        Assert.Equal((3, 3, 20260314), (store.GetInt("free_gold_num", -1), store.GetInt("free_diamond_num", -1), store.GetInt("day_time", -1)));

        // The next real day renews them once.
        var tomorrow = new GameHarness(store);
        // This start falls on 15 March, a later day than the stored stamp, so both counters go
        // from 3 to 10.
        tomorrow.Clock.Now = again.Clock.Now.AddDays(1);
        tomorrow.StartMain();
        Assert.Equal((10, 10), (store.GetInt("free_gold_num", -1), store.GetInt("free_diamond_num", -1)));
        Assert.Single(tomorrow.Log.Lines, line => line == "====== resetDay =====");
    }

    [Fact]
    public void The_stamina_field_opens_the_buy_stamina_panel_and_its_close_button_shuts_it()
    {
        var game = new GameHarness(Store(("power_num", 100))).StartMain();

        game.Host.Click("top_bar/power");
        Assert.True(game.Host.Shown("ui_buy_power/txt_max"));
        Assert.False(game.Host.Shown("ui_buy_power/buy_layer"));
        Assert.Equal("当前体力 100/100", game.Host.TextOf("ui_buy_power/txt_now"));

        game.Host.Click("ui_buy_power/btn_close");
        Assert.False(game.Host.Shown("ui_buy_power"));
        // Opening plays the button sound once and closing plays the cancel sound once.
        Assert.Equal((1, 1), (game.PlaysOf("as_btn"), game.PlaysOf("as_cancel")));
    }

    [Fact]
    public void The_rules_read_the_clock_as_utc_so_a_change_of_time_zone_moves_nothing()
    {
        var game = new GameHarness(Refilling(50, 0)).StartMain();

        // ToOffset keeps the instant and changes only the local reading: 10:00 on 14 March becomes
        // 21:00 on the 13th. Rules that used local time would see 13 hours go missing.
        game.Clock.Now = game.Clock.Now.ToOffset(TimeSpan.FromHours(-5));
        game.Host.Frame();

        Assert.Equal(("50/100", "25:00"), (game.Host.TextOf(Power), game.Host.TextOf(Countdown)));
        Assert.Equal(Now, MainCover.getSysTime());
    }
}
