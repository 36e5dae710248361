/*
 * Seeds a save with a known 23-round history and one grown-up child, then checks that the game
 * draws exactly that. Seeded writes the store and the theory runs one script per window size,
 * which opens the chart, then the album, and leaves a dump and a screenshot of each. After the
 * game exits, the dumps give the texts, line points and screen rectangles, and the screenshots
 * prove that the pixels were painted there. Rounds is both the seeded history and the expected
 * result, so changing its formula moves both sides together.
 */
using System.Text.Json;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.EndToEnd.Tests.Playthrough;
using Sprout.Game.foundation;
using Sprout.Game.history;
using SkiaSharp;

namespace Sprout.EndToEnd.Tests;

/// <summary>The life chart and the album of generations in the real window, in a tall window and a wide one.</summary>
[Collection(WindowCollection.Name)]
public sealed class LifeChartTests
{
    private const string Chart = "ui_life_chart";

    private readonly XDisplay display;

    public LifeChartTests(XDisplay display)
    {
        this.display = display;
    }

    /// <summary>Rounds 1 to 23 of a schoolchild, each attribute rising at a pace of its own, stress swinging.</summary>
    private static readonly RoundValues[] Rounds =
        [.. Enumerable.Range(1, 23).Select(r => new RoundValues(r, [.. Enumerable.Range(0, 6).Select(i => 10 + (r * (6 + (3 * i)))), 100 + (40 * (r % 4))]))];

    [WindowTheory]
    [InlineData("540x960")]
    [InlineData("1100x760")]
    public void The_chart_draws_each_kept_round_in_the_attribute_colours_and_the_album_lists_the_grown_children(string size)
    {
        using var save = Seeded();
        var (chartShot, chartDump, albumShot, albumDump) = (save.File("chart.png"), save.File("chart.json"), save.File("album.png"), save.File("album.json"));
        // Each dump is taken next to its shot with no input between them, so rectangles read from
        // the dump fit the picture. Escape closes the chart before the album button is clicked.
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "wait 2", "click btn_life_chart", "wait 1",
            $"expect {Chart}/txt_round text 第 23 回合结束 · 9岁 · 小学",
            "dump " + chartDump, "shot " + chartShot,
            "key escape", "wait 1", "click btn_album", "wait 1",
            "expect ui_album/view/content/btn_album_life0/txt_name text 李铁蛋（第1代）",
            "dump " + albumDump, "shot " + albumShot, "quit",
        ], "--size", size);

        Assert.True(result.ExitCode == 0, result.ToString());
        var page = Dump.Load(chartDump);
        var picture = Picture.Load(chartShot);
        // The topmost grid label gives the value at the upper edge of the canvas, which sets the
        // scale for turning heights back into values.
        int top = Player.Number(page.Text($"{Chart}/chart/grid_value4"));
        for (int index = 0; index < RoundValues.Width; index++)
        {
            var line = $"{Chart}/chart/line{index}";
            float height = page.Node(line).GetProperty("canvas")[3].GetSingle();
            // Y grows downwards, so a point at Y 0 stands for top and one at the full height for
            // 0; with a top of 500 and a height of 200, Y 150 reads back as 125. Comparing whole
            // sequences also fails on a missing or extra round.
            Assert.Equal(Rounds.Select(r => r[index]), page.Line(line).Select(p => (int)MathF.Round(top * (1 - (p.Y / height)))));
            var colour = Attributes.ColourOf(index);
            // A thin line covers little of the chart, so a share just above 0.2% is enough.
            Assert.True(picture.Share(page.Screen($"{Chart}/chart"), c => Near(c, colour)) > 0.002, $"the line of {Attributes.NameOf(index)} is drawn in its colour");
        }

        Assert.Equal(["婴幼儿", "幼儿园", "小学", "初中", "高中"], Enumerable.Range(0, 5).Select(s => page.Text($"{Chart}/chart/stage_name{s}")));
        var album = Dump.Load(albumDump);
        Assert.Equal("共 1 个孩子长大成人", album.Text("ui_album/txt_count"));
        Assert.Equal("青禾师范大学", album.Text("ui_album/view/content/btn_album_life0/txt_school"));
        Assert.True(Picture.Load(albumShot).Share(album.Screen("ui_album/view/content/btn_album_life0/frame/thumb"), c => Near(c, Attributes.ColourOf(0))) > 0.002,
            "the album's thumbnail draws the life's lines");
    }

    /// <summary>A schoolchild at round 23 with the rounds above kept, and one child already grown up in the album.</summary>
    private static SaveFolder Seeded()
    {
        var save = new SaveFolder();
        using var store = save.OpenStore();
        // The current attributes repeat the last kept round, from 148 (10 + 23 * 6) to 493 (10 +
        // 23 * 21); its seventh value, the stress, is not among these keys.
        foreach (var (key, value) in new[] { ("total_round", 23), ("total_step", 2), ("is_joy_show", 1), ("new_game1", 1), ("new_game2", 1), ("age_level", 1) }
                     .Concat(Rounds[^1].Values.Take(6).Select((value, i) => ("total_base_value" + i, value))))
        {
            store.SetInt(key, value);
        }

        store.SetString("total_name", "王小明");
        store.SetString("life_history", LifeHistory.Format(Rounds));
        var grownUp = new Dictionary<string, object>
        {
            ["name"] = "李铁蛋", ["generation"] = 1, ["ending_row"] = 6, ["outcome"] = "孩子回到家乡的小学当了老师。", ["afterword"] = "",
            ["school"] = "青禾师范大学", ["score"] = 528, ["inherited"] = new[] { 7, 6, 6, 5, 6 }, ["history"] = LifeHistory.Format(Rounds),
        };
        // The album is stored as a JSON array, here of one life, which is why the count on screen
        // must say 1.
        store.SetString("album_lives", JsonSerializer.Serialize(new[] { grownUp }));
        SaveFolder.SettleOffers(store);
        return save;
    }

    /// <summary>
    /// Each channel may differ by up to 23, which tolerates blended edges; alpha is ignored.
    /// </summary>
    private static bool Near(SKColor c, Sprout.Engine.Core.Color32 colour) =>
        Math.Abs(c.Red - colour.R) < 24 && Math.Abs(c.Green - colour.G) < 24 && Math.Abs(c.Blue - colour.B) < 24;
}
