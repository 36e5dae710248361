using System.Text;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.title;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.schedule;

/// <summary>
/// A round at its schedule, with small course and hobby tables whose changes make each rule visible, and
/// the paths of the plan editor and the playback. Every tip is already seen unless a test says otherwise.
/// A restart is a new harness on the same store and content, as a new process would be.
/// </summary>
internal sealed class Schedule : IDisposable
{
    public const string Editor = "ui_plan";
    public const string Playback = "ui_doing";

    /// <summary>The courses, all owned: category, name, change of each attribute and of stress per step.</summary>
    public static readonly (string Category, string Name, int[] Gains, int Stress)[] Courses =
    [
        ("基础", "陪伴", [1, 1, 1, 1, 1, 1], 0),
        ("学科", "算术", [3, -2, 0, 0, 0, 0], 8),
        ("体育", "跑步", [0, 0, 0, 0, 4, 0], 9),
        ("全能", "夏令营", [1, 2, 3, 4, 5, 6], 7), // every attribute and stress: seven rows
        ("休息", "发呆", [0, 0, 0, 0, 0, 0], 0), // changes nothing
        ("艺术", "画画", [0, 0, 0, 2, 0, 1], -5),
    ];

    /// <summary>The hobbies: name, change of each attribute and of stress per step. None is granted unless a test grants it.</summary>
    public static readonly (string Name, int[] Gains, int Stress)[] Hobbies =
    [
        ("堆沙堡", [0, 0, 0, 2, 1, 0], -6),
        ("看动画", [-1, 0, 0, 2, 0, 0], -20),
    ];

    private static readonly (string Key, int Value)[] AtTheSchedule =
    [
        ("total_play_index", RoundPhase.Schedule), ("total_round", 2), ("new_game2", 1), ("new_game3", 1), ("new_game4", 1),
        ("learn_state1", 2), ("learn_state2", 2), ("learn_state3", 2), ("learn_state4", 2), ("learn_state5", 2),
    ];

    private readonly ScratchContent content = new(copyShipped: true, (LearnColumns.File, LearnTable()), (JoyColumns.File, JoyTable()));

    public Schedule(params (string Key, int Value)[] values)
    {
        Store = Fixtures.Store([.. AtTheSchedule, .. values]);
        Restart();
    }

    public MemoryPreferences Store { get; }

    public GameHarness Game { get; private set; } = null!;

    /// <summary>The game as it starts again from its store.</summary>
    public GameHarness Restart() => Game = new GameHarness(Store, content.Paths).StartMain();

    public static string Option(int k) => $"{Editor}/view/ui_plan_content/btn_plan{k}";

    public static string Slot(int k) => $"{Editor}/btn_down_plan{k}";

    /// <summary>The plan editor through the play button, as a player opens it.</summary>
    public Schedule Open()
    {
        Game.Host.Click("menu/btn_play");
        return this;
    }

    /// <summary>Adds option k of the open tab to the schedule the given number of times: a press to select it, unless it is, then one press each.</summary>
    public Schedule Add(int option, int times = 1)
    {
        if (!Game.Host.Shown(Option(option) + "/img_press"))
        {
            Game.Host.Click(Option(option));
        }

        for (int i = 0; i < times; i++)
        {
            Game.Host.Click(Option(option));
        }

        return this;
    }

    /// <summary>The editor opened and filled with these courses, in order.</summary>
    public Schedule Plan(params int[] courses)
    {
        Open();
        foreach (int course in courses)
        {
            Add(course);
        }

        return this;
    }

    /// <summary>The schedule started with the editor's start button.</summary>
    public Schedule Start()
    {
        Game.Host.Click($"{Editor}/btn_start_plan");
        return this;
    }

    /// <summary>The labels of the filled slots, in order.</summary>
    public IEnumerable<string> Slots() =>
        Enumerable.Range(0, 6).Where(k => Game.Host.Shown(Slot(k) + "/txt_name")).Select(k => Game.Host.TextOf(Slot(k) + "/txt_name"));

    /// <summary>The step the playback shows: its lines are shown up to the current one.</summary>
    public int StepShown() => Enumerable.Range(0, 6).Count(k => Game.Host.Shown($"{Playback}/txt_info{k}")) - 1;

    public int[] Attributes() => Enumerable.Range(0, 6).Select(i => Store.GetInt("total_base_value" + i, 10)).ToArray();

    public int Stress() => Store.GetInt("total_ya_value", 100);

    public Image ImageOf(string path) => Game.Host.Find(path).Get<Image>();

    public Button ButtonOf(string path) => Game.Host.Find(path).Get<Button>();

    public static string Label(int course) => Courses[course].Name + "\n(" + Courses[course].Category + ")";

    public void Dispose() => content.Dispose();

    public static string LearnTable()
    {
        var text = new StringBuilder(
            "category,name,unlock_round,iq,eq,memory,imagination,sports,charm,key,stage,stress,price,icon,picture,gain_iq,gain_eq,gain_memory,gain_imagination,gain_sports,gain_charm,unlock_age,gain_total,description\r\n" +
            "类别,名称,开放回合,智商,情商,记忆,想象,运动,魅力,键,阶段,压力,价格,图标,插图,购智商,购情商,购记忆,购想象,购运动,购魅力,年龄,合计,介绍");
        for (int r = 0; r < MainCG.LEARN_NUM; r++)
        {
            // Past the fixture's courses, rows no child owns fill the table to the game's count.
            var (category, name, gains, stress) = r < Courses.Length ? Courses[r] : ("其他", "课程" + r, new int[6], 0);
            text.Append($"\r\n{category},{name},0,{string.Join(',', gains)},c{r},0,{stress},10,i,p,0,0,0,0,0,0,0,0,{name}的介绍");
        }

        return text.ToString();
    }

    public static string JoyTable()
    {
        var text = new StringBuilder(
            "name,unlock_round,need_charm,iq,eq,memory,imagination,sports,charm,key,kind,stress,icon,picture,unlock_age,description,chance,video_chance\r\n" +
            "名称,开放回合,魅力,智商,情商,记忆,想象,运动,魅力,键,类型,压力,图标,插图,年龄,介绍,成功率,视频成功率");
        for (int r = 0; r < MainCG.JOY_NUM; r++)
        {
            var (name, gains, stress) = r < Hobbies.Length ? Hobbies[r] : ("爱好" + r, new int[6], 0);
            text.Append($"\r\n{name},0,0,{string.Join(',', gains)},h{r},玩,{stress},icon{r},pic{r},0,{name}的介绍,50,80");
        }

        return text.ToString();
    }
}
