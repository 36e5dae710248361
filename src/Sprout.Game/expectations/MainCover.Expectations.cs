using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.expectations;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The parents' expectations: each is offered once its round comes, met when its attribute reaches the
/// target, claimed for attribute points, or closed in silence when its deadline passes unmet.
/// </summary>
public partial class MainCover
{
    /// <summary>The rows of the expectations listed on the main screen, in ascending order.</summary>
    public static List<int> expect_id_list = new();

    /// <summary>One column of entries, 130 apart, the first 60 below the top.</summary>
    internal const float EXPECT_STEP = 130;

    internal const float EXPECT_FIRST_Y = -60;

    /// <summary>The main screen's list, at least as high as its view.</summary>
    private static readonly ListGrid ExpectGrid = ListGrid.Column(EXPECT_STEP, EXPECT_FIRST_Y, 256);

    // Bound by the scene's layout.
    private Node ui_expect_content = null!;

    /// <summary>
    /// The last link of the unlock chain: offers the next due expectation, one per call, and the close of
    /// its dialog calls again. Once none is due, the list is evaluated and built, and the first time it
    /// shows any expectation the tip about them follows.
    /// </summary>
    public void checkExpect()
    {
        if (!OfferNextExpect())
        {
            SettleExpectations();
        }
    }

    /// <summary>Offers the first due expectation not offered yet; one due only past its deadline lapses unannounced. False when none is due.</summary>
    private bool OfferNextExpect()
    {
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (expect_state[i] != ExpectState.NotOffered || !ExpectRules.IsDue(ExpectTable.OfferRound(expect_data, i), total_round))
            {
                continue;
            }

            if (StandingOf(i) == ExpectStanding.Lapsed)
            {
                // Due only at or after its deadline and not met: it lapses at once and is never announced.
                expect_state[i] = ExpectState.Closed;
                SaveKeys.expect_state[i].Write(expect_state[i]);
                continue;
            }

            expect_state[i] = ExpectState.Active;
            Raise(Notice.NewExpect(i), () => SaveKeys.expect_state[i].Write(expect_state[i]));
            refrushExpect();
            PlayFinish();
            return true;
        }

        return false;
    }

    /// <summary>The end of the chain: the list is evaluated and built, and the first time it shows any expectation the tip about them follows.</summary>
    private void SettleExpectations()
    {
        refrushExpect();
        if (expect_id_list.Count > 0)
        {
            ShowTipOnce(5, ref new_game5);
        }
    }

    /// <summary>Builds the main screen's list of active expectations anew, from the top.</summary>
    public void refrushExpect()
    {
        CloseLapsed();
        BuildExpectations(ui_expect_content, expect_id_list, "btn_expect", ExpectGrid);
    }

    /// <summary>
    /// Pays a met expectation's reward and closes it, the points and the state in one write, so that no
    /// crash can pay it twice or close it unpaid; then shows what was won. Only an active one pays.
    /// </summary>
    public void getExpectReward(int index)
    {
        if (expect_state[index] != ExpectState.Active)
        {
            return;
        }

        using var claim = new SaveBatch();
        foreach (var reward in ExpectTable.Rewards(expect_data, index))
        {
            makeBaseValue(reward.Attribute, reward.Points);
        }

        expect_state[index] = claim.Set(SaveKeys.expect_state[index], ExpectState.Closed);
        claim.Commit();
        ui_expect_get.SetActive(true);
        ui_expect_get.Get<UI_GetExpect>().initUI(index);
    }

    /// <summary>
    /// Closes every active expectation that can no longer be met. Every list runs this before it is
    /// built, so no entry lapses while a list is being made and none leaves a gap. True if any closed.
    /// </summary>
    internal bool CloseLapsed()
    {
        var lapses = new SaveBatch();
        bool any = false;
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (expect_state[i] == ExpectState.Active && StandingOf(i) == ExpectStanding.Lapsed)
            {
                expect_state[i] = lapses.Set(SaveKeys.expect_state[i], ExpectState.Closed);
                any = true;
            }
        }

        lapses.Commit();
        return any;
    }

    /// <summary>
    /// Fills a list with one entry per active expectation, made from the template named after the
    /// entries' tag; the list's "txt_empty" shows only while there is none, with what the parents
    /// hope for at the child's age.
    /// </summary>
    internal void BuildExpectations(Node content, List<int> ids, string tag, ListGrid grid)
    {
        ids.Clear();
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (expect_state[i] == ExpectState.Active)
            {
                ids.Add(i);
            }
        }

        var entries = ListBuilder.Rebuild(Engine.Templates, content, grid, "Pre/" + tag, ids.Count, tag);
        for (int k = 0; k < entries.Count; k++)
        {
            entries[k].Get<ExpectEntry>().initExpect(ids[k]);
        }

        var empty = content.Find("txt_empty");
        empty.SetActive(ids.Count == 0);
        if (ids.Count == 0)
        {
            empty.Get<Text>().Value = WaitingHopes.For(total_step, MoreToCome());
        }
    }

    /// <summary>After a claim: both lists are built again, the large one only while it is open.</summary>
    internal void RebuildExpectLists()
    {
        refrushExpect();
        if (ui_all_expect.ActiveSelf)
        {
            ui_all_expect.Get<UI_ALLExpect>().initUI();
        }
    }

    /// <summary>The details of an active expectation: its dialog without the title of a new one.</summary>
    internal void ShowExpectDetails(int index)
    {
        ui_new_expect.SetActive(true);
        ui_new_expect.Get<UI_NewExpect>().initUI(index, false);
    }

    /// <summary>Whether an expectation not offered yet will still be offered in this life.</summary>
    private static bool MoreToCome()
    {
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            if (expect_state[i] == ExpectState.NotOffered && expect_data.Int(ExpectColumns.OfferRound, i) < MainCG.age_data.RowCount)
            {
                return true;
            }
        }

        return false;
    }

    private static ExpectStanding StandingOf(int row) => ExpectTable.Standing(expect_data, row, total_round, total_base_value);
}
