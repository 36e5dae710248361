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
        if (needs.AsManyRowsAs is { } other && loaded(other) is { } rule && table.RowCount < rule.RowCount)
        {
            throw new TableLoadException(
                $"{file}: {table.RowCount} data rows, fewer than the {rule.RowCount} of {other} ({needs.Reason})",
                $"数据文件 {file} 只有{table.RowCount}行数据，少于 {other} 的{rule.RowCount}行，请重新安装游戏。");
        }

        needs.Content?.Invoke(table);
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
        var texts = marked.Where(column => column.Text).Select(column => column.First);
        return new Schema(integers, integers.Concat(texts).DefaultIfEmpty(-1).Max() + 1, needs);
    }

    /// <summary>A file's integer columns, how many columns the rules read, and its needs.</summary>
    private sealed record Schema(int[] Integers, int Columns, TableNeeds Needs);
}
