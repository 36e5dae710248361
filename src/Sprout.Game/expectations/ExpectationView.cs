using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>
/// The parents' expectations on the main screen: the list beside the child, the large list, the dialogs
/// of one newly offered and of one claimed. Their rules are <see cref="ParentsExpectations"/>.
/// </summary>
public sealed class ExpectationView : ScreenView
{
    /// <summary>One column of entries, 130 apart, the first 60 below the top.</summary>
    internal const float EXPECT_STEP = 130;

    internal const float EXPECT_FIRST_Y = -60;

    /// <summary>The main screen's list, at least as high as its view.</summary>
    private static readonly ListGrid ExpectGrid = ListGrid.Column(EXPECT_STEP, EXPECT_FIRST_Y, 256);

    // Bound by the scene's layout.
    private Node ui_new_expect = null!;
    private Node ui_expect_get = null!;
    private Node ui_all_expect = null!;
    private Node ui_expect_content = null!;
    private Text txt_empty = null!;

    /// <summary>The dialog that announces an expectation newly offered.</summary>
    internal Node NewPanel => ui_new_expect;

    /// <summary>Offers the first due expectation not offered yet; one due only past its deadline lapses unannounced. False when none is due.</summary>
    internal bool OfferNext()
    {
        int row = ParentsExpectations.NextOffer();
        if (row < 0)
        {
            return false;
        }

        MainCover.expect_state[row] = ExpectState.Active;
        var screen = Screen;
        screen.Raise(Notice.NewExpect(row), () => SaveKeys.expect_state[row].Write(MainCover.expect_state[row]));
        refrushExpect();
        screen.PlayFinish();
        return true;
    }

    /// <summary>The end of the chain: the list is evaluated and built, and the first time it shows any expectation the tip about them follows.</summary>
    internal void Settle()
    {
        refrushExpect();
        if (MainCover.expect_id_list.Count > 0)
        {
            Screen.ShowTipOnce(5, ref MainCover.new_game5);
        }
    }

    /// <summary>Builds the main screen's list of active expectations anew, from the top.</summary>
    internal void refrushExpect()
    {
        ParentsExpectations.CloseLapsed();
        BuildExpectations(ui_expect_content, txt_empty, MainCover.expect_id_list, "btn_expect", ExpectGrid);
    }

    /// <summary>A claim paid: the attributes and the dialog of what was won.</summary>
    internal void ShowClaimed(int row)
    {
        Screen.refrushValue();
        ui_expect_get.SetActive(true);
        ui_expect_get.Get<UI_GetExpect>().initUI(row);
    }

    /// <summary>
    /// Fills a list with one entry per active expectation, made from the template named after the
    /// entries' tag; the list's word for no entry shows only while there is none, with what the parents
    /// hope for at the child's age.
    /// </summary>
    internal void BuildExpectations(Node content, Text empty, List<int> ids, string tag, ListGrid grid)
    {
        ParentsExpectations.ActiveRows(ids);
        var entries = ListBuilder.Rebuild(Engine.Templates, content, grid, "Pre/" + tag, ids.Count, tag);
        for (int k = 0; k < entries.Count; k++)
        {
            entries[k].Get<ExpectEntry>().initExpect(ids[k]);
        }

        empty.Node.SetActive(ids.Count == 0);
        if (ids.Count == 0)
        {
            empty.Value = WaitingHopes.For(MainCover.total_step, ParentsExpectations.MoreToCome());
        }
    }

    /// <summary>The large list, opened from the menu.</summary>
    internal void OpenAll()
    {
        ui_all_expect.SetActive(true);
        ui_all_expect.Get<UI_ALLExpect>().initUI();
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
    internal void ShowExpectDetails(int index) => ShowExpectDialog(index, false);

    /// <summary>The dialog of an expectation, with the title of a new one or without.</summary>
    internal void ShowExpectDialog(int index, bool isNew)
    {
        ui_new_expect.SetActive(true);
        ui_new_expect.Get<UI_NewExpect>().initUI(index, isNew);
    }
}
