namespace Sprout.Game.main;

/// <summary>A band of stress: the least stress in it, its gauge picture and the word shown under the gauge.</summary>
public readonly record struct StressBand(int From, string Sprite, string Word);

/// <summary>Where stress may go and how it reads on the gauge.</summary>
public static class StressRules
{
    /// <summary>The bands from the lowest up; the content lint checks that each gauge picture exists.</summary>
    public static readonly IReadOnlyList<StressBand> Bands =
    [
        new(0, "ui_pressure0", "轻松"),
        new(100, "ui_pressure1", "正常"),
        new(300, "ui_pressure2", "焦虑"),
        new(400, "ui_pressure3", "抑郁"),
    ];

    /// <summary>Stress never leaves 0 to 500, however large a change.</summary>
    public static int Clamp(int stress) => Math.Clamp(stress, 0, MainCover.YA_MAX);

    /// <summary>The highest band whose least stress is reached.</summary>
    public static StressBand BandOf(int stress) => Bands.LastOrDefault(band => stress >= band.From, Bands[0]);

    /// <summary>How full the gauge is: stress as a share of the whole scale.</summary>
    public static float Fill(int stress) => (float)stress / MainCover.YA_MAX;
}
