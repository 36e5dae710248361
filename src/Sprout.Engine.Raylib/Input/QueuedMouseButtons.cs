using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Presses and releases that a native hook of the window (a callback or a window procedure) queues as
/// the window's events are handled, for the next frame to drain.
/// </summary>
internal abstract class QueuedMouseButtons : IMouseButtons
{
    /// <summary>
    /// Events wait here between the event poll (inside EndDrawing) and the next frame's drain. Past this
    /// many undrained (no frame running, as during a long load) new ones are dropped rather than kept
    /// without bound.
    /// </summary>
    private const int MaxQueued = 256;

    // The hooks are plain native functions, which carry no object, so what they fill is static: the
    // game has one window, and one hook installed at a time.
    private static readonly Queue<MouseButtonEvent> Queued = new();

    private bool open = true;

    public void Drain(Action<MouseButtonEvent> onButton)
    {
        while (Queued.TryDequeue(out var e))
        {
            onButton(e);
        }
    }

    /// <summary>raylib's wheel of the frame, where the hook sees no wheel of its own.</summary>
    public virtual float TakeWheel() => Rl.GetMouseWheelMove();

    /// <summary>Takes the hook out again; call before CloseWindow (afterwards there is no window to take it from).</summary>
    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Uninstall(Rl.IsWindowReady());
        Queued.Clear();
    }

    /// <summary>Empties the queue as a hook goes in, so nothing of an earlier window is handed over.</summary>
    protected static void Clear() => Queued.Clear();

    protected static void Enqueue(MouseButtonEvent e)
    {
        if (Queued.Count < MaxQueued)
        {
            Queued.Enqueue(e);
        }
    }

    /// <summary>Gives the window back what was in the hook's place, while it is still open.</summary>
    protected abstract void Uninstall(bool windowOpen);
}
