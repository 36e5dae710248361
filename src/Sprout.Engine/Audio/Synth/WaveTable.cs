using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>The soft timbres a pitched voice can use, each a short recipe of harmonics.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Warm,
    Bell,
}

/// <summary>
/// One cycle of a waveform built from its harmonics, keeping only those below the Nyquist limit for
/// the note it plays: high notes get fewer harmonics instead of aliasing into a harsh buzz.
/// </summary>
internal sealed class WaveTable
{
    private const int IndexBits = 11;
    private const int Size = 1 << IndexBits;
    private const int FractionBits = 32 - IndexBits;
    private const uint FractionMask = (1u << FractionBits) - 1;
    private const float FractionScale = 1f / (1 << FractionBits);
    private const double WholeCycle = 4294967296.0;

    // Highest harmonic allowed, as a fraction of the sample rate; the gap to 0.5 covers vibrato.
    private const double HarmonicCeiling = 0.45;

    private const int MostHarmonics = 15;

    // Built on first use. Two threads may build the same table at once; both get identical tables.
    private static readonly WaveTable?[,] Cache = new WaveTable?[Enum.GetValues<Waveform>().Length, MostHarmonics + 1];

    private static readonly double[] SineCycle = Enumerable.Range(0, Size).Select(i => Math.Sin(2 * Math.PI * i / Size)).ToArray();

    private readonly float[] cycle;

    private WaveTable(float[] cycle)
    {
        this.cycle = cycle;
    }

    public static WaveTable For(Waveform wave, double frequency, int sampleRate)
    {
        var allowed = (int)Math.Max(1, HarmonicCeiling * sampleRate / frequency);
        var harmonics = Math.Min(allowed, HighestHarmonic(wave));
        return Cache[(int)wave, harmonics] ??= Build(wave, harmonics);
    }

    /// <summary>A fraction of a cycle, in [0, 1), as the fixed-point phase <see cref="Add"/> takes.</summary>
    public static uint Phase(double cycles) => (uint)(cycles * WholeCycle);

    /// <summary>The fixed-point phase a wave at <paramref name="frequency"/> moves on by each sample.</summary>
    public static uint Step(double frequency, int sampleRate) => (uint)(frequency / sampleRate * WholeCycle);

    /// <summary>
    /// Adds the waveform to <paramref name="output"/>, its gain gliding from <paramref name="gainFrom"/> to
    /// <paramref name="gainTo"/>, starting at the fixed-point <paramref name="phase"/> (a whole cycle is
    /// 2^32) and moving <paramref name="step"/> per sample; returns the phase after the last sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint Add(Span<float> output, uint phase, uint step, float gainFrom, float gainTo)
    {
        // The top bits of the phase index the table, which holds exactly 2^IndexBits entries plus a
        // guard, so every index is in range by construction.
        ref var first = ref MemoryMarshal.GetArrayDataReference(cycle);
        var glide = (gainTo - gainFrom) / output.Length;
        for (var i = 0; i < output.Length; i++)
        {
            var index = (int)(phase >> FractionBits);
            var fraction = (int)(phase & FractionMask) * FractionScale;
            var from = Unsafe.Add(ref first, index);
            var to = Unsafe.Add(ref first, index + 1);
            output[i] += (gainFrom + (glide * i)) * (from + ((to - from) * fraction));
            phase += step;
        }

        return phase;
    }

    // Harmonic h of a cycle at entry i is sin(2π·h·i/Size): entry (h·i mod Size) of one sine cycle.
    private static WaveTable Build(Waveform wave, int harmonics)
    {
        var values = new double[Size];
        for (var harmonic = 1; harmonic <= harmonics; harmonic++)
        {
            var amplitude = Amplitude(wave, harmonic);
            for (var i = 0; amplitude != 0 && i < Size; i++)
            {
                values[i] += amplitude * SineCycle[(harmonic * i) & (Size - 1)];
            }
        }

        var peak = values.Max(Math.Abs);

        // One extra entry repeats the first so interpolation never wraps.
        var cycle = new float[Size + 1];
        for (var i = 0; i < Size; i++)
        {
            cycle[i] = (float)(values[i] / peak);
        }

        cycle[Size] = cycle[0];
        return new WaveTable(cycle);
    }

    private static int HighestHarmonic(Waveform wave) => wave switch
    {
        Waveform.Sine => 1,
        Waveform.Triangle or Waveform.Square => MostHarmonics,
        Waveform.Warm => WarmHarmonics.Length,
        Waveform.Bell => BellHarmonics.Length,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    private static double Amplitude(Waveform wave, int harmonic) => wave switch
    {
        Waveform.Sine => 1,
        Waveform.Triangle => harmonic % 2 == 0 ? 0 : ((harmonic / 2) % 2 == 0 ? 1.0 : -1.0) / (harmonic * harmonic),

        // Falls faster than a true square's 1/n: hollow like a clarinet rather than buzzy.
        Waveform.Square => harmonic % 2 == 0 ? 0 : 1.0 / Math.Pow(harmonic, 1.6),
        Waveform.Warm => WarmHarmonics[harmonic - 1],
        Waveform.Bell => BellHarmonics[harmonic - 1],
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    // A soft flute or reed pad: a strong fundamental with a little octave and twelfth.
    private static readonly double[] WarmHarmonics = [1, 0.4, 0.18, 0.08, 0.04];

    // A music-box tine: the fundamental with bright, thin upper partials.
    private static readonly double[] BellHarmonics = [1, 0.12, 0.05, 0.28, 0, 0.1, 0, 0.05];
}
