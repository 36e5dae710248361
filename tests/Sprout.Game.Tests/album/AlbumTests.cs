/*
 * Checks the album through the running game: a life enters it either by playing a graduation or
 * straight through Album.Keep, and the tests read it back from the dialogs, the store and the log.
 * StoreWith fills a store under one harness, and the test then builds a second harness on that
 * store; since building it resets the statics, the lives listed have to come from the saved data.
 * Life derives the texts and the score from the generation number, so an assertion shows which
 * child an entry belongs to.
 */
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.album;
using Sprout.Game.history;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.album;

/// <summary>The album of finished children: what a new generation adds to it, and its page in the title and on the main screen.</summary>
[Collection(nameof(GameState))]
public sealed class AlbumTests
{
    /// <summary>
    /// Two rounds parted by a semicolon, with the round number before the colon; the chart
    /// assertions below rely on there being two.
    /// </summary>
    private const string History = "1:20,21,22,23,24,25,110;2:30,31,32,33,34,35,120";

    /// <summary>
    /// The generation doubles as the ending row, so Life("孩子2", 2) has row 2, 200 points and the
    /// texts 结局2 and 学校2.
    /// </summary>
    private static AlbumLife Life(string name, int generation) =>
        new(name, generation, generation, "结局" + generation, "", "学校" + generation, 100 * generation, [5, 6, 7, 8, 9], History);

    private static MemoryPreferences StoreWith(int lives)
    {
        var store = Fixtures.Store();
        // Built for its side effect: Album.Keep is static and works on the installed game, so this
        // store has to be installed before the loop.
        new GameHarness(store);
        for (int k = 1; k <= lives; k++)
        {
            Album.Keep(Life("孩子" + k, k));
        }

        return store;
    }

    [Fact]
    public void A_finished_life_joins_the_album_with_the_ending_its_last_page_showed_and_its_chart()
    {
        var store = Fixtures.Store(("total_base_value0", 45), ("total_base_value1", 45), ("age_level", 1));
        store.SetString("total_name", "王小明");
        store.SetString("life_history", History);
        store.SetString("album_lives", "");
        var game = Fixtures.AtGraduation(store);
        game.Host.Click("ui_level_up/btn_ok");
        for (int tap = 0; tap < 3; tap++)
        {
            game.Host.Click("ui_result");
        }

        // Copied before the next tap moves the game on, so that the saved life can be compared
        // with what the player saw.
        var shown = (Score: game.Host.TextOf("ui_result/img_page1/txt_score"), School: game.Host.TextOf("ui_result/img_page1/txt_schol"), Outcome: game.Host.TextOf("ui_result/img_page2/txt_info0"));
        game.Host.Click("ui_result");
        game.Host.Settle();

        var life = Assert.Single(Album.Lives);
        Assert.Equal(("王小明", 2, 3, shown.Outcome, "后记3", shown.School, shown.Score), (life.Name, life.Generation, life.EndingRow, life.Outcome, life.Afterword, life.School, life.Score.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal([8, 8, 8, 8, 8], life.Inherited);
        Assert.Equal(LifeHistory.Parse(History), life.Rounds);
        // The fallback "none" would come back if the key were missing, so this also checks that
        // the key is still there after the life was handed over.
        Assert.Equal("", store.GetString("life_history", "none"));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_title_lists_every_finished_child_and_a_tap_opens_its_whole_chart()
    {
        var game = new GameHarness(StoreWith(2)).StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_album");

        Assert.True(game.Host.Shown("ui_album"));
        Assert.Equal("共 2 个孩子长大成人", game.Host.TextOf("ui_album/txt_count"));
        Assert.False(game.Host.Shown("ui_album/view/content/txt_empty"));
        // Entries count from 0 in the order the lives were kept, so btn_album_life1 is 孩子2.
        const string Second = "ui_album/view/content/btn_album_life1";
        // The ending row counts from 0 and its label from 1, so row 2 reads 第 3 档; the inherited 5
        // to 9 fill the last line in order.
        Assert.Equal(
            ["孩子2（第2代）", "第 3 档（共 21 档） · 200 分", "学校2", "结局2", "下一代每回合成长 智商5 情商6 记忆7 想象8 运动9"],
            new[] { "txt_name", "txt_ending", "txt_school", "txt_outcome", "txt_heir" }.Select(t => game.Host.TextOf($"{Second}/{t}")));
        // One point for each of the two rounds in History.
        Assert.Equal(2, game.Host.Find(Second + "/frame/thumb/line0").Get<LineStrip>().Points.Count);

        game.Host.Click(Second);
        Assert.True(game.Host.Shown("ui_life_chart"));
        Assert.Equal("孩子2 · 第2代", game.Host.TextOf("ui_life_chart/txt_who"));
        Assert.Equal("第 2 回合结束 · 0岁 · 婴幼儿", game.Host.TextOf("ui_life_chart/txt_round"));

        // Two presses for the two open dialogs, the chart and then the album; the save dialog
        // beneath must stay open.
        game.Host.Press(Key.Escape);
        game.Host.Press(Key.Escape);
        Assert.False(game.Host.Shown("ui_album"));
        Assert.True(game.Host.Shown("ui_save"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_long_album_scrolls_and_an_empty_one_says_what_it_will_hold()
    {
        // Six lives make the list overflow its view, which the scrolling helper needs: it expects
        // room for two whole wheel steps.
        var game = new GameHarness(StoreWith(6)).StartMain();
        game.Host.Click("btn_album");
        Assert.Equal(6, game.Host.Find("ui_album/view/content").Children.Count(c => c.Tag == "btn_album_life"));
        ListScrolling.WheelThenDragToTheEnd(game, "ui_album/view");

        // A new harness resets the static state, so the first game must not be used from here on.
        var empty = new GameHarness(Fixtures.Store()).StartMain();
        empty.Host.Click("btn_album");
        Assert.True(empty.Host.Shown("ui_album/view/content/txt_empty"));
        Assert.Equal("", empty.Host.TextOf("ui_album/txt_count"));
        empty.AssertNoFaults();
    }

    [Fact]
    public void An_album_that_does_not_read_shows_none_and_says_so_in_the_log()
    {
        var store = Fixtures.Store();
        // The JSON breaks off inside its first object, so it cannot be parsed.
        store.SetString("album_lives", "[{\"name\": ");
        var game = new GameHarness(store).StartMain();

        game.Host.Click("btn_album");

        Assert.True(game.Host.Shown("ui_album/view/content/txt_empty"));
        Assert.Contains(game.Log.Lines, line => line.Contains("album", StringComparison.Ordinal));
    }
}
