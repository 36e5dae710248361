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

public enum Key
{
    Backspace,
    Enter,
    Escape,
    Paste,
}
