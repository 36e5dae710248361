namespace Sprout.ContentGen.Sets;

/// <summary>
/// Reads the data rows of one of the game's CSV tables (two header lines, CR LF, no commas in cells), so the
/// art can follow the course and hobby lists.
/// </summary>
public static class DataRows
{
    public static IReadOnlyList<string[]>? Read(string path) =>
        File.Exists(path)
            ? File.ReadAllText(path).Split("\r\n").Skip(2).Where(line => line.Length > 0).Select(line => line.Split(',')).ToList()
            : null;

    /// <summary>The age stage (0 to 4) the child is in at a round, from the age table; 0 without one.</summary>
    public static Func<int, int> StageByRound(string streamingAssets)
    {
        var ages = Read(Path.Combine(streamingAssets, "age_data.csv")) ?? Array.Empty<string[]>();
        var stages = ages.Select(row => int.TryParse(row[2], out int stage) ? stage : 0).ToArray();
        return round => stages.Length == 0 ? 0 : Math.Clamp(stages[Math.Clamp(round, 0, stages.Length - 1)], 0, 4);
    }
}
