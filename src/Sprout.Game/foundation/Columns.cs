using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>
/// Marks a column constant whose cells rules parse as integers, or the first of a run of such columns
/// (<see cref="Count"/> of them, one per attribute or reward kind), with the range its numbers are held
/// to. <see cref="TableSchema"/> gathers the marks, so a file's integer cells are checked as it loads.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntegerColumnAttribute : Attribute
{
    public IntegerColumnAttribute(int count = 1)
    {
        Count = count;
    }

    public int Count { get; }

    /// <summary>The least number the column takes.</summary>
    public int Min { get; set; } = int.MinValue;

    /// <summary>The greatest number the column takes.</summary>
    public int Max { get; set; } = int.MaxValue;
}

/// <summary>
/// The bounds of the tables' numbers: wide enough for any balancing, narrow enough that no sum the rules
/// make of them over a life comes near the limits of a 32-bit integer, and never a negative price.
/// </summary>
public static class ColumnRanges
{
    /// <summary>A round index: a life is far shorter.</summary>
    public const int Round = 999;

    /// <summary>An age in years.</summary>
    public const int Age = 150;

    /// <summary>The change of an attribute or of stress at one schedule step.</summary>
    public const int StepChange = 1000;

    /// <summary>Points of an attribute given at once, or asked for: a gain, a reward, a target, a threshold.</summary>
    public const int Points = 100_000;

    /// <summary>A price in gold.</summary>
    public const int Price = 1_000_000;

    /// <summary>A chance in percent.</summary>
    public const int Percent = 100;

    /// <summary>A picture game's time limit, in seconds.</summary>
    public const int Seconds = 3600;

    /// <summary>A picture's number.</summary>
    public const int Picture = 9999;

    /// <summary>A coordinate or side of a difference's rectangle on a picture, in pixels.</summary>
    public const int Pixels = 4096;
}

/// <summary>
/// Marks a column constant whose cells rules show or use as text. With the integer columns it tells
/// <see cref="TableSchema"/> how many columns a file must have for every rule that reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextColumnAttribute : Attribute
{
}

/// <summary>
/// The round column of a table with one row per round. The rules take round r's row by its place, so the
/// column must count 0, 1, 2 … in order: a row copied twice or left out would give every later round the
/// row of another, which the column shows at once.
/// </summary>
public static class RoundColumn
{
    public static void Counts(DataTable table, int column)
    {
        for (int row = 0; row < table.RowCount; row++)
        {
            int round = table.Int(column, row);
            if (round != row)
            {
                throw table.Fault(column, row, $"names round {round} in the row of round {row}: the rows must count the rounds from 0, each once and in order",
                    $"第{row}回合的行写的是回合{round}，各回合须从0起依次各占一行");
            }
        }
    }
}

/// <summary>The columns of the age table, one row per round of a life.</summary>
public static class AgeColumns
{
    public const string File = "age_data.csv";

    /// <summary>The round each row is for, counting from 0: the rules take a round's row by its place.</summary>
    [IntegerColumn] public const int Round = 0;

    /// <summary>The child's age in years during the round.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Age)] public const int Age = 1;

    /// <summary>The age stage (0 to 4) the child has reached in the round.</summary>
    [IntegerColumn] public const int Stage = 2;

    /// <summary>One row per round of a life, whose stages start at the first and rise to at most the last.</summary>
    public static readonly TableNeeds Needs = new(1, "one row per round of a life") { Content = ages => { RoundColumn.Counts(ages, Round); StagesRise(ages); } };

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
    [IntegerColumn(Min = 0, Max = ColumnRanges.Round)] public const int Deadline = 3;

    /// <summary>The reward points of attribute i are at Rewards + i; 0 or less means none.</summary>
    [IntegerColumn(Attributes.Count, Min = -ColumnRanges.Points, Max = ColumnRanges.Points)] public const int Rewards = 4;

    /// <summary>The value the measured attribute must reach.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Points)] public const int Target = 11;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Round)] public const int OfferRound = 12;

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
    [IntegerColumn(Min = 0, Max = ColumnRanges.Round)] public const int OfferRound = 2;

    /// <summary>The change of attribute i for each schedule step is at Effects + i.</summary>
    [IntegerColumn(Attributes.Count, Min = -ColumnRanges.StepChange, Max = ColumnRanges.StepChange)] public const int Effects = 3;

    /// <summary>The change of stress for each schedule step.</summary>
    [IntegerColumn(Min = -ColumnRanges.StepChange, Max = ColumnRanges.StepChange)] public const int Stress = 11;

    /// <summary>The price in gold.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Price)] public const int Price = 12;

    /// <summary>The one-time gain of attribute i when bought is at Gains + i.</summary>
    [IntegerColumn(Attributes.Count, Min = -ColumnRanges.Points, Max = ColumnRanges.Points)] public const int Gains = 15;

    [TextColumn] public const int Description = 23;
}

/// <summary>The columns of the hobby table, one row per hobby; a schedule codes hobby r as 100 + r.</summary>
public static class JoyColumns
{
    public const string File = "joy_data.csv";

    public static readonly TableNeeds Needs = new(MainCG.JOY_NUM, "one row per hobby");

    [TextColumn] public const int Name = 0;

    /// <summary>The round index from which it is offered.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Round)] public const int OfferRound = 1;

    /// <summary>The charm that must be exceeded to ask for it.</summary>
    [IntegerColumn(Min = -ColumnRanges.Points, Max = ColumnRanges.Points)] public const int NeedCharm = 2;

    /// <summary>The change of attribute i for each schedule step is at Effects + i.</summary>
    [IntegerColumn(Attributes.Count, Min = -ColumnRanges.StepChange, Max = ColumnRanges.StepChange)] public const int Effects = 3;

    /// <summary>The change of stress for each schedule step.</summary>
    [IntegerColumn(Min = -ColumnRanges.StepChange, Max = ColumnRanges.StepChange)] public const int Stress = 11;

    /// <summary>The picture below "joy/" for lists and dialogs.</summary>
    [TextColumn] public const int Icon = 12;

    /// <summary>The picture below "joy/" while the schedule plays.</summary>
    [TextColumn] public const int Picture = 13;

    [TextColumn] public const int Description = 15;

    /// <summary>The success chance in percent of a plain request.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Percent)] public const int Chance = 16;

    /// <summary>The success chance in percent of a request with a video.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Percent)] public const int VideoChance = 17;
}

/// <summary>The columns of the round table of the picture game, one row per round.</summary>
public static class GkColumns
{
    public const string File = "gk_data.csv";

    /// <summary>The picture game of every round of a life needs a row.</summary>
    public static readonly TableNeeds Needs = new(1, "one row per round of a life") { AsManyRowsAs = AgeColumns.File, Content = rounds => RoundColumn.Counts(rounds, Round) };

    /// <summary>The round each row is for, counting from 0.</summary>
    [IntegerColumn] public const int Round = 0;

    /// <summary>The number n of the round's picture ("find/image_" n) and of its difference table.</summary>
    [IntegerColumn(Min = 1, Max = ColumnRanges.Picture)] public const int Picture = 1;

    /// <summary>The time limit in seconds.</summary>
    [IntegerColumn(Max = ColumnRanges.Seconds)] public const int TimeLimit = 2;

    /// <summary>How many differences are to be found.</summary>
    [IntegerColumn] public const int Differences = 3;

    /// <summary>The reward kinds a found difference can pay.</summary>
    public const int RewardKinds = 12;

    /// <summary>The amount of reward kind k is at Rewards + k; kinds above 0 take part in the draw.</summary>
    [IntegerColumn(RewardKinds, Min = -ColumnRanges.Points, Max = ColumnRanges.Points)] public const int Rewards = 4;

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
    [IntegerColumn(Talents, Min = -ColumnRanges.Points, Max = ColumnRanges.Points)] public const int LeastTalents = 5;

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
    [IntegerColumn(GrowthBonuses, Min = -ColumnRanges.StepChange, Max = ColumnRanges.StepChange)] public const int GrowthBonus = 16;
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
    [IntegerColumn(Min = 1)] public const int Number = 0;

    [TextColumn] public const int Name = 1;

    /// <summary>The hotspot's position on the picture, y taken downwards.</summary>
    [IntegerColumn(Min = 0, Max = ColumnRanges.Pixels)] public const int X = 2;

    [IntegerColumn(Min = 0, Max = ColumnRanges.Pixels)] public const int Y = 3;

    [IntegerColumn(Min = 1, Max = ColumnRanges.Pixels)] public const int Width = 4;

    [IntegerColumn(Min = 1, Max = ColumnRanges.Pixels)] public const int Height = 5;
}
