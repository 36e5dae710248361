using Sprout.Engine.Layouts;
using Sprout.Game.foundation;
using Sprout.Game.hobbies;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>
/// Every course and hobby must fit the badges of the dialogs that show it: a course's bonuses the
/// dialog of a course bought, every row's changes at each step the details dialog, and a hobby's the
/// request dialog. A dialog shows as many as it has badges, so a row with more would hide part of it.
/// </summary>
internal static class CourseLint
{
    public static void Check(LayoutLibrary layouts, DataTable learn, DataTable joy, List<string> faults)
    {
        var scene = layouts.Instantiate(MainCover.SCENE_NAME);
        int bonusBadges = scene.Find("ui_get_learn").Get<UI_GetLearn>().BonusSlotCount;
        int detailBadges = scene.Find("ui_info_learn").Get<UI_InfoLearn>().EffectSlotCount;
        int requestBadges = scene.Find("ui_want_joy").Get<UI_WantJoy>().EffectSlotCount;
        var activities = new ActivityTable(learn, joy);
        for (int row = 0; row < learn.RowCount; row++)
        {
            int bonuses = Reward.Of(learn, LearnColumns.Gains, row).Count;
            if (bonuses > bonusBadges)
            {
                faults.Add(learn.Fault(LearnColumns.Gains, row, $"{bonuses} bonuses above 0, but the dialog of a course bought has {bonusBadges} badges",
                    $"有{bonuses}项购买加成，学成对话框只有{bonusBadges}格").Message);
            }

            Changes(learn, LearnColumns.Effects, row, activities.Effects(row).Count, [("the details dialog", "详情对话框", detailBadges)], faults);
        }

        for (int row = 0; row < joy.RowCount; row++)
        {
            Changes(joy, JoyColumns.Effects, row, activities.Effects(ActivityTable.HobbyId(row)).Count,
                [("the details dialog", "详情对话框", detailBadges), ("the request dialog", "索取对话框", requestBadges)], faults);
        }
    }

    private static void Changes(DataTable table, int column, int row, int changes, (string Dialog, string DialogText, int Badges)[] dialogs, List<string> faults)
    {
        foreach (var (dialog, dialogText, badges) in dialogs.Where(d => changes > d.Badges))
        {
            faults.Add(table.Fault(column, row, $"{changes} changes at each step, but {dialog} has {badges} badges",
                $"每步有{changes}项变化，{dialogText}只有{badges}格").Message);
        }
    }
}
