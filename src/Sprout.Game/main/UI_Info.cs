using Sprout.Engine.Nodes;
using Sprout.Game.foundation;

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

    /// <summary>The stress panel's way to the shop, where stress is relieved.</summary>
    [ButtonIndex(nameof(btnPress))] private const int TO_SHOP = 0;

    public void btnPress(int index)
    {
        if (index != TO_SHOP)
        {
            return;
        }

        var main = MainCover.share();
        main.PlayClick();
        main.btnMain(MenuButton.Shop);
        Node.SetActive(false);
    }
}
