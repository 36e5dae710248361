using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Every press and release of the left button that GLFW delivers to the window, in order, with the
/// pointer's place at that moment, including a press and its release inside one frame; and every turn
/// of the wheel, summed until the frame takes them.
/// </summary>
/// <remarks>
/// raylib turns GLFW's button callback into a current and a previous state, so a press and release
/// handled in one event poll cancel out: a tap-to-click touchpad, a remote desktop or automation then
/// clicks nothing. GLFW's callback itself sees both. libraylib does not export GLFW, but its symbol
/// table still names GLFW's functions: we set our callback in front of raylib's and pass every call on
/// to it, so raylib sees exactly what it saw before. The events are GLFW's own, so they belong to our
/// window alone: a window over ours, another program's grab and a left-handed button mapping have all
/// been settled before they reach us. raylib keeps only the last wheel event of a frame, so a quick
/// spin of several notches counted as one; the wheel's callback sits in front of raylib's the same way.
/// </remarks>
internal sealed unsafe class GlfwMouseButtons : QueuedMouseButtons
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static delegate* unmanaged<nint, double, double, void> raylibScroll;
    private static bool installed;

    /// <summary>The notches turned since the frame last took them (callbacks and frames share the window's thread).</summary>
    private static double wheel;

    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>> setCallback;
    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>> setScrollCallback;
    private readonly nint window;

    private GlfwMouseButtons(nint setCallback, nint setScrollCallback, nint window)
    {
        this.setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setCallback;
        this.setScrollCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>>)setScrollCallback;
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

        var buttons = new GlfwMouseButtons(functions[GlfwFunctions.SetMouseButtonCallback], functions[GlfwFunctions.SetScrollCallback], window);
        Clear();
        wheel = 0;
        raylibCallback = buttons.setCallback(window, &OnButton);
        raylibScroll = buttons.setScrollCallback(window, &OnScroll);
        installed = true;
        return buttons;
    }

    public override float TakeWheel()
    {
        float turned = (float)wheel;
        wheel = 0;
        return turned;
    }

    /// <summary>Gives raylib its callbacks back.</summary>
    protected override void Uninstall(bool windowOpen)
    {
        if (windowOpen)
        {
            setCallback(window, raylibCallback);
            setScrollCallback(window, raylibScroll);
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

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        // As raylib reads a turn: the larger of the two directions, so a sideways swipe still scrolls.
        wheel += Math.Abs(x) > Math.Abs(y) ? x : y;
        if (raylibScroll != null)
        {
            raylibScroll(window, x, y);
        }
    }
}
