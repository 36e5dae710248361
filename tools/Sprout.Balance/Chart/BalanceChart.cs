using SkiaSharp;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Balance.Chart;

/// <summary>
/// The balance as one picture of four panels: where each strategy's lives end, the stress after each
/// round's schedule, the lower of IQ and EQ as a life goes on against the thirds of the ending ladder,
/// and what gold a life earns and spends.
/// </summary>
public sealed class BalanceChart
{
    private const int Width = 1800;
    private const int Height = 1300;

    /// <summary>The room, in ending rows, that the strategies' names take left of the ending grid.</summary>
    private const int NameRoom = 11;

    /// <summary>One colour per strategy, in the order of <see cref="Runs.Strategies"/>, then the second generation.</summary>
    private static readonly SKColor[] Colours =
    [
        new(0x1b, 0x7f, 0x3b), new(0xc0, 0x39, 0x2b), new(0x7f, 0x8c, 0x8d), new(0x29, 0x80, 0xb9), new(0x8e, 0x44, 0xad),
        new(0xd3, 0x54, 0x00), new(0x16, 0xa0, 0x85), new(0xf3, 0x9c, 0x12), new(0xe8, 0x43, 0x93), new(0x2c, 0x3e, 0x50),
    ];

    private readonly Runs runs;
    private readonly SKTypeface typeface;

    public BalanceChart(Runs runs, string fontFile)
    {
        this.runs = runs;
        typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("the chart's font cannot be read", fontFile);
    }

    private int Rounds => runs.Catalogue.LifeRounds;

    /// <summary>Draws the chart and writes it as a PNG file.</summary>
    public void Save(string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var played = runs.Main.Append(runs.SecondGeneration).ToList();
        float halfWidth = Width / 2f;
        float halfHeight = Height / 2f;
        Endings(new Plot(canvas, typeface, new SKRect(0, 0, halfWidth, halfHeight), "Ending rows: share of each strategy's lives",
            (-NameRoom, EndingRules.Rows), (0, played.Count)), played);
        Stress(new Plot(canvas, typeface, new SKRect(halfWidth, 0, Width, halfHeight), "Stress after each round's schedule (mean)",
            (0, Rounds - 1), (0, MainCover.YA_MAX)), played);
        Measured(new Plot(canvas, typeface, new SKRect(0, halfHeight, halfWidth, Height), "Lower of IQ and EQ at the start of each round (mean)",
            (0, Rounds - 1), (0, Math.Ceiling(played.Max(run => run.Mean(life => life.Measured)) / 500) * 500)), played);
        Gold(new Plot(canvas, typeface, new SKRect(halfWidth, halfHeight, Width, Height), "Gold over a life (mean): earned, on courses, on the shop",
            (0, played.Count), (0, Math.Ceiling(played.Max(run => run.Mean(life => life.GoldEarned)) / 1000) * 1000)), played);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        if (Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(file);
        png.SaveTo(stream);
    }

    /// <summary>
    /// A grid of strategies by ending row, each cell as dark as the share of lives that end there; the
    /// strategies' names stand left of the rows, in the room the x axis keeps below row 0.
    /// </summary>
    private static void Endings(Plot plot, IReadOnlyList<Run> played)
    {
        plot.Frame();
        for (int row = 0; row < EndingRules.Rows; row++)
        {
            plot.Text(row.ToString(System.Globalization.CultureInfo.InvariantCulture), plot.Left(row + 0.5), plot.Area.Bottom + 20, 14, SKColors.DimGray, SKTextAlign.Center);
        }

        plot.Text("ending row", plot.Left(EndingRules.Rows / 2.0), plot.Area.Bottom + 44, 15, SKColors.Black, SKTextAlign.Center);
        for (int s = 0; s < played.Count; s++)
        {
            var run = played[s];
            double y = played.Count - s - 1;
            for (int row = 0; row < EndingRules.Rows; row++)
            {
                double share = run.Share(life => life.Row == row);
                if (share > 0)
                {
                    plot.Box(row, row + 1, y + 0.08, y + 0.92, Colours[s].WithAlpha((byte)(40 + (215 * share))));
                }
            }

            plot.Text(run.Name, plot.Left(0) - 8, plot.Top(y + 0.5) + 5, 13, SKColors.Black, SKTextAlign.Right);
        }

        plot.Mark(BalanceTargets.BottomThirdBelow, "bottom third", SKColors.DarkRed);
        plot.Mark(BalanceTargets.TopThirdFrom, "top third", SKColors.DarkGreen);
    }

    private void Stress(Plot plot, IReadOnlyList<Run> played)
    {
        plot.Axes("round", "stress");
        plot.Level(MainCover.YA_MAX - 1, "limit: a schedule that reaches it is refused", SKColors.Black);
        foreach (var (run, colour) in Shown(played))
        {
            plot.Line(Enumerable.Range(0, Rounds).Select(round => run.Mean(life => life.StressByRound[round])).ToList(), colour);
        }

        var (from, to) = BalanceTargets.MidLife(Rounds);
        plot.Box(from, to, 0, 12, new SKColor(0, 0, 0, 60));
        plot.Text("mid-life", plot.Left((from + to) / 2.0), plot.Top(12) - 4, 13, SKColors.DimGray, SKTextAlign.Center);
        plot.Legend(Shown(played).Select(shown => (shown.Run.Name, shown.Colour)).ToList());
    }

    private void Measured(Plot plot, IReadOnlyList<Run> played)
    {
        plot.Axes("round", "lower of IQ and EQ");
        var endings = runs.Catalogue.Endings;
        plot.Level(endings.Int(ScoreColumns.IqLow, BalanceTargets.TopThirdFrom), "top third", SKColors.DarkGreen);
        plot.Level(endings.Int(ScoreColumns.IqLow, BalanceTargets.BottomThirdBelow), "bottom third below", SKColors.DarkRed);
        foreach (var (run, colour) in Shown(played))
        {
            var means = Enumerable.Range(0, Rounds).Select(round => run.Mean(life => life.MeasuredAt(round)));
            plot.Line(means.Append(run.Mean(life => life.Measured)).ToList(), colour);
        }

        plot.Legend(Shown(played).Select(shown => (shown.Run.Name, shown.Colour)).ToList());
    }

    private static void Gold(Plot plot, IReadOnlyList<Run> played)
    {
        plot.Axes("", "gold", xTicks: false);
        for (int s = 0; s < played.Count; s++)
        {
            var run = played[s];
            plot.Box(s + 0.1, s + 0.35, 0, run.Mean(life => life.GoldEarned), Colours[s]);
            plot.Box(s + 0.38, s + 0.63, 0, run.Mean(life => life.CourseGold), Colours[s].WithAlpha(150));
            plot.Box(s + 0.66, s + 0.9, 0, run.Mean(life => life.ShopGold), Colours[s].WithAlpha(70));
            string name = s == played.Count - 1 ? "2nd child" : run.Strategy is GreedyStrategy greedy ? Labels.Attribute(greedy.Attribute) : run.Strategy.Kind;
            plot.Text(name, plot.Left(s + 0.5), plot.Area.Bottom + 24, 14, SKColors.Black, SKTextAlign.Center);
        }

        plot.Text("greedy for one attribute", plot.Left(6), plot.Area.Bottom + 46, 14, SKColors.DimGray, SKTextAlign.Center);
        plot.Text("bars: earned, on courses (lighter), on the shop (lightest)", plot.Area.Right, plot.Area.Top - 10, 14, SKColors.DimGray, SKTextAlign.Right);
    }

    /// <summary>The strategies the line panels show: careful, careless, random, the greedy IQ and the second generation.</summary>
    private static List<(Run Run, SKColor Colour)> Shown(IReadOnlyList<Run> played) =>
        played.Select((run, s) => (run, Colours[s])).Where((_, s) => s is < 4 || s == played.Count - 1).ToList();
}
