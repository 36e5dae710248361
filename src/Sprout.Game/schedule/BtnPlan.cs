using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>One option of the plan editor: an activity the child owns, which a first press selects and each further press adds to the schedule.</summary>
public sealed class BtnPlan : Behaviour
{
    // Bound by the template's layout.
    private Image img_info = null!;
    private Text txt_name = null!;
    private Node img_press = null!;

    /// <summary>The activity id of the option.</summary>
    private int plan_index;

    /// <summary>1 while the option is selected.</summary>
    private int press_state;

    public void initPlan(int index)
    {
        var activities = ActivityTable.Loaded;
        plan_index = index;
        press_state = 0;
        txt_name.Value = activities.Label(index);
        img_info.Sprite = activities.Icon(index);
        img_press.SetActive(false);
    }

    public void press()
    {
        img_press.SetActive(true);
        press_state = 1;
    }

    public void resetPlan()
    {
        img_press.SetActive(false);
        press_state = 0;
    }

    public void btnPress()
    {
        MainCover.share().PlayClick();
        var editor = Editor();
        if (press_state == 0)
        {
            editor.dealMid(plan_index);
            editor.dealTop();
            press();
            return;
        }

        var plan = MainCover.total_plan_list;
        if (plan.Count < ScheduleRules.Length)
        {
            plan.Add(plan_index);
            editor.dealDown();
        }
    }

    /// <summary>The plan editor the option is listed in.</summary>
    private UI_Plan Editor()
    {
        for (var node = Node.Parent; node != null; node = node.Parent)
        {
            if (node.TryGet<UI_Plan>() is { } editor)
            {
                return editor;
            }
        }

        throw new InvalidOperationException($"'{Node.Path}' is not listed in a plan editor");
    }
}
