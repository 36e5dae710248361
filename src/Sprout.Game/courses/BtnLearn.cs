using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>
/// A course on offer in the catalogue: what each step of it changes, shown on the entry; a tap shows the
/// details; its button buys it.
/// </summary>
public sealed class BtnLearn : Behaviour
{
    [ButtonIndex(nameof(btnPress))] private const int INFO = 0;
    [ButtonIndex(nameof(btnPress))] private const int BUY = 1;

    /// <summary>The course's row.</summary>
    public int learn_index;

    /// <summary>Its price in gold.</summary>
    public int need_gold;

    // Bound by the template's layout.
    private Button btn_get = null!;
    private Text txt_price = null!;
    private Image img_info = null!;
    private Text txt_name = null!;
    private Text txt_info1 = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;

    /// <summary>What each step of the course changes, filled from the left.</summary>
    private BadgeRow effects = null!;

    public override void Awake() => effects = new BadgeRow(img_jl, txt_jl, centred: false);

    public void initLearn(int index)
    {
        var activities = ActivityTable.Loaded;
        learn_index = index;
        need_gold = MainCover.learn_data.Int(LearnColumns.Price, index);
        txt_name.Value = activities.Title(index);
        txt_info1.Value = activities.Description(index);
        img_info.Sprite = activities.Icon(index);
        txt_price.Value = need_gold.ToString(CultureInfo.InvariantCulture);
        EffectBadges.Show(effects, activities.Effects(index));
        dealLearn();
    }

    /// <summary>The buy button looks the same whether or not the gold is there: that is told when it is pressed.</summary>
    public void dealLearn()
    {
        btn_get.Interactable = true;
        btn_get.Node.Get<Image>().Sprite = SpriteNames.BuyCourse;
    }

    public void btnPress(int index)
    {
        var main = MainCover.share();
        main.PlayClick();
        switch (index)
        {
            case INFO:
                main.Courses.ShowLearnInfo(LearnType.Course, learn_index);
                break;
            case BUY:
                main.Courses.BuyCourse(learn_index, need_gold);
                break;
        }
    }
}
