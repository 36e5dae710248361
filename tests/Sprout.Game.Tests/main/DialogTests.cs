/*
 * Runs whole games to check which dialogs the player meets after a start, a finished round or a
 * restart, and in what order. The tests seed a store and content tables, start the game, perhaps
 * end a round, then let WalkThrough press through the dialogs. The waiting ones are kept in the
 * store under dialog_queue, so a second game started on the same store stands for a restart.
 */
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.Tests.courses;
using Sprout.Game.Tests.expectations;
using static Sprout.Game.Tests.expectations.ExpectFixtures;

namespace Sprout.Game.Tests.main;

/// <summary>What the rules raise reaches the player one dialog at a time, in order, and survives a restart.</summary>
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
            // The whole list is compared, so a second dialog open at the same time fails the step
            // just as a wrong one does.
            Assert.Equal([shown], QueuedShown(game));
            // Stage changes, the hobby introduction and tips pass null here, as they have no name
            // to compare.
            if (name != null)
            {
                Assert.Equal(name, game.Host.TextOf(shown + "/txt_name"));
            }

            game.Host.Click(button);
        }

        // Nothing may follow the last step, so a dialog the test did not list is caught here.
        Assert.Empty(QueuedShown(game));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_stage_change_with_the_hobby_introduction_and_two_expectations_due_opens_them_one_at_a_time_in_order()
    {
        // The age table turns from 0 to 1 at index 5, so finishing round 4 changes the stage in
        // the same round that brings both expectations.
        using var content = Content([First, Second], Fixtures.AgeTable(0, 0, 0, 0, 0, 1, 1, 1, 1, 1));
        var game = Start(content, Store(4));
        Assert.Empty(QueuedShown(game));

        Fixtures.EndRound(game);

        WalkThrough(game,
            ("ui_level_up", null, "ui_level_up/btn_ok"),
            ("ui_new_info0", null, "ui_new_info0/btn_ok"),
            ("ui_new_expect", "第一个期望", "ui_new_expect/btn_ok"),
            ("ui_new_expect", "第二个期望", "ui_new_expect/btn_close"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"));
        // The second offer was dismissed with btn_close and is still listed: either button takes
        // the expectation on.
        Assert.Equal(["第一个期望", "第二个期望"], Enumerable.Range(0, 2).Select(k => game.Host.TextOf(MainEntry(k) + "/txt_name")));
        // The fallback "(none)" tells a queue stored as empty from one that was never stored.
        Assert.Equal("", game.Store.GetString("dialog_queue", "(none)"));
    }

    [Fact]
    public void At_a_first_start_the_first_tip_waits_until_the_chain_and_its_tips_have_ended()
    {
        var game = new GameHarness().StartMain();

        // Tip 1 comes last although a first start calls for it at once; it leads the player on to
        // its target, so the offers and their two tips have to be finished first.
        WalkThrough(game,
            ("ui_new_learn", "感官启蒙  (早教)", "ui_new_learn/btn_ok"),
            ("ui_new_expect", MainCover.expect_data.Text(0, 0), "ui_new_expect/btn_ok"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"),
            ("ui_tips/img_tip1", null, "ui_tips/img_tip1/btn_target"));
    }

    [Fact]
    public void A_restart_shows_the_offer_and_the_tip_the_player_never_saw_and_the_chain_goes_on()
    {
        using var content = Content([First with { Offer = 0 }, Second with { Offer = 0 }]);
        // Tips 5 and 6 are marked as seen and stay out of the walk below; tip 1 is still unseen.
        var store = Store(0, ("new_game1", 0), ("new_game5", 1), ("new_game6", 1));
        var first = Start(content, store);
        Assert.Equal(["ui_new_expect"], QueuedShown(first));
        // The first offer counts as made once it is on screen, and tip 1 is marked although it is
        // only waiting. The flags alone would therefore lose both at a restart; the stored queue
        // is what brings them back.
        Assert.Equal((1, 0, 1), (store.GetInt("expect_state0", -1), store.GetInt("expect_state1", 0), store.GetInt("new_game1", 0)));

        // The game is left with the offer on screen and the first tip behind it.
        var second = Start(content, store);

        // The offer shown again still has its title picture, as it had the first time.
        Assert.True(second.Host.Shown("ui_new_expect/img_title"));
        WalkThrough(second,
            ("ui_new_expect", "第一个期望", "ui_new_expect/btn_ok"),
            ("ui_new_expect", "第二个期望", "ui_new_expect/btn_ok"),
            ("ui_tips/img_tip1", null, "ui_tips/img_tip1/btn_target"));
    }

    [Fact]
    public void After_a_round_with_two_courses_two_hobbies_and_two_expectations_due_six_dialogs_open_one_at_a_time_in_order()
    {
        // The middle course is due a round later than everything else, to show that only what is
        // due at round 7 opens.
        using var content = CourseFixtures.Tables(
            [new("早到的课", Offer: 7), new("下回合的课", Offer: 8), new("也到了的课", Offer: 7)],
            [new("第一个爱好", Offer: 7), new("第二个爱好", Offer: 7)],
            ExpectFixtures.Table(First with { Offer = 7 }, Second with { Offer = 7 }));
        // The two expectations are reset to not yet offered and tips 5 and 6 to unseen, so that
        // all of them take part.
        var store = CourseFixtures.Store(6, ("expect_state0", 0), ("expect_state1", 0), ("new_game5", 0), ("new_game6", 0));
        var game = CourseFixtures.Start(content, store);
        Assert.Empty(QueuedShown(game));

        Fixtures.EndRound(game);

        // Courses come first, then hobbies, expectations and tips. The third course follows the
        // first directly, since the second is not due.
        WalkThrough(game,
            ("ui_new_learn", "早到的课  (类1)", "ui_new_learn/btn_ok"),
            ("ui_new_learn", "也到了的课  (类3)", "ui_new_learn/btn_close"),
            ("ui_new_learn", "第一个爱好", "ui_new_learn/btn_ok"),
            ("ui_new_learn", "第二个爱好", "ui_new_learn/btn_ok"),
            ("ui_new_expect", "第一个期望", "ui_new_expect/btn_ok"),
            ("ui_new_expect", "第二个期望", "ui_new_expect/btn_ok"),
            ("ui_tips/img_tip5", null, "ui_tips/img_tip5/bubble/btn_ok"),
            ("ui_tips/img_tip6", null, "ui_tips/img_tip6/bubble/btn_ok"));
        // Course states are counted from 1 and hobby states from 0; the middle 0 is the course due
        // at round 8.
        Assert.Equal([1, 0, 1], new[] { 1, 2, 3 }.Select(i => store.GetInt("learn_state" + i, 0)));
        Assert.Equal([1, 1], new[] { 0, 1 }.Select(i => store.GetInt("joy_state" + i, -1)));
        // The sound plays once for each of the six offers and not for the two tips.
        Assert.Equal(6, game.PlaysOf("as_finish"));
    }

    [Fact]
    public void A_restart_shows_again_the_course_offer_never_closed_with_its_banner_and_the_chain_goes_on_to_the_hobbies()
    {
        using var content = CourseFixtures.Tables([new("课一"), new("课二")], [new("爱好一")]);
        var store = CourseFixtures.Store(0);
        var first = CourseFixtures.Start(content, store);
        Assert.Equal(["ui_new_learn"], QueuedShown(first));
        // Only the course on screen has been marked; the second course and the hobby wait until
        // the dialogs before them are closed.
        Assert.Equal((1, 0, 0), (store.GetInt("learn_state1", 0), store.GetInt("learn_state2", 0), store.GetInt("joy_state0", 0)));

        // The game is left with the offer on screen.
        var second = CourseFixtures.Start(content, store);

        // Read afresh on each call, because one panel serves courses and hobbies and swaps its
        // banner between them.
        var banner = () => second.Host.Find("ui_new_learn/img_title").Get<Image>().Sprite;
        Assert.Equal(("课一  (类1)", "txt_learn_new"), (second.Host.TextOf("ui_new_learn/txt_name"), banner()));
        second.Host.Click("ui_new_learn/btn_ok");
        Assert.Equal("课二  (类2)", second.Host.TextOf("ui_new_learn/txt_name"));
        second.Host.Click("ui_new_learn/btn_ok");
        // The same panel has changed over to the hobby: another banner, no class after the name,
        // and the hint shown.
        Assert.Equal(("爱好一", "txt_joy_new", true), (second.Host.TextOf("ui_new_learn/txt_name"), banner(), second.Host.Shown("ui_new_learn/txt_hint1")));
        WalkThrough(second, ("ui_new_learn", "爱好一", "ui_new_learn/btn_ok"));
        Assert.Equal("", store.GetString("dialog_queue", "(none)"));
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
