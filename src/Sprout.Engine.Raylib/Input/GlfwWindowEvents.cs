using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// GLFW's wait for events, and its refresh callback, which raylib does not use. A wait begun after a
/// frame's poll of raylib's input is a longer poll: raylib's own callbacks take every event it delivers
/// into the state and queues the next frame reads, so nothing is lost and nothing is read twice.
/// </summary>
internal sealed unsafe class GlfwWindowEvents : IWindowEvents
{
    // GLFW calls a plain C function, which carries no object: the game has one window.
    private static delegate* unmanaged<nint, void> raylibRefresh;
    private static volatile bool refreshAsked;
    private static bool installed;

    private readonly delegate* unmanaged<double, void> waitEventsTimeout;
    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>> setRefreshCallback;
    private readonly nint window;
    private bool open = true;

    private GlfwWindowEvents(nint[] functions, nint window)
    {
        waitEventsTimeout = (delegate* unmanaged<double, void>)functions[GlfwFunctions.WaitEventsTimeout];
        setRefreshCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)functions[GlfwFunctions.SetWindowRefreshCallback];
        this.window = window;
    }

    public bool HearsRefresh => true;

    /// <summary>Sets the refresh callback (after InitWindow, on the window's thread), or returns null with the reason GLFW cannot be reached.</summary>
    public static GlfwWindowEvents? TryInstall(out string reason)
    {
        if (installed)
        {
            reason = "the refresh callback is already installed";
            return null;
        }

        if (GlfwFunctions.ForWindow(out reason) is not (nint[] functions, nint window))
        {
            return null;
        }

        var events = new GlfwWindowEvents(functions, window);
        refreshAsked = false;
        raylibRefresh = events.setRefreshCallback(window, &OnRefresh);
        installed = true;
        return events;
    }

    public bool TakeRefresh()
    {
        bool asked = refreshAsked;
        refreshAsked = false;
        return asked;
    }

    public void WaitForInput(double seconds)
    {
        if (seconds > 0)
        {
            waitEventsTimeout(seconds);
        }
    }

    /// <summary>Gives back whatever refresh callback there was; call before CloseWindow.</summary>
    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        if (Rl.IsWindowReady())
        {
            setRefreshCallback(window, raylibRefresh);
        }

        installed = false;
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        refreshAsked = true;
        if (raylibRefresh != null)
        {
            raylibRefresh(window);
        }
    }
}
