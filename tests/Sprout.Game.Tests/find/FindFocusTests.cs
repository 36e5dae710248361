/*
 * Sends window focus changes into a running game and reads the pause panel and the time scale,
 * once in mid-play and once with the summary already up.
 */
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>The picture game waits while its window is at the back or minimised.</summary>
[Collection(nameof(GameState))]
public sealed class FindFocusTests
{
    [Fact]
    public void Going_to_the_back_pauses_the_game_and_the_pause_panel_is_up_on_return()
    {
        var game = Enter(seconds: 60, differences: 4);
        game.Host.Step(1.5);

        game.Engine.Input.WindowFocus(false);
        game.Host.Step(3);
        game.Engine.Input.WindowFocus(true);
        // The pause outlasts the focus coming back: a frame after the return the time scale is
        // still 0, and only btn_resume brings it to 1.
        game.Host.Frame();

        Assert.Equal((true, 0f), (game.Host.Shown("ui_pause"), game.Engine.Time.TimeScale));
        game.Host.Click("ui_pause/btn_resume");
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        game.AssertNoFaults();
    }

    [Fact]
    public void The_summary_is_not_covered_by_a_pause_when_the_window_goes_to_the_back()
    {
        var game = Enter(seconds: 60, differences: 4);
        FindAllToSummary(game, 4);

        game.Engine.Input.WindowFocus(false);
        game.Host.Frame();

        Assert.Equal((true, false), (game.Host.Shown(Summary), game.Host.Shown("ui_pause")));
    }
}
