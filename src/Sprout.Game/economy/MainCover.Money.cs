using Sprout.Engine.Widgets;
using Sprout.Game.economy;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// The view of the two currencies and the doors to the free-currency panel. Their rule is
/// <see cref="Wallet"/>: a purchase pays through <see cref="Wallet.TryPay"/> inside
/// <see cref="SaveBatch.Together"/>, with what it buys, so the payment and the goods reach the store as
/// one write; the view shows the balance once the write is done.
/// </summary>
public partial class MainCover
{
    /// <summary>The index of <see cref="dealBuyAll"/> that opens the free-currency panel.</summary>
    [ButtonIndex(nameof(dealBuyAll))]
    [ButtonIndex(nameof(UI_BuyAll.dealBuyAll), Behaviour = typeof(UI_BuyAll))]
    public const int OPEN_BUY_ALL = 100;

    public static int total_gold;
    public static int total_diamond;

    /// <summary>1 where that shop item was bought in the current round.</summary>
    public static int[] shop_has_buy = new int[SaveKeys.shop_has_buy.Count];

    // Bound by the scene's layout.
    private Text txt_gold = null!;
    private Text txt_diamond = null!;

    private UI_BuyAll BuyAllPanel => Panel<UI_BuyAll>();

    /// <summary>Adds a signed amount to gold (<see cref="Currency.Gold"/>) or diamonds (<see cref="Currency.Diamond"/>), saves it and shows it; neither wraps past its most.</summary>
    public void makeMoney(int index, int num)
    {
        Wallet.Add(index, num);
        ShowMoney(index);
    }

    /// <summary>The balances after a change of one currency, and what the catalogue offers, which follows the gold.</summary>
    public void ShowMoney(int changed)
    {
        refrushMoney();
        if (changed == Currency.Gold && ui_learn.ActiveSelf)
        {
            Catalogue.initUI(ActivityTabs.Courses);
        }
    }

    public void refrushMoney()
    {
        txt_gold.Value = Decimal(total_gold);
        txt_diamond.Value = Decimal(total_diamond);
    }

    /// <summary>
    /// The free-currency panel: <see cref="OPEN_BUY_ALL"/> opens it (every place that offers free gold or
    /// diamonds, and every purchase that falls short); the panel's own buttons send the others.
    /// </summary>
    public void dealBuyAll(int index) => BuyAllPanel.dealBuyAll(index);

    public void refrushBuyAll() => BuyAllPanel.refrushBuyAll();
}
