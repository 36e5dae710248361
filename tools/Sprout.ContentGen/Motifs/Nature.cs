/*
 * Builds the motifs for growing things, weather, sky and space as two lists, which Gather reads
 * once, when the catalogue is first used. An entry pairs its key, noun and main colour with a
 * drawing that runs later, whenever Motif.Draw calls it with a canvas and a look. Drawings paint
 * from back to front in the 100 x 100 box, with y growing downwards, so the order of calls decides
 * what covers what. The look supplies the colour, the shape number and the feature settings; a
 * feature reaches a drawing through the look and is listed on the motif by With.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// The crown has four places for fruit, so a count above 4 would draw no more than 4 does.
    /// </summary>
    public static readonly Feature TreeFruit = Feature.Count("fruit", "果子", 0, 0, 4);
    public static readonly Feature FlowerPetals = Feature.Count("petals", "花瓣", 5, 4, 6);
    public static readonly Feature MushroomSpots = Feature.Toggle("spots", true, "有斑点的", "没有斑点的");
    public static readonly Feature PumpkinFace = Feature.Toggle("face", false, "有笑脸的", "没笑脸的");
    /// <summary>
    /// The fins have a colour of their own, so recolouring the rocket's body leaves them as they
    /// are.
    /// </summary>
    public static readonly Feature RocketFins = Feature.Colour("fins", "尾翼", Palette.Red);

    /// <summary>
    /// Keys must differ from those of the other families, because Gather adds them to one
    /// dictionary and a repeated key throws. In a shapes array the index is the shape number: the
    /// entry at 0 is empty for the usual shape, and the one at 1 names the branch that tests
    /// l.Shape.
    /// </summary>
    private static IEnumerable<Motif> Nature() => new[]
    {
        M("tree", "树", new SKColor(0x7C, 0xC4, 0x6E), (c, l) =>
        {
            Box(c, -7, -5, 7, 50, 5, Palette.Brown);
            if (l.Shape == 1)
            {
                // The pointed tree returns here, so the fruit setting changes nothing in this
                // shape.
                Poly(c, l.Colour, 6, 0, -50, 30, -8, 16, -8, 38, 28, -38, 28, -16, -8, -30, -8);
                return;
            }

            using var crown = Paths.Union(Paths.Circle(0, -22, 27), Paths.Circle(-22, -2, 20), Paths.Circle(22, -2, 20));
            Shape(c, new SKPath(crown), l.Colour);
            Gloss(c, -9, -36, 9, 5, 0x60);
            // Take keeps the first places in this fixed order, so fruit already there stays put
            // when the count grows. A count of 2 gives (-24, -4) and (14, -30); 3 adds (24, 4); 0
            // gives none.
            foreach (var (x, y) in new[] { (-24f, -4f), (14f, -30f), (24f, 4f), (-8f, -24f) }.Take(l[TreeFruit]))
            {
                Circle(c, x, y, 8.5f, Palette.Red, 2.5f);
                Gloss(c, x - 3, y - 4, 3, 2, 0xA0);
            }
        }, shapes: new[] { "", "尖顶的" }).With(TreeFruit),
        M("snowtree", "雪松", new SKColor(0x6F, 0xB5, 0x8E), (c, l) =>
        {
            Box(c, -6, 30, 6, 50, 3, Palette.Brown);
            Poly(c, l.Colour, 5, 0, -50, 22, -18, 12, -18, 32, 10, 18, 10, 40, 36, -40, 36, -18, 10, -32, 10, -12, -18, -22, -18);
            // The snow has a fixed colour and goes on after the tree: the cap shares the tree's
            // tip at (0, -50), and the two drifts lie over the lower tiers.
            Poly(c, Palette.Snow, 4, 0, -50, 12, -32, 4, -28, -2, -33, -9, -29, -12, -32);
            Poly(c, Palette.Snow, 4, -22, -10, -10, -18, 10, -18, 22, -10, 8, -6, -8, -6);
            Poly(c, Palette.Snow, 4, -30, 18, -16, 10, 16, 10, 30, 18, 12, 22, -12, 22);
        }),
        M("bush", "草丛", new SKColor(0x86, 0xCC, 0x74), (c, l) =>
        {
            // The rounded box fills the gaps under the three circles, which end at y = 48, 42 and
            // 47, and gives the bush a flat foot at y = 48.
            using var path = Paths.Union(Paths.Circle(-22, 28, 20), Paths.Circle(0, 16, 26), Paths.Circle(24, 28, 19), Paths.RoundRect(new SKRect(-40, 28, 40, 48), 10));
            Shape(c, new SKPath(path), l.Colour);
            Dot(c, -14, 20, 4, Palette.Pink);
            Dot(c, 12, 10, 4, Palette.White);
            Dot(c, 24, 30, 4, Palette.Pink);
        }),
        M("flower", "花", Palette.Pink, (c, l) =>
        {
            Tube(c, Palette.Leaf, 5, 0, 0, 0, 48);
            Leaf(c, 0, 34, 20, -30, Palette.Green);
            Leaf(c, 0, 40, 18, 205, Palette.Green);
            if (l.Shape == 1)
            {
                // The tulip has no separate petals or centre, so it returns before the petal count
                // is read.
                Poly(c, l.Colour, 5, -22, -40, -11, -26, 0, -44, 11, -26, 22, -40, 20, -8, 0, 6, -20, -8);
                return;
            }

            int count = l[FlowerPetals];
            using var petals = new SKPath();
            for (int i = 0; i < count; i++)
            {
                // The petals share the full turn equally, and the quarter turn taken off puts the
                // first one at the top. With 5 petals the step is 72 degrees: the first is centred
                // at (0, -32), the second at about (13.3, -22.3).
                double a = (i * Math.PI * 2 / count) - (Math.PI / 2);
                petals.AddCircle((float)(Math.Cos(a) * 14), -18 + (float)(Math.Sin(a) * 14), 12);
            }

            // Neighbouring circles overlap, so they are merged into one flower head before
            // painting. They stop 2 units short of the middle (14 - 12), and the yellow centre of
            // radius 9 covers that gap.
            Shape(c, Paths.Union(new SKPath(petals)), l.Colour);
            Circle(c, 0, -18, 9, Palette.Yellow);
        }, shapes: new[] { "", "郁金香形的" }).With(FlowerPetals),
        M("sunflower", "向日葵", Palette.Yellow, (c, l) =>
        {
            Tube(c, Palette.Leaf, 6, 0, -10, 0, 50);
            Leaf(c, 0, 30, 24, -25, Palette.Green);
            Leaf(c, 0, 36, 22, 200, Palette.Green);
            using (var petals = Paths.Star(0, -22, 30, 12, 0.62f))
            {
                Painter.Shape(c, petals, l.Colour, Line, false);
            }

            Circle(c, 0, -22, 15, Palette.Brown);
            Dot(c, -5, -26, 2.5f, Dark(Palette.Brown, 0.4f));
            Dot(c, 5, -20, 2.5f, Dark(Palette.Brown, 0.4f));
        }),
        M("mushroom", "蘑菇", Palette.Red, (c, l) =>
        {
            Box(c, -12, 0, 12, 48, 9, Palette.Cream);
            if (l.Shape == 1)
            {
                Poly(c, l.Colour, 8, 0, -46, 36, 8, -36, 8);
            }
            else
            {
                using var cap = new SKPath();
                // With y downwards, a sweep of 180 degrees from 180 runs over the top, from (-40,
                // 0) to (40, 0). The lines then carry on from the arc's end and add a rim 6 units
                // deep, which hides the top of the stem at y = 0.
                cap.AddArc(new SKRect(-40, -40, 40, 40), 180, 180);
                cap.LineTo(40, 6);
                cap.LineTo(-40, 6);
                cap.Close();
                Shape(c, Paths.Rounded(cap, 8), l.Colour);
            }

            // This stands after both cap shapes, so the spots setting works for the pointed cap as
            // well as the round one.
            if (l[MushroomSpots] == 1)
            {
                Dot(c, -16, -10, 6, Palette.White);
                Dot(c, 12, -20, 7, Palette.White);
                Dot(c, 20, -2, 4, Palette.White);
            }
        }, shapes: new[] { "", "尖顶的" }).With(MushroomSpots),
        M("rock", "石头", Palette.Gray, (c, l) =>
        {
            Poly(c, l.Colour, 12, -42, 48, -34, 8, -10, -8, 22, -2, 42, 20, 44, 48);
            Gloss(c, -14, 8, 10, 4, 0x60);
        }),
        M("cactus", "仙人掌", Palette.Leaf, (c, l) =>
        {
            Box(c, -12, -40, 12, 50, 12, l.Colour);
            Box(c, -34, -14, -20, 14, 7, l.Colour);
            Tube(c, l.Colour, 8, -28, 10, -14, 10);
            Box(c, 20, -26, 34, 4, 7, l.Colour);
            Tube(c, l.Colour, 8, 28, 0, 14, 0);
            Circle(c, 0, -42, 6, Palette.Pink);
        }),
        M("palm", "椰子树", Palette.Leaf, (c, l) =>
        {
            // The trunk bends to its tip at (-6, -26), and the four fronds spring from (-6, -28).
            // Moving the tip means moving the fronds and the coconuts with it. The frond angles
            // pair up about the vertical: 200 with -20, and 240 with -60.
            Tube(c, Palette.Wood, 10, 6, 50, 2, 10, -6, -26);
            Leaf(c, -6, -28, 40, 200, l.Colour);
            Leaf(c, -6, -28, 40, -20, l.Colour);
            Leaf(c, -6, -28, 34, 240, l.Colour);
            Leaf(c, -6, -28, 34, -60, l.Colour);
            Circle(c, -12, -22, 6, Palette.Brown);
            Circle(c, 0, -20, 6, Palette.Brown);
        }, mirrored: true),
        M("leaf", "叶子", Palette.Leaf, (c, l) =>
        {
            Leaf(c, -40, 30, 86, -40, l.Colour);
            // The vein climbs 44 units over 52 across, about 40 degrees, to match the angle given
            // to the leaf; turn one and the other must follow.
            Stroke(c, Light(l.Colour), 3, -32, 24, 20, -20);
        }, mirrored: true),
        M("pumpkin", "南瓜", Palette.Orange, (c, l) =>
        {
            Box(c, -4, -38, 5, -20, 3, Palette.Leaf);
            Oval(c, -18, 12, 20, 34, l.Colour);
            Oval(c, 18, 12, 20, 34, l.Colour);
            // The middle lobe comes after the side lobes and is a little lighter, so it seems to
            // bulge forward. It also covers the foot of the stalk, which reaches down to y = -20
            // while the lobe starts at -24.
            Oval(c, 0, 12, 20, 36, Light(l.Colour, 0.1f));
            Leaf(c, 4, -30, 20, -20, Palette.Green);
            if (l[PumpkinFace] == 1)
            {
                Poly(c, Palette.Brown, 2, -22, 2, -12, -10, -6, 4);
                Poly(c, Palette.Brown, 2, 22, 2, 12, -10, 6, 4);
                Poly(c, Palette.Brown, 3, -24, 18, 24, 18, 14, 32, 6, 26, 0, 34, -6, 26, -14, 32);
            }
        }).With(PumpkinFace),
        M("carrot", "胡萝卜", Palette.Orange, (c, l) =>
        {
            Leaf(c, 0, -26, 24, -110, Palette.Leaf);
            Leaf(c, 0, -26, 22, -70, Palette.Green);
            Poly(c, l.Colour, 8, -16, -28, 16, -28, 2, 48, -2, 48);
            Stroke(c, Dark(l.Colour), 2.5f, -8, -10, 0, -10);
            Stroke(c, Dark(l.Colour), 2.5f, 2, 10, 8, 10);
        }, mirrored: false),
        M("haystack", "草垛", Palette.Butter, (c, l) =>
        {
            using var path = new SKPath();
            path.MoveTo(-44, 48);
            // The control points at y = -30 only pull the curve upwards. The top of the stack is
            // at 48 / 4 - 30 * 3 / 4 = -10.5, so raising it by 3 units takes 4 on both control
            // points.
            path.CubicTo(-44, -30, 44, -30, 44, 48);
            path.Close();
            Shape(c, path, l.Colour);
            Stroke(c, Dark(l.Colour), 2.5f, -26, 10, -18, 30);
            Stroke(c, Dark(l.Colour), 2.5f, 8, -2, 14, 22);
            Stroke(c, Dark(l.Colour), 2.5f, 28, 20, 32, 40);
        }),
        M("snowflake", "雪花", Palette.Snow, (c, l) =>
        {
            for (int i = 0; i < 6; i++)
            {
                // The same upright arm is drawn six times, turned by 0, 60, 120 degrees and so on.
                // Without the Save and Restore the turns would add up, giving 0, 60, 180, 360 and
                // leaving arms on top of one another.
                c.Save();
                c.RotateDegrees(i * 60);
                Tube(c, l.Colour, 5, 0, 0, 0, -40);
                Tube(c, l.Colour, 4, 0, -24, -10, -34);
                Tube(c, l.Colour, 4, 0, -24, 10, -34);
                c.Restore();
            }

            Circle(c, 0, 0, 7, l.Colour);
        }),
        M("coral", "珊瑚", Palette.Coral, (c, l) =>
        {
            Tube(c, l.Colour, 9, 0, 48, 0, -10, -16, -36);
            // This branch and the next start on the upright part of the stem, at (0, 10) and (0,
            // 26), and the last twig starts at this branch's bend, (22, -14). Move a parent and
            // its branches must move too.
            Tube(c, l.Colour, 8, 0, 10, 22, -14, 24, -36);
            Tube(c, l.Colour, 7, 0, 26, -26, 6, -32, -14);
            Tube(c, l.Colour, 6, 22, -14, 34, -20);
        }, mirrored: true),
        M("seaweed", "水草", Palette.Leaf, (c, l) =>
        {
            using var path = new SKPath();
            path.MoveTo(-10, 50);
            path.CubicTo(-30, 20, 10, 0, -10, -30);
            path.CubicTo(-20, -45, 0, -50, 4, -48);
            path.CubicTo(20, -20, -10, 0, 10, 50);
            path.Close();
            Shape(c, path, l.Colour);
            using var second = new SKPath();
            second.MoveTo(10, 50);
            second.CubicTo(30, 30, 10, 10, 26, -10);
            second.CubicTo(34, -16, 36, -4, 30, 4);
            second.CubicTo(20, 20, 36, 30, 22, 50);
            second.Close();
            Shape(c, second, Light(l.Colour, 0.15f));
        }, mirrored: true),
    };

    private static IEnumerable<Motif> Sky() => new[]
    {
        M("cloud", "云朵", Palette.White, (c, l) =>
        {
            using var path = Paths.Cloud(0, 6, 96);
            Painter.Shape(c, path, l.Colour, Line, false);
        }),
        M("sun", "太阳", Palette.Yellow, (c, l) =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten rays stand 36 degrees apart and run from radius 34 to 47, clear of the disc
                // of radius 28. Their orange is fixed, so a new colour changes the disc alone.
                double a = i * Math.PI / 5;
                Stroke(c, new SKColor(0xFF, 0xC2, 0x3C), 6, (float)Math.Cos(a) * 34, (float)Math.Sin(a) * 34, (float)Math.Cos(a) * 47, (float)Math.Sin(a) * 47);
            }

            Circle(c, 0, 0, 28, l.Colour);
            Face(c, 0, 2, 30);
        }),
        M("moon", "月亮", Palette.Butter, (c, l) =>
        {
            using var moon = new SKPath();
            using (var full = Paths.Circle(0, 0, 42))
            using (var bite = Paths.Circle(22, -14, 36))
            {
                // Taking the second circle out of the first leaves a crescent open to the upper
                // right, about 32 units at its thickest (42 + 26 - 36). The result is a path of
                // its own, so both circles can be disposed before it is painted.
                full.Op(bite, SKPathOp.Difference, moon);
            }

            Painter.Shape(c, moon, l.Colour, Line, false);
            Dot(c, -22, 4, 4, Palette.Ink);
        }, mirrored: true),
        M("star", "星星", Palette.Yellow, (c, l) =>
        {
            if (l.Shape == 1)
            {
                Star(c, 0, 2, 44, l.Colour, 4, 0.4f);
                return;
            }

            Star(c, 0, 4, 46, l.Colour);
            Gloss(c, -8, -8, 6, 4, 0x80);
        }, shapes: new[] { "", "四角的" }),
        M("balloon", "气球", Palette.Red, (c, l) =>
        {
            U.Curve(c, Palette.InkSoft, 2, 0, 18, -8, 34, 2, 50);
            if (l.Shape == 1)
            {
                Heart(c, 0, -12, 30, l.Colour);
            }
            else
            {
                Oval(c, 0, -16, 26, 32, l.Colour);
            }

            // The knot spans y = 14 to 20 and hides the upper end of the string, which starts at y
            // = 18 and was painted first.
            Poly(c, l.Colour, 1, -5, 20, 5, 20, 0, 14);
            Gloss(c, -10, -28, 6, 9, 0x90);
        }, shapes: new[] { "", "爱心形的" }),
        M("kite", "风筝", Palette.Rose, (c, l) =>
        {
            U.Curve(c, Palette.InkSoft, 2, 0, 30, 20, 40, 8, 50);
            Poly(c, l.Colour, 4, 0, -48, 30, -10, 0, 30, -30, -10);
            Stroke(c, Palette.White, 2.5f, 0, -46, 0, 28);
            Stroke(c, Palette.White, 2.5f, -28, -10, 28, -10);
            Poly(c, Palette.Yellow, 2, 10, 38, 18, 34, 18, 44);
        }, mirrored: true),
        M("rainbow", "彩虹", Palette.Red, (c, l) =>
        {
            // The look's colour is the outermost band only; the other four stay fixed.
            SKColor[] bands = { l.Colour, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue };
            for (int i = 0; i < bands.Length; i++)
            {
                // The radii are 46, 39, 32, 25 and 18. The bands are 7.5 wide but only 7 apart, so
                // they overlap by half a unit and leave no gaps.
                float r = 46 - (i * 7);
                using var arc = new SKPath();
                arc.AddArc(new SKRect(-r, -r + 30, r, r + 30), 180, 180);
                Painter.Stroke(c, arc, bands[i], 7.5f);
            }

            Circle(c, -40, 34, 10, Palette.White);
            Circle(c, 40, 34, 10, Palette.White);
        }),
        M("planet", "星球", Palette.Lavender, (c, l) =>
        {
            Circle(c, 0, 0, 30, l.Colour);
            // The ring belongs to shape 0 alone; any other number gives the bare planet, which
            // still gets its two marks below.
            if (l.Shape == 0)
            {
                using var ring = Paths.Oval(0, 4, 48, 12);
                Painter.Stroke(c, ring, Palette.Outline(Palette.Butter), 9);
                Painter.Stroke(c, ring, Palette.Butter, 5);
                using var front = new SKPath();
                // Painting the upper half of the planet again over the ring makes the ring pass
                // behind the top and in front of the bottom. It has to come after both ring
                // strokes.
                front.AddArc(new SKRect(-30, -30, 30, 30), 180, 180);
                Painter.Shape(c, front, l.Colour, Line, false);
            }

            Dot(c, 10, 8, 5, Dark(l.Colour, 0.12f));
            Dot(c, -12, -12, 4, Dark(l.Colour, 0.12f));
        }, shapes: new[] { "", "没有环的" }),
        M("rocket", "火箭", Palette.White, (c, l) =>
        {
            Poly(c, Palette.Orange, 4, -10, 30, 10, 30, 0, 50);
            // Flame and fins go before the body, which covers their inner edges and so joins them
            // to the hull.
            Poly(c, RocketFins.Paint(l), 4, -14, 10, -30, 34, -14, 30);
            Poly(c, RocketFins.Paint(l), 4, 14, 10, 30, 34, 14, 30);
            using var body = new SKPath();
            body.MoveTo(0, -50);
            body.CubicTo(26, -30, 20, 10, 14, 32);
            body.LineTo(-14, 32);
            // This curve is the right side with x negated and its points in reverse order, so a
            // change to one side has to be made to the other.
            body.CubicTo(-20, 10, -26, -30, 0, -50);
            body.Close();
            Shape(c, body, l.Colour);
            Circle(c, 0, -10, 9, Palette.Sky);
        }).With(RocketFins),
        M("ufo", "飞碟", Palette.Mint, (c, l) =>
        {
            Oval(c, 0, -10, 20, 18, new SKColor(0xCF, 0xEE, 0xFF, 0xE0));
            Oval(c, 0, 8, 46, 14, l.Colour);
            Dot(c, -24, 8, 4, Palette.Yellow);
            Dot(c, 0, 12, 4, Palette.Yellow);
            Dot(c, 24, 8, 4, Palette.Yellow);
            // The pilot is painted after the see-through dome and the saucer, so it shows at full
            // strength in front of both.
            Circle(c, 0, -10, 7, Palette.Green);
            Eye(c, 0, -11, 3);
        }),
        M("comet", "流星", Palette.Yellow, (c, l) =>
        {
            Poly(c, Light(l.Colour, 0.4f), 10, 40, -40, 8, -16, -4, 4);
            Star(c, -12, 14, 26, l.Colour);
        }, mirrored: true),
        M("satellite", "卫星", Palette.Gray, (c, l) =>
        {
            Box(c, -46, -10, -18, 10, 2, Palette.Blue);
            Box(c, 18, -10, 46, 10, 2, Palette.Blue);
            Box(c, -16, -16, 16, 16, 5, l.Colour);
            Stroke(c, Palette.Ink, 2.5f, 0, -16, 0, -30);
            Dot(c, 0, -32, 4, Palette.Red);
        }),
    };
}
