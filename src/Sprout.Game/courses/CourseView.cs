using Sprout.Engine.Nodes;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.courses;

/// <summary>
/// The courses on the main screen: the catalogue with its course and hobby tabs, the dialogs of a course
/// newly offered, bought or looked at. The rule of a purchase is <see cref="CoursePurchase"/>; this view
/// runs it and shows what it did.
/// </summary>
public sealed class CourseView : ScreenView
{
    /// <summary>What a course the gold does not cover says before the free-gold offer.</summary>
    internal const string NotEnoughGold = "金币不足";

    // Bound by the scene's layout.
    private Node ui_learn = null!;
    private Node ui_new_learn = null!;
    private Node ui_info_learn = null!;
    private Node ui_get_learn = null!;

    /// <summary>The course catalogue, with its course and hobby tabs.</summary>
    internal UI_Learn Catalogue => ui_learn.Get<UI_Learn>();

    /// <summary>The dialog that announces a course or hobby newly offered.</summary>
    internal Node NewPanel => ui_new_learn;

    /// <summary>Opens the catalogue on a tab.</summary>
    internal void OpenCatalogue(int tab)
    {
        ui_learn.SetActive(true);
        Catalogue.initUI(tab);
    }

    /// <summary>An open catalogue shows again what the gold now covers.</summary>
    internal void RefreshOpenCatalogue()
    {
        if (ui_learn.ActiveSelf)
        {
            Catalogue.initUI(ActivityTabs.Courses);
        }
    }

    /// <summary>Offers the first due course not offered yet; false when none is due.</summary>
    internal bool OfferNext() =>
        OfferFirstDue(MainCover.learn_state, SaveKeys.learn_state, MainCover.learn_data, LearnColumns.OfferRound, LearnState.Offered, Notice.NewLearn);

    /// <summary>
    /// Buys a course on offer (<see cref="CoursePurchase"/>); the dialog that follows only shows the bonus.
    /// With too little gold the free-currency panel opens, under a notice that says so, and nothing changes.
    /// </summary>
    internal void BuyCourse(int course, int price)
    {
        var screen = Screen;
        bool paid = CoursePurchase.TryBuy(course, price, MainCover.learn_data);
        if (!paid)
        {
            // Said over the free-gold offer, so the player knows why it opened.
            screen.dealBuyAll(MainCover.OPEN_BUY_ALL);
            screen.makeTS(NotEnoughGold);
            return;
        }

        screen.refrushMoney();
        screen.refrushValue();
        ShowLearnGot(LearnType.Course, course);

        // Once, with the course owned and the gold it left.
        Catalogue.initUI(ActivityTabs.Courses);
        screen.PlayFinish();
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
    internal void ShowNewLearn(int type, int index)
    {
        ui_new_learn.SetActive(true);
        ui_new_learn.Get<UI_NewLearn>().initUI(type, index, true);
    }
}
