using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.ads;

/// <summary>What a video watched on the main screen pays (<see cref="VideoReward"/>), and what a failed one says.</summary>
public static class MainScreenVideos
{
    /// <summary>Pays one reward; what it changes reaches the store in one write.</summary>
    internal static void Pay(int index)
    {
        var screen = MainCover.share();
        switch (index)
        {
            case VideoReward.Diamonds:
                PayFreeMoney(Currency.Diamond, MainCG.bmob_free_money_num1, SaveKeys.free_diamond_num);
                break;
            case VideoReward.Power:
                screen.Power.AddPower(MainCover.BUY_POWER);
                break;
            case VideoReward.Gold:
                PayFreeMoney(Currency.Gold, MainCG.bmob_free_money_num0, SaveKeys.free_gold_num);
                break;
            case VideoReward.HobbyRequest:
                screen.Hobbies.PayHobbyRequest();
                break;
        }
    }

    /// <summary>A video that failed (code 1) or was not watched to the end (code 0) says so.</summary>
    internal static void Warn(int code)
    {
        switch (code)
        {
            case 1:
                MainCover.share().makeTS("观看视频失败！请检查网络！");
                break;
            case 0:
                MainCover.share().makeTS("请观看完整视频！");
                break;
        }
    }

    /// <summary>Free gold or diamonds for a video: paid, and one fewer of today's videos of that kind.</summary>
    private static void PayFreeMoney(int currency, int amount, IntKey leftToday)
    {
        var screen = MainCover.share();
        SaveBatch.Together(() =>
        {
            screen.makeMoney(currency, amount);
            leftToday.Set(leftToday.Value - 1);
        });
        screen.refrushBuyAll();
    }
}
