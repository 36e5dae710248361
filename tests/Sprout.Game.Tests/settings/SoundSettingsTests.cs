/*
 * Drives the sound settings through the game's own screens and checks each result in two places:
 * the integers kept in the store and the live levels of the engine's audio. One test starts the
 * main screen and clicks in the settings panel. The other seeds the store, starts the title and
 * deletes the save there.
 */
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;

namespace Sprout.Game.Tests.settings;

/// <summary>The settings panel's volumes and the silence at the back: heard at once, kept across a start, cleared by a save deletion.</summary>
[Collection(nameof(GameState))]
public sealed class SoundSettingsTests
{
    private const string Rows = "ui_set/desktop";

    private static GameHarness OpenSettings(MemoryPreferences store)
    {
        var game = new GameHarness(store).StartMain();
        game.Host.Step(1);
        game.Host.Click("top_bar/btn_set");
        return game;
    }

    [Fact]
    public void The_buttons_step_each_volume_within_its_ends_and_the_switch_turns_the_silence_at_the_back_off()
    {
        var store = main.Fixtures.Store();
        var game = OpenSettings(store);
        // Three presses bring the music from 100 to 70, so one press takes 10.
        for (int press = 0; press < 3; press++)
        {
            game.Host.Click(Rows + "/music/btn_down");
        }

        game.Host.Click(Rows + "/effects/btn_up"); // already full
        game.Host.Click(Rows + "/btn_behind");

        // The fallback of -1 is no valid setting, so a key that was never written cannot pass for
        // a stored 0 or 100.
        Assert.Equal((70, 100, 0), (store.GetInt("set_music_volume", -1), store.GetInt("set_effects_volume", -1), store.GetInt("set_mute_behind", -1)));
        Assert.Equal(("70", 0.7f), (game.Host.TextOf(Rows + "/music/txt_value"), game.Host.Find(Rows + "/music/bar/fill").Get<Image>().FillAmount));
        Assert.Equal("关闭", game.Host.TextOf(Rows + "/btn_behind/txt"));
        var audio = game.Engine.Audio;
        Assert.Equal((0.7f, 1f, false), (audio.MusicLevel, audio.EffectsLevel, audio.MuteWhenBehind));

        game.Engine.Input.WindowFocus(false);
        game.Host.Frame();
        Assert.True(audio.Behind);
        game.AssertNoFaults();
    }

    [Fact]
    public void The_levels_are_applied_at_the_next_start_and_a_save_deletion_sets_them_back()
    {
        var store = new MemoryPreferences();
        // The values must be in the store before the harness starts, because the start is what
        // applies them.
        store.SetInt("set_music_volume", 30);
        store.SetInt("set_effects_volume", 0);
        store.SetInt("set_mute_behind", 0);
        store.SetInt("total_round", 7);
        var game = new GameHarness(store).StartTitle();
        Assert.Equal((0.3f, 0f, false), (game.Engine.Audio.MusicLevel, game.Engine.Audio.EffectsLevel, game.Engine.Audio.MuteWhenBehind));

        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press0");
        // The label ends in a colon, a space and the code; the second piece of the split is what
        // gets typed.
        var code = game.Host.TextOf("ui_save/layer2/txt_code").Split(": ")[1];
        game.Host.Click("ui_save/layer2/InputField");
        game.Host.Type(code);
        game.Host.Press(Key.Enter);

        Assert.Equal((100, 100, 1), (store.GetInt("set_music_volume", -1), store.GetInt("set_effects_volume", -1), store.GetInt("set_mute_behind", -1)));
        // The same engine is still running, so the deletion must reset the live levels as well as
        // the store.
        Assert.Equal((1f, 1f, true), (game.Engine.Audio.MusicLevel, game.Engine.Audio.EffectsLevel, game.Engine.Audio.MuteWhenBehind));
    }
}
