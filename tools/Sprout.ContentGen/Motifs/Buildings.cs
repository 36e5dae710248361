/*
 * Draws the buildings and the deckchair, and declares the features that recolour or switch their
 * parts. Buildings() creates its motifs when called and passes With the same feature objects that
 * the lambdas later use to look up values in l, so the fields must be initialised first.
 * FlatsWindows is turned into a list once, which keeps its six features the same objects in both
 * places. Within a lambda, later calls cover earlier ones.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using static Sprout.ContentGen.Motifs.U;

namespace Sprout.ContentGen.Motifs;

/// <summary>Buildings and big outdoor things for the pictures, with windows and stripes that can differ.</summary>
public static partial class MotifCatalog
{
    /// <summary>The six windows of a block of flats, two a floor from the top, each lit or dark.</summary>
    public static readonly IReadOnlyList<Feature> FlatsWindows =
        Enumerable.Range(0, 6).Select(i => Feature.Toggle("window" + i, false, "亮灯的", "关灯的")).ToList();

    public static readonly Feature FlatsRoof = Feature.Colour("roof", "屋顶", Palette.Coral);
    public static readonly Feature LighthouseStripes = Feature.Colour("stripes", "条纹", Palette.Red);
    public static readonly Feature LighthouseLit = Feature.Toggle("lit", false, "亮着的", "没亮的");
    public static readonly Feature DeckchairStripes = Feature.Colour("stripes", "条纹", Palette.White);

    private static IEnumerable<Motif> Buildings() => new[]
    {
        M("flats", "楼房", Palette.Peach, (c, l) =>
        {
            Box(c, -40, -42, 40, 50, 4, l.Colour);
            Box(c, -46, -50, 46, -40, 3, FlatsRoof.Paint(l));
            for (int i = 0; i < FlatsWindows.Count; i++)
            {
                // Even indexes go left and odd ones right, while the whole-number division i / 2
                // picks the floor. Window 3, for example, lands at x = 8, y = -32 + 24 = -8. The
                // lowest row ends at 16 + 17 = 33, just above the door at 34.
                float x = i % 2 == 0 ? -30 : 8;
                float y = -32 + ((i / 2) * 24);
                bool lit = l[FlatsWindows[i]] == 1;
                Box(c, x, y, x + 22, y + 17, 2, lit ? Palette.Yellow : new SKColor(0x8C, 0xB8, 0xD8), 2);
                if (!lit)
                {
                    Stroke(c, new SKColor(0xFF, 0xFF, 0xFF, 0x90), 2.5f, x + 4, y + 12, x + 10, y + 5);
                }
            }

            Box(c, -9, 34, 9, 50, 2, Palette.Wood, 2);
        }).With(FlatsWindows.Append(FlatsRoof).ToArray()),
        M("lighthouse", "灯塔", Palette.White, (c, l) =>
        {
            if (l[LighthouseLit] == 1)
            {
                // The glow is painted first so the tower and lamp stand in front of it.
                Painter.Glow(c, 0, -32, 40, new SKColor(0xFF, 0xEC, 0x90, 0xC0));
            }

            Poly(c, l.Colour, 3, -18, -20, 18, -20, 26, 48, -26, 48);
            var stripe = LighthouseStripes.Paint(l);
            // The corners follow the tapering tower but stay 2 to 3 units inside it, so its
            // outline remains visible. At y = -8 the tower is about 19.4 wide on each side and the
            // stripe 16.5.
            Poly(c, stripe, 1, -16.5f, -8, 16.5f, -8, 18.4f, 8, -18.4f, 8);
            Poly(c, stripe, 1, -20.6f, 22, 20.6f, 22, 22.4f, 38, -22.4f, 38);
            Box(c, -22, -24, 22, -18, 2, Palette.Slate);
            Box(c, -12, -40, 12, -24, 3, l[LighthouseLit] == 1 ? Palette.Yellow : Palette.Sky, 2);
            Poly(c, stripe, 3, -16, -40, 16, -40, 0, -52);
            Box(c, -7, 30, 7, 48, 3, Palette.Wood, 2);
        }).With(LighthouseStripes, LighthouseLit),
        M("deckchair", "躺椅", Palette.Sky, (c, l) =>
        {
            Tube(c, Palette.Wood, 5, -36, 48, 20, -30);
            Tube(c, Palette.Wood, 5, 36, 48, -6, 0);
            Poly(c, l.Colour, 3, -24, 26, 16, -26, 34, -18, -6, 34);
            var stripe = DeckchairStripes.Paint(l);
            Poly(c, stripe, 1, -16, 16, 8, -16, 14, -13, -10, 20);
            Poly(c, stripe, 1, -4, 0, 20, -22, 26, -20, 2, 5);
            Tube(c, Palette.Wood, 5, -40, 34, 40, 34);
        }, mirrored: true).With(DeckchairStripes),
    };
}
