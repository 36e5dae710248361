namespace Sprout.Game.foundation;

/// <summary>
/// One balancing table: a list of columns of text cells, read as table[column][row]. Rows start at the
/// third line of the file. Cells keep their text exactly; numbers are parsed at each use through
/// <see cref="Int"/>, which names the file, line and column when a cell is not an integer.
/// </summary>
public sealed class DataTable
{
    private const string LineBreak = "\r\n";
    private const int HeaderLines = 2;

    private readonly List<List<string>> columns = new();

    public DataTable(string fileName)
    {
        FileName = fileName;
    }

    /// <summary>The file name the table is loaded from, used in every error message.</summary>
    public string FileName { get; }

    public int ColumnCount => columns.Count;

    public int RowCount => columns.Count == 0 ? 0 : columns[0].Count;

    public IReadOnlyList<string> this[int column] => columns[column];

    /// <summary>
    /// Clears the table and fills it from the text of its file, in place, so every holder sees the new
    /// content. The header's field count sets the column count; extra fields of a row are ignored. A row
    /// with fewer fields than the header is a data error. One empty text after a final line break is
    /// the mark of an editor that added a line end, not a row, and is dropped.
    /// </summary>
    public void Refill(string text)
    {
        var lines = text.Split(LineBreak);
        int lineCount = lines.Length;
        if (lineCount > HeaderLines && lines[^1].Length == 0)
        {
            lineCount--;
        }

        int columnCount = lines[0].Split(',').Length;
        var rows = new List<string[]>(Math.Max(0, lineCount - HeaderLines));
        for (int j = HeaderLines; j < lineCount; j++)
        {
            var fields = lines[j].Split(',');
            if (fields.Length < columnCount)
            {
                throw new DataTableException(FileName, j + 1, fields.Length,
                    $"has {fields.Length} fields, the header has {columnCount}",
                    $"只有{fields.Length}项，表头有{columnCount}项");
            }

            rows.Add(fields);
        }

        columns.Clear();
        for (int c = 0; c < columnCount; c++)
        {
            var column = new List<string>(rows.Count);
            foreach (var fields in rows)
            {
                column.Add(fields[c]);
            }

            columns.Add(column);
        }
    }

    /// <summary>Empties the table, as it is before its first load.</summary>
    public void Clear() => columns.Clear();

    /// <summary>The cell of a row parsed as a 32-bit integer.</summary>
    public int Int(int column, int row)
    {
        var cell = Cell(column, row);
        if (!int.TryParse(cell, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int value))
        {
            throw Fault(column, row, $"'{cell}' is not an integer", $"「{cell}」不是整数");
        }

        return value;
    }

    /// <summary>The text of a cell.</summary>
    public string Text(int column, int row) => Cell(column, row);

    /// <summary>A fault of one cell, located by the file's line and the column, for a rule that finds a value it cannot use.</summary>
    public DataTableException Fault(int column, int row, string problem, string problemText) =>
        new(FileName, row + HeaderLines + 1, column, problem, problemText);

    /// <summary>Checks that every row has an integer in each of the given columns.</summary>
    public void RequireIntegers(IEnumerable<int> integerColumns)
    {
        foreach (int column in integerColumns)
        {
            for (int row = 0; row < RowCount; row++)
            {
                Int(column, row);
            }
        }
    }

    private string Cell(int column, int row)
    {
        if (column < 0 || column >= columns.Count)
        {
            throw Fault(column, row, $"has no column {column} (the header has {columns.Count})", $"没有第{column}列");
        }

        var cells = columns[column];
        if (row < 0 || row >= cells.Count)
        {
            throw Fault(column, row, $"has no row {row} ({cells.Count} rows)", $"没有第{row}行数据");
        }

        return cells[row];
    }
}

/// <summary>A fault in a data file, located by file, line (1-based, as an editor shows it) and column.</summary>
public sealed class DataTableException : Exception, Sprout.Engine.IPlayerMessage
{
    public DataTableException(string fileName, int line, int column, string problem, string problemText)
        : base($"{fileName}: line {line}, column {column}: {problem}")
    {
        FileName = fileName;
        Line = line;
        Column = column;
        PlayerText = $"数据文件 {fileName} 第{line}行 第{column}列：{problemText}";
    }

    public string FileName { get; }

    public int Line { get; }

    public int Column { get; }

    /// <summary>The message for the screen, in the game's language.</summary>
    public string PlayerText { get; }
}
