using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>
/// Lays out one picture: the backdrop, the fixed props in depth order, the objects differences may
/// change and the spares an "added" difference may bring in. Objects rest on something (the ground, a
/// shelf, a table) or float (clouds, fish); the same seed always gives the same picture.
/// </summary>
public sealed class Composer
{
    private readonly List<Action<SKCanvas>> backdrop = new();
    private readonly List<Prop> props = new();
    private readonly List<Thing> things = new();
    private readonly List<Thing> spares = new();
    private readonly List<SKRect> blocked = new();
    private int nextId;

    public Composer(Random random, Mood mood)
    {
        Random = random;
        Mood = mood;
    }

    public Random Random { get; }

    public Mood Mood { get; }

    public float Between(float low, float high) => low + (float)(Random.NextDouble() * (high - low));

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Next(items.Count)];

    public bool Chance(double probability) => Random.NextDouble() < probability;

    public List<T> Shuffled<T>(IEnumerable<T> items) => items.OrderBy(_ => Random.Next()).ToList();

    /// <summary>A named colour at random, for made things that come in any colour.</summary>
    private SKColor AnyColour() => Pick(ColourNames.All).Colour;

    /// <summary>Paints part of the backdrop; the parts are drawn in the order given, under everything else.</summary>
    public void Backdrop(Action<SKCanvas> draw) => backdrop.Add(draw);

    /// <summary>A fixed piece drawn among the objects at its depth (a table drawn over the chair behind it).</summary>
    public void Prop(float depth, Action<SKCanvas> draw) => props.Add(new Prop(nextId++, depth, draw));

    /// <summary>
    /// Keeps scattered objects and spares from standing inside an area (the floor under a cot, the water
    /// of a pond); something may still stand in front of it and overlap it.
    /// </summary>
    public void Block(SKRect area) => blocked.Add(area);

    /// <summary>Puts a motif standing with its bottom on <paramref name="baseY"/>.</summary>
    public Thing Put(string key, float x, float baseY, float size, float depth, string place, Style style = default) =>
        Add(things, Make(key, new SKPoint(x, baseY - (size / 2f)), size, depth, place, style));

    /// <summary>Puts a motif centred on a point (a cloud, a fish, a picture on a wall).</summary>
    public Thing Hang(string key, float x, float y, float size, float depth, string place, Style style = default) =>
        Add(things, Make(key, new SKPoint(x, y), size, depth, place, style));

    /// <summary>The single light of the sky for the picture's time of day, if it has one.</summary>
    public Thing? SkyLight(float x, float y, float size, float depth = DepthOf.Sky) =>
        Mood.SkyLight is { } key ? Hang(key, x, y, size, depth, "天上的", new Style(Mirror: false)) : null;

    /// <summary>
    /// Stands the given motifs side by side along a surface, evenly spaced with a little play, each about
    /// <paramref name="size"/> across (scaled by the surface's distance). Returns them left to right.
    /// </summary>
    public List<Thing> Row(Surface surface, IReadOnlyList<string> keys, float size, Style style = default, float play = 0.25f)
    {
        var row = new List<Thing>();
        float step = surface.Width / keys.Count;
        for (int i = 0; i < keys.Count; i++)
        {
            float s = size * surface.Scale * Between(0.88f, 1.12f);
            float x = surface.Left + (step * (i + 0.5f)) + (step * Between(-play, play) * 0.5f);
            row.Add(Put(keys[i], x, surface.Y, s, surface.Depth + (i * 0.01f), surface.Place, Vary(style, keys[i])));
        }

        return row;
    }

    /// <summary>
    /// Spares along a surface, in the gaps between what stands there: motifs that are not in the
    /// original but an "added" difference may bring into the altered copy.
    /// </summary>
    public void SparesOn(Surface surface, IReadOnlyList<string> keys, float size, Style style = default) =>
        Fill(keys, Placing.Spares, surface.Place, style, () =>
        {
            float s = size * surface.Scale * Between(0.85f, 1f);
            float x = Between(surface.Left + (s * 0.5f), surface.Right - (s * 0.5f));
            return (new SKPoint(x, surface.Y - (s / 2f)), s, surface.Depth + 0.5f);
        });

    /// <summary>
    /// Scatters motifs over an area of ground seen in perspective: each stands at a random spot where it
    /// crowds nothing, sized and layered by how near that spot is.
    /// </summary>
    public List<Thing> Scatter(Ground ground, SKRect area, IReadOnlyList<string> keys, float size, string place, Style style = default, float crowd = 0.8f) =>
        Fill(keys, Placing.Things with { Crowd = crowd }, place, style, () => OnGround(ground, area, size * Between(0.88f, 1.12f)));

    /// <summary>Spares over an area of ground, in free spots.</summary>
    public void SparesOver(Ground ground, SKRect area, IReadOnlyList<string> keys, float size, string place, Style style = default) =>
        Fill(keys, Placing.Spares, place, style, () => OnGround(ground, area, size * Between(0.85f, 1f)));

    /// <summary>Floating motifs over an area (clouds, birds, fish), spread so none crowds another.</summary>
    public List<Thing> Float(SKRect area, IReadOnlyList<string> keys, float size, float depth, string place, Style style = default, float crowd = 0.8f) =>
        Fill(keys, Placing.Things with { Crowd = crowd }, place, style, () => InAir(area, size * Between(0.85f, 1.15f), depth));

    /// <summary>Floating spares over an area, in free spots.</summary>
    public void SparesFloating(SKRect area, IReadOnlyList<string> keys, float size, float depth, string place, Style style = default) =>
        Fill(keys, Placing.Spares, place, style, () => InAir(area, size * Between(0.85f, 1f), depth));

    public Scene Build(string name)
    {
        var parts = backdrop.ToList();
        return new Scene(name, canvas => parts.ForEach(part => part(canvas)), props.ToList(), things.ToList(), spares.ToList());
    }

    /// <summary>With <see cref="Style.Paint"/>, a made thing that comes in any colour gets one at random.</summary>
    private Style Vary(Style style, string key) =>
        style.Paint && style.Colour is null && MotifCatalog.ComesInAnyColour(MotifCatalog.Get(key)) ? style with { Colour = AnyColour() } : style;

    private Thing Make(string key, SKPoint centre, float size, float depth, string place, Style style)
    {
        var motif = MotifCatalog.Get(key);
        var look = new MotifLook(style.Colour ?? motif.Colour, style.Shape);
        bool mirror = style.Mirror ?? (motif.LooksDifferentMirrored && Chance(0.5));
        return new Thing(nextId++, motif, centre, size, style.Look?.Invoke(look) ?? look, style.Angle, mirror, depth, place) { Anchored = style.Anchored };
    }

    /// <summary>
    /// Places each motif at the first proposed spot where it crowds nothing already there and does not
    /// stand in a blocked area; a motif with no such spot is left out.
    /// </summary>
    private List<Thing> Fill(IReadOnlyList<string> keys, Placing placing, string place, Style style, Func<(SKPoint Centre, float Size, float Depth)> propose)
    {
        var placed = new List<Thing>();
        foreach (string key in keys)
        {
            for (int attempt = 0; attempt < placing.Attempts; attempt++)
            {
                var (centre, size, depth) = propose();
                var others = placing.AsSpares ? things.Concat(spares) : things;
                if (others.Any(o => Crowds(o, centre, size, placing.Crowd)) || Blocked(centre.X, centre.Y + (size / 2f), size))
                {
                    continue;
                }

                var thing = Make(key, centre, size, depth, place, Vary(style, key));
                (placing.AsSpares ? spares : things).Add(thing);
                placed.Add(thing);
                break;
            }
        }

        return placed;
    }

    /// <summary>A spot standing on the ground at a random depth of the area, the size scaled by nearness.</summary>
    private (SKPoint Centre, float Size, float Depth) OnGround(Ground ground, SKRect area, float size)
    {
        float y = Between(area.Top, area.Bottom);
        float s = size * ground.ScaleAt(y);
        return (new SKPoint(Between(area.Left + (s * 0.4f), area.Right - (s * 0.4f)), y - (s / 2f)), s, ground.DepthAt(y));
    }

    private (SKPoint Centre, float Size, float Depth) InAir(SKRect area, float size, float depth) =>
        (new SKPoint(Between(area.Left + (size * 0.45f), area.Right - (size * 0.45f)), Between(area.Top + (size * 0.45f), area.Bottom - (size * 0.45f))), size, depth);

    /// <summary>Whether something standing at (x, y) would stand inside a blocked area.</summary>
    private bool Blocked(float x, float y, float size) =>
        blocked.Any(area => area.IntersectsWith(new SKRect(x - (size * 0.3f), y - 4, x + (size * 0.3f), y)));

    private static Thing Add(List<Thing> list, Thing thing)
    {
        list.Add(thing);
        return thing;
    }

    private static bool Crowds(Thing other, SKPoint centre, float size, float share)
    {
        float dx = other.Centre.X - centre.X;
        float dy = other.Centre.Y - centre.Y;
        float reach = (other.Size + size) * 0.5f * share;
        return (dx * dx) + (dy * dy) < reach * reach;
    }
}

/// <summary>
/// How a placed object looks: its colour (or, with <paramref name="Paint"/>, any colour at random for a
/// made thing), shape, angle, mirroring (random when not given), features, and whether it is anchored.
/// </summary>
public readonly record struct Style(
    SKColor? Colour = null,
    bool Paint = false,
    int Shape = 0,
    float Angle = 0f,
    bool? Mirror = null,
    bool Anchored = false,
    Func<MotifLook, MotifLook>? Look = null);

/// <summary>How a placement looks for a free spot: how many tries, how close neighbours may come, and whether it places spares.</summary>
internal readonly record struct Placing(int Attempts, float Crowd, bool AsSpares)
{
    public static readonly Placing Things = new(40, 0.8f, false);
    public static readonly Placing Spares = new(30, 0.9f, true);
}

/// <summary>A line things stand on (a shelf, a table top, a windowsill), with its depth and its words.</summary>
public sealed record Surface(float Left, float Right, float Y, float Depth, string Place, float Scale = 1f)
{
    public float Width => Right - Left;
}

/// <summary>
/// Ground seen in perspective: things near the horizon are small and far, things near the bottom of the
/// picture large and near. Depth grows with nearness, so nearer things are drawn over farther ones.
/// </summary>
public sealed record Ground(float Horizon, float FarScale, float Band = DepthOf.Ground)
{
    public float ScaleAt(float y) => FarScale + ((1f - FarScale) * Math.Clamp((y - Horizon) / (Scene.Height - Horizon), 0f, 1f));

    public float DepthAt(float y) => Band + y;
}

/// <summary>Depth bands: the sky behind everything, then walls and far land, then the ground and the room's floor.</summary>
public static class DepthOf
{
    public const float Sky = 0f;
    public const float Far = 1000f;
    public const float Wall = 2000f;
    public const float Ground = 3000f;
    public const float Front = 5000f;
}
