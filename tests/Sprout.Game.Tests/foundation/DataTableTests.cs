/*
 * Checks how a DataTable reads CSV text. Parse fills a new table through Refill, the same method
 * that later replaces its content. Lines end with a carriage return and line feed, the first two
 * are headers, and cells are kept as text until Int is asked for a number.
 */
using Sprout.Game.foundation;

namespace Sprout.Game.Tests.foundation;

public sealed class DataTableTests
{
    private static DataTable Parse(string text)
    {
        var table = new DataTable("t.csv");
        table.Refill(text);
        return table;
    }

    [Theory]
    [InlineData("a,b\r\nA,B", 2, 0)] // only the two header lines
    [InlineData("a,b\nA,B\n1,2", 4, 0)] // bare line feeds make one single line: four header fields
    [InlineData("a,b,c\r\nA,B,C\r\n1,2,3\r\n4,5,6", 3, 2)]
    [InlineData("a,b\r\nA,B\r\n1,2,3,4", 2, 1)] // fields beyond the header are ignored
    [InlineData("a,b\r\nA,B\r\n1,2\r\n", 2, 1)] // an editor's final line break is not a row
    public void The_header_sets_the_columns_and_rows_start_at_the_third_line(string text, int columns, int rows)
    {
        var table = Parse(text);
        Assert.Equal((columns, rows), (table.ColumnCount, table.RowCount));
    }

    [Fact]
    public void Cells_keep_their_blanks_and_parse_as_integers_on_use()
    {
        var table = Parse("a,b\r\nA,B\r\n 7 , x\r\n-3,5");
        // Cells are addressed by column, then row, both from 0, and the indexer returns a whole
        // column.
        Assert.Equal(" x", table.Text(1, 0));
        Assert.Equal(" 7 ", table[0][0]);
        Assert.Equal(-3, table.Int(0, 1));
        var e = Assert.Throws<DataTableException>(() => table.Int(1, 0));
        Assert.Equal((3, 1), (e.Line, e.Column));
        Assert.Contains("t.csv: line 3, column 1", e.Message);
    }

    [Fact]
    public void A_short_row_is_reported_with_its_line_and_leaves_the_old_content()
    {
        var table = Parse("a,b\r\nA,B\r\n1,2");
        // The new text fails at its fourth line, where one of two fields is missing; the table
        // must still have its single row afterwards.
        var e = Assert.Throws<DataTableException>(() => table.Refill("a,b\r\nA,B\r\n1,2\r\n3"));
        Assert.Equal(4, e.Line);
        Assert.Equal(1, table.RowCount);
    }

    [Fact]
    public void A_second_load_replaces_the_rows_instead_of_appending_them()
    {
        var table = Parse("a\r\nA\r\n1\r\n2");
        table.Refill("a\r\nA\r\n1\r\n2");
        Assert.Equal(["1", "2"], table[0]);
    }
}
