using System.Numerics;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Every press and release of the left button that Windows sends the game's window, in order, with
/// the pointer's place the message carries, including a press and its release inside one frame.
/// </summary>
/// <remarks>
/// On Windows, libraylib's GLFW cannot be reached (its DLL exports raylib alone and carries no symbol
/// table), but the window it made is an ordinary one: we put our window procedure in front of GLFW's
/// and pass every message on to it, so raylib sees exactly what it saw before. The messages are the
/// window's own, with the button mapping (left-handed or not) already applied by Windows.
/// </remarks>
internal sealed unsafe partial class WindowMessageMouseButtons : QueuedMouseButtons
{
    private const int WindowProcedureIndex = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;

    /// <summary>GLFW's window procedure, which every message is passed on to; static, as the procedure in front of it is.</summary>
    private static nint previousProcedure;

    private readonly nint window;

    private WindowMessageMouseButtons(nint window)
    {
        this.window = window;
    }

    /// <summary>
    /// Puts our window procedure in front of GLFW's (after InitWindow, on the window's thread), or
    /// returns null with the reason.
    /// </summary>
    public static WindowMessageMouseButtons? TryInstall(out string reason)
    {
        if (!OperatingSystem.IsWindows())
        {
            reason = "window messages are Windows's own";
            return null;
        }

        if (previousProcedure != 0)
        {
            reason = "the window procedure is already installed";
            return null;
        }

        nint window = (nint)Rl.GetWindowHandle();
        if (window == 0)
        {
            reason = "raylib gave no window handle";
            return null;
        }

        Clear();
        delegate* unmanaged<nint, uint, nint, nint, nint> procedure = &OnMessage;
        previousProcedure = SetWindowLongPtrW(window, WindowProcedureIndex, (nint)procedure);
        if (previousProcedure == 0)
        {
            reason = $"the window procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
            return null;
        }

        reason = "";
        return new WindowMessageMouseButtons(window);
    }

    /// <summary>Gives GLFW its window procedure back.</summary>
    protected override void Uninstall(bool windowOpen)
    {
        if (windowOpen)
        {
            SetWindowLongPtrW(window, WindowProcedureIndex, previousProcedure);
        }

        previousProcedure = 0;
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        // The message carries the pointer's place in the window's client area, in pixels, as two signed
        // 16-bit numbers: where this press or release happened, which is what raylib reports too.
        if (message is LeftButtonDown or LeftButtonDoubleClick or LeftButtonUp)
        {
            var at = new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF));
            Enqueue(new MouseButtonEvent(message != LeftButtonUp, at));
        }

        return CallWindowProcW(previousProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("user32", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
