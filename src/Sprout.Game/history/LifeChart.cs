using System.Globalization;
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.history;

/// <summary>
/// A life's rounds drawn as lines over the whole of a life: round 1 at the left, the last round at the
/// right, so a life still under way fills the chart from the left. The age stages lie behind as bands
/// in turn, each named at its top; a full chart has a value scale at the left, a thumbnail has neither
/// names nor scale. Built from nodes inside the chart's node, replacing what it drew before.
/// </summary>
public sealed class LifeChart
{
    /// <summary>The tag of every node the chart makes, so drawing it again clears the last drawing.</summary>
    public const string Tag = "life_chart";

    private const float ScaleLane = 56;
    private const float StageLane = 34;
    private const float LabelSize = 20;

    /// <summary>The scale's lines across, above the line at 0.</summary>
    private const int ScaleSteps = 4;

    private static readonly Color32 BandLight = Color32.Parse("#fff8ea");
    private static readonly Color32 BandDark = Color32.Parse("#f6e8cf");
    private static readonly Color32 GridColour = Color32.Parse("#e6d3b4");
    private static readonly Color32 LabelColour = Color32.Parse("#8a6a50");

    private readonly Node chart;
    private readonly bool thumbnail;

    public LifeChart(Node chart, bool thumbnail)
    {
        this.chart = chart;
        this.thumbnail = thumbnail;
    }

    /// <summary>Where the lines lie in the chart's node, in its units from its top-left corner, y down.</summary>
    public RectF Plot => thumbnail
        ? new RectF(0, 0, chart.Size.X, chart.Size.Y)
        : new RectF(ScaleLane, StageLane, chart.Size.X - ScaleLane - 8, chart.Size.Y - StageLane - 8);

    /// <summary>The rounds of a life, one column each.</summary>
    public int Rounds { get; private set; } = 1;

    /// <summary>The highest value the scale reaches: four round steps, reaching every value drawn.</summary>
    public int Top { get; private set; } = 100;

    /// <summary>The lines of the six attributes and of stress, by index, as drawn last.</summary>
    public IReadOnlyList<LineStrip> Lines { get; private set; } = [];

    /// <param name="rounds">The rounds kept, in order.</param>
    /// <param name="ages">The age table, which gives the rounds of a life and the stage of each.</param>
    public void Draw(IReadOnlyList<RoundValues> rounds, DataTable ages)
    {
        ListBuilder.Clear(chart, Tag);
        Rounds = Math.Max(1, ages.RowCount);
        Top = ScaleTop(rounds);
        DrawStages(ages);
        if (!thumbnail)
        {
            DrawScale();
        }

        var lines = new List<LineStrip>();
        for (int index = 0; index < RoundValues.Width; index++)
        {
            var node = Add("line" + Decimal(index), Plot.X, Plot.Y, Plot.Width, Plot.Height);
            lines.Add(node.AddComponent(new LineStrip
            {
                Points = rounds.Select(r => PointOf(r, index)).ToList(),
                Thickness = (index == Attributes.Stress ? 3 : 4) * (thumbnail ? 0.75f : 1),
                Color = Attributes.ColourOf(index),
                Smooth = true,
            }));
        }

        Lines = lines;
    }

    /// <summary>Where a round's value lies in the plot's own units (from its top-left corner, y down).</summary>
    public Vector2 PointOf(RoundValues round, int index) =>
        new(XOf(round.Round), Plot.Height * (1 - (Math.Clamp(round[index], 0, Top) / (float)Top)));

    /// <summary>The x of a round in the plot: round 1 a column in from the left edge, the last at the right.</summary>
    public float XOf(int round) => Plot.Width * Math.Clamp(round, 0, Rounds) / Rounds;

    /// <summary>The round nearest an x of the plot.</summary>
    public int RoundAt(float x) => (int)MathF.Round(Math.Clamp(x / Plot.Width, 0, 1) * Rounds);

    /// <summary>
    /// The fewest steps of a round figure that reach the highest value drawn: each step a multiple of
    /// 25, 50, 250, 500, 2500 and so on, the first of them that takes ten or fewer to make the step, so
    /// the scale reads 0, 125, 250, 375, 500 or 0, 300, 600, 900, 1200.
    /// </summary>
    public static int ScaleTop(IReadOnlyList<RoundValues> rounds)
    {
        long highest = Math.Max(1, rounds.Count == 0 ? 0 : rounds.Max(r => r.Values.Max()));
        long quarter = (highest + ScaleSteps - 1) / ScaleSteps;
        long unit = 25;
        for (bool doubling = true; unit * 10 < quarter; doubling = !doubling)
        {
            unit *= doubling ? 2 : 5;
        }

        long step = (quarter + unit - 1) / unit * unit;
        return (int)Math.Min(int.MaxValue, Math.Max(100, step * ScaleSteps));
    }

    /// <summary>Each stage's rounds as a band behind the lines, the bands in turn light and dark, each named at its top.</summary>
    private void DrawStages(DataTable ages)
    {
        int first = 0;
        int band = 0;
        for (int row = 1; row <= ages.RowCount; row++)
        {
            if (row < ages.RowCount && ages.Int(AgeColumns.Stage, row) == ages.Int(AgeColumns.Stage, first))
            {
                continue;
            }

            // Row r is the round that ends as round r + 1: the stage's rounds run from first + 1 to row.
            float left = Plot.X + XOf(first);
            float width = XOf(row) - XOf(first);
            var tint = Add("stage" + Decimal(band), left, thumbnail ? Plot.Y : 0, width, Plot.Bottom - (thumbnail ? Plot.Y : 0));
            tint.AddComponent(new Image { Color = band % 2 == 0 ? BandLight : BandDark, DrawWithoutSprite = true, RaycastTarget = false });
            if (!thumbnail)
            {
                var name = Add("stage_name" + Decimal(band), left, 0, width, StageLane);
                name.AddComponent(new Text { Value = AgeStage.NameOf(ages.Int(AgeColumns.Stage, first)), FontSize = LabelSize, Color = LabelColour, Wrap = false });
            }

            first = row;
            band++;
        }
    }

    /// <summary>Lines across at even steps of the scale, each with its value at the left.</summary>
    private void DrawScale()
    {
        for (int step = 0; step <= ScaleSteps; step++)
        {
            float y = Plot.Y + (Plot.Height * (1 - ((float)step / ScaleSteps)));
            var grid = Add("grid" + Decimal(step), Plot.X, y - 1, Plot.Width, 2);
            grid.AddComponent(new Image { Color = GridColour, DrawWithoutSprite = true, RaycastTarget = false });
            var label = Add("grid_value" + Decimal(step), 0, y - 14, ScaleLane - 8, 28);
            label.AddComponent(new Text { Value = Decimal((int)((long)Top * step / ScaleSteps)), FontSize = LabelSize, Color = LabelColour, Align = HorizontalAlign.Right, Wrap = false });
        }
    }

    /// <summary>A node of the chart at a rectangle given from the chart's top-left corner, y down.</summary>
    private Node Add(string name, float x, float y, float width, float height)
    {
        var node = new Node(name) { Tag = Tag, Size = new Vector2(width, height), Pivot = new Vector2(0, 1) };
        node.LocalPosition = new Vector2(x - (chart.Pivot.X * chart.Size.X), ((1 - chart.Pivot.Y) * chart.Size.Y) - y);
        chart.AddChild(node);
        return node;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
