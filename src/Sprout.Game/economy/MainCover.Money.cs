using Sprout.Game.economy;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// Gold and diamonds: their stored state, the entry points that change and show them, and the doors to
/// the free-currency panel. The rule is <see cref="Wallet"/>, the view <see cref="MoneyView"/>.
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

    /// <summary>The two currencies on the top bar.</summary>
    internal MoneyView Money => Node.Get<MoneyView>();

    private UI_BuyAll BuyAllPanel => Panel<UI_BuyAll>();

    /// <summary>Adds a signed amount to gold (<see cref="Currency.Gold"/>) or diamonds (<see cref="Currency.Diamond"/>), saves it and shows it; neither wraps past its most.</summary>
    public void makeMoney(int index, int num)
    {
        Wallet.Add(index, num);
        Money.ShowMoney(index);
    }

    public void refrushMoney() => Money.refrushMoney();

    /// <summary>
    /// The free-currency panel: <see cref="OPEN_BUY_ALL"/> opens it (every place that offers free gold or
    /// diamonds, and every purchase that falls short); the panel's own buttons send the others.
    /// </summary>
    public void dealBuyAll(int index) => BuyAllPanel.dealBuyAll(index);

    public void refrushBuyAll() => BuyAllPanel.refrushBuyAll();
}
