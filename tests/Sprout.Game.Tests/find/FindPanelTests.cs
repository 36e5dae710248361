/*
 * Checks what the panels over the picture game do to time, sound, saved values and pay. The tests
 * enter a game, click nodes by path, step the host, then read node text, the time scale and the
 * store. In the restart tests the order of finds and restarts matters, because a difference paid
 * once is not paid again until a new spend. The last test spoils the content first and starts from
 * the main screen, so the picture fails while loading. The game keeps its state in static fields,
 * so the GameState collection stops these tests from running side by side.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.Tests.economy;
using Sprout.Game.title;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>The panels over the picture game: pause with its sound switch and restart, help, and a picture that cannot be loaded.</summary>
[Collection(nameof(GameState))]
public sealed class FindPanelTests
{
    /// <summary>While paused, nothing on the fixed tick moves: the clock, the hint button's breathing, a reward's rising text.</summary>
    [Fact]
    public void Pause_holds_the_clock_the_pulses_and_the_rising_texts_until_play_resumes()
    {
        var game = Enter(seconds: 60, differences: 4);
        game.Host.Step(1.5);
        game.Host.Click(Spot(0));
        game.Host.Click("top_bar/btn_pause");
        var hint = game.Host.Find(Hint);
        var reward = game.Host.Find(Picture + "/up_text");
        // Taken after the pause click, so the comparison below covers only the three paused
        // seconds and not the play before them.
        var held = (Clocked(game), hint.LocalScale, reward.LocalPosition);

        game.Host.Step(3);

        Assert.Equal(held, (Clocked(game), hint.LocalScale, reward.LocalPosition));
        Assert.Equal(0, game.Engine.Time.TimeScale);

        // A report from outside that a video failed does not start a paused game again.
        Controller.seeVideoWarn_game("0");
        Assert.Equal(0, game.Engine.Time.TimeScale);

        game.Host.Click("ui_pause/btn_resume");
        game.Host.Step(1.05);
        Assert.Equal(("00:59", 1f), (Clocked(game), game.Engine.Time.TimeScale));
        // The rising text outlived three paused seconds but is gone after 1.05 seconds of play, so
        // its life is counted in game time.
        Assert.True(reward.IsDestroyed);
        game.AssertNoFaults();
    }

    [Fact]
    public void Help_holds_the_clock_while_it_is_open()
    {
        var game = Enter(seconds: 60, differences: 4);
        game.Host.Step(1.5);

        game.Host.Click("top_bar/btn_help");
        game.Host.Step(2);
        // The 1.5 seconds before and the 1.05 after together bring the clock to 00:59; the two
        // seconds under the help panel add nothing.
        Assert.Equal(("01:00", 0f), (Clocked(game), game.Engine.Time.TimeScale));

        game.Host.Click("ui_help/btn_close");
        game.Host.Step(1.05);
        Assert.Equal(("00:59", 1f), (Clocked(game), game.Engine.Time.TimeScale));
    }

    [Fact]
    public void With_sound_off_at_the_start_the_pause_panels_switch_turns_it_on_with_the_first_track()
    {
        var game = Enter(seconds: 60, differences: 4, values: ("is_sound", 0));
        game.Host.Click("top_bar/btn_pause");
        Assert.Equal("btn_sound_off", game.Host.Find("ui_pause/btn_sound").Get<Image>().Sprite);

        game.Host.Click("ui_pause/btn_sound");

        // The switch must change both the running flag and the saved one. Reading with -1 as the
        // default keeps a key that was never written from passing for a real 0.
        Assert.Equal((1, 1), (MainCG.is_sound, game.Store.GetInt("is_sound", -1)));
        Assert.Equal("btn_sound_on", game.Host.Find("ui_pause/btn_sound").Get<Image>().Sprite);
        Assert.True(game.Host.Find("as_bg0").Get<AudioSource>().IsPlaying);

        game.Host.Click("ui_pause/btn_sound");
        Assert.Equal((0, false), (game.Store.GetInt("is_sound", -1), game.Host.Find("as_bg0").Get<AudioSource>().IsPlaying));
    }

    /// <summary>
    /// One spend, restarted three times: each restart replays the picture with the same differences for
    /// nothing, the ones found before say they were paid, and the spend pays a whole game's finds once.
    /// </summary>
    [Fact]
    public void Restarts_play_the_same_differences_for_nothing_and_pay_each_difference_once_per_spend()
    {
        var game = Enter(seconds: 60, differences: 4);
        // ToList takes the names now, so a press_list refilled by a restart cannot change what the
        // later draws are compared with.
        var drawn = ZarovevOzid.press_list.Select(press => press.str_press).ToList();
        Find(game, 0, 1);
        // The attribute starts at 10 and each of the two finds pays 2, so 10 + 2 + 2 = 14.
        Assert.Equal(14, game.Store.GetInt("total_base_value0", -1));

        for (int restart = 0; restart < 3; restart++)
        {
            Restart(game);

            Assert.Equal((ZarovevOzid.RESTART_SCENE, 1f), (game.Engine.Scenes.ActiveName, game.Engine.Time.TimeScale));
            Assert.Equal(drawn, ZarovevOzid.press_list.Select(press => press.str_press));
            Assert.DoesNotContain(ZarovevOzid.press_list, press => press.is_press);
            // The clock is full again, while the stamina stays at 95 through all three restarts:
            // the one entry took 5 of 100 and a restart takes nothing.
            Assert.Equal(("01:00", 95), (Clocked(game), game.Store.GetInt("power_num", -1)));
            Find(game, 0, 1);
            Assert.Equal(ZarovevOzid.PAID_ALREADY, LastRisen(game));
            Assert.Equal((14, "14"), (game.Store.GetInt("total_base_value0", -1), game.Host.TextOf("ui_value/attr0/txt_base_value")));
        }

        // What the spend has not paid yet still pays, once.
        Find(game, 2, 3);
        Assert.Equal("智商+2", LastRisen(game));
        game.Host.Step(2.2);
        // Differences 2 and 3 were never paid, so they add 2 each: 14 + 4 = 18. The summary counts
        // what this last play paid, +4, and not the 8 of the whole spend.
        Assert.Equal((18, "+4"), (game.Store.GetInt("total_base_value0", -1), game.Host.TextOf(Summary + "/img_jl0/txt")));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_summary_after_a_restart_that_found_only_what_was_paid_says_so()
    {
        // One find of five leaves four differences at the time-out. With four left,
        // FindRules.EndsAtTimeOut answers no without a draw, so the offer panel comes up whatever
        // the random source would give.
        var game = Enter(seconds: 2, differences: 5);
        game.Host.Click(Spot(0));
        Restart(game);
        game.Host.Click(Spot(0));
        game.Host.Step(4.1);
        game.Host.Click(Offer + "/btn_give_up");

        Assert.Equal("找到了 1/5 处不同", game.Host.TextOf(Summary + "/txt_title"));
        // The title still counts the find although it paid nothing, and the paid-already line
        // takes the place of the one for no finds.
        Assert.Equal((false, true), (game.Host.Shown(Summary + "/txt_none"), game.Host.Shown(Summary + "/txt_paid")));
    }

    [Fact]
    public void A_new_spend_draws_its_differences_afresh_and_pays_them_again()
    {
        var game = Enter(seconds: 60, differences: 4);
        FindAllToSummary(game, 4);
        game.Host.Click(Summary + "/btn_ok");
        game.Host.Settle();
        // The play button starts the step this index names, so it is set back to the picture game
        // before the click.
        MainCover.total_play_index = RoundPhase.MiniGame;

        game.Host.Click("menu/btn_play");
        game.Host.Settle();
        game.Host.Click(Spot(0));

        // The main screen read its own round table again, so the find pays what the shipped round pays.
        Assert.Equal(90, game.Store.GetInt("power_num", -1));
        Assert.NotEqual(ZarovevOzid.PAID_ALREADY, LastRisen(game));
    }

    /// <summary>
    /// Goes through the pause panel, where the restart button sits. Settling comes last because
    /// callers read the scene name, the clock and press_list straight afterwards.
    /// </summary>
    private static void Restart(GameHarness game)
    {
        game.Host.Click("top_bar/btn_pause");
        game.Host.Click("ui_pause/btn_restart");
        game.Host.Settle();
    }

    /// <summary>
    /// Which part of the picture's content is spoilt: the table is removed, the image is absent, or
    /// the image is cut short.
    /// </summary>
    public enum Broken
    {
        Table,
        MissingPicture,
        TornPicture,
    }

    [Theory]
    [InlineData(Broken.Table, "数据文件 find/find_data1.csv 读取失败，请重新安装游戏。")]
    [InlineData(Broken.MissingPicture, "图片 find/image_1 读取失败，请重新安装游戏。")]
    [InlineData(Broken.TornPicture, "图片 find/image_1 读取失败，请重新安装游戏。")]
    public void A_picture_that_cannot_be_loaded_says_why_gives_the_stamina_back_and_leads_back_to_the_picture_game_step(Broken broken, string reason)
    {
        // The scratch content has no sprites at all, so with its table there the picture is what is missing.
        (string File, string? Text)[] removed = broken == Broken.Table ? [("find/find_data1.csv", null)] : [];
        // A null text takes the table out of the copied content. In the two picture cases nothing
        // is removed, so loading gets past the table and stops at the image.
        using var content = new ScratchContent(copyShipped: true, removed);
        if (broken == Broken.TornPicture)
        {
            var whole = File.ReadAllBytes(Path.Combine(GameHarness.Content.Sprites, "find", "image_1.png"));
            // Half of the shipped PNG's bytes: the file exists but does not hold a whole picture,
            // and the player must read the same reason as for a missing one.
            content.Write("sprites/find/image_1.png", whole[..(whole.Length / 2)]);
        }

        var game = new GameHarness(EconomyFixtures.Store(("first_in_find", 1)), content.Paths).StartMain();
        // Refilled after the main screen has started and before the play click, so that the click
        // enters the round given here.
        MainCover.gk_data.Refill(Rounds(60, 4, IqOnly));

        game.Host.Click("menu/btn_play");
        game.Host.Settle();

        Assert.Equal((true, reason), (game.Host.Shown("ui_load"), game.Host.TextOf("ui_load/txt")));
        // Entering costs 5, so a full 100 shows that the price came back as soon as loading
        // failed, before the player leaves the panel.
        Assert.Equal(100, game.Store.GetInt("power_num", -1));
        game.Host.Click("ui_load/btn_back");
        game.Host.Settle();
        // The index still names the picture game, so the failed load has not used up that step of
        // the round.
        Assert.Equal((MainCover.SCENE_NAME, RoundPhase.MiniGame), (game.Engine.Scenes.ActiveName, MainCover.total_play_index));
        Assert.Equal("100/100", game.Host.TextOf("top_bar/power/txt_power"));
    }
}
