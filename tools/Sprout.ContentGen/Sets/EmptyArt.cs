using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The small pictures of lists with nothing in them yet: a soft round ground with a thing that says
/// what will come (a book for courses, a kite for hobbies, a heart for the parents' hopes), a little
/// sprout at its foot and a twinkle, so an empty list reads as "soon" rather than as broken.
/// </summary>
public sealed class EmptyArt : ISpriteSet
{
    private const int Size = 128;

    private static readonly (string Name, string Motif, SKColor Colour)[] Pictures =
    [
        ("ui/empty_learn", "book", Palette.Blue),
        ("ui/empty_joy", "kite", Palette.Rose),
        ("ui/empty_expect", "heart", Palette.Coral),
    ];

    public string Name => "empty";

    public void Generate(ArtContext context)
    {
        foreach (var (name, motif, colour) in Pictures)
        {
            context.Sink.Draw(name, Size, Size, canvas => Picture(canvas, motif, colour));
        }
    }

    private static void Picture(SKCanvas canvas, string motif, SKColor colour)
    {
        const float c = Size / 2f;
        Painter.FlatCircle(canvas, c, c + 2, 54, Palette.Lighter(colour, 0.8f));
        MotifCatalog.Get(motif).Draw(canvas, c - 4, c - 4, 64, new MotifLook(colour, 0));
        Scenery.Sprout(canvas, c + 34, c + 46, 34);
        Scenery.Twinkle(canvas, c - 38, c - 34, 8, Palette.Yellow);
        Scenery.Twinkle(canvas, c + 40, c - 40, 5, Palette.Yellow);
    }
}
