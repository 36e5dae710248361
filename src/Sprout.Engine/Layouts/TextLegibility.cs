/*
 * Walks a built node tree from its root, multiplying scales on the way down, and compares each
 * font size found, once scaled, with Text.SmallestSize. Each size below it adds a message to the
 * caller's list and the walk goes on, so one call gathers them all.
 */
using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>Finds the labels and fields of a built layout that would be set smaller than <see cref="Text.SmallestSize"/>.</summary>
internal static class TextLegibility
{
    public static void Check(string path, Node root, List<string> errors) => Check($"{path}.json", root, 1, errors);

    private static void Check(string file, Node node, float scale, List<string> errors)
    {
        // The smaller axis decides, and Abs lets a mirrored node count by its magnitude: scale
        // (-0.5, 1) under 0.8 gives 0.4, so size 30 is set at 12.
        scale *= Math.Min(Math.Abs(node.LocalScale.X), Math.Abs(node.LocalScale.Y));
        foreach (var size in Sizes(node))
        {
            if (size * scale < Text.SmallestSize)
            {
                errors.Add($"{file}: {node.Path}: text of size {Format(size)} is set at {Format(size * scale)}, "
                    + $"below {Format(Text.SmallestSize)}, the smallest the window keeps legible");
            }
        }

        foreach (var child in node.Children)
        {
            Check(file, child, scale, errors);
        }
    }

    private static IEnumerable<float> Sizes(Node node)
    {
        if (node.TryGet<Text>() is { } text)
        {
            yield return text.FontSize;
        }

        if (node.TryGet<InputField>() is { } field)
        {
            yield return field.FontSize;
        }
    }

    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
