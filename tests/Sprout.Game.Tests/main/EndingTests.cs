/*
 * Takes a finished child from the graduation panel through the ending to the next generation.
 * EndingOf seeds the attributes and presses the panel's button, which draws the ending and logs
 * its row as score_id; each tap on ui_result then turns a page, and the tap after the last page
 * resets the child and loads the MainCG scene. The tests cover the choice of ending, the page
 * order, Escape and double taps, a growth table that cannot be used, and what the next child keeps
 * or loses.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Input;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class EndingTests
{
    private static GameHarness EndingOf(params (string Key, int Value)[] values)
    {
        // The attributes go into the store before the game starts; the ending is not drawn until
        // the button below is pressed.
        var game = Fixtures.AtGraduation(Fixtures.Store(values));
        game.Host.Click("ui_level_up/btn_ok");
        return game;
    }

    [Theory]
    [InlineData(25, 25, 1)] // a tie: IQ decides
    [InlineData(400, 325, 2)] // EQ is lower: EQ decides, against the EQ ranges
    [InlineData(29, 600, 1)] // the highest bound of a range belongs to it
    [InlineData(30, 600, 2)] // and so does the lowest
    [InlineData(219, 219, 20)]
    [InlineData(5, 900, 0)] // outside every IQ range
    [InlineData(800, 700, 0)] // outside every EQ range
    public void The_weaker_of_IQ_and_EQ_chooses_the_ending_and_its_score_and_school(int iq, int eq, int row)
    {
        var game = EndingOf(("total_base_value0", iq), ("total_base_value1", eq));

        // The row itself is in the log, so the choice is checked apart from the score and school
        // drawn from that row.
        Assert.Contains("score_id = " + row, game.Log.Lines);
        int score = int.Parse(game.Host.TextOf("ui_result/img_page1/txt_score"), System.Globalization.CultureInfo.InvariantCulture);
        // The fixture's scores run from 100 times the row to 9 above it, so row 2 gives 200 to 209
        // and a score names the row it came from.
        Assert.InRange(score, 100 * row, (100 * row) + 9);
        var school = game.Host.TextOf("ui_result/img_page1/txt_schol");
        // Row 1 offers two schools and either may be drawn; the other rows have one each.
        Assert.Contains(school, row == 1 ? new[] { "甲校", "乙校" } : new[] { "学校" + row });
        game.AssertNoFaults();
    }

    /// <summary>
    /// Each minimum is 20. The second row shows that 99 in three attributes does not make up for a
    /// 19 in the fourth.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 20, 20, "更好3", "")] // all four minimums met; the better second text is "x"
    [InlineData(99, 99, 99, 19, "结局3", "后记3")] // charm one short
    [InlineData(19, 20, 20, 20, "结局3", "后记3")]
    public void Memory_imagination_sports_and_charm_must_all_reach_their_minimums_for_the_better_outcome(
        int memory, int imagination, int sports, int charm, string outcome, string next)
    {
        // IQ and EQ are tied at 45, which selects row 3, so the expected texts end in 3 and only
        // the four other attributes decide between them.
        var game = EndingOf(("total_base_value0", 45), ("total_base_value1", 45), ("total_base_value2", memory),
            ("total_base_value3", imagination), ("total_base_value4", sports), ("total_base_value5", charm));

        Assert.Equal(outcome, game.Host.TextOf("ui_result/img_page2/txt_info0"));
        // A text of "x" in the table stands for no text, so the label is empty.
        Assert.Equal(next, game.Host.TextOf("ui_result/img_page2/txt_info1"));
    }

    [Fact]
    public void Taps_turn_the_pages_from_the_envelope_to_the_outcome_and_then_start_the_next_generation()
    {
        var game = EndingOf(("total_base_value0", 15), ("total_base_value1", 15));
        var host = game.Host;
        // Taken before the taps because the last one leaves this scene, and the sound could not be
        // looked up by path afterwards.
        var click = host.Find("as_btn").Get<AudioSource>();
        Assert.Equal((true, false, false), (host.Shown("ui_result/img_page0"), host.Shown("ui_result/img_page1"), host.Shown("ui_result/img_page2")));

        host.Click("ui_result");
        // The first tap replaces the picture with the letter, still closed: img_book covers it
        // until the next tap.
        Assert.Equal((false, true), (host.Shown("ui_result/img_page0"), host.Shown("ui_result/img_page1/img_book")));
        Assert.Equal("点击信封揭晓", host.TextOf("ui_result/img_page1/txt_info"));

        host.Click("ui_result");
        Assert.False(host.Shown("ui_result/img_page1/img_book"));
        Assert.Equal("点击屏幕继续", host.TextOf("ui_result/img_page1/txt_info"));

        host.Click("ui_result");
        Assert.Equal((false, true), (host.Shown("ui_result/img_page1"), host.Shown("ui_result/img_page2")));
        // Reaching the outcome does not yet end the life; the scene changes only with one more
        // tap.
        Assert.Equal(MainCover.SCENE_NAME, game.Engine.Scenes.ActiveName);

        host.Click("ui_result");
        Assert.Equal("MainCG", game.Engine.Scenes.ActiveName);
        Assert.Equal(4, click.PlayCount);
    }

    /// <summary>
    /// The ending cannot be undone, so Esc never turns its pages: not the first, not the letter, not
    /// the last, whose next tap starts a new generation. Nor does it reach the graduation panel beneath,
    /// whose button would draw the ending again.
    /// </summary>
    [Theory]
    [InlineData(0)] // the child's picture
    [InlineData(1)] // the letter, closed
    [InlineData(2)] // the letter, opened
    [InlineData(3)] // the outcome, the last page
    public void Escape_on_each_page_of_the_ending_does_nothing_and_never_draws_it_again(int taps)
    {
        var game = EndingOf(("total_base_value0", 15), ("total_base_value1", 15));
        for (int tap = 0; tap < taps; tap++)
        {
            game.Host.Click("ui_result");
        }

        // The page is recorded as a whole, so any label or panel that Escape changed would show in
        // the comparison.
        var before = Page(game);

        // Four presses match the four taps that would run through the whole ending, so an Escape
        // acting as a tap could not go unnoticed.
        for (int escape = 0; escape < 4; escape++)
        {
            game.Host.Press(Key.Escape);
        }

        Assert.Equal(before, Page(game));
        // One score_id line means the ending was drawn once. The age_level still at 0 below means
        // that no new generation began.
        Assert.Single(game.Log.Lines, l => l.StartsWith("score_id = ", StringComparison.Ordinal));
        Assert.Equal((MainCover.SCENE_NAME, 0), (game.Engine.Scenes.ActiveName, game.Store.GetInt("age_level", 0)));
        game.AssertNoFaults();
    }

    /// <summary>
    /// A double tap on the last page arrives inside one frame: it starts one new generation, not two.
    /// The letter-alone ending shows it best, since the tap after its last page would start another.
    /// </summary>
    [Fact]
    public void Two_taps_in_one_frame_on_the_last_page_start_one_new_generation()
    {
        // At 215 the ending has no outcome page, so two taps reach its last page, the opened
        // letter.
        var game = EndingOf(("total_base_value0", 215), ("total_base_value1", 215));
        for (int tap = 0; tap < 2; tap++)
        {
            game.Host.Click("ui_result");
        }

        // The point is worked out once, in advance, because the raw pointer events below need a
        // position and not a path.
        var last = game.Engine.Input.Aim(game.Host.Find("ui_result")).Point;
        for (int tap = 0; tap < 2; tap++)
        {
            // Both taps are fed in with no frame between them; clicking through the host would not
            // be sure to keep them together.
            game.Engine.Input.PointerDown(last);
            game.Engine.Input.PointerUp(last);
        }

        game.Host.Frame();
        game.Host.Settle();

        // A second generation would have raised age_level to 2.
        Assert.Equal(("MainCG", 1), (game.Engine.Scenes.ActiveName, game.Store.GetInt("age_level", 0)));
        game.AssertNoFaults();
    }

    private static (bool, bool, bool, bool, string, string) Page(GameHarness game)
    {
        var host = game.Host;
        // The score is included because an ending drawn again could roll another number while
        // showing the same page.
        return (host.Shown("ui_result/img_page0"), host.Shown("ui_result/img_page1"), host.Shown("ui_result/img_page1/img_book"),
            host.Shown("ui_result/img_page2"), host.TextOf("ui_result/img_page1/txt_info"), host.TextOf("ui_result/img_page1/txt_score"));
    }

    [Fact]
    public void The_letter_alone_ending_has_no_second_page()
    {
        var game = EndingOf(("total_base_value0", 215), ("total_base_value1", 215));

        // The three taps turn the picture, open the letter and leave it. The scene is checked
        // before each one, so leaving early fails as well.
        for (int tap = 0; tap < 3; tap++)
        {
            Assert.Equal(MainCover.SCENE_NAME, game.Engine.Scenes.ActiveName);
            game.Host.Click("ui_result");
        }

        Assert.Equal("MainCG", game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void An_ending_table_too_short_to_give_the_next_childs_growth_leaves_this_child_whole()
    {
        // This store counts its writes, which shows whether the failed change of generation saved
        // anything halfway.
        var store = new Fixtures.CountingStore();
        store.SetInt("new_game1", 1);
        store.SetInt("total_base_value0", 15);
        store.SetInt("total_base_value1", 15);
        store.SetString("total_name", "王小明");
        var game = Fixtures.AtGraduation(store);
        // The endings without their growth bonuses, the last five columns.
        MainCover.score_data.Refill(string.Join("\r\n", Fixtures.ScoreTable().Split("\r\n").Select(line => string.Join(',', line.Split(',')[..^5]))));
        // Pressed only after the shortened table is in place. The ending can still be drawn from
        // it, as the missing columns are needed only for the next child.
        game.Host.Click("ui_level_up/btn_ok");
        for (int tap = 0; tap < 3; tap++)
        {
            game.Host.Click("ui_result");
        }

        // Counted on the outcome page, just before the tap that fails, so that earlier writes are
        // left out.
        int written = store.Written;
        game.Host.Click("ui_result");

        // The failure is reported once as a fault, and the rest shows that neither the store, the
        // scene nor the static fields moved: the growth has to be read before anything is reset.
        Assert.Single(game.Engine.Faults);
        Assert.Equal(written, store.Written);
        Assert.Equal(MainCover.SCENE_NAME, game.Engine.Scenes.ActiveName);
        Assert.Equal((46, "王小明", 15, 5), (MainCover.total_round, MainCover.total_name, MainCover.total_base_value[0], MainCover.total_add_value[0]));
        Assert.Equal((46, "王小明"), (store.GetInt("total_round", -1), store.GetString("total_name", "")));
    }

    /// <summary>Values the new generation leaves alone; the day stamp is the harness's date, so no daily reset intervenes.</summary>
    private static readonly (string Key, int Value)[] Carried =
    [
        ("total_gold", 500), ("total_diamond", 7), ("power_num", 42), ("first_in_find", 1), ("free_diamond_num", 3),
        ("free_gold_num", 4), ("day_time", 20260314), ("chaping_count", 2), ("is_sound", 1), ("total_add_value5", 9),
        ("new_game1", 1), ("new_game2", 1), ("new_game3", 1), ("new_game4", 1), ("new_game5", 1), ("new_game6", 1), ("new_game7", 1),
    ];

    [Fact]
    public void A_new_generation_keeps_money_stamina_and_tips_resets_the_child_and_inherits_the_endings_bonus()
    {
        var store = Fixtures.Store(Carried);
        store.SetString("power_sys_time", "123");
        store.SetString("total_name", "王小明");
        // These values all differ from what a new child starts with, so a key left out of the
        // reset would keep its old number and be found below.
        foreach (var (key, value) in new[]
                 {
                     ("age_level", 1), ("total_ya_value", 321), ("expect_state4", 2), ("learn_state9", 1), ("joy_state3", 2),
                     ("shop_has_buy1", 1), ("joy_get_num", 5), ("total_play_index", 2), ("total_base_value0", 55), ("total_base_value1", 55),
                 })
        {
            store.SetInt(key, value);
        }

        store.SetInt("total_round", 46);
        store.SetInt("is_joy_show", 1);

        // Through the save panel, as a player comes back to a finished life.
        var game = new GameHarness(store).StartTitle();
        var title = game.Host;
        title.Click("img_cg0/btn_start");
        title.Click("ui_save/layer1/btn_press1");
        title.Settle();
        // Replaced after the main scene has loaded and before the button below draws the ending,
        // so the bonus comes from the known table.
        MainCover.score_data.Refill(Fixtures.ScoreTable());
        title.Click("ui_level_up/btn_ok");
        // Three taps reach the outcome page and the fourth starts the next generation.
        for (int tap = 0; tap < 4; tap++)
        {
            title.Click("ui_result");
        }

        title.Settle();
        Assert.Equal("MainCG", game.Engine.Scenes.ActiveName);
        Assert.All(Carried, kv => Assert.Equal(kv.Value, store.GetInt(kv.Key, -1)));
        Assert.Equal("123", store.GetString("power_sys_time", ""));
        // The round and step go back to 0, the name is renewed and stress returns to 100, while
        // age_level rises from 1 to 2.
        Assert.Equal((0, 0, "李铁蛋", 100, 2), (store.GetInt("total_round", -1), store.GetInt("total_step", -1),
            store.GetString("total_name", ""), store.GetInt("total_ya_value", -1), store.GetInt("age_level", -1)));
        Assert.Equal((0, 1, 1), (store.GetInt("is_joy_show", -1), store.GetInt("joy_get_num", -1), store.GetInt("total_play_index", -1)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(10, store.GetInt("total_base_value" + i, -1)));
        // The ending's bonus shows here: the growth is 9 where a child without one starts at 5.
        // The sixth growth value is not in this loop because it is carried over, not reset.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(9, store.GetInt("total_add_value" + i, -1)));
        // The counts come from the title scene's own constants, so these loops cover as many
        // expectations, courses and hobbies as it defines.
        Assert.All(Enumerable.Range(0, MainCG.EXPECT_NUM), i => Assert.Equal(0, store.GetInt("expect_state" + i, -1)));
        Assert.All(Enumerable.Range(0, MainCG.LEARN_NUM), i => Assert.Equal(0, store.GetInt("learn_state" + i, -1)));
        Assert.All(Enumerable.Range(0, MainCG.JOY_NUM), i => Assert.Equal(0, store.GetInt("joy_state" + i, -1)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, store.GetInt("shop_has_buy" + i, -1)));

        title.Click("img_cg0/btn_start");
        // The panel counts generations from 1, so an age_level of 2 reads as the third.
        Assert.Equal("（第3代）", title.TextOf("ui_save/layer1/txt_age"));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal("9", title.TextOf($"ui_save/layer1/txt_value{i}/txt")));
        Assert.Equal(1, MainCG.new_cg);
        game.AssertNoFaults();
    }
}
