using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>
/// The settings panel: the sound switch, a review of this game and the studio's other games.
/// <para>
/// This is how a panel of the main screen is built: a behaviour on its panel node, holding the fields the
/// layout binds to it and the logic of its own buttons, reaching the screen through
/// <see cref="MainCover.share"/> for what is shared (sounds, music, the game state). The screen only opens
/// it. New panels (the plan editor, the schedule playback, the catalogue, the hobby request, ...) follow
/// this shape, so that <see cref="MainCover"/>'s own field list does not grow with every dialog.
/// </para>
/// </summary>
public sealed class UI_Set : Behaviour
{
    /// <summary>What a link whose page does not exist yet says instead of opening.</summary>
    public const string COMING_SOON = "敬请期待";

    /// <summary>What a link says when the desktop has nothing to open it with.</summary>
    public const string CANNOT_OPEN = "无法打开链接，请确认电脑上装有浏览器";

    /// <summary>The switch's word: green while sound is on, a muted brown while it is off, so the two read apart at a glance.</summary>
    private static readonly Color32 SoundOn = new(0x3F, 0x9A, 0x3A, 0xFF);

    private static readonly Color32 SoundOff = new(0x9A, 0x8A, 0x7E, 0xFF);

    /// <summary>The index of the first of the buttons to the other games.</summary>
    [ButtonIndex(nameof(btnPress))] private const int CLOSE = 0;
    [ButtonIndex(nameof(btnPress))] private const int SOUND = 1;
    [ButtonIndex(nameof(btnPress))] private const int REVIEW = 3;
    [ButtonIndex(nameof(btnPress), Count = StoreLinks.AppCount)] private const int FIRST_APP = 10;

    // Bound by the scene's layout.
    private Image btn_sound0 = null!;
    private Text txt_sound = null!;
    private Node other_game = null!;

    private StoreLinks links = StoreLinks.None;

    public override void Awake() => links = StoreLinks.Load(Engine.Services.Content, Engine.Log);

    public void refrush()
    {
        other_game.SetActive(false);
        bool on = MainCG.is_sound == 1;
        var word = txt_sound;
        word.Value = on ? "开启" : "关闭";
        word.Color = on ? SoundOn : SoundOff;
        btn_sound0.Sprite = on ? "btn_sound_on" : "btn_sound_off";
    }

    public void btnPress(int index)
    {
        var main = MainCover.share();
        switch (index)
        {
            case CLOSE:
                main.PlayCancel();
                Node.SetActive(false);
                break;
            case SOUND:
                // The click is judged before the switch: turning sound off still clicks.
                main.PlayClick();
                GameSound.Toggle(main.StageMusic);
                refrush();
                break;
            case REVIEW:
                main.PlayClick();
                Open(links.Review);
                break;
            case >= FIRST_APP and < FIRST_APP + StoreLinks.AppCount:
                main.PlayClick();
                Open(links.Apps[index - FIRST_APP]);
                break;
        }
    }

    /// <summary>Opens a page in the browser, or tells the player why there is none.</summary>
    private void Open(string address)
    {
        if (address.Length == 0)
        {
            MainCover.share().makeTS(COMING_SOON);
            return;
        }

        Engine.StartTask(this, async () =>
        {
            // The opener answers after a moment; by then the player may have left the screen.
            if (!await Engine.Urls.Open(address) && !Node.IsDestroyed)
            {
                MainCover.share().makeTS(CANNOT_OPEN);
            }
        });
    }
}
