using Sprout.Engine.Core;
using Sprout.Game.album;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.history;
using Sprout.Game.records;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>Rounds, age stages, the ending of a life and the start of the next generation.</summary>
public partial class MainCover
{
    /// <summary>The stage after the last round: graduation, which leads to the ending.</summary>
    private const int LAST_STAGE = RoundRefresh.LAST_STAGE;

    /// <summary>The phase of the current round (<see cref="RoundPhase"/>).</summary>
    public static int total_play_index;

    /// <summary>The age stage, 0 to 4; 5 in memory only once the last round has ended.</summary>
    public static int total_step;

    /// <summary>Rounds completed by the current child, and so the row of the current round in the per-round tables.</summary>
    public static int total_round;

    /// <summary>The rounds of a life: one per row of the age table.</summary>
    public static int max_round;

    /// <summary>1 once hobbies have been introduced.</summary>
    public static int is_joy_show;

    /// <summary>Hobby requests left.</summary>
    public static int joy_get_num;

    private static readonly Color32 SummaryGain = new(65, 0, 0, 255);
    private static readonly Color32 SummaryLoss = new(255, 0, 0, 255);

    /// <summary>The life the ending shows, for the album once the next generation begins.</summary>
    private AlbumLife? endedLife;

    /// <summary>Shows what the round's schedule did to each attribute; stress is not part of it.</summary>
    public void makeEndGet()
    {
        ui_end_get.SetActive(true);
        foreach (var slot in img_jl)
        {
            slot.Node.SetActive(false);
        }

        int k = 0;
        for (int i = 0; i < Attributes.Count; i++)
        {
            int value = do_get_value[i];
            if (value == 0)
            {
                continue;
            }

            var slot = img_jl[k];
            slot.Node.SetActive(true);
            slot.Sprite = SpriteNames.AttributeBadge(i);
            var text = txt_jl[k];
            text.Color = value > 0 ? SummaryGain : SummaryLoss;
            text.Value = value > 0 ? "+" + Decimal(value) : Decimal(value);
            k += 1;
        }
    }

    /// <summary>
    /// Closing the summary ends the round: the next one begins and the child grows. All of it is saved
    /// in one transaction, so the gains are never kept without the round advanced, nor the other way.
    /// </summary>
    public void btnEndGet_close()
    {
        using var roundEnd = new SaveBatch();
        ui_end_get.SetActive(false);
        RoundProgress.EnterPhase(RoundPhase.MiniGame);
        dealBtnPlay();
        RoundProgress.Advance();

        ShopStock.Restock();

        ChildRules.GrowByRound();
        LifeRecords.CountRound();
        LifeHistory.Record(total_round, total_base_value, total_ya_value);
        refrushValue();
        refrushRound();
        roundEnd.Commit();
    }

    /// <summary>
    /// The round display after a start or a round change, with whatever the new round brings: a new
    /// stage, and every course, hobby and expectation now due, offered at once in the chain's order. What
    /// it raises is shown together: one notice on its own dialog, several on the card of what is new.
    /// </summary>
    public void refrushRound() => Gathered(RefreshRound);

    private void RefreshRound()
    {
        int stageBefore = total_step;
        var change = RoundRefresh.Enter(max_round);
        if (change.Graduated)
        {
            // Under the graduation picture: no rounds left, at the age of the last one.
            ShowRoundLabels(max_round - 1);
            Raise(new Notice(NoticeKind.Graduation, LAST_STAGE));
            return;
        }

        if (change.StageReached)
        {
            as_main[stageBefore].Stop();
            dealRole();
            Raise(new Notice(NoticeKind.StageChange, total_step), () => SaveKeys.total_step.Write(total_step));
            GameSound.Play(as_main[total_step]);
            GameSound.Play(as_level);
        }

        OfferAllDue();

        ShowRoundLabels(total_round);
        if (change.HobbiesIntroduced)
        {
            Raise(new Notice(NoticeKind.HobbyIntro), () =>
            {
                SaveKeys.is_joy_show.Write(is_joy_show);
                SaveKeys.joy_get_num.Write(joy_get_num);
            });
        }

        if (change.GaugeShows)
        {
            dealYa();
        }
    }

    /// <summary>
    /// The whole unlock chain at once: every due course, then every due hobby, then every due
    /// expectation, each offered and announced in id order, then the list of expectations. The close of
    /// each announcement still runs the chain on, which then finds nothing more to offer.
    /// </summary>
    private void OfferAllDue()
    {
        foreach (var offerNext in new Func<bool>[] { Courses.OfferNext, Hobbies.OfferNext, Expectations.OfferNext })
        {
            bool offered;
            do
            {
                offered = offerNext();
            }
            while (offered);
        }

        Expectations.Settle();
    }

    /// <summary>The rounds left, and the child's age in a round of the age table.</summary>
    private void ShowRoundLabels(int round)
    {
        txt_round.Value = Decimal(Math.Max(0, max_round - total_round));
        txt_age.Value = Decimal(MainCG.age_data.Int(AgeColumns.Age, round)) + "岁";
    }

    /// <summary>The background and the child's picture of the current stage; the room carries on into a wide window's sides.</summary>
    public void dealRole()
    {
        var (room, child) = StageSprites(total_step);
        img_bg.Sprite = room;
        Node.Tree!.Backdrop = room;
        img_child.Sprite = child;
        img_child.SetNativeSize();
    }

    /// <summary>The sprites of a stage's room and of the child at that stage.</summary>
    public static (string Room, string Child) StageSprites(int stage) =>
        (SpriteNames.Backgrounds.Name(stage), SpriteNames.Children.Name(stage));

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
        checkLearn();
        ClosedPanel(ui_level_up);
    }

    /// <summary>Draws the ending from the attributes: a score, a school and what became of the child.</summary>
    public void dealResult()
    {
        result_index = 0;
        ui_result.SetActive(true);
        bool better = ChooseEnding();
        var random = Engine.Random.Shared;
        int score = random.Range(score_data.Int(ScoreColumns.ScoreLow, score_id), score_data.Int(ScoreColumns.ScoreHigh, score_id));
        Engine.Log.Info("t_score = " + score);
        var schools = score_data.Text(ScoreColumns.Schools, score_id).Split('|');
        var school = schools[random.Range(0, schools.Length)];
        Engine.Log.Info("schol_list = " + school);

        img_page[0].SetActive(true);
        img_page[1].SetActive(false);
        img_page[2].SetActive(false);
        txt_result_name.Value = total_name;
        txt_score.Value = Decimal(score);
        txt_schol.Value = school;

        Engine.Log.Info("zhiye_index = " + (better ? 1 : 0));
        txt_info0.Value = score_data.Text(better ? ScoreColumns.BetterOutcome : ScoreColumns.Outcome, score_id);
        var next = score_data.Text(better ? ScoreColumns.BetterAfterword : ScoreColumns.Afterword, score_id);
        txt_info1.Value = next == "x" ? "" : next;
        endedLife = new AlbumLife(total_name, MainCG.age_level + 1, score_id, txt_info0.Value,
            txt_info1.Value, school, score, [], LifeHistory.life_history);
    }

    /// <summary>
    /// The ending row of the child's IQ and EQ, and whether its better outcome shows; a value outside
    /// every range keeps the row chosen before, the first for a fresh screen.
    /// </summary>
    private bool ChooseEnding()
    {
        Engine.Log.Info(Decimal(total_base_value[Attributes.Iq]));
        Engine.Log.Info(Decimal(total_base_value[Attributes.Eq]));
        var verdict = EndingRules.Judge(total_base_value, score_data, score_id);
        score_id = verdict.Row;
        Engine.Log.Info("score_id = " + score_id);
        return verdict.Better;
    }

    /// <summary>Each tap on the ending turns a page; the last one starts the next generation.</summary>
    public void btnResult_press()
    {
        PlayClick();
        var page1 = img_page[1];
        switch (result_index)
        {
            case 0:
                img_page[0].SetActive(false);
                page1.SetActive(true);
                img_book.SetActive(true);
                txt_result_info.Value = "点击信封揭晓";
                break;
            case 1:
                img_book.SetActive(false);
                txt_result_info.Value = "点击屏幕继续";
                break;
            case 2:
                if (score_id == EndingRules.LetterOnly)
                {
                    initGame();
                    break;
                }

                page1.SetActive(false);
                img_page[2].SetActive(true);
                break;
            case 3:
                initGame();
                break;
        }

        result_index += 1;
    }

    /// <summary>
    /// A new child, back on the title. Money, stamina, the daily counters, the tips and the growth of
    /// charm carry over; the other growth values start from the ending's bonus. Memory and store change
    /// together, in the catalogue's order, in one store transaction. What the next child inherits is worked out
    /// first: an ending table that cannot say leaves this child whole, in memory and in the store.
    /// </summary>
    public void initGame()
    {
        var inherited = new int[ScoreColumns.GrowthBonuses];
        for (int i = 0; i < inherited.Length; i++)
        {
            inherited[i] = EndingRules.InheritedGrowth(score_data, score_id, i);
        }

        using var child = new SaveBatch();
        LifeRecords.FinishLife(EndingRules.Judge(total_base_value, score_data, score_id), total_name, MainCG.age_level + 1);
        if (endedLife != null)
        {
            Album.Keep(endedLife with { Inherited = inherited });
        }

        SaveKeys.RenewAll(new Heir(inherited));
        child.Commit();
        Engine.Scenes.LoadScene(MainCG.SCENE_NAME);
    }
}
