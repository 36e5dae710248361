using Sprout.Engine.Nodes;
using Sprout.Engine.Resources;

namespace Sprout.Engine.Layouts;

/// <summary>A layout that cannot be built; the message lists every fault found.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(IReadOnlyList<string> faults)
        : base(string.Join(Environment.NewLine, faults))
    {
        Faults = faults;
    }

    public IReadOnlyList<string> Faults { get; }
}

/// <summary>
/// The layout files of scenes and UI templates, by resource path ("MainCG", "Pre/btn_plan" is
/// layouts/Pre/btn_plan.json). Files are read once; every instance is built fresh from the read declarations.
/// </summary>
public sealed class LayoutLibrary
{
    private readonly Dictionary<string, NodeSpec> declarations = new();
    private readonly string folder;
    private readonly BehaviourCatalog catalog;
    private readonly SpriteCatalog sprites;

    public LayoutLibrary(string folder, BehaviourCatalog catalog, SpriteCatalog sprites)
    {
        this.folder = folder;
        this.catalog = catalog;
        this.sprites = sprites;
    }

    public bool Exists(string path) => File.Exists(FileOf(path));

    /// <summary>Builds a detached node tree from a layout; throws with every fault when it cannot.</summary>
    public Node Instantiate(string path)
    {
        var errors = new List<string>();
        var node = Build(path, errors, checkSprites: false);
        if (errors.Count > 0 || node == null)
        {
            throw new LayoutException(errors.Count > 0 ? errors : new List<string> { $"layout '{path}' is missing" });
        }

        return node;
    }

    /// <summary>Every fault of one layout: syntax, names, bindings, handlers and sprites.</summary>
    public IReadOnlyList<string> Lint(string path)
    {
        var errors = new List<string>();
        Build(path, errors, checkSprites: true);
        return errors;
    }

    /// <summary>The resource paths of every layout file.</summary>
    public IEnumerable<string> AllPaths() =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f)[..^".json".Length].Replace('\\', '/'))
            .OrderBy(p => p, StringComparer.Ordinal);

    private Node? Build(string path, List<string> errors, bool checkSprites)
    {
        var file = FileOf(path);
        if (!declarations.TryGetValue(path, out var declared))
        {
            if (!File.Exists(file))
            {
                errors.Add($"layout '{path}' is missing ({file})");
                return null;
            }

            var readErrors = new List<string>();
            declared = LayoutReader.Read(path + ".json", File.ReadAllText(file), readErrors);
            errors.AddRange(readErrors);
            if (declared == null || readErrors.Count > 0)
            {
                return null;
            }

            declarations[path] = declared;
        }

        return new LayoutBuilder(path + ".json", catalog, sprites, errors, checkSprites).Build(declared);
    }

    private string FileOf(string path) => Path.Combine(folder, path + ".json");
}
