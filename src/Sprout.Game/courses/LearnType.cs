using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>What a course dialog shows, by the type its opener passes: the same three dialogs serve courses and hobbies.</summary>
public static class LearnType
{
    /// <summary>A row of the course table.</summary>
    public const int Course = 0;

    /// <summary>A row of the hobby table.</summary>
    public const int Hobby = 1;

    /// <summary>The activity id of a course's or hobby's row, or null for a type that is neither.</summary>
    public static int? ActivityOf(int type, int index) => type switch
    {
        Course => index,
        Hobby => ActivityTable.HobbyId(index),
        _ => null,
    };
}
