using Sprout.Engine.Animation;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>
/// The round's schedule on the main screen: the play button and the plan button, whose faces follow the
/// phase of the round, the plan editor, the playback and its stress warning.
/// </summary>
public sealed class ScheduleView : ScreenView
{
    // Bound by the scene's layout.
    private Node ui_plan = null!;
    private Node ui_doing = null!;
    private Node ui_ya_info = null!;
    private Image btn_play = null!;
    private Image btn_plan = null!;

    /// <summary>The faces of the play and plan buttons for the round's phase, and the tip of the schedule the first time.</summary>
    internal void ShowPlayButton()
    {
        switch (MainCover.total_play_index)
        {
            case RoundPhase.Naming:
                btn_play.Sprite = "ui_name";
                break;
            case RoundPhase.MiniGame:
                btn_play.Sprite = "ui_game";
                btn_plan.Sprite = "btn_game";
                break;
            case RoundPhase.Schedule:
                btn_play.Sprite = "ui_plan";
                btn_plan.Sprite = "btn_plan";
                Screen.ShowTipOnce(2, ref MainCover.new_game2);
                break;
        }

        btn_play.SetNativeSize();
        btn_plan.SetNativeSize();

        // The button invites a press while it leads the round on; before a name, the name card invites instead.
        btn_play.Node.Get<Pulse>().On = MainCover.total_play_index != RoundPhase.Naming;
    }

    /// <summary>The plan editor as the menu opens it: on its course tab, with the schedule emptied.</summary>
    internal void OpenPlanEditor()
    {
        ui_plan.SetActive(true);
        ui_plan.Get<UI_Plan>().initUI(UI_Plan.COURSE_TAB, true);
        Screen.ShowTipOnce(3, ref MainCover.new_game3);
    }

    /// <summary>Plays out the round's schedule, with its tip the first time.</summary>
    internal void StartPlayback()
    {
        ui_doing.SetActive(true);
        ui_doing.Get<UI_Doing>().startDoing();
        Screen.ShowTipOnce(4, ref MainCover.new_game4);
    }

    internal void ShowStressWarning() => ui_ya_info.SetActive(true);

    /// <summary>
    /// A playback the game was left in goes on where it stopped, or, when all six steps were applied,
    /// its round's summary opens again: the round's schedule is played once.
    /// </summary>
    internal void ResumePlayback()
    {
        var saved = SavedPlayback.Of(MainCover.total_play_index, MainCover.total_round, SaveKeys.doing_round.Read(), SaveKeys.doing_plan.Read(),
            SaveKeys.doing_step.Read(), ActivityTable.Loaded);
        if (saved == null)
        {
            return;
        }

        MainCover.total_plan_list = [.. saved.Plan];
        if (saved.Finished)
        {
            Playback.Resume(saved.Applied);
            Screen.makeEndGet();
            return;
        }

        ui_doing.SetActive(true);
        ui_doing.Get<UI_Doing>().Resume(saved.Applied);
    }
}
