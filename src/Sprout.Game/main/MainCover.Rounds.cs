using Sprout.Engine.Core;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>Rounds, age stages, the ending of a life and the start of the next generation.</summary>
public partial class MainCover
{
    /// <summary>The stage after the last round: graduation, which leads to the ending.</summary>
    private const int LAST_STAGE = 5;

    /// <summary>The ending rows the attributes choose from.</summary>
    private const int SCORE_ROWS = 21;

    /// <summary>The ending that is a letter alone, with no second page.</summary>
    private const int LETTER_ONLY_ENDING = 20;

    private static readonly Color32 SummaryGain = new(65, 0, 0, 255);
    private static readonly Color32 SummaryLoss = new(255, 0, 0, 255);

    /// <summary>Shows what the round's schedule did to each attribute; stress is not part of it.</summary>
    public void makeEndGet()
    {
        ui_end_get.SetActive(true);
        for (int i = 0; i < 6; i++)
        {
            ui_end_get.Find("img_jl" + i).SetActive(false);
        }

        int k = 0;
        for (int i = 0; i < 6; i++)
        {
            int value = do_get_value[i];
            if (value == 0)
            {
                continue;
            }

            var slot = ui_end_get.Find<Image>("img_jl" + k);
            slot.Node.SetActive(true);
            slot.Sprite = "schedule_type" + (i + 1);
            var text = slot.Node.Find<Text>("txt");
            text.Color = value > 0 ? SummaryGain : SummaryLoss;
            text.Value = value > 0 ? "+" + Decimal(value) : Decimal(value);
            k += 1;
        }
    }

    /// <summary>Closing the summary ends the round: the next one begins and the child grows.</summary>
    public void btnEndGet_close()
    {
        ui_end_get.SetActive(false);
        total_play_index = 1;
        MainCG.setSave_int("total_play_index", total_play_index);
        dealBtnPlay();
        total_round += 1;
        MainCG.setSave_int("total_round", total_round);
        for (int i = 0; i < shop_has_buy.Length; i++)
        {
            shop_has_buy[i] = 0;
            MainCG.setSave_int("shop_has_buy" + i, 0);
        }

        if (total_round >= 4)
        {
            joy_get_num += 1;
            MainCG.setSave_int("joy_get_num", joy_get_num);
        }

        for (int i = 0; i < 6; i++)
        {
            makeBaseValue(i, total_add_value[i]);
        }

        refrushRound();
    }

    public void refrushRound()
    {
        if (total_round >= max_round)
        {
            total_step = LAST_STAGE;
            ShowLevelUp();
            return;
        }

        int age = MainCG.age_data.Int(1, total_round);
        int stage = MainCG.age_data.Int(2, total_round);
        if (total_step < stage)
        {
            as_main[total_step].Stop();
            total_step = stage;
            MainCG.setSave_int("total_step", total_step);
            dealRole();
            ShowLevelUp();
            GameSound.Play(as_main[total_step]);
            GameSound.Play(as_level);
        }

        txt_round.Value = Decimal(max_round - total_round);
        txt_age.Value = Decimal(age) + "岁";
        if (is_joy_show == 0 && total_round >= 5)
        {
            ui_new_info0.SetActive(true);
            is_joy_show = 1;
            MainCG.setSave_int("is_joy_show", is_joy_show);
            joy_get_num = 1;
            MainCG.setSave_int("joy_get_num", joy_get_num);
        }

        if (total_round >= 5)
        {
            dealYa();
        }
    }

    private void ShowLevelUp()
    {
        ui_level_up.SetActive(true);
        ui_level_up.Find<Image>("img").Sprite = "level_" + total_step;
    }

    /// <summary>The background and the child's picture of the current stage.</summary>
    public void dealRole()
    {
        img_bg.Sprite = "bg_" + total_step;
        var child = ui_body.Find<Image>("img_child");
        child.Sprite = "role_" + total_step;
        child.SetNativeSize();
    }

    public void btnLevelUpClose()
    {
        PlayCancel();
        if (total_step >= LAST_STAGE)
        {
            // The graduation picture stays beneath the ending.
            dealResult();
            return;
        }

        ui_level_up.SetActive(false);
    }

    /// <summary>Draws the ending from the attributes: a score, a school and what became of the child.</summary>
    public void dealResult()
    {
        result_index = 0;
        ui_result.SetActive(true);
        ChooseEnding();
        var random = Engine.Random.Shared;
        int score = random.Range(score_data.Int(9, score_id), score_data.Int(10, score_id));
        Engine.Log.Info("t_score = " + score);
        var schools = score_data.Text(11, score_id).Split('|');
        var school = schools[random.Range(0, schools.Length)];
        Engine.Log.Info("schol_list = " + school);

        ui_result.Find("img_page0").SetActive(true);
        var page1 = ui_result.Find("img_page1");
        page1.SetActive(false);
        var page2 = ui_result.Find("img_page2");
        page2.SetActive(false);
        page1.Find<Text>("txt_name").Value = total_name;
        page1.Find<Text>("txt_score").Value = Decimal(score);
        page1.Find<Text>("txt_schol").Value = school;

        int z = MeetsBetterOutcome(score_id) ? 1 : 0;
        Engine.Log.Info("zhiye_index = " + z);
        page2.Find<Text>("txt_info0").Value = score_data.Text(12 + z, score_id);
        var next = score_data.Text(14 + z, score_id);
        page2.Find<Text>("txt_info1").Value = next == "x" ? "" : next;
    }

    /// <summary>
    /// The weaker of IQ and EQ picks the ending row whose range holds it, IQ on a tie. A value outside
    /// every range keeps the row chosen before, the first for a fresh screen.
    /// </summary>
    private void ChooseEnding()
    {
        int iq = total_base_value[0];
        int eq = total_base_value[1];
        Engine.Log.Info(Decimal(iq));
        Engine.Log.Info(Decimal(eq));
        (int measured, int lowColumn) = iq > eq ? (eq, 3) : (iq, 1);
        for (int r = 0; r < Math.Min(SCORE_ROWS, score_data.RowCount); r++)
        {
            if (score_data.Int(lowColumn, r) <= measured && measured <= score_data.Int(lowColumn + 1, r))
            {
                score_id = r;
                break;
            }
        }

        Engine.Log.Info("score_id = " + score_id);
    }

    /// <summary>Memory, imagination, sports and charm must all reach the ending's minimums.</summary>
    private static bool MeetsBetterOutcome(int row)
    {
        for (int attribute = 2; attribute <= 5; attribute++)
        {
            if (total_base_value[attribute] < score_data.Int(attribute + 3, row))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Each tap on the ending turns a page; the last one starts the next generation.</summary>
    public void btnResult_press()
    {
        PlayClick();
        var page1 = ui_result.Find("img_page1");
        switch (result_index)
        {
            case 0:
                ui_result.Find("img_page0").SetActive(false);
                page1.SetActive(true);
                page1.Find("img_book").SetActive(true);
                page1.Find<Text>("txt_info").Value = "点击信封揭晓";
                break;
            case 1:
                page1.Find("img_book").SetActive(false);
                page1.Find<Text>("txt_info").Value = "点击屏幕继续";
                break;
            case 2:
                if (score_id == LETTER_ONLY_ENDING)
                {
                    initGame();
                    break;
                }

                page1.SetActive(false);
                ui_result.Find("img_page2").SetActive(true);
                break;
            case 3:
                initGame();
                break;
        }

        result_index += 1;
    }

    /// <summary>
    /// A new child, back on the title. Money, stamina, the daily counters, the tips and the growth of
    /// charm carry over; the other growth values start from the ending's bonus.
    /// </summary>
    public void initGame()
    {
        is_joy_show = 0;
        MainCG.setSave_int("is_joy_show", 0);
        joy_get_num = 1;
        MainCG.setSave_int("joy_get_num", 1);
        total_play_index = 1;
        MainCG.setSave_int("total_play_index", 1);
        ClearStates(expect_state, "expect_state");
        ClearStates(learn_state, "learn_state");
        ClearStates(joy_state, "joy_state");
        learn_state[0] = 2;
        total_ya_value = 100;
        MainCG.setSave_int("total_ya_value", 100);
        for (int i = 0; i < 6; i++)
        {
            total_base_value[i] = 10;
            MainCG.setSave_int("total_base_value" + i, 10);
        }

        total_round = 0;
        MainCG.setSave_int("total_round", 0);
        total_step = 0;
        MainCG.setSave_int("total_step", 0);
        total_name = MainCG.DEFAULT_NAME;
        MainCG.setSave_string("total_name", total_name);
        for (int i = 0; i < 5; i++)
        {
            total_add_value[i] = 5 + score_data.Int(16 + i, score_id);
            MainCG.setSave_int("total_add_value" + i, total_add_value[i]);
        }

        for (int i = 0; i < shop_has_buy.Length; i++)
        {
            shop_has_buy[i] = 0;
            MainCG.setSave_int("shop_has_buy" + i, 0);
        }

        MainCG.age_level += 1;
        MainCG.setSave_int("age_level", MainCG.age_level);
        Engine.Scenes.LoadScene(MainCG.SCENE_NAME);
    }

    private static void ClearStates(int[] states, string key)
    {
        for (int i = 0; i < states.Length; i++)
        {
            states[i] = 0;
            MainCG.setSave_int(key + i, 0);
        }
    }
}
