using SkiaSharp;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Find;

/// <summary>
/// A picture as data: a fixed backdrop, the objects on it, and spare objects that an "added" difference
/// may bring in. Rendering the same objects always gives the same pixels.
/// </summary>
public sealed class Scene
{
    public const int Width = 680;
    public const int Height = 450;

    private readonly Lazy<SKBitmap> backdrop;

    public Scene(Action<SKCanvas> backdrop, IReadOnlyList<Thing> things, IReadOnlyList<Thing> spares)
    {
        this.backdrop = new Lazy<SKBitmap>(() => SpriteSink.Render(Width, Height, backdrop));
        Things = things;
        Spares = spares;
    }

    public IReadOnlyList<Thing> Things { get; }

    public IReadOnlyList<Thing> Spares { get; }

    /// <summary>Draws the backdrop, drawn once and reused, then the objects from far to near.</summary>
    public SKBitmap Render(IEnumerable<Thing> things) => SpriteSink.Render(Width, Height, canvas =>
    {
        canvas.DrawBitmap(backdrop.Value, 0, 0);
        foreach (var thing in things.OrderBy(t => t.Layer).ThenBy(t => t.Bottom).ThenBy(t => t.Id))
        {
            thing.Draw(canvas);
        }
    });
}
