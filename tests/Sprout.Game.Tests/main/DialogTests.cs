using Sprout.Engine.Widgets;
using Sprout.Game.Tests.courses;
using Sprout.Game.Tests.expectations;
using static Sprout.Game.Tests.expectations.ExpectFixtures;

namespace Sprout.Game.Tests.main;

/// <summary>
/// What the rules raise reaches the player one dialog at a time, in order, and survives a restart: one
/// notice on its own dialog, the several a round change brings on one card of what is new.
/// </summary>
[Collection(nameof(GameState))]
public sealed class DialogTests
{
    /// <summary>
    /// As written, both expectations come due when round 4 ends; tests that need another round
    /// replace Offer with a "with" expression.
    /// </summary>
    private static readonly ExpectRow First = new("第一个期望", 5, 20, 0, 99, 1, 0, 0, 0, 0, 0);
    private static readonly ExpectRow Second = new("第二个期望", 5, 20, 1, 99, 0, 1, 0, 0, 0, 0);

    /// <summary>
    /// Walks the dialogs on screen: each step is the one queued dialog expected alone on screen, the
    /// name it shows where it has one, and the button the player presses to go on. The strict click
    /// fails if that button is hidden or covered, so the player always has a visible way on.
    /// </summary>
    private static void WalkThrough(GameHarness game, params (string Shown, string? Name, string Button)[] steps)
    {
        foreach (var (shown, name, button) in steps)
        {
            Assert.Equal([shown], QueuedShown(game));
            if (name != null)
            {
                Assert.Equal(name, shown == News ? string.Join("|", NewsRows(game)) : game.Host.TextOf(shown + "/txt_name"));
            }

            game.Host.Click(button);
        }

        Assert.Empty(QueuedShown(game));
        game.AssertNoFaults();
    }

    private const string News = "ui_news";

    /// <summary>Each row of the card of what is new: its kind, what it is, and the word on its button.</summary>
    private static IEnumerable<string> NewsRows(GameHarness game) =>
        game.Host.Find(News + "/view/news_content").Children.Where(row => row.ActiveSelf)
            .Select(row => $"{row.Find<Text>("txt_kind").Value} {row.Find<Text>("txt_name").Value} {row.Find<Text>("btn_go/txt").Value}");

    [Fact]
    public void A_stage_change_with_the_hobby_introduction_and_two_expectations_due_come_on_one_card_in_order()
    {
        using var content = Content([First, Second], Fixtures.AgeTable(0, 0, 0, 0, 0, 1, 1, 1, 1, 1));
        var game = Start(content, Store(4));
        Assert.Empty(QueuedShown(game));

        Fixtures.EndRound(game);

        Assert.Equal("本回合新内容", game.Host.TextOf(News + "/img_title/txt"));
        WalkThrough(game,
            (News, "新阶段 孩子长大了，5岁 看看|新期望 第一个期望（智商达到99） 查看|新期望 第二个期望（情商达到99） 查看|新玩法 爱好开放啦：孩子可以向你索取爱好 去看看", News + "/btn_ok"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"));
        Assert.Equal(["第一个期望", "第二个期望"], Enumerable.Range(0, 2).Select(k => game.Host.TextOf(MainEntry(k) + "/txt_name")));
        Assert.Equal("", game.Store.GetString("dialog_queue", "(none)"));
    }

    [Fact]
    public void At_a_first_start_the_first_tip_waits_until_the_chain_and_its_tips_have_ended()
    {
        var game = new GameHarness().StartMain();

        WalkThrough(game,
            (News, null, News + "/btn_close"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"),
            ("ui_tips/img_tip1", null, "ui_tips/img_tip1/btn_target"));
    }

    [Fact]
    public void A_restart_shows_the_offer_and_the_tip_the_player_never_saw_and_the_chain_goes_on()
    {
        using var content = Content([First with { Offer = 0 }, Second with { Offer = 0 }]);
        var store = Store(0, ("new_game1", 0), ("new_game5", 1), ("new_game6", 1));
        var first = Start(content, store);
        Assert.Equal([News], QueuedShown(first));
        Assert.Equal((1, 1, 1), (store.GetInt("expect_state0", -1), store.GetInt("expect_state1", 0), store.GetInt("new_game1", 0)));

        // The game is left with the card on screen and the first tip behind it.
        var second = Start(content, store);

        WalkThrough(second,
            (News, "新期望 第一个期望（智商达到99） 查看|新期望 第二个期望（情商达到99） 查看", News + "/btn_ok"),
            ("ui_tips/img_tip1", null, "ui_tips/img_tip1/btn_target"));
    }

    [Fact]
    public void After_a_round_with_two_courses_two_hobbies_and_two_expectations_due_one_card_lists_the_six_in_order()
    {
        using var content = CourseFixtures.Tables(
            [new("早到的课", Offer: 7), new("下回合的课", Offer: 8), new("也到了的课", Offer: 7)],
            [new("第一个爱好", Offer: 7), new("第二个爱好", Offer: 7)],
            ExpectFixtures.Table(First with { Offer = 7 }, Second with { Offer = 7 }));
        var store = CourseFixtures.Store(6, ("expect_state0", 0), ("expect_state1", 0), ("new_game5", 0), ("new_game6", 0));
        var game = CourseFixtures.Start(content, store);
        Assert.Empty(QueuedShown(game));

        Fixtures.EndRound(game);

        WalkThrough(game,
            (News, "新课程 早到的课  (类1) 去报名|新课程 也到了的课  (类3) 去报名|新爱好 第一个爱好 去看看|新爱好 第二个爱好 去看看"
                + "|新期望 第一个期望（智商达到99） 查看|新期望 第二个期望（情商达到99） 查看", News + "/btn_ok"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"));
        Assert.Equal([1, 0, 1], new[] { 1, 2, 3 }.Select(i => store.GetInt("learn_state" + i, 0)));
        Assert.Equal([1, 1], new[] { 0, 1 }.Select(i => store.GetInt("joy_state" + i, -1)));
        Assert.Equal(6, game.PlaysOf("as_finish"));
    }

    [Fact]
    public void A_restart_shows_again_the_card_never_closed_and_a_single_offer_keeps_its_own_dialog_and_banner()
    {
        using var content = CourseFixtures.Tables([new("课一"), new("课二")], [new("爱好一")]);
        var store = CourseFixtures.Store(0);
        var first = CourseFixtures.Start(content, store);
        Assert.Equal([News], QueuedShown(first));
        Assert.Equal((1, 1, 1), (store.GetInt("learn_state1", 0), store.GetInt("learn_state2", 0), store.GetInt("joy_state0", 0)));

        // The game is left with the card on screen.
        var second = CourseFixtures.Start(content, store);
        WalkThrough(second, (News, "新课程 课一  (类1) 去报名|新课程 课二  (类2) 去报名|新爱好 爱好一 去看看", News + "/btn_ok"));
        Assert.Equal("", store.GetString("dialog_queue", "(none)"));

        using var one = CourseFixtures.Tables([new("课一")], []);
        var alone = CourseFixtures.Start(one, CourseFixtures.Store(0));
        var banner = alone.Host.Find("ui_new_learn/img_title").Get<Image>().Sprite;
        Assert.Equal(("课一  (类1)", "txt_learn_new"), (alone.Host.TextOf("ui_new_learn/txt_name"), banner));
        WalkThrough(alone, ("ui_new_learn", "课一  (类1)", "ui_new_learn/btn_ok"));
    }

    /// <summary>Each row's button closes the card, as its close would, and opens what the row tells of.</summary>
    public static TheoryData<int, string, string> RowWays => new()
    {
        { 0, "ui_learn", "ui_learn/view/ui_learn_content/btn_learn0/txt_name" },
        { 1, "ui_learn", "ui_learn/view/ui_learn_content/btn_joy0/txt_name" },
    };

    [Theory]
    [MemberData(nameof(RowWays))]
    public void A_rows_button_closes_the_card_and_opens_where_its_news_is_found(int row, string opened, string first)
    {
        using var content = CourseFixtures.Tables([new("课一")], [new("爱好一")]);
        var store = CourseFixtures.Store(0, ("is_joy_show", 1));
        var game = CourseFixtures.Start(content, store);

        game.Host.Click($"{News}/view/news_content/btn_news{row}/btn_go");

        Assert.False(game.Host.Shown(News));
        Assert.True(game.Host.Shown(opened));
        Assert.Equal(row == 0 ? "课一  (类1)" : "爱好一", game.Host.TextOf(first));
        Assert.Equal("", store.GetString("dialog_queue", "(none)"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_double_click_that_closes_one_dialog_leaves_the_next_one_the_queue_shows_on_screen()
    {
        using var content = Content([First with { Offer = 0 }]);
        var game = Start(content, Store(0, ("new_game5", 0), ("new_game6", 0)));
        game.Host.Click("ui_new_expect/btn_ok");
        Assert.Equal(["ui_tips/img_tip5"], QueuedShown(game));
        game.Host.Step(1);
        var first = game.Engine.Input.Aim(game.Host.Find("ui_tips/img_tip5/bubble/btn_ok")).Point;
        var next = game.Host.Find("ui_tips/img_tip6/bubble/btn_ok").CanvasRect().Center;

        // Two taps in one frame: the first closes tip 5, the second lands on the button of tip 6, which
        // the first brought, before it has been seen; and again on the next frame, while it pops up.
        game.Engine.Input.PointerDown(first);
        game.Engine.Input.PointerUp(first);
        game.Engine.Input.PointerDown(next);
        game.Engine.Input.PointerUp(next);
        game.Engine.Frame(0);
        Assert.Equal(["ui_tips/img_tip6"], QueuedShown(game));
        game.Engine.Input.PointerDown(next);
        game.Engine.Input.PointerUp(next);
        game.Host.Frame();
        Assert.Equal(["ui_tips/img_tip6"], QueuedShown(game));

        // Once it has settled, a tap there closes it.
        game.Host.Step(0.5);
        Assert.Equal(next, game.Engine.Input.Aim(game.Host.Find("ui_tips/img_tip6/bubble/btn_ok")).Point);
        game.Engine.Input.PointerDown(next);
        game.Engine.Input.PointerUp(next);
        game.Host.Frame();
        Assert.Empty(QueuedShown(game));
    }

    [Fact]
    public void Stored_dialogs_that_no_longer_fit_the_child_are_dropped_and_tips_are_kept()
    {
        // A deletion has renewed the child since these were stored.
        var store = Fixtures.Store(("learn_state3", 0), ("joy_state2", 0));
        store.SetInt("expect_state3", 0);
        // Each entry before the tip is out of date for this child, whose expectation 3, course 3
        // and hobby 2 are back at state 0, except "???", which cannot be read at all.
        store.SetString("dialog_queue", "stage:2 expect:3 learn:3 joy:2 hobbies:0 ??? tip:4");
        var game = new GameHarness(store).StartMain();

        WalkThrough(game, ("ui_tips/img_tip4", null, "ui_tips/img_tip4/bubble/btn_ok"));
        // The unreadable entry is dropped like the others but leaves a line in the log.
        Assert.Contains(game.Log.Lines, line => line.Contains("'???'", StringComparison.Ordinal));
    }
}
