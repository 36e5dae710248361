namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// What a voice plays with: the names of the sounds it knows and how one strike of them sounds.
/// Every instrument renders at unit level; the mixer applies the voice's volume, tone and echo.
/// </summary>
internal abstract class Instrument
{
    protected Instrument(VoiceMix mix)
    {
        Mix = mix;
    }

    public VoiceMix Mix { get; }

    /// <summary>How a designer writes this instrument's sounds, for error messages.</summary>
    public abstract string SoundHint { get; }

    public abstract bool TryParseSound(string name, out int sound);

    /// <summary>Samples the strike occupies from its start, its fading tail included.</summary>
    public abstract int SampleCount(Strike strike, double secondsPerBeat, int sampleRate);

    /// <summary>Adds the strike to <paramref name="output"/>, which is exactly <see cref="SampleCount"/> long.</summary>
    public abstract void Render(Strike strike, double secondsPerBeat, int sampleRate, Span<float> output);
}

/// <summary>How loud a voice sits in the mix, how much it is softened and how much of it echoes.</summary>
/// <param name="ToneHz">Cut-off of a gentle low-pass; 0 leaves the sound as it is.</param>
internal sealed record VoiceMix(double Volume, double ToneHz, double EchoSend);
