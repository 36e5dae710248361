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
/// <param name="AdvertNote">The demo video's explanation: that it is not a real advert, and how the reward is earned.</param>
/// <param name="AdvertInterstitialNote">The demo interstitial's explanation: that it is not a real advert, and that it can be closed in a moment.</param>
/// <param name="AdvertReady">What replaces the countdown once the reward is earned.</param>
/// <param name="AdvertSkip">The label of the demo video's close button before the reward is earned.</param>
/// <param name="AdvertClose">The label of the demo advert's close button once closing it loses nothing.</param>
public sealed record EngineTexts(
    string Fault,
    string TapToClose,
    string SceneUnavailable,
    string AdvertTitle,
    string AdvertNote,
    string AdvertInterstitialNote,
    string AdvertReady,
    string AdvertSkip,
    string AdvertClose)
{
    public const string ScenePlaceholder = "{scene}";

    public string SceneUnavailableFor(string scene) => SceneUnavailable.Replace(ScenePlaceholder, scene, StringComparison.Ordinal);
}
