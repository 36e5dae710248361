using Sprout.Game.foundation;
using Sprout.Game.hobbies;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The hobbies: offered once their round comes, asked for by the child, then on the plan editor's hobby tab for good.</summary>
public partial class MainCover
{
    /// <summary>
    /// The second link of the unlock chain: offers the next due hobby, one per call, and the close of its
    /// dialog calls again. Once none is due, the expectations follow. Hobbies are offered whether or not
    /// they have been introduced.
    /// </summary>
    public void checkJoy()
    {
        if (!OfferNextHobby())
        {
            checkExpect();
        }
    }

    /// <summary>Offers the first due hobby not offered yet; false when none is due.</summary>
    private bool OfferNextHobby()
    {
        for (int i = 0; i < MainCG.JOY_NUM; i++)
        {
            if (joy_state[i] != JoyState.Locked || !RoundRules.IsDue(joy_data.Int(JoyColumns.OfferRound, i), total_round))
            {
                continue;
            }

            joy_state[i] = JoyState.Offered;
            Raise(Notice.NewJoy(i), () => SaveKeys.joy_state[i].Write(JoyState.Offered));
            PlayFinish();
            return true;
        }

        return false;
    }

    /// <summary>The request dialog of a hobby on offer.</summary>
    internal void ShowWantJoy(int index)
    {
        ui_want_joy.SetActive(true);
        ui_want_joy.Get<UI_WantJoy>().initUI(index);
    }

    /// <summary>What hobbies are and how a child asks for one.</summary>
    internal void ShowJoyInfo() => ui_joy_info.SetActive(true);

    /// <summary>A video watched to the end for a hobby request: the request dialog rolls on the video's chance.</summary>
    private void PayHobbyRequest() => ui_want_joy.Get<UI_WantJoy>().VideoWatched();
}
