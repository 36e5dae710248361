using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.find;

/// <summary>The states of a picture game, as <c>game_state</c> holds them.</summary>
public static class FindState
{
    /// <summary>The picture's table is loading, or could not be loaded.</summary>
    public const int Loading = -1;

    /// <summary>The first second: touches count, the clock has not started.</summary>
    public const int Ready = 0;

    /// <summary>The clock runs down.</summary>
    public const int Running = 1;

    /// <summary>The summary is up: nothing counts, nothing runs, and the only way is back to the main screen.</summary>
    public const int Ended = 2;
}

/// <summary>
/// The picture game of a round: the round's picture with its differences, found against the clock. One
/// object per load of the scene, so every game starts afresh; the hotspots reach it through
/// <see cref="share"/>. It pays each find into the child's state and the store at once, and when its
/// summary opens sets the round on to its schedule.
/// <para>
/// Time stands still (time scale 0) while anything is on screen that the player must deal with first:
/// the teaching, help, pause, the continue offer, a video, and the summary, which is final. Whichever of
/// them closes, the clock runs again only when none is left (<see cref="refrushTimeScale"/>).
/// </para>
/// </summary>
public partial class ZarovevOzid : AdsScene
{
    public const string SCENE_NAME = "ZarovevOzid";

    /// <summary>What the pause panel's restart loads: the layout of that name is this scene, as a new game.</summary>
    public const string RESTART_SCENE = "DuvevivAzez";

    /// <summary>The ready second, the countdown's second and the delay after the last find.</summary>
    private const float READY_SECONDS = 1.0f;

    private const float COUNTDOWN_STEP = 1.0f;

    private const float SUCCESS_DELAY = 1.0f;

    /// <summary>The diamonds a continue costs.</summary>
    public const int RELIVE_PRICE = 10;

    public static ZarovevOzid? instance;

    /// <summary>The stamina the main screen took for this game, given back if its picture cannot be loaded.</summary>
    public static int power_paid;

    // Bound by the scene's layout.
    private Image img_map_find = null!;
    private Text txt_time = null!;
    private Node clock = null!;
    /// <summary>The scene's background, which also fills a window's room beside the canvas.</summary>
    private Image img_bg = null!;
    private Node img_clock_flash = null!;
    private Node txt_add_time = null!;
    private Node ui_lose = null!;
    private Node ui_pause = null!;
    private Node other_layer = null!;
    /// <summary>The names of the open group's differences on the info bar, one per place of a group.</summary>
    private Node[] img_item = null!;
    /// <summary>The tick on each of those names once its difference is found.</summary>
    private Node[] img_item_find = null!;
    private Text[] txt_item = null!;
    private Node ui_teach = null!;
    private Node ui_help = null!;
    private Node ui_ts_info = null!;
    private Node ui_end = null!;
    private Node ui_load = null!;
    private Button btn_skill = null!;
    private Text[] txt_base_value = null!;
    private Text[] txt_add_value = null!;
    private AudioSource[] as_bg = null!;
    private AudioSource as_win = null!;
    private AudioSource as_go = null!;
    private AudioSource as_ok = null!;
    private AudioSource as_error = null!;
    private AudioSource as_btn = null!;
    private AudioSource as_close = null!;

    private int game_state = FindState.Loading;
    private int game_time;
    private readonly TickTimer counter_state = new(READY_SECONDS);
    private readonly TickTimer counter_time = new(COUNTDOWN_STEP);
    private bool map_success;
    private readonly TickTimer counter_success = new(SUCCESS_DELAY);
    private int add_time_count;
    private int img_find_index;
    private int game_cha_num;
    private int music_index;

    /// <summary>A rewarded video is on screen.</summary>
    private bool video_on_screen;

    static ZarovevOzid() => GameStatics.Remember(typeof(ZarovevOzid));

    /// <summary>The picture game of the running scene.</summary>
    public static ZarovevOzid share() => instance ?? throw new InvalidOperationException("the picture game is not loaded");

    /// <summary>Whether a touch on the picture counts: from the ready second until the summary.</summary>
    internal bool TakesTouches => game_state is FindState.Ready or FindState.Running;

    /// <summary>Whether the picture is what the player faces: it takes touches and no panel holds the game.</summary>
    internal bool FacesThePicture => TakesTouches && !IsHeld;

    /// <summary>How the picture is zoomed and panned, and when a touch on it is judged.</summary>
    internal PictureZoom Zoom => img_map_find.Node.Get<PictureZoom>();

    public override void Awake()
    {
        instance = this;
        Node.Tree!.Backdrop = img_bg.Sprite;
        summary_places = img_jl.Select(slot => slot.Node.LocalPosition).ToArray();
        StartAds(ads_game_id);
        img_find_index = MainCover.gk_data.Int(GkColumns.Picture, MainCover.total_round);

        // The picture is proved whole while its table loads, so the start does not wait for it.
        Engine.Sprites.CheckAhead(SpriteNames.FindPicture(img_find_index));
        game_state = FindState.Loading;
        var file = FindColumns.FileOf(img_find_index);
        find_data = new DataTable(file);
        Engine.Log.Info("find table: " + file);
        TableLoader.StartScene(this, ui_load, [(file, find_data)], startGame, failed: LoadFailed);
    }

    public override void OnDestroy()
    {
        CloseAds();
        if (instance == this)
        {
            instance = null;
        }
    }

    public void startGame()
    {
        // A picture that is missing or does not decode is not played: the stamina goes back.
        var picture = SpriteNames.FindPicture(img_find_index);
        if (!Engine.Sprites.Decodes(picture))
        {
            ShowLoadFault($"图片 {picture} 读取失败，请重新安装游戏。");
            LoadFailed();
            return;
        }

        // A game the main screen has just charged for is a new spend; a restart from the pause panel is not.
        if (power_paid > 0 || spent_game?.Picture != img_find_index)
        {
            spent_game = null;
        }

        power_paid = 0;
        StartFindClock();
        Engine.Log.Info("total_round = " + MainCover.total_round);
        add_time_count = 1;
        map_success = false;
        counter_success.Restart();
        find_step = 0;
        counter_time.Restart();
        different_num = 0;
        foreach (var panel in new[] { ui_lose, ui_pause, ui_end, ui_help, ui_ts_info })
        {
            panel.SetActive(false);
        }

        if (MainCG.is_sound == 1)
        {
            music_index = Engine.Random.Shared.Range(0, as_bg.Length);
            as_bg[music_index].Play();
            as_go.Play();
        }

        var rounds = MainCover.gk_data;
        game_time = rounds.Int(GkColumns.TimeLimit, MainCover.total_round);
        game_cha_num = rounds.Int(GkColumns.Differences, MainCover.total_round);
        initGame();
        counter_state.Restart();
        game_state = FindState.Ready;
        ui_teach.SetActive(MainCover.first_in_find == 0);
        in_tishi_state = 0;
        tishi_count = 0;
        refrushValue();
        refrushSkill();
        refrushTimeScale();
    }

    /// <summary>The clock: the ready second, then the countdown, or the short delay after the last find.</summary>
    public override void FixedUpdate()
    {
        if (!TakesTouches)
        {
            return;
        }

        refrushUI();
        if (game_state == FindState.Ready)
        {
            if (counter_state.Tick())
            {
                game_state = FindState.Running;
                txt_add_time.SetActive(false);
            }
        }
        else if (map_success)
        {
            if (counter_success.Tick())
            {
                map_success = false;
                dealEnd();
            }
        }
        else if (counter_time.Tick())
        {
            // 00:00 stays on screen for a whole second before the time is up.
            bool wasOut = game_time == 0;
            game_time -= 1;
            if (wasOut)
            {
                dealLose();
            }
        }
    }

    public void refrushUI() => txt_time.Value = FindRules.TimeText(game_time);

    /// <summary>The time is up: the summary, or for a player with many differences left, the offer of a continue.</summary>
    public void dealLose()
    {
        if (game_state == FindState.Ended)
        {
            return;
        }

        int left = game_cha_num - different_num;
        if (FindRules.EndsAtTimeOut(left, Engine.Random.Shared) || add_time_count < 1)
        {
            dealEnd();
            return;
        }

        ui_lose.SetActive(true);
        txt_lose.Value = $"还差{left}处不同没有找到，\n再给你{FindRules.RELIVE_SECONDS}秒继续找吗？";
        refrushTimeScale();
    }

    /// <summary>30 more seconds, paid for with diamonds or a video; the game goes on where it stopped.</summary>
    public void reliveGame()
    {
        if (game_state == FindState.Ended)
        {
            return;
        }

        add_time_count -= 1;
        game_time = FindRules.RELIVE_SECONDS;
        ui_lose.SetActive(false);
        refrushTimeScale();
        refrushUI();
    }

    /// <summary>The end of the game, once: the summary of what it paid, and every third one an interstitial.</summary>
    public void dealEnd()
    {
        if (game_state == FindState.Ended)
        {
            return;
        }

        game_state = FindState.Ended;
        map_success = false;

        // The finds are paid: a window closed on the summary comes back to the schedule, not to another charge.
        SaveBatch.Together(() => { RoundProgress.EnterPhase(RoundPhase.Schedule); CountEnd(); });
        GameSound.Play(as_win);
        ui_lose.SetActive(false);
        refrushTimeScale();
        ui_end.SetActive(true);
        FillSummary();
        refrushSkill();
        dealShowInser();
    }

    public void dealShowInser() => Ads.CountFinishedGame();

    /// <summary>The summary's button: back to the main screen, at the round's schedule.</summary>
    [ButtonIndex(nameof(btnEnd))] private const int SUMMARY_DONE = 0;

    /// <summary>The continue offer's buttons: 30 more seconds for diamonds or for a video, or give up.</summary>
    [ButtonIndex(nameof(btnEnd))] private const int RELIVE_FOR_DIAMONDS = 10;

    [ButtonIndex(nameof(btnEnd))] private const int RELIVE_FOR_VIDEO = 11;

    [ButtonIndex(nameof(btnEnd))] private const int GIVE_UP = 12;

    public void btnEnd(int index)
    {
        switch (index)
        {
            case SUMMARY_DONE:
                GameSound.Play(as_btn);
                Leave(MainCover.SCENE_NAME);
                break;
            case RELIVE_FOR_DIAMONDS:
                GameSound.Play(as_btn);
                if (!Wallet.TryPay(Currency.Diamond, RELIVE_PRICE))
                {
                    makeTS("钻石不足");
                    break;
                }

                reliveGame();
                break;
            case RELIVE_FOR_VIDEO:
                GameSound.Play(as_btn);
                ShowRewardVideo(VIDEO_RELIVE);
                break;
            case GIVE_UP:
                GameSound.Play(as_close);
                ui_lose.SetActive(false);
                dealEnd();
                break;
        }
    }

    /// <summary>Whether anything on screen holds the clock: the summary, a video, or a panel over the picture.</summary>
    private bool IsHeld =>
        game_state == FindState.Ended || video_on_screen
        || ui_teach.ActiveSelf || ui_help.ActiveSelf || ui_pause.ActiveSelf || ui_lose.ActiveSelf;

    /// <summary>Stops time while anything holds it and lets it run once nothing does.</summary>
    private void refrushTimeScale() => Engine.Time.TimeScale = IsHeld ? 0 : 1;

    /// <summary>Every way out of the picture game lets time run again, for the scene that follows.</summary>
    private void Leave(string scene)
    {
        Engine.Time.TimeScale = 1;
        Engine.Scenes.LoadScene(scene);
    }
}
