using Sprout.Engine.Widgets;

namespace Sprout.Game.main;

/// <summary>The play button, whose face and action follow the phase of the round.</summary>
public partial class MainCover
{
    public void btnPlay()
    {
        PlayClick();
        switch (total_play_index)
        {
            case 0:
                ui_name.SetActive(true);
                ui_name.Find<InputField>("InputField").Text = "";
                break;
            case 2:
                btnMain(1);
                break;
        }
    }

    public void dealBtnPlay()
    {
        switch (total_play_index)
        {
            case 0:
                btn_play.Sprite = "ui_name";
                break;
            case 1:
                btn_play.Sprite = "ui_game";
                btn_plan.Sprite = "btn_game";
                break;
            case 2:
                btn_play.Sprite = "ui_plan";
                btn_plan.Sprite = "btn_plan";
                ShowTipOnce(2, ref new_game2);
                break;
        }

        btn_play.SetNativeSize();
        btn_plan.SetNativeSize();
    }
}
