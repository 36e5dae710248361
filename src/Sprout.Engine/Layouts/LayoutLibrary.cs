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
/// layouts/Pre/btn_plan.json). Scenes lie at the top of the folder and templates under Pre/; every
/// other file is a piece that scenes and templates use: a shared part under parts/, a scene's panel in
/// the folder named after the scene. Files are read once; every instance is built fresh from the read
/// declarations.
/// </summary>
public sealed class LayoutLibrary
{
    /// <summary>The folder of the templates the game instantiates by path.</summary>
    public const string TemplateFolder = "Pre";

    private readonly Dictionary<string, Declared> declarations = new();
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
        var node = Build(path, errors, checkSprites: false, new HashSet<string>());
        if (errors.Count > 0 || node == null)
        {
            throw new LayoutException(errors.Count > 0 ? errors : new List<string> { $"layout '{path}' is missing" });
        }

        return node;
    }

    /// <summary>Every fault of one layout and the pieces it uses: syntax, names, bindings, handlers and sprites.</summary>
    public IReadOnlyList<string> Lint(string path)
    {
        var errors = new List<string>();
        Build(path, errors, checkSprites: true, new HashSet<string>());
        return errors;
    }

    /// <summary>
    /// Every fault of every scene and template, each piece checked where it is used (its handlers bind
    /// to the behaviours above it there), and every piece that none of them uses.
    /// </summary>
    public IReadOnlyList<string> LintAll()
    {
        var errors = new List<string>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        var paths = AllPaths().ToList();
        foreach (var path in paths.Where(IsScene))
        {
            Build(path, errors, checkSprites: true, used);
        }

        errors.AddRange(paths.Where(p => !IsScene(p) && !used.Contains(p)).Select(p => $"{p}.json: used by no scene or template"));
        return errors.Distinct().ToList();
    }

    /// <summary>Whether a layout is built on its own (a scene or a template) rather than used by others.</summary>
    private static bool IsScene(string path) => !path.Contains('/') || path.StartsWith(TemplateFolder + "/", StringComparison.Ordinal);

    private IEnumerable<string> AllPaths() =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f)[..^".json".Length].Replace('\\', '/'))
            .OrderBy(p => p, StringComparer.Ordinal);

    private Node? Build(string path, List<string> errors, bool checkSprites, HashSet<string> used)
    {
        if (!declarations.TryGetValue(path, out var declared))
        {
            if (!Exists(path))
            {
                errors.Add($"layout '{path}' is missing ({FileOf(path)})");
                return null;
            }

            var readErrors = new List<string>();
            var files = new HashSet<string>(StringComparer.Ordinal);
            var root = LayoutReader.Read(path, Load, readErrors, files);
            errors.AddRange(readErrors);
            used.UnionWith(files);
            if (root == null || readErrors.Count > 0)
            {
                return null;
            }

            declared = new Declared(root, files);
            declarations[path] = declared;
        }

        used.UnionWith(declared.Files);
        return new LayoutBuilder(catalog, sprites, errors, checkSprites).Build(declared.Root);
    }

    private string? Load(string path) => File.Exists(FileOf(path)) ? File.ReadAllText(FileOf(path)) : null;

    private string FileOf(string path) => Path.Combine(folder, path + ".json");

    /// <summary>A layout as read, with every file it is made of.</summary>
    private sealed record Declared(NodeSpec Root, IReadOnlySet<string> Files);
}
