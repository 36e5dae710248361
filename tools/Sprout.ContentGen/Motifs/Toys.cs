/*
 * Draws the toys, vehicles and outdoor things of the catalogue and declares the features that let
 * some of them vary. A feature is used in three places that must agree: its static field, the
 * lambda that reads it, and the With call that attaches it to the entry. Colour features are read
 * through Paint, while toggles and poses are read through the indexer as a number. The ball varies
 * in another way, through l.Shape and its shapes list. Within a lambda later shapes cover earlier
 * ones, so a conditional part must stay at its own depth in the sequence.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    /// <summary>
    /// The count of 3 matches the switch in the tv entry, which handles 1 and 2 by case and 0 by
    /// default; a further programme needs both a higher count and a new case.
    /// </summary>
    public static readonly Feature TvShow = Feature.Pose("show", 3, "换了节目的");
    public static readonly Feature DrumPattern = Feature.Colour("pattern", "花纹", Palette.Yellow);
    public static readonly Feature TrainCab = Feature.Colour("cab", "车头", Palette.Red);
    /// <summary>
    /// The label for the smoking state comes first and the one for the smokeless state second; the
    /// drawing code tests for the value 1 to add the smoke.
    /// </summary>
    public static readonly Feature TrainSmoke = Feature.Toggle("smoke", false, "冒烟的", "不冒烟的");
    public static readonly Feature BusStripe = Feature.Colour("stripe", "条纹", Palette.Orange);
    /// <summary>
    /// Takes a function instead of a fixed colour, so the default door follows the tent: whatever
    /// l.Colour is, the door starts from a shade 0.3 darker.
    /// </summary>
    public static readonly Feature TentDoor = Feature.Colour("door", "门帘", l => Dark(l.Colour, 0.3f));
    public static readonly Feature LanternLit = Feature.Toggle("lit", false, "亮着的", "没亮的");
    /// <summary>
    /// Passes true where the smoke and lantern toggles pass false.
    /// </summary>
    public static readonly Feature UmbrellaStripes = Feature.Toggle("stripes", true, "有条纹的", "没条纹的");
    public static readonly Feature SnowmanScarf = Feature.Colour("scarf", "围巾", Palette.Red);
    public static readonly Feature SnowmanHat = Feature.Colour("hat", "帽子", Palette.Ink);
    public static readonly Feature MittenCuff = Feature.Colour("cuff", "袖口", Palette.White);
    public static readonly Feature BasketBand = Feature.Colour("band", "花边", Palette.Red);

    private static IEnumerable<Motif> Toys() => new[]
    {
        M("ball", "皮球", Palette.Red, (c, l) =>
        {
            Circle(c, 0, 10, 38, l.Colour);
            // Shape is an index into the shapes list at the end of this entry: 1 is the striped
            // ball, and any other value, including the unnamed 0, gets the dots.
            if (l.Shape == 1)
            {
                // At y = 6 the ball is about 37.8 units wide on each side of its centre line, so a
                // stripe ending at 36 stays within it.
                Stroke(c, Palette.White, 7, -36, 6, 36, 6);
            }
            else
            {
                Dot(c, -14, 0, 7, Palette.White);
                Dot(c, 16, 16, 7, Palette.White);
                Dot(c, 8, -14, 5, Palette.White);
            }

            Gloss(c, -16, -12, 9, 6, 0x80);
        }, shapes: new[] { "", "条纹的" }),
        M("blocks", "积木", Palette.Red, (c, l) =>
        {
            Box(c, -42, 10, -6, 46, 5, l.Colour);
            Box(c, -2, 10, 34, 46, 5, Palette.Blue);
            // The upper block rests on the lower two: its bottom edge and their top edges are all
            // at y = 10, and the roof in turn stands on its top at -26.
            Box(c, -22, -26, 14, 10, 5, Palette.Yellow);
            Poly(c, Palette.Green, 4, -18, -26, 10, -26, -4, -50);
            Star(c, -24, 28, 8, Palette.White);
            Heart(c, 16, 27, 8, Palette.White);
        }, mirrored: true),
        M("teddy", "小熊", Palette.Wood, (c, l) =>
        {
            // The ears come before the head so that the head covers their lower parts.
            Circle(c, -20, -34, 10, l.Colour);
            Circle(c, 20, -34, 10, l.Colour);
            Oval(c, 0, 26, 26, 24, l.Colour);
            Circle(c, -24, 44, 9, l.Colour);
            Circle(c, 24, 44, 9, l.Colour);
            Circle(c, -28, 14, 8, l.Colour);
            Circle(c, 28, 14, 8, l.Colour);
            Oval(c, 0, 28, 14, 12, Light(l.Colour, 0.4f), 0);
            // Painted after the body because the head reaches down to y = 8 while the body begins
            // at 2; the reverse order would cut off the chin.
            Circle(c, 0, -16, 24, l.Colour);
            Oval(c, 0, -8, 10, 7, Light(l.Colour, 0.45f), 1.5f);
            Dot(c, 0, -10, 3, Palette.Ink);
            Eye(c, -9, -20, 3);
            Eye(c, 9, -20, 3);
            // The outline passes through (0, 8) twice, which pinches the shape into the two halves
            // of a bow tie.
            Poly(c, Palette.Red, 2, -12, 2, 0, 8, 12, 2, 12, 12, 0, 8, -12, 12);
        }),
        M("toyduck", "小黄鸭", Palette.Yellow, (c, l) =>
        {
            Oval(c, 4, 24, 36, 22, l.Colour);
            Circle(c, -14, -10, 20, l.Colour);
            // Follows the head so that the beak lies on top of it; the beak's right end at x = -25
            // is well inside the head's left edge at -34.
            Oval(c, -36, -6, 11, 6, Palette.Orange, 2.5f);
            Eye(c, -18, -14, 3.5f);
            Leaf(c, 10, 22, 24, 170, Light(l.Colour, 0.4f));
        }, mirrored: true),
        M("drum", "小鼓", Palette.Red, (c, l) =>
        {
            Box(c, -36, -10, 36, 40, 8, l.Colour);
            for (int i = 0; i < 4; i++)
            {
                Stroke(c, DrumPattern.Paint(l), 3, -30 + (i * 20), -8, -20 + (i * 20), 38);
            }

            // The drumskin is painted over the shell and the pattern, and so hides the upper ends
            // of the pattern lines at y = -8.
            Oval(c, 0, -10, 36, 12, Palette.Cream);
            Tube(c, Palette.Wood, 4, 10, -30, 30, -48);
            Tube(c, Palette.Wood, 4, -10, -30, -30, -48);
            Circle(c, 10, -30, 5, Palette.White);
            Circle(c, -10, -30, 5, Palette.White);
        }).With(DrumPattern),
        M("puzzle", "拼图", Palette.Green, (c, l) =>
        {
            // Square and tabs become one contour before painting, so no outline is drawn between
            // them. The tabs are centred on their edges: x = -4 is midway from -34 to 26, and y =
            // 4 midway from -26 to 34.
            using var path = Paths.Union(
                Paths.RoundRect(new SKRect(-34, -26, 26, 34), 6),
                Paths.Circle(-4, -32, 11),
                Paths.Circle(32, 4, 11));
            using var notch = Paths.Circle(-34, 4, 10);
            using var piece = new SKPath();
            // Writes the square with tabs, minus the notch, into piece. The notch is centred on
            // the left edge at x = -34, so only its right half bites into the square.
            path.Op(notch, SKPathOp.Difference, piece);
            Painter.Shape(c, piece, l.Colour, Line, false);
        }, mirrored: true),
        M("gamepad", "游戏手柄", Palette.Purple, (c, l) =>
        {
            // The grips are merged with the middle part, so the three overlapping shapes get a
            // single outer outline.
            using var body = Paths.Union(
                Paths.RoundRect(new SKRect(-44, -18, 44, 18), 16),
                Paths.Circle(-30, 14, 16),
                Paths.Circle(30, 14, 16));
            Shape(c, new SKPath(body), l.Colour);
            // Two 16 by 6 bars share the centre (-26, -1) and form the cross of the direction pad;
            // a width of 0 keeps an outline from cutting through the middle.
            Box(c, -34, -4, -18, 2, 1.5f, Palette.White, 0);
            Box(c, -29, -9, -23, 7, 1.5f, Palette.White, 0);
            Dot(c, 24, -6, 5, Palette.Yellow);
            Dot(c, 34, 2, 5, Palette.Coral);
        }),
        M("cube", "魔方", Palette.Red, (c, l) =>
        {
            SKColor[] faces = { l.Colour, Palette.Yellow, Palette.Blue, Palette.Green, Palette.White, Palette.Orange };
            // This dark backing stays visible between the tiles and forms the cube's grid lines.
            Box(c, -36, -36, 36, 36, 8, Palette.Ink);
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 3; x++)
                {
                    // The step of 21 against a tile size of 19 leaves 2-unit gaps, and the last
                    // tile ends at -31 + 42 + 19 = 30, inside the backing's edge at 36.
                    float l0 = -31 + (x * 21);
                    float t0 = -31 + (y * 21);
                    // Picks colours in a fixed scatter. The top row uses indices 0, 2 and 4, the
                    // middle row 1, 3 and 5, and the bottom row 2, 4 and then 6 % 6 = 0, so
                    // l.Colour appears in two opposite corners.
                    FlatBox(c, l0, t0, l0 + 19, t0 + 19, 4, faces[((x * 2) + y) % faces.Length]);
                }
            }
        }),
        M("dice", "骰子", Palette.White, (c, l) =>
        {
            Box(c, -34, -34, 34, 34, 12, l.Colour);
            Dot(c, -16, -16, 6, Palette.Red);
            Dot(c, 0, 0, 6, Palette.Ink);
            Dot(c, 16, 16, 6, Palette.Ink);
            Dot(c, 16, -16, 6, Palette.Ink);
            Dot(c, -16, 16, 6, Palette.Ink);
        }),
        M("cards", "纸牌", Palette.White, (c, l) =>
        {
            c.Save();
            // Each card has its own Save and Restore; without the pair, the second card's 10
            // degrees would be added to this tilt of -14.
            c.RotateDegrees(-14);
            Box(c, -30, -40, 16, 26, 6, Palette.Sky);
            c.Restore();
            c.Save();
            c.RotateDegrees(10);
            Box(c, -16, -34, 30, 32, 6, l.Colour);
            // Drawn before the Restore so that the heart tilts with the front card, whose middle
            // is at x = 7.
            Heart(c, 7, -2, 12, Palette.Red);
            c.Restore();
        }, mirrored: true),
        M("partyhat", "派对帽", Palette.Blue, (c, l) =>
        {
            Poly(c, l.Colour, 4, -30, 46, 30, 46, 0, -36);
            Stroke(c, Palette.Yellow, 4, -16, 20, 16, 30);
            Stroke(c, Palette.Yellow, 4, -6, -4, 8, 2);
            // The pompom spans y = -48 to -32 and so caps the hat's tip at -36.
            Circle(c, 0, -40, 8, Palette.Pink);
        }),
        M("pinwheel", "风车", Palette.Rose, (c, l) =>
        {
            Tube(c, Palette.Wood, 4, 0, 0, 0, 50);
            for (int i = 0; i < 4; i++)
            {
                c.Save();
                // The blades turn about (0, 0), which is also the hub and the top of the stick, so
                // no translation is needed. Quarter turns with an even and odd test give two
                // colours that alternate all the way round.
                c.RotateDegrees(i * 90);
                Poly(c, i % 2 == 0 ? l.Colour : Palette.Sky, 3, 0, 0, 0, -34, 24, -24);
                c.Restore();
            }

            // Covers the point where the four blades and the stick meet.
            Circle(c, 0, 0, 5, Palette.Yellow);
        }),
        M("yoyo", "溜溜球", Palette.Teal, (c, l) =>
        {
            // The string starts inside the disc, whose top is at y = -20, and the disc painted
            // next hides that end.
            Stroke(c, Palette.InkSoft, 2, 0, -6, 0, -50);
            Circle(c, 0, 10, 30, l.Colour);
            Circle(c, 0, 10, 12, Light(l.Colour, 0.4f));
        }),
        M("car", "小汽车", Palette.Red, (c, l) =>
        {
            Poly(c, l.Colour, 10, -46, 30, -46, 6, -26, 4, -14, -18, 18, -18, 30, 4, 46, 8, 46, 30);
            Box(c, -10, -12, 4, 2, 3, Palette.Sky, 2);
            Poly(c, Palette.Sky, 3, 10, -12, 18, -12, 24, 2, 10, 2);
            // The wheels follow the body so that they overlap its lower edge at y = 30.
            Circle(c, -26, 32, 11, Palette.Ink);
            Circle(c, 26, 32, 11, Palette.Ink);
            Dot(c, -26, 32, 4, Palette.Gray);
            Dot(c, 26, 32, 4, Palette.Gray);
            Dot(c, 42, 14, 3.5f, Palette.Yellow);
        }, mirrored: true),
        M("bus", "公交车", Palette.Yellow, (c, l) =>
        {
            Box(c, -48, -30, 48, 34, 10, l.Colour);
            for (int i = 0; i < 3; i++)
            {
                // Windows are 16 wide and start every 22 units, at x = -40, -18 and 4, so the last
                // ends at 20 and leaves room for the door at 28.
                Box(c, -40 + (i * 22), -22, -24 + (i * 22), -4, 3, Palette.Sky, 2);
            }

            Box(c, 28, -22, 42, 26, 3, Palette.Sky, 2);
            Stroke(c, BusStripe.Paint(l), 4, -44, 6, 22, 6);
            Circle(c, -26, 36, 10, Palette.Ink);
            Circle(c, 24, 36, 10, Palette.Ink);
        }, mirrored: true).With(BusStripe),
        M("train", "小火车", Palette.Blue, (c, l) =>
        {
            // The puffs rise to y = -75, well above the rest of the engine, so a change to the
            // overall size has to allow for them.
            if (l[TrainSmoke] == 1)
            {
                Circle(c, -30, -52, 9, Palette.White, 2);
                Circle(c, -18, -64, 11, Palette.White, 2);
            }

            Box(c, -46, -6, 20, 30, 6, l.Colour);
            // Overlaps the boiler by 10 units and is painted over it, so the cab's own colour ends
            // in a clean front edge.
            Box(c, 10, -34, 44, 30, 6, TrainCab.Paint(l));
            Box(c, 18, -26, 36, -10, 3, Palette.Sky, 2);
            Box(c, -36, -24, -24, -6, 2, Palette.Slate);
            Circle(c, -30, 36, 10, Palette.Ink);
            Circle(c, 0, 36, 10, Palette.Ink);
            Circle(c, 30, 36, 10, Palette.Ink);
            Circle(c, -30, -36, 8, Palette.White, 2);
        }, mirrored: true).With(TrainCab, TrainSmoke),
        M("tent", "帐篷", Palette.Orange, (c, l) =>
        {
            Poly(c, l.Colour, 5, -48, 46, 0, -40, 48, 46);
            Poly(c, TentDoor.Paint(l), 3, -14, 46, 0, 10, 14, 46);
            Stroke(c, Palette.Brown, 3, 0, -40, 0, -50);
            Poly(c, Palette.Red, 1, 0, -50, 14, -46, 0, -42);
        }).With(TentDoor),
        M("campfire", "篝火", Palette.Orange, (c, l) =>
        {
            // The logs swap their end heights, 44 to 30 and 30 to 44, and therefore cross at x =
            // 0.
            Tube(c, Palette.Brown, 7, -30, 44, 30, 30);
            Tube(c, Palette.Brown, 7, -30, 30, 30, 44);
            using var flame = new SKPath();
            flame.MoveTo(0, -44);
            flame.CubicTo(24, -20, 30, 10, 18, 30);
            flame.LineTo(-18, 30);
            flame.CubicTo(-30, 10, -18, -10, -6, -18);
            // Returns to the starting point at (0, -44), so Close adds no visible straight edge.
            flame.CubicTo(-4, -28, -2, -36, 0, -44);
            flame.Close();
            Shape(c, flame, l.Colour);
            // Its lowest point, 16 + 14 = 30, meets the base of the flame.
            Oval(c, 0, 16, 10, 14, Palette.Yellow, 0);
        }),
        M("lantern", "灯笼", Palette.Red, (c, l) =>
        {
            // The toggle is tested twice because its two effects lie at different depths. The glow
            // has to come before the lantern, or it would wash over it; its radius of 64 is about
            // twice the body's, so it shows all around.
            if (l[LanternLit] == 1)
            {
                Painter.Glow(c, 0, 0, 64, new SKColor(0xFF, 0xD8, 0x70, 0xB0));
            }

            Stroke(c, Palette.InkSoft, 2.5f, 0, -50, 0, -36);
            Box(c, -14, -38, 14, -30, 2, Palette.Yellow, 2);
            Oval(c, 0, 0, 32, 30, l.Colour);
            Stroke(c, Dark(l.Colour, 0.2f), 2.5f, 0, -28, 0, 28);
            Box(c, -14, 28, 14, 36, 2, Palette.Yellow, 2);
            Stroke(c, Palette.Yellow, 3, -6, 38, -6, 50);
            Stroke(c, Palette.Yellow, 3, 6, 38, 6, 50);
            // The bright core has to come after the body and its centre rib, which would otherwise
            // hide it.
            if (l[LanternLit] == 1)
            {
                Oval(c, 0, 0, 14, 18, Light(l.Colour, 0.55f), 0);
            }
        }).With(LanternLit),
        M("camera", "相机", Palette.Slate, (c, l) =>
        {
            // The body starts at y = -22 and covers the lower part of this bump, leaving the part
            // above it visible.
            Box(c, -14, -30, 12, -18, 4, Dark(l.Colour, 0.2f));
            Box(c, -44, -22, 44, 32, 10, l.Colour);
            Circle(c, 0, 6, 20, Palette.Ink, 2);
            Circle(c, 0, 6, 12, Palette.Blue, 2);
            Dot(c, -4, 2, 4, Palette.White);
            Dot(c, 32, -12, 4, Palette.Red);
        }),
        M("tv", "电视", Palette.Sky, (c, l) =>
        {
            Stroke(c, Palette.InkSoft, 3, -14, -34, -2, -22);
            Stroke(c, Palette.InkSoft, 3, 14, -34, 2, -22);
            Box(c, -46, -24, 46, 36, 10, Palette.Coral);
            // The motif colour fills the screen and not the casing, which is a fixed coral.
            Box(c, -36, -16, 36, 28, 5, l.Colour, 2);
            switch (l[TvShow])
            {
                case 1:
                    Oval(c, -2, 6, 18, 11, Palette.Orange, 2);
                    Poly(c, Palette.Orange, 2, 14, 6, 26, -4, 26, 16);
                    Eye(c, -12, 4, 2.5f);
                    break;
                case 2:
                    // The hills run along y = 28 between x = -36 and 36, the screen's own bottom
                    // edge and sides, so resizing the screen means moving these points too.
                    Poly(c, Palette.Green, 2, -36, 28, -12, 0, 4, 14, 18, 2, 36, 28);
                    Circle(c, 18, -6, 6, Palette.Yellow, 2);
                    break;
                // Catches 0 as well as values without a case, so the screen is not left empty.
                default:
                    Star(c, -12, 6, 10, Palette.Yellow);
                    Heart(c, 14, 6, 8, Palette.Pink);
                    break;
            }

            Box(c, -24, 36, -16, 46, 2, Palette.Coral);
            Box(c, 16, 36, 24, 46, 2, Palette.Coral);
        }).With(TvShow),
        M("phone", "手机", Palette.Blue, (c, l) =>
        {
            Box(c, -24, -44, 24, 44, 9, l.Colour);
            Box(c, -18, -34, 18, 30, 3, Palette.Paper, 2);
            Poly(c, Palette.Red, 2, -6, -12, 10, -2, -6, 8);
            Dot(c, 0, 38, 3, Palette.White);
        }),
        M("suitcase", "行李箱", Palette.Teal, (c, l) =>
        {
            // The handle reaches down to y = -26 behind the case, whose top is at -30.
            Box(c, -14, -42, 14, -26, 5, Palette.Ink);
            Box(c, -34, -30, 34, 40, 9, l.Colour);
            Stroke(c, Dark(l.Colour, 0.2f), 3, -14, -24, -14, 34);
            Stroke(c, Dark(l.Colour, 0.2f), 3, 14, -24, 14, 34);
            Star(c, 22, 14, 7, Palette.Yellow);
            Circle(c, -22, 44, 5, Palette.Ink);
            Circle(c, 22, 44, 5, Palette.Ink);
        }),
        M("stamp", "邮票", Palette.White, (c, l) =>
        {
            using var edge = new SKPath();
            edge.AddRect(new SKRect(-34, -40, 34, 40));
            // Dashes of 6 and gaps of 5 repeat every 11 units, about 27 times around the 296-unit
            // edge. The intervals have to come in pairs.
            using var dash = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0);
            Box(c, -34, -40, 34, 40, 0, l.Colour);
            Box(c, -26, -32, 26, 32, 2, Palette.Sky, 2);
            Poly(c, Palette.Green, 2, -26, 32, -6, 4, 8, 18, 26, 0, 26, 32);
            Circle(c, 10, -14, 7, Palette.Coral, 2);
            // The stroke is centred on the stamp's edge, so half of its 4 units fall inside and
            // half outside. The paint is declared after the dash effect it uses and is therefore
            // disposed first.
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Cream, PathEffect = dash };
            // Has to be the last step, since the cream dashes form the perforation by covering the
            // stamp's plain border.
            c.DrawPath(edge, paint);
        }),
        M("rollerskate", "轮滑鞋", Palette.Rose, (c, l) =>
        {
            Poly(c, l.Colour, 8, -30, -44, -2, -44, 0, 0, 40, 10, 40, 28, -32, 28);
            Stroke(c, Palette.White, 3, -22, -20, -6, -20);
            Stroke(c, Palette.White, 3, -22, -8, -4, -8);
            // Hides the boot's bottom edge at y = 28, and its own lower edge at 34 is where the
            // wheels begin (42 - 8).
            Box(c, -34, 26, 42, 34, 3, Palette.Slate);
            Circle(c, -22, 42, 8, Palette.Yellow);
            Circle(c, 30, 42, 8, Palette.Yellow);
        }, mirrored: true),
        M("shuttlecock", "毽子", Palette.Red, (c, l) =>
        {
            // The three feathers share the root (0, 14) and are 25 degrees apart, at -115, -90 and
            // -65; the oval painted afterwards covers the root.
            Leaf(c, 0, 14, 54, -115, l.Colour);
            Leaf(c, 0, 14, 56, -90, Palette.Yellow);
            Leaf(c, 0, 14, 54, -65, Palette.Green);
            Oval(c, 0, 22, 20, 14, Palette.Orange);
            Box(c, -14, 30, 14, 44, 4, Palette.Slate);
        }),
        M("bicycle", "自行车", Palette.Teal, (c, l) =>
        {
            // Each wheel path lives in its own using block, which frees it straight after drawing
            // and lets the next block reuse the name.
            using (var wheel = Paths.Circle(-28, 24, 20))
            {
                Painter.Stroke(c, wheel, Palette.Ink, 5);
            }

            using (var wheel = Paths.Circle(28, 24, 20))
            {
                Painter.Stroke(c, wheel, Palette.Ink, 5);
            }

            // The frame starts and ends at the wheel centres, (-28, 24) and (28, 24), so these
            // points must follow any move of the wheels.
            Tube(c, l.Colour, 5, -28, 24, -6, -6, 20, -6, 28, 24);
            Tube(c, l.Colour, 5, -6, -6, 0, 24, 20, -6);
            Tube(c, l.Colour, 4, 20, -6, 16, -24, 26, -26);
            Box(c, -16, -14, 0, -8, 3, Palette.Ink, 2);
        }, mirrored: true),
        M("swing", "秋千", Palette.Red, (c, l) =>
        {
            Tube(c, Palette.Wood, 6, -40, 50, -30, -40, 30, -40, 40, 50);
            Stroke(c, Palette.InkSoft, 2.5f, -14, -40, -14, 20);
            Stroke(c, Palette.InkSoft, 2.5f, 14, -40, 14, 20);
            // The seat starts at y = 18 and covers the rope ends at 20.
            Box(c, -20, 18, 20, 26, 3, l.Colour);
        }),
        M("slide", "滑梯", Palette.Yellow, (c, l) =>
        {
            Tube(c, Palette.Blue, 5, -34, 50, -34, -30);
            Tube(c, Palette.Blue, 5, -14, 50, -14, -30);
            for (int i = 0; i < 4; i++)
            {
                // Rungs go upwards from y = 36 in steps of 18 to -18 and reach exactly from one
                // pole to the other.
                Stroke(c, Palette.Blue, 4, -34, 36 - (i * 18), -14, 36 - (i * 18));
            }

            using var chute = new SKPath();
            // The outline runs down the upper side of the chute and back up the lower side,
            // beginning at the second pole, x = -14.
            chute.MoveTo(-14, -32);
            chute.CubicTo(10, -30, 20, 40, 48, 44);
            chute.LineTo(48, 50);
            chute.CubicTo(14, 48, 4, -18, -14, -20);
            chute.Close();
            Shape(c, chute, l.Colour);
        }, mirrored: true),
        M("seesaw", "跷跷板", Palette.Orange, (c, l) =>
        {
            Poly(c, Palette.Blue, 4, -12, 50, 12, 50, 0, 20);
            c.Save();
            // Turns about (0, 0) and not about the pivot's tip, so the plank's middle moves from
            // (0, 17) to about (3.5, 16.6). The negative angle raises the right end.
            c.RotateDegrees(-12);
            Box(c, -48, 12, 48, 22, 4, l.Colour);
            Box(c, -42, 2, -36, 14, 2, Palette.Red);
            Box(c, 36, 2, 42, 14, 2, Palette.Red);
            c.Restore();
        }, mirrored: true),
        M("sandcastle", "沙堡", Palette.Butter, (c, l) =>
        {
            Box(c, -40, 8, 40, 48, 4, l.Colour);
            Box(c, -40, -18, -16, 10, 3, l.Colour);
            Box(c, 16, -18, 40, 10, 3, l.Colour);
            Box(c, -12, -30, 12, 10, 3, l.Colour);
            // The radius of 7 is half the gate's width, which gives it a round arch.
            Box(c, -7, 24, 7, 48, 7, Dark(l.Colour, 0.2f));
            Stroke(c, Palette.InkSoft, 2, 0, -30, 0, -50);
            Poly(c, Palette.Red, 1, 0, -50, 14, -45, 0, -40);
        }),
        M("bucket", "小桶", Palette.Blue, (c, l) =>
        {
            using (var handle = new SKPath())
            {
                // Starting at 180 with a sweep of 180 traces the upper half of the oval from left
                // to right, ending at (-24, -16) and (24, -16), just above the rim.
                handle.AddArc(new SKRect(-24, -40, 24, 8), 180, 180);
                Painter.Stroke(c, handle, Palette.Ink, 3);
            }

            Poly(c, l.Colour, 5, -30, -14, 30, -14, 22, 46, -22, 46);
            // At y = 4 the tapering side is at x = 27.6, so a band ending at 26 stays inside the
            // bucket.
            Stroke(c, Palette.White, 4, -26, 4, 26, 4);
        }),
        M("umbrella", "遮阳伞", Palette.Coral, (c, l) =>
        {
            Tube(c, Palette.White, 4, 0, -30, 0, 48);
            using var canopy = new SKPath();
            canopy.MoveTo(-48, -8);
            canopy.CubicTo(-44, -50, 44, -50, 48, -8);
            // Four scallops, each 24 wide, lead back from the right to the starting point. The
            // control points lie 8 above the ends, so each scallop rises by half of that, to y =
            // -12.
            canopy.QuadTo(32, -16, 24, -8);
            canopy.QuadTo(12, -16, 0, -8);
            canopy.QuadTo(-12, -16, -24, -8);
            canopy.QuadTo(-32, -16, -48, -8);
            canopy.Close();
            Shape(c, canopy, l.Colour);
            if (l[UmbrellaStripes] == 1)
            {
                // Starts just below the canopy's peak, which is at 0.25 * -8 + 0.75 * -50 = -39.5.
                Stroke(c, Palette.White, 4, 0, -38, -20, -10);
                Stroke(c, Palette.White, 4, 0, -38, 20, -10);
            }
        }).With(UmbrellaStripes),
        M("snowman", "雪人", Palette.White, (c, l) =>
        {
            Circle(c, 0, 22, 28, l.Colour);
            Circle(c, 0, -20, 20, l.Colour);
            Box(c, -18, -44, 18, -36, 3, SnowmanHat.Paint(l));
            Box(c, -12, -56, 12, -40, 3, SnowmanHat.Paint(l));
            // The scarf lies exactly around the joint: the lower ball begins at y = -6 and the
            // head ends at 0.
            Box(c, -22, -6, 22, 2, 4, SnowmanScarf.Paint(l));
            Box(c, 8, -4, 16, 16, 3, SnowmanScarf.Paint(l));
            Eye(c, -7, -24, 3);
            Eye(c, 7, -24, 3);
            Poly(c, Palette.Orange, 2, -2, -16, 2, -20, 16, -16);
            Dot(c, 0, 16, 3, Palette.Ink);
            Dot(c, 0, 30, 3, Palette.Ink);
        }, mirrored: true).With(SnowmanScarf, SnowmanHat),
        M("sled", "雪橇", Palette.Red, (c, l) =>
        {
            U.Curve(c, Palette.Slate, 4, -44, 36, 0, 46, 48, 30);
            Stroke(c, Palette.Slate, 4, -24, 20, -24, 40);
            Stroke(c, Palette.Slate, 4, 20, 20, 20, 40);
            // The seat is painted over the struts, whose tops at y = 20 lie above its lower edge
            // at 22.
            Box(c, -44, 8, 40, 22, 5, l.Colour);
            Box(c, 30, -14, 40, 22, 4, l.Colour);
        }, mirrored: true),
        M("mitten", "手套", Palette.Red, (c, l) =>
        {
            // The thumb reaches from x = -38 to -18 and so overlaps the palm, which starts at -24;
            // the union removes the line between them.
            using var path = Paths.Union(Paths.RoundRect(new SKRect(-24, -36, 22, 30), 20), Paths.Oval(-28, 0, 10, 16));
            Shape(c, new SKPath(path), l.Colour);
            Box(c, -26, 28, 24, 46, 6, MittenCuff.Paint(l));
            Star(c, 0, -6, 9, Palette.White);
        }, mirrored: true).With(MittenCuff),
        M("bench", "长椅", Palette.Wood, (c, l) =>
        {
            Box(c, -46, -18, 46, -8, 3, l.Colour);
            Box(c, -46, -2, 46, 8, 3, l.Colour);
            Box(c, -48, 14, 48, 24, 3, l.Colour);
            // The legs come last and begin inside the seat plank, so their tops show in front of
            // it.
            Box(c, -40, 20, -34, 50, 2, Palette.Slate);
            Box(c, 34, 20, 40, 50, 2, Palette.Slate);
        }),
        M("basket", "野餐篮", Palette.Wood, (c, l) =>
        {
            using (var handle = new SKPath())
            {
                // The handle's ends lie at (-30, -10) and (30, -10), within the band from y = -12
                // to 0 that is painted last and hides them.
                handle.AddArc(new SKRect(-30, -40, 30, 20), 180, 180);
                Painter.Stroke(c, handle, Palette.Outline(l.Colour), 8);
                Painter.Stroke(c, handle, l.Colour, 4);
            }

            Poly(c, l.Colour, 6, -42, -6, 42, -6, 32, 44, -32, 44);
            // The weave lines shorten with the taper: the side is at x = 38.4 for y = 12 and at
            // 35.2 for y = 28, so ends at 36 and 34 stay inside.
            Stroke(c, Dark(l.Colour, 0.15f), 3, -36, 12, 36, 12);
            Stroke(c, Dark(l.Colour, 0.15f), 3, -34, 28, 34, 28);
            Box(c, -42, -12, 42, 0, 4, BasketBand.Paint(l));
        }).With(BasketBand),
    };
}
