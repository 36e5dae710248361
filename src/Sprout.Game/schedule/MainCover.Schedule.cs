using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Game.main;

/// <summary>The doors of the main screen to the plan editor, the playback and its stress warning.</summary>
public partial class MainCover
{
    /// <summary>The course and hobby tables, as schedules read them.</summary>
    internal static ActivityTable Activities => new(learn_data, joy_data);

    /// <summary>Whether a first-time tip is on screen, over whatever else is open.</summary>
    internal bool IsTipShown => ui_tips.ActiveSelf;

    /// <summary>The plan editor as the menu opens it: on its course tab, with the schedule emptied.</summary>
    private void OpenPlanEditor()
    {
        ui_plan.SetActive(true);
        ui_plan.Get<UI_Plan>().initUI(UI_Plan.COURSE_TAB, true);
        ShowTipOnce(3, ref new_game3);
    }

    /// <summary>Plays out the round's schedule, with its tip the first time.</summary>
    internal void StartPlayback()
    {
        ui_doing.SetActive(true);
        ui_doing.Get<UI_Doing>().startDoing();
        ShowTipOnce(4, ref new_game4);
    }

    internal void ShowStressWarning() => ui_ya_info.SetActive(true);

    /// <summary>
    /// A playback the game was left in goes on where it stopped, or, when all six steps were applied,
    /// its round's summary opens again: the round's schedule is played once.
    /// </summary>
    private void ResumePlayback()
    {
        var saved = SavedPlayback.Of(total_play_index, total_round, SaveKeys.doing_round.Read(), SaveKeys.doing_plan.Read(),
            SaveKeys.doing_step.Read(), Activities);
        if (saved == null)
        {
            return;
        }

        total_plan_list = [.. saved.Plan];
        if (saved.Finished)
        {
            ScheduleRules.GainsOf(saved.Plan, saved.Applied, Activities).CopyTo(do_get_value, 0);
            makeEndGet();
            return;
        }

        ui_doing.SetActive(true);
        ui_doing.Get<UI_Doing>().Resume(saved.Applied);
    }
}
