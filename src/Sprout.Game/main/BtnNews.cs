using System.Globalization;
using System.Numerics;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.expectations;
using Sprout.Game.foundation;
using Sprout.Game.schedule;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>One row of the card of what is new: what kind of news, what it is, and the button to where it is found.</summary>
public sealed class BtnNews : Behaviour
{
    [ButtonIndex(nameof(btnPress))] private const int GO = 1;

    // Bound by the template's layout.
    private Text txt_kind = null!;
    private Text txt_name = null!;
    private Image img_icon = null!;
    private Text txt_go = null!;

    private static readonly Vector2 IconSize = new(92, 92);
    private static readonly Vector2 StagePicture = new(120, 84);

    private Notice notice;

    public void initNews(Notice news)
    {
        notice = news;
        var (kind, name, icon, go) = Describe(news);
        txt_kind.Value = kind;
        txt_name.Value = name;
        img_icon.Sprite = icon;
        txt_go.Value = go;

        // A stage's picture is wider than the square icons of the rest.
        img_icon.Node.Size = news.Kind == NoticeKind.StageChange ? StagePicture : IconSize;
    }

    public void btnPress(int index)
    {
        if (index == GO)
        {
            MainCover.share().GoToNews(notice);
        }
    }

    /// <summary>The row of a notice: its kind, what it is, its picture and the word on its button.</summary>
    private static (string Kind, string Name, string Icon, string Go) Describe(Notice news)
    {
        var activities = ActivityTable.Loaded;
        switch (news.Kind)
        {
            case NoticeKind.StageChange:
                string age = MainCG.age_data.Int(AgeColumns.Age, Math.Min(MainCover.total_round, MainCG.age_data.RowCount - 1)).ToString(CultureInfo.InvariantCulture);
                return ("新阶段", "孩子长大了，" + age + "岁", SpriteNames.StageChanges.Name(news.Index), "看看");
            case NoticeKind.HobbyIntro:
                return ("新玩法", "爱好开放啦：孩子可以向你索取爱好", "ui/empty_joy", "去看看");
            case NoticeKind.NewLearn:
                return ("新课程", activities.Title(news.Index), activities.Icon(news.Index), "去报名");
            case NoticeKind.NewJoy:
                int hobby = ActivityTable.HobbyId(news.Index);
                return ("新爱好", activities.Title(hobby), activities.Icon(hobby), "去看看");
            default:
                var expectations = MainCover.expect_data;
                int attribute = ExpectTable.Attribute(expectations, news.Index);
                string goal = MainCover.getBaseValueString(attribute) + "达到" + ExpectTable.Target(expectations, news.Index).ToString(CultureInfo.InvariantCulture);
                return ("新期望", expectations.Text(ExpectColumns.Name, news.Index) + "（" + goal + "）", SpriteNames.AttributeBadge(attribute), "查看");
        }
    }
}
