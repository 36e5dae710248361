/*
 * Builds the motifs for school things: books, writing tools, science instruments, computers, art
 * materials and a few signs. Gather calls School once to collect them, while the drawings run
 * later, whenever Motif.Draw hands them a canvas and a look. A drawing works in the 100 x 100 box
 * around the origin and paints from back to front, so moving a call can hide or uncover a part.
 * None of these drawings reads the shape number; they vary by the look's colour and, for the
 * backpack, flask and easel, by a feature. Parts painted in a Palette colour keep it when the
 * motif is recoloured.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// The usual pocket colour is worked out from the look, so a recoloured bag gets a matching,
    /// slightly lighter pocket unless the look sets one.
    /// </summary>
    public static readonly Feature BackpackPocket = Feature.Colour("pocket", "口袋", l => Light(l.Colour, 0.15f));
    /// <summary>
    /// The glass is a fixed white, so the motif's own colour shows only through the liquid and its
    /// bubbles.
    /// </summary>
    public static readonly Feature FlaskLiquid = Feature.Colour("liquid", "药水", l => l.Colour);
    /// <summary>
    /// The three pictures are the branches of the switch in the easel's drawing; adding a pose
    /// means adding a case there.
    /// </summary>
    public static readonly Feature EaselPicture = Feature.Pose("picture", 3, "换了画的");

    private static IEnumerable<Motif> School() => new[]
    {
        M("book", "书本", Palette.Blue, (c, l) =>
        {
            Poly(c, l.Colour, 5, -46, -30, -2, -22, -2, 40, -46, 32);
            Poly(c, l.Colour, 5, 46, -30, 2, -22, 2, 40, 46, 32);
            // The pages are smaller than the covers, which leaves 6 units of cover showing at the
            // outer sides and along the bottom.
            Poly(c, Palette.White, 3, -40, -28, -3, -20, -3, 34, -40, 26);
            Poly(c, Palette.White, 3, 40, -28, 3, -20, 3, 34, 40, 26);
            for (int i = 0; i < 3; i++)
            {
                // The lines slope down towards the spine as the pages do, and the right page
                // repeats them with x negated. The first runs from (-32, -12) to (-10, -6), and
                // the next ones are 12 lower each.
                Stroke(c, Palette.Gray, 2, -32, -12 + (i * 12), -10, -6 + (i * 12));
                Stroke(c, Palette.Gray, 2, 32, -12 + (i * 12), 10, -6 + (i * 12));
            }
        }),
        M("pencil", "铅笔", Palette.Yellow, (c, l) =>
        {
            // The pencil is laid out upright and then turned, which brings its point from (0, 46)
            // to about (32.5, 32.5), at the lower right. The Save needs its Restore: Motif.Draw
            // has its own saved state and layer around the drawing, and its Restore calls would
            // otherwise undo the wrong ones.
            c.Save();
            c.RotateDegrees(-45);
            Box(c, -10, -36, 10, 26, 2, l.Colour);
            Box(c, -10, -46, 10, -34, 4, Palette.Pink);
            // The metal band comes last of the three boxes, to cover the seam where the barrel
            // (from -36) and the rubber (to -34) overlap.
            Box(c, -10, -38, 10, -32, 1, Palette.Gray, 2);
            Poly(c, Palette.Wood, 2, -10, 26, 10, 26, 0, 46);
            // The lead keeps to the cone's sides: 8 units above the point the cone is 10 * 8 / 20
            // = 4 wide on either side, as is this triangle.
            Poly(c, Palette.Ink, 1, -4, 38, 4, 38, 0, 46);
            c.Restore();
        }, mirrored: true),
        M("crayons", "蜡笔", Palette.Red, (c, l) =>
        {
            SKColor[] colours = { l.Colour, Palette.Blue, Palette.Yellow, Palette.Green };
            for (int i = 0; i < 4; i++)
            {
                float x = -30 + (i * 20);
                // Odd crayons stand 8 lower. Crayon 1 has its body from y = -12 and its point at
                // -30, against -20 and -38 for crayon 0. The same offset must be used for body and
                // point, or they come apart.
                Box(c, x - 7, -20 + (i % 2 * 8), x + 7, 46, 3, colours[i], 2.5f);
                Poly(c, colours[i], 2, x - 7, -20 + (i % 2 * 8), x + 7, -20 + (i % 2 * 8), x, -38 + (i % 2 * 8));
                Stroke(c, Palette.White, 2, x - 5, 10, x + 5, 10);
            }
        }),
        M("ruler", "尺子", Palette.Butter, (c, l) =>
        {
            c.Save();
            c.RotateDegrees(-20);
            Box(c, -48, -12, 48, 12, 3, l.Colour);
            for (int i = 0; i < 9; i++)
            {
                // Nine marks run from x = -40 to 40; the even ones are 10 long and the odd ones 6.
                Stroke(c, Palette.InkSoft, 2, -40 + (i * 10), -12, -40 + (i * 10), i % 2 == 0 ? -2 : -6);
            }

            c.Restore();
        }, mirrored: true),
        M("globe", "地球仪", Palette.Blue, (c, l) =>
        {
            Box(c, -22, 40, 22, 48, 3, Palette.Wood);
            Tube(c, Palette.Wood, 4, 0, 40, 0, 30);
            using (var arc = new SKPath())
            {
                // The mount shares the globe's centre (0, -4) and has radius 40 against 32, so it
                // stands 8 units clear. It starts at the lower right and sweeps clockwise under
                // the globe and up its left side.
                arc.AddArc(new SKRect(-40, -44, 40, 36), 60, 190);
                Painter.Stroke(c, arc, Palette.Wood, 4);
            }

            Circle(c, 0, -4, 32, l.Colour);
            Poly(c, Palette.Green, 8, -20, -24, -2, -28, 2, -12, -12, 0, -24, -8);
            Poly(c, Palette.Green, 8, 6, 4, 24, 0, 20, 18, 6, 22);
        }),
        M("backpack", "书包", Palette.Orange, (c, l) =>
        {
            using (var handle = new SKPath())
            {
                // The ends of the handle are at y = -34, level with the top of the bag, which is
                // painted next and covers them.
                handle.AddArc(new SKRect(-14, -46, 14, -22), 180, 180);
                Painter.Stroke(c, handle, Palette.Outline(l.Colour), 7);
            }

            Box(c, -34, -34, 34, 46, 14, l.Colour);
            Box(c, -24, 6, 24, 38, 8, BackpackPocket.Paint(l));
            // The flap has the same top, sides and corner radius as the bag, so it reads as part
            // of it; the clasp sits on its lower edge.
            Box(c, -34, -34, 34, -8, 14, Dark(l.Colour, 0.1f));
            Dot(c, 0, -8, 4, Palette.Yellow);
        }).With(BackpackPocket),
        M("paperplane", "纸飞机", Palette.White, (c, l) =>
        {
            Poly(c, l.Colour, 3, -46, 0, 46, -30, -10, 14);
            // This darker side shares the edge from (-10, 14) to (46, -30) with the wing above,
            // and that shared edge is the fold.
            Poly(c, Dark(l.Colour, 0.12f), 3, -10, 14, 46, -30, 6, 30);
        }, mirrored: true),
        M("notebook", "笔记本", Palette.Teal, (c, l) =>
        {
            Box(c, -34, -42, 34, 44, 6, l.Colour);
            Box(c, -20, -30, 26, 34, 3, Palette.Paper, 2);
            for (int i = 0; i < 5; i++)
            {
                // One loop serves two spacings: the writing lines are 11 apart, from y = -20 to
                // 24, and the binding rings 16 apart, from -32 to 32, on the cover's left edge.
                Stroke(c, Palette.Sky, 2, -14, -20 + (i * 11), 20, -20 + (i * 11));
                Circle(c, -34, -32 + (i * 16), 4, Palette.Gray, 2);
            }
        }),
        M("magnifier", "放大镜", Palette.Sky, (c, l) =>
        {
            Tube(c, Palette.Wood, 10, 16, 16, 44, 44);
            Circle(c, -8, -8, 30, Palette.Slate);
            // The glass takes the look's colour and leaves 7 units of the grey disc showing as the
            // rim. The leaf and then the gloss go on top, so the leaf appears under shining glass.
            Circle(c, -8, -8, 23, l.Colour, 2);
            Leaf(c, -20, 2, 24, -45, Palette.Leaf);
            Gloss(c, -18, -20, 7, 4, 0xA0);
        }, mirrored: true),
        M("flask", "烧瓶", Palette.Green, (c, l) =>
        {
            Box(c, -10, -48, 10, -12, 3, Palette.White);
            using var body = new SKPath();
            body.MoveTo(-10, -16);
            body.LineTo(10, -16);
            body.LineTo(36, 40);
            body.LineTo(-36, 40);
            body.Close();
            Shape(c, Paths.Rounded(body, 8), Palette.White);
            using var liquid = new SKPath();
            // The liquid keeps just inside the sloping glass: at y = 10 the glass is about 22 wide
            // on either side and the liquid 20; at y = 36 it is about 34 against 33.
            liquid.MoveTo(-20, 10);
            liquid.LineTo(20, 10);
            liquid.LineTo(33, 36);
            liquid.LineTo(-33, 36);
            liquid.Close();
            // The bubbles are tinted from this colour and not from l.Colour, so they still match
            // when a look sets the liquid by itself.
            var potion = FlaskLiquid.Paint(l);
            Shape(c, Paths.Rounded(liquid, 6), potion, 0);
            Circle(c, -6, 22, 4, Palette.White, 0);
            Circle(c, 10, -28, 5, Light(potion), 2);
            Circle(c, 0, -40, 3.5f, Light(potion), 2);
        }).With(FlaskLiquid),
        M("testtubes", "试管", Palette.Purple, (c, l) =>
        {
            Box(c, -44, 6, 44, 18, 3, Palette.Wood);
            SKColor[] liquids = { l.Colour, Palette.Teal, Palette.Orange };
            for (int i = 0; i < 3; i++)
            {
                float x = -26 + (i * 26);
                Box(c, x - 9, -40, x + 9, 40, 9, Palette.White);
                Box(c, x - 7, 0, x + 7, 38, 7, liquids[i], 0);
            }

            // The bar is painted again over the tubes, so that they seem to stand in the rack. The
            // first bar goes 2 units lower and shows as an edge between them.
            Box(c, -44, 6, 44, 16, 3, Palette.Wood);
        }),
        M("microscope", "显微镜", Palette.Slate, (c, l) =>
        {
            Box(c, -34, 38, 34, 48, 4, l.Colour);
            Tube(c, l.Colour, 8, 16, 38, 16, 8, 4, -10);
            c.Save();
            // Only the barrel leans: its top moves from (0, -50) to about (-25, -43). The stage is
            // drawn after the Restore and so stays level.
            c.RotateDegrees(-30);
            Box(c, -10, -46, 10, 6, 4, Light(l.Colour));
            Box(c, -13, -50, 13, -42, 3, l.Colour);
            c.Restore();
            Box(c, -24, 10, 20, 16, 2, Palette.Sky);
        }),
        M("telescope", "望远镜", Palette.Navy, (c, l) =>
        {
            Tube(c, Palette.Wood, 4, 0, 10, -20, 48);
            Tube(c, Palette.Wood, 4, 0, 10, 20, 48);
            c.Save();
            // The turn lifts the wide end to the upper right. The star comes after the Restore, so
            // its position is in the upright box and does not follow the barrel's angle.
            c.RotateDegrees(-30);
            Box(c, -40, -10, 10, 10, 4, l.Colour);
            Box(c, 8, -14, 40, 14, 4, Light(l.Colour, 0.2f));
            Box(c, -48, -6, -38, 6, 2, Palette.Yellow);
            c.Restore();
            Star(c, 34, -40, 8, Palette.Yellow);
        }, mirrored: true),
        M("laptop", "电脑", Palette.Slate, (c, l) =>
        {
            Box(c, -36, -40, 36, 12, 6, l.Colour);
            Box(c, -29, -33, 29, 5, 3, Palette.Navy, 2);
            // The three strokes make a code sign: an opening bracket, its mirror image and a slash
            // between them.
            Stroke(c, Palette.Yellow, 3, -18, -20, -24, -14, -18, -8);
            Stroke(c, Palette.Mint, 3, 18, -20, 24, -14, 18, -8);
            Stroke(c, Palette.Pink, 3, 4, -22, -4, -6);
            Poly(c, Light(l.Colour, 0.3f), 4, -36, 14, 36, 14, 48, 30, -48, 30);
        }),
        M("abacus", "算盘", Palette.Wood, (c, l) =>
        {
            Box(c, -46, -38, 46, 38, 6, l.Colour);
            Box(c, -38, -30, 38, 30, 3, Palette.Cream, 2);
            SKColor[] beads = { Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green };
            for (int row = 0; row < 4; row++)
            {
                float y = -20 + (row * 13.5f);
                Stroke(c, Palette.InkSoft, 2, -38, y, 38, y);
                for (int b = 0; b < 4; b++)
                {
                    // Beads are 11 wide and 11 apart, so they touch in pairs, with 20 extra before
                    // the third. Row 0 has them at -30, -19, 12 and 23; odd rows start 16 further
                    // right.
                    float x = (row % 2 == 0 ? -30 : -14) + (b * 11) + (b >= 2 ? 20 : 0);
                    Oval(c, x, y, 5.5f, 5.5f, beads[row], 1.5f);
                }
            }
        }),
        M("setsquare", "三角尺", Palette.Sky, (c, l) =>
        {
            using var tri = new SKPath();
            tri.AddPoly(new[] { new SKPoint(-40, 40), new SKPoint(-40, -44), new SKPoint(40, 40) }, true);
            tri.AddPoly(new[] { new SKPoint(-28, 28), new SKPoint(10, 28), new SKPoint(-28, -10) }, true);
            // Both triangles are in one path, and the even-odd rule turns the inner one into a
            // hole whichever way round its points run.
            tri.FillType = SKPathFillType.EvenOdd;
            Painter.Shape(c, tri, l.Colour.WithAlpha(0xE0), Line, false);
            Tube(c, Palette.Slate, 3, 16, -40, 6, 0);
            Tube(c, Palette.Slate, 3, 16, -40, 34, 0);
            Circle(c, 16, -42, 5, Palette.Red, 2);
        }),
        M("magnet", "磁铁", Palette.Red, (c, l) =>
        {
            using var arc = new SKPath();
            // The negative sweep goes from the left end through the bottom to the right end, which
            // makes a U. The wider stroke under the coloured one leaves 3 units of outline on
            // either side.
            arc.AddArc(new SKRect(-30, -36, 30, 24), 180, -180);
            Painter.Stroke(c, arc, Palette.Outline(l.Colour), 22);
            Painter.Stroke(c, arc, l.Colour, 16);
            // The legs carry the U upwards: 16 wide and centred on x = -30 and 30, they match the
            // width and the ends of the coloured stroke. A change to one needs the same change in
            // the other.
            Box(c, -38, -16, -22, 6, 2, l.Colour);
            Box(c, 22, -16, 38, 6, 2, l.Colour);
            Box(c, -38, -22, -22, -6, 2, Palette.White);
            Box(c, 22, -22, 38, -6, 2, Palette.White);
            Stroke(c, Palette.Yellow, 3, -42, -34, -50, -44);
            Stroke(c, Palette.Yellow, 3, 42, -34, 50, -44);
        }),
        M("scroll", "卷轴", Palette.Butter, (c, l) =>
        {
            Box(c, -34, -34, 34, 34, 3, l.Colour);
            Box(c, -42, -42, 42, -30, 6, Palette.Wood);
            Box(c, -42, 30, 42, 42, 6, Palette.Wood);
            for (int i = 0; i < 3; i++)
            {
                // The strokes are upright, like columns of writing, at x = -20, 0 and 20.
                Stroke(c, Palette.InkSoft, 3, -20 + (i * 20), -20, -20 + (i * 20), 20);
            }
        }),
        M("exam", "试卷", Palette.White, (c, l) =>
        {
            Box(c, -34, -44, 34, 44, 5, l.Colour);
            for (int i = 0; i < 5; i++)
            {
                // The first line is at y = -12, the lowest point of the red ring, so the writing
                // stays below the mark.
                Stroke(c, Palette.Gray, 2.5f, -22, -12 + (i * 11), 22, -12 + (i * 11));
            }

            using var ring = Paths.Circle(14, -26, 14);
            Painter.Stroke(c, ring, Palette.Red, 3);
            Stroke(c, Palette.Red, 3, 6, -26, 12, -20, 22, -32);
        }),
        M("gradcap", "学士帽", Palette.Navy, (c, l) =>
        {
            Box(c, -24, -6, 24, 22, 6, l.Colour);
            Poly(c, l.Colour, 3, -48, -14, 0, -36, 48, -14, 0, 8);
            Stroke(c, Palette.Yellow, 3, 0, -14, 34, -4, 34, 20);
            Circle(c, 34, 24, 5, Palette.Yellow);
        }),
        M("brush", "毛笔", Palette.Wood, (c, l) =>
        {
            // The ink pool is placed for the tilted brush: turning by -30 degrees takes the tip
            // from (0, 48) to about (24, 41.6), inside the pool. A different angle would need the
            // pool moved.
            Oval(c, 22, 36, 22, 10, Palette.Ink);
            c.Save();
            c.RotateDegrees(-30);
            Box(c, -6, -50, 6, 14, 3, l.Colour);
            using var tip = new SKPath();
            tip.MoveTo(-7, 14);
            tip.CubicTo(-10, 30, 0, 44, 0, 48);
            tip.CubicTo(0, 44, 10, 30, 7, 14);
            tip.Close();
            Shape(c, tip, Palette.Ink);
            c.Restore();
        }, mirrored: true),
        M("easel", "画架", Palette.Wood, (c, l) =>
        {
            Tube(c, l.Colour, 5, -30, 50, 0, -48, 30, 50);
            Tube(c, l.Colour, 4, 0, -40, 0, 50);
            Box(c, -36, -36, 36, 22, 3, Palette.White);
            switch (l[EaselPicture])
            {
                case 1:
                    Circle(c, 14, -18, 9, Palette.Yellow, 2);
                    Poly(c, Palette.Green, 3, -32, 18, -12, -8, 4, 8, 18, -2, 32, 18);
                    break;
                case 2:
                    Tube(c, Palette.Leaf, 3, 0, -6, 0, 18);
                    Heart(c, 0, -14, 12, Palette.Rose);
                    break;
                // This branch draws picture 0 and also takes any number without a case of its own.
                default:
                    Circle(c, -10, -12, 12, Palette.Gray, 2);
                    U.Curve(c, Palette.Slate, 2.5f, -30, 14, 0, -4, 30, 14);
                    break;
            }

            // The ledge comes after the picture and covers the bottom edge of the board at y = 22.
            Box(c, -40, 20, 40, 28, 3, l.Colour);
        }).With(EaselPicture),
        M("palette", "调色盘", Palette.Wood, (c, l) =>
        {
            using var board = new SKPath();
            board.AddOval(new SKRect(-46, -34, 46, 38));
            // The thumb hole runs against the direction of the oval. Under the path's default
            // winding rule the two cancel out and leave a hole; in the same direction it would be
            // filled in.
            board.AddCircle(18, 14, 8, SKPathDirection.CounterClockwise);
            Shape(c, board, Light(l.Colour, 0.2f));
            Dot(c, -26, 0, 8, Palette.Red);
            Dot(c, -14, -20, 8, Palette.Yellow);
            Dot(c, 8, -22, 8, Palette.Blue);
            Dot(c, 28, -10, 8, Palette.Green);
            Dot(c, -16, 20, 8, Palette.Purple);
        }),
        M("bulb", "灯泡", Palette.Yellow, (c, l) =>
        {
            // The glow has to come first so that it lies behind the bulb, and it takes the bulb's
            // colour at about half strength.
            Painter.Glow(c, 0, -10, 48, l.Colour.WithAlpha(0x80));
            Circle(c, 0, -12, 28, l.Colour);
            Box(c, -12, 14, 12, 34, 3, Palette.Slate);
            Stroke(c, Palette.Gray, 2, -12, 22, 12, 22);
            Stroke(c, Palette.Orange, 3, -8, -6, 0, -16, 8, -6);
        }),
        M("speech", "对话框", Palette.White, (c, l) =>
        {
            // The tail's upper corners are inside the bubble, which ends at y = 22, so the merged
            // path has no line between the two.
            using var bubble = Paths.Union(Paths.RoundRect(new SKRect(-44, -36, 44, 22), 20), Paths.Polygon(new SKPoint(-20, 16), new SKPoint(-34, 44), new SKPoint(0, 18)));
            Shape(c, new SKPath(bubble), l.Colour);
            Dot(c, -20, -8, 6, Palette.Coral);
            Dot(c, 0, -8, 6, Palette.Yellow);
            Dot(c, 20, -8, 6, Palette.Teal);
        }, mirrored: true),
        M("calculator", "计算器", Palette.Teal, (c, l) =>
        {
            Box(c, -32, -44, 32, 44, 8, l.Colour);
            Box(c, -24, -36, 24, -16, 3, Palette.Mint, 2);
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 3; x++)
                {
                    // The test picks the sums 0 and 4, so just the top left and bottom right keys
                    // are orange. Changing the number of rows or columns may colour others.
                    Box(c, -24 + (x * 17), -8 + (y * 16), -12 + (x * 17), 4 + (y * 16), 3, (x + y) % 4 == 0 ? Palette.Orange : Palette.White, 1.5f);
                }
            }
        }),
        M("robot", "机器人", Palette.Gray, (c, l) =>
        {
            Stroke(c, Palette.Slate, 3, 0, -36, 0, -46);
            Dot(c, 0, -48, 5, Palette.Red);
            Box(c, -24, -38, 24, -4, 8, l.Colour);
            Dot(c, -10, -22, 6, Palette.Sky);
            Dot(c, 10, -22, 6, Palette.Sky);
            // The look's colour reaches the head and this body; the limbs, eyes and heart are
            // fixed. The feet end at y = 50, the line motifs rest on.
            Box(c, -28, 0, 28, 38, 8, l.Colour);
            Heart(c, 0, 16, 7, Palette.Coral);
            Box(c, -40, 4, -30, 28, 4, Palette.Slate);
            Box(c, 30, 4, 40, 28, 4, Palette.Slate);
            Box(c, -20, 38, -8, 50, 2, Palette.Slate);
            Box(c, 8, 38, 20, 50, 2, Palette.Slate);
        }),
        M("heart", "爱心", Palette.Rose, (c, l) =>
        {
            Heart(c, 0, 0, 44, l.Colour);
            Gloss(c, -20, -16, 8, 5, 0x90);
        }),
    };
}
