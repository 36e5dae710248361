using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// raylib's own button state, compared between two frames. It sees a press or a release per frame at
/// most, so a click whose press and release fall between the same two frames leaves no trace: the
/// way of platforms where GLFW's events cannot be reached.
/// </summary>
internal sealed class PolledMouseButtons : IMouseButtons
{
    public void Drain(Action<MouseButtonEvent> onButton)
    {
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            onButton(new MouseButtonEvent(true, Rl.GetMousePosition()));
        }
        else if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            onButton(new MouseButtonEvent(false, Rl.GetMousePosition()));
        }
    }

    /// <summary>raylib's wheel of the frame: the last turn GLFW reported in it.</summary>
    public float TakeWheel() => Rl.GetMouseWheelMove();

    public void Dispose()
    {
    }
}
