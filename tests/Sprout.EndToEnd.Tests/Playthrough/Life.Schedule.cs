using System.Globalization;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>One option of the plan editor: a course or a hobby the child has, on its tab, at its place in the list.</summary>
public readonly record struct PlanOption(int Tab, string Path, bool IsHobby, int Row);

/// <summary>The round's schedule: six activities picked with the mouse, played out step by step, and the round's end.</summary>
public sealed partial class Life
{
    private const string PlanView = "ui_plan/view";
    private const string PlanList = "ui_plan/view/ui_plan_content/btn_plan";
    private const string PlanCount = "ui_plan/btn_start_plan/txt";

    /// <summary>The steps of a round's schedule given to relieving stress, where something relieves it.</summary>
    private const int RelievingSteps = 2;

    /// <summary>The steps played before the game is killed in the middle of a schedule.</summary>
    public const int StepsBeforeTheKill = 3;

    /// <summary>Schedules the stress warning refused.</summary>
    public int SchedulesRefused { get; private set; }

    /// <summary>Every activity played so far, by whether it was a hobby.</summary>
    public int HobbyStepsPlayed { get; private set; }

    public int CourseStepsPlayed { get; private set; }

    /// <summary>
    /// Opens the plan editor from the main button and fills the round's six slots for the attribute the
    /// child most needs: four steps of the owned activity that raises it most and two of the one that
    /// relieves stress most, or six of the first where nothing relieves stress. A schedule the stress
    /// warning refuses is emptied and filled with the most relieving activity alone. Then it plays.
    /// </summary>
    public void StartSchedule()
    {
        var main = Calm();
        int aim = AttributeToWorkOn(main);
        PressPlay(main);
        player.Until(d => d.Shown("ui_plan"), "the plan editor");
        var editor = Calm();
        if (SchedulesPlanned++ == 0)
        {
            player.Shot("plan-editor");
        }

        var options = Options(editor);
        var best = options.MaxBy(o => (Effect(o, aim), -Effect(o, Attributes.Stress)));
        var relief = options.MinBy(o => Effect(o, Attributes.Stress));
        (PlanOption Option, int Times)[] plan = Effect(relief, Attributes.Stress) < 0
            ? [(best, ScheduleRules.Length - RelievingSteps), (relief, RelievingSteps)]
            : [(best, ScheduleRules.Length)];
        var d = Fill(plan);
        d = player.ClickThen("ui_plan/btn_start_plan", next => next.Shown("ui_doing") || next.Shown("ui_ya_info"), "the schedule started or refused");
        if (d.Shown("ui_ya_info"))
        {
            if (SchedulesRefused++ == 0)
            {
                player.Shot("stress-warning");
            }

            player.ClickThen("ui_ya_info/btn_cancel", next => !next.Shown("ui_ya_info"), "the warning closed");
            d = player.ClickThen("ui_plan/btn_clear", next => next.Text(PlanCount) == "0", "the schedule emptied");
            plan = [(relief, ScheduleRules.Length)];
            Fill(plan);
            player.ClickThen("ui_plan/btn_start_plan", next => next.Shown("ui_doing"), "the relieving schedule started");
        }

        foreach (var (option, times) in plan)
        {
            if (option.IsHobby)
            {
                HobbyStepsPlayed += times;
            }
            else
            {
                CourseStepsPlayed += times;
            }
        }
    }

    private int SchedulesPlanned { get; set; }

    private bool playbackSeen;

    /// <summary>
    /// Plays the schedule out with the next button up to the given number of steps shown (for a kill),
    /// or through all six to the round's summary. Each press starts its step's two seconds anew, so the
    /// presses go out together and the clock can overtake none but the first.
    /// </summary>
    public Dump PlaySteps(int steps = ScheduleRules.Length)
    {
        var d = Calm();
        if (!playbackSeen)
        {
            playbackSeen = true;
            AssertDrawn(player.Shot("playback"), d, "ui_doing/img_info");
        }

        player.Click([.. Enumerable.Repeat("ui_doing/btn_next", Math.Max(0, steps - StepsShown(d)))]);
        if (steps < ScheduleRules.Length)
        {
            return player.Until(next => StepsShown(next) >= steps, $"{steps} steps played");
        }

        d = player.Until(next => next.Shown("ui_end_get") || StepsShown(next) == ScheduleRules.Length, "the last step");
        return d.Shown("ui_end_get") ? d : player.ClickThen("ui_doing/btn_next", next => next.Shown("ui_end_get"), "the round's summary");
    }

    /// <summary>The steps of the playback shown so far, each a line of what the child practises.</summary>
    public static int StepsShown(Dump d) =>
        d.Shown("ui_doing") ? Enumerable.Range(0, ScheduleRules.Length).Count(k => d.Shown($"ui_doing/txt_info{k.ToString(CultureInfo.InvariantCulture)}")) : 0;

    /// <summary>The round's summary, closed: the round ends, the child grows, and the next round's dialogs come.</summary>
    public void EndRound()
    {
        var summary = player.Until(d => d.Shown("ui_end_get"), "the round's summary");
        if (Round == 0)
        {
            AssertDrawn(player.Shot("round-summary"), summary, "ui_end_get/img_jl0", 10);
        }

        int before = Round;
        player.Click("ui_end_get/btn_ok");
        var d = player.Until(next => !next.Shown("ui_end_get"), "the round ended");
        ReadRound(d);
        Assert.Equal(before + 1, Round);
        Assert.Equal("ui_game", d.Sprite("menu/btn_play"));
    }

    /// <summary>The owned activities the editor lists on its tabs: courses, and once hobbies are introduced, the hobbies granted.</summary>
    private List<PlanOption> Options(Dump editor)
    {
        var options = ListedOptions(editor, UI_Plan.COURSE_TAB, isHobby: false);
        if (editor.Shown("ui_plan/btn_top1") && editor.Interactable("ui_plan/btn_top1"))
        {
            var hobbies = player.ClickThen("ui_plan/btn_top1", d => !d.Interactable("ui_plan/btn_top1"), "the hobby tab");
            options.AddRange(ListedOptions(hobbies, UI_Plan.HOBBY_TAB, isHobby: true));
        }

        return options;
    }

    private List<PlanOption> ListedOptions(Dump d, int tab, bool isHobby)
    {
        var options = new List<PlanOption>();
        for (int k = 0; d.TryNode(PlanList + k.ToString(CultureInfo.InvariantCulture)) != null; k++)
        {
            var path = PlanList + k.ToString(CultureInfo.InvariantCulture);
            var label = d.Text(path + "/txt_name");
            options.Add(new PlanOption(tab, path, isHobby, isHobby ? tables.HobbyNamed(label) : tables.CourseNamed(label)));
        }

        return options;
    }

    private static string TabOf(PlanOption option) => $"ui_plan/btn_top{option.Tab.ToString(CultureInfo.InvariantCulture)}";

    private int Effect(PlanOption option, int attribute) =>
        option.IsHobby ? tables.HobbyEffect(option.Row, attribute) : tables.CourseEffect(option.Row, attribute);

    /// <summary>Adds each option so many times: its tab opened, its entry scrolled into the view, selected by a first press, added by each further one.</summary>
    private Dump Fill(IEnumerable<(PlanOption Option, int Times)> plan)
    {
        var d = player.Look();
        int count = Player.Number(d.Text(PlanCount));

        // The options of the tab open first: each change of tab builds the list anew.
        foreach (var (option, times) in plan.OrderBy(p => d.Interactable(TabOf(p.Option))))
        {
            var tab = TabOf(option);
            if (d.Interactable(tab))
            {
                d = player.ClickThen(tab, next => !next.Interactable(tab), "the option's tab");
            }

            d = ScrollIntoView(d, PlanView, option.Path);
            if (!d.Shown(option.Path + "/img_press"))
            {
                d = player.ClickThen(option.Path, next => next.Shown(option.Path + "/img_press"), "the option selected");
            }

            player.Click([.. Enumerable.Repeat(option.Path, times)]);
            count += times;
            var expected = count.ToString(CultureInfo.InvariantCulture);
            d = player.Until(next => next.Text(PlanCount) == expected, $"{expected} activities in the schedule");
        }

        return d;
    }

    /// <summary>
    /// The attribute the child most needs: that of the active expectation with the fewest rounds left
    /// and its target not yet met, or, with none, the lower of IQ and EQ, which decides the ending.
    /// </summary>
    private static int AttributeToWorkOn(Dump main)
    {
        var open = ExpectationEntries(main)
            .Where(e => main.Shown(e + "/img_need"))
            .Select(e => (Rounds: Player.Number(main.Text(e + "/txt_round")), Need: main.Text(e + "/img_need/txt")))
            .OrderBy(e => e.Rounds)
            .ToList();
        if (open.Count > 0)
        {
            return AttributeNamed(open[0].Need.Split(':')[0]);
        }

        return Attribute(main, Attributes.Iq) <= Attribute(main, Attributes.Eq) ? Attributes.Iq : Attributes.Eq;
    }
}
