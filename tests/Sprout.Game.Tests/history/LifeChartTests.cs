/*
 * Follows the record of a child's rounds from the round end that writes it, through its text form,
 * to the chart drawn from it. LifeHistory holds the rounds as text under the life_history key, and
 * most tests here seed that key, open the main screen or the ending, and read the chart back from
 * its widgets. The chart's own Drawing supplies the plot size and the horizontal place of a round,
 * so expected positions follow the layout. The scale and the text format are also tested directly,
 * without a screen.
 */
using System.Numerics;
using Sprout.Engine.Input;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.history;
using Sprout.Game.main;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.history;

/// <summary>What each round end keeps of the child, and the chart of it the main screen opens.</summary>
[Collection(nameof(GameState))]
public sealed class LifeChartTests
{
    /// <summary>Rounds 1 to 23 of a child, every value rising by its index plus one a round, stress by ten.</summary>
    private static readonly string TwentyThreeRounds = LifeHistory.Format(Enumerable.Range(1, 23)
        .Select(r => new RoundValues(r, [.. Enumerable.Range(0, 6).Select(i => 10 + (r * (i + 1))), 100 + (10 * r)])));

    /// <summary>
    /// Extra values come after the defaults, so a test that names total_round again relies on the
    /// later pair replacing the 23. The history is stored before the main screen starts, since the
    /// harness opens on what the store already holds.
    /// </summary>
    private static GameHarness MainWith(string history, params (string Key, int Value)[] values)
    {
        var store = Fixtures.Store([("total_round", 23), ("total_step", 2), ("is_joy_show", 1), .. values]);
        store.SetString("life_history", history);
        store.SetString("total_name", "王小明");
        return new GameHarness(store).StartMain();
    }

    [Fact]
    public void Each_round_end_keeps_the_attributes_after_their_growth_and_the_stress_it_left()
    {
        var game = MainWith("", ("total_round", 3), ("total_step", 0), ("is_joy_show", 0), ("total_ya_value", 180),
            ("total_base_value0", 40), ("total_add_value0", 7));

        Fixtures.EndRound(game, 3, 0, 0, 0, 0, 0);
        Fixtures.SettleChain(game);
        // Stress is changed directly between the two round ends, so the first entry must keep 180
        // and the second take 150.
        MainCover.total_ya_value = 150;
        Fixtures.EndRound(game);

        // Entries count finished rounds, so ending with total_round at 3 writes round 4. The first
        // attribute grows by its 7 each time, 40 to 47 to 54, the others go from 15 to 20, and
        // stress comes last.
        Assert.Equal("4:47,15,15,15,15,15,180;5:54,20,20,20,20,20,150", game.Store.GetString("life_history", ""));
        Assert.Equal(LifeHistory.Parse(game.Store.GetString("life_history", "")), LifeHistory.Rounds);
        game.AssertNoFaults();
    }

    /// <summary>
    /// Each pair is the stored text and what it becomes after a parse and a format. In the last row
    /// x is no round number, round 3 has two values where seven are needed, and round 4 ends in a
    /// character that is not a digit, so only the later round 1 survives.
    /// </summary>
    public static TheoryData<string, string> KeptTexts => new()
    {
        { "", "" },
        { "2:1,2,3,4,5,6,7;1:-3,0,0,0,0,0,0", "1:-3,0,0,0,0,0,0;2:1,2,3,4,5,6,7" },
        // A round ended twice keeps the later; an entry that does not read is left out.
        { "1:1,1,1,1,1,1,1;1:2,2,2,2,2,2,2;x:1;3:1,2;4:1,2,3,4,5,6,七", "1:2,2,2,2,2,2,2" },
    };

    [Theory]
    [MemberData(nameof(KeptTexts))]
    public void The_kept_text_reads_back_one_entry_per_round_in_order(string kept, string readBack)
    {
        new GameHarness();

        Assert.Equal(readBack, LifeHistory.Format(LifeHistory.Parse(kept)));
    }

    [Fact]
    public void The_chart_draws_every_kept_round_of_each_attribute_and_of_stress_over_the_stages()
    {
        var game = MainWith(TwentyThreeRounds);

        game.Host.Click("btn_life_chart");

        Assert.True(game.Host.Shown("ui_life_chart"));
        Assert.Equal("王小明 · 第1代", game.Host.TextOf("ui_life_chart/txt_who"));
        var chart = game.Host.Find("ui_life_chart").Get<UI_LifeChart>().Drawing;
        var kept = LifeHistory.Rounds;
        for (int index = 0; index < RoundValues.Width; index++)
        {
            var line = game.Host.Find($"ui_life_chart/chart/line{index}").Get<LineStrip>();
            Assert.Equal(Attributes.ColourOf(index), line.Color);
            // Y runs downwards from the top of the plot, so the height is turned over to get the
            // value back: a point a quarter of the way down a scale of 400 is 300. Rounding
            // absorbs the floating-point error.
            Assert.Equal(kept.Select(r => r[index]), line.Points.Select(p => (int)MathF.Round(chart.Top * (1 - (p.Y / chart.Plot.Height)))));
            Assert.Equal(kept.Select(r => chart.XOf(r.Round)), line.Points.Select(p => p.X));
        }

        // The shipped age table's stages, in order, each band as wide as its rounds.
        Assert.Equal(["婴幼儿", "幼儿园", "小学", "初中", "高中"], Enumerable.Range(0, 5).Select(s => game.Host.TextOf($"ui_life_chart/chart/stage_name{s}")));
        // The third stage covers 18 of the 46 rounds, so its band takes that share of the plot's
        // width, compared to three decimals.
        Assert.Equal(18 * chart.Plot.Width / 46, game.Host.Find("ui_life_chart/chart/stage2").Size.X, 3);
        // The highest kept value is the stress of round 23, 100 + 10 × 23 = 330, which the scale
        // rounds up to 400.
        Assert.Equal(400, chart.Top);
        game.AssertNoFaults();
    }

    [Fact]
    public void Pointing_at_the_chart_shows_the_nearest_kept_round_and_the_latest_until_then()
    {
        var game = MainWith(TwentyThreeRounds);
        game.Host.Click("btn_life_chart");
        Assert.Equal("第 23 回合结束 · 9岁 · 小学", game.Host.TextOf("ui_life_chart/txt_round"));
        // Before any pointing the latest round is shown: the first attribute at round 23 is 10 +
        // 23 × 1 = 33.
        Assert.Equal("33", game.Host.TextOf("ui_life_chart/values/value0/txt_value"));

        var chart = game.Host.Find("ui_life_chart").Get<UI_LifeChart>().Drawing;
        var area = game.Host.Find("ui_life_chart/chart").CanvasRect();
        // The pointer works in canvas coordinates while XOf answers in the chart's own units from
        // the plot's left edge. The plot's offset is therefore added first, the sum scaled, and
        // the chart's canvas position added last.
        float scale = area.Width / game.Host.Find("ui_life_chart/chart").Size.X;
        game.Engine.Input.PointerMove(new Vector2(area.X + ((chart.Plot.X + chart.XOf(5)) * scale), area.Y + (area.Height / 2)));
        game.Host.Frame();

        Assert.Equal("第 5 回合结束 · 2岁 · 婴幼儿", game.Host.TextOf("ui_life_chart/txt_round"));
        // At round 5 attribute i is 10 + 5 × (i + 1), giving 15 to 40, and stress is 100 + 50.
        Assert.Equal(["15", "20", "25", "30", "35", "40", "150"], Enumerable.Range(0, 7).Select(i => game.Host.TextOf($"ui_life_chart/values/value{i}/txt_value")));

        // Past the last round kept, the nearest is the last.
        game.Engine.Input.PointerMove(new Vector2(area.X + ((chart.Plot.X + chart.XOf(40)) * scale), area.Y + (area.Height / 2)));
        game.Host.Frame();
        Assert.Equal(23, game.Host.Find("ui_life_chart").Get<UI_LifeChart>().Shown!.Round);

        // The arrows step one kept round at a time, and stop at either end.
        game.Host.Click("ui_life_chart/btn_earlier");
        Assert.Equal(22, game.Host.Find("ui_life_chart").Get<UI_LifeChart>().Shown!.Round);
        game.Host.Click("ui_life_chart/btn_later");
        // The first press returned from 22 to 23, so this one has nowhere further to go and must
        // leave 23 shown.
        game.Host.Click("ui_life_chart/btn_later");
        Assert.Equal("第 23 回合结束 · 9岁 · 小学", game.Host.TextOf("ui_life_chart/txt_round"));

        game.Host.Press(Key.Escape);
        Assert.False(game.Host.Shown("ui_life_chart"));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_child_that_has_finished_no_round_is_told_its_chart_comes_after_the_first()
    {
        var game = MainWith("", ("total_round", 0), ("total_step", 0), ("is_joy_show", 0));

        game.Host.Click("btn_life_chart");

        Assert.True(game.Host.Shown("ui_life_chart/chart/txt_empty"));
        Assert.Equal("还没有结束的回合", game.Host.TextOf("ui_life_chart/txt_round"));
        // Value 6 is the stress; with no round kept it shows a dash, not a zero that could pass
        // for a real reading.
        Assert.Equal("—", game.Host.TextOf("ui_life_chart/values/value6/txt_value"));
        Assert.Empty(game.Host.Find("ui_life_chart/chart/line0").Get<LineStrip>().Points);
        game.AssertNoFaults();
    }

    [Fact]
    public void The_ending_opens_the_chart_of_the_life_that_ends_over_its_last_page()
    {
        var store = Fixtures.Store();
        store.SetString("life_history", TwentyThreeRounds);
        var game = Fixtures.AtGraduation(store);
        game.Host.Click("ui_level_up/btn_ok");
        for (int tap = 0; tap < 3; tap++)
        {
            game.Host.Click("ui_result");
        }

        Assert.True(game.Host.Shown("ui_result/img_page2"));
        game.Host.Click("ui_result/img_page2/btn_chart");

        Assert.True(game.Host.Shown("ui_life_chart"));
        Assert.True(game.Host.Shown("ui_result/img_page2"), "the chart's tap turns no page");
        Assert.Equal(23, game.Host.Find("ui_life_chart").Get<UI_LifeChart>().Shown!.Round);
        game.Host.Click("ui_life_chart/btn_close");
        // Closing the chart must not end the life or change scene: the main scene is still the
        // active one.
        Assert.Equal(MainCover.SCENE_NAME, game.Engine.Scenes.ActiveName);
        game.AssertNoFaults();
    }

    /// <summary>
    /// A quarter of each top is the step between grid values: 25, 25, 50, 125, 300, 750 and 2500.
    /// The pairs 100 and 101 pin the edge, where an exact fit keeps its top and one more moves to
    /// the next.
    /// </summary>
    public static TheoryData<int, int> ScaleTops => new()
    {
        { 0, 100 }, { 100, 100 }, { 101, 200 }, { 446, 500 }, { 1001, 1200 }, { 2600, 3000 }, { 9999, 10000 },
    };

    [Theory]
    [MemberData(nameof(ScaleTops))]
    public void The_scale_reaches_the_highest_value_in_four_round_steps(int highest, int top)
    {
        Assert.Equal(top, LifeChart.ScaleTop([new RoundValues(1, [highest, 0, 0, 0, 0, 0, 0])]));
    }
}
