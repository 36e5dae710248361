using Sprout.Engine.Nodes;
using Sprout.Engine.Resources;

namespace Sprout.Engine.Widgets;

/// <summary>
/// Rebuilds a scrolling list whole, the one way every list of the game is filled: the old entries (the
/// nodes below the content that carry one of the list's tags) are destroyed; the content takes the
/// height of the new rows, never less than the grid's least height, keeps its width and scrolls back to
/// the top; and one entry per row is made from a template at its place on the grid.
/// </summary>
public static class ListBuilder
{
    /// <summary>Destroys every node below <paramref name="content"/> that carries one of the tags.</summary>
    public static void Clear(Node content, params string[] tags)
    {
        foreach (var entry in content.SelfAndDescendants().Skip(1).Where(n => tags.Contains(n.Tag)).ToList())
        {
            entry.Destroy();
        }
    }

    /// <summary>
    /// Clears the list and makes <paramref name="count"/> entries from <paramref name="template"/>, named
    /// after the template's root with their index ("btn_plan0", "btn_plan1", …) so each can be found by
    /// its path. The entries are returned in order for the caller to fill.
    /// </summary>
    public static IReadOnlyList<Node> Rebuild(Templates templates, Node content, ListGrid grid, string template, int count, params string[] tags)
    {
        var view = content.Parent?.TryGet<ScrollArea>();
        if (view?.Content != content)
        {
            throw new InvalidOperationException($"'{content.Path}' is not the content of a scroll area, so it cannot hold a list");
        }

        Clear(content, tags);
        content.Size = content.Size with { Y = grid.HeightFor(count) };
        view.ScrollTo(0);
        var entries = new List<Node>(count);
        for (int k = 0; k < count; k++)
        {
            var entry = templates.Instantiate(template, content, grid.PositionOf(k));
            if (!tags.Contains(entry.Tag))
            {
                entry.Destroy();
                throw new InvalidOperationException(
                    $"template '{template}' is tagged '{entry.Tag}', not {string.Join(" or ", tags.Select(t => $"'{t}'"))}: its entries would never be cleared");
            }

            entry.Name += k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            entries.Add(entry);
        }

        return entries;
    }
}
