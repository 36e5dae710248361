using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The two currencies on the main screen, and the shop's flags of the round.</summary>
public partial class MainCover
{
    public static int total_gold;
    public static int total_diamond;

    /// <summary>1 where that shop item was bought in the current round.</summary>
    public static int[] shop_has_buy = new int[SaveKeys.shop_has_buy.Count];

    // Bound by the scene's layout.
    private Text txt_gold = null!;
    private Text txt_diamond = null!;

    public void refrushMoney()
    {
        txt_gold.Value = Decimal(total_gold);
        txt_diamond.Value = Decimal(total_diamond);
    }
}
