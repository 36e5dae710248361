/*
 * Checks that Node.Only finds a component anywhere in the subtree below a node, and throws a
 * NodeLookupException naming the searched root when the subtree holds none or several.
 */
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Nodes;

public sealed class NodeLookupTests
{
    [Fact]
    public void The_one_component_of_a_type_is_found_wherever_it_sits_and_none_or_two_are_a_fault_naming_the_subtree()
    {
        var root = new Node("scene");
        var panel = new Node("panel");
        var deep = new Node("deep");
        root.AddChild(panel);
        panel.AddChild(deep);
        var text = deep.AddComponent(new Text());

        Assert.Same(text, root.Only<Text>());
        Assert.Equal("'scene' holds no Button", Assert.Throws<NodeLookupException>(() => root.Only<Button>()).Message);

        // This second Text sits between the root and the first one, so the very call that
        // succeeded above must now throw.
        panel.AddComponent(new Text());
        Assert.Equal("'scene' holds more than one Text", Assert.Throws<NodeLookupException>(() => root.Only<Text>()).Message);
    }
}
