using SkiaSharp;

namespace Sprout.ContentGen.Output;

/// <summary>PNG writing with the strongest compression, so the committed art stays small.</summary>
public static class PngFile
{
    public static void Write(string path, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
                         ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
