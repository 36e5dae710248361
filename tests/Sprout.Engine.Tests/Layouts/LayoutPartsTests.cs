/*
 * Checks layouts pieced together from several files. A node's "use" pulls in another file, "with"
 * hands it values for its $parameters, and a "slot" marks where the user's own children go.
 * Fixture gives an engine the shared Files, changed as a test asks. One test compares the built
 * tree of S with the same scene written out in full, by way of Describe, and the others look at
 * the faults that LintAll and Lint return. Broken derives its variants from Files through
 * Replaced, so an edit to a layout there reaches those cases too.
 */
using System.Text;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Layouts;

/// <summary>
/// LayoutTests is in this collection too, and xUnit does not run the tests of one collection at the
/// same time.
/// </summary>
[Collection("recorder")]
public sealed class LayoutPartsTests
{
    // A ground (dim layer and panel) and a frame on it (title ribbon, slot, close button), two panels
    // of scene S made from the frame, and the same scene written out by hand. A panel starts hidden
    // unless its layout shows it: p says nothing, q asks to be shown.
    private static readonly Dictionary<string, string> Files = new()
    {
        ["parts/ground"] = """
        { "name": "ground", "fill": true, "params": { "size": [400, 300] }, "children": [
          { "name": "bg_dim", "fill": true, "image": { "color": "#00000080", "solid": true } },
          { "name": "panel", "size": "$size", "image": {} },
          { "slot": true } ] }
        """,
        ["parts/frame"] = """
        { "name": "frame", "use": "parts/ground", "with": { "size": "$size" },
          "params": { "size": [400, 300], "title": "", "close": "btnPlain", "closeIndex": null }, "children": [
          { "name": "img_title", "attach": { "to": "panel", "at": [0.5, 1] }, "pos": [0, -6], "size": [200, 60], "children": [
            { "name": "txt", "fill": true, "text": { "value": "$title" } } ] },
          { "slot": true },
          { "name": "btn_close", "attach": { "to": "panel", "at": [1, 1] }, "pos": [-40, -40], "size": [72, 72], "image": {},
            "button": { "handler": "$close", "index": "$closeIndex", "cancel": true } } ] }
        """,
        ["S/p"] = """
        { "name": "p", "use": "parts/frame", "with": { "size": [500, 400], "title": "标题" },
          "behaviours": [{ "type": "Recorder" }], "children": [
          { "name": "txt_body", "size": [300, 100], "text": { "value": "正文" } } ] }
        """,
        ["S/q"] = """{ "name": "q", "use": "parts/frame", "active": true, "with": { "title": "二", "close": "btnPick", "closeIndex": 2 } }""",
        ["S"] = """{ "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [{ "use": "S/p" }, { "use": "S/q" }] }""",
    };

    /// <summary>
    /// Places are worked out from the panel's centre: attach point plus pos. For p, 500 by 400, the
    /// title is at 200 - 6 = 194 and the button at (250 - 40, 200 - 40) = (210, 160). For q, which
    /// takes the default 400 by 300, they are 150 - 6 = 144 and (200 - 40, 150 - 40) = (160, 110).
    /// The body text of p stands before btn_close because the frame's slot does.
    /// </summary>
    private const string WrittenOut = """
    { "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "p", "fill": true, "active": false, "behaviours": [{ "type": "Recorder" }], "children": [
        { "name": "bg_dim", "fill": true, "image": { "color": "#00000080", "solid": true } },
        { "name": "panel", "size": [500, 400], "image": {} },
        { "name": "img_title", "pos": [0, 194], "size": [200, 60], "children": [
          { "name": "txt", "fill": true, "text": { "value": "标题" } } ] },
        { "name": "txt_body", "size": [300, 100], "text": { "value": "正文" } },
        { "name": "btn_close", "pos": [210, 160], "size": [72, 72], "image": {}, "button": { "handler": "btnPlain", "cancel": true } } ] },
      { "name": "q", "fill": true, "children": [
        { "name": "bg_dim", "fill": true, "image": { "color": "#00000080", "solid": true } },
        { "name": "panel", "size": [400, 300], "image": {} },
        { "name": "img_title", "pos": [0, 144], "size": [200, 60], "children": [
          { "name": "txt", "fill": true, "text": { "value": "二" } } ] },
        { "name": "btn_close", "pos": [160, 110], "size": [72, 72], "image": {},
          "button": { "handler": "btnPick", "index": 2, "cancel": true } } ] } ] }
    """;

    /// <summary>
    /// Lays changes over the shared files: a text adds or replaces the layout at its path, and null
    /// takes it away.
    /// </summary>
    private static EngineFixture Fixture(params (string Path, string? Json)[] changes)
    {
        // A copy, as Files is static and shared by the tests; a change to it would leak from one
        // into the next.
        var files = new Dictionary<string, string>(Files) { ["Written"] = WrittenOut };
        foreach (var (path, json) in changes)
        {
            if (json == null)
            {
                files.Remove(path);
            }
            else
            {
                files[path] = json;
            }
        }

        return new EngineFixture(files.Select(f => (f.Key, f.Value)).ToArray());
    }

    [Fact]
    public void A_scene_made_of_panel_files_and_parts_builds_the_tree_written_out_by_hand()
    {
        using var f = Fixture();
        // This lints Written as well, so neither tree has a known fault when the two are compared.
        Assert.Empty(f.Engine.Layouts.LintAll());
        // Both roots are named S, so the node paths in the two descriptions can match.
        Assert.Equal(Describe(f.Engine.Layouts.Instantiate("Written")), Describe(f.Engine.Layouts.Instantiate("S")));
    }

    private static string Replaced(string path, string from, string to)
    {
        // Replace does nothing when the text is not found, and the variant would then be the
        // unbroken file; this stops that.
        Assert.Contains(from, Files[path], StringComparison.Ordinal);
        return Files[path].Replace(from, to, StringComparison.Ordinal);
    }

    // Each broken variant and the faults it must give: the file that holds the fault and the node. A
    // fault in the frame shows at both panels made from it.
    public static TheoryData<string, string, string[]> Broken => new()
    {
        { "parts/frame", Replaced("parts/frame", "\"size\": [200, 60]", "\"colour\": 1"),
            ["parts/frame.json: S/p/img_title: unknown property \"colour\"", "parts/frame.json: S/q/img_title: unknown property \"colour\""] },
        { "parts/frame", Replaced("parts/frame", "$title", "$name"),
            ["parts/frame.json: S/p/img_title/txt: \"value\" names \"$name\", which is no parameter of parts/frame.json",
             "parts/frame.json: S/q/img_title/txt: \"value\" names \"$name\", which is no parameter of parts/frame.json"] },
        { "parts/frame", Replaced("parts/frame", "\"to\": \"panel\", \"at\": [1, 1]", "\"to\": \"board\", \"at\": [1, 1]"),
            ["parts/frame.json: S/p/btn_close: attach: no sibling \"board\" before it", "parts/frame.json: S/q/btn_close: attach: no sibling \"board\" before it"] },
        { "parts/ground", Replaced("parts/ground", "\"name\": \"ground\",", "\"name\": \"ground\", \"use\": \"parts/frame\","),
            ["parts/ground.json: S/p: include cycle: parts/frame.json → parts/ground.json → parts/frame.json",
             "parts/ground.json: S/q: include cycle: parts/frame.json → parts/ground.json → parts/frame.json"] },
        { "S/p", Replaced("S/p", "\"title\": \"标题\"", "\"title\": 3"), ["S/p.json: S/p: \"title\" must be a text"] },
        { "S/p", Replaced("S/p", "\"title\"", "\"titel\""), ["S/p.json: S/p: parts/frame.json has no parameter \"titel\""] },
        { "S/p", Replaced("S/p", "\"name\": \"txt_body\"", "\"name\": \"btn_close\""), ["parts/frame.json: S/p: two children are named \"btn_close\""] },
        { "S/p", Replaced("S/p", "\"value\": \"正文\" }", "\"value\": \"正文\" }, \"children\": [{ \"slot\": true }]"),
            ["S/p.json: S/p/txt_body: a slot belongs among the children of a file's root node"] },
        { "S/q", Replaced("S/q", "parts/frame", "parts/frames"), ["S/q.json: S/q: uses \"parts/frames\", which does not exist"] },
        { "S/q", Replaced("S/q", "btnPick", "btnClose"), ["parts/frame.json: S/q/btn_close: no behaviour above it has a handler \"btnClose\""] },
        { "parts/unused", """{ "name": "unused" }""", ["parts/unused.json: used by no scene or template"] },
    };

    /// <summary>
    /// The file named in a fault need not be the changed one. Putting btnClose for btnPick in S/q
    /// is reported against parts/frame.json, which holds the button, while a title of 3 is reported
    /// against S/p.json, which passes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_fault_in_a_part_or_a_panel_file_names_the_file_that_holds_it(string path, string json, string[] faults)
    {
        // Without Written, S is the only scene. The changed layout takes the place of its namesake
        // in Files or, for parts/unused, joins them.
        using var f = Fixture((path, json), ("Written", null));
        // The whole list is compared in order, so an extra fault fails the test as well, and those
        // of p must come before those of q.
        Assert.Equal(faults, f.Engine.Layouts.LintAll());
    }

    [Fact]
    public void Scenes_and_templates_stand_on_their_own_and_a_piece_is_checked_only_where_it_is_used()
    {
        // A template no layout uses is fine; the close button of a frame binds only under a behaviour
        // that has its handler, so the frame alone would not build, and it need not.
        using var f = Fixture(("Pre/entry", """{ "name": "entry", "tag": "entry" }"""), ("Written", null));
        Assert.Empty(f.Engine.Layouts.LintAll());
        // Within S the same button does bind: p has a Recorder of its own, and q finds the one on
        // S above it.
        Assert.NotEmpty(f.Engine.Layouts.Lint("parts/frame"));
    }

    /// <summary>What the end-to-end tests would see of a tree: every node's place, looks and bindings, in draw order.</summary>
    private static string Describe(Node root)
    {
        // The text is compared only with another description from the same run, so its format is
        // free to change, but a property left out here goes unchecked.
        var text = new StringBuilder();
        foreach (var node in root.SelfAndDescendants())
        {
            text.Append($"{node.Path} active={node.ActiveSelf} tag={node.Tag} size={node.Size} pos={node.LocalPosition} pivot={node.Pivot} scale={node.LocalScale}");
            foreach (var component in node.Components)
            {
                // Image, Text and Button are spelt out; another component shows only its type
                // name, so a difference inside it is not seen.
                text.Append(' ').Append(component switch
                {
                    Image i => $"image({i.Sprite} {i.Color} solid={i.DrawWithoutSprite} raycast={i.RaycastTarget})",
                    Text t => $"text({t.Value} {t.FontSize} {t.Color} {t.Align})",
                    Button b => $"button({b.HandlerName} {b.HandlerIndex} cancel={b.IsCancel})",
                    _ => component.GetType().Name,
                });
            }

            text.AppendLine();
        }

        return text.ToString();
    }
}
