using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>The panel of all active expectations, opened from the menu, where each can be claimed too.</summary>
public sealed class UI_ALLExpect : Behaviour
{
    /// <summary>The panel's list: the main screen's column, in a taller view.</summary>
    private static readonly ListGrid Grid = ListGrid.Column(ExpectationView.EXPECT_STEP, ExpectationView.EXPECT_FIRST_Y, 740);

    /// <summary>The rows listed, in ascending order.</summary>
    private readonly List<int> expect_id_list = new();

    // Bound by the scene's layout.
    private Node ui_expect_content = null!;
    private Text txt_empty = null!;

    public void initUI()
    {
        var main = MainCover.share();

        // One that lapsed leaves the main screen's list as well.
        if (ParentsExpectations.CloseLapsed())
        {
            main.refrushExpect();
        }

        main.Expectations.BuildExpectations(ui_expect_content, txt_empty, expect_id_list, "btn_all_expect", Grid);
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.dealNewPoint(1);
        Node.SetActive(false);
    }
}
