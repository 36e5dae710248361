using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The four buttons of the main screen's menu, by the index each passes to <c>btnMain</c>.</summary>
public static class MenuButton
{
    /// <summary>The list of all expectations.</summary>
    [ButtonIndex(nameof(MainCover.btnMain), Behaviour = typeof(MainCover))] public const int Expectations = 0;

    /// <summary>The round's next step: a name, the picture game or the schedule.</summary>
    [ButtonIndex(nameof(MainCover.btnMain), Behaviour = typeof(MainCover))] public const int RoundStep = 1;

    /// <summary>The course catalogue.</summary>
    [ButtonIndex(nameof(MainCover.btnMain), Behaviour = typeof(MainCover))] public const int Courses = 2;

    [ButtonIndex(nameof(MainCover.btnMain), Behaviour = typeof(MainCover))] public const int Shop = 3;
}
