using Sprout.Engine.Input;

namespace Sprout.Engine.Nodes;

/// <summary>
/// A piece of game logic on a node. The engine calls creation once when it enters a live tree, start on
/// the first frame it is active, the fixed tick at a steady rate of game time, the frame tick once per
/// frame, and destroy when its node goes.
/// </summary>
public abstract class Behaviour : Component
{
    private GameEngine? engine;

    public GameEngine Engine => engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a live scene");

    internal bool Started { get; set; }

    internal bool Created { get; set; }

    public override bool BlocksPointer =>
        this is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IPointerExitHandler;

    internal void AttachEngine(GameEngine owner) => engine = owner;

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
