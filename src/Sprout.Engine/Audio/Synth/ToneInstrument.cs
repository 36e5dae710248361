namespace Sprout.Engine.Audio.Synth;

/// <summary>A pitched instrument: a wave table shaped by an envelope, optionally doubled and detuned.</summary>
internal sealed class ToneInstrument : Instrument
{
    public ToneInstrument(VoiceMix mix, Waveform wave, Envelope envelope, double gate, double vibratoCents, double detuneCents)
        : base(mix)
    {
        Wave = wave;
        Envelope = envelope;
        Gate = gate;
        VibratoCents = vibratoCents;
        DetuneCents = detuneCents;
    }

    public Waveform Wave { get; }

    public Envelope Envelope { get; }

    /// <summary>Fraction of each written length the note is held before its release begins.</summary>
    public double Gate { get; }

    public double VibratoCents { get; }

    /// <summary>When above zero, two copies play this far apart in pitch: a gentle chorus.</summary>
    public double DetuneCents { get; }

    public override string SoundHint => "a note such as c5, f#4 or bb3";

    /// <summary>Reads a note name with its octave (c4 is middle C) as a MIDI key.</summary>
    public override bool TryParseSound(string name, out int sound)
    {
        sound = 0;
        var letter = name.Length > 1 ? Semitone(char.ToLowerInvariant(name[0])) : null;
        if (letter is null)
        {
            return false;
        }

        // "b" after the letter is a flat only when an octave follows it: "bb3" but not "b3".
        var accidental = name[1] switch
        {
            '#' => 1,
            'b' when name.Length > 2 => -1,
            _ => 0,
        };
        var octaveAt = accidental == 0 ? 1 : 2;
        if (name.Length != octaveAt + 1 || name[octaveAt] is < '0' or > '8')
        {
            return false;
        }

        sound = (12 * (name[octaveAt] - '0' + 1)) + letter.Value + accidental;
        return true;
    }

    public override int SampleCount(Strike strike, double secondsPerBeat, int sampleRate) =>
        HeldSamples(strike, secondsPerBeat, sampleRate) + Envelope.ReleaseSamples(sampleRate);

    public override void Render(Strike strike, double secondsPerBeat, int sampleRate, Span<float> output)
    {
        var frequency = 440 * Math.Pow(2, (strike.Sound - 69) / 12.0);
        var envelope = Envelope.Curve(HeldSamples(strike, secondsPerBeat, sampleRate), sampleRate);
        if (DetuneCents > 0)
        {
            var spread = Math.Pow(2, DetuneCents / 2400);
            var table = WaveTable.For(Wave, frequency * spread, sampleRate);

            // The second copy starts a quarter cycle on, so the pair does not begin as one loud wave.
            Oscillator.Add(output, table, frequency * spread, 0, 0.5f, envelope, VibratoCents, sampleRate);
            Oscillator.Add(output, table, frequency / spread, 0.25, 0.5f, envelope, VibratoCents, sampleRate);
        }
        else
        {
            Oscillator.Add(output, WaveTable.For(Wave, frequency, sampleRate), frequency, 0, 1, envelope, VibratoCents, sampleRate);
        }
    }

    private int HeldSamples(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)(strike.Beats * Gate * secondsPerBeat * sampleRate);

    private static int? Semitone(char letter) => letter switch
    {
        'c' => 0,
        'd' => 2,
        'e' => 4,
        'f' => 5,
        'g' => 7,
        'a' => 9,
        'b' => 11,
        _ => null,
    };
}
