using System.Text.Json;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>The node trees the game dumped, the scene's and the overlay's, looked up by path.</summary>
public sealed class Dump
{
    private readonly Dictionary<string, JsonElement> nodes = new(StringComparer.Ordinal);

    private Dump(JsonElement root)
    {
        Scene = root.GetProperty("scene").GetString() ?? "";
        Scale = root.GetProperty("scale").GetSingle();
        // The scene, then the overlay above it (adverts, notices), as the game looks a path up.
        foreach (var tree in root.GetProperty("trees").EnumerateArray())
        {
            foreach (var child in tree.GetProperty("children").EnumerateArray())
            {
                Index(child);
            }
        }
    }

    public string Scene { get; }

    public float Scale { get; }

    public static Dump Load(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return new Dump(document.RootElement.Clone());
    }

    public JsonElement Node(string path) =>
        nodes.TryGetValue(path, out var node) ? node : throw new KeyNotFoundException($"the dump of {Scene} has no node '{path}'");

    /// <summary>A node by its path, or null where the trees have none.</summary>
    public JsonElement? TryNode(string path) => nodes.TryGetValue(path, out var node) ? node : null;

    public string Text(string path) => Node(path).GetProperty("text").GetString() ?? "";

    public bool Shown(string path) => Node(path).GetProperty("shown").GetBoolean();

    /// <summary>Whether a node's button takes presses; a node with no button takes none.</summary>
    public bool Interactable(string path) =>
        Node(path).TryGetProperty("button", out var button) && button.GetProperty("interactable").GetBoolean();

    /// <summary>The path of the button the keyboard's ring is on, or null while the ring is hidden.</summary>
    public string? Ringed => nodes.FirstOrDefault(n => n.Value.TryGetProperty("button", out var b) && b.GetProperty("ringed").GetBoolean()).Key;

    /// <summary>A line's points, in its node's own units from the node's top-left corner, y down.</summary>
    public IReadOnlyList<(float X, float Y)> Line(string path) =>
        [.. Node(path).GetProperty("line").EnumerateArray().Select(p => (p[0].GetSingle(), p[1].GetSingle()))];

    public string? Sprite(string path) => Node(path).TryGetProperty("sprite", out var sprite) ? sprite.GetString() : null;

    /// <summary>Where a node lies in the window, in whole pixels.</summary>
    public PixelRect Screen(string path)
    {
        var r = Node(path).GetProperty("screen");
        int x = (int)Math.Round(r[0].GetDouble());
        int y = (int)Math.Round(r[1].GetDouble());
        return new PixelRect(x, y, (int)Math.Round(r[2].GetDouble()), (int)Math.Round(r[3].GetDouble()));
    }

    private void Index(JsonElement node)
    {
        nodes.TryAdd(node.GetProperty("path").GetString()!, node);
        foreach (var child in node.GetProperty("children").EnumerateArray())
        {
            Index(child);
        }
    }
}
