/*
 * Collects finished pictures and writes PNG sheets for checking them by eye. The constructor
 * prepares the folders, Add writes one page per picture and keeps a half-size thumbnail, and
 * Finish lays the thumbnails out in a grid, sixteen to a page. Finish must come once, after the
 * last Add, because it also releases the thumbnails.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Find;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// Sheets for the designer checking the pictures with differences, written under out/: one page per
/// picture with both copies side by side, each difference's rectangle numbered on the altered copy and
/// its name listed, and pages of every original at about the size the game shows them.
/// </summary>
public sealed class FindReview
{
    private const int Columns = 4;
    private const int RowsPerPage = 4;
    private const float ThumbScale = 0.5f;
    private const int NameRows = 5;
    private const int NameHeight = 26;
    private static readonly SKColor Mark = new(0xE8, 0x2A, 0x6A);
    private readonly string folder;
    private readonly Lettering lettering;
    /// <summary>
    /// Owned by this object from Add until Finish disposes them. Each holds the whole picture, both
    /// copies with the gap between.
    /// </summary>
    private readonly List<(int Number, string Description, SKBitmap Thumb)> thumbs = new();

    public FindReview(string folder, Lettering lettering)
    {
        this.folder = folder;
        this.lettering = lettering;
        // Creating the subfolder also creates the folder above it, which Finish needs when it
        // lists old sheets.
        Directory.CreateDirectory(Path.Combine(folder, "find"));
    }

    /// <summary>
    /// Only borrows the picture: FindPictures.Generate disposes it right after this call, so
    /// nothing here may keep a reference to it.
    /// </summary>
    public void Add(int number, string description, SKBitmap picture, IReadOnlyList<Difference> differences)
    {
        int width = (Scene.Width * 2) + 10;
        int height = Scene.Height + 10 + (NameRows * NameHeight);
        using var page = SpriteSink.Render(width, height, canvas =>
        {
            canvas.Clear(SKColors.White);
            var copy = new SKRectI(0, 0, Scene.Width, Scene.Height);
            canvas.DrawBitmap(picture, copy, new SKRect(0, 0, Scene.Width, Scene.Height));
            canvas.DrawBitmap(picture, new SKRectI(0, FindPictures.AlteredTop, Scene.Width, FindPictures.AlteredTop + Scene.Height),
                new SKRect(Scene.Width + 10, 0, (Scene.Width * 2) + 10, Scene.Height));
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Mark };
            for (int i = 0; i < differences.Count; i++)
            {
                // The rectangle is measured from the altered copy's own corner, so adding the
                // scene's width and the 10 pixel gap places it on the right-hand copy.
                var r = differences[i].Rect;
                canvas.DrawRect(new SKRect(r.Left + Scene.Width + 10, r.Top, r.Right + Scene.Width + 10, r.Bottom), outline);
                lettering.Centered(canvas, (i + 1).ToString(), r.Left + Scene.Width + 20, r.Top + 9, 13, Mark, SKColors.White, 2f);
                // Names fill columns of five, four columns to the page: index 7 goes to the second
                // column, third row. There is room for 20; a further name would start at the
                // page's right edge.
                float column = (i / NameRows) * (width / 4f);
                lettering.Centered(canvas, $"{i + 1} {differences[i].Name}", column + 130, Scene.Height + 10 + ((i % NameRows) * NameHeight) + 12, 16, Palette.Ink, bold: false);
            }
        });
        PngFile.Write(Path.Combine(folder, "find", $"review_{number}.png"), page);
        var thumb = picture.Resize(new SKImageInfo((int)(Scene.Width * ThumbScale), (int)((FindPictures.AlteredTop + Scene.Height) * ThumbScale), SKColorType.Rgba8888, SKAlphaType.Premul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        thumbs.Add((number, description, thumb));
    }

    /// <summary>Writes the pages of every picture at half size: "find-sheet-1.png", "find-sheet-2.png" ...</summary>
    public void Finish()
    {
        // Old sheets go first, since a run with fewer pages would otherwise leave the surplus ones
        // from an earlier run among the new.
        foreach (var stale in Directory.GetFiles(folder, "find-sheet-*.png"))
        {
            File.Delete(stale);
        }

        const int perPage = Columns * RowsPerPage;
        int cellWidth = (int)(Scene.Width * ThumbScale) + 12;
        // Adds 24 pixels for the caption above the thumbnail and 6 below it.
        int cellHeight = (int)((FindPictures.AlteredTop + Scene.Height) * ThumbScale) + 30;
        for (int start = 0; start < thumbs.Count; start += perPage)
        {
            var cells = thumbs.Skip(start).Take(perPage).ToList();
            // Rounds up so that a part-filled row still gets its height: 14 cells need (14 + 3) /
            // 4 = 4 rows.
            int rows = (cells.Count + Columns - 1) / Columns;
            using var sheet = SpriteSink.Render(Columns * cellWidth, rows * cellHeight, canvas =>
            {
                canvas.Clear(new SKColor(0x44, 0x44, 0x4C));
                for (int i = 0; i < cells.Count; i++)
                {
                    float x = ((i % Columns) * cellWidth) + 6;
                    float y = (i / Columns) * cellHeight;
                    canvas.DrawBitmap(cells[i].Thumb, x, y + 24);
                    lettering.Centered(canvas, $"{cells[i].Number}  {cells[i].Description}", x + (cellWidth / 2f), y + 12, 14, SKColors.White, bold: false);
                }
            });
            PngFile.Write(Path.Combine(folder, $"find-sheet-{(start / perPage) + 1}.png"), sheet);
        }

        foreach (var (_, _, thumb) in thumbs)
        {
            thumb.Dispose();
        }

        thumbs.Clear();
    }
}
