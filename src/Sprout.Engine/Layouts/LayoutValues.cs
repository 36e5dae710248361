using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sprout.Engine.Core;

namespace Sprout.Engine.Layouts;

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
    public LayoutValue? Object(LayoutValue? value) => Checked(value, "an object { … }", e => e.ValueKind == JsonValueKind.Object);

    /// <summary>The items of a list value, or none (reported) when it is not a list.</summary>
    public IEnumerable<LayoutValue> Items(LayoutValue? list, string itemLabel) =>
        Checked(list, "a list [ … ]", e => e.ValueKind == JsonValueKind.Array) is { } v
            ? v.Element.EnumerateArray().Select((item, i) => v with { Element = item, Label = $"{itemLabel} {i + 1}" }).ToList()
            : [];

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

    public string? Text(LayoutValue? value) => Checked(value, "a text", IsText)?.Element.GetString();

    public bool? Flag(LayoutValue? value) =>
        Checked(value, "true or false", e => e.ValueKind is JsonValueKind.True or JsonValueKind.False)?.Element.GetBoolean();

    /// <summary>A number within its range; one outside it is reported and reads as absent.</summary>
    public float? Number(LayoutValue? value, ValueRange range) =>
        Checked(value, "a number", IsNumber) is { } v && InRange(v, range, v.Element.GetSingle()) ? v.Element.GetSingle() : null;

    public int? Whole(LayoutValue? value) => Checked(value, "a whole number", IsWhole)?.Element.GetInt32();

    /// <summary>A pair of numbers, each within the range; a pair with one outside it is reported and reads as absent.</summary>
    public Vector2? Vector(LayoutValue? value, ValueRange range)
    {
        if (Checked(value, "[x, y]", e => e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2 && IsNumber(e[0]) && IsNumber(e[1])) is not { } v)
        {
            return null;
        }

        var vector = new Vector2(v.Element[0].GetSingle(), v.Element[1].GetSingle());
        if (range.Holds(vector.X) && range.Holds(vector.Y))
        {
            return vector;
        }

        Error(v, $"{v.Label} must be [x, y] with each {range}, not [{v.Element[0].GetRawText()}, {v.Element[1].GetRawText()}]");
        return null;
    }

    public Color32? Colour(LayoutValue? value)
    {
        if (Checked(value, "a text", IsText) is not { } v)
        {
            return null;
        }

        try
        {
            return Color32.Parse(v.Element.GetString()!);
        }
        catch (FormatException e)
        {
            Error(v, e.Message);
            return null;
        }
    }

    /// <summary>One of a fixed set of words ("left", "center", "right"); any other word is reported.</summary>
    public T? Word<T>(LayoutValue? value, IReadOnlyDictionary<string, T> words)
        where T : struct
    {
        if (Checked(value, "a text", IsText) is not { } v)
        {
            return null;
        }

        var text = v.Element.GetString()!;
        if (words.TryGetValue(text, out var word))
        {
            return word;
        }

        Error(v, $"{v.Label} must be one of {string.Join(", ", words.Keys)}, not \"{text}\"");
        return null;
    }

    private bool InRange(in LayoutValue value, ValueRange range, float number)
    {
        if (range.Holds(number))
        {
            return true;
        }

        Error(value, $"{value.Label} must be {range}, not {value.Element.GetRawText()}");
        return false;
    }

    private static bool IsText(JsonElement e) => e.ValueKind == JsonValueKind.String;

    private static bool IsWhole(JsonElement e) => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _);

    private static bool IsNumber(JsonElement e) => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float n) && float.IsFinite(n);

    /// <summary>The value, its parameters resolved, when it is of the expected kind; absent when not given, reported when of another kind.</summary>
    private LayoutValue? Checked(LayoutValue? value, string expected, Func<JsonElement, bool> fits)
    {
        if (Resolve(value) is not { } v)
        {
            return null;
        }

        if (fits(v.Element))
        {
            return v;
        }

        Error(v, $"{v.Label} must be {expected}");
        return null;
    }

    [GeneratedRegex(@"^\$([A-Za-z_][A-Za-z0-9_]*)$")]
    private static partial Regex ParameterName();
}
