/*
 * Plays a child's request for a hobby through the real screens: the catalogue's hobby tab, the
 * request dialog, the plain or video way of asking, and the panel that reports the outcome. Each
 * test loads a scratch table with its own hobbies, seeds a store and scripts the random draw, so
 * whether a request succeeds is settled by the chance in the table. Results are checked both on
 * screen and in the store, where joy_get_num counts the requests left and joy_state0 goes from 1,
 * on offer, to 2, granted. The scratch content must outlive the game, hence the using
 * declarations.
 */
using Sprout.Engine.Ads;
using Sprout.Engine.Core;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.Tests.courses;
using Sprout.Game.Tests.schedule;
using static Sprout.Game.Tests.courses.CourseFixtures;

namespace Sprout.Game.Tests.hobbies;

/// <summary>A child's requests for hobbies: the charm they need, the two ways to ask, and what a granted hobby becomes.</summary>
[Collection(nameof(GameState))]
public sealed class HobbyTests
{
    private const string Dialog = "ui_want_joy";
    private const string NoRequestsLeft = "剩余次数为0，无法获取爱好。";

    /// <summary>
    /// Colour marks whether a change helps the child, not its sign: a rise in stress is red, like a
    /// falling attribute.
    /// </summary>
    private static readonly Color32 Green = new(0, 155, 0, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);

    /// <summary>A hobby that needs more than 40 charm: IQ +5, memory −3 and stress +10 at each step.</summary>
    private static HobbyRow Kite(int chance = 50, int videoChance = 80) => new("放风筝", Charm: 40, Steps: [5, 0, -3, 0, 0, 0], Stress: 10, Chance: chance, VideoChance: videoChance);

    /// <summary>The main screen at round 6 with the given hobby on offer and the child's charm and requests, the hobby tab of the catalogue open.</summary>
    private static (GameHarness Game, MemoryPreferences Store) AtTheHobbyTab(ScratchContent content, int charm, int requests, AdsMode ads = AdsMode.Instant, int draw = 0)
    {
        // Charm is the sixth attribute, stored as total_base_value5, and state 1 puts the first
        // hobby on offer.
        var store = Store(6, ("joy_state0", 1), ("total_base_value5", charm), ("joy_get_num", requests));
        var game = Start(content, store, ads, new ScriptedRandom(draw));
        game.Host.Step(1);
        game.Host.Click("menu/btn_learn");
        game.Host.Click(Catalogue + "/btn_top1");
        return (game, store);
    }

    /// <summary>
    /// The comparison is strict: a hobby that needs 40 refuses a child with exactly 40 and accepts
    /// one with 41.
    /// </summary>
    [Theory]
    [InlineData(40, false, "btn_want0")]
    [InlineData(41, true, "btn_want1")]
    public void A_child_asks_only_with_more_charm_than_the_hobby_needs(int charm, bool may, string face)
    {
        using var content = Tables([], [Kite()]);
        var (game, _) = AtTheHobbyTab(content, charm, 1);
        var button = HobbyEntry(0) + "/btn_get";

        Assert.Equal(("魅力 >40", face, may), (game.Host.TextOf(HobbyEntry(0) + "/txt_mei"), game.Host.Find(button).Get<Image>().Sprite, game.Host.Find(button).Get<Button>().Interactable));
        // The click is made in both cases, so the refused one also proves that a disabled button
        // opens nothing.
        game.Host.Click(button);
        Assert.Equal(may, game.Host.Shown(Dialog));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_request_dialog_shows_each_change_of_a_step_in_its_colour_and_both_chances_and_closing_it_spends_nothing()
    {
        using var content = Tables([], [Kite(30, 90)]);
        var (game, store) = AtTheHobbyTab(content, 41, 2);

        game.Host.Click(HobbyEntry(0) + "/btn_get");

        Assert.Equal(("放风筝", "joy/joy_icon1", "剩余索取次数: 2"),
            (game.Host.TextOf(Dialog + "/txt_name"), game.Host.Find(Dialog + "/img_info").Get<Image>().Sprite, game.Host.TextOf(Dialog + "/txt_info")));
        Assert.Equal(("成功率: 30%", "成功率: 90%"), (game.Host.TextOf(Dialog + "/btn_want/txt"), game.Host.TextOf(Dialog + "/btn_video/txt")));
        // Zero changes take no slot, so the steps 5, 0, −3, 0, 0, 0 and stress 10 fill just three.
        // An attribute's icon number is its index plus one, which makes memory, at index 2,
        // schedule_type3; stress uses schedule_type10.
        Assert.Equal(
            [("schedule_type1", "+5", Green), ("schedule_type3", "-3", Red), ("schedule_type10", "+10", Red)],
            Enumerable.Range(0, 6).Where(b => game.Host.Shown($"{Dialog}/img_jl{b}")).Select(b =>
                (game.Host.Find($"{Dialog}/img_jl{b}").Get<Image>().Sprite, game.Host.TextOf($"{Dialog}/img_jl{b}/txt"), game.Host.Find($"{Dialog}/img_jl{b}/txt").Get<Text>().Color)));

        game.Host.Click(Dialog + "/btn_close");
        Assert.False(game.Host.Shown(Dialog));
        // The running count and the stored one are both compared, since either could be spent
        // without the other.
        Assert.Equal((2, 2), (MainCover.joy_get_num, store.GetInt("joy_get_num", -1)));
        game.AssertNoFaults();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void A_plain_request_spends_the_last_one_whether_or_not_its_chance_comes_up(int chance, bool granted)
    {
        // The second hobby is there to move up into the first place once the kite is granted and
        // leaves the list.
        using var content = Tables([], [Kite(chance), new("拼图")]);
        var store = new CourseFixtures.TransactionStore();
        Store(store, 6, ("joy_state0", 1), ("joy_state1", 1), ("total_base_value5", 41), ("joy_get_num", 1));
        // A draw of 99 still has to succeed at a chance of 100, and has to fail at 0.
        var game = Start(content, store, random: new ScriptedRandom(99));
        game.Host.Click("menu/btn_learn");
        game.Host.Click(Catalogue + "/btn_top1");
        game.Host.Click(HobbyEntry(0) + "/btn_get");
        // Counted once the dialog is open, so that skipping this many transactions leaves only
        // what the request itself writes.
        int before = store.Transactions.Count;

        game.Host.Click(Dialog + "/btn_want");

        // The request and what it won are written together.
        Assert.Equal([granted ? ["joy_get_num", "joy_state0"] : ["joy_get_num"]], store.Transactions.Skip(before));
        Assert.Equal((0, granted ? 2 : 1), (store.GetInt("joy_get_num", -1), store.GetInt("joy_state0", -1)));
        Assert.False(game.Host.Shown(Dialog));
        Assert.Equal("剩余索取次数: 0", game.Host.TextOf(Catalogue + "/txt_info"));
        Assert.Equal(granted ? "拼图" : "放风筝", game.Host.TextOf(HobbyEntry(0) + "/txt_name"));
        Assert.Equal(granted, game.Host.Shown("ui_get_learn"));
        Assert.Equal(!granted, game.Host.Shown("ui_ts_info"));
        if (granted)
        {
            Assert.Equal(("放风筝", "txt_joy_end", 1), (game.Host.TextOf("ui_get_learn/txt_name"), game.Host.Find("ui_get_learn/img_title").Get<Image>().Sprite, game.PlaysOf("as_finish")));
            Assert.Equal((false, true), (game.Host.Shown("ui_get_learn/txt0"), game.Host.Shown("ui_get_learn/txt1")));
            Assert.DoesNotContain(Enumerable.Range(0, 4), b => game.Host.Shown($"ui_get_learn/img_jl{b}"));
            game.Host.Click("ui_get_learn/btn_ok");
        }
        else
        {
            Assert.Equal("索取失败", game.Host.TextOf("ui_ts_info/txt"));
            // The same notice panel reports a failed request and a refused one, so it is closed
            // here; the text checked below must then come from the new click. Closing also clears
            // the way to the list.
            game.Host.Click("ui_ts_info/btn_close");
        }

        // No request is left: asking again is refused with a word, and no dialog opens.
        game.Host.Click(HobbyEntry(0) + "/btn_get");
        // Both outcomes end here with no request left. After a grant the first entry is the other
        // hobby, and it is refused in the same way.
        Assert.Equal((NoRequestsLeft, false), (game.Host.TextOf("ui_ts_info/txt"), game.Host.Shown(Dialog)));
        game.AssertNoFaults();
    }

    [Theory]
    [InlineData(AdsMode.Instant, false, true)]
    [InlineData(AdsMode.Demo, true, false)]
    [InlineData(AdsMode.Off, false, false)]
    public void Only_a_video_watched_to_the_end_spends_a_request_and_it_rolls_on_the_video_s_chance(AdsMode ads, bool closedEarly, bool watched)
    {
        // The plain chance would never come up; the video's always does.
        using var content = Tables([], [Kite(0, 100)]);
        // The draw stays at its default of 0, which still loses against a plain chance of 0, so a
        // grant can come only from the video's 100.
        var (game, store) = AtTheHobbyTab(content, 41, 1, ads);
        game.Host.Click(HobbyEntry(0) + "/btn_get");

        game.Host.Click(Dialog + "/btn_video");
        if (closedEarly)
        {
            // The demo video is left after one second, before its end, so it must earn no request.
            game.Host.Step(1);
            game.Host.Click("ads_overlay/btn_close");
        }

        game.Host.Step(0.1);

        Assert.Equal((watched ? 0 : 1, watched ? 2 : 1), (store.GetInt("joy_get_num", -1), store.GetInt("joy_state0", -1)));
        Assert.Equal(watched, game.Host.Shown("ui_get_learn"));
        // An unfinished or unavailable video leaves the dialog open with the request unspent, so
        // the player can still choose either way of asking.
        Assert.Equal(!watched, game.Host.Shown(Dialog));
        Assert.Equal(ads == AdsMode.Off, game.Host.Shown("ui_ts_info") && game.Host.TextOf("ui_ts_info/txt") == "广告加载中，请重试！");
        game.AssertNoFaults();
    }

    [Fact]
    public void A_video_reward_for_a_hobby_request_reported_with_no_request_open_asks_for_nothing()
    {
        using var content = Tables([], [Kite(0, 100)]);
        var (game, store) = AtTheHobbyTab(content, 41, 1);
        game.Host.Click(HobbyEntry(0) + "/btn_get");
        game.Host.Click(Dialog + "/btn_close");

        // The reward is reported directly after the dialog has closed, as a late callback would
        // be. The video chance is 100 and a request is left, so if it were honoured the count
        // would drop to 0 and the state rise to 2.
        game.Main.seeVideoSuccess("3");

        Assert.Equal((1, 1), (store.GetInt("joy_get_num", -1), store.GetInt("joy_state0", -1)));
        Assert.False(game.Host.Shown("ui_get_learn") || game.Host.Shown("ui_ts_info"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_granted_hobby_is_on_the_plan_editor_s_hobby_tab_and_its_stress_is_applied_as_the_schedule_plays()
    {
        // A chance of 100 makes the grant certain, and the negative stress shows that a hobby can
        // also relieve the child.
        using var content = Tables([], [new("堆沙堡", Charm: 0, Steps: [0, 0, 0, 2, 0, 0], Stress: -8, Chance: 100)]);
        var store = Store(6, ("joy_state0", 1), ("joy_get_num", 1), ("total_play_index", 2), ("total_ya_value", 100));
        var game = Start(content, store);
        var host = game.Host;
        host.Click("menu/btn_learn");
        host.Click(Catalogue + "/btn_top1");
        host.Click(HobbyEntry(0) + "/btn_get");
        host.Click(Dialog + "/btn_want");
        host.Click("ui_get_learn/btn_ok");
        host.Click(Catalogue + "/btn_ok");

        host.Click("menu/btn_play");
        host.Click(Schedule.Editor + "/btn_top1");
        Assert.Equal("堆沙堡", host.TextOf(Schedule.Option(0) + "/txt_name"));
        // Six presses put the same hobby into the plan six times, which is why the totals below
        // multiply by six.
        for (int press = 0; press < 6; press++)
        {
            host.Click(Schedule.Option(0));
        }

        host.Click(Schedule.Editor + "/btn_start_plan");
        host.Step(12.1);

        Assert.True(host.Shown("ui_end_get"));
        // Six steps take 8 stress each, 100 − 48 = 52, and add 2 each to the fourth attribute, 10
        // + 12 = 22. Both are read from the store, so they must have been saved by the time the
        // end panel shows.
        Assert.Equal((100 - (6 * 8), 10 + (6 * 2)), (store.GetInt("total_ya_value", -1), store.GetInt("total_base_value3", -1)));
        game.AssertNoFaults();
    }
}
