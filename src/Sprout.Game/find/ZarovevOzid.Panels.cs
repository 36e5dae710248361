using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.find;

/// <summary>The panels over the picture: the first game's teaching, help, pause with the sound switch, the notice, and the way back from a picture that cannot be loaded.</summary>
public partial class ZarovevOzid
{
    /// <summary>The teaching finds the fourth difference for the player, or the last one open when there are fewer.</summary>
    private const int TEACHING_DIFFERENCE = 3;

    // Bound by the scene's layout: the pause panel's sound switch, the loading panel's word and way
    // back, and the revival's question.
    private Image btn_sound = null!;
    private Node btn_back = null!;
    private Text txt_load = null!;
    private Text txt_lose = null!;

    /// <summary>
    /// The teaching's button: the clock starts, and one difference is found for the player as a touch
    /// would find it, with its reward rising from the button. Only then is the teaching done for good.
    /// </summary>
    public void btnTeach_close()
    {
        ui_teach.SetActive(false);
        refrushTimeScale();
        int open = FindRules.GroupSize(game_cha_num, find_step);
        if (open > 0)
        {
            var shown = press_list[Math.Min(TEACHING_DIFFERENCE, open - 1)];
            if (!shown.is_press)
            {
                shown.makePress();
                Untimed(() => dealDifferent(shown.press_index));
            }
        }

        SaveKeys.first_in_find.Set(1);
    }

    public void btnHelp()
    {
        GameSound.Play(as_btn);
        ui_help.SetActive(true);
        refrushTimeScale();
    }

    public void btnHelp_close()
    {
        GameSound.Play(as_btn);
        ui_help.SetActive(false);
        refrushTimeScale();
    }

    [ButtonIndex(nameof(btnPause))] private const int PAUSE = 0;
    [ButtonIndex(nameof(btnPause))] private const int RESUME = 1;
    [ButtonIndex(nameof(btnPause))] private const int RESTART = 2;
    [ButtonIndex(nameof(btnPause))] private const int SOUND = 3;
    private const int SHOW_SOUND = 4;

    private void OpenPause()
    {
        ui_pause.SetActive(true);
        refrushPause();
        refrushTimeScale();
    }

    /// <summary>The pause button and the pause panel: resume, a new game on this round, the sound switch.</summary>
    public void btnPause(int index)
    {
        // The click is judged before the switch: turning sound off still clicks.
        GameSound.Play(as_btn);
        switch (index)
        {
            case PAUSE:
                OpenPause();
                break;
            case RESUME:
                ui_pause.SetActive(false);
                refrushTimeScale();
                break;
            case RESTART:
                // Nothing is charged, and what was won so far stays won.
                Leave(RESTART_SCENE);
                break;
            case SOUND:
                GameSound.Toggle(as_bg[music_index]);
                refrushPause();
                break;
            case SHOW_SOUND:
                refrushPause();
                break;
        }
    }

    public void refrushPause() => btn_sound.Sprite = MainCG.is_sound == 1 ? "btn_sound_on" : "btn_sound_off";

    public override void makeTS(string t_str) => NoticeDialog.Show(ui_ts_info, t_str);

    public void btnTS_close() => NoticeDialog.Close(ui_ts_info, as_close);

    /// <summary>
    /// The picture's table or the picture itself cannot be loaded: the loading panel says why and offers
    /// the way back, and the stamina paid for the game is given back.
    /// </summary>
    private void LoadFailed()
    {
        btn_back.SetActive(true);
        if (power_paid == 0)
        {
            return;
        }

        Stamina.Give(power_paid);
        power_paid = 0;
    }

    private void ShowLoadFault(string reason)
    {
        Engine.Log.Error(reason);
        ui_load.SetActive(true);
        txt_load.Value = reason;
    }

    /// <summary>The loading panel's way back: the main screen, with the round still at its picture game.</summary>
    public void btnLoadBack()
    {
        GameSound.Play(as_close);
        Leave(MainCover.SCENE_NAME);
    }
}
