/*
 * Plays stamina, the demo advert and the shop in the running game, then checks the outcome in the
 * game's own view of its nodes, in the stored save and in the pixels drawn. Each test has Child
 * write a save, starts the game on it and walks to the main screen first. The countdown test sends
 * its commands piece by piece, because it compares two moments of one run; the other two hand over
 * a whole script and reopen the store only once the game has exited with code 0.
 */
using System.Globalization;
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>Stamina, the demo advert and the shop in a real window, against the real wall clock.</summary>
[Collection(WindowCollection.Name)]
public sealed class EconomyTests
{
    private const string Power = "top_bar/power/txt_power";
    private const string Countdown = "top_bar/power/txt_time_power";

    private static readonly string[] ToTheMainScreen = ["click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 2"];

    private readonly XDisplay display;

    public EconomyTests(XDisplay display)
    {
        this.display = display;
    }

    /// <summary>A child of round 8 whose daily reset has run today, with stamina refilling since the given seconds ago.</summary>
    private static SaveFolder Child(int power, long refillingFor, params (string Key, int Value)[] values)
    {
        var save = new SaveFolder();
        using var store = save.OpenStore();
        // The caller's pairs are concatenated last, so a key present in both lists ends up with
        // the caller's value.
        foreach (var (key, value) in new[] { ("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("new_game1", 1), ("new_game2", 1), ("power_num", power), ("in_power_state", 1) }.Concat(values))
        {
            store.SetInt(key, value);
        }

        SaveFolder.SettleOffers(store);
        var today = DateTimeOffset.Now;
        // Packs the local date into one integer, year first: month 3 and day 5 make it end in
        // 0305. A run that crosses local midnight no longer matches it.
        store.SetInt("day_time", (today.Year * 10000) + (today.Month * 100) + today.Day);
        // Stored as text, in UTC seconds: a refillingFor of 100 puts the start of refilling 100
        // seconds into the past.
        store.SetString("power_sys_time", (DateTimeOffset.UtcNow.ToUnixTimeSeconds() - refillingFor).ToString(CultureInfo.InvariantCulture));
        return save;
    }

    /// <summary>
    /// Needs exactly two digits of minutes and one separator, since it cuts at fixed positions:
    /// "23:20" gives 23 * 60 + 20 = 1400.
    /// </summary>
    private static int Seconds(string countdown) =>
        (int.Parse(countdown[..2], CultureInfo.InvariantCulture) * 60) + int.Parse(countdown[3..], CultureInfo.InvariantCulture);

    [WindowFact]
    public void Stamina_below_the_cap_counts_down_on_screen()
    {
        using var save = Child(40, 100);
        using var run = GameRun.Start(display.Name, save, "--size", "540x960", "--script", "-");
        run.Send(ToTheMainScreen);
        var first = run.DumpUntil(save.Folder, d => d.Scene == "MainCover" && d.Shown(Countdown), "the stamina countdown");
        var before = save.File("before.png");
        run.Send("shot " + before);
        run.WaitForFile(before);

        // What the window shows too: the game draws a frame only when it differs from the one on
        // screen, and the countdown is what differs on a screen where nothing else moves.
        var window = X11Window.Of(display.Name, run.Pid);
        var shownBefore = save.File("window-before.png");
        window.Grab(shownBefore);
        // Waits on the countdown itself, not on a fixed time: if the first dump read 23:18, this
        // one is taken once the label reads 23:16 or less.
        var later = run.DumpUntil(save.Folder, d => Seconds(d.Text(Countdown)) <= Seconds(first.Text(Countdown)) - 2, "the countdown two seconds on");
        var shownAfter = save.File("window-after.png");
        // Grabbed before quit is sent, while the window is still there to be read.
        window.Grab(shownAfter);
        var after = save.File("after.png");
        run.Send("shot " + after, "quit");
        run.WaitForFile(after);
        Assert.True(run.Finish().ExitCode == 0, run.ToString());

        Assert.Equal("40/100", later.Text(Power));
        // A full countdown is 1500 seconds and 100 had passed when the save was written, so at
        // most 1400 can remain. The lower bound of 1340 leaves a minute for the game to start and
        // reach the main screen.
        Assert.InRange(Seconds(first.Text(Countdown)), 1500 - 160, 1500 - 100);
        // One rectangle, taken from the later dump, serves all four pictures, so Zip pairs pixels
        // at the same place; the inner 80 percent keeps the label's edges out.
        var label = later.Screen(Countdown).Inner(0.8f);
        var (was, now) = (Picture.Load(before), Picture.Load(after));
        Assert.True(now.Share(label, IsGreenInk) > 0.03, "the countdown's digits are drawn");
        Assert.True(was.In(label).Zip(now.In(label)).Count(pair => pair.First != pair.Second) > 20, "the digits on screen changed as it counted");
        var (showed, shows) = (Picture.Load(shownBefore), Picture.Load(shownAfter));
        Assert.True(showed.In(label).Zip(shows.In(label)).Count(pair => pair.First != pair.Second) > 20, "the window's digits changed as it counted");
        // The counterpart to the changed digits: stamina stays at 40, so its pixels must be
        // identical in both grabs. A change across the whole window would fail here.
        var power = later.Screen(Power).Inner(0.8f);
        Assert.Equal(showed.In(power), shows.In(power));
    }

    [WindowFact]
    public void A_demo_video_watched_to_the_end_pays_fifty_stamina_and_one_closed_early_pays_nothing()
    {
        using var save = Child(40, 0);
        var advert = save.File("advert.png");
        var dump = save.File("advert.json");
        // The first viewing lasts 0.5 + 5.2 seconds before the close button is clicked, long
        // enough for the reward, and takes stamina from 40 to 90. The second is closed after 1.5
        // seconds and must leave it at 90. An expect line that fails shows up in the exit code
        // checked below.
        var result = GameRun.Script(display.Name, save,
        [
            .. ToTheMainScreen,
            "click top_bar/power",
            "expect ui_buy_power/buy_layer shown",
            "click ui_buy_power/buy_layer/row_video/btn_video",
            "wait 0.5",
            "expect ads_overlay shown",
            "shot " + advert,
            "dump " + dump,
            "wait 5.2",
            "expect ads_overlay/txt_countdown text 可以领取奖励了",
            "click ads_overlay/btn_close",
            "wait 0.3",
            $"expect {Power} text 90/100",
            "expect ui_buy_power/txt_now text 当前体力 90/100",
            "wait 1",
            "click ui_buy_power/buy_layer/row_video/btn_video",
            "wait 1.5",
            "click ads_overlay/btn_close",
            "wait 0.3",
            $"expect {Power} text 90/100",
            "quit",
        ], "--size", "540x960", "--ads", "demo");

        Assert.True(result.ExitCode == 0, result.ToString());
        using (var store = save.OpenStore())
        {
            // The default of -1 keeps a missing key from passing for a real amount.
            Assert.Equal(90, store.GetInt("power_num", -1));
        }

        var picture = Picture.Load(advert);
        var page = Dump.Load(dump);
        Assert.Equal("演示广告", page.Text("ads_overlay/txt_title"));
        Assert.True(picture.Share(page.Screen("ads_overlay/txt_title").Inner(0.9f), IsWhite) > 0.03, "the demo mark is drawn");
        Assert.True(picture.Share(picture.Whole, IsDark) > 0.6, "the advert covers the window");
    }

    [WindowFact]
    public void The_shop_sells_an_item_and_the_labels_change()
    {
        // Full stamina keeps the refill out of this test; 100 gold and a pressure of 200 are the
        // amounts the purchase is measured against.
        using var save = Child(100, 0, ("total_gold", 100), ("total_ya_value", 200));
        var before = save.File("shop-before.png");
        var after = save.File("shop-after.png");
        var dump = save.File("shop.json");
        var result = GameRun.Script(display.Name, save,
        [
            .. ToTheMainScreen,
            "click menu/btn_shop",
            "expect ui_shop/btn_buy0 shown",
            "expect top_bar/gold/txt_gold text 100",
            "shot " + before,
            "click ui_shop/btn_buy0",
            "wait 0.2",
            "expect ui_ts_info/txt text 减压成功！运动+5 压力-20",
            "click ui_ts_info/btn_close",
            "wait 0.2",
            "expect ui_shop/btn_buy0 hidden",
            "expect ui_shop/item0/txt_sold shown",
            "expect top_bar/gold/txt_gold text 80",
            "expect ui_values/attr4/ui_base_value text 15",
            "shot " + after,
            "dump " + dump,
            "quit",
        ], "--size", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        using (var store = save.OpenStore())
        {
            // The purchase costs 20 gold (100 to 80) and takes 20 off the pressure (200 to 180),
            // and the last value records item 0 as bought.
            Assert.Equal((80, 180, 1), (store.GetInt("total_gold", -1), store.GetInt("total_ya_value", -1), store.GetInt("shop_has_buy0", -1)));
        }

        var page = Dump.Load(dump);
        var (was, now) = (Picture.Load(before), Picture.Load(after));
        // Both rectangles come from the dump made after the purchase, and the earlier picture is
        // read at the same places. The sold label was not showing then, so its appearance counts
        // as changed pixels.
        foreach (var changed in new[] { "top_bar/gold/txt_gold", "ui_shop/item0/txt_sold" })
        {
            var rect = page.Screen(changed).Inner(0.9f);
            Assert.True(was.In(rect).Zip(now.In(rect)).Count(pair => pair.First != pair.Second) > 20, $"{changed} ({page.Text(changed)}) changed on screen");
        }
    }

    /// <summary>
    /// Green must lead both other channels by more than 40, so white and grey never count as ink.
    /// </summary>
    private static bool IsGreenInk(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsWhite(SKColor c) => c.Red > 220 && c.Green > 220 && c.Blue > 220;

    private static bool IsDark(SKColor c) => c.Red < 70 && c.Green < 70 && c.Blue < 80;
}
