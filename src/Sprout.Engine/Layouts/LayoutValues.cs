using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sprout.Engine.Core;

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

/// <summary>
/// Turns layout values into what the builder needs. A value of the wrong kind is never thrown: it is
/// added to the error list with its file and node, and reads as absent, so one pass reports every fault.
/// A text "$name" stands for the argument of that parameter, and a fault in an argument names the file
/// and node that gave it.
/// </summary>
internal sealed partial class LayoutValues
{
    private readonly List<string> errors;

    public LayoutValues(List<string> errors)
    {
        this.errors = errors;
    }

    public void Error(in LayoutValue at, string message) => Error(at.File, at.Where, message);

    public void Error(string file, string where, string message) =>
        errors.Add(where.Length == 0 ? $"{file}: {message}" : $"{file}: {where}: {message}");

    /// <summary>
    /// The value a "$name" text stands for, followed through arguments that name a parameter of their
    /// own file in turn; absent when the parameter is unknown (reported) or its argument is null.
    /// </summary>
    public LayoutValue? Resolve(LayoutValue? value)
    {
        while (value is { Kind: JsonValueKind.String } v && ParameterName().Match(v.Element.GetString()!) is { Success: true } match)
        {
            var name = match.Groups[1].Value;
            if (!v.Scope.Arguments.TryGetValue(name, out var argument))
            {
                Error(v, $"{v.Label} names \"${name}\", which is no parameter of {v.File}");
                return null;
            }

            if (argument.Kind == JsonValueKind.Null)
            {
                return null;
            }

            value = argument;
        }

        return value;
    }

    /// <summary>The value as an object, or absent (reported) when it is something else.</summary>
    public LayoutValue? Object(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind == JsonValueKind.Object)
        {
            return v;
        }

        Error(v, $"{v.Label} must be an object {{ … }}");
        return null;
    }

    /// <summary>The items of a list value, or none (reported) when it is not a list.</summary>
    public IEnumerable<LayoutValue> Items(LayoutValue? list, string itemLabel)
    {
        if (Resolve(list) is not { } v)
        {
            return [];
        }

        if (v.Kind != JsonValueKind.Array)
        {
            Error(v, $"{v.Label} must be a list [ … ]");
            return [];
        }

        return v.Element.EnumerateArray().Select((item, i) => v with { Element = item, Label = $"{itemLabel} {i + 1}" }).ToList();
    }

    /// <summary>Reports every key of an object that is not one of the known ones ("unknown image property …").</summary>
    public void Known(in LayoutValue obj, string what, params string[] keys)
    {
        foreach (var property in obj.Element.EnumerateObject())
        {
            if (Array.IndexOf(keys, property.Name) < 0)
            {
                Error(obj, $"unknown {what} \"{property.Name}\"");
            }
        }
    }

    public string? Text(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind != JsonValueKind.String)
        {
            Error(v, $"{v.Label} must be a text");
            return null;
        }

        return v.Element.GetString();
    }

    public bool? Flag(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Error(v, $"{v.Label} must be true or false");
            return null;
        }

        return v.Element.GetBoolean();
    }

    public float? Number(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind != JsonValueKind.Number || !v.Element.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            Error(v, $"{v.Label} must be a number");
            return null;
        }

        return number;
    }

    public int? Whole(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind != JsonValueKind.Number || !v.Element.TryGetInt32(out int number))
        {
            Error(v, $"{v.Label} must be a whole number");
            return null;
        }

        return number;
    }

    public Vector2? Vector(LayoutValue? value)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind == JsonValueKind.Array && v.Element.GetArrayLength() == 2 &&
            v.Element[0].ValueKind == JsonValueKind.Number && v.Element[1].ValueKind == JsonValueKind.Number &&
            v.Element[0].TryGetSingle(out float x) && v.Element[1].TryGetSingle(out float y) && float.IsFinite(x) && float.IsFinite(y))
        {
            return new Vector2(x, y);
        }

        Error(v, $"{v.Label} must be [x, y]");
        return null;
    }

    public Color32? Colour(LayoutValue? value)
    {
        var text = Text(value);
        if (text == null)
        {
            return null;
        }

        try
        {
            return Color32.Parse(text);
        }
        catch (FormatException e)
        {
            Error(Resolve(value)!.Value, e.Message);
            return null;
        }
    }

    /// <summary>One of a fixed set of words ("left", "center", "right"); any other word is reported.</summary>
    public T? Word<T>(LayoutValue? value, IReadOnlyDictionary<string, T> words)
        where T : struct
    {
        var text = Text(value);
        if (text == null)
        {
            return null;
        }

        if (words.TryGetValue(text, out var word))
        {
            return word;
        }

        var v = Resolve(value)!.Value;
        Error(v, $"{v.Label} must be one of {string.Join(", ", words.Keys)}, not \"{text}\"");
        return null;
    }

    [GeneratedRegex(@"^\$([A-Za-z_][A-Za-z0-9_]*)$")]
    private static partial Regex ParameterName();
}
