using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.courses;

/// <summary>
/// A course bought, with the attribute points its purchase paid, or a hobby granted. The purchase pays;
/// this dialog only shows it, so opening it again pays nothing.
/// </summary>
public sealed class UI_GetLearn : LearnDialog
{
    // Bound by the scene's layout: the caption of a course bought, and of a hobby granted.
    private Text txt0 = null!;
    private Text txt1 = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;
    private Image img_title = null!;

    /// <summary>How many bonuses of a course the dialog can show.</summary>
    internal int BonusSlotCount => img_jl.Length;

    /// <summary>The badges, centred when fewer than all are shown.</summary>
    private BadgeRow badges = null!;

    public override void Awake() => badges = new BadgeRow(img_jl, txt_jl);

    public void initUI(int type, int index)
    {
        if (ShowItem(type, index) == null)
        {
            return;
        }

        bool course = type == LearnType.Course;
        img_title.Sprite = course ? SpriteNames.CourseBought : SpriteNames.HobbyGranted;
        txt0.Node.SetActive(course);
        txt1.Node.SetActive(!course);
        RewardSlots.Show(badges, course ? Reward.Of(MainCover.learn_data, LearnColumns.Gains, index) : [], points: true);
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.dealNewPoint(0);
        Node.SetActive(false);
    }
}
