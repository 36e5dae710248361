using System.Numerics;
using System.Text.Json;
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Reads a layout file into node specs. Every fault (an unknown property, a wrong type, a duplicate
/// sibling name) is collected with the file and the node's path, so one pass reports them all.
/// </summary>
internal sealed class LayoutReader
{
    private static readonly HashSet<string> NodeKeys = new()
    {
        "name", "tag", "active", "pos", "size", "pivot", "scale", "fill", "image", "text", "button", "input",
        "scroll", "audio", "behaviours", "children", "note",
    };

    private readonly string file;
    private readonly List<string> errors;

    private LayoutReader(string file, List<string> errors)
    {
        this.file = file;
        this.errors = errors;
    }

    public static NodeSpec? Read(string file, string json, List<string> errors)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new LayoutReader(file, errors).ReadNode(doc.RootElement, "");
        }
        catch (JsonException e)
        {
            errors.Add($"{file}: not valid JSON: {e.Message}");
            return null;
        }
    }

    private NodeSpec ReadNode(JsonElement e, string parentPath)
    {
        var name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        var where = parentPath.Length == 0 ? name : parentPath + "/" + name;
        if (name.Length == 0)
        {
            Error(where, "a node needs a \"name\"");
        }

        foreach (var property in e.EnumerateObject())
        {
            if (!NodeKeys.Contains(property.Name))
            {
                Error(where, $"unknown property \"{property.Name}\"");
            }
        }

        var declared = new NodeSpec
        {
            Name = name,
            Where = where,
            Tag = String(e, "tag", where) ?? "",
            Active = Bool(e, "active", where) ?? true,
            Position = Vector(e, "pos", where),
            Size = Vector(e, "size", where),
            Pivot = Vector(e, "pivot", where),
            Scale = Vector(e, "scale", where),
            Fill = Bool(e, "fill", where) ?? false,
            Image = e.TryGetProperty("image", out var image) ? ReadImage(image, where) : null,
            Text = e.TryGetProperty("text", out var text) ? ReadText(text, where) : null,
            Button = e.TryGetProperty("button", out var button) ? ReadButton(button, where) : null,
            Input = e.TryGetProperty("input", out var input) ? ReadInput(input, where) : null,
            Scroll = Bool(e, "scroll", where) ?? false,
            Audio = e.TryGetProperty("audio", out var audio) ? ReadAudio(audio, where) : null,
        };

        if (e.TryGetProperty("behaviours", out var behaviours))
        {
            foreach (var b in behaviours.EnumerateArray())
            {
                declared.Behaviours.Add(ReadBehaviour(b, where));
            }
        }

        if (e.TryGetProperty("children", out var children))
        {
            var names = new HashSet<string>();
            foreach (var c in children.EnumerateArray())
            {
                var child = ReadNode(c, where);
                if (!names.Add(child.Name))
                {
                    Error(where, $"two children are named \"{child.Name}\"");
                }

                declared.Children.Add(child);
            }
        }

        return declared;
    }

    private ImageSpec ReadImage(JsonElement e, string where)
    {
        Known(e, where, "image", "sprite", "color", "fill", "fillMethod", "native", "raycast", "solid");
        var method = String(e, "fillMethod", where) ?? "horizontal";
        return new ImageSpec(String(e, "sprite", where), Colour(e, "color", where) ?? Color32.White, Number(e, "fill", where) ?? 1,
            method == "vertical" ? FillMethod.Vertical : FillMethod.Horizontal, Bool(e, "native", where) ?? false,
            Bool(e, "raycast", where) ?? true, Bool(e, "solid", where) ?? false);
    }

    private TextSpec ReadText(JsonElement e, string where)
    {
        Known(e, where, "text", "value", "size", "color", "align", "valign", "wrap", "outline", "lineSpacing", "raycast");
        var align = (String(e, "align", where) ?? "center") switch
        {
            "left" => HorizontalAlign.Left,
            "right" => HorizontalAlign.Right,
            _ => HorizontalAlign.Center,
        };
        var valign = (String(e, "valign", where) ?? "middle") switch
        {
            "top" => VerticalAlign.Top,
            "bottom" => VerticalAlign.Bottom,
            _ => VerticalAlign.Middle,
        };
        return new TextSpec(String(e, "value", where) ?? "", Number(e, "size", where) ?? 28, Colour(e, "color", where) ?? Color32.Black,
            align, valign, Bool(e, "wrap", where) ?? true, Colour(e, "outline", where) ?? Color32.Clear,
            Number(e, "lineSpacing", where) ?? 1.25f, Bool(e, "raycast", where) ?? false);
    }

    private ButtonSpec ReadButton(JsonElement e, string where)
    {
        Known(e, where, "button", "handler", "index", "target", "cancel", "interactable");
        var index = Number(e, "index", where);
        return new ButtonSpec(String(e, "handler", where), index.HasValue ? (int)index.Value : null, String(e, "target", where),
            Bool(e, "cancel", where) ?? false, Bool(e, "interactable", where) ?? true);
    }

    private InputSpec ReadInput(JsonElement e, string where)
    {
        Known(e, where, "input", "placeholder", "limit", "size", "color", "confirm");
        return new InputSpec(String(e, "placeholder", where) ?? "", (int)(Number(e, "limit", where) ?? 0), Number(e, "size", where) ?? 32,
            Colour(e, "color", where) ?? new Color32(60, 50, 40, 255), String(e, "confirm", where));
    }

    private AudioSpec ReadAudio(JsonElement e, string where)
    {
        Known(e, where, "audio", "clip", "loop", "volume");
        var clip = String(e, "clip", where);
        if (clip == null)
        {
            Error(where, "an audio source needs a \"clip\"");
        }

        return new AudioSpec(clip ?? "", Bool(e, "loop", where) ?? false, Number(e, "volume", where) ?? 1);
    }

    private BehaviourSpec ReadBehaviour(JsonElement e, string where)
    {
        Known(e, where, "behaviour", "type", "fields");
        var type = String(e, "type", where) ?? "";
        var fields = new Dictionary<string, List<string>>();
        if (e.TryGetProperty("fields", out var f))
        {
            foreach (var field in f.EnumerateObject())
            {
                fields[field.Name] = field.Value.ValueKind == JsonValueKind.Array
                    ? field.Value.EnumerateArray().Select(v => v.GetString() ?? "").ToList()
                    : new List<string> { field.Value.GetString() ?? "" };
            }
        }

        return new BehaviourSpec(type, fields, where);
    }

    private void Known(JsonElement e, string where, string what, params string[] keys)
    {
        foreach (var property in e.EnumerateObject())
        {
            if (Array.IndexOf(keys, property.Name) < 0)
            {
                Error(where, $"unknown {what} property \"{property.Name}\"");
            }
        }
    }

    private string? String(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            return null;
        }

        if (v.ValueKind != JsonValueKind.String)
        {
            Error(where, $"\"{key}\" must be a text");
            return null;
        }

        return v.GetString();
    }

    private bool? Bool(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            return null;
        }

        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Error(where, $"\"{key}\" must be true or false");
            return null;
        }

        return v.GetBoolean();
    }

    private float? Number(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            return null;
        }

        if (v.ValueKind != JsonValueKind.Number)
        {
            Error(where, $"\"{key}\" must be a number");
            return null;
        }

        return v.GetSingle();
    }

    private Vector2? Vector(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            return null;
        }

        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2 || v.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.Number))
        {
            Error(where, $"\"{key}\" must be [x, y]");
            return null;
        }

        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    private Color32? Colour(JsonElement e, string key, string where)
    {
        var text = String(e, key, where);
        if (text == null)
        {
            return null;
        }

        try
        {
            return Color32.Parse(text);
        }
        catch (FormatException ex)
        {
            Error(where, ex.Message);
            return null;
        }
    }

    private void Error(string where, string message) => errors.Add($"{file}: {where}: {message}");
}
