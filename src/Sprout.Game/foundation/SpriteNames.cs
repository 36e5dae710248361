using System.Globalization;
using Sprout.Game.main;

namespace Sprout.Game.foundation;

/// <summary>
/// Sprites whose names code builds from a number ("bg_" + stage), with every number the game can ask
/// for: code asks the family for a name, and the content lint asks it for all of them, so the two
/// cannot drift apart.
/// </summary>
public sealed class SpriteFamily
{
    private readonly string what;

    /// <param name="prefix">The name before the number.</param>
    /// <param name="what">What a member shows, before its number, for the lint's message ("the background of stage").</param>
    /// <param name="numbers">Every number the game builds a name from.</param>
    public SpriteFamily(string prefix, string what, IEnumerable<int> numbers)
    {
        Prefix = prefix;
        this.what = what;
        Numbers = numbers.Distinct().Order().ToArray();
    }

    public string Prefix { get; }

    public IReadOnlyList<int> Numbers { get; }

    public string Name(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every member's name, with what it shows.</summary>
    public IEnumerable<(string Sprite, string Use)> Members => Numbers.Select(n => (Name(n), $"{what} {n}"));
}

/// <summary>A button's picture while it can be pressed, and its greyed twin while it cannot.</summary>
public readonly record struct ButtonFaces(string Active, string Greyed);

/// <summary>
/// The sprite names code builds, each family declared once, for the code that builds a name and for the
/// content lint, which checks every name the stages and the tables call for.
/// </summary>
public static class SpriteNames
{
    /// <summary>The icon numbers of the reward kinds past the attributes (growth of IQ to sports, then gold) start here.</summary>
    private const int FirstGrowthBadge = 11;

    /// <summary>The badge of a stress change.</summary>
    private const int StressBadgeNumber = 10;

    private static readonly int[] Stages = [.. Enumerable.Range(AgeStage.First, AgeStage.Last - AgeStage.First + 1)];

    /// <summary>The background of each stage.</summary>
    public static readonly SpriteFamily Backgrounds = new("bg_", "the background of stage", Stages);

    /// <summary>The child as it looks at each stage.</summary>
    public static readonly SpriteFamily Children = new("role_", "the child at stage", Stages);

    /// <summary>The picture of reaching a stage: each stage after the first, and graduation.</summary>
    public static readonly SpriteFamily StageChanges = new("level_", "the stage-change picture of stage",
        Enumerable.Range(AgeStage.First + 1, AgeStage.Graduation - AgeStage.First));

    /// <summary>The badges of attribute changes, of stress and of the picture game's reward kinds.</summary>
    public static readonly SpriteFamily Badges = new("schedule_type", "badge",
        [
            .. Enumerable.Range(0, Attributes.Count).Select(AttributeBadgeNumber),
            StressBadgeNumber,
            .. Enumerable.Range(0, GkColumns.RewardKinds).Select(RewardBadgeNumber),
        ]);

    /// <summary>The free-currency panel's video buttons, gold and diamonds.</summary>
    public static readonly ButtonFaces GoldVideo = new("btn_ads_gold", "btn_ads_gold0");

    public static readonly ButtonFaces DiamondVideo = new("btn_ads_demond", "btn_ads_demond0");

    /// <summary>The two tabs of the catalogue and the plan editor: the face of the open tab, and of the other.</summary>
    public static readonly ButtonFaces CourseTab = new("btn_course", "btn_course0");

    public static readonly ButtonFaces HobbyTab = new("btn_joy", "btn_joy0");

    /// <summary>A catalogue entry's buy button.</summary>
    public const string BuyCourse = "btn_learn1";

    /// <summary>A hobby entry's request button, while the child's charm is above the hobby's requirement and while it is not.</summary>
    public static readonly ButtonFaces AskForHobby = new("btn_want1", "btn_want0");

    /// <summary>The banners of the course dialogs: a course bought, a hobby granted, a course and a hobby newly offered.</summary>
    public const string CourseBought = "txt_learn_end";

    public const string HobbyGranted = "txt_joy_end";

    public const string NewCourse = "txt_learn_new";

    public const string NewHobby = "txt_joy_new";

    private const string CourseIconPrefix = "ui_learn/ui_learn";
    private const string CoursePicturePrefix = "pic_learn/pic_learn";
    private const string HobbyFolder = "joy/";
    private const string FindPicturePrefix = "find/image_";

    /// <summary>The badge of a change of attribute 0 to 5.</summary>
    public static string AttributeBadge(int attribute) => Badges.Name(AttributeBadgeNumber(attribute));

    /// <summary>The badge of a change of stress.</summary>
    public static string StressBadge => Badges.Name(StressBadgeNumber);

    /// <summary>The badge of a reward kind of the picture game, 0 to 11.</summary>
    public static string RewardBadge(int kind) => Badges.Name(RewardBadgeNumber(kind));

    /// <summary>A course's icon: course 0 is number 1.</summary>
    public static string CourseIcon(int course) => CourseIconPrefix + (course + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A course's picture while the schedule plays it: course 0 is number 1.</summary>
    public static string CoursePicture(int course) => CoursePicturePrefix + (course + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A hobby's icon or picture, by the name a column of the hobby table gives.</summary>
    public static string HobbyPicture(string name) => HobbyFolder + name;

    /// <summary>The picture of the picture game's round, by its number in the round table.</summary>
    public static string FindPicture(int picture) => FindPicturePrefix + picture.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Every sprite the families, the buttons and banners code names and the stress gauge ask for, then every one the course and hobby
    /// tables call for, each with the use or the row that needs it.
    /// </summary>
    public static IEnumerable<(string Sprite, string Use)> Required(DataTable courses, DataTable hobbies)
    {
        foreach (var family in new[] { Backgrounds, Children, StageChanges, Badges })
        {
            foreach (var member in family.Members)
            {
                yield return member;
            }
        }

        foreach (var (faces, use) in new[] { (GoldVideo, "the free-gold video button"), (DiamondVideo, "the free-diamond video button") })
        {
            yield return (faces.Active, use);
            yield return (faces.Greyed, use + " with no video left today");
        }

        foreach (var (faces, use) in new[] { (CourseTab, "the course tab"), (HobbyTab, "the hobby tab") })
        {
            yield return (faces.Active, use + " while it is open");
            yield return (faces.Greyed, use + " while the other is open");
        }

        yield return (AskForHobby.Active, "a hobby entry's request button");
        yield return (AskForHobby.Greyed, "a hobby entry's request button while charm is too low");
        yield return (BuyCourse, "a course entry's buy button");
        yield return (CourseBought, "the banner of a course bought");
        yield return (HobbyGranted, "the banner of a hobby granted");
        yield return (NewCourse, "the banner of a new course");
        yield return (NewHobby, "the banner of a new hobby");

        foreach (var band in StressRules.Bands)
        {
            yield return (band.Sprite, $"the stress gauge from {band.From}");
        }

        for (int row = 0; row < courses.RowCount; row++)
        {
            yield return (CourseIcon(row), $"{courses.FileName}: row {row}");
            yield return (CoursePicture(row), $"{courses.FileName}: row {row}");
        }

        for (int row = 0; row < hobbies.RowCount; row++)
        {
            foreach (int column in new[] { JoyColumns.Icon, JoyColumns.Picture })
            {
                if (column < hobbies.ColumnCount)
                {
                    yield return (HobbyPicture(hobbies.Text(column, row)), $"{hobbies.FileName}: row {row}, column {column}");
                }
            }
        }
    }

    private static int AttributeBadgeNumber(int attribute) => attribute + 1;

    /// <summary>The reward kinds of the picture game: the six attributes share their badges, then growth and gold.</summary>
    private static int RewardBadgeNumber(int kind) =>
        kind < Attributes.Count ? AttributeBadgeNumber(kind) : FirstGrowthBadge + kind - Attributes.Count;
}
