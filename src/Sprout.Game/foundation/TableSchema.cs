using System.Reflection;

namespace Sprout.Game.foundation;

/// <summary>
/// What each data file must hold for the rules that read it, gathered from its column declarations: the
/// columns rules parse as integers, how many columns rules read, and the file's <see cref="TableNeeds"/>.
/// A load checks them all at once, so a file the rules cannot use (an empty one, one with bare LF line
/// ends that reads as a single line, random bytes) is a load error naming the file as it arrives, not an
/// empty table that a rule trips on later.
/// </summary>
public static class TableSchema
{
    /// <summary>What a reader puts in place of bytes that are not UTF-8.</summary>
    private const char ReplacementCharacter = '\uFFFD';

    private static readonly Dictionary<string, Schema> SchemaByFile = new()
    {
        [AgeColumns.File] = Of(typeof(AgeColumns), AgeColumns.Needs),
        [ExpectColumns.File] = Of(typeof(ExpectColumns), ExpectColumns.Needs),
        [LearnColumns.File] = Of(typeof(LearnColumns), LearnColumns.Needs),
        [JoyColumns.File] = Of(typeof(JoyColumns), JoyColumns.Needs),
        [GkColumns.File] = Of(typeof(GkColumns), GkColumns.Needs),
        [NameColumns.File] = Of(typeof(NameColumns), NameColumns.Needs),
        [ScoreColumns.File] = Of(typeof(ScoreColumns), ScoreColumns.Needs),
    };

    private static readonly Schema FindData = Of(typeof(FindColumns), FindColumns.Needs);

    /// <summary>The data files the scenes load, besides the pictures' difference tables.</summary>
    public static IEnumerable<string> SceneTables => SchemaByFile.Keys;

    public static IReadOnlyList<int> IntegerColumns(string fileName) => SchemaOf(fileName)?.Integers ?? [];

    /// <summary>How many columns a file must have: one past the last that a rule reads.</summary>
    public static int ColumnsRead(string fileName) => SchemaOf(fileName)?.Columns ?? 0;

    /// <summary>
    /// Fills a table from its file's text, in place, and checks it against everything the rules need of
    /// it. The first fault is thrown, naming the file: a <see cref="DataTableException"/> at a line and
    /// column, or a <see cref="TableLoadException"/> for the file as a whole. A file this one must have
    /// as many rows as is found through <paramref name="loaded"/>; when it is not at hand, that
    /// comparison waits for the load that has both.
    /// </summary>
    public static void Load(DataTable table, string text, Func<string, DataTable?> loaded)
    {
        var file = table.FileName;

        // A byte that is not UTF-8 is read as the replacement character: the file is something else
        // (random bytes, a picture) or text in another encoding, whose names would show as garbage.
        if (text.Contains(ReplacementCharacter, StringComparison.Ordinal))
        {
            throw new TableLoadException(
                $"{file}: is not UTF-8 text",
                $"数据文件 {file} 不是 UTF-8 文本，请重新安装游戏。");
        }

        if (!text.Contains("\r\n", StringComparison.Ordinal) && text.Contains('\n', StringComparison.Ordinal))
        {
            throw new TableLoadException(
                $"{file}: its lines end in LF alone, so it reads as one line with no rows; data files end their lines in CR LF",
                $"数据文件 {file} 的换行不是 CR LF，读不出数据，请重新安装游戏。");
        }

        table.Refill(text);
        if (SchemaOf(file) is not { } schema)
        {
            return;
        }

        RequireDistinctHeader(file, text);
        RequireNoQuotes(table);

        var needs = schema.Needs;
        if (table.RowCount < needs.Rows)
        {
            throw new TableLoadException(
                $"{file}: {table.RowCount} data rows, the game needs at least {needs.Rows} ({needs.Reason})",
                $"数据文件 {file} 只有{table.RowCount}行数据，至少需要{needs.Rows}行，请重新安装游戏。");
        }

        if (table.ColumnCount < schema.Columns)
        {
            throw new TableLoadException(
                $"{file}: its header names {table.ColumnCount} columns, the game reads {schema.Columns}",
                $"数据文件 {file} 只有{table.ColumnCount}列，需要{schema.Columns}列，请重新安装游戏。");
        }

        table.RequireIntegers(schema.Integers);
        RequireRanges(table, schema.Ranges);
        if (needs.AsManyRowsAs is { } other && loaded(other) is { } rule && table.RowCount < rule.RowCount)
        {
            throw new TableLoadException(
                $"{file}: {table.RowCount} data rows, fewer than the {rule.RowCount} of {other} ({needs.Reason})",
                $"数据文件 {file} 只有{table.RowCount}行数据，少于 {other} 的{rule.RowCount}行，请重新安装游戏。");
        }

        needs.Content?.Invoke(table);
    }

    /// <summary>
    /// A header that names a column twice is a column copied in an editor: every column after the copy
    /// reads its neighbour's numbers, whatever they mean.
    /// </summary>
    private static void RequireDistinctHeader(string file, string text)
    {
        int end = text.IndexOf("\r\n", StringComparison.Ordinal);
        var names = (end < 0 ? text : text[..end]).Split(',');
        for (int column = 1; column < names.Length; column++)
        {
            int first = Array.IndexOf(names, names[column], 0, column);
            if (first >= 0 && names[column].Length > 0)
            {
                throw new DataTableException(file, 1, column, $"names column \"{names[column]}\" again, as column {first} does: a copied column moves every column after it",
                    $"表头第{first}列与第{column}列同名「{names[column]}」");
            }
        }
    }

    /// <summary>
    /// Tables have no quoting: a cell is the text between two commas. A double quote is what a spreadsheet
    /// writes around a cell holding a comma, so the game would show the quote and split the cell at the
    /// comma; left open, it is a cell cut in two.
    /// </summary>
    private static void RequireNoQuotes(DataTable table)
    {
        for (int column = 0; column < table.ColumnCount; column++)
        {
            for (int row = 0; row < table.RowCount; row++)
            {
                if (table[column][row].Contains('"', StringComparison.Ordinal))
                {
                    throw table.Fault(column, row, "holds a double quote, which tables do not use: the game would show it, and a quoted comma splits the cell",
                        "含有英文双引号，数据表不用引号");
                }
            }
        }
    }

    /// <summary>Checks every number of a ranged column, column by column and row by row; throws at the first outside its range.</summary>
    private static void RequireRanges(DataTable table, IReadOnlyList<ColumnRange> ranges)
    {
        foreach (var (column, min, max) in ranges)
        {
            for (int row = 0; row < table.RowCount; row++)
            {
                int value = table.Int(column, row);
                if (value < min)
                {
                    throw table.Fault(column, row, $"{value} is below {min}, the least this column takes", $"{value}小于本列的最小值{min}");
                }

                if (value > max)
                {
                    throw table.Fault(column, row, $"{value} is above {max}, the most this column takes", $"{value}大于本列的最大值{max}");
                }
            }
        }
    }

    private static Schema? SchemaOf(string fileName) =>
        SchemaByFile.TryGetValue(fileName, out var schema) ? schema
        : fileName.StartsWith(FindColumns.FilePrefix, StringComparison.Ordinal) ? FindData
        : null;

    private static Schema Of(Type columns, TableNeeds needs)
    {
        var marked = columns.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (First: (int)field.GetRawConstantValue()!, Integer: field.GetCustomAttribute<IntegerColumnAttribute>(),
                Text: field.IsDefined(typeof(TextColumnAttribute))))
            .ToList();
        var integers = marked.Where(column => column.Integer is not null)
            .SelectMany(column => Enumerable.Range(column.First, column.Integer!.Count))
            .Distinct()
            .Order()
            .ToArray();
        var ranges = marked.Where(column => column.Integer is { } mark && (mark.Min > int.MinValue || mark.Max < int.MaxValue))
            .SelectMany(column => Enumerable.Range(column.First, column.Integer!.Count).Select(c => new ColumnRange(c, column.Integer.Min, column.Integer.Max)))
            .OrderBy(range => range.Column)
            .ToArray();
        var texts = marked.Where(column => column.Text).Select(column => column.First);
        return new Schema(integers, ranges, integers.Concat(texts).DefaultIfEmpty(-1).Max() + 1, needs);
    }

    /// <summary>A file's integer columns with the ranges of those that have one, how many columns the rules read, and its needs.</summary>
    private sealed record Schema(int[] Integers, ColumnRange[] Ranges, int Columns, TableNeeds Needs);

    /// <summary>The numbers one column takes, both bounds included.</summary>
    private sealed record ColumnRange(int Column, int Min, int Max);
}
