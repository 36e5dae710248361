using System.Buffers;
using System.Runtime.CompilerServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>The soft percussion a drum voice can strike.</summary>
internal enum DrumKind
{
    Kick,
    Snare,
    Hat,
    Shaker,
    Tick,
}

/// <summary>
/// Soft percussion, each drum a fading (sometimes falling) sine and a breath of filtered noise. A
/// strike rings for its own natural length whatever length is written: the written length only says
/// when the next strike comes.
/// </summary>
internal sealed class DrumKit : Instrument
{
    private const double AttackSeconds = 0.002;
    private const int ControlBlock = 32;

    // A round thump: a sine falling from 120 Hz to 50 Hz as it fades.
    private static readonly Recipe Kick = new(0.6, new TonePart(120, 50, 0.03, 0.15, 1), null);

    // A brush on a snare: mid-range noise over a short low body.
    private static readonly Recipe Snare = new(0.3, new TonePart(180, 180, 1, 0.035, 0.4), new NoisePart(false, 2000, 0.8, 0, 0.06, 0.8));

    // A closed hat kept soft: only the top of the noise, gone in a few tens of milliseconds.
    private static readonly Recipe Hat = new(0.12, null, new NoisePart(true, 6000, 0.7, 0, 0.022, 0.45));

    // A shaker swells for a moment before it fades, unlike the struck drums.
    private static readonly Recipe Shaker = new(0.16, null, new NoisePart(false, 5000, 1.2, 0.012, 0.035, 0.5));

    // A wood block: a short high tone with a touch of knock.
    private static readonly Recipe Tick = new(0.1, new TonePart(1400, 1400, 1, 0.015, 0.6), new NoisePart(false, 2800, 3, 0, 0.008, 0.18));

    public DrumKit(VoiceMix mix)
        : base(mix)
    {
    }

    public override string SoundHint => "a drum: k (kick), s (snare), h (hat), x (shaker) or t (tick)";

    public override bool TryParseSound(string name, out int sound)
    {
        DrumKind? kind = name.ToLowerInvariant() switch
        {
            "k" => DrumKind.Kick,
            "s" => DrumKind.Snare,
            "h" => DrumKind.Hat,
            "x" => DrumKind.Shaker,
            "t" => DrumKind.Tick,
            _ => null,
        };
        sound = (int)kind.GetValueOrDefault();
        return kind.HasValue;
    }

    public override int SampleCount(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)(RecipeFor((DrumKind)strike.Sound).RingSeconds * sampleRate);

    public override void Render(Strike strike, double secondsPerBeat, int sampleRate, Span<float> output)
    {
        var kind = (DrumKind)strike.Sound;
        var recipe = RecipeFor(kind);
        var rented = ArrayPool<float>.Shared.Rent(output.Length);
        var sound = rented.AsSpan(0, output.Length);
        sound.Clear();
        if (recipe.Tone is { } tone)
        {
            AddTone(sound, tone, sampleRate);
        }

        if (recipe.Noise is { } noise)
        {
            // Seeded by the strike's place so hits differ from each other yet every render is identical.
            var seed = (uint)((strike.Beat * 9973) + ((int)kind * 7919) + 1) * 2654435761u;
            AddNoise(sound, noise, new Noise(seed), sampleRate);
        }

        FadeEdges(sound, sampleRate);
        Mixing.AddScaled(sound, output, 1);
        ArrayPool<float>.Shared.Return(rented);
    }

    private static Recipe RecipeFor(DrumKind kind) => kind switch
    {
        DrumKind.Kick => Kick,
        DrumKind.Snare => Snare,
        DrumKind.Hat => Hat,
        DrumKind.Shaker => Shaker,
        DrumKind.Tick => Tick,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    // Pitch and level move slowly, so both are worked out per block and glide across it.
    private static void AddTone(Span<float> output, TonePart tone, int sampleRate)
    {
        var table = WaveTable.For(Waveform.Sine, tone.StartHz, sampleRate);
        var phase = 0u;
        for (var start = 0; start < output.Length; start += ControlBlock)
        {
            var end = Math.Min(output.Length, start + ControlBlock);
            var seconds = (double)start / sampleRate;
            var hz = tone.EndHz + ((tone.StartHz - tone.EndHz) * Math.Exp(-seconds / tone.SweepSeconds));
            var step = WaveTable.Step(hz, sampleRate);
            var from = (float)(tone.Gain * Math.Exp(-seconds / tone.DecaySeconds));
            var to = (float)(tone.Gain * Math.Exp(-((double)end / sampleRate) / tone.DecaySeconds));
            phase = table.Add(output[start..end], phase, step, from, to);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNoise(Span<float> output, NoisePart part, Noise noise, int sampleRate)
    {
        var filter = new StateVariableFilter(part.Hz, part.Resonance, sampleRate);
        var swellSamples = (int)(part.SwellSeconds * sampleRate);
        var level = new Decay(part.DecaySeconds, sampleRate);
        var gain = (float)part.Gain;
        for (var i = 0; i < output.Length; i++)
        {
            var white = noise.Next();
            var coloured = part.HighPass ? filter.HighPass(white) : filter.BandPass(white);
            var envelope = i < swellSamples ? (float)i / swellSamples : level.Next();
            output[i] += gain * coloured * envelope;
        }
    }

    // A two-millisecond rise so nothing starts on a jump, and a fall to zero over the last fifth.
    private static void FadeEdges(Span<float> output, int sampleRate)
    {
        var attack = (int)(AttackSeconds * sampleRate);
        for (var i = 0; i < attack; i++)
        {
            output[i] *= (float)i / attack;
        }

        var fade = output.Length / 5;
        for (var i = 0; i < fade; i++)
        {
            var remaining = (float)(fade - i) / fade;
            output[output.Length - fade + i] *= remaining * remaining;
        }
    }

    private sealed record Recipe(double RingSeconds, TonePart? Tone, NoisePart? Noise);

    /// <summary>A sine gliding from StartHz towards EndHz (by SweepSeconds, a time constant) as it fades.</summary>
    private sealed record TonePart(double StartHz, double EndHz, double SweepSeconds, double DecaySeconds, double Gain);

    /// <summary>White noise through a band-pass (or a high-pass) around Hz, swelling in then fading.</summary>
    private sealed record NoisePart(bool HighPass, double Hz, double Resonance, double SwellSeconds, double DecaySeconds, double Gain);
}
