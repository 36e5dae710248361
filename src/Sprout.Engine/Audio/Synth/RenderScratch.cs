using System.Runtime.InteropServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// The working buffers of one render: the dry mix, what is sent to the echo, and the bus the voices
/// take turns on. They are taken from outside the managed heap and given back as soon as the tune is
/// rendered: a tune needs a few megabytes of them for a few milliseconds, which as managed arrays
/// stayed committed in the large-object heap long after, as garbage or as holes between what lives.
/// </summary>
internal sealed unsafe class RenderScratch : IDisposable
{
    private readonly float* mix;
    private readonly float* send;
    private readonly float* bus;
    private readonly int length;
    private readonly int busLength;

    public RenderScratch(int length, int busLength)
    {
        this.length = length;
        this.busLength = busLength;
        mix = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        send = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        bus = (float*)NativeMemory.AllocZeroed((nuint)busLength, sizeof(float));
    }

    public Span<float> Mix => new(mix, length);

    public Span<float> Send => new(send, length);

    /// <summary>The bus, silent again, for a voice of the given length.</summary>
    public Span<float> Bus(int voiceLength)
    {
        var span = new Span<float>(bus, Math.Min(voiceLength, busLength));
        span.Clear();
        return span;
    }

    public void Dispose()
    {
        NativeMemory.Free(mix);
        NativeMemory.Free(send);
        NativeMemory.Free(bus);
    }
}
