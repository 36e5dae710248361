/*
 * Forwards short drawing calls to Painter, packing loose coordinates into the rectangles, point
 * arrays and paths that it takes. The outlined verbs pass false as Painter's last argument, which
 * keeps shadows off single parts. Verbs that build a path dispose it themselves. The class holds
 * no state, so the order of calls matters only because later drawing covers earlier drawing.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Motifs;

/// <summary>
/// Short drawing verbs for motifs, in the 100-unit box. Parts get no shadow of their own: the motif casts
/// one shadow as a whole.
/// </summary>
internal static class U
{
    /// <summary>
    /// A compile-time constant because it serves as a default parameter value. Tube and Leaf scale
    /// it, so changing it shifts their outlines too.
    /// </summary>
    public const float Line = 3.2f;

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor fill, float line = Line) =>
        Painter.Circle(c, x, y, r, fill, line, false);

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor fill, float line = Line) =>
        Painter.Oval(c, x, y, rx, ry, fill, line, false);

    /// <summary>
    /// The four numbers are edges, not a position and a size: 10, 20, 50, 60 is 40 wide and 40
    /// high. Here r is the right edge, while in Circle it is the radius.
    /// </summary>
    public static void Box(SKCanvas c, float l, float t, float r, float b, float radius, SKColor fill, float line = Line) =>
        Painter.Box(c, new SKRect(l, t, r, b), radius, fill, line, false);

    /// <summary>
    /// Reads xy as x, y pairs; integer division drops an unpaired last number, so seven values give
    /// three points. The first number after the fill is the corner, and zero or less leaves the
    /// corners sharp.
    /// </summary>
    public static void Poly(SKCanvas c, SKColor fill, float corner, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }

        using var path = corner > 0 ? Paths.Rounded(Paths.Polygon(pts), corner) : Paths.Polygon(pts);
        Painter.Shape(c, path, fill, Line, false);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so pass a fresh one and do not
    /// use it again.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float line = Line)
    {
        Painter.Shape(c, path, fill, line, false);
        path.Dispose();
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor fill) => Painter.FlatCircle(c, x, y, r, fill);

    public static void FlatOval(SKCanvas c, float x, float y, float rx, float ry, SKColor fill) => Painter.FlatOval(c, x, y, rx, ry, fill);

    public static void FlatBox(SKCanvas c, float l, float t, float r, float b, float radius, SKColor fill) =>
        Painter.FlatBox(c, new SKRect(l, t, r, b), radius, fill);

    public static void Stroke(SKCanvas c, SKColor colour, float width, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }

        Painter.Line(c, colour, width, pts);
    }

    /// <summary>A stroke with an outline: a darker line under a lighter one.</summary>
    public static void Tube(SKCanvas c, SKColor colour, float width, params float[] xy)
    {
        // The wider line must go first or it would hide the other. Line * 1.6 adds 5.12 in all, so
        // 2.56 shows on each side.
        Stroke(c, Palette.Outline(colour), width + (Line * 1.6f), xy);
        Stroke(c, colour, width, xy);
    }

    /// <summary>
    /// The curve bends towards (cx, cy) without reaching it: from (20, 50) by (50, 20) to (80, 50),
    /// its middle is at y 35.
    /// </summary>
    public static void Curve(SKCanvas c, SKColor colour, float width, float x0, float y0, float cx, float cy, float x1, float y1)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(cx, cy, x1, y1);
        Painter.Stroke(c, path, colour, width);
    }

    public static void Gloss(SKCanvas c, float x, float y, float rx, float ry, byte alpha = 0x80) => Painter.Gloss(c, x, y, rx, ry, alpha);

    public static void Face(SKCanvas c, float x, float y, float size) => Painter.Face(c, x, y, size);

    public static void Eye(SKCanvas c, float x, float y, float r)
    {
        Dot(c, x, y, r, Palette.Ink);
        // The highlight stays inside the eye: its centre lies about 0.49 r out and its radius is
        // 0.35 r, reaching 0.85 r.
        Dot(c, x - (r * 0.35f), y - (r * 0.35f), r * 0.35f, Palette.White);
    }

    public static void Star(SKCanvas c, float x, float y, float r, SKColor fill, int points = 5, float inner = 0.48f)
    {
        using var path = Paths.Star(x, y, r, points, inner);
        Painter.Shape(c, path, fill, Line, false);
    }

    public static void Heart(SKCanvas c, float x, float y, float s, SKColor fill)
    {
        using var path = Paths.Heart(x, y, s);
        Painter.Shape(c, path, fill, Line, false);
    }

    public static void Leaf(SKCanvas c, float x, float y, float length, float degrees, SKColor fill)
    {
        using var path = Paths.Leaf(x, y, length, degrees * MathF.PI / 180f);
        Painter.Shape(c, path, fill, Line * 0.8f, false);
    }

    public static SKColor Dark(SKColor c, float t = 0.25f) => Palette.Darker(c, t);

    public static SKColor Light(SKColor c, float t = 0.35f) => Palette.Lighter(c, t);
}
