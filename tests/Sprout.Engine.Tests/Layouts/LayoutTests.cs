using Sprout.Engine.Layouts;
using Sprout.Engine.Tests.Nodes;

namespace Sprout.Engine.Tests.Layouts;

[Collection("recorder")]
public sealed class LayoutTests
{
    [Fact]
    public void Fields_bind_to_nodes_widgets_and_lists_by_path()
    {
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
        Assert.Same(f.Host.Find("p").Get<Recorder>(), binder.recorder);
        Assert.Equal(new System.Numerics.Vector2(720, 1280), binder.panel.Size);
    }

    [Fact]
    public void Lint_reports_every_fault_with_file_and_node()
    {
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
        Assert.Equal(expected, faults);

        using var fixedSyntax = new EngineFixture(("S", broken.Replace("\"colour\": \"#fff\", ", "").Replace("{ \"name\": \"p\", \"button\"", "{ \"name\": \"q\", \"button\"")));
        var bindingFaults = fixedSyntax.Engine.Layouts.Lint("S");
        Assert.Contains("S.json: S: no behaviour class \"NoSuchBehaviour\"", bindingFaults);
        Assert.Contains("S.json: S/p: sprite \"ui/none\" does not exist", bindingFaults);
        Assert.Contains("S.json: S: field \"panel\": no node \"nowhere\"", bindingFaults);
        Assert.Contains("S.json: S: Binder has no field \"missing_field\"", bindingFaults);
        Assert.Contains("S.json: S: field \"label\": node \"p\" has no Text", bindingFaults);
        Assert.Contains("S.json: S/q: no behaviour above it has a handler \"btnNothing\"", bindingFaults);
        Assert.Contains("S.json: S/field: confirm: no node \"nowhere\"", bindingFaults);
        Assert.Contains("S.json: S/field2: confirm: node \"/field\" has no button", bindingFaults);
        Assert.Throws<LayoutException>(() => fixedSyntax.Engine.Layouts.Instantiate("S"));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_shows_a_message_instead_of_crashing()
    {
        using var f = new EngineFixture(("S", """{ "name": "S", "behaviours": [{ "type": "Nope" }] }"""));
        f.Host.LoadScene("S");
        Assert.Null(f.Engine.Scenes.Active);
        Assert.NotNull(f.Engine.Overlay.Root.TryFind("engine_message"));
    }
}
