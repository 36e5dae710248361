/*
 * Covers how a child gets its name: typed, drawn at random or confirmed with Enter, through the
 * play button, the first tip or the name card. OpenNaming starts an unnamed child in phase 0 and
 * opens the dialog; confirming saves total_name and leaves total_play_index at 1. CardScales steps
 * the game through fixed ticks to tell whether the card is pulsing, which is the sign that it can
 * still be clicked to give a name. MainCover's static state is read as well, so the class runs in
 * the GameState collection.
 */
using Sprout.Engine.Animation;
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

[Collection(nameof(GameState))]
public sealed class NamingTests
{
    /// <summary>A child with no name yet; the play button opens the naming dialog with an empty field.</summary>
    private static GameHarness OpenNaming()
    {
        var game = new GameHarness(Fixtures.Store(("total_play_index", 0))).StartMain();
        game.Host.Click("menu/btn_play");
        Assert.True(game.Host.Shown("ui_name"));
        // The field starts empty and does not offer the default name that the card shows for an
        // unnamed child.
        Assert.Equal("", game.Host.TextOf("ui_name/InputField"));
        return game;
    }

    [Theory]
    [InlineData("小明", "小明")]
    [InlineData("王小明明明", "王小明明")]
    [InlineData("小明😀乐乐", "小明😀")] // the emoji is two code units
    [InlineData("小明乐😀", "小明乐")] // a cut never leaves half an emoji
    [InlineData("a\u0301\u0301\u0301\u0301\u0301\u0301", "a\u0301\u0301\u0301")] // accents count: the name stays short
    public void A_typed_name_is_cut_to_four_code_units_and_confirmed_onto_the_screen(string typed, string name)
    {
        var game = OpenNaming();
        game.Host.Click("ui_name/InputField");

        // Typing rune by rune delivers an emoji whole, and the limit applies after each entry. For
        // 小明😀乐乐 the units are 1 + 1 + 2 = 4, so the rest is dropped. For 小明乐😀 three are used and
        // the emoji needs two, so it is refused entirely.
        foreach (var rune in typed.EnumerateRunes())
        {
            game.Host.Type(rune.ToString());
        }

        Assert.Equal(name, game.Host.TextOf("ui_name/InputField"));
        game.Host.Click("ui_name/btn_ok");
        Assert.False(game.Host.Shown("ui_name"));
        Assert.Equal(name, game.Host.TextOf("ui_info/txt_name"));
        Assert.Equal(name, game.Store.GetString("total_name", ""));
        Assert.Equal(1, game.Store.GetInt("total_play_index", 0));
        Assert.Equal("ui_game", game.Host.Find("menu/btn_play").Get<Image>().Sprite);
    }

    [Fact]
    public void The_play_button_stands_still_while_the_name_card_invites_and_pulses_once_the_child_is_named()
    {
        var game = OpenNaming();
        var pulse = game.Host.Find("menu/btn_play").Get<Pulse>();
        // The pulse is off before naming and must come back on after it, so that the play button
        // does not compete with the card.
        Assert.False(pulse.On);

        game.Host.Click("ui_name/btn_random");
        game.Host.Click("ui_name/btn_ok");

        Assert.True(pulse.On);
    }

    [Fact]
    public void A_random_name_joins_a_family_name_and_a_given_name_from_the_table()
    {
        var game = OpenNaming();

        game.Host.Click("ui_name/btn_random");

        var name = game.Host.TextOf("ui_name/InputField");
        var names = MainCover.name_data;
        var rows = Enumerable.Range(0, 100).ToList();
        // The two halves may come from different rows, so the name is looked up among the 100 ×
        // 100 pairs of column 1 with column 2. This holds whatever the random draw gives.
        Assert.Contains(name, rows.SelectMany(i => rows.Select(j => names.Text(1, i) + names.Text(2, j))));
    }

    [Fact]
    public void Enter_in_the_name_field_confirms_the_name_once_there_is_one()
    {
        var game = OpenNaming();
        game.Host.Click("ui_name/InputField");

        // Enter on an empty field must neither close the dialog nor take the focus, for the text
        // typed next goes in without another click.
        game.Host.Press(Key.Enter);
        Assert.True(game.Host.Shown("ui_name"));
        game.Host.Type("小明");
        game.Host.Press(Key.Enter);

        Assert.False(game.Host.Shown("ui_name"));
        Assert.Equal(("小明", 1), (game.Store.GetString("total_name", ""), game.Store.GetInt("total_play_index", 0)));
        Assert.Equal("小明", game.Host.TextOf("ui_info/txt_name"));
    }

    [Fact]
    public void An_empty_name_is_not_taken()
    {
        var game = OpenNaming();

        game.Host.Click("ui_name/btn_ok");

        Assert.True(game.Host.Shown("ui_name"));
        // Refusing the name leaves no trace: no key is written and the phase stays 0, so the
        // dialog is still the next step.
        Assert.False(game.Store.HasKey("total_name"));
        Assert.Equal(0, MainCover.total_play_index);
    }

    /// <summary>The name card's scale after each of a second's fixed ticks.</summary>
    private static List<float> CardScales(GameHarness game)
    {
        var scales = new List<float>();
        for (int tick = 0; tick < 50; tick++)
        {
            // 50 ticks of 0.02 make the second. Sampling after each tick lets the caller take the
            // minimum to find the bottom of a pulse, or require 1 throughout to prove there is
            // none.
            game.Host.Step(0.02);
            scales.Add(game.Host.Find("ui_info").LocalScale.X);
        }

        return scales;
    }

    [Fact]
    public void A_first_start_invites_a_name_on_the_card_which_names_the_child_for_good()
    {
        var store = new MemoryPreferences();
        var game = new GameHarness(store).StartMain();
        Fixtures.SettleChain(game);
        // While the card invites, its scale dips to about 0.95; the range allows for ticks that
        // miss the exact lowest point.
        Assert.InRange(CardScales(game).Min(), 0.94f, 0.96f);

        // The first tip's button leads a newborn to its name before its first picture game.
        game.Host.Click("ui_tips/img_tip1/btn_target");
        // An empty store starts in phase 1, not 0, so what leads here is the missing name and not
        // the phase.
        Assert.True(game.Host.Shown("ui_name"));
        Assert.Equal("", game.Host.TextOf("ui_name/InputField"));
        game.Host.Click("ui_name/InputField");
        game.Host.Type("小明");
        game.Host.Click("ui_name/btn_ok");

        Assert.False(game.Host.Shown("ui_name"));
        Assert.Equal("小明", game.Host.TextOf("ui_info/txt_name"));
        // The fallback of -1 differs from the expected 1, so the check proves that the phase was
        // saved.
        Assert.Equal(("小明", 1), (store.GetString("total_name", ""), store.GetInt("total_play_index", -1)));
        Assert.All(CardScales(game), scale => Assert.Equal(1, scale));
        game.AssertNoFaults();

        var restarted = new GameHarness(store).StartMain();
        Assert.Equal("小明", restarted.Host.TextOf("ui_info/txt_name"));
        Assert.All(CardScales(restarted), scale => Assert.Equal(1, scale));
    }

    [Fact]
    public void The_naming_dialog_opened_from_the_card_closes_without_a_name()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        game.Host.Click("ui_info");

        game.Host.Click("ui_name/btn_close");

        Assert.False(game.Host.Shown("ui_name"));
        Assert.Equal("李铁蛋", game.Host.TextOf("ui_info/txt_name"));
        // The name on the card is only a default for display; closing the dialog must not save it
        // as the child's own.
        Assert.False(game.Store.HasKey("total_name"));
    }

    /// <summary>Once the first round's picture game is played the name is fixed, for the round would begin again.</summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, false)]
    public void The_card_names_the_child_only_before_anything_of_its_first_round_is_played(int round, int phase, bool opens)
    {
        // The extra keys keep tip 2 and the hobby introduction from standing over the card in the
        // later cases, so that round and phase alone decide.
        var game = new GameHarness(Fixtures.Store(("total_round", round), ("total_play_index", phase), ("new_game2", 1), ("is_joy_show", 1))).StartMain();

        Assert.Equal(opens ? 0.95f : 1f, CardScales(game).Min(), 2);
        game.Host.Click("ui_info");

        Assert.Equal(opens, game.Host.Shown("ui_name"));
        // The click sound tells a card that reacts from one that does not: once when the dialog
        // opens, not at all when the name is fixed.
        Assert.Equal(opens ? 1 : 0, game.PlaysOf("as_btn"));
        game.AssertNoFaults();
    }
}
