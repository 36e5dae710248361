using System.Globalization;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Appends note lines to one voice. A length written after a colon (c5:2) holds for the following
/// notes of the voice until another is written; "( ... )x3" repeats a group; "|" checks that it
/// falls on a bar line, which catches a wrong length where it happens.
/// </summary>
internal sealed class NoteWriter
{
    /// <summary>How far apart two beat positions may be and still count as the same.</summary>
    public const double Tolerance = 1e-6;

    private const string Rest = "r";
    private const string BarLine = "|";
    private const int MostRepeats = 64;

    // Far more than two minutes of music needs, little enough that nested repeats cannot eat memory.
    private const int MostItemsPerLine = 20000;
    private const double LongestNoteBeats = 64;

    private readonly double barBeats;
    private double beats = 1;

    public NoteWriter(Voice voice, double barBeats)
    {
        Voice = voice;
        this.barBeats = barBeats;
    }

    public Voice Voice { get; }

    public void Write(string text, int line)
    {
        var tokens = Tokenise(text);
        var index = 0;
        foreach (var item in ReadSequence(tokens, ref index, line, inGroup: false, out _))
        {
            Play(item, line);
        }
    }

    // Parentheses may touch the notes they enclose: "(c5 d5)x2" reads as "( c5 d5 )x2".
    private static List<string> Tokenise(string text)
    {
        var tokens = new List<string>();
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            while (rest.StartsWith('('))
            {
                tokens.Add("(");
                rest = rest[1..];
            }

            while (rest.Length > 0)
            {
                var close = rest.IndexOf(')', 1);
                var token = close < 0 ? rest : rest[..close];
                tokens.Add(token);
                rest = close < 0 ? string.Empty : rest[close..];
            }
        }

        return tokens;
    }

    /// <summary>Reads items up to the end of the line or, inside a group, up to its ")xN".</summary>
    private List<Item> ReadSequence(List<string> tokens, ref int index, int line, bool inGroup, out int repeats)
    {
        var items = new List<Item>();
        while (index < tokens.Count)
        {
            var token = tokens[index++];
            if (token == "(")
            {
                var group = ReadSequence(tokens, ref index, line, inGroup: true, out var count);
                if (items.Count + ((long)group.Count * count) > MostItemsPerLine)
                {
                    throw new TuneFormatException(line, $"the line repeats into more than {MostItemsPerLine} notes");
                }

                for (var i = 0; i < count; i++)
                {
                    items.AddRange(group);
                }
            }
            else if (token.StartsWith(')'))
            {
                if (!inGroup)
                {
                    throw new TuneFormatException(line, "')' without a '(' before it");
                }

                repeats = RepeatCount(token, line);
                return items;
            }
            else if (token == BarLine)
            {
                items.Add(Item.Bar);
            }
            else
            {
                items.Add(ReadSound(token, line));
            }
        }

        if (inGroup)
        {
            throw new TuneFormatException(line, "'(' is not closed on the same line");
        }

        repeats = 1;
        return items;
    }

    private static int RepeatCount(string token, int line)
    {
        if (token.Length < 3 || token[1] != 'x'
            || !int.TryParse(token[2..], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            || count < 1 || count > MostRepeats)
        {
            throw new TuneFormatException(line, $"'{token}': a group ends with ')x' and how many times it plays (1 to {MostRepeats}), as in ')x2'");
        }

        return count;
    }

    private Item ReadSound(string token, int line)
    {
        var colon = token.IndexOf(':');
        var names = colon < 0 ? token : token[..colon];
        if (colon >= 0)
        {
            beats = ReadLength(token[(colon + 1)..], token, line);
        }

        if (names == Rest)
        {
            return new Item([], beats, false);
        }

        var sounds = new List<int>();
        foreach (var name in names.Split('+'))
        {
            if (!Voice.Instrument.TryParseSound(name, out var sound))
            {
                throw new TuneFormatException(line, $"'{name}' in '{token}' is not {Voice.Instrument.SoundHint}, or r for a rest");
            }

            sounds.Add(sound);
        }

        return new Item(sounds, beats, false);
    }

    private static double ReadLength(string text, string token, int line)
    {
        if (!TryLength(text, out var length) || !(length > 0) || length > LongestNoteBeats)
        {
            throw new TuneFormatException(line, $"'{token}': the length after ':' is a number of beats above 0 and up to {LongestNoteBeats}, such as 2, 0.5 or 1/3");
        }

        return length;
    }

    // A length in beats: a number (2, 0.5) or a fraction (1/3 for a triplet, 3/2 for a dotted beat).
    private static bool TryLength(string text, out double length)
    {
        var slash = text.IndexOf('/');
        if (slash < 0)
        {
            return TryNumber(text, out length);
        }

        length = 0;
        if (!TryNumber(text[..slash], out var top) || !TryNumber(text[(slash + 1)..], out var bottom) || bottom == 0)
        {
            return false;
        }

        length = top / bottom;
        return true;
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    private void Play(Item item, int line)
    {
        var at = Voice.LengthBeats;
        if (item.IsBarLine)
        {
            var intoBar = at % barBeats;
            if (intoBar > Tolerance && barBeats - intoBar > Tolerance)
            {
                throw new TuneFormatException(
                    line, $"'|' after {TuneParser.Beats(at)} beats is not on a bar line: bars are {TuneParser.Beats(barBeats)} beats long");
            }

            return;
        }

        foreach (var sound in item.Sounds)
        {
            Voice.Strikes.Add(new Strike(at, item.Beats, sound));
        }

        Voice.LengthBeats = at + item.Beats;
    }

    private readonly record struct Item(IReadOnlyList<int> Sounds, double Beats, bool IsBarLine)
    {
        public static Item Bar { get; } = new([], 0, true);
    }
}
