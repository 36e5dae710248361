/*
 * Drives the course catalogue through clicks on the headless main screen and checks what the
 * player sees against what the store holds. A test writes a small course and hobby table into
 * scratch content, prepares a child in a chosen round with CourseFixtures.Store, starts the main
 * screen and opens ui_learn from the menu. A state of 1 puts a course or hobby on offer and 2
 * marks it as owned, while the round decides whether the hobby tab exists. Badge and Shown read
 * the small change badges that the list entries, the details dialog and the purchase dialog have
 * in common.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;
using Sprout.Game.courses;
using Sprout.Game.main;
using static Sprout.Game.Tests.courses.CourseFixtures;

namespace Sprout.Game.Tests.courses;

/// <summary>The course catalogue: its two tabs, the purchase of a course, and the details of a course or hobby.</summary>
[Collection(nameof(GameState))]
public sealed class CatalogueTests
{
    /// <summary>30 gold, paying 5 IQ and 3 charm when bought: the −2 is no bonus and takes nothing.</summary>
    private static readonly CourseRow Reading = new("阅读", Price: 30, Steps: [0, 2, 1, 1, 0, 0], Stress: 1, Bonus: [5, 0, -2, 0, 0, 3]);

    /// <summary>
    /// The colour tells good from bad, not plus from minus: 10 stress less is green and 4 more is
    /// red, while an attribute that drops by 2 is red.
    /// </summary>
    private static readonly Color32 Green = new(0, 155, 0, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);

    /// <summary>
    /// The picture sits on the badge node itself and the number on its child txt, so both are read
    /// to identify a badge.
    /// </summary>
    private static (string? Sprite, string Text) Badge(GameHarness game, string badge) =>
        (game.Host.Find(badge).Get<Image>().Sprite, game.Host.TextOf(badge + "/txt"));

    /// <summary>
    /// Gives the texts of the visible badges among the first slots, in slot order. Hidden slots are
    /// skipped, so the length of the result is the number of badges on show.
    /// </summary>
    private static string[] Shown(GameHarness game, string dialog, int badges) =>
        Enumerable.Range(0, badges).Where(b => game.Host.Shown($"{dialog}/img_jl{b}")).Select(b => game.Host.TextOf($"{dialog}/img_jl{b}/txt")).ToArray();

    /// <summary>
    /// The two cases sit on either side of the price of 30: with 30 gold the purchase leaves 0, and
    /// with 29 it is refused.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Gold_equal_to_the_price_buys_the_course_with_its_bonus_in_one_write_and_one_less_opens_the_free_currency_panel(int gold, bool buys)
    {
        // The fixture puts the course that a child starts with in row 0, so Reading is row 1 and
        // 写字 row 2; the learn_state keys below use these row numbers.
        using var content = Tables([Reading, new("写字")], []);
        // Round 3 comes before hobbies are introduced, and the transaction store records which
        // keys reach it together.
        var store = Store(new TransactionStore(), 3, ("total_gold", gold), ("learn_state1", 1), ("learn_state2", 1));
        var game = Start(content, store);
        game.Host.Click("menu/btn_learn");
        // Starting the game and opening the catalogue may write as well; counting here leaves just
        // the writes of the purchase to compare.
        int before = store.Transactions.Count;

        game.Host.Click(CourseEntry(0) + "/btn_get");

        var written = store.Transactions.Skip(before).ToList();
        Assert.Equal(buys, game.Host.Shown("ui_get_learn"));
        Assert.Equal(!buys, game.Host.Shown("ui_buy_all"));
        if (!buys)
        {
            // The notice says why the free-gold offer opened, over it.
            Assert.Equal((true, "金币不足"), (game.Host.Shown("ui_ts_info"), game.Host.TextOf("ui_ts_info/txt")));
            // A refused purchase must not reach the store at all, not even with unchanged values.
            Assert.Empty(written);
            Assert.Equal((29, 1), (store.GetInt("total_gold", -1), store.GetInt("learn_state1", -1)));
            Assert.Equal("阅读  (类1)", game.Host.TextOf(CourseEntry(0) + "/txt_name"));
            return;
        }

        // The price, the course, its bonus and the gold spent of the records land together, or not at all.
        Assert.Equal([["learn_state1", "record_gold_spent", "total_base_value0", "total_base_value5", "total_gold"]], written);
        // Both attributes start at 10, so the bonus makes them 10 + 5 = 15 and 10 + 3 = 13; state
        // 2 marks the course as owned.
        Assert.Equal((0, 2, 15, 13), (store.GetInt("total_gold", -1), store.GetInt("learn_state1", -1), store.GetInt("total_base_value0", 0), store.GetInt("total_base_value5", 0)));
        // The same numbers must already be on the screen behind the dialog, without a reload.
        Assert.Equal(("0", "15", "13"), (game.Host.TextOf("top_bar/gold/txt_gold"), game.Host.TextOf("ui_values/attr0/ui_base_value"), game.Host.TextOf("ui_values/attr5/ui_base_value")));
        Assert.Equal(("阅读  (类1)", "txt_learn_end"), (game.Host.TextOf("ui_get_learn/txt_name"), game.Host.Find("ui_get_learn/img_title").Get<Image>().Sprite));
        Assert.Equal((true, false), (game.Host.Shown("ui_get_learn/txt0"), game.Host.Shown("ui_get_learn/txt1")));
        // Four slots are looked at and two are filled: the zeros and the −2 of the bonus get no
        // badge.
        Assert.Equal(["+5", "+3"], Shown(game, "ui_get_learn", 4));
        // The sprite number is the attribute's index plus one, so index 0 shows schedule_type1 and
        // index 5 shows schedule_type6.
        Assert.Equal([("schedule_type1", "+5"), ("schedule_type6", "+3")], new[] { Badge(game, "ui_get_learn/img_jl0"), Badge(game, "ui_get_learn/img_jl1") });
        Assert.Equal(1, game.PlaysOf("as_finish"));

        // The bought course leaves the catalogue; the other moves up.
        Assert.Equal("写字  (类2)", game.Host.TextOf(CourseEntry(0) + "/txt_name"));
        // With one course left, entry 1 must be gone from the scene, not merely hidden.
        Assert.Null(game.Host.Scene.TryFind(CourseEntry(1)));

        // The dialog shows the bonus; filling it again pays nothing more.
        game.Host.Click("ui_get_learn/btn_ok");
        game.Host.Find("ui_get_learn").Get<UI_GetLearn>().initUI(LearnType.Course, 1);
        Assert.Equal((15, 13), (store.GetInt("total_base_value0", 0), store.GetInt("total_base_value5", 0)));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Six entries need 6 × 130 = 780, more than the view, while an empty list keeps the minimum of
    /// 670.
    /// </summary>
    [Theory]
    [InlineData(0, 670)]
    [InlineData(6, 780)]
    public void The_course_tab_lists_the_courses_on_offer_in_one_column_130_apart_at_least_as_high_as_its_view(int offered, float height)
    {
        // Course 7 is open from round 0 like the offered ones, so its absence from the list can
        // come just from its being owned. The other courses open in round 99, far beyond round 3.
        using var content = Tables([.. Enumerable.Range(1, 7).Select(i => new CourseRow("课" + i, Offer: i <= offered || i == 7 ? 0 : 99))], []);

        // The course every child owns is never offered, whatever the store says; a bought one is not listed.
        var store = Store(3, [("learn_state0", 1), ("learn_state7", 2), .. Enumerable.Range(1, offered).Select(i => ("learn_state" + i, 1))]);
        var game = Start(content, store);
        game.Host.Click("menu/btn_learn");

        Assert.Equal(height, game.Host.Find(Content).Size.Y);
        Assert.Equal(offered, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_learn"));
        // The first entry lies at −60 and the next ones 130 lower each time: −190, −320 and so on
        // to −710 for the sixth.
        Assert.All(Enumerable.Range(0, offered), k => Assert.Equal(
            ($"课{k + 1}  (类{k + 1})", new Vector2(0, -60 - (130 * k))), (game.Host.TextOf(CourseEntry(k) + "/txt_name"), game.Host.Find(CourseEntry(k)).LocalPosition)));
        Assert.Equal(offered == 0, game.Host.Shown(Content + "/txt_empty0"));
        Assert.False(game.Host.Shown(Content + "/txt_empty1"));
        if (offered > 0)
        {
            Assert.Equal(("30", "btn_learn1", "课1的介绍"),
                (game.Host.TextOf(CourseEntry(0) + "/btn_get/txt"), game.Host.Find(CourseEntry(0) + "/btn_get").Get<Image>().Sprite, game.Host.TextOf(CourseEntry(0) + "/txt_info1")));
        }

        // Before hobbies are introduced there is no hobby tab, and the course tab has no word about requests.
        Assert.Equal(("btn_course", false), (game.Host.Find(Catalogue + "/btn_top0").Get<Image>().Sprite, game.Host.Find(Catalogue + "/btn_top0").Get<Button>().Interactable));
        Assert.False(game.Host.Shown(Catalogue + "/btn_top1"));
        Assert.False(game.Host.Shown(Catalogue + "/btn_info") || game.Host.Shown(Catalogue + "/txt_info"));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Round 6 is late enough for hobbies to have been introduced, which is what makes the second
    /// tab appear.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 670)]
    [InlineData(2, 3, 670)]
    public void The_hobby_tab_lists_the_hobbies_on_offer_and_the_requests_left_and_explains_hobbies(int offered, int requests, float height)
    {
        // The third hobby is open by its round but owned through joy_state2, so it must stay out
        // of the list; with no hobby offered, the first two wait for round 99.
        using var content = Tables([], [.. new[] { "堆沙堡", "放风筝", "拼图" }.Select((name, i) => new HobbyRow(name, Offer: i < offered || i == 2 ? 0 : 99))]);
        var store = Store(6, [("joy_get_num", requests), ("joy_state2", 2), .. Enumerable.Range(0, offered).Select(i => ("joy_state" + i, 1))]);
        var game = Start(content, store);
        game.Host.Click("menu/btn_learn");

        game.Host.Click(Catalogue + "/btn_top1");

        // The selected tab cannot be clicked and uses the sprite without the trailing 0; the other
        // tab is the reverse.
        Assert.Equal(("btn_joy", false, "btn_course0", true),
            (game.Host.Find(Catalogue + "/btn_top1").Get<Image>().Sprite, game.Host.Find(Catalogue + "/btn_top1").Get<Button>().Interactable,
             game.Host.Find(Catalogue + "/btn_top0").Get<Image>().Sprite, game.Host.Find(Catalogue + "/btn_top0").Get<Button>().Interactable));
        Assert.Equal("剩余索取次数: " + requests, game.Host.TextOf(Catalogue + "/txt_info"));
        Assert.Equal(height, game.Host.Find(Content).Size.Y);
        Assert.Equal(offered, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_joy"));
        Assert.Equal(0, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_learn"));
        Assert.Equal(offered == 0, game.Host.Shown(Content + "/txt_empty1"));
        if (offered > 0)
        {
            // Entry 1 is table row 1, to which the fixture gives joy_icon2, since its icon names
            // count from 1.
            Assert.Equal(("放风筝", "放风筝的介绍", "joy/joy_icon2"),
                (game.Host.TextOf(HobbyEntry(1) + "/txt_name"), game.Host.TextOf(HobbyEntry(1) + "/txt_info1"), game.Host.Find(HobbyEntry(1) + "/img_info").Get<Image>().Sprite));
        }

        game.Host.Click(Catalogue + "/btn_info");
        Assert.True(game.Host.Shown("ui_joy_info"));
        game.Host.Click("ui_joy_info/btn_ok");

        // Back on the course tab, the hobbies' controls go.
        game.Host.Click(Catalogue + "/btn_top0");
        Assert.False(game.Host.Shown(Catalogue + "/btn_info") || game.Host.Shown(Catalogue + "/txt_info"));
        Assert.Equal(0, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_joy"));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_list_scrolls_with_the_wheel_and_a_drag_clips_what_lies_outside_and_starts_at_the_top_when_rebuilt()
    {
        using var content = Tables([.. Enumerable.Range(1, 9).Select(i => new CourseRow("课" + i))], [new("爱好")]);
        // The nine offered courses overflow the view, and round 6 with one offered hobby gives a
        // second tab to switch to.
        var store = Store(6, [("joy_state0", 1), .. Enumerable.Range(1, 9).Select(i => ("learn_state" + i, 1))]);
        var game = Start(content, store);
        var host = game.Host;
        host.Click("menu/btn_learn");
        // The ninth entry lies at −60 − 8 × 130 = −1100, well below a view about 670 high.
        var last = CourseEntry(8);
        // The host refuses to click something clipped away, so the exception proves that the entry
        // cannot be reached yet.
        Assert.Throws<InvalidOperationException>(() => host.Click(last));

        var area = ListScrolling.WheelThenDragToTheEnd(game, Catalogue + "/view");
        // The drag started on top of an entry; had it counted as a tap, the details would be open
        // now.
        Assert.False(host.Shown("ui_info_learn"));
        // The same click that threw before now lands, because the list stands at its end.
        host.Click(last);
        Assert.Equal("课9  (类9)", host.TextOf("ui_info_learn/txt_name"));
        host.Click("ui_info_learn/btn_ok");

        // Another tab, and this one again, start from the top.
        host.Click(Catalogue + "/btn_top1");
        // The scroll area outlives the rebuilding of its entries, so the reference taken before
        // still shows the current offset.
        Assert.Equal(0, area.Offset);
        host.Click(Catalogue + "/btn_top0");
        Assert.Equal(0, area.Offset);
        Assert.Throws<InvalidOperationException>(() => host.Click(last));
        game.AssertNoFaults();
    }

    /// <summary>
    /// The cases cover less stress, a loss with more stress, seven changes at once to fill the
    /// slots, and no change at all. Stress uses schedule_type10 and comes after the attributes; a
    /// change of zero yields no badge.
    /// </summary>
    public static TheoryData<CourseRow, (string? Sprite, string Text, Color32 Colour)[]> Details => new()
    {
        { new("减压课", Steps: [3, 0, 0, 0, 0, 0], Stress: -10), [("schedule_type1", "+3", Green), ("schedule_type10", "-10", Green)] },
        { new("加压课", Steps: [0, -2, 0, 0, 0, 0], Stress: 4), [("schedule_type2", "-2", Red), ("schedule_type10", "+4", Red)] },
        { new("全能课", Steps: [1, 2, 3, 4, 5, 6], Stress: 7), [.. Enumerable.Range(0, 6).Select(a => ($"schedule_type{a + 1}", $"+{a + 1}", Green)), ("schedule_type10", "+7", Red)] },
        { new("发呆", Stress: 0), [] },
    };

    [Theory]
    [MemberData(nameof(Details))]
    public void A_course_s_entry_and_details_show_each_change_of_a_step_in_its_colour_and_change_nothing(CourseRow course, (string? Sprite, string Text, Color32 Colour)[] badges)
    {
        // A course with five changes is shown first, so none of its badges may be left over.
        using var content = Tables([new("五项课", Steps: [1, 1, 1, 1, 1, 0]), course], []);
        // Course 1 is the one with five changes and course 2 the one under test; both are on
        // offer, so they become entries 0 and 1.
        var store = Store(3, ("learn_state1", 1), ("learn_state2", 1));
        var game = Start(content, store);
        game.Host.Click("menu/btn_learn");
        // Seven slots are checked, six attributes and stress. The two entries are on the list
        // together, so this also shows that they do not share badges.
        Assert.Equal((5, badges.Length), (Shown(game, CourseEntry(0), 7).Length, Shown(game, CourseEntry(1), 7).Length));
        Assert.Equal(badges, Enumerable.Range(0, badges.Length)
            .Select(b => (Badge(game, $"{CourseEntry(1)}/img_jl{b}").Sprite, game.Host.TextOf($"{CourseEntry(1)}/img_jl{b}/txt"), game.Host.Find($"{CourseEntry(1)}/img_jl{b}/txt").Get<Text>().Color)));
        // Opens the fuller course first, because the same dialog is then filled again for the
        // course under test.
        game.Host.Click(CourseEntry(0));
        Assert.Equal(5, Shown(game, "ui_info_learn", 7).Length);
        game.Host.Click("ui_info_learn/btn_close");

        game.Host.Click(CourseEntry(1));

        var dialog = "ui_info_learn";
        // The course under test is row 2, and its picture is numbered one higher, ui_learn3.
        Assert.Equal((course.Name + "  (类2)", course.Name + "的介绍", "ui_learn/ui_learn3"),
            (game.Host.TextOf(dialog + "/txt_name"), game.Host.TextOf(dialog + "/txt_info"), game.Host.Find(dialog + "/img_info").Get<Image>().Sprite));
        // Looks through the seven slots and keeps the visible ones, so a badge left over from the
        // first course would make the list too long.
        Assert.Equal(badges, Enumerable.Range(0, 7).Where(b => game.Host.Shown($"{dialog}/img_jl{b}"))
            .Select(b => (Badge(game, $"{dialog}/img_jl{b}").Sprite, game.Host.TextOf($"{dialog}/img_jl{b}/txt"), game.Host.Find($"{dialog}/img_jl{b}/txt").Get<Text>().Color)));
        // Looking at the details leaves the course on offer in state 1 and does not play the
        // purchase sound.
        Assert.Equal((1, 0), (store.GetInt("learn_state2", -1), game.PlaysOf("as_finish")));
        game.Host.Click(dialog + "/btn_ok");
        Assert.True(game.Host.Shown(Catalogue));
        game.AssertNoFaults();
    }

    [Fact]
    public void Gold_that_changes_while_the_catalogue_is_open_rebuilds_its_course_tab_and_while_it_is_closed_does_not()
    {
        using var content = Tables([new("课1"), new("课2", Offer: 99), new("课3", Offer: 99)], []);
        var game = Start(content, Store(3, ("learn_state1", 1)));
        game.Host.Click("menu/btn_learn");
        // Sets the static state directly, which tells the dialog nothing, so the new entry can
        // appear just through a rebuild.
        MainCover.learn_state[2] = 1;

        game.Main.makeMoney(0, 100);
        // Two entries now, courses 1 and 2: the change of gold rebuilt the open list.
        Assert.Equal(2, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_learn"));

        game.Host.Click(Catalogue + "/btn_ok");
        MainCover.learn_state[3] = 1;
        game.Main.makeMoney(0, 100);
        // Course 3 is on offer by now, yet the count stays at 2, which shows that the closed
        // dialog was left alone.
        Assert.Equal(2, game.Host.Find(Content).Children.Count(c => c.Tag == "btn_learn"));
        // Both payments of 100 arrived, so the second one did take effect even though the list was
        // not rebuilt.
        Assert.Equal("200", game.Host.TextOf("top_bar/gold/txt_gold"));

        // The course marker follows the balance once the catalogue is closed.
        Assert.True(game.Host.Shown("menu/btn_learn/img_new_learn"));
        game.AssertNoFaults();
    }
}
