using System.Text.Json;

namespace Sprout.Engine.Layouts;

/// <summary>
/// A layout file as one use of it sees it: its resource path, the arguments its "$name" values stand
/// for, and the use that opened it (none for a scene or a template read on its own).
/// </summary>
internal sealed class LayoutScope
{
    public LayoutScope(string path, IReadOnlyDictionary<string, LayoutValue> arguments, LayoutScope? user)
    {
        Path = path;
        Arguments = arguments;
        User = user;
    }

    public string Path { get; }

    public string File => Path + ".json";

    public IReadOnlyDictionary<string, LayoutValue> Arguments { get; }

    public LayoutScope? User { get; }

    /// <summary>The files being read from the outermost use down to this one.</summary>
    public IEnumerable<string> Chain => (User?.Chain ?? []).Append(Path);
}

/// <summary>One value of a layout file as written, with the file and node that hold it and how a message names it.</summary>
internal readonly record struct LayoutValue(JsonElement Element, LayoutScope Scope, string Where, string Label)
{
    public string File => Scope.File;

    public JsonValueKind Kind => Element.ValueKind;

    /// <summary>A property of this value, named after its key in messages; none when the value is no object.</summary>
    public LayoutValue? Get(string key) =>
        Kind == JsonValueKind.Object && Element.TryGetProperty(key, out var v) ? this with { Element = v, Label = $"\"{key}\"" } : null;
}
