namespace Sprout.Engine.Audio.Synth;

/// <summary>A parsed tune: its timing, its voices and how the finished sound is shaped.</summary>
internal sealed class Tune
{
    public Tune(double tempo, bool loop, double volume, EchoSettings echo, IReadOnlyList<Voice> voices)
    {
        Tempo = tempo;
        Loop = loop;
        Volume = volume;
        Echo = echo;
        Voices = voices;
    }

    /// <summary>Beats per minute.</summary>
    public double Tempo { get; }

    public bool Loop { get; }

    /// <summary>Peak level of the finished sound, as a fraction of full scale.</summary>
    public double Volume { get; }

    public EchoSettings Echo { get; }

    public IReadOnlyList<Voice> Voices { get; }

    public double SecondsPerBeat => 60.0 / Tempo;

    public double LengthBeats => Voices.Max(voice => voice.LengthBeats);
}

/// <summary>A delay that repeats what the voices send it, each repeat softer and duller.</summary>
/// <param name="DelayBeats">Time between repeats, in beats, so echoes stay on the beat.</param>
/// <param name="Feedback">How much of each repeat comes back in the next.</param>
/// <param name="Level">How loud the repeats are beside the dry sound.</param>
internal sealed record EchoSettings(double DelayBeats, double Feedback, double Level)
{
    public static EchoSettings None { get; } = new(0.5, 0, 0);

    public bool IsOff => Level <= 0;
}

/// <summary>One sound in a voice: when it starts, how long it is held and which note or drum it is.</summary>
/// <param name="Sound">A MIDI key for pitched instruments, a <see cref="DrumKind"/> for the drum kit.</param>
internal readonly record struct Strike(double Beat, double Beats, int Sound);

/// <summary>One line of the arrangement: an instrument and the strikes it plays.</summary>
internal sealed class Voice
{
    public Voice(string name, Instrument instrument)
    {
        Name = name;
        Instrument = instrument;
    }

    public string Name { get; }

    public Instrument Instrument { get; }

    public List<Strike> Strikes { get; } = [];

    /// <summary>Beats written so far, rests included: where the next strike begins.</summary>
    public double LengthBeats { get; set; }
}
