/*
 * Checks that `ListBuilder.Rebuild` fills a scrolling list from a template, and refuses lists it
 * could not rebuild later. `Start` loads a small scene made from the JSON below and returns the
 * fixture, the content node and its scroll area. The main test rebuilds one list with 30, 7 and
 * then 12 entries, so each step depends on the state left by the step before. Clicks and wheel
 * turns go through the host, so visibility and scrolling count as they would in play.
 */
using System.Numerics;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Tests.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Widgets;

/// <summary>
/// `Recorder.Events` is shared static state, and xUnit does not run classes of one collection in
/// parallel, so other classes in this collection cannot add events during these tests.
/// </summary>
[Collection("recorder")]
public sealed class ListBuilderTests
{
    // A list view 290 high whose content keeps a heading that is no entry, and an entry template that
    // answers a click with its own index.
    private const string Scene = """
    { "name": "S", "children": [
      { "name": "view", "pos": [0, 300], "size": [510, 290], "pivot": [0.5, 1], "scroll": true, "children": [
        { "name": "content", "size": [510, 290], "pivot": [0.5, 1], "children": [
          { "name": "heading", "tag": "heading", "pos": [0, -20], "size": [500, 30], "text": { "value": "课程" } } ] } ] } ] }
    """;

    private const string Entry = """
    { "name": "entry", "tag": "entry", "size": [160, 80], "behaviours": [{ "type": "Recorder" }],
      "button": { "handler": "btnPick", "index": 0 } }
    """;

    // Three columns 170 apart, rows 85 apart from (-170, -40), at least 290 high: the plan editor's grid.
    private static readonly ListGrid Grid = new(3, new Vector2(170, 85), new Vector2(-170, -40), 290);

    /// <summary>
    /// The caller must dispose the fixture. The untagged template is registered here for the
    /// refusal test alone.
    /// </summary>
    private static (EngineFixture Fixture, Node Content, ScrollArea View) Start()
    {
        var f = new EngineFixture(("S", Scene), ("Pre/entry", Entry), ("Pre/untagged", """{ "name": "untagged", "size": [10, 10] }""")).Load("S");
        return (f, f.Host.Find("view/content"), f.Host.Find("view").Get<ScrollArea>());
    }

    [Fact]
    public void A_rebuild_replaces_the_entries_on_the_grid_sizes_the_content_and_scrolls_to_the_top()
    {
        var (f, content, view) = Start();
        using var _ = f;
        // Thirty entries make ten rows of 85, or 850, well over the 290 high view, so there is
        // room for the two wheel steps that follow.
        ListBuilder.Rebuild(f.Engine.Templates, content, Grid, "Pre/entry", 30, "entry");
        f.Engine.Input.Wheel(f.Host.Find("view").CanvasRect().Center, -2);
        f.Host.Frame();
        Assert.Equal(2 * view.WheelStep, view.Offset);

        var entries = ListBuilder.Rebuild(f.Engine.Templates, content, Grid, "Pre/entry", 7, "entry");

        // The heading has another tag and survives, while the 30 older entries are gone and the
        // new ones are numbered from 0 again.
        Assert.Equal(["heading", "entry0", "entry1", "entry2", "entry3", "entry4", "entry5", "entry6"], content.Children.Select(c => c.Name));
        Assert.Equal(entries, content.Children.Skip(1));
        // Entries fill a row before going down. Entry 4 is column 1 of row 1: x = -170 + 170 = 0
        // and y = -40 - 85 = -125.
        Assert.Equal([new(-170, -40), new(0, -40), new(170, -40), new(-170, -125), new(0, -125), new(170, -125), new(-170, -210)],
            entries.Select(e => e.LocalPosition));
        Assert.Equal(new Vector2(510, 290), content.Size); // three rows of 85 are less than the least height
        Assert.Equal(0, view.Offset);

        ListBuilder.Rebuild(f.Engine.Templates, content, Grid, "Pre/entry", 12, "entry");
        // Twelve entries make four rows, 4 * 85 = 340, which is now more than the least height of
        // 290.
        Assert.Equal(new Vector2(510, 340), content.Size);
        Assert.Equal(13, content.Children.Count);

        // The last row lies below the view until the list is scrolled, one step at a time from the top.
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("view/content/entry11"));
        f.Engine.Input.Wheel(f.Host.Find("view").CanvasRect().Center, -1);
        f.Host.Frame();
        // The content is 340 high and the view 290, so 50 is the full distance the list can
        // scroll.
        Assert.Equal(50, view.Offset);
        Recorder.Events.Clear();
        f.Host.Click("view/content/entry11");
        // The name tells which entry was clicked. The number is the button's index from the
        // template, still 0 for the twelfth entry.
        Assert.Contains("entry11.pick 0", Recorder.Events);
    }

    [Fact]
    public void A_list_that_could_never_clear_its_entries_is_refused()
    {
        var (f, content, _) = Start();
        using var __ = f;
        // Entries made from a template without the tag could not be told from the heading, so a
        // later rebuild would pile new ones on top of them.
        Assert.Throws<InvalidOperationException>(() => ListBuilder.Rebuild(f.Engine.Templates, content, Grid, "Pre/untagged", 2, "entry"));
        // Here the template is fine but the parent is the scroll view itself, not the content node
        // inside it.
        Assert.Throws<InvalidOperationException>(() => ListBuilder.Rebuild(f.Engine.Templates, f.Host.Find("view"), Grid, "Pre/entry", 2, "entry"));
        Assert.Throws<LayoutException>(() => ListBuilder.Rebuild(f.Engine.Templates, content, Grid, "Pre/missing", 1, "entry"));
        // The refusals must leave no half-built entries behind.
        Assert.Equal(["heading"], content.Children.Select(c => c.Name));
    }
}
