using Sprout.Engine.Input;
using Sprout.Engine.Raylib.Input;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>Keys and buttons by raylib's numbers for them. A gamepad does what the keyboard does: both become the same engine keys, which the game's keyboard tests drive.</summary>
public sealed class KeyMapTests
{
    [Theory]
    [InlineData(1, Key.Up)] // raylib numbers the d-pad 1 to 4 clockwise from up, the right face buttons 5 to 8 from up
    [InlineData(3, Key.Down)]
    [InlineData(4, Key.Left)]
    [InlineData(2, Key.Right)]
    [InlineData(7, Key.Enter)] // A presses
    [InlineData(6, Key.Escape)] // B closes
    [InlineData(8, null)] // the upper face button does nothing
    public void Gamepad_buttons_are_the_keyboards_keys(int button, Key? key) =>
        Assert.Equal(key, KeyMap.OfGamepad(button));

    [Theory]
    [InlineData(0.2f, -0.3f, null)] // inside the dead zone
    [InlineData(0.9f, 0.3f, Key.Right)]
    [InlineData(-0.6f, 0.1f, Key.Left)]
    [InlineData(0.3f, 0.8f, Key.Down)] // raylib's stick axis grows downwards
    [InlineData(-0.4f, -0.7f, Key.Up)]
    public void A_stick_pushed_past_its_middle_is_an_arrow(float x, float y, Key? key) =>
        Assert.Equal(key, KeyMap.OfStick(x, y));

    [Theory]
    [InlineData(258, false, Key.Tab)]
    [InlineData(258, true, Key.BackTab)]
    [InlineData(32, true, Key.Space)]
    [InlineData(335, false, Key.Enter)]
    [InlineData(327, false, Key.Digit7)]
    [InlineData(72, false, Key.H)]
    [InlineData(61, true, Key.Plus)] // + shares the = key
    [InlineData(61, false, Key.Plus)]
    [InlineData(334, false, Key.Plus)]
    [InlineData(45, false, Key.Minus)]
    [InlineData(333, false, Key.Minus)]
    [InlineData(48, false, Key.Digit0)]
    [InlineData(320, false, Key.Digit0)]
    [InlineData(81, false, null)] // only types
    public void Keyboard_keys_map_to_engine_keys(int raw, bool shift, Key? key) =>
        Assert.Equal(key, KeyMap.OfKeyboard(raw, shift));
}
