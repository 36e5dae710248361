namespace Sprout.Game.main;

/// <summary>The courses' link of the unlock chain that follows every round refresh.</summary>
public partial class MainCover
{
    /// <summary>
    /// The first link of the unlock chain: courses, then hobbies, then expectations, one dialog at a
    /// time, each continuing the chain when it is closed. No course is offered here yet, so the chain
    /// goes straight on to the hobbies.
    /// </summary>
    public void checkLearn() => checkJoy();
}
