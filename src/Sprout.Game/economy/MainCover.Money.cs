using Sprout.Engine.Widgets;
using Sprout.Game.economy;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// The two currencies, the one operation that changes either, and the doors to the free-currency panel.
/// A purchase pays through <see cref="TryPay"/> inside <see cref="SaveBatch.Together"/>, with what it buys,
/// so the payment and the goods reach the store as one write.
/// </summary>
public partial class MainCover
{
    /// <summary>The index of <see cref="dealBuyAll"/> that opens the free-currency panel.</summary>
    public const int OPEN_BUY_ALL = 100;

    public static int total_gold;
    public static int total_diamond;

    /// <summary>1 where that shop item was bought in the current round.</summary>
    public static int[] shop_has_buy = new int[SaveKeys.shop_has_buy.Count];

    // Bound by the scene's layout.
    private Text txt_gold = null!;
    private Text txt_diamond = null!;

    private UI_BuyAll BuyAllPanel => ui_buy_all.Get<UI_BuyAll>();

    /// <summary>Adds a signed amount to gold (<see cref="Currency.Gold"/>) or diamonds (<see cref="Currency.Diamond"/>), saves it and shows it; neither wraps past its most.</summary>
    public void makeMoney(int index, int num)
    {
        switch (index)
        {
            case Currency.Diamond:
                total_diamond = SaveKeys.total_diamond.Add(total_diamond, num);
                break;
            case Currency.Gold:
                total_gold = SaveKeys.total_gold.Add(total_gold, num);

                // What the catalogue offers follows the new balance.
                if (ui_learn.ActiveSelf)
                {
                    Catalogue.initUI(ActivityTabs.Courses);
                }

                break;
        }

        refrushMoney();
    }

    public void refrushMoney()
    {
        txt_gold.Value = Decimal(total_gold);
        txt_diamond.Value = Decimal(total_diamond);
    }

    /// <summary>The balance of a currency.</summary>
    public static int BalanceOf(int currency) => currency == Currency.Diamond ? total_diamond : total_gold;

    /// <summary>
    /// Pays a price if the balance covers it; otherwise the free-currency panel opens and nothing is paid.
    /// </summary>
    /// <returns>whether it was paid</returns>
    public bool TryPay(int currency, int price)
    {
        if (!Currency.Covers(BalanceOf(currency), price))
        {
            dealBuyAll(OPEN_BUY_ALL);
            return false;
        }

        makeMoney(currency, -price);
        return true;
    }

    /// <summary>
    /// The free-currency panel: <see cref="OPEN_BUY_ALL"/> opens it (every place that offers free gold or
    /// diamonds, and every purchase that falls short); the panel's own buttons send the others.
    /// </summary>
    public void dealBuyAll(int index) => BuyAllPanel.dealBuyAll(index);

    public void refrushBuyAll() => BuyAllPanel.refrushBuyAll();
}
