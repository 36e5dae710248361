namespace Sprout.Game.main;

/// <summary>
/// Identifiers that differ between builds of the game: the advertising account and the store pages the
/// settings panel links to. A release for another store changes only this class.
/// </summary>
public static class BuildSettings
{
    public const string AdsGameId = "sprout-desktop";

    /// <summary>This game's page in the store.</summary>
    public const string StoreAppId = "sprout-yangyu-riji";

    /// <summary>The studio's other games, in the order of their buttons.</summary>
    public static readonly IReadOnlyList<string> OtherAppIds = ["sprout-xiao-hua-yuan", "sprout-shu-xue-le-yuan", "sprout-pin-yin-ka"];

    private const string StoreAddress = "https://store.sprout-games.cn/app/";

    public static string ReviewPage(string appId) => StoreAddress + appId + "/review";

    public static string StorePage(string appId) => StoreAddress + appId;
}
