using Sprout.Engine.Services;

namespace Sprout.Game.foundation;

/// <summary>
/// The engine services that rules use whether or not a scene is loaded: the wall clock and the log.
/// <see cref="GameSetup.Install"/> sets them once before the first scene, beside the save store.
/// </summary>
public static class GameServices
{
    private static IClock? clock;
    private static ILog? log;

    public static IClock Clock => clock ?? throw NotInstalled();

    public static ILog Log => log ?? throw NotInstalled();

    internal static void Install(IClock wallClock, ILog engineLog)
    {
        clock = wallClock;
        log = engineLog;
    }

    private static InvalidOperationException NotInstalled() =>
        new("the game's services are not installed: call GameSetup.Install before the first scene");
}
