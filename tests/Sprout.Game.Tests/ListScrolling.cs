using System.Numerics;
using Sprout.Engine.Widgets;

namespace Sprout.Game.Tests;

/// <summary>What a player does to a scrolling list: turns the wheel over it, and drags it with the finger.</summary>
internal static class ListScrolling
{
    /// <summary>
    /// Two notches of the wheel over the list scroll it two steps; a drag upwards then moves it with the
    /// finger to its end, tapping nothing on its way. Gives the list's scroll area.
    /// </summary>
    public static ScrollArea WheelThenDragToTheEnd(GameHarness game, string view)
    {
        var host = game.Host;
        var area = host.Find(view).Get<ScrollArea>();
        var centre = host.Find(view).CanvasRect().Center;
        game.Engine.Input.Wheel(centre, -2);
        host.Frame();
        Assert.Equal(2 * area.WheelStep, area.Offset);

        game.Engine.Input.PointerDown(centre);
        game.Engine.Input.PointerMove(centre - new Vector2(0, 400));
        game.Engine.Input.PointerMove(centre - new Vector2(0, 2000));
        game.Engine.Input.PointerUp(centre - new Vector2(0, 2000));
        host.Frame();
        Assert.Equal(area.MaxOffset, area.Offset);
        return area;
    }
}
