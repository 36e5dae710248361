using System.Collections.Immutable;
using SkiaSharp;

namespace Sprout.ContentGen.Motifs;

/// <summary>
/// How one drawing of a motif looks: its main colour, which of its shapes it takes, and how any of its
/// features is set (a feature not set takes its usual value).
/// </summary>
public readonly record struct MotifLook(SKColor Colour, int Shape)
{
    private ImmutableDictionary<string, int>? Settings { get; init; }

    public int this[Feature feature] => Settings is not null && Settings.TryGetValue(feature.Key, out int value) ? value : feature.Usual;

    public MotifLook With(Feature feature, int value) =>
        this with { Settings = (Settings ?? ImmutableDictionary<string, int>.Empty).SetItem(feature.Key, value) };
}

/// <summary>
/// A thing the art can show: an apple, a piano, a cat. It draws itself in a 100 x 100 box centred on the
/// origin, resting on y = 50, in its main colour and one of its shapes; pictures, icons and the pictures with
/// differences place and scale it.
/// </summary>
public sealed class Motif
{
    private static readonly SKColor ShadowColour = new(0x5A, 0x3A, 0x28, 0x48);
    private static readonly SKRect LayerBounds = new(-75, -75, 75, 75);
    private readonly Action<SKCanvas, MotifLook> draw;

    public Motif(string key, string noun, SKColor colour, Action<SKCanvas, MotifLook> draw, bool mirrored, IReadOnlyList<string> shapes)
    {
        Key = key;
        Noun = noun;
        Colour = colour;
        this.draw = draw;
        LooksDifferentMirrored = mirrored;
        Shapes = shapes;
    }

    public string Key { get; }

    /// <summary>The Chinese word for it, used in the names of differences.</summary>
    public string Noun { get; }

    public SKColor Colour { get; }

    /// <summary>Whether a mirror image can be told apart from the original.</summary>
    public bool LooksDifferentMirrored { get; }

    /// <summary>Chinese adjectives for its alternative shapes ("方形"); shape 0 is the usual one.</summary>
    public IReadOnlyList<string> Shapes { get; }

    /// <summary>The parts that can be drawn more than one way, for small differences inside the object.</summary>
    public IReadOnlyList<Feature> Features { get; private init; } = Array.Empty<Feature>();

    /// <summary>The same motif with these features; its drawing reads them from the look.</summary>
    public Motif With(params Feature[] features) => new(Key, Noun, Colour, draw, LooksDifferentMirrored, Shapes) { Features = features };

    public MotifLook DefaultLook => new(Colour, 0);

    /// <summary>Draws the motif centred on (cx, cy), <paramref name="size"/> pixels across.</summary>
    public void Draw(SKCanvas canvas, float cx, float cy, float size, MotifLook look, float angle = 0f, bool mirror = false)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        if (angle != 0f)
        {
            canvas.RotateDegrees(angle);
        }

        float scale = size / 100f;
        canvas.Scale(mirror ? -scale : scale, scale);
        using (var shadow = SKImageFilter.CreateDropShadow(0, 3.5f, 2.2f, 2.2f, ShadowColour))
        using (var layer = new SKPaint { ImageFilter = shadow })
        {
            canvas.SaveLayer(LayerBounds, layer);
            draw(canvas, look);
            canvas.Restore();
        }

        canvas.Restore();
    }

    public void Draw(SKCanvas canvas, float cx, float cy, float size) => Draw(canvas, cx, cy, size, DefaultLook);
}
