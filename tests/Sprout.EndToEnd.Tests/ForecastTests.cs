using Sprout.EndToEnd.Tests.Infrastructure;
using SkiaSharp;

namespace Sprout.EndToEnd.Tests;

/// <summary>The ending forecast in the real window, opened from the name card's button.</summary>
[Collection(WindowCollection.Name)]
public sealed class ForecastTests
{
    private readonly XDisplay display;

    public ForecastTests(XDisplay display)
    {
        this.display = display;
    }

    /// <summary>
    /// A schoolchild of round 23 whose IQ stands 9 below the next ending and whose memory and charm are
    /// short of the better outcome: the panel says so in words, and draws the met talents green and the
    /// missed ones red, in a tall window and a wide one.
    /// </summary>
    [WindowTheory]
    [InlineData("540x960")]
    [InlineData("1100x760")]
    public void The_forecast_panel_shows_where_the_child_is_heading(string size)
    {
        using var save = new SaveFolder();
        using (var store = save.OpenStore())
        {
            int[] attributes = [1241, 1300, 600, 560, 560, 500];
            foreach (var (key, value) in new[] { ("total_round", 23), ("total_step", 2), ("is_joy_show", 1), ("new_game1", 1), ("new_game2", 1) }
                         .Concat(attributes.Select((value, i) => ("total_base_value" + i, value))))
            {
                store.SetInt(key, value);
            }

            store.SetString("total_name", "王小明");
            SaveFolder.SettleOffers(store);
        }

        var (shot, dump) = (save.File("forecast.png"), save.File("forecast.json"));
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 2", "click ui_info/btn_forecast", "wait 1",
            "expect ui_forecast shown",
            "expect ui_forecast/txt_row text 第 10 档（共 21 档）",
            "expect ui_forecast/talents/talent0/txt_state text 还差 45 点",
            "expect ui_forecast/talents/talent3/txt_state text 还差 25 点",
            "dump " + dump, "shot " + shot, "quit",
        ], "--size", size);

        Assert.True(result.ExitCode == 0, result.ToString());
        var page = Dump.Load(dump);
        var picture = Picture.Load(shot);
        Assert.Equal("再加 9 点智商，\n就能升到第 11 档：银杏大学等", page.Text("ui_forecast/txt_lift"));
        Assert.True(picture.Share(page.Screen("ui_forecast/talents/talent0/txt_state"), IsRed) > 0.02, "a missed talent is drawn red");
        Assert.True(picture.Share(page.Screen("ui_forecast/talents/talent1/txt_state"), IsGreen) > 0.02, "a met talent is drawn green");
    }

    private static bool IsRed(SKColor c) => c.Red > 180 && c.Green < 90 && c.Blue < 90;

    private static bool IsGreen(SKColor c) => c.Green > 110 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;
}
