using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.economy;

/// <summary>
/// The shop: three stress-relief items, each once a round. An item's card shows its effects and price
/// from <see cref="ShopItems"/>; once bought, its button gives way to a word that it was.
/// </summary>
public sealed class UI_Shop : Behaviour
{
    [ButtonIndex(nameof(btnShop))] private const int CLOSE = 0;

    /// <summary>The first item's button; each item of <see cref="ShopItems.All"/> follows in its order.</summary>
    [ButtonIndex(nameof(btnShop), Count = ShopItems.Count)] private const int FIRST_ITEM = 1;

    // Bound by the scene's layout: the buy button of each item, and the texts of each item's card.
    private Node[] btn_buy = null!;
    private Text[] txt_price = null!;
    private Text[] txt_effect = null!;
    private Text[] txt_relief = null!;
    private Node[] txt_sold = null!;

    /// <summary>0 closes; 1 to 3 buy that item.</summary>
    public void btnShop(int index)
    {
        var main = MainCover.share();
        if (index == CLOSE)
        {
            main.ClosePanel(Node);
            return;
        }

        if (index < FIRST_ITEM || index >= FIRST_ITEM + ShopItems.Count)
        {
            return;
        }

        main.PlayClick();
        int slot = index - FIRST_ITEM;
        var bought = ShopItems.All[slot];
        if (!ShopStock.TryBuy(slot))
        {
            main.dealBuyAll(MainCover.OPEN_BUY_ALL);
            return;
        }

        main.Money.ShowMoney(bought.Currency);
        main.refrushValue();
        main.dealYa();
        main.makeTS(bought.Notice);
        dealShopUI();
    }

    /// <summary>The buttons of the items not yet bought this round; the others say they were.</summary>
    public void dealShopUI()
    {
        for (int i = 0; i < ShopItems.All.Count; i++)
        {
            var shown = ShopItems.All[i];
            bool sold = MainCover.shop_has_buy[i] == 1;
            btn_buy[i].SetActive(!sold);
            txt_price[i].Value = shown.Price.ToString(CultureInfo.InvariantCulture);
            txt_effect[i].Value = shown.GainsText;
            txt_relief[i].Value = shown.ReliefText;
            txt_sold[i].SetActive(sold);
        }
    }
}
