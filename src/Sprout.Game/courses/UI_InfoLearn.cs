using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>The details of a course or hobby: what it is, and what each step of a schedule with it changes. It changes nothing.</summary>
public sealed class UI_InfoLearn : LearnDialog
{
    // Bound by the scene's layout.
    private Text txt_info = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;

    /// <summary>How many changes a step the dialog can show.</summary>
    internal int EffectSlotCount => img_jl.Length;

    /// <summary>The badges, centred when fewer than all are shown.</summary>
    private BadgeRow badges = null!;

    public override void Awake() => badges = new BadgeRow(img_jl, txt_jl);

    public void initUI(int type, int index)
    {
        if (ShowItem(type, index) is not { } id)
        {
            return;
        }

        var activities = ActivityTable.Loaded;
        txt_info.Value = activities.Description(id);
        EffectBadges.Show(badges, activities.Effects(id));
    }

    public void btnClose() => MainCover.share().ClosePanel(Node);
}
