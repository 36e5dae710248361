using Sprout.Engine.Input;
using Sprout.Game.forecast;
using Sprout.Game.main;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.forecast;

/// <summary>The forecast panel the name card's button opens, over the shipped ending table.</summary>
[Collection(nameof(GameState))]
public sealed class ForecastPanelTests
{
    private static GameHarness Open(params (string Key, int Value)[] values)
    {
        var game = new GameHarness(Fixtures.Store(values)).StartMain();
        game.Host.Click("ui_info/btn_forecast");
        Assert.True(game.Host.Shown("ui_forecast"));
        return game;
    }

    /// <summary>A child at the start of round 23 (in primary school, stage 2), past the hobbies' introduction, with these attributes.</summary>
    private static (string, int)[] MidLifeChild(params int[] attributes) =>
        [("total_round", 23), ("total_step", 2), ("is_joy_show", 1), .. attributes.Select((value, i) => ("total_base_value" + i, value))];

    [Fact]
    public void A_newborn_before_its_first_round_ends_is_forecast_the_first_ending_with_every_talent_short()
    {
        var game = Open(("total_round", 0), ("total_play_index", 1));
        var endings = MainCover.score_data;

        Assert.Equal("第 1 档（共 21 档）", game.Host.TextOf("ui_forecast/txt_row"));
        Assert.Equal("学校：" + endings.Text(11, 0).Replace("|", " 或 "), game.Host.TextOf("ui_forecast/txt_school"));
        Assert.Equal(endings.Text(12, 0), game.Host.TextOf("ui_forecast/txt_outcome"));
        Assert.Equal($"还差 {endings.Int(5, 0) - 10} 点", game.Host.TextOf("ui_forecast/talents/talent0/txt_state"));
        Assert.Equal($"智商再加 {endings.Int(1, 1) - 10} 点、情商再加 {endings.Int(3, 1) - 10} 点，\n就能升到第 2 档：{endings.Text(11, 1).Split('|')[0]}等",
            game.Host.TextOf("ui_forecast/txt_lift"));
        game.AssertNoFaults();
    }

    public static TheoryData<int[], string, string> MidLife => new()
    {
        // IQ is the weaker and stands 9 below the next row's 1250: nine points of it reach it.
        { [1241, 1300, 690, 560, 560, 560], "第 10 档（共 21 档） · 更好的结局", "再加 9 点智商，\n就能升到第 11 档：银杏大学等" },
        // Both stand in the same row: no single attribute lifts it, and the talents are all met.
        { [1260, 1260, 2000, 2000, 2000, 2000], "第 11 档（共 21 档） · 更好的结局", "智商再加 70 点、情商再加 70 点，\n就能升到第 12 档：松涛大学等" },
        // The last ending with every talent met: nothing is left to raise.
        { [3000, 3000, 2000, 2000, 2000, 2000], "第 21 档（共 21 档） · 更好的结局", "已经是最好的结局了！" },
    };

    [Theory]
    [MemberData(nameof(MidLife))]
    public void The_panel_shows_the_forecast_of_the_attributes_as_they_stand(int[] attributes, string row, string lift)
    {
        var game = Open(MidLifeChild(attributes));
        var forecast = EndingForecaster.Forecast(attributes, MainCover.score_data);

        Assert.Equal(row, game.Host.TextOf("ui_forecast/txt_row"));
        Assert.Equal(lift, game.Host.TextOf("ui_forecast/txt_lift"));
        for (int k = 0; k < forecast.Talents.Count; k++)
        {
            Assert.Equal("已达到", game.Host.TextOf($"ui_forecast/talents/talent{k}/txt_state"));
        }
    }

    [Fact]
    public void The_close_button_and_escape_close_it_and_the_name_card_still_names_a_newborn()
    {
        var game = Open(("total_round", 0), ("total_play_index", 1));
        game.Host.Click("ui_forecast/btn_close");
        Assert.False(game.Host.Shown("ui_forecast"));

        game.Host.Click("ui_info/btn_forecast");
        game.Host.Press(Key.Escape);
        Assert.False(game.Host.Shown("ui_forecast"));

        game.Host.Click("ui_info");
        Assert.True(game.Host.Shown("ui_name"));
    }
}
