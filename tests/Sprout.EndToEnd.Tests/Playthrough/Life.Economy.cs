using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.ads;
using Sprout.Game.main;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>Stamina bought, free diamonds and gold from videos, and the demo adverts watched to the end or closed early.</summary>
public sealed partial class Life
{
    private const string Advert = "ads_overlay";
    private const string FreeDiamonds = "ui_buy_all/btn_buy1";
    private const string FreeGold = "ui_buy_all/btn_buy0";

    /// <summary>Stamina bought with diamonds, and with videos.</summary>
    public int StaminaBoughtWithDiamonds { get; private set; }

    public int StaminaBoughtWithVideos { get; private set; }

    /// <summary>Demo adverts watched to their end, and closed before it.</summary>
    public int DemoAdvertsWatched { get; private set; }

    public int DemoAdvertsClosedEarly { get; private set; }

    /// <summary>
    /// The buy-stamina panel, opened by the main button short of stamina: bought with diamonds and with a
    /// video in turn. Diamonds short of the price open the free-currency panel, whose video pays them.
    /// </summary>
    private void BuyStamina(Dump panel)
    {
        player.Shot("buy-stamina");
        int power = Power(panel);
        bool withDiamonds = StaminaBoughtWithDiamonds <= StaminaBoughtWithVideos;
        const string Diamonds = "ui_buy_power/buy_layer/row_diamond/btn_diamond";
        if (withDiamonds)
        {
            var d = player.ClickThen(Diamonds, next => Power(next) > power || next.Shown("ui_buy_all"), "stamina bought, or the offer of diamonds");
            if (d.Shown("ui_buy_all"))
            {
                GetFreeDiamonds(d);
                player.ClickThen("ui_buy_all/btn_close", next => !next.Shown("ui_buy_all"), "the free-currency panel closed");
                player.ClickThen(Diamonds, next => Power(next) > power, "stamina bought with diamonds");
            }

            StaminaBoughtWithDiamonds++;
        }
        else
        {
            WatchVideo("ui_buy_power/buy_layer/row_video/btn_video", next => Power(next) > power);
            StaminaBoughtWithVideos++;
        }

        var bought = player.Look();
        Assert.Equal($"当前体力 {Power(bought)}/{MainCover.POWER_MAX}", bought.Text("ui_buy_power/txt_now"));
        player.ClickThen("ui_buy_power/btn_close", next => !next.Shown("ui_buy_power"), "the buy-stamina panel closed");
    }

    /// <summary>Free diamonds from the free-currency panel's video, until there are at least so many.</summary>
    private void EnsureDiamonds(int needed)
    {
        var d = Calm();
        if (Diamonds(d) >= needed)
        {
            return;
        }

        d = player.ClickThen("top_bar/diamond", next => next.Shown("ui_buy_all"), "the free-currency panel");
        while (Diamonds(d) < needed)
        {
            d = GetFreeDiamonds(d);
        }

        player.ClickThen("ui_buy_all/btn_close", next => !next.Shown("ui_buy_all"), "the free-currency panel closed");
    }

    /// <summary>One free-diamond video, which pays what its button says.</summary>
    private Dump GetFreeDiamonds(Dump panel)
    {
        int diamonds = Diamonds(panel);
        int pays = Player.Number(panel.Text(FreeDiamonds + "/txt_num"));
        var d = WatchVideo(FreeDiamonds, next => Diamonds(next) > diamonds);
        Assert.Equal(diamonds + pays, Diamonds(d));
        return d;
    }

    /// <summary>
    /// Asks for a video and waits for what it pays. A video not loaded yet is told by a notice: it is
    /// read, closed, and asked for again, as a player would.
    /// </summary>
    private Dump WatchVideo(string button, Func<Dump, bool> paid)
    {
        for (int tries = 0; tries < 20; tries++)
        {
            var d = player.ClickThen(button, next => paid(next) || NotReady(next), $"the video of {button}");
            if (!NotReady(d) || paid(d))
            {
                return d;
            }

            player.ClickThen("ui_ts_info/btn_close", next => !next.Shown("ui_ts_info"), "the notice closed");
        }

        throw new InvalidOperationException($"the video of {button} never loaded\n{player}");
    }

    /// <summary>A demo advert is over the game: the advert layer holds its overlay only while it is shown.</summary>
    private static bool AdvertUp(Dump d) => d.TryNode(Advert) != null;

    private static bool NotReady(Dump d) => d.Shown("ui_ts_info") && d.Text("ui_ts_info/txt") == SceneAds.NotReadyNotice;

    /// <summary>
    /// The demo adverts of the free-currency panel: a diamond video watched to the end of its countdown
    /// pays what its button says and counts one of today's videos; a gold video closed at once is
    /// skipped and pays nothing, and counts nothing.
    /// </summary>
    public void WatchDemoAdverts()
    {
        Assert.Equal("demo", player.Ads);
        var d = player.ClickThen("top_bar/diamond", next => next.Shown("ui_buy_all"), "the free-currency panel");
        player.Shot("free-currency");
        var (diamonds, gold) = (Diamonds(d), Gold(d));
        var (diamondsToday, goldToday) = (d.Text("ui_buy_all/txt_free_num1"), d.Text("ui_buy_all/txt_free_num0"));
        int pays = Player.Number(d.Text(FreeDiamonds + "/txt_num"));

        var advert = WatchVideo(FreeDiamonds, AdvertUp);
        Assert.Equal("演示广告", advert.Text(Advert + "/txt_title"));
        AssertDrawn(player.Shot("demo-advert"), advert, Advert + "/txt_title", 2);
        var ready = player.Until(next => !int.TryParse(next.Text(Advert + "/txt_countdown"), out _), "the advert's countdown run out");
        Assert.Equal(diamonds, Diamonds(ready));
        d = player.ClickThen(Advert + "/btn_close", next => !AdvertUp(next), "the advert closed");
        Assert.Equal(diamonds + pays, Diamonds(d));
        Assert.NotEqual(diamondsToday, d.Text("ui_buy_all/txt_free_num1"));
        DemoAdvertsWatched++;

        WatchVideo(FreeGold, AdvertUp);
        d = player.ClickThen(Advert + "/btn_close", next => !AdvertUp(next), "the advert closed early");
        Assert.Equal(gold, Gold(d));
        Assert.Equal(goldToday, d.Text("ui_buy_all/txt_free_num0"));
        DemoAdvertsClosedEarly++;
        player.ClickThen("ui_buy_all/btn_close", next => !next.Shown("ui_buy_all"), "the free-currency panel closed");
    }
}
