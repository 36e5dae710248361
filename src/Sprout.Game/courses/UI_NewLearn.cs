using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>
/// A course or hobby newly offered. Closing it goes on with the unlock chain: the next course after a
/// course, the next hobby after a hobby, and the chain's later links once none is left.
/// </summary>
public sealed class UI_NewLearn : LearnDialog
{
    /// <summary>What the dialog shows (<see cref="LearnType"/>), for its close.</summary>
    public int learn_type;

    // Bound by the scene's layout: the hints say where a new course or a new hobby is found, in type order.
    private Image[] img_jl = null!;
    private Image img_title = null!;
    private Text txt_info = null!;
    private Node[] txt_hint = null!;

    /// <param name="type">a <see cref="LearnType"/></param>
    /// <param name="index">the course's or hobby's row</param>
    /// <param name="is_new">true for an offer, which carries the banner of a new course or hobby</param>
    public void initUI(int type, int index, bool is_new)
    {
        learn_type = type;
        img_title.Node.SetActive(is_new);
        if (ShowItem(type, index) is not { } id)
        {
            return;
        }

        img_title.Sprite = type == LearnType.Course ? SpriteNames.NewCourse : SpriteNames.NewHobby;
        txt_info.Value = ActivityTable.Loaded.Description(id);
        for (int k = 0; k < txt_hint.Length; k++)
        {
            txt_hint[k].SetActive(k == type);
        }

        foreach (var badge in img_jl)
        {
            badge.Node.SetActive(false);
        }
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.dealNewPoint(0);
        Node.SetActive(false);
        switch (learn_type)
        {
            case LearnType.Hobby:
                main.checkJoy();
                break;
            case LearnType.Course:
                main.checkLearn();
                break;
        }

        main.ClosedPanel(Node);
    }
}
