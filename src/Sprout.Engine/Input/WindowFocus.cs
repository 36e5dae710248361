namespace Sprout.Engine.Input;

/// <summary>
/// A behaviour told when the window goes to the back or is minimised, and when it comes to the front
/// again: a timed game holds its clock while nobody is looking.
/// </summary>
public interface IWindowFocusHandler
{
    void OnWindowFocus(bool inFront);
}
