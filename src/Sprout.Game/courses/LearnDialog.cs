using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.schedule;

namespace Sprout.Game.courses;

/// <summary>What the three course dialogs share: the name and the icon of the course or hobby they show.</summary>
public abstract class LearnDialog : Behaviour
{
    // Bound by the scene's layout.
    private Text txt_name = null!;
    private Image img_info = null!;

    /// <summary>
    /// Shows the name and the icon of a course (<see cref="LearnType.Course"/>) or a hobby
    /// (<see cref="LearnType.Hobby"/>) and gives its activity id; any other type shows nothing and gives null.
    /// </summary>
    protected int? ShowItem(int type, int index)
    {
        if (LearnType.ActivityOf(type, index) is not { } id)
        {
            return null;
        }

        var activities = ActivityTable.Loaded;
        txt_name.Value = activities.Title(id);
        img_info.Sprite = activities.Icon(id);
        return id;
    }
}
