/*
 * Draws the animal motifs and declares the features through which some of them vary. Animals()
 * builds its whole array when called: each entry pairs a key, a name and a main colour with a
 * lambda that paints on canvas c, using the colour, shape and feature values in l. The feature
 * fields are handed to With at that moment and read again by the lambdas when they draw, so they
 * must be initialised before Animals() runs. Parts sit around the origin, roughly -50 to 50 each
 * way, with y growing downwards. Later calls paint over earlier ones, so call order is the
 * layering.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// The lambda computes the tail colour from the look, so the tail follows whatever main colour
    /// the cat is given. SheepFace passes a fixed colour instead, which does not change with the
    /// wool.
    /// </summary>
    public static readonly Feature CatTail = Feature.Colour("tail", "尾巴", l => l.Colour);
    public static readonly Feature DogEars = Feature.Colour("ears", "耳朵", l => Dark(l.Colour, 0.3f));
    public static readonly Feature SheepFace = Feature.Colour("face", "脸", Palette.Slate);
    public static readonly Feature ButterflyWings = Feature.Colour("wings", "翅膀", l => Light(l.Colour, 0.2f));
    public static readonly Feature FishTail = Feature.Colour("tail", "尾巴", l => Dark(l.Colour, 0.1f));
    /// <summary>
    /// The drawing compares this value with 1: the first wording, open eyes, belongs to 1, and the
    /// second to the other state.
    /// </summary>
    public static readonly Feature OwlEyes = Feature.Toggle("eyes", true, "睁眼的", "闭眼的");
    public static readonly Feature PenguinScarf = Feature.Toggle("scarf", false, "围着围巾的", "没围围巾的");

    private static IEnumerable<Motif> Animals() => new[]
    {
        M("cat", "小猫", Palette.Orange, (c, l) =>
        {
            // The same curve is stroked twice, 12 wide in the outline colour and then 7 wide in
            // the tail colour, which leaves a rim of (12 - 7) / 2 = 2.5 on each side. Swapping the
            // two lines would hide the tail colour completely.
            U.Curve(c, Palette.Outline(CatTail.Paint(l)), 12, 24, 40, 48, 30, 40, 4);
            U.Curve(c, CatTail.Paint(l), 7, 24, 40, 48, 30, 40, 4);
            Oval(c, 4, 26, 26, 22, l.Colour);
            // The ears come before the head circle so that it covers their lower edges and they
            // seem to grow out of it. The pink inner ear has to wait until after the head, or its
            // base would be hidden too.
            Poly(c, l.Colour, 3, -30, -22, -26, -46, -10, -30);
            Poly(c, l.Colour, 3, 4, -30, 18, -46, 22, -22);
            Circle(c, -4, -12, 26, l.Colour);
            Poly(c, Palette.Pink, 2, -25, -27, -24, -38, -15, -30);
            Eye(c, -14, -14, 3.5f);
            Eye(c, 6, -14, 3.5f);
            Dot(c, -4, -6, 3, Palette.Rose);
            Stroke(c, Palette.Ink, 1.5f, -26, -4, -38, -6);
            Stroke(c, Palette.Ink, 1.5f, 18, -4, 30, -6);
            Oval(c, -8, 46, 8, 5, Light(l.Colour, 0.4f), 2);
            Oval(c, 14, 46, 8, 5, Light(l.Colour, 0.4f), 2);
        }, mirrored: true).With(CatTail),
        M("dog", "小狗", Palette.Wood, (c, l) =>
        {
            Tube(c, l.Colour, 7, 30, 20, 44, 4);
            Oval(c, 8, 24, 30, 20, l.Colour);
            Box(c, -14, 30, -4, 50, 4, l.Colour);
            Box(c, 20, 30, 30, 50, 4, l.Colour);
            Circle(c, -14, -12, 24, l.Colour);
            // The ears are painted after the head so they hang over its sides. They sit 22 either
            // side of the head's centre at x = -14, giving -36 and 8, just inside its radius of
            // 24; move them together with the head.
            Oval(c, -36, -6, 9, 17, DogEars.Paint(l));
            Oval(c, 8, -6, 9, 17, DogEars.Paint(l));
            Oval(c, -18, 0, 11, 8, Palette.Cream, 2);
            Dot(c, -18, -3, 4, Palette.Ink);
            Eye(c, -24, -16, 3.5f);
            Eye(c, -6, -16, 3.5f);
            Dot(c, -16, 8, 3, Palette.Rose);
        }, mirrored: true).With(DogEars),
        M("bird", "小鸟", Palette.Sky, (c, l) =>
        {
            // The tail's inner corner is at x = 30 while the body oval reaches x = 34, so painting
            // the body next hides the joint. The beak follows the body and lies on top of it.
            Poly(c, Dark(l.Colour, 0.15f), 3, 30, 4, 48, -8, 44, 12);
            Oval(c, 2, 6, 32, 26, l.Colour);
            Poly(c, Palette.Orange, 2, -30, -4, -44, 2, -30, 8);
            Leaf(c, 8, 4, 28, 160, Light(l.Colour, 0.3f));
            Eye(c, -16, -4, 4);
            Stroke(c, Palette.Orange, 3, -4, 32, -6, 42);
            Stroke(c, Palette.Orange, 3, 8, 32, 8, 42);
        }, mirrored: true),
        M("duck", "小鸭", Palette.Yellow, (c, l) =>
        {
            Oval(c, 6, 22, 36, 22, l.Colour);
            Poly(c, l.Colour, 6, 30, 8, 46, 0, 38, 24);
            Circle(c, -18, -14, 20, l.Colour);
            Oval(c, -40, -10, 10, 5, Palette.Orange, 2.5f);
            Eye(c, -20, -18, 3.5f);
            Leaf(c, 6, 20, 26, 170, Light(l.Colour, 0.4f));
        }, mirrored: true),
        M("rabbit", "小兔", Palette.White, (c, l) =>
        {
            // The ears end at y = -40 + 18 = -22 and the head starts at y = -6 - 22 = -28, so the
            // head, painted later, hides their last 6 units.
            Oval(c, -10, -40, 7, 18, l.Colour);
            Oval(c, 10, -40, 7, 18, l.Colour);
            Oval(c, -10, -40, 3, 11, Palette.Pink, 0);
            Oval(c, 10, -40, 3, 11, Palette.Pink, 0);
            Oval(c, 0, 30, 24, 20, l.Colour);
            Circle(c, 0, -6, 22, l.Colour);
            Circle(c, 22, 36, 7, l.Colour);
            U.Face(c, 0, -4, 26);
        }),
        M("cow", "奶牛", Palette.White, (c, l) =>
        {
            Box(c, -36, -4, 36, 34, 16, l.Colour);
            Box(c, -30, 28, -20, 50, 4, l.Colour);
            Box(c, 20, 28, 30, 50, 4, l.Colour);
            // The patches must follow the body to be seen, and they stay within its box: the
            // second ends at x = 32 and y = 27, inside the limits of 36 and 34. The head comes
            // later still, so it stays in front.
            FlatOval(c, 8, 8, 10, 8, Palette.Ink);
            FlatOval(c, 26, 22, 6, 5, Palette.Ink);
            Circle(c, -30, -20, 20, l.Colour);
            Poly(c, Palette.Butter, 2, -44, -36, -48, -48, -38, -38);
            Poly(c, Palette.Butter, 2, -22, -38, -14, -48, -16, -34);
            Oval(c, -32, -8, 14, 9, Palette.Pink, 2.5f);
            Eye(c, -38, -24, 3);
            Eye(c, -24, -24, 3);
        }, mirrored: true),
        M("sheep", "绵羊", Palette.White, (c, l) =>
        {
            Box(c, -24, 24, -16, 50, 3, Palette.Ink);
            Box(c, 14, 24, 22, 50, 3, Palette.Ink);
            // The five circles are merged into one path so that only the outer edge of the fleece
            // is outlined; drawn one by one, their outlines would cross the wool. The legs are
            // already painted, so the wool covers their tops, and the face goes on afterwards.
            using (var wool = Paths.Union(Paths.Circle(-20, 10, 18), Paths.Circle(0, 2, 20), Paths.Circle(20, 10, 18), Paths.Circle(-8, 24, 18), Paths.Circle(12, 24, 18)))
            {
                Painter.Shape(c, wool, l.Colour, Line, false);
            }

            Oval(c, -34, -6, 13, 15, SheepFace.Paint(l));
            Eye(c, -38, -8, 2.8f);
            Eye(c, -28, -8, 2.8f);
        }, mirrored: true).With(SheepFace),
        M("pig", "小猪", Palette.Pink, (c, l) =>
        {
            Oval(c, 4, 18, 34, 26, l.Colour);
            Box(c, -18, 34, -8, 50, 4, l.Colour);
            Box(c, 14, 34, 24, 50, 4, l.Colour);
            Circle(c, -22, -8, 20, l.Colour);
            Poly(c, l.Colour, 2, -36, -22, -36, -34, -26, -26);
            Poly(c, l.Colour, 2, -16, -26, -8, -34, -8, -22);
            Oval(c, -24, 0, 8, 6, Dark(l.Colour, 0.12f), 2);
            Dot(c, -27, 0, 1.6f, Palette.Ink);
            Dot(c, -21, 0, 1.6f, Palette.Ink);
            Eye(c, -30, -12, 2.8f);
            Eye(c, -16, -12, 2.8f);
            U.Curve(c, Palette.Outline(l.Colour), 3, 38, 12, 48, 4, 42, 0);
        }, mirrored: true),
        M("chicken", "小鸡", Palette.White, (c, l) =>
        {
            // The legs start at y = 34, a little above the body's lower edge, and are painted
            // first so the body hides where they begin.
            Stroke(c, Palette.Orange, 3, -6, 34, -6, 48);
            Stroke(c, Palette.Orange, 3, 8, 34, 8, 48);
            Oval(c, 4, 14, 28, 24, l.Colour);
            Poly(c, l.Colour, 6, 26, 4, 44, -6, 36, 22);
            Circle(c, -14, -18, 16, l.Colour);
            Poly(c, Palette.Red, 3, -22, -32, -16, -42, -10, -34, -4, -40, -4, -28);
            Poly(c, Palette.Orange, 2, -30, -18, -40, -14, -30, -10);
            Eye(c, -18, -20, 3);
        }, mirrored: true),
        M("butterfly", "蝴蝶", Palette.Lavender, (c, l) =>
        {
            Oval(c, -20, -12, 20, 22, l.Colour);
            Oval(c, 20, -12, 20, 22, l.Colour);
            // The lower wings start at y = 20 - 15 = 5 and the upper ones end at y = -12 + 22 =
            // 10, so these overlap them by 5 units and must come second to lie in front. The dark
            // body, drawn later, covers the seam at x = 0.
            Oval(c, -16, 20, 14, 15, ButterflyWings.Paint(l));
            Oval(c, 16, 20, 14, 15, ButterflyWings.Paint(l));
            Dot(c, -20, -12, 6, Palette.White);
            Dot(c, 20, -12, 6, Palette.White);
            Oval(c, 0, 4, 5, 24, Palette.Ink, 0);
            Stroke(c, Palette.Ink, 2, -2, -18, -10, -34);
            Stroke(c, Palette.Ink, 2, 2, -18, 10, -34);
        }).With(ButterflyWings),
        M("bee", "蜜蜂", Palette.Yellow, (c, l) =>
        {
            // The fourth byte is alpha, so the wings are slightly see-through. They are painted
            // before the body, which hides their lower ends.
            Oval(c, -8, -24, 14, 12, new SKColor(0xE8, 0xF6, 0xFF, 0xE0));
            Oval(c, 10, -24, 14, 12, new SKColor(0xE8, 0xF6, 0xFF, 0xE0));
            Oval(c, 0, 4, 32, 24, l.Colour);
            Box(c, -4, -18, 4, 26, 2, Palette.Ink, 0);
            Box(c, 12, -16, 18, 24, 2, Palette.Ink, 0);
            Poly(c, Palette.Ink, 1, 30, 0, 42, 4, 30, 8);
            Eye(c, -18, 0, 3.5f);
        }, mirrored: true),
        M("ladybug", "瓢虫", Palette.Red, (c, l) =>
        {
            Circle(c, 0, -26, 13, Palette.Ink);
            Circle(c, 0, 6, 34, l.Colour);
            // The line between the wing cases starts at the head's centre, where ink on ink does
            // not show, and stops at y = 6 + 34 = 40, the bottom edge of the body.
            Stroke(c, Palette.Ink, 3, 0, -26, 0, 40);
            Dot(c, -16, -6, 6, Palette.Ink);
            Dot(c, 16, -6, 6, Palette.Ink);
            Dot(c, -18, 20, 5, Palette.Ink);
            Dot(c, 18, 20, 5, Palette.Ink);
        }),
        M("snail", "蜗牛", new SKColor(0xF2, 0xB8, 0x7C), (c, l) =>
        {
            Box(c, -44, 30, 40, 46, 8, Palette.Mint);
            Stroke(c, Palette.Outline(Palette.Mint), 2.5f, -38, 30, -44, 8);
            Stroke(c, Palette.Outline(Palette.Mint), 2.5f, -32, 30, -32, 8);
            Dot(c, -44, 8, 3.5f, Palette.Ink);
            Dot(c, -32, 8, 3.5f, Palette.Ink);
            Circle(c, 8, 6, 30, l.Colour);
            using var swirl = new SKPath();
            swirl.MoveTo(8, 6);
            // The rectangle is a circle of radius 10 around (8, 6). With the last argument false,
            // the arc is joined by a line from the current point, so the swirl runs from the
            // centre to (18, 6) and then clockwise through 270 degrees to the top, (8, -4).
            swirl.ArcTo(new SKRect(-2, -4, 18, 16), 0, 270, false);
            // This arc has radius 20 around the same centre and starts at its top, (8, -14), so a
            // short upright line links the two turns. It ends at 270 + 270 = 540, that is 180
            // degrees, at (-12, 6), still inside the shell's radius of 30.
            swirl.ArcTo(new SKRect(-12, -14, 28, 26), 270, 270, false);
            Painter.Stroke(c, swirl, Palette.Outline(l.Colour), 3);
        }, mirrored: true),
        M("fish", "小鱼", Palette.Orange, (c, l) =>
        {
            Poly(c, FishTail.Paint(l), 5, 26, 0, 48, -20, 48, 20);
            // Shape 1 matches the second entry of the shapes array below, the long fish; other
            // values get the round body. Both bodies pass x = 26, at 30 and 28, so either one
            // covers the inner corner of the tail painted before it.
            if (l.Shape == 1)
            {
                Oval(c, -4, 0, 34, 14, l.Colour);
            }
            else
            {
                Oval(c, -4, 0, 32, 24, l.Colour);
            }

            // The stripe is shared by both bodies, so its half height of 12 is limited by the slim
            // one, which is only about 13.4 high on either side of its middle at x = 6.
            Stroke(c, Light(l.Colour, 0.4f), 3, 6, -12, 6, 12);
            Eye(c, -20, -4, 4);
        }, mirrored: true, shapes: new[] { "", "长长的" }).With(FishTail),
        M("turtle", "海龟", Palette.Green, (c, l) =>
        {
            Oval(c, -32, 30, 10, 7, Palette.Mint);
            Oval(c, 30, 30, 10, 7, Palette.Mint);
            Circle(c, -42, 4, 12, Palette.Mint);
            Eye(c, -46, 0, 2.8f);
            using var shell = new SKPath();
            // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180
            // gives the upper half of a circle around (0, 4) with radius 34. Close adds the flat
            // base at y = 4, which the rim box from y = 0 to 8 covers at the end.
            shell.AddArc(new SKRect(-34, -30, 34, 38), 180, 180);
            shell.Close();
            Shape(c, shell, l.Colour);
            Poly(c, Dark(l.Colour, 0.15f), 3, -10, -14, 10, -14, 16, 0, 10, 4, -10, 4, -16, 0);
            Box(c, -36, 0, 36, 8, 4, Dark(l.Colour, 0.1f));
        }, mirrored: true),
        M("owl", "猫头鹰", Palette.Brown, (c, l) =>
        {
            Oval(c, 0, 6, 30, 40, l.Colour);
            Poly(c, l.Colour, 2, -28, -28, -22, -44, -10, -32);
            Poly(c, l.Colour, 2, 28, -28, 22, -44, 10, -32);
            Oval(c, 0, 20, 18, 22, Palette.Cream, 2);
            if (l[OwlEyes] == 1)
            {
                Circle(c, -12, -16, 10, Palette.White);
                Circle(c, 12, -16, 10, Palette.White);
                Eye(c, -12, -16, 5);
                Eye(c, 12, -16, 5);
            }
            else
            {
                // The closed lids span -20 to -4 and 4 to 20, so they are centred on x = -12 and
                // 12 like the open eyes. Move both branches together, or the eyes will shift when
                // the feature changes.
                U.Curve(c, Palette.Ink, 4, -20, -16, -12, -10, -4, -16);
                U.Curve(c, Palette.Ink, 4, 4, -16, 12, -10, 20, -16);
            }

            Poly(c, Palette.Orange, 1, -4, -6, 4, -6, 0, 2);
        }).With(OwlEyes),
        M("penguin", "企鹅", Palette.Navy, (c, l) =>
        {
            Oval(c, 0, 6, 28, 42, l.Colour);
            Oval(c, 0, 12, 19, 32, Palette.White, 0);
            Oval(c, -28, 8, 7, 18, l.Colour);
            Oval(c, 28, 8, 7, 18, l.Colour);
            Eye(c, -8, -16, 3.5f);
            Eye(c, 8, -16, 3.5f);
            Poly(c, Palette.Orange, 2, -6, -8, 6, -8, 0, 0);
            Oval(c, -10, 48, 9, 4, Palette.Orange, 2);
            Oval(c, 10, 48, 9, 4, Palette.Orange, 2);
            // The scarf goes last so it lies over the body, belly and flippers. Its hanging end
            // starts at y = -2, inside the band that runs from -6 to 4, so the two boxes join
            // without a gap.
            if (l[PenguinScarf] == 1)
            {
                Box(c, -24, -6, 24, 4, 5, Palette.Red);
                Box(c, 6, -2, 16, 24, 4, Palette.Red);
            }
        }).With(PenguinScarf),
        M("frog", "青蛙", Palette.Green, (c, l) =>
        {
            Oval(c, 0, 20, 36, 26, l.Colour);
            Circle(c, -18, -10, 12, l.Colour);
            Circle(c, 18, -10, 12, l.Colour);
            Circle(c, -18, -12, 7, Palette.White, 1.5f);
            Circle(c, 18, -12, 7, Palette.White, 1.5f);
            Eye(c, -18, -12, 3.5f);
            Eye(c, 18, -12, 3.5f);
            U.Curve(c, Palette.Ink, 3, -14, 14, 0, 24, 14, 14);
            Oval(c, -30, 44, 12, 5, Dark(l.Colour, 0.1f));
            Oval(c, 30, 44, 12, 5, Dark(l.Colour, 0.1f));
        }),
        M("squirrel", "松鼠", Palette.Orange, (c, l) =>
        {
            using var tail = new SKPath();
            // The first curve is the tail's outer edge up to its tip at (14, -40), and the second
            // comes back along the inner edge to (4, 30). That point lies inside the body oval
            // painted next, which hides the join.
            tail.MoveTo(14, 44);
            tail.CubicTo(60, 30, 50, -50, 14, -40);
            tail.CubicTo(40, -20, 34, 20, 4, 30);
            tail.Close();
            Shape(c, tail, Light(l.Colour, 0.1f));
            Oval(c, -6, 24, 18, 24, l.Colour);
            Circle(c, -12, -14, 16, l.Colour);
            Poly(c, l.Colour, 2, -20, -26, -18, -40, -10, -28);
            Eye(c, -18, -16, 3);
            Circle(c, -16, 22, 7, Palette.Brown);
        }, mirrored: true),
        M("crab", "螃蟹", Palette.Red, (c, l) =>
        {
            Tube(c, l.Colour, 5, -24, 10, -40, -14);
            Tube(c, l.Colour, 5, 24, 10, 40, -14);
            Circle(c, -40, -20, 10, l.Colour);
            Circle(c, 40, -20, 10, l.Colour);
            // The legs fan out because their roots are 6 apart and their feet 7: roots at y = 20,
            // 26 and 32 lead to feet at 30, 37 and 44. The roots lie inside the body oval, so the
            // body must be painted after this loop.
            for (int i = 0; i < 3; i++)
            {
                Tube(c, l.Colour, 3.5f, -20, 20 + (i * 6), -42, 30 + (i * 7));
                Tube(c, l.Colour, 3.5f, 20, 20 + (i * 6), 42, 30 + (i * 7));
            }

            Oval(c, 0, 18, 30, 20, l.Colour);
            Stroke(c, Palette.Outline(l.Colour), 2.5f, -8, 4, -10, -8);
            Stroke(c, Palette.Outline(l.Colour), 2.5f, 8, 4, 10, -8);
            Eye(c, -10, -10, 4);
            Eye(c, 10, -10, 4);
            U.Curve(c, Palette.Ink, 2.5f, -8, 22, 0, 28, 8, 22);
        }),
        M("octopus", "章鱼", Palette.Rose, (c, l) =>
        {
            for (int i = 0; i < 5; i++)
            {
                // The five arms stand 14 apart, at x = -28, -14, 0, 14 and 28. Even ones bend 6 to
                // the left at y = 30 and odd ones 6 to the right, so neighbours curl in opposite
                // directions.
                float x = -28 + (i * 14);
                Tube(c, l.Colour, 8, x, 8, x + ((i % 2 == 0) ? -6 : 6), 30, x, 44);
            }

            Oval(c, 0, -14, 30, 28, l.Colour);
            U.Face(c, 0, -10, 30);
            Dot(c, -14, -30, 4, Light(l.Colour, 0.4f));
        }),
        M("jellyfish", "水母", Palette.Lavender, (c, l) =>
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -18 + (i * 12);
                U.Curve(c, Dark(l.Colour, 0.15f), 3.5f, x, 0, x + 10, 24, x, 46);
            }

            using var dome = new SKPath();
            // This is the upper half of a circle of radius 32 around (0, -8), and Close gives it a
            // flat base at that height.
            dome.AddArc(new SKRect(-32, -40, 32, 24), 180, 180);
            dome.Close();
            Shape(c, dome, l.Colour);
            U.Face(c, 0, -14, 26);
        }),
        M("whale", "鲸鱼", Palette.Blue, (c, l) =>
        {
            Poly(c, l.Colour, 6, 30, 6, 48, -16, 50, 10, 40, 18);
            Oval(c, -6, 12, 40, 26, l.Colour);
            Oval(c, -10, 24, 28, 12, Palette.Sky, 0);
            Eye(c, -30, 6, 3.5f);
            Stroke(c, Palette.Sky, 3, -10, -14, -10, -26);
            // Both branches of the spout start at y = -22, on the stem that rises from the top of
            // the body at y = -14 to -26, so they overlap it rather than merely touching its end.
            Stroke(c, Palette.Sky, 3, -10, -22, -18, -34);
            Stroke(c, Palette.Sky, 3, -10, -22, -2, -34);
        }, mirrored: true),
    };
}
