using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>What changed between two renderings of the same size.</summary>
public readonly record struct PixelDiff(SKRectI Bounds, int ChangedPixels, int StrongPixels)
{
    /// <summary>A channel must move this far for a pixel to count as a change a child would notice.</summary>
    public const int StrongStep = 48;

    public bool IsEmpty => ChangedPixels == 0;

    public static PixelDiff Between(SKBitmap a, SKBitmap b) => Between(a, b, new SKRectI(0, 0, a.Width, a.Height));

    /// <summary>What changed inside a region, when nothing outside it can have.</summary>
    public static PixelDiff Between(SKBitmap a, SKBitmap b, SKRectI region)
    {
        var pa = MemoryMarshal.Cast<byte, uint>(a.GetPixelSpan());
        var pb = MemoryMarshal.Cast<byte, uint>(b.GetPixelSpan());
        int width = a.Width;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, changed = 0, strong = 0;
        for (int py = region.Top; py < region.Bottom; py++)
        {
            for (int px = region.Left; px < region.Right; px++)
            {
                uint x = pa[(py * width) + px];
                uint y = pb[(py * width) + px];
                if (x == y)
                {
                    continue;
                }

                changed++;
                left = Math.Min(left, px);
                right = Math.Max(right, px);
                top = Math.Min(top, py);
                bottom = Math.Max(bottom, py);
                if (Step(x, y, 0) >= StrongStep || Step(x, y, 8) >= StrongStep || Step(x, y, 16) >= StrongStep)
                {
                    strong++;
                }
            }
        }

        return changed == 0
            ? new PixelDiff(SKRectI.Empty, 0, 0)
            : new PixelDiff(new SKRectI(left, top, right + 1, bottom + 1), changed, strong);
    }

    private static int Step(uint x, uint y, int shift) => Math.Abs((int)((x >> shift) & 0xFF) - (int)((y >> shift) & 0xFF));
}
