using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>Shortcuts through a life for testers; their buttons are shown only in debug mode.</summary>
public partial class MainCover
{
    /// <summary>Nothing reads it.</summary>
    public static int DEBUG_INDEX2;

    /// <summary>When not 0 the picture game skips its interstitial adverts; nothing sets it.</summary>
    public static int DEBUG_INDEX;

    /// <summary>What one debug step adds to every attribute, on top of its growth.</summary>
    private const int DEBUG_GAIN = 10;

    /// <summary>The round the second shortcut jumps to, near the end of high school.</summary>
    private const int DEBUG_LATE_ROUND = 40;

    /// <summary>One round on: every attribute gains 10 and its growth, and the round advances.</summary>
    public void btnDeBug()
    {
        using var round = new SaveBatch();
        for (int i = 0; i < Attributes.Count; i++)
        {
            ChildRules.Gain(i, DEBUG_GAIN);
        }

        ChildRules.GrowByRound();
        refrushValue();
        RoundProgress.Advance();
        Engine.Log.Info("total_round = " + total_round);
        refrushRound();
        round.Commit();
    }

    /// <summary>Straight to round 40, near the end of high school.</summary>
    public void btnDeBug2()
    {
        RoundProgress.JumpTo(DEBUG_LATE_ROUND);
        refrushRound();
    }
}
