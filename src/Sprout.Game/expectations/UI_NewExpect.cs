using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>
/// An expectation newly offered, or the details of an active one: its name, what it is about, the goal
/// and the attributes it rewards. Closing it goes on with the offers.
/// </summary>
public sealed class UI_NewExpect : Behaviour
{
    // Bound by the scene's layout.
    private Text txt_name = null!;
    private Text txt_info = null!;
    private Text txt_need = null!;
    private Image[] img_jl = null!;
    private Node img_title = null!;

    /// <summary>The reward slots, each over its fixed place in the layout.</summary>
    private BadgeRow slots = null!;

    /// <summary>How many rewards the dialog can show.</summary>
    internal int RewardSlotCount => img_jl.Length;

    public override void Awake() => slots = new BadgeRow(img_jl, centred: false);

    /// <param name="index">the expectation's row</param>
    /// <param name="is_new">true for an offer, which carries the title of a new expectation</param>
    public void initUI(int index, bool is_new)
    {
        img_title.SetActive(is_new);
        txt_name.Value = MainCover.expect_data.Text(ExpectColumns.Name, index);
        txt_info.Value = MainCover.expect_data.Text(ExpectColumns.Description, index);
        int attribute = ExpectTable.Attribute(MainCover.expect_data, index);
        txt_need.Value = ExpectRules.GoalText(MainCover.getBaseValueString(attribute), MainCover.total_base_value[attribute],
            ExpectTable.Target(MainCover.expect_data, index), ExpectTable.RoundsLeft(MainCover.expect_data, index, MainCover.total_round));
        RewardSlots.Show(slots, ExpectTable.Rewards(MainCover.expect_data, index), points: false);
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        Node.SetActive(false);
        main.checkExpect();
        main.dealNewPoint(1);
        main.ClosedPanel(Node);
    }
}
