using System.Globalization;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>How a key's value is kept in the store.</summary>
public enum SaveKind
{
    Int,
    Text,

    /// <summary>A 64-bit wall-clock stamp, kept as its decimal text.</summary>
    Stamp,
}

/// <summary>
/// One key of the save store, as <see cref="SaveKeys"/> declares it: the name it is stored under (before
/// the slot suffix), its kind, and its fresh value, which a first read returns and which a save deletion
/// or a new generation writes back. Reads and writes go through the slot layer of <see cref="MainCG"/>,
/// but for the two bare accesses an <see cref="IntKey"/> names.
/// </summary>
public abstract class SaveEntry
{
    protected SaveEntry(string name, SaveKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public SaveKind Kind { get; }

    /// <summary>Puts the key back to its fresh value.</summary>
    public abstract void WriteFresh();

    public override string ToString() => Name;
}

/// <summary>
/// The values an integer key may hold, from <see cref="Lowest"/> to the highest, which may depend on
/// the loaded tables (the rounds of a life).
/// </summary>
public sealed class ValueRange
{
    /// <summary>Any 32-bit integer.</summary>
    public static readonly ValueRange Any = new(int.MinValue, int.MaxValue);

    /// <summary>A flag: 0 or 1.</summary>
    public static readonly ValueRange Flag = new(0, 1);

    /// <summary>An amount or a count, which is never below 0.</summary>
    public static readonly ValueRange NotNegative = new(0, int.MaxValue);

    private readonly Func<int> highest;

    public ValueRange(int lowest, int highest)
        : this(lowest, () => highest)
    {
    }

    public ValueRange(int lowest, Func<int> highest)
    {
        Lowest = lowest;
        this.highest = highest;
    }

    public int Lowest { get; }

    /// <summary>The highest value, never below the lowest.</summary>
    public int Highest => Math.Max(Lowest, highest());

    /// <summary>
    /// A value plus a signed change, held at the ends of the range instead of wrapping past 32 bits: gold
    /// at its most plus a video's gold is still the most, never a debt.
    /// </summary>
    public int Saturate(int value, int change) => (int)Math.Clamp((long)value + change, Lowest, Highest);
}

/// <summary>
/// A 32-bit integer key and its valid range. A stored value outside the range (a save edited by hand or
/// damaged) is brought to the nearest valid one as it is read, and logged, so no rule ever sees it.
/// </summary>
public sealed class IntKey : SaveEntry
{
    private readonly Func<int> readDefault;
    private readonly ValueRange range;

    public IntKey(string name, int readDefault, ValueRange range)
        : this(name, () => readDefault, range)
    {
    }

    /// <summary>A key whose default is worked out at the moment it is read.</summary>
    public IntKey(string name, Func<int> readDefault, ValueRange range)
        : base(name, SaveKind.Int)
    {
        this.readDefault = readDefault;
        this.range = range;
    }

    public int Default => readDefault();

    public ValueRange Range => range;

    public int Read() => InRange(MainCG.getSave_int(Name, Default));

    public void Write(int value) => MainCG.setSave_int(Name, value);

    /// <summary>
    /// Adds a signed change to the value a static holds, held at the key's range (<see cref="ValueRange.Saturate"/>),
    /// writes the sum and returns it for the static: every addition to a stored value goes through here.
    /// <code>MainCover.total_gold = SaveKeys.total_gold.Add(MainCover.total_gold, reward);</code>
    /// </summary>
    public int Add(int current, int change)
    {
        int sum = range.Saturate(current, change);
        Write(sum);
        return sum;
    }

    /// <summary>Reads the bare key, past the slot layer; only the sound switch is read this way.</summary>
    public int ReadBare() => InRange(MainCG.preferences.GetInt(Name, Default));

    /// <summary>Writes the bare key, past the slot layer; only stress is written this way.</summary>
    public void WriteBare(int value) => MainCG.preferences.SetInt(Name, value);

    public override void WriteFresh() => Write(Default);

    private int InRange(int stored)
    {
        int lowest = range.Lowest;
        int highest = range.Highest;
        int valid = Math.Clamp(stored, lowest, highest);
        if (valid != stored)
        {
            GameServices.Log.Error($"the saved '{Name}' is {stored}, outside {lowest} to {highest}; it is read as {valid}");
        }

        return valid;
    }
}

/// <summary>A text key.</summary>
public sealed class TextKey : SaveEntry
{
    public TextKey(string name, string readDefault)
        : base(name, SaveKind.Text)
    {
        Default = readDefault;
    }

    public string Default { get; }

    public string Read() => MainCG.getSave_string(Name, Default);

    public void Write(string value) => MainCG.setSave_string(Name, value);

    public override void WriteFresh() => Write(Default);
}

/// <summary>A wall-clock stamp in seconds, stored as decimal text; 0 means no interval is running.</summary>
public sealed class StampKey : SaveEntry
{
    public const long Default = 0;

    public StampKey(string name)
        : base(name, SaveKind.Stamp)
    {
    }

    /// <summary>
    /// The stamp; when the stored text is not a number, the moment given (now), kept in its place: a
    /// damaged stamp must not stop the game nor credit the time since 1970, and the log says which key
    /// started again.
    /// </summary>
    public long Read(long now)
    {
        var text = MainCG.getSave_string(Name, Text(Default));
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long stamp))
        {
            return stamp;
        }

        GameServices.Log.Error($"stored time stamp '{Name}' is not a number ('{text}'); it starts again now, and nothing is credited for the time before");
        Write(now);
        return now;
    }

    public void Write(long stamp) => MainCG.setSave_string(Name, Text(stamp));

    public override void WriteFresh() => Write(Default);

    private static string Text(long stamp) => stamp.ToString(CultureInfo.InvariantCulture);
}
