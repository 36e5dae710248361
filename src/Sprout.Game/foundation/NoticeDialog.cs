using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>The notice of every scene: a panel whose child "txt" holds one line, closed by its button.</summary>
public static class NoticeDialog
{
    public static void Show(Node panel, string text)
    {
        panel.SetActive(true);
        panel.Find<Text>("txt").Value = text;
    }

    public static void Close(Node panel, AudioSource closeClick)
    {
        GameSound.Play(closeClick);
        panel.SetActive(false);
    }
}
