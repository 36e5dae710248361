
namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Plays a wave table at a pitch, with a vibrato that fades in so short notes stay steady. The phase is
/// a 32-bit fixed-point fraction of a cycle, so it wraps by itself, and the vibrato is worked out once
/// per short block: it moves at a few hertz, far slower than the samples.
/// </summary>
internal static class Oscillator
{
    private const double VibratoHz = 5.5;
    private const double VibratoOnsetSeconds = 0.35;
    private const int ControlBlock = 32;
    private const double PhaseUnit = 4294967296.0;

    public static void Add(
        Span<float> output, WaveTable table, double frequency, double startPhase, double vibratoCents, float gain, int sampleRate)
    {
        var step = frequency / sampleRate * PhaseUnit;
        var phase = (uint)(startPhase * PhaseUnit);

        // For the few cents of a vibrato, 2^(c/1200) - 1 is c·ln2/1200 to well within a hair.
        var depth = vibratoCents * Math.Log(2) / 1200;
        var onsetPerBlock = ControlBlock / (VibratoOnsetSeconds * sampleRate);
        var turn = 2 * Math.PI * VibratoHz * ControlBlock / sampleRate;
        var block = 0;
        for (var start = 0; start < output.Length; start += ControlBlock, block++)
        {
            var swing = depth * Math.Min(1, block * onsetPerBlock) * Math.Sin(block * turn);
            var blockStep = (uint)(step * (1 + swing));
            var end = Math.Min(output.Length, start + ControlBlock);
            phase = table.Add(output[start..end], phase, blockStep, gain);
        }
    }
}
