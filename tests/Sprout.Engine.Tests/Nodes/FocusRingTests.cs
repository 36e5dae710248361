using Sprout.Engine.Input;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Nodes;

[Collection("recorder")]
public sealed class FocusRingTests
{
    // Two rows: a, b (a little lower, still the same row) and c above; d below a, a disabled e below c,
    // a hidden f between them. A sheet covers c until a test hides it. A shortcut key sits on a and on c.
    private const string Scene = """
    { "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "a", "pos": [-200, 300], "size": [120, 80], "button": { "handler": "btnPick", "index": 1 } },
      { "name": "b", "pos": [0, 290], "size": [120, 80], "button": { "handler": "btnPick", "index": 2 } },
      { "name": "c", "pos": [200, 300], "size": [120, 80], "button": { "handler": "btnPick", "index": 3 } },
      { "name": "d", "pos": [-200, 0], "size": [120, 80], "button": { "handler": "btnPick", "index": 4 } },
      { "name": "e", "pos": [200, 0], "size": [120, 80], "button": { "handler": "btnPick", "index": 5, "interactable": false } },
      { "name": "f", "active": false, "pos": [0, 0], "size": [120, 80], "button": { "handler": "btnPick", "index": 6 } },
      { "name": "sheet", "active": false, "pos": [200, 300], "size": [200, 200], "image": {} }
    ] }
    """;

    private static EngineFixture Loaded(bool sheet = false)
    {
        var f = new EngineFixture(("S", Scene)).Load("S");
        f.Host.Find("sheet").SetActive(sheet);
        Recorder.Events.Clear();
        return f;
    }

    [Theory]
    [InlineData(new[] { Key.Tab }, null)] // the first key only brings the ring back
    [InlineData(new[] { Key.Tab, Key.Enter }, "a")] // brought back on the first in reading order
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Enter }, "b")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Space }, "d")] // row by row; e is disabled, f hidden
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "a")] // round again
    [InlineData(new[] { Key.Tab, Key.BackTab, Key.Enter }, "d")]
    [InlineData(new[] { Key.Tab, Key.Right, Key.Right, Key.Enter }, "c")]
    [InlineData(new[] { Key.Tab, Key.Down, Key.Enter }, "d")]
    [InlineData(new[] { Key.Tab, Key.Up, Key.Left, Key.Enter }, "a")] // nothing that way: the ring stays
    [InlineData(new[] { Key.Tab, Key.Right, Key.Down, Key.Enter }, "d")] // from b, down lands on d: e is disabled
    public void Tab_and_the_arrows_walk_the_buttons_that_can_be_pressed_and_enter_presses_the_one_ringed(Key[] keys, string? pressed)
    {
        using var f = Loaded();
        foreach (var key in keys)
        {
            f.Host.Press(key);
        }

        Assert.Equal(pressed == null ? [] : [$"S.pick {"abcdef".IndexOf(pressed[0]) + 1}"], Recorder.Events);
    }

    [Fact]
    public void A_covered_button_is_skipped_and_a_ringed_one_that_becomes_covered_gives_the_ring_up()
    {
        using var f = Loaded();
        f.Host.Press(Key.Tab);
        f.Host.Press(Key.Right);
        f.Host.Press(Key.Right);
        Assert.Equal("c", f.Engine.Input.Ring.Target?.Node.Name);

        f.Host.Find("sheet").SetActive(true);
        Assert.Equal("a", f.Engine.Input.Ring.Target?.Node.Name);
        f.Host.Press(Key.Right);
        f.Host.Press(Key.Right);
        Assert.Equal("b", f.Engine.Input.Ring.Target?.Node.Name);
    }

    [Fact]
    public void The_ring_drawn_on_a_screen_that_changes_nothing_is_found_without_garbage_and_moves_once_it_changes()
    {
        using var f = Loaded();
        f.Host.Press(Key.Tab);
        f.Host.Press(Key.Right);
        Assert.Equal("b", f.Engine.Input.Ring.Target?.Node.Name);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = f.Engine.Input.Ring.Target;
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(("b", 0L), (again?.Node.Name, garbage));

        // No key nor tap comes between: the game disables the button the ring is on.
        f.Host.Find("b").Get<Button>().Interactable = false;
        Assert.Equal("a", f.Engine.Input.Ring.Target?.Node.Name);
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        using var f = Loaded();
        f.Host.Press(Key.Tab);
        f.Host.Press(Key.Down);
        f.Engine.Input.PointerMove(new(10, 10));
        f.Engine.Frame(0);
        Assert.Null(f.Engine.Input.Ring.Target);

        f.Host.Press(Key.Enter);
        Assert.Equal("d", f.Engine.Input.Ring.Target?.Node.Name);
        Assert.Empty(Recorder.Events);
    }

    [Theory]
    [InlineData(false, "S.pick 3")] // the last shown button that carries it
    [InlineData(true, null)] // covered: no press through the sheet
    public void A_shortcut_presses_its_button_unless_it_is_covered(bool sheet, string? pressed)
    {
        using var f = Loaded(sheet);
        f.Host.Find("a").Get<Button>().Shortcut = Key.H;
        f.Host.Find("c").Get<Button>().Shortcut = Key.H;

        f.Host.Press(Key.H);

        Assert.Equal(pressed == null ? [] : [pressed], Recorder.Events);
    }

    // A list showing two rows of four, over an empty screen.
    private const string ListScene = """
    { "name": "L", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "view", "pos": [0, 0], "size": [300, 200], "pivot": [0.5, 1], "scroll": true, "children": [
        { "name": "content", "size": [300, 400], "pivot": [0.5, 1], "children": [
          { "name": "r1", "pos": [0, -50], "size": [200, 80], "button": { "handler": "btnPick", "index": 1 } },
          { "name": "r2", "pos": [0, -150], "size": [200, 80], "button": { "handler": "btnPick", "index": 2 } },
          { "name": "r3", "pos": [0, -250], "size": [200, 80], "button": { "handler": "btnPick", "index": 3 } },
          { "name": "r4", "pos": [0, -350], "size": [200, 80], "button": { "handler": "btnPick", "index": 4 } } ] } ] } ] }
    """;

    [Fact]
    public void The_ring_walks_on_into_a_list_past_its_view_and_the_list_scrolls_to_show_it()
    {
        using var f = new EngineFixture(("L", ListScene)).Load("L");
        Recorder.Events.Clear();
        var list = f.Host.Find("view").Get<ScrollArea>();

        f.Host.Press(Key.Tab);
        f.Host.Press(Key.Down);
        f.Host.Press(Key.Down);
        f.Host.Press(Key.Down);
        Assert.Equal(190, list.Offset); // the least scroll that shows r4 whole
        f.Host.Press(Key.Enter);
        f.Host.Press(Key.Up);
        f.Host.Press(Key.Up);
        f.Host.Press(Key.Up);

        Assert.Equal(["L.pick 4"], Recorder.Events);
        Assert.Equal(10, list.Offset); // r1 whole again, its margin above it still scrolled off
    }
}
