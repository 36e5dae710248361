namespace Sprout.Game.records;

/// <summary>
/// The kind of schooling an ending leads to, read from its schools' names, so that a card can say
/// where an ending lies without giving away what becomes of the child.
/// </summary>
public static class Schooling
{
    /// <summary>From the most telling word to the least: a school's name is judged by the first that it holds.</summary>
    private static readonly (string Word, string Kind)[] Kinds =
    [
        ("少年班", "大学少年班"),
        ("复读", "复读班"),
        ("补习", "复读班"),
        ("职业", "职业院校"),
        ("技工", "职业院校"),
        ("大学", "大学"),
        ("学院", "本科学院"),
    ];

    /// <summary>The kind of the first school of a "|"-separated list; a name that says none is simply a school.</summary>
    public static string Of(string schools)
    {
        var first = schools.Split('|')[0];
        foreach (var (word, kind) in Kinds)
        {
            if (first.Contains(word, StringComparison.Ordinal))
            {
                return kind;
            }
        }

        return "学校";
    }
}
