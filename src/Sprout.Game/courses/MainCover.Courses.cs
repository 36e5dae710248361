using Sprout.Game.courses;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The courses: offered once their round comes, bought with gold, then on the plan editor's course tab for good.</summary>
public partial class MainCover
{
    /// <summary>What a course the gold does not cover says before the free-gold offer.</summary>
    internal const string NotEnoughGold = "金币不足";

    /// <summary>The course catalogue, with its course and hobby tabs.</summary>
    internal UI_Learn Catalogue => ui_learn.Get<UI_Learn>();

    /// <summary>
    /// The first link of the unlock chain that follows every round refresh: offers the next due course,
    /// one per call, and the close of its dialog calls again. Once none is due, the hobbies follow, and
    /// after them the expectations.
    /// </summary>
    public void checkLearn()
    {
        if (!OfferNextCourse())
        {
            checkJoy();
        }
    }

    /// <summary>Offers the first due course not offered yet; false when none is due.</summary>
    private bool OfferNextCourse()
    {
        for (int i = 0; i < MainCG.LEARN_NUM; i++)
        {
            if (learn_state[i] != LearnState.Locked || !RoundRules.IsDue(learn_data.Int(LearnColumns.OfferRound, i), total_round))
            {
                continue;
            }

            learn_state[i] = LearnState.Offered;
            Raise(Notice.NewLearn(i), () => SaveKeys.learn_state[i].Write(LearnState.Offered));
            PlayFinish();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Buys a course on offer: the price, the course and its one-time bonus reach the store in one write,
    /// so no crash can take the gold without the course or pay the bonus twice. The dialog that follows
    /// only shows the bonus. With too little gold the free-currency panel opens, under a notice that
    /// says so, and nothing changes.
    /// </summary>
    internal void BuyCourse(int course, int price)
    {
        bool paid = false;
        SaveBatch.Together(() =>
        {
            paid = TryPay(Currency.Gold, price);
            if (!paid)
            {
                return;
            }

            learn_state[course] = LearnState.Owned;
            SaveKeys.learn_state[course].Write(LearnState.Owned);
            foreach (var bonus in Reward.Of(learn_data, LearnColumns.Gains, course))
            {
                makeBaseValue(bonus.Attribute, bonus.Points);
            }
        });

        if (!paid)
        {
            // Said over the free-gold offer, so the player knows why it opened.
            makeTS(NotEnoughGold);
            return;
        }

        ShowLearnGot(LearnType.Course, course);
        Catalogue.initUI(ActivityTabs.Courses);
        PlayFinish();
    }

    /// <summary>The acquired dialog of a course bought or a hobby granted.</summary>
    internal void ShowLearnGot(int type, int index)
    {
        ui_get_learn.SetActive(true);
        ui_get_learn.Get<UI_GetLearn>().initUI(type, index);
    }

    /// <summary>The details of a course or hobby of the catalogue: what each step of it does.</summary>
    internal void ShowLearnInfo(int type, int index)
    {
        ui_info_learn.SetActive(true);
        ui_info_learn.Get<UI_InfoLearn>().initUI(type, index);
    }

    /// <summary>The dialog of a course or hobby newly offered.</summary>
    private void ShowNewLearn(int type, int index)
    {
        ui_new_learn.SetActive(true);
        ui_new_learn.Get<UI_NewLearn>().initUI(type, index, true);
    }
}
