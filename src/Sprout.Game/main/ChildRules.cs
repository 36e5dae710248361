using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// The child's six attributes, their growth and its stress: the rules every scene changes them through.
/// Each change is kept in memory and store together; the scene refreshes what it shows afterwards.
/// </summary>
public static class ChildRules
{
    /// <summary>Adds signed points to an attribute, held at its range.</summary>
    public static void Gain(int attribute, int points) => SaveKeys.total_base_value[attribute].Add(points);

    /// <summary>Adds signed points to an attribute's growth per round.</summary>
    public static void Grow(int attribute, int points) => SaveKeys.total_add_value[attribute].Add(points);

    /// <summary>Every attribute grows by its growth value, as a round ends.</summary>
    public static void GrowByRound()
    {
        for (int i = 0; i < Attributes.Count; i++)
        {
            Gain(i, MainCover.total_add_value[i]);
        }
    }

    /// <summary>A signed change of stress, held from none to the most a child bears, kept past the slot layer as stress always is.</summary>
    public static void Stress(int change) =>
        SaveKeys.total_ya_value.SetBare(StressRules.Clamp(MainCover.total_ya_value + change));

    /// <summary>
    /// Notes that the gauge has been shown to this child: before the round from which the gauge is always
    /// shown, the store remembers it for the next start.
    /// </summary>
    public static void GaugeShown()
    {
        if (MainCover.ya_shown == 0 && MainCover.total_round < RoundRules.StressShownFromRound)
        {
            SaveKeys.ya_shown.Set(1);
        }
    }
}
