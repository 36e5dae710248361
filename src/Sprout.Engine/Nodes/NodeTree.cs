namespace Sprout.Engine.Nodes;

/// <summary>
/// A live tree of nodes (the scene, or the overlay above it). It knows its behaviours so the engine can
/// tick them without walking the nodes, and it runs creation callbacks as behaviours arrive.
/// </summary>
public sealed class NodeTree
{
    private static readonly Action<Behaviour> StartOnce = b =>
    {
        if (!b.Started)
        {
            // Set before the call, so a Start that throws or leads back here is not run a second
            // time.
            b.Started = true;
            b.Start();
        }
    };

    private static readonly Action<Behaviour> FixedTick = b => b.FixedUpdate();

    private static readonly Action<Behaviour> FrameTick = b => b.Update();

    private readonly List<Behaviour> behaviours = new();
    /// <summary>
    /// Shared by every ForEachActive pass and refilled by each, so a callback must not begin
    /// another pass while one is running.
    /// </summary>
    private readonly List<Behaviour> snapshot = new();
    private readonly GameEngine engine;
    private bool creating;

    public NodeTree(GameEngine engine, Node root)
    {
        this.engine = engine;
        Root = root;
        root.OwnerTree = this;
    }

    public Node Root { get; }

    public GameEngine Engine => engine;

    /// <summary>
    /// The sprite a window wider or taller than the canvas shows beyond it, carried on from the
    /// canvas's edges (the room the scene is set in); none leaves plain bars.
    /// </summary>
    public string? Backdrop { get; set; }

    /// <summary>Runs the creation callback of every behaviour of the tree, in tree order.</summary>
    public void Create()
    {
        // Holds back Awake until the whole tree is listed.
        creating = true;
        foreach (var node in Root.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                AttachComponent(component);
            }
        }

        creating = false;
        AwakePending();
    }

    internal void Attach(Node subtree)
    {
        foreach (var node in subtree.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                AttachComponent(component);
            }
        }

        if (!creating)
        {
            AwakePending();
        }
    }

    internal void AttachComponent(Component component)
    {
        if (component is Behaviour behaviour && !behaviours.Contains(behaviour))
        {
            behaviour.AttachEngine(engine);
            behaviours.Add(behaviour);
            if (!creating)
            {
                AwakePending();
            }
        }
    }

    internal void DetachComponent(Component component)
    {
        component.OnDetached();
        // Remove is false for a behaviour no longer listed, so detaching it again sends no second
        // OnDestroy.
        if (component is Behaviour behaviour && behaviours.Remove(behaviour))
        {
            engine.Guard(behaviour, behaviour.OnDestroy);
        }
    }

    /// <summary>Destroys every node of the tree, so each behaviour hears of its end.</summary>
    public void DestroyAll()
    {
        // Walks a copy, because DetachComponent shrinks the list.
        foreach (var behaviour in behaviours.ToArray())
        {
            DetachComponent(behaviour);
        }

        foreach (var child in Root.Children.ToArray())
        {
            child.Destroy();
        }
    }

    internal void StartPending() => ForEachActive(StartOnce);

    internal void FixedUpdate() => ForEachActive(FixedTick, startedOnly: true);

    internal void Update() => ForEachActive(FrameTick, startedOnly: true);

    private void AwakePending()
    {
        // Indexed with Count read afresh, so an Awake may add behaviours.
        for (int i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.Created)
            {
                // Marked first because Awake can re-enter: with [A, B], if A attaches C, the
                // nested pass skips A and wakes B and C before A's Awake returns.
                behaviour.Created = true;
                engine.Guard(behaviour, behaviour.Awake);
            }
        }
    }

    private void ForEachActive(Action<Behaviour> call, bool startedOnly = false)
    {
        snapshot.Clear();
        snapshot.AddRange(behaviours);
        foreach (var behaviour in snapshot)
        {
            var node = behaviour.Node;
            // Checked at each behaviour's turn, so a node destroyed or switched off earlier in the
            // pass is skipped.
            if (node.IsDestroyed || !node.ActiveInHierarchy || (startedOnly && !behaviour.Started))
            {
                continue;
            }

            engine.Guard(behaviour, call);
        }
    }
}
