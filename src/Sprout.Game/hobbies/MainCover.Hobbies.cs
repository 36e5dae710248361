namespace Sprout.Game.main;

/// <summary>The hobbies' link of the unlock chain.</summary>
public partial class MainCover
{
    /// <summary>The second link of the unlock chain. No hobby is offered here yet, so the chain goes straight on to the expectations.</summary>
    public void checkJoy() => checkExpect();
}
