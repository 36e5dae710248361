using Raylib_cs;
using Sprout.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// The first gamepad's presses, read as the keys they stand for (<see cref="KeyMap.Gamepad"/>). A
/// gamepad sends the window no events, so it is read every frame; a stick counts once each time it
/// leaves the middle, the way an arrow key counts once a press.
/// </summary>
public sealed class GamepadInput
{
    private const int Pad = 0;

    private Key? stickHeld;

    /// <summary>Adds what the gamepad pressed since the last frame.</summary>
    public void ReadInto(List<Key> keys)
    {
        if (!Rl.IsGamepadAvailable(Pad))
        {
            stickHeld = null;
            return;
        }

        foreach (var (button, key) in KeyMap.Gamepad)
        {
            if (Rl.IsGamepadButtonPressed(Pad, button))
            {
                keys.Add(key);
            }
        }

        var stick = KeyMap.OfStick(Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (stick != null && stick != stickHeld)
        {
            keys.Add(stick.Value);
        }

        stickHeld = stick;
    }
}
