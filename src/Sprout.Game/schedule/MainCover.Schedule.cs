using Sprout.Game.foundation;
using Sprout.Game.schedule;

namespace Sprout.Game.main;

/// <summary>The round's schedule, and the play button, whose face and action follow the phase of the round.</summary>
public partial class MainCover
{
    /// <summary>The round's six activities: a course index, or 100 + a hobby index.</summary>
    public static List<int> total_plan_list = new();

    /// <summary>The change of each attribute the round's schedule has made so far.</summary>
    public static int[] do_get_value = new int[Attributes.Count];

    /// <summary>The play and plan buttons, the plan editor and the playback.</summary>
    internal ScheduleView Schedule => Node.Get<ScheduleView>();
}
