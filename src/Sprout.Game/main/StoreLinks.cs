using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Services;

namespace Sprout.Game.main;

/// <summary>
/// The addresses the settings panel links to: this game's review page and the store pages of the
/// studio's other three games, from content/settings/links.json, so a release for a store changes a
/// file and no code. An empty address means the page does not exist yet: its button says so instead
/// of opening anything.
/// </summary>
public sealed record StoreLinks(string Review, IReadOnlyList<string> Apps)
{
    public const string File = "links.json";

    /// <summary>The other games, one a button.</summary>
    public const int AppCount = 3;

    /// <summary>Where the lint names the file in its messages.</summary>
    public const string Where = "settings/" + File;

    public static readonly StoreLinks None = new("", Enumerable.Repeat("", AppCount).ToArray());

    /// <summary>The shipped links; a fault in the file is logged and leaves the addresses it spoils empty.</summary>
    public static StoreLinks Load(ContentPaths content, ILog log)
    {
        var faults = new List<string>();
        var links = Parse(content.ReadSettings(File), faults);
        faults.ForEach(log.Error);
        return links;
    }

    /// <summary>Every fault of the shipped file, each with its name, for the content lint.</summary>
    public static IEnumerable<string> Lint(ContentPaths content)
    {
        var faults = new List<string>();
        Parse(content.ReadSettings(File), faults);
        return faults;
    }

    /// <summary>The links a file's text gives, and each fault found in it: not JSON, an unknown key, an address that is not http or https.</summary>
    public static StoreLinks Parse(string? json, List<string> faults)
    {
        if (json == null)
        {
            faults.Add($"{Where}: missing");
            return None;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"{Where}: must be an object with \"review\" and \"apps\"");
                return None;
            }

            foreach (var property in root.EnumerateObject())
            {
                if (property.Name is not ("review" or "apps" or "note"))
                {
                    faults.Add($"{Where}: unknown key \"{property.Name}\"");
                }
            }

            var review = root.TryGetProperty("review", out var r) ? Address(r, "review", faults) : "";
            var apps = root.TryGetProperty("apps", out var a) ? ReadApps(a, faults) : None.Apps;
            return new StoreLinks(review, apps);
        }
        catch (JsonException e)
        {
            faults.Add($"{Where}: not valid JSON: {e.Message}");
            return None;
        }
    }

    private static string[] ReadApps(JsonElement apps, List<string> faults)
    {
        if (apps.ValueKind != JsonValueKind.Array || apps.GetArrayLength() != AppCount)
        {
            faults.Add($"{Where}: \"apps\" must list {AppCount} addresses, one a button");
            return None.Apps.ToArray();
        }

        return apps.EnumerateArray().Select((app, i) => Address(app, $"apps[{i}]", faults)).ToArray();
    }

    /// <summary>An address as the opener will take it, or empty: a text, empty or absolute http or https.</summary>
    private static string Address(JsonElement value, string key, List<string> faults)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : null;
        if (text is "")
        {
            return "";
        }

        if (text != null && WebAddress.TryParse(text, out _))
        {
            return text;
        }

        faults.Add($"{Where}: \"{key}\" must be an http or https address, or empty");
        return "";
    }
}
