using Sprout.Engine.Input;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Tests.Nodes;

/// <summary>A behaviour that writes every callback it gets into one shared list.</summary>
public sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public static List<string> Events { get; } = new();

    public int FixedTicks { get; private set; }

    public int Frames { get; private set; }

    public string? NextScene { get; set; }

    private string Me => Node.Name;

    public override void Awake() => Events.Add($"{Me}.awake");

    public override void Start() => Events.Add($"{Me}.start");

    public override void FixedUpdate() => FixedTicks++;

    public override void Update()
    {
        Frames++;
        if (NextScene != null)
        {
            Events.Add($"{Me}.load {NextScene}");
            Engine.Scenes.LoadScene(NextScene);
            NextScene = null;
        }
    }

    public override void OnDestroy() => Events.Add($"{Me}.destroy");

    public void OnPointerDown(PointerEvent e) => Events.Add($"{Me}.down");

    public void OnPointerUp(PointerEvent e) => Events.Add($"{Me}.up");

    public void OnPointerExit(PointerEvent e) => Events.Add($"{Me}.exit");

    public void btnPick(int index) => Events.Add($"{Me}.pick {index}");

    public void btnPlain() => Events.Add($"{Me}.plain");

    /// <summary>Asks for the running scene again, as a button that moves on to the next scene does.</summary>
    public void btnReload()
    {
        Events.Add($"{Me}.reload");
        Engine.Scenes.LoadScene(Engine.Scenes.ActiveName!);
    }
}

/// <summary>A behaviour with fields a layout binds.</summary>
public sealed class Binder : Behaviour
{
    public Node panel = null!;
    public Sprout.Engine.Widgets.Text label = null!;
    public Sprout.Engine.Widgets.Text[] labels = null!;
    public List<Node> nodes = null!;
    public Recorder recorder = null!;
    public int count;
}
