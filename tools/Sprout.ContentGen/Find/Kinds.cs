namespace Sprout.ContentGen.Find;

/// <summary>
/// The objects a noun of a name may mean: those of its own motif's noun, and those a child calls by it
/// too, since they look like one (a sunflower is a flower, a cedar a tree, a rubber duck a duckling).
/// </summary>
public static class Kinds
{
    private static readonly Dictionary<string, string[]> AlsoCalled = new()
    {
        ["花"] = ["向日葵"],
        ["树"] = ["雪松", "椰子树"],
        ["蛋糕"] = ["纸杯蛋糕"],
        ["钟"] = ["挂钟"],
        ["小鸭"] = ["小黄鸭"],
        ["画"] = ["画框"],
        ["画框"] = ["画"],
        ["花盆"] = ["盆栽"],
        ["盆栽"] = ["花盆"],
    };

    /// <summary>Whether the noun may mean the object.</summary>
    public static bool Calls(string noun, Thing thing) =>
        thing.Motif.Noun == noun || (AlsoCalled.TryGetValue(noun, out var more) && more.Contains(thing.Motif.Noun));
}
