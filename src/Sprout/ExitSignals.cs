using System.Runtime.InteropServices;

namespace Sprout;

/// <summary>
/// A shutdown or kill (SIGTERM), Ctrl+C in the terminal (SIGINT) and a logout or a closed terminal
/// (SIGHUP) end the game as closing its window does: the loop ends after its frame, the window is
/// remembered and the save closed. One that comes before the loop runs ends it as it starts.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly Lock gate = new();
    private Action? stop;
    private bool received;

    public ExitSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Handle))];
    }

    /// <summary>What ends the game when a signal comes.</summary>
    public void StopWith(Action quit)
    {
        lock (gate)
        {
            stop = quit;
            if (received)
            {
                quit();
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            received = true;
            stop?.Invoke();
        }
    }
}
