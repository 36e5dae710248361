/*
 * Wraps the words of one line, where word 0 is the keyword and the rest are its arguments.
 * SingleNumber, SingleSwitch and Options each read one shape of line, and numbers go through a
 * shared private parser that ignores the machine's culture and enforces an inclusive range. Faults
 * are built in one place so that they carry the line number.
 */
using System.Globalization;

namespace Sprout.Engine.Audio.Synth;

/// <summary>A named number a setting line may carry as key=value, with its default and allowed range.</summary>
internal sealed record OptionSpec(string Key, double Default, double Min, double Max);

/// <summary>Reads the words of one setting line, turning every fault into a message about that line.</summary>
internal sealed class WordReader
{
    private readonly string[] words;

    public WordReader(string[] words, int line)
    {
        this.words = words;
        Line = line;
    }

    public int Line { get; }

    public int Count => words.Length;

    public string this[int index] => words[index];

    private string Keyword => words[0];

    public double SingleNumber(double min, double max)
    {
        if (words.Length != 2)
        {
            throw Fault($"'{Keyword}' takes one number, as in '{Keyword} {Number(max)}'");
        }

        return Number(Keyword, words[1], min, max);
    }

    public bool SingleSwitch()
    {
        var value = words.Length == 2 ? words[1] : string.Empty;
        return value switch
        {
            "yes" or "on" => true,
            "no" or "off" => false,
            _ => throw Fault($"'{Keyword}' takes yes or no"),
        };
    }

    /// <summary>Reads every word from <paramref name="first"/> on as key=value; keys left out keep their defaults.</summary>
    public Dictionary<string, double> Options(int first, IReadOnlyList<OptionSpec> options)
    {
        // Starting from the defaults means callers can index any listed key without checking for
        // it.
        var values = options.ToDictionary(option => option.Key, option => option.Default);
        var given = new HashSet<string>();
        foreach (var word in words.Skip(first))
        {
            var equals = word.IndexOf('=');
            // A bare 'volume' matches a key but leaves equals at -1, so the test below still
            // rejects it; '=5' becomes a key of its own that matches nothing. Only the first '='
            // splits, so 'volume=1=2' fails later, when '1=2' is parsed.
            var key = equals > 0 ? word[..equals] : word;
            var option = options.FirstOrDefault(candidate => candidate.Key == key);
            if (option is null || equals < 0)
            {
                throw Fault($"'{word}' is not a setting of '{Keyword}': use key=value with {string.Join(", ", options.Select(s => s.Key))}");
            }

            if (!given.Add(key))
            {
                throw Fault($"'{key}' is given twice");
            }

            values[key] = Number(key, word[(equals + 1)..], option.Min, option.Max);
        }

        return values;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write 'throw Fault(...)' and
    /// the compiler knows the path ends there.
    /// </summary>
    public TuneFormatException Fault(string message) => new(Line, message);

    private double Number(string what, string text, double min, double max)
    {
        // NaN can parse as a double and would pass the range test below, since comparisons with it
        // are false.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            throw Fault($"'{what}' wants a number, not '{text}'");
        }

        if (value < min || value > max)
        {
            throw Fault($"'{what}' is {Number(value)}, outside {Number(min)} to {Number(max)}");
        }

        return value;
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
