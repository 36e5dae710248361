using System.Globalization;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.courses;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.hobbies;

/// <summary>A hobby on offer in the catalogue's hobby tab: a tap shows what it does; its button asks for it, given charm enough.</summary>
public sealed class BtnJoy : Behaviour
{
    [ButtonIndex(nameof(btnPress))] private const int INFO = 0;
    [ButtonIndex(nameof(btnPress))] private const int ASK = 1;

    private const string NoRequestsLeft = "剩余次数为0，无法获取爱好。";

    /// <summary>The hobby's row.</summary>
    public int joy_index;

    /// <summary>The charm the child must have more than to ask for it.</summary>
    public int need_mei;

    // Bound by the template's layout.
    private Button btn_get = null!;
    private Image img_info = null!;
    private Text txt_name = null!;
    private Text txt_info1 = null!;
    private Text txt_mei = null!;

    // The request button shows its state in its own picture.
    public override void Awake() => btn_get.DisabledTint = Color32.White;

    public void initJoy(int index)
    {
        var table = MainCover.joy_data;
        joy_index = index;
        need_mei = table.Int(JoyColumns.NeedCharm, index);
        txt_name.Value = table.Text(JoyColumns.Name, index);
        txt_info1.Value = table.Text(JoyColumns.Description, index);
        img_info.Sprite = SpriteNames.HobbyPicture(table.Text(JoyColumns.Icon, index));
        txt_mei.Value = "魅力 >" + need_mei.ToString(CultureInfo.InvariantCulture);
        dealJoy();
    }

    /// <summary>The request button takes a press only while charm is above the requirement; it is judged when the tab is built.</summary>
    public void dealJoy()
    {
        bool may = JoyRules.MayAsk(MainCover.total_base_value[Attributes.Charm], need_mei);
        btn_get.Interactable = may;
        btn_get.Node.Get<Image>().Sprite = may ? SpriteNames.AskForHobby.Active : SpriteNames.AskForHobby.Greyed;
    }

    public void btnPress(int index)
    {
        var main = MainCover.share();
        main.PlayClick();
        switch (index)
        {
            case INFO:
                main.Courses.ShowLearnInfo(LearnType.Hobby, joy_index);
                break;
            case ASK when MainCover.joy_get_num <= 0:
                main.makeTS(NoRequestsLeft);
                break;
            case ASK:
                main.Hobbies.ShowWantJoy(joy_index);
                break;
        }
    }
}
