/*
 * Checks the shipped CSV tables at two levels: the raw bytes for layout, then the cells, read
 * through DataTable, for the rules each table's values must keep. ContentFiles finds and loads the
 * files, FileFormat judges the layout, and the tests walk the rows. Faults gather in a Problems
 * object, which fails nothing until AssertNone is called at the end, so a run shows many faults
 * together. Rows and columns count from 0, and row 0 is the first line below the two header lines.
 */
using System.Text;
using Sprout.Engine;
using Sprout.Game.foundation;

namespace Sprout.Content.Tests;

/// <summary>The shipped data files, in the content folder the game itself finds.</summary>
internal static class ContentFiles
{
    /// <summary>
    /// Located once, when the class is first used, so the tests share one folder; if Locate throws,
    /// it surfaces there as a type initialization error.
    /// </summary>
    public static string Folder { get; } = ContentPaths.Locate().StreamingAssets;

    /// <summary>
    /// The name may carry a subfolder, as in find/find_data3.csv, and is joined to Folder as it is.
    /// </summary>
    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>
    /// Each call reads the file again into a new table, so tests share no table state.
    /// </summary>
    public static DataTable Load(string fileName)
    {
        string path = PathOf(fileName);
        // Asserted before reading, so a missing file fails with its name and the folder searched.
        Assert.True(File.Exists(path), $"{fileName}: the file is missing from {Folder}");
        var table = new DataTable(fileName);
        table.Refill(File.ReadAllText(path));
        return table;
    }
}

/// <summary>Collects every fault of a table, each located by file, data row and column, and fails once with all.</summary>
internal sealed class Problems
{
    /// <summary>
    /// Faults in the order they were recorded, which is also the order of the final message.
    /// </summary>
    private readonly List<string> found = new();

    public void Add(string fileName, int row, int column, string problem) =>
        found.Add($"{fileName}: row {row} (line {row + 3}), column {column}: {problem}");

    /// <summary>
    /// For a fault of the file as a whole, which has no row or column to point at.
    /// </summary>
    public void Add(string fileName, string problem) => found.Add($"{fileName}: {problem}");

    /// <summary>
    /// Records and goes on; it does not stop the caller. The arguments are evaluated even when the
    /// rule holds, so a cell read for the message must exist.
    /// </summary>
    public void Check(bool holds, string fileName, int row, int column, string problem)
    {
        if (!holds)
        {
            Add(fileName, row, column, problem);
        }
    }

    /// <summary>
    /// Must be the last step of a check: without this call the recorded faults are lost and the
    /// test passes.
    /// </summary>
    public void AssertNone() => Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
}

/// <summary>The layout rules every data file obeys so that the loader reads exactly the rows it holds.</summary>
internal static class FileFormat
{
    /// <summary>
    /// Adds faults to the caller's Problems and returns early where later checks would have nothing
    /// to work on. Fields are split at every comma, so a quoted comma would count as a separator.
    /// </summary>
    public static void Check(string fileName, byte[] bytes, Problems problems)
    {
        // Looked for in the bytes, because GetString does not strip the mark: it would stay as an
        // invisible character in the first header cell.
        if (bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble))
        {
            problems.Add(fileName, "starts with a byte order mark");
        }

        string text;
        try
        {
            // The second argument makes invalid bytes throw; by default they would turn into
            // replacement characters and pass unseen.
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problems.Add(fileName, "is not UTF-8");
            return;
        }

        // With the proper pairs removed, a CR or LF that remains stood alone, as in "1,2\n3,4".
        if (text.Replace("\r\n", "").IndexOfAny(['\r', '\n']) >= 0)
        {
            problems.Add(fileName, "has a line break that is not CR LF");
        }

        // A final CR LF also leaves an empty last line after the split, so such a file usually
        // gets a second fault for a row with the wrong number of fields.
        if (text.EndsWith('\n') || text.EndsWith('\r'))
        {
            problems.Add(fileName, "ends with a line break after its last row");
        }

        // Two header lines and at least one data row make three lines; below that there is nothing
        // to compare.
        var lines = text.Split("\r\n");
        if (lines.Length < 3)
        {
            problems.Add(fileName, "has no data row below its two header lines");
            return;
        }

        // The first header line sets the width that the second one and the data rows are measured
        // against.
        int columns = lines[0].Split(',').Length;
        int described = lines[1].Split(',').Length;
        if (described != columns)
        {
            problems.Add(fileName, $"the second header line describes {described} columns, the first names {columns}");
        }

        for (int line = 2; line < lines.Length; line++)
        {
            var fields = lines[line].Split(',');
            int row = line - 2;
            if (fields.Length != columns)
            {
                // For a short row the field count is also the index of its first missing cell: "3"
                // under two headers is reported at column 1.
                problems.Add(fileName, row, fields.Length, $"has {fields.Length} fields, the header has {columns}");
                // The cell loop runs over the header's width, so a short row would be read past
                // its end.
                continue;
            }

            for (int column = 0; column < columns; column++)
            {
                // Trimmed first, so a cell of blanks counts as empty: "1, " is reported at column
                // 1.
                problems.Check(fields[column].Trim().Length > 0, fileName, row, column, "is empty");
            }
        }
    }
}

/// <summary>
/// Columns are addressed by number, so moving one in a table means changing the numbers here. Mind
/// the argument order: DataTable's Int and Text take column then row, while Problems takes row then
/// column.
/// </summary>
public class DataTablesTests
{
    /// <summary>
    /// Rounds run from 0 to 45; age_data and gk_data hold one row for each.
    /// </summary>
    private const int LifeRounds = 46;
    /// <summary>
    /// The attributes lie in adjacent columns, so a group is read as a start column and this
    /// length: 3 to 8, 4 to 9 or 15 to 20.
    /// </summary>
    private const int Attributes = 6;
    private const int LastStage = 4;
    /// <summary>
    /// Both the highest count a round may ask for and the fewest rows its difference table must
    /// hold.
    /// </summary>
    private const int MaxDifferences = 20;
    /// <summary>
    /// Counted as string length, family name and given name together.
    /// </summary>
    private const int NameLimit = 4;
    private const int DrawnNames = 100;

    /// <summary>
    /// The column count is a minimum, since the test accepts wider tables. Columns left out of the
    /// integer list are not required to hold numbers.
    /// </summary>
    public static TheoryData<string, int, int, bool, int[]> Tables => new()
    {
        // file, rows, columns, rows is a minimum, integer columns
        { "age_data.csv", LifeRounds, 3, false, [1, 2] },
        { "expect_data.csv", 18, 15, false, [3, 4, 5, 6, 7, 8, 9, 11, 12, 13] },
        { "learn_data.csv", 57, 24, false, [2, 3, 4, 5, 6, 7, 8, 11, 12, 15, 16, 17, 18, 19, 20] },
        { "joy_data.csv", 26, 18, false, [1, 2, 3, 4, 5, 6, 7, 8, 11, 16, 17] },
        { "gk_data.csv", LifeRounds, 16, false, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15] },
        { "name_data.csv", DrawnNames, 3, true, [] },
        { "score_data.csv", 21, 21, false, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 16, 17, 18, 19, 20] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_has_its_layout_rows_and_integer_cells(string fileName, int rows, int columns, bool atLeast, int[] integerColumns)
    {
        var problems = new Problems();
        FileFormat.Check(fileName, File.ReadAllBytes(ContentFiles.PathOf(fileName)), problems);
        // Stops here on a layout fault, so that a malformed file is reported by its layout and not
        // by a parsing error that follows from it.
        problems.AssertNone();

        var table = ContentFiles.Load(fileName);
        Assert.True(table.ColumnCount >= columns, $"{fileName}: {table.ColumnCount} columns, the rules read {columns}");
        Assert.True(atLeast ? table.RowCount >= rows : table.RowCount == rows,
            $"{fileName}: {table.RowCount} rows, {(atLeast ? "at least " : "")}{rows} wanted");
        table.RequireIntegers(integerColumns);
    }

    /// <summary>
    /// Looks for the expected text inside the message, because one flaw can cause several faults:
    /// in the second case the lone LF also joins two rows into one of three fields.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\nA,B\r\n1,2\r\n", "ends with a line break after its last row")]
    [InlineData("a,b\r\nA,B\r\n1,2\n3,4", "has a line break that is not CR LF")]
    [InlineData("a,b\r\nA,B\r\n1,2\r\n3", "row 1 (line 4), column 1: has 1 fields, the header has 2")]
    [InlineData("a,b\r\nA,B\r\n1, ", "row 0 (line 3), column 1: is empty")]
    [InlineData("\uFEFFa,b\r\nA,B\r\n1,2", "starts with a byte order mark")]
    public void Format_check_names_the_fault_and_where_it_is(string text, string expected)
    {
        var problems = new Problems();
        FileFormat.Check("fixture.csv", Encoding.UTF8.GetBytes(text), problems);

        var failure = Assert.ThrowsAny<Exception>(problems.AssertNone);
        Assert.Contains("fixture.csv: " + expected, failure.Message);
    }

    [Fact]
    public void Integer_check_names_file_line_and_column()
    {
        var table = new DataTable("fixture.csv");
        table.Refill("round,age\r\n回合,年龄\r\n0,1\r\n1,一");

        var failure = Assert.Throws<DataTableException>(() => table.RequireIntegers([1]));
        Assert.Equal(("fixture.csv", 4, 1), (failure.FileName, failure.Line, failure.Column));
    }

    [Fact]
    public void Ages_rise_to_eighteen_and_stages_climb_from_zero_to_high_school()
    {
        var age = ContentFiles.Load("age_data.csv");
        var problems = new Problems();
        problems.Check(age.Int(1, 0) == 0 && age.Int(2, 0) == 0, age.FileName, 0, 1, "the first round is not age 0, stage 0");
        problems.Check(age.Int(1, age.RowCount - 1) == 18, age.FileName, age.RowCount - 1, 1, "the last round is not age 18");
        problems.Check(age.Int(2, age.RowCount - 1) == LastStage, age.FileName, age.RowCount - 1, 2, "the last round is not high school");
        // Starts at row 1 because each row is compared with the one before. Equal ages pass, as 46
        // rounds share the ages 0 to 18.
        for (int row = 1; row < age.RowCount; row++)
        {
            problems.Check(age.Int(1, row) >= age.Int(1, row - 1), age.FileName, row, 1, "age falls");
            int stage = age.Int(2, row);
            int before = age.Int(2, row - 1);
            // Since the first row is stage 0 and the last is LastStage, steps of 0 or 1 also
            // ensure that no stage is skipped.
            problems.Check(stage >= before && stage <= before + 1 && stage <= LastStage, age.FileName, row, 2,
                $"stage {stage} after {before}: stages climb one at a time from 0 to {LastStage}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Courses_start_with_the_free_basic_activity_and_fit_their_dialogs()
    {
        var learn = ContentFiles.Load("learn_data.csv");
        var problems = new Problems();
        problems.Check(learn.Int(2, 0) == 0 && learn.Int(12, 0) == 0, learn.FileName, 0, 2, "course 0 is not free from round 0");
        for (int row = 0; row < learn.RowCount; row++)
        {
            CheckRound(problems, learn, row, 2, 0);
            // Row 0 is exempt, since the check above requires its price to be 0.
            problems.Check(row == 0 || learn.Int(12, row) > 0, learn.FileName, row, 12, "a course for sale has no price");
            CheckEffects(problems, learn, row);
            // Counts gains above zero in columns 15 to 20; zeros and losses take no place in the
            // dialog.
            int positiveGains = Enumerable.Range(15, Attributes).Count(column => learn.Int(column, row) > 0);
            problems.Check(positiveGains <= 4, learn.FileName, row, 15, $"{positiveGains} purchase gains, the dialog shows 4");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Hobbies_arrive_once_hobbies_are_introduced_and_name_their_art()
    {
        const int hobbiesIntroduced = 5;
        var joy = ContentFiles.Load("joy_data.csv");
        var problems = new Problems();
        for (int row = 0; row < joy.RowCount; row++)
        {
            CheckRound(problems, joy, row, 1, hobbiesIntroduced);
            CheckEffects(problems, joy, row);
            // Art is numbered from 1 and rows from 0, so row 0 must name joy_icon1 and joy_pic1.
            problems.Check(joy.Text(12, row) == $"joy_icon{row + 1}", joy.FileName, row, 12, $"the icon is not joy_icon{row + 1}");
            problems.Check(joy.Text(13, row) == $"joy_pic{row + 1}", joy.FileName, row, 13, $"the picture is not joy_pic{row + 1}");
            foreach (int column in new[] { 16, 17 })
            {
                problems.Check(joy.Int(column, row) is > 0 and <= 100, joy.FileName, row, column, "a chance outside 1 to 100");
            }
        }

        problems.AssertNone();
    }

    [Fact]
    public void Expectations_end_after_they_are_offered_and_fit_their_dialogs()
    {
        var expect = ContentFiles.Load("expect_data.csv");
        var problems = new Problems();
        for (int row = 0; row < expect.RowCount; row++)
        {
            CheckRound(problems, expect, row, 12, 0);
            // Column 3 is the deadline and column 12 the round of the offer. An offer in round 10
            // may end in rounds 11 to 45, so one made in round 45 can never pass.
            problems.Check(expect.Int(3, row) > expect.Int(12, row) && expect.Int(3, row) < LifeRounds, expect.FileName, row, 3,
                "the deadline is not a later round of the life than the offer");
            int rewards = Enumerable.Range(4, Attributes).Count(column => expect.Int(column, row) > 0);
            problems.Check(rewards is > 0 and <= 4, expect.FileName, row, 4, $"{rewards} rewards, the dialogs show 1 to 4");
            // The cell is an index into the attributes, 0 to 5.
            problems.Check(expect.Int(13, row) is >= 0 and < Attributes, expect.FileName, row, 13, "no such attribute");
            problems.Check(expect.Int(11, row) > 0, expect.FileName, row, 11, "the target is not positive");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Every_round_plays_its_own_picture_whose_difference_table_exists()
    {
        var rounds = ContentFiles.Load("gk_data.csv");
        var problems = new Problems();
        for (int row = 0; row < rounds.RowCount; row++)
        {
            int picture = rounds.Int(1, row);
            // Round 0 plays picture 1 and round 45 picture 46, so no picture is used twice.
            problems.Check(picture == row + 1, rounds.FileName, row, 1, $"picture {picture}, round {row} plays picture {row + 1}");
            problems.Check(rounds.Int(2, row) > 0, rounds.FileName, row, 2, "no time to play");
            // The first round has a higher floor than the rest: 4 differences against 1.
            int minimum = row == 0 ? 4 : 1;
            problems.Check(rounds.Int(3, row) >= minimum && rounds.Int(3, row) <= MaxDifferences, rounds.FileName, row, 3,
                $"differences outside {minimum} to {MaxDifferences}");
            // Columns 4 to 15 hold what a find pays; one value above zero is enough.
            problems.Check(Enumerable.Range(4, 12).Any(column => rounds.Int(column, row) > 0), rounds.FileName, row, 4,
                "a find pays nothing");
            // Follows the number in the table, not row + 1, so a wrong picture number is also
            // checked against the file it really points to.
            CheckDifferences(problems, $"find/find_data{picture}.csv");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// The two longest parts are added even when they stand in different rows: 2 and 3 characters
    /// make 5 and fail, though no single row holds both.
    /// </summary>
    [Fact]
    public void Every_drawn_name_fits_the_naming_dialog()
    {
        var names = ContentFiles.Load("name_data.csv");
        var rows = Enumerable.Range(0, names.RowCount).ToList();
        int longestFamily = rows.Max(row => names.Text(1, row).Length);
        int longestGiven = rows.Max(row => names.Text(2, row).Length);

        Assert.True(longestFamily + longestGiven <= NameLimit,
            $"{names.FileName}: a family name of {longestFamily} and a given name of {longestGiven} characters can be drawn together, " +
            $"the dialog keeps {NameLimit}");
    }

    /// <summary>
    /// With the first range open below, the last open above and each starting one past the end of
    /// its predecessor, every int falls in exactly one range.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void Ending_ranges_climb_without_gaps_over_every_value(int lowColumn, int highColumn)
    {
        var score = ContentFiles.Load("score_data.csv");
        var problems = new Problems();
        problems.Check(score.Int(lowColumn, 0) == int.MinValue, score.FileName, 0, lowColumn, "the poorest ending does not start at the lowest value");
        int last = score.RowCount - 1;
        problems.Check(score.Int(highColumn, last) == int.MaxValue, score.FileName, last, highColumn, "the best ending does not reach the highest value");
        for (int row = 0; row < score.RowCount; row++)
        {
            problems.Check(score.Int(lowColumn, row) <= score.Int(highColumn, row), score.FileName, row, highColumn, "the range is empty");
            // Row 0 has no predecessor, so it is let through before row - 1 is read. The sum is
            // made in long, because in int a range ending at int.MaxValue would wrap round to the
            // lowest value.
            problems.Check(row == 0 || (long)score.Int(lowColumn, row) == score.Int(highColumn, row - 1) + 1L, score.FileName, row, lowColumn,
                "the range does not start right after the one before: a gap or an overlap");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Endings_draw_scores_and_schools_from_something()
    {
        var score = ContentFiles.Load("score_data.csv");
        var problems = new Problems();
        for (int row = 0; row < score.RowCount; row++)
        {
            // The ends must differ here, unlike the ranges above, where a single value is enough.
            problems.Check(score.Int(9, row) < score.Int(10, row), score.FileName, row, 10, "the score range is empty");
            problems.Check(row == 0 || score.Int(9, row) >= score.Int(9, row - 1), score.FileName, row, 9, "a better ending scores lower");
            // Schools are separated by a bar, so a doubled or trailing bar leaves an empty name.
            problems.Check(score.Text(11, row).Split('|').All(school => school.Length > 0), score.FileName, row, 11, "an empty school name");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// The earliest round is included and LifeRounds is not, so with 0 the allowed rounds are 0 to
    /// 45.
    /// </summary>
    private static void CheckRound(Problems problems, DataTable table, int row, int column, int earliest) =>
        problems.Check(table.Int(column, row) >= earliest && table.Int(column, row) < LifeRounds, table.FileName, row, column,
            $"round outside {earliest} to {LifeRounds - 1}");

    /// <summary>The dialogs and the schedule show six effect badges: at most six of the six attributes and stress.</summary>
    private static void CheckEffects(Problems problems, DataTable table, int row)
    {
        const int stressColumn = 11;
        // Losses count as well as gains. Seven columns are looked at, 3 to 8 and 11, so this fails
        // when all seven are non-zero.
        int effects = Enumerable.Range(3, Attributes).Append(stressColumn).Count(column => table.Int(column, row) != 0);
        problems.Check(effects <= 6, table.FileName, row, 3, $"{effects} effects, the badges show 6");
    }

    private static void CheckDifferences(Problems problems, string fileName)
    {
        // Recorded here because Load would assert and end the test before the remaining rounds
        // were looked at.
        if (!File.Exists(ContentFiles.PathOf(fileName)))
        {
            problems.Add(fileName, "is missing");
            return;
        }

        var find = ContentFiles.Load(fileName);
        // Returns early, since the loop below reads MaxDifferences rows without asking whether
        // they exist.
        if (find.RowCount < MaxDifferences)
        {
            problems.Add(fileName, $"{find.RowCount} differences, a game may play {MaxDifferences}");
            return;
        }

        // Column 1 is left out because it holds the name. Unlike the checks around it, this throws
        // at once.
        find.RequireIntegers([0, 2, 3, 4, 5]);
        for (int row = 0; row < MaxDifferences; row++)
        {
            // The number counts rows from 1, so the row count itself is still valid.
            problems.Check(find.Int(0, row) >= 1 && find.Int(0, row) <= find.RowCount, fileName, row, 0, "names no row of the table");
        }
    }
}
