using System.Numerics;
using Sprout.Engine.Core;

namespace Sprout.Engine.Rendering;

/// <summary>
/// A thick line through canvas points, drawn as two triangle strips: a faint one a little wider than
/// the line, which stands in for the antialiasing a window without multisampling lacks, and the line
/// itself over it. Every host draws the same strips (<see cref="Strips"/>), so a line looks alike in
/// the window and in the bench. Two lines are equal when their points and thickness are.
/// </summary>
public sealed class Polyline : IEquatable<Polyline>
{
    /// <summary>How far past the line's edge its faint rim reaches, in canvas units.</summary>
    public const float Feather = 1.5f;

    /// <summary>How opaque the rim is, as a share of the line's own alpha.</summary>
    public const float FeatherAlpha = 0.35f;

    /// <summary>A join's corner reaches at most this many half widths from its point, so a sharp turn is cut off rather than a spike.</summary>
    private const float MiterLimit = 2;

    private readonly Vector2[] points;

    /// <param name="points">The line's points in canvas units; a point repeating the one before it is left out.</param>
    public Polyline(IEnumerable<Vector2> points, float thickness)
    {
        var kept = new List<Vector2>();
        foreach (var point in points)
        {
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], point) > 1e-8f)
            {
                kept.Add(point);
            }
        }

        this.points = [.. kept];
        Thickness = thickness;
        Bounds = BoundsOf(this.points, (thickness / 2) + Feather);
    }

    public ReadOnlySpan<Vector2> Points => points;

    public float Thickness { get; }

    /// <summary>Where the line can put pixels: its points' box grown by its half width and its rim.</summary>
    public RectF Bounds { get; }

    /// <summary>
    /// A line through the points of a graph, its x rising from each point to the next, curving smoothly
    /// between them without ever overshooting: between two rounds of equal value it stays flat, and it
    /// never bends above the higher of two neighbours nor below the lower (a monotone cubic). Points
    /// whose x does not rise are joined straight.
    /// </summary>
    /// <param name="steps">How many straight pieces stand for the curve between two points.</param>
    public static Polyline Graph(IReadOnlyList<Vector2> points, float thickness, int steps = 8)
    {
        if (points.Count < 3 || steps < 2 || !Rising(points))
        {
            return new Polyline(points, thickness);
        }

        var slopes = MonotoneSlopes(points);
        var curve = new List<Vector2>(((points.Count - 1) * steps) + 1) { points[0] };
        for (int k = 0; k + 1 < points.Count; k++)
        {
            var (a, b) = (points[k], points[k + 1]);
            float h = b.X - a.X;
            for (int s = 1; s <= steps; s++)
            {
                float t = (float)s / steps;
                float t2 = t * t;
                float t3 = t2 * t;
                float y = (((2 * t3) - (3 * t2) + 1) * a.Y) + ((t3 - (2 * t2) + t) * h * slopes[k])
                    + (((-2 * t3) + (3 * t2)) * b.Y) + ((t3 - t2) * h * slopes[k + 1]);
                curve.Add(new Vector2(a.X + (h * t), y));
            }
        }

        return new Polyline(curve, thickness);
    }

    /// <summary>The rim, then the line: each a triangle strip (two vertices per point, one on either side) and its colour.</summary>
    public IEnumerable<(Vector2[] Strip, Color32 Colour)> Strips(Color32 colour)
    {
        if (points.Length < 2 || colour.A == 0)
        {
            yield break;
        }

        float half = Thickness / 2;
        yield return (Strip(half + Feather), colour.WithAlpha((int)MathF.Round(colour.A * FeatherAlpha)));
        yield return (Strip(half), colour);
    }

    /// <summary>
    /// A triangle strip covering the line at a half width: for each point the corner on its left, then
    /// the one on its right (left and right as the line runs, on a canvas whose y points down), joined at
    /// each bend by the corner where the two edges meet.
    /// </summary>
    public Vector2[] Strip(float halfWidth)
    {
        var strip = new Vector2[points.Length * 2];
        for (int i = 0; i < points.Length; i++)
        {
            var before = Normal(points[Math.Max(0, i - 1)], points[Math.Max(1, i)]);
            var after = Normal(points[Math.Min(points.Length - 2, i)], points[Math.Min(points.Length - 1, i + 1)]);
            var miter = Vector2.Normalize(before + after);
            float cos = Vector2.Dot(miter, before);
            float reach = cos > 1e-3f ? Math.Min(halfWidth / cos, halfWidth * MiterLimit) : halfWidth;
            if (float.IsNaN(miter.X))
            {
                (miter, reach) = (before, halfWidth);
            }

            strip[2 * i] = points[i] + (miter * reach);
            strip[(2 * i) + 1] = points[i] - (miter * reach);
        }

        return strip;
    }

    public bool Equals(Polyline? other) =>
        other is not null && (ReferenceEquals(this, other) || (Thickness == other.Thickness && points.AsSpan().SequenceEqual(other.points)));

    public override bool Equals(object? obj) => Equals(obj as Polyline);

    public override int GetHashCode() => HashCode.Combine(points.Length, Thickness, points.Length > 0 ? points[0] : default);

    /// <summary>The unit vector to the left of the way from one point to the next (y down).</summary>
    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        return new Vector2(along.Y, -along.X);
    }

    private static bool Rising(IReadOnlyList<Vector2> points)
    {
        for (int i = 1; i < points.Count; i++)
        {
            if (points[i].X <= points[i - 1].X)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The slope of the curve at each point: the mean of its two sides, flat at a peak or a valley, held back where it would overshoot.</summary>
    private static float[] MonotoneSlopes(IReadOnlyList<Vector2> points)
    {
        int n = points.Count;
        var secants = new float[n - 1];
        for (int k = 0; k < n - 1; k++)
        {
            secants[k] = (points[k + 1].Y - points[k].Y) / (points[k + 1].X - points[k].X);
        }

        var slopes = new float[n];
        slopes[0] = secants[0];
        slopes[n - 1] = secants[n - 2];
        for (int k = 1; k < n - 1; k++)
        {
            slopes[k] = secants[k - 1] * secants[k] <= 0 ? 0 : (secants[k - 1] + secants[k]) / 2;
        }

        for (int k = 0; k < n - 1; k++)
        {
            if (secants[k] == 0)
            {
                slopes[k] = 0;
                slopes[k + 1] = 0;
                continue;
            }

            float a = slopes[k] / secants[k];
            float b = slopes[k + 1] / secants[k];
            float size = (a * a) + (b * b);
            if (size > 9)
            {
                float t = 3 / MathF.Sqrt(size);
                slopes[k] = t * a * secants[k];
                slopes[k + 1] = t * b * secants[k];
            }
        }

        return slopes;
    }

    private static RectF BoundsOf(Vector2[] points, float reach)
    {
        if (points.Length == 0)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        // A miter corner reaches up to its limit of half widths from its point.
        float corner = reach * MiterLimit;
        return new RectF(min.X - corner, min.Y - corner, max.X - min.X + (2 * corner), max.Y - min.Y + (2 * corner));
    }
}
