using Sprout.Engine.Nodes;

namespace Sprout.Game.main;

/// <summary>An information panel of the main screen: it closes, and it may lead on to the shop.</summary>
public sealed class UI_Info : Behaviour
{
    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        Node.SetActive(false);
        main.ClosedPanel(Node);
    }

    public void btnPress(int index)
    {
        if (index != 0)
        {
            return;
        }

        var main = MainCover.share();
        main.PlayClick();
        main.btnMain(MenuButton.Shop);
        Node.SetActive(false);
    }
}
