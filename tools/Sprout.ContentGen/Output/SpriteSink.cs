/*
 * Renders sprites, stores them as PNG files and remembers what was written. Draw renders through a
 * callback and passes the bitmap to Save, which writes the file, adds a JSON sidecar if slice
 * borders are given, and appends a thumbnail entry. Entries grows in the order of saving, and both
 * the progress count and the contact sheet read it.
 */
using SkiaSharp;

namespace Sprout.ContentGen.Output;

/// <summary>The borders of a nine-slice sprite that must not stretch, in pixels.</summary>
public readonly record struct SliceBorders(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorders All(int size) => new(size, size, size, size);

    public string ToJson() => $"{{\"left\":{Left},\"top\":{Top},\"right\":{Right},\"bottom\":{Bottom}}}";
}

/// <summary>
/// Writes sprites by resource name ("ui/panel" becomes content/sprites/ui/panel.png) and keeps a small
/// thumbnail of each for the contact sheet.
/// </summary>
public sealed class SpriteSink
{
    private readonly string spritesFolder;
    private readonly List<SheetEntry> entries = new();

    public SpriteSink(string spritesFolder)
    {
        this.spritesFolder = spritesFolder;
    }

    public IReadOnlyList<SheetEntry> Entries => entries;

    public string PathOf(string name) => Path.Combine(spritesFolder, name + ".png");

    /// <summary>Draws a new transparent sprite of the given size and writes it.</summary>
    public void Draw(string name, int width, int height, Action<SKCanvas> draw, SliceBorders? slice = null)
    {
        using var bitmap = Render(width, height, draw);
        Save(name, bitmap, slice);
    }

    /// <summary>
    /// The caller keeps ownership of the bitmap; the entry holds a separate resized one, so Draw
    /// can dispose its own. Saving a name twice overwrites the file but adds a second entry.
    /// </summary>
    public void Save(string name, SKBitmap bitmap, SliceBorders? slice = null)
    {
        string file = PathOf(name);
        // A name such as "ui/panel" contains a subfolder, so the folder is taken from the file and
        // not from spritesFolder.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        PngFile.Write(file, bitmap);
        string sidecar = Path.Combine(spritesFolder, name + ".slice.json");
        if (slice is { } borders)
        {
            File.WriteAllText(sidecar, borders.ToJson());
        }

        entries.Add(new SheetEntry(name, Thumbnail(bitmap)));
    }

    /// <summary>
    /// The caller must dispose the returned bitmap. The canvas lives only during the callback, so
    /// draw must not keep it.
    /// </summary>
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    private static SKBitmap Thumbnail(SKBitmap source)
    {
        const int cell = ContactSheet.ThumbSize;
        // Shrinks to fit but does not enlarge: 480 by 360 scales by 0.3125 to 150 by 112, while
        // 128 by 128 stays as it is.
        float scale = Math.Min(1f, Math.Min((float)cell / source.Width, (float)cell / source.Height));
        // A very thin sprite could truncate to zero: 1000 by 4 gives a height of 0.6, raised here
        // to 1.
        int w = Math.Max(1, (int)(source.Width * scale));
        int h = Math.Max(1, (int)(source.Height * scale));
        return source.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
}

public sealed record SheetEntry(string Name, SKBitmap Thumb);
