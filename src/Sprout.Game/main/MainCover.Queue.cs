using Sprout.Engine.Animation;
using Sprout.Engine.Nodes;
using Sprout.Game.courses;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The one way a rule puts a dialog before the player: it raises a notice, and the queue shows one at a
/// time (<see cref="DialogQueue"/>). Panels the player opens (the menu's, the shop, the settings) are not
/// queued. A rule's own effects happen where it raises; only the showing waits for its turn.
/// </summary>
public partial class MainCover
{
    private readonly DialogQueue dialogs = new();

    // Bound by the scene's layout: the card of what is new, when a change raises more than one notice.
    private Node ui_news = null!;

    /// <summary>
    /// Raises a notice together with the state that made it due, in one write, so that a later start
    /// finds the notice still waiting whenever it finds the state.
    /// </summary>
    internal void Raise(Notice notice, Action? writeState = null)
    {
        dialogs.Raise(notice);
        SaveBatch.Together(() =>
        {
            writeState?.Invoke();
            if (DialogQueue.Persists(notice))
            {
                SaveKeys.dialog_queue.Write(dialogs.Stored);
            }
        });
        ShowNextDialog();
    }

    /// <summary>A dialog the queue showed has been closed, and what its close raised is queued: the next one may come.</summary>
    internal void Closed(Notice notice)
    {
        if (dialogs.Shown.Count != 1 || dialogs.Shown[0] != notice)
        {
            return;
        }

        CloseShownDialogs();
    }

    /// <summary>A panel has closed itself; if the queue had shown a notice on it, that one is done.</summary>
    internal void ClosedPanel(Node panel)
    {
        if (dialogs.Shown.Count == 1 && PanelOf(dialogs.Shown[0]) == panel)
        {
            Closed(dialogs.Shown[0]);
        }
    }

    /// <summary>
    /// The card of what is new has been closed: every notice on it is done. Each one's close goes on
    /// with the unlock chain; since a round change offers everything due at once, one run of the chain
    /// now only brings the lists and the markers up to date.
    /// </summary>
    internal void ClosedNews()
    {
        ui_news.SetActive(false);
        if (dialogs.Shown.Count < 2)
        {
            return;
        }

        dealNewPoint(0);
        checkLearn();
        dealNewPoint(1);
        CloseShownDialogs();
    }

    /// <summary>A row's button on the card of what is new: the card closes, and what the row tells of opens.</summary>
    internal void GoToNews(Notice notice)
    {
        ClosedNews();
        switch (notice.Kind)
        {
            case NoticeKind.StageChange:
                PlayClick();
                ui_level_up.SetActive(true);
                img_level_up.Sprite = SpriteNames.StageChanges.Name(notice.Index);
                break;
            case NoticeKind.HobbyIntro:
            case NoticeKind.NewJoy:
                PlayClick();
                Courses.OpenCatalogue(ActivityTabs.Hobbies);
                break;
            case NoticeKind.NewLearn:
                btnMain(MenuButton.Courses);
                break;
            case NoticeKind.NewExpect:
                PlayClick();
                Expectations.ShowExpectDetails(notice.Index);
                break;
        }
    }

    private void CloseShownDialogs()
    {
        dialogs.CloseShown();
        SaveKeys.dialog_queue.Write(dialogs.Stored);
        ShowNextDialog();
    }

    /// <summary>
    /// Runs a change that may raise several notices (a round refresh) with the queue held, so that what
    /// it raises comes together afterwards: on its own dialog if it is one, on the card of what is new if
    /// there are more.
    /// </summary>
    private void Gathered(Action change)
    {
        dialogs.BeginGathering();
        try
        {
            change();
        }
        finally
        {
            dialogs.EndGathering();
        }

        ShowNextDialog();
    }

    /// <summary>The notices an earlier visit left waiting, but those that no longer fit the child.</summary>
    private void RestoreDialogs()
    {
        var stored = DialogQueue.Parse(SaveKeys.dialog_queue.Read(),
            word => GameServices.Log.Error($"stored dialog '{word}' in '{SaveKeys.dialog_queue.Name}' is not readable; dropped"));
        foreach (var notice in stored.Where(StillFits))
        {
            dialogs.Raise(notice);
        }
    }

    /// <summary>Once the screen has started, the first waiting dialog comes.</summary>
    private void ReleaseDialogs()
    {
        dialogs.Release();
        ShowNextDialog();
    }

    /// <summary>Whether a stored notice still belongs to this child: a deletion or a new generation leaves stale ones behind.</summary>
    private static bool StillFits(Notice notice) => notice.Kind switch
    {
        NoticeKind.StageChange => notice.Index == total_step,
        NoticeKind.HobbyIntro => is_joy_show == 1,
        NoticeKind.NewExpect => notice.Index is >= 0 and < MainCG.EXPECT_NUM && expect_state[notice.Index] == ExpectState.Active,
        NoticeKind.NewLearn => notice.Index is >= 0 and < MainCG.LEARN_NUM && learn_state[notice.Index] == LearnState.Offered,
        NoticeKind.NewJoy => notice.Index is >= 0 and < MainCG.JOY_NUM && joy_state[notice.Index] == JoyState.Offered,
        NoticeKind.Tip => notice.Index is >= 1 and <= TIP_COUNT,
        _ => false,
    };

    private void ShowNextDialog()
    {
        if (dialogs.TakeNext() is not { } shown)
        {
            return;
        }

        if (shown.Count > 1)
        {
            ui_news.SetActive(true);
            ui_news.Get<UI_News>().initUI(shown);
            HoldTaps(ui_news);
            return;
        }

        var notice = shown[0];
        ShowAlone(notice);
        HoldTaps(PanelOf(notice));
    }

    /// <summary>A dialog that came by itself takes no tap until the player has seen it settle.</summary>
    private static void HoldTaps(Node panel) => panel.TryGet<Popup>()?.HoldTapsUntilSettled();

    private void ShowAlone(Notice notice)
    {
        switch (notice.Kind)
        {
            case NoticeKind.StageChange:
            case NoticeKind.Graduation:
                ui_level_up.SetActive(true);
                img_level_up.Sprite = SpriteNames.StageChanges.Name(notice.Index);
                break;
            case NoticeKind.HobbyIntro:
                ui_new_info0.SetActive(true);
                break;
            case NoticeKind.NewExpect:
                Expectations.ShowExpectDialog(notice.Index, true);
                break;
            case NoticeKind.NewLearn:
                Courses.ShowNewLearn(LearnType.Course, notice.Index);
                break;
            case NoticeKind.NewJoy:
                Courses.ShowNewLearn(LearnType.Hobby, notice.Index);
                break;
            case NoticeKind.Tip:
                dealTips(notice.Index);
                break;
        }
    }

    private Node PanelOf(Notice notice) => notice.Kind switch
    {
        NoticeKind.StageChange or NoticeKind.Graduation => ui_level_up,
        NoticeKind.HobbyIntro => ui_new_info0,
        NoticeKind.NewExpect => Expectations.NewPanel,
        NoticeKind.NewLearn or NoticeKind.NewJoy => Courses.NewPanel,
        _ => ui_tips,
    };
}
