/*
 * Opens the record pages by the clicks a player would make and compares their texts with what was
 * put in the store. OpenPage starts the title on a seeded store and goes through the save panel
 * and the album to one page; the tests then read that page, scroll it, close it or delete the save
 * behind it. Ending rows count from 0 in the store keys, the card names and the ending table,
 * while the cards show them from 1. Expected ending texts come from MainCover.score_data, so
 * rewording an ending does not break them.
 */
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.records;

namespace Sprout.Game.Tests.records;

/// <summary>The ending gallery and the statistics, opened from the title's save panel over the shipped ending table.</summary>
[Collection(nameof(GameState))]
public sealed class RecordPagesTests
{
    private const string Gallery = "ending_gallery";
    private const string Stats = "life_stats";

    private static string Card(int row) => $"{Gallery}/view/content/ending_card{row}";

    /// <summary>A save whose first child reached ending 2 with its better outcome and whose third reached the letter.</summary>
    private static MemoryPreferences TwoEndingsReached()
    {
        // The number at the end of a key is the ending's row, and a generation above 0 marks it as
        // reached. Row 20 gets no better flag, so its card must fall back to the plain outcome.
        var store = new MemoryPreferences();
        store.SetInt("record_ending_generation1", 1);
        store.SetInt("record_ending_better1", 1);
        store.SetString("record_ending_name1", "王小明");
        store.SetInt("record_ending_generation20", 3);
        store.SetString("record_ending_name20", "李小花");
        return store;
    }

    /// <summary>
    /// The door is the name of a button on the album's pages panel. The clicks depend on their
    /// order, because each one opens the panel that holds the next button.
    /// </summary>
    private static GameHarness OpenPage(IPreferences store, string door)
    {
        var game = new GameHarness(store).StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_album");
        game.Host.Click("ui_album/pages/" + door);
        game.Host.Settle();
        return game;
    }

    [Fact]
    public void The_gallery_shows_the_endings_reached_with_their_first_child_and_hides_the_others_behind_their_schooling()
    {
        var game = OpenPage(TwoEndingsReached(), "btn_gallery");
        var endings = MainCover.score_data;
        var host = game.Host;

        Assert.True(host.Shown(Gallery));
        Assert.Equal("已达成 2 / 21 种结局", host.TextOf(Gallery + "/txt_count"));
        // Rows 0 to 20 are labelled 1 to 21, whether reached or not.
        Assert.All(Enumerable.Range(0, 21), row => Assert.Equal($"第 {row + 1} 档", host.TextOf(Card(row) + "/txt_row")));

        // Column 13 holds the better outcome and column 12 the plain one. Row 1 has its better
        // flag set, so it shows column 13 and the added words about the better ending.
        Assert.Equal((true, endings.Text(13, 1), "首位达成：王小明（第 1 代） · 更好的结局", false),
            (host.Shown(Card(1) + "/txt_outcome"), host.TextOf(Card(1) + "/txt_outcome"), host.TextOf(Card(1) + "/txt_first"), host.Shown(Card(1) + "/txt_unknown")));
        // A reached card names its schools: column 11 separates them with "|", which the card
        // shows as " · ".
        Assert.Equal(endings.Text(11, 1).Replace("|", " · ", StringComparison.Ordinal), host.TextOf(Card(1) + "/txt_school"));
        Assert.Equal((endings.Text(12, 20), "首位达成：李小花（第 3 代）"), (host.TextOf(Card(20) + "/txt_outcome"), host.TextOf(Card(20) + "/txt_first")));

        // An unreached card gives only the kind of schooling and keeps the outcome text hidden.
        Assert.Equal((false, true, "复读班", "尚未达成"),
            (host.Shown(Card(0) + "/txt_outcome"), host.Shown(Card(0) + "/txt_unknown"), host.TextOf(Card(0) + "/txt_school"), host.TextOf(Card(0) + "/txt_first")));
        Assert.Equal("？？？", host.TextOf(Card(7) + "/txt_unknown"));

        // The wheel scrolls the cards, down to the last one whole in view.
        var view = host.Find(Gallery + "/view");
        var area = view.Get<ScrollArea>();
        // A negative wheel step scrolls down, and two steps move the view by exactly twice
        // WheelStep.
        game.Engine.Input.Wheel(view.CanvasRect().Center, -2);
        host.Frame();
        Assert.Equal(2 * area.WheelStep, area.Offset);
        // 100 steps overshoot the end, so the offset must stop at MaxOffset.
        game.Engine.Input.Wheel(view.CanvasRect().Center, -100);
        host.Frame();
        Assert.Equal(area.MaxOffset, area.Offset);
        var (last, seen) = (host.Find(Card(20)).CanvasRect(), view.CanvasRect());
        Assert.True(last.Y >= seen.Y && last.Bottom <= seen.Bottom + 0.5f, $"the last card {last} lies whole in the view {seen}");
        host.Press(Key.Escape);
        Assert.Equal((false, true), (host.Shown(Gallery), host.Shown("ui_save")));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_statistics_show_the_lifetime_counts()
    {
        var store = new MemoryPreferences();
        foreach (var (key, value) in new[]
                 {
                     ("record_differences_found", 123), ("record_misses", 4), ("record_fastest_find_ms", 1849), ("record_games_won", 20),
                     ("record_games_lost", 3), ("record_rounds_played", 52), ("record_lives_finished", 1), ("record_gold_earned", 4560), ("record_gold_spent", 3900),
                 })
        {
            store.SetInt(key, value);
        }

        var game = OpenPage(store, "btn_stats");
        // The rows are listed in the order the counts were seeded, so the two lists can be
        // compared place by place. The fastest find of 1849 ms reads as 1.8 seconds.
        string[] shown = [.. new[] { "found", "misses", "fastest", "won", "lost", "rounds", "lives", "earned", "spent" }.Select(row => game.Host.TextOf($"{Stats}/{row}/txt"))];

        Assert.Equal(["123 处", "4 次", "1.8 秒", "20 局", "3 局", "52 回合", "1 个", "4560", "3900"], shown);
        game.Host.Click(Stats + "/btn_close");
        Assert.False(game.Host.Shown(Stats));
        game.AssertNoFaults();
    }

    /// <summary>
    /// A find of 1 ms reads as 0.0 seconds and is not mistaken for having no find. 1950 ms rounds
    /// up to 2.0, and times above a minute stay in seconds.
    /// </summary>
    [Theory]
    [InlineData(LifeRecords.NoFind, "还没有")]
    [InlineData(1, "0.0 秒")]
    [InlineData(1950, "2.0 秒")]
    [InlineData(61_240, "61.2 秒")]
    public void The_fastest_find_reads_in_seconds_to_a_tenth(int ms, string text) => Assert.Equal(text, UI_LifeStats.FastestText(ms));

    /// <summary>The deletion clears the records with the child, and the pages, opened again on the same title, say so.</summary>
    [Fact]
    public void A_deletion_clears_the_gallery_and_the_statistics()
    {
        var store = TwoEndingsReached();
        store.SetInt("record_misses", 9);
        store.SetInt("total_round", 5);
        var game = OpenPage(store, "btn_gallery");
        var host = game.Host;
        // The first Escape closes the gallery and the second the album, which brings back the save
        // panel with the delete button.
        host.Press(Key.Escape);
        host.Press(Key.Escape);

        host.Click("ui_save/layer1/btn_press0");
        Assert.Contains("结局图鉴、成长曲线和统计", host.TextOf("ui_save/layer2/txt_warn"), StringComparison.Ordinal);
        // The code is read off the screen, so the test works for whatever code is shown; the range
        // cuts away the label in front of it.
        var code = host.TextOf("ui_save/layer2/txt_code")["验证码: ".Length..];
        // The field is clicked first so that the typed code goes into it.
        host.Click("ui_save/layer2/InputField");
        host.Type(code);
        host.Click("ui_save/layer2/btn_confirm");
        Assert.Equal("存档删除成功！", host.TextOf("ui_ts/txt"));
        host.Click("ui_ts/btn_close");

        // Records holds both numbers and names, so each key is read both ways; a missing key
        // passes as 0 and as empty text. The key's name is the failure message.
        Assert.All(SaveKeysOfRecords(), name => Assert.False(store.GetInt(name, 0) != 0 || store.GetString(name, "") != "", name));
        // The same harness goes on without a restart, so a page still holding its earlier texts
        // would fail here.
        host.Click("img_cg0/btn_start");
        host.Click("ui_save/layer1/btn_album");
        host.Click("ui_album/pages/btn_gallery");
        Assert.Equal("已达成 0 / 21 种结局", host.TextOf(Gallery + "/txt_count"));
        Assert.True(host.Shown(Card(1) + "/txt_unknown"));
        host.Press(Key.Escape);
        host.Click("ui_album/pages/btn_stats");
        Assert.Equal("0 次", host.TextOf(Stats + "/misses/txt"));
        game.AssertNoFaults();
    }

    /// <summary>
    /// The names come from the game's own list of record keys, so a key added there is checked
    /// without changing this test.
    /// </summary>
    private static IEnumerable<string> SaveKeysOfRecords() => Sprout.Game.foundation.SaveKeys.Records.Select(entry => entry.Name);

    /// <summary>Every ending of the shipped table says which schooling it leads to, from the names of its schools.</summary>
    [Theory]
    [InlineData("城郊复读班|老街补习学校", "复读班")]
    [InlineData("启明职业技术学校|蒲公英技工学校", "职业院校")]
    [InlineData("银杏学院|远山学院", "本科学院")]
    [InlineData("远山大学医学院|明湖大学医学院", "大学")]
    [InlineData("揽月大学少年班", "大学少年班")]
    [InlineData("某某中学", "学校")]
    public void The_schooling_of_an_ending_is_read_from_its_first_school(string schools, string schooling) =>
        Assert.Equal(schooling, Schooling.Of(schools));
}
