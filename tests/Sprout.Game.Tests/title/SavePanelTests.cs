/*
 * Drives the title scene through a `GameHarness` and checks the save panel that the start button
 * opens. A test that needs a saved child fills a `MemoryPreferences` before `StartTitle`, then
 * clicks nodes by path and reads back their visibility, their text and the static fields of
 * `MainCG`. As those statics outlive a single harness, the class joins the `GameState` collection,
 * whose tests xUnit does not run in parallel with each other.
 */
using Sprout.Engine.Services;
using Sprout.Game.title;

namespace Sprout.Game.Tests.title;

[Collection(nameof(GameState))]
public sealed class SavePanelTests
{
    /// <summary>
    /// The harness gets no store here, so the panel must fall back on its starting values:
    /// generation 1, the default name, and 5 in each of the five value fields.
    /// </summary>
    [Fact]
    public void A_first_start_shows_a_fresh_child_of_the_first_generation()
    {
        var game = new GameHarness().StartTitle();
        Assert.True(game.Host.Shown("img_cg0"));
        Assert.False(game.Host.Shown("ui_load"));

        game.Host.Click("img_cg0/btn_start");

        Assert.True(game.Host.Shown("ui_save/layer1"));
        Assert.False(game.Host.Shown("ui_save/layer2"));
        Assert.Equal("（第1代）", game.Host.TextOf("ui_save/layer1/txt_age"));
        Assert.Equal("李铁蛋", game.Host.TextOf("ui_save/layer1/txt_name"));
        Assert.False(game.Host.Shown("ui_save/layer1/btn_press0"));
        Assert.True(game.Host.Shown("ui_save/layer1/btn_press1"));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal("5", game.Host.TextOf($"ui_save/layer1/txt_value{i}/txt"));
        }

        Assert.Equal(1, MainCG.new_cg);
        game.AssertNoFaults();
    }

    /// <summary>
    /// The generation shown is `age_level` plus one, so level 2 reads 第3代. `ageRow` is the row of
    /// the age table to expect: it follows the round up to 45 and stays there for round 46.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "（第1代）", 1)]
    [InlineData(20, 2, "（第3代）", 20)]
    [InlineData(45, 0, "（第1代）", 45)] // the last round of the life
    [InlineData(46, 0, "（第1代）", 45)] // past the last round, with the ending still to come: the last row's age
    public void A_saved_child_shows_its_generation_name_and_age(int round, int level, string generation, int ageRow)
    {
        var store = new MemoryPreferences();
        store.SetInt("total_round", round);
        store.SetInt("age_level", level);
        store.SetString("total_name", "王小明");
        store.SetInt("total_add_value2", 9);
        var game = new GameHarness(store).StartTitle();

        game.Host.Click("img_cg0/btn_start");

        // The age is looked up in the game's own table, so a change to its figures does not break
        // the test.
        int age = MainCG.age_data.Int(1, ageRow);
        Assert.Equal(generation, game.Host.TextOf("ui_save/layer1/txt_age"));
        Assert.Equal($"王小明  {age}岁", game.Host.TextOf("ui_save/layer1/txt_name"));
        Assert.True(game.Host.Shown("ui_save/layer1/btn_press0"));
        Assert.Equal("9", game.Host.TextOf("ui_save/layer1/txt_value2/txt"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_child_who_has_played_enters_the_main_screen_without_the_intro()
    {
        var store = new MemoryPreferences();
        store.SetInt("total_round", 3);
        var game = new GameHarness(store).StartTitle();

        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press1");

        Assert.Equal("MainCover", game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Closing_the_panel_hides_it_and_escape_closes_it_too()
    {
        var game = new GameHarness().StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_close");
        Assert.False(game.Host.Shown("ui_save"));

        // The button has already closed the panel, so it has to be opened again before Escape has
        // anything to close.
        game.Host.Click("img_cg0/btn_start");
        game.Host.Press(Sprout.Engine.Input.Key.Escape);
        Assert.False(game.Host.Shown("ui_save"));
    }

    [Fact]
    public void The_sound_switch_is_read_from_the_bare_key_and_silences_the_title_music()
    {
        // The first game is checked before the second one starts, because the second start
        // overwrites the static `MainCG.is_sound`.
        var on = new GameHarness().StartTitle();
        Assert.Equal(1, MainCG.is_sound);
        Assert.Equal(1, on.PlaysOf("as_bg"));

        var store = new MemoryPreferences();
        store.SetInt("is_sound", 0);
        var off = new GameHarness(store).StartTitle();
        // The click gives the button sound an occasion to play; without it, zero plays of `as_btn`
        // would prove nothing.
        off.Host.Click("img_cg0/btn_start");
        Assert.Equal(0, MainCG.is_sound);
        Assert.Equal(0, off.PlaysOf("as_bg"));
        Assert.Equal(0, off.PlaysOf("as_btn"));
    }

    [Fact]
    public void The_tunable_reward_values_are_set_when_the_title_starts()
    {
        // Only the start matters here: the values are read from static fields, so the harness
        // itself is not kept.
        new GameHarness().StartTitle();
        Assert.Equal((3, 100, 10, 10), (MainCG.bmob_chaping, MainCG.bmob_free_money_num0, MainCG.bmob_free_money_num1, MainCG.bmob_free_money_count));
    }
}
