using System.Collections.Concurrent;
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
/// declarations. Reading can be started ahead, off the main thread (<see cref="Prefetch"/>), so that
/// a scene's first load only builds its nodes.
/// </summary>
public sealed class LayoutLibrary
{
    /// <summary>The folder of the templates the game instantiates by path.</summary>
    public const string TemplateFolder = "Pre";

    /// <summary>Each layout as read, or being read: a read started ahead is waited for, never repeated.</summary>
    private readonly ConcurrentDictionary<string, Lazy<Declared>> declarations = new(StringComparer.Ordinal);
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

    /// <summary>Every scene: a layout at the top of the folder.</summary>
    public IEnumerable<string> Scenes() => AllPaths().Where(p => !p.Contains('/'));

    /// <summary>Every template the game instantiates by path.</summary>
    public IEnumerable<string> Templates() => AllPaths().Where(p => p.StartsWith(TemplateFolder + "/", StringComparison.Ordinal));

    /// <summary>
    /// Reads layouts on a worker thread, in the order given, ahead of their first use; an instance
    /// asked for meanwhile waits for its read rather than reading it again.
    /// </summary>
    public Task Prefetch(IEnumerable<string> paths)
    {
        var list = paths.ToList();
        return Task.Run(() =>
        {
            foreach (var path in list.Where(Exists))
            {
                Read(path);
            }
        });
    }

    /// <summary>
    /// The sprites that a layout's shown nodes draw as it is built (a hidden node's subtree draws
    /// nothing until it is shown), for decoding them ahead; none when it cannot be read. Safe on any thread.
    /// </summary>
    public IReadOnlyList<string> ShownSprites(string path)
    {
        var sprites = new List<string>();
        if (Exists(path) && Read(path).Root is { } root)
        {
            AddShown(root, sprites);
        }

        return sprites;
    }

    /// <summary>Builds a detached node tree from a layout; throws with every fault when it cannot.</summary>
    public Node Instantiate(string path)
    {
        var errors = new List<string>();
        var node = Build(path, errors, lint: false, new HashSet<string>());
        if (errors.Count > 0 || node == null)
        {
            throw new LayoutException(errors.Count > 0 ? errors : new List<string> { $"layout '{path}' is missing" });
        }

        return node;
    }

    /// <summary>Every fault of one layout and the pieces it uses: syntax, names, bindings, handlers, sprites and text too small to read.</summary>
    public IReadOnlyList<string> Lint(string path)
    {
        var errors = new List<string>();
        Build(path, errors, lint: true, new HashSet<string>());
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
            Build(path, errors, lint: true, used);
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

    /// <param name="lint">Whether the layout is being checked rather than used: sprites must exist and texts be legible.</param>
    private Node? Build(string path, List<string> errors, bool lint, HashSet<string> used)
    {
        if (!Exists(path))
        {
            errors.Add($"layout '{path}' is missing ({FileOf(path)})");
            return null;
        }

        var declared = Read(path);
        errors.AddRange(declared.Errors);
        used.UnionWith(declared.Files);
        var root = declared.Root == null ? null : new LayoutBuilder(catalog, sprites, errors, checkSprites: lint).Build(declared.Root);
        if (lint && root != null)
        {
            TextLegibility.Check(path, root, errors);
        }

        return root;
    }

    /// <summary>A layout as read, once, whichever thread asks first.</summary>
    private Declared Read(string path) =>
        declarations.GetOrAdd(path, p => new Lazy<Declared>(() => ReadFile(p))).Value;

    private Declared ReadFile(string path)
    {
        var errors = new List<string>();
        var files = new HashSet<string>(StringComparer.Ordinal);
        var root = LayoutReader.Read(path, Load, errors, files);
        return new Declared(errors.Count > 0 ? null : root, errors, files);
    }

    private static void AddShown(NodeSpec node, List<string> sprites)
    {
        if (!node.Active)
        {
            return;
        }

        if (node.Image?.Sprite is { } sprite)
        {
            sprites.Add(sprite);
        }

        foreach (var child in node.Children)
        {
            AddShown(child, sprites);
        }
    }

    private string? Load(string path) => File.Exists(FileOf(path)) ? File.ReadAllText(FileOf(path)) : null;

    private string FileOf(string path) => Path.Combine(folder, path + ".json");

    /// <summary>A layout as read, with the faults found and every file it is made of; no root when it has faults.</summary>
    private sealed record Declared(NodeSpec? Root, IReadOnlyList<string> Errors, IReadOnlySet<string> Files);
}
