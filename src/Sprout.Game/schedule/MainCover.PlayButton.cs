using Sprout.Engine.Animation;
using Sprout.Game.find;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The round's schedule, and the play button, whose face and action follow the phase of the round.</summary>
public partial class MainCover
{
    /// <summary>The round's six activities: a course index, or 100 + a hobby index.</summary>
    public static List<int> total_plan_list = new();

    /// <summary>The change of each attribute the round's schedule has made so far.</summary>
    public static int[] do_get_value = new int[Attributes.Count];

    public void btnPlay()
    {
        PlayClick();
        switch (total_play_index)
        {
            case RoundPhase.Naming:
                OpenNaming();
                break;
            case RoundPhase.MiniGame:
                goToGame();
                break;
            case RoundPhase.Schedule:
                btnMain(MenuButton.RoundStep);
                break;
        }
    }

    /// <summary>
    /// The round's picture game, for its stamina: what the wall clock has earned is credited first, and
    /// short of the cost the buy-stamina panel opens instead and nothing is taken.
    /// </summary>
    public void goToGame()
    {
        if (!TrySpendPower(GAME_POWER))
        {
            return;
        }

        ZarovevOzid.power_paid = GAME_POWER;
        Engine.Scenes.LoadScene(ZarovevOzid.SCENE_NAME);
    }

    public void dealBtnPlay()
    {
        switch (total_play_index)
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
                ShowTipOnce(2, ref new_game2);
                break;
        }

        btn_play.SetNativeSize();
        btn_plan.SetNativeSize();

        // The button invites a press while it leads the round on; before a name, the name card invites instead.
        btn_play.Node.Get<Pulse>().On = total_play_index != RoundPhase.Naming;
    }
}
