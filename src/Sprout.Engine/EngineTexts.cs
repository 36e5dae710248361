namespace Sprout.Engine;

/// <summary>
/// What the engine says to the player of its own accord: the banner over a fault, the note that a
/// scene cannot be loaded, the local demo advert. The engine has no language of its own; the game
/// supplies these in its own.
/// </summary>
/// <param name="Fault">The banner's text for an error that carries no message of its own.</param>
/// <param name="TapToClose">The line under every banner, saying how to close it.</param>
/// <param name="SceneUnavailable">The banner's text when a scene cannot be built; <see cref="ScenePlaceholder"/> stands for its name.</param>
/// <param name="AdvertTitle">The demo advert's heading.</param>
/// <param name="AdvertNote">The demo advert's explanation: that it is not a real advert, and how the reward is earned.</param>
/// <param name="AdvertReady">What replaces the countdown once the reward is earned.</param>
/// <param name="AdvertClose">The label of the demo advert's close button.</param>
public sealed record EngineTexts(
    string Fault,
    string TapToClose,
    string SceneUnavailable,
    string AdvertTitle,
    string AdvertNote,
    string AdvertReady,
    string AdvertClose)
{
    public const string ScenePlaceholder = "{scene}";

    public string SceneUnavailableFor(string scene) => SceneUnavailable.Replace(ScenePlaceholder, scene, StringComparison.Ordinal);
}
