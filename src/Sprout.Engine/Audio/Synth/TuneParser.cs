/*
 * Turns tune text into a Tune in two passes over the same comment-free lines. The first pass fills
 * a TuneSettings and the list of voices; the second hands each note line to the NoteWriter of its
 * voice, which appends strikes and moves the voice's length on. Build then checks what can only be
 * judged once the notes are in: silent voices, unequal loop lengths, total duration and echo tail.
 * Faults are thrown as TuneFormatException, so parsing stops at the first one found.
 */
using System.Globalization;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Reads the tune notation (content/audio/README.md). Settings and voice declarations are read
/// first, wherever they stand, so a voice's notes may follow in any order; every fault is reported
/// with the line it is on.
/// </summary>
internal static class TuneParser
{
    // Long enough for any piece of music in the game, short enough that a typo cannot eat memory.
    private const double LongestSeconds = 120;
    private const double LongestEchoSeconds = 20;

    public static Tune Parse(string text)
    {
        // Blank and comment-only lines stay in the array as empty strings, so index + 1 is still
        // the line number. Trim also drops the '\r' of Windows line endings.
        var lines = text.Split('\n').Select(line => WithoutComment(line).Trim()).ToArray();
        var settings = new TuneSettings();
        var voices = new List<(Voice Voice, int Line)>();
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > 0 && !IsNoteLine(lines[i]))
            {
                ReadSetting(lines[i], i + 1, settings, voices);
            }
        }

        // A NoteWriter keeps the bar length it is given, so writers are made only after the first
        // pass. Each voice has one writer for the whole tune, so a length carries over to its next
        // line: after "melody: c5:2", a later "melody: d5" also lasts 2 beats.
        var writers = voices.ToDictionary(entry => entry.Voice.Name, entry => new NoteWriter(entry.Voice, settings.BarBeats));
        var lastNoteLine = new Dictionary<Voice, int>();
        for (var i = 0; i < lines.Length; i++)
        {
            if (!IsNoteLine(lines[i]))
            {
                continue;
            }

            // Only the first colon ends the name; later ones belong to note lengths, so "melody:
            // c5:2" gives "melody" and " c5:2".
            var colon = lines[i].IndexOf(':');
            var name = lines[i][..colon];
            if (!writers.TryGetValue(name, out var writer))
            {
                throw new TuneFormatException(i + 1, $"notes for '{name}', which no 'voice' line declares");
            }

            writer.Write(lines[i][(colon + 1)..], i + 1);
            lastNoteLine[writer.Voice] = i + 1;
        }

        return Build(settings, voices, lastNoteLine, lines.Length);
    }

    // A '#' opening a word starts a comment; inside a word it is a sharp (f#4).
    private static string WithoutComment(string line)
    {
        // In "f#4 # high" the first '#' follows a letter and stays; the second follows a space and
        // cuts the line there.
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }

        return line;
    }

    // "melody: c5 d5": a voice name followed at once by a colon.
    private static bool IsNoteLine(string line)
    {
        var colon = line.IndexOf(':');
        return colon > 0 && VoiceReader.IsName(line[..colon]);
    }

    /// <summary>
    /// The line must not be empty, or words[0] would fail. A repeated setting overwrites the
    /// earlier one, while a repeated voice is refused, which keeps the names unique for the writer
    /// dictionary.
    /// </summary>
    private static void ReadSetting(string line, int number, TuneSettings settings, List<(Voice Voice, int Line)> voices)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var reader = new WordReader(words, number);
        switch (words[0])
        {
            case "tempo":
                settings.Tempo = reader.SingleNumber(20, 400);
                break;
            case "bar":
                settings.BarBeats = reader.SingleNumber(1, 32);
                break;
            case "volume":
                settings.Volume = reader.SingleNumber(0.01, 1);
                break;
            case "loop":
                settings.Loop = reader.SingleSwitch();
                break;
            case "echo":
                var echo = reader.Options(1, EchoKeys);
                settings.Echo = new EchoSettings(echo["delay"], echo["feedback"], echo["level"]);
                settings.EchoLine = number;
                break;
            case "voice":
                var voice = VoiceReader.Read(reader);
                if (voices.Any(entry => entry.Voice.Name == voice.Name))
                {
                    throw new TuneFormatException(number, $"voice '{voice.Name}' is declared twice");
                }

                voices.Add((voice, number));
                break;
            default:
                throw new TuneFormatException(
                    number, $"unknown word '{words[0]}': a line starts with tempo, bar, loop, volume, echo, voice or a voice name and a colon");
        }
    }

    private static readonly OptionSpec[] EchoKeys =
    [
        new("delay", 0.5, 0.05, 8),
        new("feedback", 0.3, 0, 0.9),
        new("level", 0.3, 0, 1),
    ];

    private static Tune Build(TuneSettings settings, List<(Voice Voice, int Line)> voices, Dictionary<Voice, int> lastNoteLine, int lineCount)
    {
        if (voices.Count == 0)
        {
            throw new TuneFormatException(Math.Max(1, lineCount), "the tune declares no voice");
        }

        foreach (var (voice, line) in voices)
        {
            // Rests lengthen a voice without adding strikes, so a voice of rests alone is refused
            // too. Passing this check also means the voice has an entry in lastNoteLine.
            if (voice.Strikes.Count == 0)
            {
                throw new TuneFormatException(line, $"voice '{voice.Name}' plays no notes");
            }
        }

        var tune = new Tune(settings.Tempo, settings.Loop, settings.Volume, settings.Echo, voices.Select(entry => entry.Voice).ToArray());
        if (tune.Loop)
        {
            var longest = voices.MaxBy(entry => entry.Voice.LengthBeats).Voice;
            foreach (var (voice, _) in voices)
            {
                // The tolerance absorbs rounding, as when three notes of 1/3 are set against one
                // beat.
                if (Math.Abs(voice.LengthBeats - longest.LengthBeats) > NoteWriter.Tolerance)
                {
                    throw new TuneFormatException(
                        lastNoteLine[voice],
                        $"voice '{voice.Name}' lasts {Beats(voice.LengthBeats)} beats but '{longest.Name}' lasts {Beats(longest.LengthBeats)}: in a looping tune every voice lasts as long");
                }
            }
        }

        // At tempo 100 a beat lasts 0.6 seconds, so 200 beats just fit. The echo's tail is not
        // counted here.
        if (tune.LengthBeats * tune.SecondsPerBeat > LongestSeconds)
        {
            throw new TuneFormatException(lineCount, $"the tune lasts longer than {LongestSeconds} seconds");
        }

        // With delay 0.5 and feedback 0.9 at tempo 100, the tail is (66 + 1) * 0.5 * 0.6 = 20.1
        // seconds and is refused; feedback 0.3 gives 2.1.
        if (Echo.TailSeconds(tune.Echo, tune.SecondsPerBeat) > LongestEchoSeconds)
        {
            throw new TuneFormatException(
                settings.EchoLine, $"the echo rings on for more than {LongestEchoSeconds} seconds: shorten its delay or lower its feedback");
        }

        return tune;
    }

    /// <summary>
    /// Keeps at most three decimals and a point in any culture: 4 gives "4", 1/3 gives "0.333".
    /// </summary>
    internal static string Beats(double beats) => beats.ToString("0.###", CultureInfo.InvariantCulture);

    private sealed class TuneSettings
    {
        public double Tempo { get; set; } = 100;

        public double BarBeats { get; set; } = 4;

        public double Volume { get; set; } = 0.8;

        public bool Loop { get; set; }

        public EchoSettings Echo { get; set; } = EchoSettings.None;

        /// <summary>
        /// Stays 0 without an echo line, but then the echo is off, its tail is 0 and this number is
        /// not reported.
        /// </summary>
        public int EchoLine { get; set; }
    }
}
