using System.Numerics;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Resources;

/// <summary>Makes UI templates under a parent and destroys nodes now or after a delay of game time.</summary>
public sealed class Templates
{
    private readonly List<(Node Node, double At)> timed = new();
    private readonly GameEngine engine;

    internal Templates(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>A new instance of the template at a resource path ("Pre/btn_plan") under a parent.</summary>
    public Node Instantiate(string path, Node parent, Vector2? localPosition = null)
    {
        var node = engine.Layouts.Instantiate(path);
        if (localPosition.HasValue)
        {
            node.LocalPosition = localPosition.Value;
        }

        parent.AddChild(node);
        return node;
    }

    /// <summary>Destroys a node once the given seconds of game time have passed.</summary>
    public void Destroy(Node node, float delaySeconds)
    {
        if (delaySeconds <= 0)
        {
            node.Destroy();
            return;
        }

        timed.Add((node, engine.Time.Time + delaySeconds));
    }

    internal void Update()
    {
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (engine.Time.Time + 1e-9 >= timed[i].At)
            {
                var node = timed[i].Node;
                timed.RemoveAt(i);
                node.Destroy();
            }
        }
    }
}
