using Sprout.Game.expectations;

namespace Sprout.Game.main;

/// <summary>
/// The parents' expectations: each is offered once its round comes, met when its attribute reaches the
/// target, claimed for attribute points, or closed in silence when its deadline passes unmet. The rules
/// are <see cref="ParentsExpectations"/>, the view <see cref="ExpectationView"/>.
/// </summary>
public partial class MainCover
{
    /// <summary>The rows of the expectations listed on the main screen, in ascending order.</summary>
    public static List<int> expect_id_list = new();

    /// <summary>The lists and dialogs of the expectations.</summary>
    internal ExpectationView Expectations => Node.Get<ExpectationView>();

    /// <summary>
    /// The last link of the unlock chain: offers the next due expectation, one per call, and the close of
    /// its dialog calls again. Once none is due, the list is evaluated and built, and the first time it
    /// shows any expectation the tip about them follows.
    /// </summary>
    public void checkExpect()
    {
        if (!Expectations.OfferNext())
        {
            Expectations.Settle();
        }
    }

    /// <summary>Builds the main screen's list of active expectations anew, from the top.</summary>
    public void refrushExpect() => Expectations.refrushExpect();

    /// <summary>Pays a met expectation's reward and closes it, then shows what was won. Only an active one pays.</summary>
    public void getExpectReward(int index)
    {
        if (ParentsExpectations.Claim(index))
        {
            Expectations.ShowClaimed(index);
        }
    }
}
