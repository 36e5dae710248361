using Sprout.Engine;
using Sprout.Engine.Layouts;
using Sprout.Engine.Resources;
using Sprout.Engine.Services;
using Sprout.Game.expectations;
using Sprout.Game.foundation;

namespace Sprout.Game;

/// <summary>
/// Checks everything the game ships in one pass and reports every fault with its file: each layout
/// (bindings, handlers, sprites), each data table (row widths, integer cells), each round's picture
/// with its difference table, and each expectation against the dialogs that show it. Used by a test and
/// by the executable's --lint.
/// </summary>
public static class ContentLint
{
    public static IReadOnlyList<string> Run(ContentPaths content)
    {
        var faults = new List<string>();
        var log = new MemoryLog();
        var sprites = new SpriteCatalog(content.Sprites, log);
        var rounds = new DataTable("gk_data.csv");
        Pass("layouts", faults, () => CheckLayouts(content, sprites, faults));
        Pass("tables", faults, () => CheckTables(content, rounds, faults));
        Pass("pictures", faults, () => CheckPictures(content, sprites, rounds, faults));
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
        faults.AddRange(layouts.LintAll());
    }

    private static void CheckTables(ContentPaths content, DataTable rounds, List<string> faults)
    {
        foreach (var file in TableSchema.SceneTables)
        {
            var table = file == rounds.FileName ? rounds : new DataTable(file);
            Check(content, file, table, faults);
        }
    }

    private static void CheckPictures(ContentPaths content, SpriteCatalog sprites, DataTable rounds, List<string> faults)
    {
        for (int row = 0; row < rounds.RowCount; row++)
        {
            if (!int.TryParse(rounds.Text(1, row), out int picture))
            {
                continue;
            }

            Check(content, "find/find_data" + picture + ".csv", new DataTable("find/find_data" + picture + ".csv"), faults);
            if (!sprites.Exists("find/image_" + picture))
            {
                faults.Add($"gk_data.csv: row {row} names picture {picture}, but sprite \"find/image_{picture}\" does not exist");
            }
        }
    }

    private static void Check(ContentPaths content, string file, DataTable table, List<string> faults)
    {
        var text = content.ReadTable(file);
        if (text == null)
        {
            faults.Add($"{file}: missing ({content.TablePath(file)})");
            return;
        }

        try
        {
            table.Refill(text);
            table.RequireIntegers(TableSchema.IntegerColumns(file));
        }
        catch (DataTableException e)
        {
            faults.Add(e.Message);
        }
    }
}
