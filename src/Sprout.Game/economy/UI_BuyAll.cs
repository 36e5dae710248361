/*
 * Runs the panel that offers gold or diamonds for watching a video. Button presses and the request
 * to open arrive alike at dealBuyAll as an index. Opening activates the panel and redraws both
 * offers through refrushBuyAll; a video press goes through RequestVideo, which checks the day's
 * count before asking MainCover for the video. The counts are static fields of MainCover that this
 * class only reads, so the panel shows a changed count only after refrushBuyAll runs again.
 */
using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.economy;

/// <summary>The free-currency panel: gold or diamonds for a video, so many times a day.</summary>
public sealed class UI_BuyAll : Behaviour
{
    [ButtonIndex(nameof(dealBuyAll))] private const int CLOSE = 0;
    [ButtonIndex(nameof(dealBuyAll))] private const int GOLD_VIDEO = 10;
    [ButtonIndex(nameof(dealBuyAll))] private const int DIAMOND_VIDEO = 11;
    private const string NoneLeftToday = "今日次数已用完";

    // Bound by the scene's layout.
    private Text txt_free_num0 = null!;
    private Text txt_free_num1 = null!;
    private Image btn_buy0 = null!;
    private Image btn_buy1 = null!;
    private Text txt_num0 = null!;
    private Text txt_num1 = null!;

    public void dealBuyAll(int index)
    {
        var main = MainCover.share();
        switch (index)
        {
            case CLOSE:
                main.ClosePanel(Node);
                break;
            case GOLD_VIDEO:
                RequestVideo(main, MainCover.free_gold_num, VideoReward.Gold);
                break;
            case DIAMOND_VIDEO:
                RequestVideo(main, MainCover.free_diamond_num, VideoReward.Diamonds);
                break;
            // Not one of the button indexes above but the request to open; the redraw replaces
            // whatever the panel showed when last used.
            case MainCover.OPEN_BUY_ALL:
                main.PlayClick();
                Node.SetActive(true);
                refrushBuyAll();
                break;
        }
    }

    public void refrushBuyAll()
    {
        txt_free_num0.Value = TodayText(MainCover.free_gold_num);
        txt_free_num1.Value = TodayText(MainCover.free_diamond_num);
        // The "> 0" here must agree with the "< 1" refusal in RequestVideo, or a lit button would
        // be refused.
        ShowOffer(btn_buy0, txt_num0, MainCG.bmob_free_money_num0, MainCover.free_gold_num > 0, SpriteNames.GoldVideo);
        ShowOffer(btn_buy1, txt_num1, MainCG.bmob_free_money_num1, MainCover.free_diamond_num > 0, SpriteNames.DiamondVideo);
    }

    /// <summary>
    /// Tests the count as it is at the press, not as drawn: 1 still asks for a video, 0 only shows
    /// the notice.
    /// </summary>
    private static void RequestVideo(MainCover main, int leftToday, int reward)
    {
        if (leftToday < 1)
        {
            main.makeTS(NoneLeftToday);
            return;
        }

        main.ShowRewardVideo(reward);
    }

    /// <summary>
    /// Shows what is left, not what is used: 3 left of 5 reads "今日: 3/5".
    /// </summary>
    private static string TodayText(int left) =>
        "今日: " + left.ToString(CultureInfo.InvariantCulture) + "/" + MainCG.bmob_free_money_count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A video button reads what it pays; with none left today it is greyed and takes no press.</summary>
    private static void ShowOffer(Image button, Text paid, int pays, bool available, ButtonFaces faces)
    {
        paid.Value = pays.ToString(CultureInfo.InvariantCulture);
        button.Node.Get<Button>().Interactable = available;
        button.Sprite = available ? faces.Active : faces.Greyed;
    }
}
