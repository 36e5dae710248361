using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.expectations;

/// <summary>
/// One active expectation in a list: its name and description, the rounds left and the progress while it
/// is not met, the claim button once it is. The main screen's entries and the large panel's differ only
/// in how they show the rounds left and the progress.
/// </summary>
public abstract class ExpectEntry : Behaviour
{
    /// <summary>The row of the expectation shown.</summary>
    public int expect_index;

    // Bound by the template's layout.
    private Text txt_name = null!;
    private Text txt_info = null!;
    private Node btn_get = null!;

    public void initExpect(int index)
    {
        expect_index = index;
        txt_name.Value = MainCover.expect_data.Text(ExpectColumns.Name, index);
        txt_info.Value = MainCover.expect_data.Text(ExpectColumns.Description, index);
        dealExpect();
    }

    /// <summary>
    /// Shows where the expectation stands. One that lapsed was closed before the list was built, so an
    /// entry is either met or still open.
    /// </summary>
    public void dealExpect()
    {
        var table = MainCover.expect_data;
        ShowRoundsLeft(ExpectRules.RoundsLeftText(ExpectTable.RoundsLeft(table, expect_index, MainCover.total_round)));
        ShowProgress(null, 0, 0);
        btn_get.SetActive(false);
        int attribute = ExpectTable.Attribute(table, expect_index);
        int value = MainCover.total_base_value[attribute];
        int target = ExpectTable.Target(table, expect_index);
        if (ExpectRules.IsMet(value, target))
        {
            ShowRoundsLeft(null);
            btn_get.SetActive(true);
            return;
        }

        ShowProgress(MainCover.getBaseValueString(attribute), value, target);
    }

    /// <summary>The claimed expectation leaves the lists: they are built again, so no gap is left where it stood.</summary>
    public void removeExpect() => MainCover.share().Expectations.RebuildExpectLists();

    [ButtonIndex(nameof(btnPress))] private const int DETAILS = 0;
    [ButtonIndex(nameof(btnPress))] private const int CLAIM = 1;

    public void btnPress(int index)
    {
        var main = MainCover.share();
        main.PlayClick();
        switch (index)
        {
            case DETAILS:
                main.Expectations.ShowExpectDetails(expect_index);
                break;
            case CLAIM:
                main.getExpectReward(expect_index);
                removeExpect();
                main.PlayFinish();
                break;
        }
    }

    /// <summary>Shows the rounds left; null hides them.</summary>
    protected abstract void ShowRoundsLeft(string? text);

    /// <summary>Shows the measured attribute against its target; a null name hides the progress.</summary>
    protected abstract void ShowProgress(string? attribute, int value, int target);
}
