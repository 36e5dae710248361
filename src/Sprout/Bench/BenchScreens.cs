using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Bench;

/// <summary>A screen the bench measures: its name in figures, its words in the report, its scene and the clicks that lead to it from the screen before.</summary>
public sealed record BenchScreen(string Id, string Label, string Scene, IReadOnlyList<string> Script);

/// <summary>
/// The screens the bench measures, in the order it reaches them from the title, and the save it
/// starts from. A new screen is one more entry, with what the save needs for it.
/// </summary>
public static class BenchScreens
{
    /// <summary>A round well into the first stage, where every expectation could already stand open.</summary>
    private const int Round = 8;

    private const int Stage = 1;

    /// <summary>High enough to meet every expectation, so none lapses and each shows its claim button.</summary>
    private const int EveryTargetMet = 2000;

    public static IReadOnlyList<BenchScreen> All { get; } =
    [
        new("title", "title", MainCG.SCENE_NAME, []),

        // The largest list the main screen opens: every expectation of the life at once, each met.
        new("expectations", "main screen, all expectations open", MainCover.SCENE_NAME,
            ["click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "click menu/btn_expect"]),
    ];

    /// <summary>Writes the save the bench plays: a child at round 8 with every expectation open and met, and every tip seen.</summary>
    public static void Seed(IPreferences store)
    {
        using var batch = store.Batch();
        store.SetInt(SaveKeys.total_round.Name, Round);
        store.SetInt(SaveKeys.total_step.Name, Stage);
        store.SetInt(SaveKeys.is_joy_show.Name, 1);
        foreach (var key in SaveKeys.new_game.All)
        {
            store.SetInt(key.Name, 1);
        }

        foreach (var key in SaveKeys.expect_state.All)
        {
            store.SetInt(key.Name, ExpectState.Active);
        }

        foreach (var key in SaveKeys.total_base_value.All)
        {
            store.SetInt(key.Name, EveryTargetMet);
        }

        batch.Commit();
    }
}
