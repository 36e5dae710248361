namespace Sprout.Game.main;

/// <summary>
/// Identifiers that differ between builds of the game: the advertising account. The addresses the
/// settings panel links to are content (<see cref="StoreLinks"/>), so a release for another store
/// changes a file.
/// </summary>
public static class BuildSettings
{
    public const string AdsGameId = "sprout-desktop";
}
