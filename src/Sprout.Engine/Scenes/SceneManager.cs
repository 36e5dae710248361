using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens at its end: the old tree is destroyed,
/// the new one is built from the layout of the same name and its behaviours are created.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private string? pending;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
    }

    public string? ActiveName { get; private set; }

    public NodeTree? Active { get; private set; }

    /// <summary>Raised after a scene's nodes and behaviours have been created.</summary>
    public event Action<string>? Loaded;

    public void LoadScene(string name) => pending = name;

    internal bool HasPending => pending != null;

    internal void SwitchIfPending()
    {
        if (pending == null)
        {
            return;
        }

        var name = pending;
        pending = null;
        Node root;
        try
        {
            root = engine.Layouts.Instantiate(name);
        }
        catch (LayoutException e)
        {
            engine.Log.Error($"scene '{name}' could not be built:{Environment.NewLine}{e.Message}");
            engine.ShowMessage(engine.Texts.SceneUnavailableFor(name));
            return;
        }

        Active?.DestroyAll();
        ActiveName = name;
        Active = new NodeTree(engine, root);
        Active.Create();
        Loaded?.Invoke(name);
    }
}
