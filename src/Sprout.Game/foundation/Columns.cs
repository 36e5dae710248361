using Sprout.Game.main;
using Sprout.Game.title;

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

/// <summary>
/// Marks a column constant whose cells rules show or use as text. With the integer columns it tells
/// <see cref="TableSchema"/> how many columns a file must have for every rule that reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextColumnAttribute : Attribute
{
}

/// <summary>The columns of the age table, one row per round of a life.</summary>
public static class AgeColumns
{
    public const string File = "age_data.csv";

    /// <summary>The child's age in years during the round.</summary>
    [IntegerColumn] public const int Age = 1;

    /// <summary>The age stage (0 to 4) the child has reached in the round.</summary>
    [IntegerColumn] public const int Stage = 2;

    /// <summary>One row per round of a life, whose stages start at the first and rise to at most the last.</summary>
    public static readonly TableNeeds Needs = new(1, "one row per round of a life") { Content = StagesRise };

    /// <summary>
    /// A stage indexes the stage's pictures and music, and a stage past the last would end the life at
    /// once, so every stage lies between the first and the last, the first round's is the first, and no
    /// stage falls below the one before it.
    /// </summary>
    private static void StagesRise(DataTable ages)
    {
        for (int row = 0, previous = AgeStage.First; row < ages.RowCount; row++)
        {
            int stage = ages.Int(Stage, row);
            if (row == 0 && stage != AgeStage.First)
            {
                throw ages.Fault(Stage, row, $"the first round's stage is {stage}, not {AgeStage.First}", $"第一回合的阶段是{stage}，应为{AgeStage.First}");
            }

            if (stage > AgeStage.Last)
            {
                throw ages.Fault(Stage, row, $"stage {stage} is past the last stage, {AgeStage.Last}", $"阶段{stage}超过了最后的阶段{AgeStage.Last}");
            }

            if (stage < previous)
            {
                throw ages.Fault(Stage, row, $"stage {stage} falls below stage {previous} of the round before", $"阶段{stage}低于上一回合的阶段{previous}");
            }

            previous = stage;
        }
    }
}

/// <summary>The columns of the expectation table, one row per expectation.</summary>
public static class ExpectColumns
{
    public const string File = "expect_data.csv";

    public static readonly TableNeeds Needs = new(MainCG.EXPECT_NUM, "one row per expectation") { Content = MeasuresAnAttribute };

    [TextColumn] public const int Name = 0;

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

    [TextColumn] public const int Description = 14;

    /// <summary>Each row measures one of the child's attributes, which the rules look up by that index.</summary>
    private static void MeasuresAnAttribute(DataTable expectations)
    {
        for (int row = 0; row < expectations.RowCount; row++)
        {
            int attribute = expectations.Int(Attribute, row);
            if (attribute is < 0 or >= Attributes.Count)
            {
                throw expectations.Fault(Attribute, row, $"measures attribute {attribute}, which is none of 0 to {Attributes.Count - 1}",
                    $"考核属性{attribute}不在0到{Attributes.Count - 1}之间");
            }
        }
    }
}

/// <summary>The columns of the course table, one row per course.</summary>
public static class LearnColumns
{
    public const string File = "learn_data.csv";

    public static readonly TableNeeds Needs = new(MainCG.LEARN_NUM, "one row per course");

    /// <summary>Shown in parentheses after the name.</summary>
    [TextColumn] public const int Category = 0;

    [TextColumn] public const int Name = 1;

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

    [TextColumn] public const int Description = 23;
}

/// <summary>The columns of the hobby table, one row per hobby; a schedule codes hobby r as 100 + r.</summary>
public static class JoyColumns
{
    public const string File = "joy_data.csv";

    public static readonly TableNeeds Needs = new(MainCG.JOY_NUM, "one row per hobby");

    [TextColumn] public const int Name = 0;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn] public const int OfferRound = 1;

    /// <summary>The charm that must be exceeded to ask for it.</summary>
    [IntegerColumn] public const int NeedCharm = 2;

    /// <summary>The change of attribute i for each schedule step is at Effects + i.</summary>
    [IntegerColumn(Attributes.Count)] public const int Effects = 3;

    /// <summary>The change of stress for each schedule step.</summary>
    [IntegerColumn] public const int Stress = 11;

    /// <summary>The picture below "joy/" for lists and dialogs.</summary>
    [TextColumn] public const int Icon = 12;

    /// <summary>The picture below "joy/" while the schedule plays.</summary>
    [TextColumn] public const int Picture = 13;

    [TextColumn] public const int Description = 15;

    /// <summary>The success chance in percent of a plain request.</summary>
    [IntegerColumn] public const int Chance = 16;

    /// <summary>The success chance in percent of a request with a video.</summary>
    [IntegerColumn] public const int VideoChance = 17;
}

/// <summary>The columns of the round table of the picture game, one row per round.</summary>
public static class GkColumns
{
    public const string File = "gk_data.csv";

    /// <summary>The picture game of every round of a life needs a row.</summary>
    public static readonly TableNeeds Needs = new(1, "one row per round of a life") { AsManyRowsAs = AgeColumns.File };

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

    /// <summary>Random names draw from the first rows of both name columns.</summary>
    public const int DrawnRows = 100;

    public static readonly TableNeeds Needs = new(DrawnRows, "random names draw from the first 100 rows");

    [TextColumn] public const int FamilyName = 1;

    [TextColumn] public const int GivenName = 2;
}

/// <summary>The columns of the ending table, one row per ending.</summary>
public static class ScoreColumns
{
    public const string File = "score_data.csv";

    public static readonly TableNeeds Needs = new(EndingRules.Rows, "one row per ending");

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
    [TextColumn] public const int Schools = 11;

    [TextColumn] public const int Outcome = 12;

    [TextColumn] public const int BetterOutcome = 13;

    /// <summary>The second outcome text; "x" means none.</summary>
    [TextColumn] public const int Afterword = 14;

    [TextColumn] public const int BetterAfterword = 15;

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

    /// <summary>The difference table of picture n.</summary>
    public static string FileOf(int picture) => FilePrefix + picture.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".csv";

    /// <summary>The picture game reads this many differences of its picture.</summary>
    public const int ReadRows = 20;

    public static readonly TableNeeds Needs = new(ReadRows, "the picture game reads the first 20 differences");

    /// <summary>Which row (number − 1) of the other columns a difference uses.</summary>
    [IntegerColumn] public const int Number = 0;

    [TextColumn] public const int Name = 1;

    /// <summary>The hotspot's position on the picture, y taken downwards.</summary>
    [IntegerColumn] public const int X = 2;

    [IntegerColumn] public const int Y = 3;

    [IntegerColumn] public const int Width = 4;

    [IntegerColumn] public const int Height = 5;
}
