using System.Reflection;

namespace Sprout.Game.foundation;

/// <summary>
/// The columns of each data file that rules parse as integers, gathered from the marks on the column
/// declarations. A load checks them all at once, so a bad cell is reported as the file arrives, naming
/// its line and column, not when a rule trips on it.
/// </summary>
public static class TableSchema
{
    private static readonly Dictionary<string, int[]> IntegerColumnsByFile = new()
    {
        [AgeColumns.File] = IntegersOf(typeof(AgeColumns)),
        [ExpectColumns.File] = IntegersOf(typeof(ExpectColumns)),
        [LearnColumns.File] = IntegersOf(typeof(LearnColumns)),
        [JoyColumns.File] = IntegersOf(typeof(JoyColumns)),
        [GkColumns.File] = IntegersOf(typeof(GkColumns)),
        [NameColumns.File] = IntegersOf(typeof(NameColumns)),
        [ScoreColumns.File] = IntegersOf(typeof(ScoreColumns)),
    };

    private static readonly int[] FindDataColumns = IntegersOf(typeof(FindColumns));

    /// <summary>The data files the scenes load, besides the pictures' difference tables.</summary>
    public static IEnumerable<string> SceneTables => IntegerColumnsByFile.Keys;

    public static IReadOnlyList<int> IntegerColumns(string fileName) =>
        IntegerColumnsByFile.TryGetValue(fileName, out var columns) ? columns
        : fileName.StartsWith(FindColumns.FilePrefix, StringComparison.Ordinal) ? FindDataColumns
        : [];

    private static int[] IntegersOf(Type columns) =>
        columns.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (Field: field, Mark: field.GetCustomAttribute<IntegerColumnAttribute>()))
            .Where(column => column.Mark is not null)
            .SelectMany(column => Enumerable.Range((int)column.Field.GetRawConstantValue()!, column.Mark!.Count))
            .Distinct()
            .Order()
            .ToArray();
}
