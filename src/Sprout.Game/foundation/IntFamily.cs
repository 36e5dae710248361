using System.Globalization;

namespace Sprout.Game.foundation;

/// <summary>
/// A family of integer keys, one per element: the prefix followed by the decimal index with no separator
/// ("expect_state3"). Every element shares the family's default and valid range.
/// </summary>
public sealed class IntFamily
{
    private readonly IntKey[] keys;

    /// <param name="prefix">the stored name of each element before its index</param>
    /// <param name="count">how many elements</param>
    /// <param name="readDefault">the fresh value of every element</param>
    /// <param name="range">the values every element may hold</param>
    /// <param name="first">the index of the first element</param>
    public IntFamily(string prefix, int count, int readDefault, ValueRange range, int first = 0)
    {
        Prefix = prefix;
        First = first;
        Default = readDefault;
        keys = Enumerable.Range(first, count)
            .Select(i => new IntKey(prefix + i.ToString(CultureInfo.InvariantCulture), readDefault, range))
            .ToArray();
    }

    public string Prefix { get; }

    public int First { get; }

    public int Count => keys.Length;

    public int Default { get; }

    /// <summary>Every element, in index order.</summary>
    public IReadOnlyList<IntKey> All => keys;

    public IntKey this[int index] =>
        index >= First && index < First + keys.Length
            ? keys[index - First]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"{Prefix} has the indices {First} to {First + keys.Length - 1}");

    /// <summary>Binds each element to the slot of its index in the array the static holds now.</summary>
    public IntFamily Bind(Func<int[]> array)
    {
        for (int i = First; i < First + Count; i++)
        {
            int index = i;
            this[i].Bind(() => array()[index], value => array()[index] = value);
        }

        return this;
    }

    /// <summary>A new generation writes every element's fresh value.</summary>
    public IntFamily RenewedFresh()
    {
        foreach (var key in keys)
        {
            key.RenewedFresh();
        }

        return this;
    }

    /// <summary>Each element into the array slot of its index.</summary>
    public void ReadInto(int[] values)
    {
        for (int i = First; i < First + Count; i++)
        {
            values[i] = this[i].Read();
        }
    }
}
