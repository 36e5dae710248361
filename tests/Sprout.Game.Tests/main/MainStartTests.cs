/*
 * Checks what the main screen shows, plays and stores right after it starts, for a new child, a
 * saved one and some special settings. Each test prepares a store or a content folder, starts the
 * screen through GameHarness, then reads nodes by path, along with the static fields of MainCover
 * and the stored keys. Because those fields are shared by all games in the process, the class
 * belongs to the GameState collection and must read them before another harness starts.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class MainStartTests
{
    /// <summary>
    /// Node paths that must be hidden once the opening chain is closed. ui_tips is not among them,
    /// since the first tip is then on screen.
    /// </summary>
    private static readonly string[] HiddenAtStart =
    [
        "ui_new_expect", "ui_expect_get", "ui_level_up", "ui_learn", "ui_new_learn", "ui_info_learn", "ui_get_learn",
        "ui_plan", "ui_doing", "ui_ts0", "ui_ts1", "ui_all_expect", "ui_name", "ui_buy_power", "ui_buy_all", "ui_ts_info",
        "ui_result", "ui_rate", "ui_help0", "ui_new_info0", "ui_joy_info", "ui_want_joy", "img_ya", "ui_shop",
        "ui_ya_info", "ui_set", "ui_end_get", "ui_load", "debug_tools",
    ];

    /// <summary>
    /// The title decodes the main screen's pictures ahead: they must be the ones it opens with, the
    /// saved stage's room and child among them, or the switch waits for them after all.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(35, 3)]
    public void The_pictures_decoded_on_the_title_are_those_the_main_screen_opens_with(int round, int stage)
    {
        var game = new GameHarness(Fixtures.Store(("total_round", round), ("total_step", stage))).StartTitle();
        // The set is taken while the title is up, before the main screen starts, so it holds only
        // what is known at that point from the saved round and stage.
        var ahead = GameSetup.SpritesAfterTitle(game.Engine.Layouts).ToHashSet();

        game.StartMain();
        var frame = new DrawList();
        // Drawing one frame into a list gives the pictures really used, leaving out those of
        // hidden panels, which need not be ready.
        new UiRenderer(game.Engine, frame, new FixedFontMetrics()).Draw();
        var sprites = new List<SpriteInfo>();
        frame.CollectSprites(sprites);
        var drawn = sprites.Select(sprite => sprite.File);

        var (room, child) = MainCover.StageSprites(stage);
        Assert.Equal((room, child), (game.Host.Find("img_bg").Get<Image>().Sprite, game.Host.Find("ui_body/img_child").Get<Image>().Sprite));
        Assert.Contains(room, ahead);
        Assert.Contains(child, ahead);
        // Names are turned into files because the draw list knows its pictures by file. The check
        // runs one way: a picture decoded ahead but not drawn is no failure, while a drawn one
        // missing from the set is.
        var aheadFiles = ahead.Select(game.Engine.Sprites.ExistingFile).ToHashSet();
        Assert.All(drawn.Where(file => !aheadFiles.Contains(file)), file => Assert.Fail($"{file} is drawn but was not decoded ahead"));
    }

    [Fact]
    public void A_first_start_shows_a_fresh_child_and_its_first_tip()
    {
        var game = new GameHarness().StartMain();
        var host = game.Host;
        // The card of new offers and tips 5 and 6 come before tip 1 in the queue. Without closing
        // them, tip 1 would still be waiting and the checks on hidden panels could meet an open
        // dialog.
        Fixtures.SettleChain(game);

        Assert.Equal("李铁蛋", host.TextOf("ui_info/txt_name"));
        Assert.Equal("0岁", host.TextOf("ui_info/txt_age"));
        // Rounds left, not rounds played: 46 - 0 here, and 46 - 13 = 33 for the stored game
        // further down.
        Assert.Equal("46", host.TextOf("ui_info/txt_round"));
        Assert.Equal(("0", "0", "100/100"), (host.TextOf("top_bar/gold/txt_gold"), host.TextOf("top_bar/diamond/txt_diamond"), host.TextOf("top_bar/power/txt_power")));
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal("10", host.TextOf($"ui_values/attr{i}/ui_base_value"));
            // The sixth attribute's growth label gets its text as well but stays hidden, so text
            // and visibility are checked apart.
            Assert.Equal("+5/回合", host.TextOf($"ui_values/attr{i}/ui_add_value"));
            Assert.Equal(i < 5, host.Shown($"ui_values/attr{i}/ui_add_value"));
        }

        Assert.All(HiddenAtStart, panel => Assert.False(host.Shown(panel), panel));
        Assert.Equal("bg_0", host.Find("img_bg").Get<Image>().Sprite);
        Assert.Equal("role_0", host.Find("ui_body/img_child").Get<Image>().Sprite);
        Assert.Equal("ui_game", host.Find("menu/btn_play").Get<Image>().Sprite);
        Assert.True(host.Shown("ui_tips/img_tip1"));
        Assert.True(host.Find("as_main0").Get<AudioSource>().IsPlaying);

        Assert.Equal((1, 100, 10, 10), (MainCover.total_play_index, MainCover.total_ya_value, MainCover.free_diamond_num, MainCover.free_gold_num));
        Assert.Equal(46, MainCover.max_round);
        Assert.Equal(2, MainCover.learn_state[0]);
        // The key is already 1 while the tip is still open, so it is set when the tip is raised
        // and not when the player closes it.
        Assert.Equal(1, game.Store.GetInt("new_game1", 0));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_first_tip_shows_once_across_starts_and_course_0_is_owned_whatever_is_stored()
    {
        var store = new MemoryPreferences();
        // Stores course 0 as not owned, to show that the start overrules it.
        store.SetInt("learn_state0", 0);
        var first = new GameHarness(store).StartMain();
        Fixtures.SettleChain(first);
        // Closes the tip as a player would, so that the second start begins after a tip that was
        // seen to its end.
        first.Host.Click("ui_tips/img_tip1/btn_target");

        var second = new GameHarness(store).StartMain();

        Assert.False(second.Host.Shown("ui_tips"));
        Assert.Equal(2, MainCover.learn_state[0]);
        // Ownership of course 0 is set in memory at each start; the stored 0 is left as it was.
        Assert.Equal(0, store.GetInt("learn_state0", -1));
    }

    [Fact]
    public void A_stored_game_is_restored_on_screen()
    {
        var store = new MemoryPreferences();
        store.SetString("total_name", "王小明");
        store.SetInt("total_round", 13);
        // The stage picks the room, the child's picture and the music together: 2 gives bg_2,
        // role_2 and as_main2.
        store.SetInt("total_step", 2);
        store.SetInt("total_gold", 1234);
        store.SetInt("total_diamond", 56);
        store.SetInt("power_num", 85);
        store.SetInt("total_base_value4", 77);
        store.SetInt("total_play_index", 2);
        store.SetInt("new_game1", 1);
        store.SetInt("new_game2", 1);
        var game = new GameHarness(store).StartMain();
        var host = game.Host;

        Assert.Equal(("王小明", "6岁", "33"), (host.TextOf("ui_info/txt_name"), host.TextOf("ui_info/txt_age"), host.TextOf("ui_info/txt_round")));
        Assert.Equal(("1234", "56", "85/100"), (host.TextOf("top_bar/gold/txt_gold"), host.TextOf("top_bar/diamond/txt_diamond"), host.TextOf("top_bar/power/txt_power")));
        Assert.Equal("77", host.TextOf("ui_values/attr4/ui_base_value"));
        Assert.Equal(("bg_2", "role_2"), (host.Find("img_bg").Get<Image>().Sprite, host.Find("ui_body/img_child").Get<Image>().Sprite));
        Assert.Equal(("ui_plan", "btn_plan"), (host.Find("menu/btn_play").Get<Image>().Sprite, host.Find("menu/btn_plan").Get<Image>().Sprite));
        // Round 13 is past the fifth, so the gauge shows although the store has no ya_shown key.
        Assert.True(host.Shown("img_ya"));
        Assert.True(host.Find("as_main2").Get<AudioSource>().IsPlaying);
        Assert.False(host.Shown("ui_tips"));
        game.AssertNoFaults();
    }

    [Fact]
    public void Stamina_earned_while_away_is_credited_at_start_and_the_interval_keeps_its_elapsed_part()
    {
        var store = new MemoryPreferences();
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        // The stamp counts seconds from 08:00 on the first day of 1970 and lies one hour before
        // now. The harness is not given this time, so its own clock has to agree with it: the
        // result holds only for 3000 to 4499 seconds away.
        long stamp = (long)(now - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds - 3600;
        store.SetInt("power_num", 50);
        store.SetInt("in_power_state", 1);
        store.SetString("power_sys_time", stamp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var game = new GameHarness(store).StartMain();

        Assert.Equal("52/100", game.Host.TextOf("top_bar/power/txt_power"));
        Assert.Equal(52, store.GetInt("power_num", 0));
        // One point takes 1500 seconds, so 3600 seconds give two points, 50 + 2 = 52. The stamp
        // moves on by 2 × 1500 = 3000 and not up to now, which leaves the remaining 600 seconds
        // counting towards the next point.
        Assert.Equal((stamp + 3000).ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("power_sys_time", ""));
    }

    [Fact]
    public void With_sound_off_no_music_starts()
    {
        var store = new MemoryPreferences();
        // The 0 has to be stored, because with an empty store the music of stage 0 plays.
        store.SetInt("is_sound", 0);
        var game = new GameHarness(store).StartMain();

        Assert.Equal(0, game.PlaysOf("as_main0"));
    }

    [Fact]
    public void The_debug_shortcuts_appear_only_in_debug_mode()
    {
        Assert.False(new GameHarness().StartMain().Host.Shown("debug_tools"));
        Assert.True(new GameHarness(debug: true).StartMain().Host.Shown("debug_tools"));
    }

    [Fact]
    public void A_missing_table_keeps_the_loading_panel_with_its_name()
    {
        // A null text leaves this one table out of the copied content, while the others stay as
        // shipped.
        using var content = new ScratchContent(copyShipped: true, ("score_data.csv", null));
        var game = new GameHarness(content: content.Paths).StartMain();

        Assert.True(game.Host.Shown("ui_load"));
        Assert.Contains("score_data.csv", game.Host.TextOf("ui_load/txt"));
        // The missing table is told to the player on the loading panel and must not also count as
        // a fault.
        game.AssertNoFaults();
    }
}
