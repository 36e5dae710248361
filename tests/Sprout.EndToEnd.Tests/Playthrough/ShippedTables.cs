using Sprout.Engine;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>
/// The balancing tables as they ship, read at run time as the game reads them: whoever rebalances
/// prices, unlock rounds and rewards changes what the life plays, never whether it passes.
/// </summary>
public sealed class ShippedTables
{
    public ShippedTables()
    {
        Ages = Load(AgeColumns.File);
        Rounds = Load(GkColumns.File);
        Courses = Load(LearnColumns.File);
        Hobbies = Load(JoyColumns.File);
        Expectations = Load(ExpectColumns.File);
        Endings = Load(ScoreColumns.File);
    }

    public DataTable Ages { get; }

    public DataTable Rounds { get; }

    public DataTable Courses { get; }

    public DataTable Hobbies { get; }

    public DataTable Expectations { get; }

    public DataTable Endings { get; }

    /// <summary>The rounds of a life: one per row of the age table.</summary>
    public int LifeRounds => Ages.RowCount;

    public int Picture(int round) => Rounds.Int(GkColumns.Picture, round);

    public int Differences(int round) => Rounds.Int(GkColumns.Differences, round);

    public int Stage(int round) => Ages.Int(AgeColumns.Stage, round);

    /// <summary>What one schedule step of a course changes, attribute by attribute, and its stress.</summary>
    public int CourseEffect(int row, int attribute) =>
        attribute == Attributes.Stress ? Courses.Int(LearnColumns.Stress, row) : Courses.Int(LearnColumns.Effects + attribute, row);

    public int HobbyEffect(int row, int attribute) =>
        attribute == Attributes.Stress ? Hobbies.Int(JoyColumns.Stress, row) : Hobbies.Int(JoyColumns.Effects + attribute, row);

    /// <summary>The course row of a name, as the catalogue and the plan editor begin their labels with it.</summary>
    public int CourseNamed(string label) => RowNamed(Courses, LearnColumns.Name, label);

    public int HobbyNamed(string label) => RowNamed(Hobbies, JoyColumns.Name, label);

    private static int RowNamed(DataTable table, int column, string label)
    {
        // The longest name that begins the label, so that "足球" never stands for "街头足球".
        var rows = Enumerable.Range(0, table.RowCount).Where(r => label.StartsWith(table.Text(column, r), StringComparison.Ordinal)).ToList();
        return rows.Count > 0
            ? rows.MaxBy(r => table.Text(column, r).Length)
            : throw new KeyNotFoundException($"no row of {table.FileName} is named in '{label}'");
    }

    private static DataTable Load(string file)
    {
        var table = new DataTable(file);
        table.Refill(ContentPaths.Locate().ReadTable(file) ?? throw new FileNotFoundException($"the table {file} is not shipped"));
        return table;
    }
}
