namespace Sprout.Game.main;

/// <summary>The four buttons of the main screen's menu, by the index each passes to <c>btnMain</c>.</summary>
public static class MenuButton
{
    /// <summary>The list of all expectations.</summary>
    public const int Expectations = 0;

    /// <summary>The round's next step: a name, the picture game or the schedule.</summary>
    public const int RoundStep = 1;

    /// <summary>The course catalogue.</summary>
    public const int Courses = 2;

    public const int Shop = 3;
}
