using Sprout.Engine.Services;

namespace Sprout.Engine.Raylib.Input;

/// <summary>What the window system says between frames: that input has come, and that it wants the window drawn again.</summary>
public interface IWindowEvents : IDisposable
{
    /// <summary>
    /// Whether the window system says when the window's pixels were lost (uncovered on a desktop
    /// without a compositor); without that, a loop must redraw a still screen now and then.
    /// </summary>
    bool HearsRefresh { get; }

    /// <summary>Whether the window system asked for the window to be drawn again since the last call.</summary>
    bool TakeRefresh();

    /// <summary>Waits up to the given seconds, ending as soon as input arrives, which is read as a poll of raylib's input would read it.</summary>
    void WaitForInput(double seconds);
}

/// <summary>Chooses how the window waits for input, once, right after it opens.</summary>
public static class WindowEvents
{
    /// <summary>GLFW's own waiting and refresh notice where libraylib lets us reach them; a plain sleep otherwise, said in the log.</summary>
    public static IWindowEvents Open(ILog log)
    {
        var events = GlfwWindowEvents.TryInstall(out string reason);
        if (events != null)
        {
            log.Info("window events: GLFW wait and refresh");
            return events;
        }

        log.Info($"window events: sleeping, and a still screen redrawn twice a second ({reason})");
        return new SleepingWindowEvents();
    }

    private sealed class SleepingWindowEvents : IWindowEvents
    {
        public bool HearsRefresh => false;

        public bool TakeRefresh() => false;

        public void WaitForInput(double seconds) => GameWindow.Wait(seconds);

        public void Dispose()
        {
        }
    }
}
