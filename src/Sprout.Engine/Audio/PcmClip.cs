namespace Sprout.Engine.Audio;

/// <summary>Mono 16-bit samples of one sound, with whether it repeats when it reaches its end.</summary>
public sealed class PcmClip
{
    public PcmClip(int sampleRate, short[] samples, bool loop)
    {
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public int SampleRate { get; }

    public short[] Samples { get; }

    public bool Loop { get; }

    public double Seconds => (double)Samples.Length / SampleRate;
}

/// <summary>Turns a clip's resource path ("audio/sfx_click") into samples, or null when there is none.</summary>
public interface IClipSource
{
    PcmClip? Load(string path);
}
