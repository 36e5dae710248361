namespace Sprout.Engine.Audio.Synth;

/// <summary>A one-pole low-pass: the gentlest way to take the edge off a sound.</summary>
internal struct OnePoleLowPass
{
    private readonly float coefficient;
    private float state;

    public OnePoleLowPass(double cutoffHz, int sampleRate)
    {
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate));
        state = 0;
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>Filters <paramref name="samples"/> in place through two poles in a row (12 dB per octave).</summary>
    public static void Soften(Span<float> samples, double cutoffHz, int sampleRate)
    {
        var first = new OnePoleLowPass(cutoffHz, sampleRate);
        var second = new OnePoleLowPass(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = second.Process(first.Process(samples[i]));
        }
    }
}

/// <summary>A state-variable band-pass, for noise that should sound like a brush or a shaker.</summary>
internal struct BandPass
{
    private readonly float frequency;
    private readonly float damping;
    private float low;
    private float band;

    /// <param name="resonance">Higher is narrower; about 0.7 is broad, 4 is a whistle.</param>
    public BandPass(double centreHz, double resonance, int sampleRate)
    {
        frequency = (float)(2 * Math.Sin(Math.PI * Math.Min(centreHz, sampleRate / 6.0) / sampleRate));
        damping = (float)(1 / resonance);
        low = 0;
        band = 0;
    }

    public float Process(float input)
    {
        low += frequency * band;
        var high = input - low - (damping * band);
        band += frequency * high;
        return band;
    }
}

/// <summary>A fast, seeded white-noise source, so the same tune always renders the same samples.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / 2147483648f;
    }
}

/// <summary>An exponential fade from 1, one multiplication per sample.</summary>
internal struct Decay
{
    private readonly float factor;
    private float level;

    /// <param name="timeConstantSeconds">Time for the level to fall to about a third (1/e).</param>
    public Decay(double timeConstantSeconds, int sampleRate)
    {
        factor = (float)Math.Exp(-1 / (timeConstantSeconds * sampleRate));
        level = 1;
    }

    /// <summary>The current level, then one sample further down.</summary>
    public float Next()
    {
        var current = level;
        level *= factor;
        return current;
    }
}
