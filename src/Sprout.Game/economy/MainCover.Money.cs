using Sprout.Engine.Widgets;

namespace Sprout.Game.main;

/// <summary>The two currencies on the main screen.</summary>
public partial class MainCover
{
    // Bound by the scene's layout.
    private Text txt_gold = null!;
    private Text txt_diamond = null!;

    public void refrushMoney()
    {
        txt_gold.Value = Decimal(total_gold);
        txt_diamond.Value = Decimal(total_diamond);
    }
}
