/*
 * Plays the intro of a new child tick by tick: the saying is typed, a tap is awaited, the picture
 * and then its detail fade in, and after a hold the main screen loads. EnterAsNewborn brings the
 * game to the first of these stages, and Ticks moves it by exact fixed steps where a count
 * matters. Host.Step is used for waits given in seconds. Sound, early taps and Esc are checked
 * against the same sequence.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.title;

namespace Sprout.Game.Tests.title;

[Collection(nameof(GameState))]
public sealed class IntroTests
{
    /// <summary>
    /// The alpha grows by 3 a tick, so a full fade from 0 to 255 takes 255 / 3 = 85 ticks; after 84
    /// it stands at 252.
    /// </summary>
    private const int FadeTicks = 85;

    private static GameHarness EnterAsNewborn(IPreferences? store = null)
    {
        var game = new GameHarness(store).StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press1");
        return game;
    }

    /// <summary>
    /// One engine frame of exactly one fixed step per tick keeps typing and fading countable, with
    /// no remainder of time carried between calls.
    /// </summary>
    private static void Ticks(GameHarness game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Engine.Frame(GameTime.FixedDeltaTime);
        }
    }

    [Fact]
    public void A_newborn_sees_the_saying_typed_then_the_birth_picture_then_the_main_screen()
    {
        var game = EnterAsNewborn();
        Assert.False(game.Host.Shown("img_cg0"));
        Assert.True(game.Host.Shown("img_cg1"));
        Assert.False(game.Host.Shown("ui_save"));

        // One character every third tick: 0.06 s is the first sum of 0.02 steps to reach 0.05.
        Ticks(game, 3 * 5);
        Assert.Equal(MainCG.str_cg1[..5], game.Host.TextOf("img_cg1/txt_cg1"));
        Assert.False(game.Host.Shown("img_cg1/txt_hint"));
        Ticks(game, 3 * (MainCG.str_cg1.Length - 5));
        Assert.Equal(MainCG.str_cg1, game.Host.TextOf("img_cg1/txt_cg1"));
        Assert.True(game.Host.Shown("img_cg1/txt_hint"));

        // Waits for a tap; nothing fades meanwhile.
        game.Host.Step(3);
        Assert.False(game.Host.Shown("img_cg2"));
        game.Host.Click("btn_press");
        Assert.True(game.Host.Shown("img_cg2"));

        var picture = game.Host.Find("img_cg2").Get<Image>();
        var inner = game.Host.Find("img_cg2/img").Get<Image>();
        var caption = game.Host.Find("img_cg2/txt").Get<Text>();
        Ticks(game, FadeTicks - 1);
        Assert.Equal(252, picture.Color.A);
        Assert.Equal(0, game.PlaysOf("as_born"));
        Ticks(game, 1);
        Assert.Equal(255, picture.Color.A);
        Assert.Equal(1, game.PlaysOf("as_born"));
        // The detail begins in the very tick that completes the picture, so it already has its
        // first 3 and needs only 84 more ticks.
        Assert.Equal(3, inner.Color.A);

        Ticks(game, FadeTicks - 1);
        Assert.Equal(new Color32(0x5a, 0x3e, 0x2b, 255), caption.Color); // the layout's warm dark brown, fully shown
        Assert.Equal(255, inner.Color.A);

        // The hold lasts about two seconds: 1.9 s is still the intro and 2.1 s is past it.
        game.Host.Step(1.9);
        Assert.Equal("MainCG", game.Engine.Scenes.ActiveName);
        game.Host.Step(0.2);
        Assert.Equal("MainCover", game.Engine.Scenes.ActiveName);
        game.AssertNoFaults();
    }

    /// <summary>The intro has no dialog to close, and Esc must not skip any of it: at each stage it changes nothing.</summary>
    [Fact]
    public void Escape_changes_nothing_at_any_stage_of_the_intro()
    {
        var game = EnterAsNewborn();
        var picture = game.Host.Find("img_cg2").Get<Image>();
        // Gathers what tells the stages apart, scene, panels, typed text and both alphas, into one
        // tuple, so a single comparison catches a skip at any of them.
        var stage = () => (game.Engine.Scenes.ActiveName, game.Host.Shown("img_cg1"), game.Host.Shown("img_cg2"),
            game.Host.TextOf("img_cg1/txt_cg1"), picture.Color.A, game.Host.Find("img_cg2/img").Get<Image>().Color.A);
        void EscapeChangesNothing()
        {
            var before = stage();
            for (int press = 0; press < 3; press++)
            {
                game.Host.Press(Key.Escape);
            }

            Assert.Equal(before, stage());
        }

        Ticks(game, 6);
        EscapeChangesNothing(); // typing the saying
        Ticks(game, 3 * MainCG.str_cg1.Length);
        EscapeChangesNothing(); // waiting for a tap
        game.Host.Click("btn_press");
        Ticks(game, 10);
        EscapeChangesNothing(); // the picture fading in
        // With the 10 ticks before, this is tick 105 after the tap. The picture was complete at
        // tick 85, and the detail stands at 21 * 3 = 63.
        Ticks(game, FadeTicks + 10);
        EscapeChangesNothing(); // its detail fading in
        // Tick 190: the detail was complete at tick 169, so 21 ticks of the hold have passed and
        // the scene has not changed yet.
        Ticks(game, FadeTicks);
        EscapeChangesNothing(); // the hold before the main screen
        game.AssertNoFaults();
    }

    [Fact]
    public void A_tap_before_the_saying_is_complete_does_nothing()
    {
        var game = EnterAsNewborn();
        Ticks(game, 6);
        game.Host.Click("btn_press");
        Assert.False(game.Host.Shown("img_cg2"));
    }

    /// <summary>
    /// The sound setting is stored before the game starts. Two whole fades are run, well past the
    /// tick where the birth sound would play, so a count of 0 is not just a matter of checking too
    /// early.
    /// </summary>
    [Fact]
    public void With_sound_off_the_intro_is_silent_and_the_picture_still_fades()
    {
        var store = new MemoryPreferences();
        store.SetInt("is_sound", 0);
        var game = EnterAsNewborn(store);
        Ticks(game, 3 * MainCG.str_cg1.Length);
        game.Host.Click("btn_press");
        Ticks(game, 2 * FadeTicks);

        Assert.Equal(255, game.Host.Find("img_cg2").Get<Image>().Color.A);
        Assert.Equal(0, game.PlaysOf("as_bg"));
        Assert.Equal(0, game.PlaysOf("as_born"));
    }
}
