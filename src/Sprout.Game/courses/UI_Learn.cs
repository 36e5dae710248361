using System.Globalization;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.hobbies;
using Sprout.Game.main;

namespace Sprout.Game.courses;

/// <summary>
/// The course catalogue: on its course tab the courses on offer, each bought once with gold; on its hobby
/// tab, once hobbies have been introduced, the hobbies the child may ask for and the requests left.
/// </summary>
public sealed class UI_Learn : Behaviour
{
    private const string COURSE_TEMPLATE = "Pre/btn_learn";
    private const string COURSE_TAG = "btn_learn";
    private const string HOBBY_TEMPLATE = "Pre/btn_joy";
    private const string HOBBY_TAG = "btn_joy";

    private const float ENTRY_STEP = 130;
    private const float FIRST_ENTRY_Y = -60;

    /// <summary>The height of the list's view, which the content never falls below.</summary>
    private const float VIEW_HEIGHT = 670;

    /// <summary>One column of entries, the first just below the top.</summary>
    private static readonly ListGrid Grid = ListGrid.Column(ENTRY_STEP, FIRST_ENTRY_Y, VIEW_HEIGHT);

    /// <summary>The rows listed on the open tab, in the order shown.</summary>
    public readonly List<int> learn_id_list = new();

    // Bound by the scene's layout. The hint belongs to the course tab; each tab has its own word for an empty list.
    private Node ui_learn_content = null!;
    private Button[] btn_top = null!;
    private Node btn_info = null!;
    private Text txt_info = null!;
    private Node txt_hint = null!;
    private Node[] txt_empty = null!;

    public override void Awake()
    {
        // The tabs show their state in their own pictures; the grey of a disabled button would dim the open one.
        foreach (var tab in btn_top)
        {
            tab.DisabledTint = Color32.White;
        }
    }

    /// <summary>Builds the list of a tab (<see cref="ActivityTabs"/>) anew, from the top; any other index only empties it.</summary>
    public void initUI(int index)
    {
        learn_id_list.Clear();
        if (index is not (ActivityTabs.Courses or ActivityTabs.Hobbies))
        {
            ListBuilder.Clear(ui_learn_content, COURSE_TAG, HOBBY_TAG);
            return;
        }

        ActivityTabs.Open(btn_top, index, MainCover.is_joy_show == 1);
        bool hobbies = index == ActivityTabs.Hobbies;
        btn_info.SetActive(hobbies);
        txt_info.Node.SetActive(hobbies);
        txt_hint.SetActive(!hobbies);
        txt_info.Value = "剩余索取次数: " + MainCover.joy_get_num.ToString(CultureInfo.InvariantCulture);
        learn_id_list.AddRange(hobbies ? On(MainCover.joy_state, JoyState.Offered) : On(MainCover.learn_state, LearnState.Offered));

        var entries = ListBuilder.Rebuild(Engine.Templates, ui_learn_content, Grid, hobbies ? HOBBY_TEMPLATE : COURSE_TEMPLATE,
            learn_id_list.Count, COURSE_TAG, HOBBY_TAG);
        for (int k = 0; k < entries.Count; k++)
        {
            if (hobbies)
            {
                entries[k].Get<BtnJoy>().initJoy(learn_id_list[k]);
            }
            else
            {
                entries[k].Get<BtnLearn>().initLearn(learn_id_list[k]);
            }
        }

        for (int t = 0; t < txt_empty.Length; t++)
        {
            txt_empty[t].SetActive(t == index && learn_id_list.Count == 0);
        }
    }

    [ButtonIndex(nameof(btnSelect))] private const int COURSE_TAB = ActivityTabs.Courses;
    [ButtonIndex(nameof(btnSelect))] private const int HOBBY_TAB = ActivityTabs.Hobbies;

    public void btnSelect(int index)
    {
        if (index is COURSE_TAB or HOBBY_TAB)
        {
            initUI(index);
        }
    }

    /// <summary>What hobbies are and how a child asks for one.</summary>
    public void btnInfo()
    {
        var main = MainCover.share();
        main.PlayClick();
        main.Hobbies.ShowJoyInfo();
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        main.dealNewPoint(0);
        Node.SetActive(false);
    }

    /// <summary>The rows in the given state, in ascending order.</summary>
    private static IEnumerable<int> On(int[] states, int state) => Enumerable.Range(0, states.Length).Where(i => states[i] == state);
}
