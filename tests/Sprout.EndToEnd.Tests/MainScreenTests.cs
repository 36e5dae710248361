/*
 * Plays a first start from an empty save to the main screen by script, naming the child on the
 * way, and checks the result from three sides. The script's own expectations cover the texts, the
 * store shows what was saved, and the screenshot, read through the dump's rectangles, shows that
 * portrait and labels were really painted.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The main screen in a real window: reached from the title, the child named, its values shown.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenTests
{
    private readonly XDisplay display;

    public MainScreenTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_newborn_reaches_the_main_screen_through_the_intro_and_is_named_on_screen()
    {
        // A first start: the newborn's name card invites a name.
        using var save = new SaveFolder();
        var shot = save.File("named.png");
        var dump = save.File("named.json");
        var result = GameRun.Script(display.Name, save,
        [
            .. Scripts.NewbornNamed("小明"),
            "expect ui_info/txt_age text 0岁",
            "expect ui_info/txt_round text 46",
            "expect top_bar/power/txt_power text 100/100",
            "expect ui_values/attr0/ui_base_value text 10",
            "expect ui_values/attr4/ui_add_value text +5/回合",
            "shot " + shot,
            "dump " + dump,
            "quit",
        ], "--size", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        // The store is read once the game has ended; the defaults "" and -1 differ from the
        // expected values, so a key never written fails the test.
        using (var store = save.OpenStore())
        {
            Assert.Equal(("小明", 1), (store.GetString("total_name", ""), store.GetInt("total_play_index", -1)));
        }

        var picture = Picture.Load(shot);
        var page = Dump.Load(dump);
        // A flat fill or an empty area has few colours, so more than 200 indicates a real picture.
        Assert.True(picture.DistinctColours(page.Screen("ui_body/img_child")) > 200, "the child's picture is drawn");
        foreach (var label in new[] { "ui_info/txt_name", "ui_values/attr0/ui_base_value", "top_bar/power/txt_power" })
        {
            double ink = picture.Share(page.Screen(label).Inner(0.9f), IsDarkBrown);
            // Too little ink means that no text was drawn, too much that the area is simply dark.
            Assert.True(ink is > 0.01 and < 0.5, $"{label} ({page.Text(label)}) shows text strokes: {ink:P0} of it is ink");
        }
    }

    private static bool IsDarkBrown(SKColor c) => c.Red < 140 && c.Green < 110 && c.Blue < 90;
}
