/*
 * Draws two sprites for the ending, a closed envelope and a blank letter, each on a canvas of the
 * fixed size given by the public constants. Generate hands Envelope and Letter to the sink, and
 * they finish with WaxSeal and OfficialSeal respectively. Both build up from back to front, so the
 * order of the calls decides what covers what. Parts that would spill over the paper's rounded
 * corners are drawn inside a clip, which is lifted again before the seal goes on.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The ending's admission letter: the sealed envelope the player taps open, and the letter inside, on
/// which the ending's page writes the school.
/// </summary>
public sealed class EndingArt : ISpriteSet
{
    /// <summary>
    /// The drawing takes its outer edges from these sizes, but folds, bands and seals sit at fixed
    /// pixel offsets, so a changed size needs those offsets checked too.
    /// </summary>
    public const int EnvelopeWidth = 520;
    public const int EnvelopeHeight = 340;
    public const int LetterWidth = 480;
    public const int LetterHeight = 320;

    private static readonly SKColor Kraft = new(0xF3, 0xC9, 0x8B);
    private static readonly SKColor Seal = new(0xD9, 0x47, 0x3B);
    private static readonly SKColor Gold = new(0xE8, 0xB8, 0x4A);

    public string Name => "ending";

    public void Generate(ArtContext context)
    {
        context.Sink.Draw("ending/envelope", EnvelopeWidth, EnvelopeHeight, Envelope);
        context.Sink.Draw("ending/letter", LetterWidth, LetterHeight, Letter);
    }

    /// <summary>The envelope's back: the pocket's folds, the closed flap and the red wax seal where they meet.</summary>
    private static void Envelope(SKCanvas canvas)
    {
        // With the present size the body spans 14 to 506 across and 10 to 322 down, which puts the
        // flap's tip at (260, 200) before its corner is rounded.
        var body = new SKRect(14, 10, EnvelopeWidth - 14, EnvelopeHeight - 18);
        var tip = new SKPoint(body.MidX, body.Top + 190);
        using (var path = Paths.RoundRect(body, 16))
        {
            Painter.Shape(canvas, path, Kraft, 3.5f);
            canvas.Save();
            // Keeps the folds inside the rounded body. The flap starts 4 pixels outside the body
            // on purpose of this clip: its top edge and upper corners are cut away, and only the
            // two slanting edges show.
            canvas.ClipPath(path, antialias: true);
            // The pocket's peak is at y 180 and the flap's tip at y 200, so the flap has to be
            // drawn second to lie over the pocket.
            using (var pocket = Paths.Polygon(new SKPoint(body.Left, body.Bottom), new SKPoint(body.MidX, body.Top + 170), new SKPoint(body.Right, body.Bottom)))
            {
                Painter.Flat(canvas, pocket, Palette.Lighter(Kraft, 0.18f));
                Painter.Stroke(canvas, pocket, Palette.Darker(Kraft, 0.12f), 2.5f);
            }

            using (var flap = Paths.Rounded(Paths.Polygon(new SKPoint(body.Left - 4, body.Top - 4), new SKPoint(body.Right + 4, body.Top - 4), tip), 14))
            {
                Painter.Shape(canvas, flap, Palette.Darker(Kraft, 0.06f), 3f);
            }

            canvas.Restore();
        }

        // Centred at y 192 with a radius of 38, the seal covers both the flap's tip and the
        // pocket's peak.
        WaxSeal(canvas, tip.X, tip.Y - 8, 38);
    }

    /// <summary>
    /// Builds the wax from a disc of 0.92 r and nine small discs set 40 degrees apart at 0.72 r.
    /// Each small disc reaches 0.72 + 0.3 = 1.02 r, a tenth of r past the main one, which gives the
    /// uneven edge.
    /// </summary>
    private static void WaxSeal(SKCanvas canvas, float cx, float cy, float r)
    {
        var blobs = new List<SKPath> { Paths.Circle(cx, cy, r * 0.92f) };
        for (int i = 0; i < 9; i++)
        {
            double a = i * Math.PI * 2 / 9;
            blobs.Add(Paths.Circle(cx + (float)(Math.Cos(a) * r * 0.72f), cy + (float)(Math.Sin(a) * r * 0.72f), r * 0.3f));
        }

        // Joined into one path first, so that the outline runs round the whole blob and not round
        // each disc.
        using (var wax = Paths.Union(blobs.ToArray()))
        {
            Painter.Shape(canvas, wax, Seal, 2.5f);
        }

        using (var ring = Paths.Circle(cx, cy, r * 0.64f))
        {
            Painter.Stroke(canvas, ring, Palette.Darker(Seal, 0.2f), 2.5f);
        }

        using (var star = Paths.Star(cx, cy, r * 0.42f))
        {
            Painter.Flat(canvas, star, Palette.Darker(Seal, 0.18f));
        }

        Painter.Gloss(canvas, cx - (r * 0.38f), cy - (r * 0.5f), r * 0.24f, r * 0.12f, 0x80);
    }

    /// <summary>The letter: cream paper in a red and gold frame, a red band for its heading and the school's round seal.</summary>
    private static void Letter(SKCanvas canvas)
    {
        var paper = new SKRect(12, 8, LetterWidth - 12, LetterHeight - 18);
        using (var sheet = Paths.RoundRect(paper, 10))
        {
            Painter.Shape(canvas, sheet, Palette.Paper, 2.5f);
            canvas.Save();
            // The heading band and the gold line are square-cornered boxes, so the clip is what
            // rounds the band's top corners to match the sheet.
            canvas.ClipPath(sheet, antialias: true);
            Painter.FlatBox(canvas, new SKRect(paper.Left, paper.Top, paper.Right, paper.Top + 70), 0, Palette.Red);
            Painter.FlatBox(canvas, new SKRect(paper.Left, paper.Top + 70, paper.Right, paper.Top + 76), 0, Gold);
            canvas.Restore();
        }

        // The heading ends at paper.Top + 76, so this frame leaves 14 pixels below it, the same as
        // its margin at the sides and bottom. The gold frame sits 6 pixels further in.
        using (var frame = Paths.RoundRect(new SKRect(paper.Left + 14, paper.Top + 90, paper.Right - 14, paper.Bottom - 14), 6))
        {
            Painter.Stroke(canvas, frame, Palette.Lighter(Palette.Red, 0.35f), 2.5f);
        }

        using (var inner = Paths.RoundRect(new SKRect(paper.Left + 20, paper.Top + 96, paper.Right - 20, paper.Bottom - 20), 4))
        {
            Painter.Stroke(canvas, inner, Gold, 1.5f);
        }

        // Drawn last because it overlaps the frames' bottom lines: the ring reaches y 292, while
        // those lines run at 282 and 288.
        OfficialSeal(canvas, paper.Right - 52, paper.Bottom - 40, 28);
    }

    /// <summary>A round red seal with a star, stamped a little askew and not quite solid.</summary>
    private static void OfficialSeal(SKCanvas canvas, float cx, float cy, float r)
    {
        // About four fifths opaque, so the frame lines under the seal still show through.
        var ink = Palette.Red.WithAlpha(0xD0);
        using (var ring = Paths.Circle(cx, cy, r))
        {
            Painter.Stroke(canvas, ring, ink, 4f);
        }

        using (var star = Paths.Star(cx, cy, r * 0.46f, turn: 0.15f))
        {
            Painter.Flat(canvas, star, ink);
        }

        using var arc = new SKPath();
        // Angles run clockwise from the right, so 200 to 340 degrees is an arc centred on the top,
        // lying between the star and the ring.
        arc.AddArc(new SKRect(cx - (r * 0.74f), cy - (r * 0.74f), cx + (r * 0.74f), cy + (r * 0.74f)), 200, 140);
        Painter.Stroke(canvas, arc, ink, 3f);
    }
}
