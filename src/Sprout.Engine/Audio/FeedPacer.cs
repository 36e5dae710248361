namespace Sprout.Engine.Audio;

/// <summary>
/// How much sound to hand an output at a moment, so that a bounded lead of it is always queued. A
/// sound card says how much it still holds; some outputs (a null device, a network sink) take
/// everything at once and never say, and would be fed as fast as a thread can mix. Those are paced
/// by the clock instead: what was written, less what the clock says has played since the feed began.
/// </summary>
public sealed class FeedPacer
{
    private readonly int rate;
    private readonly long leadFrames;
    private double startedAt;
    private long written;
    private bool started;
    private bool deviceCounts;

    public FeedPacer(int rate, double leadSeconds)
    {
        this.rate = rate;
        leadFrames = (long)Math.Round(leadSeconds * rate);
    }

    /// <summary>The frames to write now.</summary>
    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="deviceQueued">What the output says it still holds, in frames; an output that has never said more than 0 is not believed.</param>
    public int Due(double now, long deviceQueued)
    {
        if (!started)
        {
            Restart(now);
        }

        deviceCounts |= deviceQueued > 0;
        long queued = deviceCounts ? deviceQueued : written - (long)((now - startedAt) * rate);
        if (queued < 0)
        {
            // The feed fell behind (a stalled thread): the output ran dry, so it begins again from
            // here, with one lead and never a burst of everything that was missed.
            Restart(now);
            queued = 0;
        }

        return (int)Math.Max(0, leadFrames - queued);
    }

    public void Wrote(int frames) => written += frames;

    /// <summary>Counts from here: after the output has been restarted, what was queued is gone.</summary>
    public void Restart(double now)
    {
        started = true;
        startedAt = now;
        written = 0;
    }
}
