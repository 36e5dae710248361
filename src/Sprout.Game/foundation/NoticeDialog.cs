using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>The notice of every scene: a panel with one line, closed by its button.</summary>
public sealed class NoticeDialog : Behaviour
{
    // Bound by the panel's layout.
    private Text txt = null!;

    public static void Show(Node panel, string text)
    {
        panel.SetActive(true);
        panel.Get<NoticeDialog>().txt.Value = text;
    }

    public static void Close(Node panel, AudioSource closeClick)
    {
        GameSound.Play(closeClick);
        panel.SetActive(false);
    }
}
