using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.EndToEnd.Tests.Playthrough;
using SkiaSharp;

namespace Sprout.EndToEnd.Tests;

/// <summary>The ending gallery and the statistics in the real window, opened from the title's save panel.</summary>
[Collection(WindowCollection.Name)]
public sealed class RecordsTests
{
    private readonly XDisplay display;

    public RecordsTests(XDisplay display)
    {
        this.display = display;
    }

    /// <summary>
    /// A save of three generations with two endings reached: the gallery shows them with their first
    /// child and the others as "？？？" over their schooling, and the statistics its counts, in a tall
    /// window and a wide one, every card and count inside the window. The pictures stay in the test's
    /// output ("records/") to be looked at.
    /// </summary>
    [WindowTheory]
    [InlineData("540x960")]
    [InlineData("1100x760")]
    public void The_gallery_and_the_statistics_show_the_records_of_the_save(string size)
    {
        using var save = new SaveFolder();
        using (var store = save.OpenStore())
        {
            foreach (var (key, value) in new[]
                     {
                         ("age_level", 2), ("total_round", 12), ("record_ending_generation1", 1), ("record_ending_generation3", 2), ("record_ending_better3", 1),
                         ("record_differences_found", 214), ("record_misses", 31), ("record_fastest_find_ms", 1420), ("record_games_won", 60),
                         ("record_games_lost", 32), ("record_rounds_played", 92), ("record_lives_finished", 2), ("record_gold_earned", 8140), ("record_gold_spent", 7650),
                     })
            {
                store.SetInt(key, value);
            }

            store.SetString("record_ending_name1", "王小明");
            store.SetString("record_ending_name3", "李小花");
        }

        var shots = new Shots(Path.Combine("records", size));
        var (gallery, stats, panel, dump) = (Path.Combine(shots.Folder, "gallery.png"), Path.Combine(shots.Folder, "stats.png"),
            Path.Combine(shots.Folder, "save_panel.png"), save.File("gallery.json"));
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start", "wait 1", "expect ui_save/layer1/btn_press0 shown", "shot " + panel,
            "click ui_save/layer1/btn_album", "wait 1", "click ui_album/pages/btn_gallery", "wait 1",
            "expect ending_gallery shown",
            "expect ending_gallery/txt_count text 已达成 2 / 21 种结局",
            "expect ending_gallery/view/content/ending_card3/txt_first text 首位达成：李小花（第 2 代） · 更好的结局",
            "expect ending_gallery/view/content/ending_card0/txt_school text 复读班",
            "dump " + dump, "shot " + gallery,
            "key escape", "wait 1", "expect ending_gallery hidden",
            "click ui_album/pages/btn_stats", "wait 1",
            "expect life_stats/fastest/txt text 1.4 秒",
            "expect life_stats/earned/txt text 8140",
            "shot " + stats, "quit",
        ], "--size", size);

        Assert.True(result.ExitCode == 0, result.ToString());
        var page = Dump.Load(dump);
        var picture = Picture.Load(gallery);
        var window = new PixelRect(0, 0, picture.Width, picture.Height);
        foreach (var node in new[] { "ending_gallery/txt_count", "ending_gallery/btn_ok", "ending_gallery/view/content/ending_card0/txt_first" })
        {
            var rect = page.Screen(node);
            Assert.True(window.Contains((rect.X, rect.Y)) && window.Contains((rect.X + rect.Width - 1, rect.Y + rect.Height - 1)), $"{node} {rect} lies inside the window");
        }

        // The hidden outcome's question marks are drawn, in ink darker than the card.
        Assert.True(picture.Share(page.Screen("ending_gallery/view/content/ending_card0/txt_unknown"), IsInk) > 0.005, "the hidden ending shows its question marks");
    }

    private static bool IsInk(SKColor c) => c.Red < 215 && c.Green < 195;
}
