using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Balance;

/// <summary>
/// The balancing tables, read and checked by the game's own loader, so a table the game would refuse is
/// refused here too, with the same message.
/// </summary>
public sealed class Catalogue
{
    private Catalogue(DataTable ages, DataTable learn, DataTable joy, DataTable expect, DataTable rounds, DataTable endings)
    {
        Ages = ages;
        Learn = learn;
        Joy = joy;
        Expect = expect;
        Rounds = rounds;
        Endings = endings;
        Activities = new ActivityTable(learn, joy);
    }

    /// <summary>The tables the model reads, in the order a scene loads them.</summary>
    public static IReadOnlyList<string> Files { get; } =
        [AgeColumns.File, LearnColumns.File, JoyColumns.File, ExpectColumns.File, GkColumns.File, ScoreColumns.File];

    public DataTable Ages { get; }

    public DataTable Learn { get; }

    public DataTable Joy { get; }

    public DataTable Expect { get; }

    /// <summary>The picture game's table, one row per round.</summary>
    public DataTable Rounds { get; }

    public DataTable Endings { get; }

    /// <summary>Courses and hobbies as a schedule sees them, by activity id.</summary>
    public ActivityTable Activities { get; }

    /// <summary>The rounds of a life: one per row of the age table.</summary>
    public int LifeRounds => Ages.RowCount;

    /// <summary>The courses a child can buy: every course but the basic one it is born with.</summary>
    public IEnumerable<int> Courses => Enumerable.Range(0, Learn.RowCount).Where(course => course != LearnState.BirthCourse);

    public int Price(int course) => Learn.Int(LearnColumns.Price, course);

    /// <summary>What all the courses a child can buy cost together.</summary>
    public int AllPrices => Courses.Sum(Price);

    /// <summary>Loads the tables of a StreamingAssets folder.</summary>
    public static Catalogue Load(string folder) => Load(file => File.ReadAllText(Path.Combine(folder, file)));

    /// <summary>Loads the tables from the texts a reader gives by file name, so a test can change one.</summary>
    public static Catalogue Load(Func<string, string> read)
    {
        var tables = new Dictionary<string, DataTable>();
        foreach (var file in Files)
        {
            var table = new DataTable(file);
            TableSchema.Load(table, read(file), tables.GetValueOrDefault);
            tables[file] = table;
        }

        return new Catalogue(tables[AgeColumns.File], tables[LearnColumns.File], tables[JoyColumns.File],
            tables[ExpectColumns.File], tables[GkColumns.File], tables[ScoreColumns.File]);
    }
}
