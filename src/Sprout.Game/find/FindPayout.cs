using Sprout.Game.economy;
using Sprout.Game.main;

namespace Sprout.Game.find;

/// <summary>What a difference found pays, through the same rules of the child and of money as every scene.</summary>
public static class FindPayout
{
    /// <summary>A reward goes into the child's attributes, their growth or the gold, and is saved at once.</summary>
    public static void Pay(FindReward reward)
    {
        var target = FindRules.TargetOf(reward.Kind);
        switch (target.Place)
        {
            case RewardPlace.Attribute:
                ChildRules.Gain(target.Attribute, reward.Amount);
                break;
            case RewardPlace.Growth:
                ChildRules.Grow(target.Attribute, reward.Amount);
                break;
            case RewardPlace.Gold:
                Wallet.Add(Currency.Gold, reward.Amount);
                break;
        }
    }
}
