using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>A claimed expectation: its name and the points it paid. The claim pays; this dialog only shows it.</summary>
public sealed class UI_GetExpect : Behaviour
{
    // Bound by the scene's layout.
    private Text txt_name = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;

    /// <summary>The reward slots, each over its fixed place in the layout.</summary>
    private BadgeRow slots = null!;

    /// <summary>How many rewards the dialog can show.</summary>
    internal int RewardSlotCount => img_jl.Length;

    public override void Awake() => slots = new BadgeRow(img_jl, txt_jl, centred: false);

    public void initUI(int index)
    {
        txt_name.Value = MainCover.expect_data.Text(ExpectColumns.Name, index);
        RewardSlots.Show(slots, ExpectTable.Rewards(MainCover.expect_data, index), points: true);
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.dealNewPoint(1);
        Node.SetActive(false);
    }
}
