using System.Numerics;
using System.Text.Json;
using Sprout.Engine.Core;

namespace Sprout.Engine.Layouts;

/// <summary>One value of a layout file as written, with the file and node that hold it and how a message names it.</summary>
internal readonly record struct LayoutValue(JsonElement Element, string File, string Where, string Label)
{
    public JsonValueKind Kind => Element.ValueKind;

    /// <summary>A property of this object value, named after its key in messages.</summary>
    public LayoutValue? Get(string key) =>
        Element.TryGetProperty(key, out var v) ? this with { Element = v, Label = $"\"{key}\"" } : null;
}

/// <summary>
/// Turns layout values into what the builder needs. A value of the wrong kind is never thrown: it is
/// added to the error list with its file and node, and reads as absent, so one pass reports every fault.
/// </summary>
internal sealed class LayoutValues
{
    private readonly List<string> errors;

    public LayoutValues(List<string> errors)
    {
        this.errors = errors;
    }

    public void Error(in LayoutValue at, string message) => Error(at.File, at.Where, message);

    public void Error(string file, string where, string message) =>
        errors.Add(where.Length == 0 ? $"{file}: {message}" : $"{file}: {where}: {message}");

    /// <summary>Whether the value is an object; reports it when it is not.</summary>
    public bool IsObject(in LayoutValue v)
    {
        if (v.Kind == JsonValueKind.Object)
        {
            return true;
        }

        Error(v, $"{v.Label} must be an object {{ … }}");
        return false;
    }

    /// <summary>The items of a list value, or none (reported) when it is not a list.</summary>
    public IEnumerable<LayoutValue> Items(LayoutValue? list, string itemLabel)
    {
        if (list is not { } v)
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
        if (value is not { } v)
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
        if (value is not { } v)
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
        if (value is not { } v)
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
        if (value is not { } v)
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
        if (value is not { } v)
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
            Error(value!.Value, e.Message);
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

        Error(value!.Value, $"{value.Value.Label} must be one of {string.Join(", ", words.Keys)}, not \"{text}\"");
        return null;
    }
}
