namespace Sprout.Engine.Core;

/// <summary>
/// Brings continuations of awaited work (file requests) back to the main thread: they queue here and
/// run when the main loop pumps, so game code never runs on two threads.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly object gate = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Enqueue((d, state));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Sleeps until work is queued or the time is up; true when there is work.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        lock (gate)
        {
            return queue.Count > 0 || (timeout > TimeSpan.Zero && Monitor.Wait(gate, timeout) && queue.Count > 0);
        }
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("the main thread never blocks on itself");

    public override SynchronizationContext CreateCopy() => this;

    public bool HasWork
    {
        get
        {
            lock (gate)
            {
                return queue.Count > 0;
            }
        }
    }

    /// <summary>Runs what has queued up; work queued meanwhile waits for the next pump.</summary>
    public void Pump(Action<Action> guard)
    {
        int count;
        lock (gate)
        {
            count = queue.Count;
        }

        for (int i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                item = queue.Dequeue();
            }

            guard(() => item.Callback(item.State));
        }
    }
}
