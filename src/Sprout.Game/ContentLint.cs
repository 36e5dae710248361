using System.Reflection;
using Sprout.Engine;
using Sprout.Engine.Audio.Synth;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Services;
using Sprout.Game.courses;
using Sprout.Game.expectations;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Game;

/// <summary>
/// Checks everything the game ships in one pass and reports every fault with its file: each layout
/// (bindings, handlers, sprites, numbers in range) and the layout of every scene the game loads, each
/// data table (against everything the rules need of it), each round's picture with its difference table
/// and what its picture game gives and pays,
/// the sprites that code names by number or from the tables, that every activity's changes fit the
/// panels that list them, each course and hobby against the dialogs that show it, each expectation
/// against the dialogs that show it, every PNG file, every tune and each tune a layout names, the fonts,
/// and the addresses the settings panel links to. Used by a test and by the executable's --lint.
/// </summary>
public static class ContentLint
{
    /// <summary>What a scene controller calls its scene, and how it ends the name of any other it loads by name.</summary>
    private const string SceneNameField = "SCENE_NAME";

    private const string SceneFieldEnding = "_SCENE";

    public static IReadOnlyList<string> Run(ContentPaths content)
    {
        var faults = new List<string>();
        var sprites = new SpriteCatalog(content.Sprites, new MemoryLog());
        var tables = TableSchema.SceneTables.ToDictionary(file => file, file => new DataTable(file));
        var sound = new HashSet<string>(StringComparer.Ordinal);
        Pass("layouts", faults, () => CheckLayouts(content, sprites, faults));
        Pass("tables", faults, () => CheckTables(content, tables, sound, faults));
        Pass("pictures", faults, () => CheckPictures(content, sprites, tables[GkColumns.File], faults));
        if (sound.Contains(GkColumns.File))
        {
            Pass("picture games", faults, () => FindLint.Check(tables[GkColumns.File], faults));
        }

        Pass("sprite names", faults, () => CheckSpriteNames(sprites, tables, faults));
        if (sound.Contains(LearnColumns.File) && sound.Contains(JoyColumns.File))
        {
            Pass("schedule panels", faults, () => ScheduleLint.Check(
                new LayoutLibrary(content.Layouts, GameSetup.Behaviours(), sprites), tables[LearnColumns.File], tables[JoyColumns.File], faults));
            Pass("course dialogs", faults, () => CourseLint.Check(
                new LayoutLibrary(content.Layouts, GameSetup.Behaviours(), sprites), tables[LearnColumns.File], tables[JoyColumns.File], faults));
        }

        Pass("sprite files", faults, () => faults.AddRange(sprites.LintFiles()));
        Pass("tunes", faults, () => faults.AddRange(SynthClipSource.Lint(content.Audio)));
        Pass("layout tunes", faults, () => faults.AddRange(LayoutTuneLint.Check(content)));
        Pass("fonts", faults, () => faults.AddRange(FontFiles.Lint(content.Fonts)));
        Pass("links", faults, () => faults.AddRange(main.StoreLinks.Lint(content)));
        Pass("expectations", faults, () => ExpectationLint.Check(content, sprites, faults));
        return faults;
    }

    /// <summary>
    /// Runs one check; if it throws, that becomes one fault naming the check and the others still run,
    /// so one unreadable file cannot hide the faults of the rest.
    /// </summary>
    private static void Pass(string name, List<string> faults, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e)
        {
            faults.Add($"the {name} check stopped: {e.GetType().Name}: {e.Message}");
        }
    }

    private static void CheckLayouts(ContentPaths content, SpriteCatalog sprites, List<string> faults)
    {
        var layouts = new LayoutLibrary(content.Layouts, GameSetup.Behaviours(), sprites);
        foreach (var scene in SceneNames().Where(scene => !layouts.Exists(scene)))
        {
            faults.Add($"{scene}.json: missing ({Path.Combine(content.Layouts, scene + ".json")}), and the game loads the scene \"{scene}\"");
        }

        faults.AddRange(layouts.LintAll());
    }

    /// <summary>The scenes the game loads by name: the one each scene controller declares, and the others it names (the picture game's restart).</summary>
    private static IEnumerable<string> SceneNames() =>
        typeof(ContentLint).Assembly.GetTypes()
            .Where(type => typeof(Behaviour).IsAssignableFrom(type))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && (field.Name == SceneNameField || field.Name.EndsWith(SceneFieldEnding, StringComparison.Ordinal)))
            .Select(field => field.GetRawConstantValue())
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Every scene table; the age table comes first, so the round table is checked against it. Those that
    /// load without a fault are named in <paramref name="sound"/>, for the checks that read them.
    /// </summary>
    private static void CheckTables(ContentPaths content, Dictionary<string, DataTable> tables, HashSet<string> sound, List<string> faults)
    {
        foreach (var table in tables.Values)
        {
            if (Load(content, table, file => tables.GetValueOrDefault(file), faults))
            {
                sound.Add(table.FileName);
            }
        }
    }

    private static void CheckPictures(ContentPaths content, SpriteCatalog sprites, DataTable rounds, List<string> faults)
    {
        var checkedPictures = new HashSet<int>();
        for (int row = 0; row < rounds.RowCount; row++)
        {
            if (!int.TryParse(rounds.Text(GkColumns.Picture, row), out int picture) || !checkedPictures.Add(picture))
            {
                continue;
            }

            Load(content, new DataTable(FindColumns.FileOf(picture)), _ => null, faults);

            if (!sprites.Exists(SpriteNames.FindPicture(picture)))
            {
                faults.Add($"{rounds.FileName}: row {row} names picture {picture}, but sprite \"{SpriteNames.FindPicture(picture)}\" does not exist");
            }
        }
    }

    private static void CheckSpriteNames(SpriteCatalog sprites, Dictionary<string, DataTable> tables, List<string> faults)
    {
        foreach (var (sprite, use) in SpriteNames.Required(tables[LearnColumns.File], tables[JoyColumns.File]))
        {
            if (!sprites.Exists(sprite))
            {
                faults.Add($"{use} needs sprite \"{sprite}\", which does not exist");
            }
        }
    }

    /// <summary>Loads a table from its file as the game would, with its fault, if any; false when it has one.</summary>
    private static bool Load(ContentPaths content, DataTable table, Func<string, DataTable?> loaded, List<string> faults)
    {
        var text = content.ReadTable(table.FileName);
        if (text == null)
        {
            faults.Add($"{table.FileName}: missing ({content.TablePath(table.FileName)})");
            return false;
        }

        try
        {
            TableSchema.Load(table, text, loaded);
            return true;
        }
        catch (Exception e) when (e is DataTableException or TableLoadException)
        {
            faults.Add(e.Message);
            return false;
        }
    }
}
