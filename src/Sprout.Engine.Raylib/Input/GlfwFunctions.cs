namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// The GLFW functions the host calls behind raylib's back, found once in libraylib's symbol table
/// (<see cref="HiddenFunctions"/>). Reading the table needs no window, so it can run while the window opens.
/// </summary>
internal static class GlfwFunctions
{
    public const int SetMouseButtonCallback = 0;
    public const int GetCurrentContext = 1;
    public const int WaitEventsTimeout = 2;
    public const int SetWindowRefreshCallback = 3;
    public const int SetScrollCallback = 4;

    private static readonly string[] Names = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "glfwWaitEventsTimeout", "glfwSetWindowRefreshCallback", "glfwSetScrollCallback"];

    private static readonly Lazy<(nint[]? Addresses, string Reason)> Lookup = new(() => (HiddenFunctions.Find(Names, out var reason), reason));

    /// <summary>The functions' addresses in the order of the constants above, or null with the reason they cannot be reached.</summary>
    public static (nint[]? Addresses, string Reason) Find() => Lookup.Value;

    /// <summary>Starts the search on a worker thread, ahead of the window.</summary>
    public static void FindAhead() => Task.Run(() => Lookup.Value);

    /// <summary>
    /// The functions and GLFW's window, to set a callback on (after InitWindow, on the window's thread),
    /// or null with the reason: libraylib is no ELF library, its symbol table is missing or does not
    /// match the loaded code, or no window is open here.
    /// </summary>
    public static unsafe (nint[] Addresses, nint Window)? ForWindow(out string reason)
    {
        (var functions, reason) = Find();
        if (functions == null)
        {
            return null;
        }

        // raylib keeps its window's context current on the main thread. Asking GLFW for it does not
        // depend on what GetWindowHandle returns on this platform (GLFW's pointer, not the X window).
        nint window = ((delegate* unmanaged<nint>)functions[GetCurrentContext])();
        if (window == 0)
        {
            reason = "no GLFW window is current on this thread";
            return null;
        }

        return (functions, window);
    }
}
