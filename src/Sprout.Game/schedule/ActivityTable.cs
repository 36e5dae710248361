using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>One change an activity makes at each step of a schedule: to attribute 0 to 5, or to stress (6).</summary>
public readonly record struct Effect(int Index, int Value);

/// <summary>
/// The activities a schedule is made of, as the course and hobby tables describe them. An activity id
/// below 100 is a course, the row of that number in the course table; 100 + r is row r of the hobby
/// table.
/// </summary>
public sealed class ActivityTable
{
    /// <summary>The id of hobby row 0.</summary>
    public const int HOBBY_BASE = 100;

    private readonly DataTable learn;
    private readonly DataTable joy;

    public ActivityTable(DataTable learn, DataTable joy)
    {
        this.learn = learn;
        this.joy = joy;
    }

    /// <summary>The activities of the course and hobby tables the main screen has loaded.</summary>
    public static ActivityTable Loaded => new(MainCover.learn_data, MainCover.joy_data);

    public static bool IsCourse(int id) => id < HOBBY_BASE;

    /// <summary>The row of the activity in its own table.</summary>
    public static int RowOf(int id) => IsCourse(id) ? id : id - HOBBY_BASE;

    public static int HobbyId(int row) => HOBBY_BASE + row;

    /// <summary>Whether the id names a row of its table.</summary>
    public bool Exists(int id) => id >= 0 && RowOf(id) < (IsCourse(id) ? learn.RowCount : joy.RowCount);

    public string Name(int id) => IsCourse(id) ? learn.Text(LearnColumns.Name, id) : joy.Text(JoyColumns.Name, RowOf(id));

    /// <summary>What an option, a slot and the detail panel call it: a course with its category on a second line.</summary>
    public string Label(int id) => IsCourse(id) ? Name(id) + "\n(" + learn.Text(LearnColumns.Category, id) + ")" : Name(id);

    /// <summary>What the catalogue and the course dialogs call it: a course with its category after two spaces.</summary>
    public string Title(int id) => IsCourse(id) ? Name(id) + "  (" + learn.Text(LearnColumns.Category, id) + ")" : Name(id);

    public string Description(int id) => IsCourse(id) ? learn.Text(LearnColumns.Description, id) : joy.Text(JoyColumns.Description, RowOf(id));

    /// <summary>The small picture of lists and dialogs.</summary>
    public string Icon(int id) => IsCourse(id) ? SpriteNames.CourseIcon(id) : SpriteNames.HobbyPicture(joy.Text(JoyColumns.Icon, RowOf(id)));

    /// <summary>The large picture shown while the activity is played out.</summary>
    public string Picture(int id) => IsCourse(id) ? SpriteNames.CoursePicture(id) : SpriteNames.HobbyPicture(joy.Text(JoyColumns.Picture, RowOf(id)));

    public int Stress(int id) => IsCourse(id) ? learn.Int(LearnColumns.Stress, id) : joy.Int(JoyColumns.Stress, RowOf(id));

    /// <summary>The change of one attribute at each step.</summary>
    public int Gain(int id, int attribute) =>
        IsCourse(id) ? learn.Int(LearnColumns.Effects + attribute, id) : joy.Int(JoyColumns.Effects + attribute, RowOf(id));

    /// <summary>Every change the activity makes at a step, in the order panels list them: the attributes that change, then stress.</summary>
    public IReadOnlyList<Effect> Effects(int id)
    {
        var effects = new List<Effect>(Attributes.Count + 1);
        for (int a = 0; a < Attributes.Count; a++)
        {
            if (Gain(id, a) is var value and not 0)
            {
                effects.Add(new Effect(a, value));
            }
        }

        if (Stress(id) is var stress and not 0)
        {
            effects.Add(new Effect(Attributes.Stress, stress));
        }

        return effects;
    }
}
