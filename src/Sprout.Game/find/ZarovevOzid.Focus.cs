using Sprout.Engine.Input;

namespace Sprout.Game.find;

/// <summary>The picture game waits for the player: when the window goes to the back or is minimised, the game pauses, and the pause panel is up on return.</summary>
public partial class ZarovevOzid : IWindowFocusHandler
{
    public void OnWindowFocus(bool inFront)
    {
        if (!inFront && TakesTouches && !ui_pause.ActiveSelf)
        {
            OpenPause();
        }
    }
}
