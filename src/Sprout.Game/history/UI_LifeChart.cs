using System.Globalization;
using System.Numerics;
using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.history;

/// <summary>
/// The life chart: the six attributes and stress of a child over its rounds, with the stages behind
/// them. Pointing at the chart (the mouse over it, or a tap) picks the nearest round kept and shows
/// its values, as do the two arrows beside them, one round at a time; until then the latest round is shown. Opened for the current child from the main screen
/// and from the ending, and for a finished child from the album.
/// </summary>
public sealed class UI_LifeChart : PageWithSounds
{
    private static readonly Color32 CursorColour = Color32.Parse("#e07a3a");

    // Bound by the layout.
    private Text txt_who = null!;
    private Node chart = null!;
    private Text txt_empty = null!;
    private Text txt_round = null!;
    private Image[] value_badge = null!;
    private Text[] value_name = null!;
    private Text[] value_number = null!;
    private AudioSource as_click = null!;

    private LifeChart drawing = null!;
    private IReadOnlyList<RoundValues> rounds = [];
    private Node? cursor;
    private Vector2 pointerSeen;

    /// <summary>The round whose values are shown, or null when the child has finished none.</summary>
    public RoundValues? Shown { get; private set; }

    /// <summary>The chart as drawn, for what a test or a thumbnail reads of it.</summary>
    public LifeChart Drawing => drawing;

    public override void Awake() => drawing = new LifeChart(chart, thumbnail: false);

    /// <summary>The current child's chart (from the main screen and from the ending).</summary>
    public void btnOpen()
    {
        GameSound.Play(as_open);
        Open(MainCover.total_name, MainCG.age_level + 1, LifeHistory.Rounds);
    }

    public void Open(string name, int generation, IReadOnlyList<RoundValues> life)
    {
        rounds = life;
        txt_who.Value = $"{name} · 第{Decimal(generation)}代";
        drawing.Draw(rounds, MainCG.age_data);
        txt_empty.Node.SetActive(rounds.Count == 0);
        cursor = new Node("cursor") { Tag = LifeChart.Tag, Size = new Vector2(3, drawing.Plot.Height), Pivot = new Vector2(0.5f, 1) };
        cursor.AddComponent(new Image { Color = CursorColour, DrawWithoutSprite = true, RaycastTarget = false });
        chart.AddChild(cursor);
        Node.SetActive(true);
        pointerSeen = Engine.Input.PointerPosition;
        Show(rounds.Count > 0 ? rounds[^1] : null);
    }

    public override void Update()
    {
        if (!Node.ActiveInHierarchy || rounds.Count == 0)
        {
            return;
        }

        var pointer = Engine.Input.PointerPosition;
        if (pointer == pointerSeen)
        {
            return;
        }

        pointerSeen = pointer;
        var area = chart.CanvasRect();
        var plot = drawing.Plot;
        float scale = area.Width / chart.Size.X;
        var inPlot = new Vector2((pointer.X - area.X) / scale, (pointer.Y - area.Y) / scale) - new Vector2(plot.X, plot.Y);
        if (inPlot.X >= -plot.Width / (2 * drawing.Rounds) && inPlot.X <= plot.Width + 8 && inPlot.Y >= -plot.Y && inPlot.Y <= plot.Height)
        {
            PointAt(inPlot.X);
        }
    }

    /// <summary>The kept round before the one shown: the way through the rounds with the keyboard or a gamepad.</summary>
    public void btnEarlier() => Step(-1);

    /// <summary>The kept round after the one shown.</summary>
    public void btnLater() => Step(1);

    /// <summary>Shows the kept round nearest an x of the plot.</summary>
    public void PointAt(float x)
    {
        int round = drawing.RoundAt(x);
        Show(rounds.MinBy(r => Math.Abs(r.Round - round)));
    }

    private void Step(int by)
    {
        if (Shown is { } shown)
        {
            GameSound.Play(as_click);
            int index = rounds.ToList().FindIndex(r => r.Round == shown.Round);
            Show(rounds[Math.Clamp(index + by, 0, rounds.Count - 1)]);
        }
    }

    private void Show(RoundValues? round)
    {
        Shown = round;
        cursor!.SetActive(round != null);
        for (int i = 0; i < value_number.Length; i++)
        {
            value_badge[i].Sprite = EffectDisplay.Badge(i);
            value_name[i].Value = Attributes.NameOf(i);
            var number = value_number[i];
            number.Value = round == null ? "—" : Decimal(round[i]);
            number.Color = Attributes.ColourOf(i);
        }

        if (round == null)
        {
            txt_round.Value = "还没有结束的回合";
            return;
        }

        var plot = drawing.Plot;
        cursor.LocalPosition = new Vector2(plot.X + drawing.XOf(round.Round) - (chart.Pivot.X * chart.Size.X), ((1 - chart.Pivot.Y) * chart.Size.Y) - plot.Y);
        int row = Math.Clamp(round.Round - 1, 0, MainCG.age_data.RowCount - 1);
        txt_round.Value = $"第 {Decimal(round.Round)} 回合结束 · {Decimal(MainCG.age_data.Int(AgeColumns.Age, row))}岁 · {AgeStage.NameOf(MainCG.age_data.Int(AgeColumns.Stage, row))}";
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
