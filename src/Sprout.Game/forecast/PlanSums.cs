using System.Globalization;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.forecast;

/// <summary>
/// The plan editor's sum of its slots as they fill: what the schedule adds to each attribute and to
/// stress, in the effect colours, and the stress gauge with the schedule's end drawn over it, saying
/// before 执行 is pressed whether the editor would refuse to start it.
/// </summary>
public sealed class PlanSums : Behaviour
{
    private static readonly Color32 Rising = Color32.Parse("#ff8a7aa0");
    private static readonly Color32 Falling = Color32.Parse("#7acb7aa0");
    private static readonly Color32 Calm = Color32.Parse("#8a6a50");

    // Bound by the scene's layout.
    private Node[] items = null!;
    private Image[] item_badge = null!;
    private Text[] item_amount = null!;
    private Image img_ghost = null!;
    private Image img_now = null!;
    private Text txt_stress = null!;

    public void Show(ScheduleForecast forecast)
    {
        var changes = Enumerable.Range(0, Attributes.Count).Select(a => (Index: a, Value: forecast.Gains[a]))
            .Append((Index: Attributes.Stress, Value: forecast.StressChange))
            .Where(change => change.Value != 0).ToList();
        for (int k = 0; k < items.Length; k++)
        {
            items[k].SetActive(k < changes.Count);
            if (k < changes.Count)
            {
                var (index, value) = changes[k];
                item_badge[k].Sprite = EffectDisplay.Badge(index);
                var amount = item_amount[k];
                amount.Value = EffectDisplay.Text(value);
                amount.Color = EffectDisplay.Colour(index, value);
            }
        }

        // The lower of the two is drawn in the gauge's own band; the way to the other shows in a paler tint.
        int before = forecast.StressBefore, after = forecast.StressAfter;
        img_now.FillAmount = StressRules.Fill(Math.Min(before, after));
        img_now.Sprite = StressRules.BandOf(after).Sprite;
        img_ghost.FillAmount = StressRules.Fill(Math.Max(before, after));
        img_ghost.Color = after >= before ? Rising : Falling;
        txt_stress.Value = forecast.Refused ? "压力会超出上限" : $"{Whole(before)}→{Whole(after)}";
        txt_stress.Color = forecast.Refused ? EffectDisplay.Bad : Calm;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
