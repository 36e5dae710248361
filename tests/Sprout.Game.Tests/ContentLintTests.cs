/*
 * Runs ContentLint.Run over game content and checks the list of fault messages it returns. One
 * test runs it on the shipped content and expects an empty list; the others build a ScratchContent
 * folder, put known damage in it and look for the exact message, or a fixed piece of it. With
 * copyShipped true the damage sits among shipped tables and layouts, and with false only the files
 * a test passes in are there, so unrelated faults are expected in the result. That is why most
 * tests filter the list or search it rather than compare it whole. The folder belongs to the test
 * that made it and is disposed when the test ends.
 */
using System.Text;
using System.Text.Json.Nodes;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.Tests.courses;
using Sprout.Game.Tests.schedule;
using Sprout.Game.Tests.expectations;
using Sprout.Game.Tests.find;
using Sprout.Game.Tests.title;

namespace Sprout.Game.Tests;

public sealed class ContentLintTests
{
    /// <summary>
    /// The gate for shipped content: a single fault fails it, and the failure text is the fault
    /// list itself, one a line, so the broken file can be read straight from the test output.
    /// </summary>
    [Fact]
    public void Every_layout_table_and_picture_the_game_ships_is_sound()
    {
        var faults = ContentLint.Run(GameHarness.Content);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Each case breaks the links file in one way: too few addresses, a scheme other than http or
    /// https in either key, an unknown key, and JSON that stops after a key. The fault in a list is
    /// named by its index, so the second of three addresses is "apps[1]".
    /// </summary>
    [Theory]
    [InlineData("""{ "review": "", "apps": ["", ""] }""", "settings/links.json: \"apps\" must list 3 addresses, one a button")]
    [InlineData("""{ "review": "file:///etc/passwd", "apps": ["", "", ""] }""", "settings/links.json: \"review\" must be an http or https address, or empty")]
    [InlineData("""{ "review": "", "apps": ["", "javascript:alert(1)", ""] }""", "settings/links.json: \"apps[1]\" must be an http or https address, or empty")]
    [InlineData("""{ "review": "", "apps": ["", "", ""], "store": "x" }""", "settings/links.json: unknown key \"store\"")]
    [InlineData("""{ "review": """, "settings/links.json: not valid JSON")]
    public void A_link_the_settings_panel_could_not_open_is_reported_with_its_file(string links, string fault)
    {
        using var content = new ScratchContent(copyShipped: true).WithSettings(StoreLinks.File, links);

        // The scratch content raises faults of its own, so only those that start with the links
        // file's name are kept.
        var faults = ContentLint.Run(content.Paths).Where(f => f.StartsWith(StoreLinks.Where, StringComparison.Ordinal));

        // Exactly one fault may remain, so a bad link that was reported twice would fail as well.
        // Only its start is compared, which leaves room for detail after it, as with the JSON
        // case.
        Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only two tables exist in this folder, so the rest are reported as missing while the two
    /// present are still read. This holds the lint to going on after a missing file and after a
    /// cell it cannot parse.
    /// </summary>
    [Fact]
    public void A_broken_table_and_a_missing_picture_are_each_reported_with_their_file()
    {
        using var content = new ScratchContent(copyShipped: false,
            ("age_data.csv", "round,age,stage\r\n回合,年龄,阶段\r\n0,zero,0"),
            ("gk_data.csv", "k,pic,sec,num,a0,a1,a2,a3,a4,a5,g0,g1,g2,g3,g4,gold\r\nx,x,x,x,x,x,x,x,x,x,x,x,x,x,x,x\r\n0,9,60,4,1,0,0,0,0,0,0,0,0,0,0,0"));

        var faults = ContentLint.Run(content.Paths);

        Assert.Contains("age_data.csv: line 3, column 1: 'zero' is not an integer", faults);
        Assert.Contains(faults, f => f.StartsWith("learn_data.csv: missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("find/find_data9.csv: missing", StringComparison.Ordinal));
        // Row 0 of the gk table has 9 in its pic cell, and the folder has no such sprite.
        Assert.Contains("gk_data.csv: row 0 names picture 9, but sprite \"find/image_9\" does not exist", faults);
    }

    [Fact]
    public void An_expectation_with_more_rewards_than_its_dialogs_have_slots_or_no_such_attribute_is_reported_by_its_line()
    {
        using var content = new ScratchContent(copyShipped: true, ("expect_data.csv", ExpectFixtures.Table(
            new ExpectRow("四项", 0, 5, 0, 10, 1, 1, 1, 1, 0, 0),
            new ExpectRow("五项", 0, 5, 0, 10, 1, 1, 1, 1, 1, -1),
            new ExpectRow("没有的属性", 0, 5, 6, 10, 1, 0, 0, 0, 0, 0))));

        // The scratch content has no sprites; only the table's faults matter here.
        var faults = ContentLint.Run(content.Paths).Where(f => f.StartsWith("expect_data.csv", StringComparison.Ordinal));

        Assert.Equal(
            ["expect_data.csv: line 5, column 13: measures attribute 6, which is none of 0 to 5",
             "expect_data.csv: line 4, column 4: 5 rewards above 0, but the expectation dialogs have 4 slots"],
            faults);
    }

    /// <summary>
    /// An exception inside one check has to become a single fault that carries the check's name and
    /// the exception's type, while the age table's fault still shows that the other checks ran.
    /// </summary>
    [Fact]
    public void A_check_that_cannot_run_is_one_fault_naming_it_and_the_other_checks_still_report()
    {
        using var content = new ScratchContent(copyShipped: false, ("age_data.csv", "round,age,stage\r\n回合,年龄,阶段\r\n0,zero,0"));
        // This overload deletes only an empty folder and throws otherwise, so it relies on
        // copyShipped false leaving the layouts folder with nothing in it.
        Directory.Delete(content.Paths.Layouts);

        var faults = ContentLint.Run(content.Paths);

        Assert.Single(faults, f => f.StartsWith("the layouts check stopped: DirectoryNotFoundException", StringComparison.Ordinal));
        Assert.Contains("age_data.csv: line 3, column 1: 'zero' is not an integer", faults);
    }

    /// <summary>Tables that parse but that the rules cannot use, all in one content folder: the lint lists each.</summary>
    [Fact]
    public void Every_table_the_rules_cannot_use_is_listed_with_its_file()
    {
        (string File, byte[] Text, string Fault)[] broken =
        [
            ("joy_data.csv", LoadFailureTests.Shipped("joy_data.csv", lf: true),
                "joy_data.csv: its lines end in LF alone, so it reads as one line with no rows; data files end their lines in CR LF"),
            ("name_data.csv", [], "name_data.csv: 0 data rows, the game needs at least 100 (random names draw from the first 100 rows)"),
            ("expect_data.csv", LoadFailureTests.RandomBytes(), "expect_data.csv: is not UTF-8 text"),
            ("learn_data.csv", LoadFailureTests.Shipped("learn_data.csv", rows: 56), "learn_data.csv: 56 data rows, the game needs at least 57 (one row per course)"),
            ("gk_data.csv", LoadFailureTests.Shipped("gk_data.csv", rows: 40),
                "gk_data.csv: 40 data rows, fewer than the 46 of age_data.csv (one row per round of a life)"),
            ("score_data.csv", Text("a,b\r\nA,B" + string.Concat(Enumerable.Repeat("\r\n1,2", 21))), "score_data.csv: its header names 2 columns, the game reads 21"),
            ("age_data.csv", Text("r,age,stage\r\nR,A,S\r\n0,0,0\r\n1,1,2\r\n2,2,1" + string.Concat(Enumerable.Range(3, 43).Select(r => $"\r\n{r},{r},4"))),
                "age_data.csv: line 5, column 2: stage 1 falls below stage 2 of the round before"),
            ("find/find_data1.csv", Text("id,name,x,y,w,h\r\nI,N,X,Y,W,H\r\n1,猫,0,0,30,30"),
                "find/find_data1.csv: 1 data rows, the game needs at least 20 (the picture game reads the first 20 differences)"),
        ];
        // The broken tables share one folder, so the test also shows that no fault hides another.
        // They depend on each other in one place: the age table written here has rows 0 to 2 and
        // 43 more, 46 in all, and that is the count the 40 rows of gk_data.csv are measured
        // against.
        using var content = new ScratchContent(copyShipped: true);
        foreach (var (file, text, _) in broken)
        {
            // Raw bytes are written rather than a string, since the cases include an empty file
            // and bytes that are not UTF-8.
            content.Write("StreamingAssets/" + file, text);
        }

        var faults = ContentLint.Run(content.Paths);

        Assert.All(broken, b => Assert.Contains(b.Fault, faults));
    }

    /// <summary>
    /// The two ends of the stage range: a table must open at stage 0, so a first row of 1 is a
    /// fault, and 4 is the last stage, so 5 on the next line is one too. A fall between rows is
    /// covered by the test of unusable tables.
    /// </summary>
    [Theory]
    [InlineData("r,age,stage\r\nR,A,S\r\n0,0,1", "age_data.csv: line 3, column 2: the first round's stage is 1, not 0")]
    [InlineData("r,age,stage\r\nR,A,S\r\n0,0,0\r\n1,1,5", "age_data.csv: line 4, column 2: stage 5 is past the last stage, 4")]
    public void An_age_table_whose_stages_do_not_rise_from_the_first_to_at_most_the_last_is_a_fault(string ages, string fault)
    {
        using var content = new ScratchContent(copyShipped: false, ("age_data.csv", ages));

        Assert.Contains(fault, ContentLint.Run(content.Paths));
    }

    /// <summary>
    /// Four kinds of damage in one folder, each of which must be listed despite the others: two
    /// deleted layouts, a number out of range, a flipped byte in a picture and a bad note in a
    /// tune.
    /// </summary>
    [Fact]
    public void A_missing_scene_a_layout_out_of_range_a_corrupt_picture_and_a_corrupt_tune_are_each_listed_with_their_file()
    {
        using var content = new ScratchContent(copyShipped: true);
        File.Delete(Path.Combine(content.Paths.Layouts, "MainCover.json"));
        File.Delete(Path.Combine(content.Paths.Layouts, "DuvevivAzez.json"));
        var title = Path.Combine(content.Paths.Layouts, "MainCG.json");
        // If the layout no longer held this text, nothing would be replaced and the size assertion
        // below would fail, so a change of that font size in MainCG.json has to be carried over
        // here.
        File.WriteAllText(title, File.ReadAllText(title).Replace("\"size\": 48", "\"size\": 100000", StringComparison.Ordinal));
        var picture = File.ReadAllBytes(Path.Combine(GameHarness.Content.Sprites, "bg_0.png"));
        // XOR with 0xFF turns over all eight bits, so the byte is sure to differ. Position 4000
        // lies inside the IDAT chunk that starts at byte 49, and the chunk's stored checksum then
        // no longer matches its data.
        picture[4000] ^= 0xFF;
        content.Write("sprites/bg_0.png", picture);
        // The unreadable note zz9 stands on the third line, which is the line the fault must name.
        content.Write("audio/bgm_title.tune", Text("tempo 90\nvoice lead sine\nlead: c4 d4 zz9"));

        var faults = ContentLint.Run(content.Paths);

        Assert.Contains(faults, f => f.StartsWith("MainCover.json: missing", StringComparison.Ordinal) && f.EndsWith("the game loads the scene \"MainCover\"", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("DuvevivAzez.json: missing", StringComparison.Ordinal));
        Assert.Contains("MainCG.json: MainCG/img_cg0/btn_start/txt: \"size\" must be from 1 to 320, not 100000", faults);
        Assert.Contains("sprites/bg_0.png: chunk IDAT at byte 49 does not match its checksum", faults);
        Assert.Contains(faults, f => f.StartsWith("audio/bgm_title.tune, line 3: ", StringComparison.Ordinal));
    }

    /// <summary>A button's index is a name its handler gives in code; one no handler names would do nothing when tapped.</summary>
    [Theory]
    [InlineData("MainCover/ui_shop.json", "\"handler\": \"btnShop\", \"index\": 3", "\"handler\": \"btnShop\", \"index\": 4",
        "MainCover.json: ui_shop/btn_buy2: gives UI_Shop.btnShop the index 4, which is none it names (CLOSE 0, FIRST_ITEM 1, FIRST_ITEM 2, FIRST_ITEM 3)")]
    [InlineData("Pre/btn_learn.json", "\"handler\": \"btnPress\", \"index\": 1", "\"handler\": \"btnPress\", \"index\": 7",
        "Pre/btn_learn.json: btn_get: gives BtnLearn.btnPress the index 7, which is none it names (INFO 0, BUY 1)")]
    public void A_button_index_its_handler_does_not_name_is_reported_with_the_button(string file, string from, string to, string fault)
    {
        using var content = new ScratchContent(copyShipped: true);
        var layout = Path.Combine(content.Paths.Layouts, file);
        string text = File.ReadAllText(layout);
        // Guards the replacement below: without it, a layout edited so that the text is gone would
        // be left unchanged, and the test would seem to show a lint that misses bad indexes.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(layout, text.Replace(from, to, StringComparison.Ordinal));

        // The message lists the indexes the handler does name, so index 4 is refused beside 0 to
        // 3, and 7 beside 0 and 1. Adding or renaming one of those constants changes the expected
        // text.
        Assert.Contains(fault, ContentLint.Run(content.Paths));
    }

    /// <summary>A node the code fills, renamed in its layout, is a fault naming the field that needs it, not a crash in play.</summary>
    [Theory]
    [InlineData("MainCover/ui_result.json", "\"name\": \"txt_score\"", "field \"txt_score\": no node \"ui_result/img_page1/txt_score\"")]
    [InlineData("MainCover/ui_shop.json", "\"name\": \"txt_sold\"", "field \"txt_sold\": no node \"item0/txt_sold\"")]
    [InlineData("MainCover.json", "\"name\": \"txt_empty\"", "field \"txt_empty\": no node \"ui_expect/view/ui_expect_content/txt_empty\"")]
    [InlineData("parts/notice.json", "\"name\": \"txt\", \"pos\": [0, 50]", "field \"txt\": no node \"txt\"")]
    public void A_node_the_code_fills_missing_from_its_layout_is_reported_with_the_field(string file, string name, string fault)
    {
        using var content = new ScratchContent(copyShipped: true);
        var layout = Path.Combine(content.Paths.Layouts, file);
        string text = File.ReadAllText(layout);
        Assert.Contains(name, text, StringComparison.Ordinal);
        // Puts "renamed_" in front of the node's name and keeps the rest of the matched text, so
        // "txt_score" becomes "renamed_txt_score" and a position in the pattern stays as it was.
        // All matches in the file are renamed; the notice case includes the position to single out
        // its node among those its pattern could match.
        File.WriteAllText(layout, text.Replace(name, name.Replace("\"name\": \"", "\"name\": \"renamed_", StringComparison.Ordinal), StringComparison.Ordinal));

        // Only the part from the field onwards is compared, wherever it stands in the message.
        Assert.Contains(ContentLint.Run(content.Paths), f => f.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>With no sprites at all, every name that code builds from a stage, a number or a table row is missed by name.</summary>
    [Theory]
    [InlineData("the background of stage 4 needs sprite \"bg_4\", which does not exist")]
    [InlineData("the child at stage 0 needs sprite \"role_0\", which does not exist")]
    [InlineData("the stage-change picture of stage 5 needs sprite \"level_5\", which does not exist")]
    [InlineData("badge 10 needs sprite \"schedule_type10\", which does not exist")]
    [InlineData("badge 16 needs sprite \"schedule_type16\", which does not exist")]
    [InlineData("the stress gauge from 400 needs sprite \"ui_pressure3\", which does not exist")]
    [InlineData("the free-diamond video button with no video left today needs sprite \"btn_ads_demond0\", which does not exist")]
    [InlineData("learn_data.csv: row 56 needs sprite \"ui_learn/ui_learn57\", which does not exist")]
    [InlineData("learn_data.csv: row 0 needs sprite \"pic_learn/pic_learn1\", which does not exist")]
    [InlineData("joy_data.csv: row 0, column 12 needs sprite \"joy/joy_icon1\", which does not exist")]
    [InlineData("joy_data.csv: row 25, column 13 needs sprite \"joy/joy_pic26\", which does not exist")]
    [InlineData("gk_data.csv: row 45 names picture 46, but sprite \"find/image_46\" does not exist")]
    public void Every_sprite_that_code_names_from_a_stage_a_number_or_a_table_row_is_checked(string fault)
    {
        // Tables and layouts are copied but no sprites, so any name the lint builds shows up as
        // missing. Names made from a course or hobby row are one above the row: row 0 needs
        // pic_learn1 and row 56 needs ui_learn57. For gk_data.csv the number is read from the
        // row's picture cell instead.
        using var content = new ScratchContent(copyShipped: true);

        Assert.Contains(fault, ContentLint.Run(content.Paths));
    }

    /// <summary>
    /// Takes the last of seven effect rows out of the plan editor's panel and expects the lint to
    /// count the rows in the layout, not to assume a number.
    /// </summary>
    [Fact]
    public void An_activity_with_more_changes_than_the_panels_have_rows_is_reported_with_its_row()
    {
        using var content = new ScratchContent(copyShipped: true, (LearnColumns.File, Schedule.LearnTable()), (JoyColumns.File, Schedule.JoyTable()));
        var file = Path.Combine(content.Paths.Layouts, "MainCover", "ui_plan.json");
        var plan = JsonNode.Parse(File.ReadAllText(file))!;
        var detail = plan["children"]!.AsArray().Single(c => (string?)c!["name"] == "img_mid")!["children"]!.AsArray();
        // Names count from 0, so txt_value6 and txt_num6 make up the seventh row. The matches are
        // gathered into a list first, because removing from the array while the query still walks
        // it would throw.
        foreach (var row in detail.Where(c => (string?)c!["name"] is "txt_value6" or "txt_num6").ToList())
        {
            detail.Remove(row);
        }

        // The panel's behaviour is bound to its rows, so it loses the seventh with them.
        var fields = plan["behaviours"]![0]!["fields"]!;
        foreach (var column in new[] { "txt_value", "txt_num" })
        {
            var bound = fields[column]!.AsArray();
            // Drops the last binding in both columns, which keeps the bound fields in step with
            // the nodes left; otherwise the missing nodes would be a fault of their own.
            bound.RemoveAt(bound.Count - 1);
        }

        File.WriteAllText(file, plan.ToJsonString());

        var faults = ContentLint.Run(content.Paths);

        // Only the course that changes all six attributes and stress needs the seventh row.
        Assert.Single(faults, f => f.Contains("values a step", StringComparison.Ordinal));
        // Six attributes and stress make 7 changes, one more than the 6 rows left.
        Assert.Contains("learn_data.csv: row 3 (夏令营) changes 7 values a step, but there are only 6 effect rows in the plan editor's detail panel", faults);
    }

    /// <summary>
    /// Starts from sound rounds and spoils three of them, so row 0 and those after row 3 must stay
    /// out of the result.
    /// </summary>
    [Fact]
    public void A_round_whose_picture_game_cannot_be_played_or_pays_nothing_is_reported_with_its_row()
    {
        var rows = FindFixtures.Rounds(60, 4, FindFixtures.IqOnly).Split("\r\n");
        // Index 3 is round 1, since two header lines and round 0 come before it. Its third cell,
        // the seconds, is 0; the next row asks for 21 differences, one past the limit of 20; the
        // one after has no reward but a gold value of -5, which is not above 0.
        rows[3] = "1,1,0,4,2,0,0,0,0,0,0,0,0,0,0,0";
        rows[4] = "2,1,60,21,2,0,0,0,0,0,0,0,0,0,0,0";
        rows[5] = "3,1,60,4,0,0,0,0,0,0,0,0,0,0,0,-5";
        using var content = new ScratchContent(copyShipped: true, (GkColumns.File, string.Join("\r\n", rows)));

        // Missing sprites are also reported by row, as the folder has none, so they are left out
        // to keep the comparison exact.
        var faults = ContentLint.Run(content.Paths).Where(f => f.StartsWith(GkColumns.File + ": row", StringComparison.Ordinal) && !f.Contains("sprite", StringComparison.Ordinal));

        Assert.Equal(
            ["gk_data.csv: row 1 gives 0 seconds to play",
             "gk_data.csv: row 2 asks for 21 differences, not 1 to 20",
             "gk_data.csv: row 3 names no reward above 0, so its finds would pay nothing"],
            faults);
    }

    /// <summary>
    /// The two tables count differently. A course's bonuses count only above 0, so five of 1 and
    /// one of -1 make 5, over the 4 badges. A hobby's changes count below 0 too: six steps of 1 and
    /// a stress of -3 make 7, over the 6 badges. The first course and the first hobby stay within
    /// the limits and must not be reported.
    /// </summary>
    [Fact]
    public void A_course_or_hobby_with_more_values_than_its_dialogs_have_badges_is_reported_by_its_line()
    {
        using var content = CourseFixtures.Tables(
            [new("四项加成", Bonus: [1, 1, 1, 1, 0, 0]), new("五项加成", Bonus: [1, 1, 1, 1, 1, -1])],
            [new("六项变化", Steps: [1, 1, 1, -1, 0, 0], Stress: -2), new("七项变化", Steps: [1, 1, 1, 1, 1, 1], Stress: -3)]);

        var faults = ContentLint.Run(content.Paths).Where(f => f.Contains(" badges", StringComparison.Ordinal));

        Assert.Equal(
            ["learn_data.csv: line 5, column 15: 5 bonuses above 0, but the dialog of a course bought has 4 badges",
             "joy_data.csv: line 4, column 3: 7 changes at each step, but the request dialog has 6 badges"],
            faults);
    }

    /// <summary>A cell of a shipped table changed, as an editor would leave it.</summary>
    private static Action<ScratchContent> Cell(string file, int line, int column, string value) => content =>
    {
        // The work is put off until the returned action is given a folder. Line counts from 1 and
        // column from 0, as in the messages, so the arguments can be read off against the expected
        // fault. The plain split on commas is enough because tables do not use quotes.
        var path = content.Paths.TablePath(file);
        var lines = File.ReadAllText(path).Split("\r\n");
        var cells = lines[line - 1].Split(',');
        cells[column] = value;
        lines[line - 1] = string.Join(',', cells);
        File.WriteAllText(path, string.Join("\r\n", lines));
    };

    /// <summary>A shipped table with its column copied beside itself, header and rows alike, as a spreadsheet's "duplicate column" leaves it.</summary>
    private static Action<ScratchContent> CopiedColumn(string file, int column) => content =>
    {
        var path = content.Paths.TablePath(file);
        var lines = File.ReadAllText(path).Split("\r\n").Select(line => line.Split(',').ToList()).ToList();
        // The copy goes in at the column's own index and pushes the first one right, so copying
        // column 0 leaves the same name in columns 0 and 1, and the fault falls on column 1. A
        // line with too few cells would throw here.
        lines.ForEach(cells => cells.Insert(column, cells[column]));
        File.WriteAllText(path, string.Join("\r\n", lines.Select(cells => string.Join(',', cells))));
    };

    /// <summary>A shipped table with one data row copied below itself.</summary>
    private static Action<ScratchContent> CopiedRow(string file, int line) => content =>
    {
        var path = content.Paths.TablePath(file);
        var lines = File.ReadAllText(path).Split("\r\n").ToList();
        lines.Insert(line, lines[line - 1]);
        File.WriteAllText(path, string.Join("\r\n", lines));
    };

    /// <summary>
    /// Each entry is a label for the failure text, the damage to do and the start of the fault
    /// expected. The actions do not run here; the test applies them to a folder of its own.
    /// Messages that end in an open bracket are cut there on purpose of the prefix match, so what
    /// follows may vary. The effect of 2147483647 still fits an integer, so it is the column's
    /// limit of 1000 that must catch it, not the parser.
    /// </summary>
    public static TheoryData<string, Action<ScratchContent>, string> BreaksPlay => new()
    {
        { "a tune named by a layout is missing", c => File.Delete(Path.Combine(c.Paths.Audio, "bgm_title.tune")),
            "MainCG.json: line 30, column 13: clip \"audio/bgm_title\" names no tune (" },
        { "a negative price", Cell(LearnColumns.File, 4, LearnColumns.Price, "-20"),
            "learn_data.csv: line 4, column 12: -20 is below 0, the least this column takes" },
        { "a per-step effect of the largest integer", Cell(JoyColumns.File, 3, JoyColumns.Effects + 4, "2147483647"),
            "joy_data.csv: line 3, column 7: 2147483647 is above 1000, the most this column takes" },
        { "an unterminated quote", Cell(JoyColumns.File, 5, JoyColumns.Description, "\"一起去野餐"),
            "joy_data.csv: line 5, column 15: holds a double quote, which tables do not use" },
        { "a round column copied", CopiedColumn(GkColumns.File, GkColumns.Round),
            "gk_data.csv: line 1, column 1: names column \"round\" again, as column 0 does" },
        { "a round's row copied", CopiedRow(AgeColumns.File, 8),
            "age_data.csv: line 9, column 0: names round 5 in the row of round 6" },
        { "the fonts folder is missing", c => Directory.Delete(c.Paths.Fonts, recursive: true),
            "fonts: missing (" },
    };

    /// <summary>Each of these plays wrongly or not at all, and each is named by its file (and its line and column where it has them).</summary>
    [Theory]
    [MemberData(nameof(BreaksPlay))]
    public void Content_that_breaks_play_is_a_fault_naming_where_it_lies(string what, Action<ScratchContent> breaking, string fault)
    {
        using var content = new ScratchContent(copyShipped: true);
        // Sound audio and fonts are added from the shipped content so that a fault about them can
        // only come from the damage done later.
        foreach (var folder in new[] { "audio", "fonts" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(GameHarness.Content.DataPath, folder)))
            {
                content.Write(Path.Combine(folder, Path.GetFileName(file)), File.ReadAllBytes(file));
            }
        }

        // The lint runs once before the damage to prove that starting point. Without it, the
        // missing tune and missing fonts cases could pass on faults that were there all along.
        Assert.DoesNotContain(ContentLint.Run(content.Paths), f => f.StartsWith("fonts", StringComparison.Ordinal) || f.Contains("names no tune", StringComparison.Ordinal));
        breaking(content);

        var faults = ContentLint.Run(content.Paths);

        // The label and the whole fault list go into the failure text, since the action in the
        // test's arguments says nothing readable about the case.
        Assert.True(faults.Any(f => f.StartsWith(fault, StringComparison.Ordinal)), $"{what}: {string.Join(Environment.NewLine, faults)}");
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the file starts with the text's first character.
    /// </summary>
    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
