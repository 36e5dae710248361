using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>
/// Places the objects of a picture at random but tidily: nothing lands mostly on top of another object,
/// ground objects stand on their line, and spare objects for "added" differences go to free places.
/// </summary>
public sealed class Layout
{
    private readonly Random random;
    private readonly List<Thing> things = new();
    private readonly List<Thing> spares = new();
    private int nextId;

    public Layout(Random random)
    {
        this.random = random;
    }

    public Random Random => random;

    public IReadOnlyList<Thing> Things => things;

    public IReadOnlyList<Thing> Spares => spares;

    /// <summary>Puts one motif exactly where the picture wants it (a sun, a lamp on a table).</summary>
    public Thing Fixed(string key, float cx, float cy, float size, string place, int layer = 1, SKColor? colour = null, float angle = 0f, bool mirror = false)
    {
        var motif = MotifCatalog.Get(key);
        var thing = new Thing(nextId++, motif, new SKPoint(cx, cy), size, new MotifLook(colour ?? motif.Colour, 0), angle, mirror, layer, place);
        things.Add(thing);
        return thing;
    }

    /// <summary>
    /// Scatters up to <paramref name="count"/> objects drawn from <paramref name="keys"/> over an area. With
    /// <paramref name="onGround"/> the area's rows are the lines the objects stand on; otherwise they float.
    /// </summary>
    public void Scatter(string[] keys, SKRect area, int count, float minSize, float maxSize, int layer, string place,
        bool onGround = true, bool varyColour = false, bool mayMirror = true)
    {
        for (int i = 0; i < count; i++)
        {
            var thing = Propose(keys, area, minSize, maxSize, layer, place, onGround, varyColour, mayMirror);
            if (thing is not null)
            {
                things.Add(thing);
            }
        }
    }

    /// <summary>Objects that are not in the original but may appear in the altered copy.</summary>
    public void Spare(string[] keys, SKRect area, int count, float minSize, float maxSize, int layer, string place,
        bool onGround = true, bool varyColour = false)
    {
        for (int i = 0; i < count; i++)
        {
            var thing = Propose(keys, area, minSize, maxSize, layer, place, onGround, varyColour, true, spares);
            if (thing is not null)
            {
                spares.Add(thing);
            }
        }
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public float Between(float low, float high) => low + (float)(random.NextDouble() * (high - low));

    private Thing? Propose(string[] keys, SKRect area, float minSize, float maxSize, int layer, string place,
        bool onGround, bool varyColour, bool mayMirror, IEnumerable<Thing>? alsoAvoid = null)
    {
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var motif = MotifCatalog.Get(Pick(keys));
            float size = Between(minSize, maxSize);
            float x = Between(area.Left + (size * 0.45f), area.Right - (size * 0.45f));
            float y = onGround
                ? Between(area.Top, area.Bottom) - (size * 0.5f)
                : Between(area.Top + (size * 0.45f), area.Bottom - (size * 0.45f));
            var centre = new SKPoint(x, y);
            var others = alsoAvoid is null ? things : things.Concat(alsoAvoid);
            if (others.Any(o => Crowds(o, centre, size)))
            {
                continue;
            }

            var colour = varyColour && MotifCatalog.ComesInAnyColour(motif) && random.Next(3) > 0 ? Pick(ColourNames.All).Colour : motif.Colour;
            bool mirror = mayMirror && motif.LooksDifferentMirrored && random.Next(2) == 0;
            return new Thing(nextId++, motif, centre, size, new MotifLook(colour, 0), 0f, mirror, layer, place);
        }

        return null;
    }

    private static bool Crowds(Thing other, SKPoint centre, float size)
    {
        float dx = other.Centre.X - centre.X;
        float dy = other.Centre.Y - centre.Y;
        float reach = (other.Size + size) * 0.5f * 0.82f;
        return (dx * dx) + (dy * dy) < reach * reach;
    }
}
