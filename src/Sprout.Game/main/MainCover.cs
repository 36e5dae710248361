using System.Globalization;
using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The main screen, where the child is raised. One object per load of the scene; every dialog and list
/// entry reaches it through <see cref="share"/>. The whole game state of the child and the economy lives
/// in its statics, each declared in the partial of the subsystem that owns it, restored from the save
/// store at each start and written through by every rule.
/// <para>
/// A panel with logic of its own is a behaviour on its panel node that holds its own bound fields and
/// reaches this screen through <see cref="share"/>, as <see cref="UI_Set"/> does; this class only opens it.
/// New panels follow that pattern rather than adding their fields here.
/// </para>
/// </summary>
public partial class MainCover : AdsScene
{
    public const string SCENE_NAME = "MainCover";

    public static string ads_game_id = BuildSettings.AdsGameId;
    public static int first_in_find;
    public static int want_video_rand;
    public static int chaping_count;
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
    public static int video_index;
    public static int video_open_index;

    // Bound by the scene's layout.
    private Node ui_new_expect = null!;
    private Node ui_expect_get = null!;
    private Node ui_level_up = null!;
    private Node ui_learn = null!;
    private Node ui_all_expect = null!;
    private Node ui_new_learn = null!;
    private Node ui_info_learn = null!;
    private Node ui_get_learn = null!;
    private Node ui_plan = null!;
    private Node ui_doing = null!;
    private Node ui_ts0 = null!;
    private Node ui_ts1 = null!;
    private Node ui_new_info0 = null!;
    private Node ui_joy_info = null!;
    private Node ui_want_joy = null!;
    private Node ui_ya_info = null!;
    private Node ui_set = null!;
    private Node ui_end_get = null!;
    private Node img_ya = null!;
    private Node ui_body = null!;
    private Image img_bg = null!;
    private Image btn_play = null!;
    private Image btn_plan = null!;
    private Node ui_name = null!;
    private Node ui_buy_power = null!;
    private Node ui_buy_all = null!;
    private Node ui_ts_info = null!;
    private Node ui_result = null!;
    private Node ui_tips = null!;
    private Node ui_rate = null!;
    private Node ui_help0 = null!;
    private Node ui_shop = null!;
    private Node ui_load = null!;
    private Node img_new_learn = null!;
    private Node img_new_expect = null!;
    private Node debug_tools = null!;
    private Text[] ui_base_value = null!;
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
        ui_name.Find<InputField>("InputField").AddChangeListener(_ => btnName(2));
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
        foreach (var panel in new[]
                 {
                     ui_new_expect, ui_expect_get, ui_level_up, ui_learn, ui_new_learn, ui_info_learn, ui_get_learn,
                     ui_plan, ui_doing, ui_ts0, ui_ts1, ui_all_expect, ui_name, ui_buy_power, ui_buy_all, ui_ts_info,
                     ui_result, ui_tips, ui_rate, ui_help0, ui_new_info0, ui_joy_info, ui_want_joy, img_ya, ui_shop,
                     ui_ya_info, ui_set, ui_end_get, ui_news,
                 })
        {
            panel.SetActive(false);
        }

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
        ResumePlayback();
        ReleaseDialogs();
    }

    /// <summary>Every persisted value back from the store, so memory and store agree after each start.</summary>
    private void RestoreFromStore()
    {
        SaveKeys.shop_has_buy.ReadInto(shop_has_buy);
        is_joy_show = SaveKeys.is_joy_show.Read();
        joy_get_num = SaveKeys.joy_get_num.Read();
        has_rate = SaveKeys.has_rate.Read();
        doing_count = SaveKeys.doing_count.Read();
        chaping_count = SaveKeys.chaping_count.Read();
        new_game0 = SaveKeys.new_game0.Read();
        new_game1 = SaveKeys.new_game[1].Read();
        new_game2 = SaveKeys.new_game[2].Read();
        new_game3 = SaveKeys.new_game[3].Read();
        new_game4 = SaveKeys.new_game[4].Read();
        new_game5 = SaveKeys.new_game[5].Read();
        new_game6 = SaveKeys.new_game[6].Read();
        new_game7 = SaveKeys.new_game[7].Read();
        RestoreStamina();
        free_diamond_num = SaveKeys.free_diamond_num.Read();
        free_gold_num = SaveKeys.free_gold_num.Read();
        power_num = SaveKeys.power_num.Read();
        first_in_find = SaveKeys.first_in_find.Read();
        total_play_index = SaveKeys.total_play_index.Read();
        SaveKeys.expect_state.ReadInto(expect_state);
        SaveKeys.learn_state.ReadInto(learn_state);
        SaveKeys.joy_state.ReadInto(joy_state);
        learn_state[LearnState.BirthCourse] = LearnState.Owned;
        total_ya_value = SaveKeys.total_ya_value.Read();
        ya_shown = SaveKeys.ya_shown.Read();
        for (int i = 0; i < Attributes.Count; i++)
        {
            total_base_value[i] = SaveKeys.total_base_value[i].Read();
            total_add_value[i] = SaveKeys.total_add_value[i].Read();
        }

        total_gold = SaveKeys.total_gold.Read();
        total_diamond = SaveKeys.total_diamond.Read();
        total_round = SaveKeys.total_round.Read();
        total_step = SaveKeys.total_step.Read();
        total_name = SaveKeys.total_name.Read();
        RestoreDialogs();
    }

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
