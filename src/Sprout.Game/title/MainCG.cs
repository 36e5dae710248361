using System.Globalization;
using System.Text;
using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.settings;

namespace Sprout.Game.title;

/// <summary>
/// The title scene: loads the age table, shows the title, the save panel with its deletion page, and the
/// intro of a newborn (a typed saying, then a birth picture that fades in) before the main screen.
/// It also holds the settings that live across every scene.
/// </summary>
public partial class MainCG : Behaviour
{
    public const int EXPECT_NUM = 18;
    public const int LEARN_NUM = 57;
    public const int JOY_NUM = 26;
    public const string str_cg1 = "父母是孩子的启蒙老师，\n孩子是父母的一面镜子。";

    public const string SCENE_NAME = "MainCG";

    private const float TYPE_INTERVAL = 0.05f;
    private const int FADE_STEP = 3;
    private const float BIRTH_HOLD_SECONDS = 2.0f;
    private const int DELETE_CODE_LENGTH = 5;

    /// <summary>The save panel's buttons: close it, enter the game, ask to delete the save.</summary>
    [ButtonIndex(nameof(btnSave))] private const int SAVE_CLOSE = 0;

    [ButtonIndex(nameof(btnSave))] private const int SAVE_ENTER = 1;

    [ButtonIndex(nameof(btnSave))] private const int SAVE_DELETE = 2;

    /// <summary>The deletion's confirmation with its code, and the way back from it.</summary>
    [ButtonIndex(nameof(btnSave))] private const int DELETE_CONFIRM = 10;

    [ButtonIndex(nameof(btnSave))] private const int DELETE_BACK = 12;
    private const string DELETE_CODE_LETTERS = "abcdefg";
    private const string TAP_HINT = "txt_hint";

    /// <summary>Said instead of the deletion's success while the disk refuses it; it is retried and saved once the disk allows.</summary>
    private const string DELETION_UNSAVED = "删除还没能写入存档，稍后会自动重试。";

    public static int new_cg;
    public static int is_sound;
    public static int start_cg;
    public static string age_name = "";
    public static int age_level;
    public static int age_round;
    public static int[] age_add_value = new int[Attributes.Count];
    public static readonly DataTable age_data = new(AgeColumns.File);
    public static int bmob_chaping;
    public static int bmob_free_money_count;
    public static int bmob_free_money_num0;
    public static int bmob_free_money_num1;

    // Bound by the scene's layout.
    /// <summary>The save panel's growth of IQ to sports, which the next child inherits; charm's is not shown.</summary>
    private Text[] txt_growth = null!;

    /// <summary>The save panel's two pages: the save with its buttons, and the deletion with its code.</summary>
    private Node layer1 = null!;
    private Node layer2 = null!;
    private Text txt_save_name = null!;
    private Node btn_press0 = null!;
    private InputField delete_code_field = null!;
    private Node img_cg0 = null!;
    private Node img_cg1 = null!;
    private Image img_cg2 = null!;

    /// <summary>The picture and the caption over <see cref="img_cg2"/>, which fade in with it.</summary>
    private Image img_cg2_detail = null!;
    private Text txt_cg2 = null!;

    private Text txt_age = null!;
    private Node btn_press1 = null!;
    private Text txt_code = null!;
    private Node btn_press = null!;
    private Node ui_save = null!;
    private Node ui_ts = null!;
    private Node ui_load = null!;
    private Text txt_cg1 = null!;
    private AudioSource as_bg = null!;
    private AudioSource as_born = null!;
    private AudioSource as_btn = null!;
    private AudioSource as_close = null!;

    private float cg_time;
    private int cg_state;
    private int str_count;
    private int color_cg2_0;
    private int color_cg2_1;
    private string delect_code = "";

    static MainCG() => GameStatics.Remember(typeof(MainCG));

    public override void Awake() => TableLoader.StartScene(this, ui_load, [(AgeColumns.File, age_data)], initGame);

    public void initGame()
    {
        save_index = 0;
        start_cg = 0;
        is_sound = SaveKeys.is_sound.ReadBare();
        SoundLevels.Apply(Engine.Audio);
        cg_time = 0;
        cg_state = IntroState.Title;
        img_cg0.SetActive(true);
        img_cg1.SetActive(false);
        img_cg2.Node.SetActive(false);
        btn_press.SetActive(false);
        img_cg2.Color = new Color32(255, 255, 255, 0);
        img_cg2_detail.Color = new Color32(255, 255, 255, 0);
        txt_cg2.Color = txt_cg2.Color.WithAlpha(0);
        ui_save.SetActive(false);
        ui_ts.SetActive(false);
        str_count = 0;
        getBombData();
        GameSound.Play(as_bg);
    }

    public static void getBombData()
    {
        bmob_chaping = 3;
        bmob_free_money_num0 = 100;
        bmob_free_money_num1 = 10;
        bmob_free_money_count = 10;
    }

    public void btnStart()
    {
        GameSound.Play(as_btn);
        ui_save.SetActive(true);
        layer1.SetActive(true);
        layer2.SetActive(false);
        dealSave();
    }

    public void dealSave()
    {
        age_level = SaveKeys.age_level.Read();
        age_name = SaveKeys.total_name.Read();
        age_round = SaveKeys.total_round.Read();
        SaveKeys.total_add_value.ReadInto(age_add_value);

        int age = AgeOfRound(age_round);
        new_cg = 0;
        txt_age.Value = "（第" + (age_level + 1) + "代）";
        if (age_round != 0)
        {
            new_cg = 0;
            txt_save_name.Value = age_name + "  " + age + "岁";
            btn_press0.SetActive(true);
        }
        else
        {
            new_cg = 1;
            txt_save_name.Value = SaveKeys.total_name.Default;
            btn_press0.SetActive(false);
        }

        btn_press1.SetActive(true);
        for (int i = 0; i < txt_growth.Length; i++)
        {
            txt_growth[i].Value = age_add_value[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The age shown for a saved round. A child whose last round has ended but whose ending is still to
    /// come has a round count past the table; it shows the age of the last round.
    /// </summary>
    private static int AgeOfRound(int round)
    {
        if (age_data.RowCount == 0)
        {
            return 0;
        }

        return age_data.Int(AgeColumns.Age, Math.Clamp(round, 0, age_data.RowCount - 1));
    }

    public void btnSave(int index)
    {
        switch (index)
        {
            case SAVE_CLOSE:
                GameSound.Play(as_close);
                ui_save.SetActive(false);
                break;
            case SAVE_ENTER:
                GameSound.Play(as_btn);
                if (new_cg != 1)
                {
                    Engine.Scenes.LoadScene(MainCover.SCENE_NAME);
                }
                else
                {
                    cg_time = 0;
                    cg_state = IntroState.Typing;
                    img_cg0.SetActive(false);
                    img_cg1.SetActive(true);
                    img_cg1.Find(TAP_HINT).SetActive(false);
                    btn_press.SetActive(true);
                    ui_save.SetActive(false);
                }

                break;
            case SAVE_DELETE:
                GameSound.Play(as_btn);
                layer1.SetActive(false);
                layer2.SetActive(true);
                var field = delete_code_field;

                // The field holds no more than a code: a code is all it is for, and a text without
                // bound would make every edit slower.
                field.CharacterLimit = DELETE_CODE_LENGTH;
                field.Text = "";
                delect_code = NewDeleteCode();
                txt_code.Value = "验证码: " + delect_code;
                break;
            case DELETE_CONFIRM:
                GameSound.Play(as_btn);
                if (delete_code_field.Text == delect_code)
                {
                    Engine.Log.Info("yes");
                    delectSave();
                    SoundLevels.Apply(Engine.Audio);
                    ui_save.SetActive(false);
                    makeTS(SavedToDisk ? "存档删除成功！" : DELETION_UNSAVED);
                }
                else
                {
                    Engine.Log.Info("no");
                    makeTS("验证码错误！");
                }

                break;
            case DELETE_BACK:
                GameSound.Play(as_close);
                layer1.SetActive(true);
                layer2.SetActive(false);
                dealSave();
                break;
        }
    }

    /// <summary>Five characters, each a letter a-g or a digit with even odds.</summary>
    private string NewDeleteCode()
    {
        var random = Engine.Random.Shared;
        var code = new StringBuilder(DELETE_CODE_LENGTH);
        for (int i = 0; i < DELETE_CODE_LENGTH; i++)
        {
            code.Append(random.Range(0, 100) < 50
                ? DELETE_CODE_LETTERS[random.Range(0, DELETE_CODE_LETTERS.Length)]
                : (char)('0' + random.Range(0, 10)));
        }

        return code.ToString();
    }

    public void makeTS(string t_str) => NoticeDialog.Show(ui_ts, t_str);

    public void btnTS_close() => NoticeDialog.Close(ui_ts, as_close);

    public void btnPress()
    {
        if (cg_state != IntroState.WaitingForTap)
        {
            return;
        }

        cg_time = 0;
        cg_state = IntroState.PictureFading;
        img_cg2.Node.SetActive(true);
    }

    public override void FixedUpdate()
    {
        float dt = GameTime.FixedDeltaTime;
        switch (cg_state)
        {
            case IntroState.Typing:
                TypeSaying(dt);
                break;
            case IntroState.PictureFading:
                FadeInPicture();
                break;
            case IntroState.DetailFading:
                FadeInDetail();
                break;
            case IntroState.Holding:
                HoldBirthPicture(dt);
                break;
        }
    }

    private void TypeSaying(float dt)
    {
        cg_time += dt;
        if (cg_time >= TYPE_INTERVAL)
        {
            cg_time = 0;
            str_count += 1;
        }

        txt_cg1.Value = str_cg1[..Math.Min(str_count, str_cg1.Length)];
        if (str_count >= str_cg1.Length)
        {
            cg_time = 0;
            cg_state = IntroState.WaitingForTap;

            // Only now does a tap do anything, so only now is the player asked for one.
            img_cg1.Find(TAP_HINT).SetActive(true);
        }
    }

    private void FadeInPicture()
    {
        color_cg2_0 = Math.Min(color_cg2_0 + FADE_STEP, 255);
        img_cg2.Color = new Color32(255, 255, 255, color_cg2_0);
        if (color_cg2_0 > 254)
        {
            GameSound.Play(as_born);
            cg_state = IntroState.DetailFading;
            FadeInDetail();
        }
    }

    private void FadeInDetail()
    {
        color_cg2_1 = Math.Min(color_cg2_1 + FADE_STEP, 255);
        img_cg2_detail.Color = new Color32(255, 255, 255, color_cg2_1);
        // The caption fades in its layout's ink, a warm dark brown rather than black.
        txt_cg2.Color = txt_cg2.Color.WithAlpha(color_cg2_1);
        if (color_cg2_1 > 254)
        {
            cg_time = 0;
            cg_state = IntroState.Holding;
            HoldBirthPicture(GameTime.FixedDeltaTime);
        }
    }

    private void HoldBirthPicture(float dt)
    {
        cg_time += dt;
        if (cg_time >= BIRTH_HOLD_SECONDS)
        {
            cg_time = 0;
            Engine.Scenes.LoadScene(MainCover.SCENE_NAME);
        }
    }
}
