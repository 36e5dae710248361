namespace Sprout.Engine.Nodes;

/// <summary>Something attached to a node: a look, an input widget or a behaviour.</summary>
public abstract class Component
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    internal void Bind(Node owner) => node = owner;

    /// <summary>Whether a pointer over the node stops here rather than falling through to what lies behind.</summary>
    public virtual bool BlocksPointer => false;

    /// <summary>Called when the node is shown or hidden by <see cref="Node.SetActive"/>.</summary>
    internal virtual void OnActiveChanged(bool active)
    {
    }

    /// <summary>Called when the node comes into view or leaves it: its own flag or an ancestor's changed.</summary>
    internal virtual void OnShownChanged(bool shown)
    {
    }

    /// <summary>Called when the node leaves the live tree.</summary>
    internal virtual void OnDetached()
    {
    }
}
