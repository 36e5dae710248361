namespace Sprout.ContentGen.Find;

/// <summary>
/// How hard a picture's differences are, from the number the round asks the player to find. Early rounds
/// change whole objects (recoloured, taken away, added); later rounds turn, mirror and reshape them; the
/// last rounds change small parts inside objects (a button, a stripe, a light), always still large
/// enough to see at the size the game draws the picture. <see cref="Weights"/> says how often each kind
/// is wanted, <see cref="MinPixels"/> how many pixels a change must plainly alter, and a change of a
/// whole object may alter at most <see cref="WholeObjectMaxPixels"/>, at most
/// <see cref="MaxWholeObjectChanges"/> times a picture. <see cref="Grow"/> and <see cref="Shrink"/>
/// scale a resized object.
/// </summary>
public sealed record Difficulty(string Name, IReadOnlyDictionary<ChangeKind, double> Weights, int MinPixels, int WholeObjectMaxPixels, int MaxWholeObjectChanges, float Grow, float Shrink)
{
    /// <summary>The share of a change that must show when nothing hides it, so a change behind a nearer object is never asked for.</summary>
    public const double MinVisibleShare = 0.75;

    public static readonly Difficulty Bold = new(
        "bold",
        new Dictionary<ChangeKind, double> { [ChangeKind.Recolour] = 3.0, [ChangeKind.Remove] = 2.4, [ChangeKind.Add] = 2.0, [ChangeKind.Resize] = 1.0 },
        MinPixels: 700,
        WholeObjectMaxPixels: int.MaxValue,
        MaxWholeObjectChanges: int.MaxValue,
        Grow: 1.45f,
        Shrink: 0.62f);

    public static readonly Difficulty Medium = new(
        "medium",
        new Dictionary<ChangeKind, double>
        {
            [ChangeKind.Recolour] = 1.4, [ChangeKind.Remove] = 1.2, [ChangeKind.Add] = 1.0, [ChangeKind.Resize] = 1.0,
            [ChangeKind.Turn] = 1.0, [ChangeKind.Mirror] = 1.0, [ChangeKind.Reshape] = 1.0, [ChangeKind.Detail] = 2.4,
        },
        MinPixels: 400,
        WholeObjectMaxPixels: int.MaxValue,
        MaxWholeObjectChanges: int.MaxValue,
        Grow: 1.35f,
        Shrink: 0.68f);

    public static readonly Difficulty Fine = new(
        "fine",
        new Dictionary<ChangeKind, double>
        {
            [ChangeKind.Detail] = 6.0, [ChangeKind.Remove] = 0.8, [ChangeKind.Add] = 0.7, [ChangeKind.Mirror] = 0.5, [ChangeKind.Reshape] = 0.5,
        },
        MinPixels: 170,
        WholeObjectMaxPixels: 1600,
        MaxWholeObjectChanges: 7,
        Grow: 1.3f,
        Shrink: 0.72f);

    public static readonly Difficulty Finest = new(
        "finest",
        new Dictionary<ChangeKind, double> { [ChangeKind.Detail] = 9.0, [ChangeKind.Remove] = 0.6, [ChangeKind.Add] = 0.5, [ChangeKind.Reshape] = 0.3 },
        MinPixels: 140,
        WholeObjectMaxPixels: 1000,
        MaxWholeObjectChanges: 4,
        Grow: 1.3f,
        Shrink: 0.72f);

    public static Difficulty For(int differencesToFind) => differencesToFind switch
    {
        <= 6 => Bold,
        <= 8 => Medium,
        <= 11 => Fine,
        _ => Finest,
    };

    public bool Allows(ChangeKind kind) => Weights.ContainsKey(kind);
}
