namespace Sprout.Soak;

/// <summary>
/// Frame times over a long run, in buckets a twentieth of a millisecond wide, so that an hour of frames
/// costs a fixed few kilobytes rather than a list that grows with every frame (which would itself show
/// as memory the run gains). Percentiles come out to the width of a bucket; the slowest frame exactly.
/// </summary>
public sealed class FrameHistogram
{
    public const double BucketMs = 0.05;

    /// <summary>Frames slower than this all share the last bucket; <see cref="MaxMs"/> still says how slow the slowest was.</summary>
    public const double RangeMs = 250;

    private readonly long[] buckets = new long[(int)(RangeMs / BucketMs) + 1];

    public long Count { get; private set; }

    public double MaxMs { get; private set; }

    public void Add(double ms)
    {
        buckets[Math.Clamp((int)(ms / BucketMs), 0, buckets.Length - 1)]++;
        Count++;
        MaxMs = Math.Max(MaxMs, ms);
    }

    /// <summary>The upper edge of the bucket that holds the frame below which a share q of the frames lie.</summary>
    public double Percentile(double q)
    {
        long rank = Math.Max(1, (long)Math.Ceiling(Count * q));
        long seen = 0;
        for (int i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                return i == buckets.Length - 1 ? MaxMs : (i + 1) * BucketMs;
            }
        }

        return double.NaN;
    }
}
