using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>
/// The game's window as another X client sees it: found by its process, given real mouse and keyboard
/// input through xdotool (the XTEST path a user's devices take), and asked to close as a window
/// manager asks, with a WM_DELETE_WINDOW message.
/// </summary>
public sealed partial class X11Window
{
    private const int ClientMessage = 33;

    private readonly string display;

    private X11Window(string display, string id)
    {
        this.display = display;
        Id = id;
    }

    public string Id { get; }

    /// <summary>The window of a running game; waits for it to be mapped.</summary>
    public static X11Window Of(string display, int pid)
    {
        var ids = XDoTool(display, "search", "--sync", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var id = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException($"no window of process {pid} on {display}");
        return new X11Window(display, id.Trim());
    }

    /// <summary>The window of another program, by its X class name, for programs that do not name their process on their window.</summary>
    public static X11Window OfClass(string display, string className)
    {
        var ids = XDoTool(display, "search", "--sync", "--onlyvisible", "--classname", className);
        var id = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException($"no window of class {className} on {display}");
        return new X11Window(display, id.Trim());
    }

    /// <summary>Presses and releases the left button at a point of the window, one frame apart or more.</summary>
    public void Click((int X, int Y) point)
    {
        MoveTo(point);
        XDoTool(display, "mousedown", "1");
        Thread.Sleep(100);
        XDoTool(display, "mouseup", "1");
    }

    /// <summary>
    /// Moves the pointer to a point of the window and waits until it is there. xdotool's wait is for a
    /// movement, so a move to where the pointer already stands (a second click on the same button)
    /// would never end: it is left out.
    /// </summary>
    private void MoveTo((int X, int Y) point)
    {
        var window = Shell(XDoTool(display, "getwindowgeometry", "--shell", Id));
        var pointer = Shell(XDoTool(display, "getmouselocation", "--shell"));
        if (pointer["X"] == window["X"] + point.X && pointer["Y"] == window["Y"] + point.Y)
        {
            return;
        }

        XDoTool(display, "mousemove", "--window", Id, "--sync", $"{point.X}", $"{point.Y}");
    }

    /// <summary>The numbers of xdotool's "--shell" output, one NAME=value a line.</summary>
    private static Dictionary<string, int> Shell(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && int.TryParse(pair[1], System.Globalization.CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Clicks at a point of the window with no hold: the press and release arrive back to back, as
    /// tap-to-click touchpads and remote desktops send them, usually inside one frame.
    /// </summary>
    public void Tap((int X, int Y) point)
    {
        // One command line: the move is done before the click, and no --sync, which waits for ever
        // when the pointer is already there. No delay: xdotool waits 100 ms after every click by default.
        XDoTool(display, "mousemove", "--window", Id, $"{point.X}", $"{point.Y}", "click", "--delay", "0", "1");
    }

    /// <summary>Turns the wheel over a point of the window, a notch at a time: positive notches scroll down, negative up.</summary>
    public void Wheel((int X, int Y) point, int notches)
    {
        XDoTool(display, "mousemove", "--window", Id, $"{point.X}", $"{point.Y}", "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "0", notches > 0 ? "5" : "4");
    }

    /// <summary>
    /// Presses and releases keys (X key names such as "Escape", "BackSpace") in one go, with no hold:
    /// xdotool's own spacing of 6 ms from press to release and to the next key puts several in one
    /// frame. Not --delay 0: presses of one key in the same millisecond of the X server are taken by
    /// GLFW for duplicates from the input method and dropped before any program sees them.
    /// </summary>
    public void Keys(params string[] names)
    {
        Focus();
        XDoTool(display, ["key", .. names]);
    }

    /// <summary>Gives the window the keyboard's focus, taking it from whichever window had it.</summary>
    public void Focus() => XDoTool(display, "windowfocus", "--sync", Id);

    /// <summary>Types text into the window, one character at a time, as several at once may be dropped.</summary>
    public void Type(string text)
    {
        XDoTool(display, "windowfocus", "--sync", Id);
        foreach (var character in text)
        {
            XDoTool(display, "type", "--delay", "30", character.ToString());
            Thread.Sleep(40);
        }
    }

    /// <summary>
    /// Writes what the X server shows of the window to a PNG file (ImageMagick's import): the frame
    /// the game last put on screen, where a "shot" of the game's own draws a frame anew.
    /// </summary>
    public void Grab(string file)
    {
        var start = new ProcessStartInfo("import") { RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in new[] { "-window", Id, file })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("import did not start");
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(15000) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"import of window {Id} failed: {errors.Result}");
        }
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void RequestClose()
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"cannot connect to display {display}");
        }

        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = nuint.Parse(Id, System.Globalization.CultureInfo.InvariantCulture),
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            if (XSendEvent(connection, message.Window, false, 0, ref message) == 0)
            {
                throw new InvalidOperationException("the close request could not be sent");
            }

            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static string XDoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(15000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        }

        return output.Result;
    }

    // An XClientMessageEvent inside the XEvent union, whose full size XSendEvent reads.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
        public nint Data1;
        public nint Data2;
        public nint Data3;
        public nint Data4;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint eventMask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
