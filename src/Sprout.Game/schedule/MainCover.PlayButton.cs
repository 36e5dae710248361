using Sprout.Game.foundation;
using Sprout.Game.find;

namespace Sprout.Game.main;

/// <summary>The play button, whose face and action follow the phase of the round, and the way to the picture game.</summary>
public partial class MainCover
{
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
        if (!Power.TrySpendPower(GAME_POWER))
        {
            return;
        }

        ZarovevOzid.power_paid = GAME_POWER;
        Engine.Scenes.LoadScene(ZarovevOzid.SCENE_NAME);
    }

    public void dealBtnPlay() => Schedule.ShowPlayButton();
}
