using Sprout.Game.ads;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The main screen's adverts: its requests for videos and the rewards they pay.</summary>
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

    public override void videoSuccess() => PayVideoReward(video_index);

    /// <summary>A reward reported from outside the game by its code; the stage's music starts again first.</summary>
    public void seeVideoSuccess(string t_str)
    {
        if (!VideoReport.TryCode(t_str, Engine.Log, out int code))
        {
            return;
        }

        GameSound.Play(StageMusic);
        PayVideoReward(code);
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
        switch (code)
        {
            case 1:
                makeTS("观看视频失败！请检查网络！");
                break;
            case 0:
                makeTS("请观看完整视频！");
                break;
        }
    }

    /// <summary>Pays one reward; what it changes reaches the store in one write.</summary>
    private void PayVideoReward(int index)
    {
        switch (index)
        {
            case VideoReward.Diamonds:
                PayFreeMoney(Currency.Diamond, MainCG.bmob_free_money_num1, SaveKeys.free_diamond_num);
                break;
            case VideoReward.Power:
                AddPower(BUY_POWER);
                break;
            case VideoReward.Gold:
                PayFreeMoney(Currency.Gold, MainCG.bmob_free_money_num0, SaveKeys.free_gold_num);
                break;
            case VideoReward.HobbyRequest:
                PayHobbyRequest();
                break;
        }
    }

    /// <summary>Free gold or diamonds for a video: paid, and one fewer of today's videos of that kind.</summary>
    private void PayFreeMoney(int currency, int amount, IntKey leftToday)
    {
        SaveBatch.Together(() =>
        {
            makeMoney(currency, amount);
            leftToday.Set(leftToday.Value - 1);
        });
        refrushBuyAll();
    }
}
