using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.economy;

/// <summary>The buy-stamina panel: stamina for diamonds or for a video, or word that stamina is full.</summary>
public sealed class UI_BuyPower : Behaviour
{
    private const int CLOSE = 0;
    private const int BUY_WITH_DIAMONDS = 10;
    private const int BUY_WITH_VIDEO = 11;

    // Bound by the scene's layout.
    private Node buy_layer = null!;
    private Node txt_max = null!;
    private Text txt_now = null!;

    public void btnPower(int index)
    {
        var main = MainCover.share();
        switch (index)
        {
            case CLOSE:
                main.ClosePanel(Node);
                break;
            case BUY_WITH_DIAMONDS:
                main.PlayClick();
                SaveBatch.Together(() =>
                {
                    if (main.TryPay(Currency.Diamond, MainCover.BUY_POWER_PRICE))
                    {
                        main.AddPower(MainCover.BUY_POWER);
                    }
                });
                break;
            case BUY_WITH_VIDEO:
                main.ShowRewardVideo(VideoReward.Power);
                break;
        }
    }

    /// <summary>
    /// The stamina there is; the purchases while it is below the cap, the word that it is full once it is
    /// there.
    /// </summary>
    public void dealBuyPower()
    {
        txt_now.Value = "当前体力 " + Decimal(MainCover.power_num) + "/" + Decimal(MainCover.POWER_MAX);
        string gain = "+" + Decimal(MainCover.BUY_POWER) + " 体力";
        buy_layer.Find<Text>("row_diamond/txt_gain").Value = gain;
        buy_layer.Find<Text>("row_video/txt_gain").Value = gain;
        buy_layer.Find<Text>("row_diamond/btn_diamond/txt_price").Value = Decimal(MainCover.BUY_POWER_PRICE);
        bool full = MainCover.power_num >= MainCover.POWER_MAX;
        buy_layer.SetActive(!full);
        txt_max.SetActive(full);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
