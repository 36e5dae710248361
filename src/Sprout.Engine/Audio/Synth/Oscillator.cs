namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Plays a wave table at a pitch under an envelope, with a vibrato that fades in so short notes stay
/// steady. Vibrato and envelope move far slower than the samples, so they are worked out once per
/// block of a few milliseconds and the level glides linearly across each block.
/// </summary>
internal static class Oscillator
{
    private const double VibratoHz = 5.5;
    private const double VibratoOnsetSeconds = 0.35;
    private const int ControlBlock = 128;

    /// <summary>Adds one note to <paramref name="output"/>, which is as long as the note with its release.</summary>
    public static void Add(
        Span<float> output, WaveTable table, double frequency, double startPhase, float gain, EnvelopeCurve envelope, double vibratoCents, int sampleRate)
    {
        var phase = WaveTable.Phase(startPhase);

        // For the few cents of a vibrato, 2^(c/1200) - 1 is c·ln2/1200 to well within a hair.
        var depth = vibratoCents * Math.Log(2) / 1200;
        var onsetPerBlock = ControlBlock / (VibratoOnsetSeconds * sampleRate);
        var turn = 2 * Math.PI * VibratoHz * ControlBlock / sampleRate;
        var level = 0f;
        var block = 0;
        for (var start = 0; start < output.Length; start += ControlBlock, block++)
        {
            var end = Math.Min(output.Length, start + ControlBlock);
            var endLevel = end == output.Length ? 0 : envelope.LevelAt(end);
            var swing = depth == 0 ? 0 : depth * Math.Min(1, block * onsetPerBlock) * Math.Sin(block * turn);
            phase = table.Add(output[start..end], phase, WaveTable.Step(frequency * (1 + swing), sampleRate), gain * level, gain * endLevel);
            level = endLevel;
        }
    }
}
