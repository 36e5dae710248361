using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>
/// One found difference: what its name says of the object it changes (by the object's id), its
/// rectangle on the altered copy and how many pixels show it.
/// </summary>
public sealed record Difference(Trait Trait, int Subject, SKRectI Rect, ChangeKind Kind, int Pixels)
{
    /// <summary>The name the table gives it: the trait's words, with a position word where they fit more than one object.</summary>
    public string Name { get; init; } = Trait.Phrase;

    public string Noun => Trait.Noun;
}

/// <summary>
/// Turns a scene into a picture with differences. Mutations of the kinds the difficulty allows are tried
/// one at a time on the altered copy; each is kept only if the pixels it changes are plenty for the
/// difficulty, most of the change shows (nothing nearer hides it), the difficulty still allows a change
/// of a whole object where it is one, its padded bounds keep clear of every rectangle kept before, and
/// every name, its own and those kept before, still picks out exactly one object of the picture. So
/// every changed pixel lies in exactly one rectangle, every rectangle holds a change a player can see,
/// and every name says which object to look at.
/// </summary>
public sealed class DifferenceMaker
{
    /// <summary>The game asks for at most twenty differences of a picture, so each picture has exactly that many.</summary>
    public const int Wanted = 20;

    public const int MinSide = 32;
    private const int Padding = 4;
    private const int Gap = 1;
    private const int Passes = 4;

    private readonly Scene scene;
    private readonly Difficulty difficulty;
    private readonly Random random;
    private readonly List<Difference> found = new();
    private readonly Dictionary<ChangeKind, int> kindCounts = Enum.GetValues<ChangeKind>().ToDictionary(k => k, _ => 0);
    private IReadOnlyList<Thing> state;
    private SKBitmap current;

    public DifferenceMaker(Scene scene, Difficulty difficulty, Random random)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.random = random;
        state = scene.Things;
        current = scene.Render(state);
    }

    /// <summary>
    /// Finds up to <see cref="Wanted"/> differences and returns both copies, the clearest differences
    /// first: the very first game keeps the table's order, and its first few should be easy to see.
    /// </summary>
    public (SKBitmap Original, SKBitmap Altered, IReadOnlyList<Difference> Differences) Make()
    {
        var original = Scene.Duplicate(current);
        var spares = new Queue<Thing>(scene.Spares.OrderBy(_ => random.Next()));
        bool adds = difficulty.Allows(ChangeKind.Add);
        var changed = new HashSet<int>();
        for (int pass = 0; pass < Passes && found.Count < Wanted; pass++)
        {
            int tried = 0;
            foreach (int id in scene.Things.OrderBy(_ => random.Next()).Select(t => t.Id).ToList())
            {
                if (found.Count >= Wanted)
                {
                    break;
                }

                if (adds && tried++ % 4 == 3 && spares.Count > 0 && WholeObjectChanges < difficulty.MaxWholeObjectChanges)
                {
                    TryKeep(Mutations.Add(spares.Dequeue()));
                }

                // An object already changed may still change another of its parts, never again as a whole.
                var thing = state.FirstOrDefault(t => t.Id == id);
                if (thing is null)
                {
                    continue;
                }

                var kinds = pass > 0 && thing.Motif.Features.Count > 0 && difficulty.Allows(ChangeKind.Detail)
                    ? Enumerable.Repeat(ChangeKind.Detail, 2)
                    : changed.Contains(id) ? Enumerable.Empty<ChangeKind>() : KindsByNeed(thing).Take(3);
                if (kinds.Any(kind => TryKeep(Mutations.Change(kind, thing, difficulty, random, found.Select(f => f.Trait.Phrase).ToHashSet(), Nameable))))
                {
                    changed.Add(id);
                }
            }
        }

        while (adds && found.Count < Wanted && spares.Count > 0 && WholeObjectChanges < difficulty.MaxWholeObjectChanges)
        {
            TryKeep(Mutations.Add(spares.Dequeue()));
        }

        // Each change was drawn again only where it could reach; the result must be the whole scene.
        using (var whole = scene.Render(state))
        {
            if (!PixelDiff.Between(whole, current).IsEmpty)
            {
                throw new InvalidOperationException($"{scene.Name}: drawing changes in place left the altered copy unlike the scene it shows");
            }
        }

        var ordered = found.OrderByDescending(d => d.Pixels).ToList();
        var names = Names.Of(ordered, scene.Things, state);
        var named = ordered.Select((d, i) => d with { Name = names[i] ?? d.Name }).ToList();
        if (Names.Ambiguous(named, scene.Things, state) is { Count: > 0 } ambiguous)
        {
            throw new InvalidOperationException($"{scene.Name}: {string.Join("; ", ambiguous)}");
        }

        return (original, current, named);
    }

    /// <summary>Whether every name, the change's own and those kept before, would still pick out one object.</summary>
    private bool Nameable(Mutation mutation) =>
        Names.Of([.. found, Found(mutation, default, 0)], scene.Things, mutation.ApplyTo(state)).All(name => name is not null);

    private static Difference Found(Mutation mutation, SKRectI rect, int pixels) => new(mutation.Trait, mutation.Subject.Id, rect, mutation.Kind, pixels);

    private int WholeObjectChanges => found.Count(f => f.Kind != ChangeKind.Detail);

    private IEnumerable<ChangeKind> KindsByNeed(Thing thing) => Mutations.Applicable(thing, difficulty)
        .Where(kind => kind == ChangeKind.Detail || WholeObjectChanges < difficulty.MaxWholeObjectChanges)
        .Select(kind => (kind, need: (kindCounts[kind] + 0.5 + random.NextDouble()) / difficulty.Weights[kind]))
        .OrderBy(p => p.need)
        .Select(p => p.kind)
        .ToList();

    private bool TryKeep(Mutation mutation)
    {
        if (found.Count >= Wanted)
        {
            return false;
        }

        var next = mutation.ApplyTo(state);
        var region = Reach(mutation);
        var image = scene.Redraw(current, next, region);
        var diff = PixelDiff.Between(current, image, region);
        var difference = Found(mutation, Padded(diff.Bounds), diff.StrongPixels);
        bool keep = !diff.IsEmpty
            && diff.StrongPixels >= difficulty.MinPixels
            && (mutation.Kind == ChangeKind.Detail || (diff.StrongPixels <= difficulty.WholeObjectMaxPixels && WholeObjectChanges < difficulty.MaxWholeObjectChanges))
            && !found.Any(f => Touches(f.Rect, difference.Rect))
            && ShowsUnhidden(mutation, image, diff, region)
            && Nameable(mutation);
        if (!keep)
        {
            image.Dispose();
            return false;
        }

        current.Dispose();
        current = image;
        state = next;
        found.Add(difference);
        kindCounts[mutation.Kind]++;
        return true;
    }

    /// <summary>
    /// Whether most of the change shows: compared with the same change drawn over everything, in front of
    /// whatever is nearer, at least <see cref="Difficulty.MinVisibleShare"/> of its pixels must be seen.
    /// </summary>
    private bool ShowsUnhidden(Mutation mutation, SKBitmap altered, PixelDiff seen, SKRectI region)
    {
        using var before = OnTop(scene, current, mutation.Before);
        using var after = OnTop(scene, altered, mutation.After);
        return seen.StrongPixels >= PixelDiff.Between(before, after, region).StrongPixels * Difficulty.MinVisibleShare;
    }

    /// <summary>The part of the picture a mutation can change: wherever its object was or now is.</summary>
    private static SKRectI Reach(Mutation mutation)
    {
        var bounds = mutation.Before?.Bounds ?? mutation.After!.Bounds;
        if (mutation.After is not null)
        {
            bounds.Union(mutation.After.Bounds);
        }

        var region = SKRectI.Ceiling(bounds);
        return SKRectI.Intersect(region, new SKRectI(0, 0, Scene.Width, Scene.Height));
    }

    private static SKBitmap OnTop(Scene scene, SKBitmap image, Thing? thing)
    {
        var copy = Scene.Duplicate(image);
        if (thing is not null)
        {
            using var canvas = new SKCanvas(copy);
            scene.DrawThing(canvas, thing);
        }

        return copy;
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

    private static bool Touches(SKRectI a, SKRectI b) =>
        a.Left < b.Right + Gap && b.Left < a.Right + Gap && a.Top < b.Bottom + Gap && b.Top < a.Bottom + Gap;
}
