/*
 * Checks the geometry of polylines and how they reach the screen. The first tests build lines
 * directly and compare their points, strips, bounds and colours with values worked out by hand.
 * The later ones put lines through a DrawList, to see which areas count as changed between two
 * frames, and through a UiRenderer with a DrawLog, to see where a LineStrip component's points
 * land on the canvas.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this one does not overlap with
/// InputFieldDrawingTests.
/// </summary>
[Collection("recorder")]
public sealed class PolylineTests
{
    /// <summary>
    /// The x values rise at every step, as a smooth curve needs here, and the heights include two
    /// level legs and a valley at (20, 10), where a careless curve would overshoot.
    /// </summary>
    private static readonly Vector2[] Rounds = [new(0, 50), new(10, 50), new(20, 10), new(30, 30), new(40, 30), new(50, 90)];

    [Fact]
    public void A_smooth_graph_passes_through_every_point_and_never_bends_past_its_neighbours()
    {
        var line = Polyline.Graph(Rounds, 4, steps: 8);
        var points = line.Points.ToArray();

        foreach (var round in Rounds)
        {
            Assert.Contains(points, p => Vector2.Distance(p, round) < 1e-3f);
        }

        for (int k = 0; k + 1 < Rounds.Length; k++)
        {
            var (a, b) = (Rounds[k], Rounds[k + 1]);
            // Both ends are included, so the two rounds already give two points and a count above
            // 2 proves that the curve adds some between them.
            var between = points.Where(p => p.X >= a.X && p.X <= b.X).ToList();
            Assert.True(between.Count > 2, "the curve is drawn in more than one piece between two rounds");
            Assert.All(between, p => Assert.InRange(p.Y, Math.Min(a.Y, b.Y) - 1e-3f, Math.Max(a.Y, b.Y) + 1e-3f));
        }
    }

    [Fact]
    public void Points_whose_x_does_not_rise_are_joined_straight_and_repeats_are_left_out()
    {
        Vector2[] loop = [new(0, 0), new(10, 0), new(10, 0), new(5, 10), new(0, 0)];

        var line = Polyline.Graph(loop, 2);

        // Only a point equal to the one just before it is dropped: the second (10, 0) goes, while
        // the closing (0, 0) stays although the line began there.
        Assert.Equal([new(0, 0), new(10, 0), new(5, 10), new(0, 0)], line.Points.ToArray());
    }

    [Fact]
    public void The_strip_covers_the_line_at_its_half_width_with_mitred_bends()
    {
        var line = new Polyline([new(0, 0), new(10, 0), new(10, 10)], 4);

        var strip = line.Strip(2);

        // Along the first leg, then the corner where its edges meet those of the second, then down.
        Assert.Equal([new(0, -2), new(0, 2), new(12, -2), new(8, 2), new(12, 10), new(8, 10)], strip.Select(Rounded).ToArray());
        // The box of the points, 0 to 10 each way, grows by 7 on every side: 0 - 7 = -7, and 10 +
        // 14 = 24 across.
        Assert.Equal(new RectF(-7, -7, 24, 24), line.Bounds);
    }

    [Fact]
    public void A_line_draws_its_faint_rim_then_itself_and_nothing_when_transparent()
    {
        var line = new Polyline(Rounds, 4);

        var strips = line.Strips(new Color32(200, 100, 50, 200)).ToList();

        // The first leg is level, so its first two corners lie a half width above and below the line.
        Assert.Equal([2 + Polyline.Feather, 2], strips.Select(s => (s.Strip[1].Y - s.Strip[0].Y) / 2));
        Assert.Equal([70, 200], strips.Select(s => (int)s.Colour.A));
        Assert.Empty(line.Strips(new Color32(200, 100, 50, 0)));
    }

    [Fact]
    public void A_changed_line_redraws_only_around_where_it_was_and_is()
    {
        var frame = new DrawList();
        frame.FillRect(new RectF(0, 0, 720, 1280), Color32.White);
        frame.DrawPolyline(new Polyline([new(100, 100), new(200, 120)], 4), Color32.Black);
        // The marked list is what later ones are compared with, so it is marked before Clear
        // empties it for the next frame.
        frame.MarkShown();
        frame.Clear();
        frame.FillRect(new RectF(0, 0, 720, 1280), Color32.White);
        frame.DrawPolyline(new Polyline([new(100, 100), new(200, 140)], 4), Color32.Black);
        var areas = new List<RectF>();

        Assert.False(frame.SameAsShown);
        Assert.True(frame.ChangedAreas(areas));
        var area = Assert.Single(areas);
        // The two points lie 4 above the shared start and 4 below the new end; (300, 300) is
        // covered only by the unchanged fill and must stay out.
        Assert.True(area.Contains(new Vector2(100, 96)) && area.Contains(new Vector2(200, 144)));
        Assert.False(area.Contains(new Vector2(300, 300)));

        // The same points again are the same line: nothing to draw.
        frame.MarkShown();
        frame.Clear();
        frame.FillRect(new RectF(0, 0, 720, 1280), Color32.White);
        frame.DrawPolyline(new Polyline([new(100, 100), new(200, 140)], 4), Color32.Black);
        Assert.True(frame.SameAsShown);
    }

    [Fact]
    public void A_line_strip_draws_its_points_where_its_node_lies_scaled_with_it()
    {
        using var f = new EngineFixture(("S", """
            { "name": "S", "children": [ { "name": "chart", "pos": [0, 0], "size": [200, 100], "scale": [2, 2] } ] }
            """)).Load("S");
        var strip = f.Host.Find("chart").AddComponent(new LineStrip { Points = [new(0, 0), new(200, 100)], Thickness = 3, Color = Color32.Black });
        var log = new DrawLog();

        var drawn = Assert.Single(log.Frame(new UiRenderer(f.Engine, log, new FixedFontMetrics())).Polylines);

        var rect = f.Host.Find("chart").CanvasRect();
        Assert.Equal([new(rect.X, rect.Y), new(rect.Right, rect.Bottom)], drawn.Line.Points.ToArray());
        Assert.Equal(6, drawn.Line.Thickness);
        // Asking again for the same rectangle gives the very same line object, not an equal copy.
        Assert.Same(drawn.Line, strip.PlacedIn(rect));
    }

    /// <summary>
    /// Takes off tiny floating-point errors, so that corners can be compared exactly.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
