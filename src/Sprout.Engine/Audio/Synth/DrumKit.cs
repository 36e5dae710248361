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
/// Soft percussion made from swept sines and filtered noise. A strike always rings for its own natural
/// length, whatever length is written: the written length only says when the next strike comes.
/// </summary>
internal sealed class DrumKit : Instrument
{
    private const double AttackSeconds = 0.002;

    private static readonly Dictionary<string, DrumKind> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["k"] = DrumKind.Kick,
        ["s"] = DrumKind.Snare,
        ["h"] = DrumKind.Hat,
        ["x"] = DrumKind.Shaker,
        ["t"] = DrumKind.Tick,
    };

    public DrumKit(VoiceMix mix)
        : base(mix)
    {
    }

    public override string SoundHint => "a drum: k (kick), s (snare), h (hat), x (shaker) or t (tick)";

    public override bool TryParseSound(string name, out int sound)
    {
        var known = Names.TryGetValue(name, out var kind);
        sound = (int)kind;
        return known;
    }

    public override int SampleCount(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)(RingSeconds((DrumKind)strike.Sound) * sampleRate);

    public override void Render(Strike strike, double secondsPerBeat, int sampleRate, Span<float> output)
    {
        var kind = (DrumKind)strike.Sound;

        // Seeded by the strike's place so hits differ from each other yet every render is identical.
        var noise = new Noise((uint)((strike.Beat * 9973) + ((int)kind * 7919) + 1) * 2654435761u);
        switch (kind)
        {
            case DrumKind.Kick:
                Kick(output, sampleRate);
                break;
            case DrumKind.Snare:
                Snare(output, noise, sampleRate);
                break;
            case DrumKind.Hat:
                Hat(output, noise, sampleRate);
                break;
            case DrumKind.Shaker:
                Shaker(output, noise, sampleRate);
                break;
            case DrumKind.Tick:
                Tick(output, noise, sampleRate);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(strike), kind, null);
        }

        FadeEdges(output, sampleRate);
    }

    private static double RingSeconds(DrumKind kind) => kind switch
    {
        DrumKind.Kick => 0.6,
        DrumKind.Snare => 0.3,
        DrumKind.Hat => 0.12,
        DrumKind.Shaker => 0.16,
        DrumKind.Tick => 0.1,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    // A round thump: a sine that drops from about 120 Hz to 50 Hz as it fades.
    private static void Kick(Span<float> output, int sampleRate)
    {
        var table = WaveTable.For(Waveform.Sine, 120, sampleRate);
        var level = new Decay(0.15, sampleRate);
        var sweep = new Decay(0.03, sampleRate);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += table.Sample(phase) * level.Next();
            phase += (50 + (70 * sweep.Next())) / sampleRate;
            phase -= Math.Floor(phase);
        }
    }

    // A brush on a snare: a breath of mid-range noise over a short low body.
    private static void Snare(Span<float> output, Noise noise, int sampleRate)
    {
        var band = new BandPass(2000, 0.8, sampleRate);
        var body = WaveTable.For(Waveform.Sine, 180, sampleRate);
        var hissLevel = new Decay(0.06, sampleRate);
        var bodyLevel = new Decay(0.035, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var hiss = band.Process(noise.Next()) * hissLevel.Next();
            var tone = body.Sample((180.0 * i / sampleRate) % 1) * bodyLevel.Next();
            output[i] += (0.8f * hiss) + (0.4f * tone);
        }
    }

    // A closed hat kept soft: only the top of the noise, gone in a few tens of milliseconds.
    private static void Hat(Span<float> output, Noise noise, int sampleRate)
    {
        var low = new OnePoleLowPass(6000, sampleRate);
        var level = new Decay(0.022, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var sample = noise.Next();
            output[i] += 0.45f * (sample - low.Process(sample)) * level.Next();
        }
    }

    // A shaker swells for a moment before it fades, unlike the struck drums.
    private static void Shaker(Span<float> output, Noise noise, int sampleRate)
    {
        var band = new BandPass(5000, 1.2, sampleRate);
        var swellSamples = (int)(0.012 * sampleRate);
        var level = new Decay(0.035, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var swell = i < swellSamples ? (float)i / swellSamples : level.Next();
            output[i] += 0.5f * band.Process(noise.Next()) * swell;
        }
    }

    // A wood block: a short high tone with a touch of knock.
    private static void Tick(Span<float> output, Noise noise, int sampleRate)
    {
        var band = new BandPass(2800, 3, sampleRate);
        var table = WaveTable.For(Waveform.Sine, 1400, sampleRate);
        var toneLevel = new Decay(0.015, sampleRate);
        var knockLevel = new Decay(0.008, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var tone = table.Sample((1400.0 * i / sampleRate) % 1) * toneLevel.Next();
            var knock = band.Process(noise.Next()) * knockLevel.Next();
            output[i] += 0.6f * (tone + (0.3f * knock));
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
            var remaining = (double)(fade - i) / fade;
            output[output.Length - fade + i] *= (float)(remaining * remaining);
        }
    }
}
