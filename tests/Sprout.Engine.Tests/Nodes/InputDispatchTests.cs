/*
 * Checks how pointer and wheel input finds its node and which events come out. Start loads one
 * scene whose Recorder behaviours write to the static list Recorder.Events, with the node's name
 * in front, so an expected list shows both the handler reached and the order. Host.Click performs
 * a whole tap and throws when the node cannot be hit; calls on Engine.Input only queue input,
 * which takes effect at the next Host.Frame. Tests of scrolling read the ScrollArea as well.
 */
using System.Numerics;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Nodes;

/// <summary>
/// Recorder.Events is static, so classes that use it share this collection; run in parallel, they
/// would write into each other's lists.
/// </summary>
[Collection("recorder")]
public sealed class InputDispatchTests
{
    // A scene: a handler panel holding a button whose label is an image; a cover that hides half of it.
    private const string Scene = """
    { "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "panel", "size": [600, 600], "image": {}, "behaviours": [{ "type": "Recorder" }], "children": [
        { "name": "btn", "pos": [0, 200], "size": [200, 100], "button": { "handler": "btnPick", "index": 7 },
          "children": [{ "name": "icon", "size": [50, 50], "image": {} }] },
        { "name": "btn_off", "pos": [0, 0], "size": [200, 100], "button": { "handler": "btnPlain", "interactable": false } },
        { "name": "plain", "pos": [0, -200], "size": [200, 100], "image": {} },
        { "name": "hidden", "pos": [0, -200], "size": [200, 100], "active": false, "button": { "handler": "btnPlain" } }
      ] },
      { "name": "cover", "pos": [250, 0], "size": [200, 700], "image": {} },
      { "name": "list", "pos": [0, -450], "size": [300, 100], "scroll": true, "children": [
        { "name": "content", "size": [300, 400], "children": [
          { "name": "row0", "pos": [0, 150], "size": [300, 100], "button": { "handler": "btnPick", "index": 0, "target": "/" } },
          { "name": "row3", "pos": [0, -150], "size": [300, 100], "button": { "handler": "btnPick", "index": 3, "target": "/" } }
        ] }
      ] }
    ] }
    """;

    private static EngineFixture Start()
    {
        Recorder.Events.Clear();
        var fixture = new EngineFixture(("S", Scene)).Load("S");
        // Loading records awake and start events; they are dropped so that the expected lists hold
        // input alone.
        Recorder.Events.Clear();
        return fixture;
    }

    [Fact]
    public void A_click_on_a_child_image_reaches_the_button_above_it_with_its_index()
    {
        using var f = Start();
        f.Host.Click("panel/btn/icon");
        // The panel's own Recorder takes the events, being nearer than the one on the root, and
        // the pick follows the release.
        Assert.Equal(["panel.down", "panel.up", "panel.pick 7"], Recorder.Events);
    }

    [Theory]
    [InlineData("panel/btn_off")] // takes the touch, does nothing
    [InlineData("panel/plain")] // an image only blocks
    public void Touches_that_click_nothing_still_bubble_down_and_up_to_the_handler(string path)
    {
        using var f = Start();
        f.Host.Click(path);
        Assert.Equal(["panel.down", "panel.up"], Recorder.Events);
    }

    [Fact]
    public void Hidden_and_covered_nodes_cannot_be_clicked()
    {
        using var f = Start();
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("panel/hidden"));
        // The cover spans x from 150 to 350 and the panel ends at 300, so 260 lies in both. The
        // cover is the later sibling and is therefore drawn, and hit, on top.
        var coveredPoint = f.Host.Find("panel").CanvasRect().Center + new Vector2(260, 0);
        Assert.Equal("cover", f.Engine.Input.HitTest(coveredPoint)?.Name);
    }

    [Theory]
    [InlineData("panel/btn", null)]
    [InlineData("panel/hidden", "it is hidden")]
    [InlineData("list/content", "its centre is covered by 'list'")] // between its rows the list itself takes the touch
    public void A_tap_reaches_a_shown_node_that_nothing_covers_and_says_why_it_does_not_otherwise(string path, string? refusal)
    {
        using var f = Start();
        var tap = f.Engine.Input.Aim(f.Host.Find(path));
        Assert.Equal(refusal, tap.Refusal);
        if (refusal != null)
        {
            // Host.Click refuses for the same reason that Aim gives, with the path in front.
            Assert.Equal($"click {path}: {refusal}", Assert.Throws<InvalidOperationException>(() => f.Host.Click(path)).Message);
        }
    }

    [Fact]
    public void Presses_and_releases_queued_inside_one_frame_are_each_a_click()
    {
        using var f = Start();
        var button = f.Host.Find("panel/btn").CanvasRect().Center;
        // Both taps are queued before a frame runs. Keeping only the last pointer state would lose
        // one of them.
        for (int tap = 0; tap < 2; tap++)
        {
            f.Engine.Input.PointerDown(button);
            f.Engine.Input.PointerUp(button);
        }

        f.Host.Frame();

        Assert.Equal(["panel.down", "panel.up", "panel.pick 7", "panel.down", "panel.up", "panel.pick 7"], Recorder.Events);
    }

    [Fact]
    public void Input_after_a_tap_that_changes_scene_is_dropped_with_the_old_scene()
    {
        // The button reloads the same scene, so after the reload an equal button stands under the
        // second tap and would take it if the queue were kept.
        const string next = """{ "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [{ "name": "go", "size": [200, 100], "button": { "handler": "btnReload" } }] }""";
        using var f = new EngineFixture(("S", next)).Load("S");
        Recorder.Events.Clear();
        var go = f.Host.Find("go").CanvasRect().Center;
        for (int tap = 0; tap < 2; tap++)
        {
            f.Engine.Input.PointerDown(go);
            f.Engine.Input.PointerUp(go);
        }

        f.Host.Frame();
        // The second frame gives any left-over input the chance to show up as another S.down.
        f.Host.Frame();

        Assert.Equal(["S.down", "S.up", "S.reload", "S.destroy", "S.awake", "S.start"], Recorder.Events);
    }

    [Fact]
    public void A_release_away_from_the_press_exits_instead_of_clicking()
    {
        using var f = Start();
        var button = f.Host.Find("panel/btn").CanvasRect().Center;
        f.Engine.Input.PointerDown(button);
        // The button reaches 50 from its centre, so 150 is well outside it. The panel that got the
        // press still gets the release, then an exit in place of the pick.
        f.Engine.Input.PointerUp(button + new Vector2(0, 150));
        f.Host.Frame();
        Assert.Equal(["panel.down", "panel.up", "panel.exit"], Recorder.Events);
    }

    [Fact]
    public void A_scroll_area_clips_its_rows_and_the_wheel_moves_them_within_their_ends()
    {
        using var f = Start();
        var list = f.Host.Find("list");
        var area = list.Get<ScrollArea>();
        area.ScrollTo(0);
        // With the offset at 0 the view shows the top 100 of the content, which is row0 exactly;
        // row3 is cut off and cannot be clicked.
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("list/content/row3"));
        f.Host.Click("list/content/row0");

        f.Engine.Input.Wheel(list.CanvasRect().Center, -10);
        f.Host.Frame();
        Assert.Equal(area.MaxOffset, area.Offset);
        // The content is 400 high and the view 100, so the furthest offset is 300. Ten wheel steps
        // stop there, which brings row3 into view.
        Assert.Equal(300, area.Offset);
        f.Host.Click("list/content/row3");
        // The rows name "/" as their target, so the picks reach the root's Recorder.
        Assert.Equal(["S.down", "S.up", "S.pick 0", "S.down", "S.up", "S.pick 3"], Recorder.Events);
    }

    [Fact]
    public void Content_moved_by_code_scrolls_on_from_where_it_stands()
    {
        using var f = Start();
        var list = f.Host.Find("list");
        var area = list.Get<ScrollArea>();
        area.ScrollTo(300);
        var content = f.Host.Find("list/content");
        content.LocalPosition = new Vector2(0, -150); // its top edge on the view's, as a list rebuild leaves it
        // Offset follows the content's position instead of a remembered value: the view's top edge
        // is at 50, and content 400 high centred at -150 has its top at 50 too, so the offset is 0
        // and no longer 300.
        Assert.Equal(0, area.Offset);

        f.Engine.Input.Wheel(list.CanvasRect().Center, -1);
        f.Host.Frame();
        Assert.Equal(area.WheelStep, area.Offset);
        // A larger offset moves the content up, one unit of y for each unit of offset.
        Assert.Equal(new Vector2(0, -150 + area.WheelStep), content.LocalPosition);
    }

    [Fact]
    public void A_drag_inside_a_list_scrolls_it_and_clicks_nothing()
    {
        using var f = Start();
        var list = f.Host.Find("list");
        // Puts row0 under the centre of the list, so the press lands on a button and a pick would
        // follow if the drag counted as a click.
        list.Get<ScrollArea>().ScrollTo(0);
        var start = list.CanvasRect().Center;
        f.Engine.Input.PointerDown(start);
        f.Engine.Input.PointerMove(start - new Vector2(0, 60));
        f.Engine.Input.PointerUp(start - new Vector2(0, 60));
        f.Host.Frame();
        // The content follows the pointer one to one: 60 off its y turns an offset of 0 into 60.
        Assert.Equal(60, list.Get<ScrollArea>().Offset);
        Assert.DoesNotContain(Recorder.Events, e => e.Contains("pick"));
    }
}
