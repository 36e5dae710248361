using System.Numerics;

namespace Sprout.Engine.Input;

/// <summary>Where the pointer is, on the canvas (top-left origin, y down).</summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>
/// The keys the engine acts on. Enter and Space press the button under the focus ring; Tab, Shift+Tab
/// and the arrows move the ring; the letters and digits are the screens' shortcuts (<see cref="Widgets.Button.Shortcut"/>).
/// </summary>
public enum Key
{
    Backspace,
    Enter,
    Escape,
    Paste,
    Space,
    Tab,
    BackTab,
    Up,
    Down,
    Left,
    Right,
    H,
    P,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
