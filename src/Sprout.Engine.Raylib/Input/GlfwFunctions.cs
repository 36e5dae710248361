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

    private static readonly string[] Names = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "glfwWaitEventsTimeout", "glfwSetWindowRefreshCallback"];

    private static readonly Lazy<(nint[]? Addresses, string Reason)> Lookup = new(() => (HiddenFunctions.Find(Names, out var reason), reason));

    /// <summary>The functions' addresses in the order of the constants above, or null with the reason they cannot be reached.</summary>
    public static (nint[]? Addresses, string Reason) Find() => Lookup.Value;

    /// <summary>Starts the search on a worker thread, ahead of the window.</summary>
    public static void FindAhead() => Task.Run(() => Lookup.Value);

    /// <summary>raylib keeps its window's context current on the main thread; this is that window, or 0.</summary>
    public static unsafe nint CurrentWindow(nint[] addresses) => ((delegate* unmanaged<nint>)addresses[GetCurrentContext])();
}
