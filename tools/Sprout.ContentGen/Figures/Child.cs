/*
 * Draws the child as a standing figure at one of five stages, and as a sleeping newborn. Draw
 * turns the height and stage into a few shared measures (head radius, neck, hip and body width)
 * and passes them to the helpers for legs, backpack, torso, arms and head. The helpers overlap on
 * purpose and hide each other's joints, so their order matters. Newborn is a separate composition
 * that shares only the colours and the drawing tools. Nothing is kept between calls.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Figures;

/// <summary>
/// A pose reaches only ArmAngle, so it moves the arms and leaves the rest of the figure unchanged.
/// A value without a case there gets the resting angle.
/// </summary>
public enum Pose
{
    Stand,
    /// <summary>
    /// Raises the arm on the right of the canvas only; the other one rests.
    /// </summary>
    Wave,
    /// <summary>
    /// The negative angle swings both hands inward, in front of the body.
    /// </summary>
    Hold,
    Cheer,
}

/// <summary>
/// The player's child at each age stage (0 infant to 4 high school). Every stage keeps the same brown hair
/// with its curl on top and the same teal favourite colour, so the player sees one child grow up.
/// </summary>
public static class Child
{
    /// <summary>
    /// Shares of the full height, indexed by stage. The head shrinks from 0.44 to 0.25 while the
    /// legs grow from 0.2 to 0.37, which is what makes the figure look older at the same height.
    /// Each of the three tables needs an entry for every stage that Draw lets through.
    /// </summary>
    private static readonly float[] HeadShare = { 0.44f, 0.37f, 0.32f, 0.28f, 0.25f };
    private static readonly float[] LegShare = { 0.2f, 0.25f, 0.3f, 0.34f, 0.37f };
    private static readonly float[] BodyWidthShare = { 0.34f, 0.27f, 0.25f, 0.23f, 0.23f };
    private static readonly SKColor Shorts = new(0xF4, 0xE2, 0xC4);
    private static readonly SKColor Trousers = new(0x5E, 0x72, 0x9E);
    private static readonly SKColor Shoes = new(0xF2, 0x6B, 0x5E);

    /// <summary>Draws the child standing with the feet on <paramref name="groundY"/>; with its eyes closed, a blink of the same figure.</summary>
    public static void Draw(SKCanvas canvas, float cx, float groundY, float height, int stage, Pose pose = Pose.Stand, bool eyesClosed = false)
    {
        // The tables have entries 0 to 4, so a stage outside that range is drawn as the nearest
        // one: 7 becomes 4 and -1 becomes 0.
        stage = Math.Clamp(stage, 0, 4);
        // For height 200 at stage 2 the head radius is 32, its centre 168 above the ground, the
        // neck 139.2 above, the hip 60 above, and the body 50 wide.
        float r = height * HeadShare[stage] / 2f;
        float headCy = groundY - height + r;
        // The neck lies inside the head circle, at 0.9 of its radius, so the head drawn last
        // covers the top of the torso.
        float neckY = headCy + (r * 0.9f);
        float hipY = groundY - (height * LegShare[stage]);
        float bodyW = height * BodyWidthShare[stage];
        var shirt = Palette.Favourite;

        Painter.GroundShadow(canvas, cx, groundY, bodyW * 0.8f, height * 0.025f);
        Legs(canvas, cx, hipY, groundY, bodyW, stage);
        if (stage >= 1)
        {
            // Drawn before the torso so that it sits behind the back. It is 1.24 body widths
            // across against about 1.04 for the shirt hem, so it shows at both sides.
            Backpack(canvas, cx, neckY, hipY, bodyW, stage);
        }

        Torso(canvas, cx, neckY, hipY, bodyW, shirt, stage);
        Arms(canvas, cx, neckY, hipY, bodyW, shirt, pose);
        Head(canvas, cx, headCy, r, stage, eyesClosed);
    }

    /// <summary>A newborn asleep in a soft blanket bundle, centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static void Newborn(SKCanvas canvas, float cx, float cy, float size)
    {
        // With size 100 the head has radius 20 and its centre lies 14 above cy, while the wrapped
        // body is 72 across.
        float r = size * 0.2f;
        float headCy = cy - (size * 0.14f);
        // Merging body and hood gives one silhouette, so no outline crosses where they overlap.
        // Union disposes both parts, leaving only the merged path to dispose here.
        using (var bundle = Paths.Union(
                   Paths.Oval(cx, cy + (size * 0.12f), size * 0.36f, size * 0.3f),
                   Paths.Circle(cx, headCy - (r * 0.1f), r * 1.45f)))
        {
            Painter.Shape(canvas, bundle, Palette.Peach, size * 0.012f);
        }

        using (var fold = new SKPath())
        {
            fold.MoveTo(cx - (size * 0.3f), cy + (size * 0.02f));
            fold.QuadTo(cx, cy + (size * 0.18f), cx + (size * 0.32f), cy - (size * 0.04f));
            fold.LineTo(cx + (size * 0.34f), cy + (size * 0.2f));
            fold.QuadTo(cx, cy + (size * 0.42f), cx - (size * 0.33f), cy + (size * 0.2f));
            fold.Close();
            Painter.Shape(canvas, fold, Palette.Mint, size * 0.01f, false);
        }

        for (int i = 0; i < 3; i++)
        {
            // The middle star sits lower than its neighbours: at size 100 they fall at x -14, 0
            // and 14 and at y 20, 23 and 20 from the centre, on the mint fold drawn just before.
            Scenery.Twinkle(canvas, cx - (size * 0.14f) + (i * size * 0.14f), cy + (size * 0.2f) + (i % 2 * size * 0.03f), size * 0.025f, Palette.White);
        }

        // The hood's radius is 1.45 times the head's, so a band of blanket stays visible all round
        // the face.
        Painter.Circle(canvas, cx, headCy, r, Palette.SkinTone, size * 0.01f, false);
        using (var curl = new SKPath())
        {
            curl.MoveTo(cx - (r * 0.1f), headCy - (r * 0.95f));
            curl.CubicTo(cx - (r * 0.2f), headCy - (r * 1.4f), cx + (r * 0.45f), headCy - (r * 1.35f), cx + (r * 0.3f), headCy - (r * 1.05f));
            Painter.Stroke(canvas, curl, Palette.Hair, size * 0.018f);
        }

        SleepingEye(canvas, cx - (r * 0.38f), headCy + (r * 0.05f), r * 0.22f);
        SleepingEye(canvas, cx + (r * 0.38f), headCy + (r * 0.05f), r * 0.22f);
        Painter.FlatOval(canvas, cx - (r * 0.62f), headCy + (r * 0.35f), r * 0.18f, r * 0.11f, Palette.Blush);
        Painter.FlatOval(canvas, cx + (r * 0.62f), headCy + (r * 0.35f), r * 0.18f, r * 0.11f, Palette.Blush);
        Painter.FlatOval(canvas, cx, headCy + (r * 0.45f), r * 0.09f, r * 0.06f, Palette.Darker(Palette.Pink, 0.2f));
    }

    private static void SleepingEye(SKCanvas canvas, float cx, float cy, float w)
    {
        using var lid = new SKPath();
        lid.MoveTo(cx - w, cy);
        // The control point is below the ends, so the lid curves downward, reaching 0.45 of w
        // under cy. Here w is half the eye's width.
        lid.QuadTo(cx, cy + (w * 0.9f), cx + w, cy);
        Painter.Stroke(canvas, lid, Palette.Ink, Math.Max(1.5f, w * 0.3f));
    }

    /// <summary>
    /// Stage 0 wears the shirt colour down to the feet, stages 1 and 2 have bare legs with shorts,
    /// and later stages wear trousers. Each leg is drawn from the top down, so the shorts cover the
    /// thigh and the shoe covers the leg's end.
    /// </summary>
    private static void Legs(SKCanvas canvas, float cx, float hipY, float groundY, float bodyW, int stage)
    {
        float legW = bodyW * (stage == 0 ? 0.36f : 0.3f);
        float gap = bodyW * 0.22f;
        float shoeH = legW * 0.7f;
        var leg = stage switch
        {
            0 => Palette.Favourite,
            1 or 2 => Palette.SkinTone,
            _ => Trousers,
        };
        foreach (int side in new[] { -1, 1 })
        {
            float lx = cx + (side * gap);
            // Starts 6 above the hip so that the torso, drawn later, hides the rounded top.
            Painter.Box(canvas, new SKRect(lx - (legW / 2), hipY - 6, lx + (legW / 2), groundY - (shoeH * 0.4f)), legW * 0.45f, leg, 2.5f, false);
            if (stage is 1 or 2)
            {
                // The shorts are 1.24 leg widths across and end 35% of the way from hip to ground.
                Painter.Box(canvas, new SKRect(lx - (legW * 0.62f), hipY - 6, lx + (legW * 0.62f), hipY + ((groundY - hipY) * 0.35f)), legW * 0.3f, Shorts, 2.5f, false);
            }

            // Shifting the shoe by side turns the feet slightly outward.
            Painter.Oval(canvas, lx + (side * legW * 0.15f), groundY - (shoeH * 0.45f), legW * 0.72f, shoeH * 0.5f, stage == 0 ? Palette.Butter : Shoes, 2.5f, false);
        }
    }

    private static void Torso(SKCanvas canvas, float cx, float neckY, float hipY, float bodyW, SKColor shirt, int stage)
    {
        float top = neckY - 4;
        float bottom = hipY + (stage == 0 ? 8 : 2);
        // The shirt widens from 0.84 of bodyW at the top to 1.04 at the hem. Rounded disposes the
        // polygon it is given, so only its result needs disposing.
        using (var body = Paths.Rounded(Paths.Polygon(
                   new SKPoint(cx - (bodyW * 0.42f), top),
                   new SKPoint(cx + (bodyW * 0.42f), top),
                   new SKPoint(cx + (bodyW * 0.52f), bottom),
                   new SKPoint(cx - (bodyW * 0.52f), bottom)), bodyW * 0.2f))
        {
            Painter.Shape(canvas, body, shirt, 3f);
        }

        float star = bodyW * 0.13f;
        using (var emblem = Paths.Star(cx + (bodyW * 0.2f), top + ((bottom - top) * 0.38f), star))
        {
            Painter.Shape(canvas, emblem, Palette.Yellow, 1.5f, false);
        }

        if (stage >= 3)
        {
            using var collar = Paths.Polygon(
                new SKPoint(cx - (bodyW * 0.28f), top),
                new SKPoint(cx, top + (bodyW * 0.26f)),
                new SKPoint(cx + (bodyW * 0.28f), top));
            Painter.Shape(canvas, collar, Palette.White, 2f, false);
        }

        if (stage == 4)
        {
            // The two cords start level with the tip of the collar and spread slightly as they
            // hang.
            Painter.Line(canvas, Palette.White, 2.5f, new SKPoint(cx - (bodyW * 0.1f), top + (bodyW * 0.26f)), new SKPoint(cx - (bodyW * 0.12f), top + (bodyW * 0.55f)));
            Painter.Line(canvas, Palette.White, 2.5f, new SKPoint(cx + (bodyW * 0.1f), top + (bodyW * 0.26f)), new SKPoint(cx + (bodyW * 0.12f), top + (bodyW * 0.55f)));
        }
    }

    private static void Backpack(SKCanvas canvas, float cx, float neckY, float hipY, float bodyW, int stage)
    {
        var bag = stage <= 2 ? Palette.Orange : Palette.Coral;
        var rect = new SKRect(cx - (bodyW * 0.62f), neckY + (bodyW * 0.05f), cx + (bodyW * 0.62f), hipY - (bodyW * 0.1f));
        Painter.Box(canvas, rect, bodyW * 0.2f, bag, 3f);
    }

    private static void Arms(SKCanvas canvas, float cx, float neckY, float hipY, float bodyW, SKColor shirt, Pose pose)
    {
        float armLen = (hipY - neckY) * 0.9f;
        float armW = bodyW * 0.24f;
        foreach (int side in new[] { -1, 1 })
        {
            // Side is -1 or 1 and mirrors the arm; the same factor on the sine below makes a
            // positive angle point outward on both sides.
            var shoulder = new SKPoint(cx + (side * bodyW * 0.4f), neckY + (armW * 0.6f));
            float rad = ArmAngle(pose, side) * MathF.PI / 180f;
            // Y grows downward, so an angle past 90 degrees lifts the hand. At 150 the sine is 0.5
            // and the cosine -0.87: the hand ends half an arm length outward and 0.87 above the
            // shoulder.
            var hand = new SKPoint(shoulder.X + (MathF.Sin(rad) * armLen * side), shoulder.Y + (MathF.Cos(rad) * armLen));
            // A line has no outline of its own, so a wider, darker one goes underneath and shows
            // as a 2.5 rim on each side.
            Painter.Line(canvas, Palette.Outline(shirt), armW + 5f, shoulder, hand);
            Painter.Line(canvas, shirt, armW, shoulder, hand);
            Painter.Circle(canvas, hand.X, hand.Y, armW * 0.55f, Palette.SkinTone, 2.5f, false);
        }
    }

    /// <summary>Arm angle in degrees away from hanging straight down, outward positive.</summary>
    private static float ArmAngle(Pose pose, int side) => pose switch
    {
        Pose.Wave when side > 0 => 150f,
        Pose.Cheer => 145f,
        Pose.Hold => -35f,
        _ => 16f,
    };

    private static void Head(SKCanvas canvas, float cx, float cy, float r, int stage, bool eyesClosed)
    {
        // The ears come before the face, whose circle then covers their inner halves.
        Painter.Circle(canvas, cx - (r * 0.98f), cy + (r * 0.12f), r * 0.2f, Palette.SkinTone, 2.5f, false);
        Painter.Circle(canvas, cx + (r * 0.98f), cy + (r * 0.12f), r * 0.2f, Palette.SkinTone, 2.5f, false);
        Painter.Circle(canvas, cx, cy, r, Palette.SkinTone, 3f);
        using (var hair = Hair(cx, cy, r, stage))
        {
            Painter.Shape(canvas, hair, Palette.Hair, 3f, false);
        }

        Painter.Gloss(canvas, cx - (r * 0.45f), cy - (r * 0.62f), r * 0.22f, r * 0.1f, 0x50);
        // Only the closed-eyes flag differs between a blink and the open face, so the two drawings
        // line up exactly.
        Painter.Face(canvas, cx, cy + (r * 0.28f), r * 1.15f, eyesClosed: eyesClosed);
    }

    /// <summary>
    /// Builds one merged silhouette from cap, fringe, side locks and curl, so the outline runs
    /// round the whole hair. The caller disposes the result.
    /// </summary>
    private static SKPath Hair(float cx, float cy, float r, int stage)
    {
        var cap = new SKPath();
        using (var dome = Paths.Circle(cx, cy - (r * 0.06f), r * 1.08f))
        using (var upper = new SKPath())
        {
            upper.AddRect(new SKRect(cx - (r * 2), cy - (r * 2), cx + (r * 2), cy - (r * 0.12f)));
            // Keeps the part of the dome above the forehead line, 0.12 r over the head's centre.
            // The dome is slightly larger than the head, so hair shows above the skull.
            dome.Op(upper, SKPathOp.Intersect, cap);
        }

        // Locks lengthen with age, from 0.25 r at stage 0 to 0.65 r at stage 4. This is the oval's
        // vertical radius, and its centre moves down as well, so most of the growth goes downward.
        float lockLength = r * (0.25f + (stage * 0.1f));
        var parts = new List<SKPath>
        {
            cap,
            Paths.Circle(cx - (r * 0.55f), cy - (r * 0.18f), r * 0.32f),
            Paths.Circle(cx - (r * 0.1f), cy - (r * 0.24f), r * 0.3f),
            Paths.Circle(cx + (r * 0.38f), cy - (r * 0.2f), r * 0.32f),
            Paths.Oval(cx - (r * 0.88f), cy - (r * 0.1f) + (lockLength * 0.3f), r * 0.2f, lockLength),
            Paths.Oval(cx + (r * 0.88f), cy - (r * 0.1f) + (lockLength * 0.3f), r * 0.2f, lockLength),
            Paths.Leaf(cx + (r * 0.05f), cy - (r * 0.98f), r * 0.5f, -MathF.PI * 0.32f),
        };
        // Passing an array selects the overload that disposes each part, cap included, so none may
        // be used after this.
        return Paths.Union(parts.ToArray());
    }
}
