using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>
/// The playback of a schedule: one activity every two seconds, or at each press of the next button,
/// each applying its changes to the child as it is shown; after the sixth the round's summary opens. It
/// has no way to be closed: a schedule, once started, is played out.
/// </summary>
public sealed class UI_Doing : Behaviour
{
    /// <summary>How long a step is shown when the player does not hurry it on.</summary>
    private const float STEP_SECONDS = 2.0f;

    /// <summary>How far the progress line grows at each step, so it is full at the sixth.</summary>
    private const float LINE_STEP = 0.2f;

    // Bound by the scene's layout.
    private Text txt_name1 = null!;
    private Text[] txt_info = null!;
    private Image img_info = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;
    private Image img_line = null!;
    private Image[] img_point = null!;

    /// <summary>The step shown, 0 to 5.</summary>
    private int doing_step;

    /// <summary>The time the step has been shown, counted in whole fixed ticks: six steps take exactly twelve seconds.</summary>
    private readonly TickTimer counter_doing = new(STEP_SECONDS);

    /// <summary>How many steps have been applied. A step is applied once, when it is first shown.</summary>
    private int steps_applied;

    /// <summary>The badges of a step's changes: fewer than all are centred on the same row.</summary>
    private BadgeRow badges = null!;

    /// <summary>The most effects one step can show.</summary>
    internal int BadgeCount => img_jl.Length;

    public override void Awake() => badges = new BadgeRow(img_jl, txt_jl);

    /// <summary>Plays the round's schedule from its first step.</summary>
    public void startDoing()
    {
        steps_applied = Playback.Start();
        doing_step = 0;
        counter_doing.Restart();
        FillLines();
        dealUI();
    }

    /// <summary>
    /// Goes on with a playback the game was left in after <paramref name="applied"/> steps: the last of
    /// them is shown again without being applied twice, and the summary still counts every one.
    /// </summary>
    internal void Resume(int applied)
    {
        steps_applied = applied;
        doing_step = Math.Max(applied - 1, 0);
        counter_doing.Restart();
        Playback.Resume(applied);
        FillLines();
        dealUI();
    }

    /// <summary>Shows the current step, and applies it if it has not been applied yet.</summary>
    public void dealUI()
    {
        var activities = ActivityTable.Loaded;
        for (int k = 0; k < img_point.Length; k++)
        {
            img_point[k].Sprite = k <= doing_step ? "point_schedule" : "point_schedule0";
        }

        img_line.FillAmount = doing_step * LINE_STEP;
        for (int k = 0; k < txt_info.Length; k++)
        {
            txt_info[k].Node.SetActive(k <= doing_step);
        }

        int id = MainCover.total_plan_list[doing_step];
        img_info.Sprite = activities.Picture(id);
        txt_name1.Value = activities.Name(id);

        // Every badge is cleared, so none of the step before is left over.
        var effects = activities.Effects(id);
        EffectBadges.Show(badges, effects);

        if (doing_step == steps_applied)
        {
            Apply(effects);
        }
    }

    /// <summary>The next step, or the round's summary after the sixth; the step timer and the next button both come here.</summary>
    public void btnNext()
    {
        var main = MainCover.share();
        main.PlayClick();
        if (doing_step >= ScheduleRules.Length - 1)
        {
            main.makeEndGet();
            Node.SetActive(false);
            return;
        }

        doing_step += 1;
        counter_doing.Restart();
        dealUI();
    }

    public override void FixedUpdate()
    {
        // The first playback's tip is read before its steps run on beneath it.
        if (MainCover.share().IsTipShown)
        {
            return;
        }

        if (counter_doing.Tick())
        {
            btnNext();
        }
    }

    /// <summary>The step's changes to the child (<see cref="Playback.Apply"/>), shown once they are kept.</summary>
    private void Apply(IReadOnlyList<Effect> effects)
    {
        var step = Playback.Apply(effects, steps_applied);
        steps_applied = step.Applied;
        var main = MainCover.share();
        main.refrushValue();
        if (step.Stressed)
        {
            main.dealYa();
        }
    }

    /// <summary>One line per activity of the schedule, shown as its step is reached.</summary>
    private void FillLines()
    {
        var activities = ActivityTable.Loaded;
        for (int k = 0; k < txt_info.Length; k++)
        {
            txt_info[k].Value = "正在练习" + activities.Name(MainCover.total_plan_list[k]);
        }
    }
}
