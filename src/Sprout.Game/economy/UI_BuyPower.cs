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
    [ButtonIndex(nameof(btnPower))] private const int CLOSE = 0;
    [ButtonIndex(nameof(btnPower))] private const int BUY_WITH_DIAMONDS = 10;
    [ButtonIndex(nameof(btnPower))] private const int BUY_WITH_VIDEO = 11;

    // Bound by the scene's layout.
    private Node buy_layer = null!;
    private Node txt_max = null!;
    private Text txt_now = null!;

    /// <summary>What a purchase with diamonds and one with a video would add.</summary>
    private Text[] txt_gain = null!;
    private Text txt_price = null!;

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
                if (!SellsAny(main))
                {
                    break;
                }

                if (!Stamina.TryBuy(MainCover.BUY_POWER, Currency.Diamond, MainCover.BUY_POWER_PRICE))
                {
                    main.dealBuyAll(MainCover.OPEN_BUY_ALL);
                    break;
                }

                main.Money.ShowMoney(Currency.Diamond);
                main.Power.ShowPower();

                break;
            case BUY_WITH_VIDEO:
                if (SellsAny(main))
                {
                    main.ShowRewardVideo(VideoReward.Power);
                }

                break;
        }
    }

    /// <summary>
    /// The stamina there is; the purchases while it is below the cap, each with what it would really add
    /// (no more than the room below the cap), the word that it is full once it is there. The main screen
    /// calls it again whenever a point arrives while the panel is open.
    /// </summary>
    public void dealBuyPower()
    {
        txt_now.Value = "当前体力 " + Decimal(MainCover.power_num) + "/" + Decimal(MainCover.POWER_MAX);
        string gain = "+" + Decimal(StaminaRules.Gain(MainCover.power_num, MainCover.BUY_POWER)) + " 体力";
        foreach (var row in txt_gain)
        {
            row.Value = gain;
        }

        txt_price.Value = Decimal(MainCover.BUY_POWER_PRICE);
        bool full = MainCover.power_num >= MainCover.POWER_MAX;
        buy_layer.SetActive(!full);
        txt_max.SetActive(full);
    }

    /// <summary>
    /// Whether a purchase would add anything. A press that reaches a panel drawn before the last point
    /// arrived sells nothing and charges nothing; the panel is brought up to date instead.
    /// </summary>
    private bool SellsAny(MainCover main)
    {
        main.refrushPower();
        if (StaminaRules.Gain(MainCover.power_num, MainCover.BUY_POWER) > 0)
        {
            return true;
        }

        dealBuyPower();
        return false;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
