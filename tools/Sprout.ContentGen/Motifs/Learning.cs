/*
 * Supplies two groups of motifs, objects for learning and play from Learning and street scenes
 * from Town, with the features that the Town objects may vary. Both methods return arrays whose
 * lambdas paint with the look's colour and cover earlier strokes with later ones. The Learning
 * motifs carry no features, so a look changes them through l.Colour alone, and in several that
 * colour goes to a detail and not to the main body. In Town, toggles, colours and a pose steer
 * single parts such as a flag, a door or the lamps of a traffic light.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

public static partial class MotifCatalog
{
    private static IEnumerable<Motif> Learning() => new[]
    {
        M("rattle", "摇铃", Palette.Yellow, (c, l) =>
        {
            Tube(c, Palette.Pink, 9, 0, 6, 0, 44);
            Circle(c, 0, 46, 7, Palette.Pink);
            Circle(c, 0, -18, 26, l.Colour);
            Dot(c, -8, -24, 5, Palette.Coral);
            Dot(c, 10, -14, 5, Palette.Sky);
            Dot(c, 4, -32, 4, Palette.Mint);
        }),
        M("flashcards", "认知卡片", Palette.White, (c, l) =>
        {
            // RotateDegrees turns everything drawn after it about the origin, so each card is
            // wrapped in its own Save and Restore. Without the first Restore the second card would
            // be turned by -12 + 10 = -2 degrees, and without the last the caller's canvas would
            // stay tilted.
            c.Save();
            c.RotateDegrees(-12);
            Box(c, -40, -34, 6, 30, 6, Palette.Butter);
            Star(c, -17, -2, 13, Palette.Orange);
            c.Restore();
            c.Save();
            c.RotateDegrees(10);
            // Drawn second, so it overlaps the butter card in the middle; this front card is the
            // one that takes the object's colour.
            Box(c, -6, -34, 40, 30, 6, l.Colour);
            Circle(c, 17, -2, 11, Palette.Red, 2);
            Leaf(c, 17, -14, 10, -60, Palette.Leaf);
            c.Restore();
        }, mirrored: true),
        M("abcblocks", "字母积木", Palette.Red, (c, l) =>
        {
            Box(c, -44, 8, -6, 46, 5, l.Colour);
            Box(c, 4, 8, 42, 46, 5, Palette.Blue);
            Box(c, -20, -32, 18, 6, 5, Palette.Yellow);
            Stroke(c, Palette.White, 4, -34, 38, -25, 16, -16, 38);
            Stroke(c, Palette.White, 3.5f, -30, 30, -20, 30);
            using (var bee = new SKPath())
            {
                bee.MoveTo(-8, -24);
                bee.LineTo(-8, -2);
                // Goes back to the top of the spine without drawing, so that the two bowls of the
                // B start there and end at the spine's foot.
                bee.MoveTo(-8, -24);
                bee.QuadTo(6, -24, 4, -14);
                bee.QuadTo(6, -2, -8, -2);
                Painter.Stroke(c, bee, Palette.White, 4);
            }

            using var cee = new SKPath();
            // Starts 40 degrees below the right-hand side and sweeps 280 clockwise, ending 40
            // above it. The remaining 80 degrees are the opening of the C.
            cee.AddArc(new SKRect(13, 16, 33, 38), 40, 280);
            Painter.Stroke(c, cee, Palette.White, 4);
        }),
        M("playmat", "爬行垫", Palette.Mint, (c, l) =>
        {
            Poly(c, l.Colour, 6, -48, 40, -30, 10, 48, 10, 30, 40);
            // The tile leans like the mat: its sides move 9 across for 15 up, the same slope as
            // the mat's 18 for 30. Keep that ratio when moving corners, or the tile stops looking
            // flat on the floor.
            Poly(c, Palette.Pink, 2, -30, 40, -21, 25, -4, 25, -13, 40);
            Poly(c, Palette.Butter, 2, 4, 25, 22, 25, 12, 40, -6, 40);
            Circle(c, 10, -16, 20, Palette.Coral);
            Stroke(c, Palette.White, 4, -8, -16, 28, -16);
        }),
        M("bowtie", "领结", Palette.Red, (c, l) =>
        {
            Poly(c, l.Colour, 6, 0, 0, -40, -24, -40, 24);
            Poly(c, l.Colour, 6, 0, 0, 40, -24, 40, 24);
            // Covers the point at (0, 0) where both wings meet, so it has to come after them.
            Box(c, -9, -11, 9, 11, 4, Dark(l.Colour, 0.12f));
            Dot(c, -24, -6, 3, Palette.White);
            Dot(c, 24, 6, 3, Palette.White);
        }),
        M("brain", "大脑", Palette.Pink, (c, l) =>
        {
            // Joining the four circles first gives one silhouette to fill. Drawn one by one, they
            // would overlap as separate discs.
            using var path = Paths.Union(Paths.Circle(-16, -8, 22), Paths.Circle(14, -12, 22), Paths.Circle(-18, 14, 20), Paths.Circle(18, 12, 20));
            Shape(c, new SKPath(path), l.Colour);
            U.Curve(c, Dark(l.Colour, 0.3f), 3, 0, -30, -8, 0, 2, 30);
            U.Curve(c, Dark(l.Colour, 0.3f), 3, -30, 0, -20, -6, -12, 6);
            U.Curve(c, Dark(l.Colour, 0.3f), 3, 28, -2, 20, 6, 12, -4);
            Star(c, 30, -34, 9, Palette.Yellow);
        }),
        M("podium", "讲台", Palette.Wood, (c, l) =>
        {
            Poly(c, l.Colour, 5, -30, -6, 30, -6, 24, 46, -24, 46);
            Box(c, -38, -16, 38, -4, 4, Light(l.Colour, 0.1f));
            Star(c, 0, 18, 11, Palette.Yellow);
            Tube(c, Palette.Slate, 3, 10, -16, 20, -38);
            Oval(c, 22, -42, 6, 8, Palette.Ink);
        }),
        M("armband", "袖章", Palette.Blue, (c, l) =>
        {
            Box(c, -44, -22, 44, 22, 10, l.Colour);
            Stroke(c, Palette.White, 3, -40, -14, 40, -14);
            Stroke(c, Palette.White, 3, -40, 14, 40, 14);
            Star(c, 0, 0, 11, Palette.Butter);
        }),
        M("helpinghand", "爱心手", Palette.Rose, (c, l) =>
        {
            using var hand = Paths.Union(
                Paths.RoundRect(new SKRect(-40, 12, 32, 40), 14),
                Paths.RoundRect(new SKRect(20, -6, 36, 26), 8));
            Shape(c, new SKPath(hand), Palette.SkinTone);
            // The look's colour goes to the heart; the hand keeps the skin tone whatever colour is
            // asked for.
            Heart(c, -4, -14, 22, l.Colour);
        }),
        M("easelboard", "黑板", Palette.Leaf, (c, l) =>
        {
            Box(c, -46, -36, 46, 30, 5, Palette.Wood);
            // The writing surface is the object's colour darkened by 0.45, which keeps the white
            // and butter chalk lines readable on it.
            Box(c, -40, -30, 40, 24, 2, Dark(l.Colour, 0.45f), 2);
            Stroke(c, Palette.White, 3, -28, -12, -16, -12);
            // Crosses the stroke before it at (-22, -12) to make a plus. The single line after it
            // is a minus and the last pair an equals sign.
            Stroke(c, Palette.White, 3, -22, -18, -22, -6);
            Stroke(c, Palette.White, 3, -6, -12, 6, -12);
            Stroke(c, Palette.White, 3, 14, -14, 26, -14);
            Stroke(c, Palette.White, 3, 14, -9, 26, -9);
            U.Curve(c, Palette.Butter, 3, -28, 12, 0, 0, 28, 12);
            Box(c, -34, 30, -28, 48, 2, Palette.Wood);
            Box(c, 28, 30, 34, 48, 2, Palette.Wood);
        }),
        M("chart", "函数图", Palette.White, (c, l) =>
        {
            Box(c, -44, -40, 44, 40, 6, l.Colour);
            Stroke(c, Palette.InkSoft, 2.5f, -34, 30, 36, 30);
            // The axes cross at (-30, 30) and each runs 4 units past that point. Since y grows
            // downwards, a smaller y is a higher value on the chart.
            Stroke(c, Palette.InkSoft, 2.5f, -30, 34, -30, -32);
            U.Curve(c, Palette.Blue, 4, -30, 24, 0, -60, 34, 20);
            U.Curve(c, Palette.Coral, 4, -30, -10, 10, 30, 34, -26);
        }),
        M("vasehistory", "古瓶", Palette.Sky, (c, l) =>
        {
            using var body = new SKPath();
            body.MoveTo(-12, -40);
            body.LineTo(12, -40);
            // The outline goes down the right side and comes back up the left with the same
            // control points mirrored in x, so an edit to one side needs its counterpart on the
            // other.
            body.CubicTo(10, -28, 34, -10, 30, 18);
            body.CubicTo(28, 40, 14, 46, 14, 46);
            body.LineTo(-14, 46);
            body.CubicTo(-14, 46, -28, 40, -30, 18);
            body.CubicTo(-34, -10, -10, -28, -12, -40);
            body.Close();
            // The body is white regardless of the look; l.Colour paints the band, the leaf and the
            // neck line instead.
            Shape(c, body, Palette.White);
            using var band = new SKPath();
            band.AddOval(new SKRect(-18, -4, 18, 30));
            Painter.Stroke(c, band, l.Colour, 4);
            Leaf(c, -6, 14, 14, -40, l.Colour);
            Stroke(c, l.Colour, 3, -12, -34, 12, -34);
        }),
    };

    /// <summary>
    /// Usually lit, while the house toggle with the same key is usually dark, so untouched objects
    /// offer opposite changes.
    /// </summary>
    public static readonly Feature LamppostLit = Feature.Toggle("lit", true, "亮着的", "灭了的");
    /// <summary>
    /// The count of 4 covers poses 0 to 3 and must match what the drawing tells apart. From 0 the
    /// changes are 1, 2 and 3, all described as "换了灯的红绿灯"; a pose of 4 would leave every lamp dark.
    /// </summary>
    public static readonly Feature TrafficLights = Feature.Pose("lights", 4, "换了灯的");
    public static readonly Feature MailboxFlag = Feature.Toggle("flag", false, "竖着小旗的", "放下小旗的");
    /// <summary>
    /// White is the stripes' own colour at value 0 and doesn't follow the awning. A named colour
    /// replaces the white stripes and leaves the other ones as they were.
    /// </summary>
    public static readonly Feature AwningStripes = Feature.Colour("stripes", "条纹", Palette.White);
    public static readonly Feature HouseLit = Feature.Toggle("lit", false, "亮灯的", "关灯的");
    public static readonly Feature HouseDoor = Feature.Colour("door", "门", Palette.Wood);
    /// <summary>
    /// Usually absent, so an untouched house can change to "有烟囱的小房子".
    /// </summary>
    public static readonly Feature HouseChimney = Feature.Toggle("chimney", false, "有烟囱的", "没有烟囱的");

    private static IEnumerable<Motif> Town() => new[]
    {
        M("trafficlight", "红绿灯", Palette.Slate, (c, l) =>
        {
            Tube(c, Palette.Slate, 6, 0, 24, 0, 50);
            Box(c, -16, -48, 16, 26, 8, l.Colour);

            // Pose 0 shows every lamp; 1, 2 and 3 light only the red, the yellow or the green one.
            int lights = l[TrafficLights];
            // Derived from the case colour, so lamps that are out stay darker than the case around
            // them whichever colour the look gives it.
            var off = Dark(l.Colour, 0.35f);
            Circle(c, 0, -34, 8, lights is 0 or 1 ? Palette.Red : off, 2);
            Circle(c, 0, -12, 8, lights is 0 or 2 ? Palette.Yellow : off, 2);
            Circle(c, 0, 10, 8, lights is 0 or 3 ? Palette.Green : off, 2);
        }).With(TrafficLights),
        M("lamppost", "路灯", Palette.Navy, (c, l) =>
        {
            bool lit = l[LamppostLit] == 1;
            // Goes behind the post and the lantern; drawn later it would wash over them.
            if (lit)
            {
                Painter.Glow(c, 0, -34, 30, new SKColor(0xFF, 0xE8, 0x90, 0x90));
            }

            Tube(c, l.Colour, 6, 0, -24, 0, 50);
            Box(c, -12, 40, 12, 50, 3, l.Colour);
            Poly(c, l.Colour, 3, -16, -24, 16, -24, 10, -34, -10, -34);
            Box(c, -10, -46, 10, -30, 4, lit ? Palette.Butter : Palette.Gray, 2);
            Poly(c, l.Colour, 3, -14, -46, 14, -46, 0, -54);
        }).With(LamppostLit),
        M("sign", "路牌", Palette.Blue, (c, l) =>
        {
            Tube(c, Palette.Slate, 5, 0, -20, 0, 50);
            Poly(c, l.Colour, 4, -36, -44, 26, -44, 40, -30, 26, -16, -36, -16);
            Stroke(c, Palette.White, 3.5f, -26, -30, 16, -30);
        }, mirrored: true),
        M("house", "小房子", Palette.Cream, (c, l) =>
        {
            // The chimney comes before walls and roof so that the roof covers its foot. The right
            // slope passes y -31 at x 16 and y -20 at x 28, so what remains visible is the part
            // above that line.
            if (l[HouseChimney] == 1)
            {
                Box(c, 16, -40, 28, -10, 2, Palette.Brown);
            }

            // One value for both windows, so that they light up together and count as one
            // difference.
            var glass = l[HouseLit] == 1 ? Palette.Yellow : Palette.Sky;
            Box(c, -36, -8, 36, 48, 5, l.Colour);
            Poly(c, Palette.Coral, 5, -46, -4, 0, -46, 46, -4);
            Box(c, -10, 16, 10, 48, 6, HouseDoor.Paint(l), 2.5f);
            Box(c, -30, 2, -16, 16, 2, glass, 2);
            Box(c, 16, 2, 30, 16, 2, glass, 2);
        }).With(HouseLit, HouseDoor, HouseChimney),
        M("mailbox", "邮筒", Palette.Green, (c, l) =>
        {
            Box(c, -6, 20, 6, 50, 2, Palette.Slate);
            // Circle and rectangle are both 24 wide from the centre line and meet at y -18, where
            // the dome runs straight into the sides.
            using var box = Paths.Union(Paths.Circle(0, -18, 24), Paths.RoundRect(new SKRect(-24, -18, 24, 24), 4));
            Shape(c, new SKPath(box), l.Colour);
            Box(c, -14, -18, 14, -12, 2, Palette.Ink, 0);
            Heart(c, 0, 4, 7, Palette.White);
            // The flag stands clear of the box, from x 30 outwards against the box's edge at 24,
            // so raising it hides nothing and the rest of the picture is unchanged.
            if (l[MailboxFlag] == 1)
            {
                Tube(c, Palette.Slate, 5, 30, 14, 30, -36);
                Poly(c, Palette.Red, 3, 30, -48, 56, -38, 30, -24);
            }
        }).With(MailboxFlag),
        M("hydrant", "消防栓", Palette.Red, (c, l) =>
        {
            Box(c, -22, 40, 22, 50, 3, l.Colour);
            Box(c, -16, -24, 16, 42, 6, l.Colour);
            Oval(c, 0, -26, 18, 14, l.Colour);
            Box(c, -28, -6, 28, 6, 4, Dark(l.Colour, 0.12f));
            Circle(c, 0, 14, 6, Palette.Yellow);
        }),
        M("cone", "路锥", Palette.Orange, (c, l) =>
        {
            Box(c, -34, 38, 34, 48, 3, l.Colour);
            Poly(c, l.Colour, 5, -24, 40, 24, 40, 4, -44, -4, -44);
            // The corners follow the taper by hand: at y 8 the cone's side is at about x 16.4 and
            // the band ends at 14. If the cone changes, both bands have to be fitted again.
            Poly(c, Palette.White, 1, -14, 8, 14, 8, 11, -4, -11, -4);
            Poly(c, Palette.White, 1, -20, 28, 20, 28, 17, 18, -17, 18);
        }),
        M("awning", "小摊", Palette.Red, (c, l) =>
        {
            Box(c, -40, -10, 40, 46, 4, Palette.Wood);
            Box(c, -32, -2, 32, 20, 2, Palette.Paper, 2);
            Circle(c, -18, 12, 7, Palette.Red, 2);
            Circle(c, 0, 12, 7, Palette.Orange, 2);
            Circle(c, 18, 12, 7, Palette.Green, 2);
            for (int i = 0; i < 4; i++)
            {
                // Four strips of 24 start at x -48, -24, 0 and 24, filling the width up to 48
                // without gaps. The number of strips and their width have to change together.
                float x = -48 + (i * 24);
                // Strips 0 and 2 take the awning's colour, 1 and 3 the stripe colour. Each ends in
                // a point at y -8, 6 units below its sides, which gives the scalloped edge.
                Poly(c, i % 2 == 0 ? l.Colour : AwningStripes.Paint(l), 3, x, -40, x + 24, -40, x + 24, -14, x + 12, -8, x, -14);
            }
        }).With(AwningStripes),
    };
}
