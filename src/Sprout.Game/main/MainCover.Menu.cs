using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The menu, the first-time tips and the red new markers of the menu buttons.</summary>
public partial class MainCover
{
    private const int TIP_COUNT = 7;

    /// <summary>The shop opens once this many rounds are completed.</summary>
    private const int SHOP_ROUND = 6;

    public void btnMain(int index)
    {
        PlayClick();
        switch (index)
        {
            case 0:
                ui_all_expect.SetActive(true);
                break;
            case 1:
                OpenRoundStep();
                break;
            case 2:
                ui_learn.SetActive(true);
                if (learn_state.Contains(1))
                {
                    ShowTipOnce(7, ref new_game7);
                }

                break;
            case 3:
                if (total_round < SHOP_ROUND)
                {
                    makeTS("剩余40回合开启");
                    break;
                }

                ui_shop.SetActive(true);
                break;
        }
    }

    /// <summary>The round's next step: a name first, then the picture game, then the schedule.</summary>
    private void OpenRoundStep()
    {
        switch (total_play_index)
        {
            case 0:
                makeTS(1);
                break;
            case 2:
                ui_plan.SetActive(true);
                ShowTipOnce(3, ref new_game3);
                break;
        }
    }

    /// <summary>Shows a first-time tip unless its flag says it was shown; then it never shows again in this save.</summary>
    private void ShowTipOnce(int tip, ref int flag)
    {
        if (flag != 0)
        {
            return;
        }

        dealTips(tip);
        flag = 1;
        MainCG.setSave_int("new_game" + tip, 1);
    }

    public void dealTips(int index)
    {
        tips_index = index;
        for (int i = 1; i <= TIP_COUNT; i++)
        {
            ui_tips.Find("img_tip" + i).SetActive(false);
        }

        ui_tips.SetActive(true);
        ui_tips.Find("img_tip" + index).SetActive(true);
    }

    public void btnTip_press()
    {
        ui_tips.SetActive(false);
        switch (tips_index)
        {
            case 1:
                btnPlay();
                break;
            case 2:
                btnMain(1);
                break;
            case 5:
                ShowTipOnce(6, ref new_game6);
                break;
        }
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
                    if (learn_state[i] == 1 && total_gold >= learn_data.Int(12, i))
                    {
                        img_new_learn.SetActive(true);
                    }
                }

                break;
            case 1:
                img_new_expect.SetActive(false);
                for (int i = 0; i < MainCG.EXPECT_NUM; i++)
                {
                    if (expect_state[i] == 1 && total_base_value[expect_data.Int(13, i)] >= expect_data.Int(11, i))
                    {
                        img_new_expect.SetActive(true);
                    }
                }

                break;
        }
    }
}
