using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The menu, the first-time tips and the red new markers of the menu buttons.</summary>
public partial class MainCover
{
    private const int TIP_COUNT = 7;

    /// <summary>Read from the store and kept; nothing reads it further.</summary>
    public static int new_game0;

    /// <summary>Each 1 once its first-time tip has been shown in this save.</summary>
    public static int new_game1;
    public static int new_game2;
    public static int new_game3;
    public static int new_game4;
    public static int new_game5;
    public static int new_game6;
    public static int new_game7;

    public void btnMain(int index)
    {
        PlayClick();
        switch (index)
        {
            case MenuButton.Expectations:
                Expectations.OpenAll();
                break;
            case MenuButton.RoundStep:
                OpenRoundStep();
                break;
            case MenuButton.Courses:
                Courses.OpenCatalogue(ActivityTabs.Courses);
                if (learn_state.Contains(LearnState.Offered))
                {
                    ShowTipOnce(7, ref new_game7);
                }

                break;
            case MenuButton.Shop:
                if (total_round < RoundRules.ShopFromRound)
                {
                    makeTS("剩余40回合开启");
                    break;
                }

                var shop = Panel<UI_Shop>();
                shop.Node.SetActive(true);
                shop.dealShopUI();
                break;
        }
    }

    /// <summary>The round's next step: a name first, then the picture game, then the schedule.</summary>
    private void OpenRoundStep()
    {
        switch (total_play_index)
        {
            case RoundPhase.Naming:
                makeTS(TS_NAME_FIRST);
                break;
            case RoundPhase.MiniGame:
                goToGame();
                break;
            case RoundPhase.Schedule:
                Schedule.OpenPlanEditor();
                break;
        }
    }

    /// <summary>Whether a first-time tip is on screen, over whatever else is open.</summary>
    internal bool IsTipShown => ui_tips.ActiveSelf;

    /// <summary>Shows a first-time tip unless its flag says it was shown; then it never shows again in this save.</summary>
    internal void ShowTipOnce(int tip, ref int flag)
    {
        if (flag != 0)
        {
            return;
        }

        flag = 1;
        Raise(Notice.Tip(tip), () => SaveKeys.new_game[tip].Write(1));
    }

    public void dealTips(int index)
    {
        tips_index = index;
        foreach (var tip in img_tip)
        {
            tip.SetActive(false);
        }

        ui_tips.SetActive(true);
        img_tip[index - 1].SetActive(true);
    }

    public void btnTip_press()
    {
        // What the tip's button leads to is queued before the next dialog may come.
        var shown = Notice.Tip(tips_index);
        ui_tips.SetActive(false);
        switch (tips_index)
        {
            case 1:
                // A newborn still has the name every child is born with: the tip's button names it first,
                // as the tip promises, since after its first picture game the name is fixed for good.
                if (InvitesName)
                {
                    PlayClick();
                    OpenNaming();
                }
                else
                {
                    btnPlay();
                }

                break;
            case 2:
                btnMain(MenuButton.RoundStep);
                break;
            case 5:
                ShowTipOnce(6, ref new_game6);
                break;
        }

        Closed(shown);
    }

    /// <summary>
    /// The course marker says a course on offer is affordable, the expectation marker that an active
    /// expectation is met and can be claimed. They change only when this runs.
    /// </summary>
    public void dealNewPoint(int index)
    {
        switch (index)
        {
            case 0:
                img_new_learn.SetActive(false);
                for (int i = 0; i < MainCG.LEARN_NUM; i++)
                {
                    if (learn_state[i] == LearnState.Offered && Currency.Covers(total_gold, learn_data.Int(LearnColumns.Price, i)))
                    {
                        img_new_learn.SetActive(true);
                    }
                }

                break;
            case 1:
                img_new_expect.SetActive(false);
                for (int i = 0; i < MainCG.EXPECT_NUM; i++)
                {
                    if (expect_state[i] == ExpectState.Active
                        && total_base_value[expect_data.Int(ExpectColumns.Attribute, i)] >= expect_data.Int(ExpectColumns.Target, i))
                    {
                        img_new_expect.SetActive(true);
                    }
                }

                break;
        }
    }
}
