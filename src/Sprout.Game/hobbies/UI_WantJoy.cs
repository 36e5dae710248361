using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.courses;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.schedule;

namespace Sprout.Game.hobbies;

/// <summary>
/// The child asks for a hobby: plainly, on the hobby's own chance, or with a video watched to the end,
/// on the video's chance. Either way an attempt spends one request, granted or not; a video that is not
/// watched to the end spends nothing.
/// </summary>
public sealed class UI_WantJoy : Behaviour
{
    [ButtonIndex(nameof(btnWant))] private const int PLAIN = 0;
    [ButtonIndex(nameof(btnWant))] private const int VIDEO = 1;

    private const string RequestFailed = "索取失败";

    /// <summary>The hobby's row.</summary>
    public int joy_index;

    /// <summary>The chance in percent of a plain request.</summary>
    public int want_rand;

    // Bound by the scene's layout.
    private Text txt_name = null!;
    private Text txt_info = null!;
    private Image[] img_jl = null!;
    private Text[] txt_jl = null!;
    private Image img_info = null!;
    private Text txt_want = null!;
    private Text txt_video = null!;

    /// <summary>How many changes a step the dialog can show.</summary>
    internal int EffectSlotCount => img_jl.Length;

    /// <summary>The badges, centred when fewer than all are shown.</summary>
    private BadgeRow badges = null!;

    public override void Awake() => badges = new BadgeRow(img_jl, txt_jl);

    public void initUI(int index)
    {
        var table = MainCover.joy_data;
        joy_index = index;
        want_rand = table.Int(JoyColumns.Chance, index);
        MainCover.want_video_rand = table.Int(JoyColumns.VideoChance, index);
        txt_want.Value = ChanceText(want_rand);
        txt_video.Value = ChanceText(MainCover.want_video_rand);

        var activities = ActivityTable.Loaded;
        int id = ActivityTable.HobbyId(index);
        txt_name.Value = activities.Name(id);
        img_info.Sprite = activities.Icon(id);
        txt_info.Value = "剩余索取次数: " + MainCover.joy_get_num.ToString(CultureInfo.InvariantCulture);
        EffectBadges.Show(badges, activities.Effects(id));
    }

    /// <summary>0 asks plainly; 1 asks for a video first, whose end decides.</summary>
    public void btnWant(int index)
    {
        var main = MainCover.share();
        switch (index)
        {
            case PLAIN:
                main.PlayClick();
                Ask(want_rand);
                break;
            case VIDEO:
                main.PlayClick();
                main.ShowRewardVideo(VideoReward.HobbyRequest);
                break;
        }
    }

    /// <summary>A video asked for from this dialog was watched to the end; one that ends after the dialog has gone asks for nothing.</summary>
    internal void VideoWatched()
    {
        if (Node.ActiveSelf)
        {
            Ask(MainCover.want_video_rand);
        }
    }

    /// <summary>The hobby becomes the child's: from now on it is an activity of the schedule.</summary>
    public void getJoy()
    {
        var main = MainCover.share();
        SaveKeys.joy_state[joy_index].Set(JoyState.Granted);
        main.Courses.ShowLearnGot(LearnType.Hobby, joy_index);
        main.Courses.Catalogue.initUI(ActivityTabs.Hobbies);
        main.PlayFinish();
        Node.SetActive(false);
    }

    public void btnClose() => MainCover.share().ClosePanel(Node);

    /// <summary>One attempt: a request spent and, if the draw falls within the chance, the hobby granted, in one write.</summary>
    private void Ask(int chance)
    {
        var main = MainCover.share();
        SaveBatch.Together(() =>
        {
            HobbyRequests.Change(-1);
            if (JoyRules.Granted(Engine.Random.Shared.Range(0, JoyRules.PERCENT), chance))
            {
                getJoy();
                return;
            }

            Node.SetActive(false);
            main.Courses.Catalogue.initUI(ActivityTabs.Hobbies);
            main.makeTS(RequestFailed);
        });
    }

    private static string ChanceText(int chance) => "成功率: " + chance.ToString(CultureInfo.InvariantCulture) + "%";
}
