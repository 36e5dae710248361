using Sprout.Engine.Input;
using Sprout.Engine.Nodes;

namespace Sprout.Game.find;

/// <summary>The picture itself, beneath its hotspots: a touch on it that no open hotspot takes is a miss.</summary>
public sealed class FindPress : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e)
    {
        var game = ZarovevOzid.share();
        if (game.TakesTouches)
        {
            game.pressFail();
        }
    }
}
