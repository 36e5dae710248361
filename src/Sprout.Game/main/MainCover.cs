using System.Globalization;
using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The main screen, where the child is raised. One object per load of the scene; every dialog and list
/// entry reaches it through <see cref="share"/>. The whole game state of the child and the economy lives
/// in its statics, restored from the save store at each start and written through by every rule.
/// </summary>
public partial class MainCover : Behaviour
{
    public const string SCENE_NAME = "MainCover";

    public const int POWER_MAX = 100;
    public const int YA_MAX = 500;
    public const int POWER_TIME = 1500;
    public const int DIA_TIME = 180;

    public static string ads_game_id = BuildSettings.AdsGameId;
    public static int DEBUG_INDEX2;
    public static int DEBUG_INDEX;
    public static int first_in_find;
    public static int total_play_index;
    public static int total_gold;
    public static int total_diamond;
    public static int total_step;
    public static int total_round;
    public static int max_round;
    public static string total_name = "";
    public static int want_video_rand;
    public static int power_num;
    public static int free_diamond_num;
    public static int free_gold_num;
    public static int[] shop_has_buy = new int[3];
    public static int[] do_get_value = new int[6];
    public static int day_time;
    public static int new_game0;
    public static int new_game1;
    public static int new_game2;
    public static int new_game3;
    public static int new_game4;
    public static int new_game5;
    public static int new_game6;
    public static int new_game7;
    public static int chaping_count;
    public static int doing_count;
    public static int has_rate;
    public static int is_joy_show;
    public static int joy_get_num;
    public static readonly DataTable expect_data = new("expect_data.csv");
    public static readonly DataTable learn_data = new("learn_data.csv");
    public static readonly DataTable gk_data = new("gk_data.csv");
    public static readonly DataTable name_data = new("name_data.csv");
    public static readonly DataTable score_data = new("score_data.csv");
    public static readonly DataTable joy_data = new("joy_data.csv");
    public static List<int> expect_id_list = new();
    public static List<int> total_plan_list = new();
    public static int[] expect_state = new int[MainCG.EXPECT_NUM];
    public static int[] learn_state = new int[MainCG.LEARN_NUM];
    public static int[] joy_state = new int[MainCG.JOY_NUM];
    public static int[] total_base_value = new int[6];
    public static int[] total_add_value = new int[6];
    public static int total_ya_value;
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

    private int result_index;
    private int score_id;
    private int tips_index;
    private string filepath = "";

    /// <summary>The main screen of the running scene.</summary>
    public static MainCover share() => instance ?? throw new InvalidOperationException("the main screen is not loaded");

    /// <summary>Back to the values the statics have when the program starts.</summary>
    internal static void ResetStatics()
    {
        ads_game_id = BuildSettings.AdsGameId;
        DEBUG_INDEX2 = 0;
        DEBUG_INDEX = 0;
        first_in_find = 0;
        total_play_index = 0;
        total_gold = 0;
        total_diamond = 0;
        total_step = 0;
        total_round = 0;
        max_round = 0;
        total_name = "";
        want_video_rand = 0;
        power_num = 0;
        free_diamond_num = 0;
        free_gold_num = 0;
        shop_has_buy = new int[3];
        do_get_value = new int[6];
        day_time = 0;
        new_game0 = 0;
        new_game1 = 0;
        new_game2 = 0;
        new_game3 = 0;
        new_game4 = 0;
        new_game5 = 0;
        new_game6 = 0;
        new_game7 = 0;
        chaping_count = 0;
        doing_count = 0;
        has_rate = 0;
        is_joy_show = 0;
        joy_get_num = 0;
        foreach (var table in new[] { expect_data, learn_data, gk_data, name_data, score_data, joy_data })
        {
            table.Clear();
        }

        expect_id_list = new();
        total_plan_list = new();
        expect_state = new int[MainCG.EXPECT_NUM];
        learn_state = new int[MainCG.LEARN_NUM];
        joy_state = new int[MainCG.JOY_NUM];
        total_base_value = new int[6];
        total_add_value = new int[6];
        total_ya_value = 0;
        instance = null;
        video_index = 0;
        video_open_index = 0;
    }

    public override void Awake()
    {
        Engine.Time.TargetFrameRate = 60;
        instance = this;

        // The mini-game may have left the game paused.
        Engine.Time.TimeScale = 1;
        ui_name.Find<InputField>("InputField").AddChangeListener(_ => btnName(2));
        debug_tools.SetActive(Engine.Debug);
        filepath = TableLoader.FolderAddress(Engine);
        Engine.StartTask(this, readCover);
        ui_load.SetActive(true);
    }

    public override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private async Task readCover()
    {
        var tables = new[]
        {
            ("expect_data.csv", expect_data),
            ("learn_data.csv", learn_data),
            ("gk_data.csv", gk_data),
            ("name_data.csv", name_data),
            ("score_data.csv", score_data),
            ("joy_data.csv", joy_data),
        };
        if (await TableLoader.Load(Engine, filepath, tables, ui_load))
        {
            startGame();
        }
    }

    public void startGame()
    {
        RestoreFromStore();
        foreach (var panel in new[]
                 {
                     ui_new_expect, ui_expect_get, ui_level_up, ui_learn, ui_new_learn, ui_info_learn, ui_get_learn,
                     ui_plan, ui_doing, ui_ts0, ui_ts1, ui_all_expect, ui_name, ui_buy_power, ui_buy_all, ui_ts_info,
                     ui_result, ui_tips, ui_rate, ui_help0, ui_new_info0, ui_joy_info, ui_want_joy, img_ya, ui_shop,
                     ui_ya_info, ui_set, ui_end_get,
                 })
        {
            panel.SetActive(false);
        }

        refrushPower();
        max_round = MainCG.age_data.RowCount;
        txt_name.Value = total_name;
        dealBtnPlay();
        dealRole();
        refrushRound();
        refrushValue();
        refrushMoney();
        GameSound.Play(as_main[total_step]);
        ShowTipOnce(1, ref new_game1);
        dealNewPoint(0);
        dealNewPoint(1);
    }

    /// <summary>Every persisted value back from the store, so memory and store agree after each start.</summary>
    private void RestoreFromStore()
    {
        for (int i = 0; i < shop_has_buy.Length; i++)
        {
            shop_has_buy[i] = MainCG.getSave_int("shop_has_buy" + i, 0);
        }

        is_joy_show = MainCG.getSave_int("is_joy_show", 0);
        joy_get_num = MainCG.getSave_int("joy_get_num", 1);
        has_rate = MainCG.getSave_int("has_rate", 0);
        doing_count = MainCG.getSave_int("doing_count", 0);
        chaping_count = MainCG.getSave_int("chaping_count", 0);
        new_game0 = MainCG.getSave_int("new_game0", 1);
        new_game1 = MainCG.getSave_int("new_game1", 0);
        new_game2 = MainCG.getSave_int("new_game2", 0);
        new_game3 = MainCG.getSave_int("new_game3", 0);
        new_game4 = MainCG.getSave_int("new_game4", 0);
        new_game5 = MainCG.getSave_int("new_game5", 0);
        new_game6 = MainCG.getSave_int("new_game6", 0);
        new_game7 = MainCG.getSave_int("new_game7", 0);
        RestoreStamina();
        free_diamond_num = MainCG.getSave_int("free_diamond_num", MainCG.bmob_free_money_count);
        free_gold_num = MainCG.getSave_int("free_gold_num", MainCG.bmob_free_money_count);
        power_num = MainCG.getSave_int("power_num", 100);
        first_in_find = MainCG.getSave_int("first_in_find", 0);
        total_play_index = MainCG.getSave_int("total_play_index", 1);
        RestoreStates(expect_state, "expect_state");
        RestoreStates(learn_state, "learn_state");
        RestoreStates(joy_state, "joy_state");

        // Course 0 is every child's from birth, whatever the store says.
        learn_state[0] = 2;
        total_ya_value = MainCG.getSave_int("total_ya_value", 100);
        for (int i = 0; i < 6; i++)
        {
            total_base_value[i] = MainCG.getSave_int("total_base_value" + i, 10);
            total_add_value[i] = MainCG.getSave_int("total_add_value" + i, 5);
        }

        total_gold = MainCG.getSave_int("total_gold", 0);
        total_diamond = MainCG.getSave_int("total_diamond", 0);
        total_round = MainCG.getSave_int("total_round", 0);
        total_step = MainCG.getSave_int("total_step", 0);
        total_name = MainCG.getSave_string("total_name", MainCG.DEFAULT_NAME);
    }

    private static void RestoreStates(int[] states, string key)
    {
        for (int i = 0; i < states.Length; i++)
        {
            states[i] = MainCG.getSave_int(key + i, 0);
        }
    }

    /// <summary>Clicks for the panels of this screen, which carry no sounds of their own.</summary>
    internal void PlayClick() => GameSound.Play(as_btn);

    internal void PlayCancel() => GameSound.Play(as_cancel);

    /// <summary>The music of the current age stage.</summary>
    internal AudioSource StageMusic => as_main[total_step];

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
