using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.economy;

/// <summary>
/// The two currencies on the top bar. Their rule is <see cref="Wallet"/>: a purchase pays through
/// <see cref="Wallet.TryPay"/> inside <see cref="SaveBatch.Together"/>, with what it buys, so the payment
/// and the goods reach the store as one write; this view shows the balance once the write is done.
/// </summary>
public sealed class MoneyView : ScreenView
{
    // Bound by the scene's layout.
    private Text txt_gold = null!;
    private Text txt_diamond = null!;

    /// <summary>The balances after a change of one currency, and what the catalogue offers, which follows the gold.</summary>
    public void ShowMoney(int changed)
    {
        refrushMoney();
        if (changed == Currency.Gold)
        {
            Screen.Courses.RefreshOpenCatalogue();
        }
    }

    public void refrushMoney()
    {
        txt_gold.Value = Decimal(MainCover.total_gold);
        txt_diamond.Value = Decimal(MainCover.total_diamond);
    }
}
