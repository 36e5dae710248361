using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Nodes;
using Sprout.Engine.Raylib;
using Sprout.Engine.Widgets;

namespace Sprout.Automation;

/// <summary>
/// Writes the node trees (the scene, then the overlay above it) as JSON: for each node its name and
/// path, whether it is shown, its text and sprite, a line's points, its rectangles on the canvas and in the window, and
/// for a button the handler it calls with its index and whether the keyboard's ring is on it; for a
/// lens its zoom and focus.
/// </summary>
public static class NodeDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,

        // Chinese texts stay readable; the file is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Writes the dump beside its file and then moves it there, so that whoever waits for the file
    /// finds it whole the moment it appears, never half written.
    /// </summary>
    public static void Write(string file, GameEngine engine, Letterbox view)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        var part = file + ".part";
        using (var stream = File.Create(part))
        {
            WriteTrees(stream, engine, view);
        }

        File.Move(part, file, overwrite: true);
    }

    private static void WriteTrees(Stream stream, GameEngine engine, Letterbox view)
    {
        using var json = new Utf8JsonWriter(stream, Options);
        json.WriteStartObject();
        json.WriteString("scene", engine.Scenes.ActiveName);
        json.WriteNumber("scale", view.Scale);
        json.WritePropertyName("trees");
        json.WriteStartArray();
        var ringed = engine.Input.Ring.Target;
        foreach (var root in engine.InputRoots())
        {
            WriteNode(json, root, view, ringed);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteNode(Utf8JsonWriter json, Node node, Letterbox view, Button? ringed)
    {
        json.WriteStartObject();
        json.WriteString("name", node.Name);
        json.WriteString("path", node.Parent == null ? "" : node.Path);
        json.WriteBoolean("shown", node.ActiveInHierarchy);
        json.WriteBoolean("active", node.ActiveSelf);
        if (node.TryGet<Text>() is { } text)
        {
            json.WriteString("text", text.Value);
        }

        if (node.TryGet<InputField>() is { } field)
        {
            json.WriteString("text", field.Text);
            json.WriteBoolean("focused", field.IsFocused);
        }

        if (node.TryGet<Image>()?.Sprite is { } sprite)
        {
            json.WriteString("sprite", sprite);
        }

        if (node.TryGet<LineStrip>() is { } line)
        {
            // The points as the line was given them, in the node's own units from its top-left corner.
            json.WriteStartArray("line");
            foreach (var point in line.Points)
            {
                json.WriteStartArray();
                json.WriteNumberValue(MathF.Round(point.X, 2));
                json.WriteNumberValue(MathF.Round(point.Y, 2));
                json.WriteEndArray();
            }

            json.WriteEndArray();
        }

        var canvas = node.CanvasRect();
        WriteRect(json, "canvas", canvas.X, canvas.Y, canvas.Width, canvas.Height);
        var topLeft = view.ToScreen(new Vector2(canvas.X, canvas.Y));
        WriteRect(json, "screen", topLeft.X, topLeft.Y, canvas.Width * view.Scale, canvas.Height * view.Scale);
        if (node.TryGet<Lens>() is { } lens)
        {
            // How the view is zoomed, so a test can work out where a point of the node shows.
            json.WriteStartObject("lens");
            json.WriteNumber("zoom", MathF.Round(lens.Zoom, 4));
            json.WriteNumber("focusX", MathF.Round(lens.Focus.X, 2));
            json.WriteNumber("focusY", MathF.Round(lens.Focus.Y, 2));
            json.WriteEndObject();
        }

        if (node.TryGet<Button>() is { } button)
        {
            json.WriteStartObject("button");
            json.WriteString("handler", button.HandlerName);
            if (button.HandlerIndex is int index)
            {
                json.WriteNumber("index", index);
            }

            json.WriteBoolean("interactable", button.Interactable);
            json.WriteBoolean("cancel", button.IsCancel);
            json.WriteBoolean("ringed", button == ringed);
            json.WriteEndObject();
        }

        json.WriteStartArray("children");
        foreach (var child in node.Children)
        {
            WriteNode(json, child, view, ringed);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteRect(Utf8JsonWriter json, string name, float x, float y, float width, float height)
    {
        json.WriteStartArray(name);
        foreach (var value in new[] { x, y, width, height })
        {
            json.WriteNumberValue(MathF.Round(value, 2));
        }

        json.WriteEndArray();
    }
}
