namespace Sprout.Game.ads;

/// <summary>
/// What a scene gives the shared advertising code: the reward of the video it asked for, its notice
/// dialog for the word that no video is ready, and, if it wants them, the moments a video comes on
/// screen and goes (a scene with a clock holds it meanwhile).
/// </summary>
public interface IAdsScene
{
    /// <summary>Pays the reward of the scene's latest video request; called once per completed view.</summary>
    void videoSuccess();

    void makeTS(string t_str);

    /// <summary>A rewarded video has come on screen.</summary>
    void VideoStarted()
    {
    }

    /// <summary>The rewarded video is gone, however it ended, or it could not be shown; any reward is paid by now.</summary>
    void VideoEnded()
    {
    }
}
