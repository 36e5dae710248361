using Sprout.Engine.Nodes;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.hobbies;

/// <summary>
/// The hobbies on the main screen: a hobby newly offered, the child's request for one and what hobbies
/// are. The rule of a request is <see cref="HobbyRequests"/>.
/// </summary>
public sealed class HobbyView : ScreenView
{
    // Bound by the scene's layout.
    private Node ui_want_joy = null!;
    private Node ui_joy_info = null!;

    private UI_WantJoy RequestPanel => ui_want_joy.Get<UI_WantJoy>();

    /// <summary>Offers the first due hobby not offered yet, whether or not hobbies have been introduced; false when none is due.</summary>
    internal bool OfferNext() =>
        OfferFirstDue(MainCover.joy_state, SaveKeys.joy_state, MainCover.joy_data, JoyColumns.OfferRound, JoyState.Offered, Notice.NewJoy);

    /// <summary>The request dialog of a hobby on offer.</summary>
    internal void ShowWantJoy(int index)
    {
        ui_want_joy.SetActive(true);
        RequestPanel.initUI(index);
    }

    /// <summary>What hobbies are and how a child asks for one.</summary>
    internal void ShowJoyInfo() => ui_joy_info.SetActive(true);

    /// <summary>A video watched to the end for a hobby request: the request dialog rolls on the video's chance.</summary>
    internal void PayHobbyRequest() => RequestPanel.VideoWatched();
}
