using Sprout.Game.ads;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The main screen's adverts: its requests for videos; what they pay is <see cref="MainScreenVideos"/>.</summary>
public partial class MainCover
{
    /// <summary>Finished picture games since the last interstitial advert.</summary>
    public static int chaping_count;

    /// <summary>The reward the latest video asked for pays (<see cref="VideoReward"/>).</summary>
    public static int video_index;

    /// <summary>Asks for a video that pays the reward <paramref name="index"/> (<see cref="VideoReward"/>); the latest request is what a completed view pays.</summary>
    public void ShowRewardVideo(int index)
    {
        video_index = index;
        Ads.ShowRewardVideo();
    }

    public override void videoSuccess() => MainScreenVideos.Pay(video_index);

    /// <summary>A reward reported from outside the game by its code; the stage's music starts again first.</summary>
    public void seeVideoSuccess(string t_str)
    {
        if (!VideoReport.TryCode(t_str, Engine.Log, out int code))
        {
            return;
        }

        GameSound.Play(StageMusic);
        MainScreenVideos.Pay(code);
    }

    /// <summary>A video that failed or was not watched to the end, reported from outside the game by its code.</summary>
    public void seeVideoWarn(string t_str)
    {
        if (!VideoReport.TryCode(t_str, Engine.Log, out int code))
        {
            return;
        }

        Engine.Log.Info("seeVideoWarn = " + code);
        GameSound.Play(StageMusic);
        MainScreenVideos.Warn(code);
    }
}
