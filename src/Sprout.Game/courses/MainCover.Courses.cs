using Sprout.Game.courses;

namespace Sprout.Game.main;

/// <summary>The courses: offered once their round comes, bought with gold, then on the plan editor's course tab for good.</summary>
public partial class MainCover
{
    /// <summary>The catalogue and the dialogs of the courses.</summary>
    internal CourseView Courses => Node.Get<CourseView>();

    /// <summary>
    /// The first link of the unlock chain that follows every round refresh: offers the next due course,
    /// one per call, and the close of its dialog calls again. Once none is due, the hobbies follow, and
    /// after them the expectations.
    /// </summary>
    public void checkLearn()
    {
        if (!Courses.OfferNext())
        {
            checkJoy();
        }
    }
}
