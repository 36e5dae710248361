/*
 * Seeds a save in which one expectation is met, claims it by clicks in the running game, and
 * follows the reward through the dialog, the main screen, the store and the pixels. The store is
 * closed before the game starts and opened again only after it has exited. Two pictures carry the
 * visual checks: one with the reward dialog open, one after it is closed, both measured with
 * rectangles from the dump made while the dialog was open.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>The parents' expectations in a real window: a met one claimed from the main screen's list.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExpectationTests
{
    /// <summary>
    /// The first row of the list. With every other expectation due by now settled, the met one is
    /// expected to stand here.
    /// </summary>
    private const string Entry = "ui_expect/view/ui_expect_content/btn_expect0";

    private readonly XDisplay display;

    public ExpectationTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_met_expectation_is_claimed_in_the_window_and_its_points_reach_the_child_and_the_store()
    {
        using var save = new SaveFolder();
        using (var store = save.OpenStore())
        {
            // Round 8 of a life: the story expectation (imagination 120, paying 5 EQ and 8 imagination) is
            // met; the others due by now are behind the child, every course and hobby is on offer, and
            // every tip has been seen.
            foreach (var (key, value) in new[] { ("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("expect_state3", 1), ("total_base_value3", 130) })
            {
                store.SetInt(key, value);
            }

            // Row 3 is left out because it is the one to claim: it starts at state 1 and must end
            // at 2, the state these rows are given here.
            foreach (int row in new[] { 0, 1, 2, 4, 5 })
            {
                store.SetInt("expect_state" + row, 2);
            }

            for (int tip = 1; tip <= 7; tip++)
            {
                store.SetInt("new_game" + tip, 1);
            }

            SaveFolder.SettleCoursesAndHobbies(store);
        }

        var reward = save.File("reward.png");
        var dump = save.File("reward.json");
        var after = save.File("after.png");
        // The script checks the row and its marker before the claim, the two rewards in the
        // dialog, and then that marker and row are gone. The attributes shown afterwards follow
        // from the rewards: 130 + 8 = 138 for attribute 3, and 15 for attribute 1, which the save
        // leaves at its starting value.
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start",
            "click ui_save/layer1/btn_press1",
            "wait 1.5",
            $"expect {Entry}/txt_name text 自己编一个小故事",
            $"expect {Entry}/btn_get shown",
            "expect menu/btn_expect/img_new_expect shown",
            $"click {Entry}/btn_get",
            "wait 0.3",
            "expect ui_expect_get shown",
            "expect ui_expect_get/txt_name text 自己编一个小故事",
            "expect ui_expect_get/img_jl0/txt text +5",
            "expect ui_expect_get/img_jl1/txt text +8",
            "expect ui_expect_get/img_jl2 hidden",
            "shot " + reward,
            "dump " + dump,
            "click ui_expect_get/btn_ok",
            "wait 0.3",
            "expect ui_expect_get hidden",
            "expect ui_values/attr1/ui_base_value text 15",
            "expect ui_values/attr3/ui_base_value text 138",
            "expect menu/btn_expect/img_new_expect hidden",
            "expect ui_expect/view/ui_expect_content/txt_empty shown",
            "shot " + after,
            "quit",
        ], "--size", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        using (var store = save.OpenStore())
        {
            Assert.Equal((2, 15, 138), (store.GetInt("expect_state3", -1), store.GetInt("total_base_value1", 0), store.GetInt("total_base_value3", 0)));
        }

        var picture = Picture.Load(reward);
        var page = Dump.Load(dump);
        foreach (var slot in new[] { "ui_expect_get/img_jl0", "ui_expect_get/img_jl1" })
        {
            // An icon has many shades, while an empty slot or a flat fill would stay far below 100
            // distinct colours.
            Assert.True(picture.DistinctColours(page.Screen(slot)) > 100, $"{slot} shows its attribute's icon");
            // Bounded on both sides: too little green means the text is missing, too much means a
            // filled area and not digits.
            double ink = picture.Share(page.Screen(slot + "/txt").Inner(0.9f), IsGreen);
            Assert.True(ink is > 0.02 and < 0.6, $"{slot} shows its points in green: {ink:P0} of it is ink");
        }

        // The fulfilled dialog stands in front: the list beneath is dimmed, and after closing it the card is bright again.
        var card = page.Screen("ui_expect").Inner(0.5f);
        var bright = Picture.Load(after);
        Assert.True(Brightness(bright, card) > Brightness(picture, card) + 20, "the dialog dims the screen beneath it");
    }

    /// <summary>
    /// The floor of 120 also rejects dark greens: (20, 100, 20) leads by 80 and still does not
    /// count.
    /// </summary>
    private static bool IsGreen(SKColor c) => c.Green > 120 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    /// <summary>
    /// The mean of the three channels over the rectangle, from 0 to 255: a pixel of (30, 60, 90)
    /// counts as 60. The rectangle must cover at least one pixel, as Average throws on an empty
    /// sequence.
    /// </summary>
    private static double Brightness(Picture picture, PixelRect rect) => picture.In(rect).Average(c => (c.Red + c.Green + c.Blue) / 3.0);
}
