/*
 * Turns one voice line of a tune into a Voice whose instrument is either a drum kit or a pitched
 * tone. Read checks the name, picks the instrument from the third word, then has
 * WordReader.Options check the remaining words against the key list for that instrument. Bad lines
 * end in an exception from the reader's Fault, which carries the line number.
 */
namespace Sprout.Engine.Audio.Synth;

/// <summary>Reads a "voice &lt;name&gt; &lt;instrument&gt; key=value ..." line into an empty voice.</summary>
internal static class VoiceReader
{
    private const string Drums = "drums";

    private static readonly OptionSpec[] MixKeys =
    [
        new("volume", 0.5, 0, 1),
        new("tone", 0, 0, 16000),
        new("echo", 0, 0, 1),
    ];

    /// <summary>
    /// Mix looks up volume, tone and echo in whichever dictionary it is given, so MixKeys has to be
    /// part of this list too.
    /// </summary>
    private static readonly OptionSpec[] ToneKeys =
    [
        .. MixKeys,
        new("attack", 0.01, 0, 5),
        new("decay", 0.3, 0, 10),
        new("sustain", 0.7, 0, 1),
        new("release", 0.2, 0, 10),
        new("gate", 0.9, 0.05, 1),
        new("vibrato", 0, 0, 100),
        new("detune", 0, 0, 100),
    ];

    private static readonly Dictionary<string, Waveform> Waves = new()
    {
        ["sine"] = Waveform.Sine,
        ["triangle"] = Waveform.Triangle,
        ["square"] = Waveform.Square,
        ["warm"] = Waveform.Warm,
        ["bell"] = Waveform.Bell,
    };

    public static bool IsName(string text) =>
        text.Length > 0 && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    public static Voice Read(WordReader reader)
    {
        // The count is tested first, so words 1 and 2 exist when they are read.
        if (reader.Count < 3 || !IsName(reader[1]))
        {
            throw reader.Fault("a voice needs a name and an instrument, as in 'voice melody triangle volume=0.5'");
        }

        var name = reader[1];
        var kind = reader[2];
        // Drums take only the mix keys: 'attack=0.1' on a drum line is a fault, not ignored.
        if (kind == Drums)
        {
            return new Voice(name, new DrumKit(Mix(reader.Options(3, MixKeys))));
        }

        if (!Waves.TryGetValue(kind, out var wave))
        {
            throw reader.Fault($"unknown instrument '{kind}': use {string.Join(", ", Waves.Keys)} or {Drums}");
        }

        var options = reader.Options(3, ToneKeys);
        var envelope = new Envelope(options["attack"], options["decay"], options["sustain"], options["release"]);
        var instrument = new ToneInstrument(Mix(options), wave, envelope, options["gate"], options["vibrato"], options["detune"]);
        return new Voice(name, instrument);
    }

    private static VoiceMix Mix(Dictionary<string, double> options) =>
        new(options["volume"], options["tone"], options["echo"]);
}
