using Sprout.Engine;
using Sprout.Engine.Layouts;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game;

/// <summary>How a host starts the game: its behaviours, its first scene and its ties to the engine.</summary>
public static class GameSetup
{
    /// <summary>The game always starts on the title.</summary>
    public const string FirstScene = MainCG.SCENE_NAME;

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
