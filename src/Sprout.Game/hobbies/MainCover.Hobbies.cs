using Sprout.Game.hobbies;

namespace Sprout.Game.main;

/// <summary>The hobbies: offered once their round comes, asked for by the child, then on the plan editor's hobby tab for good.</summary>
public partial class MainCover
{
    /// <summary>The chance, in percent, that a request with a video grants the hobby asked for.</summary>
    public static int want_video_rand;

    /// <summary>The dialogs of the hobbies.</summary>
    internal HobbyView Hobbies => Node.Get<HobbyView>();

    /// <summary>
    /// The second link of the unlock chain: offers the next due hobby, one per call, and the close of its
    /// dialog calls again. Once none is due, the expectations follow. Hobbies are offered whether or not
    /// they have been introduced.
    /// </summary>
    public void checkJoy()
    {
        if (!Hobbies.OfferNext())
        {
            checkExpect();
        }
    }
}
