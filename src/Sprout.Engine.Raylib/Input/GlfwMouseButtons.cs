using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Every press and release of the left button that GLFW delivers to the window, in order, with the
/// pointer's place at that moment, including a press and its release inside one frame.
/// </summary>
/// <remarks>
/// raylib turns GLFW's button callback into a current and a previous state, so a press and release
/// handled in one event poll cancel out: a tap-to-click touchpad, a remote desktop or automation then
/// clicks nothing. GLFW's callback itself sees both. libraylib does not export GLFW, but its symbol
/// table still names GLFW's functions: we set our callback in front of raylib's and pass every call on
/// to it, so raylib sees exactly what it saw before. The events are GLFW's own, so they belong to our
/// window alone: a window over ours, another program's grab and a left-handed button mapping have all
/// been settled before they reach us.
/// </remarks>
internal sealed unsafe class GlfwMouseButtons : QueuedMouseButtons
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static bool installed;

    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>> setCallback;
    private readonly nint window;

    private GlfwMouseButtons(nint setCallback, nint window)
    {
        this.setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setCallback;
        this.window = window;
    }

    /// <summary>
    /// Sets our callback in front of raylib's (after InitWindow, on the window's thread), or returns
    /// null with the reason: libraylib is no ELF library, or its symbol table is missing or does not
    /// match the loaded code.
    /// </summary>
    public static GlfwMouseButtons? TryInstall(out string reason)
    {
        if (installed)
        {
            reason = "the callback is already installed";
            return null;
        }

        if (GlfwFunctions.ForWindow(out reason) is not (nint[] functions, nint window))
        {
            return null;
        }

        var buttons = new GlfwMouseButtons(functions[GlfwFunctions.SetMouseButtonCallback], window);
        Clear();
        raylibCallback = buttons.setCallback(window, &OnButton);
        installed = true;
        return buttons;
    }

    /// <summary>Gives raylib its callback back.</summary>
    protected override void Uninstall(bool windowOpen)
    {
        if (windowOpen)
        {
            setCallback(window, raylibCallback);
        }

        installed = false;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW delivers events in order and raylib has handled every pointer move before this one, so
        // its pointer is where this press or release happened.
        if (button == LeftButton && action is Press or Release)
        {
            Enqueue(new MouseButtonEvent(action == Press, Rl.GetMousePosition()));
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }
    }
}
