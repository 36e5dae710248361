using System.Runtime.InteropServices;
using Sprout.Engine.Services;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Shows part of the window's back buffer without swapping the buffers (GLX's MESA_copy_sub_buffer):
/// a frame that changes a cloud's corner puts that corner on screen, and neither the renderer nor the
/// window system touches the rest of the window, where a swap copies all of it out. The back buffer
/// keeps what it held, so the next frame need draw only what changes.
/// </summary>
public sealed unsafe class WindowSubBuffer
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    /// <summary>X's error code for a value out of range, and MIT-SHM's request that puts an image on screen.</summary>
    private const byte BadValue = 2;
    private const byte ShmPutImage = 3;

    // Xlib calls a plain C function for its errors, which carries no object: the game has one window.
    private static delegate* unmanaged<nint, nint, int> earlierErrorHandler;
    private static int shmOpcode = -1;

    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    private readonly nint display;
    private readonly nint drawable;

    private WindowSubBuffer(nint copySubBuffer, nint display, nint drawable)
    {
        this.copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copySubBuffer;
        this.display = display;
        this.drawable = drawable;
    }

    /// <summary>
    /// The copy for the window whose GL context is current on this thread (after InitWindow), or null
    /// where the window is not GLX's or its GL offers no such copy (the log says which), and frames
    /// are shown by swapping the buffers.
    /// </summary>
    public static WindowSubBuffer? Open(ILog log)
    {
        var copy = TryOpen(out string reason);
        log.Info(copy != null ? "frames: drawn in the back buffer, shown by the areas that changed" : $"frames: swapped whole, changed areas kept in a texture ({reason})");
        return copy;
    }

    /// <summary>Puts a rectangle of the back buffer on screen, in window pixels from the top left, clipped to the window.</summary>
    public void Copy((int X, int Y, int Width, int Height) area, int windowWidth, int windowHeight)
    {
        // GLX counts from the bottom left.
        int left = Math.Max(0, area.X);
        int right = Math.Min(windowWidth, area.X + area.Width);
        int bottom = Math.Max(0, windowHeight - area.Y - area.Height);
        int top = Math.Min(windowHeight, windowHeight - area.Y);
        if (right > left && top > bottom)
        {
            copySubBuffer(display, drawable, left, bottom, right - left, top - bottom);
        }
    }

    /// <summary>
    /// Lets a copy that meets a resize still under way fail quietly: the window system may already
    /// have the new size while the driver's buffer has the old, and a rectangle of one does not fit
    /// the other. Xlib's own handler ends the program on any error; every other error still goes to
    /// whatever handler was there.
    /// </summary>
    private static void HearErrors(nint x11, nint display)
    {
        if (earlierErrorHandler != null || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out nint setHandler)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out nint queryExtension))
        {
            return;
        }

        int opcode;
        int firstEvent;
        int firstError;
        fixed (byte* name = "MIT-SHM\0"u8)
        {
            if (((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)queryExtension)(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                return;
            }
        }

        shmOpcode = opcode;
        earlierErrorHandler = ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)setHandler)(&OnError);
    }

    /// <param name="error">Xlib's XErrorEvent: the error's code at byte 32, the request's major and minor codes after it.</param>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        var bytes = (byte*)error;
        if (bytes[32] == BadValue && bytes[33] == shmOpcode && bytes[34] == ShmPutImage)
        {
            return 0;
        }

        return earlierErrorHandler != null ? earlierErrorHandler(display, error) : 0;
    }

    private static WindowSubBuffer? TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "no GLX on this system";
            return null;
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl) || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out nint currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out nint currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out nint queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out nint getProcAddress)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out nint defaultScreen))
        {
            reason = "no GLX library";
            return null;
        }

        // A window of another kind (Wayland's EGL) has no current GLX display.
        nint display = ((delegate* unmanaged<nint>)currentDisplay)();
        nint drawable = ((delegate* unmanaged<nint>)currentDrawable)();
        if (display == 0 || drawable == 0)
        {
            reason = "the window is not a GLX one";
            return null;
        }

        int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);

        // What both the GL library and the X server offer for the window's screen.
        string extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains(Extension))
        {
            reason = $"the GL has no {Extension}";
            return null;
        }

        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
        {
            copy = ((delegate* unmanaged<byte*, nint>)getProcAddress)(name);
        }

        if (copy == 0)
        {
            reason = $"the GL names {Extension} but has no glXCopySubBufferMESA";
            return null;
        }

        HearErrors(x11, display);
        reason = "";
        return new WindowSubBuffer(copy, display, drawable);
    }
}
