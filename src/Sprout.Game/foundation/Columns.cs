namespace Sprout.Game.foundation;

/// <summary>
/// Marks a column constant whose cells rules parse as integers, or the first of a run of such columns
/// (<see cref="Count"/> of them, one per attribute or reward kind). <see cref="TableSchema"/> gathers the
/// marks, so a file's integer cells are checked as it loads.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntegerColumnAttribute : Attribute
{
    public IntegerColumnAttribute(int count = 1)
    {
        Count = count;
    }

    public int Count { get; }
}

/// <summary>The columns of the age table, one row per round of a life.</summary>
public static class AgeColumns
{
    public const string File = "age_data.csv";

    /// <summary>The child's age in years during the round.</summary>
    [IntegerColumn] public const int Age = 1;

    /// <summary>The age stage (0 to 4) the child has reached in the round.</summary>
    [IntegerColumn] public const int Stage = 2;
}

/// <summary>The columns of the expectation table, one row per expectation.</summary>
public static class ExpectColumns
{
    public const string File = "expect_data.csv";

    public const int Name = 0;

    /// <summary>The round index by which it must be met.</summary>
    [IntegerColumn] public const int Deadline = 3;

    /// <summary>The reward points of attribute i are at Rewards + i; 0 or less means none.</summary>
    [IntegerColumn(Attributes.Count)] public const int Rewards = 4;

    /// <summary>The value the measured attribute must reach.</summary>
    [IntegerColumn] public const int Target = 11;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn] public const int OfferRound = 12;

    /// <summary>The index of the measured attribute.</summary>
    [IntegerColumn] public const int Attribute = 13;

    public const int Description = 14;
}

/// <summary>The columns of the course table, one row per course.</summary>
public static class LearnColumns
{
    public const string File = "learn_data.csv";

    /// <summary>Shown in parentheses after the name.</summary>
    public const int Category = 0;

    public const int Name = 1;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn] public const int OfferRound = 2;

    /// <summary>The change of attribute i for each schedule step is at Effects + i.</summary>
    [IntegerColumn(Attributes.Count)] public const int Effects = 3;

    /// <summary>The change of stress for each schedule step.</summary>
    [IntegerColumn] public const int Stress = 11;

    /// <summary>The price in gold.</summary>
    [IntegerColumn] public const int Price = 12;

    /// <summary>The one-time gain of attribute i when bought is at Gains + i.</summary>
    [IntegerColumn(Attributes.Count)] public const int Gains = 15;

    public const int Description = 23;
}

/// <summary>The columns of the hobby table, one row per hobby; a schedule codes hobby r as 100 + r.</summary>
public static class JoyColumns
{
    public const string File = "joy_data.csv";

    public const int Name = 0;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn] public const int OfferRound = 1;

    /// <summary>The charm that must be exceeded to ask for it.</summary>
    [IntegerColumn] public const int NeedCharm = 2;

    /// <summary>The change of attribute i for each schedule step is at Effects + i.</summary>
    [IntegerColumn(Attributes.Count)] public const int Effects = 3;

    /// <summary>The change of stress for each schedule step.</summary>
    [IntegerColumn] public const int Stress = 11;

    /// <summary>The picture below "joy/" for lists and dialogs.</summary>
    public const int Icon = 12;

    /// <summary>The picture below "joy/" while the schedule plays.</summary>
    public const int Picture = 13;

    public const int Description = 15;

    /// <summary>The success chance in percent of a plain request.</summary>
    [IntegerColumn] public const int Chance = 16;

    /// <summary>The success chance in percent of a request with a video.</summary>
    [IntegerColumn] public const int VideoChance = 17;
}

/// <summary>The columns of the round table of the picture game, one row per round.</summary>
public static class GkColumns
{
    public const string File = "gk_data.csv";

    /// <summary>The number n of the round's picture ("find/image_" n) and of its difference table.</summary>
    [IntegerColumn] public const int Picture = 1;

    /// <summary>The time limit in seconds.</summary>
    [IntegerColumn] public const int TimeLimit = 2;

    /// <summary>How many differences are to be found.</summary>
    [IntegerColumn] public const int Differences = 3;

    /// <summary>The reward kinds a found difference can pay.</summary>
    public const int RewardKinds = 12;

    /// <summary>The amount of reward kind k is at Rewards + k; kinds above 0 take part in the draw.</summary>
    [IntegerColumn(RewardKinds)] public const int Rewards = 4;

    /// <summary>Within the rewards: the points of attribute i are at AttributeRewards + i.</summary>
    public const int AttributeRewards = Rewards;

    /// <summary>Within the rewards: the growth of attribute i (IQ to sports) is at GrowthRewards + i.</summary>
    public const int GrowthRewards = AttributeRewards + Attributes.Count;

    /// <summary>Within the rewards: gold, the last kind.</summary>
    public const int GoldReward = Rewards + RewardKinds - 1;
}

/// <summary>The columns of the name table that random names are drawn from.</summary>
public static class NameColumns
{
    public const string File = "name_data.csv";

    public const int FamilyName = 1;

    public const int GivenName = 2;
}

/// <summary>The columns of the ending table, one row per ending.</summary>
public static class ScoreColumns
{
    public const string File = "score_data.csv";

    /// <summary>The inclusive IQ range that chooses the ending when IQ is not above EQ.</summary>
    [IntegerColumn] public const int IqLow = 1;

    [IntegerColumn] public const int IqHigh = 2;

    /// <summary>The inclusive EQ range that chooses the ending when EQ is below IQ.</summary>
    [IntegerColumn] public const int EqLow = 3;

    [IntegerColumn] public const int EqHigh = 4;

    /// <summary>The talents a better outcome asks for: memory, imagination, sports and charm.</summary>
    public const int Talents = 4;

    /// <summary>The least value of talent t (0 memory to 3 charm) for the better outcome is at LeastTalents + t.</summary>
    [IntegerColumn(Talents)] public const int LeastTalents = 5;

    /// <summary>The score range: the lower bound included, the upper excluded.</summary>
    [IntegerColumn] public const int ScoreLow = 9;

    [IntegerColumn] public const int ScoreHigh = 10;

    /// <summary>School names separated by "|".</summary>
    public const int Schools = 11;

    public const int Outcome = 12;

    public const int BetterOutcome = 13;

    /// <summary>The second outcome text; "x" means none.</summary>
    public const int Afterword = 14;

    public const int BetterAfterword = 15;

    /// <summary>The attributes, IQ to sports, whose growth the next generation inherits with a bonus.</summary>
    public const int GrowthBonuses = 5;

    /// <summary>The growth bonus of attribute i handed to the next generation is at GrowthBonus + i.</summary>
    [IntegerColumn(GrowthBonuses)] public const int GrowthBonus = 16;
}

/// <summary>The columns of a picture's difference table, one row per difference.</summary>
public static class FindColumns
{
    /// <summary>The file of picture n is FilePrefix + n + ".csv".</summary>
    public const string FilePrefix = "find/find_data";

    /// <summary>Which row (number − 1) of the other columns a difference uses.</summary>
    [IntegerColumn] public const int Number = 0;

    public const int Name = 1;

    /// <summary>The hotspot's position on the picture, y taken downwards.</summary>
    [IntegerColumn] public const int X = 2;

    [IntegerColumn] public const int Y = 3;

    [IntegerColumn] public const int Width = 4;

    [IntegerColumn] public const int Height = 5;
}
