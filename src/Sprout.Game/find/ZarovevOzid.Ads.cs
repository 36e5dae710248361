using Sprout.Game.ads;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.find;

/// <summary>
/// The picture game's adverts, through the advertising code both scenes share: a video for a hint or for
/// a continue, the interstitial after every third finished game, and the reward reports that may come
/// from outside the game.
/// </summary>
public partial class ZarovevOzid
{
    /// <summary>What a video asked for here pays: a hint, or 30 more seconds.</summary>
    public const int VIDEO_HINT = 0;

    public const int VIDEO_RELIVE = 1;

    /// <summary>The codes of an outside report of a watched video: 30 more seconds, or a hint.</summary>
    private const int REPORT_RELIVE = 111;

    private const int REPORT_HINT = 110;

    public static string ads_game_id = BuildSettings.AdsGameId;

    /// <summary>The reward of the latest video request of the picture game.</summary>
    public static int video_index;

    public void ShowRewardVideo(int index)
    {
        video_index = index;
        Ads.ShowRewardVideo();
    }

    public override void videoSuccess()
    {
        switch (video_index)
        {
            case VIDEO_HINT:
                refrushTimeScale();
                getSkill();
                break;
            case VIDEO_RELIVE:
                reliveGame();
                break;
        }
    }

    /// <summary>The game holds still while a video plays, and only then.</summary>
    public override void VideoStarted()
    {
        video_on_screen = true;
        refrushTimeScale();
    }

    public override void VideoEnded()
    {
        video_on_screen = false;
        refrushTimeScale();
    }

    /// <summary>A video watched to the end, reported from outside the game by its code.</summary>
    public void seeVideoSuccess_game(string t_str)
    {
        if (!VideoReport.TryCode(t_str, Engine.Log, out int code))
        {
            return;
        }

        PlayMusicAgain();
        switch (code)
        {
            case REPORT_RELIVE:
                reliveGame();
                break;
            case REPORT_HINT:
                refrushTimeScale();
                getSkill();
                break;
        }
    }

    /// <summary>A video that did not pay, reported from outside the game: the game goes on.</summary>
    public void seeVideoWarn_game(string t_str)
    {
        Engine.Log.Info("seeVideoWarn_game = " + t_str);
        refrushTimeScale();
        PlayMusicAgain();
    }

    public void video_success(string t_str)
    {
        Engine.Log.Info("video_success = " + t_str);
        getSkill();
    }

    /// <summary>Kept for the outside layer that may call it; the picture game pays no money this way.</summary>
    public void freeGameGetMoney()
    {
    }

    private void PlayMusicAgain()
    {
        if (MainCG.is_sound == 1)
        {
            as_bg[music_index].Play();
        }
    }
}
