using System.Numerics;
using Sprout.Engine.Services;

namespace Sprout.Engine.Raylib.Input;

/// <summary>A press or release of the left mouse button, where the pointer was at that moment, in window pixels.</summary>
public readonly record struct MouseButtonEvent(bool Pressed, Vector2 Position);

/// <summary>Where the window's left-button presses and releases, and its wheel's turns, come from.</summary>
public interface IMouseButtons : IDisposable
{
    /// <summary>Hands over, in order, the presses and releases since the last call; never waits.</summary>
    void Drain(Action<MouseButtonEvent> onButton);

    /// <summary>The wheel's notches since the last call, away from the user positive; never waits.</summary>
    float TakeWheel();
}

/// <summary>Chooses how the window sees its mouse buttons, once, right after it opens.</summary>
public static class MouseButtons
{
    /// <summary>Starts the search for GLFW's functions before the window opens, so that opening it does not wait for the search.</summary>
    public static void FindAhead() => GlfwFunctions.FindAhead();

    /// <summary>
    /// Every press and release, even two inside one frame: from the window's own messages on Windows,
    /// from GLFW's own button events where libraylib lets us reach them; raylib's polled state
    /// otherwise. The log says which, in one line, so that a build of raylib that hides GLFW is noticed
    /// rather than quietly losing quick clicks.
    /// </summary>
    public static IMouseButtons Open(ILog log)
    {
        var (events, name, reason) = OperatingSystem.IsWindows()
            ? (WindowMessageMouseButtons.TryInstall(out string why), "window messages", why)
            : ((IMouseButtons?)GlfwMouseButtons.TryInstall(out why), "GLFW callback", why);
        if (events != null)
        {
            log.Info($"mouse buttons: {name}");
            return events;
        }

        log.Info($"mouse buttons: raylib polling, which misses a click made inside one frame ({reason})");
        return new PolledMouseButtons();
    }
}
