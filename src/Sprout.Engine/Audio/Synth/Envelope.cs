namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// How a note's loudness moves: up over <see cref="Attack"/>, down towards <see cref="Sustain"/> over
/// <see cref="Decay"/> while the note is held, then to silence over <see cref="Release"/> once let go.
/// Times are seconds; sustain is a fraction of the peak.
/// </summary>
internal sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    // Anything quicker is heard as a click, so edges are never sharper than this.
    private const double ShortestEdgeSeconds = 0.005;

    public int AttackSamples(int sampleRate) => EdgeSamples(Attack, sampleRate);

    public int ReleaseSamples(int sampleRate) => EdgeSamples(Release, sampleRate);

    /// <summary>The envelope of one note, let go after <paramref name="heldSamples"/>.</summary>
    public EnvelopeCurve Curve(int heldSamples, int sampleRate) => new(this, heldSamples, sampleRate);

    private static int EdgeSamples(double seconds, int sampleRate) =>
        (int)Math.Ceiling(Math.Max(seconds, ShortestEdgeSeconds) * sampleRate);
}

/// <summary>An envelope laid out in samples for one note, cheap to read at any point.</summary>
internal readonly struct EnvelopeCurve
{
    private readonly int attackSamples;
    private readonly int heldSamples;
    private readonly int releaseSamples;
    private readonly double sustain;
    private readonly double decayPerSample;
    private readonly double releaseFrom;

    public EnvelopeCurve(Envelope envelope, int heldSamples, int sampleRate)
    {
        attackSamples = envelope.AttackSamples(sampleRate);
        this.heldSamples = heldSamples;
        releaseSamples = envelope.ReleaseSamples(sampleRate);
        sustain = envelope.Sustain;

        // The gap to the sustain level shrinks to 5 % (e^-3) over the decay time.
        decayPerSample = 3.0 / Math.Max(1, envelope.Decay * sampleRate);
        releaseFrom = HeldLevel(heldSamples);
    }

    public float LevelAt(int sample)
    {
        if (sample < heldSamples)
        {
            return (float)HeldLevel(sample);
        }

        // A cubic fall starts as steeply as an exponential one but lands exactly on zero.
        var remaining = Math.Max(0, 1 - ((double)(sample - heldSamples) / releaseSamples));
        return (float)(releaseFrom * remaining * remaining * remaining);
    }

    private double HeldLevel(int sample) => sample < attackSamples
        ? (double)sample / attackSamples
        : sustain + ((1 - sustain) * Math.Exp(-decayPerSample * (sample - attackSamples)));
}
