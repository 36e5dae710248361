using Sprout.Engine.Services;

namespace Sprout.Engine;

/// <summary>
/// What the engine says to the player of its own accord: the banner over a fault, the note that a
/// scene cannot be loaded, the local demo advert, the notice of a save that cannot be written. The
/// engine has no language of its own; the game supplies these in its own.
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
/// <param name="SaveReadOnly">The notice that progress cannot be saved because the save cannot be written to.</param>
/// <param name="SaveDiskFull">The notice that progress cannot be saved because the disk is full.</param>
/// <param name="SaveFailed">The notice that progress cannot be saved for another reason.</param>
public sealed record EngineTexts(
    string Fault,
    string TapToClose,
    string SceneUnavailable,
    string AdvertTitle,
    string AdvertNote,
    string AdvertInterstitialNote,
    string AdvertReady,
    string AdvertSkip,
    string AdvertClose,
    string SaveReadOnly,
    string SaveDiskFull,
    string SaveFailed)
{
    public const string ScenePlaceholder = "{scene}";

    public string SceneUnavailableFor(string scene) => SceneUnavailable.Replace(ScenePlaceholder, scene, StringComparison.Ordinal);

    /// <summary>What the player is told when the store cannot save, for each reason.</summary>
    public string SaveProblemNotice(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => SaveReadOnly,
        SaveProblem.DiskFull => SaveDiskFull,
        _ => SaveFailed,
    };
}
