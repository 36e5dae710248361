using Sprout.Engine;
using Sprout.Engine.Layouts;
using Sprout.Engine.Resources;
using Sprout.Engine.Services;
using Sprout.Game.foundation;

namespace Sprout.Game;

/// <summary>
/// Checks everything the game ships in one pass and reports every fault with its file: each layout
/// (bindings, handlers, sprites), each data table (row widths, integer cells), each round's picture
/// with its difference table, and the addresses the settings panel links to. Used by a test and by the executable's --lint.
/// </summary>
public static class ContentLint
{
    public static IReadOnlyList<string> Run(ContentPaths content)
    {
        var faults = new List<string>();
        var log = new MemoryLog();
        var sprites = new SpriteCatalog(content.Sprites, log);
        var layouts = new LayoutLibrary(content.Layouts, GameSetup.Behaviours(), sprites);
        foreach (var path in layouts.AllPaths())
        {
            faults.AddRange(layouts.Lint(path));
        }

        var rounds = new DataTable("gk_data.csv");
        foreach (var file in TableSchema.SceneTables)
        {
            var table = file == rounds.FileName ? rounds : new DataTable(file);
            Check(content, file, table, faults);
        }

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

        faults.AddRange(main.StoreLinks.Lint(content));
        return faults;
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
