/*
 * Checks what a touch on the picture does: a find, a miss, or a hint that the difference belongs
 * to a later group. Each test enters a game with a chosen time, number of differences and
 * sometimes a reward, then touches a spot by its node or by a point on the canvas. The results are
 * read from three sides: the nodes on screen, the press_list entries and the store. Sums rest on
 * an attribute that starts at 10 and a usual reward of 2 per find. The game's state is static, so
 * the GameState collection keeps these tests from running side by side.
 */
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.main;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>Touches on the picture: finds on either copy, the groups of four, misses, rewards and the first game's teaching.</summary>
[Collection(nameof(GameState))]
public sealed class FindTouchTests
{
    /// <summary>
    /// Hidden slots are left out, so a group of two or three differences gives only that many
    /// names.
    /// </summary>
    private static string[] ShownNames(GameHarness game) =>
        Enumerable.Range(0, 4).Where(s => game.Host.Shown($"ui_info/img_item{s}")).Select(s => game.Host.TextOf($"ui_info/img_item{s}/txt")).ToArray();

    /// <summary>
    /// Reads the table the running game has loaded, so it may be called only after a game was
    /// entered.
    /// </summary>
    private static string NameOfRow(int row) => ZarovevOzid.find_data!.Text(FindColumns.Name, row);

    [Theory]
    [InlineData(8, 3)]
    [InlineData(3, 2)]
    public void The_first_game_keeps_the_tables_order_and_its_teaching_finds_one_difference_for_the_player(int differences, int shown)
    {
        // A stored 0 in first_in_find calls up the teaching. The difference it finds is the last
        // of the open group: index 3 of eight, where four are open, and index 2 of three.
        var game = Enter(seconds: 60, differences, values: ("first_in_find", 0));
        Assert.Equal(Enumerable.Range(0, differences).Select(NameOfRow), ZarovevOzid.press_list.Select(press => press.str_press));
        Assert.Equal(Enumerable.Range(0, Math.Min(4, differences)).Select(NameOfRow), ShownNames(game));
        Assert.Equal((true, 0f), (game.Host.Shown("ui_teach"), game.Engine.Time.TimeScale));
        // The flag is still 0 while the teaching is up and turns 1 with the click on its button,
        // not on entry.
        Assert.Equal(0, game.Store.GetInt("first_in_find", -1));

        game.Host.Click("ui_teach/btn_ok");

        Assert.Equal([shown], ZarovevOzid.press_list.Where(press => press.is_press).Select(press => press.press_index));
        Assert.True(game.Host.Shown($"ui_info/img_item{shown}/img_find"));
        Assert.Equal((12, 1, 1f), (game.Store.GetInt("total_base_value0", -1), game.Store.GetInt("first_in_find", -1), game.Engine.Time.TimeScale));

        // Its reward rises from where the teaching's button was pressed.
        var reward = game.Host.Find(Picture).Children.Single(c => c.Name == "up_text");
        Assert.Equal("智商+2", game.Host.TextOf(Picture + "/up_text"));
        Assert.Equal(game.Host.Find("ui_teach/btn_ok").CanvasRect().Center, reward.CanvasRect().Center);
        game.AssertNoFaults();
    }

    [Theory]
    [InlineData(6)]
    [InlineData(20)]
    public void Groups_of_four_open_as_each_is_found_and_the_last_find_ends_the_game(int differences)
    {
        var game = Enter(seconds: 300, differences);
        game.Host.Step(1);

        for (int found = 0; found < differences; found++)
        {
            // Found differences stay shown, so the count covers all groups so far: with six
            // differences and four found, (4 / 4 + 1) * 4 = 8 is cut to 6.
            int open = Math.Min(differences, ((found / 4) + 1) * 4);
            Assert.Equal(Enumerable.Range(0, differences).Select(i => i < open), Enumerable.Range(0, differences).Select(i => game.Host.Shown(Spot(i))));
            // The list names only the current group: with five found, skipping 5 / 4 * 4 = 4
            // leaves the names from index 4 on.
            Assert.Equal(ZarovevOzid.press_list.Skip(found / 4 * 4).Take(4).Select(press => press.str_press), ShownNames(game));

            // Either copy finds a difference.
            game.Host.Click(found % 2 == 0 ? Spot(found) : Twin(found));
        }

        // The summary waits a moment after the last find, so it must be absent now and up 1.1
        // seconds later.
        Assert.False(game.Host.Shown(Summary));
        game.Host.Step(1.1);
        Assert.True(game.Host.Shown(Summary));
        Assert.Equal(10 + (2 * differences), game.Store.GetInt("total_base_value0", -1));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_find_on_the_original_copy_marks_both_copies_and_ticks_its_name()
    {
        var game = Enter(seconds: 60, differences: 4);

        game.Host.Click(Twin(2));

        // The touch fell on the twin only, yet both copies must carry the mark.
        foreach (var mark in new[] { Spot(2) + "/img_ok", Twin(2) + "/img_ok" })
        {
            Assert.True(game.Host.Shown(mark), mark);
        }

        Assert.True(game.Host.Shown("ui_info/img_item2/img_find"));
        Assert.False(game.Host.Shown(Picture + "/img_debug2"));
        Assert.Equal("12", game.Host.TextOf("ui_value/attr0/txt_base_value"));
        Assert.Equal("智商+2", game.Host.TextOf(Picture + "/up_text"));
    }

    /// <summary>Misses at 40 seconds: between the differences, on one already found; then a touch on one of a later group, which is none.</summary>
    [Fact]
    public void A_miss_shows_a_red_mark_and_costs_fifteen_seconds_but_never_more_than_are_left()
    {
        // Six differences leave indexes 4 and 5 in a second group that is still closed, which the
        // touches on a later group need.
        var game = Enter(seconds: 40, differences: 6);

        Miss(game);
        game.Host.Step(0.05);
        Assert.Equal("00:25", Clocked(game));
        var mark = game.Host.Find(Picture + "/img_wrong");
        Assert.Equal(game.Host.Find(Picture).CanvasRect().Center, mark.CanvasRect().Center);

        // Its price flies to the clock: it stands at the clock, drawn on its way from the finger.
        var price = game.Host.Find("other_layer/txt_cost");
        Assert.Equal(("−15", game.Host.Find("top_bar/clock").CanvasRect().Center), (game.Host.TextOf("other_layer/txt_cost"), price.CanvasRect().Center));
        game.Host.Step(0.55);
        // Both the red mark and its price are gone 0.6 seconds after the miss, so the later
        // lookups do not meet these nodes.
        Assert.True(mark.IsDestroyed && price.IsDestroyed);

        game.Host.Click(Spot(0));
        // The first click finds the difference; this one lands on a found one and counts as a
        // miss, taking 25 to 10.
        game.Host.Click(Spot(0));
        game.Host.Step(0.05);
        Assert.Equal("00:10", Clocked(game));
        game.Host.Step(0.5);

        // A difference of the next group is painted in, so a touch on it, on either copy, is no miss:
        // it says to find the listed ones first, costs nothing and finds nothing.
        foreach (var later in new[] { Spot(4), Twin(5) })
        {
            // A spot of a closed group is not shown yet, so the tap goes to its place on the
            // canvas.
            TapAt(game, game.Host.Find(later).CanvasRect().Center);
            // Destroyed nodes are filtered out, so Single demands exactly one live bubble for each
            // touch.
            var bubble = game.Host.Find("other_layer").Children.Single(c => c.Name == "img_bubble" && !c.IsDestroyed);
            Assert.Equal("先找清单里的", bubble.Find<Text>("txt").Value);
            Assert.Null(game.Host.Find(Picture).TryFind("img_wrong"));
            game.Host.Step(1.25);
            Assert.True(bubble.IsDestroyed);
        }

        // Only the clock's own seconds went by meanwhile.
        Assert.False(ZarovevOzid.press_list[4].is_press || ZarovevOzid.press_list[5].is_press);
        Assert.Equal("00:08", Clocked(game));

        // A miss takes the seconds that are left and says how many; with none left it says nothing more.
        string[] Prices() => game.Host.Find("other_layer").Children.Where(c => c.Name == "txt_cost" && !c.IsDestroyed).Select(c => c.Get<Text>().Value).ToArray();
        for (int miss = 0; miss < 2; miss++)
        {
            Miss(game);
            game.Host.Step(0.05);
            Assert.Equal("00:00", Clocked(game));
            // The first miss takes the 8 seconds left. The second finds none to take and adds no
            // label, so the first one's, still rising, stands alone.
            Assert.Equal(["−8"], Prices());
        }

        // Spot 0 was clicked twice but paid once, and the touches on the later group paid nothing:
        // 10 + 2 = 12.
        Assert.Equal(12, game.Store.GetInt("total_base_value0", -1));
    }

    [Fact]
    public void A_find_in_the_frame_its_group_opens_stays_found_and_is_paid_once()
    {
        var game = Enter(seconds: 60, differences: 6);
        // Three finds leave index 3 as the last of the first group, so finding it opens the group
        // of index 4.
        Find(game, 0, 2);
        var fourth = game.Host.Find(Spot(3)).CanvasRect().Center;
        var fifth = game.Host.Find(Spot(4)).CanvasRect().Center;

        // Both touches are queued before a frame runs, so the second reaches the fifth difference
        // in the very frame that opens it.
        foreach (var point in new[] { fourth, fifth })
        {
            game.Engine.Input.PointerDown(point);
            game.Engine.Input.PointerUp(point);
        }

        game.Host.Frame();
        game.Host.Frame();
        Assert.True(game.Host.Shown(Spot(4) + "/img_ok"));
        TapAt(game, fifth);
        game.Host.Step(0.05);

        // Five finds pay 10 + 5 * 2 = 20. The extra tap on the found fifth is a miss, 60 - 15 =
        // 45, which shows that the opening did not reset it.
        Assert.Equal((20, "00:45"), (game.Store.GetInt("total_base_value0", -1), Clocked(game)));
    }

    /// <summary>
    /// Each stored value is the child's start plus the amount: gold 0 + 25, growth 5 + 1 and
    /// attribute 10 + 3.
    /// </summary>
    [Theory]
    [InlineData(11, 25, "金币+25", "total_gold", 25)]
    [InlineData(6, 1, "智商加成+1", "total_add_value0", 6)]
    [InlineData(4, 3, "运动+3", "total_base_value4", 13)]
    public void A_find_pays_the_rounds_reward_into_the_child_and_says_so(int kind, int amount, string shown, string key, int stored)
    {
        var game = Enter(seconds: 60, differences: 4, rewards: Rewards((kind, amount)));

        game.Host.Click(Spot(0));

        Assert.Equal(shown, game.Host.TextOf(Picture + "/up_text"));
        Assert.Equal(stored, game.Store.GetInt(key, -1));
    }

    [Fact]
    public void A_round_that_names_no_reward_pays_nothing_for_a_find_and_says_why_in_the_log()
    {
        var game = Enter(seconds: 60, differences: 4, rewards: Rewards());

        game.Host.Click(Spot(0));

        // The find counts even without a reward, so the round can still be completed; only the
        // rising text and the pay are absent.
        Assert.True(ZarovevOzid.press_list[0].is_press);
        Assert.Null(game.Host.Find(Picture).TryFind("up_text"));
        Assert.Contains(game.Log.Lines, line => line.Contains("names no reward above 0", StringComparison.Ordinal));
        // These are the starting values, so neither the attribute nor the gold was touched.
        Assert.Equal((10, 0), (MainCover.total_base_value[0], MainCover.total_gold));
        game.AssertNoFaults();
    }
}
