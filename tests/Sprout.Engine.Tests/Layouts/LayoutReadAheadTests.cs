/*
 * Checks that reading layouts ahead with Prefetch changes neither the built nodes nor the reported
 * faults, and that ShownSprites then names what a scene draws at first. The first test compares a
 * prefetching engine with one that never prefetched.
 */
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Layouts;

public sealed class LayoutReadAheadTests
{
    /// <summary>
    /// Sprites c and d sit on or under the inactive panel and f on an inactive child, so only a, b
    /// and the part's e are shown.
    /// </summary>
    private const string Scene = """
    { "name": "S", "children": [
        { "name": "shown", "image": { "sprite": "a" }, "children": [ { "name": "inner", "image": { "sprite": "b" } } ] },
        { "name": "panel", "active": false, "image": { "sprite": "c" }, "children": [ { "name": "deep", "image": { "sprite": "d" } } ] },
        { "name": "card", "use": "parts/card", "children": [ { "name": "hidden", "active": false, "image": { "sprite": "f" } } ] } ] }
    """;

    private const string Card = """{ "name": "card", "image": { "sprite": "e" } }""";

    [Fact]
    public async Task A_scene_read_ahead_builds_the_same_nodes_and_names_only_what_its_shown_nodes_draw()
    {
        using var ahead = new EngineFixture(("S", Scene), ("parts/card", Card));
        using var plain = new EngineFixture(("S", Scene), ("parts/card", Card));

        // A scene without a file must not make the whole read fail; it just has no sprites.
        await ahead.Engine.Layouts.Prefetch(["S", "no_such_scene"]);

        Assert.Equal(["a", "b", "e"], ahead.Engine.Layouts.ShownSprites("S"));
        Assert.Empty(ahead.Engine.Layouts.ShownSprites("no_such_scene"));
        Assert.Equal(Describe(plain.Engine.Layouts.Instantiate("S")), Describe(ahead.Engine.Layouts.Instantiate("S")));
    }

    [Fact]
    public async Task A_broken_layout_read_ahead_still_reports_its_fault_every_time_it_is_used()
    {
        using var f = new EngineFixture(("S", """{ "name": "S", "colour": "#fff" }"""));

        await f.Engine.Layouts.Prefetch(["S"]);

        string[] fault = ["S.json: S: unknown property \"colour\""];
        Assert.Equal(fault, f.Engine.Layouts.Lint("S"));
        // Asked twice, because a result kept from reading ahead could be used up by the first
        // call.
        Assert.Equal(fault, f.Engine.Layouts.Lint("S"));
        Assert.Empty(f.Engine.Layouts.ShownSprites("S"));
    }

    private static List<string> Describe(Node root) =>
        root.SelfAndDescendants().Select(n => $"{n.Path} {n.ActiveSelf} {n.TryGet<Image>()?.Sprite}").ToList();
}
