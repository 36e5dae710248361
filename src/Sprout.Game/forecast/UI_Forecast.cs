using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.forecast;

/// <summary>
/// Where the child is heading: the ending it would reach if its life ended now, the talents the better
/// outcome of that ending asks for, and the raise of one attribute that would better it first. Opened
/// from the button on the name card, at any round.
/// </summary>
public sealed class UI_Forecast : Behaviour
{
    // Bound by the scene's layout.
    private Text txt_row = null!;
    private Text txt_school = null!;
    private Text txt_outcome = null!;
    private Image[] talent_badge = null!;
    private Text[] talent_name = null!;
    private Text[] talent_state = null!;
    private Text txt_lift = null!;
    private Text txt_next = null!;

    public void btnOpen()
    {
        var main = MainCover.share();
        main.PlayClick();
        Show(EndingForecaster.Forecast(MainCover.total_base_value, MainCover.score_data), MainCover.score_data);
        Node.SetActive(true);
    }

    public void btnClose()
    {
        var main = MainCover.share();
        main.PlayCancel();
        Node.SetActive(false);
        main.ClosedPanel(Node);
    }

    private void Show(EndingForecast forecast, DataTable endings)
    {
        int row = forecast.Verdict.Row;
        txt_row.Value = $"第 {Whole(row + 1)} 档（共 {Whole(EndingRules.Rows)} 档）" + (forecast.Verdict.Better ? " · 更好的结局" : "");
        txt_school.Value = "学校：" + string.Join(" 或 ", endings.Text(ScoreColumns.Schools, row).Split('|'));
        txt_outcome.Value = endings.Text(forecast.Verdict.Better ? ScoreColumns.BetterOutcome : ScoreColumns.Outcome, row);
        for (int k = 0; k < forecast.Talents.Count; k++)
        {
            var check = forecast.Talents[k];
            talent_badge[k].Sprite = EffectDisplay.Badge(check.Attribute);
            talent_name[k].Value = $"{Attributes.NameOf(check.Attribute)} {Whole(check.Value)} / {Whole(check.Least)}";
            var state = talent_state[k];
            state.Value = check.Met ? "已达到" : $"还差 {Whole(check.Shortfall)} 点";
            state.Color = check.Met ? EffectDisplay.Good : EffectDisplay.Bad;
        }

        // The first raise that betters the ending leads; the way to a higher row follows when it is another.
        string? together = forecast.Together is { } both
            ? $"智商再加 {Whole(both.IqPoints)} 点、情商再加 {Whole(both.EqPoints)} 点，\n{Higher(both.Reaches, endings)}"
            : null;
        txt_lift.Value = forecast.Lift is { } lift ? Raise(lift, endings, forecast.Verdict) : together ?? "已经是最好的结局了！";
        txt_next.Value = forecast.NextRow is { } next && next != forecast.Lift ? "升到下一档：" + Raise(next, endings, forecast.Verdict)
            : forecast.Lift is not null && together is not null ? "升到下一档：" + together
            : "";
    }

    private static string Higher(EndingVerdict reaches, DataTable endings) =>
        $"就能升到第 {Whole(reaches.Row + 1)} 档：{endings.Text(ScoreColumns.Schools, reaches.Row).Split('|')[0]}等";

    /// <summary>What the raise of one attribute gives: a higher ending with its schools, or this one's better outcome.</summary>
    private static string Raise(EndingLift lift, DataTable endings, EndingVerdict now)
    {
        string points = $"再加 {Whole(lift.Points)} 点{Attributes.NameOf(lift.Attribute)}";
        return lift.Reaches.Row > now.Row ? $"{points}，\n{Higher(lift.Reaches, endings)}" : $"{points}，\n就能得到更好的结局";
    }

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);
}
