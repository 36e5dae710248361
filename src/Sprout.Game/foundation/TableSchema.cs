namespace Sprout.Game.foundation;

/// <summary>
/// The columns of each data file that rules parse as integers. A load checks them all at once, so a
/// bad cell is reported as the file arrives, naming its line and column, not when a rule trips on it.
/// </summary>
public static class TableSchema
{
    private static readonly Dictionary<string, int[]> IntegerColumnsByFile = new()
    {
        ["age_data.csv"] = [1, 2],
        ["expect_data.csv"] = [3, 4, 5, 6, 7, 8, 9, 11, 12, 13],
        ["learn_data.csv"] = [2, 3, 4, 5, 6, 7, 8, 11, 12, 15, 16, 17, 18, 19, 20],
        ["joy_data.csv"] = [1, 2, 3, 4, 5, 6, 7, 8, 11, 16, 17],
        ["gk_data.csv"] = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15],
        ["name_data.csv"] = [],
        ["score_data.csv"] = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 16, 17, 18, 19, 20],
    };

    private static readonly int[] FindDataColumns = [0, 2, 3, 4, 5];

    /// <summary>The data files the scenes load, besides the pictures' difference tables.</summary>
    public static IEnumerable<string> SceneTables => IntegerColumnsByFile.Keys;

    public static IReadOnlyList<int> IntegerColumns(string fileName) =>
        IntegerColumnsByFile.TryGetValue(fileName, out var columns) ? columns
        : fileName.StartsWith("find/find_data", StringComparison.Ordinal) ? FindDataColumns
        : [];
}
