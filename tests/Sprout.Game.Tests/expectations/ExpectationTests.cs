/*
 * Checks the life of an expectation as the player sees it, from its offer through progress to
 * being claimed or lapsing. A test builds a small expectation table, seeds a preference store with
 * the round, attributes and states, starts the main screen on both, then compares what is on
 * screen with what was written back to the store. In the expect_state keys 0 stands for not yet
 * offered, 1 for open and 2 for closed, whether claimed or lapsed. An attribute the test leaves
 * unset counts as 10, which is where totals such as 15 after a reward of 5 come from. Tests that
 * are not about tip 5 set new_game5 to 1 so that the tip stays out of the way.
 */
using System.Numerics;
using Sprout.Engine.Widgets;
using Sprout.Game.expectations;
using Sprout.Game.foundation;
using Sprout.Game.main;
using static Sprout.Game.Tests.expectations.ExpectFixtures;

namespace Sprout.Game.Tests.expectations;

/// <summary>
/// The game keeps its state in statics such as MainCover.total_round, so these tests share one
/// xUnit collection, whose tests do not run in parallel with one another.
/// </summary>
[Collection(nameof(GameState))]
public sealed class ExpectationTests
{
    /// <summary>IQ 30 by round 10, paying 5 EQ and 3 sports.</summary>
    private static readonly ExpectRow ByRound10 = new("十回合的期望", 0, 10, 0, 30, 0, 5, 0, 0, 3, 0);

    /// <summary>
    /// At round 9 the deadline leaves 10 - 9 = 1 round and 29 of 30 IQ is still progress. From
    /// round 10 the target decides: 30 turns claimable while 29 lapses, and the case of round 12
    /// with 45 shows that a met expectation outlives its deadline.
    /// </summary>
    [Theory]
    [InlineData(9, 29, "1回合", "智商: 29/30", false)]
    [InlineData(10, 30, null, null, false)]
    [InlineData(12, 45, null, null, false)]
    [InlineData(10, 29, null, null, true)]
    public void An_expectation_due_at_round_10_shows_its_progress_turns_claimable_when_met_and_lapses_unmet(
        int round, int iq, string? roundsLeft, string? progress, bool lapses)
    {
        using var content = Content([ByRound10]);
        // State 1 makes the expectation open from the start, so the test sees how an open one is
        // treated and not how it is offered.
        var store = Store(round, ("total_base_value0", iq), ("expect_state0", 1), ("new_game5", 1));
        var game = Start(content, store);
        var entry = MainEntry(0);

        Assert.Equal(lapses, !game.Host.Shown(entry));
        // A lapse is stored as 2, the same value a claim leaves, so the attribute totals checked
        // below are what tells the two apart.
        Assert.Equal(lapses ? 2 : 1, store.GetInt("expect_state0", -1));
        Assert.Equal(lapses, game.Host.Shown("ui_expect/view/ui_expect_content/txt_empty"));
        if (!lapses)
        {
            Assert.Equal("十回合的期望", game.Host.TextOf(entry + "/txt_name"));
            Assert.Equal("十回合的期望的说明", game.Host.TextOf(entry + "/txt_info"));
            Assert.Equal(roundsLeft != null, game.Host.Shown(entry + "/txt_round"));
            Assert.Equal(progress != null, game.Host.Shown(entry + "/img_need"));
            Assert.Equal(progress == null, game.Host.Shown(entry + "/btn_get"));
            // Both texts are compared in all cases that do not lapse; a claimable entry must have
            // them empty, not merely hidden.
            Assert.Equal((roundsLeft ?? "", progress ?? ""), (game.Host.TextOf(entry + "/txt_round"), game.Host.TextOf(entry + "/img_need/txt")));
        }

        // A lapse pays nothing and is never announced.
        Assert.Equal([10, 10], new[] { 1, 4 }.Select(i => store.GetInt("total_base_value" + i, 10)));
        Assert.Empty(QueuedShown(game));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Claiming is run from the main screen's list and from the panel of all expectations, because
    /// either one has to pay, rebuild both lists and open the same dialog.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_met_expectation_is_claimed_from_either_list_once_with_its_points_and_its_dialog_on_top(bool fromAll)
    {
        // Two rows alike but for the name are both met by an IQ of 31, so one is left to claim
        // after the first has gone.
        using var content = Content([ByRound10, ByRound10 with { Name = "另一个" }]);
        var store = Store(4, ("total_base_value0", 31), ("expect_state0", 1), ("expect_state1", 1), ("new_game5", 1));
        var game = Start(content, store);
        var host = game.Host;
        Assert.True(host.Shown("menu/btn_expect/img_new_expect"));
        if (fromAll)
        {
            host.Click("menu/btn_expect");
            Assert.True(host.Shown(AllEntry(1) + "/btn_get"));
            Assert.False(host.Shown(AllEntry(1) + "/img_round"));
        }

        host.Click((fromAll ? AllEntry(0) : MainEntry(0)) + "/btn_get");

        // Unset attributes start at 10, so one claim gives 10 + 5 = 15 EQ and 10 + 3 = 13 sports.
        Assert.Equal((2, 15, 13), (store.GetInt("expect_state0", -1), store.GetInt("total_base_value1", 0), store.GetInt("total_base_value4", 0)));
        Assert.Equal(("15", "13"), (host.TextOf("ui_values/attr1/ui_base_value"), host.TextOf("ui_values/attr4/ui_base_value")));
        Assert.Equal("十回合的期望", host.TextOf("ui_expect_get/txt_name"));
        // Rewards of 0 take no slot: attributes 1 and 4 fill slots 0 and 1 side by side, and the
        // sprite number is the attribute's index plus one.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(s => host.Shown("ui_expect_get/img_jl" + s)));
        Assert.Equal(("schedule_type2", "+5"), (host.Find("ui_expect_get/img_jl0").Get<Image>().Sprite, host.TextOf("ui_expect_get/img_jl0/txt")));
        Assert.Equal(("schedule_type5", "+3"), (host.Find("ui_expect_get/img_jl1").Get<Image>().Sprite, host.TextOf("ui_expect_get/img_jl1/txt")));
        Assert.Equal(1, game.PlaysOf("as_finish"));

        // Both lists are built again: the other one moves up, with no gap where the claimed one stood.
        Assert.Equal("另一个", host.TextOf(MainEntry(0) + "/txt_name"));
        Assert.Null(host.Scene.TryFind(MainEntry(1)));
        // When the claim came from the main list the large panel is not open, so the right side
        // stops at its first condition and must be false, as fromAll is.
        Assert.Equal(fromAll, host.Shown(AllEntry(0)) && host.TextOf(AllEntry(0) + "/txt_name") == "另一个" && host.Scene.TryFind(AllEntry(1)) == null);

        // The dialog stands above the panel it was claimed from; closing it redraws the marker.
        host.Click("ui_expect_get/btn_ok");
        Assert.False(host.Shown("ui_expect_get"));
        // The marker stays because the second expectation is still claimable; it goes once that
        // one is claimed too.
        Assert.True(host.Shown("menu/btn_expect/img_new_expect"));
        host.Click((fromAll ? AllEntry(0) : MainEntry(0)) + "/btn_get");
        host.Click("ui_expect_get/btn_close");
        Assert.False(host.Shown("menu/btn_expect/img_new_expect"));
        // The second claim adds the same points again, 15 + 5 = 20 and 13 + 3 = 16, which also
        // shows that the first was not paid twice.
        Assert.Equal((20, 16), (store.GetInt("total_base_value1", 0), store.GetInt("total_base_value4", 0)));
        game.AssertNoFaults();
    }

    /// <summary>
    /// In the first case round 5 closes one of two and the other still runs to round 20, so the tip
    /// has something to point at. In the second, round 20 closes both, and the tip must neither
    /// appear nor be marked as seen.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1, true)]
    [InlineData(new[] { 0, 1 }, 0, false)]
    public void Expectations_that_lapse_are_closed_before_the_list_is_built_and_the_tip_counts_what_is_shown(int[] lapsing, int shown, bool tip)
    {
        // Two active at round 5: the first is due by then and one needs more IQ than the child has.
        using var content = Content([new("先到期", 0, 5, 0, 99, 0, 0, 0, 0, 1, 0), new("后到期", 0, 20, 0, lapsing.Contains(1) ? 99 : 11, 0, 0, 0, 0, 1, 0)]);
        // new_game5 is left unset here, unlike in the other tests, so that tip 5 can appear if the
        // list has an entry.
        var store = Store(lapsing.Contains(1) ? 20 : 5, ("expect_state0", 1), ("expect_state1", 1));
        var game = Start(content, store);

        Assert.All(lapsing, i => Assert.Equal(2, store.GetInt("expect_state" + i, -1)));
        // Children are counted by their tag, since entry names carry an index; an entry built for
        // a lapsed row would show up here.
        Assert.Equal(shown, game.Host.Find("ui_expect/view/ui_expect_content").Children.Count(c => c.Tag == "btn_expect"));
        // The content keeps a height of 256 with one entry or none, as a single row of 130 does
        // not fill the view.
        Assert.Equal(256, game.Host.Find("ui_expect/view/ui_expect_content").Size.Y);
        if (shown == 1)
        {
            // The survivor is row 1 of the table but entry 0 of the list, at the top position of
            // -60: entries are numbered by what is open, not by table row.
            Assert.Equal(("后到期", new Vector2(0, -60)), (game.Host.TextOf(MainEntry(0) + "/txt_name"), game.Host.Find(MainEntry(0)).LocalPosition));
        }

        Assert.Equal(tip, game.Host.Shown("ui_tips/img_tip5"));
        Assert.Equal(tip ? 1 : 0, store.GetInt("new_game5", 0));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Offer and deadline fall on the same round, so the expectation has no round in which to be
    /// worked on: 30 IQ meets it at once, 29 is one short.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void An_expectation_due_only_at_its_deadline_is_offered_if_met_and_otherwise_lapses_unannounced(int iq, bool offered)
    {
        // The second row, due at round 8 and asking for 50 of another attribute, is offered in
        // both cases and shows whether the first one was announced beside it.
        using var content = Content([new("迟到的期望", 3, 3, 0, 30, 2, 0, 0, 0, 0, 0), new("准时的期望", 3, 8, 1, 50, 0, 2, 0, 0, 0, 0)]);
        var store = Store(3, ("total_base_value0", iq), ("new_game5", 1));
        var game = Start(content, store);

        // Offered, it shares the card of what is new with the other; lapsed, the other comes alone.
        Assert.Equal((offered, !offered), (game.Host.Shown("ui_news"), game.Host.Shown("ui_new_expect")));
        string first = offered ? "ui_news/view/news_content/btn_news0/txt_name" : "ui_new_expect/txt_name";
        Assert.StartsWith(offered ? "迟到的期望" : "准时的期望", game.Host.TextOf(first), StringComparison.Ordinal);
        // An unmet row goes straight to 2 without being offered, so it cannot come up again as a
        // new expectation.
        Assert.Equal(offered ? 1 : 2, store.GetInt("expect_state0", -1));
        Assert.Equal(1, store.GetInt("expect_state1", -1));
        game.AssertNoFaults();
    }

    /// <summary>
    /// With no expectation open, both lists say what parents of a child that age hope for, and whether
    /// more expectations are still to come: at round 3 one is (offered at round 8), at round 30 none
    /// is, the rows that are never offered in a life not counting.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, true)]
    [InlineData(30, 2, 3, false)]
    public void With_none_open_the_lists_wait_with_words_for_the_childs_age(int round, int state, int stage, bool moreToCome)
    {
        using var content = Content([ByRound10 with { Offer = 8, Deadline = 12 }]);
        var game = Start(content, Store(round, ("expect_state0", state), ("new_game5", 1)));
        // The expected words come from the same WaitingHopes the game has, so this checks that the
        // right age and outlook are picked, not the wording.
        var waiting = WaitingHopes.For(stage, moreToCome);

        Assert.Equal(waiting, game.Host.TextOf("ui_expect/view/ui_expect_content/txt_empty"));
        Assert.True(game.Host.Shown("ui_expect/view/ui_expect_content/txt_empty/img"));
        game.Host.Click("menu/btn_expect");
        Assert.Equal(waiting, game.Host.TextOf("ui_all_expect/view/ui_expect_content/txt_empty"));
        // Without this, the comparisons above would pass even if the words were the same at the
        // first and the last age.
        Assert.NotEqual(WaitingHopes.For(AgeStage.First, moreToCome), WaitingHopes.For(AgeStage.Last, moreToCome));
    }

    [Fact]
    public void An_offer_names_its_goal_and_rewards_and_its_details_later_carry_no_new_title_and_go_on_with_the_offers()
    {
        // At round 1 the first row, with offer round 0, is already due, while the second has to
        // wait for round 2.
        using var content = Content([ByRound10, new("第二个", 2, 9, 3, 40, 1, 1, 1, 1, 0, 0)]);
        var store = Store(1, ("new_game5", 1), ("new_game6", 1));
        var game = Start(content, store);
        var host = game.Host;

        Assert.True(host.Shown("ui_new_expect/img_title"));
        // The goal counts the rounds still left, 10 - 1 = 9, not the length of the whole term.
        Assert.Equal(("十回合的期望", "十回合的期望的说明", "9回合内，智商达到30"),
            (host.TextOf("ui_new_expect/txt_name"), host.TextOf("ui_new_expect/txt_info"), host.TextOf("ui_new_expect/txt_need")));
        Assert.Equal(["schedule_type2", "schedule_type5"],
            Enumerable.Range(0, 4).Where(s => host.Shown("ui_new_expect/img_jl" + s)).Select(s => host.Find("ui_new_expect/img_jl" + s).Get<Image>().Sprite));
        Assert.Equal(1, game.PlaysOf("as_finish"));
        host.Click("ui_new_expect/btn_close");

        // Details open in the same panel as an offer, so the missing title is what tells the
        // player that this one is not new.
        host.Click(MainEntry(0));
        Assert.False(host.Shown("ui_new_expect/img_title"));
        Assert.Equal("十回合的期望", host.TextOf("ui_new_expect/txt_name"));

        // The second one comes due while the details are open; closing them offers it.
        MainCover.total_round = 2;
        // Closing the details has to look for due offers again; the round was changed directly,
        // with no turn played that could have brought the offer up.
        host.Click("ui_new_expect/btn_ok");
        Assert.True(host.Shown("ui_new_expect/img_title"));
        Assert.Equal("第二个", host.TextOf("ui_new_expect/txt_name"));
        Assert.Equal(4, Enumerable.Range(0, 4).Count(s => host.Shown("ui_new_expect/img_jl" + s)));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_row_with_more_rewards_than_slots_pays_them_all_and_shows_what_fits()
    {
        // A target of 1 is met by the starting 10 IQ, so the expectation can be claimed at once;
        // five of its six rewards are above 0, one more than the dialog's four slots.
        using var content = Content([new("五项奖励", 0, 10, 0, 1, 1, 2, 3, 4, 5, 0)]);
        var store = Store(0, ("expect_state0", 1), ("new_game5", 1));
        var game = Start(content, store);

        game.Host.Click(MainEntry(0) + "/btn_get");

        Assert.Equal(["+1", "+2", "+3", "+4"], Enumerable.Range(0, 4).Select(s => game.Host.TextOf($"ui_expect_get/img_jl{s}/txt")));
        // Each of the five amounts is added to 10, including the 5 that has no slot; the sixth
        // attribute, with a reward of 0, stays at 10.
        Assert.Equal([11, 12, 13, 14, 15, 10], Enumerable.Range(0, 6).Select(i => store.GetInt("total_base_value" + i, 10)));
        game.AssertNoFaults();
    }

    /// <summary>
    /// The content is 130 per entry but not lower than its view, 256 or 740: three entries make
    /// 390, above the first and below the second, and seven make 910, above both.
    /// </summary>
    [Theory]
    [InlineData(1, 256, 740)]
    [InlineData(3, 390, 740)]
    [InlineData(5, 650, 740)]
    [InlineData(7, 910, 910)]
    public void The_lists_hold_one_column_130_apart_at_least_as_high_as_their_views(int active, float main, float all)
    {
        using var content = Content(Enumerable.Range(0, active).Select(i => new ExpectRow("期望" + i, 0, 30, 0, 99, 1, 0, 0, 0, 0, 0)).ToArray());
        var store = Store(0, [("new_game5", 1), .. Enumerable.Range(0, active).Select(i => ("expect_state" + i, 1))]);
        var game = Start(content, store);
        game.Host.Click("menu/btn_expect");

        Assert.Equal(main, game.Host.Find("ui_expect/view/ui_expect_content").Size.Y);
        Assert.Equal(all, game.Host.Find("ui_all_expect/view/ui_expect_content").Size.Y);
        // The first entry sits at -60 and each further one 130 lower, so the last of seven is at
        // -60 - 780 = -840.
        Assert.Equal(new Vector2(0, -60 - (130 * (active - 1))), game.Host.Find(AllEntry(active - 1)).LocalPosition);
        Assert.False(game.Host.Shown("ui_all_expect/view/ui_expect_content/txt_empty"));
    }

    [Theory]
    [InlineData("ui_expect/view", "btn_expect")]
    [InlineData("ui_all_expect/view", "btn_all_expect")]
    public void A_list_scrolls_with_the_wheel_and_a_drag_clips_what_lies_outside_and_starts_at_the_top_when_rebuilt(string view, string entry)
    {
        // Nine entries need 9 * 130 = 1170, more than either view holds, so both lists have to
        // scroll.
        using var content = Content(Enumerable.Range(0, 9).Select(i => new ExpectRow("期望" + i, 0, 30, 0, 99, 1, 0, 0, 0, 0, 0)).ToArray());
        var store = Store(0, [("new_game5", 1), .. Enumerable.Range(0, 9).Select(i => ("expect_state" + i, 1))]);
        var game = Start(content, store);
        var host = game.Host;
        bool large = view.StartsWith("ui_all", StringComparison.Ordinal);
        if (large)
        {
            host.Click("menu/btn_expect");
        }

        var last = $"{view}/ui_expect_content/{entry}8";
        // The last entry exists but lies outside the view; the click has to fail, or clipped
        // entries could be pressed through whatever is below the list.
        Assert.Throws<InvalidOperationException>(() => host.Click(last));

        var area = ListScrolling.WheelThenDragToTheEnd(game, view);
        // The drag begins and ends over entries, so it must not count as a press that opens their
        // details.
        Assert.False(host.Shown("ui_new_expect"));
        host.Click(last);
        Assert.True(host.Shown("ui_new_expect"));
        host.Click("ui_new_expect/btn_ok");

        // Closing the details builds the main screen's list again; the large one is built as it opens.
        if (large)
        {
            host.Click("ui_all_expect/btn_ok");
            host.Click("menu/btn_expect");
        }

        // The offset must return to 0 with the rebuild, and the click that fails again shows that
        // the entries themselves moved back too.
        Assert.Equal(0, area.Offset);
        Assert.Throws<InvalidOperationException>(() => host.Click(last));
        game.AssertNoFaults();
    }
}
