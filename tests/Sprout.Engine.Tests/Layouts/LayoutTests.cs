/*
 * Checks single-file layouts: how the fields of a behaviour are bound to nodes and widgets, which
 * faults Lint reports, and what a failed load does to a running game. Layouts are JSON text handed
 * to an EngineFixture, whose Layouts lints or instantiates them and whose Host switches scenes.
 * Faults in the shape of a layout are found first and bindings are looked at once that shape is
 * right, which is why one test lints a layout before and after mending its shape. Fault messages
 * are compared as text, so their wording is part of what is tested.
 */
using Sprout.Engine.Layouts;
using Sprout.Engine.Tests.Nodes;

namespace Sprout.Engine.Tests.Layouts;

/// <summary>
/// The collection is shared with LayoutPartsTests, and xUnit runs its tests one after another.
/// </summary>
[Collection("recorder")]
public sealed class LayoutTests
{
    [Fact]
    public void Fields_bind_to_nodes_widgets_and_lists_by_path()
    {
        // Paths start at the node that carries the behaviour: p/t0 is below S, and "." is S
        // itself.
        const string layout = """
        { "name": "S", "behaviours": [{ "type": "Binder", "fields": {
            "panel": "p", "label": "p/t0", "labels": ["p/t0", "p/t1"], "nodes": ["p", "."], "recorder": "p" } }],
          "children": [ { "name": "p", "fill": true, "behaviours": [{ "type": "Recorder" }], "children": [
            { "name": "t0", "text": { "value": "零" } }, { "name": "t1", "text": { "value": "一" } } ] } ] }
        """;
        using var f = new EngineFixture(("S", layout)).Load("S");
        var binder = f.Host.Scene.Get<Binder>();
        Assert.Equal("p", binder.panel.Name);
        Assert.Equal("零", binder.label.Value);
        Assert.Equal(["零", "一"], binder.labels.Select(t => t.Value));
        Assert.Equal(["p", "S"], binder.nodes.Select(n => n.Name));
        // The path p also fills the panel field; the type of the field decides whether it gets the
        // node or a component on it.
        Assert.Same(f.Host.Find("p").Get<Recorder>(), binder.recorder);
        // The layout gives p no size, so this one comes from fill.
        Assert.Equal(new System.Numerics.Vector2(720, 1280), binder.panel.Size);
    }

    [Fact]
    public void Lint_reports_every_fault_with_file_and_node()
    {
        // Holds faults of two kinds. The unknown colour and the second p are wrong in the shape of
        // the layout; the missing class, field, nodes, sprite and handler are faults of binding.
        const string broken = """
        { "name": "S", "behaviours": [{ "type": "Binder", "fields": { "panel": "nowhere", "missing_field": "p", "label": "p" } },
                                      { "type": "NoSuchBehaviour" }],
          "children": [
            { "name": "p", "colour": "#fff", "image": { "sprite": "ui/none" } },
            { "name": "p", "button": { "handler": "btnNothing" } },
            { "name": "field", "input": { "confirm": "nowhere" } },
            { "name": "field2", "input": { "confirm": "/field" } } ] }
        """;
        using var f = new EngineFixture(("S", broken));
        var faults = f.Engine.Layouts.Lint("S");
        string[] expected =
        [
            "S.json: S/p: unknown property \"colour\"",
            "S.json: S: two children are named \"p\"",
        ];
        // An exact list: while the shape is wrong, none of the binding faults is reported. The
        // child's fault comes before that of its parent S.
        Assert.Equal(expected, faults);

        // Takes out the colour and renames the second p to q, which leaves the binding faults. The
        // button's fault is therefore expected at S/q below.
        using var fixedSyntax = new EngineFixture(("S", broken.Replace("\"colour\": \"#fff\", ", "").Replace("{ \"name\": \"p\", \"button\"", "{ \"name\": \"q\", \"button\"")));
        var bindingFaults = fixedSyntax.Engine.Layouts.Lint("S");
        Assert.Contains("S.json: S: no behaviour class \"NoSuchBehaviour\"", bindingFaults);
        Assert.Contains("S.json: S/p: sprite \"ui/none\" does not exist", bindingFaults);
        Assert.Contains("S.json: S: field \"panel\": no node \"nowhere\"", bindingFaults);
        Assert.Contains("S.json: S: Binder has no field \"missing_field\"", bindingFaults);
        // The node is found but carries only an image, so the message differs from the one for a
        // missing node.
        Assert.Contains("S.json: S: field \"label\": node \"p\" has no Text", bindingFaults);
        Assert.Contains("S.json: S/q: no behaviour above it has a handler \"btnNothing\"", bindingFaults);
        Assert.Contains("S.json: S/field: confirm: no node \"nowhere\"", bindingFaults);
        // A leading slash starts at the root: /field is the node S/field, which exists but is an
        // input without a button.
        Assert.Contains("S.json: S/field2: confirm: node \"/field\" has no button", bindingFaults);
        // These faults also stop the build, unlike the small text in the next test: Instantiate
        // throws instead of returning part of a tree.
        Assert.Throws<LayoutException>(() => fixedSyntax.Engine.Layouts.Instantiate("S"));
    }

    /// <summary>A text the window cannot keep legible, set small or shrunk by its nodes' scales, is a fault of the lint but still builds.</summary>
    [Fact]
    public void Lint_reports_text_set_smaller_than_the_window_keeps_legible()
    {
        const string layout = """
        { "name": "S", "children": [
            { "name": "fine", "text": { "value": "一", "size": 16 } },
            { "name": "small", "text": { "value": "二", "size": 14 } },
            { "name": "shrunk", "scale": [0.5, 0.5], "children": [
                { "name": "label", "text": { "value": "三", "size": 30 } },
                { "name": "field", "input": { "size": 40 } } ] } ] }
        """;
        using var f = new EngineFixture(("S", layout));

        // The size that counts is the text's own times the scale above it: 30 * 0.5 = 15 is
        // reported, while the input's 40 * 0.5 = 20 passes. So does 16 itself, the limit.
        string[] expected =
        [
            "S.json: small: text of size 14 is set at 14, below 16, the smallest the window keeps legible",
            "S.json: shrunk/label: text of size 30 is set at 15, below 16, the smallest the window keeps legible",
        ];
        Assert.Equal(expected, f.Engine.Layouts.Lint("S"));
        Assert.NotNull(f.Load("S").Host.Find("small"));
    }

    // Each malformed layout, and the one fault it must be reported as: its file, its node, what is wrong.
    public static TheoryData<string, string> Malformed => new()
    {
        { """{ "name": "B", "behaviours": [{ "type": "Binder", "fields": { "panel": 3 } }] }""",
            "B.json: B: field \"panel\" must be a node path or a list of them" },
        { """{ "name": "B", "behaviours": [{ "type": "Binder", "fields": { "labels": ["p", 1] } }] }""",
            "B.json: B: field \"labels\" must be a node path or a list of them" },
        { """{ "name": "B", "behaviours": [{ "type": "Binder", "fields": [] }] }""", "B.json: B: \"fields\" must be an object { … }" },
        { """{ "name": "B", "behaviours": {} }""", "B.json: B: \"behaviours\" must be a list [ … ]" },
        { """{ "name": "B", "behaviours": ["Binder"] }""", "B.json: B: behaviour 1 must be an object { … }" },
        { """{ "name": "B", "children": {} }""", "B.json: B: \"children\" must be a list [ … ]" },
        { """{ "name": "B", "children": [{ "name": "p" }, 3] }""", "B.json: B: child 2 must be an object { … }" },
        { """[]""", "B.json: the layout must be an object { … }" },
        { """{ "name": "B", "children": [{ "name": "p", "image": "ui/panel" }] }""", "B.json: B/p: \"image\" must be an object { … }" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "value": 5 } }] }""", "B.json: B/p: \"value\" must be a text" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "align": "centre" } }] }""",
            "B.json: B/p: \"align\" must be one of left, center, right, not \"centre\"" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "valign": "center" } }] }""",
            "B.json: B/p: \"valign\" must be one of top, middle, bottom, not \"center\"" },
        { """{ "name": "B", "children": [{ "name": "p", "image": { "fillMethod": "radial" } }] }""",
            "B.json: B/p: \"fillMethod\" must be one of horizontal, vertical, not \"radial\"" },
        { """{ "name": "B", "children": [{ "name": "p", "button": { "index": 1.5 } }] }""", "B.json: B/p: \"index\" must be a whole number" },
        { """{ "name": "B", "children": [{ "name": "p", "pos": [0, "1"] }] }""", "B.json: B/p: \"pos\" must be [x, y]" },
        { """{ "name": "B", "children": [{ "name": "p", "size": [1e39, 0] }] }""", "B.json: B/p: \"size\" must be [x, y]" },
        { """{ "name": "B", "children": [{ "name": "p", "active": "no" }] }""", "B.json: B/p: \"active\" must be true or false" },
        { """{ "name": "B", "behaviours": [{ "type": "Binder", "fields": { "count": "." } }] }""",
            "B.json: B: field \"count\" holds Int32, which no node can fill" },

        // Numbers the window could not draw: each is out of its range, and the layout is not built.
        { """{ "name": "B", "children": [{ "name": "p", "text": { "size": 100000 } }] }""", "B.json: B/p: \"size\" must be from 1 to 320, not 100000" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "size": 1e9 } }] }""", "B.json: B/p: \"size\" must be from 1 to 320, not 1e9" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "size": 0 } }] }""", "B.json: B/p: \"size\" must be from 1 to 320, not 0" },
        { """{ "name": "B", "children": [{ "name": "p", "input": { "size": 5000 } }] }""", "B.json: B/p: \"size\" must be from 1 to 320, not 5000" },
        { """{ "name": "B", "children": [{ "name": "p", "text": { "lineSpacing": 90 } }] }""", "B.json: B/p: \"lineSpacing\" must be from 0 to 4, not 90" },
        { """{ "name": "B", "children": [{ "name": "p", "size": [1e9, 10] }] }""", "B.json: B/p: \"size\" must be [x, y] with each from 0 to 12800, not [1e9, 10]" },
        { """{ "name": "B", "children": [{ "name": "p", "size": [10, -1] }] }""", "B.json: B/p: \"size\" must be [x, y] with each from 0 to 12800, not [10, -1]" },
        { """{ "name": "B", "children": [{ "name": "p", "pos": [0, -20000] }] }""", "B.json: B/p: \"pos\" must be [x, y] with each from -12800 to 12800, not [0, -20000]" },
        { """{ "name": "B", "children": [{ "name": "p", "scale": [1000, 1000] }] }""", "B.json: B/p: \"scale\" must be [x, y] with each from 0 to 4, not [1000, 1000]" },
        { """{ "name": "B", "children": [{ "name": "p", "pivot": [0.5, 2] }] }""", "B.json: B/p: \"pivot\" must be [x, y] with each from 0 to 1, not [0.5, 2]" },
        { """{ "name": "B", "children": [{ "name": "p", "image": { "fill": 1.5 } }] }""", "B.json: B/p: \"fill\" must be from 0 to 1, not 1.5" },
        { """{ "name": "B", "children": [{ "name": "p", "audio": { "clip": "a", "volume": 3 } }] }""", "B.json: B/p: \"volume\" must be from 0 to 1, not 3" },
        { """{ "name": "B", "children": [{ "name": "p", "image": { "color": "#ff00zz" } }] }""", "B.json: B/p: colour '#ff00zz' is not #rrggbb or #rrggbbaa" },
    };

    /// <summary>
    /// A row must give exactly one message. Positions in lists count from 1, so the 3 after p is
    /// child 2. A number is quoted as the layout writes it, 1e9 and not 1000000000. 1e39 is too
    /// large for a float and is refused as no [x, y] at all, while 1e9 fits a float and fails on
    /// the range up to 12800.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_layout_is_reported_with_its_file_and_node_and_a_switch_to_it_keeps_the_game_running(string layout, string fault)
    {
        // S builds and counts its frames, so there is a running scene to stay on when B fails.
        using var f = new EngineFixture(("S", """{ "name": "S", "behaviours": [{ "type": "Recorder" }] }"""), ("B", layout)).Load("S");
        Assert.Equal([fault], f.Engine.Layouts.Lint("B"));

        // Read before the switch. LoadScene itself runs frames, so a scene that still ticks has
        // counted on by the check below.
        int frames = f.Host.Scene.Get<Recorder>().Frames;
        f.Host.LoadScene("B");
        Assert.Equal("S", f.Engine.Scenes.ActiveName);
        // The overlay has a root of its own apart from the scene, so the message can show while S
        // stays active.
        Assert.NotNull(f.Engine.Overlay.Root.TryFind("engine_message"));
        Assert.True(f.Host.Scene.Get<Recorder>().Frames > frames, "the old scene stopped ticking");
        // A refused layout is told by the message and does not count among the engine's faults.
        Assert.Empty(f.Engine.Faults);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_shows_a_message_instead_of_crashing()
    {
        using var f = new EngineFixture(("S", """{ "name": "S", "behaviours": [{ "type": "Nope" }] }"""));
        f.Host.LoadScene("S");
        // With no earlier scene to keep, Active stays null; the overlay can show the message all
        // the same, as it does not depend on a scene.
        Assert.Null(f.Engine.Scenes.Active);
        Assert.NotNull(f.Engine.Overlay.Root.TryFind("engine_message"));
    }
}
