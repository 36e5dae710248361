using Sprout.Engine.Input;
using Sprout.Game.Tests.schedule;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.widgets;

/// <summary>The screens' own keys: the picture game's hint and pause, the plan editor's options and its last slot.</summary>
[Collection(nameof(GameState))]
public sealed class KeyboardPlayTests
{
    [Fact]
    public void P_pauses_the_picture_game_and_resumes_it_and_h_asks_for_a_hint_only_while_it_can_pay()
    {
        var game = Enter(seconds: 60, differences: 6);
        game.Host.Step(1.5);

        game.Host.Press(Key.P);
        Assert.Equal((true, 0f), (game.Host.Shown("ui_pause"), game.Engine.Time.TimeScale));
        game.Host.Press(Key.H); // the hint button lies under the pause panel
        game.Host.Step(0.5);
        game.Host.Press(Key.P);
        Assert.Equal((false, 1f), (game.Host.Shown("ui_pause"), game.Engine.Time.TimeScale));

        game.Host.Press(Key.H);
        game.Host.Frame();
        Assert.Equal(2, Marked());
        game.AssertNoFaults();
    }

    [Fact]
    public void Digits_press_the_options_in_list_order_and_backspace_gives_back_the_last_activity_planned()
    {
        using var round = new Schedule();
        round.Open();
        var host = round.Game.Host;

        foreach (var key in new[] { Key.Digit2, Key.Digit2, Key.Digit2, Key.Digit4, Key.Digit4, Key.Digit1, Key.Digit1, Key.Digit9 })
        {
            host.Press(key); // a first press selects an option, each further one plans it
        }

        Assert.Equal([Schedule.Label(1), Schedule.Label(1), Schedule.Label(3), Schedule.Label(0)], round.Slots());
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        Assert.Equal([Schedule.Label(1), Schedule.Label(1)], round.Slots());
        round.Game.AssertNoFaults();
    }

    private static int Marked() =>
        Sprout.Game.find.ZarovevOzid.press_list.Count(press => press.Node.ActiveInHierarchy && press.Node.Find("img_tishi").ActiveSelf);
}
