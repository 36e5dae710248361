using System.Numerics;
using Raylib_cs;
using Sprout.Engine.Core;
using Sprout.Engine.Raylib.Input;
using Sprout.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// The game's window: resizable, letterboxing the portrait canvas, with a borderless full-screen mode.
/// It keeps track of its last windowed size and place, so the full-screen size is never remembered as
/// the window's size.
/// </summary>
public sealed class GameWindow : IDisposable, Hosting.IWindowControl
{
    /// <summary>How many screen pixels the smallest text is drawn at, at least: smaller, Chinese characters blur into blots.</summary>
    public const int LegibleTextPixels = 11;

    /// <summary>
    /// The least window where the monitor has room for it: the smallest text a layout may set is still
    /// drawn <see cref="LegibleTextPixels"/> tall in it.
    /// </summary>
    public static readonly (int Width, int Height) Legible = Letterbox.SmallestWindowFor(Widgets.Text.SmallestSize, LegibleTextPixels);

    /// <summary>Room left for panels and title bars when a saved size is larger than the monitor.</summary>
    private const int MonitorMargin = 80;

    private int windowedWidth;
    private int windowedHeight;
    private Vector2 windowedPosition;
    private bool fullScreenOnShow;

    /// <summary>The least window on the monitor it opened on.</summary>
    private (int Width, int Height) least = Legible;

    private GameWindow(int width, int height, IMouseButtons buttons, IWindowEvents events, WindowSubBuffer? subBuffer)
    {
        windowedWidth = width;
        windowedHeight = height;
        View = Letterbox.For(width, height);
        Buttons = buttons;
        Events = events;
        SubBuffer = subBuffer;
    }

    public Letterbox View { get; private set; }

    /// <summary>The window's left-button presses and releases, every one of them where the platform allows.</summary>
    public IMouseButtons Buttons { get; }

    /// <summary>How the window waits for input between frames, and hears that it must be drawn again.</summary>
    public IWindowEvents Events { get; }

    /// <summary>Shows part of the window without a swap, where its GL can; null where a frame is shown by swapping the buffers.</summary>
    public WindowSubBuffer? SubBuffer { get; }

    public bool IsFullScreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>Why the platform has nowhere to open a window (opening one would crash), or null when it has.</summary>
    public static string? MissingDisplay() => DisplayProbe.Missing();

    /// <summary>
    /// Opens the window as the settings describe, hidden until <see cref="Show"/>: the game can ready
    /// itself (and refuse its save) while the window opens, with nothing on screen that then closes.
    /// A remembered size is fitted to the monitor it opens on; a size asked for explicitly is kept as
    /// it is. Neither is smaller than the least window. The title is the game's name.
    /// </summary>
    public static GameWindow Open(WindowSettings settings, string title, bool fitToMonitor, bool verbose, ILog log)
    {
        Rl.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        int width = Math.Max(Legible.Width, settings.Width);
        int height = Math.Max(Legible.Height, settings.Height);
        Rl.InitWindow(width, height, title);

        // Esc belongs to the game (it closes dialogs), not to raylib's quit key.
        Rl.SetExitKey(KeyboardKey.Null);
        var window = new GameWindow(width, height, MouseButtons.Open(log), WindowEvents.Open(log), WindowSubBuffer.Open(log)) { least = LeastOnMonitor() };
        Rl.SetWindowMinSize(window.least.Width, window.least.Height);
        if (fitToMonitor)
        {
            window.FitToMonitor();
        }

        PlaceAt(settings);
        window.fullScreenOnShow = settings.FullScreen;
        window.BeginFrame();
        return window;
    }

    /// <summary>Puts the window on screen, full screen if the settings said so.</summary>
    public void Show()
    {
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullScreenOnShow)
        {
            ToggleFullScreen();
        }

        BeginFrame();
    }

    /// <summary>Reads the window's size for the frame about to be drawn.</summary>
    public void BeginFrame()
    {
        if (!IsFullScreen && !Rl.IsWindowMinimized())
        {
            windowedWidth = Rl.GetScreenWidth();
            windowedHeight = Rl.GetScreenHeight();
            windowedPosition = Rl.GetWindowPosition();
        }

        View = Letterbox.For(Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    /// <summary>
    /// Reads the window's input for a frame that is not drawn; a drawn frame reads it when its drawing
    /// ends, after the buffers are swapped.
    /// </summary>
    public void PollEvents() => Rl.PollInputEvents();

    /// <summary>
    /// Sleeps until the next frame is due, to the nearest millisecond. raylib's own wait spins through
    /// the last part of every wait, which costs a screen where nothing moves several per cent of a
    /// core; a millisecond either way in a frame of sixteen is not seen. A wait whose moment has already
    /// passed (a frame that took longer than its share) returns at once.
    /// </summary>
    public static void Wait(double seconds)
    {
        if (seconds > 0)
        {
            Thread.Sleep((int)Math.Round(seconds * 1000));
        }
    }

    public void ToggleFullScreen() => Rl.ToggleBorderlessWindowed();

    public bool FullScreen => IsFullScreen;

    public void SetFullScreen(bool on)
    {
        if (on != IsFullScreen)
        {
            ToggleFullScreen();
        }
    }

    public IReadOnlyList<(int Width, int Height)> Sizes
    {
        get
        {
            int monitor = Rl.GetCurrentMonitor();
            return WindowSizes.For(Rl.GetMonitorWidth(monitor) - MonitorMargin, Rl.GetMonitorHeight(monitor) - MonitorMargin, LeastOnMonitor());
        }
    }

    public (int Width, int Height) Size => (windowedWidth, windowedHeight);

    public void Resize((int Width, int Height) size)
    {
        SetFullScreen(false);
        (windowedWidth, windowedHeight) = size;
        Rl.SetWindowSize(size.Width, size.Height);
    }

    /// <summary>What to remember: the last windowed geometry and whether it is full screen now.</summary>
    public WindowSettings Settings() =>
        new(windowedWidth, windowedHeight, (int)windowedPosition.X, (int)windowedPosition.Y, IsFullScreen);

    public int ScreenWidth => Rl.GetRenderWidth();

    public int ScreenHeight => Rl.GetRenderHeight();

    /// <summary>Closes the window, after raylib has its own callbacks back.</summary>
    public void Dispose()
    {
        Events.Dispose();
        Buttons.Dispose();
        Rl.CloseWindow();
    }

    private void FitToMonitor()
    {
        int monitor = Rl.GetCurrentMonitor();
        int monitorWidth = Rl.GetMonitorWidth(monitor);
        int monitorHeight = Rl.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        float shrink = Math.Min(1, Math.Min((float)(monitorWidth - MonitorMargin) / windowedWidth, (float)(monitorHeight - MonitorMargin) / windowedHeight));
        if (shrink < 1)
        {
            windowedWidth = Math.Max(least.Width, (int)(windowedWidth * shrink));
            windowedHeight = Math.Max(least.Height, (int)(windowedHeight * shrink));
            Rl.SetWindowSize(windowedWidth, windowedHeight);
        }
    }

    /// <summary>
    /// The legible least window, or less where the monitor has no room for it (a laptop's short
    /// screen): a window that does not fit on screen helps no one read.
    /// </summary>
    private static (int Width, int Height) LeastOnMonitor()
    {
        int monitor = Rl.GetCurrentMonitor();
        int width = Rl.GetMonitorWidth(monitor) - MonitorMargin;
        int height = Rl.GetMonitorHeight(monitor) - MonitorMargin;
        return width <= 0 || height <= 0 ? Legible : (Math.Min(Legible.Width, width), Math.Min(Legible.Height, height));
    }

    private static void PlaceAt(WindowSettings settings)
    {
        if (settings.X is int x && settings.Y is int y && OnSomeMonitor(x, y))
        {
            Rl.SetWindowPosition(x, y);
        }
    }

    /// <summary>Whether a window placed there would show its top-left part on a monitor, so it is never lost off-screen.</summary>
    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Rl.GetMonitorCount(); m++)
        {
            var origin = Rl.GetMonitorPosition(m);
            var area = new RectF(origin.X, origin.Y, Rl.GetMonitorWidth(m) - (Legible.Width / 2), Rl.GetMonitorHeight(m) - (Legible.Height / 4));
            if (area.Contains(new Vector2(x, y)))
            {
                return true;
            }
        }

        return false;
    }
}
