using Sprout.Engine.Services;
using Sprout.Game.economy;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Bench;

/// <summary>
/// A screen the bench measures: its name in figures, its words in the report, its scene, the clicks
/// that lead to it from the screen before, and the share of a core it may take once untouched: less
/// where nothing moves, a little more where something slow still does.
/// </summary>
public sealed record BenchScreen(string Id, string Label, string Scene, IReadOnlyList<string> Script, double IdleLimitPercent);

/// <summary>
/// The screens the bench measures, in the order it reaches them from the title, and the save it
/// starts from. A new screen is one more entry, with what the save needs for it.
/// </summary>
public static class BenchScreens
{
    /// <summary>A round well into the first stage: its picture game has six differences and a minute and a half.</summary>
    private const int Round = 8;

    private const int Stage = 1;

    /// <summary>What a screen where nothing moves may cost, in per cent of a core.</summary>
    private const double Still = 1;

    /// <summary>What a screen may cost while something slow moves on it (drifting clouds, a ticking clock, a breathing child).</summary>
    private const double SlowlyMoving = 3;

    public static IReadOnlyList<BenchScreen> All { get; } =
    [
        new("title", "title", MainCG.SCENE_NAME, [], SlowlyMoving),

        // The largest list the main screen opens: the course catalogue with every course on offer.
        new("courses", "main screen, every course on offer", MainCover.SCENE_NAME,
            ["click img_cg0/btn_start", "click ui_save/layer1/btn_press1", "click menu/btn_learn"], Still),

        // Back on the main screen once the catalogue has closed over it.
        new("main", "main screen, back from the catalogue", MainCover.SCENE_NAME, ["click ui_learn/btn_close"], SlowlyMoving),

        // The round's picture game, its clock running and its first differences open.
        new("find", "picture game in progress", ZarovevOzid.SCENE_NAME, ["click menu/btn_play"], SlowlyMoving),
    ];

    /// <summary>
    /// Writes the save the bench plays: a child at round 8, past its first picture game, with every
    /// course and hobby on offer, every expectation behind it and every tip seen, so no dialog stands in the way.
    /// </summary>
    public static void Seed(IPreferences store, DateTimeOffset today)
    {
        using var batch = store.Batch();
        store.SetInt(SaveKeys.total_round.Name, Round);
        store.SetInt(SaveKeys.total_step.Name, Stage);
        store.SetInt(SaveKeys.is_joy_show.Name, 1);
        store.SetInt(SaveKeys.first_in_find.Name, 1);
        store.SetInt(SaveKeys.day_time.Name, StaminaRules.DayStamp(today));
        foreach (var key in SaveKeys.new_game.All)
        {
            store.SetInt(key.Name, 1);
        }

        foreach (var key in SaveKeys.expect_state.All)
        {
            store.SetInt(key.Name, ExpectState.Closed);
        }

        foreach (var key in SaveKeys.learn_state.All)
        {
            store.SetInt(key.Name, LearnState.Offered);
        }

        foreach (var key in SaveKeys.joy_state.All)
        {
            store.SetInt(key.Name, JoyState.Offered);
        }

        batch.Commit();
    }
}
