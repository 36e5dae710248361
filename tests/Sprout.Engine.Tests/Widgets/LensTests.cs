using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Nodes;
using Sprout.Engine.Rendering;
using Sprout.Engine.Tests.Rendering;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Widgets;

/// <summary>Records the gestures a node hears and zooms or pans its lens with them.</summary>
public sealed class GestureRecorder : Behaviour, IWheelHandler, IDragHandler, IKeyHandler, IPointerClickHandler
{
    public static List<string> Events { get; } = new();

    public void OnWheel(PointerEvent e, float notches)
    {
        Events.Add($"wheel {notches}");
        Node.Get<Lens>().ZoomAt(e.CanvasPosition, notches);
    }

    public void OnDrag(PointerEvent e, Vector2 delta)
    {
        Events.Add($"drag {delta.X} {delta.Y}");
        Node.Get<Lens>().PanBy(delta);
    }

    public void OnKey(Key key) => Events.Add($"key {key}");

    public void OnPointerClick(PointerEvent e) => Events.Add(e.IsDoubleClick ? "double click" : "click");
}

/// <summary>
/// A picture of two copies seen through a lens, one frame each: where a point shows and where a touch
/// lands at each zoom, both copies in step, the view kept inside its frames, how it is drawn, and the
/// wheel, drag, double click and key events that drive it.
/// </summary>
[Collection("recorder")]
public sealed class LensTests
{
    // The picture lies at canvas (260, 535), 200 × 210: its copies at y 535 and 645, 100 high, a strip between.
    // Its spot is a 20 × 20 square centred on canvas (400, 705) of the lower copy, the twin on (400, 595) of the upper.
    private const string Scene = """
    { "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "pic", "size": [200, 210], "image": { "sprite": "pic" }, "behaviours": [{ "type": "GestureRecorder" }], "children": [
        { "name": "spot", "pos": [40, -65], "size": [20, 20], "image": {} },
        { "name": "twin", "pos": [40, 45], "size": [20, 20], "image": {} }
      ] },
      { "name": "btn_hint", "pos": [0, -400], "size": [100, 100], "button": { "handler": "btnPlain", "key": "H" } }
    ] }
    """;

    private static readonly Vector2 Spot = new(400, 705);
    private static readonly Vector2 Twin = new(400, 595);

    private static (EngineFixture Fixture, Lens Lens) Start()
    {
        GestureRecorder.Events.Clear();
        var f = new EngineFixture(("S", Scene));
        File.Copy(Path.Combine(ContentPaths.Locate().Sprites, "schedule_type1.png"), Path.Combine(f.Root, "sprites", "pic.png"));
        f.Load("S");
        var lens = f.Host.Find("pic").AddComponent(new Lens([new RectF(0, 0, 200, 100), new RectF(0, 110, 200, 100)], maxZoom: 3));
        return (f, lens);
    }

    /// <summary>
    /// Zoomed once from rest about a point of either copy, a point u shows at P + (u − P) · zoom on its
    /// copy, with P moved onto that copy; a touch there reaches it, and one beside it does not.
    /// </summary>
    [Theory]
    [InlineData(360, 695, 1, 1)]
    [InlineData(380, 690, 2, 2)]
    [InlineData(410, 600, 3, 3)]
    [InlineData(395, 700, 5, 3)]
    public void Zoomed_about_a_point_each_copy_shows_its_spot_where_the_zoom_puts_it_and_a_touch_there_reaches_it(float x, float y, float factor, float zoom)
    {
        var (f, lens) = Start();
        using var _ = f;
        var about = new Vector2(x, y);
        lens.ZoomAt(about, factor);
        Assert.Equal(zoom, lens.Zoom);

        bool onLower = y >= 645;
        var onUpper = onLower ? about - new Vector2(0, 110) : about;
        var onLowerCopy = onUpper + new Vector2(0, 110);
        foreach (var (name, resting, point) in new[] { ("spot", Spot, onLowerCopy), ("twin", Twin, onUpper) })
        {
            var shown = point + ((resting - point) * zoom);
            Assert.Equal(name, f.Engine.Input.HitTest(shown)?.Name);
            Assert.True(Vector2.Distance(shown, f.Engine.Input.Aim(f.Host.Find("pic/" + name)).Point) < 0.01f, $"{name} is aimed at where it shows");
            Assert.True(Vector2.Distance(resting, lens.ToResting(shown)!.Value) < 0.01f, $"{name}: a touch where it shows lands on it");
            Assert.Equal("pic", f.Engine.Input.HitTest(shown + new Vector2(12 * zoom, 0))?.Name);
        }
    }

    [Fact]
    public void A_pan_moves_both_copies_together_and_never_shows_past_their_edges()
    {
        var (f, lens) = Start();
        using var _ = f;
        var strip = new Vector2(360, 640);
        Assert.Equal("pic", f.Engine.Input.HitTest(strip)?.Name);

        // Zoomed, the strip between the frames shows nothing of the picture, so the touch falls through it.
        lens.ZoomAt(Spot, 2);
        Assert.Equal("S", f.Engine.Input.HitTest(strip)?.Name);

        // Dragged by 20 at twice the size, the view moves by 10 of the picture, on both copies.
        var before = (lens.ToResting(Spot)!.Value, lens.ToResting(Twin)!.Value);
        lens.PanBy(new Vector2(20, 0));
        Assert.Equal((before.Item1 - new Vector2(10, 0), before.Item2 - new Vector2(10, 0)), (lens.ToResting(Spot)!.Value, lens.ToResting(Twin)!.Value));

        // Far to the left and up shows the copies' bottom-right corners; far back, their top-left ones.
        void AssertShows(Vector2 point, Vector2 resting) =>
            Assert.True(Vector2.Distance(resting, lens.ToResting(point)!.Value) < 0.01f, $"{point} shows {resting} of the picture");
        lens.PanBy(new Vector2(-1000, -1000));
        AssertShows(new Vector2(458, 633), new Vector2(459, 634));
        AssertShows(new Vector2(458, 743), new Vector2(459, 744));
        lens.PanBy(new Vector2(1000, 1000));
        AssertShows(new Vector2(260, 535), new Vector2(260, 535));
        AssertShows(new Vector2(260, 645), new Vector2(260, 645));

        // A spot panned out of its frame's view cannot be aimed at.
        Assert.False(f.Engine.Input.Aim(f.Host.Find("pic/spot")).Reaches);
        lens.Reset();
        Assert.Equal(Spot, f.Engine.Input.Aim(f.Host.Find("pic/spot")).Point);
    }

    [Fact]
    public void Zoomed_the_picture_is_drawn_once_in_each_frame_cut_to_it_and_at_rest_once_whole()
    {
        var (f, lens) = Start();
        using var _ = f;
        var log = new DrawLog();
        var renderer = new UiRenderer(f.Engine, log, new FixedFontMetrics());
        var rest = log.Frame(renderer);
        Assert.Equal((0, new RectF(260, 535, 200, 210)), (rest.Clips.Count, rest.Sprites.Single(s => s.Sprite == "pic").Rect));

        lens.ZoomAt(new Vector2(300, 560), 2);
        var zoomed = log.Frame(renderer);
        Assert.Equal([new RectF(260, 535, 200, 100), new RectF(260, 645, 200, 100)], zoomed.Clips);

        // About (300, 560) on the upper copy and (300, 670) on the lower: the picture's corner moves from P by twice as far.
        Assert.Equal([new RectF(220, 510, 400, 420), new RectF(220, 400, 400, 420)], zoomed.Sprites.Where(s => s.Sprite == "pic").Select(s => s.Rect));
    }

    [Fact]
    public void The_wheel_and_a_drag_reach_the_node_under_the_pointer_and_a_drag_is_no_click()
    {
        var (f, lens) = Start();
        using var _ = f;
        var input = f.Engine.Input;
        input.Wheel(Spot, 2);
        f.Engine.Frame(0);
        Assert.Equal(["wheel 2"], GestureRecorder.Events);

        // Within the drag's threshold the press is still a tap; past it every move drags.
        GestureRecorder.Events.Clear();
        var start = lens.ToShown(Spot)!.Value;
        input.PointerDown(start);
        input.PointerMove(start + new Vector2(8, 0));
        input.PointerMove(start + new Vector2(20, 0));
        input.PointerMove(start + new Vector2(30, 4));
        input.PointerUp(start + new Vector2(30, 4));
        f.Engine.Frame(0);
        Assert.Equal(["drag 12 0", "drag 10 4"], GestureRecorder.Events);
    }

    [Fact]
    public void A_quick_second_click_on_the_same_spot_is_a_double_click_and_a_third_starts_again()
    {
        var (f, _) = Start();
        using var __ = f;
        var corner = new Vector2(270, 545);
        foreach (var point in new[] { corner, corner + new Vector2(5, 5), corner, corner + new Vector2(40, 0) })
        {
            f.Engine.Input.PointerDown(point);
            f.Engine.Input.PointerUp(point);
        }

        f.Engine.Frame(0);
        f.Host.Step(0.5);
        f.Engine.Input.PointerDown(corner);
        f.Engine.Input.PointerUp(corner);
        f.Engine.Frame(0);

        // The fourth is too far from the third; the fifth comes too late after the fourth.
        Assert.Equal(["click", "double click", "click", "click", "click"], GestureRecorder.Events);
    }

    [Fact]
    public void A_key_that_is_no_buttons_shortcut_is_told_to_the_nodes_that_listen()
    {
        var (f, _) = Start();
        using var __ = f;
        f.Host.Press(Key.Plus);
        f.Host.Press(Key.Digit0);
        f.Host.Press(Key.H);
        Assert.Equal(["key Plus", "key Digit0"], GestureRecorder.Events);
    }
}
