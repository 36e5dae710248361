using Sprout.Engine.Layouts;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.schedule;

/// <summary>
/// Every activity's changes must fit the panels that list them: the plan editor's effect rows and the
/// playback's badges. A panel shows as many as it has room for, so an activity that changed more would
/// hide part of what it does.
/// </summary>
internal static class ScheduleLint
{
    public static void Check(LayoutLibrary layouts, DataTable learn, DataTable joy, List<string> faults)
    {
        var scene = layouts.Instantiate(MainCover.SCENE_NAME);
        var room = new (string Places, int Count)[]
        {
            ("effect rows in the plan editor's detail panel", scene.Find("ui_plan").Get<UI_Plan>().EffectRows),
            ("badges in the playback", scene.Find("ui_doing").Get<UI_Doing>().BadgeCount),
        };
        var activities = new ActivityTable(learn, joy);
        var ids = Enumerable.Range(0, learn.RowCount).Concat(Enumerable.Range(0, joy.RowCount).Select(ActivityTable.HobbyId));
        foreach (int id in ids)
        {
            int changes = activities.Effects(id).Count;
            foreach (var (places, count) in room.Where(r => changes > r.Count))
            {
                var file = ActivityTable.IsCourse(id) ? learn.FileName : joy.FileName;
                faults.Add($"{file}: row {ActivityTable.RowOf(id)} ({activities.Name(id)}) changes {changes} values a step, but there are only {count} {places}");
            }
        }
    }
}
