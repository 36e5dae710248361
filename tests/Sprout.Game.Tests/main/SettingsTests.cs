/*
 * Drives the settings panel of the main screen through a running game and checks its sound switch
 * and its four link buttons. Each test builds a store, starts a GameHarness on it, opens the panel
 * with top_bar/btn_set, then presses buttons and reads back texts, sprites, audio sources and the
 * addresses handed to the opener. The sound test also reads the static MainCG.is_sound and starts
 * a second game on the same store, while the link tests put their own StoreLinks file into a
 * scratch copy of the content.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Widgets;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.Tests.main;

/// <summary>
/// The sound state is static, and xUnit runs the tests of one collection one after another; outside
/// it, a class running in parallel could change MainCG.is_sound midway through a test.
/// </summary>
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
        var onColour = game.Host.Find("ui_set/btn_sound0/txt").Get<Text>().Color;

        game.Host.Click("ui_set/btn_sound0");
        Assert.NotEqual(onColour, game.Host.Find("ui_set/btn_sound0/txt").Get<Text>().Color);
        Assert.False(music.IsPlaying);
        // The fallback passed to GetInt is the opposite of the expected value, here and after the
        // next press, so a switch that never wrote its key fails instead of passing by default.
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
        // The third press left sound off. A new game on the same store has to pick that up before
        // its stage music would start, hence no plays at all.
        var next = new GameHarness(store).StartMain();
        Assert.Equal(0, next.PlaysOf("as_main2"));
        next.Host.Click("top_bar/btn_set");
        Assert.Equal("关闭", next.Host.TextOf("ui_set/btn_sound0/txt"));
    }

    /// <summary>
    /// The order matters: it matches the review page followed by apps 0 to 2, the order in which
    /// the opened addresses are compared.
    /// </summary>
    private static readonly string[] LinkButtons = ["btn_rate", "btn_app0", "btn_app1", "btn_app2"];

    [Fact]
    public void The_review_and_other_game_buttons_open_their_store_pages_and_close_closes()
    {
        string[] pages = ["https://store.example/review", "https://store.example/a", "https://store.example/b", "http://store.example/c"];
        using var content = new ScratchContent(copyShipped: true).WithSettings(StoreLinks.File,
            $$"""{ "review": "{{pages[0]}}", "apps": ["{{pages[1]}}", "{{pages[2]}}", "{{pages[3]}}"] }""");
        var game = new GameHarness(Fixtures.Store(), content.Paths).StartMain();
        game.Host.Click("top_bar/btn_set");

        foreach (var button in LinkButtons)
        {
            game.Host.Click("ui_set/" + button);
        }

        Assert.Equal(pages, game.Urls.Opened);
        Assert.False(game.Host.Shown("ui_ts_info"));
        game.Host.Click("ui_set/btn_close");
        Assert.False(game.Host.Shown("ui_set"));
        game.AssertNoFaults();
    }

    /// <summary>The shipped addresses are empty until the pages exist; an opener with no browser behind it says so too.</summary>
    [Theory]
    [InlineData(false, UI_Set.COMING_SOON)]
    [InlineData(true, UI_Set.CANNOT_OPEN)]
    public void A_link_with_no_page_or_no_browser_tells_the_player_so_over_the_panel(bool hasAddress, string notice)
    {
        using var content = new ScratchContent(copyShipped: true).WithSettings(StoreLinks.File,
            """{ "review": "https://store.example/r", "apps": ["https://store.example/a", "https://store.example/b", "https://store.example/c"] }""");
        var game = new GameHarness(Fixtures.Store(), hasAddress ? content.Paths : GameHarness.Content);
        // With addresses present, a press gets as far as the opener, and its failure is what
        // brings up CANNOT_OPEN.
        game.Urls.Succeeds = false;
        game.StartMain();
        game.Host.Click("top_bar/btn_set");

        foreach (var button in LinkButtons)
        {
            game.Host.Click("ui_set/" + button);
            Assert.Equal(notice, game.Host.TextOf("ui_ts_info/txt"));
            game.Host.Click("ui_ts_info/btn_close");
            Assert.True(game.Host.Shown("ui_set"));
        }

        // Failed attempts are recorded too, so four presses leave four entries; with the shipped
        // empty addresses the opener is not even called.
        Assert.Equal(hasAddress ? LinkButtons.Length : 0, game.Urls.Opened.Count);
        game.AssertNoFaults();
    }
}
