using System.Globalization;
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.forecast;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>
/// The plan editor: the round's six activities chosen from the courses bought and the hobbies granted.
/// A first press on an option shows what it does, a second one adds it to the next free slot; a press on
/// a filled slot takes it out again. A full schedule starts its playback unless it would raise stress
/// to the full scale.
/// </summary>
public sealed class UI_Plan : Behaviour
{
    [ButtonIndex(nameof(btnSelect))] public const int COURSE_TAB = ActivityTabs.Courses;
    [ButtonIndex(nameof(btnSelect))] public const int HOBBY_TAB = ActivityTabs.Hobbies;

    /// <summary>The index of <see cref="btnDown"/> that empties the whole schedule.</summary>
    [ButtonIndex(nameof(btnDown))] public const int CLEAR_ALL = 100;

    /// <summary>The first slot of the schedule, each of which gives its activity back.</summary>
    [ButtonIndex(nameof(btnDown), Count = ScheduleRules.Length)] private const int FIRST_SLOT = 0;

    private const string ENTRY_TEMPLATE = "Pre/btn_plan";
    private const string ENTRY_TAG = "btn_plan";

    /// <summary>Three columns 170 apart, rows 85 apart from (−170, −40) below the content's top, at least 290 high.</summary>
    private static readonly ListGrid Grid = new(3, new Vector2(170, 85), new Vector2(-170, -40), 290);

    // Bound by the scene's layout.
    private Node ui_plan_content = null!;
    private Node img_mid = null!;
    private Image img_info = null!;
    private Text txt_name = null!;
    private Text txt_info = null!;

    /// <summary>The detail panel's effect rows: the attribute's name and the amount, row by row.</summary>
    private Text[] txt_value = null!;
    private Text[] txt_num = null!;
    private Button[] btn_down_plan = null!;
    private Button btn_start_plan = null!;

    /// <summary>The name on each slot of <see cref="btn_down_plan"/>, and the count on the start button.</summary>
    private Text[] txt_slot = null!;
    private Text txt_count = null!;
    private Button[] btn_top = null!;
    private Image img_flag = null!;
    private Node txt_empty = null!;
    private PlanSums plan_sums = null!;

    /// <summary>The activity ids of the current tab's options, in the order they are shown.</summary>
    private readonly List<int> plan_id_list = new();

    /// <summary>The table row of the activity the detail panel shows.</summary>
    private int select_plan_index;

    /// <summary>How many effect rows the detail panel has: a name and an amount each.</summary>
    internal int EffectRows => Math.Min(txt_value.Length, txt_num.Length);

    public override void Awake()
    {
        // These buttons show their state in their own pictures; the usual grey of a disabled button
        // would dim the tab that is open.
        foreach (var button in btn_top.Concat(btn_down_plan).Append(btn_start_plan))
        {
            button.DisabledTint = Color32.White;
        }
    }

    /// <summary>Builds the tab's options; <paramref name="is_in"/> empties the schedule first, as opening from the menu does.</summary>
    public void initUI(int index, bool is_in)
    {
        if (index is not (COURSE_TAB or HOBBY_TAB))
        {
            return;
        }

        if (is_in)
        {
            MainCover.total_plan_list.Clear();
            dealDown();
        }

        ActivityTabs.Open(btn_top, index, MainCover.is_joy_show == 1);
        plan_id_list.Clear();
        if (index == HOBBY_TAB)
        {
            img_flag.Sprite = "txt_plan_joy";
            plan_id_list.AddRange(Owned(MainCover.joy_state, JoyState.Granted).Select(ActivityTable.HobbyId));
        }
        else
        {
            img_flag.Sprite = "txt_plan_course";
            plan_id_list.AddRange(Owned(MainCover.learn_state, LearnState.Owned));
        }

        var entries = ListBuilder.Rebuild(Engine.Templates, ui_plan_content, Grid, ENTRY_TEMPLATE, plan_id_list.Count, ENTRY_TAG);
        for (int k = 0; k < entries.Count; k++)
        {
            var entry = entries[k].Get<BtnPlan>();
            entry.initPlan(plan_id_list[k]);
            entries[k].Get<Button>().Shortcut = PlanKeys.Option(k);
            if (k == 0)
            {
                entry.press();
            }
        }

        // Only the hobby tab can be empty: course 0 is every child's.
        txt_empty.SetActive(plan_id_list.Count == 0);
        if (plan_id_list.Count == 0)
        {
            img_mid.SetActive(false);
            return;
        }

        dealMid(plan_id_list[0]);
    }

    public void btnSelect(int index)
    {
        if (index is COURSE_TAB or HOBBY_TAB)
        {
            initUI(index, false);
        }
    }

    /// <summary>Slot 0 to 5 gives its activity back; <see cref="CLEAR_ALL"/> empties the schedule. A slot past the schedule's end does nothing.</summary>
    public void btnDown(int index)
    {
        MainCover.share().PlayClick();
        var plan = MainCover.total_plan_list;
        if (index == CLEAR_ALL)
        {
            plan.Clear();
        }
        else if (index >= FIRST_SLOT && index < FIRST_SLOT + plan.Count)
        {
            plan.RemoveAt(index - FIRST_SLOT);
        }
        else
        {
            return;
        }

        dealDown();
    }

    /// <summary>Deselects every option.</summary>
    public void dealTop()
    {
        foreach (var entry in Entries())
        {
            entry.resetPlan();
        }
    }

    /// <summary>Shows what an activity is and what each of its steps changes.</summary>
    public void dealMid(int index)
    {
        var activities = ActivityTable.Loaded;
        img_mid.SetActive(true);
        select_plan_index = ActivityTable.RowOf(index);
        img_info.Sprite = activities.Icon(index);
        txt_name.Value = activities.Label(index);
        txt_info.Value = activities.Description(index);

        // Every row is cleared, so nothing of the activity shown before is left over.
        int rows = EffectRows;
        for (int r = 0; r < rows; r++)
        {
            ShowRow(r, false);
        }

        var effects = activities.Effects(index);
        for (int r = 0; r < Math.Min(effects.Count, rows); r++)
        {
            var (attribute, value) = effects[r];
            ShowRow(r, true);
            txt_value[r].Value = MainCover.getBaseValueString(attribute);
            var amount = txt_num[r];
            amount.Value = EffectDisplay.Text(value);
            amount.Color = EffectDisplay.Colour(attribute, value);
        }
    }

    /// <summary>Draws the six slots from the schedule, and the start button with the count of activities.</summary>
    public void dealDown()
    {
        var plan = MainCover.total_plan_list;
        var activities = ActivityTable.Loaded;
        for (int k = 0; k < btn_down_plan.Length; k++)
        {
            var slot = btn_down_plan[k];
            bool filled = k < plan.Count;
            slot.Interactable = filled;
            slot.Shortcut = PlanKeys.Slot(k, plan.Count);
            SpriteOf(slot).Sprite = filled ? "btn_learn_course" : "btn_learn_course0";
            var label = txt_slot[k];
            label.Node.SetActive(filled);
            if (filled)
            {
                label.Value = activities.Label(plan[k]);
            }
        }

        txt_count.Value = Number(plan.Count);
        bool full = plan.Count == ScheduleRules.Length;
        btn_start_plan.Interactable = full;
        SpriteOf(btn_start_plan).Sprite = full ? "btn_execute" : "btn_execute0";
        plan_sums.Show(ScheduleForecast.Of(plan, activities, MainCover.total_ya_value));
    }

    public void btnClose()
    {
        MainCover.share().PlayCancel();
        Node.SetActive(false);
    }

    /// <summary>Starts the playback of a full schedule, or warns of the stress it would bring.</summary>
    public void btnStartPlan()
    {
        var main = MainCover.share();
        main.PlayClick();
        if (MainCover.total_plan_list.Count != ScheduleRules.Length)
        {
            return;
        }

        int change = checkYa();
        Engine.Log.Info("total_ya_value = " + Number(MainCover.total_ya_value));
        Engine.Log.Info("total_ya = " + Number(MainCover.total_ya_value + change));
        if (!ScheduleRules.CanStart(MainCover.total_ya_value, change))
        {
            main.Schedule.ShowStressWarning();
            return;
        }

        main.Schedule.StartPlayback();
        Node.SetActive(false);
    }

    /// <summary>The stress projection: what the schedule would add to the child's stress.</summary>
    public int checkYa() => ScheduleRules.StressOf(MainCover.total_plan_list, ActivityTable.Loaded);

    private void ShowRow(int r, bool shown)
    {
        txt_value[r].Node.SetActive(shown);
        txt_num[r].Node.SetActive(shown);
    }

    private IEnumerable<BtnPlan> Entries() =>
        ui_plan_content.SelfAndDescendants().Where(n => n.Tag == ENTRY_TAG).Select(n => n.Get<BtnPlan>());

    /// <summary>The rows whose state is the given one, in ascending order.</summary>
    private static IEnumerable<int> Owned(int[] states, int state) => Enumerable.Range(0, states.Length).Where(i => states[i] == state);

    private static Image SpriteOf(Button button) => button.Node.Get<Image>();

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
