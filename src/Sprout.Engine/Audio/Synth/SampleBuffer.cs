using System.Buffers;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// A silent working buffer borrowed from the shared pool. Every tune needs a few megabytes of them,
/// and fresh memory costs a page fault per few kilobytes on first touch; borrowing lets each tune
/// reuse the memory the previous one has already touched.
/// </summary>
internal sealed class SampleBuffer : IDisposable
{
    private float[]? array;

    public SampleBuffer(int length)
    {
        array = ArrayPool<float>.Shared.Rent(length);
        Length = length;
        Span.Clear();
    }

    public int Length { get; }

    public Span<float> Span => (array ?? throw new ObjectDisposedException(nameof(SampleBuffer))).AsSpan(0, Length);

    public void Dispose()
    {
        if (array is not null)
        {
            ArrayPool<float>.Shared.Return(array);
            array = null;
        }
    }
}
