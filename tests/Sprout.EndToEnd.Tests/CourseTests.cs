/*
 * Plays one long script in a real window from a prepared save, then checks the outcome in three
 * places. The script's own expect steps check texts while the game runs, the reopened store shows
 * what was saved, and the pictures show what was drawn. Each picture is paired with a dump taken
 * at the same moment, which says where on it to look.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>Courses and hobbies in a real window: a course bought with gold and then on the plan editor, a hobby asked for with a demo advert.</summary>
[Collection(WindowCollection.Name)]
public sealed class CourseTests
{
    /// <summary>
    /// Courses and hobbies are listed under the same path, so both kinds of entry use this prefix.
    /// </summary>
    private const string Entries = "ui_learn/view/ui_learn_content/";

    /// <summary>
    /// Shared through the window collection, whose tests xUnit does not run in parallel with each
    /// other.
    /// </summary>
    private readonly XDisplay display;

    public CourseTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_course_bought_with_gold_is_on_the_plan_editor_and_a_demo_video_watched_to_the_end_spends_a_hobby_request()
    {
        using var save = new SaveFolder();
        // The store is closed again before the game starts, so the game opens a finished save.
        using (var store = save.OpenStore())
        {
            // Round 8, back from the picture game with 25 gold, one hobby request and charm enough for the
            // first hobby; every tip seen, every course and hobby due on offer, the expectations behind.
            foreach (var (key, value) in new[]
                     {
                         ("total_round", 8), ("total_step", 1), ("is_joy_show", 1), ("total_play_index", 2), ("total_gold", 25),
                         ("joy_get_num", 1), ("total_base_value5", 30),
                     })
            {
                store.SetInt(key, value);
            }

            // Marks new_game1 to new_game7 as seen, so that no tip comes up over the buttons the
            // script clicks.
            for (int tip = 1; tip <= 7; tip++)
            {
                store.SetInt("new_game" + tip, 1);
            }

            SaveFolder.SettleOffers(store);
        }

        var (bought, boughtDump) = (save.File("bought.png"), save.File("bought.json"));
        var (plan, planDump) = (save.File("plan.png"), save.File("plan.json"));
        var (advert, advertDump) = (save.File("advert.png"), save.File("advert.json"));
        var asked = save.File("asked.json");
        // The steps depend on their order. An entry's number is its place in the list, not a
        // course: once the first course is bought, btn_learn0 shows the next one. The doubled
        // backslash sends a literal \n, which keeps that step on one line. The advert is given 0.5
        // and then 5.2 of waiting before its close button is clicked, so that it counts as
        // watched.
        var result = GameRun.Script(display.Name, save,
        [
            "click img_cg0/btn_start",
            "click ui_save/layer1/btn_press1",
            "wait 2",
            "click menu/btn_learn",
            $"expect {Entries}btn_learn0/txt_name text 感官启蒙  (早教)",
            $"expect {Entries}btn_learn0/btn_get/txt text 20",
            $"click {Entries}btn_learn0/btn_get",
            "wait 0.3",
            "expect ui_get_learn shown",
            "expect ui_get_learn/txt_name text 感官启蒙  (早教)",
            "expect ui_get_learn/img_jl0/txt text +6",
            "expect ui_get_learn/img_jl1/txt text +3",
            "expect ui_get_learn/img_jl2 hidden",
            "expect top_bar/gold/txt_gold text 5",
            $"expect {Entries}btn_learn0/txt_name text 亲子共读  (早教)",
            "shot " + bought,
            "dump " + boughtDump,
            "click ui_get_learn/btn_ok",
            "click ui_learn/btn_close",
            "expect ui_values/attr0/ui_base_value text 16",
            "click menu/btn_play",
            "wait 0.3",
            "expect ui_plan shown",
            "expect ui_plan/view/ui_plan_content/btn_plan1/txt_name text 感官启蒙\\n(早教)",
            "shot " + plan,
            "dump " + planDump,
            "click ui_plan/btn_close",
            "click menu/btn_learn",
            "click ui_learn/btn_top1",
            "expect ui_learn/txt_info text 剩余索取次数: 1",
            $"click {Entries}btn_joy0/btn_get",
            "expect ui_want_joy/txt_name text 堆沙堡",
            "click ui_want_joy/btn_video",
            "wait 0.5",
            "expect ads_overlay shown",
            "shot " + advert,
            "dump " + advertDump,
            "wait 5.2",
            "click ads_overlay/btn_close",
            "wait 0.3",
            "expect ui_want_joy hidden",
            "expect ui_learn/txt_info text 剩余索取次数: 0",
            "dump " + asked,
            "quit",
        ], "--size", "540x960", "--ads", "demo");

        Assert.True(result.ExitCode == 0, result.ToString());
        bool granted;
        using (var store = save.OpenStore())
        {
            // Gold is 25 - 20 = 5. The badges' +6 and +3 bring the two attributes to 16 and 13, so
            // each stood at 10 before the purchase. The default of -1 makes a key that was never
            // written fail instead of passing as a real value.
            Assert.Equal((5, 2, 16, 13), (store.GetInt("total_gold", -1), store.GetInt("learn_state1", -1), store.GetInt("total_base_value0", 0), store.GetInt("total_base_value3", 0)));
            Assert.Equal(0, store.GetInt("joy_get_num", -1));
            // The request may succeed or fail by chance, so the saved state tells which it was; a
            // missing key reads as not granted.
            granted = store.GetInt("joy_state0", -1) == 2;
        }

        // The video was watched to the end: one request is spent, and the chance of the video decided.
        var afterwards = Dump.Load(asked);
        // Either outcome passes, but the screen must agree with the store: the reward dialog if
        // granted, the failure message if not.
        Assert.Equal(granted, afterwards.Shown("ui_get_learn"));
        Assert.Equal(!granted, afterwards.Shown("ui_ts_info") && afterwards.Text("ui_ts_info/txt") == "索取失败");

        var dialog = Picture.Load(bought);
        var page = Dump.Load(boughtDump);
        // Counting distinct colours tells a drawn icon from a flat or empty box without fixing its
        // exact pixels.
        Assert.True(dialog.DistinctColours(page.Screen("ui_get_learn/img_info")) > 100, "the course's icon is drawn");
        foreach (var badge in new[] { "ui_get_learn/img_jl0", "ui_get_learn/img_jl1" })
        {
            Assert.True(dialog.DistinctColours(page.Screen(badge)) > 50, $"{badge} shows its attribute's icon");
            double ink = dialog.Share(page.Screen(badge + "/txt").Inner(0.9f), IsGreen);
            // The lower bound fails when no text is drawn, the upper one when the box is filled
            // with green: a share of 0.2 passes, 0 and 1 do not.
            Assert.True(ink is > 0.02 and < 0.6, $"{badge} shows its points in green: {ink:P0} of it is ink");
        }

        var editor = Picture.Load(plan);
        var option = Dump.Load(planDump).Screen("ui_plan/view/ui_plan_content/btn_plan1/img_info");
        Assert.True(editor.DistinctColours(option) > 100, "the bought course is an option of the plan editor, with its icon");

        var video = Picture.Load(advert);
        var overlay = Dump.Load(advertDump);
        Assert.Equal("演示广告", overlay.Text("ads_overlay/txt_title"));
        // A small share is enough, since thin letters cover little of their box.
        Assert.True(video.Share(overlay.Screen("ads_overlay/txt_title").Inner(0.9f), c => c.Red > 200 && c.Green > 200 && c.Blue > 200) > 0.03, "the demo mark is drawn");
    }

    /// <summary>
    /// Green must lead both other channels by more than 40, so white and grey never count: (60,
    /// 160, 60) passes, (200, 200, 200) does not. The sums are ints, so a bright channel does not
    /// wrap round.
    /// </summary>
    private static bool IsGreen(SKColor c) => c.Green > 120 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;
}
