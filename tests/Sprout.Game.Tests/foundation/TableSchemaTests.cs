using Sprout.Game.foundation;

namespace Sprout.Game.Tests.foundation;

public sealed class TableSchemaTests
{
    /// <summary>A column left unmarked would let a bad cell through the load, to stop a rule later.</summary>
    [Theory]
    [InlineData("age_data.csv", new[] { 0, 1, 2 })]
    [InlineData("expect_data.csv", new[] { 3, 4, 5, 6, 7, 8, 9, 11, 12, 13 })]
    [InlineData("learn_data.csv", new[] { 2, 3, 4, 5, 6, 7, 8, 11, 12, 15, 16, 17, 18, 19, 20 })]
    [InlineData("joy_data.csv", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 11, 16, 17 })]
    [InlineData("gk_data.csv", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData("name_data.csv", new int[0])]
    [InlineData("score_data.csv", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 16, 17, 18, 19, 20 })]
    [InlineData("find/find_data12.csv", new[] { 0, 2, 3, 4, 5 })]
    public void Every_column_a_rule_parses_is_checked_as_its_file_loads(string file, int[] columns)
    {
        Assert.Equal(columns, TableSchema.IntegerColumns(file));
    }

    /// <summary>A text column left unmarked would let a file without it load, to stop the rule that shows it.</summary>
    [Theory]
    [InlineData("age_data.csv", 3)]
    [InlineData("expect_data.csv", 15)]
    [InlineData("learn_data.csv", 24)]
    [InlineData("joy_data.csv", 18)]
    [InlineData("gk_data.csv", 16)]
    [InlineData("name_data.csv", 3)]
    [InlineData("score_data.csv", 21)]
    [InlineData("find/find_data12.csv", 6)]
    public void A_file_must_have_every_column_a_rule_reads(string file, int columns)
    {
        Assert.Equal(columns, TableSchema.ColumnsRead(file));
    }
}
