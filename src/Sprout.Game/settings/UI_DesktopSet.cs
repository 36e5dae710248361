using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.settings;

/// <summary>
/// The settings panel's desktop rows: a volume bar each for the music and the effects, moved a step at
/// a time by its − and + buttons (a mouse, the keyboard's ring and a gamepad all reach them), and the
/// switch that silences the game while its window is at the back; where there is a window to change,
/// full screen on or off and three window sizes that fit the screen. Each change is applied at once.
/// </summary>
public sealed class UI_DesktopSet : Behaviour
{
    /// <summary>The buttons' indices: music down and up, effects down and up, the switch, full screen, the window sizes.</summary>
    [ButtonIndex(nameof(btnLevel))] private const int MUSIC_DOWN = 0;
    [ButtonIndex(nameof(btnLevel))] private const int MUSIC_UP = 1;
    [ButtonIndex(nameof(btnLevel))] private const int EFFECTS_DOWN = 2;
    [ButtonIndex(nameof(btnLevel))] private const int EFFECTS_UP = 3;
    [ButtonIndex(nameof(btnLevel))] private const int MUTE_BEHIND = 4;
    [ButtonIndex(nameof(btnLevel))] private const int FULL_SCREEN = 5;
    [ButtonIndex(nameof(btnLevel), Count = SIZE_BUTTONS)] private const int FIRST_SIZE = 6;

    /// <summary>The window sizes the panel offers, a button each: small, medium and large.</summary>
    private const int SIZE_BUTTONS = 3;

    // Bound by the scene's layout.
    private Image music_fill = null!;
    private Text music_value = null!;
    private Image effects_fill = null!;
    private Text effects_value = null!;
    private Image btn_behind = null!;
    private Text txt_behind = null!;
    private Node window = null!;
    private Image btn_full = null!;
    private Text txt_full = null!;
    private Image[] btn_size = null!;

    public override void Start() => refrush();

    public void refrush()
    {
        ShowLevel(music_fill, music_value, SaveKeys.set_music_volume.Read());
        ShowLevel(effects_fill, effects_value, SaveKeys.set_effects_volume.Read());
        bool on = SaveKeys.set_mute_behind.Read() == 1;
        ShowSwitch(btn_behind, txt_behind, on);
        var control = Engine.Window;
        window.SetActive(control != null);
        if (control == null)
        {
            return;
        }

        ShowSwitch(btn_full, txt_full, control.FullScreen);
        var sizes = control.Sizes;
        for (int k = 0; k < btn_size.Length; k++)
        {
            btn_size[k].Sprite = !control.FullScreen && k < sizes.Count && sizes[k] == control.Size ? "ui/btn_green" : "ui/btn_gray";
        }
    }

    public void btnLevel(int index)
    {
        var audio = Engine.Audio;
        switch (index)
        {
            case MUSIC_DOWN or MUSIC_UP:
                SoundLevels.Move(SaveKeys.set_music_volume, index == MUSIC_UP ? 1 : -1, audio);
                break;
            case EFFECTS_DOWN or EFFECTS_UP:
                SoundLevels.Move(SaveKeys.set_effects_volume, index == EFFECTS_UP ? 1 : -1, audio);
                break;
            case MUTE_BEHIND:
                SoundLevels.ToggleMuteBehind(audio);
                break;
            case FULL_SCREEN when Engine.Window is { } control:
                control.SetFullScreen(!control.FullScreen);
                break;
            case >= FIRST_SIZE when Engine.Window is { } control && index - FIRST_SIZE < control.Sizes.Count:
                control.Resize(control.Sizes[index - FIRST_SIZE]);
                break;
            default:
                return;
        }

        // The click comes after the change, at the effects' new volume, so the player hears where it is.
        MainCover.share().PlayClick();
        refrush();
    }

    private static void ShowSwitch(Image button, Text word, bool on)
    {
        button.Sprite = on ? "ui/btn_green" : "ui/btn_gray";
        word.Value = on ? "开启" : "关闭";
    }

    private static void ShowLevel(Image fill, Text value, int level)
    {
        fill.FillAmount = level / (float)SoundLevels.Full;
        value.Value = level.ToString(CultureInfo.InvariantCulture);
    }
}
