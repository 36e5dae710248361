namespace Sprout.Bench;

/// <summary>What a run of the game measures for the bench.</summary>
public enum BenchPart
{
    /// <summary>Only the time to the first title frame: the run ends there.</summary>
    FirstFrame,

    /// <summary>Every screen of <see cref="BenchScreens"/>, one after another, and the memory that took.</summary>
    Screens,
}

public static class BenchParts
{
    public static BenchPart? Parse(string? text) => text switch
    {
        "first-frame" => BenchPart.FirstFrame,
        "screens" => BenchPart.Screens,
        _ => null,
    };

    public static string Name(BenchPart part) => part == BenchPart.FirstFrame ? "first-frame" : "screens";
}
