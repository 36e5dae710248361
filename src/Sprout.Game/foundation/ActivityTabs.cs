using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>The course and hobby tabs that the catalogue and the plan editor open their lists with.</summary>
internal static class ActivityTabs
{
    public const int Courses = 0;
    public const int Hobbies = 1;

    private static readonly ButtonFaces[] Faces = [SpriteNames.CourseTab, SpriteNames.HobbyTab];

    /// <summary>
    /// Marks a tab open: it shows its open face and takes no press, the other shows its closed face and
    /// can be pressed. The hobby tab is there only once hobbies have been introduced.
    /// </summary>
    public static void Open(Button[] tabs, int open, bool hobbiesShown)
    {
        for (int t = 0; t < Faces.Length; t++)
        {
            tabs[t].Interactable = t != open;
            tabs[t].Node.Get<Image>().Sprite = t == open ? Faces[t].Active : Faces[t].Greyed;
        }

        tabs[Courses].Node.SetActive(true);
        tabs[Hobbies].Node.SetActive(hobbiesShown);
    }
}
