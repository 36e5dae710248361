/*
 * Lays out the thumbnails collected by SpriteSink as numbered PNG pages. Write clears old pages,
 * cuts the entries into groups and hands each to WritePage, which sizes a bitmap through
 * SpriteSink.Render and calls DrawCell once per entry. The cell constants and the 7 pixel inset in
 * DrawCell must agree.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Output;

/// <summary>A grid of every sprite with its name, on a checkerboard so transparency shows.</summary>
public static class ContactSheet
{
    public const int ThumbSize = 150;
    /// <summary>
    /// The extra 14 is the 7 pixel margin that DrawCell leaves on both sides of a thumbnail.
    /// </summary>
    private const int Cell = ThumbSize + 14;
    private const int Label = 16;
    private const int Columns = 12;
    private const int RowsPerPage = 8;

    /// <summary>
    /// Writes the sheet in pages of a size an image viewer shows whole: "name-1.png", "name-2.png" ...
    /// beside the given path. Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> Write(string path, IReadOnlyList<SheetEntry> entries, Lettering lettering)
    {
        const int perPage = Columns * RowsPerPage;
        // The path needs a folder part: a bare file name gives an empty string, which
        // CreateDirectory rejects.
        string folder = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileNameWithoutExtension(path);
        Directory.CreateDirectory(folder);
        // A run with fewer pages would otherwise leave old higher-numbered ones behind. The
        // pattern matches whatever follows "stem-", not just numbers.
        foreach (var stale in Directory.GetFiles(folder, stem + "-*.png"))
        {
            File.Delete(stale);
        }

        var files = new List<string>();
        // With 96 entries to a page, 200 entries give pages of 96, 96 and 8. No entries give no
        // pages and an empty list.
        for (int start = 0; start < entries.Count; start += perPage)
        {
            string file = Path.Combine(folder, $"{stem}-{(start / perPage) + 1}.png");
            WritePage(file, entries.Skip(start).Take(perPage).ToList(), lettering);
            files.Add(file);
        }

        return files;
    }

    private static void WritePage(string path, IReadOnlyList<SheetEntry> entries, Lettering lettering)
    {
        // Rounds up, so 13 entries take (13 + 11) / 12 = 2 rows. A full page is 1968 by 1440
        // pixels.
        int rows = Math.Max(1, (entries.Count + Columns - 1) / Columns);
        int width = Columns * Cell;
        int height = rows * (Cell + Label);
        using var bitmap = SpriteSink.Render(width, height, canvas =>
        {
            canvas.Clear(new SKColor(0x44, 0x44, 0x4C));
            for (int i = 0; i < entries.Count; i++)
            {
                float x = (i % Columns) * Cell;
                float y = (i / Columns) * (Cell + Label);
                DrawCell(canvas, entries[i], x, y, lettering);
            }
        });
        PngFile.Write(path, bitmap);
    }

    private static void DrawCell(SKCanvas canvas, SheetEntry entry, float x, float y, Lettering lettering)
    {
        var area = new SKRect(x + 7, y + 7, x + 7 + ThumbSize, y + 7 + ThumbSize);
        using (var light = new SKPaint { Color = new SKColor(0xE8, 0xE8, 0xE8) })
        using (var dark = new SKPaint { Color = new SKColor(0xC8, 0xC8, 0xC8) })
        {
            const int square = 10;
            for (float sy = area.Top; sy < area.Bottom; sy += square)
            {
                for (float sx = area.Left; sx < area.Right; sx += square)
                {
                    // Adds the column and row numbers: offsets 30 and 20 give 3 + 2 = 5, which is
                    // odd and so dark.
                    bool even = ((int)((sx - area.Left) / square) + (int)((sy - area.Top) / square)) % 2 == 0;
                    canvas.DrawRect(sx, sy, Math.Min(square, area.Right - sx), Math.Min(square, area.Bottom - sy), even ? light : dark);
                }
            }
        }

        canvas.DrawBitmap(entry.Thumb, area.MidX - (entry.Thumb.Width / 2f), area.MidY - (entry.Thumb.Height / 2f));
        // The baseline area is the 16 pixel strip under the cell; y + 170 falls inside its range
        // of 164 to 180.
        lettering.Centered(canvas, entry.Name, area.MidX, y + Cell + (Label / 2f) - 2, 11, SKColors.White, bold: false);
    }
}
