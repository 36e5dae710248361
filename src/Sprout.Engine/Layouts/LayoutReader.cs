using System.Text.Json;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Reads a layout file into node specs, with the files it uses. A node with "use" is the root of that
/// file with the node's own properties laid over it, "with" giving the file's "params", and the node's
/// children placed at the file's { "slot": true } (or after its children). Every fault (an unknown
/// property or word, a value of the wrong kind, a duplicate sibling name, a missing part, an include
/// cycle) is collected with the file that holds it and the node's path, so one pass reports them all
/// and a malformed file never throws.
/// </summary>
internal sealed class LayoutReader
{
    private static readonly string[] NodeKeys =
    [
        "name", "tag", "active", "pos", "size", "pivot", "scale", "fill", "attach", "image", "text", "button", "input",
        "scroll", "audio", "popup", "ambient", "cue", "confetti", "behaviours", "children", "use", "with", "note",
    ];

    private static readonly string[] RootKeys = [.. NodeKeys, "params"];

    private static readonly IReadOnlyDictionary<string, LayoutValue> NoArguments = new Dictionary<string, LayoutValue>();

    private readonly LayoutValues values;
    private readonly WidgetReader widgets;
    private readonly MotionReader motions;
    private readonly LayoutSources sources;

    private LayoutReader(LayoutSources sources, List<string> errors)
    {
        this.sources = sources;
        values = new LayoutValues(errors);
        widgets = new WidgetReader(values);
        motions = new MotionReader(values);
    }

    /// <summary>
    /// The node tree of the layout at a resource path ("MainCG", "Pre/btn_plan"), or null when it is
    /// missing or not JSON. Every file read on the way is added to <paramref name="opened"/>.
    /// </summary>
    public static NodeSpec? Read(string path, Func<string, string?> load, List<string> errors, ISet<string> opened)
    {
        using var sources = new LayoutSources(load, errors);
        var reader = new LayoutReader(sources, errors);
        NodeSpec? declared = null;
        if (sources.Root(path, out bool missing) is { } root)
        {
            var plain = new LayoutValue(root, new LayoutScope(path, NoArguments, null), "", "the layout");
            var scope = new LayoutScope(path, reader.Arguments(plain, null), null);
            declared = reader.ReadNode(plain with { Scope = scope }, "", fileRoot: true);
        }
        else if (missing)
        {
            errors.Add($"{path}.json: missing");
        }

        opened.UnionWith(sources.Opened);
        return declared;
    }

    private NodeSpec? ReadNode(LayoutValue node, string parentPath, bool fileRoot)
    {
        if (values.Object(node) is not { } first || Layers(first, parentPath, fileRoot) is not { } layers)
        {
            return null;
        }

        var where = layers[0].Value.Where;
        var props = new NodeLayers(layers);
        var named = layers.Select(l => l.Value).FirstOrDefault(l => l.Get("name") is { Kind: JsonValueKind.String }, layers[0].Value);
        var declared = new NodeSpec
        {
            Name = named.Get("name") is { Kind: JsonValueKind.String } n ? n.Element.GetString()! : "",
            Where = where,
            File = named.File,
            Tag = values.Text(props.Get("tag")) ?? "",
            Active = values.Flag(props.Get("active")) ?? true,
            Position = values.Vector(props.Get("pos"), LayoutLimits.Position),
            Size = values.Vector(props.Get("size"), LayoutLimits.Size),
            Pivot = values.Vector(props.Get("pivot"), LayoutLimits.Share),
            Scale = values.Vector(props.Get("scale"), LayoutLimits.Scale),
            Fill = values.Flag(props.Get("fill")) ?? false,
            Attach = widgets.Attach(props.Get("attach")),
            Image = widgets.Image(props.Get("image")),
            Text = widgets.Text(props.Get("text")),
            Button = widgets.Button(props.Get("button")),
            Input = widgets.Input(props.Get("input")),
            Scroll = values.Flag(props.Get("scroll")) ?? false,
            Audio = widgets.Audio(props.Get("audio")),
        };

        if (declared.Fill && declared.Attach != null)
        {
            values.Error(props.Get("attach")!.Value, "a node that fills its parent cannot be attached to a sibling");
        }

        if (motions.Popup(props.Get("popup")) is { } popup)
        {
            declared.Motions.Add(popup);
        }

        declared.Motions.AddRange(motions.Ambient(props.Get("ambient")));
        if (motions.Cue(props.Get("cue")) is { } cue)
        {
            declared.Motions.Add(cue);
        }

        if (motions.Confetti(props.Get("confetti")) is { } confetti)
        {
            declared.Motions.Add(confetti);
        }

        foreach (var b in values.Items(props.Get("behaviours"), "behaviour"))
        {
            if (values.Object(b) is { } behaviour)
            {
                declared.Behaviours.Add(widgets.Behaviour(behaviour));
            }
        }

        ReadChildren(layers, layers.Count - 1, declared, new HashSet<string>());
        return declared;
    }

    /// <summary>
    /// What a node is made of, outermost first: the node as written, then the root of each file it uses
    /// in turn. Each layer's properties win over those of the layers after it. Null when a file it uses
    /// is missing or not JSON, or the uses go round in a circle.
    /// </summary>
    private List<Layer>? Layers(LayoutValue first, string parentPath, bool fileRoot)
    {
        var used = new List<(JsonElement Root, string Path)>();
        var chain = first.Scope.Chain.ToList();
        for (var (element, file) = (first.Element, first.File); element.TryGetProperty("use", out var use);)
        {
            var where = Join(parentPath, NameOf(first.Element, used));
            if (use.ValueKind != JsonValueKind.String)
            {
                values.Error(file, where, "\"use\" must be a text");
                return null;
            }

            var path = use.GetString()!;
            if (chain.Contains(path))
            {
                var circle = chain.Skip(chain.IndexOf(path)).Append(path).Select(p => p + ".json");
                values.Error(file, where, $"include cycle: {string.Join(" → ", circle)}");
                return null;
            }

            if (sources.Root(path, out bool missing) is not { } root)
            {
                if (missing)
                {
                    values.Error(file, where, $"uses \"{path}\", which does not exist");
                }

                return null;
            }

            if (root.ValueKind != JsonValueKind.Object)
            {
                values.Error(path + ".json", "", "the layout must be an object { … }");
                return null;
            }

            chain.Add(path);
            used.Add((root, path));
            (element, file) = (root, path + ".json");
        }

        var name = NameOf(first.Element, used);
        var nodePath = Join(parentPath, name);
        var layers = new List<Layer> { new(first with { Where = nodePath }, fileRoot) };
        foreach (var (root, path) in used)
        {
            var user = layers[^1].Value;
            var plain = new LayoutValue(root, new LayoutScope(path, NoArguments, user.Scope), nodePath, "the layout");
            layers.Add(new(plain with { Scope = new LayoutScope(path, Arguments(plain, user), user.Scope) }, true));
        }

        foreach (var layer in layers)
        {
            CheckKeys(layer);
        }

        if (name.Length == 0)
        {
            values.Error(layers[0].Value, "a node needs a \"name\"");
        }

        return layers;
    }

    private void CheckKeys(Layer layer)
    {
        var value = layer.Value;
        values.Known(value, "property", layer.FileRoot ? RootKeys : NodeKeys);
        if (value.Get("with") != null && value.Get("use") == null)
        {
            values.Error(value, "\"with\" gives arguments to the file a node uses, and this node uses none");
        }

        if (value.Get("name") is { } name && name.Kind != JsonValueKind.String)
        {
            values.Error(name, "\"name\" must be a text");
        }
    }

    /// <summary>A used file's parameters: the defaults its root declares, overridden by the user's "with".</summary>
    private Dictionary<string, LayoutValue> Arguments(LayoutValue root, LayoutValue? user)
    {
        var arguments = new Dictionary<string, LayoutValue>(StringComparer.Ordinal);
        if (values.Object(root.Get("params")) is { } declared)
        {
            foreach (var p in declared.Element.EnumerateObject())
            {
                arguments[p.Name] = declared with { Element = p.Value, Label = $"\"{p.Name}\"" };
            }
        }

        if (values.Object(user?.Get("with")) is { } given)
        {
            foreach (var p in given.Element.EnumerateObject())
            {
                if (arguments.ContainsKey(p.Name))
                {
                    arguments[p.Name] = given with { Element = p.Value, Label = $"\"{p.Name}\"" };
                }
                else
                {
                    values.Error(given, $"{root.Scope.File} has no parameter \"{p.Name}\"");
                }
            }
        }

        return arguments;
    }

    /// <summary>
    /// The children of layer <paramref name="k"/>, with the children of the layer that uses it (k − 1)
    /// at its slot, or after them when it has none.
    /// </summary>
    private void ReadChildren(List<Layer> layers, int k, NodeSpec parent, HashSet<string> names)
    {
        var layer = layers[k].Value;
        bool slotted = false;
        foreach (var c in values.Items(layer.Get("children"), "child"))
        {
            if (c.Kind == JsonValueKind.Object && c.Get("slot") is { } slot)
            {
                values.Known(c, "slot property", "slot", "note");
                if (values.Flag(slot) != true)
                {
                    values.Error(slot, "\"slot\" must be true");
                }
                else if (!layers[k].FileRoot)
                {
                    values.Error(slot, "a slot belongs among the children of a file's root node");
                }
                else if (slotted)
                {
                    values.Error(slot, "a file's root has one slot at most");
                }
                else if (k > 0)
                {
                    ReadChildren(layers, k - 1, parent, names);
                }

                slotted = true;
                continue;
            }

            if (ReadNode(c, parent.Where, fileRoot: false) is not { } child)
            {
                continue;
            }

            if (!names.Add(child.Name))
            {
                values.Error(child.File, parent.Where, $"two children are named \"{child.Name}\"");
            }

            parent.Children.Add(child);
        }

        if (!slotted && k > 0)
        {
            ReadChildren(layers, k - 1, parent, names);
        }
    }

    /// <summary>A node's name: from the node as written, or else from the first file it uses that names its root.</summary>
    private static string NameOf(JsonElement written, List<(JsonElement Root, string Path)> used) =>
        used.Select(u => u.Root).Prepend(written)
            .Select(e => e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null)
            .FirstOrDefault(n => n != null) ?? "";

    private static string Join(string parentPath, string name) => parentPath.Length == 0 ? name : parentPath + "/" + name;

    /// <summary>One file's say in a node: the node as written, or the root of a file it uses.</summary>
    private readonly record struct Layer(LayoutValue Value, bool FileRoot);

    /// <summary>A node's properties over its layers: the first layer that has a property gives it.</summary>
    private readonly struct NodeLayers(List<Layer> layers)
    {
        public LayoutValue? Get(string key)
        {
            foreach (var layer in layers)
            {
                if (layer.Value.Get(key) is { } value)
                {
                    return value;
                }
            }

            return null;
        }
    }
}
