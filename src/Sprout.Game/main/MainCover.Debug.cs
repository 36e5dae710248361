using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>Shortcuts through a life for testers; their buttons are shown only in debug mode.</summary>
public partial class MainCover
{
    /// <summary>One round on: every attribute gains 10 and its growth, and the round advances.</summary>
    public void btnDeBug()
    {
        for (int i = 0; i < 6; i++)
        {
            makeBaseValue(i, 10);
        }

        for (int i = 0; i < 6; i++)
        {
            makeBaseValue(i, total_add_value[i]);
        }

        total_round += 1;
        MainCG.setSave_int("total_round", total_round);
        Engine.Log.Info("total_round = " + total_round);
        if (total_round > 3)
        {
            joy_get_num += 1;
            MainCG.setSave_int("joy_get_num", joy_get_num);
        }

        refrushRound();
    }

    /// <summary>Straight to round 40, near the end of high school.</summary>
    public void btnDeBug2()
    {
        total_round = 40;
        MainCG.setSave_int("total_round", total_round);
        refrushRound();
    }
}
