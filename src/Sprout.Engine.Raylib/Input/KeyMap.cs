using Raylib_cs;
using Sprout.Engine.Input;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Which engine key a keyboard key or a gamepad button is. A gamepad does what the keyboard does: the
/// d-pad moves the focus ring as the arrows do, A presses as Enter does, B closes as Esc does.
/// </summary>
public static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> Keyboard = new()
    {
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.H] = Key.H,
        [KeyboardKey.P] = Key.P,
        [KeyboardKey.One] = Key.Digit1,
        [KeyboardKey.Two] = Key.Digit2,
        [KeyboardKey.Three] = Key.Digit3,
        [KeyboardKey.Four] = Key.Digit4,
        [KeyboardKey.Five] = Key.Digit5,
        [KeyboardKey.Six] = Key.Digit6,
        [KeyboardKey.Seven] = Key.Digit7,
        [KeyboardKey.Eight] = Key.Digit8,
        [KeyboardKey.Nine] = Key.Digit9,
        [KeyboardKey.Kp1] = Key.Digit1,
        [KeyboardKey.Kp2] = Key.Digit2,
        [KeyboardKey.Kp3] = Key.Digit3,
        [KeyboardKey.Kp4] = Key.Digit4,
        [KeyboardKey.Kp5] = Key.Digit5,
        [KeyboardKey.Kp6] = Key.Digit6,
        [KeyboardKey.Kp7] = Key.Digit7,
        [KeyboardKey.Kp8] = Key.Digit8,
        [KeyboardKey.Kp9] = Key.Digit9,
        [KeyboardKey.Zero] = Key.Digit0,
        [KeyboardKey.Kp0] = Key.Digit0,

        // + shares its key with = on most layouts, and the picture game takes either.
        [KeyboardKey.Equal] = Key.Plus,
        [KeyboardKey.KpAdd] = Key.Plus,
        [KeyboardKey.Minus] = Key.Minus,
        [KeyboardKey.KpSubtract] = Key.Minus,
    };

    /// <summary>The buttons a gamepad acts with; raylib names them by place, so A is the lower face button.</summary>
    internal static readonly IReadOnlyDictionary<GamepadButton, Key> Gamepad = new Dictionary<GamepadButton, Key>
    {
        [GamepadButton.LeftFaceUp] = Key.Up,
        [GamepadButton.LeftFaceDown] = Key.Down,
        [GamepadButton.LeftFaceLeft] = Key.Left,
        [GamepadButton.LeftFaceRight] = Key.Right,
        [GamepadButton.RightFaceDown] = Key.Enter,
        [GamepadButton.RightFaceRight] = Key.Escape,
    };

    /// <summary>The engine key of a gamepad button, by raylib's number for it.</summary>
    public static Key? OfGamepad(int button) => Gamepad.TryGetValue((GamepadButton)button, out var key) ? key : null;

    /// <summary>The engine key of a keyboard key, by raylib's number for it; Shift turns Tab back.</summary>
    public static Key? OfKeyboard(int key, bool shift) =>
        OfKeyboard((KeyboardKey)key, shift);

    internal static Key? OfKeyboard(KeyboardKey key, bool shift) =>
        !Keyboard.TryGetValue(key, out var found) ? null
        : found == Key.Tab && shift ? Key.BackTab
        : found;

    /// <summary>
    /// The arrow a thumbstick is pushed towards, or null while it rests near the middle. The dead zone
    /// keeps a worn stick's drift from walking the ring.
    /// </summary>
    public static Key? OfStick(float x, float y)
    {
        const float DeadZone = 0.5f;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone)
        {
            return null;
        }

        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? Key.Right : Key.Left) : (y > 0 ? Key.Down : Key.Up);
    }
}
