using System.Globalization;
using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The main screen, where the child is raised. One object per load of the scene; every dialog and list
/// entry reaches it through <see cref="share"/>. The whole game state of the child and the economy lives
/// in its statics, each declared in the partial of the subsystem that owns it, restored from the save
/// store at each start and written through by every rule.
/// <para>
/// What a subsystem shows is its view, a <see cref="ScreenView"/> beside this one on the scene's root
/// (<see cref="Money"/>, <see cref="Power"/>, <see cref="Courses"/>, <see cref="Hobbies"/>,
/// <see cref="Expectations"/>, <see cref="Schedule"/>); this class keeps the handlers and entry points
/// the layouts and the rules name, which forward to the rules and the views, and what is the main
/// screen's own: rounds, the ending, tips, naming, the menu and the dialog queue. A panel with logic of
/// its own is a behaviour on its panel node that holds its own bound fields, as <see cref="UI_Set"/>
/// does; this class only opens it.
/// </para>
/// </summary>
public partial class MainCover : AdsScene
{
    public const string SCENE_NAME = "MainCover";

    public static string ads_game_id = BuildSettings.AdsGameId;
    public static int first_in_find;
    public static int doing_count;
    public static int has_rate;
    public static readonly DataTable expect_data = new(ExpectColumns.File);
    public static readonly DataTable learn_data = new(LearnColumns.File);
    public static readonly DataTable gk_data = new(GkColumns.File);
    public static readonly DataTable name_data = new(NameColumns.File);
    public static readonly DataTable score_data = new(ScoreColumns.File);
    public static readonly DataTable joy_data = new(JoyColumns.File);
    public static int[] expect_state = new int[MainCG.EXPECT_NUM];
    public static int[] learn_state = new int[MainCG.LEARN_NUM];
    public static int[] joy_state = new int[MainCG.JOY_NUM];
    public static MainCover? instance;
    public static int video_open_index;

    // Bound by the scene's layout.
    private Node ui_level_up = null!;
    private Node ui_ts0 = null!;
    private Node ui_ts1 = null!;
    private Node ui_new_info0 = null!;
    private Node ui_end_get = null!;
    private Node img_ya = null!;
    private Image img_child = null!;
    private Image img_ya_gauge = null!;
    private Text txt_ya = null!;
    private Image img_bg = null!;
    private Node ui_name = null!;
    private Node ui_ts_info = null!;
    private Node ui_result = null!;
    private Node ui_tips = null!;
    private Node ui_help0 = null!;
    private Node ui_load = null!;
    private Node img_new_learn = null!;
    private Node img_new_expect = null!;
    private Node debug_tools = null!;
    private Text[] ui_base_value = null!;

    private InputField name_field = null!;
    private Image img_level_up = null!;

    /// <summary>The ending's three pages: the first picture, the letter, the outcome.</summary>
    private Node[] img_page = null!;

    // The ending's letter and outcome.
    private Text txt_result_name = null!;
    private Text txt_score = null!;
    private Text txt_schol = null!;
    private Node img_book = null!;
    private Text txt_result_info = null!;
    private Text txt_info0 = null!;
    private Text txt_info1 = null!;

    /// <summary>The tips of the tip panel, tip 1 first.</summary>
    private Node[] img_tip = null!;

    /// <summary>The summary's badges of what the schedule changed, filled from the first.</summary>
    private Image[] img_jl = null!;

    /// <summary>The amount on each badge of <see cref="img_jl"/>.</summary>
    private Text[] txt_jl = null!;
    private Text[] ui_add_value = null!;
    private Text txt_round = null!;
    private Text txt_age = null!;
    private Text txt_name = null!;
    private AudioSource[] as_main = null!;
    private AudioSource as_level = null!;
    private AudioSource as_btn = null!;
    private AudioSource as_cancel = null!;
    private AudioSource as_finish = null!;

    private int result_index;
    private int score_id;
    private int tips_index;

    /// <summary>The main screen of the running scene.</summary>
    public static MainCover share() => instance ?? throw new InvalidOperationException("the main screen is not loaded");

    static MainCover() => GameStatics.Remember(typeof(MainCover));

    public override void Awake()
    {
        instance = this;

        // The picture game may have left the game paused.
        Engine.Time.TimeScale = 1;
        StartAds(ads_game_id);
        name_field.AddChangeListener(_ => btnName(NAME_EDITED));
        debug_tools.SetActive(Engine.Debug);
        TableLoader.StartScene(this, ui_load, Tables, startGame, loadedBefore: [MainCG.age_data]);
    }

    public override void OnDestroy()
    {
        CloseAds();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The six tables of the main screen, loaded in this order.</summary>
    private static (string File, DataTable Table)[] Tables =>
    [
        (ExpectColumns.File, expect_data), (LearnColumns.File, learn_data), (GkColumns.File, gk_data),
        (NameColumns.File, name_data), (ScoreColumns.File, score_data), (JoyColumns.File, joy_data),
    ];

    public void startGame()
    {
        RestoreFromStore();
        refrushPower();
        refrushFreeDia();
        resetDay();
        max_round = MainCG.age_data.RowCount;
        txt_name.Value = total_name;
        dealBtnPlay();
        dealRole();
        refrushRound();
        refrushExpect();
        refrushValue();
        refrushMoney();
        GameSound.Play(as_main[total_step]);
        ShowTipOnce(1, ref new_game1);
        dealNewPoint(0);
        dealNewPoint(1);
        Schedule.ResumePlayback();
        ReleaseDialogs();
    }

    /// <summary>Every persisted value back from the store, so memory and store agree after each start.</summary>
    private void RestoreFromStore()
    {
        // Every stamp was taken at a second the clock had shown: one ahead of it now means it was set back.
        SeenClock.Seen(SaveKeys.clock_seen_time.Read(SeenClock.Latest));
        SaveKeys.RestoreAll();
        Power.Restore();
        RestoreDialogs();
    }

    /// <summary>A panel of this screen, found by its behaviour: a panel is its layout file and its behaviour.</summary>
    internal T Panel<T>()
        where T : Behaviour => Node.Only<T>();

    /// <summary>Clicks for the panels of this screen, which carry no sounds of their own.</summary>
    internal void PlayClick() => GameSound.Play(as_btn);

    internal void PlayCancel() => GameSound.Play(as_cancel);

    /// <summary>The sound of something won: an offer, a purchase, a claim.</summary>
    internal void PlayFinish() => GameSound.Play(as_finish);

    /// <summary>A panel's close button: the closing click, and the panel goes.</summary>
    internal void ClosePanel(Node panel)
    {
        PlayCancel();
        panel.SetActive(false);
    }

    /// <summary>The music of the current age stage.</summary>
    internal AudioSource StageMusic => as_main[total_step];

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
