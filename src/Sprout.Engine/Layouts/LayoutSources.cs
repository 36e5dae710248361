using System.Text.Json;

namespace Sprout.Engine.Layouts;

/// <summary>
/// The layout files one read opens, by resource path: each is parsed once however often it is used,
/// a file that is not JSON is reported once in its own name, and the paths opened are kept so the lint
/// can tell which parts no scene or template uses.
/// </summary>
internal sealed class LayoutSources : IDisposable
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Func<string, string?> load;
    private readonly List<string> errors;
    private readonly Dictionary<string, JsonDocument?> documents = new(StringComparer.Ordinal);

    /// <param name="load">The text of a layout by resource path, or null when there is no such file.</param>
    public LayoutSources(Func<string, string?> load, List<string> errors)
    {
        this.load = load;
        this.errors = errors;
    }

    public IEnumerable<string> Opened => documents.Keys;

    /// <summary>The root of a file; null when it does not exist (<paramref name="missing"/>) or is not JSON.</summary>
    public JsonElement? Root(string path, out bool missing)
    {
        missing = false;
        if (!documents.TryGetValue(path, out var doc))
        {
            var json = load(path);
            if (json == null)
            {
                missing = true;
                return null;
            }

            try
            {
                doc = JsonDocument.Parse(json, Options);
            }
            catch (JsonException e)
            {
                errors.Add($"{path}.json: not valid JSON: {e.Message}");
            }

            documents[path] = doc;
        }

        return doc?.RootElement;
    }

    public void Dispose()
    {
        foreach (var doc in documents.Values)
        {
            doc?.Dispose();
        }
    }
}
