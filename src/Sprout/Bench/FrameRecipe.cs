using System.Globalization;
using System.Numerics;

namespace Sprout.Bench;

/// <summary>What one step of a recorded frame does.</summary>
public enum RecipeKind
{
    /// <summary>A picture file stretched over a rectangle, nine-sliced when it has borders.</summary>
    Sprite,
    Fill,
    Text,

    /// <summary>A triangle strip of a thick line, its vertices as "x,y" pairs in the subject.</summary>
    Strip,
    Clip,
    Unclip,
    Turn,
    Unturn,
}

/// <summary>
/// One drawing call of a recorded frame, in canvas units: the rectangle (or a turn's centre and its
/// degrees in <see cref="Width"/>), the colour as 0xRRGGBBAA, a sprite's file and slice borders or a
/// text line and its size.
/// </summary>
public sealed record RecipeStep(RecipeKind Kind, float X, float Y, float Width, float Height, uint Rgba, string Subject = "", int[]? Slice = null, float Size = 0);

/// <summary>
/// A frame of a screen written down as the drawing calls it makes, one line each, so that the bench's
/// bare window can make exactly the same calls with raylib alone: the same pictures at the same
/// sizes, the same texts at the same sizes, the same clips and turns. The game writes it and the
/// bare window reads it.
/// </summary>
public static class FrameRecipe
{
    public static string Line(RecipeStep step)
    {
        var inv = CultureInfo.InvariantCulture;
        string rect = string.Create(inv, $"{step.X:R} {step.Y:R} {step.Width:R} {step.Height:R}");
        return step.Kind switch
        {
            RecipeKind.Sprite => string.Create(inv, $"sprite {rect} {step.Rgba:x8} {string.Join(',', step.Slice ?? [])} {step.Subject}"),
            RecipeKind.Fill => string.Create(inv, $"fill {rect} {step.Rgba:x8}"),
            RecipeKind.Text => string.Create(inv, $"text {rect} {step.Rgba:x8} {step.Size:R} {step.Subject}"),
            RecipeKind.Strip => string.Create(inv, $"strip {rect} {step.Rgba:x8} {step.Subject}"),
            RecipeKind.Clip => "clip " + rect,
            RecipeKind.Turn => "turn " + rect,
            RecipeKind.Unclip => "unclip",
            _ => "unturn",
        };
    }

    public static RecipeStep Parse(string line)
    {
        var fields = line.Split(' ', 7);
        var kind = fields[0] switch
        {
            "sprite" => RecipeKind.Sprite,
            "fill" => RecipeKind.Fill,
            "text" => RecipeKind.Text,
            "strip" => RecipeKind.Strip,
            "clip" => RecipeKind.Clip,
            "unclip" => RecipeKind.Unclip,
            "turn" => RecipeKind.Turn,
            "unturn" => RecipeKind.Unturn,
            _ => throw new InvalidDataException($"a frame recipe cannot say '{line}'"),
        };
        if (kind is RecipeKind.Unclip or RecipeKind.Unturn)
        {
            return new RecipeStep(kind, 0, 0, 0, 0, 0);
        }

        float Number(int i) => float.Parse(fields[i], CultureInfo.InvariantCulture);
        uint rgba = fields.Length > 5 ? uint.Parse(fields[5], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : 0;
        var step = new RecipeStep(kind, Number(1), Number(2), Number(3), Number(4), rgba);
        if (kind == RecipeKind.Sprite)
        {
            var rest = fields[6].Split(' ', 2);
            int[]? slice = rest[0].Length == 0 ? null : Array.ConvertAll(rest[0].Split(','), s => int.Parse(s, CultureInfo.InvariantCulture));
            return step with { Slice = slice, Subject = rest[1] };
        }

        if (kind == RecipeKind.Text)
        {
            var rest = fields[6].Split(' ', 2);
            return step with { Size = float.Parse(rest[0], CultureInfo.InvariantCulture), Subject = rest.Length > 1 ? rest[1] : "" };
        }

        return kind == RecipeKind.Strip ? step with { Subject = fields[6] } : step;
    }

    /// <summary>A strip's vertices as a recipe writes them.</summary>
    public static string Vertices(ReadOnlySpan<Vector2> strip)
    {
        var inv = CultureInfo.InvariantCulture;
        var pairs = new string[strip.Length];
        for (int i = 0; i < strip.Length; i++)
        {
            pairs[i] = string.Create(inv, $"{strip[i].X:R},{strip[i].Y:R}");
        }

        return string.Join(' ', pairs);
    }

    public static Vector2[] ParseVertices(string subject) =>
        Array.ConvertAll(subject.Split(' ', StringSplitOptions.RemoveEmptyEntries), pair =>
        {
            var xy = pair.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        });

    /// <summary>The file a screen's recipe is kept in, in the bench's folder.</summary>
    public static string File(string folder, string screen) => Path.Combine(folder, screen + ".frame");
}
