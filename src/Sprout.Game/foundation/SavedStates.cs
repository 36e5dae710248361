namespace Sprout.Game.foundation;

/// <summary>The phase of the current round, as "total_play_index" stores it.</summary>
public static class RoundPhase
{
    /// <summary>The child needs a name before the round can go on.</summary>
    public const int Naming = 0;

    /// <summary>The picture game comes next.</summary>
    public const int MiniGame = 1;

    /// <summary>The picture game is done; the schedule comes next.</summary>
    public const int Schedule = 2;
}

/// <summary>The state of a course, as each "learn_state" key stores it.</summary>
public static class LearnState
{
    public const int Locked = 0;
    public const int Offered = 1;
    public const int Owned = 2;

    /// <summary>The course every child owns from birth, whatever the store says.</summary>
    public const int BirthCourse = 0;
}

/// <summary>The state of a hobby, as each "joy_state" key stores it.</summary>
public static class JoyState
{
    public const int Locked = 0;
    public const int Offered = 1;
    public const int Granted = 2;
}

/// <summary>The state of an expectation, as each "expect_state" key stores it.</summary>
public static class ExpectState
{
    public const int NotOffered = 0;
    public const int Active = 1;

    /// <summary>Its reward was taken or its deadline passed.</summary>
    public const int Closed = 2;
}

/// <summary>The age stages of a child, as "total_step" stores them and the age table lists them.</summary>
public static class AgeStage
{
    /// <summary>A baby at home.</summary>
    public const int First = 0;

    /// <summary>High school, the stage of the last rounds.</summary>
    public const int Last = 4;

    /// <summary>Once the last round has ended, in memory only: graduation, which leads to the ending.</summary>
    public const int Graduation = 5;

    private static readonly string[] Names = ["婴幼儿", "幼儿园", "小学", "初中", "高中"];

    /// <summary>The name a stage goes by where the game marks it (the life chart).</summary>
    public static string NameOf(int stage) => Names[stage];
}
