using Sprout.Engine.Audio;
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class SettingsTests
{
    [Fact]
    public void The_sound_switch_stops_and_starts_the_stage_music_at_once_and_persists()
    {
        var store = Fixtures.Store(("total_round", 13), ("total_step", 2), ("is_joy_show", 1));
        var game = new GameHarness(store).StartMain();
        var music = game.Host.Find("as_main2").Get<AudioSource>();
        var click = game.Host.Find("as_btn").Get<AudioSource>();
        game.Host.Click("top_bar/btn_set");
        Assert.Equal("开启", game.Host.TextOf("ui_set/btn_sound0/txt"));
        Assert.False(game.Host.Shown("ui_set/other_game"));
        Assert.True(music.IsPlaying);

        game.Host.Click("ui_set/btn_sound0");
        Assert.False(music.IsPlaying);
        Assert.Equal((0, 0), (MainCG.is_sound, store.GetInt("is_sound", 1)));
        Assert.Equal(("关闭", "btn_sound_off"), (game.Host.TextOf("ui_set/btn_sound0/txt"), game.Host.Find("ui_set/btn_sound0").Get<Image>().Sprite));

        // Turning sound on again is silent itself, since the click is judged before the switch.
        int clicks = click.PlayCount;
        game.Host.Click("ui_set/btn_sound0");
        Assert.True(music.IsPlaying);
        Assert.Equal(1, store.GetInt("is_sound", 0));
        Assert.Equal("开启", game.Host.TextOf("ui_set/btn_sound0/txt"));
        Assert.Equal(clicks, click.PlayCount);

        game.Host.Click("ui_set/btn_sound0");
        var next = new GameHarness(store).StartMain();
        Assert.Equal(0, next.PlaysOf("as_main2"));
        next.Host.Click("top_bar/btn_set");
        Assert.Equal("关闭", next.Host.TextOf("ui_set/btn_sound0/txt"));
    }

    [Fact]
    public void The_review_and_other_game_buttons_open_their_store_pages_and_close_closes()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        game.Host.Click("top_bar/btn_set");

        foreach (var button in new[] { "btn_rate", "btn_app0", "btn_app1", "btn_app2" })
        {
            game.Host.Click("ui_set/" + button);
        }

        Assert.Equal(
            new[] { BuildSettings.ReviewPage(BuildSettings.StoreAppId) }.Concat(BuildSettings.OtherAppIds.Select(BuildSettings.StorePage)),
            game.Urls.Opened);
        game.Host.Click("ui_set/btn_close");
        Assert.False(game.Host.Shown("ui_set"));
    }
}
