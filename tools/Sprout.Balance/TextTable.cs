/*
 * Stores rows and writes them in one go, since a column's width is known only once every row is
 * in.
 */
namespace Sprout.Balance;

/// <summary>Rows of cells printed in aligned columns: the first left-aligned, the others right-aligned.</summary>
public sealed class TextTable
{
    private const int Gap = 2;

    private readonly List<string[]> rows = [];

    public void Add(params string[] cells) => rows.Add(cells);

    public void Write(TextWriter output)
    {
        int columns = rows.Max(row => row.Length);
        // Rows may differ in length; short ones are left out of the columns they lack.
        var widths = Enumerable.Range(0, columns).Select(c => rows.Where(row => c < row.Length).Max(row => row[c].Length)).ToArray();
        foreach (var row in rows)
        {
            output.WriteLine(string.Concat(row.Select((cell, c) => c == 0 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c] + Gap))).TrimEnd());
        }
    }
}
