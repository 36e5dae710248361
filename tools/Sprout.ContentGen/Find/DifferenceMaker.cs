using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>One found difference: its name and its rectangle on the altered copy.</summary>
public sealed record Difference(string Name, SKRectI Rect, ChangeKind Kind, string Noun, bool NamedByPlace);

/// <summary>
/// Turns a scene into a picture with differences. Mutations are tried one at a time on the altered copy;
/// each is kept only if the pixels it changes are plenty (not too subtle, not hidden behind something
/// nearer) and their padded bounds keep clear of every rectangle kept before. So every changed pixel lies
/// in exactly one rectangle, and every rectangle holds changed pixels.
/// </summary>
public sealed class DifferenceMaker
{
    public const int Wanted = 24;
    public const int Required = 20;
    public const int Enough = 22;
    public const int MinSide = 32;
    private const int Padding = 4;
    private const int Gap = 1;

    private readonly Scene scene;
    private readonly Random random;
    private readonly List<Difference> found = new();
    private readonly Dictionary<ChangeKind, int> kindCounts = Enum.GetValues<ChangeKind>().ToDictionary(k => k, _ => 0);
    private IReadOnlyList<Thing> state;
    private SKBitmap current;

    public DifferenceMaker(Scene scene, Random random)
    {
        this.scene = scene;
        this.random = random;
        state = scene.Things;
        current = scene.Render(state);
    }

    /// <summary>Finds as many differences as fit, up to <see cref="Wanted"/>, and returns both copies.</summary>
    public (SKBitmap Original, SKBitmap Altered, IReadOnlyList<Difference> Differences) Make()
    {
        var original = current.Copy();
        var spares = new Queue<Thing>(scene.Spares.OrderBy(_ => random.Next()));
        int tried = 0;
        foreach (var thing in scene.Things.OrderBy(_ => random.Next()).ToList())
        {
            if (found.Count >= Wanted)
            {
                break;
            }

            if (tried++ % 4 == 3 && spares.Count > 0)
            {
                TryKeep(Mutations.Add(spares.Dequeue()));
            }

            foreach (var kind in KindsByNeed(thing).Take(3))
            {
                if (TryKeep(Mutations.Change(kind, thing, random)))
                {
                    break;
                }
            }
        }

        while (found.Count < Wanted && spares.Count > 0)
        {
            TryKeep(Mutations.Add(spares.Dequeue()));
        }

        return (original, current, Names.Disambiguate(found));
    }

    private IEnumerable<ChangeKind> KindsByNeed(Thing thing) => Mutations.Applicable(thing)
        .Select(kind => (kind, need: (kindCounts[kind] + 0.5 + random.NextDouble()) / Mutations.Weights[kind]))
        .OrderBy(p => p.need)
        .Select(p => p.kind);

    private bool TryKeep(Mutation mutation)
    {
        if (found.Count >= Wanted || (mutation.Before is not null && !state.Any(t => t.Id == mutation.Before.Id)))
        {
            return false;
        }

        var next = mutation.ApplyTo(state);
        var image = scene.Render(next);
        var diff = PixelDiff.Between(current, image);
        var rect = Padded(diff.Bounds);
        if (diff.IsEmpty || diff.StrongPixels < NoticeableArea(mutation) || found.Any(f => Touches(f.Rect, rect) || SameNameSameRegion(f, mutation.Name, rect)))
        {
            image.Dispose();
            return false;
        }

        current.Dispose();
        current = image;
        state = next;
        found.Add(new Difference(mutation.Name, rect, mutation.Kind, mutation.Subject.Motif.Noun, mutation.NamedByPlace));
        kindCounts[mutation.Kind]++;
        return true;
    }

    /// <summary>A change must be visible over a good share of the object, whatever its size.</summary>
    private static int NoticeableArea(Mutation mutation)
    {
        float size = Math.Min(mutation.Before?.Size ?? float.MaxValue, mutation.After?.Size ?? float.MaxValue);
        return (int)Math.Max(160, size * size * 0.1f);
    }

    private static SKRectI Padded(SKRectI bounds)
    {
        var rect = SKRectI.Inflate(bounds, Padding, Padding);
        rect = Grow(rect, MinSide);
        int left = Math.Max(0, rect.Left);
        int top = Math.Max(0, rect.Top);
        int right = Math.Min(Scene.Width, rect.Right);
        int bottom = Math.Min(Scene.Height, rect.Bottom);
        return Grow(new SKRectI(left, top, right, bottom), MinSide, clampToScene: true);
    }

    /// <summary>Widens a rectangle around its centre to at least the given side, optionally pushed inside the picture.</summary>
    private static SKRectI Grow(SKRectI rect, int side, bool clampToScene = false)
    {
        int w = Math.Max(rect.Width, side);
        int h = Math.Max(rect.Height, side);
        int left = rect.Left - ((w - rect.Width) / 2);
        int top = rect.Top - ((h - rect.Height) / 2);
        if (clampToScene)
        {
            left = Math.Clamp(left, 0, Scene.Width - w);
            top = Math.Clamp(top, 0, Scene.Height - h);
        }

        return new SKRectI(left, top, left + w, top + h);
    }

    /// <summary>Two differences of one name must lie in different parts of the picture to be told apart.</summary>
    private static bool SameNameSameRegion(Difference kept, string name, SKRectI rect) =>
        kept.Name == name && Names.Region(kept.Rect) == Names.Region(rect);

    private static bool Touches(SKRectI a, SKRectI b) =>
        a.Left < b.Right + Gap && b.Left < a.Right + Gap && a.Top < b.Bottom + Gap && b.Top < a.Bottom + Gap;
}
