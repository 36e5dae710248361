using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.expectations;

/// <summary>
/// The parents' expectations of the current child: which one is offered next, which have lapsed, and the
/// claim of a met one. It changes their stored state and the attributes; it shows nothing.
/// </summary>
public static class ParentsExpectations
{
    /// <summary>
    /// The first due expectation not offered yet, to be announced; one due only past its deadline and
    /// not met lapses on the way, unannounced. -1 when none is due.
    /// </summary>
    public static int NextOffer()
    {
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (MainCover.expect_state[i] != ExpectState.NotOffered || !ExpectRules.IsDue(ExpectTable.OfferRound(MainCover.expect_data, i), MainCover.total_round))
            {
                continue;
            }

            if (StandingOf(i) == ExpectStanding.Lapsed)
            {
                SaveKeys.expect_state[i].Set(ExpectState.Closed);
                continue;
            }

            return i;
        }

        return -1;
    }

    /// <summary>
    /// Closes every active expectation that can no longer be met. Every list runs this before it is
    /// built, so no entry lapses while a list is being made and none leaves a gap. True if any closed.
    /// </summary>
    public static bool CloseLapsed()
    {
        var lapses = new SaveBatch();
        bool any = false;
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (MainCover.expect_state[i] == ExpectState.Active && StandingOf(i) == ExpectStanding.Lapsed)
            {
                SaveKeys.expect_state[i].Set(ExpectState.Closed);
                any = true;
            }
        }

        lapses.Commit();
        return any;
    }

    /// <summary>
    /// Pays a met expectation's reward and closes it, the points and the state in one write, so that no
    /// crash can pay it twice or close it unpaid. Only an active one pays.
    /// </summary>
    /// <returns>whether it was claimed</returns>
    public static bool Claim(int row)
    {
        if (MainCover.expect_state[row] != ExpectState.Active)
        {
            return false;
        }

        using var claim = new SaveBatch();
        foreach (var reward in ExpectTable.Rewards(MainCover.expect_data, row))
        {
            ChildRules.Gain(reward.Attribute, reward.Points);
        }

        SaveKeys.expect_state[row].Set(ExpectState.Closed);
        claim.Commit();
        return true;
    }

    /// <summary>The rows of the active expectations, in ascending order.</summary>
    public static void ActiveRows(List<int> rows)
    {
        rows.Clear();
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (MainCover.expect_state[i] == ExpectState.Active)
            {
                rows.Add(i);
            }
        }
    }

    /// <summary>Whether an expectation not offered yet will still be offered in this life.</summary>
    public static bool MoreToCome()
    {
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (MainCover.expect_state[i] == ExpectState.NotOffered && MainCover.expect_data.Int(ExpectColumns.OfferRound, i) < MainCG.age_data.RowCount)
            {
                return true;
            }
        }

        return false;
    }

    private static ExpectStanding StandingOf(int row) =>
        ExpectTable.Standing(MainCover.expect_data, row, MainCover.total_round, MainCover.total_base_value);
}
