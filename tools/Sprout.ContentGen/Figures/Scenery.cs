/*
 * Draws sky, plants and buildings from the shapes in Paths, the strokes and fills in Painter and
 * the colours in Palette. Each piece stands alone and paints back to front, so glows and ground
 * shadows come first and small details last. Standing pieces such as House, Tree and Sprout are
 * placed by groundY and built upward by subtracting from it, since y grows downward. Most measures
 * are shares of one size argument, with minimum line widths in several places so that small icons
 * stay readable. House also calls Window for its panes.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Figures;

/// <summary>Landscape pieces shared by backgrounds, pictures and icons, drawn in canvas coordinates.</summary>
public static class Scenery
{
    public static void Sun(SKCanvas canvas, float cx, float cy, float r)
    {
        // The glow goes down first and reaches 2.2 r, beyond the rays that end at 1.55 r, so it
        // shows behind and around them.
        Painter.Glow(canvas, cx, cy, r * 2.2f, new SKColor(0xFF, 0xE8, 0x9A, 0x90));
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees make a full turn.
                double a = i * Math.PI / 6;
                // Each ray begins at 1.25 r, which leaves a gap to the disc. For r 50 it runs from
                // 62.5 to 77.5. MoveTo starts a new contour, so the rays are not joined to each
                // other.
                rays.MoveTo(cx + (float)(Math.Cos(a) * r * 1.25), cy + (float)(Math.Sin(a) * r * 1.25));
                rays.LineTo(cx + (float)(Math.Cos(a) * r * 1.55), cy + (float)(Math.Sin(a) * r * 1.55));
            }

            Painter.Stroke(canvas, rays, new SKColor(0xFF, 0xC8, 0x4A), Math.Max(2f, r * 0.14f));
        }

        Painter.Circle(canvas, cx, cy, r, Palette.Yellow, Math.Max(2f, r * 0.06f), shadow: false);
        Painter.Gloss(canvas, cx - (r * 0.35f), cy - (r * 0.4f), r * 0.28f, r * 0.18f, 0x70);
    }

    public static void Moon(SKCanvas canvas, float cx, float cy, float r)
    {
        Painter.Glow(canvas, cx, cy, r * 2f, new SKColor(0xFF, 0xF4, 0xC8, 0x50));
        using var moon = new SKPath();
        using (var full = Paths.Circle(cx, cy, r))
        using (var bite = Paths.Circle(cx + (r * 0.5f), cy - (r * 0.3f), r * 0.85f))
        {
            // Cutting a smaller circle, offset to the upper right, out of the full disc leaves a
            // crescent that is thickest at the lower left.
            full.Op(bite, SKPathOp.Difference, moon);
        }

        Painter.Shape(canvas, moon, Palette.Butter, Math.Max(2f, r * 0.06f), shadow: false);
    }

    public static void Cloud(SKCanvas canvas, float cx, float cy, float width, byte alpha = 0xFF)
    {
        using var path = Paths.Cloud(cx, cy, width);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        // Fill and outline are composed at full strength in a layer, and Restore then applies
        // alpha to the finished cloud. Fading each one separately would let the fill show through
        // the outline.
        canvas.SaveLayer(layer);
        Painter.Shape(canvas, path, Palette.White, Math.Max(1.5f, width * 0.02f), shadow: false);
        canvas.Restore();
    }

    public static void Twinkle(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        // Four points with an inner radius of 0.35 give a narrow sparkle, drawn flat because it is
        // usually tiny.
        using var path = Paths.Star(cx, cy, r, 4, 0.35f);
        Painter.Flat(canvas, path, colour);
    }

    /// <summary>A rolling hill band from the left edge to the right edge, its crest through the given heights.</summary>
    public static void Hill(SKCanvas canvas, float left, float right, float bottom, SKColor colour, params float[] crest)
    {
        using var path = new SKPath();
        // Needs at least two heights, as they are spread evenly over the width: four heights from
        // 0 to 300 give a step of 100.
        float step = (right - left) / (crest.Length - 1);
        path.MoveTo(left, bottom);
        path.LineTo(left, crest[0]);
        for (int i = 1; i < crest.Length; i++)
        {
            float x0 = left + ((i - 1) * step);
            float x1 = left + (i * step);
            // Both control points lie at mid-step, each level with its nearer end. The curve is
            // therefore flat at every given height, joins its neighbour smoothly and never
            // overshoots either height.
            path.CubicTo(x0 + (step * 0.5f), crest[i - 1], x1 - (step * 0.5f), crest[i], x1, crest[i]);
        }

        path.LineTo(right, bottom);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true };
        // The smallest y is the highest crest, so the gradient begins at the top of the tallest
        // hill.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, crest.Min()), new SKPoint(0, bottom),
            new[] { Palette.Lighter(colour, 0.12f), Palette.Darker(colour, 0.08f) }, null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        // Retraces the crest as an open path so that the highlight does not run down the sides or
        // along the bottom. This loop must match the one above, or the line leaves the edge of the
        // hill.
        using var rim = new SKPath();
        rim.MoveTo(left, crest[0]);
        for (int i = 1; i < crest.Length; i++)
        {
            float x0 = left + ((i - 1) * step);
            float x1 = left + (i * step);
            rim.CubicTo(x0 + (step * 0.5f), crest[i - 1], x1 - (step * 0.5f), crest[i], x1, crest[i]);
        }

        Painter.Stroke(canvas, rim, Palette.Lighter(colour, 0.3f), 3f);
    }

    /// <summary>
    /// For width 100 the walls are 90 across and 70 high, the eaves reach 58 to each side, and the
    /// roof peaks 120 above the ground before its corners are rounded.
    /// </summary>
    public static void House(SKCanvas canvas, float cx, float groundY, float width, SKColor wall, SKColor roof)
    {
        float h = width * 0.7f;
        float top = groundY - h;
        Painter.GroundShadow(canvas, cx, groundY, width * 0.62f, width * 0.06f);
        // The chimney is drawn before the roof, which hides its lower end along the slope.
        Painter.Box(canvas, new SKRect(cx + (width * 0.18f), top - (width * 0.42f), cx + (width * 0.32f), top), 3, Palette.Brown, 2.5f);
        Painter.Box(canvas, new SKRect(cx - (width * 0.45f), top, cx + (width * 0.45f), groundY), width * 0.05f, wall);
        using (var roofPath = Paths.Rounded(Paths.Polygon(
                   new SKPoint(cx - (width * 0.58f), top + (width * 0.06f)),
                   new SKPoint(cx, top - (width * 0.5f)),
                   new SKPoint(cx + (width * 0.58f), top + (width * 0.06f))), width * 0.05f))
        {
            Painter.Shape(canvas, roofPath, roof, 3f);
        }

        float door = width * 0.2f;
        Painter.Box(canvas, new SKRect(cx - (door / 2), groundY - (h * 0.55f), cx + (door / 2), groundY), door * 0.45f, Palette.Wood, 2.5f, false);
        Painter.FlatCircle(canvas, cx + (door * 0.25f), groundY - (h * 0.27f), door * 0.08f, Palette.Ink);
        // The windows span 0.195 to 0.365 of width from the centre, between the door's edge at 0.1
        // and the wall's at 0.45.
        Window(canvas, cx - (width * 0.28f), groundY - (h * 0.55f), width * 0.17f, Palette.Butter);
        Window(canvas, cx + (width * 0.28f), groundY - (h * 0.55f), width * 0.17f, Palette.Butter);
        Window(canvas, cx, top - (width * 0.12f), width * 0.12f, Palette.Butter, round: true);
    }

    public static void Window(SKCanvas canvas, float cx, float cy, float size, SKColor glass, bool round = false)
    {
        float half = size / 2;
        if (round)
        {
            Painter.Circle(canvas, cx, cy, half, glass, 2.5f, false);
        }
        else
        {
            Painter.Box(canvas, new SKRect(cx - half, cy - half, cx + half, cy + half), size * 0.18f, glass, 2.5f, false);
        }

        // The bars take the same shade as the pane's outline and run from edge to edge, so they
        // join it.
        var frame = Palette.Outline(glass);
        Painter.Line(canvas, frame, 2f, new SKPoint(cx, cy - half), new SKPoint(cx, cy + half));
        Painter.Line(canvas, frame, 2f, new SKPoint(cx - half, cy), new SKPoint(cx + half, cy));
    }

    /// <summary>
    /// At height 100 the crown is centred about 66 above the ground with a main radius of 27, and
    /// its top comes out near 102.
    /// </summary>
    public static void Tree(SKCanvas canvas, float cx, float groundY, float height, SKColor crown)
    {
        float trunkW = height * 0.12f;
        Painter.GroundShadow(canvas, cx, groundY, height * 0.3f, height * 0.05f);
        Painter.Box(canvas, new SKRect(cx - (trunkW / 2), groundY - (height * 0.45f), cx + (trunkW / 2), groundY), trunkW * 0.4f, Palette.Brown, 2.5f, false);
        float r = height * 0.27f;
        float cy = groundY - (height * 0.66f);
        // The three circles become one silhouette, so no outline shows inside the foliage. Union
        // disposes them.
        using var path = Paths.Union(
            Paths.Circle(cx, cy - (r * 0.35f), r),
            Paths.Circle(cx - (r * 0.75f), cy + (r * 0.2f), r * 0.75f),
            Paths.Circle(cx + (r * 0.75f), cy + (r * 0.2f), r * 0.75f));
        Painter.Shape(canvas, path, crown, 3f);
        Painter.Gloss(canvas, cx - (r * 0.35f), cy - (r * 0.75f), r * 0.3f, r * 0.18f, 0x60);
    }

    public static void Flower(SKCanvas canvas, float cx, float cy, float r, SKColor petals)
    {
        // The stem starts at the flower's centre and is drawn first, so petals and middle cover
        // its upper end.
        Painter.Line(canvas, Palette.Leaf, Math.Max(2f, r * 0.25f), new SKPoint(cx, cy), new SKPoint(cx, cy + (r * 2.4f)));
        using var path = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first petal straight up; the others follow
            // every 72 degrees.
            double a = (i * Math.PI * 2 / 5) - (Math.PI / 2);
            path.AddCircle(cx + (float)(Math.Cos(a) * r * 0.62), cy + (float)(Math.Sin(a) * r * 0.62), r * 0.5f);
        }

        // Union disposes the path it receives, so it gets a copy and path stays owned by its own
        // using.
        using var petalsPath = Paths.Union(new SKPath(path));
        Painter.Shape(canvas, petalsPath, petals, Math.Max(1.5f, r * 0.12f), false);
        Painter.Circle(canvas, cx, cy, r * 0.36f, Palette.Yellow, Math.Max(1.2f, r * 0.1f), false);
    }

    /// <summary>The game's mascot: a sprout with two round leaves.</summary>
    public static void Sprout(SKCanvas canvas, float cx, float groundY, float height)
    {
        float stemTop = groundY - (height * 0.62f);
        using (var stem = new SKPath())
        {
            stem.MoveTo(cx, groundY);
            stem.QuadTo(cx - (height * 0.06f), groundY - (height * 0.3f), cx, stemTop);
            // The stem is an open curve, so its outline is a wider dark stroke underneath, showing
            // 0.02 of height on each side.
            Painter.Stroke(canvas, stem, Palette.Outline(Palette.Leaf), height * 0.11f);
            Painter.Stroke(canvas, stem, Palette.Leaf, height * 0.07f);
        }

        // Negative angles point upward: this leaf leans up to the left, and the longer one after
        // it up to the right.
        using (var left = Paths.Leaf(cx, stemTop, height * 0.5f, (float)(-Math.PI * 0.85)))
        {
            Painter.Shape(canvas, left, Palette.Leaf, Math.Max(2f, height * 0.035f));
        }

        using (var right = Paths.Leaf(cx, stemTop, height * 0.58f, (float)(-Math.PI * 0.18)))
        {
            Painter.Shape(canvas, right, Palette.Leaf, Math.Max(2f, height * 0.035f));
        }

        // Drawn last so that the highlight lies on top of the right leaf.
        Painter.Line(canvas, Palette.Lighter(Palette.Leaf, 0.4f), Math.Max(1.5f, height * 0.025f),
            new SKPoint(cx + (height * 0.08f), stemTop - (height * 0.03f)), new SKPoint(cx + (height * 0.36f), stemTop - (height * 0.11f)));
    }

    public static void Pot(SKCanvas canvas, float cx, float topY, float width, SKColor colour)
    {
        // The pot hangs down from topY, so standing it on a ground line means passing that line
        // minus 0.8 of width.
        float h = width * 0.8f;
        Painter.GroundShadow(canvas, cx, topY + h, width * 0.55f, width * 0.08f);
        using var body = Paths.Rounded(Paths.Polygon(
            new SKPoint(cx - (width * 0.45f), topY),
            new SKPoint(cx + (width * 0.45f), topY),
            new SKPoint(cx + (width * 0.33f), topY + h),
            new SKPoint(cx - (width * 0.33f), topY + h)), width * 0.08f);
        Painter.Shape(canvas, body, colour, 3f);
        // The rim is centred on topY and reaches 0.12 of width above it. It comes after the body
        // to cover the body's upper edge.
        Painter.Box(canvas, new SKRect(cx - (width * 0.52f), topY - (width * 0.12f), cx + (width * 0.52f), topY + (width * 0.12f)), width * 0.08f, Palette.Lighter(colour, 0.1f), 3f, false);
    }

    /// <summary>
    /// Size is half the tuft's width. The left blade rises to 1.3 of size and the right one to 1.1,
    /// with a dip between them at cx.
    /// </summary>
    public static void Grass(SKCanvas canvas, float cx, float groundY, float size, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(cx - size, groundY);
        path.QuadTo(cx - (size * 0.7f), groundY - (size * 0.9f), cx - (size * 0.2f), groundY - (size * 1.3f));
        path.QuadTo(cx - (size * 0.3f), groundY - (size * 0.5f), cx, groundY - (size * 0.2f));
        path.QuadTo(cx + (size * 0.2f), groundY - (size * 0.9f), cx + (size * 0.7f), groundY - (size * 1.1f));
        path.QuadTo(cx + (size * 0.6f), groundY - (size * 0.5f), cx + size, groundY);
        path.Close();
        Painter.Flat(canvas, path, colour);
    }

    public static void Fence(SKCanvas canvas, float left, float right, float groundY, float height, SKColor colour)
    {
        float postW = height * 0.28f;
        Painter.Box(canvas, new SKRect(left, groundY - (height * 0.7f), right, groundY - (height * 0.55f)), 3, colour, 2f, false);
        Painter.Box(canvas, new SKRect(left, groundY - (height * 0.35f), right, groundY - (height * 0.2f)), 3, colour, 2f, false);
        // Height must be above zero, because the step derives from it and x would otherwise not
        // advance. At height 100 a post is 28 wide and they start 61.6 apart. Since x is a post's
        // left edge, the last one may extend past right.
        for (float x = left + (postW * 0.5f); x < right; x += postW * 2.2f)
        {
            // Five points make a picket with a pointed top. Posts follow the rails so that they
            // stand in front of them.
            using var post = Paths.Rounded(Paths.Polygon(
                new SKPoint(x, groundY), new SKPoint(x, groundY - (height * 0.85f)), new SKPoint(x + (postW / 2), groundY - height),
                new SKPoint(x + postW, groundY - (height * 0.85f)), new SKPoint(x + postW, groundY)), postW * 0.2f);
            Painter.Shape(canvas, post, colour, 2f, false);
        }
    }
}
