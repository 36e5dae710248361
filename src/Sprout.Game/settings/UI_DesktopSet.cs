using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.settings;

/// <summary>
/// The settings panel's desktop rows: a volume bar each for the music and the effects, moved a step at
/// a time by its − and + buttons (a mouse, the keyboard's ring and a gamepad all reach them), and the
/// switch that silences the game while its window is at the back. Each change is heard at once.
/// </summary>
public sealed class UI_DesktopSet : Behaviour
{
    /// <summary>The buttons' indices: music down and up, effects down and up, the switch.</summary>
    private const int MUSIC_DOWN = 0;
    private const int MUSIC_UP = 1;
    private const int EFFECTS_DOWN = 2;
    private const int EFFECTS_UP = 3;
    private const int MUTE_BEHIND = 4;

    // Bound by the scene's layout.
    private Node music = null!;
    private Node effects = null!;
    private Image btn_behind = null!;

    public override void Start() => refrush();

    public void refrush()
    {
        ShowLevel(music, SaveKeys.set_music_volume.Read());
        ShowLevel(effects, SaveKeys.set_effects_volume.Read());
        bool on = SaveKeys.set_mute_behind.Read() == 1;
        btn_behind.Sprite = on ? "ui/btn_green" : "ui/btn_gray";
        btn_behind.Node.Find<Text>("txt").Value = on ? "开启" : "关闭";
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
            default:
                return;
        }

        // The click comes after the change, at the effects' new volume, so the player hears where it is.
        MainCover.share().PlayClick();
        refrush();
    }

    private static void ShowLevel(Node row, int level)
    {
        row.Find<Image>("bar/fill").FillAmount = level / (float)SoundLevels.Full;
        row.Find<Text>("txt_value").Value = level.ToString(CultureInfo.InvariantCulture);
    }
}
