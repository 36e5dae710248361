using System.Globalization;
using Sprout.Game.economy;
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
/// <para>
/// Every entry made joins the catalogue (<see cref="SaveKeys.All"/>). An entry bound to the static that
/// holds its value in memory is restored into it at each start, and <see cref="IntKey.Set"/> changes both
/// at once; an entry given a renewal is rewritten by a new generation. Neither walk needs another edit.
/// </para>
/// </summary>
public abstract class SaveEntry
{
    protected SaveEntry(string name, SaveKind kind)
    {
        Name = name;
        Kind = kind;
        SaveKeys.Join(this);
    }

    public string Name { get; }

    public SaveKind Kind { get; }

    /// <summary>Puts the key back to its fresh value.</summary>
    public abstract void WriteFresh();

    /// <summary>The stored value into the static bound to it; nothing for an entry that has none.</summary>
    public abstract void Restore();

    /// <summary>What a new generation leaves in the key and its static; nothing for an entry the child does not own.</summary>
    public abstract void Renew(Heir heir);

    /// <summary>The static's value as it is now, and how to put it back.</summary>
    public abstract Action Snapshot();

    public override string ToString() => Name;

    /// <summary>The snapshot of an entry no static holds.</summary>
    protected static void Unchanged()
    {
    }
}

/// <summary>What the next child takes from the one whose life ended: the growth of IQ to sports.</summary>
public sealed record Heir(IReadOnlyList<int> InheritedGrowth);

/// <summary>Where a value lives in memory: the static a rule and a view read.</summary>
public sealed record Binding<T>(Func<T> Get, Action<T> Set)
{
    /// <summary>The value held now, and how to put it back.</summary>
    public Action Snapshot()
    {
        var value = Get();
        return () => Set(value);
    }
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
    private Binding<int>? binding;
    private Func<Heir, int, int>? renewal;
    private int? heldInMemory;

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

    /// <summary>Writes the store alone; the static, if any, is the caller's (a value shown before it is kept).</summary>
    public void Write(int value) => MainCG.setSave_int(Name, value);

    /// <summary>The value in memory: the bound static, or the store for a key no static holds.</summary>
    public int Value => binding?.Get() ?? Read();

    /// <summary>Binds the entry to the static that holds its value.</summary>
    public IntKey Bind(Func<int> get, Action<int> set)
    {
        binding = new(get, set);
        return this;
    }

    /// <summary>A new generation writes the fresh value.</summary>
    public IntKey RenewedFresh() => RenewedAs((_, _) => Default);

    /// <summary>A new generation writes what the rule makes of the heir and the value held now.</summary>
    public IntKey RenewedAs(Func<Heir, int, int> rule)
    {
        renewal = rule;
        return this;
    }

    /// <summary>Memory holds this value whatever the store says (the birth course is always owned).</summary>
    public IntKey HeldInMemoryAs(int value)
    {
        heldInMemory = value;
        return this;
    }

    /// <summary>Sets the static, if any, and the key together, and returns the value.</summary>
    public int Set(int value)
    {
        binding?.Set(value);
        Write(value);
        return value;
    }

    /// <summary>Sets the static, if any, and the bare key together (<see cref="WriteBare"/>).</summary>
    public int SetBare(int value)
    {
        binding?.Set(value);
        WriteBare(value);
        return value;
    }

    /// <summary>
    /// Adds a signed change to the value held, at the key's range (<see cref="ValueRange.Saturate"/>), in
    /// memory and store, and returns the sum: every addition to a stored value goes through here.
    /// </summary>
    public int Add(int change) => Set(range.Saturate(Value, change));

    public override void Restore()
    {
        if (binding != null)
        {
            binding.Set(heldInMemory ?? Read());
        }
    }

    public override void Renew(Heir heir)
    {
        if (renewal == null)
        {
            return;
        }

        int renewed = renewal(heir, binding?.Get() ?? Read());
        Write(renewed);
        binding?.Set(heldInMemory ?? renewed);
    }

    public override Action Snapshot() => binding?.Snapshot() ?? Unchanged;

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
    private Binding<string>? binding;
    private bool renewedFresh;

    public TextKey(string name, string readDefault)
        : base(name, SaveKind.Text)
    {
        Default = readDefault;
    }

    public string Default { get; }

    public string Read() => MainCG.getSave_string(Name, Default);

    /// <summary>Writes the store alone.</summary>
    public void Write(string value) => MainCG.setSave_string(Name, value);

    public TextKey Bind(Func<string> get, Action<string> set)
    {
        binding = new(get, set);
        return this;
    }

    /// <summary>A new generation writes the fresh value.</summary>
    public TextKey RenewedFresh()
    {
        renewedFresh = true;
        return this;
    }

    /// <summary>Sets the static, if any, and the key together, and returns the value.</summary>
    public string Set(string value)
    {
        binding?.Set(value);
        Write(value);
        return value;
    }

    public override void WriteFresh() => Write(Default);

    public override void Restore() => binding?.Set(Read());

    public override void Renew(Heir heir)
    {
        if (renewedFresh)
        {
            Set(Default);
        }
    }

    public override Action Snapshot() => binding?.Snapshot() ?? Unchanged;
}

/// <summary>A wall-clock stamp in seconds, stored as decimal text; 0 means no interval is running.</summary>
public sealed class StampKey : SaveEntry
{
    public const long Default = 0;

    private Binding<long>? binding;

    public StampKey(string name)
        : base(name, SaveKind.Stamp)
    {
    }

    public StampKey Bind(Func<long> get, Action<long> set)
    {
        binding = new(get, set);
        return this;
    }

    /// <summary>Sets the static and the key together, and returns the stamp.</summary>
    public long Set(long stamp)
    {
        binding?.Set(stamp);
        Write(stamp);
        return stamp;
    }

    /// <summary>A damaged stamp is read as the latest second the clock has shown.</summary>
    public override void Restore() => binding?.Set(Read(SeenClock.Latest));

    /// <summary>Stamps are the player's timers, which carry over.</summary>
    public override void Renew(Heir heir)
    {
    }

    public override Action Snapshot() => binding?.Snapshot() ?? Unchanged;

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
