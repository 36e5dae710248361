using Sprout.Engine.Input;
using Sprout.Engine.Nodes;

namespace Sprout.Game.find;

/// <summary>The picture itself, beneath its hotspots: a touch on it that no open hotspot takes is a miss.</summary>
public sealed class FindPress : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e)
    {
        if (ZarovevOzid.share().Zoom.JudgesPress())
        {
            Judge();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (ZarovevOzid.share().Zoom.JudgesClick(e))
        {
            Judge();
        }
    }

    private static void Judge()
    {
        var game = ZarovevOzid.share();
        if (game.TakesTouches)
        {
            game.pressFail();
        }
    }
}
