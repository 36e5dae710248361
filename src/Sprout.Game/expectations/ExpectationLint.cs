using Sprout.Engine;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Resources;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>
/// What the expectation table must respect for the dialogs to show each row: no more rewards than they
/// have slots. (The measured attribute is checked as the table loads, since the rules look it up.)
/// </summary>
public static class ExpectationLint
{
    /// <summary>
    /// Checks every row against the slots of the shipped dialogs. An unreadable table or scene is left to
    /// the checks of tables and layouts, which report it; a row that fails some other need of the table
    /// is still checked here.
    /// </summary>
    public static void Check(ContentPaths content, SpriteCatalog sprites, List<string> faults)
    {
        var text = content.ReadTable(ExpectColumns.File);
        var layouts = new LayoutLibrary(content.Layouts, GameSetup.Behaviours(), sprites);
        if (text == null || !layouts.Exists(MainCover.SCENE_NAME))
        {
            return;
        }

        Node scene;
        var table = new DataTable(ExpectColumns.File);
        try
        {
            table.Refill(text);
            table.RequireIntegers(TableSchema.IntegerColumns(ExpectColumns.File));
            scene = layouts.Instantiate(MainCover.SCENE_NAME);
        }
        catch (Exception e) when (e is DataTableException or LayoutException)
        {
            return;
        }

        int slots = Math.Min(
            scene.Find("ui_new_expect").Get<UI_NewExpect>().RewardSlotCount,
            scene.Find("ui_expect_get").Get<UI_GetExpect>().RewardSlotCount);
        faults.AddRange(Rows(table, slots));
    }

    /// <summary>The rows with more rewards than a dialog has slots.</summary>
    public static IEnumerable<string> Rows(DataTable table, int slots)
    {
        for (int row = 0; row < table.RowCount; row++)
        {
            int rewards = ExpectTable.Rewards(table, row).Count;
            if (rewards > slots)
            {
                var fault = table.Fault(ExpectColumns.Rewards, row, $"{rewards} rewards above 0, but the expectation dialogs have {slots} slots",
                    $"有{rewards}项奖励，期望对话框只有{slots}格");
                yield return fault.Message;
            }
        }
    }
}
