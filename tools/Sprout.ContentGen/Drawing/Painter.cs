/*
 * Draws the shapes, shadows, glows and faces of the art onto a caller's Skia canvas. Circle, Oval
 * and Box build a path and hand it to Shape, which layers shadow, gradient fill and outline; the
 * Flat methods paint a single colour, and Line and Face send their curves through Stroke. Nothing
 * is kept between calls, so the order of calls alone decides what covers what. Paths passed in are
 * not disposed here and remain the caller's.
 */
using SkiaSharp;

namespace Sprout.ContentGen.Drawing;

/// <summary>
/// The house style in one place: every filled shape gets a soft drop shadow, a gentle top-lit gradient and
/// a rounded outline in a darker shade of its own colour.
/// </summary>
public static class Painter
{
    /// <summary>
    /// The alpha of 0x40 is about a quarter, so the ground stays visible through the shadow.
    /// </summary>
    private static readonly SKColor ShadowColour = new(0x5A, 0x3A, 0x28, 0x40);

    /// <summary>
    /// The order is fixed: the fill must cover the shadow, and the outline must cover the edge of
    /// the fill. An outline of 0 or less leaves out the stroke.
    /// </summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = 3f, bool shadow = true)
    {
        var bounds = path.Bounds;
        if (shadow)
        {
            // Half of the outline lies outside the path, so the offset grows by that half to keep
            // the shadow showing below it: an outline of 3 gives 3.5.
            DropShadow(canvas, path, 2f + (outline * 0.5f), 2.5f);
        }

        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient spans the path's own bounds, so a shape of any height runs through the
            // full change, ending in the plain fill at the bottom.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.Left, bounds.Top),
                new SKPoint(bounds.Left, bounds.Bottom),
                new[] { Palette.Lighter(fill, 0.16f), fill },
                null,
                SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
        }

        if (outline > 0)
        {
            Stroke(canvas, path, Palette.Outline(fill), outline);
        }
    }

    /// <summary>A shape with one flat colour and no shadow, for small details.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(path, paint);
    }

    /// <param name="dashes">Where the line is broken: lengths drawn and left alternately; none draws it whole.</param>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width, float[]? dashes = null)
    {
        // A null effect draws a solid line. Dash lengths must come in pairs, and the round caps
        // lengthen each dash by half the width at both ends, so with a width of 4 the gaps of {6,
        // 4} close up.
        using var effect = dashes == null ? null : SKPathEffect.CreateDash(dashes, 0);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = colour,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            PathEffect = effect,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Call this before drawing the shape itself. The shadow fills the whole path, not just the
    /// part that sticks out, so it shows through a translucent shape on top.
    /// </summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float offsetY, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ShadowColour,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // The canvas is shifted instead of the path, which leaves the caller's path unchanged;
        // Restore takes the shift back for later drawing.
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft shadow pool on the ground under an object.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        // The blur follows the height of the pool, with a floor for flat ones: ry 10 gives 3.5,
        // while ry 4 would give 1.4 and gets 1.5.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x5A, 0x3A, 0x28, 0x30),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1.5f, ry * 0.35f)),
        };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>The little white shine that makes a round shape look soft.</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 0x90)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, alpha) };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>
    /// Joins the points into one open line. At least one point is required, because the first is
    /// read without a check.
    /// </summary>
    public static void Line(SKCanvas canvas, SKColor colour, float width, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i]);
        }

        Stroke(canvas, path, colour, width);
    }

    /// <summary>
    /// The outline is centred on the edge, so r 20 with an outline of 3 reaches 21.5 from the
    /// centre; leave room for that and the shadow.
    /// </summary>
    public static void Circle(SKCanvas canvas, float cx, float cy, float r, SKColor fill, float outline = 3f, bool shadow = true)
    {
        using var path = Paths.Circle(cx, cy, r);
        Shape(canvas, path, fill, outline, shadow);
    }

    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor fill, float outline = 3f, bool shadow = true)
    {
        using var path = Paths.Oval(cx, cy, rx, ry);
        Shape(canvas, path, fill, outline, shadow);
    }

    /// <summary>
    /// The radius rounds all four corners alike, and the outline extends beyond rect by half its
    /// width.
    /// </summary>
    public static void Box(SKCanvas canvas, SKRect rect, float radius, SKColor fill, float outline = 3f, bool shadow = true)
    {
        using var path = Paths.RoundRect(rect, radius);
        Shape(canvas, path, fill, outline, shadow);
    }

    /// <summary>
    /// Draws straight to the canvas without building a path, and adds neither gradient, shadow nor
    /// outline.
    /// </summary>
    public static void FlatCircle(SKCanvas canvas, float cx, float cy, float r, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawCircle(cx, cy, r, paint);
    }

    public static void FlatOval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    public static void FlatBox(SKCanvas canvas, SKRect rect, float radius, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A rectangle filled with a vertical gradient through the given colours, evenly spaced.</summary>
    public static void VerticalGradient(SKCanvas canvas, SKRect rect, params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Null positions space the colours evenly: three of them sit at the top, the middle and
        // the bottom.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), colours, null, SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>A soft round glow that fades to nothing at its edge.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The outer colour is the same one with alpha 0, so only the opacity changes and the hue
        // does not drift towards the edge.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), r, new[] { colour, colour.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Two dot eyes and a small smile: every friendly face in the game.</summary>
    /// <param name="eyesClosed">The eyes shut in a happy curve: a blink, drawn over the same face.</param>
    public static void Face(SKCanvas canvas, float cx, float cy, float size, bool blush = true, bool eyesClosed = false)
    {
        // All parts scale with size: at size 100 each eye has a radius of 9 and sits 22 to the
        // side of cx.
        float eye = size * 0.09f;
        foreach (int side in new[] { -1, 1 })
        {
            float ex = cx + (side * size * 0.22f);
            if (!eyesClosed)
            {
                FlatCircle(canvas, ex, cy, eye, Palette.Ink);
                continue;
            }

            using var lid = new SKPath();
            lid.MoveTo(ex - (eye * 1.2f), cy - (eye * 0.1f));
            // Y grows downwards, so a control point below the ends makes the lid sag. The curve
            // passes halfway to it: for an eye radius of 9, its lowest point is 4.5 below cy.
            lid.QuadTo(ex, cy + (eye * 1.1f), ex + (eye * 1.2f), cy - (eye * 0.1f));
            // The floor of 1.5 keeps the lid visible on small faces: at size 20 the computed width
            // would be only 0.99.
            Stroke(canvas, lid, Palette.Ink, Math.Max(1.5f, eye * 0.55f));
        }

        if (blush)
        {
            // At size 100 each cheek spans 26 to 46 from cx, below and slightly outside the eye.
            FlatOval(canvas, cx - (size * 0.36f), cy + (size * 0.16f), size * 0.1f, size * 0.06f, Palette.Blush);
            FlatOval(canvas, cx + (size * 0.36f), cy + (size * 0.16f), size * 0.1f, size * 0.06f, Palette.Blush);
        }

        using var smile = new SKPath();
        smile.MoveTo(cx - (size * 0.1f), cy + (size * 0.12f));
        // The ends lie 12 below cy at size 100 and the middle dips to 17, halfway to the control
        // point at 22.
        smile.QuadTo(cx, cy + (size * 0.22f), cx + (size * 0.1f), cy + (size * 0.12f));
        Stroke(canvas, smile, Palette.Ink, Math.Max(1.5f, size * 0.045f));
    }
}
