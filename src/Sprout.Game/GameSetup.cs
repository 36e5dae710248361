using System.Runtime.CompilerServices;
using Sprout.Engine;
using Sprout.Engine.Layouts;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game;

/// <summary>How a host starts the game: its behaviours, its first scene and its ties to the engine.</summary>
public static class GameSetup
{
    /// <summary>The game always starts on the title.</summary>
    public const string FirstScene = MainCG.SCENE_NAME;

    /// <summary>
    /// The sprites the main screen, where the title leads, shows as it opens, for decoding while the
    /// title is up: those its layout shows, and what it sets from the save once its tables are in (the
    /// stage's room and child, the stress gauge). Reads the save, so on the main thread, once the game
    /// is installed.
    /// </summary>
    public static IEnumerable<string> SpritesAfterTitle(LayoutLibrary layouts)
    {
        int stage = SaveKeys.total_step.Read();
        var (room, child) = MainCover.StageSprites(stage);
        return [.. layouts.ShownSprites(MainCover.SCENE_NAME), room, child, StressRules.BandOf(SaveKeys.total_ya_value.Read()).Sprite];
    }

    /// <summary>The game's name, as the window's title shows it.</summary>
    public const string Name = "养育日记";

    /// <summary>What the engine says to the player of its own accord, in the game's words.</summary>
    public static EngineTexts Texts { get; } = new(
        Fault: "出了点小问题，游戏会继续。",
        TapToClose: "（点击关闭）",
        SceneUnavailable: "场景“" + EngineTexts.ScenePlaceholder + "”无法加载，请重新安装游戏。",
        AdvertTitle: "演示广告",
        AdvertNote: "桌面版没有真实广告。\n看完倒计时即可领取奖励。",
        AdvertInterstitialNote: "桌面版没有真实广告。\n倒计时结束即可关闭。",
        AdvertReady: "可以领取奖励了",
        AdvertSkip: "跳过（不领奖励）",
        AdvertClose: "关闭",
        SaveReadOnly: "存档文件无法写入（只读），进度暂时不能保存。",
        SaveDiskFull: "磁盘已满，进度暂时不能保存；腾出空间后会自动补存。",
        SaveFailed: "存档写入失败，进度暂时不能保存；稍后会自动重试。");

    /// <summary>
    /// Work the game can do before its first scene, on any thread: the tables' schemas, which are read
    /// from the column declarations by reflection and take several milliseconds the first time.
    /// </summary>
    public static void Prepare() => RuntimeHelpers.RunClassConstructor(typeof(TableSchema).TypeHandle);

    public static BehaviourCatalog Behaviours() => BehaviourCatalog.FromAssemblies(typeof(GameSetup).Assembly);

    /// <summary>
    /// Points the game's save layer at the engine's store and gives the rules the engine's wall clock and
    /// log; call once before the first scene.
    /// </summary>
    public static void Install(GameEngine engine)
    {
        MainCG.preferences = engine.Preferences;
        GameServices.Install(engine.Clock, engine.Log);
    }
}
