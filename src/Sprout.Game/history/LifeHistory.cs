using System.Globalization;
using System.Text;
using Sprout.Game.foundation;

namespace Sprout.Game.history;

/// <summary>
/// A child's attributes and stress as each round left them: the points of its life chart. One round's
/// values per entry, after its growth, kept in a compact text ("3:40,38,25,22,30,19,160;4:…"), each
/// entry led by its round so that a life begun before the chart existed shows the rounds it has.
/// </summary>
public static class LifeHistory
{
    private const char EntrySeparator = ';';
    private const char RoundMark = ':';
    private const char ValueSeparator = ',';

    /// <summary>The stored text of the current child's rounds, bound to its save key.</summary>
    public static string life_history = "";

    static LifeHistory() => GameStatics.Remember(typeof(LifeHistory));

    /// <summary>The current child's rounds, in order.</summary>
    public static IReadOnlyList<RoundValues> Rounds => Parse(life_history);

    /// <summary>
    /// Notes the values a round ended with, inside the round end's own transaction, so the chart never
    /// holds a round the child has not finished nor misses one it has. Ending a round again (a restored
    /// save played on) replaces what was kept for it.
    /// </summary>
    public static void Record(int round, IReadOnlyList<int> attributes, int stress)
    {
        var values = new int[RoundValues.Width];
        for (int i = 0; i < Attributes.Count; i++)
        {
            values[i] = attributes[i];
        }

        values[Attributes.Stress] = stress;
        SaveKeys.life_history.Set(Format(With(Parse(life_history), new RoundValues(round, values))));
    }

    /// <summary>The rounds of a kept text, in order of round; an entry that does not read is left out and logged.</summary>
    public static List<RoundValues> Parse(string text)
    {
        var rounds = new List<RoundValues>();
        foreach (var entry in text.Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (TryParse(entry, out var values))
            {
                rounds.Add(values);
            }
            else
            {
                GameServices.Log.Error($"a kept round of the life chart does not read ('{entry}'); it is left out");
            }
        }

        return With(rounds);
    }

    public static string Format(IEnumerable<RoundValues> rounds)
    {
        var text = new StringBuilder();
        foreach (var round in rounds)
        {
            if (text.Length > 0)
            {
                text.Append(EntrySeparator);
            }

            text.Append(Whole(round.Round)).Append(RoundMark).AppendJoin(ValueSeparator, round.Values.Select(Whole));
        }

        return text.ToString();
    }

    /// <summary>The rounds in order of round, one entry per round, the later one kept where a round repeats.</summary>
    private static List<RoundValues> With(IEnumerable<RoundValues> rounds, RoundValues? added = null)
    {
        var all = added is { } one ? rounds.Append(one) : rounds;
        return all.GroupBy(r => r.Round).Select(g => g.Last()).OrderBy(r => r.Round).ToList();
    }

    private static bool TryParse(string entry, out RoundValues values)
    {
        values = default!;
        var parts = entry.Split(RoundMark);
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int round))
        {
            return false;
        }

        var numbers = parts[1].Split(ValueSeparator);
        if (numbers.Length != RoundValues.Width)
        {
            return false;
        }

        var read = new int[RoundValues.Width];
        for (int i = 0; i < read.Length; i++)
        {
            if (!int.TryParse(numbers[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out read[i]))
            {
                return false;
            }
        }

        values = new RoundValues(round, read);
        return true;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>What one round left: the six attributes by their index, then stress at <see cref="Attributes.Stress"/>.</summary>
public sealed record RoundValues(int Round, IReadOnlyList<int> Values)
{
    /// <summary>The six attributes and stress.</summary>
    public const int Width = Attributes.Count + 1;

    public int this[int index] => Values[index];

    public bool Equals(RoundValues? other) => other is not null && Round == other.Round && Values.SequenceEqual(other.Values);

    public override int GetHashCode() => HashCode.Combine(Round, Values.Count);
}
