using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>What the round refresh found the new round brings.</summary>
/// <param name="Graduated">no rounds are left: the child has graduated</param>
/// <param name="StageReached">the child has reached the next age stage</param>
/// <param name="HobbiesIntroduced">hobbies are introduced, with their first request</param>
/// <param name="GaugeShows">the stress gauge is on screen from now on</param>
public readonly record struct RoundChange(bool Graduated, bool StageReached, bool HobbiesIntroduced, bool GaugeShows);

/// <summary>
/// The round refresh as the child lives it: the age stage the age table gives the round, graduation after
/// the last round, and the introduction of hobbies. It changes the stage and the hobby values in memory;
/// the screen keeps them with the notice that announces them, so a later start finds both or neither.
/// </summary>
public static class RoundRefresh
{
    /// <summary>The stage after the last round: graduation, which leads to the ending.</summary>
    public const int LAST_STAGE = AgeStage.Graduation;

    /// <summary>Takes what the current round brings into memory and says what it was.</summary>
    public static RoundChange Enter(int maxRound)
    {
        if (MainCover.total_round >= maxRound)
        {
            MainCover.total_step = LAST_STAGE;
            return new RoundChange(Graduated: true, StageReached: false, HobbiesIntroduced: false, GaugeShows: false);
        }

        int stage = MainCG.age_data.Int(AgeColumns.Stage, MainCover.total_round);
        bool reached = MainCover.total_step < stage;
        if (reached)
        {
            MainCover.total_step = stage;
        }

        bool introduced = RoundRules.IntroducesHobbies(MainCover.is_joy_show == 1, MainCover.total_round);
        if (introduced)
        {
            MainCover.is_joy_show = 1;
            MainCover.joy_get_num = RoundRules.RequestsAtIntroduction;
        }

        // Once shown, the gauge stays: a later start shows it as the last one left it.
        bool gauge = MainCover.total_round >= RoundRules.StressShownFromRound || MainCover.ya_shown == 1;
        return new RoundChange(Graduated: false, reached, introduced, gauge);
    }
}
