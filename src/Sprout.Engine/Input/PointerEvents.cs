using System.Numerics;

namespace Sprout.Engine.Input;

/// <summary>Where the pointer is, on the canvas (top-left origin, y down).</summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition)
{
    /// <summary>A click that follows another on the same spot quickly enough to make a double click with it.</summary>
    public bool IsDoubleClick { get; init; }
}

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

/// <summary>The mouse wheel over the node: notches up (away from the player) are positive, and a touchpad sends parts of one.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent e, float notches);
}

/// <summary>
/// A press on the node that has moved far enough to be a drag: it hears every move after that by how far
/// the pointer went, and the press is no click when it is released.
/// </summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e, Vector2 delta);
}

/// <summary>A key no focused field and no button's shortcut took, told to every shown node that listens.</summary>
public interface IKeyHandler
{
    void OnKey(Key key);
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
    Digit0,
    Plus,
    Minus,
}
