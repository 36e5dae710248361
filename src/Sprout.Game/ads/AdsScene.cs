using Sprout.Engine.Nodes;

namespace Sprout.Game.ads;

/// <summary>
/// A scene controller that shows adverts: it makes its scene's <see cref="SceneAds"/> when it is created,
/// closes it when it goes, and shows the interstitial through it. What a video pays, and how the player is
/// told to wait, are the scene's own.
/// </summary>
public abstract class AdsScene : Behaviour, IAdsScene
{
    private SceneAds? ads;

    /// <summary>This scene's advertising; every scene has its own.</summary>
    public SceneAds Ads => ads ?? throw new InvalidOperationException($"the adverts of {GetType().Name} are not started");

    public void ShowInterstitial() => Ads.ShowInterstitial();

    public void showInser() => ShowInterstitial();

    public abstract void videoSuccess();

    public abstract void makeTS(string t_str);

    public virtual void VideoStarted()
    {
    }

    public virtual void VideoEnded()
    {
    }

    protected void StartAds(string gameId)
    {
        ads = new SceneAds(Engine, this);
        ads.Initialize(gameId);
    }

    protected void CloseAds() => ads?.Close();
}
