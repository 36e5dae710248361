using System.Text.Json;
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Reads a layout file into node specs. Every fault (an unknown property or word, a value of the wrong
/// kind, a duplicate sibling name) is collected with the file and the node's path, so one pass reports
/// them all and a malformed file never throws.
/// </summary>
internal sealed class LayoutReader
{
    private static readonly string[] NodeKeys =
    [
        "name", "tag", "active", "pos", "size", "pivot", "scale", "fill", "image", "text", "button", "input",
        "scroll", "audio", "behaviours", "children", "note",
    ];

    private static readonly Dictionary<string, HorizontalAlign> Aligns = new()
    {
        ["left"] = HorizontalAlign.Left, ["center"] = HorizontalAlign.Center, ["right"] = HorizontalAlign.Right,
    };

    private static readonly Dictionary<string, VerticalAlign> VerticalAligns = new()
    {
        ["top"] = VerticalAlign.Top, ["middle"] = VerticalAlign.Middle, ["bottom"] = VerticalAlign.Bottom,
    };

    private static readonly Dictionary<string, FillMethod> FillMethods = new()
    {
        ["horizontal"] = FillMethod.Horizontal, ["vertical"] = FillMethod.Vertical,
    };

    private readonly LayoutValues values;

    private LayoutReader(List<string> errors)
    {
        values = new LayoutValues(errors);
    }

    /// <summary>The node tree of one file ("MainCG.json"), or null when it is not JSON at all.</summary>
    public static NodeSpec? Read(string file, string json, List<string> errors)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new LayoutReader(errors).ReadNode(new LayoutValue(doc.RootElement, file, "", "the layout"), "");
        }
        catch (JsonException e)
        {
            errors.Add($"{file}: not valid JSON: {e.Message}");
            return null;
        }
    }

    private NodeSpec? ReadNode(LayoutValue e, string parentPath)
    {
        if (!values.IsObject(e))
        {
            return null;
        }

        var name = e.Get("name") is { Kind: JsonValueKind.String } n ? n.Element.GetString()! : "";
        var where = parentPath.Length == 0 ? name : parentPath + "/" + name;
        e = e with { Where = where };
        if (name.Length == 0)
        {
            values.Error(e, "a node needs a \"name\"");
        }

        values.Known(e, "property", NodeKeys);
        var declared = new NodeSpec
        {
            Name = name,
            Where = where,
            Tag = values.Text(e.Get("tag")) ?? "",
            Active = values.Flag(e.Get("active")) ?? true,
            Position = values.Vector(e.Get("pos")),
            Size = values.Vector(e.Get("size")),
            Pivot = values.Vector(e.Get("pivot")),
            Scale = values.Vector(e.Get("scale")),
            Fill = values.Flag(e.Get("fill")) ?? false,
            Image = Widget(e.Get("image"), ReadImage),
            Text = Widget(e.Get("text"), ReadText),
            Button = Widget(e.Get("button"), ReadButton),
            Input = Widget(e.Get("input"), ReadInput),
            Scroll = values.Flag(e.Get("scroll")) ?? false,
            Audio = Widget(e.Get("audio"), ReadAudio),
        };

        foreach (var b in values.Items(e.Get("behaviours"), "behaviour"))
        {
            if (values.IsObject(b))
            {
                declared.Behaviours.Add(ReadBehaviour(b));
            }
        }

        var names = new HashSet<string>();
        foreach (var c in values.Items(e.Get("children"), "child"))
        {
            if (ReadNode(c, where) is not { } child)
            {
                continue;
            }

            if (!names.Add(child.Name))
            {
                values.Error(e, $"two children are named \"{child.Name}\"");
            }

            declared.Children.Add(child);
        }

        return declared;
    }

    private T? Widget<T>(LayoutValue? value, Func<LayoutValue, T> read)
        where T : class =>
        value is { } v && values.IsObject(v) ? read(v) : null;

    private ImageSpec ReadImage(LayoutValue e)
    {
        values.Known(e, "image property", "sprite", "color", "fill", "fillMethod", "native", "raycast", "solid");
        return new ImageSpec(values.Text(e.Get("sprite")), values.Colour(e.Get("color")) ?? Color32.White, values.Number(e.Get("fill")) ?? 1,
            values.Word(e.Get("fillMethod"), FillMethods) ?? FillMethod.Horizontal, values.Flag(e.Get("native")) ?? false,
            values.Flag(e.Get("raycast")) ?? true, values.Flag(e.Get("solid")) ?? false);
    }

    private TextSpec ReadText(LayoutValue e)
    {
        values.Known(e, "text property", "value", "size", "color", "align", "valign", "wrap", "outline", "lineSpacing", "raycast");
        return new TextSpec(values.Text(e.Get("value")) ?? "", values.Number(e.Get("size")) ?? 28, values.Colour(e.Get("color")) ?? Color32.Black,
            values.Word(e.Get("align"), Aligns) ?? HorizontalAlign.Center, values.Word(e.Get("valign"), VerticalAligns) ?? VerticalAlign.Middle,
            values.Flag(e.Get("wrap")) ?? true, values.Colour(e.Get("outline")) ?? Color32.Clear,
            values.Number(e.Get("lineSpacing")) ?? 1.25f, values.Flag(e.Get("raycast")) ?? false);
    }

    private ButtonSpec ReadButton(LayoutValue e)
    {
        values.Known(e, "button property", "handler", "index", "target", "cancel", "interactable");
        return new ButtonSpec(values.Text(e.Get("handler")), values.Whole(e.Get("index")), values.Text(e.Get("target")),
            values.Flag(e.Get("cancel")) ?? false, values.Flag(e.Get("interactable")) ?? true);
    }

    private InputSpec ReadInput(LayoutValue e)
    {
        values.Known(e, "input property", "placeholder", "limit", "size", "color");
        return new InputSpec(values.Text(e.Get("placeholder")) ?? "", values.Whole(e.Get("limit")) ?? 0, values.Number(e.Get("size")) ?? 32,
            values.Colour(e.Get("color")) ?? new Color32(60, 50, 40, 255));
    }

    private AudioSpec ReadAudio(LayoutValue e)
    {
        values.Known(e, "audio property", "clip", "loop", "volume");
        var clip = values.Text(e.Get("clip"));
        if (clip == null)
        {
            values.Error(e, "an audio source needs a \"clip\"");
        }

        return new AudioSpec(clip ?? "", values.Flag(e.Get("loop")) ?? false, values.Number(e.Get("volume")) ?? 1);
    }

    private BehaviourSpec ReadBehaviour(LayoutValue e)
    {
        values.Known(e, "behaviour property", "type", "fields");
        var type = values.Text(e.Get("type"));
        if (type == null)
        {
            values.Error(e, "a behaviour needs a \"type\"");
        }

        var fields = new Dictionary<string, List<string>>();
        if (e.Get("fields") is { } f && values.IsObject(f))
        {
            foreach (var field in f.Element.EnumerateObject())
            {
                if (Paths(field.Value) is { } paths)
                {
                    fields[field.Name] = paths;
                }
                else
                {
                    values.Error(e, $"field \"{field.Name}\" must be a node path or a list of them");
                }
            }
        }

        return new BehaviourSpec(type ?? "", fields, e.Where);
    }

    private static List<string>? Paths(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => [value.GetString()!],
        JsonValueKind.Array when value.EnumerateArray().All(p => p.ValueKind == JsonValueKind.String) =>
            value.EnumerateArray().Select(p => p.GetString()!).ToList(),
        _ => null,
    };
}
