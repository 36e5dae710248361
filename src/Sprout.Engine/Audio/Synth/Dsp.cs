using System.Runtime.CompilerServices;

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

/// <summary>
/// A state-variable filter in its trapezoidal form, stable right up to the Nyquist limit: it gives the
/// band-pass and high-pass that turn white noise into a brush, a shaker or a hat.
/// </summary>
internal struct StateVariableFilter
{
    private readonly float damping;
    private readonly float a1;
    private readonly float a2;
    private readonly float a3;
    private float bandState;
    private float lowState;

    /// <param name="resonance">Higher is narrower; about 0.7 is broad, 4 is a whistle.</param>
    public StateVariableFilter(double cutoffHz, double resonance, int sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Min(cutoffHz, 0.45 * sampleRate) / sampleRate);
        var k = 1 / resonance;
        damping = (float)k;
        a1 = (float)(1 / (1 + (g * (g + k))));
        a2 = (float)(g * a1);
        a3 = (float)(g * a2);
        bandState = 0;
        lowState = 0;
    }

    /// <summary>Feeds one sample in and gives back what passes in the band around the cut-off.</summary>
    public float BandPass(float input) => Step(input).Band;

    /// <summary>Feeds one sample in and gives back what lies above the cut-off.</summary>
    public float HighPass(float input)
    {
        var (band, low) = Step(input);
        return input - (damping * band) - low;
    }

    private (float Band, float Low) Step(float input)
    {
        var v3 = input - lowState;
        var band = (a1 * bandState) + (a2 * v3);
        var low = lowState + (a2 * bandState) + (a3 * v3);
        bandState = (2 * band) - bandState;
        lowState = (2 * low) - lowState;
        return (band, low);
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
