using System.Numerics;
using Sprout.Engine.Core;

namespace Sprout.Engine.Nodes;

/// <summary>
/// One element of the scene tree: a named rectangle with children drawn in order and components that
/// give it a look (text, image) or a behaviour. Positions are relative to the parent's pivot, y upwards.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();

    public Node(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle its position refers to, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    public bool ActiveSelf { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>The tree this node lives in, or null while it is detached.</summary>
    public NodeTree? Tree => Root.OwnerTree;

    internal NodeTree? OwnerTree { get; set; }

    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent != null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
            {
                if (!node.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The path of names from the root, for messages and automation.</summary>
    public string Path
    {
        get
        {
            var names = new Stack<string>();
            for (var node = this; node.Parent != null; node = node.Parent)
            {
                names.Push(node.Name);
            }

            return names.Count == 0 ? Name : string.Join('/', names);
        }
    }

    /// <summary>
    /// Shows or hides the node. Its components hear of a change of its own flag (a dialog opens or
    /// closes with a pop), and those of every node that comes into view or leaves it with it hear that.
    /// </summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        foreach (var component in components)
        {
            component.OnActiveChanged(active);
        }

        if (Parent == null || Parent.ActiveInHierarchy)
        {
            ShownChanged(this, active);
        }
    }

    /// <summary>Tells the components of a node that came into view or left it, and of every shown node below it.</summary>
    private static void ShownChanged(Node node, bool shown)
    {
        foreach (var component in node.components)
        {
            component.OnShownChanged(shown);
        }

        foreach (var child in node.children)
        {
            if (child.ActiveSelf)
            {
                ShownChanged(child, shown);
            }
        }
    }

    /// <summary>Whether this node is the given one or lies somewhere below it.</summary>
    public bool IsSelfOrDescendantOf(Node ancestor)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public void AddChild(Node child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        Tree?.Attach(child);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Bind(this);
        components.Add(component);
        Tree?.AttachComponent(component);
        return component;
    }

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new NodeLookupException($"'{Path}' has no {typeof(T).Name}");

    /// <summary>
    /// The one component of a type in this subtree, whichever node carries it: a panel found by its
    /// behaviour, with no name or path to keep in step with its layout.
    /// </summary>
    public T Only<T>()
        where T : class
    {
        var found = SelfAndDescendants().Select(node => node.TryGet<T>()).OfType<T>().Take(2).ToList();
        return found.Count == 1
            ? found[0]
            : throw new NodeLookupException($"'{Path}' holds {(found.Count == 0 ? "no" : "more than one")} {typeof(T).Name}");
    }

    /// <summary>A descendant by a name or a path of names ("layer1/txt_age"), or null.</summary>
    public Node? TryFind(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>A descendant that must exist; the failure names this node's path and the missing name.</summary>
    public Node Find(string path) =>
        TryFind(path) ?? throw new NodeLookupException($"'{Path}' has no child '{path}'");

    public T Find<T>(string path)
        where T : class
    {
        var node = Find(path);
        return node.TryGet<T>() ?? throw new NodeLookupException($"'{Path}/{path}' has no {typeof(T).Name}");
    }

    public T? TryFind<T>(string path)
        where T : class => TryFind(path)?.TryGet<T>();

    /// <summary>Removes this node and its subtree now; their behaviours receive their destroy callback.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var tree = Tree;
        Parent?.children.Remove(this);
        Parent = null;
        MarkDestroyed(tree);
    }

    /// <summary>Every node of this subtree in draw order, this node first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>The pivot's place on the world plane (y up from the canvas centre) and the total scale.</summary>
    public (Vector2 Pivot, Vector2 Scale) WorldTransform()
    {
        if (Parent == null)
        {
            return (LocalPosition, LocalScale);
        }

        var (parentPivot, parentScale) = Parent.WorldTransform();
        return (parentPivot + (LocalPosition * parentScale), parentScale * LocalScale);
    }

    /// <summary>
    /// The local position that puts a child of this node at a canvas point (top-left origin, y down),
    /// such as the point under the finger: a mark made there shows where the player touched.
    /// </summary>
    public Vector2 ChildPositionAt(Vector2 canvasPoint)
    {
        var (pivot, scale) = WorldTransform();
        return (Canvas.ToWorld(canvasPoint) - pivot) / scale;
    }

    /// <summary>This node's rectangle on the canvas (top-left origin, y down).</summary>
    public RectF CanvasRect()
    {
        var (pivot, scale) = WorldTransform();
        return RectFor(pivot, scale);
    }

    internal RectF RectFor(Vector2 worldPivot, Vector2 worldScale)
    {
        var size = Size * worldScale;
        float left = worldPivot.X - (Pivot.X * size.X);
        float top = worldPivot.Y + ((1 - Pivot.Y) * size.Y);
        var topLeft = Canvas.FromWorld(new Vector2(left, top));
        return new RectF(topLeft.X, topLeft.Y, Math.Abs(size.X), Math.Abs(size.Y));
    }

    private void MarkDestroyed(NodeTree? tree)
    {
        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            child.MarkDestroyed(tree);
        }

        foreach (var component in components)
        {
            tree?.DetachComponent(component);
        }
    }

    public override string ToString() => Path;
}

/// <summary>A lookup that had to succeed did not: the message names where and what was looked for.</summary>
public sealed class NodeLookupException : Exception
{
    public NodeLookupException(string message)
        : base(message)
    {
    }
}
