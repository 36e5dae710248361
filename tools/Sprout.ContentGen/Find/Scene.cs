using System.Runtime.InteropServices;
using SkiaSharp;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Find;

/// <summary>
/// A picture as data: a backdrop drawn once, fixed props, the objects that differences may change, and
/// spare objects that an "added" difference may bring in. Rendering the same objects always gives the
/// same pixels.
/// </summary>
public sealed class Scene
{
    public const int Width = 680;
    public const int Height = 450;

    private readonly Lazy<SKBitmap> backdrop;
    private readonly IReadOnlyList<Prop> props;
    private readonly Dictionary<int, SKBitmap> propImages = new();
    private readonly Dictionary<Thing, (SKBitmap Image, SKPointI Origin)> thingImages = new(ReferenceEqualityComparer.Instance);

    public Scene(string name, Action<SKCanvas> backdrop, IReadOnlyList<Prop> props, IReadOnlyList<Thing> things, IReadOnlyList<Thing> spares)
    {
        Name = name;
        this.backdrop = new Lazy<SKBitmap>(() => Fixed(SpriteSink.Render(Width, Height, backdrop)));
        this.props = props;
        Things = things;
        Spares = spares;
    }

    public string Name { get; }

    public IReadOnlyList<Thing> Things { get; }

    public IReadOnlyList<Thing> Spares { get; }

    /// <summary>Draws the backdrop, then props and objects from far to near.</summary>
    public SKBitmap Render(IEnumerable<Thing> things) => SpriteSink.Render(Width, Height, canvas => Paint(canvas, things, null));

    /// <summary>
    /// A copy of <paramref name="image"/> (a rendering of this scene) with the given region drawn again from
    /// <paramref name="things"/>: the same pixels a full rendering gives there, for a fraction of the work.
    /// Only the objects reaching into the region are drawn, each whole (a clip through a soft shadow would
    /// change its pixels), and only the region is kept.
    /// </summary>
    public SKBitmap Redraw(SKBitmap image, IEnumerable<Thing> things, SKRectI region)
    {
        var area = SKRect.Create(region.Left, region.Top, region.Width, region.Height);
        var reaching = things.Where(t => t.Bounds.IntersectsWith(area)).ToList();

        // The scratch covers every object drawn in full, cut only where the picture itself ends.
        var cover = area;
        reaching.ForEach(t => cover.Union(t.Bounds));
        var scratchArea = SKRectI.Intersect(SKRectI.Ceiling(cover), new SKRectI(0, 0, Width, Height));
        using var scratch = SpriteSink.Render(scratchArea.Width, scratchArea.Height, canvas =>
        {
            canvas.Translate(-scratchArea.Left, -scratchArea.Top);
            Paint(canvas, reaching, area);
        });
        var copy = Duplicate(image);
        var from = MemoryMarshal.Cast<byte, uint>(scratch.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(copy.GetPixelSpan());
        for (int y = region.Top; y < region.Bottom; y++)
        {
            from.Slice(((y - scratchArea.Top) * scratchArea.Width) + region.Left - scratchArea.Left, region.Width)
                .CopyTo(to.Slice((y * Width) + region.Left, region.Width));
        }

        return copy;
    }

    /// <summary>
    /// The backdrop and the props are drawn from images made once; copying pixels may be clipped to an
    /// area without changing them, so only motifs are drawn whole.
    /// </summary>
    private void Paint(SKCanvas canvas, IEnumerable<Thing> things, SKRect? area)
    {
        DrawImage(canvas, backdrop.Value, area);
        foreach (var piece in props.Concat<IPiece>(things).OrderBy(p => p.Depth).ThenBy(p => p.Id))
        {
            if (piece is Prop prop)
            {
                DrawImage(canvas, ImageOf(prop), area);
            }
            else
            {
                DrawThing(canvas, (Thing)piece);
            }
        }
    }

    /// <summary>
    /// Draws an object from its own image, made once: the object composes onto the picture in one step
    /// either way, and an image pinned to whole pixels lands the same wherever and however often it is drawn.
    /// </summary>
    public void DrawThing(SKCanvas canvas, Thing thing)
    {
        if (!thingImages.TryGetValue(thing, out var drawn))
        {
            var bounds = SKRectI.Ceiling(thing.Bounds);
            var image = SpriteSink.Render(bounds.Width, bounds.Height, c =>
            {
                c.Translate(-bounds.Left, -bounds.Top);
                thing.Draw(c);
            });
            drawn = (Fixed(image), new SKPointI(bounds.Left, bounds.Top));
            thingImages[thing] = drawn;
        }

        canvas.DrawBitmap(drawn.Image, drawn.Origin.X, drawn.Origin.Y);
    }

    /// <summary>A copy of a picture's pixels (the library's own copy is many times slower).</summary>
    public static SKBitmap Duplicate(SKBitmap image)
    {
        var copy = new SKBitmap(image.Info);
        image.GetPixelSpan().CopyTo(copy.GetPixelSpan());
        return copy;
    }

    /// <summary>Marks an image as never changing again, so drawing it shares its pixels instead of copying them.</summary>
    private static SKBitmap Fixed(SKBitmap image)
    {
        image.SetImmutable();
        return image;
    }

    private static void DrawImage(SKCanvas canvas, SKBitmap image, SKRect? area)
    {
        canvas.Save();
        if (area is { } clip)
        {
            canvas.ClipRect(clip);
        }

        canvas.DrawBitmap(image, 0, 0);
        canvas.Restore();
    }

    private SKBitmap ImageOf(Prop prop)
    {
        if (!propImages.TryGetValue(prop.Id, out var image))
        {
            image = Fixed(SpriteSink.Render(Width, Height, prop.Draw));
            propImages[prop.Id] = image;
        }

        return image;
    }
}
