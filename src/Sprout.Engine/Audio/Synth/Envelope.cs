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

    public int ReleaseSamples(int sampleRate) => EdgeSamples(Release, sampleRate);

    /// <summary>Scales <paramref name="samples"/> by the envelope of a note let go after <paramref name="heldSamples"/>.</summary>
    public void Shape(Span<float> samples, int heldSamples, int sampleRate)
    {
        var attackSamples = Math.Min(heldSamples, EdgeSamples(Attack, sampleRate));
        var level = 0f;
        var rise = 1f / EdgeSamples(Attack, sampleRate);
        for (var i = 0; i < attackSamples; i++)
        {
            samples[i] *= level;
            level += rise;
        }

        // The gap to the sustain level shrinks to 5 % (e^-3) over the decay time.
        var sustain = (float)Sustain;
        var gap = level - sustain;
        var decayFactor = (float)Math.Exp(-3.0 / Math.Max(1, Decay * sampleRate));
        for (var i = attackSamples; i < heldSamples; i++)
        {
            samples[i] *= sustain + gap;
            gap *= decayFactor;
        }

        // A cubic fall starts as steeply as an exponential one but lands exactly on zero.
        var releaseFrom = sustain + gap;
        var releaseSamples = samples.Length - heldSamples;
        var fall = 1f / releaseSamples;
        for (var i = 0; i < releaseSamples; i++)
        {
            var remaining = 1 - ((i + 1) * fall);
            samples[heldSamples + i] *= releaseFrom * remaining * remaining * remaining;
        }
    }

    private static int EdgeSamples(double seconds, int sampleRate) =>
        (int)Math.Ceiling(Math.Max(seconds, ShortestEdgeSeconds) * sampleRate);
}
