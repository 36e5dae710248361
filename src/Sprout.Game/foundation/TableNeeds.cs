namespace Sprout.Game.foundation;

/// <summary>
/// What the rules need of a data file beyond its integer cells: the rows they read, at least as many rows
/// as another file where the one follows the other (a picture game for every round of a life), and for
/// a file whose values index something else, a check of those values. Declared beside the file's
/// columns; <see cref="TableSchema"/> checks it as the file loads and in the content lint alike, so a
/// file the rules cannot use never loads as an empty table.
/// </summary>
/// <param name="Rows">The least number of data rows.</param>
/// <param name="Reason">Why the rules need them, for the message.</param>
public sealed record TableNeeds(int Rows, string Reason)
{
    /// <summary>The file whose row count this one must reach too, or null.</summary>
    public string? AsManyRowsAs { get; init; }

    /// <summary>Checks the values; throws a <see cref="DataTableException"/> at the first cell the rules cannot use.</summary>
    public Action<DataTable>? Content { get; init; }
}
