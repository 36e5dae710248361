using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>Builders for the rounded outlines the art is made of. Callers own the returned paths.</summary>
public static class Paths
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>A star with rounded joins; <paramref name="inner"/> is the inner radius as a share of the outer.</summary>
    public static SKPath Star(float cx, float cy, float r, int points = 5, float inner = 0.48f, float turn = 0f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            double a = (-Math.PI / 2) + turn + (i * Math.PI / points);
            float rr = i % 2 == 0 ? r : r * inner;
            pts[i] = new SKPoint(cx + (float)(Math.Cos(a) * rr), cy + (float)(Math.Sin(a) * rr));
        }

        var path = Polygon(pts);
        return Rounded(path, r * 0.12f);
    }

    public static SKPath Heart(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + (s * 0.9f));
        path.CubicTo(cx - (s * 1.3f), cy + (s * 0.05f), cx - (s * 0.85f), cy - (s * 0.95f), cx, cy - (s * 0.35f));
        path.CubicTo(cx + (s * 0.85f), cy - (s * 0.95f), cx + (s * 1.3f), cy + (s * 0.05f), cx, cy + (s * 0.9f));
        path.Close();
        return path;
    }

    /// <summary>A puffy cloud made of overlapping circles along a flat bottom.</summary>
    public static SKPath Cloud(float cx, float cy, float w)
    {
        float h = w * 0.5f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - (w * 0.5f), cy - (h * 0.1f), cx + (w * 0.5f), cy + (h * 0.5f)), h * 0.3f, h * 0.3f);
        path.AddCircle(cx - (w * 0.22f), cy + (h * 0.05f), h * 0.42f);
        path.AddCircle(cx + (w * 0.04f), cy - (h * 0.15f), h * 0.58f);
        path.AddCircle(cx + (w * 0.28f), cy + (h * 0.08f), h * 0.4f);
        return Union(path);
    }

    /// <summary>A leaf pointing along <paramref name="angle"/> (radians) from its stalk at (x, y).</summary>
    public static SKPath Leaf(float x, float y, float length, float angle)
    {
        var path = new SKPath();
        path.MoveTo(0, 0);
        path.CubicTo(length * 0.3f, -length * 0.42f, length * 0.8f, -length * 0.38f, length, 0);
        path.CubicTo(length * 0.8f, length * 0.38f, length * 0.3f, length * 0.42f, 0, 0);
        path.Close();
        path.Transform(SKMatrix.CreateRotation(angle));
        path.Offset(x, y);
        return path;
    }

    /// <summary>Merges overlapping contours into one outline, so an outline stroke follows the silhouette.</summary>
    public static SKPath Union(SKPath path)
    {
        using (path)
        {
            return path.Simplify() ?? new SKPath(path);
        }
    }

    /// <summary>Joins several paths into one silhouette. The parts are disposed.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            result.AddPath(part);
            part.Dispose();
        }

        return Union(result);
    }

    /// <summary>Softens the corners of a polygon.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using (path)
        using (var effect = SKPathEffect.CreateCorner(radius))
        using (var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill })
        {
            var result = new SKPath();
            paint.GetFillPath(path, result);
            return result;
        }
    }
}
